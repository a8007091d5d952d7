/*
 * Builds each village sprite from absolute pixel positions, painting from back to front because
 * later shapes cover earlier ones. Paint lays the grass, then either hands over to the warp ring
 * and stops, or stacks walls, chimney, roof, door and sign and lets Emblem put the trade's mark on
 * the sign disc. Nothing is kept between calls. A new sign value needs its own case in Emblem, or
 * its disc stays blank.
 */
using RizurMart.ArtGen.Style;
using SkiaSharp;

namespace RizurMart.ArtGen.Village;

/// <summary>What a village building's sign shows.</summary>
public enum VillageSign
{
    Crown,
    Sword,
    Bag,
    Flask,
    Crate,
    Gear,
    Heart,
    Badge,
    Coin,
    Paw,
    /// <summary>
    /// Has no case in Emblem, because Paint returns with the warp zone before any sign is drawn.
    /// </summary>
    Swirl,
}

/// <summary>
/// Paints a placeholder village building on a 192 x 192 canvas, standing on a grass patch: a cottage in
/// three-quarter view with a coloured roof and a round sign telling its trade (factories with a chimney); the warp zone is a glowing
/// ring of stones instead.
/// </summary>
public static class VillagePainter
{
    /// <summary>
    /// The painting below uses literal coordinates and does not read this value, so a change here
    /// does not scale the picture.
    /// </summary>
    public const int Size = 192;

    public static void Paint(Ink ink, SKColor roof, VillageSign sign)
    {
        Ground(ink);
        // The early return keeps the cottage off the ring; the roof colour has no effect on this
        // path.
        if (sign == VillageSign.Swirl)
        {
            Warp(ink);
            return;
        }
        // The front wall spans x 34 to 118 and y 92 to 164; the side wall runs on to 158 with its
        // far edge 14 higher, which gives the three-quarter view. Many numbers below are literals
        // fitted to these, so they have to move together.
        const float left = 34, right = 158, eave = 92, foot = 164;
        // The side wall, a shade darker, then the front.
        ink.Poly(Palette.Shade(Palette.Cream), false, 118, eave, right, eave - 14, right, foot - 14, 118, foot);
        ink.Box(left, eave, 84, foot - eave, 4, Palette.Cream);
        ink.FlatBox(left + 4, foot - 16, 76, 8, 3, Palette.Paper);
        // Factories work under a chimney.
        if (sign == VillageSign.Gear)
        {
            // Must come before the roof: the box reaches down to y 66, while the upper edge of the
            // side slope crosses it between about y 42 and 60, so the roof hides the chimney's
            // foot.
            ink.Box(132, 22, 16, 44, 3, Palette.Slate);
            ink.Oval(146, 14, 9, 7, Palette.Steel, shade: false);
            ink.Oval(160, 6, 6, 5, Palette.Steel, shade: false);
        }
        // The roof over front and side.
        ink.Poly(roof, true, left - 10, eave + 4, 76, 34, 128, eave + 4);
        // Shares the points (76, 34) and (128, 96) with the front gable, so the two roof faces
        // meet without a gap.
        ink.Poly(Palette.Shade(roof), false, 76, 34, 128, eave + 4, right + 8, eave - 12, 116, 24);
        ink.Line(left - 4, eave + 1, 124, eave + 1, Palette.Light(roof), 3);
        // Door and window.
        ink.Box(62, 124, 28, foot - 124, 10, Palette.WoodDark);
        ink.Oval(84, 146, 2.5f, 2.5f, Palette.Gold, shade: false);
        ink.Box(132, 104, 18, 22, 4, Palette.Sky);
        ink.Line(141, 104, 141, 126, Palette.White, 2);
        // The sign hangs off the front wall.
        ink.Oval(76, 78, 18, 18, Palette.White);
        // Takes the same centre as the white disc of radius 18, so the two must move together.
        Emblem(ink, sign, 76, 78);
        ink.Glint(54, 108, 4, 7);
    }

    private static void Ground(Ink ink)
    {
        ink.Oval(96, 160, 88, 26, Palette.Green);
        ink.Oval(96, 156, 80, 20, Palette.Lime, shade: false);
        ink.Leaf(20, 156, 12, -60, Palette.Green);
        ink.Leaf(170, 150, 10, -120, Palette.Green);
    }

