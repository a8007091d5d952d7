/*
 * Paints five sea and shore backdrops, with the props they need, as further parts of the same
 * static class. Three scenes lie under water and build up from sky colours, light shafts, ridge
 * and sea bed; the beach and the deck slip a band of sea between sky and ground. As later calls
 * cover earlier ones, props follow the ground, and bubbles, mist and vignettes come near the end.
 * The heights where sky stops, sea lies and ground starts are repeated as offsets from Horizon and
 * have to be changed together.
 */
using RizurMart.ArtGen.Effects;
using RizurMart.ArtGen.Style;
using SkiaSharp;
using static RizurMart.ArtGen.Battle.Backdrop;

namespace RizurMart.ArtGen.Battle;

// The ocean: the sea bed and its reefs, the deep, a palm beach and a ghost ship's deck.
public static partial class DungeonScenes
{
    /// <summary>
    /// Read only when a scene is painted. C# sets no order between static field initialisers in
    /// different parts of a partial class, so this one should not be built from a colour declared
    /// in another part.
    /// </summary>
    private static readonly SKColor Sand = Palette.Hex("f1d79a");

    // The sea bed: light falling through blue water onto sand, weed and shells.
    private static void Squid(Ink ink)
    {
        // The offset of 20 below the horizon is used again for the ridge and the ground; changing
        // it in one call alone would pull the layers apart.
        Sky(ink, Palette.Hex("2f7fc8"), Palette.Hex("6fc6e6"), Horizon + 20);
        Shafts(ink, Palette.White, 0.25f, 60, 170, 280);
        Ridge(ink, Palette.Hex("3e8fb8"), Horizon + 20, 50, 4, 61, sharp: false);
        Ground(ink, Sand, Palette.Hex("d8b878"), 62, Horizon + 20);
        // The remainder is taken before the product, so heights alternate between 120 and 160. The
        // right-hand clump passes -10 where this one passes 10, which mirrors it.
        for (int i = 0; i < 5; i++) Weed(ink, 14 + i * 12, 640, 120 + i % 2 * 40, 10, Palette.Green);
        for (int i = 0; i < 4; i++) Weed(ink, 300 + i * 14, 640, 100 + i % 2 * 50, -10, Palette.Teal);
        Shell(ink, 150, 620, Palette.Pink);
        Shell(ink, 230, 600, Palette.Cream);
        ink.StarMark(110, 590, 12, Palette.Orange);
        Bubbles(ink, 63, 22, 20, 560, Palette.White);
    }

    // A bright coral reef with fish shapes and an old diving helmet in the sand.
    private static void Scuba(Ink ink)
    {
        Sky(ink, Palette.Hex("1d9fc7"), Palette.Hex("7fe0ea"), Horizon + 10);
        Shafts(ink, Palette.White, 0.3f, 90, 250);
        Ridge(ink, Palette.Hex("33a9b8"), Horizon + 10, 40, 3, 71, sharp: false);
        Ground(ink, Sand, Palette.Hex("dcbc7c"), 72, Horizon + 10);
        Coral(ink, 40, 630, 1.3f, Palette.Pink);
        Coral(ink, 320, 620, 1.1f, Palette.Orange);
        Coral(ink, 90, Horizon + 40, 0.6f, Palette.Purple);
        Coral(ink, 280, Horizon + 36, 0.6f, Palette.Red);
        // The helmet is built in layers: gold dome, blue window, then four darker studs 13 apart
        // along its lower edge.
        ink.Oval(200, 615, 20, 18, Palette.Gold);
        ink.Oval(200, 612, 10, 9, Palette.Sky, shade: false);
        for (int i = 0; i < 4; i++) ink.Oval(180 + i * 13, 630, 5, 3, Palette.Shade(Palette.Gold), shade: false);
        // The product with 37, wrapped at 120, scatters the fish without a random source: the
        // heights come out as 90, 127, 164, 201 and 118.
        for (int i = 0; i < 5; i++) Minnow(ink, 40 + i * 66, 90 + (i * 37) % 120, i % 2 == 0 ? Palette.Yellow : Palette.Orange);
        Bubbles(ink, 73, 16, 20, 500, Palette.White);
    }

