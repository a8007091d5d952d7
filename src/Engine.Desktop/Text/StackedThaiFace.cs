using FontStashSharp.Interfaces;
using RizurMart.Engine.UI;

namespace RizurMart.Engine.Desktop.Text;

/// <summary>
/// A Thai face that also draws the raised tone marks of <see cref="ThaiMarks"/>: the same mark glyph, lifted
/// until it clears the tallest upper vowel (sara ii) by a sliver, at every size.
/// </summary>
public sealed class StackedThaiFace(IFontSource face) : IFontSource
{
    // Glyph ids of raised marks carry this bit; the face's own ids stay far below it.
    private const int RaisedBit = 1 << 24;
    private const int SaraIi = 0x0E35;

    /// <summary>Whether <paramref name="face"/> is a Thai face (it draws a tone mark).</summary>
    public static bool IsThai(IFontSource face) => face.GetGlyphId(0x0E48) != null;

    public int? GetGlyphId(int codepoint)
    {
        if (ThaiMarks.IsRaised(codepoint, out var mark))
            return face.GetGlyphId(mark) is { } id ? id | RaisedBit : null;
        return face.GetGlyphId(codepoint);
    }

    public void GetGlyphMetrics(int glyphId, float fontSize, out int advance, out int x0, out int y0, out int x1, out int y1)
    {
        face.GetGlyphMetrics(glyphId & ~RaisedBit, fontSize, out advance, out x0, out y0, out x1, out y1);
        if ((glyphId & RaisedBit) == 0 || face.GetGlyphId(SaraIi) is not { } vowel)
            return;
        face.GetGlyphMetrics(vowel, fontSize, out _, out _, out var vowelTop, out _, out _);
        // Pixel rows grow downwards: the mark's bottom goes just above the vowel's top.
        int lift = y1 - vowelTop + Math.Max(1, (int)MathF.Round(fontSize / 24f));
        y0 -= lift;
        y1 -= lift;
    }

    public void GetMetricsForSize(float fontSize, out int ascent, out int descent, out int lineHeight) =>
        face.GetMetricsForSize(fontSize, out ascent, out descent, out lineHeight);

    public void RasterizeGlyphBitmap(int glyphId, float fontSize, byte[] buffer, int startIndex, int outWidth, int outHeight,
        int outStride) =>
        face.RasterizeGlyphBitmap(glyphId & ~RaisedBit, fontSize, buffer, startIndex, outWidth, outHeight, outStride);

    public int GetGlyphKernAdvance(int previousGlyphId, int glyphId, float fontSize) =>
        face.GetGlyphKernAdvance(previousGlyphId & ~RaisedBit, glyphId & ~RaisedBit, fontSize);

    public void Dispose() => face.Dispose();
}
