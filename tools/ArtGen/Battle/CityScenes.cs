/*
 * Paints the five city backdrops, one method each, onto the Ink it is given. The scenes layer from
 * back to front: sky, buildings or walls, the floor, then the props near the viewer, so a call's
 * place decides what it covers. The mansion hall lays its floor with Checkers, while the others
 * call Ground directly. Props are placed by plain coordinates, and some must agree with each
 * other, such as the neon signs and their reflections. Seeds are fixed, so the towers come out the
 * same on each run.
 */
using RizurMart.ArtGen.Effects;
using RizurMart.ArtGen.Style;
using SkiaSharp;
using static RizurMart.ArtGen.Battle.Backdrop;

namespace RizurMart.ArtGen.Battle;

// The city: a park, the highway, the school, a mansion hall and the electric town at night.
public static partial class DungeonScenes
{
    // A city park: towers behind the trees, a path, benches and flower beds.
    private static void Leafman(Ink ink)
    {
        Sky(ink, Palette.Hex("6cc7f0"), Palette.Hex("d6f1fa"));
        Cloud(ink, 200, 40, 0.4f, 0);
        Skyline(ink, Palette.Hex("a8b8d0"), Palette.Hex("e8f4fa"), 161, Horizon - 10);
        // The trees' feet lie 10 below the horizon, and the ground painted next covers them, so
        // the trees seem to stand behind its edge.
        for (int i = 0; i < 5; i++) Tree(ink, 20 + i * 80, Horizon + 10, 0.55f, i % 2 == 0 ? Palette.Green : Palette.Lime);
        Ground(ink, Palette.Lime, Palette.Green, 162);
        // The path widens from 60 at the far end to 240 at the near one, both centred on 180. It
        // runs 4 past the bottom so that its end does not show.
        ink.Poly(Palette.Paper, false, 150, Horizon + 12, 210, Horizon + 12, 300, H + 4, 60, H + 4);
        Bench(ink, 40, 560);
        Bench(ink, 290, 520);
        for (int i = 0; i < 5; i++) Flower(ink, 290 + i * 14, 620 - (i % 2) * 8, Palette.Pink);
        for (int i = 0; i < 5; i++) Flower(ink, 14 + i * 14, 630 - (i % 2) * 8, Palette.Yellow);
    }

    // The highway at sunset: asphalt with lane marks, crash barriers, signs and a roadside diner.
    private static void Biker(Ink ink)
    {
        Sky(ink, Palette.Hex("5a3a7a"), Palette.Hex("ffa65a"));
        // Centred 30 above the horizon with a radius of 50, the sun is cut off by the ridge and
        // ground painted after it, and so looks half set.
        Orb(ink, 180, Horizon - 30, 50, Palette.Yellow, Palette.Orange);
        Ridge(ink, Palette.Hex("7a4a6a"), Horizon, 60, 3, 171, sharp: true);
        Ground(ink, Palette.Hex("5a5666"), Palette.Hex("4a4656"), 172, marks: 20);
        ink.Poly(Palette.Hex("c9a070"), false, -4, Horizon + 2, 40, Horizon + 2, -4, Horizon + 40);
        ink.Poly(Palette.Hex("c9a070"), false, W + 4, Horizon + 2, W - 40, Horizon + 2, W + 4, Horizon + 40);
        // Lane marks grow toward the viewer: they start 10, 20, 50, 100, 170 and 260 below the
        // horizon, and their length rises from 6 to 26. Each is also wider at its near end. A mark
        // that would start below the picture is skipped.
        for (int i = 0; i < 6; i++)
        {
            float y0 = Horizon + 10 + i * i * 10, y1 = y0 + 6 + i * 4;
            if (y0 < H) ink.Poly(Palette.Yellow, false, 178 - i, y0, 182 + i, y0, 183 + i * 1.5f, y1, 177 - i * 1.5f, y1);
        }
        ink.Rod(-4, 470, 120, Horizon + 10, Palette.Steel, 6);
        ink.Rod(W + 4, 470, 240, Horizon + 10, Palette.Steel, 6);
        ink.Rod(320, Horizon + 10, 320, Horizon - 80, Palette.Slate, 5);
        // The board covers the top 4 of its post, so it must be painted after it.
        ink.Box(284, Horizon - 116, 72, 40, 6, Palette.Green);
        ink.Line(296, Horizon - 96, 344, Horizon - 96, Palette.White, 4);
        ink.Box(10, Horizon - 60, 80, 60, 4, Palette.Hex("c04a4a"));
        ink.Box(16, Horizon - 78, 68, 18, 4, Palette.Pink);
        ink.Box(20, Horizon - 46, 30, 20, 2, Palette.Yellow, shade: false);
        ink.Box(60, Horizon - 40, 20, 40, 2, Palette.WoodDark, shade: false);
        // The glow is centred on the pink roof sign, so the two have to move together.
        Glow.Round(ink, 50, Horizon - 69, 40, Palette.Pink, 0.4f);
        Tire(ink, 50, 620, 1.2f);
        Tire(ink, 320, 630, 1f);
    }

