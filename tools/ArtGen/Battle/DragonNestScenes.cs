/*
 * Paints five fight backdrops and the props that stand in them. A scene method draws on the Ink it
 * is given from back to front: sky, skyline, ground, then props, so a later call covers an earlier
 * one and line order is depth order. Distant things are placed relative to Horizon, while much of
 * the foreground uses fixed heights. The prop helpers keep no state between calls, and other
 * scenes of the partial class can use them, as the beach does with Palm. Literal seeds make the
 * randomly placed details repeat from run to run.
 */
using RizurMart.ArtGen.Effects;
using RizurMart.ArtGen.Style;
using SkiaSharp;
using static RizurMart.ArtGen.Battle.Backdrop;

namespace RizurMart.ArtGen.Battle;

// The dragon nest: high volcanic mountains, from the foot pastures up to the fiery nest itself.
public static partial class DungeonScenes
{
    /// <summary>
    /// This is only a colour. A call such as Rock(ink, ...) binds to a method of the same name,
    /// because C# passes over a field that cannot be invoked when it looks up a called name.
    /// </summary>
    private static readonly SKColor Rock = Palette.Hex("8d7a6e");
    private static readonly SKColor FarRock = Palette.Hex("a8928a");
    private static readonly SKColor Lava = Palette.Hex("ff7a2a");

    // A pasture below the mountains: a red barn, a fence and hay bales on green grass.
    private static void Cow(Ink ink)
    {
        Sky(ink, Palette.Hex("5cbcef"), Palette.Hex("bfe9f8"));
        Orb(ink, 290, 70, 26, Palette.Yellow, Palette.Yellow);
        Cloud(ink, 20, 40, 0.45f, 0);
        Cloud(ink, 200, 120, 0.35f, 2);
        Ridge(ink, FarRock, Horizon - 30, 120, 4, 11, sharp: true);
        Ridge(ink, Palette.Hex("8fd16a"), Horizon, 60, 3, 12, sharp: false);
        Ground(ink, Palette.Lime, Palette.Green, 13);
        Barn(ink, 64, Horizon + 26);
        // Seven posts stand 28 apart, from x = 170 to 338, and reach from 44 to 14 below the
        // horizon. The two rails at 22 and 34 fall inside that span and run past the end posts, so
        // a change to one set of numbers needs the other checked.
        for (int i = 0; i < 7; i++) ink.Rod(170 + i * 28, Horizon + 44, 170 + i * 28, Horizon + 14, Palette.Wood, 4);
        ink.Rod(164, Horizon + 22, 350, Horizon + 22, Palette.Wood, 4);
        ink.Rod(164, Horizon + 34, 350, Horizon + 34, Palette.Wood, 4);
        Hay(ink, 40, 590, 1.2f);
        Hay(ink, 320, 610, 1f);
        Tree(ink, 340, Horizon + 10, 0.5f, Palette.Green);
        // The remainder of i by 2 drives both row and colour: even flowers are white at y = 560,
        // odd ones yellow at y = 610.
        for (int i = 0; i < 6; i++) Flower(ink, 30 + i * 58, 560 + (i % 2) * 50, i % 2 == 0 ? Palette.White : Palette.Yellow);
    }

    // Snowy peaks at dusk: pines heavy with snow and flakes in the air.
    private static void Snowman(Ink ink)
    {
        Sky(ink, Palette.Hex("3a4f9a"), Palette.Hex("a9c6ee"));
        Stars(ink, 21, 18, 140, Palette.White);
        Orb(ink, 80, 80, 20, Palette.Cream, Palette.Sky, crescent: true);
        Ridge(ink, Palette.Hex("c9d8f0"), Horizon - 20, 150, 4, 22, sharp: true);
        // The base, height, peak count and seed must equal those of the ridge just above, or the
        // caps drift off its tops. The call also has to come before the nearer ridge, which is
        // painted over both.
        SnowCaps(ink, Horizon - 20, 150, 4, 22);
        Ridge(ink, Palette.Hex("e4ecf7"), Horizon, 50, 3, 23, sharp: false);
        Ground(ink, Palette.Hex("f2f6fb"), Palette.Hex("c7d6ea"), 24);
        Pine(ink, 36, Horizon + 40, 1.1f);
        Pine(ink, 80, Horizon + 20, 0.8f);
        Pine(ink, 320, Horizon + 34, 1f);
        Pine(ink, 40, 620, 1.6f);
        Pine(ink, 335, 600, 1.4f);
        // The fixed seed gives the same snowfall on each run. A flake takes two draws, x then y,
        // so an extra draw in the loop would move the flakes that follow.
        var random = new Random(25);
        for (int i = 0; i < 40; i++)
        {
            using var flake = Shapes.Oval((float)random.NextDouble() * W, (float)random.NextDouble() * H, 2, 2);
            ink.Flat(flake, Palette.White.WithAlpha(230));
        }
    }

