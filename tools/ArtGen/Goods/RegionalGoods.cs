/*
 * Paints each regional good from layered shapes on an Ink the caller supplies, and lists the
 * painters by name in All. Goods with a method of their own point straight to it; the two potions
 * borrow the flask from JunkGoods.Potion and pass a callback for the symbol. Skulls come from
 * WeaponGoods.Skull. Shapes are laid from back to front, so moving a call up or down changes what
 * is hidden. Wherever the canvas is turned, Save and Restore enclose the turn, inside the loop
 * where several petals share a pivot.
 */
using RizurMart.ArtGen.Style;
using SkiaSharp;
using static RizurMart.ArtGen.Style.Palette;

namespace RizurMart.ArtGen.Goods;

/// <summary>The regional goods, one per boss's land, on 96 x 96 canvases.</summary>
public static class RegionalGoods
{
    /// <summary>
    /// JunkGoods draws its flasks round the same 48, so the symbols that the potion entries place
    /// with this constant land in the middle of the borrowed flask. The two values have to agree.
    /// </summary>
    private const float C = 48;

    /// <summary>The painters in the order of the regional goods, by member name.</summary>
    public static readonly IReadOnlyList<(string Name, Action<Ink> Paint)> All =
    [
        ("alpine_cheese", Cheese),
        ("snow_flower", SnowFlower),
        ("shiny_stone", ShinyStone),
        ("dino_fossil", Fossil),
        ("dragon_blood", i => { JunkGoods.Potion(i, JunkGoods.Flask.Round, Red, () => i.DropMark(C, 70, 8, Mix(Red, Black, 0.3f))); Scale(i); }),
        ("squid_ink", SquidInk),
        ("veder_pearl", Pearl),
        ("kraken_thorn", KrakenThorn),
        ("coconut", Coconut),
        ("ghost_jelly", GhostJelly),
        ("death_blossom", DeathBlossom),
        ("ent_branch", EntBranch),
        ("kings_piece", KingPiece),
        ("zombie_potion", i => JunkGoods.Potion(i, JunkGoods.Flask.Tall, Mix(Green, Lime, 0.4f), () => WeaponGoods.Skull(i, C, 64, 10))),
        ("heaven_cross", HeavenCross),
        ("magic_leaf", MagicLeaf),
        ("devil_gas", DevilGas),
        ("love_club", LoveClub),
        ("maid_dress", MaidDress),
        ("mimi_figure", Figure),
    ];

    private static void Cheese(Ink ink)
    {
        ink.Poly(Yellow, true, 8, 58, 82, 44, 88, 72, 14, 86);
        // The top face shares the edge from (8, 58) to (82, 44) with the front and comes after it,
        // so the two join without a gap. The fourth hole at (44, 42) is the one that lies on this
        // face.
        ink.Poly(Light(Yellow), false, 8, 58, 82, 44, 60, 24);
        foreach (var (x, y, r) in new[] { (30f, 68f, 6f), (56f, 64f, 4f), (72f, 70f, 3.5f), (44f, 42f, 4f) })
        {
            using var hole = Shapes.Oval(x, y, r, r * 0.8f);
            ink.Flat(hole, Shade(Yellow));
        }
        // a little flag of the mountains
        ink.Line(62, 34, 62, 8, Brown, 2.5f);
        ink.Poly(Red, false, 62, 8, 82, 13, 62, 18);
        ink.Line(68, 10, 68, 16, White, 2);
    }

    private static void SnowFlower(Ink ink)
    {
        ink.Rod(C, 92, C, 50, Green, 4);
        ink.Leaf(C, 74, 20, -30, Green);
        for (int k = 0; k < 6; k++)
        {
            ink.Canvas.Save();
            // Each petal is drawn upright above the pivot (48, 38) and turned by its own multiple
            // of 60. Restoring after each pass keeps the turns from adding up; without it k = 2
            // would stand at 60 + 120 = 180 instead of 120.
            ink.Canvas.RotateDegrees(k * 60, C, 38);
            using var petal = Shapes.Oval(C, 20, 9, 16);
            ink.Shape(petal, White, shade: false);
            ink.Line(C, 12, C, 28, Sky, 2);
            ink.Canvas.Restore();
        }
        ink.Oval(C, 38, 9, 9, Sky);
        using var flake = Shapes.Star(C, 38, 6, 2, 6);
        ink.Flat(flake, White);
    }

