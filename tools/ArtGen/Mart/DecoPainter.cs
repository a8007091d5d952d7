/*
 * Paints the mart's movable room pieces onto an Ink canvas, back to front, because nothing sorts
 * by depth. A standing piece takes its box from FootprintOf and its projection from Frame, then
 * builds itself from Block, Drum and small flat shapes, so the caller's canvas must have the size
 * Frame gives. Wall pieces draw upright in face coordinates while InPlane slants them. The key's
 * number, less one, picks shape and colours by remainders. The frame argument moves just the
 * fountain and the lit trees. The shared state is read-only colour tables, so calls may come in
 * any order.
 */
using RizurMart.ArtGen.Effects;
using RizurMart.ArtGen.Style;
using RizurMart.ArtGen.World;
using SkiaSharp;

namespace RizurMart.ArtGen.Mart;

/// <summary>
/// The free pieces of the mart's room in the interior's isometric view (x to the lower right, y to the
/// lower left, z up; the room's floor tiles are 64 map units a side): bulk bins, drawers, mannequins and
/// racks standing on the floor, and wall decorations and windows hung in the left back wall's plane (or the
/// right wall's, for their separate mirrored picture). Each kind varies by its number, so no two keys look alike.
/// </summary>
public static class DecoPainter
{
    /// <summary>
    /// Pixels left free on each side of a standing piece's canvas, for outlines and parts that
    /// reach a little past the box.
    /// </summary>
    private const float Margin = 10;

    /// <summary>A standing piece's box in map units and its height above the floor (the canvas holds what stands on it).</summary>
    public sealed record Footprint(float X, float Y, float Z);

    /// <summary>The canvas and projection of a standing piece with this footprint.</summary>
    public static (int W, int H, Iso Iso) Frame(Footprint f)
    {
        // In this view a box spans X + Y pixels across and (X + Y) / 2 + Z down, plus a margin on
        // both sides. For bulk, 56 by 56 by 110, that gives a canvas of 132 by 186.
        int w = (int)MathF.Ceiling(f.X + f.Y + 2 * Margin);
        int h = (int)MathF.Ceiling((f.X + f.Y) / 2 + f.Z + 2 * Margin);
        // The map origin is the box's back corner. It sits Y in from the left margin, because the
        // corner (0, Y) reaches that far left, and Z below the top margin, to leave room for the
        // height. For bulk it falls at (66, 120).
        return (w, h, new Iso(Margin + f.Y, Margin + f.Z));
    }

    /// <summary>The pivot of a standing piece (fractions from left and bottom): the middle of its foot.</summary>
    public static (float X, float Y) Pivot(Footprint f)
    {
        // Goes through Frame so that the pivot and the drawing share one projection; a canvas
        // sized any other way would make the piece stand off its tile.
        var (w, h, iso) = Frame(f);
        var p = iso.At(f.X / 2, f.Y / 2, 0);
        // Canvas y grows downward while the pivot counts from the bottom, hence the 1 minus. For
        // bulk the middle of the foot is at (66, 148) on 132 by 186, so the pivot is 0.5 and about
        // 0.2.
        return (p.X / w, 1 - p.Y / h);
    }

    /// <summary>The footprint of a standing kind.</summary>
    public static Footprint FootprintOf(string kind) => kind switch
    {
        "bulk" => new(56, 56, 110),
        "drawer_l" => new(112, 40, 150),
        "drawer_m" => new(84, 36, 130),
        "drawer_s" => new(58, 32, 120),
        "drawer_ss" => new(40, 30, 90),
        "mannequin" => new(40, 40, 150),
        "rack_m" => new(100, 30, 136),
        "rack_s" => new(58, 28, 120),
        _ => throw new ArgumentException($"{kind} does not stand on the floor", nameof(kind)),
    };

    // ---- colours the pieces vary through -------------------------------------------------------

    private static readonly SKColor[] Woods =
    [
        Palette.Wood, Palette.WoodDark, Palette.Mix(Palette.Wood, Palette.Paper, 0.4f), Palette.Brown,
        Palette.Mix(Palette.Wood, Palette.Orange, 0.35f),
    ];

    /// <summary>
    /// Painted finishes, picked by remainder of the table's length. Adding, removing or moving an
    /// entry recolours existing numbers of drawers, racks and tubs.
    /// </summary>
    private static readonly SKColor[] Paints =
    [
        Palette.Cream, Palette.Mix(Palette.Sky, Palette.White, 0.4f), Palette.Mix(Palette.Green, Palette.White, 0.35f),
        Palette.Mix(Palette.Pink, Palette.White, 0.3f), Palette.Mix(Palette.Purple, Palette.White, 0.45f), Palette.White,
        Palette.Mix(Palette.Teal, Palette.White, 0.3f), Palette.Mix(Palette.Navy, Palette.White, 0.25f),
        Palette.Mix(Palette.Yellow, Palette.White, 0.35f), Palette.Red,
    ];

    /// <summary>
    /// Strong colours for goods, cloth and ornaments. There are ten, and several callers step
    /// through them by 3, which shares no factor with 10, so ten steps pass before an entry comes
    /// round again. A length divisible by 3 would bring repeats sooner.
    /// </summary>
    private static readonly SKColor[] Brights =
    [
        Palette.Red, Palette.Blue, Palette.Green, Palette.Purple, Palette.Orange, Palette.Teal, Palette.Pink, Palette.Gold,
        Palette.Navy, Palette.Lime,
    ];

    /// <summary>
    /// Mixed once and shared by the x-mas drawers, racks, mannequin, trees and gifts, so that the
    /// seasonal pieces match each other.
    /// </summary>
    private static readonly SKColor XmasRed = Palette.Mix(Palette.Red, Palette.Ink, 0.08f);
    private static readonly SKColor XmasGreen = Palette.Mix(Palette.Green, Palette.Navy, 0.3f);

    // ---- shared shapes -------------------------------------------------------------------------

    /// <summary>A box from (x0, y0, z0) to (x1, y1, z1): front (toward the lower left), right side in shade, top.</summary>
    private static void Block(Ink ink, Iso iso, float x0, float y0, float z0, float x1, float y1, float z1, SKColor c, SKColor? top = null)
    {
        // Just the three faces turned to the viewer are painted: the one at y1, the one at x1 and
        // the top at z1. Blocks hide one another by paint order alone, so callers must draw the
        // farther ones first and pass each pair of bounds with the smaller value first.
        using (var front = iso.Poly((x0, y1, z0), (x1, y1, z0), (x1, y1, z1), (x0, y1, z1))) ink.Shape(front, c, shade: false);
        using (var side = iso.Poly((x1, y0, z0), (x1, y1, z0), (x1, y1, z1), (x1, y0, z1))) ink.Shape(side, Palette.Shade(c), shade: false);
        // With no top colour given, the lid is the body colour mixed with white. Open containers
        // pass a dark top instead, which then reads as their inside.
        using (var lid = iso.Poly((x0, y0, z1), (x1, y0, z1), (x1, y1, z1), (x0, y1, z1))) ink.Shape(lid, top ?? Palette.Mix(c, Palette.White, 0.25f), shade: false);
    }

    /// <summary>An upright cylinder around map point (x, y) from z0 to z1, radius r map units.</summary>
    private static void Drum(Ink ink, Iso iso, float x, float y, float r, float z0, float z1, SKColor c, SKColor? top = null)
    {
        var b = iso.At(x, y, z0);
        var t = iso.At(x, y, z1);
        // A circle on the floor becomes an ellipse twice as wide as high: its half width is r
        // times the square root of 2 and its half height is half of that. Radius 24 gives about 34
        // by 17.
        float rx = r * 1.41f, ry = r * 0.71f;
        using var body = new SKPath();
        body.MoveTo(b.X - rx, t.Y);
        body.LineTo(b.X - rx, b.Y);
        // Starts at the left end and sweeps backwards by 180 degrees, which on a canvas with y
        // downward runs through the bottom. This gives the body its rounded front foot; the
        // straight closing edge at the top is covered by the lid oval.
        body.ArcTo(new SKRect(b.X - rx, b.Y - ry, b.X + rx, b.Y + ry), 180, -180, false);
        body.LineTo(b.X + rx, t.Y);
        body.Close();
        ink.Shape(body, c);
        ink.Oval(t.X, t.Y, rx, ry, top ?? Palette.Mix(c, Palette.White, 0.25f), shade: false);
    }

