/*
 * Paints a level's yard by looking up a fixed list of things, turning their fractions into map
 * points, and drawing them from the back of the yard to the front. Paint is the way in: it lays
 * the carpet where the level has one, sorts the list, projects each foot point to the canvas and
 * hands it to Draw, which picks the routine for that thing. Those routines take the point as the
 * middle of the thing's foot and build upwards from it, so y gets smaller with height. Nothing is
 * kept between calls, and within a routine later shapes cover earlier ones, so the order of
 * statements matters.
 */
using RizurMart.ArtGen.Style;
using RizurMart.ArtGen.World;
using SkiaSharp;

namespace RizurMart.ArtGen.Mart;

/// <summary>
/// The objects standing in the mart's yard at each level, laid over the building on its canvas: a sale
/// board and crates at first, then flower pots, benches, lamps, a vending machine, balloons and flags, and
/// at the top levels a red carpet, a fountain, a golden statue and searchlights. Each level's set is whole
/// in itself, since the game shows one set at a time.
/// </summary>
public static class MartYard
{
    /// <summary>
    /// Each member needs a case in Draw; one without it would be skipped silently, since the switch
    /// there has no default.
    /// </summary>
    private enum Thing { Board, Crate, Barrel, Pot, Bench, Lamp, Bush, Vending, Balloons, Flag, Fountain, Statue, Searchlight, GoldLamp }

    /// <summary>
    /// The things of each level at map points given as fractions: in the front yard, x of the width and y of
    /// the yard's depth; an x above 1 puts the thing in the yard on the right, y then running along the side.
    /// </summary>
    private static readonly (Thing Thing, float X, float Y)[][] Sets =
    [
        [(Thing.Barrel, 0.06f, 0.3f), (Thing.Crate, 0.22f, 0.45f), (Thing.Board, 0.78f, 0.55f)],
        [(Thing.Pot, 0.3f, 0.25f), (Thing.Pot, 0.7f, 0.25f), (Thing.Crate, 0.12f, 0.5f), (Thing.Bench, 0.84f, 0.45f), (Thing.Board, 0.6f, 0.7f)],
        [(Thing.Bush, 1.12f, 0.1f), (Thing.Vending, 0.06f, 0.25f), (Thing.Pot, 0.32f, 0.25f), (Thing.Pot, 0.68f, 0.25f), (Thing.Bench, 0.84f, 0.5f), (Thing.Lamp, 0.2f, 0.7f), (Thing.Board, 0.6f, 0.72f)],
        [(Thing.Bush, 1.12f, 0.05f), (Thing.Bush, 1.12f, 0.45f), (Thing.Vending, 0.06f, 0.25f), (Thing.Pot, 0.34f, 0.22f), (Thing.Pot, 0.66f, 0.22f), (Thing.Balloons, 0.24f, 0.45f), (Thing.Bench, 0.8f, 0.4f), (Thing.Lamp, 0.02f, 0.9f), (Thing.Lamp, 0.99f, 0.9f)],
        [(Thing.Flag, 1.1f, -0.6f), (Thing.Bush, 1.12f, 0.0f), (Thing.Bush, 1.12f, 0.35f), (Thing.Vending, 0.04f, 0.22f), (Thing.Pot, 0.36f, 0.2f), (Thing.Pot, 0.64f, 0.2f), (Thing.Balloons, 0.24f, 0.45f), (Thing.Bench, 0.8f, 0.4f), (Thing.Flag, 1.1f, 0.75f), (Thing.Lamp, 0.02f, 0.9f), (Thing.Lamp, 0.99f, 0.9f)],
        [(Thing.Bush, 1.12f, -0.2f), (Thing.Bush, 1.12f, 0.2f), (Thing.Pot, 0.36f, 0.18f), (Thing.Pot, 0.64f, 0.18f), (Thing.Fountain, 0.16f, 0.5f), (Thing.Balloons, 0.86f, 0.4f), (Thing.Pot, 0.3f, 0.78f), (Thing.Pot, 0.7f, 0.78f), (Thing.GoldLamp, 0.08f, 0.85f), (Thing.GoldLamp, 0.92f, 0.85f)],
        [(Thing.Searchlight, 1.14f, -0.5f), (Thing.Flag, 1.1f, 0.1f), (Thing.Searchlight, 1.14f, 0.55f), (Thing.Pot, 0.38f, 0.18f), (Thing.Pot, 0.62f, 0.18f), (Thing.Fountain, 0.14f, 0.5f), (Thing.Statue, 0.8f, 0.3f), (Thing.Pot, 0.32f, 0.8f), (Thing.Pot, 0.68f, 0.8f), (Thing.GoldLamp, 0.04f, 0.95f), (Thing.GoldLamp, 0.97f, 0.95f)],
    ];