    private static void ShinyStone(Ink ink)
    {
        using var outline = Pen.Path(16, 44, 32, 16, 64, 12, 82, 36, 74, 76, 38, 86, 14, 68);
        ink.Flat(outline, Teal);
        // The facets are laid over the plain base and share corners with the outline and with each
        // other at (36, 40), (56, 36) and (50, 62). The four gaps between them keep the base
        // colour as further facets. The outline follows at the end, since facets that reach the
        // edge would cover its inner half.
        ink.FlatPoly(Light(Teal), 32, 16, 64, 12, 56, 36, 36, 40);
        ink.FlatPoly(Shade(Teal), 56, 36, 82, 36, 74, 76, 50, 62);
        ink.FlatPoly(Mix(Teal, White, 0.25f), 16, 44, 36, 40, 50, 62, 38, 86, 14, 68);
        ink.Stroke(outline, Palette.Ink, ink.Outline);
        ink.Twinkle(80, 14, 11, White);
        ink.Twinkle(14, 82, 8, White);
        ink.Twinkle(42, 28, 6, White);
    }

    private static void Fossil(Ink ink)
    {
        ink.Poly(Mix(Paper, Brown, 0.25f), true, 8, 30, 30, 10, 70, 12, 90, 40, 84, 80, 44, 90, 10, 74);
        using var shell = new SKPath();
        shell.MoveTo(C + 2, 50);
        for (int k = 1; k <= 40; k++)
        {
            // A spiral of 40 straight steps round (50, 50): the last has a = 16 radians, about two
            // and a half turns, and r = 31.2. One turn takes about 15.7 steps and so widens it by
            // about 12, which leaves room between the windings for the stroke of 7.
            float a = k * 0.4f, r = k * 0.78f;
            shell.LineTo(C + 2 + MathF.Cos(a) * r, 50 + MathF.Sin(a) * r);
        }
        ink.Stroke(shell, Palette.Ink, 7);
        ink.Stroke(shell, Cream, 3.5f);
        ink.Poly(White, false, 18, 78, 22, 70, 26, 78);
        ink.Line(74, 22, 82, 30, Brown, 2);
    }

    /// <summary>
    /// Called after the potion in the dragon blood entry. It sits at the upper right, from x 76 and
    /// above y 30, where the round flask leaves the canvas free.
    /// </summary>
    private static void Scale(Ink ink)
    {
        using var s = new SKPath();
        s.MoveTo(76, 8);
        s.QuadTo(92, 14, 88, 30);
        s.QuadTo(76, 26, 76, 8);
        s.Close();
        ink.Shape(s, Orange, shade: false);
    }

    private static void SquidInk(Ink ink)
    {
        ink.Oval(C, 82, 36, 8, Shade(Black), shade: false);
        ink.Box(16, 40, 64, 44, 14, Black);
        ink.Box(24, 30, 48, 14, 5, Slate, shade: false);
        ink.Oval(C, 60, 14, 12, Pink, shade: false);
        foreach (int side in new[] { -1, 1 }) ink.Oval(C + side * 5, 58, 2.5f, 3, Palette.Ink, shade: false);
        for (int k = 0; k < 4; k++) ink.Line(C - 9 + k * 6, 70, C - 11 + k * 7, 78, Pink, 3);
        // a quill dipped in
        ink.Rod(C + 8, 34, C + 30, 4, White, 3);
        ink.Poly(White, false, C + 18, 20, C + 40, 0, C + 34, 16);
        ink.DropMark(22, 22, 5, Black);
    }

