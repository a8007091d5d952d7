using System.IO.MemoryMappedFiles;
using FontStashSharp.Interfaces;
using static StbTrueTypeSharp.StbTrueType;

namespace RizurMart.Engine.Desktop.Text;

/// <summary>
/// A face read in place from its font file mapped into memory, rasterised as the font system's own loader does.
/// Handed a byte array, the rasteriser keeps a copy of the whole file for the game's life: 16 MB for each CJK
/// face, of which a screen of text reads a few hundred kilobytes. Mapped, only the pages the glyphs drawn so far
/// need are read in, and they stay shared with the system's file cache.
/// </summary>
public sealed unsafe class MappedFontFace : IFontSource
{
    private readonly MemoryMappedFile _file;
    private readonly MemoryMappedViewAccessor _view;
    private readonly stbtt_fontinfo _font = new();
    private readonly Dictionary<long, int> _kernings = [];
    private readonly int _ascent;
    private readonly int _descent;
    private readonly int _lineHeight;
    private byte* _data;

    private MappedFontFace(MemoryMappedFile file, MemoryMappedViewAccessor view, byte* data, long length, string path)
    {
        _file = file;
        _view = view;
        _data = data;
        Length = length;
        // The rasteriser trusts the table directory: the mapped bytes are checked before it reads them.
        using (var stream = new UnmanagedMemoryStream(data, length))
            FontFileCheck.Check(stream, path);
        if (stbtt_InitFont(_font, data, 0) == 0)
            throw new InvalidDataException($"{path}: not a usable font (its tables do not read as a face)");
        int ascent, descent, lineGap;
        stbtt_GetFontVMetrics(_font, &ascent, &descent, &lineGap);
        _ascent = ascent;
        _descent = descent;
        _lineHeight = ascent - descent + lineGap;
    }

    /// <summary>The file's length in bytes.</summary>
    public long Length { get; }

    /// <summary>The file's bytes, as mapped.</summary>
    public ReadOnlySpan<byte> Bytes => new(_data, checked((int)Length));

    /// <summary>
    /// Maps the font file at <paramref name="path"/>; throws <see cref="InvalidDataException"/> naming a file that
    /// is no usable face (see <see cref="FontFileCheck"/>).
    /// </summary>
    public static MappedFontFace Open(string path)
    {
        // An empty file cannot be mapped; the check names it as the fault it is.
        FontFileCheck.Check(path);
        var file = MemoryMappedFile.CreateFromFile(path, FileMode.Open, null, 0, MemoryMappedFileAccess.Read);
        MemoryMappedViewAccessor? view = null;
        bool acquired = false;
        try
        {
            view = file.CreateViewAccessor(0, 0, MemoryMappedFileAccess.Read);
            byte* pointer = null;
            view.SafeMemoryMappedViewHandle.AcquirePointer(ref pointer);
            acquired = true;
            return new MappedFontFace(file, view, pointer + view.PointerOffset, new FileInfo(path).Length, path);
        }
        catch
        {
            if (acquired) view!.SafeMemoryMappedViewHandle.ReleasePointer();
            view?.Dispose();
            file.Dispose();
            throw;
        }
    }

    public int? GetGlyphId(int codepoint)
    {
        int glyph = stbtt_FindGlyphIndex(_font, codepoint);
        return glyph == 0 ? null : glyph;
    }

    public void GetMetricsForSize(float fontSize, out int ascent, out int descent, out int lineHeight)
    {
        float scale = Scale(fontSize);
        ascent = (int)(_ascent * scale + 0.5f);
        descent = (int)(_descent * scale - 0.5f);
        lineHeight = (int)(_lineHeight * scale + 0.5f);
    }

    public void GetGlyphMetrics(int glyphId, float fontSize, out int advance, out int x0, out int y0, out int x1, out int y1)
    {
        float scale = Scale(fontSize);
        int advanceWidth, leftBearing;
        stbtt_GetGlyphHMetrics(_font, glyphId, &advanceWidth, &leftBearing);
        advance = (int)(advanceWidth * scale + 0.5f);
        int left, top, right, bottom;
        stbtt_GetGlyphBitmapBox(_font, glyphId, scale, scale, &left, &top, &right, &bottom);
        x0 = left;
        y0 = top;
        x1 = right;
        y1 = bottom;
    }

    public void RasterizeGlyphBitmap(int glyphId, float fontSize, byte[] buffer, int startIndex, int outWidth, int outHeight,
        int outStride)
    {
        float scale = Scale(fontSize);
        fixed (byte* output = &buffer[startIndex])
            stbtt_MakeGlyphBitmap(_font, output, outWidth, outHeight, outStride, scale, scale, glyphId);
    }

    public int GetGlyphKernAdvance(int previousGlyphId, int glyphId, float fontSize)
    {
        long pair = ((long)previousGlyphId << 32) | (uint)glyphId;
        if (!_kernings.TryGetValue(pair, out int kerning))
            _kernings[pair] = kerning = stbtt_GetGlyphKernAdvance(_font, previousGlyphId, glyphId);
        return (int)(kerning * Scale(fontSize));
    }

    /// <summary>Unmaps the file.</summary>
    public void Dispose()
    {
        if (_data == null)
            return;
        _data = null;
        _view.SafeMemoryMappedViewHandle.ReleasePointer();
        _view.Dispose();
        _file.Dispose();
        _font.Dispose();
    }

    // The font system sizes a face by the height from its ascender to its descender.
    private float Scale(float fontSize) => stbtt_ScaleForPixelHeight(_font, fontSize);
}