    /// <summary>Paints the yard objects of a level on the level's canvas.</summary>
    public static void Paint(Ink ink, MartLevel m, Iso iso)
    {
        // The 12 held back here, with the 8 added to y below, keeps a fraction of 1 at 4 units
        // short of the yard's front edge.
        float w = m.Width, d = m.Depth, yard = MartPainter.Yard - 12;
        // The carpet lies flat on the ground, so it goes down before the sort and everything
        // standing in the yard covers it.
        if (m.Level >= 6) Carpet(ink, m, iso);
        // The level must be 1 to 7, or the index throws. On the right side x serves only as a
        // switch: 1.1 and 1.14 both land at w + 0.55 of the yard. There y runs from -1 at the back
        // corner to 1 at the front one, so -0.6 gives 0.2 of the depth and 0.75 gives 0.875.
        // Sorting by X + Y puts far things first, so nearer ones overlap them whatever their order
        // in the set.
        var things = Sets[m.Level - 1]
            .Select(t => t.X > 1 ? (t.Thing, X: w + yard * 0.55f, Y: d * (0.5f + t.Y * 0.5f)) : (t.Thing, X: t.X * w, Y: d + 8 + t.Y * yard))
            .OrderBy(t => t.X + t.Y);
        foreach (var (thing, x, y) in things)
        {
            var foot = iso.At(x, y, 0);
            Draw(ink, thing, foot.X, foot.Y, m);
        }
    }

    private static void Draw(Ink ink, Thing thing, float x, float y, MartLevel m)
    {
        switch (thing)
        {
            case Thing.Board: Board(ink, x, y); break;
            case Thing.Crate: Crate(ink, x, y); break;
            case Thing.Barrel: Barrel(ink, x, y); break;
            // Flowers are pink at even levels and red at odd ones.
            case Thing.Pot: Placed(ink, x, y, 64, 72, 0.55f, i => Scenery.FlowerPot(i, 64, 72, m.Level % 2 == 0 ? Palette.Pink : Palette.Red)); break;
            case Thing.Bench: Bench(ink, x, y); break;
            case Thing.Lamp: Placed(ink, x, y, 48, 128, 0.6f, i => Scenery.Lamp(i, 48, 128)); break;
            case Thing.GoldLamp: GoldLamp(ink, x, y); break;
            case Thing.Bush: Placed(ink, x, y, 80, 96, 0.55f, i => Scenery.Tree(i, 80, 96, Palette.Lime)); break;
            case Thing.Vending: Vending(ink, x, y, m.Trim); break;
            case Thing.Balloons: Balloons(ink, x, y); break;
            case Thing.Flag: Flag(ink, x, y, m.Awning); break;
            case Thing.Fountain: Fountain(ink, x, y); break;
            case Thing.Statue: Statue(ink, x, y); break;
            case Thing.Searchlight: Searchlight(ink, x, y); break;
        }
    }

    /// <summary>A picture drawn on its own w x h canvas with its foot at the bottom centre, placed and scaled down.</summary>
    private static void Placed(Ink ink, float x, float y, int w, int h, float scale, Action<Ink> draw)
    {
        var c = ink.Canvas;
        c.Save();
        // The move comes before the scaling, so it is measured in yard units and puts the
        // picture's bottom centre on (x, y). A 64 x 72 pot at 0.55 takes up 35.2 x 39.6 and starts
        // at x - 17.6, y - 39.6. The line width below is divided by the scale because the canvas
        // shrinks it again, leaving 0.7 of the yard's outline.
        c.Translate(x - w * scale / 2, y - h * scale);
        c.Scale(scale);
        // a thinner line than the yard's own, so the small flowers and leaves keep their colour
        draw(new Ink(c, ink.Outline * 0.7f / scale));
        c.Restore();
    }