    private static void Pearl(Ink ink)
    {
        using var lower = new SKPath();
        lower.MoveTo(8, 54);
        lower.QuadTo(C, 100, 88, 54);
        lower.Close();
        ink.Shape(lower, Pink);
        using var upper = new SKPath();
        upper.MoveTo(8, 50);
        upper.QuadTo(12, 8, C, 10);
        upper.QuadTo(84, 8, 88, 50);
        upper.Close();
        ink.Shape(upper, Pink);
        // The ribs spread from 4 apart at the top to 16 apart at the rim, so they run from x 40 to
        // 16 on the left and from x 56 to 80 on the right. The pearl is drawn after both shells
        // and hides the seam between them in the middle.
        for (int k = -2; k <= 2; k++) ink.Line(C + k * 4, 14, C + k * 16, 46, Shade(Pink), 2);
        ink.Oval(C, 58, 16, 16, White);
        ink.Glint(C - 5, 52, 5, 4);
    }

    private static void KrakenThorn(Ink ink)
    {
        using var thorn = new SKPath();
        thorn.MoveTo(20, 88);
        thorn.QuadTo(16, 50, 74, 6);
        thorn.QuadTo(52, 60, 44, 90);
        thorn.Close();
        ink.Shape(thorn, Purple);
        foreach (var (x, y, r) in new[] { (32f, 70f, 5f), (38f, 52f, 4f), (48f, 36f, 3.5f), (58f, 24f, 2.5f) })
        {
            ink.Oval(x, y, r, r, Pink, shade: false);
            using var dot = Shapes.Oval(x, y, r * 0.45f, r * 0.45f);
            ink.Flat(dot, Shade(Pink));
        }
    }

    private static void Coconut(Ink ink)
    {
        ink.Oval(36, 56, 30, 30, Brown);
        for (int k = 0; k < 5; k++) ink.Line(16 + k * 8, 36 + k * 3, 22 + k * 8, 46 + k * 2, WoodDark, 2);
        foreach (var (x, y) in new[] { (28f, 50f), (42f, 50f), (35f, 62f) }) ink.Oval(x, y, 4, 4, WoodDark, shade: false);
        // the other half, cut open
        ink.Oval(70, 70, 22, 18, Brown);
        ink.Oval(70, 66, 18, 12, White, shade: false);
        ink.Oval(70, 66, 10, 6, Mix(White, Sky, 0.3f), shade: false);
        ink.Leaf(60, 20, 30, -20, Green);
        ink.Leaf(60, 20, 28, 200, Green);
    }

    private static void GhostJelly(Ink ink)
    {
        // An alpha of 220 out of 255 lets a little of the plate show through the foot of the
        // jelly, so the plate has to be drawn first.
        var jelly = Mix(Sky, White, 0.5f).WithAlpha(220);
        ink.Oval(C, 84, 38, 8, Shade(White));
        using var body = new SKPath();
        body.MoveTo(16, 82);
        body.LineTo(20, 40);
        body.CubicTo(22, 12, 74, 12, 76, 40);
        body.LineTo(80, 82);
        body.Close();
        ink.Shape(body, jelly);
        foreach (int side in new[] { -1, 1 }) ink.Oval(C + side * 11, 48, 5, 7, Navy, shade: false);
        ink.Oval(C, 64, 6, 5, Navy, shade: false);
        ink.Glint(30, 30, 4, 8);
        ink.Oval(C, 18, 9, 5, Red);
    }

    private static void DeathBlossom(Ink ink)
    {
        ink.Rod(C, 94, C, 56, Mix(Green, Black, 0.4f), 4);
        ink.Leaf(C, 78, 20, 200, Mix(Green, Black, 0.4f));
        for (int k = 0; k < 5; k++)
        {
            ink.Canvas.Save();
            ink.Canvas.RotateDegrees(k * 72, C, 40);
            // The first corner of each petal is the pivot itself, so all five meet at (48, 40),
            // where the skull is laid over them.
            ink.Poly(Mix(Purple, Black, 0.35f), true, C, 40, C - 14, 22, C, 6, C + 14, 22);
            ink.Canvas.Restore();
        }
        WeaponGoods.Skull(ink, C, 38, 10);
    }

