// Member names are the cells of the skill tables and the keys of the skill texts.
#pragma warning disable CS8981
namespace RizurMart.Bosses;

/// <summary>The 21 boss skills; each adds its percent to one total of the boss, its dungeon, every boss or the game.</summary>
public enum bossSkillDataKey
{
    current_boss_dam, current_boss_hp, current_boss_dam_reduce, current_boss_criticalRate, current_boss_reviveChance,
    area_criticalRate, area_dam_reduce, area_dam, area_criticalDam, area_hp,
    all_hp, all_dam,
    etc_reduce_upgradeGold, etc_increase_pet_exp, etc_recover_in_newStage, etc_increase_gold, etc_increase_hero_buy,
    veder_dam, veder_critical, veder_recover, veder_exp,
}
