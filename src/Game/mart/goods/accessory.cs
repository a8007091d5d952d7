// The goods' names are lower case in every table and save, so the members keep them.
#pragma warning disable CS8981
namespace RizurMart.Mart;

/// <summary>The accessories, in the order of their block of <see cref="totalItems"/>, from 0.</summary>
public enum accessory
{
    couple_ring, golem_ring, healing_ring, moon_stone_necklace, strength_ring, wind_bangle, veder_pearl_ring,
    devil_berry_earring, translation_earring, fairy_ring, gambler_glasses, illusion_bangle, invisible_cape,
    starlight_scope, see_through_scope, maze_ring, walky_talky_earring, evil_brooch, gyes_ring, radioactive_necklace,
    radioactive_ring,
}
