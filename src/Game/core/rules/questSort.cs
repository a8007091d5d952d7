namespace RizurMart.Core;

/// <summary>
/// The 21 quest kinds, values 0 to 20. The names are also the sort column of the quest table and the keys of
/// the quest texts, so renaming one changes data.
/// </summary>
public enum questSort
{
    kill_hero,
    infernoSphere,
    item_collect,
    summon_boss,
    boss_heal,
    boss_lv_up,
    sell_direct,
    raid_go,
    sale_item,
    kill_superhero,
    gold_collect,
    mart_lv_up,
    boss_die,
    drop_raid,
    pet_equip,
    sebastian,
    antique_get,
    storage_up,
    dungeonItem_use,
    pet_evolution,
    pet_skill_change,
}