    /// <summary>
    /// A faint ellipse flattened to 0.45 of its width to lie on the ground; callers draw it first
    /// so that the object stands on top of it.
    /// </summary>
    private static void Shadow(Ink ink, float x, float y, float r)
    {
        using var s = Shapes.Oval(x, y, r, r * 0.45f);
        ink.Flat(s, Palette.Ink.WithAlpha(50));
    }

    private static void Board(Ink ink, float x, float y)
    {
        Shadow(ink, x, y, 16);
        ink.Rod(x - 12, y, x - 4, y - 34, Palette.WoodDark, 3);
        ink.Rod(x + 12, y, x + 4, y - 34, Palette.WoodDark, 3);
        // The panel covers the legs from y - 8 upwards, leaving only their lowest 8 units in
        // sight.
        ink.Poly(Palette.Black, false, x - 14, y - 8, x - 6, y - 36, x + 6, y - 36, x + 14, y - 8);
        // The text is measured to centre it, so the size here must match the one passed to Draw.
        float lw = Lettering.Measure("SALE", 7);
        Lettering.Draw(ink, "SALE", x - lw / 2, y - 28, 7, Palette.Yellow, 1.8f);
        ink.StarMark(x, y - 15, 4, Palette.Red);
    }

    private static void Crate(Ink ink, float x, float y)
    {
        Shadow(ink, x, y, 18);
        // The crate has its own small projection, in which it is a box 22 x 22 and 16 high; only
        // the two faces turned to the viewer are filled.
        var iso = new Iso(x - 4, y - 10);
        using (var front = iso.Poly((0, 22, 0), (22, 22, 0), (22, 22, 16), (0, 22, 16))) ink.Shape(front, Palette.Wood, shade: false);
        using (var side = iso.Poly((22, 0, 0), (22, 22, 0), (22, 22, 16), (22, 0, 16))) ink.Shape(side, Palette.Shade(Palette.Wood), shade: false);
        foreach (var (ax, ay) in new[] { (-8f, -30f), (0f, -33f), (8f, -29f), (-3f, -26f), (5f, -24f) })
            ink.Oval(x + ax - 4, y + ay + 4, 4.5f, 4.5f, Palette.Red);
        // The rim is stroked, not filled, and comes after the fruit, so the heap shows through the
        // open top.
        using (var top = iso.Poly((0, 0, 16), (22, 0, 16), (22, 22, 16), (0, 22, 16))) ink.Stroke(top, Palette.Ink, ink.Outline * 0.8f);
    }

    private static void Barrel(Ink ink, float x, float y)
    {
        Shadow(ink, x, y, 14);
        ink.Box(x - 11, y - 30, 22, 30, 8, Palette.Wood);
        ink.Line(x - 11, y - 22, x + 11, y - 22, Palette.Slate, 2.5f);
        ink.Line(x - 11, y - 8, x + 11, y - 8, Palette.Slate, 2.5f);
        // The lid is centred on the barrel's top edge and hides it, which makes the flat box look
        // round.
        ink.Oval(x, y - 30, 10, 3.5f, Palette.WoodDark, shade: false);
    }

    private static void Bench(Ink ink, float x, float y)
    {
        Shadow(ink, x, y, 22);
        var iso = new Iso(x - 14, y - 6);
        foreach (float px in new[] { 2f, 28f })
            using (var leg = iso.Poly((px, 10, 0), (px + 3, 10, 0), (px + 3, 10, 10), (px, 10, 10))) ink.Shape(leg, Palette.Slate, shade: false);
        // The seat reaches y = 12 while the legs stand at y = 10, so drawing it after them hides
        // their upper ends.
        using (var seat = iso.Poly((0, 0, 10), (32, 0, 10), (32, 12, 10), (0, 12, 10))) ink.Shape(seat, Palette.Wood, shade: false);
        using (var back = iso.Poly((0, 0, 10), (32, 0, 10), (32, 0, 24), (0, 0, 24))) ink.Shape(back, Palette.Shade(Palette.Wood), shade: false);
    }

