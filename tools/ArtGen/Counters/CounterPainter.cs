using RizurMart.ArtGen.Style;
using SkiaSharp;

namespace RizurMart.ArtGen.Counters;

/// <summary>
/// The counter-list panel's pictures: a wooden cell board, the wish bubble, the lock flash, a dust puff, and
/// for each mart level an awning, a floor and a counter desk that grow richer with the level.
/// </summary>
public static class CounterPainter
{
    /// <summary>The awning's stripe colours and the desk's wood, level 1 to 7.</summary>
    private static readonly (SKColor Stripe, SKColor Wood, SKColor Top)[] Levels =
    [
        (Palette.Red, Palette.Wood, Palette.Paper),
        (Palette.Orange, Palette.Wood, Palette.Cream),
        (Palette.Green, Palette.Brown, Palette.Cream),
        (Palette.Teal, Palette.Brown, Palette.Steel),
        (Palette.Blue, Palette.WoodDark, Palette.Steel),
        (Palette.Purple, Palette.WoodDark, Palette.Gold),
        (Palette.Navy, Palette.Black, Palette.Gold),
    ];

    /// <summary>The floor's two tile colours, level 1 to 7.</summary>
    private static readonly (SKColor A, SKColor B)[] Floors =
    [
        (Palette.Hex("e9cf9a"), Palette.Hex("dcbb80")),
        (Palette.Hex("efd9a8"), Palette.Hex("d9b98a")),
        (Palette.Hex("d8e2c0"), Palette.Hex("c3d1a5")),
        (Palette.Hex("cfe3e0"), Palette.Hex("b6d2ce")),
        (Palette.Hex("d5dcef"), Palette.Hex("bcc6e2")),
        (Palette.Hex("e2d4ef"), Palette.Hex("cbb8e0")),
        (Palette.Hex("f1e6c4"), Palette.Hex("dccd9c")),
    ];

    /// <summary>A cell: a wooden frame around a cream board with a shelf line behind the clerk.</summary>
    public static void Cell(Ink ink, int w, int h)
    {
        float o = ink.Outline;
        ink.Box(o, o, w - 2 * o, h - 2 * o, 16, Palette.Wood);
        ink.Box(o + 9, o + 9, w - 2 * o - 18, h - 2 * o - 18, 10, Palette.Cream, shade: false);
        ink.FlatBox(o + 14, h * 0.3f, w - 2 * o - 28, 6, 3, Palette.Paper);
        ink.Glint(o + 20, o + 18, 6, 4);
    }

    /// <summary>The wish bubble: a white rounded box with a tail at the bottom left.</summary>
    public static void Bubble(Ink ink, int w, int h)
    {
        float o = ink.Outline;
        ink.Poly(Palette.White, false, 18, h - 16, 26, h - o, 36, h - 16);
        ink.Box(o, o, w - 2 * o, h - 16 - o, 14, Palette.White);
    }

    /// <summary>The lock flash: a red padlock in a soft white glow.</summary>
    public static void Lock(Ink ink, int size)
    {
        float c = size / 2f;
        using (var glow = new SKPaint { IsAntialias = true, Color = Palette.White.WithAlpha(150), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10) })
            ink.Canvas.DrawCircle(c, c, c - 12, glow);
        using var shackle = new SKPath();
        shackle.AddArc(new SKRect(c - 20, c - 40, c + 20, c), 180, 180);
        ink.Stroke(shackle, Palette.Steel, 9);
        ink.Line(c - 20, c - 20, c - 20, c, Palette.Steel, 9);
        ink.Line(c + 20, c - 20, c + 20, c, Palette.Steel, 9);
        ink.Box(c - 32, c - 6, 64, 50, 10, Palette.Red);
        ink.Oval(c, c + 14, 7, 7, Palette.Ink, shade: false);
        ink.Rod(c, c + 16, c, c + 30, Palette.Ink, 5);
        ink.Glint(c - 20, c + 4, 5, 7);
    }

    /// <summary>A dust puff of three round clouds.</summary>
    public static void Puff(Ink ink, int size)
    {
        float c = size / 2f;
        ink.Oval(c - 18, c + 8, 20, 16, Palette.Light(Palette.Grey));
        ink.Oval(c + 18, c + 10, 18, 14, Palette.Light(Palette.Grey));
        ink.Oval(c, c - 6, 24, 20, Palette.White);
        ink.Glint(c - 8, c - 14, 5, 4);
    }

    /// <summary>The awning of level <paramref name="lv"/>: stripes with scalloped edge, a star per level past 3.</summary>
    public static void Top(Ink ink, int w, int h, int lv)
    {
        var (stripe, wood, top) = Levels[lv - 1];
        float o = ink.Outline;
        ink.Box(o, o, w - 2 * o, h * 0.35f, 6, wood);
        ink.FlatBox(o + 6, o + 6, w - 2 * o - 12, 10, 4, top);
        const int stripes = 12;
        float sw = (w - 2 * o) / stripes;
        float band = h * 0.35f, deep = h - 2 * o - 16;
        for (int s = 0; s < stripes; s++)
        {
            float x = o + s * sw;
            ink.Poly(s % 2 == 0 ? stripe : Palette.White, true, x, band, x + sw, band, x + sw, deep, x, deep);
            ink.Oval(x + sw / 2f, deep, sw / 2f, 14, s % 2 == 0 ? stripe : Palette.White);
        }
        for (int s = 0; s < lv - 3; s++) ink.StarMark(w / 2f + (s - (lv - 4) / 2f) * 44f, band / 2f + o / 2f, 14, Palette.Yellow);
    }

    /// <summary>The floor of level <paramref name="lv"/>: a checker of two tile colours.</summary>
    public static void Floor(Ink ink, int w, int h, int lv)
    {
        var (a, b) = Floors[lv - 1];
        const int tile = 40;
        for (int y = 0; y < h; y += tile)
            for (int x = 0; x < w; x += tile)
                ink.FlatBox(x, y, tile, tile, 0, (x / tile + y / tile) % 2 == 0 ? a : b);
    }

    /// <summary>The desk of level <paramref name="lv"/>: a wooden counter with a top of the level's colour and a till.</summary>
    public static void Desk(Ink ink, int w, int h, int lv)
    {
        var (stripe, wood, top) = Levels[lv - 1];
        float o = ink.Outline;
        ink.Box(o, h * 0.28f, w - 2 * o, h * 0.72f - o, 8, wood);
        ink.Box(o, o + 8, w - 2 * o, h * 0.22f, 6, top);
        for (int p = 1; p < 4; p++) ink.Line(o + p * (w - 2 * o) / 4f, h * 0.4f, o + p * (w - 2 * o) / 4f, h - o - 6, Palette.Shade(wood), 3);
        ink.Box(w * 0.68f, o, 40, h * 0.2f + 6, 5, stripe);
        ink.FlatBox(w * 0.68f + 8, o + 5, 24, 7, 2, Palette.Light(stripe));
    }
}
