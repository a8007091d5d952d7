/*
 * Paints the start-up pictures in layers: a later call covers an earlier one, so the order of
 * calls decides what stands in front. Logo and TitleLogo work from the size they are given, while
 * TitleBack and LoadingCover place their pieces at fixed points of the 720 x 1280 screen and fit
 * no other size. The private helpers draw the awning, sky, clouds, hills and trees, and Cart.Paint
 * supplies the emblem for both the badge and the cover.
 */
using RizurMart.ArtGen.Sheets;
using RizurMart.ArtGen.Style;
using RizurMart.ArtGen.UI;
using RizurMart.ArtGen.World;
using SkiaSharp;

namespace RizurMart.ArtGen.Screens;

/// <summary>Painters of the full-screen pictures shown while the game starts: logo, title and loading cover.</summary>
public static class BootScreens
{
    /// <summary>The logical screen the full-screen pictures are drawn for.</summary>
    public const int ScreenW = 720, ScreenH = 1280;

    /// <summary>The studio badge of the logo screen: a round seal with the cart and the name.</summary>
    public static void Logo(Ink ink, int s)
    {
        float c = s / 2f;
        // The radius gives up one outline width, which leaves room for the stroke inside the
        // picture's edge.
        ink.Oval(c, c, c - ink.Outline, c - ink.Outline, Palette.Navy);
        ink.Oval(c, c, c * 0.84f, c * 0.84f, Palette.Cream, shade: false);
        for (int i = 0; i < 12; i++)
        {
            // Twelve stars, 30 degrees apart, sit on the navy ring. With s = 480 and an outline of
            // 6 the ring runs from radius 201.6 to 234, and the stars, centred at 220.8, reach
            // from about 210 to 231.
            float a = MathF.PI * 2 * i / 12;
            using var star = Shapes.Star(c + MathF.Cos(a) * c * 0.92f, c + MathF.Sin(a) * c * 0.92f, s * 0.022f, s * 0.01f, 5);
            ink.Flat(star, Palette.Yellow);
        }
        // Shifted a little to the right because the cart's handle sticks out on its left.
        Cart.Paint(ink, c + s * 0.03f, c - s * 0.1f, s * 0.52f);
        const string name = "RIZUR";
        float h = s * 0.13f;
        // Measure and Draw must get the same height, or the name drifts off centre.
        Lettering.Draw(ink, name, c - Lettering.Measure(name, h) / 2, c + s * 0.2f, h, Palette.Red, s * 0.035f);
    }

    /// <summary>The game's name on a wooden sign with a striped shop awning.</summary>
    public static void TitleLogo(Ink ink, int w, int h)
    {
        float o = ink.Outline;
        using var board = Shapes.Round(o + 10, 56, w - 2 * o - 20, h - 56 - o, 34);
        ink.Shape(board, Palette.Wood);
        using var face = Shapes.Round(34, 76, w - 68, h - 76 - 24, 22);
        ink.Shape(face, Palette.Cream, shade: false);
        // Drawn after the board so that it hides the board's top edge: the awning reaches down to
        // 72, past the board's 56, and stops short of the cream face at 76.
        Awning(ink, 0, 8, w, 64, 8);
        const string top = "RIZUR'S", bottom = "MART";
        float th = 58, bh = 104;
        Lettering.Draw(ink, top, (w - Lettering.Measure(top, th)) / 2, 98, th, Palette.Gold, 15);
        Lettering.Draw(ink, bottom, (w - Lettering.Measure(bottom, bh)) / 2, 184, bh, Palette.Red, 26);
    }

    /// <summary>The title screen's backdrop: sky, sun, clouds, hills, the mart and trees.</summary>
    public static void TitleBack(Ink ink)
    {
        var c = ink.Canvas;
        Bands(c, (0, Palette.Hex("6cc7f0")), (380, Palette.Sky), (720, Palette.Hex("a8e2f7")));
        ink.Oval(590, 200, 70, 70, Palette.Yellow, shade: false);
        Cloud(ink, 140, 150, 1.1f);
        Cloud(ink, 520, 380, 0.8f);
        Cloud(ink, 250, 560, 0.9f);
        // The far hill comes first, so the nearer, lower one overlaps it.
        Hill(ink, 880, 260, Palette.Hex("8fd16a"));
        Hill(ink, 1000, 180, Palette.Lime);
        var mart = WorldSheet.Mart;
        c.Save();
        var (mw, mh) = BuildingPainter.SizeOf(mart);
        const float scale = 1.9f;
        // Centres the mart and puts its bottom edge at 1070. The move comes before the scaling, so
        // it is counted in screen pixels.
        c.Translate(ScreenW / 2f - mw * scale / 2, 1070 - mh * scale);
        c.Scale(scale);
        // The scale also thickens strokes, so the outline is divided by it first: 5 / 1.9 drawn at
        // 1.9 times comes out as 5 again.
        BuildingPainter.Paint(new Ink(c, ink.Outline / scale), mart);
        c.Restore();
        using var ground = new SKPath();
        ground.AddRect(new SKRect(0, 1090, ScreenW, ScreenH));
        ink.Flat(ground, Palette.Green);
        using var path = Shapes.Poly(new SKPoint(300, 1090), new SKPoint(420, 1090), new SKPoint(520, ScreenH), new SKPoint(200, ScreenH));
        ink.Flat(path, Palette.Paper);
        TreeAt(ink, 70, 1130, 1.6f);
        TreeAt(ink, 640, 1160, 1.8f);
    }