    // A stony canyon: boulders, standing stones and glowing crystals.
    private static void Golem(Ink ink)
    {
        Sky(ink, Palette.Hex("8fb8c9"), Palette.Hex("dbe6d8"));
        Cloud(ink, 180, 50, 0.4f, 1);
        Ridge(ink, FarRock, Horizon - 40, 130, 3, 31, sharp: true);
        Ridge(ink, Rock, Horizon, 80, 4, 32, sharp: true);
        Ground(ink, Palette.Hex("c2ab8a"), Palette.Hex("9c8568"), 33);
        Dolmen(ink, 300, Horizon + 24, 1f);
        Dolmen(ink, 50, Horizon + 14, 0.7f);
        Crystal(ink, 60, 610, 1.9f, Palette.Teal);
        Crystal(ink, 26, 630, 1.1f, Palette.Sky);
        Crystal(ink, 310, 590, 1.5f, Palette.Teal);
        Crystal(ink, 340, 625, 0.9f, Palette.Sky);
        Crystal(ink, 200, Horizon + 40, 0.6f, Palette.Teal);
        Rock(ink, 120, 625, 70, 34, Palette.Grey);
        Rock(ink, 250, Horizon + 30, 40, 22, Palette.Grey);
        Rock(ink, 20, Horizon + 60, 50, 28, Rock);
    }

    // A steaming jungle below a smoking volcano: ferns, palms and a fossil in the mud.
    private static void TRex(Ink ink)
    {
        Sky(ink, Palette.Hex("f3a45a"), Palette.Hex("ffe2a0"));
        // Painted before the jungle ridge so that the ridge can overlap the foot of the cone.
        Volcano(ink, 220, Horizon - 10, 1.1f, smoking: true);
        Ridge(ink, Palette.Hex("4f9a58"), Horizon, 70, 5, 41, sharp: false);
        Ground(ink, Palette.Hex("8fbf4f"), Palette.Hex("6f9e3a"), 42);
        Palm(ink, 120, Horizon + 8, 0.6f);
        Palm(ink, 40, Horizon + 60, 1f);
        Palm(ink, 330, Horizon + 40, 0.8f);
        Fern(ink, 30, 640, 1.6f, Palette.Green);
        Fern(ink, 340, 640, 1.5f, Palette.Green);
        Fern(ink, 90, 650, 1f, Palette.Lime);
        Fern(ink, 300, Horizon + 80, 0.6f, Palette.Green);
        Fern(ink, 20, Horizon + 110, 0.7f, Palette.Lime);
        Bone(ink, 180, 610, 1f);
        // Lies close to the first bone but turned to 30 degrees instead of the default -10, so the
        // two cross at an angle.
        Bone(ink, 150, 600, 0.8f, 30);
    }

