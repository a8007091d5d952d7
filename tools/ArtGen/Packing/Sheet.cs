using RizurMart.ArtGen.Style;
using SkiaSharp;

namespace RizurMart.ArtGen.Packing;

/// <summary>A named sprite sheet being filled: each sprite is drawn on its own canvas, then the whole sheet is packed.</summary>
public sealed class Sheet(string name)
{
    private readonly List<SpriteImage> _sprites = [];

    /// <summary>File name of the sheet, without extension.</summary>
    public string Name { get; } = name;

    /// <summary>The sprites added so far, in the order they were added.</summary>
    public IReadOnlyList<SpriteImage> Sprites => _sprites;

    /// <summary>
    /// Draws a sprite of w x h pixels. The outline width defaults to one 24th of the smaller side, so a
    /// small icon and a large panel carry lines of the same visual weight.
    /// </summary>
    public void Add(string name, int w, int h, Action<Ink> draw, float pivotX = 0.5f, float pivotY = 0.5f,
        int[]? border = null, float? outline = null)
    {
        if (_sprites.Any(s => s.Name == name)) throw new InvalidOperationException($"sprite {name} added twice to {Name}");
        var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            draw(new Ink(canvas, outline ?? DefaultOutline(w, h)));
        }
        _sprites.Add(new SpriteImage(name, bitmap, pivotX, pivotY, border));
    }

    /// <summary>The outline width for a picture of this size.</summary>
    private static float DefaultOutline(int w, int h) => Math.Clamp(Math.Min(w, h) / 24f, 2f, 6f);
}
