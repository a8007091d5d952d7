/*
 * Paints the store's pictures onto an Ink at fixed pixel positions, each public method drawing one
 * whole picture for the canvas size given by the matching constants. The private scene methods are
 * chosen by Page, and they and AdvertScreen share small helpers for marts, counters, people and
 * coins. Shapes are laid down back to front, so the order of calls decides what hides what. Framed
 * pictures clip to their frame, draw the scene, restore the canvas and only then stroke the
 * outline.
 */
using RizurMart.ArtGen.Style;
using SkiaSharp;
using static RizurMart.ArtGen.Style.Palette;

namespace RizurMart.ArtGen.Store;

/// <summary>
/// The store's pictures: the price doublings' titles (a gold coin marked x2 over a ribbon with the minutes),
/// the awning and the shopkeeper fairy of the top view, the advert card's little film of the mart, and the
/// pictures of the mart's and its skins' explanation pages.
/// </summary>
public static class StorePainter
{
    /// <summary>
    /// The drawing methods mix these sizes with literal coordinates, so changing a constant does
    /// not rescale its picture.
    /// </summary>
    public const int TitleSize = 96;
    public const int AwningWidth = 680, AwningHeight = 96;
    public const int KeeperWidth = 150, KeeperHeight = 170;
    public const int ScreenWidth = 520, ScreenHeight = 400;
    public const int PageWidth = 480, PageHeight = 300;

    /// <summary>The minutes of each price doubling, in list order.</summary>
    public static readonly IReadOnlyList<int> Minutes = [20, 60, 120];

    /// <summary>A price doubling's title: the coin marked x2 and a ribbon with its minutes, a clock ring filled by them.</summary>
    public static void Doubling(Ink ink, int minutes)
    {
        // The clock and coin are centred at (48, 42), 6 above the middle, to leave room for the
        // ribbon that starts at y = 66.
        const float c = TitleSize / 2f;
        // The clock ring: a wedge for each twenty minutes of the hour, a second ring past it.
        ink.Oval(c, c - 6, 40, 40, White);
        using (var wedge = new SKPath())
        {
            // A whole hour is drawn a hair short of the full turn, which the arc would take as none.
            float sweep = MathF.Min(minutes / 60f * 360f, 359.9f);
            // Starting at the centre and letting the arc join on with a line makes a pie slice.
            // From -90 degrees it begins at twelve o'clock and runs clockwise: 20 minutes give 120
            // degrees, while 60 and 120 both stop at 359.9.
            wedge.MoveTo(c, c - 6);
            wedge.ArcTo(new SKRect(c - 36, c - 42, c + 36, c + 30), -90, sweep, false);
            wedge.Close();
            ink.Flat(wedge, Light(Red));
        }
        // The comparison is strict, so 60 minutes show a full wedge without the ring and 120 show
        // both.
        if (minutes > 60)
        {
            using var ring = Shapes.Oval(c, c - 6, 44, 44);
            ink.Stroke(ring, Orange, 5);
        }
        // The coin of radius 26 covers the middle of the wedge of radius 36, so the wedge reads as
        // a band 10 wide around it.
        ink.Oval(c, c - 6, 26, 26, Gold);
        ink.Glint(c - 9, c - 17, 7, 4);
        // The text is measured at the size it is drawn in, so that half its width can be taken off
        // to centre it; both sizes must change together.
        float w = Lettering.Measure("X2", 20);
        Lettering.Draw(ink, "X2", c - w / 2f, c - 16, 20, White, 5);
        // Drawn after the clock, the ribbon covers the lower part of the dial and the coin's
        // bottom edge at y = 68.
        using var ribbon = Shapes.Round(8, 66, 80, 26, 9);
        ink.Shape(ribbon, Red);
        string digits = minutes.ToString(System.Globalization.CultureInfo.InvariantCulture);
        float dw = Lettering.Measure(digits, 16);
        Lettering.Draw(ink, digits, c - dw / 2f, 71, 16, White, 4);
    }

