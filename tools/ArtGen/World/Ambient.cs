using RizurMart.ArtGen.Style;
using SkiaSharp;

namespace RizurMart.ArtGen.World;

/// <summary>The things that keep the field map alive on their own: drifting clouds and a swimming fish.</summary>
public static class Ambient
{
    /// <summary>The clouds: size and the puffs (centre x, centre y, radius, as fractions of the height).</summary>
    public static readonly IReadOnlyList<(int W, int H, (float X, float Y, float R)[] Puffs)> Clouds =
    [
        (220, 110, [(0.55f, 0.62f, 0.32f), (0.95f, 0.45f, 0.4f), (1.35f, 0.55f, 0.34f), (1.62f, 0.68f, 0.22f)]),
        (170, 96, [(0.45f, 0.62f, 0.3f), (0.85f, 0.48f, 0.38f), (1.25f, 0.64f, 0.28f)]),
        (260, 120, [(0.5f, 0.66f, 0.28f), (0.85f, 0.5f, 0.36f), (1.25f, 0.4f, 0.4f), (1.65f, 0.56f, 0.34f), (1.9f, 0.7f, 0.2f)]),
        (130, 80, [(0.5f, 0.62f, 0.3f), (0.85f, 0.5f, 0.36f), (1.15f, 0.64f, 0.26f)]),
    ];

    /// <summary>A cloud: round puffs on a flat base, white with a cool shade along the underside.</summary>
    public static void Cloud(Ink ink, int w, int h, (float X, float Y, float R)[] puffs)
    {
        float o = ink.Outline;
        using var shape = new SKPath();
        foreach (var (x, y, r) in puffs)
        {
            using var puff = Shapes.Oval(o + x * h, y * h, r * h, r * h);
            using var joined = shape.Op(puff, SKPathOp.Union);
            shape.Reset();
            shape.AddPath(joined);
        }
        using var baseRect = Shapes.Round(o + puffs[0].X * h, h * 0.6f, puffs[^1].X * h - puffs[0].X * h, h * 0.4f - o - 1, h * 0.2f);
        using var cloud = shape.Op(baseRect, SKPathOp.Union);
        using var fill = new SKPaint { IsAntialias = true, Color = Palette.Mix(Palette.Sky, Palette.White, 0.55f) };
        ink.Canvas.DrawPath(cloud, fill);
        ink.Canvas.Save();
        ink.Canvas.ClipPath(cloud, SKClipOperation.Intersect, true);
        using var lit = Shapes.Moved(cloud, -h * 0.04f, -h * 0.12f);
        fill.Color = Palette.White;
        ink.Canvas.DrawPath(lit, fill);
        ink.Canvas.Restore();
        ink.Stroke(cloud, Palette.Ink, o);
    }

    /// <summary>
    /// Frame f of n of a fish seen from above, swimming right with its tail beating: turned head-down for
    /// the front view (swimming toward the viewer), head-up for the back view, whose dorsal fin shows.
    /// </summary>
    public static void Fish(Ink ink, int w, int h, int f, int n, bool front)
    {
        float cx = w / 2f, cy = h / 2f, beat = MathF.Sin(f * MathF.Tau / n);
        var canvas = ink.Canvas;
        canvas.Save();
        canvas.RotateDegrees(front ? 22 : -22, cx, cy);
        canvas.Save();
        canvas.RotateDegrees(beat * 22, cx - 8, cy);
        using (var tail = Shapes.Poly(new SKPoint(cx - 10, cy), new SKPoint(cx - 27, cy - 11), new SKPoint(cx - 22, cy), new SKPoint(cx - 27, cy + 11)))
            ink.Shape(tail, Palette.Orange, shade: false);
        canvas.Restore();
        foreach (int side in new[] { -1, 1 })
        {
            using var fin = Shapes.Oval(cx + 2, cy + side * (9 + beat * side), 5, 3.5f);
            ink.Shape(fin, Palette.Orange, shade: false);
        }
        ink.Oval(cx + 2, cy, 17, 8.5f, Palette.Orange);
        using (var patch = Shapes.Oval(cx - 2, cy - 1, 6, 4)) ink.Flat(patch, Palette.White);
        if (!front) ink.Line(cx - 6, cy, cx + 8, cy, Palette.Shade(Palette.Orange), 3);
        foreach (int side in new[] { -1, 1 })
        {
            using var eye = Shapes.Oval(cx + 12, cy + side * 4, 1.8f, 1.8f);
            ink.Flat(eye, Palette.Ink);
        }
        canvas.Restore();
    }
}
