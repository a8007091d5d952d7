using RizurMart.ArtGen.Style;
using SkiaSharp;

namespace RizurMart.ArtGen.Battle;

/// <summary>The dungeon screen's own pieces: the HP gauges, the close button, the switch cover and the wave banner.</summary>
public static class BattleScreen
{
    /// <summary>Size of the boss's HP gauge frame, and where its fill's top left sits inside it.</summary>
    public const int BossFrameW = 320, BossFrameH = 48, BossInset = 10;

    /// <summary>Size of a hero's HP bar frame, and where its fill's top left sits inside it.</summary>
    public const int HeroFrameW = 64, HeroFrameH = 14, HeroInset = 3;

    /// <summary>
    /// A gauge frame: a rim in the given colour around a dark track, with studs on the rim's ends so the
    /// boss's gauge reads as a piece of the dungeon rather than a menu.
    /// </summary>
    public static void GaugeFrame(Ink ink, int w, int h, int inset, SKColor rim, bool studs)
    {
        float o = ink.Outline;
        using var outer = Shapes.Round(o / 2, o / 2, w - o, h - o, (h - o) / 2.6f);
        ink.Shape(outer, rim);
        using var track = Shapes.Round(inset - 1, inset - 1, w - 2 * inset + 2, h - 2 * inset + 2, 3);
        ink.Flat(track, Palette.Ink);
        using var deep = Shapes.Round(inset, inset + (h - 2 * inset) * 0.55f, w - 2 * inset, (h - 2 * inset) * 0.45f, 2);
        ink.Flat(deep, Palette.Black);
        if (!studs) return;
        foreach (float x in new[] { inset * 0.5f + 1, w - inset * 0.5f - 1 })
            ink.Oval(x, h / 2f, 3, 3, Palette.Light(rim), shade: false);
    }

    /// <summary>
    /// A gauge's fill: square-ended so it stretches from its left end without squashing, with a lit top
    /// half and a thin dark foot.
    /// </summary>
    public static void GaugeFill(Ink ink, int w, int h, SKColor fill)
    {
        using var bar = new SKPath();
        bar.AddRect(new SKRect(0, 0, w, h));
        ink.Flat(bar, fill);
        using var lit = new SKPath();
        lit.AddRect(new SKRect(0, h * 0.15f, w, h * 0.45f));
        ink.Flat(lit, Palette.Light(fill));
        using var foot = new SKPath();
        foot.AddRect(new SKRect(0, h * 0.8f, w, h));
        ink.Flat(foot, Palette.Shade(fill));
    }

    /// <summary>The close button: a round red button with a white cross.</summary>
    public static void Close(Ink ink, int s)
    {
        float c = s / 2f, r = c - ink.Outline;
        ink.Oval(c, c + 2, r, r - 2, Palette.Shade(Palette.Red), shade: false);
        ink.Oval(c, c - 1, r - 1, r - 3, Palette.Red);
        float a = r * 0.42f;
        using var cross = new SKPath();
        cross.MoveTo(c - a, c - 1 - a);
        cross.LineTo(c + a, c - 1 + a);
        cross.MoveTo(c + a, c - 1 - a);
        cross.LineTo(c - a, c - 1 + a);
        ink.Bar(cross, Palette.White, r * 0.24f);
        ink.Glint(c - r * 0.5f, c - r * 0.55f, r * 0.16f, r * 0.1f);
    }

    /// <summary>
    /// The cover shown at once and faded out at each dungeon switch, on the half-size canvas: a deep night
    /// with diagonal bands and two crossed swords in a ring, carrying no words.
    /// </summary>
    public static void Cover(Ink ink)
    {
        int w = Backdrop.W, h = Backdrop.H;
        var c = ink.Canvas;
        c.Clear(Palette.Navy);
        using (var stripe = new SKPaint { Color = Palette.Mix(Palette.Navy, Palette.Purple, 0.35f), IsAntialias = true })
            for (int i = -h; i < w; i += 60)
            {
                using var band = Shapes.Poly(new SKPoint(i, h), new SKPoint(i + 30, h), new SKPoint(i + 30 + h, 0), new SKPoint(i + h, 0));
                c.DrawPath(band, stripe);
            }
        float cx = w / 2f, cy = h / 2f;
        ink.Oval(cx, cy, 92, 92, Palette.Ink, shade: false);
        ink.Oval(cx, cy, 84, 84, Palette.Purple);
        Sword(ink, cx, cy, 45);
        Sword(ink, cx, cy, -45);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4;
            ink.Twinkle(cx + MathF.Cos(a) * 110, cy + MathF.Sin(a) * 110, 6, Palette.Yellow);
        }
    }

    // A sword through the centre, turned by the angle, its blade up.
    private static void Sword(Ink ink, float cx, float cy, float degrees)
    {
        ink.Canvas.Save();
        ink.Canvas.RotateDegrees(degrees, cx, cy);
        ink.Poly(Palette.Steel, true, cx - 8, cy + 20, cx - 8, cy - 58, cx, cy - 72, cx + 8, cy - 58, cx + 8, cy + 20);
        ink.Line(cx, cy - 60, cx, cy + 16, Palette.White, 2);
        ink.Box(cx - 26, cy + 20, 52, 10, 4, Palette.Gold);
        ink.Box(cx - 5, cy + 30, 10, 26, 3, Palette.WoodDark);
        ink.Oval(cx, cy + 60, 7, 7, Palette.Gold);
        ink.Canvas.Restore();
    }

    /// <summary>
    /// The wave banner's plate: a red ribbon with folded tails and a gold edge, its middle left plain for the
    /// text drawn over it.
    /// </summary>
    public static void WaveBanner(Ink ink, int w, int h)
    {
        float o = ink.Outline, tail = h * 0.55f, top = h * 0.14f, bottom = h * 0.86f;
        var dark = Palette.Shade(Palette.Red);
        // each tail hangs behind an end of the plate, lower than it, with a notch cut in its outer end
        foreach (int side in new[] { -1, 1 })
        {
            float edge = side < 0 ? o : w - o, inner = side < 0 ? tail * 1.2f : w - tail * 1.2f;
            float tTop = top + h * 0.2f, tBottom = h - o;
            float plateEnd = side < 0 ? tail * 0.6f : w - tail * 0.6f;
            ink.Poly(dark, false, inner, tTop, edge, tTop, edge - side * tail * 0.4f, (tTop + tBottom) / 2, edge, tBottom, plateEnd, tBottom, plateEnd, bottom - 2, inner, bottom - 2);
            // the fold where the ribbon turns back behind the plate
            ink.Poly(Palette.Shade(dark), false, plateEnd, bottom - 2, plateEnd, tBottom, plateEnd + side * tail * 0.3f, tBottom);
        }
        using var plate = Shapes.Round(tail * 0.6f, top, w - tail * 1.2f, bottom - top, 10);
        ink.Shape(plate, Palette.Red);
        using var edgeLine = Shapes.Round(tail * 0.6f + 7, top + 6, w - tail * 1.2f - 14, bottom - top - 12, 6);
        ink.Stroke(edgeLine, Palette.Gold, 3);
        for (int i = 0; i < 2; i++)
        {
            float x = i == 0 ? tail * 0.6f + 22 : w - tail * 0.6f - 22;
            ink.StarMark(x, (top + bottom) / 2, 9, Palette.Yellow);
        }
    }
}
