// The pairing table's column names are lower case.
#pragma warning disable CS8981
namespace RizurMart.Mart;

/// <summary>The columns of the armour-to-weapon pairing table.</summary>
public enum itemSet
{
    armor, weapon,
}
