/*
 * Draws one item icon on a 96-pixel square out of simple vector shapes. Paint is the way in: it
 * turns the canvas by the item's tilt, then picks one branch by shape. The weapon shapes go to
 * Weapons.Paint with a grip point, length and angle, and the rest go to a private method that
 * builds its own paths. Within each method the order of the calls is the layering, because later
 * pieces cover earlier ones. No state is kept between calls except the canvas transform, which is
 * restored before Paint returns.
 */
using RizurMart.ArtGen.Style;
using SkiaSharp;

namespace RizurMart.ArtGen.Items;

/// <summary>Paints an item icon from an <see cref="ItemLook"/>, centred on a square of <see cref="Size"/> pixels.</summary>
public static class ItemPainter
{
    /// <summary>Side of an item icon.</summary>
    public const int Size = 96;

    /// <summary>
    /// Centre of the icon, 48. Coordinates are written as offsets from it with y growing downwards,
    /// so C - 32 is 16 pixels from the top or left edge.
    /// </summary>
    private const float C = Size / 2f;

    /// <summary>Paints the icon.</summary>
    public static void Paint(Ink ink, ItemLook item)
    {
        var canvas = ink.Canvas;
        // Paired with the Restore at the end, so one icon's tilt does not carry over to whatever
        // is painted next on the same canvas.
        canvas.Save();
        canvas.RotateDegrees(item.Tilt, C, C);
        var (m, s) = (item.Main, item.Second);
        // A shape without a branch paints nothing and raises no error. A new ItemShape needs a
        // branch here and must also sit inside the right run of the enum, since ItemLook.Category
        // compares by order.
        switch (item.Shape)
        {
            // The offsets place the grip low so that the turned weapon fills the square. The sword
            // is gripped at (24, 76), is 84 long and turned 45 degrees, so its tip lands near (83,
            // 17). The item's tilt is added on top of that angle.
            case ItemShape.Sword: Weapons.Paint(ink, WeaponKind.Sword, C - 24, C + 28, 84, 45, m, s); break;
            case ItemShape.Axe: Weapons.Paint(ink, WeaponKind.Axe, C - 20, C + 34, 80, 20, m, s); break;
            case ItemShape.Bow: Weapons.Paint(ink, WeaponKind.Bow, C + 6, C + 38, 78, 0, m, s); break;
            case ItemShape.Staff: Weapons.Paint(ink, WeaponKind.Staff, C - 20, C + 36, 86, 25, m, s); break;
            case ItemShape.Gun: Weapons.Paint(ink, WeaponKind.Gun, C - 30, C + 4, 76, 80, m, s); break;
            case ItemShape.Spear: Weapons.Paint(ink, WeaponKind.Spear, C - 28, C + 32, 88, 45, m, s); break;
            case ItemShape.Helmet: Helmet(ink, m, s); break;
            case ItemShape.Armor: Armor(ink, m, s); break;
            case ItemShape.Shield: Shield(ink, m, s); break;
            case ItemShape.Boots: Boots(ink, m, s); break;
            case ItemShape.Bottle: Bottle(ink, m, s); break;
            case ItemShape.Bone: Bone(ink, m); break;
            case ItemShape.Gear: Gear(ink, m); break;
            case ItemShape.Sock: Sock(ink, m, s); break;
            case ItemShape.Ring: Ring(ink, m, s); break;
            case ItemShape.Necklace: Necklace(ink, m, s); break;
            case ItemShape.Amulet: Amulet(ink, m, s); break;
            case ItemShape.Fish: Fish(ink, m, s); break;
            case ItemShape.Cheese: Cheese(ink, m); break;
            case ItemShape.Apple: Apple(ink, m, s); break;
            case ItemShape.Cloth: Cloth(ink, m, s); break;
        }
        canvas.Restore();
    }

    private static void Helmet(Ink ink, SKColor m, SKColor s)
    {
        using var dome = new SKPath();
        dome.MoveTo(C - 32, C + 22);
        // The oval's middle lies at C + 3, so the half turn starts at (C - 32, C + 3) and runs
        // over the top to the right side. Passing false joins it to the starting point with a
        // straight line, which forms the helmet's upright walls.
        dome.ArcTo(new SKRect(C - 32, C - 34, C + 32, C + 40), 180, 180, false);
        dome.LineTo(C + 32, C + 22);
        dome.Close();
        ink.Shape(dome, m);
        using var slit = Shapes.Round(C - 20, C + 2, 40, 8, 4);
        ink.Flat(slit, Palette.Ink);
        using var crest = Shapes.Round(C - 5, C - 42, 10, 20, 5);
        ink.Shape(crest, s, shade: false);
    }

