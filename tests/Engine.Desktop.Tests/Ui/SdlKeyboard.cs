using System.Runtime.InteropServices;
using System.Text;

namespace RizurMart.Engine.Desktop.Tests.Ui;

/// <summary>Pushes keyboard events into SDL's queue, as the window system and an input method would deliver them.</summary>
internal static unsafe partial class SdlKeyboard
{
    private const int EventSize = 56;

    [LibraryImport("libSDL2-2.0.so.0", EntryPoint = "SDL_PushEvent")]
    private static partial int PushEvent(byte* sdlEvent);

    /// <summary>Committed text (at most 31 bytes of UTF-8, as SDL sends it).</summary>
    public static void Commit(string text)
    {
        var e = stackalloc byte[EventSize];
        new Span<byte>(e, EventSize).Clear();
        *(uint*)e = 0x303;
        var bytes = Encoding.UTF8.GetBytes(text);
        if (bytes.Length > 31)
            throw new ArgumentException("SDL splits longer text into several events", nameof(text));
        bytes.CopyTo(new Span<byte>(e + 12, 32));
        Push(e);
    }

    /// <summary>A key press of the key code <paramref name="key"/>; <paramref name="repeat"/> for the repeats of a held key.</summary>
    public static void Press(int key, bool repeat = false)
    {
        var e = stackalloc byte[EventSize];
        new Span<byte>(e, EventSize).Clear();
        *(uint*)e = 0x300;
        e[12] = 1; // pressed
        e[13] = (byte)(repeat ? 1 : 0);
        *(int*)(e + 20) = key;
        Push(e);
    }

    private static void Push(byte* e)
    {
        if (PushEvent(e) < 0)
            throw new InvalidOperationException("SDL refused the event");
    }
}
