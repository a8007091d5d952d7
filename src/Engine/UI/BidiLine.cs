using System.Globalization;

namespace RizurMart.Engine.UI;

/// <summary>
/// Turns one printed line into the order its characters are drawn in, left to right. A paragraph whose first
/// strong letter is Arabic reads right to left, on each of its lines; inside it, numbers, Latin words and
/// placeholders such as "{0}" keep their own left-to-right order, and brackets face the way the text reads.
/// This is the bidirectional algorithm cut to what the game's texts hold: one direction per paragraph, no
/// embedding controls. Arabic letters are joined (<see cref="ArabicForms"/>) before they are reordered, so joining
/// follows reading order. A line without right-to-left letters is returned as it is.
/// </summary>
public static class BidiLine
{
    private enum Kind : byte { Left, Right, Number, NumberSeparator, NumberTerminator, Neutral }

    /// <summary>The line, a paragraph of its own, as drawn.</summary>
    public static string Visual(string line) =>
        HasRightToLeft(line, 0, line.Length) ? Visual(line, 0, line.Length, null, RightToLeft(line, 0)) : line;

    /// <summary>
    /// The line <paramref name="start"/>..+<paramref name="length"/> of <paramref name="text"/> as drawn, in the
    /// direction of its paragraph; the line itself when nothing in it changes places.
    /// </summary>
    public static string VisualLine(string text, int start, int length)
    {
        bool rightToLeft = RightToLeft(text, start);
        string line = text.Substring(start, length);
        return rightToLeft || HasRightToLeft(text, start, length) ? Visual(text, start, length, null, rightToLeft) : line;
    }

    /// <summary>Whether the paragraph holding <paramref name="index"/> reads right to left: its first strong letter does.</summary>
    public static bool RightToLeft(string text, int index)
    {
        int from = index > 0 ? text.LastIndexOf('\n', index - 1) + 1 : 0;
        for (int i = from; i < text.Length && text[i] != '\n'; i++)
        {
            var kind = KindOf(text[i]);
            if (kind is Kind.Left or Kind.Right)
                return kind == Kind.Right;
        }
        return false;
    }

    /// <summary>
    /// The stretch <paramref name="start"/>..+<paramref name="length"/> of <paramref name="text"/> as drawn in a
    /// paragraph of the given direction; <paramref name="order"/>, when given, gets the index in
    /// <paramref name="text"/> of each drawn character.
    /// </summary>
    public static string Visual(string text, int start, int length, List<int>? order, bool rightToLeft)
    {
        order?.Clear();
        var shaped = new char[length];
        ArabicForms.Shape(text.AsSpan(start, length), shaped);
        var levels = Levels(text, start, length, rightToLeft);
        var indices = new int[length];
        for (int i = 0; i < length; i++)
            indices[i] = i;
        Reorder(levels, indices);
        var drawn = new char[length];
        int count = 0;
        foreach (int i in indices)
        {
            if (shaped[i] == ArabicForms.Folded)
                continue;
            drawn[count++] = (levels[i] & 1) == 1 ? Mirror(shaped[i]) : shaped[i];
            order?.Add(start + i);
        }
        return new string(drawn, 0, count);
    }

    /// <summary>Whether the stretch holds a letter of a right-to-left script.</summary>
    public static bool HasRightToLeft(string text, int start, int length)
    {
        for (int i = start; i < start + length; i++)
        {
            if (KindOf(text[i]) == Kind.Right)
                return true;
        }
        return false;
    }

