using SkiaSharp;

namespace RizurMart.ArtGen.World;

/// <summary>
/// The 2:1 isometric projection of the map: x runs to the lower right, y to the lower left, z up. One
/// map unit along x or y is one pixel across and half a pixel down.
/// </summary>
public readonly record struct Iso(float OriginX, float OriginY)
{
    /// <summary>The screen point of a map point.</summary>
    public SKPoint At(float x, float y, float z) => new(OriginX + x - y, OriginY + (x + y) / 2 - z);

    /// <summary>A closed polygon through map points given as (x, y, z) triples.</summary>
    public SKPath Poly(params (float X, float Y, float Z)[] points)
    {
        var screen = new SKPoint[points.Length];
        for (int i = 0; i < points.Length; i++) screen[i] = At(points[i].X, points[i].Y, points[i].Z);
        var p = new SKPath();
        p.AddPoly(screen, true);
        return p;
    }
}
