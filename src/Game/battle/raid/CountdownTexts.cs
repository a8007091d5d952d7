using RizurMart.Core;

namespace RizurMart.Battle;

/// <summary>
/// The texts of a countdown's time left (the raid's, the trade vessel's), as <see cref="NumberFormat.secToStringShort"/>
/// gives them, made no more often than they change. Within its last hour the countdown shows a new text every
/// second, so those texts are made together the first time one of them is wanted (every second up to that one);
/// above an hour the text shows hours and minutes (days and hours above a day) and is made again only when what it
/// shows changes. Both are kept for the language they were made in.
/// </summary>
public sealed class CountdownTexts
{
    private const int Minute = 60, Hour = 3600, Day = 86400;
    private readonly string?[] _texts = new string?[Hour + 1];
    private Local _language;
    private string? _far;
    private long _farShown;

    /// <summary>The text of <paramref name="left"/> seconds.</summary>
    public string Text(long left)
    {
        if (_language != Localize.currentLocal)
        {
            Array.Clear(_texts);
            _far = null;
            _language = Localize.currentLocal;
        }
        if (left <= 0) return NumberFormat.secToStringShort(left);
        if (left > Hour)
        {
            long shown = Shown(left);
            if (_far == null || shown != _farShown)
            {
                _far = NumberFormat.secToStringShort(left);
                _farShown = shown;
            }
            return _far;
        }
        if (_texts[left] is { } made) return made;
        for (int second = 1; second <= left; second++) _texts[second] ??= NumberFormat.secToStringShort(second);
        return _texts[left]!;
    }

    // What a text of more than an hour shows: above a day its days and hours (an even figure); below, its hours and
    // minutes and whether the time is whole hours, which show their hours alone (an odd figure).
    private static long Shown(long left) =>
        left > Day ? left / Hour * 2 : left / Minute * 4 + (left % Hour == 0 ? 1 : 3);
}
