using RizurMart.ArtGen.Style;
using SkiaSharp;

namespace RizurMart.ArtGen.Vessel;

/// <summary>
/// How the ship grows with the mart: a one-masted boat at level 1, a second mast from level 4 and a third at 7;
/// a pennant from level 2, gold trim from level 5, and a hull and sails of the level's colours.
/// </summary>
public sealed record ShipLook(int Masts, bool Pennant, bool GoldTrim, SKColor Hull, SKColor Sail, SKColor Stripe, float Length)
{
    private static readonly SKColor[] Hulls =
        [Palette.Wood, Palette.Wood, Palette.Brown, Palette.Navy, Palette.Red, Palette.Navy, Palette.Black];
    private static readonly SKColor[] Sails =
        [Palette.Cream, Palette.White, Palette.Cream, Palette.White, Palette.Cream, Palette.White, Palette.Paper];
    private static readonly SKColor[] Stripes =
        [Palette.Red, Palette.Blue, Palette.Green, Palette.Red, Palette.Gold, Palette.Purple, Palette.Red];

    /// <summary>The look of mart level <paramref name="lv"/> (1 to 7).</summary>
    public static ShipLook Of(int lv) => new(
        Masts: lv < 4 ? 1 : lv < 7 ? 2 : 3,
        Pennant: lv >= 2,
        GoldTrim: lv >= 5,
        Hull: Hulls[lv - 1],
        Sail: Sails[lv - 1],
        Stripe: Stripes[lv - 1],
        Length: 0.72f + 0.04f * lv);
}
