using System.Runtime.InteropServices;

namespace RizurMart.Engine.Desktop.Tests.Support;

/// <summary>Pushes raw mouse events into SDL's queue, as the window system would deliver them.</summary>
internal static unsafe partial class SdlPush
{
    [LibraryImport("libSDL2-2.0.so.0", EntryPoint = "SDL_PushEvent")]
    private static partial int PushEvent(byte* sdlEvent);

    /// <summary>A left-button press (down) or release at window pixel x, y.</summary>
    public static void Button(bool down, int x, int y)
    {
        var e = stackalloc byte[56];
        new Span<byte>(e, 56).Clear();
        *(uint*)e = down ? 0x401u : 0x402u;
        e[16] = 1; // left button
        e[17] = (byte)(down ? 1 : 0);
        e[18] = 1; // one click
        *(int*)(e + 20) = x;
        *(int*)(e + 24) = y;
        if (PushEvent(e) < 0)
            throw new InvalidOperationException("SDL refused the event");
    }
}
