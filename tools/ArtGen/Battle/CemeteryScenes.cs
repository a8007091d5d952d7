/*
 * Paints the five cemetery backdrops, one method each, straight onto the Ink it is given. A scene
 * works from back to front: the sky, what stands on the horizon, the ground, then nearer props,
 * with mist and a vignette last where it has them. Nothing tracks depth, so the order of calls
 * alone decides what covers what. The small helpers lower down each draw one prop around an anchor
 * point. Random placement uses fixed seeds, so a scene comes out the same on each run.
 */
using RizurMart.ArtGen.Effects;
using RizurMart.ArtGen.Style;
using SkiaSharp;
using static RizurMart.ArtGen.Battle.Backdrop;

namespace RizurMart.ArtGen.Battle;

// The cemetery: night in the old town, the haunted wood, the graves, the castle's lab and a ruined chapel.
public static partial class DungeonScenes
{
    /// <summary>
    /// The first sky colour of both the foggy street and the graveyard, so a change here shifts
    /// both scenes.
    /// </summary>
    private static readonly SKColor NightTop = Palette.Hex("1c1436");
    private static readonly SKColor Cobble = Palette.Hex("6e6a7a");

    // A foggy old street: brick houses, gas lamps and cobbles.
    private static void JackTheRipper(Ink ink)
    {
        Sky(ink, NightTop, Palette.Hex("4a3f6e"));
        Orb(ink, 290, 60, 22, Palette.Cream, Palette.Cream);
        // The houses run from -10 to 150 and from 230 to 370, leaving a gap of 80 in the middle
        // where the small far lamp stands. Each has its own seed.
        Block(ink, -10, Horizon, 90, 190, Palette.Hex("7a4a44"), Palette.Yellow, 111, 0.3f);
        Block(ink, 80, Horizon, 70, 150, Palette.Hex("5e4a5a"), Palette.Yellow, 112, 0.2f);
        Block(ink, 230, Horizon, 80, 170, Palette.Hex("6a4a3e"), Palette.Yellow, 113, 0.3f);
        Block(ink, 300, Horizon, 70, 210, Palette.Hex("584050"), Palette.Yellow, 114, 0.25f);
        Ground(ink, Cobble, Palette.Hex("58546a"), 115, marks: 70);
        // Depth comes from size: the lower a lamp's foot, the larger its scale, from 0.6 near the
        // horizon to 1.3 at 560. The mist follows the lamps so that it veils them too.
        Lamp(ink, 40, 560, 1.3f, Palette.Yellow);
        Lamp(ink, 320, 520, 1.1f, Palette.Yellow);
        Lamp(ink, 200, Horizon + 10, 0.6f, Palette.Yellow);
        Mist(ink, Horizon + 10, 80, Palette.Grey, 0.55f);
        Mist(ink, 600, 100, Palette.Grey, 0.45f);
        Vignette(ink, Palette.Hex("0c0818"), 0.5f);
    }

    // The haunted wood: twisted trees, roots, mushrooms and watching eyes.
    private static void TreeMan(Ink ink)
    {
        Sky(ink, Palette.Hex("20302a"), Palette.Hex("5a7a5a"));
        Orb(ink, 180, 90, 40, Palette.Cream, Palette.Lime);
        Ridge(ink, Palette.Hex("2e4a3a"), Horizon, 90, 6, 121, sharp: false);
        // These two trees come before the ground, which then hides the part of their roots below
        // the horizon. The two larger trees further down come after it and so stand in front.
        DeadTree(ink, 60, Horizon + 10, 1.3f, Palette.Hex("5a4030"), 122);
        DeadTree(ink, 300, Horizon + 6, 1.1f, Palette.Hex("5a4030"), 123);
        Ground(ink, Palette.Hex("4e6a3e"), Palette.Hex("3e5630"), 124);
        DeadTree(ink, 20, 660, 2.2f, Palette.Hex("4a3426"), 125);
        DeadTree(ink, 350, 650, 2f, Palette.Hex("4a3426"), 126);
        Mushroom(ink, 110, 620, 1.2f);
        Mushroom(ink, 260, 630, 1f);
        Mushroom(ink, 240, Horizon + 30, 0.6f);
        for (int i = 0; i < 3; i++) ink.EyeMark(150 + i * 40, Horizon - 30 - (i % 2) * 20, 3, Palette.Yellow);
        Mist(ink, Horizon + 20, 70, Palette.Lime, 0.2f);
        Vignette(ink, Palette.Hex("0a140c"), 0.55f);
    }

