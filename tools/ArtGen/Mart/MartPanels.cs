using RizurMart.ArtGen.Effects;
using RizurMart.ArtGen.Style;
using SkiaSharp;

namespace RizurMart.ArtGen.Mart;

/// <summary>
/// The mart's screen pictures: the building panel's background of each level (a 9-slice board under a
/// coloured header band that carries the mart's name), the completion picture of each level and the light
/// turning behind it.
/// </summary>
public static class MartPanels
{
    /// <summary>Size of a panel background and its slice borders (left, top, right, bottom); the top border holds the header band.</summary>
    public const int PanelSize = 160;

    /// <summary>The slice borders of a panel background.</summary>
    public static readonly int[] PanelBorder = [40, 60, 40, 40];

    /// <summary>Side of a completion picture and of the light.</summary>
    public const int CompleteSize = 288, LightSize = 384;

    /// <summary>Each level's frame and board colours; the game's name colours are chosen to read on the frame.</summary>
    public static readonly IReadOnlyList<(SKColor Frame, SKColor Board)> Looks =
    [
        (Palette.Wood, Palette.Paper),
        (Palette.Red, Palette.Cream),
        (Palette.Green, Palette.Cream),
        (Palette.Blue, Palette.White),
        (Palette.Teal, Palette.Cream),
        (Palette.Purple, Palette.Mix(Palette.Purple, Palette.White, 0.8f)),
        (Palette.Gold, Palette.Mix(Palette.Navy, Palette.White, 0.82f)),
    ];

    /// <summary>A level's panel background: rounded frame, header band, inner board and studs, more of them at higher levels.</summary>
    public static void Panel(Ink ink, int level)
    {
        var (frame, board) = Looks[level - 1];
        float o = ink.Outline, s = PanelSize;
        using var outer = Shapes.Round(o, o, s - 2 * o, s - 2 * o, 26);
        ink.Shape(outer, frame);
        using var band = Shapes.Round(o + 8, o + 6, s - 2 * o - 16, 44, 14);
        ink.Shape(band, Palette.Shade(frame), shade: false);
        using var bandLit = Shapes.Round(o + 14, o + 10, s - 2 * o - 28, 6, 3);
        ink.Flat(bandLit, Palette.Light(frame).WithAlpha(140));
        using var inner = Shapes.Round(o + 12, 62, s - 2 * o - 24, s - 62 - o - 12, 14);
        ink.Shape(inner, board, shade: false);
        using var innerShade = Shapes.Round(o + 14, 64, s - 2 * o - 28, 8, 4);
        ink.Flat(innerShade, Palette.Shade(board).WithAlpha(90));
        // studs in the corners: plain at first, gems from level 4, stars at the top levels
        foreach (var (x, y) in new[] { (o + 10f, s - o - 10f), (s - o - 10f, s - o - 10f) })
        {
            if (level >= 6) ink.StarMark(x, y, 8, Palette.Yellow);
            else if (level >= 4) ink.Oval(x, y, 5, 5, Palette.Sky);
            else ink.Oval(x, y, 4, 4, Palette.Light(frame));
        }
        if (level >= 3)
            foreach (float x in new[] { o + 6f, s - o - 6f }) ink.Oval(x, o + 28, 4, 4, level >= 5 ? Palette.Yellow : Palette.Light(frame));
    }

