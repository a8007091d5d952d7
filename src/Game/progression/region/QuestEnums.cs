namespace RizurMart.Progression;

/// <summary>The regions of the region quests; the names are those of the dungeons.</summary>
public enum QuestCategory
{
    dragonNest = 0, ocean = 1, cemetery = 2, city = 3,
}

#pragma warning disable CS8981 // lower-case like the game's other enumerations
/// <summary>The region quests, seven a region in chain order; the names are table values, save keys and text keys.</summary>
public enum QuestKey
{
    like_cheese, kill_couple, like_shinystone, closet_object, not_a_pet, hungry, powerful_ojbect, embargo, ghost_light,
    lost_pakage, delicacies, old_friend, cant_breath, ghost_ship, angel, cursed_fruit, betrayal, tombstone, ghost_show,
    study_meterial, abandoned_thing, off_work, cut_wind, teacher_grace, need_beauty, powerful_wizard, bulk_order,
    need_dress,
}

/// <summary>A region quest's state: not yet available, new, taken on, need met, handed in.</summary>
public enum QuestStatus
{
    notDeploy = 0, isNew = 1, nowProgress = 2, readyToComplete = 3, complete = 4,
}

/// <summary>The columns of the region quest table.</summary>
public enum quest
{
    category, num, key, owner_category, owner, needCondition, needItem_key, need_val, reward_heroSoul,
    reward_petCoinCount, petCoinGrade, martLv, condition_boss, condition_boss_lv,
}
#pragma warning restore CS8981
