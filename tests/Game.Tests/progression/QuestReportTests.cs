using System.Globalization;
using RizurMart.Core;
using RizurMart.Progression;

namespace RizurMart.Game.Tests.Quests;

public sealed class QuestReportTests : StaticStateTest
{
    // Daily quests of every test: a kill_hero of the cow, a kill_hero of any boss, and taps sold.
    private static readonly string[] Dailies = ["kill_hero cow 100", "kill_hero - 100", "sell_direct - 100"];

    /// <summary>
    /// One report (or a row of dungeon item uses) against a main quest of <paramref name="main"/> owned by
    /// <paramref name="boss"/> that holds 3 of 100, and the three dailies; the main progress and the dailies after it.
    /// A report is "add|set [owner] sort value"; "use kind ..." uses dungeon items; "locked" first sets the lock.
    /// </summary>
    [Theory]
    // The owner test of the main quest is exact; the dailies without an owner take every owner.
    [InlineData(questSort.kill_hero, "cow", "add cow kill_hero 2", 5, "2 2 0")]
    [InlineData(questSort.kill_hero, "cow", "add snowman kill_hero 2", 3, "0 2 0")]
    [InlineData(questSort.kill_hero, "Cow", "add cow kill_hero 2", 3, "2 2 0")]
    [InlineData(questSort.kill_hero, "-", "add snowman kill_hero 2", 5, "0 2 0")]
    [InlineData(questSort.kill_hero, "cow", "set snowman kill_hero 7", 3, "0 7 0")]
    [InlineData(questSort.kill_hero, "nobody", "add cow kill_hero 2", 3, "2 2 0")]
    // The plain form passes every owner test, of the main quest and of the dailies.
    [InlineData(questSort.kill_hero, "cow", "add kill_hero 2", 5, "2 2 0")]
    [InlineData(questSort.boss_heal, "cow", "add boss_heal 1", 4, "0 0 0")]
    [InlineData(questSort.kill_hero, "nobody", "add kill_hero 2", 5, "2 2 0")]
    // A set replaces, even downwards; a negative add lowers; another kind changes nothing of the main quest.
    [InlineData(questSort.raid_go, "-", "set raid_go 1", 1, "0 0 0")]
    [InlineData(questSort.sell_direct, "-", "add sell_direct -2", 1, "0 0 -2")]
    [InlineData(questSort.raid_go, "-", "add sell_direct 4", 3, "0 0 4")]
    // The lock between a hand-in and the next set-up holds the main progress; the dailies still count.
    [InlineData(questSort.sell_direct, "-", "locked add sell_direct 4", 3, "0 0 4")]
    [InlineData(questSort.kill_hero, "-", "locked set cow kill_hero 9", 3, "9 9 0")]
    // Dungeon items: each kind's first use counts once, reincarnation never; only the main quest hears them.
    [InlineData(questSort.dungeonItem_use, "-", "use hpRegen", 4, "0 0 0")]
    [InlineData(questSort.dungeonItem_use, "-", "use hpRegen hpRegen shield", 5, "0 0 0")]
    [InlineData(questSort.dungeonItem_use, "-", "use reincarnation reincarnation", 3, "0 0 0")]
    [InlineData(questSort.sell_direct, "-", "use hpRegen", 3, "0 0 0")]
    public void AReportReachesTheMainQuestByItsOwnerTestAndTheDailiesAlways(questSort main, string boss, string report,
        long expectedMain, string expectedDailies)
    {
        var w = new QuestWorld([QuestWorld.Quest(main, 100, boss)]);
        QuestSavedData.questValue = 3;
        w.Begin(1);
        QuestSavedData.questValue = 3;
        w.Dailies(Dailies);

        Report(w.Quests, report);

        Assert.Equal(expectedMain, QuestSavedData.questValue);
        Assert.Equal(expectedDailies, string.Join(' ', w.Daily.questObjects!.Select(q => q.currentValue)));
    }

    private static void Report(QuestControl quests, string report)
    {
        var p = report.Split(' ').ToList();
        if (p[0] == "locked")
        {
            QuestSavedData.questValueChangeLock = true;
            p.RemoveAt(0);
        }
        if (p[0] == "use")
        {
            foreach (var kind in p.Skip(1)) quests.addQuestDungeonItem(Enum.Parse<itemSort>(kind));
            return;
        }
        int value = int.Parse(p[^1], CultureInfo.InvariantCulture);
        var sort = Enum.Parse<questSort>(p[^2]);
        bool add = p[0] == "add";
        if (p.Count == 4)
        {
            var owner = Enum.Parse<Boss>(p[1]);
            if (add) quests.addQuestValue(owner, sort, value);
            else quests.setQuestValue(owner, sort, value);
        }
        else if (add) quests.addQuestValue(sort, value);
        else quests.setQuestValue(sort, value);
    }

    [Fact]
    public void ADungeonItemUsedBeforeAnItemQuestIsNotRememberedAndCountsOnceAcrossRuns()
    {
        var w = new QuestWorld([QuestWorld.Quest(questSort.sell_direct, 100), QuestWorld.Quest(questSort.dungeonItem_use, 100)]);
        w.Begin(1);
        w.Quests.addQuestDungeonItem(itemSort.shield);
        Assert.False(SaveData.getBool(QuestSavedData.category, nameof(itemSort.shield)));

        w.Begin(2);
        w.Quests.addQuestDungeonItem(itemSort.shield);
        Assert.Equal(1, QuestSavedData.questValue);
        Assert.True(SaveData.getBool(QuestSavedData.category, nameof(itemSort.shield)));
        Assert.False(SaveData.getBool(QuestSavedData.category, nameof(itemSort.reincarnation)), "reincarnation has no flag");

        // A new run reads the flag back: the shield has had its first use.
        QuestSavedData.dungeonItemMade = false;
        Array.Clear(QuestSavedData.dungeonItemUse);
        w.Quests.addQuestDungeonItem(itemSort.shield);
        Assert.Equal(1, QuestSavedData.questValue);
    }

    [Fact]
    public void ReportsBeforeTheFirstServerTimeReachOnlyTheMainQuest()
    {
        var w = new QuestWorld([QuestWorld.Quest(questSort.kill_hero, 100)]);
        w.Begin(1);

        w.Quests.addQuestValue(Boss.cow, questSort.kill_hero, 2);
        w.Quests.setQuestValue(questSort.kill_hero, 4);

        Assert.Null(w.Daily.questObjects);
        Assert.Equal(4, QuestSavedData.questValue);
    }

    [Fact]
    public void WithoutAQuestRowReportsReachOnlyTheDailies()
    {
        var w = new QuestWorld([QuestWorld.Quest(questSort.kill_hero, 100)]);
        w.Dailies(Dailies);
        foreach (int n in new[] { 0, 2 })
        {
            w.Begin(n);
            w.Quests.addQuestValue(questSort.kill_hero, 1);
        }
        Assert.Equal(0, QuestSavedData.questValue);
        Assert.Equal(2, w.Daily.questObjects![1].currentValue);
    }
}
