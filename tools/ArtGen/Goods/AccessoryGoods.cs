/*
 * Paints accessory pictures, pairing a name with a painting action in one ordered list. Most
 * entries are lambdas that pick a shared base (ring, necklace, bangle or earring) and pass
 * colours, and for all but the bangle also a callback for the stone, pendant or charm. The base
 * draws its metal first and runs the callback last, so the ornament lies over its mount. Pieces
 * that fit no base have a painter of their own. Painters keep no state between calls, so what
 * matters is the order of drawing calls inside each one: later shapes cover earlier ones.
 */
using RizurMart.ArtGen.Style;
using SkiaSharp;
using static RizurMart.ArtGen.Style.Palette;

namespace RizurMart.ArtGen.Goods;

/// <summary>
/// The accessories on 96 x 96 canvases: rings seen at a slant with their stone on top, bangles, earrings,
/// necklaces with pendants, and the odd scope, cape and glasses.
/// </summary>
public static class AccessoryGoods
{
    /// <summary>
    /// Half of the 96-unit canvas. It is mainly the x of the middle line, but the brooch and the
    /// scope's rotation use it for y as well.
    /// </summary>
    private const float C = 48;

    /// <summary>The painters in the order of the accessories, by member name.</summary>
    public static readonly IReadOnlyList<(string Name, Action<Ink> Paint)> All =
    [
        ("couple_ring", CoupleRing),
        ("golem_ring", i => Ring(i, Grey, () => { i.Poly(Slate, true, C - 14, 30, C - 8, 14, C + 8, 12, C + 15, 26, C + 6, 36, C - 8, 36); i.Line(C - 4, 18, C + 2, 30, Palette.Ink, 2); })),
        ("healing_ring", i => Ring(i, Gold, () => { Gem(i, Green); Plus(i, C, 24, 6, White); })),
        ("moon_stone_necklace", i => Necklace(i, Steel, () => Moon(i, C, 66, 21))),
        ("strength_ring", i => Ring(i, Steel, () => { Gem(i, Red); i.Bolt(C + 1, 14, 18, Yellow); })),
        ("wind_bangle", i => Bangle(i, Teal, Sky)),
        ("veder_pearl_ring", i => Ring(i, Gold, () => { i.Oval(C, 24, 13, 13, White); i.Glint(C - 4, 19, 4, 3); })),
        ("devil_berry_earring", i => Earring(i, Gold, () => Berry(i, C, 64))),
        ("translation_earring", i => Earring(i, Steel, () => Bubble(i, C, 64))),
        ("fairy_ring", i => Ring(i, Pink, () => { foreach (int s in new[] { -1, 1 }) i.Oval(C + s * 14, 20, 10, 7, Sky.WithAlpha(230), shade: false); Gem(i, Pink); })),
        ("gambler_glasses", GamblerGlasses),
        ("illusion_bangle", i => Bangle(i, Purple, Pink)),
        ("invisible_cape", InvisibleCape),
        ("starlight_scope", StarlightScope),
        ("see_through_scope", Binoculars),
        ("maze_ring", i => Ring(i, Brown, () => MazeStone(i))),
        ("walky_talky_earring", i => Earring(i, Steel, () => Walkie(i, C, 66))),
        ("evil_brooch", EvilBrooch),
        ("gyes_ring", i => Ring(i, Gold, () => { i.Oval(C, 24, 13, 11, Mix(Sky, White, 0.5f).WithAlpha(150), shade: false); i.EyeMark(C, 24, 5, Navy); }, faded: true)),
        ("radioactive_necklace", i => Necklace(i, Slate, () => { i.Oval(C, 66, 18, 18, Yellow); Trefoil(i, C, 66, 14); })),
        ("radioactive_ring", i => Ring(i, Slate, () => { i.Oval(C, 24, 13, 13, Lime); Trefoil(i, C, 24, 10); })),
    ];

