/*
 * Turns a filled sheet into one picture and a description of where each sprite sits in it. Write
 * lets the packer choose positions, draws each sprite there on a transparent canvas and saves the
 * PNG, then passes the same placements to Json, so rectangles and pixels agree. The folder must
 * already exist; files of the same name are overwritten.
 */
using System.Text.Json;
using SkiaSharp;

namespace RizurMart.ArtGen.Packing;

/// <summary>Packs a sheet and writes its PNG and its JSON atlas (names, rectangles, pivots, borders).</summary>
public static class AtlasWriter
{
    /// <summary>World units per pixel agreed with the engine.</summary>
    public const int PixelsPerUnit = 100;

    /// <summary>Writes &lt;name&gt;.png and &lt;name&gt;.json into the folder; returns the sheet's size.</summary>
    public static (int Width, int Height) Write(Sheet sheet, string folder)
    {
        // Throws for an empty sheet or sprites that fit no 2048-pixel sheet, before either file is
        // touched.
        var (placements, width, height) = ShelfPacker.Pack(sheet.Sprites);
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            foreach (var p in placements) canvas.DrawBitmap(p.Sprite.Bitmap, p.X, p.Y);
        }
        using (var image = SKImage.FromBitmap(bitmap))
        using (var png = image.Encode(SKEncodedImageFormat.Png, 100))
        using (var file = File.Create(Path.Combine(folder, sheet.Name + ".png")))
        {
            png.SaveTo(file);
        }
        File.WriteAllBytes(Path.Combine(folder, sheet.Name + ".json"), Json(sheet, placements));
        return (width, height);
    }

    private static byte[] Json(Sheet sheet, List<Placement> placements)
    {
        // Placements arrive tallest first, so this lookup lets the JSON keep the order of adding;
        // it needs unique names, which Sheet.Add enforces.
        var at = placements.ToDictionary(p => p.Sprite.Name);
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteString("image", sheet.Name + ".png");
            json.WriteNumber("pixelsPerUnit", PixelsPerUnit);
            json.WriteStartObject("sprites");
            foreach (var s in sheet.Sprites)
            {
                var p = at[s.Name];
                json.WriteStartObject(s.Name);
                json.WriteNumber("x", p.X);
                // Counts down from the sheet's top, whereas pivotY is a fraction up from the
                // sprite's bottom.
                json.WriteNumber("y", p.Y);
                json.WriteNumber("w", s.Bitmap.Width);
                json.WriteNumber("h", s.Bitmap.Height);
                json.WriteNumber("pivotX", Math.Round(s.PivotX, 4));
                json.WriteNumber("pivotY", Math.Round(s.PivotY, 4));
                if (s.Border is { } b)
                {
                    json.WriteStartArray("border");
                    foreach (int v in b) json.WriteNumberValue(v);
                    json.WriteEndArray();
                }
                json.WriteEndObject();
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        // Disposing the writer has flushed its buffer, so the newline lands after the closing
        // brace.
        stream.WriteByte((byte)'\n');
        return stream.ToArray();
    }
}
