/*
 * Draws the relic tab's art as layered shapes on an Ink the caller supplies; within a method a
 * later call paints over an earlier one, so the order of calls is part of the picture. Relic picks
 * a drawing by number, Burst works out one animation frame from its index, and the rest draw one
 * fixed picture each. The methods share only the size constants and don't call one another.
 * Positions are measured from the top left corner and nothing is checked against the canvas, which
 * should have the size named for that picture.
 */
using RizurMart.ArtGen.Style;
using SkiaSharp;

namespace RizurMart.ArtGen.Relics;

/// <summary>
/// The relic tab's pictures: the sixteen relics (each an old curio of the mart's attic), the cell slot, the
/// draw's card face and card back, and the frames of the reveal's golden burst.
/// </summary>
public static class RelicPainter
{
    /// <summary>
    /// Only the centre line in Relic follows this value. The other coordinates there are literals
    /// laid out for 128, so changing it alone would pull the drawings apart.
    /// </summary>
    public const int RelicSize = 128;
    public const int SlotSize = 140;
    public const int CardWidth = 300, CardHeight = 420;
    /// <summary>
    /// Burst does not read the frame count or limit its argument; the caller keeps the index within
    /// 0 to 3.
    /// </summary>
    public const int BurstSize = 256, BurstFrames = 4;