    /// <summary>A ring seen at a slant, with whatever sits on top drawn by <paramref name="stone"/> around (48, 24).</summary>
    private static void Ring(Ink ink, SKColor metal, Action stone, bool faded = false)
    {
        // The band spans x 18 to 78 and y 36 to 84, which leaves the top of the canvas free for
        // the stone.
        using var band = Shapes.Oval(C, 60, 30, 24);
        // Fading changes the alpha of the band alone, to 170 of 255; the highlight and the collar
        // below keep the opaque metal colour.
        ink.Bar(band, faded ? metal.WithAlpha(170) : metal, 10);
        using var inner = new SKPath();
        // Skia measures angles clockwise from the right, so 200 to 340 degrees is the upper part
        // of the ellipse.
        inner.AddArc(new SKRect(C - 26, 40, C + 26, 80), 200, 140);
        ink.Stroke(inner, Light(metal), 2.5f);
        // The collar covers y 32 to 42, bridging the band's top edge at 36 and the foot of a stone
        // centred at 24. It must precede the stone, which overlaps it.
        ink.Box(C - 12, 32, 24, 10, 3, metal, shade: false);
        stone();
    }

    /// <summary>
    /// Draws a five-cornered cut stone at the fixed spot that Ring leaves for it, x 34 to 62 and y
    /// 14 to 38. The lighter facet shares the two top corners, so both shapes have to move
    /// together.
    /// </summary>
    private static void Gem(Ink ink, SKColor color)
    {
        ink.Poly(color, false, C - 14, 26, C - 8, 14, C + 8, 14, C + 14, 26, C, 38);
        ink.FlatPoly(Light(color), C - 8, 14, C + 8, 14, C + 4, 22, C - 4, 22);
    }

    /// <summary>
    /// The radius is the reach of one arm, so 6 gives a sign 12 units across.
    /// </summary>
    private static void Plus(Ink ink, float cx, float cy, float r, SKColor color)
    {
        ink.Line(cx - r, cy, cx + r, cy, color, 3);
        ink.Line(cx, cy - r, cx, cy + r, color, 3);
    }

    private static void CoupleRing(Ink ink)
    {
        // The centres lie at x 36 and 60 with a radius of 24, so the bands overlap between 36 and
        // 60. Steel comes second and therefore lies over gold at both crossings.
        foreach (var (dx, metal) in new[] { (-12f, Gold), (12f, Steel) })
        {
            using var band = Shapes.Oval(C + dx, 58, 24, 22);
            ink.Bar(band, metal, 8);
        }
        ink.HeartMark(C, 28, 14, Red);
        ink.Glint(C - 6, 22, 3, 2);
    }

    /// <summary>
    /// The chain is two mirrored curves meeting at (48, 50), its lowest point. Pendants are
    /// expected around y 66, just below that point, and are drawn last to cover the join.
    /// </summary>
    private static void Necklace(Ink ink, SKColor chain, Action pendant)
    {
        using var c = new SKPath();
        c.MoveTo(16, 8);
        c.QuadTo(20, 46, C, 50);
        c.QuadTo(76, 46, 80, 8);
        ink.Bar(c, chain, 4);
        for (int k = 0; k < 6; k++)
        {
            // Here t runs from 0 to 1 over six beads, on a sine arc with its own numbers: bead 0
            // is at (18, 14), bead 2 at about (42, 42.5), bead 5 at (78, 14). Changing the chain
            // path does not move them.
            float t = k / 5f;
            ink.Oval(18 + t * 60, 14 + MathF.Sin(t * MathF.PI) * 30, 2.5f, 2.5f, Light(chain), shade: false);
        }
        pendant();
    }

    private static void Moon(Ink ink, float cx, float cy, float r)
    {
        using var disc = Shapes.Oval(cx, cy, r, r);
        // Cutting a smaller circle, shifted right and up, out of the disc leaves a crescent. For
        // radius 21 at (48, 66) the bite is centred at (58.5, 59.7) with radius 17.85, and the
        // star then sits in that hollow.
        using var bite = Shapes.Oval(cx + r * 0.5f, cy - r * 0.3f, r * 0.85f, r * 0.85f);
        using var moon = disc.Op(bite, SKPathOp.Difference);
        ink.Shape(moon, Mix(Sky, White, 0.5f));
        ink.StarMark(cx + r * 0.5f, cy + r * 0.1f, r * 0.35f, Yellow, 4);
    }