    // The graveyard: rows of tombstones, an iron fence and a green glow from the earth.
    private static void Necromancer(Ink ink)
    {
        Sky(ink, NightTop, Palette.Hex("3e2f5e"));
        Orb(ink, 80, 70, 26, Palette.Cream, Palette.Lime, crescent: true);
        Stars(ink, 131, 16, 200, Palette.Cream);
        Ridge(ink, Palette.Hex("2e2648"), Horizon, 50, 3, 132, sharp: false);
        Crypt(ink, 190, Horizon + 4);
        // Eleven bars, 34 apart, from x 8 to 348. The rail crosses them 8 below their tips, and
        // the ground painted next covers their feet.
        for (int i = 0; i < 11; i++) ink.Rod(8 + i * 34, Horizon, 8 + i * 34, Horizon - 40, Palette.Black, 3);
        ink.Rod(-4, Horizon - 32, W + 4, Horizon - 32, Palette.Black, 3);
        Ground(ink, Palette.Hex("4a4a5e"), Palette.Hex("3a3a4e"), 133);
        // Stones are larger the nearer they stand, from 0.9 just under the horizon to 1.8 at 620.
        // The last argument tilts a stone, so that the rows look sunken and uneven.
        Tombstone(ink, 40, Horizon + 30, 1f, Palette.Grey, true, -6);
        Tombstone(ink, 100, Horizon + 24, 0.9f, Palette.Grey, false);
        Tombstone(ink, 270, Horizon + 26, 0.9f, Palette.Grey, true, 5);
        Tombstone(ink, 330, Horizon + 34, 1f, Palette.Grey, false, -4);
        Tombstone(ink, 20, Horizon + 90, 1.2f, Palette.Grey, false, 3);
        Tombstone(ink, 345, Horizon + 110, 1.3f, Palette.Grey, true, -3);
        Tombstone(ink, 40, 620, 1.8f, Palette.Grey, true, 4);
        Tombstone(ink, 95, 640, 1.4f, Palette.Grey, false, -8);
        Tombstone(ink, 320, 610, 1.6f, Palette.Grey, false, -6);
        DeadTree(ink, 300, Horizon - 2, 0.7f, Palette.Black, 135);
        Glow.Round(ink, 180, 470, 140, Palette.Lime, 0.2f);
        // Each light takes two numbers from the sequence, x and then y. Adding a draw in between
        // would move the lights that follow.
        var random = new Random(134);
        for (int i = 0; i < 10; i++) Glow.Round(ink, (float)random.NextDouble() * W, Horizon + 20 + (float)random.NextDouble() * 300, 6, Palette.Lime, 0.8f);
        Mist(ink, Horizon + 30, 60, Palette.Lime, 0.2f);
        Vignette(ink, Palette.Hex("0c0818"), 0.5f);
    }

    // The castle's lab: stone walls, a lightning storm in the window, coils and bubbling flasks.
    private static void MadDoctor(Ink ink)
    {
        Sky(ink, Palette.Hex("3a3450"), Palette.Hex("5a5470"));
        // The row number y / 28 is even or odd: even rows start at 0, odd ones at -24, half a
        // brick to the left, which staggers the joints. A brick of 44 by 24 in a cell of 48 by 28
        // leaves 4 of the wall colour showing as mortar.
        for (int y = 0; y < (int)Horizon; y += 28)
            for (int x = (y / 28) % 2 * -24; x < W; x += 48)
            {
                using var brick = Shapes.Round(x + 2, y + 2, 44, 24, 3);
                ink.Flat(brick, Palette.Hex("4a4462"));
            }
        Glow.Round(ink, 180, 110, 110, Palette.Sky, 0.3f);
        // A corner radius of 50 on a width of 100 rounds the window's ends into half circles. The
        // bolt goes in before the two bars, so it appears to strike outside.
        ink.Box(130, 40, 100, 140, 50, Palette.Hex("1e2a4a"));
        ink.Bolt(186, 56, 90, Palette.Yellow);
        ink.Line(180, 44, 180, 178, Palette.Black, 6);
        ink.Line(134, 110, 226, 110, Palette.Black, 6);
        Ground(ink, Palette.Hex("5a566a"), Palette.Hex("46425a"), 141, marks: 10);
        // Squaring i spreads the floor joints toward the viewer: they lie 12, 48, 108, 192 and 300
        // below the horizon.
        for (int i = 1; i < 6; i++) ink.Line(-4, Horizon + i * i * 12, W + 4, Horizon + i * i * 12, Palette.Hex("46425a"), 2);
        Coil(ink, 40, Horizon + 40, 1f);
        Coil(ink, 320, Horizon + 40, 1f);
        Vat(ink, 180, Horizon + 30);
        ink.Box(240, 560, 110, 60, 6, Palette.Wood);
        // A flask's y is its foot, so 560 stands these two on the top edge of the bench, which has
        // to be painted first.
        Flask(ink, 270, 560, Palette.Lime);
        Flask(ink, 310, 560, Palette.Pink);
        Flask(ink, 40, 630, Palette.Sky);
        // Links 12 apart with a vertical radius of 6 just touch, which makes each column read as a
        // hanging chain.
        foreach (float x in new[] { 60f, 300f })
            for (int i = 0; i < 6; i++) ink.Oval(x, 8 + i * 12, 4, 6, Palette.Steel, shade: false);
    }

