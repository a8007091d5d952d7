namespace RizurMart.ArtGen.Items;

/// <summary>Weapon shapes, shared by the item icons and the weapons characters hold.</summary>
public enum WeaponKind
{
    None,
    Sword,
    Axe,
    Bow,
    Staff,
    Gun,
    Spear,
    Hammer,
}
