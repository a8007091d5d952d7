using System.Collections.Concurrent;
using System.Numerics;
using RizurMart.Engine.Rendering;

namespace RizurMart.Engine.Desktop.Assets;

/// <summary>
/// The sprites of the sheets in one folder (see <see cref="AtlasFile"/> for the format): an atlas named A is
/// the file A.json beside its image. Each sheet is read on the first lookup of its name, so start-up does
/// not pay for sheets a screen never shows. Needs no graphics device; the renderer loads the image itself.
/// </summary>
public sealed class AtlasSpriteSource : ISpriteSource
{
    private readonly string _folder;
    // Looked up from the host's thread and from a scene built on a worker thread at once.
    private readonly ConcurrentDictionary<string, Sheet?> _sheets = new(StringComparer.Ordinal);

    /// <summary>Serves the sheets of <paramref name="folder"/>.</summary>
    public AtlasSpriteSource(string folder)
    {
        _folder = folder;
    }

    /// <summary>
    /// Reads every sheet of the folder and checks that its image is a PNG holding every sprite's rectangle,
    /// so a damaged sheet stops the host at start rather than leaving screens without their pictures; throws
    /// <see cref="InvalidDataException"/> or <see cref="FileNotFoundException"/> naming the file.
    /// </summary>
    public void CheckSheets()
    {
        foreach (var file in Directory.GetFiles(_folder, "*.json"))
        {
            var atlas = Path.GetFileNameWithoutExtension(file);
            var sheet = Load(atlas)!;
            if (!File.Exists(sheet.ImagePath))
                throw new FileNotFoundException($"{file}: its image {sheet.ImagePath} is missing", sheet.ImagePath);
            var (width, height) = PngHeader.Read(sheet.ImagePath);
            foreach (var sprite in sheet.Sprites)
            {
                var r = sprite.Rect;
                if (r.X + r.Width > width || r.Y + r.Height > height)
                    throw new InvalidDataException($"{file}: sprite '{sprite.Name}' lies outside its {width} × {height} image");
            }
        }
    }

    /// <inheritdoc />
    public Sprite? Get(string atlas, string name) =>
        Load(atlas) is { } sheet && sheet.Library.Get(atlas, name) is { } sprite ? sprite : null;

    /// <inheritdoc />
    public IReadOnlyList<Sprite> GetFrames(string atlas, string prefix) =>
        Load(atlas)?.Library.GetFrames(atlas, prefix) ?? [];

    /// <summary>Full path of the image of <paramref name="atlas"/>; throws when the atlas does not exist.</summary>
    public string ImagePath(string atlas) =>
        Load(atlas)?.ImagePath ?? throw new FileNotFoundException($"no sprite atlas {atlas} in {_folder}");

    private Sheet? Load(string atlas)
    {
        if (_sheets.TryGetValue(atlas, out var sheet))
            return sheet;
        var path = Path.Combine(_folder, atlas + ".json");
        if (atlas.IndexOfAny(['/', '\\']) >= 0 || !File.Exists(path))
        {
            // Remembered as missing, so a wrong name costs one file probe, not one per frame.
            _sheets[atlas] = null;
            return null;
        }

        var file = AtlasFile.Load(path);
        var library = new SpriteLibrary();
        var sprites = new List<Sprite>(file.Sprites.Count);
        foreach (var (name, entry) in file.Sprites)
        {
            var border = entry.Border is { } b ? new SpriteBorder(b[0], b[1], b[2], b[3]) : default;
            var sprite = new Sprite(atlas, name, new PixelRect(entry.X, entry.Y, entry.W, entry.H),
                new Vector2(entry.PivotX, entry.PivotY), border);
            library.Add(sprite);
            sprites.Add(sprite);
        }
        sheet = new Sheet(library, Path.Combine(_folder, file.Image), sprites);
        _sheets[atlas] = sheet;
        return sheet;
    }

    private sealed record Sheet(SpriteLibrary Library, string ImagePath, IReadOnlyList<Sprite> Sprites);
}
