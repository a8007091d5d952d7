// The item table's "category" cells hold these names in lower case.
#pragma warning disable CS8981
namespace RizurMart.Mart;

/// <summary>The five kinds of goods.</summary>
public enum ItemCategory
{
    weapon = 0,
    armor = 1,
    junky = 2,
    accessory = 3,
    regional = 4,
}