    private static void Bangle(Ink ink, SKColor metal, SKColor swirl)
    {
        // Both halves use the same rectangle, so their ends meet at the left and right. The far
        // half is darker, thinner and drawn first, which lets the near half overlap it there.
        using var back = new SKPath();
        back.AddArc(new SKRect(12, 24, 84, 76), 180, 180);
        ink.Bar(back, Shade(metal), 12);
        using var front = new SKPath();
        front.AddArc(new SKRect(12, 24, 84, 76), 0, 180);
        ink.Bar(front, metal, 14);
        for (int k = 0; k < 3; k++)
        {
            // The angles are 45, 90 and 135 degrees, which fall on the near half because y grows
            // downwards. The radii 36 and 26 are half the bangle's rectangle, so a resized bangle
            // needs new values here too.
            float a = MathF.PI * (0.25f + k * 0.25f);
            float x = C + MathF.Cos(a) * 36, y = 50 + MathF.Sin(a) * 26;
            using var s = new SKPath();
            s.AddArc(new SKRect(x - 5, y - 4, x + 5, y + 4), 180, 270);
            ink.Stroke(s, swirl, 2.5f);
        }
        ink.Oval(C, 76, 7, 6, swirl);
    }

    private static void Earring(Ink ink, SKColor metal, Action charm)
    {
        using var hook = new SKPath();
        // The hook starts at 160 degrees and sweeps 250 over the top to 50 degrees, leaving it
        // open at the bottom, where the rod takes over at y 32 and leads down to the charm.
        hook.AddArc(new SKRect(C - 10, 8, C + 10, 32), 160, 250);
        ink.Bar(hook, metal, 3);
        ink.Rod(C, 32, C, 44, metal, 3);
        ink.Oval(C, 44, 4, 4, metal, shade: false);
        charm();
    }

    /// <summary>
    /// Six overlapping circles form the cluster, and the last pair of offsets lies on top. The two
    /// dark points are mirrored by the sign of side.
    /// </summary>
    private static void Berry(Ink ink, float cx, float cy)
    {
        foreach (var (dx, dy) in new[] { (-8f, -4f), (8f, -4f), (0f, 8f), (-8f, 10f), (8f, 10f), (0f, -6f) })
            ink.Oval(cx + dx, cy + dy, 9, 9, Mix(Red, Purple, 0.5f));
        foreach (int side in new[] { -1, 1 }) ink.Poly(Black, false, cx + side * 4, cy - 14, cx + side * 16, cy - 22, cx + side * 10, cy - 10);
        ink.Glint(cx - 10, cy - 7, 2, 2);
    }

    private static void Bubble(Ink ink, float cx, float cy)
    {
        // The tail goes first so that the box, which reaches down to cy + 18, hides its root and
        // only the tip sticks out.
        ink.Poly(White, false, cx - 6, cy + 14, cx - 12, cy + 26, cx + 4, cy + 16);
        ink.Box(cx - 26, cy - 14, 52, 32, 12, White);
        ink.Line(cx - 14, cy - 2, cx - 4, cy - 2, Blue, 3);
        ink.Line(cx - 9, cy - 6, cx - 9, cy + 6, Blue, 3);
        ink.Line(cx + 4, cy + 6, cx + 10, cy - 8, Red, 3);
        ink.Line(cx + 10, cy - 8, cx + 16, cy + 6, Red, 3);
    }

    private static void Walkie(Ink ink, float cx, float cy)
    {
        // The antenna's foot at cy - 14 is inside the body, whose top is at cy - 16, so drawing
        // the body afterwards hides the joint.
        ink.Rod(cx + 8, cy - 14, cx + 8, cy - 26, Black, 3);
        ink.Box(cx - 12, cy - 16, 24, 40, 5, Orange);
        ink.Box(cx - 8, cy - 10, 16, 12, 3, Sky, shade: false);
        for (int r = 0; r < 2; r++)
            for (int k = 0; k < 3; k++)
            {
                using var dot = Shapes.Oval(cx - 6 + k * 6, cy + 8 + r * 6, 1.5f, 1.5f);
                ink.Flat(dot, Palette.Ink);
            }
    }

