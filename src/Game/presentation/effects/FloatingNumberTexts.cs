using RizurMart.Core;

namespace RizurMart.Presentation;

/// <summary>
/// The texts of the last floating numbers shown ("-1,250", "+12.35K"), each made once: a boss strikes its heroes
/// with the same blow again and again and a counter sells the same goods over and over, so a number shown again
/// takes the text made for it before. The oldest text gives way to a new one; all are made again after the
/// language changes, whose units they show. A number shows in its short form above 10,000, else in its dotted form
/// (10,000 itself is dotted).
/// </summary>
internal sealed class FloatingNumberTexts
{
    private const int Kept = 16;
    private readonly string?[] _texts = new string?[Kept];
    private readonly long[] _values = new long[Kept];
    private readonly char[] _signs = new char[Kept];
    private int _next;
    private Local _language;

    /// <summary><paramref name="sign"/> before <paramref name="value"/> in the floating numbers' form.</summary>
    public string Text(char sign, long value)
    {
        if (_language != Localize.currentLocal)
        {
            Array.Clear(_texts);
            _language = Localize.currentLocal;
        }
        for (int i = 0; i < Kept; i++)
            if (_texts[i] is { } kept && _values[i] == value && _signs[i] == sign) return kept;
        string number = NumberFormat.ToNumString(value, value > 10000 ? NumberFormat.Type.Short : NumberFormat.Type.Dot);
        string text = string.Concat(new ReadOnlySpan<char>(in sign), number);
        _texts[_next] = text;
        _values[_next] = value;
        _signs[_next] = sign;
        _next = (_next + 1) % Kept;
        return text;
    }
}
