/*
 * Paints each weapon picture on demand: a caller picks an entry of All by name and hands its Paint
 * action an Ink, and nothing is drawn until then. Most entries pass an upright shape helper and
 * any extra marks to Lean as one callback, so shape and marks turn together; the others are
 * painters that set their own tilt. The helpers keep no state between calls. What they share
 * during a painting is the canvas and its matrix, which is why each Save has its Restore. Later
 * strokes cover earlier ones, so the order of the calls is the layering.
 */
using RizurMart.ArtGen.Style;
using SkiaSharp;
using static RizurMart.ArtGen.Style.Palette;

namespace RizurMart.ArtGen.Goods;

/// <summary>
/// The weapons of the mart on 96 x 96 canvases. Long arms are drawn upright around the centre and leaned
/// over the diagonal, so they use the whole square; firearms lie nearly flat, muzzle to the right.
/// </summary>
public static class WeaponGoods
{
    /// <summary>
    /// Centre of the 96-unit canvas on both axes. Shapes that read C + side * n or C ± n mirror
    /// about it, and it is the pivot of the tilts that turn a whole weapon.
    /// </summary>
    private const float C = 48;

    /// <summary>The painters in the order of the weapons, by member name.</summary>
    public static readonly IReadOnlyList<(string Name, Action<Ink> Paint)> All =
    [
        ("old_sword", i => Lean(i, () => { Sword(i, Grey, Brown, WoodDark, 58, 11); Rust(i); })),
        ("short_sword", i => Lean(i, () => Sword(i, Steel, Blue, Gold, 38, 13), scale: 1.2f)),
        ("wooden_wand", i => Lean(i, () => Wand(i, Wood, Mix(Wood, Cream, 0.4f), () => i.Leaf(C + 4, 14, 16, -40, Green)))),
        ("long_sword", i => Lean(i, () => Sword(i, Steel, Navy, Gold, 66, 10))),
        ("long_bow", i => Lean(i, () => Bow(i, Wood, Cream, 100), 35, 0.84f)),
        ("divers_harpoon", Harpoon),
        ("grief_dagger", i => Lean(i, () => { Dagger(i, Purple, Black, Slate); i.DropMark(C, 74, 4, Sky); }, scale: 1.2f)),
        ("magician_stick", i => Lean(i, () => Staff(i, Brown, Purple, () => i.StarMark(C, 18, 7, Yellow)))),
        ("berserkers_great_sword", i => Lean(i, () => Sword(i, Steel, Red, Black, 62, 22, spiky: true))),
        ("pump_shotgun", Shotgun),
        ("wind_bow", i => Lean(i, () => { Bow(i, Teal, White, 92); Swirls(i, Sky); }, 35, 0.86f)),
        ("holy_revolver", Revolver),
        ("nature_stick", i => Lean(i, () => Staff(i, Wood, Lime, () => { i.Leaf(C + 8, 20, 18, -30, Green); i.Leaf(C - 8, 20, 18, 210, Green); }))),
        ("briefcase", Briefcase),
        ("iron_fist", IronFist),
        ("chain_saw", ChainSaw),
        ("korten_knife", i => Lean(i, () => Knife(i, Mix(Orange, Brown, 0.45f), WoodDark), scale: 1.3f)),
        ("fire_launcher", FireLauncher),
        ("m3a2", Rifle),
        ("scream_sword", i => Lean(i, () => { Sword(i, Purple, Black, Slate, 60, 13, wavy: true); ScreamFace(i); })),
        ("ent_staff", EntStaff),
        ("jealousy_mace", i => Lean(i, () => Mace(i, Green, Lime, WoodDark))),
        ("hermes_staff", i => Lean(i, () => Caduceus(i), 45, 0.86f)),
        ("red_steel_sword", i => Lean(i, () => Sword(i, Red, Black, Gold, 60, 12))),
        ("flame_knife", i => Lean(i, () => { Dagger(i, Orange, Brown, Red); i.Flame(C, 34, 20, Yellow, White); }, scale: 1.2f)),
        ("never_look_sword", i => Lean(i, () => { Sword(i, Navy, Black, Purple, 62, 12); i.EyeMark(C, 73, 5, Red); })),
        ("never_refund_blade", Cleaver),
        ("teddy_glove", TeddyGlove),
        ("chaos_breaker", i => Lean(i, () => DoubleAxe(i, Purple, Black), 45, 0.84f)),
        ("hammer_of_fury", i => Lean(i, () => Hammer(i, Red, Steel), 45, 0.86f)),
        ("brionac", i => Lean(i, () => Brionac(i), 45, 0.9f)),
        ("hellfire_wand", i => Lean(i, () => Wand(i, Black, Red, () => { i.Flame(C, 22, 30, Orange, Yellow); Skull(i, C, 16, 10); }))),
    ];