    // The schoolyard: the school with its clock, a chalk-lined court and a stack of books.
    private static void BadTeacher(Ink ink)
    {
        Sky(ink, Palette.Hex("7fd2f5"), Palette.Hex("e0f6fc"));
        Cloud(ink, 20, 30, 0.35f, 1);
        // The school reaches 2 below the horizon, so the ground painted later leaves no gap under
        // the wall.
        ink.Box(40, Horizon - 150, 280, 152, 4, Palette.Hex("f0c89a"));
        ink.Poly(Palette.Red, true, 30, Horizon - 150, 180, Horizon - 210, 330, Horizon - 150);
        ink.Oval(180, Horizon - 172, 18, 18, Palette.White);
        // The long hand points straight up and the short one to the right, at about three o'clock.
        ink.Line(180, Horizon - 172, 180, Horizon - 184, Palette.Ink, 2.5f);
        ink.Line(180, Horizon - 172, 188, Horizon - 170, Palette.Ink, 2.5f);
        // Two rows of six windows, less two: in the lower row, columns 2 and 3 span 144 to 172 and
        // 188 to 216, where they would run into the door at 160 to 200.
        for (int r = 0; r < 2; r++)
            for (int col = 0; col < 6; col++)
                if (!(r == 1 && col is 2 or 3)) ink.Box(56 + col * 44, Horizon - 130 + r * 56, 28, 34, 3, Palette.Sky);
        ink.Box(160, Horizon - 66, 40, 68, 4, Palette.Wood);
        Ground(ink, Palette.Hex("e0b47a"), Palette.Hex("c89a62"), 181);
        using (var court = Shapes.Oval(180, 470, 140, 70)) ink.Stroke(court, Palette.White.WithAlpha(220), 3);
        // The centre line ends at 400 and 540, the top and bottom of the oval (470 less and plus
        // 70), so changing the court's size means changing these too.
        ink.Line(180, 400, 180, 540, Palette.White.WithAlpha(220), 3);
        Tree(ink, 20, Horizon + 20, 0.6f, Palette.Green);
        Tree(ink, 345, Horizon + 24, 0.6f, Palette.Green);
        // The books stack upward from 630, each 6 narrower than the one below and moved in by 3,
        // which keeps them centred on 50.
        for (int i = 0; i < 3; i++) ink.Box(20 + i * 3, 630 - (i + 1) * 14, 60 - i * 6, 14, 2, i % 2 == 0 ? Palette.Blue : Palette.Red);
        ink.Box(270, 560, 80, 60, 4, Palette.Hex("2f5a3a"));
        ink.Line(282, 578, 320, 578, Palette.White, 2);
        ink.Line(282, 596, 336, 596, Palette.White, 2);
        ink.Rod(276, 620, 276, 640, Palette.Wood, 4);
        ink.Rod(344, 620, 344, 640, Palette.Wood, 4);
    }

    // A mansion hall: curtains, a chandelier, portraits and a checkered floor.
    private static void NastyMaid(Ink ink)
    {
        Sky(ink, Palette.Hex("5a2a4a"), Palette.Hex("8a4a6a"));
        for (int x = 20; x < W; x += 60) ink.Line(x, 0, x, Horizon, Palette.Hex("6a3a5a"), 8);
        Portrait(ink, 70, 120);
        Portrait(ink, 290, 120);
        // Subtracting side times a distance always steps inward from the picture's edge, so one
        // list of points gives both curtains. They are drawn in at 40 above the horizon, and their
        // hems hang 6 below it, where the floor covers them.
        foreach (int side in new[] { -1, 1 })
        {
            float x = side < 0 ? 0 : W;
            ink.Poly(Palette.Red, true, x, 0, x - side * 70, 0, x - side * 40, Horizon - 40, x - side * 60, Horizon + 6, x, Horizon + 6);
        }
        Chandelier(ink, 180, 0);
        // The floor has to follow the curtains and come before the furniture that stands on it.
        Checkers(ink, Palette.Cream, Palette.Black);
        ink.Box(20, 580, 50, 50, 6, Palette.Wood);
        ink.Oval(45, 570, 18, 8, Palette.Steel);
        ink.Box(300, 600, 50, 30, 6, Palette.Wood);
    }