    private static byte[] Levels(string text, int start, int length, bool rightToLeft)
    {
        var kinds = new Kind[length];
        for (int i = 0; i < length; i++)
        {
            char c = text[start + i];
            // A mark takes the kind of the character it sits on.
            kinds[i] = IsMark(c) && i > 0 ? kinds[i - 1] : KindOf(c);
        }
        Kind edge = rightToLeft ? Kind.Right : Kind.Left;

        // A separator between two digits and a terminator beside digits belong to the number ("1,000", "50%").
        for (int i = 1; i < length - 1; i++)
        {
            if (kinds[i] == Kind.NumberSeparator && kinds[i - 1] == Kind.Number && kinds[i + 1] == Kind.Number)
                kinds[i] = Kind.Number;
        }
        for (int i = 0; i < length; i++)
        {
            if (kinds[i] != Kind.NumberTerminator)
                continue;
            int end = i;
            while (end < length && kinds[end] == Kind.NumberTerminator)
                end++;
            bool touches = (i > 0 && kinds[i - 1] == Kind.Number) || (end < length && kinds[end] == Kind.Number);
            for (int j = i; j < end; j++)
                kinds[j] = touches ? Kind.Number : Kind.Neutral;
            i = end - 1;
        }

        // Digits after Latin letters (or at the start of a left-to-right line) are part of the Latin text.
        Kind lastStrong = edge;
        for (int i = 0; i < length; i++)
        {
            if (kinds[i] == Kind.NumberSeparator)
                kinds[i] = Kind.Neutral;
            if (kinds[i] is Kind.Left or Kind.Right)
                lastStrong = kinds[i];
            else if (kinds[i] == Kind.Number && lastStrong == Kind.Left)
                kinds[i] = Kind.Left;
        }

        // Spaces and punctuation take the direction of the text around them when both sides agree (numbers
        // count as right to left there), else the line's own.
        for (int i = 0; i < length; i++)
        {
            if (kinds[i] != Kind.Neutral)
                continue;
            int end = i;
            while (end < length && kinds[end] == Kind.Neutral)
                end++;
            Kind before = i > 0 ? Strong(kinds[i - 1]) : edge;
            Kind after = end < length ? Strong(kinds[end]) : edge;
            Kind resolved = before == after ? before : edge;
            for (int j = i; j < end; j++)
                kinds[j] = resolved;
            i = end - 1;
        }

        var levels = new byte[length];
        for (int i = 0; i < length; i++)
        {
            levels[i] = (rightToLeft, kinds[i]) switch
            {
                (false, Kind.Left) => 0,
                (false, Kind.Right) => 1,
                (true, Kind.Right) => 1,
                _ => 2,
            };
        }
        return levels;
    }

    /// <summary>Reverses every stretch at each level and above, highest level first.</summary>
    private static void Reorder(byte[] levels, int[] indices)
    {
        byte highest = 0;
        foreach (var level in levels)
            highest = Math.Max(highest, level);
        for (int level = highest; level >= 1; level--)
        {
            int i = 0;
            while (i < indices.Length)
            {
                if (levels[indices[i]] < level)
                {
                    i++;
                    continue;
                }
                int end = i;
                while (end < indices.Length && levels[indices[end]] >= level)
                    end++;
                Array.Reverse(indices, i, end - i);
                i = end;
            }
        }
    }

    private static Kind Strong(Kind kind) => kind == Kind.Number ? Kind.Right : kind;

    private static Kind KindOf(char c)
    {
        if (c is >= '0' and <= '9' or >= '\u0660' and <= '\u0669' or >= '\u06F0' and <= '\u06F9')
            return Kind.Number;
        if (c is >= '\u0590' and <= '\u08FF' or >= '\uFB1D' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFF')
            return Kind.Right;
        if (c is ',' or '.' or ':' or '/' or '+' or '-')
            return Kind.NumberSeparator;
        if (c is '%' or '#' or '$' or '\u00B0' or '\u20AC' or '\u00A3' or '\u00A5' or '\u20A9')
            return Kind.NumberTerminator;
        return char.IsLetter(c) || char.IsSurrogate(c) ? Kind.Left : Kind.Neutral;
    }

    private static bool IsMark(char c) =>
        CharUnicodeInfo.GetUnicodeCategory(c) is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark
            or UnicodeCategory.EnclosingMark;

    private static char Mirror(char c) => c switch
    {
        '(' => ')',
        ')' => '(',
        '[' => ']',
        ']' => '[',
        '{' => '}',
        '}' => '{',
        '<' => '>',
        '>' => '<',
        '\u00AB' => '\u00BB',
        '\u00BB' => '\u00AB',
        _ => c,
    };
}