    private static void GoldLamp(Ink ink, float x, float y)
    {
        Shadow(ink, x, y, 10);
        ink.Box(x - 3, y - 58, 6, 56, 2, Palette.Gold, shade: false);
        ink.Box(x - 8, y - 6, 16, 6, 2, Palette.Gold, shade: false);
        foreach (int side in new[] { -1, 1 })
        {
            ink.Rod(x, y - 56, x + side * 12, y - 60, Palette.Gold, 2);
            ink.Oval(x + side * 12, y - 62, 6, 6, Palette.Yellow);
        }
        // The middle globe comes last, over the spot where both arms meet the post.
        ink.Oval(x, y - 66, 7, 7, Palette.Yellow);
    }

    private static void Vending(Ink ink, float x, float y, SKColor body)
    {
        Shadow(ink, x, y, 20);
        var iso = new Iso(x - 8, y - 12);
        using (var front = iso.Poly((0, 18, 0), (22, 18, 0), (22, 18, 46), (0, 18, 46))) ink.Shape(front, body, shade: false);
        using (var side = iso.Poly((22, 0, 0), (22, 18, 0), (22, 18, 46), (22, 0, 46))) ink.Shape(side, Palette.Shade(body), shade: false);
        using (var top = iso.Poly((0, 0, 46), (22, 0, 46), (22, 18, 46), (0, 18, 46))) ink.Shape(top, Palette.Light(body), shade: false);
        // The 18 and 46 repeat the front face's depth and height above; change them together, or
        // the window and slot leave the face.
        MartPainter.InFront(ink, iso, 18, 46, () =>
        {
            ink.Box(3, 5, 16, 22, 2, Palette.Sky, shade: false);
            for (int r = 0; r < 3; r++)
                for (int k = 0; k < 3; k++)
                {
                    SKColor[] cans = [Palette.Red, Palette.Yellow, Palette.Green];
                    // Adding row and column shifts the colours by one in each row: red, yellow,
                    // green, then yellow, green, red. The last can ends at 18 across and 26 down,
                    // inside the window's 19 and 27.
                    ink.FlatBox(5 + k * 5, 7 + r * 7, 3, 5, 1, cans[(r + k) % 3]);
                }
            ink.FlatBox(4, 32, 14, 6, 1, Palette.Ink);
        });
    }

    private static void Balloons(Ink ink, float x, float y)
    {
        ink.Box(x - 6, y - 8, 12, 8, 2, Palette.Slate, shade: false);
        SKColor[] colors = [Palette.Red, Palette.Yellow, Palette.Sky, Palette.Pink];
        // Offsets of the balloons' centres from the foot; colors is read with the same index, so
        // it needs at least as many entries.
        var tops = new[] { (-12f, -58f), (6f, -66f), (14f, -48f), (-4f, -44f) };
        // All strings are drawn before any balloon, so none crosses a balloon in front. Each ends
        // 10 below its balloon's centre, just inside the radius of 11, which hides the end.
        for (int k = 0; k < tops.Length; k++)
        {
            var (bx, by) = tops[k];
            using var str = new SKPath();
            str.MoveTo(x, y - 8);
            str.QuadTo(x + bx * 0.3f, y + by * 0.5f, x + bx, y + by + 10);
            ink.Stroke(str, Palette.Ink, 1.5f);
        }
        for (int k = 0; k < tops.Length; k++)
        {
            var (bx, by) = tops[k];
            ink.Oval(x + bx, y + by, 9, 11, colors[k]);
            ink.Glint(x + bx - 3, y + by - 4, 2, 3);
        }
    }

    private static void Flag(Ink ink, float x, float y, SKColor color)
    {
        Shadow(ink, x, y, 8);
        ink.Line(x, y, x, y - 80, Palette.Slate, 3.5f);
        ink.Oval(x, y - 82, 3, 3, Palette.Gold, shade: false);
        using var banner = new SKPath();
        banner.MoveTo(x + 2, y - 76);
        banner.LineTo(x + 24, y - 72);
        banner.LineTo(x + 24, y - 38);
        // This point, 6 higher than the two tails, cuts the notch in the banner's lower edge.
        banner.LineTo(x + 13, y - 44);
        banner.LineTo(x + 2, y - 38);
        banner.Close();
        ink.Shape(banner, color);
        ink.StarMark(x + 13, y - 58, 6, Palette.Yellow);
    }

