using System.Globalization;
using System.Numerics;
using RizurMart.Engine.Rendering;

namespace RizurMart.Engine.UI;

/// <summary>
/// Breaks plain text (a label's, a text mesh's) into lines no wider than a wrapping width and measures them through
/// <see cref="ITextMetrics"/>, so it works without a graphics device. Lines break at new-line characters, after
/// spaces, and between any two characters of Japanese or Chinese script, which is written without spaces; a word
/// too long for the width is cut between characters, never inside a surrogate pair and never before a combining mark
/// (a Thai vowel or tone mark stays with its letter). Lines break in reading order and are measured as drawn
/// (<see cref="BidiLine"/>). Measuring and drawing both lay out through here, so a text takes the same lines
/// wherever it is sized and wherever it is drawn.
/// </summary>
public static class TextWrap
{
    /// <summary>Fills <paramref name="lines"/> and returns the printed size (widest line, one line height per line).</summary>
    /// <param name="wrapWidth">Wrapping width in UI units; 0 or less wraps only at new lines.</param>
    public static Vector2 Layout(string text, ITextMetrics metrics, int fontSlot, float size, float wrapWidth,
        List<TextLine> lines)
    {
        lines.Clear();
        int paragraphStart = 0;
        while (true)
        {
            int end = text.IndexOf('\n', paragraphStart);
            if (end < 0) end = text.Length;
            // A text saved with Windows line ends breaks there too, without a stray character on each line.
            int paragraphEnd = end > paragraphStart && text[end - 1] == '\r' ? end - 1 : end;
            WrapParagraph(text, paragraphStart, paragraphEnd, metrics, fontSlot, size, wrapWidth, lines);
            if (end >= text.Length) break;
            paragraphStart = end + 1;
        }
        var printed = Vector2.Zero;
        foreach (var line in lines)
        {
            printed.X = MathF.Max(printed.X, line.Width);
            printed.Y += line.Height;
        }
        return printed;
    }

    private static void WrapParagraph(string text, int start, int end, ITextMetrics metrics, int fontSlot,
        float size, float wrapWidth, List<TextLine> lines)
    {
        if (start == end)
        {
            lines.Add(new TextLine(start, 0, 0f, metrics.LineHeight(fontSlot, size)));
            return;
        }
        int lineStart = start;
        while (lineStart < end)
        {
            int lineEnd = end;
            if (wrapWidth > 0f && Measure(text.Substring(lineStart, end - lineStart), metrics, fontSlot, size).X > wrapWidth)
            {
                lineEnd = FitEnd(text, lineStart, end, metrics, fontSlot, size, wrapWidth);
            }
            int length = lineEnd - lineStart;
            while (length > 0 && text[lineStart + length - 1] == ' ') length--;
            float width = length > 0 ? Measure(text.Substring(lineStart, length), metrics, fontSlot, size).X : 0f;
            lines.Add(new TextLine(lineStart, length, width, metrics.LineHeight(fontSlot, size)));
            lineStart = lineEnd;
            // The spaces a line broke at belong to neither line.
            while (lineStart < end && text[lineStart] == ' ') lineStart++;
        }
    }

    /// <summary>The end of the longest run from <paramref name="start"/> that fits, preferring a break opportunity.</summary>
    private static int FitEnd(string text, int start, int end, ITextMetrics metrics, int fontSlot, float size,
        float wrapWidth)
    {
        int lastBreak = -1;
        int fitChars = start + 1;
        for (int i = start + 1; i <= end; i++)
        {
            string candidate = text.Substring(start, i - start).TrimEnd(' ');
            if (candidate.Length > 0 && Measure(candidate, metrics, fontSlot, size).X > wrapWidth) break;
            fitChars = i;
            if (i < end && IsBreakAfter(text, i - 1)) lastBreak = i;
        }
        if (fitChars == end) return end;
        if (lastBreak > start) return lastBreak;
        // Half an emoji draws as garbage: keep the pair whole, on this line if it is not the only character.
        if (char.IsLowSurrogate(text[fitChars]) && char.IsHighSurrogate(text[fitChars - 1]))
            return fitChars - 1 > start ? fitChars - 1 : fitChars + 1;
        // A mark drawn alone at the start of a line would lose its letter: move the cut before the letter, or,
        // when the letter is the line's first character, after its marks.
        int cut = fitChars;
        while (cut > start && IsMark(text[cut]))
            cut--;
        if (cut > start)
            return cut;
        while (fitChars < end && IsMark(text[fitChars]))
            fitChars++;
        return fitChars;
    }

    private static bool IsMark(char c) =>
        CharUnicodeInfo.GetUnicodeCategory(c) is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark
            or UnicodeCategory.EnclosingMark;

    private static bool IsBreakAfter(string text, int i)
    {
        char c = text[i];
        char next = text[i + 1];
        return c == ' ' || IsCloseScript(c) || IsCloseScript(next);
    }

    /// <summary>Scripts that break between any two characters: kana, CJK ideographs and full-width forms.</summary>
    private static bool IsCloseScript(char c) =>
        c is >= '\u3040' and <= '\u30FF' or >= '\u3400' and <= '\u9FFF' or >= '\uFF00' and <= '\uFFEF'
            or >= '\u3000' and <= '\u303F';

    private static Vector2 Measure(string text, ITextMetrics metrics, int fontSlot, float size) =>
        metrics.Measure(BidiLine.Visual(text), fontSlot, size, 0f);
}
