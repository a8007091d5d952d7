using System.Text;

namespace RizurMart.Engine.UI;

/// <summary>
/// Stacks Thai tone marks over upper vowels. The font lays each mark where it sits over a bare letter, so a
/// tone mark after an upper vowel would be drawn into the vowel; such a mark is written as its raised form,
/// a private code point (<see cref="RaisedPlane"/> + the mark) that the host's Thai face draws higher.
/// Marks advance nothing, so raising one leaves every width as it was.
/// </summary>
public static class ThaiMarks
{
    /// <summary>Added to a mark's code point for its raised form.</summary>
    public const int RaisedPlane = 0xF0000;

    /// <summary>The text with each tone mark that follows an upper vowel in its raised form; else the text itself.</summary>
    public static string Stack(string text)
    {
        int first = FirstStacked(text);
        if (first < 0)
            return text;
        var stacked = new StringBuilder(text.Length + 4);
        stacked.Append(text, 0, first);
        for (int i = first; i < text.Length; i++)
        {
            if (i > 0 && IsToneMark(text[i]) && IsUpperVowel(text[i - 1]))
                stacked.Append(char.ConvertFromUtf32(RaisedPlane + text[i]));
            else
                stacked.Append(text[i]);
        }
        return stacked.ToString();
    }

    /// <summary>Whether <paramref name="codepoint"/> is the raised form of a mark, and which.</summary>
    public static bool IsRaised(int codepoint, out int mark)
    {
        mark = codepoint - RaisedPlane;
        return mark is >= 0x0E48 and <= 0x0E4C;
    }

    private static int FirstStacked(string text)
    {
        for (int i = 1; i < text.Length; i++)
        {
            if (IsToneMark(text[i]) && IsUpperVowel(text[i - 1]))
                return i;
        }
        return -1;
    }

    // Mai ek, mai tho, mai tri, mai chattawa and thanthakhat.
    private static bool IsToneMark(char c) => c is >= '\u0E48' and <= '\u0E4C';

    // Mai han-akat, sara i, ii, ue, uee and mai taikhu.
    private static bool IsUpperVowel(char c) => c is '\u0E31' or >= '\u0E34' and <= '\u0E37' or '\u0E47';
}