    /// <summary>Small goods heaped around a screen point, as many as asked, in the style of a content kind.</summary>
    private static void Heap(Ink ink, float cx, float cy, float spread, int kind, int seed, int count)
    {
        (float X, float Y)[] spots = [(-0.6f, 0.1f), (0.6f, 0.15f), (0, 0.3f), (-0.3f, -0.35f), (0.35f, -0.3f), (0, -0.75f), (-0.8f, -0.3f), (0.8f, -0.25f)];
        // The table of spots caps the heap at eight, so a larger count is cut short without an
        // error and zero draws nothing. Later spots mostly lie higher and overlap earlier ones,
        // which builds the mound.
        for (int k = 0; k < count && k < spots.Length; k++)
        {
            // Spots are fractions of the spread. The vertical part is squeezed by 0.55 so that the
            // heap lies on the tilted rim instead of standing up like a disc.
            float x = cx + spots[k].X * spread, y = cy + spots[k].Y * spread * 0.55f;
            // The seed must not be negative, or the remainder becomes a negative index. Steps of 3
            // through ten colours keep the eight entries apart: seed 0 gives 0, 3, 6, 9, 2, 5, 8,
            // 1.
            var c = Brights[(seed + k * 3) % Brights.Length];
            switch (kind)
            {
                case 0: // fruit and balls
                    ink.Oval(x, y, 8, 8, c);
                    ink.Glint(x - 3, y - 3, 2.5f, 1.6f);
                    break;
                case 1: // potion bottles
                    ink.Box(x - 5, y - 14, 10, 16, 4, c);
                    ink.FlatBox(x - 2, y - 20, 4, 7, 1, Palette.Steel);
                    ink.Oval(x, y - 21, 3, 2, Palette.WoodDark, shade: false);
                    break;
                case 2: // swords standing hilt up
                    // Blades lean left and right in turn. The pommel two lines on repeats the same
                    // choice of -3 or 3, so both must change together or it leaves the end of the
                    // blade.
                    ink.Rod(x, y + 2, x + (k % 2 == 0 ? -3 : 3), y - 30, Palette.Steel, 4);
                    ink.Rod(x - 7, y - 20, x + 7, y - 22, Palette.Gold, 3);
                    ink.Oval(x + (k % 2 == 0 ? -3 : 3), y - 32, 2.6f, 2.6f, c, shade: false);
                    break;
                case 3: // gems
                    ink.Poly(c, false, x, y - 10, x + 8, y - 3, x + 4, y + 5, x - 4, y + 5, x - 8, y - 3);
                    ink.FlatPoly(Palette.Light(c), x, y - 8, x + 4, y - 3, x - 4, y - 3);
                    break;
                case 4: // rolled scrolls
                    // The turn is kept between Save and Restore so that it does not carry over to
                    // the next scroll. Each scroll turns 12 degrees more than the last, starting
                    // at -20.
                    ink.Canvas.Save();
                    ink.Canvas.RotateDegrees(-20 + k * 12, x, y);
                    ink.Box(x - 12, y - 4, 24, 8, 4, Palette.Cream);
                    ink.FlatBox(x - 2, y - 4, 4, 8, 1, c);
                    ink.Canvas.Restore();
                    break;
                default: // coins
                    ink.Oval(x, y, 8, 4.5f, Palette.Gold);
                    ink.Oval(x, y - 4, 8, 4.5f, Palette.Yellow);
                    break;
            }
        }
    }

    // ---- bulk bins -----------------------------------------------------------------------------

    /// <summary>
    /// A bin of goods on the floor: crate, barrel, basket or tin tub (by number), heaped with fruit, potions,
    /// swords, gems, scrolls or coins. Number 24 is a little fountain; <paramref name="frame"/> moves its water.
    /// </summary>
    public static void Bulk(Ink ink, int number, int frame)
    {
        // The same footprint and frame serve the bins, the fountain and the x-mas bulk pieces, so
        // one canvas size fits them.
        var f = FootprintOf("bulk");
        var (_, _, iso) = Frame(f);
        if (number == 24)
        {
            Fountain(ink, iso, f, frame);
            return;
        }
        // The container changes with each number and the content with every fourth, so 4
        // containers and 6 contents give 24 different pairs, the last of which the fountain
        // replaces. Number 10 has i = 9: container 1, a barrel, and content 2, swords. Numbers
        // start at 1, since 0 would lead to negative indexes.
        int i = number - 1, container = i % 4, content = i / 4 % 6;
        float cx = f.X / 2, cy = f.Y / 2, topZ;
        switch (container)
        {
            case 0:
                topZ = 30;
                // The crate is inset by 4 on each side of the footprint. Its top takes the next
                // wood in the table, shaded, so the inside differs from the boards.
                Block(ink, iso, 4, 4, 0, f.X - 4, f.Y - 4, topZ, Woods[i % Woods.Length], Palette.Shade(Woods[(i + 1) % Woods.Length]));
                MartPainter.InFront(ink, iso, f.Y - 4, topZ, () =>
                {
                    ink.Line(3, 10, f.X - 11, 10, Palette.WoodDark, 2);
                    ink.Line(3, 20, f.X - 11, 20, Palette.WoodDark, 2);
                    ink.Line(4, 3, f.X - 12, topZ - 3, Palette.WoodDark.WithAlpha(150), 2);
                });
                break;
            case 1:
                topZ = 40;
                Drum(ink, iso, cx, cy, 24, 0, topZ, Woods[(i + 2) % Woods.Length], Palette.Shade(Palette.WoodDark));
                // Two hoops, 8 above the floor and 8 below the rim, at heights 8 and 32.
                foreach (float z in new[] { 8f, topZ - 8 })
                {
                    var p = iso.At(cx, cy, z);
                    using var hoop = new SKPath();
                    // The radii 34 and 17 are those Drum gives a barrel of radius 24, so they must
                    // change with it. The sweep from 0 to 180 passes through the bottom, leaving
                    // just the front half of the hoop in view.
                    hoop.AddArc(new SKRect(p.X - 34, p.Y - 17, p.X + 34, p.Y + 17), 0, 180);
                    ink.Stroke(hoop, Palette.Slate, 3.5f);
                }
                break;
            case 2:
                topZ = 22;
                Drum(ink, iso, cx, cy, 27, 0, topZ, Palette.Mix(Palette.Wood, Palette.Yellow, 0.35f), Palette.Shade(Palette.Wood));
                // Seven stakes 11 pixels apart, spread evenly around the middle. They shorten
                // toward the sides to follow the round front: the middle one runs from 20 above
                // the foot's centre to 6 below, the outermost from 14 above to 1.5 above.
                for (int k = 0; k < 7; k++)
                {
                    var p = iso.At(cx, cy, 0);
                    float x = p.X - 33 + k * 11;
                    ink.Line(x, p.Y - 20 + MathF.Abs(k - 3) * 2, x, p.Y + 6 - MathF.Abs(k - 3) * 2.5f, Palette.Shade(Palette.Wood), 1.6f);
                }
                break;
            default:
                topZ = 28;
                Drum(ink, iso, cx, cy, 25, 0, topZ, Paints[(i + 1) % Paints.Length] == Palette.Red ? Palette.Steel : Palette.Mix(Palette.Steel, Paints[i % Paints.Length], 0.4f), Palette.Slate);
                var rim = iso.At(cx, cy, topZ);
                // The two handles sit 38 from the centre, just past the tub's half width of about
                // 35, so they stick out at the sides.
                ink.Oval(rim.X - 38, rim.Y + 6, 5, 3, Palette.Slate, shade: false);
                ink.Oval(rim.X + 38, rim.Y + 6, 5, 3, Palette.Slate, shade: false);
                break;
        }
        var top = iso.At(cx, cy, topZ);
        // The heap comes after the container so that it covers the dark opening. Swords are tall
        // and pass a count of five; the other contents fill all eight spots.
        Heap(ink, top.X, top.Y - 2, 30, content, i, content == 2 ? 5 : 8);
        // a price flag on some
        if (i % 3 == 1)
        {
            // Numbers 2, 5, 8 and so on carry a flag, planted near the front right corner. Its
            // colour lies half the table away from the one that starts the heap, so the two
            // differ.
            var p = iso.At(f.X - 8, f.Y - 4, topZ);
            ink.Rod(p.X, p.Y, p.X, p.Y - 36, Palette.WoodDark, 2.5f);
            ink.Poly(Brights[(i + 5) % Brights.Length], false, p.X, p.Y - 36, p.X + 18, p.Y - 31, p.X, p.Y - 25);
        }
    }

