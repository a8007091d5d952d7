using System.Runtime.InteropServices;
using RizurMart.Engine.Desktop.Platform;

namespace RizurMart.Engine.Desktop.Tests.Platform;

public class NativeHeapTests
{
    // The C library marks a block it mapped on its own in the size word just before the block.
    private const long MappedOnItsOwn = 2;

    [Fact]
    public void ALargeBlockIsMappedOnItsOwnEvenAfterALargerOneWasFreed()
    {
        NativeHeap.ReturnLargeBlocksAtOnce();
        // Left to itself, the C library would take this freed block's size for its new bar of "large", and keep
        // the next blocks below it in a heap that does not give them back.
        Marshal.FreeHGlobal(Marshal.AllocHGlobal(24 * 1024 * 1024));

        // Larger than a heap keeps free at its top, so no heap holds it already.
        var buffer = Marshal.AllocHGlobal(4 * NativeHeap.KeptTopBytes);
        try
        {
            Assert.Equal(MappedOnItsOwn, Marshal.ReadInt64(buffer, -8) & MappedOnItsOwn);
        }
        finally
        {
            Marshal.FreeHGlobal(buffer);
        }
    }
}
