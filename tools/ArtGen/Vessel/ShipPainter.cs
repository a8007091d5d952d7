using RizurMart.ArtGen.Style;
using SkiaSharp;

namespace RizurMart.ArtGen.Vessel;

/// <summary>
/// The ship in three views on a 240 x 220 canvas: from the side rocking in port, from behind while it sails in
/// and from the front while it sails out. Each frame lifts the ship a little and moves the ripples.
/// </summary>
public static class ShipPainter
{
    private const float W = 240, H = 220, Water = 178;

    /// <summary>The ship in port, its bow to the left.</summary>
    public static void Side(Ink ink, ShipLook look, int frame)
    {
        float lift = frame * 3f;
        float half = 100f * look.Length, cx = W / 2f, keel = Water + 6 - lift, deck = Water - 26 - lift;
        Masts(ink, look, cx, deck, half, spread: true);
        ink.Poly(look.Hull, true, cx - half - 14, deck, cx + half, deck, cx + half - 8, keel, cx - half + 18, keel);
        ink.Line(cx - half - 6, deck + 9, cx + half - 3, deck + 9, look.GoldTrim ? Palette.Gold : look.Stripe, 5);
        for (int p = 0; p < 3; p++) ink.Oval(cx - half * 0.5f + p * half * 0.5f, deck + 20, 4.5f, 4.5f, Palette.Ink, shade: false);
        ink.FlatBox(cx + half - 34, deck - 16, 30, 16, 4, Palette.WoodDark);
        Ripples(ink, frame);
    }

    /// <summary>The ship from behind: a square stern with lit windows and its sails spread to both sides.</summary>
    public static void Stern(Ink ink, ShipLook look, int frame)
    {
        float lift = frame * 3f;
        float half = 54f * look.Length + 10, cx = W / 2f, keel = Water + 8 - lift, deck = Water - 40 - lift;
        Masts(ink, look, cx, deck, half, spread: false);
        ink.Poly(look.Hull, true, cx - half, deck, cx + half, deck, cx + half - 16, keel, cx - half + 16, keel);
        ink.Line(cx - half + 4, deck + 8, cx + half - 4, deck + 8, look.GoldTrim ? Palette.Gold : look.Stripe, 5);
        for (int w = -1; w <= 1; w++) ink.FlatBox(cx + w * 24 - 8, deck + 16, 16, 12, 3, Palette.Yellow);
        Ripples(ink, frame);
    }

    /// <summary>The ship from the front: a pointed bow coming at the viewer under its sails.</summary>
    public static void Bow(Ink ink, ShipLook look, int frame)
    {
        float lift = frame * 3f;
        float half = 50f * look.Length + 10, cx = W / 2f, keel = Water + 10 - lift, deck = Water - 36 - lift;
        Masts(ink, look, cx, deck, half, spread: false);
        ink.Poly(look.Hull, true, cx - half, deck, cx + half, deck, cx + 6, keel, cx - 6, keel);
        ink.Poly(look.GoldTrim ? Palette.Gold : look.Stripe, false, cx - half + 8, deck + 4, cx + half - 8, deck + 4, cx, deck + 24);
        ink.Oval(cx, deck + 34, 7, 7, Palette.Light(look.Hull));
        Ripples(ink, frame);
    }

    // The masts and sails; from the side the sails run along the hull, from the ends they stand one behind another.
    private static void Masts(Ink ink, ShipLook look, float cx, float deck, float half, bool spread)
    {
        for (int m = 0; m < look.Masts; m++)
        {
            float x = spread ? cx - half * 0.55f + m * (look.Masts == 1 ? 0 : half * 1.1f / (look.Masts - 1)) + (look.Masts == 1 ? half * 0.55f : 0)
                : cx + (m - (look.Masts - 1) / 2f) * 18f;
            float top = deck - 120 + (look.Masts - 1 - Math.Abs(m - (look.Masts - 1) / 2f)) * -8;
            ink.Rod(x, deck, x, top, Palette.WoodDark, 6);
            float sw = spread ? 34 : 52 - m * 4;
            using (var sail = Shapes.Round(x - sw, top + 14, sw * 2, deck - top - 26, 10))
                ink.Shape(sail, look.Sail);
            ink.Line(x - sw + 6, top + 14 + (deck - top - 26) / 2f, x + sw - 6, top + 14 + (deck - top - 26) / 2f, look.Stripe, 4);
            if (look.Pennant && m == look.Masts / 2)
                ink.Poly(look.Stripe, false, x, top, x + 26, top + 7, x, top + 14);
        }
    }

    private static void Ripples(Ink ink, int frame)
    {
        float shift = frame * 8f;
        for (int r = 0; r < 3; r++)
        {
            float y = Water + 14 + r * 9;
            float x0 = 30 + r * 18 + shift, x1 = W - 30 - r * 18 + shift * 0.5f;
            ink.Rod(x0, y, x0 + 40, y, Palette.White, 4);
            ink.Rod(x1 - 44, y + 3, x1, y + 3, Palette.Light(Palette.Sky), 4);
        }
    }
}