    /// <summary>Draws an upright weapon leaned by the given degrees (to the upper right) about the centre.</summary>
    private static void Lean(Ink ink, Action draw, float degrees = 45, float scale = 1)
    {
        // The callback draws in upright coordinates, and the canvas scales and then turns them. At
        // 45 degrees and scale 1 the point (48, 0) lands near (82, 14), so an upright drawing may
        // run a little past 0 or 96 and still fit along the diagonal. The callback must balance
        // its own Save calls, or this Restore undoes the wrong one.
        ink.Canvas.Save();
        ink.Canvas.RotateDegrees(degrees, C, C);
        ink.Canvas.Scale(scale, scale, C, C);
        draw();
        ink.Canvas.Restore();
    }

    /// <summary>A sword pointing up, its whole length centred: blade, guard, grip and pommel.</summary>
    private static void Sword(Ink ink, SKColor blade, SKColor grip, SKColor guard, float length, float width, bool spiky = false, bool wavy = false)
    {
        // Length 66 puts the guard at y 58 and the tip at -8; length 38 gives 72 and 34. Both ends
        // move with the length, so marks laid over a sword at fixed heights must be checked again
        // when its length changes.
        float guardY = C + 10 + (66 - length) / 2, top = guardY - length, w = width / 2;
        using (var b = new SKPath())
        {
            b.MoveTo(C - w, guardY);
            // Four curves of a fifth of the length each climb the left edge, bulging out by turns
            // (odd k) and in (even k). With length 60 the guard is at 61 and the joints at 49, 37,
            // 25 and 13; the last fifth is the point.
            if (wavy)
                for (int k = 1; k <= 4; k++) b.QuadTo(C - w - 5 * (k % 2 == 1 ? 1 : -1), guardY - (k - 0.5f) * length * 0.2f, C - w, guardY - k * length * 0.2f);
            else b.LineTo(C - w, top + width);
            // Without waves the edges stop at top + width, so the point is as tall as the blade is
            // wide.
            b.LineTo(C, top);
            if (wavy)
            {
                b.LineTo(C + w, guardY - length * 0.8f);
                // Runs k backwards because the outline now comes down the right side. The offsets
                // mirror the left edge, so the blade swells and narrows instead of snaking, and k
                // = 1 ends exactly at the guard.
                for (int k = 4; k >= 1; k--) b.QuadTo(C + w + 5 * (k % 2 == 1 ? 1 : -1), guardY - (k - 0.5f) * length * 0.2f, C + w, guardY - (k - 1) * length * 0.2f);
            }
            else
            {
                b.LineTo(C + w, top + width);
                b.LineTo(C + w, guardY);
            }
            b.Close();
            ink.Shape(b, blade);
        }
        // The shine sits a little left of centre. The floor of 2 keeps it visible on thin blades:
        // width 10 would give 1.75, while width 22 gives 3.85.
        ink.Line(C - w * 0.2f, guardY - 4, C - w * 0.2f, top + width + 2, Light(blade), MathF.Max(2, w * 0.35f));
        if (spiky)
            ink.Poly(guard, false, C - w - 14, guardY - 6, C - w, guardY - 1, C + w, guardY - 1, C + w + 14, guardY - 6, C + w + 6, guardY + 6, C - w - 6, guardY + 6);
        else ink.Box(C - w - 10, guardY - 2, width + 20, 8, 4, guard, shade: false);
        ink.Box(C - 4.5f, guardY + 6, 9, 20, 3, grip, shade: false);
        ink.Oval(C, guardY + 30, 5.5f, 5.5f, guard, shade: false);
    }

