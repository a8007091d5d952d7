/*
 * Measures text through FontTextMetrics over the shipped fonts and checks widths, line counts and
 * wrapping. The arguments are the text, the font slot, the size and the wrap width, where 0 leaves
 * only newlines to break lines. Heights come out as lines times size, so many assertions count
 * lines by height. One test also lays the same text out in a UILabel, whose lines and printed size
 * must agree with the measurement.
 */
using RizurMart.Engine.Desktop.Text;
using RizurMart.Engine.UI;

namespace RizurMart.Engine.Desktop.Tests.Text;

/// <summary>Measuring with the shipped font slots, with no window or graphics device.</summary>
public class FontTextMetricsTests
{
    /// <summary>
    /// One library serves all cases, though xUnit makes a new instance of the class for each.
    /// </summary>
    private static readonly FontLibrary Fonts = new(Path.Combine(AppContext.BaseDirectory, "assets", "fonts"));
    private readonly FontTextMetrics _metrics = new(Fonts);

    [Theory]
    [InlineData(0, "상점")]
    [InlineData(0, "Mart")]
    [InlineData(1, "お店")]
    [InlineData(1, "漢字")]
    public void TextHasWidthThatGrowsWithSizeAndOneLineIsTheSizeTall(int slot, string text)
    {
        var small = _metrics.Measure(text, slot, 20, 0);
        var large = _metrics.Measure(text, slot, 40, 0);

        Assert.True(small.X > 10, $"{text} measures {small.X} wide");
        Assert.InRange(large.X / small.X, 1.8f, 2.2f); // glyph widths round to whole pixels
        Assert.Equal(40, large.Y);
        Assert.Equal(40, _metrics.LineHeight(slot, 40));
    }

    [Fact]
    public void WrappingBreaksAtSpacesAndTextWithoutSpacesBetweenCharacters()
    {
        var word = _metrics.Measure("market", 0, 30, 0).X;

        // One and a half words of room holds one "market" but not two, giving three lines of 30.
        // The expected width is exactly one word, so the space at a break must not count.
        var wrapped = _metrics.Measure("market market market", 0, 30, word * 1.5f);
        var kana = _metrics.Measure("おみせのなまえをいれてください", 1, 30, 100);

        Assert.Equal((word, 90f), (wrapped.X, wrapped.Y));
        Assert.True(kana.X <= 100 && kana.Y >= 90, $"kana wrapped to {kana}");
        Assert.Equal(60, _metrics.Measure("one\ntwo", 0, 30, 0).Y);
        // The empty line between the two newlines takes its full height: three lines of 30 make
        // 90.
        Assert.Equal(90, _metrics.Measure("one\n\nthree", 0, 30, 0).Y);
    }

    [Theory]
    // text, slot, the text the wrap width is just wide enough for → the lines a label draws, by "|"
    [InlineData("Buy two apples today", 0, "Buy two apples", "Buy two apples|today")]
    [InlineData("Supermarket", 0, "Super", "Super|mark|et")]
    [InlineData("오늘의 특가 상품을 확인하세요", 0, "오늘의 특가", "오늘의 특가|상품을|확인하세요")]
    [InlineData("마트이름을입력하세요", 0, "마트이름", "마트이름|을입력하|세요")]
    [InlineData("ゴールドを獲得しました", 1, "ゴールドを", "ゴールドを|獲得しまし|た")]
    [InlineData("お店のMART", 1, "お店のMA", "お店の|MART")]
    public void ALabelDrawsTheLinesItsTextMeasuresTo(string text, int slot, string fits, string expected)
    {
        // The width is measured from the fitting text rather than written as a number, so the
        // cases don't depend on exact glyph widths; the extra pixel keeps that text from sitting
        // right on the limit.
        var wrap = _metrics.Measure(fits, slot, 30, 0).X + 1;
        var scene = new Scene();
        scene.Services.TextMetrics = _metrics;
        var label = scene.CreateObject("Label", UIRoot.Create(scene).Transform).AddComponent<UILabel>();
        label.FontSlot = slot;
        label.FontSize = 30;
        label.WrapWidth = wrap;
        label.Text = text;

        // Untagged, each line is one segment, drawn as it stands.
        Assert.Equal(expected, string.Join("|", label.Segments.Select(s => s.Text)));
        // The label and the metrics must agree on size, or a layout based on measuring would not
        // fit what is drawn.
        Assert.Equal(label.PrintedSize, _metrics.Measure(text, slot, 30, wrap));
        Assert.True(label.PrintedSize.X <= wrap, $"{text} printed {label.PrintedSize.X} wide in {wrap}");
    }

    [Fact]
    public void EmptyTextMeasuresNothing()
    {
        Assert.Equal(System.Numerics.Vector2.Zero, _metrics.Measure("", 0, 30, 0));
    }

    [Fact]
    public void AWrapNarrowerThanOneGlyphStillMakesProgress()
    {
        // Neither character fits in 1 pixel, so each must get a line of its own: two lines of 30.
        // A wrapper that insisted on fitting would loop or drop text.
        var size = _metrics.Measure("漢字", 1, 30, 1);

        Assert.Equal(60, size.Y);
    }
}