    /// <summary>A level's completion picture: the new building on a rayed badge with a ribbon of as many stars as the level.</summary>
    public static void Complete(Ink ink, MartLevel m)
    {
        float c = CompleteSize / 2f;
        var (frame, _) = Looks[m.Level - 1];
        ink.Oval(c, c - 6, 122, 122, Palette.Light(frame));
        ink.Canvas.Save();
        using (var disc = Shapes.Oval(c, c - 6, 122, 122)) ink.Canvas.ClipPath(disc, SKClipOperation.Intersect, true);
        for (int k = 0; k < 18; k++)
        {
            float a0 = k * MathF.Tau / 18, a1 = a0 + MathF.Tau / 36;
            ink.FlatPoly(Palette.Mix(Palette.Light(frame), Palette.White, 0.5f), c, c - 6, c + MathF.Cos(a0) * 200, c - 6 + MathF.Sin(a0) * 200, c + MathF.Cos(a1) * 200, c - 6 + MathF.Sin(a1) * 200);
        }
        ink.Canvas.Restore();
        using (var rim = Shapes.Oval(c, c - 6, 122, 122)) ink.Bar(rim, frame, 8);
        // the building, scaled to sit in the badge
        var (w, h, iso) = MartPainter.Frame(m);
        float bx0 = iso.At(0, m.Depth, 0).X, bx1 = iso.At(m.Width, 0, 0).X;
        float by0 = iso.At(0, 0, m.Top).Y, by1 = iso.At(m.Width, m.Depth, 0).Y;
        float scale = MathF.Min(190 / (bx1 - bx0), 180 / (by1 - by0));
        ink.Canvas.Save();
        ink.Canvas.Translate(c - (bx0 + bx1) / 2 * scale, c - 16 - (by0 + by1) / 2 * scale);
        ink.Canvas.Scale(scale);
        MartPainter.Paint(new Ink(ink.Canvas, ink.Outline / scale), m, iso);
        ink.Canvas.Restore();
        Ribbon(ink, c, CompleteSize - 52, frame, m.Level);
        foreach (var (x, y, r) in new[] { (30f, 40f, 14f), (256f, 56f, 11f), (40f, 200f, 9f), (250f, 190f, 12f) })
            ink.Twinkle(x, y, r, Palette.Yellow);
    }

    private static void Ribbon(Ink ink, float cx, float y, SKColor color, int stars)
    {
        foreach (int side in new[] { -1, 1 })
            ink.Poly(Palette.Shade(color), false, cx + side * 100, y - 4, cx + side * 136, y + 2, cx + side * 124, y + 18, cx + side * 136, y + 34, cx + side * 100, y + 34);
        using var band = new SKPath();
        band.MoveTo(cx - 112, y - 10);
        band.QuadTo(cx, y - 26, cx + 112, y - 10);
        band.LineTo(cx + 112, y + 26);
        band.QuadTo(cx, y + 10, cx - 112, y + 26);
        band.Close();
        ink.Shape(band, color);
        float step = 26, x0 = cx - (stars - 1) * step / 2;
        for (int k = 0; k < stars; k++)
        {
            float x = x0 + k * step, t = (x - cx) / 112;
            ink.StarMark(x, y + 8 - 16 * (1 - t * t), 10, Palette.Yellow);
        }
    }

    /// <summary>The light behind a completed mart: soft rays round a bright centre, meant to turn slowly.</summary>
    public static void Light(Ink ink)
    {
        float c = LightSize / 2f;
        Glow.Round(ink, c, c, c * 0.98f, Palette.Yellow, 0.55f);
        for (int k = 0; k < 16; k++)
        {
            float a0 = k * MathF.Tau / 16, a1 = a0 + MathF.Tau / 40, r = c * (k % 2 == 0 ? 0.98f : 0.78f);
            using var ray = Pen.Path(c, c, c + MathF.Cos(a0) * r, c + MathF.Sin(a0) * r, c + MathF.Cos(a1) * r, c + MathF.Sin(a1) * r);
            using var shader = SKShader.CreateRadialGradient(new SKPoint(c, c), r,
                [Palette.White.WithAlpha(200), Palette.Yellow.WithAlpha(120), Palette.Yellow.WithAlpha(0)], [0, 0.5f, 1], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { IsAntialias = true, Shader = shader };
            ink.Canvas.DrawPath(ray, paint);
        }
        Glow.Round(ink, c, c, c * 0.4f, Palette.White, 0.9f);
    }
}
