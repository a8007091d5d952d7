using RizurMart.Core;

namespace RizurMart.Battle;

/// <summary>
/// The texts of the raid's time left. Within its last hour the countdown shows a new text every second, so those
/// texts are made together the first time one of them is wanted (every second up to that one) and kept for the
/// language they were made in; above an hour the text changes once a minute and is made when asked for.
/// </summary>
public sealed class RaidCountdownTexts
{
    private const int Hour = 3600;
    private readonly string?[] _texts = new string?[Hour + 1];
    private Local _language;

    /// <summary>The text of <paramref name="left"/> seconds, as <see cref="NumberFormat.secToStringShort"/> gives it.</summary>
    public string Text(long left)
    {
        if (left is <= 0 or > Hour) return NumberFormat.secToStringShort(left);
        if (_language != Localize.currentLocal)
        {
            Array.Clear(_texts);
            _language = Localize.currentLocal;
        }
        if (_texts[left] is { } made) return made;
        for (int second = 1; second <= left; second++) _texts[second] ??= NumberFormat.secToStringShort(second);
        return _texts[left]!;
    }
}
