using System.Buffers.Binary;
using System.Text;
using FontStashSharp.Interfaces;

namespace RizurMart.Engine.Desktop.Text;

/// <summary>
/// A fallback face drawn with its em as large as the slot's main face's. The font system sizes every face by
/// the height from its ascender to its descender, and the Arabic face reserves far more of that height for
/// stacked marks than the main face does, so its letters would come out two thirds as large as the Latin
/// beside them.
/// </summary>
public sealed class EmMatchedFace(IFontSource face, float scale) : IFontSource
{
    /// <summary>
    /// The ascender-to-descender height of the face in <paramref name="font"/> per em, as the font system
    /// sizes it; the file has passed <see cref="FontFileCheck"/>.
    /// </summary>
    public static float HeightPerEm(ReadOnlySpan<byte> font)
    {
        var head = Table(font, "head");
        var hhea = Table(font, "hhea");
        int unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(font[(head + 18)..]);
        int ascender = BinaryPrimitives.ReadInt16BigEndian(font[(hhea + 4)..]);
        int descender = BinaryPrimitives.ReadInt16BigEndian(font[(hhea + 6)..]);
        return (ascender - descender) / (float)unitsPerEm;
    }

    public int? GetGlyphId(int codepoint) => face.GetGlyphId(codepoint);

    public void GetGlyphMetrics(int glyphId, float fontSize, out int advance, out int x0, out int y0, out int x1, out int y1) =>
        face.GetGlyphMetrics(glyphId, fontSize * scale, out advance, out x0, out y0, out x1, out y1);

    public void GetMetricsForSize(float fontSize, out int ascent, out int descent, out int lineHeight) =>
        face.GetMetricsForSize(fontSize * scale, out ascent, out descent, out lineHeight);

    public void RasterizeGlyphBitmap(int glyphId, float fontSize, byte[] buffer, int startIndex, int outWidth, int outHeight,
        int outStride) =>
        face.RasterizeGlyphBitmap(glyphId, fontSize * scale, buffer, startIndex, outWidth, outHeight, outStride);

    public int GetGlyphKernAdvance(int previousGlyphId, int glyphId, float fontSize) =>
        face.GetGlyphKernAdvance(previousGlyphId, glyphId, fontSize * scale);

    public void Dispose() => face.Dispose();

    private static int Table(ReadOnlySpan<byte> font, string tag)
    {
        int count = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        for (int i = 0; i < count; i++)
        {
            int record = 12 + i * 16;
            if (Encoding.ASCII.GetString(font.Slice(record, 4)) == tag)
                return (int)BinaryPrimitives.ReadUInt32BigEndian(font[(record + 8)..]);
        }
        throw new InvalidDataException($"the font has no {tag} table");
    }
}
