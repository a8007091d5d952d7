// The decoration editor names the tile kinds in lower case.
#pragma warning disable CS8981
namespace RizurMart.Mart;

/// <summary>What a tile of the interior is: floor, left wall or right wall.</summary>
public enum TileSort
{
    floor = 0,
    wall_l = 1,
    wall_r = 2,
}
