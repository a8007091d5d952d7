// The item table's column names are lower case.
#pragma warning disable CS8981
namespace RizurMart.Mart;

/// <summary>The columns of the item table, in order; "rate" and "dungeon" are not read by the catalogue.</summary>
public enum items
{
    category, raid, name, price, rate, dungeon, boss,
}
