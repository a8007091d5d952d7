using RizurMart.Battle;
using RizurMart.Core;

namespace RizurMart.Mart;

/// <summary>What one hero carries: its looks, a good, perhaps a regional good, and gold.</summary>
public struct HeroesBelongings
{
    /// <summary>The weapon drawn on a dungeon hero; <see cref="weapon.none"/> on the world map.</summary>
    public weapon weapon_for_image;
    /// <summary>The armour the hero wears.</summary>
    public armor armor_for_image;
    /// <summary>The good the hero carries.</summary>
    public totalItems beloning;
    /// <summary>How many of it.</summary>
    public int count;
    /// <summary>A regional good carried besides; value 0 with a count of 0 when none.</summary>
    public totalItems regionalItem;
    /// <summary>Its count: 3, 1 or 0.</summary>
    public int regionalCount;
    /// <summary>Always 0.</summary>
    public int fairyStone;
    /// <summary>The gold carried.</summary>
    public int gold;
}
