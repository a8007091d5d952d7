using SkiaSharp;

namespace RizurMart.ArtGen.Items;

/// <summary>One item icon: its shape, main and second colour, and a tilt in degrees.</summary>
public sealed record ItemLook(ItemShape Shape, SKColor Main, SKColor Second, float Tilt = 0)
{
    /// <summary>The category the shape belongs to.</summary>
    public ItemCategory Category => Shape switch
    {
        <= ItemShape.Spear => ItemCategory.weapon,
        <= ItemShape.Boots => ItemCategory.armor,
        <= ItemShape.Sock => ItemCategory.junk,
        <= ItemShape.Amulet => ItemCategory.accessory,
        _ => ItemCategory.goods,
    };
}
