/*
 * Paints each sundry as layered vector shapes on an Ink the caller hands in. The list All pairs a
 * name with a painter, either a private method or a lambda that fills in the arguments of the
 * shared Potion or Glove. Those two draw the common body first and then run a callback, which adds
 * the symbol through the same Ink. Layers go from back to front, so the order of calls in a
 * painter decides what hides what. A painter that turns or clips the canvas saves it first and
 * restores it afterwards, so later calls are unaffected.
 */
using RizurMart.ArtGen.Style;
using SkiaSharp;
using static RizurMart.ArtGen.Style.Palette;

namespace RizurMart.ArtGen.Goods;

/// <summary>
/// The mart's sundries on 96 x 96 canvases: potions in three flask shapes, each with its own colour and
/// symbol, and the odd tools, snacks and trinkets a hero takes along.
/// </summary>
public static class JunkGoods
{
    /// <summary>
    /// Half of 96, so the middle of the canvas both across and down. Mirrored pairs are written as
    /// C - n and C + n, and turns of a whole picture pivot on C, C.
    /// </summary>
    private const float C = 48;

    /// <summary>The flask shapes of the potions.</summary>
    public enum Flask { Round, Tall, Square }

    /// <summary>The painters in the order of the junk, by member name.</summary>
    public static readonly IReadOnlyList<(string Name, Action<Ink> Paint)> All =
    [
        ("avoid_monster_potion", i => Potion(i, Flask.Square, Lime, () => { i.Oval(C, 66, 10, 9, Purple, shade: false); i.Rod(C - 12, 54, C + 12, 78, Red, 3); })),
        ("block_mine", Mine),
        ("elves_whoper", Burger),
        ("healing_potion", i => Potion(i, Flask.Round, Red, () => Plus(i, C, 64, 9, White))),
        ("ninja_dagger", Kunai),
        ("courage_potion", i => Potion(i, Flask.Tall, Orange, () => i.Flame(C, 72, 18, Red, Yellow))),
        ("dye_potion", i => Potion(i, Flask.Round, Pink, () => { i.Oval(C - 8, 62, 6, 6, Blue, shade: false); i.Oval(C + 8, 62, 6, 6, Yellow, shade: false); i.Oval(C, 72, 6, 6, Green, shade: false); })),
        ("miracle_cream", MiracleCream),
        ("ork_transform_potion", i => Potion(i, Flask.Square, Green, () => OrcFace(i))),
        ("portable_water_purifier", Purifier),
        ("vitamin_potion", i => Potion(i, Flask.Tall, Yellow, () => { i.Oval(C, 66, 9, 9, Orange, shade: false); i.Leaf(C, 58, 10, -60, Green); })),
        ("high_enriched_caffeine_drink", EnergyCan),
        ("miners_glove", i => Glove(i, Mix(Wood, Yellow, 0.3f), Brown, () => i.Box(C - 16, 70, 32, 8, 3, Orange, shade: false))),
        ("location_chase_bug", TrackerBug),
        ("portable_torch", Torch),
        ("protein_potion", Protein),
        ("vipers_canine", Fang),
        ("eisen_boots", IronBoots),
        ("her_lunch_box", LunchBox),
        ("magic_granade_launcher", GrenadeLauncher),
        ("heros_mask_pack", MaskPack),
        ("mine_totem", Totem),
        ("pain_patch", Patch),
        ("power_glove", i => Glove(i, Red, White, () => i.Bolt(C + 2, 34, 30, Yellow))),
        ("sedative", Pills),
        ("toilet_bag", ToiletBag),
        ("fied_kraken", FriedKraken),
        ("single_30_year_tear", TearVial),
        ("whales_breath", WhalesBreath),
        ("wisdom_potion", i => Potion(i, Flask.Round, Blue, () => { i.StarMark(C, 64, 10, Yellow); })),
    ];