    // The deep: dark water, a broken ship on the bottom and tentacles coiling out of the gloom.
    private static void Kraken(Ink ink)
    {
        Sky(ink, Palette.Hex("0f1f48"), Palette.Hex("23507a"), Horizon + 20);
        Shafts(ink, Palette.Sky, 0.12f, 120, 240);
        Ridge(ink, Palette.Hex("1c3a5e"), Horizon + 20, 80, 3, 81, sharp: true);
        Ground(ink, Palette.Hex("4a5a6e"), Palette.Hex("38465a"), 82, Horizon + 20);
        Wreck(ink, 250, Horizon + 50);
        // The two arms start beyond the left and right edges, and the last argument, 1 or -1,
        // bends them both towards the middle. They follow the wreck so that they pass in front of
        // it.
        Tentacle(ink, -10, 560, 70, 380, 1f);
        Tentacle(ink, 370, 600, 300, 420, -1f);
        for (int i = 0; i < 4; i++) Weed(ink, 150 + i * 16, 640, 60 + i % 2 * 30, 8, Palette.Hex("2f6f5a"));
        Bubbles(ink, 83, 14, 40, 560, Palette.Sky);
        Vignette(ink, Palette.Hex("050a1a"), 0.6f);
    }

    // A palm beach: the sea on the horizon, sand, palms and coconuts.
    private static void CoconutCrab(Ink ink)
    {
        Sky(ink, Palette.Hex("49b6ee"), Palette.Hex("c5eefa"), Horizon - 40);
        Orb(ink, 270, 80, 24, Palette.Yellow, Palette.Yellow);
        Cloud(ink, 30, 60, 0.4f, 3);
        using (var sea = new SKPath())
        {
            // The top edge matches where the sky ends and the bottom edge where the sand begins,
            // so no strip is left unpainted between them.
            sea.AddRect(new SKRect(-4, Horizon - 40, W + 4, Horizon + 10));
            ink.Flat(sea, Palette.Hex("2fa6d8"));
        }
        // Dashes 20 long cycle through 25, 15 and 5 above the horizon, which keeps them inside the
        // sea band.
        for (int i = 0; i < 8; i++) ink.Line(20 + i * 44, Horizon - 25 + (i % 3) * 10, 40 + i * 44, Horizon - 25 + (i % 3) * 10, Palette.White.WithAlpha(200), 2);
        Ground(ink, Sand, Palette.Hex("dcbc7c"), 92, Horizon + 10);
        using (var foam = new SKPath())
        {
            foam.MoveTo(-4, Horizon + 12);
            // Each arc ends where the next begins, 40 further on. The control point is 10 lower
            // than the ends, so the line sags by 5, half of that. It must be drawn after the sand,
            // whose edge it follows.
            for (int i = 0; i <= 9; i++) foam.QuadTo(i * 40 + 20, Horizon + 22, i * 40 + 40, Horizon + 12);
            ink.Stroke(foam, Palette.White, 4);
        }
        Palm(ink, 40, 620, 1.5f);
        // The 178 comes from the palm above: scale 1.5 puts its crown at (52, 440), and the nuts
        // hang at y = 442 and 448. Moving or rescaling the palm means moving these, and the same
        // goes for the smaller palm.
        for (int i = 0; i < 3; i++) ink.Oval(48 + i * 9, 620 - 178 + (i % 2) * 6, 7, 7, Palette.Brown);
        Palm(ink, 320, Horizon + 70, 1.1f);
        for (int i = 0; i < 2; i++) ink.Oval(326 + i * 8, Horizon + 70 - 130 + i * 5, 5.5f, 5.5f, Palette.Brown);
        foreach (var (x, y) in new[] { (140f, Horizon + 60), (250f, Horizon + 120), (300f, 520f) })
        {
            using var hole = Shapes.Oval(x, y, 7, 3);
            ink.Flat(hole, Palette.Hex("c8a86a"));
        }
        for (int i = 0; i < 3; i++) ink.Oval(70 + i * 16, 630, 9, 8, Palette.Brown);
        Shell(ink, 250, 615, Palette.Pink);
        ink.StarMark(300, 600, 11, Palette.Red);
    }

