namespace RizurMart.Mart;

/// <summary>The kind of a decoration; the editor's sub-tabs go by it.</summary>
public enum DecoCategory
{
    bulk, counter, door, drawer_l, drawer_m, drawer_s, drawer_ss, floor, mannequin, rack_m, rack_s, wall, wallDeco,
    window,
}
