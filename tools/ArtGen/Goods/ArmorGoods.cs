/*
 * Paints armour and clothing pictures from an ordered list of names and actions. Most entries call
 * one garment cut, which takes its colours as arguments, and then small helpers that add an emblem
 * or damage on top. The order of those calls is the layering: emblems must follow the garment or
 * be covered by it, while the fairy's wings come first to stay behind the dress. Helpers use fixed
 * positions that match the cut they are paired with, so moving a neckline, sash or belt means
 * checking the emblems used with it. Nothing is kept between calls.
 */
using RizurMart.ArtGen.Style;
using SkiaSharp;
using static RizurMart.ArtGen.Style.Palette;

namespace RizurMart.ArtGen.Goods;

/// <summary>
/// The armours and clothes of the mart on 96 x 96 canvases, seen from the front as if hung up: a few
/// garment cuts (plate, robe, coat, vest, suit, dress), each told apart by colour and an emblem.
/// </summary>
public static class ArmorGoods
{
    /// <summary>
    /// The garments' line of symmetry. Mirrored parts are written as C plus or minus an offset, or
    /// looped with side as -1 and 1.
    /// </summary>
    private const float C = 48;

    /// <summary>The painters in the order of the armours, by member name.</summary>
    public static readonly IReadOnlyList<(string Name, Action<Ink> Paint)> All =
    [
        ("beginners_robe", i => { Robe(i, Mix(Cream, Brown, 0.25f), Brown, hood: false); Patch(i); }),
        ("designer_armor", i => { Plate(i, Pink, White); i.StarMark(C, 50, 10, Gold); }),
        ("dirty_armor", i => { Plate(i, Mix(Brown, Grey, 0.4f), Brown); Stains(i); }),
        ("hero_armature", i => { Plate(i, Blue, Gold); i.StarMark(C, 48, 11, Gold); Cape(i, Red); }),
        ("leather_worm_mail", i => { Vest(i, Mix(Wood, Brown, 0.4f), Brown); Rings(i, Shade(Wood)); }),
        ("lovers_armor", i => { Plate(i, Pink, Red); i.HeartMark(C, 50, 12, Red); }),
        ("waterproof_armor", i => { Coat(i, Yellow, Orange, hood: true); i.DropMark(C + 14, 62, 5, Sky); }),
        ("magician", i => { Robe(i, Purple, Gold, hood: false); i.StarMark(C - 10, 60, 6, Yellow); i.StarMark(C + 12, 72, 4, Yellow); }),
        ("assassin", i => { Robe(i, Black, Slate, hood: true); i.Rod(C - 18, 50, C + 18, 50, Red, 4); CrossedKnives(i); }),
        ("berserkers_armor", i => { Plate(i, Red, Black, spikes: true); Scar(i); }),
        ("death_coat", i => { Coat(i, Black, Purple, hood: true); WeaponGoods.Skull(i, C, 60, 9); }),
        ("fairy_armor", i => { Wings(i, Sky); Dress(i, Lime, Pink); }),
        ("druid", i => { Robe(i, Green, Brown, hood: true); i.Leaf(C - 10, 62, 20, -30, Lime); }),
        ("iron_armor", i => { Plate(i, Steel, Slate); Rivets(i); }),
        ("secret_agent_suit", i => Suit(i, Black, White, Black, dark: true)),
        ("zombie_vest", i => { Vest(i, Mix(Green, Grey, 0.5f), Brown); Tears(i); }),
        ("betrayers_armor", i => { Plate(i, Mix(Purple, Black, 0.4f), Grey); Dagger(i); }),
        ("flak_jacket", i => { Vest(i, Mix(Green, Brown, 0.45f), Mix(Green, Black, 0.5f)); Pockets(i); }),
        ("ghillie_suit", Ghillie),
        ("steel_suit", i => { Plate(i, Mix(Steel, Sky, 0.35f), Red); i.Oval(C, 48, 8, 8, Sky, shade: false); i.Glint(C - 2, 46, 3, 2); }),
        ("legendary_robe", i => { Robe(i, White, Gold, hood: false); i.StarMark(C, 58, 9, Gold, 4); Sparkle(i); }),
        ("thorns_armor", i => { Plate(i, Mix(Green, Black, 0.3f), Lime); Thorns(i); }),
        ("bloodshed", i => { Plate(i, Mix(Red, Black, 0.45f), Black); Drips(i); }),
        ("cleric_robe", i => { Robe(i, White, Blue, hood: false); Cross(i, C, 58, Gold); }),
        ("devil_armor", i => { Plate(i, Black, Red); Horns(i); i.EyeMark(C - 7, 50, 3, Red); i.EyeMark(C + 7, 50, 3, Red); }),
        ("martial_art_uniform", Gi),
        ("never_look_armor", i => { Plate(i, Navy, Purple); i.EyeMark(C, 50, 7, Red); }),
        ("never_refund_armor", i => { Plate(i, Gold, Orange); Tag(i); }),
        ("chaos_armor", i => { Plate(i, Purple, Black, spikes: true); Swirl(i); }),
        ("king_of_dwarf", i => { Plate(i, Mix(Brown, Orange, 0.3f), Gold); Beard(i); Crown(i); }),
        ("king_of_ocean", i => { Plate(i, Teal, Gold); Scales(i); Trident(i); }),
        ("statanist", i => { Robe(i, Black, Red, hood: true); Pentagram(i); }),
    ];