    private static void Fountain(Ink ink, Iso iso, Footprint f, int frame)
    {
        float cx = f.X / 2, cy = f.Y / 2;
        // Built from the ground up: basin, water, pillar, bowl, then jets. Each part covers the
        // foot of what rises behind it, so the order matters.
        Drum(ink, iso, cx, cy, 27, 0, 18, Palette.Steel, Palette.Sky);
        var w = iso.At(cx, cy, 18);
        ink.Oval(w.X, w.Y + 2, 30, 13, Palette.Light(Palette.Sky), shade: false);
        Drum(ink, iso, cx, cy, 6, 18, 52, Palette.Mix(Palette.Steel, Palette.White, 0.3f));
        var t = iso.At(cx, cy, 52);
        ink.Oval(t.X, t.Y, 18, 7, Palette.Steel);
        // jets arc out and fall; the drops move along the arcs frame by frame
        for (int side = -1; side <= 1; side += 2)
        {
            // The same three points, start, bend and end, are written again in the drops' formula
            // below. Change one set without the other and the drops leave the jet.
            using var arc = new SKPath();
            arc.MoveTo(t.X, t.Y - 8);
            arc.QuadTo(t.X + side * 20, t.Y - 30, t.X + side * 30, w.Y - 2);
            // The wide dark stroke under the narrower blue one leaves an outline of 1.25 pixels on
            // each side.
            ink.Stroke(arc, Palette.Ink, 6);
            ink.Stroke(arc, Palette.Sky, 3.5f);
            for (int d = 0; d < 3; d++)
            {
                // Each drop moves a quarter of the gap to the next one per frame. Drop 0 goes 0,
                // 0.083, 0.167, 0.25, and one more step would land on drop 1's start at 0.333, so
                // the four frames loop without a jump. The cast to float is needed; whole-number
                // division would hold the drops still.
                float u = ((d + frame / (float)DecoKeys.Frames) / 3f) % 1f;
                // The curve's own formula at position u, so each drop sits exactly on the stroked
                // jet.
                float x = (1 - u) * (1 - u) * t.X + 2 * (1 - u) * u * (t.X + side * 20) + u * u * (t.X + side * 30);
                float y = (1 - u) * (1 - u) * (t.Y - 8) + 2 * (1 - u) * u * (t.Y - 30) + u * u * (w.Y - 2);
                ink.Oval(x, y, 3, 3, Palette.White, shade: false);
            }
        }
        ink.Oval(t.X, t.Y - 12, 4, 5, Palette.White, shade: false);
        for (int k = 0; k < 3; k++)
        {
            // Ripples widen by 3 per frame and start again from 8 when they pass the limit. The
            // remainder keeps r below 30.
            float r = 8 + ((k * 8 + frame * 3) % 22);
            using var ring = Shapes.Oval(w.X, w.Y + 3, r, r * 0.42f);
            // The ring fades as it grows, from 152 at radius 8 down. The radius limit above keeps
            // the value positive, which matters because a negative one would wrap in the cast to
            // byte and show as nearly solid.
            ink.Stroke(ring, Palette.White.WithAlpha((byte)(200 - r * 6)), 1.5f);
        }
    }

    // ---- drawers -------------------------------------------------------------------------------

    /// <summary>
    /// A chest of drawers of a size (l, m, s, ss): rows of drawers with knobs on the front, the large ones
    /// with a glass case above on some numbers, and a small thing on top (vase, plant, lamp, books, clock).
    /// </summary>
    public static void Drawer(Ink ink, string kind, int number, bool xmas)
    {
        var f = FootprintOf(kind);
        var (_, _, iso) = Frame(f);
        int i = number - 1;
        (float h, int rows, int cols) = kind switch
        {
            "drawer_l" => (84f, 3, 3),
            "drawer_m" => (70f, 3, 2),
            "drawer_s" => (58f, 3, 1),
            _ => (38f, 2, 1),
        };
        // X-mas chests alternate red and green. Small ones go in runs of five, woods for numbers 1
        // to 5 and paints for 6 to 10, then over again. The other sizes alternate wood and paint,
        // with steps of 3 through the paints.
        SKColor body = xmas ? (i % 2 == 0 ? XmasRed : XmasGreen)
            : kind == "drawer_s" ? (i / 5 % 2 == 0 ? Woods[i % 5] : Paints[(i + 3) % Paints.Length])
            : i % 2 == 0 ? Woods[i % Woods.Length] : Paints[(i * 3) % Paints.Length];
        SKColor front = xmas ? (i < 2 ? Palette.White : Palette.Mix(Palette.Gold, Palette.White, 0.55f)) : Palette.Mix(body, Palette.White, 0.18f);
        // Knobs repeat every three numbers while body and ornament of the small chests repeat
        // every ten. So numbers 1 and 11 share wood and vase but differ in their knobs, gold and
        // steel.
        SKColor knob = xmas || i % 3 == 0 ? Palette.Gold : i % 3 == 1 ? Palette.Steel : Palette.WoodDark;
        // The word "or" here joins the two patterns after "is", so all three conditions must hold:
        // not x-mas, a large or medium chest, and an even number, since i is odd.
        bool glass = !xmas && kind is "drawer_l" or "drawer_m" && i % 2 == 1;
        // A glass case takes the upper half of the height, and the rows drop to two so that the
        // drawers stay tall enough. For the large chest, 84 splits into a desk of 42 and a case of
        // 42.
        float deskH = glass ? h * 0.5f : h;
        if (glass) rows = 2;
        // feet
        foreach (var (x, y) in new[] { (4f, f.Y - 4), (f.X - 4, f.Y - 4), (f.X - 4, 4f) })
        {
            // Three feet only, since the body hides the back left one. They are painted before the
            // body, which is raised by 6 and covers their upper ends.
            var p = iso.At(x, y, 0);
            ink.Box(p.X - 3, p.Y - 8, 6, 9, 2, Palette.Shade(body));
        }
        Block(ink, iso, 0, 0, 6, f.X, f.Y, 6 + deskH, body);
        MartPainter.InFront(ink, iso, f.Y, 6 + deskH, () =>
        {
            // Drawers share what the gaps leave over. A large chest of 112 with three columns has
            // (112 - 16) / 3 = 32 for each. Down the front, 3 pixels plus one gap stay free above
            // the first row and below the last.
            float gap = 4, dw = (f.X - gap * (cols + 1)) / cols, dh = (deskH - 6 - gap * (rows + 1)) / rows;
            for (int r = 0; r < rows; r++)
                for (int c = 0; c < cols; c++)
                {
                    float x = gap + c * (dw + gap), y = 3 + gap + r * (dh + gap);
                    ink.Box(x, y, dw, dh, 2, front, shade: false);
                    ink.Oval(x + dw / 2, y + dh / 2, 2.6f, 2.6f, knob, shade: false);
                }
        });
        if (glass)
        {
            // The case stands on the desk, from z 48 to 90 on a large chest. The front pane goes
            // first, then the goods over it, the side pane, the glint and last the lid, which
            // covers the panes' upper edges.
            float z0 = 6 + deskH, z1 = 6 + h;
            using (var pane = iso.Poly((2, f.Y - 2, z0), (f.X - 2, f.Y - 2, z0), (f.X - 2, f.Y - 2, z1), (2, f.Y - 2, z1)))
                ink.Shape(pane, Palette.Light(Palette.Sky).WithAlpha(200), shade: false);
            for (int k = 0; k < cols + 1; k++)
            {
                // One item more than there are columns, spread from 10 to 10 short of the far end.
                // A large chest gets four, about 31 apart.
                var p = iso.At(10 + k * (f.X - 20) / cols, f.Y - 2, z0);
                ink.Oval(p.X, p.Y - 8, 5, 5, Brights[(i + k) % Brights.Length]);
            }
            using (var side = iso.Poly((f.X - 2, 2, z0), (f.X - 2, f.Y - 2, z0), (f.X - 2, f.Y - 2, z1), (f.X - 2, 2, z1)))
                ink.Shape(side, Palette.Mix(Palette.Sky, Palette.Slate, 0.3f).WithAlpha(200), shade: false);
            var g = iso.At(14, f.Y - 2, z0 + 6);
            ink.FlatPoly(Palette.White.WithAlpha(140), g.X, g.Y, g.X + 8, g.Y + 4, g.X + 20, g.Y - h * 0.3f, g.X + 12, g.Y - h * 0.34f);
            Block(ink, iso, -2, -2, z1, f.X + 2, f.Y + 2, z1 + 5, Palette.Shade(body));
        }
        // Must equal the height of the last surface painted, or the ornament floats or sinks: 95
        // for a large chest with a case, lid included, and 90 without one.
        float topZ = glass ? 6 + h + 5 : 6 + deskH;
        var top = iso.At(f.X * 0.5f, f.Y * 0.5f, topZ);
        if (xmas)
        {
            // snow on the top and a gift
            using (var snow = iso.Poly((0, 0, topZ), (f.X, 0, topZ), (f.X, f.Y, topZ), (0, f.Y, topZ))) ink.Shape(snow, Palette.White, shade: false);
            // The first two numbers get a gift in the colour the body does not have, green on red
            // and red on green. Later numbers get the potted tree.
            if (i < 2) Gift(ink, top.X, top.Y, 14, i % 2 == 0 ? XmasGreen : XmasRed, Palette.Gold);
            else
            {
                // a little potted tree
                ink.Box(top.X - 5, top.Y - 8, 10, 9, 2, Palette.Gold);
                ink.Poly(XmasGreen, false, top.X - 11, top.Y - 8, top.X + 11, top.Y - 8, top.X, top.Y - 32);
                ink.StarMark(top.X, top.Y - 32, 5, Palette.Yellow);
            }
            // Leaves before OnTop, so that an x-mas chest does not get an everyday ornament as
            // well.
            return;
        }
        OnTop(ink, top.X, top.Y, i % 5, Brights[(i + 2) % Brights.Length]);
    }

