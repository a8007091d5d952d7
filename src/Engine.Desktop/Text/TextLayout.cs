using System.Text;
using FontStashSharp;

namespace RizurMart.Engine.Desktop.Text;

/// <summary>
/// Breaks text into lines no wider than a wrap width, for measuring and drawing alike so both agree.
/// Explicit line breaks always break; a long line breaks at the last space that fits, and text with no
/// space (Japanese, a long name) breaks between characters. A wrap width of 0 or less means no wrapping.
/// </summary>
public sealed class TextLayout
{
    private readonly StringBuilder _probe = new();

    /// <summary>Fills <paramref name="lines"/> (cleared first) with the lines of <paramref name="text"/>.</summary>
    public void Wrap(SpriteFontBase font, string text, float wrapWidth, List<string> lines)
    {
        lines.Clear();
        foreach (var paragraph in text.Split('\n'))
        {
            var rest = paragraph.TrimEnd('\r');
            if (wrapWidth <= 0)
            {
                lines.Add(rest);
                continue;
            }
            while (rest.Length > 0)
            {
                var fit = Fitting(font, rest, wrapWidth);
                if (fit == rest.Length)
                {
                    lines.Add(rest);
                    break;
                }
                var space = rest.LastIndexOf(' ', fit);
                var cut = space > 0 ? space : fit;
                lines.Add(rest[..cut].TrimEnd());
                rest = rest[cut..].TrimStart(' ');
            }
            if (paragraph.Length == 0)
                lines.Add("");
        }
    }

    /// <summary>The widest line and the height of the whole block, in pixels.</summary>
    public static (float Width, float Height) Size(SpriteFontBase font, List<string> lines)
    {
        var width = 0f;
        foreach (var line in lines)
            width = Math.Max(width, font.MeasureString(line).X);
        return (width, lines.Count * font.LineHeight);
    }

    // How many leading characters fit in the width; at least one, so a glyph wider than the width still
    // makes progress.
    private int Fitting(SpriteFontBase font, string text, float width)
    {
        int low = 1, high = text.Length;
        while (low < high)
        {
            var mid = (low + high + 1) / 2;
            _probe.Clear().Append(text, 0, mid);
            if (font.MeasureString(_probe).X <= width)
                low = mid;
            else
                high = mid - 1;
        }
        // Never split a surrogate pair (emoji and rare kanji outside the basic plane).
        if (low > 1 && low < text.Length && char.IsLowSurrogate(text[low]))
            low--;
        return low;
    }
}