    /// <summary>A relic kind's picture, by its value 0 to 15.</summary>
    public static void Relic(Ink ink, int kind)
    {
        const float c = RelicSize / 2f;
        // The numbers are the relic kinds' values, so reordering cases would give relics each
        // other's pictures.
        switch (kind)
        {
            case 0: // a rusty war horn
                ink.Poly(Palette.Hex("b86b3a"), true, 22, 80, 88, 44, 104, 30, 110, 92, 92, 86, 28, 96);
                // The mouth goes on after the body and covers its wide end: it spans x 94 to 118,
                // over the edge that runs from 104 to 110.
                ink.Oval(106, 60, 12, 32, Palette.Hex("8a4f2a"));
                ink.Rod(40, 84, 84, 62, Palette.Hex("d9a066"), 6);
                break;
            case 1: // a giant's old belt
                ink.Box(12, 46, 104, 36, 10, Palette.Brown);
                ink.Box(46, 36, 36, 56, 6, Palette.Gold);
                // Painted in the belt's own brown, so the buckle looks like an open frame with the
                // strap showing through.
                ink.FlatBox(56, 48, 16, 32, 3, Palette.Brown);
                break;
            case 2: // a bottomless teapot
                ink.Oval(c, 76, 40, 32, Palette.Teal);
                ink.Poly(Palette.Teal, true, 96, 70, 120, 48, 116, 58, 100, 84);
                ink.Oval(c, 42, 22, 8, Palette.Light(Palette.Teal));
                ink.Oval(c, 32, 6, 6, Palette.Gold);
                ink.DropMark(40, 24, 8, Palette.Sky);
                break;
            case 3: // a dented shield
                ink.Poly(Palette.Steel, true, 24, 20, 104, 20, 104, 64, c, 112, 24, 64);
                ink.FlatPoly(Palette.Red, 44, 34, 84, 34, 84, 62, c, 90, 44, 62);
                ink.Line(70, 26, 80, 44, Palette.Slate, 4);
                break;
            case 4: // a many-armed statue
                ink.Box(44, 92, 40, 22, 4, Palette.Grey);
                ink.Oval(c, 62, 18, 30, Palette.Grey);
                ink.Oval(c, 28, 14, 14, Palette.Grey);
                // Arms start 12 apart but end 18 apart, so they fan out: the top pair rises 14,
                // the middle 8 and the lowest 2. Left and right mirror each other about x = 64.
                for (int i = 0; i < 3; i++)
                {
                    ink.Rod(50, 50 + i * 12, 18, 36 + i * 18, Palette.Grey, 7);
                    ink.Rod(78, 50 + i * 12, 110, 36 + i * 18, Palette.Grey, 7);
                }
                break;
            case 5: // grandpa's slingshot
                ink.Rod(c, 112, c, 64, Palette.Wood, 12);
                ink.Rod(c, 66, 34, 22, Palette.Wood, 10);
                ink.Rod(c, 66, 94, 22, Palette.Wood, 10);
                ink.Line(34, 22, c, 54, Palette.Red, 4);
                ink.Line(94, 22, c, 54, Palette.Red, 4);
                // The pouch comes last to hide the point where both bands meet.
                ink.Oval(c, 54, 8, 8, Palette.Slate);
                break;
            case 6: // a herbal recipe book
                ink.Box(22, 22, 84, 88, 6, Palette.Green);
                ink.FlatBox(30, 28, 6, 76, 2, Palette.Shade(Palette.Green));
                ink.Leaf(52, 80, 38, -60, Palette.Lime);
                ink.Leaf(72, 70, 30, -120, Palette.Lime);
                break;
            case 7: // a cursed hero portrait
                ink.Box(18, 14, 92, 100, 4, Palette.Gold);
                ink.FlatBox(28, 24, 72, 80, 2, Palette.Navy);
                ink.Oval(c, 56, 16, 18, Palette.Skin);
                ink.Oval(c, 96, 26, 14, Palette.Blue);
                ink.EyeMark(c, 54, 6, Palette.Purple);
                break;
            case 8: // a scholar's spectacles
                ink.Oval(40, 64, 24, 24, Palette.Light(Palette.Sky));
                ink.Oval(88, 64, 24, 24, Palette.Light(Palette.Sky));
                // The lenses touch at x = 64, and this short bridge is laid over that point.
                ink.Line(62, 60, 66, 60, Palette.Gold, 6);
                ink.Line(16, 58, 6, 44, Palette.Gold, 5);
                ink.Line(112, 58, 122, 44, Palette.Gold, 5);
                ink.Glint(34, 56, 8, 5);
                ink.Glint(82, 56, 8, 5);
                break;
            case 9: // an hourglass of haste
                ink.Box(30, 12, 68, 12, 4, Palette.Wood);
                ink.Box(30, 104, 68, 12, 4, Palette.Wood);
                // The outline narrows to a waist 8 wide, from x = 60 to 68, halfway down.
                ink.Poly(Palette.Light(Palette.Sky), false, 38, 24, 90, 24, 68, 64, 90, 104, 38, 104, 60, 64);
                ink.FlatPoly(Palette.Yellow, 46, 100, 82, 100, c, 80);
                ink.Bolt(104, 40, 40, Palette.Yellow);
                break;
            case 10: // a lucky golden cat
                ink.Oval(c, 80, 36, 32, Palette.Gold);
                ink.Oval(c, 44, 30, 26, Palette.Gold);
                ink.Poly(Palette.Gold, true, 38, 32, 42, 12, 56, 24);
                ink.Poly(Palette.Gold, true, 90, 32, 86, 12, 72, 24);
                ink.Rod(96, 60, 108, 30, Palette.Gold, 12);
                ink.Oval(c, 84, 12, 12, Palette.Red);
                ink.EyeMark(54, 44, 4, Palette.Ink);
                ink.EyeMark(74, 44, 4, Palette.Ink);
                break;
            case 11: // a bargain bell
                ink.Poly(Palette.Gold, true, 40, 90, 46, 46, c, 24, 82, 46, 88, 90);
                ink.Box(28, 88, 72, 12, 6, Palette.Orange);
                ink.Oval(c, 106, 8, 8, Palette.WoodDark);
                ink.Twinkle(106, 30, 10, Palette.White);
                break;
            case 12: // a thrifty ledger
                ink.Box(24, 16, 80, 98, 6, Palette.Red);
                ink.FlatBox(34, 26, 60, 78, 3, Palette.Cream);
                for (int i = 0; i < 5; i++) ink.Line(42, 40 + i * 13, 86, 40 + i * 13, Palette.Grey, 2);
                // Drawn after the lines, so the coin covers the end of the last one at y = 92.
                ink.Oval(86, 96, 14, 14, Palette.Gold);
                break;
            case 13: // a speedy abacus
                ink.Box(16, 24, 96, 80, 6, Palette.Wood);
                ink.FlatBox(24, 32, 80, 64, 3, Palette.Cream);
                for (int row = 0; row < 4; row++)
                {
                    ink.Line(24, 42 + row * 15, 104, 42 + row * 15, Palette.WoodDark, 2);
                    // Each row's beads sit 8 further right than those above: row 0 starts at x =
                    // 34, and row 3 at 58 with its last bead at 82, still inside the board's edge
                    // at 104.
                    for (int b = 0; b < 3; b++) ink.Oval(34 + b * 12 + row * 8, 42 + row * 15, 5, 6, Palette.Red, shade: false);
                }
                break;
            case 14: // an ember lantern
                ink.Box(44, 14, 40, 10, 4, Palette.Slate);
                ink.Box(36, 24, 56, 78, 10, Palette.Hex("ffb25a"));
                ink.Flame(c, 72, 22, Palette.Red, Palette.Yellow);
                ink.Box(40, 102, 48, 12, 4, Palette.Slate);
                break;
            // Kind 15 lands here, and so does a value outside 0 to 15, which draws a feather
            // instead of throwing.
            default: // a phoenix feather
                ink.Leaf(36, 110, 100, -55, Palette.Red);
                ink.Leaf(44, 102, 70, -50, Palette.Orange);
                ink.Rod(30, 116, 74, 44, Palette.Yellow, 3);
                ink.Twinkle(96, 26, 10, Palette.Yellow);
                break;
        }
    }