    /// <summary>A small thing stood on a piece's top: vase with flowers, potted plant, lamp, books or a clock.</summary>
    private static void OnTop(Ink ink, float x, float y, int what, SKColor c)
    {
        // The point given is where the thing stands, and it is drawn upward from there. Callers
        // pass a remainder of five; any value outside 0 to 3 gives the clock.
        switch (what)
        {
            case 0:
                ink.Box(x - 6, y - 16, 12, 17, 5, c);
                foreach (var (dx, col) in new[] { (-5f, Palette.Pink), (0f, Palette.Yellow), (5f, Palette.Red) })
                {
                    ink.Line(x, y - 15, x + dx, y - 26, Palette.Green, 2);
                    ink.Oval(x + dx, y - 28, 3.5f, 3.5f, col, shade: false);
                }
                break;
            case 1:
                ink.Poly(Palette.Orange, false, x - 8, y - 12, x + 8, y - 12, x + 6, y, x - 6, y);
                ink.Leaf(x, y - 12, 16, -60, Palette.Green);
                ink.Leaf(x, y - 12, 16, -120, Palette.Green);
                ink.Leaf(x, y - 12, 14, -90, Palette.Lime);
                break;
            case 2:
                ink.Oval(x, y - 2, 7, 3, Palette.Slate);
                ink.Rod(x, y - 2, x, y - 20, Palette.Slate, 2.5f);
                ink.Poly(c, false, x - 11, y - 22, x + 11, y - 22, x + 6, y - 36, x - 6, y - 36);
                // The glow comes after the shade so that its light falls over it.
                Glow.Round(ink, x, y - 24, 16, Palette.Yellow, 0.35f);
                break;
            case 3:
                // The middle book starts 3 lower and is 3 shorter, so all three stand on the same
                // line. The red part of the ornament's colour serves as a seed for the covers,
                // which varies them without another argument.
                for (int k = 0; k < 3; k++) ink.Box(x - 12 + k * 8, y - 20 + (k == 1 ? 3 : 0), 7, 20 - (k == 1 ? 3 : 0), 1.5f, Brights[(k * 4 + c.Red) % Brights.Length], shade: false);
                break;
            default:
                ink.Box(x - 9, y - 22, 18, 22, 4, Palette.WoodDark);
                ink.Oval(x, y - 13, 6, 6, Palette.White, shade: false);
                ink.Line(x, y - 13, x, y - 17, Palette.Ink, 1.5f);
                ink.Line(x, y - 13, x + 3, y - 12, Palette.Ink, 1.5f);
                break;
        }
    }

    private static void Gift(Ink ink, float x, float y, float s, SKColor box, SKColor ribbon)
    {
        // The point is the middle of the box's bottom edge and s is its side. Ribbon width and bow
        // have fixed sizes, so the bow adds about 4.5 above the box whatever its side.
        ink.Box(x - s / 2, y - s, s, s, 2, box);
        ink.FlatBox(x - 1.5f, y - s, 3, s, 0, ribbon);
        ink.FlatBox(x - s / 2, y - s * 0.55f, s, 3, 0, ribbon);
        ink.Oval(x - 3, y - s - 2, 3.5f, 2.5f, ribbon, shade: false);
        ink.Oval(x + 3, y - s - 2, 3.5f, 2.5f, ribbon, shade: false);
    }

    // ---- mannequins ----------------------------------------------------------------------------

    /// <summary>
    /// A mannequin on a stand, wearing one of three kinds of outfit (a dress, a suit of armour, a long
    /// belted robe) in a colour by number; some wear a hat. The x-mas one is dressed as the winter gift-bringer.
    /// </summary>
    public static void Mannequin(Ink ink, int number, bool xmas)
    {
        var f = FootprintOf("mannequin");
        var (_, _, iso) = Frame(f);
        // Style 3 is reserved for the x-mas figure; ordinary numbers cycle through 0 to 2.
        int i = number - 1, style = xmas ? 3 : i % 3;
        // The colour moves on once per round of three outfits, and each outfit starts 4 further
        // along. Dresses 1, 4 and 7 take entries 0, 1 and 2, armours 2 and 5 take 4 and 5, so the
        // six figures of each outfit among the 18 differ in cloth.
        SKColor cloth = xmas ? XmasRed : Brights[(i / 3 + i % 3 * 4) % Brights.Length];
        var b = iso.At(f.X / 2, f.Y / 2, 0);
        float x = b.X, y = b.Y;
        Drum(ink, iso, f.X / 2, f.Y / 2, 14, 0, 5, Palette.Slate);
        // The stand and pole go first; the outfit is painted over the pole's upper end. All later
        // parts are offsets in pixels from the foot's middle.
        ink.Rod(x, y - 5, x, y - 40, Palette.WoodDark, 4);
        switch (style)
        {
            case 0: // dress
                ink.Poly(cloth, true, x - 14, y - 100, x + 14, y - 100, x + 26, y - 40, x - 26, y - 40);
                ink.Box(x - 15, y - 112, 30, 16, 6, Palette.Light(cloth), shade: false);
                ink.FlatBox(x - 16, y - 98, 32, 4, 2, Palette.Gold);
                for (int k = 0; k < 3; k++) ink.Oval(x - 14 + k * 14, y - 50, 3, 3, Palette.White, shade: false);
                break;
            case 1: // armour
                ink.Box(x - 16, y - 112, 32, 40, 8, Palette.Steel);
                ink.Oval(x - 18, y - 108, 9, 7, Palette.Mix(Palette.Steel, Palette.White, 0.3f));
                ink.Oval(x + 18, y - 108, 9, 7, Palette.Mix(Palette.Steel, Palette.White, 0.3f));
                ink.Poly(cloth, false, x - 15, y - 74, x + 15, y - 74, x + 18, y - 44, x - 18, y - 44);
                ink.Poly(Palette.Gold, false, x, y - 104, x + 7, y - 96, x, y - 86, x - 7, y - 96);
                break;
            case 2: // belted robe
                ink.Poly(cloth, true, x - 16, y - 106, x + 16, y - 106, x + 22, y - 40, x - 22, y - 40);
                ink.Line(x, y - 100, x, y - 44, Palette.Shade(cloth), 2);
                ink.Rod(x - 14, y - 72, x + 14, y - 72, Palette.Gold, 3);
                break;
            default: // red coat with white fur
                ink.Poly(cloth, true, x - 15, y - 106, x + 15, y - 106, x + 24, y - 42, x - 24, y - 42);
                ink.Box(x - 26, y - 48, 52, 9, 4, Palette.White, shade: false);
                ink.Box(x - 5, y - 104, 10, 58, 4, Palette.White, shade: false);
                ink.FlatBox(x - 20, y - 76, 40, 6, 1, Palette.Ink);
                ink.Box(x - 5, y - 78, 10, 9, 2, Palette.Gold, shade: false);
                break;
        }
        // the head, a plain egg with no face
        ink.Oval(x, y - 124, 11, 13, Palette.Mix(Palette.Skin, Palette.White, 0.3f));
        // The x-mas test comes first because number 1 would otherwise also get the brimmed hat.
        // Hats repeat every four numbers and outfits every three, so a pairing returns only after
        // twelve: 1, 5, 9 wear the brim, 3, 7, 11 the crown, and even numbers go bareheaded.
        if (xmas)
        {
            ink.Poly(cloth, false, x - 12, y - 130, x + 12, y - 130, x + 16, y - 146, x + 22, y - 138);
            ink.Box(x - 14, y - 134, 28, 7, 3, Palette.White, shade: false);
            ink.Oval(x + 22, y - 138, 4, 4, Palette.White, shade: false);
        }
        else if (i % 4 == 0)
        {
            ink.Oval(x, y - 133, 18, 5, Palette.Shade(cloth));
            ink.Box(x - 9, y - 146, 18, 14, 4, Palette.Shade(cloth));
        }
        else if (i % 4 == 2)
        {
            ink.Poly(Palette.Gold, false, x - 10, y - 132, x + 10, y - 132, x + 12, y - 144, x + 5, y - 138, x, y - 146, x - 5, y - 138, x - 12, y - 144);
        }
    }