    /// <summary>A stoppered flask of coloured liquid with a symbol on its belly.</summary>
    public static void Potion(Ink ink, Flask flask, SKColor liquid, Action symbol)
    {
        // The parts of the flask are collected in one path and may overlap, since Simplify merges
        // them below. Each shape keeps the neck's top at y 16 and the foot at y 90; the stopper,
        // the level of the liquid and the symbols are placed for those heights, so a new shape has
        // to keep them too.
        using var body = new SKPath();
        switch (flask)
        {
            case Flask.Round:
                body.AddCircle(C, 62, 28);
                body.AddRect(new SKRect(C - 9, 16, C + 9, 40));
                break;
            case Flask.Tall:
                body.AddRoundRect(new SKRect(C - 20, 34, C + 20, 90), 12, 12);
                body.AddRect(new SKRect(C - 8, 16, C + 8, 38));
                break;
            default:
                body.AddRoundRect(new SKRect(C - 26, 38, C + 26, 90), 8, 8);
                body.AddPoly([new SKPoint(C - 26, 42), new SKPoint(C - 8, 26), new SKPoint(C + 8, 26), new SKPoint(C + 26, 42)], true);
                body.AddRect(new SKRect(C - 8, 16, C + 8, 30));
                break;
        }
        // Merging removes the inner edges where the parts overlap; otherwise the outline would run
        // across the base of the neck. Simplify gives null when it fails, and then a copy of the
        // raw path is used, so body and glass stay two objects that are each disposed once.
        using var glass = body.Simplify() ?? new SKPath(body);
        ink.Shape(glass, Mix(Sky, White, 0.6f), shade: false);
        // The clip keeps the liquid inside the glass, so the plain rectangles below may run past
        // it. The saved state has to come back before the stopper is drawn, or the clip would cut
        // off the part above y 16.
        ink.Canvas.Save();
        ink.Canvas.ClipPath(glass, SKClipOperation.Intersect, true);
        using (var fill = Shapes.Round(0, 44, 96, 60, 0)) ink.Flat(fill, liquid);
        using (var deep = Shapes.Round(C + 6, 44, 48, 60, 0)) ink.Flat(deep, Shade(liquid));
        ink.Line(0, 44, 96, 44, Light(liquid), 3);
        ink.Canvas.Restore();
        // The liquid has covered the inner half of the outline by now, so the outline is drawn
        // again. The colour is written Palette.Ink because Ink is also the type of the parameter.
        ink.Stroke(glass, Palette.Ink, ink.Outline);
        ink.Box(C - 11, 8, 22, 12, 4, Wood, shade: false);
        ink.Glint(C - 16, 54, 3, 7);
        // Runs last and outside the clip, so the symbol lies over glass and liquid and nothing
        // trims it to the flask.
        symbol();
    }

    /// <summary>
    /// A cross of twelve corners, walked clockwise from the top left of the upper arm. The arms
    /// reach r from the centre and are 0.76 r wide: r = 9 gives t = 3.42, a cross 18 across with
    /// arms 6.84 thick.
    /// </summary>
    private static void Plus(Ink ink, float cx, float cy, float r, SKColor color)
    {
        float t = r * 0.38f;
        ink.Poly(color, false, cx - t, cy - r, cx + t, cy - r, cx + t, cy - t, cx + r, cy - t, cx + r, cy + t, cx + t, cy + t, cx + t, cy + r, cx - t, cy + r, cx - t, cy + t, cx - r, cy + t, cx - r, cy - t, cx - t, cy - t);
    }

    private static void OrcFace(Ink ink)
    {
        ink.Oval(C, 66, 14, 12, Mix(Green, Lime, 0.5f), shade: false);
        ink.Oval(C - 5, 63, 2, 2.5f, Palette.Ink, shade: false);
        ink.Oval(C + 5, 63, 2, 2.5f, Palette.Ink, shade: false);
        foreach (int side in new[] { -1, 1 }) ink.Poly(White, false, C + side * 6 - 2, 74, C + side * 6 + 2, 74, C + side * 6, 66);
    }

    private static void Mine(Ink ink)
    {
        for (int k = 0; k < 6; k++)
        {
            float x = 18 + k * 12;
            ink.Poly(Steel, false, x - 4, 46, x, 30, x + 4, 46);
        }
        ink.Oval(C, 62, 40, 20, Slate);
        ink.Oval(C, 54, 30, 12, Grey, shade: false);
        ink.Oval(C, 48, 9, 6, Red);
        ink.Glint(C - 3, 46, 3, 1.6f);
        ink.FlatPoly(Yellow, 20, 66, 28, 62, 28, 70);
        ink.FlatPoly(Yellow, 68, 62, 76, 66, 68, 70);
    }