    // A ghost ship's deck at night: planks, the mast and lanterns in a green mist, a moon over the sea.
    private static void GhostCaptain(Ink ink)
    {
        Sky(ink, Palette.Hex("141a3a"), Palette.Hex("3a4a7a"), Horizon - 30);
        Stars(ink, 101, 22, 200, Palette.Cream);
        Orb(ink, 270, 80, 30, Palette.Cream, Palette.Lime);
        using (var sea = new SKPath())
        {
            sea.AddRect(new SKRect(-4, Horizon - 30, W + 4, Horizon + 10));
            ink.Flat(sea, Palette.Hex("1f2d52"));
        }
        // Mast, yard and sail go before the deck, so the planks cover the mast's foot. The sail's
        // lower points zigzag for a torn hem, and its alpha of 230 lets the mast show through
        // faintly.
        ink.Rod(120, Horizon + 10, 120, 20, Palette.WoodDark, 10);
        ink.Rod(60, 70, 180, 70, Palette.WoodDark, 6);
        ink.Poly(Palette.Mix(Palette.Grey, Palette.Lime, 0.15f).WithAlpha(230), true, 66, 76, 174, 76, 160, 190, 150, 170, 130, 196, 110, 172, 86, 192, 76, 168);
        var plank = Palette.Hex("8a7a62");
        var seam = Palette.Hex("5e5444");
        Ground(ink, plank, seam, 102, Horizon + 10, 0);
        for (int i = 0; i < 10; i++)
        {
            // The distance from the deck's far edge is 6.4, 19.2, 38.4, 64 and so on. The gaps
            // widen by 6.4 each time, which makes the planks seem to come nearer.
            float y = Horizon + 10 + (i + 1) * (i + 2) * 3.2f;
            // Skips seams that would fall below the canvas.
            if (y < H) ink.Line(-4, y, W + 4, y, seam, 2);
        }
        ink.Box(150, 560, 60, 40, 4, Palette.Hex("4a4236"));
        for (int i = 0; i < 3; i++) ink.Line(156, 570 + i * 10, 204, 570 + i * 10, Palette.Ink, 2);
        // The posts rise to 14 above the horizon, the height of the rail, and the lanterns are
        // given that same height.
        for (int i = 0; i <= 8; i++) ink.Rod(i * 45, Horizon + 12, i * 45, Horizon - 14, seam, 5);
        ink.Rod(-4, Horizon - 14, W + 4, Horizon - 14, seam, 5);
        Lantern(ink, 30, Horizon - 14);
        Lantern(ink, 330, Horizon - 14);
        Barrel(ink, 320, 620, 1.2f);
        Barrel(ink, 40, 630, 1f);
        // Mist comes after the barrels and lanterns so that it veils them, and before the
        // vignette.
        Mist(ink, Horizon + 40, 90, Palette.Lime, 0.22f);
        Mist(ink, 600, 80, Palette.Lime, 0.18f);
        Vignette(ink, Palette.Hex("080a1a"), 0.5f);
    }

    /// <summary>
    /// The flat edge lies on y and is 24 wide, with the dome 16 high. The ribs fan out from the
    /// middle of that edge and stop short of the rim.
    /// </summary>
    private static void Shell(Ink ink, float x, float y, SKColor color)
    {
        using var shell = new SKPath();
        shell.MoveTo(x - 12, y);
        shell.QuadTo(x - 14, y - 16, x, y - 16);
        shell.QuadTo(x + 14, y - 16, x + 12, y);
        shell.Close();
        ink.Shape(shell, color);
        for (int i = -1; i <= 1; i++) ink.Line(x, y - 1, x + i * 7, y - 13, Palette.Shade(color), 1.5f);
    }

    private static void Coral(Ink ink, float x, float y, float s, SKColor color)
    {
        // Offsets of the four tips from the shared foot, before scaling; negative y is up.
        var stems = new[] { (-22f, -50f), (-8f, -70f), (10f, -60f), (24f, -40f) };
        foreach (var (dx, dy) in stems)
        {
            using var stem = new SKPath();
            stem.MoveTo(x, y);
            // The control point is halfway up but only three tenths of the way out, so a stem
            // rises steeply first and then bends outwards.
            stem.QuadTo(x + dx * s * 0.3f, y + dy * s * 0.5f, x + dx * s, y + dy * s);
            ink.Bar(stem, color, 7 * s);
            ink.Oval(x + dx * s, y + dy * s, 5 * s, 5 * s, Palette.Light(color), shade: false);
        }
    }