    /// <summary>A breastplate with round pauldrons and a belt.</summary>
    private static void Plate(Ink ink, SKColor main, SKColor trim, bool spikes = false)
    {
        // Spikes go first so that the shoulder plates, drawn last and covering y 20 to 40, hide
        // their bases.
        if (spikes)
            foreach (int side in new[] { -1, 1 })
                ink.Poly(trim, false, C + side * 30, 16, C + side * 44, 4, C + side * 40, 22);
        ink.Poly(main, true, C - 30, 20, C - 12, 14, C, 20, C + 12, 14, C + 30, 20, C + 26, 52, C + 24, 86, C - 24, 86, C - 26, 52);
        ink.Line(C, 26, C, 70, Shade(main), 3);
        ink.Box(C - 26, 68, 52, 9, 3, trim, shade: false);
        // The buckle is gold whatever the trim, and stands one unit above and below the belt. The
        // belt starts at y 68, so chest emblems centred around 48 to 50 have room above it.
        ink.Box(C - 6, 67, 12, 11, 3, Gold, shade: false);
        foreach (int side in new[] { -1, 1 }) ink.Oval(C + side * 29, 30, 14, 10, main);
    }

    /// <summary>A long robe with wide sleeves, a sash and, when hooded, the hood thrown back.</summary>
    private static void Robe(Ink ink, SKColor main, SKColor trim, bool hood)
    {
        // Drawn before the robe, which then covers the hood's lower part and leaves the rest
        // showing behind the neck.
        if (hood) ink.Oval(C, 18, 22, 14, Shade(main), shade: false);
        ink.Poly(main, true, C - 12, 12, C - 30, 20, C - 44, 58, C - 32, 62, C - 26, 44, C - 32, 92, C + 32, 92, C + 26, 44, C + 32, 62, C + 44, 58, C + 30, 20, C + 12, 12);
        // A single polygon makes the V-shaped collar: the outer edge dips to y 34 and the way back
        // dips to 24, leaving a band between them.
        ink.Poly(trim, false, C - 12, 12, C, 34, C + 12, 12, C + 6, 12, C, 24, C - 6, 12);
        // The sash fills y 44 to 52 and matches the robe's width where the sleeves join. Emblems
        // for robes are mostly centred at 58 or lower to clear it.
        ink.Box(C - 26, 44, 52, 8, 3, trim, shade: false);
        ink.Line(C - 32, 90, C + 32, 90, trim, 4);
    }

    /// <summary>A long coat with lapels and buttons; hooded, the hood stands up behind the collar.</summary>
    private static void Coat(Ink ink, SKColor main, SKColor trim, bool hood)
    {
        // The hood rises to y 4 and its lower edge at 22 lies behind the coat's collar at 14, so
        // it has to come before the coat.
        if (hood) ink.Poly(main, true, C - 18, 22, C - 20, 10, C, 4, C + 20, 10, C + 18, 22);
        ink.Poly(main, true, C - 14, 14, C - 30, 20, C - 40, 72, C - 28, 74, C - 26, 92, C + 26, 92, C + 28, 74, C + 40, 72, C + 30, 20, C + 14, 14);
        // Both lapels are one V-shaped polygon. Its point at y 44 is where the front seam starts,
        // and the buttons sit 5 units left of that seam.
        ink.Poly(Shade(main), false, C - 14, 14, C, 44, C + 14, 14, C + 4, 14, C, 24, C - 4, 14);
        ink.Line(C, 44, C, 90, Shade(main), 2.5f);
        foreach (float y in new[] { 54f, 66f, 78f }) ink.Oval(C - 5, y, 3, 3, trim, shade: false);
    }