    private static void EntBranch(Ink ink)
    {
        using var branch = new SKPath();
        branch.MoveTo(10, 86);
        branch.QuadTo(40, 60, 84, 20);
        ink.Bar(branch, Wood, 10);
        using var twig = new SKPath();
        // The twig starts at (44, 58), close to the midpoint of the branch's curve at about (43.5,
        // 56.5). Moving the branch means moving this point, or the twig hangs loose.
        twig.MoveTo(44, 58);
        twig.QuadTo(40, 36, 26, 22);
        ink.Bar(twig, Wood, 6);
        ink.Leaf(26, 22, 22, 230, Green);
        ink.Leaf(80, 24, 14, -50, Lime);
        ink.Leaf(64, 40, 18, -100, Green);
        ink.Leaf(22, 76, 16, 140, Lime);
        ink.Oval(54, 52, 3, 4, WoodDark, shade: false);
    }

    private static void KingPiece(Ink ink)
    {
        ink.Box(18, 78, 60, 14, 5, Black);
        ink.Poly(Black, true, 30, 80, 36, 40, 60, 40, 66, 80);
        ink.Box(28, 34, 40, 10, 4, Black, shade: false);
        ink.Oval(C, 26, 12, 10, Black);
        ink.Box(C - 3, 2, 6, 18, 2, Gold, shade: false);
        ink.Box(C - 9, 7, 18, 6, 2, Gold, shade: false);
        ink.Line(36, 58, 38, 76, Slate, 3);
        ink.Glint(40, 22, 3, 2);
    }

    private static void HeavenCross(Ink ink)
    {
        foreach (int side in new[] { -1, 1 })
        {
            using var wing = new SKPath();
            wing.MoveTo(C + side * 6, 46);
            wing.QuadTo(C + side * 24, 20, C + side * 46, 22);
            // Three scallops lead back to the cross along the lower edge, each 12 further in. On
            // the right side they end at (84, 34), (72, 42) and (60, 50); side = -1 mirrors them
            // about x 48. The cross is drawn later and covers the roots.
            for (int k = 0; k < 3; k++)
                wing.QuadTo(C + side * (42 - k * 12), 40 + k * 6, C + side * (36 - k * 12), 34 + k * 8);
            wing.LineTo(C + side * 6, 54);
            wing.Close();
            ink.Shape(wing, White);
            ink.Line(C + side * 14, 40, C + side * 34, 28, Shade(White), 2);
        }
        ink.Poly(Gold, true, C - 7, 16, C + 7, 16, C + 7, 34, C + 22, 34, C + 22, 46, C + 7, 46, C + 7, 90, C - 7, 90, C - 7, 46, C - 22, 46, C - 22, 34, C - 7, 34);
        using var halo = Shapes.Oval(C, 10, 16, 5);
        ink.Bar(halo, Yellow, 4);
        ink.Oval(C, 40, 4, 4, Sky, shade: false);
    }

    private static void MagicLeaf(Ink ink)
    {
        ink.Twinkle(16, 20, 9, Yellow);
        ink.Twinkle(82, 72, 8, Yellow);
        ink.Twinkle(78, 16, 6, Yellow);
        // The twinkles are already placed, so only the leaf is turned. It lies flat along y 48
        // here, which makes the side veins simple mirror images above and below that line.
        ink.Canvas.Save();
        ink.Canvas.RotateDegrees(-45, C, C);
        using var leaf = new SKPath();
        leaf.MoveTo(8, C);
        leaf.QuadTo(C, 8, 90, C);
        leaf.QuadTo(C, 88, 8, C);
        leaf.Close();
        ink.Shape(leaf, Teal);
        ink.Line(10, C, 80, C, Light(Teal), 3);
        for (int k = 0; k < 3; k++)
        {
            ink.Line(28 + k * 16, C, 38 + k * 16, C - 14 + k * 2, Light(Teal), 2);
            ink.Line(28 + k * 16, C, 38 + k * 16, C + 14 - k * 2, Light(Teal), 2);
        }
        ink.Canvas.Restore();
    }

