namespace RizurMart.ArtGen.Items;

/// <summary>The shapes the item painter knows, grouped by the category they belong to.</summary>
public enum ItemShape
{
    Sword, Axe, Bow, Staff, Gun, Spear,
    Helmet, Armor, Shield, Boots,
    Bottle, Bone, Gear, Sock,
    Ring, Necklace, Amulet,
    Fish, Cheese, Apple, Cloth,
}
