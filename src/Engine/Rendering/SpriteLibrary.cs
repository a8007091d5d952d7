/*
 * Keeps sprites in memory by atlas name, then sprite name; an unknown atlas gives null from Get
 * and an empty list from GetFrames, not an exception.
 */
namespace RizurMart.Engine.Rendering;

/// <summary>An in-memory <see cref="ISpriteSource"/>: the host adds the sprites of each atlas it loads.</summary>
public sealed class SpriteLibrary : ISpriteSource
{
    /// <summary>
    /// The inner list stays in ordinal name order, which GetFrames returns as frame order: walk_10
    /// sorts before walk_2, so numbers need zero-padding.
    /// </summary>
    private readonly Dictionary<string, SortedList<string, Sprite>> _atlases = new(StringComparer.Ordinal);

    /// <summary>Adds (or replaces) a sprite.</summary>
    public void Add(Sprite sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        if (!_atlases.TryGetValue(sprite.Atlas, out var sprites))
            _atlases[sprite.Atlas] = sprites = new SortedList<string, Sprite>(StringComparer.Ordinal);
        sprites[sprite.Name] = sprite;
    }

    /// <inheritdoc />
    public Sprite? Get(string atlas, string name) =>
        _atlases.TryGetValue(atlas, out var sprites) && sprites.TryGetValue(name, out var sprite) ? sprite : null;

    /// <inheritdoc />
    public IReadOnlyList<Sprite> GetFrames(string atlas, string prefix)
    {
        if (!_atlases.TryGetValue(atlas, out var sprites)) return Array.Empty<Sprite>();
        var frames = new List<Sprite>();
        // Scans the whole atlas; an empty prefix matches every sprite, and no match leaves the
        // list empty.
        foreach (var (name, sprite) in sprites)
            if (name.StartsWith(prefix, StringComparison.Ordinal)) frames.Add(sprite);
        return frames;
    }
}
