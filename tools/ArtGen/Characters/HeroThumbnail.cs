using RizurMart.ArtGen.Faces;
using RizurMart.ArtGen.Style;
using SkiaSharp;

namespace RizurMart.ArtGen.Characters;

/// <summary>Small pictures of heroes for lists: a hero's portrait card and the marker of a fallen hero.</summary>
public static class HeroThumbnail
{
    /// <summary>Side of a thumbnail.</summary>
    public const int Size = 96;

    /// <summary>The hero's head and shoulders in its armour colour, on a card tinted by the armour.</summary>
    public static void Paint(Ink ink, CharacterLook c)
    {
        var canvas = ink.Canvas;
        float o = ink.Outline;
        using var card = Shapes.Round(o, o, Size - 2 * o, Size - 2 * o, 16);
        ink.Flat(card, Palette.Mix(Palette.Light(c.Body), Palette.Cream, 0.4f));
        canvas.Save();
        canvas.ClipPath(card, SKClipOperation.Intersect, true);
        using (var glow = Shapes.Oval(Size / 2f, Size * 0.4f, Size * 0.42f, Size * 0.36f)) ink.Flat(glow, Palette.White.WithAlpha(150));
        const float scale = 0.72f;
        canvas.Translate((Size - FacePainter.Size * scale) / 2, Size - FacePainter.Size * scale + 4);
        canvas.Scale(scale);
        new FacePainter(new Ink(canvas, o / scale), c.Head with { Collar = c.Body }, Expression.Neutral).Paint();
        canvas.Restore();
        ink.Stroke(card, Palette.Ink, o);
    }

    /// <summary>A fallen hero: a small tombstone with a cross, standing on a tuft of grass.</summary>
    public static void Grave(Ink ink, int w, int h)
    {
        using var stone = new SKPath();
        float l = w * 0.2f, r = w * 0.8f, top = h * 0.12f, foot = h - 12;
        stone.MoveTo(l, foot);
        stone.LineTo(l, top + (r - l) / 2);
        stone.ArcTo(new SKRect(l, top, r, top + (r - l)), 180, 180, false);
        stone.LineTo(r, foot);
        stone.Close();
        ink.Shape(stone, Palette.Grey);
        float cx = w / 2f, cy = top + (r - l) * 0.62f;
        ink.Line(cx, cy - 14, cx, cy + 16, Palette.Slate, 5);
        ink.Line(cx - 10, cy - 4, cx + 10, cy - 4, Palette.Slate, 5);
        using var grass = new SKPath();
        grass.MoveTo(w * 0.08f, h - 3);
        for (int i = 0; i < 6; i++)
        {
            float x0 = w * 0.08f + i * w * 0.14f;
            grass.LineTo(x0 + w * 0.07f, h - 16 - (i % 2) * 5);
            grass.LineTo(x0 + w * 0.14f, h - 3);
        }
        grass.Close();
        ink.Shape(grass, Palette.Green, shade: false);
    }
}