    private static void Fountain(Ink ink, float x, float y)
    {
        ink.Oval(x, y - 8, 30, 13, Palette.Steel);
        ink.Oval(x, y - 12, 24, 9, Palette.Sky, shade: false);
        ink.Box(x - 5, y - 34, 10, 24, 3, Palette.Steel);
        ink.Oval(x, y - 34, 12, 5, Palette.Steel);
        // Two mirrored arcs in one path, each begun by its own MoveTo. A curve does not reach its
        // control point: these top out near y - 47, not y - 56, so the drop at y - 54 sits above
        // them.
        using var jet = new SKPath();
        jet.MoveTo(x, y - 36);
        jet.QuadTo(x - 2, y - 56, x - 16, y - 40);
        jet.MoveTo(x, y - 36);
        jet.QuadTo(x + 2, y - 56, x + 16, y - 40);
        ink.Bar(jet, Palette.Light(Palette.Sky), 3);
        ink.DropMark(x, y - 54, 4, Palette.Light(Palette.Sky));
    }

    private static void Statue(Ink ink, float x, float y)
    {
        Shadow(ink, x, y, 20);
        ink.Box(x - 16, y - 22, 32, 22, 3, Palette.Steel);
        ink.Box(x - 19, y - 26, 38, 7, 3, Palette.Light(Palette.Steel), shade: false);
        // a golden shopkeeper raising a coin
        ink.Box(x - 9, y - 52, 18, 26, 7, Palette.Gold);
        // The head reaches 2 units below the top of the body, so no gap shows at the neck.
        ink.Oval(x, y - 60, 10, 10, Palette.Gold);
        ink.Rod(x + 8, y - 46, x + 16, y - 66, Palette.Gold, 5);
        ink.Oval(x + 17, y - 72, 7, 7, Palette.Yellow);
        ink.StarMark(x + 17, y - 72, 4, Palette.Orange);
        ink.Glint(x - 4, y - 64, 3, 2);
    }

    private static void Searchlight(Ink ink, float x, float y)
    {
        // The beam is drawn first so that the housing covers its narrow end, and its low alpha
        // lets whatever was painted earlier show through. It rises to y - 150, the tallest shape
        // here.
        using var beam = Pen.Path(x - 4, y - 24, x + 22, y - 150, x + 54, y - 140, x + 6, y - 20);
        ink.Flat(beam, Palette.Yellow.WithAlpha(70));
        ink.Box(x - 12, y - 10, 24, 10, 3, Palette.Slate, shade: false);
        ink.Canvas.Save();
        // Turns the housing and lens 20 degrees clockwise about (x, y - 20), leaning them the way
        // the beam goes; the restore keeps the turn from later drawing.
        ink.Canvas.RotateDegrees(20, x, y - 20);
        ink.Box(x - 9, y - 30, 18, 20, 5, Palette.Slate);
        ink.Oval(x, y - 30, 9, 4, Palette.Yellow, shade: false);
        ink.Canvas.Restore();
    }

    private static void Carpet(Ink ink, MartLevel m, Iso iso)
    {
        // The width is 0.24 of the front, capped at 44, plus 8 for the edges: a front of 150 gives
        // 44, one of 200 gives 52. x0 centres it on the front.
        float w = m.Width, d = m.Depth, cw = MathF.Min(44, w * 0.24f) + 8, x0 = w / 2 - cw / 2;
        using var carpet = iso.Poly((x0, d, 0), (x0 + cw, d, 0), (x0 + cw, d + MartPainter.Yard - 4, 0), (x0, d + MartPainter.Yard - 4, 0));
        ink.Shape(carpet, Palette.Red, shade: false);
        // The gold line runs 4 inside the carpet on both sides and at the outer end, but starts
        // level with it at the wall.
        using var inner = iso.Poly((x0 + 4, d, 0), (x0 + cw - 4, d, 0), (x0 + cw - 4, d + MartPainter.Yard - 8, 0), (x0 + 4, d + MartPainter.Yard - 8, 0));
        ink.Stroke(inner, Palette.Gold, 2);
    }
}
