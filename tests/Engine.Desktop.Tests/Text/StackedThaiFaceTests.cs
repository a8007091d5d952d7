/*
 * Wraps the shipped Thai face in StackedThaiFace and compares three glyphs at one size: an upper
 * vowel, a tone mark, and the same mark's raised form, found at ThaiMarks.RaisedPlane plus its
 * code point. A second test asks FontLibrary whether both slots can supply raised marks.
 */
using FontStashSharp.Rasterizers.StbTrueTypeSharp;
using RizurMart.Engine.Desktop.Text;
using RizurMart.Engine.UI;

namespace RizurMart.Engine.Desktop.Tests.Text;

/// <summary>The shipped Thai face draws a tone mark after an upper vowel above that vowel, not into it.</summary>
public class StackedThaiFaceTests
{
    private static readonly byte[] Thai = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "NotoSansThai-Regular.ttf"));

    [Theory]
    [InlineData(0x0E48, 20f)]
    [InlineData(0x0E49, 26f)]
    [InlineData(0x0E4A, 40f)]
    [InlineData(0x0E4B, 64f)]
    public void ARaisedToneMarkClearsTheTallestUpperVowelAndAdvancesAsTheMarkDoes(int mark, float size)
    {
        using var face = new StackedThaiFace(new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings()).Load(Thai));
        int vowel = face.GetGlyphId(0x0E35)!.Value;

        // Glyph boxes have y growing downward, so the vowel's top is its smallest y, and anything
        // above it has a smaller y still.
        face.GetGlyphMetrics(vowel, size, out _, out _, out int vowelTop, out _, out _);
        face.GetGlyphMetrics(face.GetGlyphId(mark)!.Value, size, out int plainAdvance, out _, out _, out _, out int plainBottom);
        face.GetGlyphMetrics(face.GetGlyphId(ThaiMarks.RaisedPlane + mark)!.Value, size, out int advance, out _, out _, out _, out int bottom);

        // Checks the premise first: the plain mark must overlap the vowel's height, or the next
        // assertion would prove nothing about raising.
        Assert.True(plainBottom > vowelTop, "the face's own mark already clears the vowel: nothing to raise");
        Assert.True(bottom < vowelTop, $"raised mark ends at {bottom}, the vowel starts at {vowelTop}");
        // Raising may move the mark only vertically; another advance would shift the text after
        // it.
        Assert.Equal(plainAdvance, advance);
    }

    [Fact]
    public void BothSlotsDrawTheRaisedMarks()
    {
        var fonts = new FontLibrary(Path.Combine(AppContext.BaseDirectory, "assets", "fonts"));

        Assert.True(fonts.HasGlyph(0, ThaiMarks.RaisedPlane + 0x0E48));
        Assert.True(fonts.HasGlyph(1, ThaiMarks.RaisedPlane + 0x0E4B));
    }
}