    private static void Burger(Ink ink)
    {
        using (var top = new SKPath())
        {
            top.MoveTo(10, 46);
            // The ends of the curve lie at y 46 and its control points at y 14, so the bun peaks
            // at y 22. The topmost seed at y 24 only just fits under that edge.
            top.CubicTo(12, 14, 84, 14, 86, 46);
            top.Close();
            ink.Shape(top, Orange);
        }
        foreach (var (x, y) in new[] { (32f, 30f), (48f, 24f), (62f, 32f), (42f, 38f) }) ink.Oval(x, y, 2.5f, 1.6f, Cream, shade: false);
        // an elf's leafy garnish instead of lettuce, and a pointed ear of bread
        ink.Poly(Orange, false, 84, 40, 94, 26, 90, 44);
        ink.Poly(Lime, false, 8, 48, 20, 54, 32, 48, 44, 56, 56, 48, 68, 56, 80, 48, 88, 52, 84, 58, 12, 58);
        ink.Box(10, 54, 76, 12, 6, Brown);
        ink.Poly(Yellow, false, 12, 64, 84, 64, 78, 72, 70, 66, 60, 72, 26, 72);
        ink.Box(12, 68, 72, 14, 7, Orange);
    }

    private static void Kunai(Ink ink)
    {
        ink.Canvas.Save();
        // The dagger is drawn upright along x 48 and turned as a whole, 45 degrees clockwise. The
        // tip at (48, 0) ends up near (82, 14) and the middle of the ring at (48, 88) near (20,
        // 76).
        ink.Canvas.RotateDegrees(45, C, C);
        ink.Poly(Slate, true, C, 0, C + 11, 30, C + 4, 50, C - 4, 50, C - 11, 30);
        ink.Line(C, 8, C, 44, Grey, 2);
        ink.Box(C - 4, 50, 8, 30, 2, Black, shade: false);
        for (int k = 0; k < 4; k++) ink.Line(C - 4, 55 + k * 7, C + 4, 59 + k * 7, Red, 2);
        using (var ring = Shapes.Oval(C, 88, 8, 8)) ink.Bar(ring, Steel, 3);
        ink.Canvas.Restore();
    }

    private static void MiracleCream(Ink ink)
    {
        ink.Oval(C, 80, 34, 10, Shade(White), shade: false);
        ink.Box(14, 44, 68, 36, 10, White);
        ink.Box(14, 52, 68, 12, 0, Pink, shade: false);
        ink.Box(10, 30, 76, 18, 8, Pink);
        ink.StarMark(C, 58, 6, Yellow, 4);
        ink.Oval(C, 26, 20, 8, White);
        ink.Oval(C, 19, 13, 6, White);
        ink.Oval(C + 2, 13, 6, 4, White);
        Glints(ink);
    }

    private static void Glints(Ink ink)
    {
        ink.Twinkle(80, 14, 9, Yellow);
        ink.Twinkle(16, 22, 7, Yellow);
    }

    private static void Purifier(Ink ink)
    {
        ink.Box(30, 12, 36, 14, 4, Blue, shade: false);
        ink.Box(26, 22, 44, 66, 12, Sky);
        ink.Box(26, 40, 44, 22, 0, Blue, shade: false);
        for (int k = 0; k < 4; k++) ink.Line(30 + k * 12, 44, 30 + k * 12, 58, Light(Blue), 2.5f);
        ink.DropMark(C, 78, 5, White);
        ink.Box(40, 4, 16, 10, 3, Steel, shade: false);
    }

    private static void EnergyCan(Ink ink)
    {
        ink.Box(26, 10, 44, 80, 10, Black);
        ink.Box(28, 10, 40, 8, 4, Steel, shade: false);
        ink.Box(28, 82, 40, 8, 4, Steel, shade: false);
        ink.Bolt(C + 3, 26, 46, Lime);
        ink.Glint(33, 30, 2.5f, 10);
        ink.Oval(C, 11, 6, 2, Grey, shade: false);
    }