    private static void Warp(Ink ink)
    {
        ink.Oval(96, 146, 62, 22, Palette.Navy);
        ink.Oval(96, 144, 50, 16, Palette.Purple, shade: false);
        ink.Oval(96, 142, 34, 10, Palette.Light(Palette.Purple), shade: false);
        for (int k = 0; k < 6; k++)
        {
            // Steps of 60 degrees along the rim of the navy pool, whose centre and radii are
            // repeated in the next line. For k = 1 the point is about (127, 165) and the box
            // covers y 143 to 167, so the stone stands upright on the rim.
            float a = k * MathF.PI / 3f;
            float x = 96 + 62 * MathF.Cos(a), y = 146 + 22 * MathF.Sin(a);
            ink.Box(x - 8, y - 22, 16, 24, 5, Palette.Grey);
            ink.FlatBox(x - 5, y - 18, 10, 4, 2, Palette.Sky);
        }
        using var beam = Shapes.Poly(new SKPoint(70, 142), new SKPoint(80, 40), new SKPoint(112, 40), new SKPoint(122, 142));
        // Alpha 140 of 255 lets the pool show through, so the beam has to be painted after it.
        ink.Flat(beam, Palette.Light(Palette.Sky).WithAlpha(140));
        ink.Twinkle(80, 70, 8, Palette.White);
        ink.Twinkle(114, 96, 6, Palette.Yellow);
        ink.Twinkle(98, 54, 5, Palette.White);
    }

    private static void Emblem(Ink ink, VillageSign sign, float cx, float cy)
    {
        switch (sign)
        {
            case VillageSign.Crown:
                ink.Poly(Palette.Gold, true, cx - 12, cy + 8, cx - 12, cy - 6, cx - 6, cy, cx, cy - 10, cx + 6, cy, cx + 12, cy - 6, cx + 12, cy + 8);
                break;
            case VillageSign.Sword:
                ink.Rod(cx - 9, cy + 9, cx + 9, cy - 9, Palette.Steel, 5);
                ink.Rod(cx - 10, cy + 2, cx - 2, cy + 10, Palette.Brown, 4);
                break;
            case VillageSign.Bag:
                ink.Box(cx - 10, cy - 4, 20, 15, 5, Palette.Orange);
                // Stroked rather than filled, so the bag stays visible through the loop of the
                // handle.
                using (var handle = Shapes.Oval(cx, cy - 5, 6, 6)) ink.Stroke(handle, Palette.WoodDark, 3);
                break;
            case VillageSign.Flask:
                ink.Poly(Palette.Teal, true, cx - 4, cy - 11, cx + 4, cy - 11, cx + 4, cy - 3, cx + 11, cy + 10, cx - 11, cy + 10, cx - 4, cy - 3);
                ink.Oval(cx + 2, cy + 4, 2.5f, 2.5f, Palette.White, shade: false);
                break;
            case VillageSign.Crate:
                ink.Box(cx - 10, cy - 10, 20, 20, 3, Palette.Wood);
                ink.Line(cx - 8, cy - 8, cx + 8, cy + 8, Palette.WoodDark, 2.5f);
                break;
            case VillageSign.Gear:
                ink.StarMark(cx, cy, 12, Palette.Slate, 8);
                ink.Oval(cx, cy, 4, 4, Palette.White, shade: false);
                break;
            case VillageSign.Heart:
                ink.HeartMark(cx, cy, 11, Palette.Pink);
                break;
            case VillageSign.Badge:
                ink.Oval(cx, cy - 2, 9, 9, Palette.Blue);
                ink.Poly(Palette.Red, false, cx - 6, cy + 5, cx - 9, cy + 12, cx, cy + 8, cx + 9, cy + 12, cx + 6, cy + 5);
                break;
            case VillageSign.Coin:
                ink.Oval(cx, cy, 11, 11, Palette.Gold);
                ink.Line(cx, cy - 6, cx, cy + 6, Palette.Orange, 3);
                break;
            case VillageSign.Paw:
                ink.Oval(cx, cy + 4, 7, 6, Palette.Brown);
                // The middle toe sits at cy - 6 and the outer two at cy - 4, which gives the arch
                // of a paw.
                for (int k = -1; k <= 1; k++) ink.Oval(cx + k * 7, cy - 6 + Math.Abs(k) * 2, 3, 3.5f, Palette.Brown);
                break;
        }
    }
}
