namespace RizurMart.ArtGen.Items;

/// <summary>The kinds of goods in the mart; the lower-case name is the second part of an item's sprite name.</summary>
public enum ItemCategory
{
    weapon,
    armor,
    junk,
    accessory,
    goods,
}
