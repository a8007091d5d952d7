// The rule book and the relic records name this kind in lower case, as the saves and tables do.
#pragma warning disable CS8981
namespace RizurMart.Core;

/// <summary>The 16 relic kinds, values 0 to 15; the rule book tables each kind's base effect and highest level.</summary>
public enum antique
{
    boss_attack, boss_hp, boss_regen, boss_dam_reduce, boss_attackable_count, veder_attack, veder_heal,
    super_hero_reduce_hp, veder_added_exp, heal_cooltime_reduce, increase_gold, increase_hero_item_buy_count,
    reduce_boss_upgrade_cost, decrease_checkout_time, veder_increase_sphere_charge, boss_revive_rate,
}