    // The electric town at night: signs glowing in pink, sky and lime over a wet street.
    private static void Otaku(Ink ink)
    {
        Sky(ink, Palette.Hex("1a1440"), Palette.Hex("4a2a7a"));
        Stars(ink, 201, 10, 120, Palette.Cream);
        Skyline(ink, Palette.Hex("2a2456"), Palette.Pink, 202, Horizon);
        Sign(ink, 20, 150, 60, 90, Palette.Pink);
        Sign(ink, 284, 120, 64, 110, Palette.Sky);
        Sign(ink, 110, 200, 80, 34, Palette.Lime);
        Sign(ink, 210, 180, 60, 40, Palette.Gold);
        Ground(ink, Palette.Hex("3a3456"), Palette.Hex("4a4470"), 203, marks: 20);
        // Each x is the middle of a sign above, such as 20 + 60 / 2 = 50 for the pink one, with
        // the same colour. Moving or recolouring a sign means changing its entry here.
        foreach (var (x, color) in new[] { (50f, Palette.Pink), (316f, Palette.Sky), (150f, Palette.Lime), (240f, Palette.Gold) })
            Reflection(ink, x, Horizon + 6, 220, color);
        for (int i = 0; i < 4; i++) ink.Line(-4, Horizon + 40 + i * i * 22, W + 4, Horizon + 40 + i * i * 22, Palette.Hex("2e2a48"), 2);
        ink.Box(10, 580, 60, 50, 6, Palette.Slate);
        ink.Box(18, 588, 44, 30, 4, Palette.Sky);
        ink.Box(300, 590, 50, 40, 4, Palette.Cream);
        ink.HeartMark(325, 610, 10, Palette.Pink);
        Vignette(ink, Palette.Hex("0a0820"), 0.4f);
    }

    // A row of towers along a line, each with rows of windows; the lit ones in the given colour.
    private static void Skyline(Ink ink, SKColor wall, SKColor window, int seed, float baseY)
    {
        // One generator gives each tower its width (40 to 80), its height (90 to 220) and then the
        // seed for its windows, so an extra draw changes the towers after it.
        var random = new Random(seed);
        float x = -10;
        while (x < W)
        {
            float w = 40 + (float)random.NextDouble() * 40, h = 90 + (float)random.NextDouble() * 130;
            Block(ink, x, baseY, w, h, wall, window, random.Next(), 0.35f);
            // Neighbours overlap by 4, so no sky shows between them. As a tower is at least 40
            // wide, x grows by 36 or more and the loop ends.
            x += w - 4;
        }
    }

    /// <summary>
    /// A bench seen from the front, x being its left end and y the ground. The legs are painted
    /// first so that the seat hides their tops.
    /// </summary>
    private static void Bench(Ink ink, float x, float y)
    {
        ink.Rod(x + 6, y, x + 6, y - 16, Palette.Slate, 3);
        ink.Rod(x + 54, y, x + 54, y - 16, Palette.Slate, 3);
        ink.Box(x, y - 22, 60, 8, 2, Palette.Wood);
        ink.Box(x, y - 40, 60, 8, 2, Palette.Wood);
    }

    /// <summary>
    /// A tyre resting on y: its centre lies 18 * s higher, the same as its vertical radius.
    /// </summary>
    private static void Tire(Ink ink, float x, float y, float s)
    {
        ink.Oval(x, y - 18 * s, 26 * s, 18 * s, Palette.Black);
        ink.Oval(x, y - 18 * s, 11 * s, 7 * s, Palette.Slate, shade: false);
    }

    /// <summary>
    /// A framed portrait centred on (x, y), not standing on it. The picture is inset by 7 on each
    /// side, and the shoulders end exactly on its lower edge.
    /// </summary>
    private static void Portrait(Ink ink, float x, float y)
    {
        ink.Box(x - 26, y - 34, 52, 68, 4, Palette.Gold);
        ink.Box(x - 19, y - 27, 38, 54, 3, Palette.Hex("3a2a4a"), shade: false);
        ink.Oval(x, y - 6, 10, 12, Palette.Skin, shade: false);
        ink.Poly(Palette.Black, false, x - 16, y + 27, x - 12, y + 10, x + 12, y + 10, x + 16, y + 27);
    }