    /// <summary>
    /// Shared by both gloves: the cuff comes first, the hand overlaps it by 2 at y 72, and mark
    /// runs last, so it can lie over hand and cuff alike, as the orange plate at y 70 does.
    /// </summary>
    private static void Glove(Ink ink, SKColor main, SKColor cuff, Action mark)
    {
        ink.Box(28, 70, 40, 20, 5, cuff);
        using var hand = new SKPath();
        hand.MoveTo(28, 72);
        hand.LineTo(24, 40);
        // The outline climbs the left side, goes over four fingertips, down into the thumb on the
        // right and back to the wrist. A tip peaks a quarter of the way from its control points to
        // its ends: 4 and 12 give y 6 for the tallest finger, 8 and 16 give y 10 for its
        // neighbours.
        hand.CubicTo(22, 26, 34, 26, 34, 38);
        hand.LineTo(34, 16);
        hand.CubicTo(34, 8, 44, 8, 44, 16);
        hand.LineTo(44, 12);
        hand.CubicTo(44, 4, 54, 4, 54, 12);
        hand.LineTo(54, 16);
        hand.CubicTo(54, 8, 64, 8, 64, 16);
        hand.LineTo(64, 40);
        hand.CubicTo(70, 36, 82, 40, 76, 50);
        hand.LineTo(68, 72);
        hand.Close();
        ink.Shape(hand, main);
        ink.Line(44, 18, 44, 34, Shade(main), 2);
        ink.Line(54, 18, 54, 34, Shade(main), 2);
        mark();
    }

    private static void TrackerBug(Ink ink)
    {
        foreach (int side in new[] { -1, 1 })
        {
            ink.Line(C + side * 6, 22, C + side * 16, 6, Palette.Ink, 3);
            ink.Oval(C + side * 16, 6, 3, 3, Red, shade: false);
            // The legs leave the body at y 44, 56 and 68 and end at y 40, 54 and 68, so the front
            // pair points up and the last lies level. Their roots at x 30 and 66 are inside the
            // body's oval, which is drawn later and hides them.
            for (int k = 0; k < 3; k++) ink.Line(C + side * 18, 44 + k * 12, C + side * 34, 40 + k * 14, Palette.Ink, 3);
        }
        ink.Oval(C, 58, 22, 28, Slate);
        ink.Line(C, 36, C, 84, Palette.Ink, 2.5f);
        ink.Oval(C, 26, 13, 10, Black);
        ink.Oval(C, 56, 6, 6, Red, shade: false);
        ink.Glint(C - 2, 54, 2, 2);
        using (var wave = new SKPath())
        {
            // Skia counts arc angles clockwise from three o'clock, so -70 with a sweep of 55 runs
            // to -15 and gives a short arc at the upper right, beside the head.
            wave.AddArc(new SKRect(C + 8, 12, C + 30, 34), -70, 55);
            ink.Stroke(wave, Lime, 3);
        }
    }

    private static void Torch(Ink ink)
    {
        ink.Canvas.Save();
        ink.Canvas.RotateDegrees(20, C, C);
        ink.Box(C - 5, 44, 10, 50, 4, Wood);
        ink.Box(C - 10, 36, 20, 14, 4, Slate, shade: false);
        ink.Flame(C, 38, 32, Orange, Yellow);
        ink.Canvas.Restore();
    }

    private static void Protein(Ink ink)
    {
        ink.Box(22, 26, 52, 64, 10, Brown);
        ink.Box(18, 12, 60, 18, 6, Black);
        ink.Box(28, 42, 40, 30, 4, White, shade: false);
        // a flexed arm on the label
        using var arm = new SKPath();
        arm.MoveTo(34, 66);
        arm.LineTo(44, 62);
        arm.QuadTo(44, 46, 52, 46);
        arm.QuadTo(62, 48, 60, 58);
        arm.LineTo(50, 64);
        ink.Bar(arm, Orange, 5);
    }

    private static void Fang(Ink ink)
    {
        using var fang = new SKPath();
        fang.MoveTo(28, 14);
        fang.QuadTo(C, 22, 68, 14);
        fang.QuadTo(66, 50, 44, 88);
        fang.QuadTo(44, 52, 28, 14);
        fang.Close();
        ink.Shape(fang, White);
        ink.Box(24, 8, 48, 12, 6, Pink, shade: false);
        ink.DropMark(46, 86, 4, Lime);
        ink.Line(52, 30, 48, 64, Shade(White), 2.5f);
    }

    private static void IronBoots(Ink ink)
    {
        // Each boot is finished before the next one starts. The uppers span x 20 to 56 and x 48 to
        // 84, so the second covers a strip of the first and stands in front.
        foreach (float dx in new[] { -16f, 12f })
        {
            ink.Poly(Steel, true, C + dx - 12, 16, C + dx + 8, 16, C + dx + 8, 60, C + dx + 24, 68, C + dx + 24, 82, C + dx - 12, 82);
            ink.Box(C + dx - 14, 12, 24, 10, 3, Slate, shade: false);
            ink.Box(C + dx - 13, 78, 38, 8, 3, Slate, shade: false);
            ink.Line(C + dx - 10, 44, C + dx + 6, 44, Shade(Steel), 2.5f);
        }
    }

