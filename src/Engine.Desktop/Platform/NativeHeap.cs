using System.Runtime.InteropServices;

namespace RizurMart.Engine.Desktop.Platform;

/// <summary>
/// The C library's heap, which the picture decoder, the drawing driver and the local server's database allocate
/// from.
/// </summary>
public static partial class NativeHeap
{
    // mallopt's parameter numbers: a block at least this large is mapped on its own and unmapped when freed; free
    // memory above this at the top of a heap goes back to the system.
    private const int MmapThreshold = -3;
    private const int TrimThreshold = -1;

    /// <summary>Blocks from this size up are mapped on their own: a sheet's decoding buffers and its texture are.</summary>
    public const int LargeBlockBytes = 1024 * 1024;

    /// <summary>
    /// How much free memory a heap may keep at its top: more than the drawing driver frees and takes back every
    /// frame, so steady frames do not hand pages to the system only to ask for them again.
    /// </summary>
    public const int KeptTopBytes = 4 * 1024 * 1024;

    /// <summary>
    /// Gives every large block back to the system as soon as it is freed. Left to itself the C library raises its
    /// bar for "large" to the largest block freed so far, and lets each thread's heap keep twice that free: a
    /// sheet's decoding buffers are megabytes, so after the first sheets each decoding thread's heap would keep
    /// megabytes it never uses again. Call it first, before any thread decodes.
    /// </summary>
    public static void ReturnLargeBlocksAtOnce()
    {
        if (!OperatingSystem.IsLinux())
            return;
        _ = MallOpt(MmapThreshold, LargeBlockBytes);
        _ = MallOpt(TrimThreshold, KeptTopBytes);
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);
}