    // A ruined chapel under a blood-red sky: broken columns, a fallen arch and black feathers.
    private static void FallenAngel(Ink ink)
    {
        Sky(ink, Palette.Hex("4a0f24"), Palette.Hex("d0504a"));
        Orb(ink, 180, 120, 50, Palette.Hex("ffb0a0"), Palette.Red);
        Ridge(ink, Palette.Hex("5a2a3a"), Horizon, 40, 4, 151, sharp: false);
        // The tall whole columns stand outside and the short broken ones inside, which keeps the
        // middle open for the red orb.
        Column(ink, 30, Horizon + 10, 210, false);
        Column(ink, 100, Horizon + 6, 120, true);
        Column(ink, 260, Horizon + 6, 150, true);
        Column(ink, 330, Horizon + 10, 230, false);
        Ground(ink, Palette.Hex("8a6a6a"), Palette.Hex("6e5252"), 152);
        ink.Box(20, 600, 90, 26, 4, Palette.Cream);
        ink.Box(250, 585, 70, 34, 4, Palette.Cream);
        var random = new Random(153);
        for (int i = 0; i < 8; i++)
        {
            // Even feathers fall between 10 and 100, odd ones between 260 and 350, so the centre
            // stays clear. Either branch takes one number, so a feather uses three in all: x,
            // height and tilt.
            float x = i % 2 == 0 ? 10 + (float)random.NextDouble() * 90 : 260 + (float)random.NextDouble() * 90;
            Feather(ink, x, 200 + (float)random.NextDouble() * 420, -40 + (float)random.NextDouble() * 80);
        }
        Vignette(ink, Palette.Hex("1a0508"), 0.5f);
    }

    // A small stone crypt with a pointed roof and a dark door, its foot on (x, y).
    private static void Crypt(Ink ink, float x, float y)
    {
        var stone = Palette.Hex("7a7490");
        ink.Box(x - 40, y - 70, 80, 70, 2, stone);
        // The eaves reach 2 below the top of the wall, so no gap shows between wall and roof. The
        // cross likewise sinks 4 into the roof's point at y - 104.
        ink.Poly(stone, true, x - 48, y - 68, x, y - 104, x + 48, y - 68);
        ink.Box(x - 14, y - 46, 28, 46, 12, Palette.Ink, shade: false);
        ink.Line(x, y - 118, x, y - 100, Palette.Grey, 3);
        ink.Line(x - 6, y - 112, x + 6, y - 112, Palette.Grey, 3);
        Glow.Round(ink, x, y - 20, 30, Palette.Lime, 0.35f);
    }

    // A glass vat of glowing brew on a metal stand, its foot on (x, y).
    private static void Vat(Ink ink, float x, float y)
    {
        Glow.Round(ink, x, y - 50, 60, Palette.Lime, 0.35f);
        ink.Box(x - 30, y - 14, 60, 14, 3, Palette.Slate);
        // The brew is partly see-through, so the glow painted behind it shines through the glass.
        // The lid comes later and covers the glass's top 2.
        ink.Box(x - 24, y - 84, 48, 70, 20, Palette.Lime.WithAlpha(200));
        ink.Box(x - 26, y - 92, 52, 10, 4, Palette.Slate);
        for (int i = 0; i < 4; i++) ink.Oval(x - 10 + (i % 2) * 16, y - 30 - i * 13, 3, 3, Palette.Light(Palette.Lime), shade: false);
        ink.Rod(x + 26, y - 88, x + 60, y - 130, Palette.Steel, 4);
    }