    /// <summary>
    /// The fish faces right. Its tail is painted first and ends 10 behind the centre, just inside
    /// the body's radius of 11, so the body covers the join.
    /// </summary>
    private static void Minnow(Ink ink, float x, float y, SKColor color)
    {
        ink.Poly(color, false, x - 10, y, x - 18, y - 6, x - 18, y + 6);
        ink.Oval(x, y, 11, 6, color);
        using var eye = Shapes.Oval(x + 6, y - 1, 1.4f, 1.4f);
        ink.Flat(eye, Palette.Ink);
    }

    /// <summary>
    /// The hull is drawn upright and tipped by turning the canvas -12 degrees about the middle of
    /// its keel at (x, y). Restore ends the tilt for what follows.
    /// </summary>
    private static void Wreck(Ink ink, float x, float y)
    {
        ink.Canvas.Save();
        ink.Canvas.RotateDegrees(-12, x, y);
        ink.Poly(Palette.Hex("5a4636"), true, x - 70, y - 40, x + 70, y - 40, x + 50, y, x - 50, y);
        ink.Rod(x - 10, y - 40, x - 20, y - 130, Palette.Hex("5a4636"), 6);
        ink.Rod(x - 40, y - 100, x + 10, y - 96, Palette.Hex("5a4636"), 4);
        for (int i = 0; i < 3; i++) ink.Oval(x - 40 + i * 30, y - 22, 6, 6, Palette.Hex("1c2a3a"), shade: false);
        ink.Canvas.Restore();
    }

    // A tentacle rising from (x0, y0) and curling at (x1, y1), suckers along its inner side.
    private static void Tentacle(Ink ink, float x0, float y0, float x1, float y1, float side)
    {
        var purple = Palette.Hex("6a3a8a");
        using var arm = new SKPath();
        // Starts 60 below the given point, which sinks the root out of sight or into the ground.
        arm.MoveTo(x0, y0 + 60);
        arm.CubicTo(x0 + side * 40, y0 - 40, x1 - side * 40, y1 + 60, x1, y1);
        // The curl bends towards the sign of side and ends 14 across from and 36 above (x1, y1).
        arm.QuadTo(x1 + side * 30, y1 - 20, x1 + side * 14, y1 - 36);
        // Three strokes of one path, widest first: the dark one shows as a rim of ink.Outline on
        // both sides of the 30-wide arm, and the last lays a faint dark line down its middle.
        ink.Stroke(arm, Palette.Ink, 30 + ink.Outline * 2);
        ink.Stroke(arm, purple, 30);
        ink.Stroke(arm, Palette.Mix(purple, Palette.Ink, 0.25f).WithAlpha(120), 10);
        using var measure = new SKPathMeasure(arm);
        // Distances are measured along the curve, so suckers stay evenly spaced through the bends,
        // on the path's centre line. A length of 200 gives six, at 30 to 160; a length of 50 or
        // less gives none.
        for (float d = 30; d < measure.Length - 20; d += 26)
        {
            measure.GetPosition(d, out var p);
            ink.Oval(p.X, p.Y, 5, 5, Palette.Pink, shade: false);
        }
    }

    /// <summary>
    /// The glow goes first, behind the lamp, and the black cap overlaps the top of the body by 1.
    /// </summary>
    private static void Lantern(Ink ink, float x, float y)
    {
        Glow.Round(ink, x, y - 20, 36, Palette.Lime, 0.6f);
        ink.Box(x - 8, y - 32, 16, 20, 4, Palette.Lime);
        ink.Box(x - 10, y - 36, 20, 5, 2, Palette.Black, shade: false);
    }

    /// <summary>
    /// The foot is at y, and the hoops sit 34 and 12 above it at scale 1. Their width grows with
    /// the scale too, and they stop 1 short of the sides.
    /// </summary>
    private static void Barrel(Ink ink, float x, float y, float s)
    {
        ink.Box(x - 20 * s, y - 46 * s, 40 * s, 46 * s, 12 * s, Palette.Wood);
        ink.Line(x - 19 * s, y - 34 * s, x + 19 * s, y - 34 * s, Palette.Slate, 3 * s);
        ink.Line(x - 19 * s, y - 12 * s, x + 19 * s, y - 12 * s, Palette.Slate, 3 * s);
    }
}