    // The nest itself: a flaming volcano under a red sky, lava rivers and a ring of eggs.
    private static void Dragon(Ink ink)
    {
        Sky(ink, Palette.Hex("6b1f2e"), Palette.Hex("f2703a"));
        Volcano(ink, 180, Horizon - 6, 1.3f, smoking: false);
        Ridge(ink, Palette.Hex("5a3a3a"), Horizon, 60, 4, 51, sharp: true);
        Ground(ink, Palette.Hex("7a5248"), Palette.Hex("5e3c34"), 52);
        using (var river = new SKPath())
        {
            // The path begins at x = -4, outside the canvas, so the river's left end is never seen
            // as a cut edge.
            river.MoveTo(-4, 450);
            river.CubicTo(80, 430, 60, 520, 140, 560);
            river.CubicTo(200, 590, 240, 600, 364, 590);
            // One path is drawn twice: the wide lava band first, then a thin yellow line along its
            // middle as the hot core. In the other order the band would hide the core.
            ink.Bar(river, Lava, 12);
            ink.Stroke(river, Palette.Yellow, 4);
        }
        // The clutch sits at x = 30, 56 and 82, with the middle egg raised by 8 and in the second
        // colour. The right-hand clutch follows the same pattern from x = 280.
        for (int i = 0; i < 3; i++) Egg(ink, 30 + i * 26, 630 - (i % 2) * 8, i % 2 == 0 ? Palette.Red : Palette.Orange);
        for (int i = 0; i < 3; i++) Egg(ink, 280 + i * 26, 625 - (i % 2) * 8, i % 2 == 0 ? Palette.Orange : Palette.Gold);
        // The third number is the flame size, and the glow and the stone are sized from it. For 30
        // the glow has radius 54 and is centred 18 above the flame's foot, and the stone is 72 by
        // 15. Glow, stone, flame is the needed order, as the flame stands in front.
        foreach (var (x, y, s) in new[] { (24f, Horizon + 60, 30f), (50f, Horizon + 70, 20f), (336f, Horizon + 90, 34f), (310f, Horizon + 96, 22f) })
        {
            Glow.Round(ink, x, y - s * 0.6f, s * 1.8f, Palette.Orange, 0.5f);
            Rock(ink, x, y + 4, s * 2.4f, s * 0.5f, Palette.Hex("4a302c"));
            ink.Flame(x, y, s, Palette.Orange, Palette.Yellow);
        }
        var random = new Random(53);
        for (int i = 0; i < 24; i++)
        {
            // The height is scaled by Horizon rather than H, which keeps the sparks in the sky.
            float x = (float)random.NextDouble() * W, y = (float)random.NextDouble() * Horizon;
            Glow.Round(ink, x, y, 4, Palette.Yellow, 0.9f);
        }
        // Comes last so that it also falls over the flames, eggs and sparks.
        Vignette(ink, Palette.Hex("2b0f14"), 0.5f);
    }

    /// <summary>
    /// The x is the middle of the barn and baseY its ground line. The walls are 80 wide with the
    /// gable tip 80 up, and the black roof band, painted over them, overhangs by 6 on both sides.
    /// The red lines run corner to corner of the door, so they must change with its box.
    /// </summary>
    private static void Barn(Ink ink, float x, float baseY)
    {
        ink.Poly(Palette.Red, true, x - 40, baseY, x - 40, baseY - 50, x, baseY - 80, x + 40, baseY - 50, x + 40, baseY);
        ink.Poly(Palette.Black, false, x - 46, baseY - 48, x, baseY - 86, x + 46, baseY - 48, x + 40, baseY - 44, x, baseY - 76, x - 40, baseY - 44);
        ink.Box(x - 14, baseY - 34, 28, 34, 2, Palette.White);
        ink.Line(x - 14, baseY - 34, x + 14, baseY, Palette.Red, 3);
        ink.Line(x + 14, baseY - 34, x - 14, baseY, Palette.Red, 3);
        ink.Box(x - 8, baseY - 62, 16, 12, 2, Palette.Cream);
    }

    /// <summary>
    /// The point (x, y) is the middle of the bale's bottom edge. The straw marks start at -18, 0
    /// and 18 times the scale and lean right, but their width stays 2 at any scale.
    /// </summary>
    private static void Hay(Ink ink, float x, float y, float s)
    {
        ink.Box(x - 26 * s, y - 30 * s, 52 * s, 30 * s, 10 * s, Palette.Gold);
        for (int i = 0; i < 3; i++) ink.Line(x - 18 * s + i * 18 * s, y - 24 * s, x - 14 * s + i * 18 * s, y - 6 * s, Palette.Orange, 2);
    }

    /// <summary>
    /// The stem grows 10 up from its foot at (x, y), and the bloom is centred 12 up so that it
    /// covers the stem's end. The orange heart has to follow the petals.
    /// </summary>
    private static void Flower(Ink ink, float x, float y, SKColor petals)
    {
        ink.Line(x, y, x, y - 10, Palette.Green, 2);
        using var bloom = Shapes.Star(x, y - 12, 6, 3.5f, 5);
        ink.Shape(bloom, petals, shade: false);
        using var heart = Shapes.Oval(x, y - 12, 2, 2);
        ink.Flat(heart, Palette.Orange);
    }