    /// <summary>
    /// The spots have fixed places that suit a blade of length 58 and width 11, which spans y 4 to
    /// 62. They reach at most 4.5 from the centre line, within its half width of 5.5; a narrower
    /// blade would let them spill over the edge.
    /// </summary>
    private static void Rust(Ink ink)
    {
        foreach (var (x, y, r) in new[] { (C + 2f, 30f, 2.5f), (C - 2f, 44f, 2f), (C + 1f, 54f, 3f) })
        {
            using var spot = Shapes.Oval(x, y, r, r);
            ink.Flat(spot, Mix(Orange, Brown, 0.5f));
        }
    }

    /// <summary>
    /// Fixed in size, unlike Sword: the blade spans y 14 to 62 and the grip 67 to 85. Callers place
    /// their extra marks by these numbers, such as a drop at 74 on the grip or a flame at 34 on the
    /// blade.
    /// </summary>
    private static void Dagger(Ink ink, SKColor blade, SKColor grip, SKColor guard)
    {
        ink.Poly(blade, true, C - 8, 62, C - 6, 30, C, 14, C + 6, 30, C + 8, 62);
        ink.Line(C, 56, C, 26, Light(blade), 2.5f);
        ink.Box(C - 15, 60, 30, 8, 4, guard, shade: false);
        ink.Box(C - 4.5f, 67, 9, 18, 3, grip, shade: false);
        ink.Oval(C, 88, 5, 5, guard, shade: false);
    }

    private static void Knife(Ink ink, SKColor blade, SKColor handle)
    {
        using var b = new SKPath();
        b.MoveTo(C - 6, 60);
        b.LineTo(C - 6, 20);
        // Only this side curves, from the tip out to the handle, while the left side stays
        // straight; that gives the knife a single belly.
        b.QuadTo(C + 10, 22, C + 9, 60);
        b.Close();
        ink.Shape(b, blade);
        ink.Line(C - 2, 56, C - 2, 26, Light(blade), 2);
        ink.Box(C - 7, 58, 16, 30, 5, handle, shade: false);
        foreach (float y in new[] { 66f, 78f }) ink.Oval(C + 1, y, 2.2f, 2.2f, Steel, shade: false);
    }

    private static void Wand(Ink ink, SKColor stick, SKColor tip, Action top)
    {
        using (var rod = new SKPath())
        {
            // The rod tapers from 10 wide at the top to 6 at the foot.
            rod.MoveTo(C - 3, 92);
            rod.LineTo(C - 5, 30);
            rod.LineTo(C + 5, 30);
            rod.LineTo(C + 3, 92);
            rod.Close();
            ink.Shape(rod, stick, shade: false);
        }
        ink.Box(C - 6, 70, 12, 20, 4, Shade(stick), shade: false);
        ink.Oval(C, 26, 8, 8, tip);
        // Runs last so the ornament lies over the tip, and still inside the caller's Lean, so it
        // too is given in upright coordinates.
        top();
    }

    private static void Staff(Ink ink, SKColor wood, SKColor orb, Action top)
    {
        ink.Rod(C, 100, C, 30, wood, 7);
        // The claw comes before the orb, which spans y 8 to 32 and hides the inner part of it;
        // only the prongs' outside and the base at 36 show.
        using (var claw = new SKPath())
        {
            claw.MoveTo(C - 12, 20);
            claw.QuadTo(C - 12, 34, C, 36);
            claw.QuadTo(C + 12, 34, C + 12, 20);
            ink.Bar(claw, Gold, 4);
        }
        ink.Oval(C, 20, 12, 12, orb);
        ink.Glint(C - 4, 15, 3.5f, 2.5f);
        top();
    }

    private static void Bow(Ink ink, SKColor wood, SKColor grip, float length)
    {
        float top = C - length / 2, bottom = C + length / 2;
        ink.Line(C - 12, top + 4, C - 12, bottom - 4, White, 2);
        using (var arc = new SKPath())
        {
            arc.MoveTo(C - 12, top + 4);
            // Length changes only the height of the bow. Both control points stay at C + 26, so
            // the middle of the arc is at x 64.5 whatever the length, and the grip can have a
            // fixed place there.
            arc.CubicTo(C + 26, top + 14, C + 26, bottom - 14, C - 12, bottom - 4);
            ink.Bar(arc, wood, 6);
        }
        ink.Box(C + 9, C - 8, 9, 16, 3, grip, shade: false);
        // an arrow nocked across the string
        ink.Rod(C - 20, C, C + 30, C, Brown, 3);
        ink.Poly(Steel, false, C + 30, C - 5, C + 40, C, C + 30, C + 5);
        ink.Poly(Red, false, C - 22, C - 5, C - 14, C - 1, C - 14, C + 1, C - 22, C + 5);
    }