    private static void Armor(Ink ink, SKColor m, SKColor s)
    {
        using var plate = Shapes.Poly(
            new SKPoint(C - 34, C - 24), new SKPoint(C - 14, C - 32), new SKPoint(C, C - 24), new SKPoint(C + 14, C - 32),
            new SKPoint(C + 34, C - 24), new SKPoint(C + 28, C - 2), new SKPoint(C + 24, C + 34), new SKPoint(C - 24, C + 34), new SKPoint(C - 28, C - 2));
        ink.Shape(plate, m);
        ink.Line(C, C - 20, C, C + 28, Palette.Shade(m), 3);
        ink.Oval(C, C - 6, 7, 7, s, shade: false);
    }

    private static void Shield(Ink ink, SKColor m, SKColor s)
    {
        using var shield = new SKPath();
        shield.MoveTo(C - 30, C - 32);
        shield.LineTo(C + 30, C - 32);
        // The two curves are mirror images: the second runs back up from the bottom point with the
        // same control points in reverse order and x negated. Change both together to keep the
        // shield symmetrical.
        shield.CubicTo(C + 32, C, C + 18, C + 26, C, C + 38);
        shield.CubicTo(C - 18, C + 26, C - 32, C, C - 30, C - 32);
        shield.Close();
        ink.Shape(shield, m);
        using var cross = Shapes.Round(C - 5, C - 24, 10, 46, 4);
        ink.Flat(cross, s);
        using var bar = Shapes.Round(C - 20, C - 10, 40, 10, 4);
        ink.Flat(bar, s);
    }

    private static void Boots(Ink ink, SKColor m, SKColor s)
    {
        // Both boots point right. The left one reaches C + 8 and the right one starts at C, so
        // they overlap by 8 pixels and the one painted second stands in front.
        foreach (float dx in new[] { -16f, 12f })
        {
            using var boot = new SKPath();
            boot.MoveTo(C + dx - 12, C - 30);
            boot.LineTo(C + dx + 8, C - 30);
            boot.LineTo(C + dx + 8, C + 14);
            boot.LineTo(C + dx + 24, C + 22);
            boot.LineTo(C + dx + 24, C + 34);
            boot.LineTo(C + dx - 12, C + 34);
            boot.Close();
            ink.Shape(boot, m);
            // Two pixels wider than the leg on each side and painted after it, so the cuff covers
            // the boot's top edge.
            using var cuff = Shapes.Round(C + dx - 14, C - 34, 24, 10, 4);
            ink.Shape(cuff, s, shade: false);
        }
    }

    private static void Bottle(Ink ink, SKColor m, SKColor s)
    {
        using var body = new SKPath();
        body.AddRoundRect(new SKRect(C - 22, C - 8, C + 22, C + 38), 14, 14);
        using var neck = Shapes.Round(C - 8, C - 34, 16, 30, 5);
        // Body and neck become one path, so they are painted as a single silhouette and not as two
        // overlapping pieces.
        using var bottle = body.Op(neck, SKPathOp.Union);
        ink.Shape(bottle, m);
        using var label = Shapes.Round(C - 16, C + 6, 32, 16, 4);
        ink.Shape(label, s, shade: false);
        // Ends at C - 32, two pixels below the top of the neck, so no gap shows between cork and
        // glass.
        using var cork = Shapes.Round(C - 7, C - 42, 14, 10, 3);
        ink.Shape(cork, Palette.Wood, shade: false);
        ink.Glint(C - 13, C, 3, 6);
    }

    private static void Bone(Ink ink, SKColor m)
    {
        // The bone's own slant is added to the item's tilt, so it needs its own Save and Restore
        // inside those of Paint.
        ink.Canvas.Save();
        ink.Canvas.RotateDegrees(-35, C, C);
        // The shaft ends at 28 pixels from the centre, inside the knobs at 30, so the union is one
        // connected piece. The knobs of a pair are 16 apart with a radius of 10, which leaves the
        // notch at each end.
        using var shaft = Shapes.Round(C - 28, C - 7, 56, 14, 6);
        using var knobs = new SKPath();
        foreach (float dx in new[] { -30f, 30f })
            foreach (float dy in new[] { -8f, 8f })
                knobs.AddCircle(C + dx, C + dy, 10);
        using var bone = shaft.Op(knobs, SKPathOp.Union);
        ink.Shape(bone, m);
        ink.Canvas.Restore();
    }