    /// <summary>A relic's slot in the tab: an inset cushion on a dark wooden frame.</summary>
    public static void Slot(Ink ink)
    {
        ink.Box(4, 4, SlotSize - 8, SlotSize - 8, 16, Palette.WoodDark);
        // Starting 8 further in than the box above leaves a wooden border 8 wide on each side.
        ink.FlatBox(12, 12, SlotSize - 24, SlotSize - 24, 12, Palette.Hex("5a3a4e"));
    }

    /// <summary>A card's face: parchment in a gilt frame, a lighter window for the picture.</summary>
    public static void CardFace(Ink ink)
    {
        ink.Box(4, 4, CardWidth - 8, CardHeight - 8, 22, Palette.Gold);
        ink.FlatBox(16, 16, CardWidth - 32, CardHeight - 32, 16, Palette.Cream);
        // The window ends at y = 210 while the cream runs on to 404, which leaves the lower half
        // of the card free.
        ink.FlatBox(40, 40, CardWidth - 80, 170, 14, Palette.Paper);
    }

    /// <summary>A card's back: deep purple with a gold star in a diamond and a border of dots.</summary>
    public static void CardBack(Ink ink)
    {
        // Same position, size and corner radius as the outer box in CardFace, so both sides of a
        // card have one outline. Change them together.
        ink.Box(4, 4, CardWidth - 8, CardHeight - 8, 22, Palette.Purple);
        ink.FlatBox(18, 18, CardWidth - 36, CardHeight - 36, 16, Palette.Shade(Palette.Purple));
        const float cx = CardWidth / 2f, cy = CardHeight / 2f;
        ink.Poly(Palette.Navy, false, cx, cy - 120, cx + 90, cy, cx, cy + 120, cx - 90, cy);
        ink.StarMark(cx, cy, 56, Palette.Gold);
        for (int i = 0; i < 10; i++)
        {
            // Dots run from x = 30 to 30 + 9 * 26 = 264, within the inner panel that ends at 282.
            // The spacing is a literal and does not follow CardWidth.
            ink.Oval(30 + i * 26, 30, 4, 4, Palette.Gold, shade: false);
            ink.Oval(30 + i * 26, CardHeight - 30, 4, 4, Palette.Gold, shade: false);
        }
    }

    /// <summary>One frame of the reveal's burst: golden rays turning and a ring of twinkles growing.</summary>
    public static void Burst(Ink ink, int frame)
    {
        const float c = BurstSize / 2f;
        // A step of 11.25 degrees per frame is less than half the 30 degrees between rays, so the
        // eye follows the turn in one direction.
        float turn = frame * MathF.PI / 16f;
        for (int i = 0; i < 12; i++)
        {
            float a = turn + i * MathF.PI / 6f;
            // Each ray is a triangle 0.2 radians wide, well under the spacing of about 0.52, so
            // the translucent rays meet only at the centre and do not darken one another. The
            // length of 124 stays inside the half size of 128.
            ink.FlatPoly(Palette.Yellow.WithAlpha(150),
                c, c,
                c + 124 * MathF.Cos(a - 0.1f), c + 124 * MathF.Sin(a - 0.1f),
                c + 124 * MathF.Cos(a + 0.1f), c + 124 * MathF.Sin(a + 0.1f));
        }
        // The radius goes 50, 68, 86, 104 over the four frames; one more step would reach 122,
        // almost at the canvas edge of 128.
        float ring = 50 + frame * 18;
        for (int i = 0; i < 8; i++)
        {
            // The minus sign turns the ring against the rays.
            float a = -turn + i * MathF.PI / 4f;
            ink.Twinkle(c + ring * MathF.Cos(a), c + ring * MathF.Sin(a), 10 + frame * 2, Palette.White);
        }
    }
}
