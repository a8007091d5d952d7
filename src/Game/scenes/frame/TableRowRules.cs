using RizurMart.Battle;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Mart;
using RizurMart.Pets;
using RizurMart.Progression;

namespace RizurMart.Scenes;

/// <summary>
/// What the game reads of every static table, for the start's check of the data: the rows each reader looks
/// up by name or number, and the tables that may ship without rows. Every table is in exactly one of the three
/// lists; a table whose rows are written moves from <see cref="notWrittenYet"/> into <see cref="needed"/>.
/// </summary>
public static class TableRowRules
{
    /// <summary>The tables of features whose rows are not written yet: they may ship empty until then.</summary>
    public static readonly FileName[] notWrittenYet = [];

    /// <summary>
    /// The tables that may stay empty: nothing reads "itemChance", "dailyQuest" (the daily draw takes its targets
    /// from the rules) nor "storeData" (the store's list and prices are the game's rules), and without rows of
    /// "superHeroSpawnData" the stage rule decides the super heroes of a raid.
    /// </summary>
    public static readonly FileName[] mayStayEmpty = [FileName.itemChance, FileName.dailyQuest, FileName.storeData, FileName.superHeroSpawnData];

    /// <summary>The tables the game reads rows from, each with the rows its reader looks up.</summary>
    public static readonly IReadOnlyDictionary<FileName, TableRule> needed = new Dictionary<FileName, TableRule>
    {
        // The catalogue keeps one record per good, and the rolls of what a hero carries take from it.
        [FileName.items] = TableRules.RowPerMember<totalItems>(nameof(items.name)),
        [FileName.itemSet] = TableRules.RowPerMember(nameof(itemSet.armor), armor.none),
        // A level's row holds the cost and time of the upgrade to the next; the top level has none.
        [FileName.martData] = TableRules.RowPerNumber(nameof(MartData.martData.lv), Enumerable.Range(1, MartData.martMaxLv - 1)),
        // A clerk's record is taken by position: the normal clerks in hiring order, then the special clerks
        // from 201 on, through the last one the clerk selection offers.
        [FileName.clerkData] = TableRules.NumberedInOrder(nameof(clerkData.clerkNum),
            Enumerable.Range(1, FormulaData.ClerkMaxNum).Concat(Enumerable.Range(201, MartInsdeData.AvailableSClerkDatas.Max() - 200))),
        [FileName.bossSkill] = TableRules.RowPerMember<Boss>("boss"),
        [FileName.bossSkillEffect] = TableRules.RowPerMember<bossSkillDataKey>("skill"),
        // The egg draw picks a grade, then one of its pets.
        [FileName.petBasicData] = TableRules.All(
            TableRules.RowPerMember<Pet>(nameof(petBasicData.key)),
            TableRules.RowPerNumber(nameof(petBasicData.grade), Enumerable.Range(1, 5))),
        [FileName.petFamilyData] = TableRules.RowPerMember<petFamily>(nameof(petFamilyData.family)),
        [FileName.petSkillData] = TableRules.RowPerMember(nameof(petSkillData.key), petAvilities.none),
        [FileName.costumeData] = TableRules.RowPerMember<MrVederCostume>("key"),
        [FileName.martDecoData] = TableRules.RowPerMember<DecoKey>(nameof(martDecoData.key)),
        // The main quest line takes a quest's row by its number, so each row stands at its position.
        [FileName.questData] = static rows => TableRules.NumberedInOrder("key", Enumerable.Range(1, rows.Count))(rows),
        // A key without its row could not be followed or claimed.
        [FileName.achievement] = TableRules.RowPerMember<Achievementkey>(nameof(achievement.key)),
        // Each prize draws its grade, then its kind and count on that grade's rows.
        [FileName.giftBox] = TableRules.RowPerMember<GiftBoxStaticData.giftGrade>("grade"),
        [FileName.giftBoxItemCount] = TableRules.RowPerMember<GiftBoxStaticData.giftGrade>("grade"),
        [FileName.dailyRewardData] = TableRules.RowPerNumber(DailyRewardStaticData.dayColumn, Enumerable.Range(1, DailyRewardData.dayCount)),
        [FileName.quest] = TableRules.RowPerMember<QuestKey>(nameof(quest.key)),
        [FileName.flyingObjectSpawn] = TableRules.RowPerMember<FlyingThing>(nameof(FlyingObjectData.flyingObjectSpawn.key)),
    };

    /// <summary>Checks the loaded tables and the named texts (<see cref="DataContentCheck.Check"/>).</summary>
    public static void Check() => DataContentCheck.Check(needed, [.. notWrittenYet, .. mayStayEmpty]);
}