    /// <summary>A sleeveless vest, open at the neck.</summary>
    private static void Vest(Ink ink, SKColor main, SKColor trim)
    {
        // The last point, (48, 36), cuts the neck opening as the outline closes back to the first
        // shoulder. The seam starts at the same point.
        ink.Poly(main, true, C - 12, 12, C - 26, 16, C - 30, 40, C - 28, 88, C + 28, 88, C + 30, 40, C + 26, 16, C + 12, 12, C, 36);
        ink.Line(C, 36, C, 86, trim, 3);
        ink.Line(C - 28, 86, C + 28, 86, trim, 4);
    }

    /// <summary>A suit jacket over a shirt and tie.</summary>
    private static void Suit(Ink ink, SKColor jacket, SKColor shirt, SKColor tie, bool dark)
    {
        ink.Poly(jacket, true, C - 14, 12, C - 32, 20, C - 40, 80, C - 28, 82, C - 26, 90, C + 26, 90, C + 28, 82, C + 40, 80, C + 32, 20, C + 14, 12);
        // Shirt, tie and lapels are stacked in this order, so the lapels trim the edges of the
        // shirt's wedge.
        ink.Poly(shirt, false, C - 12, 12, C, 50, C + 12, 12);
        ink.Poly(tie, false, C - 3, 16, C + 3, 16, C + 5, 40, C, 48, C - 5, 40);
        // With dark set, the lapels take a fixed slate instead of a shade of the jacket colour.
        // The mirrored call below has to use the same choice.
        ink.Poly(dark ? Slate : Shade(jacket), false, C - 12, 12, C - 20, 30, C - 12, 32, C, 54, C - 2, 56);
        ink.Poly(dark ? Slate : Shade(jacket), false, C + 12, 12, C + 20, 30, C + 12, 32, C, 54, C + 2, 56);
        ink.Box(C + 16, 30, 12, 4, 2, White, shade: false);
        // sunglasses tucked in the pocket
        ink.Box(C + 14, 22, 8, 6, 3, Black, shade: false);
        // The second lens starts one unit after the first ends at x 70, so the two read as a pair.
        ink.Box(C + 23, 22, 8, 6, 3, Black, shade: false);
    }

    /// <summary>A dress with a fitted top and a flared skirt.</summary>
    private static void Dress(Ink ink, SKColor main, SKColor trim)
    {
        ink.Poly(main, true, C - 12, 12, C - 20, 16, C - 18, 44, C - 38, 88, C + 38, 88, C + 18, 44, C + 20, 16, C + 12, 12, C, 20);
        ink.Box(C - 19, 42, 38, 7, 3, trim, shade: false);
        // Centres at x 21, 39, 57 and 75 with a half-width of 9 make the scallops touch, covering
        // 12 to 84 of a hem that runs from 10 to 86.
        for (int k = 0; k < 4; k++) ink.Oval(C - 27 + k * 18, 86, 9, 5, trim, shade: false);
        ink.Oval(C, 45, 5, 5, trim, shade: false);
    }

    /// <summary>
    /// The larger upper pair reaches from x 2 to 94, almost the full canvas. The inner parts
    /// overlap the dress's area, so this has to run before Dress.
    /// </summary>
    private static void Wings(Ink ink, SKColor color)
    {
        foreach (int side in new[] { -1, 1 })
        {
            ink.Oval(C + side * 28, 26, 18, 14, color.WithAlpha(230), shade: false);
            ink.Oval(C + side * 24, 52, 12, 10, color.WithAlpha(230), shade: false);
        }
    }

    /// <summary>
    /// Shows just two corners of cloth beside the plate's lower edge. Being drawn after Plate,
    /// their inner tips at y 82 lie over the metal.
    /// </summary>
    private static void Cape(Ink ink, SKColor color)
    {
        foreach (int side in new[] { -1, 1 }) ink.Poly(color, false, C + side * 22, 82, C + side * 38, 94, C + side * 26, 94);
    }