    // ---- racks ---------------------------------------------------------------------------------

    /// <summary>An open shelf of a size (m, s) with goods on each board: boxes, bottles, balls or folded cloth.</summary>
    public static void Rack(Ink ink, string kind, int number, bool xmas)
    {
        var f = FootprintOf(kind);
        var (_, _, iso) = Frame(f);
        // Board count, height and goods per board all test for rack_m, and any other kind gets the
        // small measures. FootprintOf has already thrown for kinds that do not stand on the floor.
        int i = number - 1, boards = kind == "rack_m" ? 4 : 3;
        float h = kind == "rack_m" ? 112 : 96;
        SKColor frame = xmas ? XmasGreen : i % 3 == 2 ? Palette.Slate : Woods[i % Woods.Length];
        SKColor back = xmas ? Palette.Mix(XmasRed, Palette.White, 0.2f) : Paints[(i * 2 + 1) % Paints.Length];
        // Painted from the back: panel, left post, boards with their goods, right post, lid. The
        // right post stands nearest the viewer on its side, so it must come after the goods it
        // partly hides.
        using (var board = iso.Poly((0, 4, 0), (f.X, 4, 0), (f.X, 4, h), (0, 4, h))) ink.Shape(board, back, shade: false);
        Block(ink, iso, 0, 0, 0, 5, f.Y, h, frame);
        for (int s = 0; s < boards; s++)
        {
            // Dividing by slightly more than the number of gaps keeps the top board clear of the
            // lid. On a medium rack the boards come at 6, 36, 66 and 96 under a lid at 112.
            float z = 6 + s * (h - 10) / (boards - 0.6f);
            Block(ink, iso, 5, 4, z, f.X - 5, f.Y, z + 4, frame);
            int goods = kind == "rack_m" ? 5 : 3;
            for (int k = 0; k < goods; k++)
            {
                // Goods run from 12 to 12 short of the far end; on a medium rack at 12, 31, 50, 69
                // and 88. The division needs at least two goods per board.
                var p = iso.At(12 + k * (f.X - 24) / (goods - 1), f.Y * 0.55f, z + 4);
                // X-mas racks give 0 or 4, so boxes and gifts alternate and swap places on the
                // next board. Other racks run through the four everyday goods, shifted by one for
                // each board and each number.
                int what = xmas ? (k + s) % 2 * 4 : (i + s + k) % 4;
                var c = xmas ? (k % 2 == 0 ? XmasRed : Palette.Gold) : Brights[(i + s * 3 + k) % Brights.Length];
                switch (what)
                {
                    case 0:
                        ink.Box(p.X - 6, p.Y - 13, 12, 13, 2, c);
                        break;
                    case 1:
                        ink.Box(p.X - 4, p.Y - 15, 8, 15, 3, c);
                        ink.FlatBox(p.X - 1.5f, p.Y - 19, 3, 5, 1, Palette.Steel);
                        break;
                    case 2:
                        ink.Oval(p.X, p.Y - 6, 6, 6, c);
                        break;
                    case 3:
                        ink.Box(p.X - 8, p.Y - 8, 16, 8, 3, c);
                        ink.FlatBox(p.X - 7, p.Y - 6, 14, 2, 1, Palette.Light(c));
                        break;
                    default:
                        // The ribbon follows the same even and odd test as the box: gold on red,
                        // red on gold. Were the two tests to differ, the ribbon would vanish into
                        // the box.
                        Gift(ink, p.X, p.Y, 12, c, k % 2 == 0 ? Palette.Gold : XmasRed);
                        break;
                }
            }
        }
        Block(ink, iso, f.X - 5, 0, 0, f.X, f.Y, h, frame);
        // The lid reaches 2 past the sides and the front, and goes last so that it covers the tops
        // of the posts and panel.
        Block(ink, iso, -2, 0, h, f.X + 2, f.Y + 2, h + 5, Palette.Shade(frame));
        if (xmas)
            for (int k = 0; k < 6; k++)
            {
                // Six bulbs along the lid's front edge, which overhangs the rack by 2, hence the
                // same 2 in the y position.
                var p = iso.At(6 + k * (f.X - 12) / 5, f.Y + 2, h + 2);
                ink.Oval(p.X, p.Y + 3, 3, 3, k % 2 == 0 ? Palette.Yellow : Palette.Red, shade: false);
            }
    }

    // ---- pieces in a wall's plane --------------------------------------------------------------

    /// <summary>The canvas of a wall decoration: a face of 56 x 64 in the wall's plane.</summary>
    public const int WallDecoW = 56, WallDecoFace = 64, WallDecoH = WallDecoFace + WallDecoW / 2;

    /// <summary>The canvas of a window: a face of 60 x 100 in the wall's plane.</summary>
    public const int WindowW = 60, WindowFace = 100, WindowH = WindowFace + WindowW / 2;

    /// <summary>Runs a drawing in the plane of the left back wall (far end up), or of the right one (far end up on the left).</summary>
    private static void InPlane(Ink ink, bool right, float w, Action draw)
    {
        // Save and Restore keep the slant from reaching later drawing. Drawings passed in may
        // return early, since that leaves only the drawing itself and Restore still runs.
        ink.Canvas.Save();
        // Both slants shift y by half of x and leave upright lines upright. On the left wall y
        // falls as x grows, so the face is first moved down by w / 2, or its far end would leave
        // the canvas. This is why the canvas heights add half the width: 64 + 28 = 92 for a
        // decoration.
        ink.Canvas.Concat(right ? new SKMatrix(1, 0, 0, 0.5f, 1, 0, 0, 0, 1) : new SKMatrix(1, 0, 0, -0.5f, 1, w / 2, 0, 0, 1));
        draw();
        ink.Canvas.Restore();
    }

