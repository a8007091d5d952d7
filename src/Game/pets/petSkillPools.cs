// Member names are petAvilities names; a drawn member converts to the ability of the same name.
#pragma warning disable CS8981
namespace RizurMart.Pets;

/// <summary>The level skills a grade-1 pet draws from.</summary>
public enum petGrade1Skill
{
    atp_rate, critical_dam, critical_rate, dam_reduce, hp_rate, item_get_increase, inferno_attack_rate_nomal,
    inferno_critical_rate_nomal,
}

/// <summary>The level skills a grade-2 pet draws from.</summary>
public enum petGrade2Skill
{
    atp_rate, critical_dam, critical_rate, dam_reduce, hp_rate, item_get_increase, heal_boss_per_time,
    inferno_attack_rate_nomal, inferno_critical_rate_nomal,
}

/// <summary>The level skills pets of grades 3 to 5 draw from.</summary>
public enum petChangeSkill
{
    atp_rate, critical_dam, critical_rate, dam_reduce, hp_rate, reduce_hero_attack, reduce_hero_hp, hp_drain,
    atp_increase_under_hp, poison_field, item_get_increase, heal_boss_per_time, extend_exp,
    inferno_attack_rate_nomal, inferno_critical_rate_nomal,
}

/// <summary>The names a base-skill cell may hold; nothing draws from it.</summary>
public enum petBaseSkill
{
    atp_rate, critical_dam, critical_rate, dam_reduce, hp_rate, inferno_attack_rate_nomal,
    inferno_critical_rate_nomal,
}

/// <summary>
/// The names of the unique abilities; nothing draws from it. Its random_buff is no ability, so tables never
/// hold it (escape_dungeon stands in its place among the abilities).
/// </summary>
public enum petUniqueSkill
{
    attack_more_hero, inferno_sphere_increase, auto_use_dungeonItem_hpRegen, auto_use_dungeonItem_shield,
    double_critical, inferno_critical_rate, added_attack, random_buff, revive_chance, avoid_attack,
    inferno_sphere_atp,
}
