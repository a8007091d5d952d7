/*
 * Opens each shipped font twice, once through the font system's loader from a byte array and once
 * through MappedFontFace from its path, and requires equal results from both. The comparison goes
 * from line metrics to each letter's glyph id, box, bitmap and kerning with the letter before. A
 * separate test checks that a broken file is refused with its path in the message.
 */
using FontStashSharp.Rasterizers.StbTrueTypeSharp;
using RizurMart.Engine.Desktop.Text;

namespace RizurMart.Engine.Desktop.Tests.Text;

/// <summary>
/// A face mapped from its file measures and draws every glyph exactly as the font system's own loader does
/// from the file's bytes: text looks and lays out the same, only the memory it keeps differs.
/// </summary>
public class MappedFontFaceTests
{
    private static readonly string Fonts = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    /// <summary>
    /// Letters are taken as single UTF-16 units, so a case's text must stay clear of surrogate
    /// pairs. It must also have no spaces, because every glyph has to leave ink.
    /// </summary>
    [Theory]
    [InlineData("NotoSansCJKkr-Regular.otf", "Ag9,한글상점", 21f)]
    [InlineData("NotoSansCJKkr-Regular.otf", "WAVE.y", 37.5f)]
    [InlineData("NotoSansCJKjp-Regular.otf", "あア漢字Ty", 26f)]
    [InlineData("NotoSansThai-Regular.ttf", "\u0E01\u0E35\u0E48", 30f)]
    [InlineData("NotoSansArabic-Regular.ttf", "\u0628\u0633\u0645\u0660", 24f)]
    public void MeasuresAndDrawsAsTheLoaderDoes(string file, string text, float size)
    {
        var path = Path.Combine(Fonts, file);
        using var loaded = new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings()).Load(File.ReadAllBytes(path));
        using var mapped = MappedFontFace.Open(path);

        loaded.GetMetricsForSize(size, out int ascent, out int descent, out int lineHeight);
        mapped.GetMetricsForSize(size, out int mappedAscent, out int mappedDescent, out int mappedLineHeight);
        // Line metrics are compared before any glyph, as they set the line spacing and baseline
        // for the whole text.
        Assert.Equal((ascent, descent, lineHeight), (mappedAscent, mappedDescent, mappedLineHeight));

        int? previous = null;
        foreach (var letter in text)
        {
            int? glyph = loaded.GetGlyphId(letter);
            Assert.Equal(glyph, mapped.GetGlyphId(letter));
            // Two faces that both lack the letter would agree on null, so the glyph must exist
            // before its id is used.
            Assert.NotNull(glyph);
            loaded.GetGlyphMetrics(glyph.Value, size, out int advance, out int x0, out int y0, out int x1, out int y1);
            mapped.GetGlyphMetrics(glyph.Value, size, out int mappedAdvance, out int mx0, out int my0, out int mx1, out int my1);
            Assert.Equal((advance, x0, y0, x1, y1), (mappedAdvance, mx0, my0, mx1, my1));

            int width = x1 - x0, height = y1 - y0;
            // Drawing starts at index 3, so the arrays have three bytes to spare: a 10 by 12 glyph
            // needs 123. Comparing whole arrays also shows whether both faces honour the offset
            // and leave the leading bytes alike.
            var pixels = new byte[width * height + 3];
            var mappedPixels = new byte[width * height + 3];
            loaded.RasterizeGlyphBitmap(glyph.Value, size, pixels, 3, width, height, width);
            mapped.RasterizeGlyphBitmap(glyph.Value, size, mappedPixels, 3, width, height, width);
            Assert.Equal(pixels, mappedPixels);
            // Two blank bitmaps would be equal too, so some ink is required.
            Assert.Contains(pixels, p => p != 0);

            // Kerning belongs to a pair, so the first letter has none to compare; "WAVE.y" gives
            // five pairs.
            if (previous is { } before)
                Assert.Equal(loaded.GetGlyphKernAdvance(before, glyph.Value, size), mapped.GetGlyphKernAdvance(before, glyph.Value, size));
            previous = glyph;
        }
    }

    [Fact]
    public void AFileThatIsNoFaceIsNamed()
    {
        var path = Path.Combine(Directory.CreateTempSubdirectory("rizurmart-font-").FullName, "broken.otf");
        try
        {
            // Six bytes are fewer than the twelve of an OpenType header, so no table directory can
            // be read.
            File.WriteAllBytes(path, [0x4F, 0x54, 0x54, 0x4F, 0, 0]);
            var fault = Assert.Throws<InvalidDataException>(() => MappedFontFace.Open(path));
            Assert.Contains(path, fault.Message, StringComparison.Ordinal);
        }
        finally
        {
            // Runs after a failed assertion too, so the temporary folder does not outlive the
            // test.
            Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
        }
    }
}
