using System.Runtime.InteropServices;
using System.Text;

namespace RizurMart.Engine.Desktop.Tests.Support;

/// <summary>Pushes raw mouse, key and text events into SDL's queue, as the window system and an input method would deliver them.</summary>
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
        Push(e);
    }

    /// <summary>The pointer moving to window pixel x, y with the left button held (or not).</summary>
    public static void Motion(int x, int y, bool leftHeld)
    {
        var e = stackalloc byte[56];
        new Span<byte>(e, 56).Clear();
        *(uint*)e = 0x400;
        *(uint*)(e + 16) = leftHeld ? 1u : 0u; // button mask
        *(int*)(e + 20) = x;
        *(int*)(e + 24) = y;
        Push(e);
    }

    /// <summary>The wheel turned by <paramref name="notches"/>, positive away from the user.</summary>
    public static void Wheel(int notches)
    {
        var e = stackalloc byte[56];
        new Span<byte>(e, 56).Clear();
        *(uint*)e = 0x403;
        *(int*)(e + 20) = notches;
        Push(e);
    }

    /// <summary>A key press of key code <paramref name="key"/>; <paramref name="repeat"/> for the repeats of a held key.</summary>
    public static void Key(int key, bool repeat)
    {
        var e = stackalloc byte[56];
        new Span<byte>(e, 56).Clear();
        *(uint*)e = 0x300;
        e[12] = 1; // pressed
        e[13] = (byte)(repeat ? 1 : 0);
        *(int*)(e + 20) = key;
        Push(e);
    }

    /// <summary>Committed text (at most 31 bytes of UTF-8, as SDL sends it).</summary>
    public static void Text(string text)
    {
        var e = stackalloc byte[56];
        new Span<byte>(e, 56).Clear();
        *(uint*)e = 0x303;
        var bytes = Encoding.UTF8.GetBytes(text);
        if (bytes.Length > 31)
            throw new ArgumentException("SDL splits longer text into several events", nameof(text));
        bytes.CopyTo(new Span<byte>(e + 12, 32));
        Push(e);
    }

    private static void Push(byte* e)
    {
        if (PushEvent(e) < 0)
            throw new InvalidOperationException("SDL refused the event");
    }
}