    private static void Chandelier(Ink ink, float x, float top)
    {
        ink.Line(x, top, x, top + 50, Palette.Gold, 3);
        using var arms = new SKPath();
        arms.MoveTo(x - 50, top + 60);
        arms.QuadTo(x, top + 90, x + 50, top + 60);
        ink.Bar(arms, Palette.Gold, 4);
        for (int i = -2; i <= 2; i++)
        {
            // The candles follow the sag of the arms: their feet lie 60, 67, 74, 67 and 60 below
            // top, while the curve dips to 75 in the middle.
            float cx = x + i * 25, cy = top + 60 + (2 - Math.Abs(i)) * 7;
            Glow.Round(ink, cx, cy - 10, 18, Palette.Yellow, 0.6f);
            ink.Box(cx - 3, cy - 10, 6, 10, 2, Palette.Cream, shade: false);
            ink.Flame(cx, cy - 11, 5, Palette.Orange, Palette.Yellow);
        }
    }

    // A checkered floor laid from the horizon down, its rows widening toward the viewer.
    private static void Checkers(Ink ink, SKColor light, SKColor dark)
    {
        // The same colour twice and no marks give a plain light floor, so the loop below needs to
        // paint just the dark tiles.
        Ground(ink, light, light, 0, marks: 0);
        float vanishX = W / 2f, vanishY = Horizon - 260;
        var ys = new List<float>();
        // The rows deepen with distance from the horizon: the lines fall 0, 10, 23.5 and about
        // 41.7 below it. A row lies between two neighbouring lines, hence r + 1 in the next loop.
        for (float y = Horizon; y < H + 40; y += 10 + (y - Horizon) * 0.35f) ys.Add(y);
        for (int r = 0; r + 1 < ys.Count; r++)
            for (int col = -10; col < 10; col++)
            {
                // Skips the light tiles. In C# the remainder of a negative number is negative, so
                // adding 2 brings it back to 0 or 1: row 0, column -3 gives -1, then 1, and is
                // painted dark.
                if (((r + col) % 2 + 2) % 2 == 0) continue;
                // Perspective: baseX is the position on the picture's bottom edge, where the
                // factor is 1 and a tile is 60 wide. Higher up, x is drawn toward vanishX in
                // proportion to the height left above vanishY.
                float X(float baseX, float y) => vanishX + (baseX - vanishX) * (y - vanishY) / (H - vanishY);
                float a = col * 60 + vanishX, b = a + 60;
                ink.FlatPoly(dark, X(a, ys[r]), ys[r], X(b, ys[r]), ys[r], X(b, ys[r + 1]), ys[r + 1], X(a, ys[r + 1]), ys[r + 1]);
            }
        // Painted last, as the first row of tiles starts on the horizon and would cover half of
        // this line.
        ink.Line(-4, Horizon, W + 4, Horizon, Palette.Ink, ink.Outline);
    }

    // A neon sign's light lying on the wet street: a streak fading away from the sign, broken by ripples.
    private static void Reflection(Ink ink, float x, float top, float length, SKColor color)
    {
        // The gradient is set in canvas coordinates over the whole length, so the seven streaks
        // share one fade instead of each starting bright again.
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, top + length),
            [color.WithAlpha(110), color.WithAlpha(0)], [0, 1], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        for (int i = 0; i < 7; i++)
        {
            // Streaks narrow from 24 to 12 and shift 3 left and right in turn. Each leaves 5 of
            // its slot empty, so length must be above 35 for them to have any height.
            float y = top + i * length / 7, half = 12 - i;
            ink.Canvas.DrawRoundRect(x - half + (i % 2 == 0 ? -3 : 3), y, half * 2, length / 7 - 5, 3, 3, paint);
        }
    }

    /// <summary>
    /// A neon sign with its top left at (x, y), painted over its own glow. An upright sign gets
    /// three bars spread over its height; a wide or square one gets a star, sized by its shorter
    /// side: 80 by 34 gives 10.2.
    /// </summary>
    private static void Sign(Ink ink, float x, float y, float w, float h, SKColor neon)
    {
        Glow.Round(ink, x + w / 2, y + h / 2, MathF.Max(w, h) * 0.8f, neon, 0.45f);
        ink.Box(x, y, w, h, 6, Palette.Black);
        using var tube = Shapes.Round(x + 5, y + 5, w - 10, h - 10, 4);
        ink.Stroke(tube, neon, 3);
        if (h > w) for (int i = 0; i < 3; i++) ink.Line(x + 14, y + 18 + i * (h - 30) / 3f, x + w - 14, y + 18 + i * (h - 30) / 3f, neon, 3);
        else ink.StarMark(x + w / 2, y + h / 2, MathF.Min(w, h) * 0.3f, neon);
    }
}
