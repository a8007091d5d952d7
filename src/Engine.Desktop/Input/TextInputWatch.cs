using System.Runtime.CompilerServices;
using System.Text;

namespace RizurMart.Engine.Desktop.Input;

/// <summary>
/// Sees SDL's committed-text events and the backspace and enter keys as they are queued, beside the pointer
/// watch. Committed text is what the keyboard or the input method has finished: a whole Hangul syllable or a
/// converted kana word, never the composition in progress. Installed once per process on first use (SDL is
/// up by then: the host asks from its frame tick) and left in place for the life of the one Game.
/// </summary>
public sealed unsafe class TextInputWatch : ISdlEventRecorder
{
    private const uint TextInputType = 0x303;
    private const int TextOffset = 12;
    private const int TextBytes = 32;
    private const int KeyBackspace = 8;
    private const int KeyReturn = 13;
    private const int KeyPadEnter = 0x40000058;

    private static TextInputWatch? _installed;

    private readonly WatchedEvents<TextInputEvent> _pending = new(16);

    private TextInputWatch()
    {
    }

    /// <summary>The process's watch, installed on first use.</summary>
    public static TextInputWatch Shared
    {
        get
        {
            if (_installed != null)
                return _installed;
            _installed = new TextInputWatch();
            InstalledSdlWatch.Install(_installed);
            return _installed;
        }
    }

    /// <summary>Copies the queued events, oldest first, into <paramref name="into"/> (cleared first) and empties the queue.</summary>
    public void Drain(List<TextInputEvent> into) => _pending.Drain(into);

    void ISdlEventRecorder.Record(byte* e)
    {
        var type = Unsafe.ReadUnaligned<uint>(e);
        if (type == TextInputType)
        {
            var text = e + TextOffset;
            var length = new ReadOnlySpan<byte>(text, TextBytes).IndexOf((byte)0);
            Push(new TextInputEvent(TextInputKind.Text, Encoding.UTF8.GetString(text, length < 0 ? TextBytes : length)));
            return;
        }
        if (type != SdlNative.KeyDown)
            return;
        var key = Unsafe.ReadUnaligned<int>(e + SdlNative.KeySymOffset);
        var repeat = e[SdlNative.KeyRepeatOffset] != 0;
        if (key == KeyBackspace)
            Push(new TextInputEvent(TextInputKind.Backspace));
        // A held enter would submit again and again.
        else if ((key == KeyReturn || key == KeyPadEnter) && !repeat)
            Push(new TextInputEvent(TextInputKind.Submit));
    }

    private void Push(TextInputEvent textEvent) => _pending.Add(textEvent);
}
