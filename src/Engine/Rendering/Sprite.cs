using System.Numerics;

namespace RizurMart.Engine.Rendering;

/// <summary>
/// A named rectangle of an atlas image. World size = pixel size / <see cref="PixelsPerUnit"/>: every sprite
/// sheet is drawn for 100 pixels per world unit, so a 64-pixel sprite is 0.64 units wide and camera sizes
/// and walking speeds given in world units match the art.
/// </summary>
public sealed class Sprite
{
    /// <summary>Pixels of art per world unit, for every atlas.</summary>
    public const float PixelsPerUnit = 100f;

    /// <summary>Makes a sprite of <paramref name="atlas"/>.</summary>
    public Sprite(string atlas, string name, PixelRect rect, Vector2 pivot, SpriteBorder border = default)
    {
        Atlas = atlas;
        Name = name;
        Rect = rect;
        Pivot = pivot;
        Border = border;
    }

    /// <summary>The atlas (sheet) name.</summary>
    public string Atlas { get; }

    /// <summary>The sprite name within the atlas.</summary>
    public string Name { get; }

    /// <summary>Pixel rectangle in the atlas image.</summary>
    public PixelRect Rect { get; }

    /// <summary>Pivot as fractions from the left and from the bottom (0.5, 0.5 = centre).</summary>
    public Vector2 Pivot { get; }

    /// <summary>Nine-slice borders.</summary>
    public SpriteBorder Border { get; }

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    /// <inheritdoc />
    public override string ToString() => $"{Atlas}/{Name}";
}