    private static void LunchBox(Ink ink)
    {
        ink.Box(8, 40, 80, 44, 10, Pink);
        ink.Box(6, 30, 84, 18, 8, Red);
        ink.Box(4, 44, 88, 6, 3, White, shade: false);
        ink.HeartMark(C, 66, 11, Red);
        ink.Poly(White, false, C, 30, C - 16, 20, C - 16, 40);
        ink.Poly(White, false, C, 30, C + 16, 20, C + 16, 40);
        ink.Oval(C, 30, 5, 5, White, shade: false);
    }

    private static void GrenadeLauncher(Ink ink)
    {
        ink.Canvas.Save();
        ink.Canvas.RotateDegrees(-20, C, C);
        ink.Box(40, 34, 54, 16, 6, Purple);
        ink.Oval(38, 50, 18, 18, Mix(Purple, Black, 0.3f));
        for (int k = 0; k < 6; k++)
        {
            // Six chambers sit 60 degrees apart on a circle of radius 10 round the drum's middle
            // (38, 50): k = 0 gives (48, 50), k = 3 gives (28, 50). With their own 3.5 they reach
            // 13.5, well inside the drum's 18.
            float a = k * MathF.Tau / 6;
            ink.Oval(38 + MathF.Cos(a) * 10, 50 + MathF.Sin(a) * 10, 3.5f, 3.5f, Pink, shade: false);
        }
        ink.Poly(Slate, true, 4, 40, 24, 38, 26, 54, 8, 62, 4, 58);
        ink.Box(46, 62, 8, 16, 3, Black, shade: false);
        ink.Canvas.Restore();
        ink.StarMark(84, 18, 9, Yellow, 4);
        ink.StarMark(70, 8, 5, Pink, 4);
    }

    private static void MaskPack(Ink ink)
    {
        ink.Box(8, 8, 80, 80, 8, Sky);
        ink.Poly(Light(Sky), false, 8, 16, 16, 8, 80, 8, 88, 16);
        using var face = new SKPath();
        face.AddOval(new SKRect(24, 22, 72, 82));
        ink.Shape(face, White, shade: false);
        foreach (int side in new[] { -1, 1 }) ink.Oval(C + side * 11, 44, 6, 4, Sky, shade: false);
        ink.Oval(C, 68, 7, 4, Sky, shade: false);
        ink.StarMark(78, 78, 7, Gold, 5);
    }

    private static void Totem(Ink ink)
    {
        ink.Poly(Red, false, 14, 22, 34, 18, 34, 30);
        ink.Poly(Red, false, 82, 22, 62, 18, 62, 30);
        SKColor[] faces = [Teal, Orange, Wood];
        for (int k = 0; k < 3; k++)
        {
            // The heads are 26 high and 26 apart, so they stack without a gap at y 10, 36 and 62.
            // The last ends at y 88, and the plinth from y 86 covers its foot. A fourth head would
            // need a fourth entry in faces.
            float y = 10 + k * 26;
            ink.Box(28, y, 40, 26, 6, faces[k]);
            ink.Box(34, y + 6, 10, 7, 2, White, shade: false);
            ink.Box(52, y + 6, 10, 7, 2, White, shade: false);
            ink.Oval(39, y + 9.5f, 2.5f, 2.5f, Palette.Ink, shade: false);
            ink.Oval(57, y + 9.5f, 2.5f, 2.5f, Palette.Ink, shade: false);
            ink.Box(38, y + 17, 20, 5, 2, Palette.Ink, shade: false);
        }
        ink.Box(22, 86, 52, 8, 3, WoodDark, shade: false);
    }

    private static void Patch(Ink ink)
    {
        ink.Canvas.Save();
        ink.Canvas.RotateDegrees(-30, C, C);
        ink.Box(6, 32, 84, 32, 14, Mix(SkinTan, Cream, 0.4f));
        ink.Box(32, 36, 32, 24, 6, White, shade: false);
        for (int r = 0; r < 2; r++)
            for (int k = 0; k < 3; k++)
            {
                using var dot = Shapes.Oval(40 + k * 8, 44 + r * 8, 1.6f, 1.6f);
                ink.Flat(dot, Shade(Cream));
            }
        ink.Canvas.Restore();
        Plus(ink, 76, 16, 10, Red);
    }