    /// <summary>The store's striped awning with a scalloped edge.</summary>
    public static void Awning(Ink ink)
    {
        const int stripes = 10;
        // Ten stripes over 680 make each 68 wide, and the scallops below use the same step so that
        // each stripe ends in one.
        float step = AwningWidth / (float)stripes;
        using var body = new SKPath();
        body.MoveTo(4, 8);
        body.LineTo(AwningWidth - 4, 8);
        body.LineTo(AwningWidth - 4, 56);
        // The outline has come down the right side, so the scallops must run from right to left.
        // Each arc goes from its right end through the bottom to its left end: the first spans x
        // 676 to 616 and the next starts at 612, the short gap being bridged by a line.
        for (int i = stripes - 1; i >= 0; i--)
            body.ArcTo(new SKRect(i * step + 4, 36, (i + 1) * step - 4, 84), 0, 180, false);
        body.Close();
        var canvas = ink.Canvas;
        using (var cream = new SKPaint { IsAntialias = true, Color = Cream }) canvas.DrawPath(body, cream);
        // The clip cuts the square stripes and the shadow to the scalloped edge. It is lifted
        // before the outline is stroked, as it would otherwise cut off the outer half of that
        // line.
        canvas.Save();
        canvas.ClipPath(body, SKClipOperation.Intersect, true);
        // Stepping by two paints stripes 0, 2, 4, 6 and 8 red and lets the cream underneath show
        // as the others.
        for (int i = 0; i < stripes; i += 2)
        {
            using var stripe = Shapes.Round(i * step, 0, step, AwningHeight, 0);
            ink.Flat(stripe, Red);
        }
        using (var shade = Shapes.Round(0, 44, AwningWidth, 60, 0)) ink.Flat(shade, new SKColor(0, 0, 0, 40));
        canvas.Restore();
        ink.Stroke(body, Palette.Ink, ink.Outline);
        // The rod spans y 2 to 14 and so hides the cloth's upper edge at y = 8.
        using var rod = Shapes.Round(0, 2, AwningWidth, 12, 6);
        ink.Shape(rod, WoodDark);
    }

    /// <summary>The shopkeeper fairy: wings, a teal dress, pink hair, and a fairystone held up.</summary>
    public static void Keeper(Ink ink)
    {
        // The wings come first so that the dress and the head overlap their inner sides.
        ink.Oval(38, 78, 30, 40, Light(Sky));
        ink.Oval(112, 78, 30, 40, Light(Sky));
        using (var dress = Shapes.Poly(new SKPoint(75, 82), new SKPoint(112, 160), new SKPoint(38, 160)))
            ink.Shape(dress, Teal);
        ink.Oval(75, 58, 30, 30, Skin);
        using (var hair = new SKPath())
        {
            // The arc is the upper half of an oval slightly wider than the face. The curve back
            // from right to left passes under it as a fringe, which leaves the eyes at y = 62
            // uncovered.
            hair.AddArc(new SKRect(43, 24, 107, 84), 180, 180);
            hair.LineTo(104, 46);
            hair.QuadTo(75, 34, 46, 50);
            hair.Close();
            ink.Shape(hair, Pink);
        }
        ink.Oval(64, 62, 3.5f, 4.5f, Palette.Ink, shade: false);
        ink.Oval(86, 62, 3.5f, 4.5f, Palette.Ink, shade: false);
        using (var smile = new SKPath())
        {
            smile.MoveTo(68, 74);
            smile.QuadTo(75, 80, 82, 74);
            ink.Stroke(smile, Palette.Ink, 2.5f);
        }
        ink.Oval(58, 72, 5, 3, Light(Red), shade: false);
        ink.Oval(92, 72, 5, 3, Light(Red), shade: false);
        using var arm = new SKPath();
        arm.MoveTo(96, 104);
        arm.LineTo(124, 84);
        ink.Bar(arm, Skin, 8);
        // With its centre at y = 68 and a radius of 16, the gem's lower tip is at y = 84, level
        // with the end of the arm, and it is drawn last so that it lies over the hand.
        Fairystone(ink, 128, 68, 16);
    }