    /// <summary>
    /// Sits below the robe's sash, which ends at y 52.
    /// </summary>
    private static void Patch(Ink ink)
    {
        ink.Box(C + 8, 60, 14, 12, 2, Orange, shade: false);
        ink.Line(C + 10, 62, C + 20, 70, Brown, 1.5f);
    }

    private static void Stains(Ink ink)
    {
        foreach (var (x, y, r) in new[] { (C - 12f, 40f, 6f), (C + 10f, 56f, 5f), (C - 6f, 80f, 4f) })
        {
            // Widening by 1.3 turns a radius of 6 into an oval of 7.8 by 6.
            using var s = Shapes.Oval(x, y, r * 1.3f, r);
            ink.Flat(s, Mix(Brown, Palette.Ink, 0.35f));
        }
        ink.Line(C + 14, 36, C + 4, 46, Palette.Ink, 2);
    }

    private static void Rings(Ink ink, SKColor color)
    {
        // The correction moves the two left columns 2 units left and the two right ones 2 units
        // right, giving x 28, 40, 56 and 68. That widens the middle gap to 16 and keeps the rings
        // off the vest's seam at 48.
        for (int row = 0; row < 4; row++)
            for (int k = 0; k < 4; k++)
                ink.Oval(C - 18 + k * 12 - (k >= 2 ? -2 : 2), 30 + row * 14, 4, 3, color, shade: false);
    }

    private static void Scar(Ink ink)
    {
        ink.Line(C - 16, 34, C + 12, 60, Palette.Ink, 3);
        // The stitches step by 9 across and 7 down, roughly following the slant of the cut, and
        // lean the opposite way to cross it.
        for (int k = 0; k < 3; k++) ink.Line(C - 10 + k * 9, 42 + k * 7, C - 4 + k * 9, 36 + k * 7, Palette.Ink, 2);
    }

    private static void Tears(Ink ink)
    {
        ink.FlatPoly(Palette.Ink, C - 24, 60, C - 14, 66, C - 20, 72, C - 12, 80, C - 26, 82);
        ink.FlatPoly(Mix(Green, Palette.Ink, 0.4f), C + 12, 30, C + 22, 36, C + 16, 44);
        ink.Line(C + 6, 64, C + 22, 70, Red, 2);
    }

    /// <summary>
    /// The dagger points upwards and ends at y 64, above the belt of the plate. The guard follows
    /// the blade to cover its base.
    /// </summary>
    private static void Dagger(Ink ink)
    {
        ink.Poly(Steel, false, C - 2, 28, C, 18, C + 2, 28, C + 2, 52, C - 2, 52);
        ink.Box(C - 8, 50, 16, 4, 2, Gold, shade: false);
        ink.Box(C - 2.5f, 54, 5, 10, 2, Black, shade: false);
    }

    private static void CrossedKnives(Ink ink)
    {
        foreach (int side in new[] { -1, 1 })
        {
            // Each handle starts on the side opposite its blade, so the two cross at about (48,
            // 68).
            ink.Rod(C - side * 14, 82, C + side * 10, 58, Black, 4);
            ink.Poly(Steel, false, C + side * 8, 62, C + side * 20, 50, C + side * 14, 64);
        }
    }

    private static void Pockets(Ink ink)
    {
        foreach (int side in new[] { -1, 1 })
        {
            // The pocket colour is a shade of the same green and brown mix that flak_jacket passes
            // to Vest; changing the vest's colour there means changing it here as well.
            ink.Box(C + side * 15 - 9, 46, 18, 16, 3, Shade(Mix(Green, Brown, 0.45f)), shade: false);
            ink.Box(C + side * 15 - 9, 64, 18, 14, 3, Shade(Mix(Green, Brown, 0.45f)), shade: false);
        }
    }

    private static void Ghillie(Ink ink)
    {
        Vest(ink, Green, Shade(Green));
        var tones = new[] { Green, Lime, Mix(Green, Brown, 0.4f) };
        // Counts the leaves drawn, not the grid cells, and drives both angle and tone, so the
        // scatter is the same on every run.
        int n = 0;
        for (int row = 0; row < 5; row++)
            for (int k = 0; k < 5; k++)
            {
                float x = C - 26 + k * 13 + (row % 2) * 6, y = 16 + row * 16;
                // Odd rows are shifted by 6, which puts their fifth leaf at x 80, past the limit
                // of 78. The rows therefore hold 5, 4, 5, 4 and 5 leaves, 23 in total.
                if (x > C + 30) continue;
                // The angle reads n before the last argument increments it, as C# evaluates
                // arguments from left to right. The first angles are 60, 107, 74 and 121, staying
                // within 60 to 139.
                ink.Leaf(x, y, 16, 60 + (n * 47) % 80, tones[n++ % 3]);
            }
    }