    /// <summary>
    /// A mushroom with its foot on (x, y); s scales each measure from that point. The cap's rim
    /// sits 2 * s below the top of the stem to hide the joint. Its curve peaks halfway to the
    /// control point, so the cap tops out at y - 27 * s, not y - 40 * s.
    /// </summary>
    private static void Mushroom(Ink ink, float x, float y, float s)
    {
        ink.Box(x - 5 * s, y - 16 * s, 10 * s, 16 * s, 4 * s, Palette.Cream);
        using var cap = new SKPath();
        cap.MoveTo(x - 18 * s, y - 14 * s);
        cap.QuadTo(x, y - 40 * s, x + 18 * s, y - 14 * s);
        cap.Close();
        ink.Shape(cap, Palette.Purple);
        ink.Oval(x - 6 * s, y - 22 * s, 3 * s, 3 * s, Palette.Lime, shade: false);
        ink.Oval(x + 6 * s, y - 24 * s, 2.5f * s, 2.5f * s, Palette.Lime, shade: false);
    }

    /// <summary>
    /// A lightning coil with its foot on (x, y). The rings are 12 * s apart and 8 * s tall, leaving
    /// 4 * s of rod between them. The ball is painted last, over its glow and the rod's end.
    /// </summary>
    private static void Coil(Ink ink, float x, float y, float s)
    {
        ink.Box(x - 14 * s, y - 16 * s, 28 * s, 16 * s, 3, Palette.Slate);
        ink.Rod(x, y - 16 * s, x, y - 90 * s, Palette.Steel, 6 * s);
        for (int i = 0; i < 5; i++) ink.Oval(x, y - 30 * s - i * 12 * s, 12 * s, 4 * s, Palette.Orange, shade: false);
        Glow.Round(ink, x, y - 96 * s, 24 * s, Palette.Sky, 0.8f);
        ink.Oval(x, y - 96 * s, 9 * s, 9 * s, Palette.Steel);
    }

    /// <summary>
    /// A flask with its foot on (x, y), filled with the brew's colour up to its mouth at y - 34.
    /// The lighter bubble floats clear above the mouth.
    /// </summary>
    private static void Flask(Ink ink, float x, float y, SKColor brew)
    {
        Glow.Round(ink, x, y - 14, 22, brew, 0.5f);
        ink.Poly(brew, true, x - 4, y - 34, x + 4, y - 34, x + 4, y - 22, x + 14, y, x - 14, y, x - 4, y - 22);
        ink.Oval(x - 3, y - 42, 3, 3, Palette.Light(brew), shade: false);
    }

    /// <summary>
    /// A fluted column on a plinth, with h measured from baseY to the shaft's top. A whole column's
    /// capital rises 10 higher: with h 210 it ends 220 above baseY. A broken one gets a jagged top
    /// within h instead, and no capital.
    /// </summary>
    private static void Column(Ink ink, float x, float baseY, float h, bool broken)
    {
        var stone = Palette.Hex("d8c8c0");
        ink.Box(x - 16, baseY - 12, 32, 12, 2, stone);
        if (broken) ink.Poly(stone, true, x - 12, baseY - 12, x + 12, baseY - 12, x + 12, baseY - h + 10, x + 2, baseY - h, x - 6, baseY - h + 14, x - 12, baseY - h + 4);
        else
        {
            ink.Box(x - 12, baseY - h, 24, h - 12, 2, stone);
            ink.Box(x - 18, baseY - h - 10, 36, 12, 2, stone);
        }
        // The flutes stop 18 below the top, under the deepest notch of a broken shaft at 14, so
        // none pokes out of the break. That needs h well above 34, where the two ends of a flute
        // would meet.
        for (int i = -1; i <= 1; i++) ink.Line(x + i * 6, baseY - 16, x + i * 6, baseY - h + 18, Palette.Shade(stone), 1.5f);
    }

    /// <summary>
    /// A feather turned about its own middle (x, y). The turn applies to the canvas, so Save and
    /// Restore must stay paired or whatever is drawn next would be tilted too.
    /// </summary>
    private static void Feather(Ink ink, float x, float y, float degrees)
    {
        ink.Canvas.Save();
        ink.Canvas.RotateDegrees(degrees, x, y);
        using var vane = new SKPath();
        vane.MoveTo(x - 14, y);
        vane.QuadTo(x - 2, y - 8, x + 14, y - 1);
        vane.QuadTo(x, y + 6, x - 14, y);
        vane.Close();
        ink.Shape(vane, Palette.Slate, shade: false);
        ink.Line(x - 18, y + 1, x + 12, y - 0.5f, Palette.Grey, 1.5f);
        ink.Canvas.Restore();
    }
}