    private static void Gear(Ink ink, SKColor m)
    {
        using var teeth = new SKPath();
        for (int i = 0; i < 8; i++)
        {
            // Each tooth starts upright above the centre, spanning 18 to 38 pixels out, and is
            // then turned in steps of 45 degrees: i = 2 puts it on the right. The wheel's radius
            // is 28, so 10 pixels stick out and 10 stay buried for a solid joint.
            using var tooth = Shapes.Round(C - 7, C - 38, 14, 20, 3);
            tooth.Transform(SKMatrix.CreateRotationDegrees(i * 45, C, C));
            teeth.AddPath(tooth);
        }
        using var wheel = Shapes.Oval(C, C, 28, 28);
        using var rim = wheel.Op(teeth, SKPathOp.Union);
        using var hole = Shapes.Oval(C, C, 10, 10);
        // The hole is cut out of the path and not painted over, so the background shows through
        // it. It has to come after the union, or the wheel would fill it again.
        using var gear = rim.Op(hole, SKPathOp.Difference);
        ink.Shape(gear, m);
    }

    private static void Sock(Ink ink, SKColor m, SKColor s)
    {
        using var sock = new SKPath();
        sock.MoveTo(C - 14, C - 36);
        sock.LineTo(C + 12, C - 36);
        sock.LineTo(C + 12, C + 8);
        sock.QuadTo(C + 36, C + 14, C + 30, C + 30);
        sock.QuadTo(C + 20, C + 42, C - 4, C + 32);
        sock.QuadTo(C - 16, C + 26, C - 14, C + 8);
        sock.Close();
        ink.Shape(sock, m);
        for (int i = 0; i < 2; i++)
        {
            // The stripes are exactly as wide as the leg, from C - 14 to C + 12, so they need no
            // clipping. They start at C - 28 and C - 16, above the bend of the foot.
            using var stripe = Shapes.Round(C - 14, C - 28 + i * 12, 26, 6, 2);
            ink.Flat(stripe, s);
        }
        ink.Oval(C + 18, C + 26, 5, 4, Palette.Skin, shade: false);
    }

    private static void Ring(Ink ink, SKColor m, SKColor s)
    {
        using var ring = Shapes.Oval(C, C + 10, 26, 24);
        // The band is the stroked oval, 9 pixels wide, which leaves the finger hole open. Its top,
        // near C - 14, is covered by the gem painted afterwards.
        ink.Bar(ring, m, 9);
        using var gem = Shapes.Poly(new SKPoint(C - 14, C - 18), new SKPoint(C + 14, C - 18), new SKPoint(C + 8, C - 6), new SKPoint(C - 8, C - 6));
        // Shares the edge at C - 18 with the lower part of the gem, so the two meet without a gap.
        // The lighter colour makes it read as the upper facet.
        using var top = Shapes.Poly(new SKPoint(C - 14, C - 18), new SKPoint(C - 6, C - 28), new SKPoint(C + 6, C - 28), new SKPoint(C + 14, C - 18));
        ink.Shape(top, Palette.Light(s), shade: false);
        ink.Shape(gem, s, shade: false);
    }

    private static void Necklace(Ink ink, SKColor m, SKColor s)
    {
        using var chain = new SKPath();
        // Angles run clockwise from the right because y grows downwards, so 10 to 170 degrees is
        // the lower, hanging part of the oval.
        chain.AddArc(new SKRect(C - 32, C - 40, C + 32, C + 20), 10, 160);
        ink.Bar(chain, m, 4);
        for (int i = 0; i < 5; i++)
        {
            // The beads sit at 36, 63, 90, 117 and 144 degrees, on the same centre (C, C - 10) and
            // radii 32 and 30 as the chain. Moving the chain's rectangle means changing the bead
            // formula too. The third bead hangs lowest, at (C, C + 20).
            float a = MathF.PI * (0.2f + i * 0.15f);
            ink.Oval(C + MathF.Cos(a) * 32, C - 10 + MathF.Sin(a) * 30, 6, 6, s, shade: false);
        }
    }