    private static void Pills(Ink ink)
    {
        ink.Box(24, 30, 48, 60, 8, White);
        ink.Box(20, 14, 56, 20, 6, Blue);
        ink.Box(28, 48, 40, 24, 4, Sky, shade: false);
        ink.Oval(C, 60, 9, 6, White, shade: false);
        // one capsule out of the bottle
        ink.Canvas.Save();
        // The pivot is the middle of the capsule, 60 + 28 / 2 and 74 + 12 / 2, so it turns on the
        // spot. The white half starts at that same x 74.
        ink.Canvas.RotateDegrees(-35, 74, 80);
        ink.Box(60, 74, 28, 12, 6, Pink);
        ink.FlatBox(74, 74, 14, 12, 6, White);
        ink.Canvas.Restore();
    }

    private static void ToiletBag(Ink ink)
    {
        ink.Poly(Teal, true, 8, 40, 88, 40, 82, 86, 14, 86);
        ink.Box(6, 34, 84, 12, 6, Shade(Teal), shade: false);
        for (int k = 0; k < 10; k++) ink.Line(10 + k * 8, 40, 14 + k * 8, 40, Steel, 2);
        ink.Box(78, 30, 10, 18, 3, Steel, shade: false);
        // a toothbrush sticking out
        ink.Rod(30, 40, 40, 10, Pink, 5);
        ink.Box(34, 4, 10, 10, 3, White, shade: false);
        ink.Oval(58, 64, 10, 8, Light(Teal), shade: false);
    }

    private static void FriedKraken(Ink ink)
    {
        ink.Oval(C, 76, 42, 14, White);
        ink.Oval(C, 74, 32, 8, Shade(White), shade: false);
        using var tentacle = new SKPath();
        tentacle.MoveTo(18, 70);
        tentacle.CubicTo(10, 30, 50, 10, 70, 30);
        tentacle.CubicTo(84, 44, 66, 60, 58, 48);
        // The spots below are placed by hand along this curve; (36, 28), for one, is close to the
        // first curve's midpoint of about (33.5, 27.5). They have to move with it.
        ink.Bar(tentacle, Gold, 14);
        foreach (var (x, y) in new[] { (22f, 48f), (36f, 28f), (54f, 22f), (70f, 34f) })
            ink.Oval(x, y, 3, 3, Orange, shade: false);
        ink.Poly(Lime, false, 70, 62, 84, 56, 86, 66, 74, 70);
        ink.Oval(78, 66, 7, 5, Yellow);
    }

    private static void TearVial(Ink ink)
    {
        ink.Box(34, 24, 28, 62, 12, Mix(Sky, White, 0.6f), shade: false);
        ink.FlatBox(37, 50, 22, 33, 10, Sky);
        ink.Box(32, 14, 32, 12, 4, Wood, shade: false);
        ink.DropMark(C, 64, 8, Blue);
        ink.Glint(C - 3, 60, 2, 3);
        ink.Box(58, 62, 26, 16, 3, Cream, shade: false);
        // "30" in two chunky strokes on the tag
        using var three = new SKPath();
        three.MoveTo(62, 65);
        three.LineTo(68, 65);
        three.LineTo(65, 70);
        three.LineTo(68, 75);
        three.LineTo(62, 75);
        ink.Stroke(three, Palette.Ink, 2);
        using var zero = Shapes.Oval(76, 70, 3.5f, 5);
        ink.Stroke(zero, Palette.Ink, 2);
    }

    private static void WhalesBreath(Ink ink)
    {
        ink.Box(22, 36, 52, 54, 14, Mix(Sky, White, 0.6f));
        ink.Box(30, 26, 36, 12, 4, Blue, shade: false);
        ink.Oval(C, 68, 18, 10, Blue, shade: false);
        ink.Poly(Blue, false, C + 14, 66, C + 26, 56, C + 24, 72);
        ink.Oval(C - 8, 66, 2, 2, White, shade: false);
        using var spout = new SKPath();
        spout.MoveTo(C, 24);
        spout.QuadTo(C - 2, 10, C - 14, 8);
        // A second MoveTo starts a new branch from the same blowhole, so one Bar call draws both.
        // The puffs at x 32 and 64 then cover the ends at x 34 and 62.
        spout.MoveTo(C, 24);
        spout.QuadTo(C + 2, 10, C + 14, 8);
        ink.Bar(spout, Sky, 4);
        ink.Oval(C - 16, 8, 5, 5, White);
        ink.Oval(C + 16, 8, 5, 5, White);
    }
}
