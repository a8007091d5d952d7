// Member names are table values, save keys and text keys, spelled as the data spells them.
#pragma warning disable CS8981
namespace RizurMart.Pets;

/// <summary>
/// What a pet can give its boss. The value indexes the unique-value tables and the bonus dispatch, so the two
/// shot abilities keep 25 and 26 although they are declared with the other basic ones. 1 to 13, 25 and 26 are
/// summed on the boss; 14 to 24 are unique, the boss keeps the highest.
/// </summary>
public enum petAvilities
{
    none = 0,
    atp_rate = 1,
    critical_dam = 2,
    critical_rate = 3,
    dam_reduce = 4,
    hp_rate = 5,
    inferno_attack_rate_nomal = 25,
    inferno_critical_rate_nomal = 26,
    reduce_hero_attack = 6,
    reduce_hero_hp = 7,
    hp_drain = 8,
    atp_increase_under_hp = 9,
    poison_field = 10,
    item_get_increase = 11,
    heal_boss_per_time = 12,
    extend_exp = 13,
    attack_more_hero = 14,
    inferno_sphere_increase = 15,
    auto_use_dungeonItem_hpRegen = 16,
    auto_use_dungeonItem_shield = 17,
    double_critical = 18,
    inferno_critical_rate = 19,
    added_attack = 20,
    escape_dungeon = 21,
    revive_chance = 22,
    avoid_attack = 23,
    inferno_sphere_atp = 24,
}