    private static void GamblerGlasses(Ink ink)
    {
        ink.Line(10, 40, 4, 30, Palette.Ink, 4);
        ink.Line(86, 40, 92, 30, Palette.Ink, 4);
        foreach (int side in new[] { -1, 1 })
        {
            // The lenses are centred at x 28 and 68 and are 36 wide, leaving a gap from 46 to 50
            // that the gold bridge spans.
            using var lens = Shapes.Round(C + side * 20 - 18, 32, 36, 28, 10);
            ink.Shape(lens, Green.WithAlpha(210), shade: false);
            ink.Stroke(lens, Gold, 3);
        }
        ink.Line(C - 4, 40, C + 4, 40, Gold, 4);
        // card suits on the lenses
        ink.HeartMark(C - 20, 46, 7, Red);
        using var spade = Shapes.Heart(C + 20, 44, 7);
        // Flipping around the heart's own centre turns it upside down in place; a flip without
        // that pivot would send it to negative y, off the canvas. The triangle below adds the
        // stalk.
        spade.Transform(SKMatrix.CreateScale(1, -1, C + 20, 44));
        ink.Shape(spade, Black, shade: false);
        ink.Poly(Black, false, C + 20, 46, C + 24, 56, C + 16, 56);
        ink.Glint(C - 30, 38, 3, 2);
        ink.Glint(C + 10, 38, 3, 2);
        // a fan of cards below
        foreach (var (a, col) in new[] { (-20f, White), (0f, White), (20f, White) })
        {
            // Each card turns around (48, 96), below its lower edge, which spreads the fan. Save
            // and Restore keep the angles separate; without them each turn would add to the
            // previous one.
            ink.Canvas.Save();
            ink.Canvas.RotateDegrees(a, C, 96);
            ink.Box(C - 9, 64, 18, 26, 3, col);
            ink.Canvas.Restore();
        }
        ink.Oval(C, 74, 3, 3, Red, shade: false);
    }

