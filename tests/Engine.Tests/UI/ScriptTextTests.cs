/*
 * Tests the script-specific text steps. BidiLine.Visual turns a logical Arabic line into joined
 * letter forms in left-to-right drawing order, ThaiMarks.Stack swaps tone marks for raised forms,
 * and TextWrap.Layout must keep Thai marks with their letters. Two tests go through a UILabel, to
 * check that colour, wrapping and reordering work together in its Segments.
 */
using System.Numerics;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;

namespace RizurMart.Engine.Tests.UI;

/// <summary>Arabic joined and drawn right to left, and Thai lines that never begin with a mark.</summary>
public class ScriptTextTests
{
    private readonly UITestScene _ui = new();

    /// <summary>
    /// The last logical letter comes first in the result. Lam and alef merge, so the four letters
    /// of the second case give three characters.
    /// </summary>
    [Theory]
    // logical text → the characters drawn, left to right
    [InlineData("بيت", "\uFE96\uFEF4\uFE91")] // beh initial, yeh medial, teh final
    [InlineData("سلام", "\uFEE1\uFEFC\uFEB3")] // lam-alef taken as one letter, meem after it stands alone
    [InlineData("لا", "\uFEFB")]
    [InlineData("ذهب", "\uFE90\uFEEB\uFEAB")] // thal joins nothing after it
    [InlineData("ء", "\uFE80")]
    [InlineData("على", "\uFEF0\uFEE0\uFECB")] // alef maksura in its final form
    [InlineData("مرحبا", "\uFE8E\uFE92\uFEA3\uFEAE\uFEE3")]
    [InlineData("بِت", "\uFE96\u0650\uFE91")] // a vowel sign does not break the join
    public void ArabicLettersAreJoinedAndDrawnRightToLeft(string logical, string drawn)
    {
        Assert.Equal(drawn, BidiLine.Visual(logical));
    }

    /// <summary>
    /// Numbers, placeholders and Latin words move as blocks but keep their inner order. The first
    /// real letter sets the line's direction: "Lv.12" starts a left-to-right line, while "50%" has
    /// no letter, so the Arabic word decides and the number goes to the right.
    /// </summary>
    [Theory]
    [InlineData("لديك {0} ذهب 100", "100 \uFE90\uFEEB\uFEAB {0} \uFEDA\uFEF3\uFEAA\uFEDF")]
    [InlineData("مرحبا Rizur 2", "Rizur 2 \uFE8E\uFE92\uFEA3\uFEAE\uFEE3")]
    [InlineData("ذهب 1,250 (x2)", "(x2) 1,250 \uFE90\uFEEB\uFEAB")]
    [InlineData("Lv.12 ذهب", "Lv.12 \uFE90\uFEEB\uFEAB")]
    [InlineData("50% ذهب", "\uFE90\uFEEB\uFEAB 50%")]
    public void NumbersPlaceholdersAndLatinWordsKeepTheirOrderInsideArabic(string logical, string drawn)
    {
        Assert.Equal(drawn, BidiLine.Visual(logical));
    }

    [Theory]
    [InlineData("Gold 1,250 (x2)")]
    [InlineData("골드 {0}개")]
    [InlineData("ร้านค้า")]
    public void ALineWithoutRightToLeftLettersIsDrawnAsItIs(string line)
    {
        // Same, not Equal: the input string itself must come back, with no copy made.
        Assert.Same(line, BidiLine.Visual(line));
    }

    [Fact]
    public void AnArabicLabelsColouredPiecesComeInDrawingOrder()
    {
        var label = _ui.Object("label").AddComponent<UILabel>();
        label.FontSize = 20f;
        // At size 20 a character is 10 wide. The white " 100" is drawn first as "100 ", 40 wide,
        // so the gold word starts at 40 and the label is 70 wide.
        label.Text = "[ffcc00]ذهب[ffffff] 100";
        _ui.Frames();

        var segments = label.Segments.Select(s => (s.Text, s.Offset, s.Color)).ToArray();

        Assert.Equal(new[]
        {
            ("100 ", new Vector2(0, 0), Color.White),
            ("\uFE90\uFEEB\uFEAB", new Vector2(40, 0), new Color(1, 0.8f, 0)),
        }, segments);
        Assert.Equal(70, label.Width);
    }

    [Fact]
    public void AWrappedLineOfAnArabicParagraphReadsRightToLeftThoughItHoldsOnlyLatin()
    {
        var label = _ui.Object("label").AddComponent<UILabel>();
        label.FontSize = 10f;
        label.WrapWidth = 40f;
        // Eight characters fit on a line, so "def?" wraps. It keeps its paragraph's right-to-left
        // direction, which puts the question mark on the left; "OK?" follows a newline and starts
        // its own left-to-right paragraph.
        label.Text = "ذهب abc def?\nOK?";
        _ui.Frames();

        Assert.Equal("abc \uFE90\uFEEB\uFEAB|?def|OK?", string.Join("|", label.Segments.Select(s => s.Text)));
    }

    [Theory]
    [InlineData("สวัสดีครับ", 10f)]
    [InlineData("ที่นี่มีของดีๆ ให้เลือกซื้อเยอะเลย", 25f)]
    [InlineData("น้ำแข็งใส่แก้ว", 15f)]
    [InlineData("กี่ปี่ที่นี่", 10f)]
    [InlineData("ปั้น", 5f)]
    public void ThaiLinesNeverBeginWithAVowelOrToneMark(string text, float width)
    {
        var lines = new List<TextLine>();
        // Tries each width from the given one up to the whole text, one character at a time.
        for (float wrap = width; wrap <= text.Length * 5f; wrap += 5f)
        {
            TextWrap.Layout(text, new FixedWidthMetrics(), 0, 10f, wrap, lines);
            // Spaces may be dropped at breaks, so they are left out when checking that no other
            // character was lost.
            Assert.Equal(text.Replace(" ", ""), string.Concat(lines.Select(l => text.Substring(l.Start, l.Length))).Replace(" ", ""));
            foreach (var line in lines)
                Assert.False(line.Length > 0 && IsMark(text[line.Start]), $"at {wrap}: a line starts with {text[line.Start]}");
        }
    }

    /// <summary>
    /// After an upper vowel, a tone mark such as U+0E48 becomes U+F0E48, a private-use code point.
    /// </summary>
    [Theory]
    [InlineData("ที่นี่", "ท\u0E35\U000F0E48น\u0E35\U000F0E48")]
    [InlineData("ปั้น", "ป\u0E31\U000F0E49น")]
    [InlineData("น้ำแก้ว", "น้ำแก้ว")] // a tone mark over a bare letter stays where the face puts it
    public void ToneMarksOverUpperVowelsTakeTheirRaisedForm(string text, string drawn)
    {
        Assert.Equal(drawn, ThaiMarks.Stack(text));
    }

    /// <summary>
    /// Covers vowels and marks written above or below a letter. In the pattern "and" binds tighter
    /// than "or", so these are one character and two inclusive ranges.
    /// </summary>
    private static bool IsMark(char c) => c is '\u0E31' or >= '\u0E34' and <= '\u0E3A' or >= '\u0E47' and <= '\u0E4E';
}