    private static void Swirls(Ink ink, SKColor color)
    {
        foreach (var (x, y) in new[] { (C - 30f, C - 26f), (C - 30f, C + 22f) })
        {
            using var s = new SKPath();
            // Starting at the left and sweeping 300 of 360 degrees leaves a gap at the lower left,
            // which makes a curl of the oval.
            s.AddArc(new SKRect(x - 8, y - 6, x + 8, y + 6), 180, 300);
            // The dark stroke goes first and is twice as wide, so 1.25 units of it show on either
            // side of the colour. The prefix is needed because Ink alone also names the drawing
            // type.
            ink.Stroke(s, Palette.Ink, 5);
            ink.Stroke(s, color, 2.5f);
        }
    }

    private static void Harpoon(Ink ink)
    {
        Lean(ink, () =>
        {
            ink.Rod(C, 102, C, 24, Yellow, 6);
            ink.Poly(Steel, true, C, -2, C + 9, 20, C + 4, 20, C + 12, 30, C + 3, 28, C - 3, 28, C - 12, 30, C - 4, 20, C - 9, 20);
            ink.Box(C - 6, 84, 12, 16, 3, Red, shade: false);
        });
        // the rope coiled at the butt
        using var coil = Shapes.Oval(22, 74, 13, 10);
        // The rope is drawn outside Lean, in plain canvas coordinates. The coil's centre (22, 74)
        // is where the shaft point (48, 84.8) lands after the 45 degree turn, so a change of the
        // lean means moving the rope by hand.
        ink.Bar(coil, Cream, 4);
        ink.Line(30, 66, 40, 58, Cream, 3);
    }

    private static void Shotgun(Ink ink)
    {
        ink.Canvas.Save();
        // Negative degrees turn anticlockwise, which lifts the muzzle at the right: the barrel end
        // (92, 42) lands near (86, 26).
        ink.Canvas.RotateDegrees(-22, C, C);
        ink.Box(6, 38, 86, 9, 3, Slate, shade: false);
        ink.Box(14, 47, 66, 7, 3, Grey, shade: false);
        ink.Box(46, 45, 22, 12, 4, Wood);
        for (int k = 0; k < 3; k++) ink.Line(50 + k * 6, 47, 50 + k * 6, 55, WoodDark, 1.6f);
        ink.Poly(Wood, true, 2, 40, 22, 40, 26, 58, 14, 72, 0, 64);
        ink.Box(20, 46, 10, 14, 3, Black, shade: false);
        ink.Canvas.Restore();
    }

    private static void Revolver(Ink ink)
    {
        ink.Canvas.Save();
        ink.Canvas.RotateDegrees(-14, C, C);
        ink.Box(34, 28, 58, 12, 4, White);
        ink.Box(30, 26, 22, 26, 6, Gold);
        foreach (float y in new[] { 32f, 44f }) ink.Oval(41, y, 3, 3, Shade(Gold), shade: false);
        ink.Poly(White, true, 22, 30, 36, 30, 38, 46, 30, 80, 12, 78, 18, 46);
        ink.Box(14, 60, 18, 6, 3, Gold, shade: false);
        using (var trigger = new SKPath())
        {
            // Angles grow clockwise from the right, so 0 to 180 is the lower half of the oval,
            // hanging under the frame.
            trigger.AddArc(new SKRect(34, 44, 48, 58), 0, 180);
            ink.Stroke(trigger, Palette.Ink, 3);
        }
        ink.Box(86, 22, 5, 8, 2, Gold, shade: false);
        ink.Canvas.Restore();
        // Drawn after the Restore so that the cross stands upright beside the tilted gun. Its arms
        // are 6 wide, and the lower one is 12 long against 6 for the others.
        ink.Poly(Gold, false, 64, 52, 70, 52, 70, 58, 76, 58, 76, 64, 70, 64, 70, 76, 64, 76, 64, 64, 58, 64, 58, 58, 64, 58);
    }