    /// <summary>
    /// A wall decoration: a framed landscape, a round clock, a shield with crossed swords, a pennant or a
    /// mirror (by number), in colours by number; the x-mas ones are a wreath, a stocking, a garland and a snowflake.
    /// </summary>
    public static void WallDeco(Ink ink, int number, bool xmas, bool right)
    {
        int i = number - 1;
        const float w = WallDecoW, h = WallDecoFace, c = w / 2, m = h / 2;
        // Steps of 3 through ten colours, so ten numbers in a row get ten different entries: 1, 4,
        // 7, 0 and so on.
        var tone = Brights[(i * 3 + 1) % Brights.Length];
        InPlane(ink, right, w, () =>
        {
            // The seasonal pieces have their own drawing, but run inside the same slanted plane
            // and face size.
            if (xmas)
            {
                XmasWallDeco(ink, i, w, h);
                return;
            }
            // Five shapes in turn. From number 6 on, the landscape, clock and mirror change to
            // gold frames, which together with the tone sets later rounds apart from the first.
            switch (i % 5)
            {
                case 0:
                    ink.Box(4, 8, w - 8, h - 16, 3, i >= 5 ? Palette.Gold : Palette.WoodDark);
                    ink.FlatBox(10, 14, w - 20, h - 28, 0, Palette.Sky);
                    // The hill's peak moves with the number: numbers 1, 6 and 11 put it at 28, 36
                    // and 32, so the three landscapes have different outlines.
                    ink.FlatPoly(tone, 10, h - 14, 22, 28 + i % 3 * 4, 34, h - 20, 40, 34, w - 10, h - 14);
                    ink.Oval(w - 18, 22, 5, 5, Palette.Yellow, shade: false);
                    break;
                case 1:
                    ink.Oval(c, m, 24, 24, i >= 5 ? Palette.Gold : Palette.WoodDark);
                    ink.Oval(c, m, 18, 18, Palette.White, shade: false);
                    for (int k = 0; k < 12; k++)
                    {
                        // Twelve equal dots at radius 14, inside the dial of 18. They look alike,
                        // so it does not matter that the count begins at three o'clock.
                        float a = k * MathF.Tau / 12;
                        ink.Oval(c + MathF.Cos(a) * 14, m + MathF.Sin(a) * 14, 1.3f, 1.3f, Palette.Ink, shade: false);
                    }
                    ink.Line(c, m, c, m - 11, Palette.Ink, 2.5f);
                    ink.Line(c, m, c + 8, m + 3, Palette.Ink, 2.5f);
                    ink.Oval(c, m, 2, 2, tone, shade: false);
                    break;
                case 2:
                    // The swords come first so that the shield covers their crossing and only the
                    // ends show.
                    ink.Rod(8, 10, w - 8, h - 8, Palette.Steel, 4);
                    ink.Rod(w - 8, 10, 8, h - 8, Palette.Steel, 4);
                    ink.Poly(tone, true, c - 17, 14, c + 17, 14, c + 15, 38, c, h - 8, c - 15, 38);
                    ink.StarMark(c, 32, 8, Palette.Gold);
                    break;
                case 3:
                    ink.Rod(4, 8, w - 4, 8, Palette.WoodDark, 3);
                    ink.Poly(tone, false, 10, 9, w - 10, 9, w - 10, h - 18, c, h - 4, 10, h - 18);
                    ink.FlatBox(14, 16, w - 28, 5, 1, Palette.Light(tone));
                    ink.StarMark(c, 36, 9, Palette.Yellow);
                    break;
                default:
                    ink.Oval(c, m, 21, 28, i >= 5 ? Palette.Gold : Palette.Steel);
                    ink.Oval(c, m, 16, 23, Palette.Light(Palette.Sky), shade: false);
                    ink.FlatPoly(Palette.White.WithAlpha(170), c - 10, m + 4, c + 2, m - 16, c + 8, m - 12, c - 4, m + 10);
                    ink.Oval(c, m - 28, 4, 4, tone, shade: false);
                    break;
            }
        });
    }

    /// <summary>
    /// Expects to run inside InPlane, in face coordinates. The index counts from 0, and any value
    /// other than 0, 1 or 2 draws the snowflake.
    /// </summary>
    private static void XmasWallDeco(Ink ink, int i, float w, float h)
    {
        float c = w / 2, m = h / 2;
        switch (i)
        {
            case 0:
                using (var ring = Shapes.Oval(c, m, 20, 20)) ink.Bar(ring, XmasGreen, 11);
                for (int k = 0; k < 8; k++)
                {
                    // The radius of 20 equals the ring's, which places the baubles along the
                    // middle of the greenery. The bow comes last, over the ring's lower edge.
                    float a = k * MathF.Tau / 8;
                    ink.Oval(c + MathF.Cos(a) * 20, m + MathF.Sin(a) * 20, 3, 3, k % 2 == 0 ? Palette.Red : Palette.Yellow, shade: false);
                }
                ink.Poly(XmasRed, false, c - 12, m + 16, c, m + 22, c + 12, m + 16, c + 8, m + 28, c, m + 22, c - 8, m + 28);
                break;
            case 1:
                ink.Poly(XmasRed, true, c - 12, 10, c + 8, 10, c + 8, 40, c + 18, 48, c + 10, h - 6, c - 12, 46);
                ink.Box(c - 15, 6, 26, 11, 4, Palette.White, shade: false);
                ink.StarMark(c - 1, 32, 7, Palette.Gold);
                break;
            case 2:
                // a swag of greenery with baubles hanging along it
                float x0 = 9, x1 = w - 9, top = 14, sag = h - 16;
                using (var rope = new SKPath())
                {
                    rope.MoveTo(x0, top);
                    rope.QuadTo(c, sag, x1, top);
                    ink.Bar(rope, XmasGreen, 7);
                }
                for (int k = 0; k < 5; k++)
                {
                    // Positions 1/6 to 5/6 leave both ends free for the two red end pieces. The
                    // formula repeats the rope's points, so they must change together. The curve
                    // reaches only halfway to its bend point: with 14 and 48, the lowest point is
                    // at 31.
                    float t = (k + 1) / 6f, u = 1 - t;
                    float x = u * u * x0 + 2 * u * t * c + t * t * x1, y = u * u * top + 2 * u * t * sag + t * t * top;
                    ink.Oval(x, y + 6, 4, 4, Brights[k * 2 % Brights.Length]);
                }
                ink.Oval(x0, top, 4, 4, Palette.Red, shade: false);
                ink.Oval(x1, top, 4, 4, Palette.Red, shade: false);
                break;
            default:
                // a snowflake: six arms, each with a pair of twigs
                var ice = Palette.Mix(Palette.Sky, Palette.White, 0.45f);
                using (var flake = new SKPath())
                {
                    for (int k = 0; k < 6; k++)
                    {
                        // Arms are 60 degrees apart, and the quarter turn taken off makes the
                        // first point straight up.
                        float a = k * MathF.Tau / 6 - MathF.PI / 2, ca = MathF.Cos(a), sa = MathF.Sin(a);
                        flake.MoveTo(c, m);
                        flake.LineTo(c + ca * 25, m + sa * 25);
                        float bx = c + ca * 15, by = m + sa * 15;
                        // The twigs form a V on each arm, 15 out from the centre, each 8 long and
                        // turned 0.9 radians to either side of the arm. The pen moves out to a
                        // tip, in to the arm and out again, in one line.
                        flake.MoveTo(bx + MathF.Cos(a - 0.9f) * 8, by + MathF.Sin(a - 0.9f) * 8);
                        flake.LineTo(bx, by);
                        flake.LineTo(bx + MathF.Cos(a + 0.9f) * 8, by + MathF.Sin(a + 0.9f) * 8);
                    }
                    ink.Bar(flake, ice, 4);
                }
                ink.StarMark(c, m, 8, Palette.White, 6);
                break;
        }
    }

