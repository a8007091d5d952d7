/*
 * Renders a sheet's sprites into numbered PNG pages for checking by eye. Write cuts the sprite
 * list into pages, and WritePage draws each page as a grid and saves it, replacing a file of the
 * same name. The folder must already exist.
 */
using RizurMart.ArtGen.Packing;
using SkiaSharp;

namespace RizurMart.ArtGen;

/// <summary>
/// Lays every sprite of a sheet on a checkered board with its name under it, for a person to look at.
/// Names use a system font when one is installed; the pictures themselves never do.
/// </summary>
public static class ContactSheet
{
    /// <summary>
    /// Side of a sprite's square in pixels; Label is the strip added beneath it for the name.
    /// </summary>
    private const int Cell = 200;
    private const int Label = 18;

    private const int PerPage = 36;

    /// <summary>Writes contact-&lt;sheet&gt;-&lt;page&gt;.png into the folder, 36 sprites a page.</summary>
    public static void Write(Sheet sheet, string folder)
    {
        // An empty sheet writes nothing, and 37 sprites give two pages, the second with one
        // sprite.
        for (int page = 0; page * PerPage < sheet.Sprites.Count; page++)
            WritePage(sheet.Sprites.Skip(page * PerPage).Take(PerPage).ToList(), Path.Combine(folder, $"contact-{sheet.Name}-{page + 1}.png"));
    }

    private static void WritePage(List<SpriteImage> sprites, string path)
    {
        // Write never passes an empty list; with no sprites, columns would be 0 and the next line
        // would divide by zero.
        int columns = Math.Min(6, sprites.Count);
        // Rounds up: 8 sprites in 6 columns give 13 / 6 = 2 rows.
        int rows = (sprites.Count + columns - 1) / columns;
        using var bitmap = new SKBitmap(columns * Cell, rows * (Cell + Label));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(new SKColor(0x80, 0x80, 0x90));
        using var typeface = LabelFace();
        using var font = new SKFont(typeface, 11);
        using var text = new SKPaint { IsAntialias = true, Color = SKColors.White };
        using var light = new SKPaint { Color = new SKColor(0xd8, 0xd8, 0xe0) };
        using var dark = new SKPaint { Color = new SKColor(0xb8, 0xb8, 0xc4) };
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        for (int n = 0; n < sprites.Count; n++)
        {
            var s = sprites[n];
            float x = n % columns * Cell, y = n / columns * (Cell + Label);
            for (int cy = 0; cy < Cell; cy += 10)
                for (int cx = 0; cx < Cell; cx += 10)
                    canvas.DrawRect(x + cx, y + cy, 10, 10, (cx + cy) / 10 % 2 == 0 ? light : dark);
            // Leaves a 4-pixel margin and caps enlargement: a 96-pixel sprite grows to 144, while
            // a 300-pixel one shrinks to 192.
            float scale = Math.Min(1.5f, (Cell - 8f) / Math.Max(s.Bitmap.Width, s.Bitmap.Height));
            float w = s.Bitmap.Width * scale, h = s.Bitmap.Height * scale;
            using var image = SKImage.FromBitmap(s.Bitmap);
            canvas.DrawImage(image, new SKRect(x + (Cell - w) / 2, y + (Cell - h) / 2, x + (Cell + w) / 2, y + (Cell + h) / 2), sampling);
            canvas.DrawText(s.Name, x + 3, y + Cell + 13, SKTextAlign.Left, font, text);
        }
        using var png = SKImage.FromBitmap(bitmap).Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        png.SaveTo(file);
    }

    private static SKTypeface LabelFace()
    {
        const string dejavu = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
        // Falls back to the default typeface, so a missing font does not stop the sheet.
        return File.Exists(dejavu) ? SKTypeface.FromFile(dejavu) : SKTypeface.Default;
    }
}
