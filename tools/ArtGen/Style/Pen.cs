using SkiaSharp;

namespace RizurMart.ArtGen.Style;

/// <summary>
/// Short forms of the house-style strokes for painters that draw many small parts: polygons
/// from flat coordinate lists, rounded boxes, bars and glints.
/// </summary>
public static class Pen
{
    /// <summary>A closed polygon through x0, y0, x1, y1, ... in the house style.</summary>
    public static void Poly(this Ink ink, SKColor fill, bool shade, params float[] xy)
    {
        using var p = Path(xy);
        ink.Shape(p, fill, shade);
    }

    /// <summary>A flat polygon without outline (a detail laid over a shape).</summary>
    public static void FlatPoly(this Ink ink, SKColor fill, params float[] xy)
    {
        using var p = Path(xy);
        ink.Flat(p, fill);
    }

    /// <summary>A rounded box in the house style.</summary>
    public static void Box(this Ink ink, float x, float y, float w, float h, float r, SKColor fill, bool shade = true)
    {
        using var p = Shapes.Round(x, y, w, h, r);
        ink.Shape(p, fill, shade);
    }

    /// <summary>A flat rounded box without outline.</summary>
    public static void FlatBox(this Ink ink, float x, float y, float w, float h, float r, SKColor fill)
    {
        using var p = Shapes.Round(x, y, w, h, r);
        ink.Flat(p, fill);
    }

    /// <summary>A straight bar with an ink outline (handles, shafts, straps).</summary>
    public static void Rod(this Ink ink, float x0, float y0, float x1, float y1, SKColor color, float width)
    {
        using var p = new SKPath();
        p.MoveTo(x0, y0);
        p.LineTo(x1, y1);
        ink.Bar(p, color, width);
    }

    /// <summary>A star (five points unless told otherwise) with an outline.</summary>
    public static void StarMark(this Ink ink, float cx, float cy, float r, SKColor fill, int points = 5)
    {
        using var s = Shapes.Star(cx, cy, r, r * 0.45f, points);
        if (r >= 8)
        {
            ink.Shape(s, fill, shade: false);
            return;
        }
        // a small star keeps a thin outline, or the ink would swallow its fill
        ink.Flat(s, fill);
        ink.Stroke(s, Palette.Ink, MathF.Min(ink.Outline, 1.8f));
    }

    /// <summary>A four-pointed sparkle with a thin outline, which stays bright however small.</summary>
    public static void Twinkle(this Ink ink, float cx, float cy, float r, SKColor fill)
    {
        using var s = Shapes.Star(cx, cy, r, r * 0.3f, 4);
        ink.Flat(s, fill);
        ink.Stroke(s, Palette.Ink, MathF.Min(ink.Outline, 2));
    }

    /// <summary>A heart with an outline.</summary>
    public static void HeartMark(this Ink ink, float cx, float cy, float r, SKColor fill)
    {
        using var h = Shapes.Heart(cx, cy, r);
        ink.Shape(h, fill, shade: false);
    }

    /// <summary>A drop pointing up, its round end at (cx, cy).</summary>
    public static void DropMark(this Ink ink, float cx, float cy, float r, SKColor fill, bool shade = false)
    {
        using var d = Shapes.Drop(cx, cy, r);
        ink.Shape(d, fill, shade);
    }

    /// <summary>A small open eye: white with a dark pupil.</summary>
    public static void EyeMark(this Ink ink, float cx, float cy, float r, SKColor iris)
    {
        ink.Oval(cx, cy, r * 1.4f, r, Palette.White, shade: false);
        using var pupil = Shapes.Oval(cx, cy, r * 0.6f, r * 0.75f);
        ink.Flat(pupil, iris);
        using var dot = Shapes.Oval(cx - r * 0.2f, cy - r * 0.25f, r * 0.22f, r * 0.22f);
        ink.Flat(dot, Palette.White);
    }

    /// <summary>A flame pointing up with its base centred at (cx, cy).</summary>
    public static void Flame(this Ink ink, float cx, float cy, float s, SKColor outer, SKColor inner)
    {
        using var f = FlamePath(cx, cy, s);
        ink.Shape(f, outer, shade: false);
        using var core = FlamePath(cx, cy - s * 0.05f, s * 0.55f);
        ink.Flat(core, inner);
    }

    /// <summary>A leaf from (x, y) pointing along the angle in degrees.</summary>
    public static void Leaf(this Ink ink, float x, float y, float length, float degrees, SKColor fill)
    {
        ink.Canvas.Save();
        ink.Canvas.RotateDegrees(degrees, x, y);
        using var leaf = new SKPath();
        leaf.MoveTo(x, y);
        leaf.QuadTo(x + length * 0.5f, y - length * 0.32f, x + length, y);
        leaf.QuadTo(x + length * 0.5f, y + length * 0.32f, x, y);
        leaf.Close();
        ink.Shape(leaf, fill, shade: false);
        ink.Line(x + length * 0.15f, y, x + length * 0.8f, y, Palette.Shade(fill), 1.6f);
        ink.Canvas.Restore();
    }

    /// <summary>A zig-zag lightning bolt from top (x, y) down by the height.</summary>
    public static void Bolt(this Ink ink, float x, float y, float h, SKColor fill)
    {
        float u = h / 10;
        ink.Poly(fill, false, x + 2 * u, y, x - 3 * u, y + 5.5f * u, x, y + 5.5f * u, x - 2 * u, y + 10 * u, x + 4 * u, y + 3.8f * u, x + 0.8f * u, y + 3.8f * u, x + 3 * u, y);
    }

    /// <summary>A polygon path through a flat coordinate list.</summary>
    public static SKPath Path(params float[] xy)
    {
        var pts = new SKPoint[xy.Length / 2];
        for (int i = 0; i < pts.Length; i++) pts[i] = new SKPoint(xy[2 * i], xy[2 * i + 1]);
        return Shapes.Poly(pts);
    }

    private static SKPath FlamePath(float cx, float cy, float s)
    {
        var f = new SKPath();
        f.MoveTo(cx, cy - s);
        f.CubicTo(cx + s * 0.2f, cy - s * 0.6f, cx + s * 0.55f, cy - s * 0.45f, cx + s * 0.45f, cy - s * 0.1f);
        f.CubicTo(cx + s * 0.42f, cy + s * 0.12f, cx + s * 0.25f, cy + s * 0.2f, cx, cy + s * 0.2f);
        f.CubicTo(cx - s * 0.25f, cy + s * 0.2f, cx - s * 0.45f, cy + s * 0.1f, cx - s * 0.45f, cy - s * 0.12f);
        f.CubicTo(cx - s * 0.45f, cy - s * 0.4f, cx - s * 0.2f, cy - s * 0.45f, cx - s * 0.15f, cy - s * 0.7f);
        f.CubicTo(cx - s * 0.05f, cy - s * 0.55f, cx, cy - s * 0.7f, cx, cy - s);
        f.Close();
        return f;
    }
}
