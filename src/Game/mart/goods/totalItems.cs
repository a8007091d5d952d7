// The tables, saves and text files name the goods in lower case, so the members keep those names.
#pragma warning disable CS8981
namespace RizurMart.Mart;

/// <summary>
/// The 135 goods in five blocks (weapons, armours, junk, accessories, regional goods); a member's name is its
/// stock's save key, its text key and its "name" cell in the item table.
/// </summary>
public enum totalItems
{
    old_sword, short_sword, wooden_wand, long_sword, long_bow, divers_harpoon, grief_dagger, magician_stick,
    berserkers_great_sword, pump_shotgun, wind_bow, holy_revolver, nature_stick, briefcase, iron_fist, chain_saw,
    korten_knife, fire_launcher, m3a2, scream_sword, ent_staff, jealousy_mace, hermes_staff, red_steel_sword,
    flame_knife, never_look_sword, never_refund_blade, teddy_glove, chaos_breaker, hammer_of_fury, brionac,
    hellfire_wand,

    beginners_robe, designer_armor, dirty_armor, hero_armature, leather_worm_mail, lovers_armor, waterproof_armor,
    magician, assassin, berserkers_armor, death_coat, fairy_armor, druid, iron_armor, secret_agent_suit,
    zombie_vest, betrayers_armor, flak_jacket, ghillie_suit, steel_suit, legendary_robe, thorns_armor, bloodshed,
    cleric_robe, devil_armor, martial_art_uniform, never_look_armor, never_refund_armor, chaos_armor, king_of_dwarf,
    king_of_ocean, statanist,

    avoid_monster_potion, block_mine, elves_whoper, healing_potion, ninja_dagger, courage_potion, dye_potion,
    miracle_cream, ork_transform_potion, portable_water_purifier, vitamin_potion, high_enriched_caffeine_drink,
    miners_glove, location_chase_bug, portable_torch, protein_potion, vipers_canine, eisen_boots, her_lunch_box,
    magic_granade_launcher, heros_mask_pack, mine_totem, pain_patch, power_glove, sedative, toilet_bag, fied_kraken,
    single_30_year_tear, whales_breath, wisdom_potion,

    couple_ring, golem_ring, healing_ring, moon_stone_necklace, strength_ring, wind_bangle, veder_pearl_ring,
    devil_berry_earring, translation_earring, fairy_ring, gambler_glasses, illusion_bangle, invisible_cape,
    starlight_scope, see_through_scope, maze_ring, walky_talky_earring, evil_brooch, gyes_ring, radioactive_necklace,
    radioactive_ring,

    alpine_cheese, snow_flower, shiny_stone, dino_fossil, dragon_blood, squid_ink, veder_pearl, kraken_thorn, coconut,
    ghost_jelly, death_blossom, ent_branch, kings_piece, zombie_potion, heaven_cross, magic_leaf, devil_gas, love_club,
    maid_dress, mimi_figure,
}