    private static void Briefcase(Ink ink)
    {
        // The handle reaches down to y 36 and the case starts at 28, so the case must come second
        // to hide the handle's lower end.
        using (var handle = new SKPath())
        {
            handle.AddRoundRect(new SKRect(34, 16, 62, 36), 7, 7);
            ink.Bar(handle, Black, 6);
        }
        ink.Box(8, 28, 80, 56, 9, Brown);
        ink.Line(8, 46, 88, 46, Shade(Brown), 3);
        foreach (float x in new[] { 26f, 64f }) ink.Box(x - 5, 40, 10, 12, 2, Gold, shade: false);
        ink.Box(40, 40, 16, 9, 3, Gold, shade: false);
    }

    private static void IronFist(Ink ink)
    {
        ink.Box(26, 56, 40, 32, 8, Slate);
        ink.Box(18, 18, 60, 44, 14, Steel);
        // Four fingers, each 14 wide at a step of 14, touch and fill x 20 to 76. The studs below
        // use the same step from 27, the middle of the first finger, so the two loops must change
        // together.
        for (int k = 0; k < 4; k++) ink.Box(20 + k * 14, 14, 14, 20, 6, Steel, shade: false);
        ink.Poly(Steel, false, 14, 42, 30, 36, 34, 56, 20, 60);
        for (int k = 0; k < 4; k++) ink.Oval(27 + k * 14, 22, 3, 3, Light(Steel), shade: false);
        ink.Line(24, 50, 72, 50, Shade(Steel), 3);
    }

    private static void ChainSaw(Ink ink)
    {
        ink.Canvas.Save();
        ink.Canvas.RotateDegrees(-20, C, C);
        using (var bar = Shapes.Round(40, 38, 54, 18, 9))
        {
            // Nine teeth stand 6 apart along the upper edge only. The orange body, drawn later,
            // reaches x 48 and covers the root of the bar and most of the first tooth.
            for (int k = 0; k < 9; k++)
                ink.Poly(Slate, false, 44 + k * 6, 37, 47 + k * 6, 32, 50 + k * 6, 37);
            ink.Shape(bar, Steel);
        }
        ink.Line(46, 47, 88, 47, Shade(Steel), 2.5f);
        ink.Box(6, 30, 42, 34, 8, Orange);
        ink.Box(12, 36, 18, 10, 3, Black, shade: false);
        using (var handle = new SKPath())
        {
            handle.MoveTo(14, 30);
            handle.QuadTo(24, 12, 40, 30);
            ink.Bar(handle, Black, 6);
        }
        ink.Canvas.Restore();
    }

    private static void FireLauncher(Ink ink)
    {
        ink.Canvas.Save();
        ink.Canvas.Scale(0.88f, 0.88f, C, C);
        // Painted after the scaling but before the turn, so the flame shrinks with the weapon yet
        // stays upright. The nozzle's end (90, 46) turns to about (85, 28), close to the flame's
        // (84, 32); another tilt would need another flame position.
        ink.Flame(84, 32, 24, Orange, Yellow);
        ink.Canvas.RotateDegrees(-25, C, C);
        ink.Box(4, 36, 80, 20, 8, Red);
        ink.Box(78, 32, 12, 28, 5, Slate, shade: false);
        ink.Box(2, 34, 10, 24, 4, Slate, shade: false);
        ink.Box(30, 54, 10, 18, 3, Black, shade: false);
        ink.Box(50, 54, 8, 14, 3, Black, shade: false);
        ink.Box(34, 26, 22, 10, 3, Yellow, shade: false);
        ink.Canvas.Restore();
    }

    private static void Rifle(Ink ink)
    {
        var olive = Mix(Green, Brown, 0.45f);
        ink.Canvas.Save();
        ink.Canvas.RotateDegrees(-18, C, C);
        // The barrel begins at x 56, under the body that reaches 68, so no gap can open between
        // them.
        ink.Box(56, 40, 38, 6, 2, Slate, shade: false);
        ink.Box(24, 34, 44, 18, 5, olive);
        ink.Box(30, 26, 26, 8, 3, Black, shade: false);
        ink.Poly(olive, true, 2, 38, 26, 36, 26, 50, 8, 60, 2, 56);
        ink.Poly(Black, false, 44, 52, 54, 52, 58, 72, 48, 72);
        ink.Box(30, 50, 8, 14, 3, Black, shade: false);
        ink.Canvas.Restore();
    }