    private static void Rivets(Ink ink)
    {
        foreach (var (x, y) in new[] { (C - 18f, 30f), (C + 18f, 30f), (C - 16f, 58f), (C + 16f, 58f) })
            ink.Oval(x, y, 2.5f, 2.5f, Light(Steel), shade: false);
    }

    private static void Sparkle(Ink ink)
    {
        ink.Twinkle(14, 14, 9, Yellow);
        ink.Twinkle(84, 30, 7, Yellow);
    }

    private static void Thorns(Ink ink)
    {
        // The third value gives the direction: -1 puts the tip 10 units to the left of the base
        // and 1 puts it to the right.
        foreach (var (x, y, a) in new[] { (C - 24f, 36f, -1f), (C + 24f, 36f, 1f), (C - 22f, 60f, -1f), (C + 22f, 60f, 1f), (C - 28f, 20f, -1f), (C + 28f, 20f, 1f) })
            ink.Poly(Lime, false, x, y - 4, x + a * 10, y - 2, x, y + 4);
        // The middle thorns have their tips at y 22, 36 and 50, and the lowest base at 58 stays
        // clear of the belt.
        for (int k = 0; k < 3; k++) ink.Poly(Lime, false, C - 4, 30 + k * 14, C, 22 + k * 14, C + 4, 30 + k * 14);
    }

    private static void Drips(Ink ink)
    {
        foreach (var (x, len) in new[] { (C - 16f, 18f), (C - 2f, 26f), (C + 12f, 14f) })
        {
            // Every streak starts at y 22, so its length alone sets where the drop hangs: 18, 26
            // and 14 end at 40, 48 and 36. The drop is 8 wide against the streak's 6, which gives
            // it a bulge.
            ink.FlatBox(x - 3, 22, 6, len, 3, Red);
            ink.Oval(x, 22 + len, 4, 4, Red, shade: false);
        }
    }

    private static void Cross(Ink ink, float cx, float cy, SKColor color)
    {
        // The twelve corners run clockwise from the top left. The lower arm is longer than the
        // upper one: 16 units below the crossbar against 10 above.
        ink.Poly(color, false, cx - 4, cy - 16, cx + 4, cy - 16, cx + 4, cy - 6, cx + 12, cy - 6, cx + 12, cy + 2, cx + 4, cy + 2, cx + 4, cy + 18, cx - 4, cy + 18, cx - 4, cy + 2, cx - 12, cy + 2, cx - 12, cy - 6, cx - 4, cy - 6);
    }

    private static void Horns(Ink ink)
    {
        // The bases rest on the shoulder plates, so this must run after Plate; the tips rise
        // outwards to y 2.
        foreach (int side in new[] { -1, 1 })
            ink.Poly(Cream, false, C + side * 26, 22, C + side * 42, 2, C + side * 34, 24);
    }

    private static void Gi(Ink ink)
    {
        ink.Poly(White, true, C - 12, 12, C - 30, 18, C - 44, 50, C - 32, 56, C - 26, 40, C - 28, 88, C + 28, 88, C + 26, 40, C + 32, 56, C + 44, 50, C + 30, 18, C + 12, 12);
        // This panel runs from the left shoulder across the middle line and gives the wrapped
        // front, with the grey line as the opposite edge.
        ink.Poly(Shade(White), false, C - 12, 12, C + 10, 46, C + 4, 50, C - 16, 16);
        ink.Line(C + 12, 14, C - 4, 40, Grey, 2.5f);
        ink.Box(C - 28, 52, 56, 9, 2, Black, shade: false);
        // The belt's loose ends start at y 60, one unit inside the belt, so no gap shows at the
        // knot.
        ink.Poly(Black, false, C + 2, 60, C + 10, 60, C + 14, 78, C + 8, 78);
        ink.Poly(Black, false, C - 2, 60, C - 10, 60, C - 12, 76, C - 6, 76);
    }

