using FontStashSharp;

namespace RizurMart.Engine.Desktop.Text;

/// <summary>
/// The game's font slots, one Noto Sans CJK face each: slot 0 (Korean face) serves every language but
/// Japanese, slot 1 (Japanese face) serves Japanese, so each script gets its own glyph shapes. Glyphs are
/// rasterised on demand, so any Hangul syllable or kanji a player types draws without a character list.
/// A face is read from disk on its first use, after the file has passed <see cref="FontFileCheck"/>.
/// Measuring needs no graphics device.
/// </summary>
public sealed class FontLibrary
{
    /// <summary>Font file of each slot, inside the fonts folder.</summary>
    public static readonly IReadOnlyList<string> SlotFiles = ["NotoSansCJKkr-Regular.otf", "NotoSansCJKjp-Regular.otf"];

    private readonly string _folder;
    private readonly FontSystem?[] _systems = new FontSystem?[SlotFiles.Count];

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
            FontFileCheck.Check(SlotPath(slot));
    }

    /// <summary>The slot's face at a pixel size; an unknown slot falls back to slot 0.</summary>
    public SpriteFontBase Font(int slot, float size) => System(slot).GetFont(Math.Max(1, size));

    private FontSystem System(int slot)
    {
        if (slot < 0 || slot >= _systems.Length)
            slot = 0;
        if (_systems[slot] is { } loaded)
            return loaded;
        var path = SlotPath(slot);
        var bytes = File.ReadAllBytes(path);
        // Checked again on the bytes read: the file may have changed since the start-up check.
        FontFileCheck.Check(new MemoryStream(bytes, writable: false), path);
        var system = new FontSystem(new FontSystemSettings());
        system.AddFont(bytes);
        _systems[slot] = system;
        return system;
    }

    private string SlotPath(int slot)
    {
        var path = Path.Combine(_folder, SlotFiles[slot]);
        if (!File.Exists(path))
            throw new FileNotFoundException($"font slot {slot} needs {path}", path);
        return path;
    }
}
