// The goods' names are lower case in every table and save, so the members keep them.
#pragma warning disable CS8981
namespace RizurMart.Mart;

/// <summary>The junk goods, in the order of their block of <see cref="totalItems"/>, from 0.</summary>
public enum junky
{
    avoid_monster_potion, block_mine, elves_whoper, healing_potion, ninja_dagger, courage_potion, dye_potion,
    miracle_cream, ork_transform_potion, portable_water_purifier, vitamin_potion, high_enriched_caffeine_drink,
    miners_glove, location_chase_bug, portable_torch, protein_potion, vipers_canine, eisen_boots, her_lunch_box,
    magic_granade_launcher, heros_mask_pack, mine_totem, pain_patch, power_glove, sedative, toilet_bag, fied_kraken,
    single_30_year_tear, whales_breath, wisdom_potion,
}
