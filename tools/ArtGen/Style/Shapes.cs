using SkiaSharp;

namespace RizurMart.ArtGen.Style;

/// <summary>Path builders for the shapes the painters reuse.</summary>
public static class Shapes
{
    /// <summary>An ellipse around a centre.</summary>
    public static SKPath Oval(float cx, float cy, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return p;
    }

    /// <summary>A rectangle with rounded corners.</summary>
    public static SKPath Round(float x, float y, float w, float h, float r)
    {
        var p = new SKPath();
        p.AddRoundRect(new SKRect(x, y, x + w, y + h), r, r);
        return p;
    }

    /// <summary>A closed polygon through the given points.</summary>
    public static SKPath Poly(params SKPoint[] points)
    {
        var p = new SKPath();
        p.AddPoly(points, true);
        return p;
    }

    /// <summary>A regular star with the given number of points.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points, float turn = -MathF.PI / 2)
    {
        var pts = new SKPoint[points * 2];
        for (int i = 0; i < pts.Length; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            float a = turn + i * MathF.PI / points;
            pts[i] = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return Poly(pts);
    }

    /// <summary>A rounded drop pointing up, its round end centred at (cx, cy).</summary>
    public static SKPath Drop(float cx, float cy, float r)
    {
        var p = new SKPath();
        p.MoveTo(cx, cy - r * 2.1f);
        p.CubicTo(cx + r * 0.4f, cy - r * 1.3f, cx + r, cy - r * 0.6f, cx + r, cy);
        p.ArcTo(new SKRect(cx - r, cy - r, cx + r, cy + r), 0, 180, false);
        p.CubicTo(cx - r, cy - r * 0.6f, cx - r * 0.4f, cy - r * 1.3f, cx, cy - r * 2.1f);
        p.Close();
        return p;
    }

    /// <summary>A heart centred at (cx, cy) with the given half width.</summary>
    public static SKPath Heart(float cx, float cy, float r)
    {
        var p = new SKPath();
        p.MoveTo(cx, cy + r);
        p.CubicTo(cx - r * 1.6f, cy - r * 0.1f, cx - r * 0.9f, cy - r * 1.3f, cx, cy - r * 0.45f);
        p.CubicTo(cx + r * 0.9f, cy - r * 1.3f, cx + r * 1.6f, cy - r * 0.1f, cx, cy + r);
        p.Close();
        return p;
    }

    /// <summary>A copy of a path moved by (dx, dy).</summary>
    public static SKPath Moved(SKPath path, float dx, float dy)
    {
        var p = new SKPath(path);
        p.Transform(SKMatrix.CreateTranslation(dx, dy));
        return p;
    }
}