    private static void Amulet(Ink ink, SKColor m, SKColor s)
    {
        // The cords meet at C - 12, two pixels inside the disc whose top is at C - 14. Painting
        // the disc afterwards hides the joint.
        ink.Line(C - 22, C - 40, C, C - 12, Palette.Brown, 3);
        ink.Line(C + 22, C - 40, C, C - 12, Palette.Brown, 3);
        ink.Oval(C, C + 10, 24, 24, m);
        ink.Oval(C, C + 10, 12, 12, s, shade: false);
        ink.Glint(C - 4, C + 5, 4, 3);
    }

    private static void Fish(Ink ink, SKColor m, SKColor s)
    {
        using var body = Shapes.Oval(C - 4, C, 30, 18);
        // The tail's point lies at C + 20, inside the body that reaches C + 26, so the union
        // leaves no break between them. The fish faces left.
        using var tail = Shapes.Poly(new SKPoint(C + 20, C), new SKPoint(C + 42, C - 18), new SKPoint(C + 42, C + 18));
        using var fish = body.Op(tail, SKPathOp.Union);
        ink.Shape(fish, m);
        using var belly = Shapes.Oval(C - 8, C + 8, 18, 6);
        ink.Flat(belly, s);
        ink.Oval(C - 20, C - 4, 4, 4, Palette.White, shade: false);
        using var pupil = Shapes.Oval(C - 20, C - 4, 2, 2);
        ink.Flat(pupil, Palette.Ink);
    }

    private static void Cheese(Ink ink, SKColor m)
    {
        using var wedge = Shapes.Poly(new SKPoint(C - 34, C + 24), new SKPoint(C + 34, C + 24), new SKPoint(C + 34, C - 6), new SKPoint(C - 34, C - 2));
        // Reuses the wedge's two upper corners, so the top surface meets the front face along one
        // slanted edge.
        using var top = Shapes.Poly(new SKPoint(C - 34, C - 2), new SKPoint(C + 34, C - 6), new SKPoint(C + 14, C - 28));
        ink.Shape(wedge, m);
        ink.Shape(top, Palette.Light(m), shade: false);
        // Each entry is an offset from the centre and a radius. The values keep the holes within
        // the front face, clear of the lighter top.
        foreach (var (x, y, r) in new[] { (-16f, 10f, 5f), (8f, 4f, 4f), (22f, 14f, 3f) })
        {
            using var hole = Shapes.Oval(C + x, C + y, r, r);
            ink.Flat(hole, Palette.Shade(m));
        }
    }

    private static void Apple(Ink ink, SKColor m, SKColor s)
    {
        using var apple = new SKPath();
        // Starts in the dip by the stalk and goes clockwise. The left half repeats the right with
        // x negated, and the control points at C + 38 hang below the end point at C + 32, which
        // gives the two bumps at the base.
        apple.MoveTo(C, C - 18);
        apple.CubicTo(C + 20, C - 32, C + 40, C - 10, C + 30, C + 14);
        apple.CubicTo(C + 24, C + 32, C + 10, C + 38, C, C + 32);
        apple.CubicTo(C - 10, C + 38, C - 24, C + 32, C - 30, C + 14);
        apple.CubicTo(C - 40, C - 10, C - 20, C - 32, C, C - 18);
        apple.Close();
        ink.Shape(apple, m);
        ink.Line(C, C - 18, C + 4, C - 34, Palette.Brown, 4);
        using var leaf = Shapes.Oval(C + 14, C - 30, 10, 5);
        ink.Shape(leaf, s, shade: false);
        ink.Glint(C - 14, C - 6, 5, 8);
    }

    private static void Cloth(Ink ink, SKColor m, SKColor s)
    {
        using var roll = Shapes.Round(C - 36, C - 18, 72, 40, 10);
        ink.Shape(roll, m);
        // Stripes at C - 20, C and C + 20, each ending two pixels inside the roll's upper and
        // lower edges.
        for (int i = 0; i < 3; i++) ink.Line(C - 20 + i * 20, C - 16, C - 20 + i * 20, C + 20, s, 5);
        // The rolled end: its height of 40 matches the roll, and it is painted last to cover the
        // right edge and the rounded corners there.
        ink.Oval(C + 34, C + 2, 8, 20, Palette.Shade(m), shade: false);
    }
}
