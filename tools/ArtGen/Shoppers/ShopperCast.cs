using RizurMart.ArtGen.Characters;
using RizurMart.ArtGen.Faces;
using RizurMart.ArtGen.Style;

namespace RizurMart.ArtGen.Shoppers;

/// <summary>
/// The townsfolk who stroll through the mart: plain clothes and no weapons, so they read as visitors beside
/// the armed heroes at the counters.
/// </summary>
public static class ShopperCast
{
    public static readonly CharacterLook[] Looks =
    [
        new(new(HeadShape.Round, Palette.Skin, Hair.Bob, Palette.Brown, Hat.Beret, Palette.Red), Palette.Yellow, Palette.Navy),
        new(new(HeadShape.Wide, Palette.SkinTan, Hair.Short, Palette.Black, Hat.Cap, Palette.Teal), Palette.Sky, Palette.Brown, Cape: Palette.Lime),
        new(new(HeadShape.Round, Palette.Skin, Hair.Ponytail, Palette.Orange), Palette.Pink, Palette.Slate),
        new(new(HeadShape.Round, Palette.SkinTan, Hair.Slick, Palette.Grey, Hat.TopHat, Palette.Black), Palette.Purple, Palette.Black),
    ];
}