    // White caps on the same peaks as the ridge of that seed, so they sit on its tops.
    private static void SnowCaps(Ink ink, float baseY, float height, int peaks, int seed)
    {
        // Replays the ridge's random numbers instead of asking it for its peaks, so the count and
        // order of draws in this loop are part of the contract: height, sideways position, then
        // one unused.
        var random = new Random(seed);
        float step = (W + 20f) / peaks;
        for (int i = 0; i < peaks; i++)
        {
            // A peak gets 55 to 100 percent of the full height. With height 150 that is 82.5 to
            // 150, and the cap, three tenths of the peak, is about 25 to 45 deep.
            float x0 = -10 + i * step, peak = height * (0.55f + 0.45f * (float)random.NextDouble());
            float tx = x0 + step * (0.35f + 0.3f * (float)random.NextDouble());
            // Thrown away on purpose: it uses up the third number of this peak, so that the next
            // pass starts at the right place in the sequence.
            random.NextDouble();
            float ty = baseY - peak, d = peak * 0.3f;
            ink.Poly(Palette.White, false, tx, ty, tx + d * 0.6f, ty + d, tx + d * 0.2f, ty + d * 0.8f, tx - d * 0.1f, ty + d * 1.05f, tx - d * 0.4f, ty + d * 0.75f, tx - d * 0.6f, ty + d);
        }
    }

    /// <summary>
    /// The foot of the trunk is at (x, y). At scale 1 the tiers are 30 tall but only 18 apart, with
    /// half-widths of 26, 20 and 14. They are painted from the bottom up, so a tier overlaps the
    /// tip of the one below, and the lowest hides the top 2 of the trunk.
    /// </summary>
    private static void Pine(Ink ink, float x, float y, float s)
    {
        ink.Box(x - 4 * s, y - 14 * s, 8 * s, 14 * s, 2, Palette.Brown, shade: false);
        for (int t = 0; t < 3; t++)
        {
            float top = y - 14 * s - (t + 1) * 18 * s, half = (26 - t * 6) * s;
            ink.Poly(Palette.Teal, true, x, top - 10 * s, x + half, top + 20 * s, x - half, top + 20 * s);
            ink.FlatPoly(Palette.White, x, top - 10 * s, x + half * 0.45f, top + 3 * s, x, top, x - half * 0.45f, top + 3 * s);
        }
    }

    // Two standing stones under a flat lintel, their feet on (x, y).
    private static void Dolmen(Ink ink, float x, float y, float s)
    {
        // The stones are 76 tall and the lintel's underside is at 74, so it overlaps their tops by
        // 2 and no gap shows. It is painted after them for that reason.
        ink.Box(x - 30 * s, y - 76 * s, 18 * s, 76 * s, 4 * s, Palette.Grey);
        ink.Box(x + 12 * s, y - 76 * s, 18 * s, 76 * s, 4 * s, Palette.Grey);
        ink.Box(x - 40 * s, y - 92 * s, 80 * s, 18 * s, 5 * s, Palette.Grey);
        ink.Line(x - 24 * s, y - 50 * s, x - 18 * s, y - 40 * s, Palette.Slate, 2);
    }

    /// <summary>
    /// Two shards share a foot at y: a taller one in the given colour, then a lighter one in front,
    /// leaning right. The glow comes first so that it stays behind both.
    /// </summary>
    private static void Crystal(Ink ink, float x, float y, float s, SKColor color)
    {
        Glow.Round(ink, x, y - 20 * s, 34 * s, color, 0.45f);
        ink.Poly(color, true, x - 8 * s, y, x - 12 * s, y - 26 * s, x - 4 * s, y - 44 * s, x + 4 * s, y - 26 * s, x + 2 * s, y);
        ink.Poly(Palette.Light(color), true, x, y, x + 4 * s, y - 30 * s, x + 12 * s, y - 38 * s, x + 14 * s, y - 20 * s, x + 10 * s, y);
    }