    private static void DevilGas(Ink ink)
    {
        foreach (var (x, y, r) in new[] { (70f, 22f, 12f), (82f, 10f, 8f), (58f, 12f, 7f) })
            ink.Oval(x, y, r, r, Mix(Purple, Pink, 0.4f).WithAlpha(220), shade: false);
        ink.Box(20, 30, 44, 60, 14, Purple);
        ink.Box(32, 18, 20, 14, 4, Slate);
        ink.Box(48, 20, 18, 6, 3, Slate, shade: false);
        // The canister is centred on x 42, not on C, so horns, eyes and mouth are all placed round
        // 42.
        foreach (int side in new[] { -1, 1 }) ink.Poly(Red, false, 42 + side * 14, 34, 42 + side * 20, 20, 42 + side * 8, 32);
        ink.EyeMark(34, 56, 3.5f, Red);
        ink.EyeMark(50, 56, 3.5f, Red);
        ink.Box(32, 68, 20, 6, 3, Palette.Ink, shade: false);
    }

    private static void LoveClub(Ink ink)
    {
        ink.Canvas.Save();
        ink.Canvas.RotateDegrees(40, C, C);
        using var club = new SKPath();
        club.MoveTo(C - 5, 96);
        club.LineTo(C - 18, 24);
        // The control point at y -4 lies off the canvas, yet the head only reaches y 10, halfway
        // between it and the ends at y 24. The hearts are set inside the same turn, so they lean
        // with the club.
        club.QuadTo(C, -4, C + 18, 24);
        club.LineTo(C + 5, 96);
        club.Close();
        ink.Shape(club, Pink);
        ink.Box(C - 7, 78, 14, 18, 4, Red, shade: false);
        foreach (var (x, y) in new[] { (C - 8f, 30f), (C + 7f, 44f), (C - 4f, 58f), (C + 6f, 20f) })
            ink.HeartMark(x, y, 5, Red);
        ink.Canvas.Restore();
    }

    private static void MaidDress(Ink ink)
    {
        ink.Poly(Black, true, C - 12, 10, C - 30, 16, C - 40, 38, C - 28, 42, C - 22, 34, C - 40, 90, C + 40, 90, C + 22, 34, C + 28, 42, C + 40, 38, C + 30, 16, C + 12, 10);
        ink.Poly(White, false, C - 16, 40, C + 16, 40, C + 26, 86, C - 26, 86);
        for (int k = 0; k < 5; k++) ink.Oval(C - 22 + k * 11, 86, 6, 4, White, shade: false);
        ink.Poly(White, false, C - 12, 10, C, 22, C + 12, 10, C + 6, 8, C, 14, C - 6, 8);
        ink.Poly(Red, false, C, 22, C - 10, 16, C - 10, 28);
        ink.Poly(Red, false, C, 22, C + 10, 16, C + 10, 28);
        foreach (int side in new[] { -1, 1 }) ink.Oval(C + side * 34, 20, 8, 7, White, shade: false);
        ink.Line(C - 16, 48, C + 16, 48, White, 4);
    }

    private static void Figure(Ink ink)
    {
        ink.Oval(C, 86, 30, 8, Slate);
        // a little chibi figure with big hair and cat ears
        ink.Poly(Pink, true, C - 14, 82, C - 10, 54, C + 10, 54, C + 14, 82);
        ink.Box(C - 16, 70, 32, 6, 3, White, shade: false);
        foreach (int side in new[] { -1, 1 }) ink.Poly(Purple, false, C + side * 8, 20, C + side * 22, 4, C + side * 22, 26);
        ink.Oval(C, 34, 24, 22, Purple);
        ink.Oval(C, 38, 17, 16, Skin);
        ink.FlatBox(C - 18, 18, 36, 12, 6, Purple);
        foreach (int side in new[] { -1, 1 })
        {
            ink.Oval(C + side * 7, 40, 4, 5, Navy, shade: false);
            // The highlight is shifted by 1 to the left in both eyes and is not mirrored with
            // side, so the light seems to come from one direction: x 40 and x 54.
            using var dot = Shapes.Oval(C + side * 7 - 1, 38, 1.5f, 1.5f);
            ink.Flat(dot, White);
        }
        ink.Oval(C, 48, 2, 1.5f, Red, shade: false);
        ink.Rod(C + 16, 60, C + 26, 44, Skin, 4);
        ink.StarMark(C + 28, 40, 6, Yellow);
    }
}
