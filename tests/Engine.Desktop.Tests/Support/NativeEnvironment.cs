using System.Runtime.InteropServices;

namespace RizurMart.Engine.Desktop.Tests.Support;

/// <summary>
/// Sets variables in the process's native environment: SDL reads DISPLAY and SDL_VIDEODRIVER with getenv,
/// which does not see Environment.SetEnvironmentVariable on Linux.
/// </summary>
internal static partial class NativeEnvironment
{
    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);

    /// <summary>Sets the variable for native code and for .NET alike.</summary>
    public static void Set(string name, string value)
    {
        SetEnv(name, value, 1);
        Environment.SetEnvironmentVariable(name, value);
    }
}