    /// <summary>
    /// Made for the wavy sword of length 60: the two upper spots at y 30 and 32 fall in its third
    /// curve, y 25 to 37, where the blade bulges outward and has room for them.
    /// </summary>
    private static void ScreamFace(Ink ink)
    {
        ink.Oval(C - 2, 42, 4, 4.5f, Palette.Ink, shade: false);
        ink.Oval(C + 2, 32, 2.5f, 2.5f, Palette.Ink, shade: false);
        ink.Oval(C - 3, 30, 2.5f, 2.5f, Palette.Ink, shade: false);
    }

    private static void EntStaff(Ink ink)
    {
        Lean(ink, scale: 0.86f, draw: () =>
        {
            using var trunk = new SKPath();
            trunk.MoveTo(C, 102);
            trunk.CubicTo(C - 8, 76, C + 8, 56, C - 2, 30);
            ink.Bar(trunk, Wood, 9);
            using var fork = new SKPath();
            fork.MoveTo(C - 2, 34);
            fork.QuadTo(C - 14, 24, C - 12, 10);
            // The second MoveTo starts a new branch from the same point, so one Bar call paints
            // both arms. They start at y 34, below the trunk's end at 30, and so overlap it.
            fork.MoveTo(C - 2, 34);
            fork.QuadTo(C + 10, 22, C + 12, 8);
            ink.Bar(fork, Wood, 6);
            ink.Leaf(C - 12, 12, 20, 200, Green);
            ink.Leaf(C + 12, 10, 20, -40, Lime);
            ink.Leaf(C, 22, 16, -100, Green);
            ink.Oval(C - 2, 62, 3, 4, WoodDark, shade: false);
        });
    }

    private static void Mace(Ink ink, SKColor head, SKColor spikes, SKColor handle)
    {
        ink.Rod(C, 102, C, 40, handle, 7);
        for (int k = 0; k < 8; k++)
        {
            float a = k * MathF.Tau / 8;
            float x = C + MathF.Cos(a) * 18, y = 26 + MathF.Sin(a) * 18;
            float px = C + MathF.Cos(a) * 27, py = 26 + MathF.Sin(a) * 27;
            // (nx, ny) is at right angles to the spike and 5 long, which makes its base 10 wide.
            // For k = 0 the corners are (66, 31), (75, 26) and (66, 21). The base lies on the
            // head's radius of 18, so the head drawn afterwards covers it.
            float nx = -MathF.Sin(a) * 5, ny = MathF.Cos(a) * 5;
            ink.Poly(spikes, false, x + nx, y + ny, px, py, x - nx, y - ny);
        }
        ink.Oval(C, 26, 18, 18, head);
        ink.HeartMark(C, 27, 7, Shade(head));
    }

    private static void Caduceus(Ink ink)
    {
        ink.Rod(C, 102, C, 16, Gold, 6);
        foreach (int side in new[] { -1, 1 })
        {
            ink.Poly(White, false, C, 22, C + side * 30, 6, C + side * 26, 16, C + side * 30, 20, C + side * 22, 28, C + side * 24, 32, C, 30);
            ink.Line(C + side * 6, 22, C + side * 22, 12, Grey, 1.5f);
        }
        using var snake = new SKPath();
        snake.MoveTo(C, 92);
        // Each turn climbs 14, from 92 to 78, 64, 50 and 36, and returns to the shaft. The control
        // point is 14 to the right or left by turns, but the curve itself swings out only half as
        // far, 7.
        for (int k = 0; k < 4; k++) snake.QuadTo(C + (k % 2 == 0 ? 14 : -14), 84 - k * 14, C, 78 - k * 14);
        ink.Bar(snake, Green, 4);
        ink.Oval(C, 12, 6, 6, Gold);
    }

    private static void Cleaver(Ink ink)
    {
        ink.Canvas.Save();
        ink.Canvas.RotateDegrees(-30, C, C);
        ink.Box(50, 44, 40, 12, 5, Black, shade: false);
        ink.Poly(Steel, true, 8, 22, 54, 22, 54, 60, 14, 66, 6, 58);
        ink.Line(10, 60, 52, 56, Light(Steel), 3);
        ink.Oval(44, 30, 4, 4, Slate, shade: false);
        ink.Canvas.Restore();
        // the price tag that no refund will buy back
        ink.Line(62, 58, 70, 66, Brown, 2);
        ink.Canvas.Save();
        ink.Canvas.RotateDegrees(20, 76, 74);
        ink.Poly(Cream, true, 66, 66, 86, 66, 90, 74, 86, 82, 66, 82);
        ink.Line(71, 70, 80, 78, Red, 3);
        ink.Line(80, 70, 71, 78, Red, 3);
        ink.Canvas.Restore();
    }

