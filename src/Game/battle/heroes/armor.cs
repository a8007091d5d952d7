// The hero parts, the sprite packs and the item pairing table name the armours in lower case, as the tables do.
#pragma warning disable CS8981
namespace RizurMart.Battle;

/// <summary>The hero armours; a member's value keys its sprite pack and, minus one, its thumbnail.</summary>
public enum armor
{
    none,
    beginners_robe, designer_armor, dirty_armor, hero_armature, leather_worm_mail, lovers_armor, waterproof_armor,
    magician, assassin, berserkers_armor, death_coat, fairy_armor, druid, iron_armor, secret_agent_suit,
    zombie_vest, betrayers_armor, flak_jacket, ghillie_suit, steel_suit, legendary_robe, thorns_armor, bloodshed,
    cleric_robe, devil_armor, martial_art_uniform, never_look_armor, never_refund_armor, chaos_armor, king_of_dwarf,
    king_of_ocean, statanist,
}
