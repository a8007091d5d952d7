/*
 * Tests the two text steps that work on plain strings, without a scene. ColorTags.Parse strips
 * colour tags and fills a list of coloured runs, while TextWrap.Layout fills a list of line ranges
 * and returns the printed size. Helpers turn both lists into short strings, so a whole result fits
 * in one data row.
 */
using System.Globalization;
using RizurMart.Engine.UI;

namespace RizurMart.Engine.Tests.UI;

public class LabelTextTests
{
    /// <summary>
    /// Writes each run as start+length:rrggbbaa, with positions counted in the stripped text.
    /// Channels from 0 to 1 are scaled to 255 and rounded, so "[ff000080]half" gives 0+4:ff000080.
    /// </summary>
    private static string Describe(List<TextRun> runs) =>
        string.Join(",", runs.Select(r => string.Create(CultureInfo.InvariantCulture,
            $"{r.Start}+{r.Length}:{(int)MathF.Round(r.Color.R * 255):x2}{(int)MathF.Round(r.Color.G * 255):x2}{(int)MathF.Round(r.Color.B * 255):x2}{(int)MathF.Round(r.Color.A * 255):x2}")));

    /// <summary>
    /// Six or eight hex digits make a tag, and six imply full alpha; anything else stays as text.
    /// Of two adjacent tags the later wins, and no empty run is left behind.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain", "0+5:ffffffff")]
    [InlineData("", "", "")]
    [InlineData("[333333FF]dark line", "dark line", "0+9:333333ff")]
    [InlineData("Gold [fff000]+50[ffffff] now", "Gold +50 now", "0+5:ffffffff,5+3:fff000ff,8+4:ffffffff")]
    [InlineData("[ff000080]half[FFFFFFFF]", "half", "0+4:ff000080")]
    [InlineData("[FF0000][00ff00]x", "x", "0+1:00ff00ff")]
    [InlineData("[b]bold[/b]", "[b]bold[/b]", "0+11:ffffffff")]
    [InlineData("[12345]five", "[12345]five", "0+11:ffffffff")]
    [InlineData("[ggg000]x", "[ggg000]x", "0+9:ffffffff")]
    [InlineData("[ff0000", "[ff0000", "0+7:ffffffff")]
    [InlineData("a[1234567]b", "a[1234567]b", "0+11:ffffffff")]
    [InlineData("[[ff0000]x]", "[x]", "0+1:ffffffff,1+2:ff0000ff")]
    [InlineData("[3366ff]골드 [ffffff]획득", "골드 획득", "0+3:3366ffff,3+2:ffffffff")]
    [InlineData("[3366ff]ゴールド[ffffff]を獲得", "ゴールドを獲得", "0+4:3366ffff,4+3:ffffffff")]
    public void ColourTagsAreTakenOutAndColourTheTextAfterThem(string text, string plain, string runs)
    {
        var list = new List<TextRun>();

        Assert.Equal(plain, ColorTags.Parse(text, list));
        Assert.Equal(runs, Describe(list));
    }

    private static string Lines(string text, float wrapWidth, out System.Numerics.Vector2 printed)
    {
        var lines = new List<TextLine>();
        printed = TextWrap.Layout(text, new FixedWidthMetrics(), 0, 10f, wrapWidth, lines);
        return string.Join("|", lines.Select(l => text.Substring(l.Start, l.Length)));
    }

    /// <summary>
    /// A wrap width of 0 means no wrapping. At 20 only four units fit, so "three" splits into
    /// "thre" and "e". An emoji is two units, 10 wide, and stays whole even at width 1. A trailing
    /// newline adds an empty line, and empty text still counts as one line high.
    /// </summary>
    [Theory]
    [InlineData("one two three", 0f, "one two three", 65f, 10f)]
    [InlineData("one two three", 40f, "one two|three", 35f, 20f)]
    [InlineData("one two three", 25f, "one|two|three", 25f, 30f)]
    [InlineData("one two three", 20f, "one|two|thre|e", 20f, 40f)]
    [InlineData("abcdefghij", 20f, "abcd|efgh|ij", 20f, 30f)]
    [InlineData("a\nb\n\nc", 0f, "a|b||c", 5f, 40f)]
    [InlineData("ゴールドを獲得しました", 25f, "ゴールドを|獲得しまし|た", 25f, 30f)]
    [InlineData("골드를 획득했습니다", 30f, "골드를|획득했습니다", 30f, 20f)]
    [InlineData("골드를획득했습니다", 20f, "골드를획|득했습니|다", 20f, 30f)]
    [InlineData("お店のMART", 30f, "お店の|MART", 20f, 20f)]
    [InlineData("漢字", 1f, "漢|字", 5f, 20f)]
    [InlineData("😀😀😀", 15f, "😀|😀|😀", 10f, 30f)]
    [InlineData("😀", 1f, "😀", 10f, 10f)]
    [InlineData("one\r\ntwo\r\n", 0f, "one|two|", 15f, 30f)]
    [InlineData("", 0f, "", 0f, 10f)]
    public void WrappingBreaksAtSpacesOrBetweenCloseScriptCharactersAndMeasuresThePrintedSize(string text,
        float wrapWidth, string expectedLines, float width, float height)
    {
        Assert.Equal(expectedLines, Lines(text, wrapWidth, out var printed));
        Assert.Equal(width, printed.X);
        Assert.Equal(height, printed.Y);
    }
}
