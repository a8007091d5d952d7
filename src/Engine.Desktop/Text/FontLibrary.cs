using FontStashSharp;
using FontStashSharp.Interfaces;

namespace RizurMart.Engine.Desktop.Text;

/// <summary>
/// The game's font slots: slot 0 (Noto Sans CJK Korean face) serves every language but Japanese, slot 1
/// (Japanese face) serves Japanese, so each script gets its own glyph shapes. Both fall back to the Thai and
/// Arabic faces for the letters their main face lacks (the language panel names Thai and Arabic in Japanese
/// too). Glyphs are rasterised on demand, so any Hangul
/// syllable or kanji a player types draws without a character list. A slot's faces are mapped from their files
/// on its first use (<see cref="MappedFontFace"/>), after each has passed <see cref="FontFileCheck"/>. Measuring
/// needs no graphics device.
/// </summary>
public sealed class FontLibrary
{
    /// <summary>Font files of each slot inside the fonts folder, main face first, then its fallbacks in order.</summary>
    public static readonly IReadOnlyList<IReadOnlyList<string>> SlotFiles =
    [
        ["NotoSansCJKkr-Regular.otf", "NotoSansThai-Regular.ttf", "NotoSansArabic-Regular.ttf"],
        ["NotoSansCJKjp-Regular.otf", "NotoSansThai-Regular.ttf", "NotoSansArabic-Regular.ttf"],
    ];

    /// <summary>
    /// The side of a glyph atlas page, in texels (four bytes each). The first screens fill a strip of one page;
    /// a full page opens the next, so a page this size keeps little more than the glyphs drawn.
    /// </summary>
    public const int AtlasPageTexels = 512;

    private readonly string _folder;
    private readonly FontSystem?[] _systems = new FontSystem?[SlotFiles.Count];
    private readonly List<IFontSource>?[] _faces = new List<IFontSource>?[SlotFiles.Count];

    /// <summary>Serves the slots from the font files in <paramref name="folder"/>.</summary>
    public FontLibrary(string folder)
    {
        _folder = folder;
    }

    /// <summary>
    /// Checks every slot's file without loading it, so a missing or damaged font stops the host before any
    /// text is laid out; throws <see cref="InvalidDataException"/> or <see cref="FileNotFoundException"/> naming it.
    /// </summary>
    public void CheckFiles()
    {
        for (int slot = 0; slot < SlotFiles.Count; slot++)
        {
            foreach (var file in SlotFiles[slot])
                FontFileCheck.Check(SlotPath(slot, file));
        }
    }

    /// <summary>The slot's face at a pixel size; an unknown slot falls back to slot 0.</summary>
    public SpriteFontBase Font(int slot, float size) => System(slot).GetFont(Math.Max(1, size));

    /// <summary>Whether one of the slot's faces has a glyph for the code point; the rest draw as nothing.</summary>
    public bool HasGlyph(int slot, int codepoint)
    {
        System(slot);
        foreach (var face in _faces[Slot(slot)]!)
        {
            if (face.GetGlyphId(codepoint) != null)
                return true;
        }
        return false;
    }

    /// <summary>Bytes of the glyph atlases the slots have filled so far (four per texel).</summary>
    public long AtlasBytes()
    {
        long bytes = 0;
        foreach (var system in _systems)
        {
            if (system == null)
                continue;
            foreach (var atlas in system.Atlases)
                bytes += (long)atlas.Width * atlas.Height * 4;
        }
        return bytes;
    }

    private static int Slot(int slot) => slot < 0 || slot >= SlotFiles.Count ? 0 : slot;

    private FontSystem System(int slot)
    {
        slot = Slot(slot);
        if (_systems[slot] is { } loaded)
            return loaded;
        var faces = new List<IFontSource>();
        var recorder = new FaceRecorder(faces);
        var system = new FontSystem(new FontSystemSettings
        {
            FontLoader = recorder,
            TextureWidth = AtlasPageTexels,
            TextureHeight = AtlasPageTexels,
        });
        foreach (var file in SlotFiles[slot])
        {
            recorder.Next = MappedFontFace.Open(SlotPath(slot, file));
            system.AddFont(FaceRecorder.HandedBeside);
        }
        _faces[slot] = faces;
        _systems[slot] = system;
        return system;
    }

    private string SlotPath(int slot, string file)
    {
        var path = Path.Combine(_folder, file);
        if (!File.Exists(path))
            throw new FileNotFoundException($"font slot {slot} needs {path}", path);
        return path;
    }

    /// <summary>
    /// Hands the font system the mapped faces, sizes each fallback face's em as the main face's, gives the Thai
    /// face its raised tone marks and keeps each face, so coverage can be asked. The font system takes a face
    /// as a byte array it passes to its loader; the mapped face is handed to the loader beside that call
    /// instead, so no copy of the file is made.
    /// </summary>
    private sealed class FaceRecorder(List<IFontSource> faces) : IFontLoader
    {
        /// <summary>The array passed to the font system in place of a face's bytes.</summary>
        public static readonly byte[] HandedBeside = [];

        private float _mainHeightPerEm;

        /// <summary>The face the next call of <see cref="Load"/> answers.</summary>
        public MappedFontFace? Next { get; set; }

        public IFontSource Load(byte[] data)
        {
            var mapped = Next ?? throw new InvalidOperationException("a font was added without its mapped face");
            Next = null;
            IFontSource face = mapped;
            float heightPerEm = EmMatchedFace.HeightPerEm(mapped.Bytes);
            if (faces.Count == 0)
                _mainHeightPerEm = heightPerEm;
            else
                face = new EmMatchedFace(face, heightPerEm / _mainHeightPerEm);
            if (StackedThaiFace.IsThai(face))
                face = new StackedThaiFace(face);
            faces.Add(face);
            return face;
        }
    }
}
