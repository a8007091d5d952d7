using System.Runtime.InteropServices;

namespace RizurMart.Engine.Desktop.Rendering;

/// <summary>glFinish from the system GL: software GL can hand back an older frame on read-back without it.</summary>
internal static partial class GlNative
{
    [LibraryImport("libGL.so.1", EntryPoint = "glFinish")]
    private static partial void GlFinish();

    private static bool _unavailable;

    /// <summary>Waits for every queued GL command; does nothing where libGL cannot be loaded (EGL-only drivers).</summary>
    public static void Finish()
    {
        if (_unavailable)
            return;
        try
        {
            GlFinish();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
        }
    }
}