    private static void InvisibleCape(Ink ink)
    {
        var c = Mix(Sky, White, 0.5f).WithAlpha(170);
        using var cape = new SKPath();
        cape.MoveTo(C - 14, 14);
        cape.LineTo(C + 14, 14);
        cape.QuadTo(C + 30, 50, C + 38, 88);
        cape.QuadTo(C + 20, 80, C + 10, 90);
        cape.QuadTo(C, 80, C - 10, 90);
        cape.QuadTo(C - 20, 80, C - 38, 88);
        cape.QuadTo(C - 30, 50, C - 14, 14);
        cape.Close();
        ink.Flat(cape, c);
        // The dashed outline needs its own paint for the path effect. Round caps add 1.75 at both
        // ends of a dash, so 8 on and 6 off looks like 11.5 on and 2.5 off.
        using var dash = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3.5f, Color = Palette.Ink, PathEffect = SKPathEffect.CreateDash([8, 6], 0), StrokeCap = SKStrokeCap.Round };
        ink.Canvas.DrawPath(cape, dash);
        // The collar comes after the outline to cover the dashes along the neck edge at y 14.
        ink.Box(C - 18, 10, 36, 8, 4, Purple, shade: false);
        ink.Oval(C, 14, 5, 5, Gold, shade: false);
        foreach (var (x, y) in new[] { (30f, 50f), (62f, 64f) })
        {
            using var s = Shapes.Star(x, y, 6, 1.8f, 4);
            ink.Flat(s, White);
        }
    }

    private static void StarlightScope(Ink ink)
    {
        ink.Canvas.Save();
        // The tube is laid out horizontally and turned 35 degrees anticlockwise, so its front lens
        // at (88, 49) lands near (81, 26). Restore must come before the legs and stars, whose
        // coordinates are unrotated.
        ink.Canvas.RotateDegrees(-35, C, C);
        ink.Box(10, 42, 30, 16, 5, Navy);
        ink.Box(36, 38, 30, 22, 5, Blue);
        ink.Box(62, 34, 26, 30, 6, Navy);
        ink.Box(60, 32, 8, 34, 3, Gold, shade: false);
        ink.Oval(88, 49, 4, 14, Sky, shade: false);
        ink.Canvas.Restore();
        ink.Rod(40, 64, 30, 90, Brown, 4);
        ink.Rod(40, 64, 52, 90, Brown, 4);
        ink.StarMark(80, 14, 10, Yellow);
        ink.StarMark(62, 8, 5, Yellow, 4);
    }

    private static void Binoculars(Ink ink)
    {
        foreach (int side in new[] { -1, 1 })
        {
            ink.Box(C + side * 18 - 13, 26, 26, 50, 9, Black);
            ink.Oval(C + side * 18, 74, 14, 8, Slate);
            ink.Oval(C + side * 18, 74, 9, 5, Sky, shade: false);
            ink.Glint(C + side * 18 - 3, 72, 3, 1.6f);
        }
        ink.Box(C - 6, 34, 12, 20, 3, Slate, shade: false);
        ink.Box(C - 30, 20, 24, 10, 4, Slate, shade: false);
        ink.Box(C + 6, 20, 24, 10, 4, Slate, shade: false);
        using var strap = new SKPath();
        strap.MoveTo(C - 28, 22);
        // The control point is above the canvas, but the curve only goes halfway towards it and
        // peaks at y 7.
        strap.QuadTo(C, -8, C + 28, 22);
        ink.Stroke(strap, Red, 3);
    }

    private static void MazeStone(Ink ink)
    {
        ink.Box(C - 14, 10, 28, 28, 4, Sky);
        // One open line winds inwards from the top left corner; closing the path would add a
        // stroke from its inner end back to the start.
        using var maze = new SKPath();
        maze.MoveTo(C - 9, 15);
        maze.LineTo(C + 9, 15);
        maze.LineTo(C + 9, 33);
        maze.LineTo(C - 9, 33);
        maze.LineTo(C - 9, 20);
        maze.LineTo(C + 4, 20);
        maze.LineTo(C + 4, 28);
        maze.LineTo(C - 4, 28);
        maze.LineTo(C - 4, 24);
        ink.Stroke(maze, Navy, 2.5f);
    }

    private static void EvilBrooch(Ink ink)
    {
        // The wings begin 14 units from the centre, inside the gold disc of radius 24, so the disc
        // must follow to hide their roots. The cream points come last and lie over its rim.
        foreach (int side in new[] { -1, 1 })
            ink.Poly(Black, false, C + side * 14, C - 8, C + side * 44, C - 22, C + side * 36, C, C + side * 44, C + 16, C + side * 14, C + 8);
        ink.Oval(C, C, 24, 24, Gold);
        ink.Oval(C, C, 16, 16, Mix(Purple, Black, 0.3f), shade: false);
        ink.EyeMark(C, C, 7, Red);
        foreach (int side in new[] { -1, 1 }) ink.Poly(Cream, false, C + side * 10, C - 20, C + side * 18, C - 38, C + side * 18, C - 18);
    }

    private static void Trefoil(Ink ink, float cx, float cy, float r)
    {
        for (int k = 0; k < 3; k++)
        {
            // Blades start at -120, 0 and 120 degrees and sweep 60, leaving equal gaps, with the
            // first one centred straight up.
            float a0 = -90 - 30 + k * 120;
            using var blade = new SKPath();
            blade.MoveTo(cx, cy);
            // Passing false joins the arc to the centre by a line, which makes the wedge.
            blade.ArcTo(new SKRect(cx - r, cy - r, cx + r, cy + r), a0, 60, false);
            blade.Close();
            // The hole is wider than the final dot, so a clear ring stays between dot and blades:
            // for radius 14 they measure about 4.5 and 2.8.
            using var hole = Shapes.Oval(cx, cy, r * 0.32f, r * 0.32f);
            using var cut = blade.Op(hole, SKPathOp.Difference);
            ink.Flat(cut, Black);
        }
        using var dot = Shapes.Oval(cx, cy, r * 0.2f, r * 0.2f);
        ink.Flat(dot, Black);
    }
}