    /// <summary>
    /// A window in the wall: paned, arched, round, curtained, shop window with an awning, stained glass or
    /// with a flower box (by its place in the list); the x-mas window is frosted and hung with lights.
    /// </summary>
    public static void Window(Ink ink, int style, bool xmas, bool right)
    {
        // Unlike the other pieces, the style counts from 0 and is used as given. Style 0 is the
        // plain paned window.
        const float w = WindowW, h = WindowFace;
        InPlane(ink, right, w, () =>
        {
            SKColor frame = xmas ? Palette.White : style % 2 == 0 ? Palette.WoodDark : Palette.White;
            // The round window shares no outline, sill or bars with the rest, so it is finished
            // here and leaves early.
            if (style == 2 && !xmas)
            {
                ink.Oval(w / 2, h / 2, 27, 27, Palette.Steel);
                ink.Oval(w / 2, h / 2, 20, 20, Palette.Sky, shade: false);
                ink.FlatPoly(Palette.White.WithAlpha(150), 20, 44, 34, 30, 38, 34, 24, 48);
                for (int k = 0; k < 8; k++)
                {
                    float a = k * MathF.Tau / 8;
                    ink.Oval(w / 2 + MathF.Cos(a) * 24, h / 2 + MathF.Sin(a) * 24, 1.8f, 1.8f, Palette.Slate, shade: false);
                }
                return;
            }
            using var outline = new SKPath();
            // Straight sides up to the arch, then a half turn over the top from left to right. The
            // arc's box is 52 wide, the full width between the sides, so arch and sides meet
            // without a step.
            if (style == 1) { outline.MoveTo(4, h - 6); outline.LineTo(4, 30); outline.ArcTo(new SKRect(4, 4, w - 4, w - 4 + 4), 180, 180, false); outline.LineTo(w - 4, h - 6); outline.Close(); }
            else outline.AddRoundRect(new SKRect(4, 6, w - 4, h - 6), 4, 4);
            ink.Shape(outline, frame, shade: false);
            using var glass = new SKPath(outline);
            // The glass is the outline shrunk about the face's middle, so it keeps the shape,
            // arched or square. From 52 by 88 it becomes about 41 by 76, which leaves a frame of
            // about 6 on each side.
            glass.Transform(SKMatrix.CreateScale(0.78f, 0.86f, w / 2, h / 2));
            ink.Flat(glass, xmas ? Palette.Mix(Palette.Sky, Palette.White, 0.55f) : style == 5 ? Palette.Purple : Palette.Sky);
            if (style == 5 && !xmas)
            {
                ink.Canvas.Save();
                // Clipping trims the coloured triangles to the glass. It sits between Save and
                // Restore because the outline and sill that follow must not be cut.
                ink.Canvas.ClipPath(glass, SKClipOperation.Intersect, true);
                SKColor[] panes = [Palette.Red, Palette.Gold, Palette.Blue, Palette.Green];
                // Two columns 22 apart and four rows 20 apart, each a triangle pointing down. For
                // k = 5, column 1 and row 2, the corners are (30, 54), (52, 54) and (41, 72).
                for (int k = 0; k < 8; k++)
                    ink.FlatPoly(panes[k % 4], 8 + k % 2 * 22, 14 + k / 2 * 20, 30 + k % 2 * 22, 14 + k / 2 * 20, 19 + k % 2 * 22, 32 + k / 2 * 20);
                ink.Canvas.Restore();
            }
            else
            {
                ink.FlatPoly(Palette.White.WithAlpha(140), 12, 50, 26, 20, 32, 22, 18, 54);
                ink.Line(w / 2, 12, w / 2, h - 10, frame, 3);
                ink.Line(9, h * 0.52f, w - 9, h * 0.52f, frame, 3);
            }
            // Comes after the bars or coloured panes, so that the dark edge stays whole on top of
            // them.
            ink.Stroke(glass, Palette.Ink, 1.5f);
            ink.Box(0, h - 10, w, 8, 2, frame == Palette.White ? Palette.Steel : Palette.Wood);
            if (xmas)
            {
                for (int k = 0; k < 3; k++) ink.FlatBox(10 + k * 14, h - 18, 12, 6, 3, Palette.White);
                using var wire = new SKPath();
                wire.MoveTo(4, 10);
                wire.QuadTo(w / 2, 28, w - 4, 10);
                ink.Stroke(wire, XmasGreen, 2);
                for (int k = 0; k < 6; k++)
                {
                    // The wire's curve worked out for its three points: x runs evenly because the
                    // bend is in the middle, and y dips by at most 9. The extra 2 and 3 hang each
                    // bulb below the wire. Half steps place the first and last bulbs 1/12 in from
                    // the ends.
                    float t = (k + 0.5f) / 6, x = 4 + t * (w - 8), y = 10 + 2 * t * (1 - t) * 18 + 2;
                    ink.Oval(x, y + 3, 3, 3.6f, Brights[k % 4], shade: false);
                }
                // The seasonal window ends here, so its style adds no curtains, awning or flowers.
                return;
            }
            // Styles 0, 1 and 5 add nothing more: their difference lies in the shape or the glass.
            switch (style)
            {
                case 3:
                    ink.Poly(Palette.Red, false, 2, 4, 20, 4, 14, h - 14, 2, h - 12);
                    ink.Poly(Palette.Red, false, w - 2, 4, w - 20, 4, w - 14, h - 14, w - 2, h - 12);
                    ink.Box(0, 0, w, 7, 3, Palette.Gold);
                    break;
                case 4:
                    // Four stripes of 16 run from -2 to 62, so the awning overhangs the 60-wide
                    // window by 2 on both sides.
                    for (int k = 0; k < 4; k++)
                        ink.Poly(k % 2 == 0 ? Palette.Green : Palette.White, false, -2 + k * 16, 0, 14 + k * 16, 0, 14 + k * 16, 16, 6 + k * 16, 20, -2 + k * 16, 16);
                    break;
                case 6:
                    ink.Box(-2, h - 16, w + 4, 12, 2, Palette.Wood);
                    for (int k = 0; k < 5; k++)
                    {
                        ink.Leaf(6 + k * 12, h - 16, 10, -70 - k * 9, Palette.Green);
                        ink.Oval(6 + k * 12, h - 22, 4, 4, k % 2 == 0 ? Palette.Pink : Palette.Yellow, shade: false);
                    }
                    break;
            }
        });
    }

    // ---- x-mas floor pieces --------------------------------------------------------------------