    private static void Volcano(Ink ink, float x, float baseY, float s, bool smoking)
    {
        // Smoke or glow is painted before the cone, which then hides whatever reaches below the
        // crater rim. At scale 1 the puffs step 14 to the right and 26 up while they grow, from a
        // radius of 16 to 31 across.
        if (smoking)
            for (int i = 0; i < 4; i++) ink.Oval(x + (i - 1.5f) * 8 * s + i * 6 * s, baseY - 130 * s - i * 26 * s, (16 + i * 5) * s, (12 + i * 4) * s, Palette.Grey, shade: false);
        else Glow.Round(ink, x, baseY - 120 * s, 90 * s, Palette.Orange, 0.7f);
        ink.Poly(Palette.Hex("7a5a50"), true, x - 130 * s, baseY, x - 30 * s, baseY - 118 * s, x + 30 * s, baseY - 118 * s, x + 130 * s, baseY);
        // The first two points repeat the crater rim of the cone above, so the lava starts exactly
        // at its edge; the rest form tongues down the slope.
        ink.FlatPoly(Lava, x - 30 * s, baseY - 118 * s, x + 30 * s, baseY - 118 * s, x + 22 * s, baseY - 106 * s, x + 8 * s, baseY - 80 * s, x - 2 * s, baseY - 100 * s, x - 14 * s, baseY - 70 * s, x - 22 * s, baseY - 108 * s);
        // The flames need a second test after the cone because they stand in front of it. Sizes
        // are 14, 20, 26, 20 and 14 times the scale, tallest in the middle.
        if (!smoking)
            for (int i = -2; i <= 2; i++) ink.Flame(x + i * 11 * s, baseY - 114 * s, (26 - Math.Abs(i) * 6) * s, Palette.Orange, Palette.Yellow);
    }

    /// <summary>
    /// The leaves spring from the trunk's end, 8 right of and 120 above the foot at scale 1, at
    /// angles from -170 to 0 in steps of 34. The beach scene places its coconuts by these numbers,
    /// so they must move together.
    /// </summary>
    private static void Palm(Ink ink, float x, float y, float s)
    {
        using var trunk = new SKPath();
        trunk.MoveTo(x, y);
        trunk.QuadTo(x + 20 * s, y - 60 * s, x + 8 * s, y - 120 * s);
        ink.Bar(trunk, Palette.Wood, 9 * s);
        for (int i = 0; i < 6; i++) ink.Leaf(x + 8 * s, y - 120 * s, 60 * s, -170 + i * 34, Palette.Green);
    }

    // A fan of long leaves springing from (x, y).
    private static void Fern(Ink ink, float x, float y, float s, SKColor color)
    {
        // Seven leaves run from -160 to about -20 degrees, evenly about the vertical, and
        // alternate plain and shaded so that neighbours stay distinct.
        for (int i = 0; i < 7; i++) ink.Leaf(x, y, 70 * s, -160 + i * 23.3f, i % 2 == 0 ? color : Palette.Shade(color));
    }

    /// <summary>
    /// The bone is laid out level and the canvas is turned about (x, y) instead. Save and Restore
    /// must stay paired, or what is painted next would be tilted too.
    /// </summary>
    private static void Bone(Ink ink, float x, float y, float s, float degrees = -10)
    {
        ink.Canvas.Save();
        ink.Canvas.RotateDegrees(degrees, x, y);
        ink.Rod(x - 18 * s, y, x + 18 * s, y, Palette.Cream, 5 * s);
        foreach (int side in new[] { -1, 1 })
        {
            ink.Oval(x + side * 20 * s, y - 4 * s, 5 * s, 5 * s, Palette.Cream, shade: false);
            ink.Oval(x + side * 20 * s, y + 4 * s, 5 * s, 5 * s, Palette.Cream, shade: false);
        }
        ink.Canvas.Restore();
    }

    /// <summary>
    /// The y is the bottom of the shell: the oval is centred 18 up with a vertical radius of 18.
    /// </summary>
    private static void Egg(Ink ink, float x, float y, SKColor shell)
    {
        ink.Oval(x, y - 18, 13, 18, shell);
        ink.Line(x - 8, y - 20, x + 8, y - 14, Palette.Yellow, 2.5f);
    }
}
