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

    /// <summary>
    /// Draws a sprite like <see cref="Add"/> on a w x h canvas, then trims the transparent rim and moves the
    /// pivot with the picture, so pictures laid over one another on a shared canvas still line up in the
    /// game while the sheet stores only what is drawn. The pivot may then lie outside the trimmed picture.
    /// </summary>
    public void AddTrimmed(string name, int w, int h, Action<Ink> draw, float pivotX, float pivotY, float outline)
    {
        Add(name, w, h, draw, pivotX, pivotY, outline: outline);
        var full = _sprites[^1];
        var bitmap = full.Bitmap;
        int left = w, top = h, right = -1, bottom = -1;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                if (bitmap.GetPixel(x, y).Alpha != 0)
                {
                    left = Math.Min(left, x);
                    right = Math.Max(right, x);
                    top = Math.Min(top, y);
                    bottom = Math.Max(bottom, y);
                }
        if (right < 0) throw new InvalidOperationException($"sprite {name} of {Name} is empty");
        int cw = right - left + 1, ch = bottom - top + 1;
        var trimmed = new SKBitmap(new SKImageInfo(cw, ch, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(trimmed))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.DrawBitmap(bitmap, -left, -top);
        }
        bitmap.Dispose();
        float px = pivotX * w - left, py = (1 - pivotY) * h - top;
        _sprites[^1] = new SpriteImage(name, trimmed, px / cw, 1 - py / ch, null);
    }

    /// <summary>The outline width for a picture of this size.</summary>
    private static float DefaultOutline(int w, int h) => Math.Clamp(Math.Min(w, h) / 24f, 2f, 6f);
}
