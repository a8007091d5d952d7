namespace RizurMart.Mart;

/// <summary>
/// The editor's category button a decoration is listed under. It decides how the decoration is used:
/// counter, door, floor and wall are single skins, the others free pieces.
/// </summary>
public enum DecoUICategory
{
    bulk, drawer, rack, counter, door, floor, wall, window,
}
