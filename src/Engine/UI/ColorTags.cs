using System.Globalization;
using RizurMart.Engine.Rendering;

namespace RizurMart.Engine.UI;

/// <summary>
/// Reads the inline colour tags of label texts: "[rrggbb]" and "[rrggbbaa]" in hex digits of either case switch
/// the colour of the text that follows, up to the next tag. Texts go back to plain with "[ffffff]". Anything
/// else in brackets is ordinary text.
/// </summary>
public static class ColorTags
{
    /// <summary>
    /// Returns <paramref name="text"/> without its tags and fills <paramref name="runs"/> with the coloured
    /// stretches of that plain text; text before the first tag is white.
    /// </summary>
    public static string Parse(string text, List<TextRun> runs)
    {
        if (text.IndexOf('[') < 0) return Plain(text, runs);
        runs.Clear();
        var plain = new System.Text.StringBuilder(text.Length);
        var color = Color.White;
        int runStart = 0;
        int i = 0;
        while (i < text.Length)
        {
            if (text[i] == '[' && TryReadTag(text, i, out var tagColor, out int tagLength))
            {
                if (plain.Length > runStart) runs.Add(new TextRun(runStart, plain.Length - runStart, color));
                runStart = plain.Length;
                color = tagColor;
                i += tagLength;
                continue;
            }
            plain.Append(text[i]);
            i++;
        }
        if (plain.Length > runStart) runs.Add(new TextRun(runStart, plain.Length - runStart, color));
        return plain.ToString();
    }

    /// <summary>Returns <paramref name="text"/> as it stands, brackets and all, as one white run.</summary>
    public static string Plain(string text, List<TextRun> runs)
    {
        runs.Clear();
        if (text.Length > 0) runs.Add(new TextRun(0, text.Length, Color.White));
        return text;
    }

    private static bool TryReadTag(string text, int open, out Color color, out int length)
    {
        color = default;
        length = 0;
        foreach (int digits in stackalloc[] { 6, 8 })
        {
            int close = open + 1 + digits;
            if (close >= text.Length || text[close] != ']') continue;
            var hex = text.AsSpan(open + 1, digits);
            if (!IsHex(hex)) continue;
            color = FromHex(hex);
            length = digits + 2;
            return true;
        }
        return false;
    }

    private static bool IsHex(ReadOnlySpan<char> s)
    {
        foreach (char c in s)
        {
            if (!char.IsAsciiHexDigit(c)) return false;
        }
        return true;
    }

    private static Color FromHex(ReadOnlySpan<char> hex)
    {
        float a = hex.Length == 8 ? Channel(hex, 6) : 1f;
        return new Color(Channel(hex, 0), Channel(hex, 2), Channel(hex, 4), a);
    }

    private static float Channel(ReadOnlySpan<char> hex, int at) =>
        int.Parse(hex.Slice(at, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255f;
}