    private static void Tag(Ink ink)
    {
        ink.Line(C + 6, 26, C + 14, 36, Palette.Ink, 2);
        // The tag follows its string and covers the string's lower end. The red cross stays inside
        // the tag's outline.
        ink.Poly(Cream, true, C + 8, 36, C + 28, 36, C + 32, 46, C + 28, 56, C + 8, 56);
        ink.Line(C + 13, 40, C + 23, 52, Red, 3);
        ink.Line(C + 23, 40, C + 13, 52, Red, 3);
    }

    private static void Swirl(Ink ink)
    {
        using var s = new SKPath();
        s.MoveTo(C, 48);
        for (int k = 1; k <= 30; k++)
        {
            // Thirty steps of 0.42 radians make about two full turns while the radius grows evenly
            // to 16.5.
            float a = k * 0.42f, r = k * 0.55f;
            s.LineTo(C + MathF.Cos(a) * r, 48 + MathF.Sin(a) * r);
        }
        // The same path is stroked twice, wide and dark first, so the 3-wide pink line keeps a
        // dark border of 1.5 on both sides.
        ink.Stroke(s, Palette.Ink, 6);
        ink.Stroke(s, Pink, 3);
    }

    private static void Beard(Ink ink)
    {
        using var b = new SKPath();
        // The beard hangs from y 26 to 74, over the chest and onto the belt, and so depends on
        // Plate having been drawn. The strands are closer together at the bottom, following the
        // taper.
        b.MoveTo(C - 18, 26);
        b.QuadTo(C - 22, 60, C, 74);
        b.QuadTo(C + 22, 60, C + 18, 26);
        b.QuadTo(C, 34, C - 18, 26);
        b.Close();
        ink.Shape(b, Orange);
        for (int k = -1; k <= 1; k++) ink.Line(C + k * 7, 38, C + k * 5, 62, Shade(Orange), 2);
    }

    /// <summary>
    /// Three peaks with valleys at y 10; the middle peak touches the canvas edge at y 0, so the
    /// crown cannot move up without being cut off.
    /// </summary>
    private static void Crown(Ink ink) =>
        ink.Poly(Gold, false, C - 16, 18, C - 18, 2, C - 8, 10, C, 0, C + 8, 10, C + 18, 2, C + 16, 18);

    private static void Scales(Ink ink)
    {
        for (int row = 0; row < 3; row++)
            for (int k = 0; k < 4; k++)
            {
                using var arc = new SKPath();
                // Odd rows shift by 6, half the spacing of 12, so the scales are staggered. The
                // arcs from 0 to 180 degrees are the lower halves of the circles.
                float x = C - 18 + k * 12 + (row % 2) * 6, y = 32 + row * 10;
                arc.AddArc(new SKRect(x - 6, y - 6, x + 6, y + 6), 0, 180);
                ink.Stroke(arc, Light(Teal), 2);
            }
    }

    private static void Trident(Ink ink)
    {
        ink.Line(C, 86, C, 50, Gold, 3);
        // The prongs stand at x 40, 48 and 56 on a shared base at y 54, where the crossbar joins
        // them to the shaft.
        foreach (int k in new[] { -1, 0, 1 }) ink.Poly(Gold, false, C + k * 8 - 3, 54, C + k * 8, 44, C + k * 8 + 3, 54);
        ink.Line(C - 8, 54, C + 8, 54, Gold, 3);
    }

    private static void Pentagram(Ink ink)
    {
        using var s = new SKPath();
        for (int k = 0; k < 5; k++)
        {
            // Each step turns 144 degrees, two fifths of a circle, so the line skips a corner each
            // time and draws a star; one fifth would give a plain pentagon. The start at -90
            // degrees puts a point at the top.
            float a = -MathF.PI / 2 + k * 2 * MathF.Tau / 5;
            var p = new SKPoint(C + MathF.Cos(a) * 14, 62 + MathF.Sin(a) * 14);
            if (k == 0) s.MoveTo(p);
            else s.LineTo(p);
        }
        // Five points give four lines, and closing the path adds the fifth. The ring then uses the
        // same centre with a radius of 16, just outside the star's 14.
        s.Close();
        ink.Stroke(s, Red, 3);
        using var ring = Shapes.Oval(C, 62, 16, 16);
        ink.Stroke(ring, Red, 2.5f);
    }
}