    /// <summary>
    /// The loading cover: the mart's awning along the top, warm diagonal stripes, a wooden floor and the
    /// emblem in the middle. It carries no words, so it needs no translation.
    /// </summary>
    public static void LoadingCover(Ink ink)
    {
        var c = ink.Canvas;
        c.Clear(Palette.Cream);
        using (var stripe = new SKPaint { Color = Palette.Paper, IsAntialias = true })
            for (int i = -ScreenH; i < ScreenW; i += 120)
            {
                // A band leans right by the full screen height, so the first must start at -1280
                // for its top to begin at x = 0. Bands 60 wide at steps of 120 leave equal gaps.
                using var band = Shapes.Poly(new SKPoint(i, ScreenH), new SKPoint(i + 60, ScreenH), new SKPoint(i + 60 + ScreenH, 0), new SKPoint(i + ScreenH, 0));
                c.DrawPath(band, stripe);
            }
        using var floor = new SKPath();
        floor.AddRect(new SKRect(0, 1060, ScreenW, ScreenH));
        ink.Flat(floor, Palette.Wood);
        for (int x = 0; x < ScreenW; x += 90) ink.Line(x, 1060, x - 40, ScreenH, Palette.Shade(Palette.Wood), 4);
        // Follows the board lines so that it covers their upper ends.
        ink.Line(0, 1060, ScreenW, 1060, Palette.Ink, ink.Outline);
        // Ten pixels of overhang on both sides push the outer outlines off the screen.
        Awning(ink, -10, 0, ScreenW + 20, 150, 8);
        ink.Oval(ScreenW / 2f, 600, 210, 210, Palette.White, shade: false);
        Cart.Paint(ink, ScreenW / 2f + 10, 610, 300);
    }

    private static void Awning(Ink ink, float x, float y, float w, float h, int stripes)
    {
        // A stripe ends in a half circle as wide as itself, so h must be at least half a stripe.
        // At w = 640 with 8 stripes, sw is 80 and r is 40.
        float sw = w / stripes, r = sw / 2;
        for (int i = 0; i < stripes; i++)
        {
            using var s = new SKPath();
            float x0 = x + i * sw;
            s.MoveTo(x0, y);
            s.LineTo(x0 + sw, y);
            s.LineTo(x0 + sw, y + h - r);
            // Sweeps from the right side through the bottom to the left, starting exactly where
            // the last line ended.
            s.ArcTo(new SKRect(x0, y + h - 2 * r, x0 + sw, y + h), 0, 180, false);
            s.Close();
            ink.Shape(s, i % 2 == 0 ? Palette.Red : Palette.White);
        }
    }

    /// <summary>
    /// The bands must be sorted by Y from top to bottom: one ends where the next begins, and the
    /// last runs to the screen's bottom.
    /// </summary>
    private static void Bands(SKCanvas c, params (float Y, SKColor Color)[] bands)
    {
        for (int i = 0; i < bands.Length; i++)
        {
            float bottom = i + 1 < bands.Length ? bands[i + 1].Y : ScreenH;
            using var paint = new SKPaint { Color = bands[i].Color };
            c.DrawRect(0, bands[i].Y, ScreenW, bottom - bands[i].Y, paint);
        }
    }

    /// <summary>
    /// The point (x, y) is the centre of the left puff, not of the cloud, which spans from x - 40s
    /// to x + 143s.
    /// </summary>
    private static void Cloud(Ink ink, float x, float y, float s)
    {
        using var cloud = new SKPath();
        cloud.AddCircle(x, y, 40 * s);
        cloud.AddCircle(x + 50 * s, y - 18 * s, 50 * s);
        cloud.AddCircle(x + 105 * s, y, 38 * s);
        cloud.AddRoundRect(new SKRect(x - 40 * s, y - 10 * s, x + 143 * s, y + 40 * s), 25 * s, 25 * s);
        // Merges the overlapping pieces into one shape, so the outline follows the rim and does
        // not cross the inside.
        using var union = cloud.Simplify();
        ink.Shape(union, Palette.White);
    }

    /// <summary>
    /// The left edge starts at top and the right edge ends 0.7 of rise higher: 880 and 260 give
    /// 698. Running 20 past the sides and bottom keeps the cut edges out of view.
    /// </summary>
    private static void Hill(Ink ink, float top, float rise, SKColor color)
    {
        using var hill = new SKPath();
        hill.MoveTo(-20, top);
        hill.CubicTo(180, top - rise, 420, top - rise * 0.2f, 740, top - rise * 0.7f);
        hill.LineTo(740, ScreenH + 20);
        hill.LineTo(-20, ScreenH + 20);
        hill.Close();
        ink.Shape(hill, color, shade: false);
    }

    private static void TreeAt(Ink ink, float x, float feet, float s)
    {
        ink.Canvas.Save();
        // Places the middle of the 96-wide tree at x and the point 124 down its 128-high box at
        // feet.
        ink.Canvas.Translate(x - 48 * s, feet - 124 * s);
        ink.Canvas.Scale(s);
        Scenery.Tree(new Ink(ink.Canvas, ink.Outline / s), 96, 128, Palette.Green);
        ink.Canvas.Restore();
    }
}
