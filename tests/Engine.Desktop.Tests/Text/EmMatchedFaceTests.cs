/*
 * Loads the main face of slot 0 and the Arabic face with the same rasterizer, wraps the Arabic one
 * in EmMatchedFace, and compares the digit '0' of both at one nominal size. No device is needed,
 * since only glyph metrics are read.
 */
using FontStashSharp.Rasterizers.StbTrueTypeSharp;
using RizurMart.Engine.Desktop.Text;

namespace RizurMart.Engine.Desktop.Tests.Text;

/// <summary>The Arabic fallback face draws as large as the main face beside it.</summary>
public class EmMatchedFaceTests
{
    private static readonly string Fonts = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    [Theory]
    [InlineData(24f)]
    [InlineData(40f)]
    public void TheArabicFacesDigitIsAsWideAsTheMainFacesAtOneSize(float size)
    {
        var loader = new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings());
        var mainBytes = File.ReadAllBytes(Path.Combine(Fonts, FontLibrary.SlotFiles[0][0]));
        var arabicBytes = File.ReadAllBytes(Path.Combine(Fonts, "NotoSansArabic-Regular.ttf"));
        using var main = loader.Load(mainBytes);
        // The factor is the Arabic face's height per em over the main face's: with heights of 1.5
        // and 1.2 it would be 1.25.
        using var arabic = new EmMatchedFace(loader.Load(arabicBytes),
            EmMatchedFace.HeightPerEm(arabicBytes) / EmMatchedFace.HeightPerEm(mainBytes));

        main.GetGlyphMetrics(main.GetGlyphId('0')!.Value, size, out int mainAdvance, out _, out int mainTop, out _, out int mainBottom);
        arabic.GetGlyphMetrics(arabic.GetGlyphId('0')!.Value, size, out int advance, out _, out int top, out _, out int bottom);

        // Two designs never match exactly and metrics are whole pixels, so width and height may
        // each differ by 15 percent.
        Assert.InRange(advance / (float)mainAdvance, 0.85f, 1.15f);
        Assert.InRange((bottom - top) / (float)(mainBottom - mainTop), 0.85f, 1.15f);
    }
}