    private static void TeddyGlove(Ink ink)
    {
        var fur = Mix(Brown, Orange, 0.3f);
        ink.Box(30, 66, 36, 24, 6, White);
        ink.Line(30, 76, 66, 76, Red, 4);
        // The ears come before the head, which hides their lower part. Their pink insides need a
        // second loop after the head, and the nose likewise follows the muzzle it lies on.
        foreach (int side in new[] { -1, 1 }) ink.Oval(C + side * 22, 18, 9, 9, fur);
        ink.Oval(C, 42, 30, 28, fur);
        ink.Oval(C - 26, 50, 10, 13, fur);
        foreach (int side in new[] { -1, 1 }) ink.Oval(C + side * 22, 17, 4, 4, Pink, shade: false);
        ink.Oval(C, 50, 11, 8, Cream, shade: false);
        ink.Oval(C, 47, 4, 3, Palette.Ink, shade: false);
        foreach (int side in new[] { -1, 1 }) ink.Oval(C + side * 11, 36, 3, 3.5f, Palette.Ink, shade: false);
    }

    private static void DoubleAxe(Ink ink, SKColor metal, SKColor handle)
    {
        ink.Rod(C, 102, C, 10, handle, 7);
        foreach (int side in new[] { -1, 1 })
        {
            using var blade = new SKPath();
            blade.MoveTo(C + side * 4, 20);
            blade.QuadTo(C + side * 26, 8, C + side * 36, 2);
            // The control point lies nearer the handle than the ends do, so the outer edge curves
            // inward by 4 at its middle.
            blade.QuadTo(C + side * 28, 28, C + side * 36, 54);
            blade.QuadTo(C + side * 26, 48, C + side * 4, 38);
            blade.Close();
            ink.Shape(blade, metal);
            ink.Line(C + side * 30, 10, C + side * 24, 28, Light(metal), 2.5f);
        }
        ink.Oval(C, 29, 7, 7, Red, shade: false);
        ink.Poly(Red, false, C - 3, 18, C + 3, 18, C, 10);
    }

    private static void Hammer(Ink ink, SKColor head, SKColor band)
    {
        ink.Rod(C, 102, C, 30, WoodDark, 8);
        ink.Box(C - 30, 8, 60, 32, 6, head);
        // Each band overlaps an end of the head and stands out 2 units beyond it at the side, top
        // and bottom.
        ink.Box(C - 32, 6, 8, 36, 3, band, shade: false);
        ink.Box(C + 24, 6, 8, 36, 3, band, shade: false);
        ink.Bolt(C - 1, 10, 26, Yellow);
    }

    private static void Brionac(Ink ink)
    {
        ink.Rod(C, 104, C, 30, Gold, 6);
        foreach (int k in new[] { -2, -1, 1, 2 })
            ink.Poly(Yellow, false, C + k * 6, 30, C + k * 11, 12 - MathF.Abs(k) * -2, C + k * 4, 24);
        // The tip at y -6 is off the upright canvas; leaned by 45 degrees at scale 0.9 it lands
        // near (82, 14).
        ink.Poly(Steel, true, C - 6, 34, C, -6, C + 6, 34);
        ink.Box(C - 10, 30, 20, 8, 3, Gold, shade: false);
        ink.Bolt(C + 2, 46, 30, Sky);
    }

    /// <summary>A small skull, for the darker wares.</summary>
    public static void Skull(Ink ink, float cx, float cy, float r)
    {
        // Everything but the jaw's corner radius scales with r, and cy is the middle of the
        // cranium, not of the whole skull. With r 10 and cy 16 the cranium spans y 7 to 25 and the
        // jaw runs on to 28.
        ink.Oval(cx, cy, r, r * 0.9f, White, shade: false);
        ink.Box(cx - r * 0.55f, cy + r * 0.5f, r * 1.1f, r * 0.7f, 2, White, shade: false);
        foreach (int side in new[] { -1, 1 })
        {
            using var eye = Shapes.Oval(cx + side * r * 0.4f, cy, r * 0.26f, r * 0.3f);
            ink.Flat(eye, Palette.Ink);
        }
    }
}