    /// <summary>The advert card's film: a sunny street with the mart, its sale banner and a play button.</summary>
    public static void AdvertScreen(Ink ink)
    {
        var canvas = ink.Canvas;
        // This one path serves as the sky's shape, the clip and the outline, which keeps their
        // edges together.
        using var frame = Shapes.Round(6, 6, ScreenWidth - 12, ScreenHeight - 12, 22);
        using (var sky = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, ScreenHeight),
                [Sky, Light(Sky)], SKShaderTileMode.Clamp),
        })
            canvas.DrawPath(frame, sky);
        canvas.Save();
        canvas.ClipPath(frame, SKClipOperation.Intersect, true);
        ink.Oval(430, 70, 36, 36, Yellow);
        ink.Oval(110, 90, 60, 22, White, shade: false);
        ink.Oval(160, 78, 40, 20, White, shade: false);
        // The ground reaches to y = 420, past the canvas height of 400, so its lower edge is
        // clipped away and only the horizon shows.
        using (var ground = Shapes.Round(0, 300, ScreenWidth, 120, 0)) ink.Shape(ground, Green);
        // The mart's base is at y = 310, 10 below the horizon, so it stands on the grass.
        Mart(ink, 150, 130, 220, 180);
        using (var banner = Shapes.Round(300, 150, 180, 70, 14)) ink.Shape(banner, Red);
        float w = Lettering.Measure("SALE!", 34);
        // 390 is the middle of the banner, which runs from x 300 to 480.
        Lettering.Draw(ink, "SALE!", 390 - w / 2f, 168, 34, White, 8);
        for (int i = 0; i < 3; i++) Coin(ink, 330 + i * 50, 260 - (i % 2) * 18, 16);
        canvas.Restore();
        ink.Stroke(frame, Palette.Ink, ink.Outline);
        // The button is drawn after the clip and outline, on top of the film. Its disc is centred
        // at (110, 110), and alpha 200 lets the clouds show through.
        ink.Oval(ScreenWidth / 2f - 150, 110, 38, 38, new SKColor(255, 255, 255, 200), shade: false);
        using var play = Shapes.Poly(new SKPoint(96, 90), new SKPoint(96, 130), new SKPoint(130, 110));
        ink.Shape(play, Red, shade: false);
    }

    /// <summary>The picture of an explanation page: 0 to 3 the mart, 4 and 5 its skins.</summary>
    public static void Page(Ink ink, int page)
    {
        var canvas = ink.Canvas;
        using var frame = Shapes.Round(6, 6, PageWidth - 12, PageHeight - 12, 20);
        // The background follows the same split as the scenes: below 4 is paper, from 4 on light
        // purple. A new page has to fit this test as well as the switch.
        using (var back = new SKPaint { IsAntialias = true, Color = page < 4 ? Paper : Light(Purple) }) canvas.DrawPath(frame, back);
        canvas.Save();
        // The scenes paint floors and walls beyond the frame and rely on this clip to round their
        // corners.
        canvas.ClipPath(frame, SKClipOperation.Intersect, true);
        switch (page)
        {
            case 0: Floor(ink); break;
            case 1: Counters(ink); break;
            case 2: Decorations(ink); break;
            case 3: LevelUp(ink); break;
            case 4: Machine(ink); break;
            // Page 5 lands here, and so does a number that has no case of its own.
            default: Tickets(ink); break;
        }
        canvas.Restore();
        ink.Stroke(frame, Palette.Ink, ink.Outline);
    }

    // The mart's floor: planks, a counter with a clerk and a hero at it.
    private static void Floor(Ink ink)
    {
        using (var floor = Shapes.Round(0, 170, PageWidth, 140, 0)) ink.Flat(floor, Wood);
        for (int i = 1; i < 6; i++) ink.Line(i * 80, 170, i * 80 - 30, 300, WoodDark, 3);
        // The wall comes after the planks and reaches 2 below the floor's start, covering the
        // upper ends of the plank lines.
        using (var wall = Shapes.Round(0, 0, PageWidth, 172, 0)) ink.Flat(wall, Cream);
        Counter(ink, 130, 150);
        Person(ink, 130, 110, Teal);
        Person(ink, 330, 190, Blue);
        using var sword = new SKPath();
        sword.MoveTo(372, 160);
        sword.LineTo(400, 110);
        ink.Bar(sword, Steel, 7);
    }

    // Two counters side by side, coins rising from them.
    private static void Counters(Ink ink)
    {
        using (var floor = Shapes.Round(0, 190, PageWidth, 120, 0)) ink.Flat(floor, Wood);
        for (int i = 0; i < 2; i++)
        {
            float x = 130 + i * 220;
            // The person goes before the counter, whose front then hides the lower body and leaves
            // the head showing above the board.
            Person(ink, x, 120, i == 0 ? Teal : Orange);
            Counter(ink, x, 165);
            // The remainder is taken before the multiplication, so the three coins sit at y 60, 44
            // and 60.
            for (int k = 0; k < 3; k++) Coin(ink, x - 40 + k * 40, 60 - k % 2 * 16, 15);
        }
    }

    // A potted plant and a lamp, a price tag going up beside them.
    private static void Decorations(Ink ink)
    {
        using (var floor = Shapes.Round(0, 220, PageWidth, 90, 0)) ink.Flat(floor, Wood);
        using (var pot = Shapes.Poly(new SKPoint(70, 170), new SKPoint(150, 170), new SKPoint(140, 240), new SKPoint(80, 240)))
            ink.Shape(pot, Orange);
        // The leaves reach down to y = 176, past the pot's rim at 170, so no gap shows between
        // them.
        ink.Oval(110, 130, 44, 46, Green);
        ink.Oval(84, 112, 22, 24, Lime);
        using (var pole = new SKPath())
        {
            pole.MoveTo(220, 240);
            pole.LineTo(220, 110);
            ink.Bar(pole, Steel, 8);
        }
        // The lampshade is painted over the pole's top end at y = 110.
        using (var shade = Shapes.Poly(new SKPoint(190, 110), new SKPoint(250, 110), new SKPoint(238, 70), new SKPoint(202, 70)))
            ink.Shape(shade, Yellow);
        using (var tag = Shapes.Round(300, 110, 120, 70, 14)) ink.Shape(tag, White);
        Coin(ink, 330, 145, 18);
        using var arrow = Shapes.Poly(new SKPoint(380, 170), new SKPoint(380, 140), new SKPoint(366, 140), new SKPoint(392, 112),
            new SKPoint(418, 140), new SKPoint(404, 140), new SKPoint(404, 170));
        ink.Shape(arrow, Green);
    }

    // A small mart and a large one with an arrow between: the floor grows with the level.
    private static void LevelUp(Ink ink)
    {
        using (var ground = Shapes.Round(0, 240, PageWidth, 70, 0)) ink.Flat(ground, Green);
        // Both marts have their base at y = 245 (150 + 95 and 70 + 175), so they share one ground
        // line and differ only in size. Moving one means keeping this sum.
        Mart(ink, 40, 150, 110, 95);
        using var arrow = Shapes.Poly(new SKPoint(170, 180), new SKPoint(230, 180), new SKPoint(230, 160), new SKPoint(262, 195),
            new SKPoint(230, 230), new SKPoint(230, 210), new SKPoint(170, 210));
        ink.Shape(arrow, Yellow);
        Mart(ink, 280, 70, 170, 175);
        // 365 is the middle of the large mart, 280 + 170 / 2.
        float w = Lettering.Measure("LV UP", 26);
        Lettering.Draw(ink, "LV UP", 365 - w / 2f, 24, 26, Yellow, 6);
    }

    // The skin machine: a dome of capsules on a stand, a skin coin going in.
    private static void Machine(Ink ink)
    {
        using (var stand = Shapes.Round(170, 150, 140, 120, 16)) ink.Shape(stand, Red);
        using (var slot = Shapes.Round(222, 190, 36, 10, 4)) ink.Flat(slot, Palette.Ink);
        // The dome reaches y = 170 and is drawn after the stand, so it overlaps the stand's top at
        // 150.
        ink.Oval(240, 100, 80, 70, Light(Sky));
        SKColor[] capsules = [Pink, Yellow, Lime, Orange, Blue];
        // Capsules are 25 apart but 34 across, so each overlaps the one before; odd ones sit 28
        // higher, which makes them look heaped.
        for (int i = 0; i < capsules.Length; i++)
            ink.Oval(190 + i * 25, 115 - (i % 2) * 28, 17, 17, capsules[i]);
        // The glint follows the capsules so that it lies on the glass in front of them.
        ink.Glint(208, 62, 18, 9);
        using (var chute = Shapes.Round(222, 230, 36, 26, 6)) ink.Shape(chute, Palette.Ink, shade: false);
        SkinCoin(ink, 360, 180, 34);
        Sparkle(ink, 380, 110, 14);
        Sparkle(ink, 110, 90, 12);
    }

    // Tickets fanned out, an arrow to a decoration they buy.
    private static void Tickets(Ink ink)
    {
        for (int i = 0; i < 3; i++)
        {
            // Each ticket turns about (130, 170) by -14, 0 or 14 degrees. Saving and restoring
            // inside the loop keeps the turns from adding up and leaves the arrow and the plant
            // upright.
            ink.Canvas.Save();
            ink.Canvas.RotateDegrees(-14 + i * 14, 130, 170);
            using var ticket = Shapes.Round(70, 130, 120, 70, 10);
            ink.Shape(ticket, Yellow);
            ink.Oval(90, 165, 8, 8, Light(Purple), shade: false);
            ink.Line(112, 150, 170, 150, Orange, 5);
            ink.Line(112, 170, 160, 170, Orange, 5);
            ink.Canvas.Restore();
        }
        using var arrow = Shapes.Poly(new SKPoint(220, 150), new SKPoint(270, 150), new SKPoint(270, 130), new SKPoint(302, 165),
            new SKPoint(270, 200), new SKPoint(270, 180), new SKPoint(220, 180));
        ink.Shape(arrow, White);
        using (var pot = Shapes.Poly(new SKPoint(330, 190), new SKPoint(410, 190), new SKPoint(400, 255), new SKPoint(340, 255)))
            ink.Shape(pot, Pink);
        ink.Oval(370, 150, 42, 44, Green);
        Sparkle(ink, 420, 100, 14);
    }

    /// <summary>
    /// The mart fills the box from (x, y) with size w by h, its base at y + h, but the eaves stick
    /// out a fixed 12 on both sides whatever the scale. The roof ends at 0.34 of the height and the
    /// wall starts at 0.3, so the roof overlaps the wall.
    /// </summary>
    private static void Mart(Ink ink, float x, float y, float w, float h)
    {
        using (var wall = Shapes.Round(x, y + h * 0.3f, w, h * 0.7f, 6)) ink.Shape(wall, Cream);
        using (var roof = Shapes.Poly(new SKPoint(x - 12, y + h * 0.34f), new SKPoint(x + w / 2f, y), new SKPoint(x + w + 12, y + h * 0.34f)))
            ink.Shape(roof, Red);
        using (var door = Shapes.Round(x + w * 0.38f, y + h * 0.6f, w * 0.24f, h * 0.4f, 4)) ink.Shape(door, WoodDark);
        using (var window = Shapes.Round(x + w * 0.08f, y + h * 0.48f, w * 0.22f, h * 0.2f, 4)) ink.Shape(window, Light(Sky));
        using var window2 = Shapes.Round(x + w * 0.7f, y + h * 0.48f, w * 0.22f, h * 0.2f, 4);
        ink.Shape(window2, Light(Sky));
    }

    /// <summary>
    /// The top is that of the counter's body; the board starts 10 above it and overhangs by 6 at
    /// each side.
    /// </summary>
    private static void Counter(Ink ink, float cx, float top)
    {
        using var counter = Shapes.Round(cx - 80, top, 160, 60, 8);
        ink.Shape(counter, WoodDark);
        using var board = Shapes.Round(cx - 86, top - 10, 172, 16, 6);
        ink.Shape(board, Wood);
    }

    /// <summary>
    /// The head is painted after the body and overlaps it by 4, which hides the join. It starts 6
    /// above the given top, and the body ends 94 below it.
    /// </summary>
    private static void Person(Ink ink, float cx, float top, SKColor shirt)
    {
        using (var body = Shapes.Round(cx - 24, top + 34, 48, 60, 16)) ink.Shape(body, shirt);
        ink.Oval(cx, top + 16, 22, 22, Skin);
        ink.Oval(cx - 7, top + 16, 3, 4, Palette.Ink, shade: false);
        ink.Oval(cx + 7, top + 16, 3, 4, Palette.Ink, shade: false);
    }

    /// <summary>
    /// The radius is the outer one; the bright centre scales with it, so coins of different sizes
    /// look alike.
    /// </summary>
    private static void Coin(Ink ink, float cx, float cy, float r)
    {
        ink.Oval(cx, cy, r, r, Gold);
        ink.Oval(cx, cy, r * 0.55f, r * 0.55f, Yellow, shade: false);
    }

    /// <summary>
    /// Purple with a star, to tell it apart from the gold coins. The star's radii are shares of r
    /// and stay within the rim.
    /// </summary>
    private static void SkinCoin(Ink ink, float cx, float cy, float r)
    {
        ink.Oval(cx, cy, r, r, Purple);
        using var star = Shapes.Star(cx, cy, r * 0.62f, r * 0.28f, 5);
        ink.Shape(star, Yellow, shade: false);
    }

    /// <summary>
    /// A kite 2r tall and 1.6r wide, widest a little above its centre. The glint is placed in
    /// shares of r so that it stays on the upper left facet.
    /// </summary>
    private static void Fairystone(Ink ink, float cx, float cy, float r)
    {
        using var gem = Shapes.Poly(new SKPoint(cx, cy - r), new SKPoint(cx + r * 0.8f, cy - r * 0.2f), new SKPoint(cx, cy + r),
            new SKPoint(cx - r * 0.8f, cy - r * 0.2f));
        ink.Shape(gem, Sky);
        ink.Glint(cx - r * 0.25f, cy - r * 0.35f, r * 0.22f, r * 0.14f);
    }

    /// <summary>
    /// A small inner radius of 0.35r gives the four points their thin, twinkling shape.
    /// </summary>
    private static void Sparkle(Ink ink, float cx, float cy, float r)
    {
        using var star = Shapes.Star(cx, cy, r, r * 0.35f, 4);
        ink.Flat(star, White);
    }
}