    /// <summary>
    /// An x-mas bulk piece (by number): lit trees (1, 5, 9; <paramref name="frame"/> turns their lights),
    /// gift piles, snowmen, a barrel of candy canes, a crate of baubles, a basket of gifts, a barrel of
    /// baubles and the gift-bringer's sack.
    /// </summary>
    public static void XmasBulk(Ink ink, int number, int frame)
    {
        var f = FootprintOf("bulk");
        var (_, _, iso) = Frame(f);
        float cx = f.X / 2, cy = f.Y / 2;
        var b = iso.At(cx, cy, 0);
        int i = number - 1;
        // Unlike the ordinary bins, each number has its own case. Any number outside those listed,
        // 12 included, draws the sack.
        switch (i)
        {
            case 0 or 4 or 8:
                // Numbers 1, 5 and 9 have indexes 0, 4 and 8, and dividing by 4 gives the tree
                // sizes 0, 1 and 2.
                Tree(ink, iso, f, i / 4, frame);
                break;
            case 1 or 5:
                (float, float, float, SKColor, SKColor)[] gifts = i == 1
                    ? [(-14, 0, 24, XmasRed, Palette.Gold), (14, 4, 20, XmasGreen, Palette.White), (0, 14, 18, Palette.Blue, Palette.Yellow)]
                    : [(-12, 6, 26, XmasGreen, Palette.Red), (12, 6, 26, XmasRed, Palette.Gold), (0, -16, 22, Palette.Purple, Palette.White), (0, -36, 16, Palette.Gold, Palette.Red)];
                // List order is paint order, so later gifts cover earlier ones. In the second pile
                // the third box starts at -16, a little below the tops of the first two at -20,
                // and the fourth at -36 on the third, so the stack shows no gaps.
                foreach (var (dx, dy, s, box, ribbon) in gifts) Gift(ink, b.X + dx, b.Y + dy, s, box, ribbon);
                break;
            case 2 or 6:
                // Snowballs go from the bottom up, each overlapping the one below. Face, buttons
                // and scarf follow, and the hat comes last because it covers the top of the head.
                ink.Oval(b.X, b.Y - 20, 26, 22, Palette.White);
                ink.Oval(b.X, b.Y - 54, 18, 16, Palette.White);
                ink.Oval(b.X, b.Y - 80, 13, 12, Palette.White);
                ink.Oval(b.X - 4, b.Y - 82, 1.8f, 1.8f, Palette.Ink, shade: false);
                ink.Oval(b.X + 5, b.Y - 82, 1.8f, 1.8f, Palette.Ink, shade: false);
                ink.Poly(Palette.Orange, false, b.X, b.Y - 79, b.X + 12, b.Y - 76, b.X, b.Y - 75);
                for (int k = 0; k < 3; k++) ink.Oval(b.X, b.Y - 62 + k * 9, 2, 2, Palette.Ink, shade: false);
                ink.Box(b.X - 16, b.Y - 71, 32, 6, 3, i == 2 ? XmasRed : XmasGreen, shade: false);
                if (i == 6)
                {
                    ink.Oval(b.X, b.Y - 91, 17, 4, Palette.Black);
                    ink.Box(b.X - 10, b.Y - 110, 20, 20, 3, Palette.Black);
                    ink.FlatBox(b.X - 10, b.Y - 96, 20, 4, 0, XmasRed);
                }
                break;
            case 3 or 10:
                Drum(ink, iso, cx, cy, 22, 0, 36, i == 3 ? XmasRed : XmasGreen, Palette.Shade(Palette.WoodDark));
                var top = iso.At(cx, cy, 36);
                if (i == 3)
                    for (int k = 0; k < 5; k++)
                    {
                        // Five canes 8 apart, evenly about the barrel's middle. They start 2 below
                        // the rim's centre, so they seem to stand inside.
                        float x = top.X - 16 + k * 8;
                        using var cane = new SKPath();
                        cane.MoveTo(x, top.Y + 2);
                        cane.LineTo(x, top.Y - 28);
                        // A half turn over the top from left to right, starting above the shaft's
                        // end; the path joins the two with a short line. It forms a hook 10 wide,
                        // open to the right.
                        cane.ArcTo(new SKRect(x, top.Y - 36, x + 10, top.Y - 24), 180, 180, false);
                        ink.Bar(cane, Palette.White, 3.5f);
                        for (int s = 0; s < 4; s++) ink.Line(x - 1.5f, top.Y - 4 - s * 7, x + 1.5f, top.Y - 7 - s * 7, Palette.Red, 2);
                    }
                else Heap(ink, top.X, top.Y - 2, 28, 0, 3, 8);
                break;
            case 7:
                Block(ink, iso, 4, 4, 0, f.X - 4, f.Y - 4, 28, Palette.Wood, Palette.Shade(Palette.WoodDark));
                var t7 = iso.At(cx, cy, 28);
                Heap(ink, t7.X, t7.Y - 2, 30, 0, 0, 8);
                for (int k = 0; k < 4; k++) ink.Oval(t7.X - 18 + k * 12, t7.Y - 6 - k % 2 * 6, 3, 3, Palette.White, shade: false);
                break;
            case 9:
                Drum(ink, iso, cx, cy, 26, 0, 22, Palette.Mix(Palette.Wood, Palette.Yellow, 0.35f), Palette.Shade(Palette.Wood));
                var t9 = iso.At(cx, cy, 22);
                Gift(ink, t9.X - 12, t9.Y + 4, 18, XmasRed, Palette.Gold);
                Gift(ink, t9.X + 12, t9.Y + 2, 16, XmasGreen, Palette.White);
                Gift(ink, t9.X, t9.Y - 4, 14, Palette.Blue, Palette.Yellow);
                using (var handle = new SKPath())
                {
                    // The handle sweeps over the top from left to right. It is painted after the
                    // gifts, so it passes in front of them.
                    handle.AddArc(new SKRect(t9.X - 34, t9.Y - 46, t9.X + 34, t9.Y + 16), 180, 180);
                    ink.Bar(handle, Palette.Mix(Palette.Wood, Palette.Yellow, 0.35f), 4);
                }
                break;
            default:
                using (var sack = new SKPath())
                {
                    sack.MoveTo(b.X - 14, b.Y - 70);
                    // The two curves mirror each other about the middle, and both must change to
                    // keep the sack even. The gifts follow so that they show in front of its
                    // mouth, and the gold tie goes on last.
                    sack.CubicTo(b.X - 40, b.Y - 40, b.X - 36, b.Y + 4, b.X, b.Y + 4);
                    sack.CubicTo(b.X + 36, b.Y + 4, b.X + 40, b.Y - 40, b.X + 14, b.Y - 70);
                    sack.Close();
                    ink.Shape(sack, XmasRed);
                }
                Gift(ink, b.X - 6, b.Y - 64, 18, XmasGreen, Palette.Gold);
                Gift(ink, b.X + 9, b.Y - 70, 14, Palette.Gold, Palette.Red);
                ink.Rod(b.X - 16, b.Y - 60, b.X + 16, b.Y - 60, Palette.Gold, 4);
                break;
        }
    }

    private static void Tree(Ink ink, Iso iso, Footprint f, int size, int frame)
    {
        var b = iso.At(f.X / 2, f.Y / 2, 0);
        // Sizes 0, 1 and 2 give heights of 78, 90 and 102 and half widths of 30, 34 and 38.
        float x = b.X, y = b.Y, h = 78 + size * 12, wd = 30 + size * 4;
        SKColor green = size == 2 ? Palette.Mix(XmasGreen, Palette.White, 0.2f) : XmasGreen;
        ink.Box(x - 12, y - 14, 24, 16, 3, size == 1 ? Palette.Gold : XmasRed);
        ink.Box(x - 4, y - 22, 8, 10, 1, Palette.WoodDark);
        for (int t = 0; t < 3; t++)
        {
            // Each tier starts 0.26 of the height above the last but is 0.42 high, so they overlap
            // by 0.16 and no gap shows. The half width shrinks by a quarter of the full one per
            // tier. Lower tiers go first, so the upper ones lie over them.
            float y0 = y - 18 - t * h * 0.26f, half = wd * (1 - t * 0.25f);
            ink.Poly(green, true, x - half, y0, x + half, y0, x, y0 - h * 0.42f);
            if (size == 2) ink.FlatPoly(Palette.White, x - half + 4, y0, x + half - 4, y0, x + half * 0.5f, y0 - 6, x - half * 0.5f, y0 - 6);
        }
        // lights on strings, turning colour with the frame
        SKColor[] lights = [Palette.Yellow, Palette.Red, Palette.Sky, Palette.Pink];
        int n = 0;
        for (int t = 0; t < 3; t++)
        {
            // Follows the tiers' spacing, set 6 higher and drawn in to 0.7 of the width, so that
            // the lights stay on the green and off the tips.
            float y0 = y - 24 - t * h * 0.26f, half = wd * (1 - t * 0.25f) * 0.7f;
            // The counter n runs on across tiers, 4 + 3 + 2 = 9 lights, so that colours and glow
            // keep alternating from one string to the next.
            for (int k = 0; k < 4 - t; k++, n++)
            {
                float lx = x - half + (k + 0.5f) * 2 * half / (4 - t);
                // Four colours and four frames bring each light back to its first colour when the
                // loop restarts. With a number of colours that does not divide the frame count,
                // the lights would jump there.
                var c = lights[(n + frame) % lights.Length];
                // Every second light glows, and the halves swap each frame. The glow goes under
                // the bulb so that the bulb keeps a sharp edge.
                if ((n + frame) % 2 == 0) Glow.Round(ink, lx, y0 - 4, 7, c, 0.6f);
                ink.Oval(lx, y0 - 4, 3.2f, 3.2f, c, shade: false);
            }
        }
        // The tip of the third tier, from the same formula as the tiers with t = 2; change the two
        // together or the star leaves the tree. For size 0 it lies about 91 above the foot's
        // middle.
        var top = new SKPoint(x, y - 18 - 2 * h * 0.26f - h * 0.42f);
        if (frame % 2 == 0) Glow.Round(ink, top.X, top.Y, 16, Palette.Yellow, 0.5f);
        ink.StarMark(top.X, top.Y, 10, Palette.Gold);
    }
}
