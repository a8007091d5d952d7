/*
 * Exercises the three daily quests from the drawing of a set to the claim of its reward. Each test
 * builds a QuestWorld first, then writes the static game values that steer the case, such as the
 * raid stage, the clerks or the stored stamp, and calls the daily quest code, directly or through
 * a QuestCell. Results are read from the quest objects in memory and from the stored values as
 * well, because a later run has only the stored ones to load from. Slot 0 in code is the key "a"
 * in the save document.
 */
using System.Globalization;
using RizurMart.Battle;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Mart;
using RizurMart.Pets;
using RizurMart.Progression;

namespace RizurMart.Game.Tests.Quests;

public sealed class DailyQuestTests : StaticStateTest
{
    /// <summary>
    /// A draw over the summoned bosses (those listed, at level 1), the raid stage, Ra Rizur's level and the
    /// deployed clerks, with the draws in order; each slot as "sort owner target reward count".
    /// </summary>
    [Theory]
    // Slot a: one boss of two or more when the first draw is 0, else every boss; at most 1000. The cow is always summoned.
    [InlineData("cow snowman", 1, 1, 0, "0 1 1 1", "kill_hero snowman 300 fairystone 30", "boss_heal - 20 herosoul 5", "sell_direct - 100 petCoinB 1")]
    [InlineData("cow", 1, 1, 0, "0 0 0", "kill_hero - 200 fairystone 30", "infernoSphere - 330 herosoul 5", "sale_item - 100 petCoinB 1")]
    [InlineData("cow", 1, 1, 2, "1 0 2", "kill_hero - 200 fairystone 30", "infernoSphere - 330 herosoul 5", "sell_direct - 300 petCoinB 1")]
    [InlineData("cow snowman golem tRex dragon squid", 1, 4, 0, "1 1 1", "kill_hero - 1000 fairystone 30", "boss_heal - 20 herosoul 5", "sell_direct - 100 petCoinB 1")]
    [InlineData("cow snowman", 21, 1, 0, "0 0 1 1", "kill_hero cow 450 fairystone 30", "boss_heal - 20 herosoul 5", "sell_direct - 100 petCoinB 1")]
    [InlineData("cow snowman", 101, 1, 0, "0 0 1 1", "kill_hero cow 1000 fairystone 30", "boss_heal - 20 herosoul 5", "sell_direct - 100 petCoinB 1")]
    [InlineData("cow", 1, 7, 0, "0 0 0", "kill_hero - 200 fairystone 30", "infernoSphere - 510 herosoul 5", "sale_item - 100 petCoinB 1")]
    public void ADrawFillsTheThreeSlotsByTheirRules(string bosses, int raid, int raRizurLv, int clerks, string draws,
        string a, string b, string c)
    {
        // Each listed boss is paired with level 1. The length of this array decides further down
        // whether a single boss could be picked at all, which takes two or more.
        var summoned = bosses.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(n => (Enum.Parse<Boss>(n), 1)).ToArray();
        var w = new QuestWorld([QuestWorld.Quest(questSort.sell_direct, 1)], levels: summoned);
        RaidData.currentRaid = raid;
        MrVederData.currentLv = raRizurLv;
        ClerkData.ownClerk = clerks;
        var script = new Queue<int>(draws.Split(' ').Select(d => int.Parse(d, CultureInfo.InvariantCulture)));
        // The bounds the game asks for are ignored, so a scripted number must itself fit its draw.
        // One draw too many throws on the empty queue, and one too few leaves a number for
        // Assert.Empty to find. In "0 1 1 1" the 0 asks for a single boss and the next 1 picks the
        // snowman; with the cow alone there is nobody to pick, so three numbers are enough.
        DailyQuestData.randomSource = (_, _) => script.Dequeue();

        // The targets come from the static values set above. Ra Rizur's level 1 gives 330 spheres
        // and level 7 gives 510, which is 30 more per level; the cow picked at raid 21 needs 450
        // kills, and at raid 101 the cap of 1000 applies.
        w.Daily.MakeNewDailyQuest();

        string[] shown = [.. w.Daily.questObjects!.Select(q => $"{q.sort} {(q.Owner.Length > 0 ? q.Owner : "-")} {q.questValue} {q.reward} {q.rewardCount}")];
        Assert.Equal([a, b, c], shown);
        Assert.Empty(script);
        Assert.True(w.Daily.newQuestAdded);
        // What was drawn is what a later run loads.
        w.Daily.questObjects = null;
        // The objects were dropped just before, so all three have to be rebuilt from storage; a
        // field that was drawn but not stored would show up as a difference here.
        w.Daily.GetExistDailyQuest();
        Assert.Equal(shown, w.Daily.questObjects!.Select(q => $"{q.sort} {(q.Owner.Length > 0 ? q.Owner : "-")} {q.questValue} {q.reward} {q.rewardCount}"));
        // The boss is the second word of the expected slot a when one was picked. A quest for
        // every boss has an empty Owner, and its OwnerBoss then answers the cow.
        Assert.Equal(summoned.Length >= 2 && draws[0] == '0' ? Enum.Parse<Boss>(a.Split(' ')[1]) : Boss.cow, w.Daily.questObjects![0].OwnerBoss);
    }

    /// <summary>
    /// The day check in a time zone 9 hours ahead of UTC and one 5 hours behind: a new set only on a later
    /// local date than the stored one.
    /// </summary>
    [Theory]
    // 2026-12-27 14:50 UTC is the 27th 23:50 ahead and 09:50 behind; 15:10 UTC is already the 28th ahead.
    [InlineData(9, "2026-12-27T14:50:00Z", "2026-12-27T15:10:00Z", true)]
    [InlineData(-5, "2026-12-27T14:50:00Z", "2026-12-27T15:10:00Z", false)]
    [InlineData(-5, "2026-12-27T14:50:00Z", "2026-12-28T05:10:00Z", true)]
    [InlineData(9, "2026-12-27T14:50:00Z", "2026-12-26T14:50:00Z", false)]
    [InlineData(0, null, "2026-12-27T14:50:00Z", true)]
    public void ADayCheckDrawsANewSetOnlyOnALaterLocalDate(int offsetHours, string? stored, string now, bool draws)
    {
        var w = new QuestWorld([QuestWorld.Quest(questSort.sell_direct, 1)]);
        TimeSupport.timeZone = TimeZoneInfo.CreateCustomTimeZone("test", TimeSpan.FromHours(offsetHours), "test", "test");
        // A null leaves the stamp as the new world has it, which stands for a player who never had
        // a set and must get one.
        if (stored != null) DailyQuestData.getNewQuestDateTimeStamp = Stamp(stored);
        // The old quest is stored finished, 50 of 50, so that both outcomes can be told apart:
        // kept, it reads 50 and ready; replaced, it reads 0 and in progress.
        DailyQuestData.setSort(0, questSort.kill_hero);
        DailyQuestData.setQuestValue(0, 50);
        DailyQuestData.setCurrentValue(0, 50);

        // At 5 hours behind UTC, 05:10 UTC on the 28th is 00:10 local time, a later date than the
        // stored 27th, so a set is drawn. A clock that went back a day gives an earlier date and
        // must leave the set alone.
        DailyQuestData.checkDaily(Stamp(now));

        Assert.Equal(draws, w.Daily.newQuestAdded);
        Assert.Equal(draws ? 0 : 50, w.Daily.questObjects![0].currentValue);
        Assert.Equal(draws ? 0 : 50, DailyQuestData.getCurrentValue(0));
        // A stored progress at its target loads as ready.
        Assert.Equal(draws ? DailyQuestStatus.progress : DailyQuestStatus.readyToComplete, w.Daily.questObjects[0].status);
    }

    /// <summary>
    /// The trailing Z fixes the offset to UTC, so the seconds do not depend on the time zone or
    /// culture of the machine running the tests.
    /// </summary>
    private static long Stamp(string utc) => DateTimeOffset.Parse(utc, CultureInfo.InvariantCulture).ToUnixTimeSeconds();

    /// <summary>
    /// Two promises of the stamp: a number saved as plain text is still read, and a value past the
    /// signed 32-bit limit of 2,147,483,647 survives storing and loading.
    /// </summary>
    [Fact]
    public void TheStampIsKeptIn64BitsAndAnOlderSavesNumberReadsAsBefore()
    {
        _ = new QuestWorld([QuestWorld.Quest(questSort.sell_direct, 1)]);
        SaveData.setString(DailyQuestData.category, DailyQuestData.getNewQuestDateTimeStampKey, "1766846000");
        Assert.Equal(1_766_846_000L, DailyQuestData.getNewQuestDateTimeStamp);

        DailyQuestData.getNewQuestDateTimeStamp = 2_500_000_000L;
        // Without this reset the getter could answer from a static field, and the next assertion
        // would say nothing about the document.
        StaticResetsOfStampOnly();

        Assert.Equal(2_500_000_000L, DailyQuestData.getNewQuestDateTimeStamp);
        Assert.Equal("2500000000", SaveData.getString(DailyQuestData.category, DailyQuestData.getNewQuestDateTimeStampKey));
    }

    // A new run reads the stamp from the document again.
    private static void StaticResetsOfStampOnly()
    {
        // ResetAll works on all static state, so the document is held in a local across the call
        // and put back; only what was saved in it carries over.
        var document = SaveData.data;
        Engine.StaticResets.ResetAll();
        SaveData.data = document;
    }

    /// <summary>The progress setter across the three states: what is kept, what is stored, and the badge.</summary>
    [Theory]
    [InlineData(DailyQuestStatus.progress, 7, 7, "7", DailyQuestStatus.progress)]
    [InlineData(DailyQuestStatus.progress, 12, 10, "10", DailyQuestStatus.readyToComplete)]
    [InlineData(DailyQuestStatus.readyToComplete, 3, 10, "", DailyQuestStatus.readyToComplete)]
    [InlineData(DailyQuestStatus.complete, 3, 10, "", DailyQuestStatus.complete)]
    public void TheProgressSetterStopsAtTheTargetAndLeavesAReadyQuestAlone(DailyQuestStatus status, int value, int kept,
        string stored, DailyQuestStatus after)
    {
        var w = new QuestWorld([QuestWorld.Quest(questSort.sell_direct, 100)]);
        w.Begin(1);
        w.Dailies("kill_hero - 10", "boss_heal - 20", "sell_direct - 100");
        var quest = w.Daily.questObjects![0];
        quest.status = status;
        // Emptied after the status is set, so that an empty string at the end proves the progress
        // setter itself stored nothing. Emptying it earlier would let a write by the lines above
        // pass for one by the setter.
        SaveData.setString(DailyQuestData.category, "currentValue", "a", "");

        // In progress, 12 against a target of 10 is cut to 10 and turns the quest ready. Once
        // ready or complete, the 3 is ignored and the quest still reads 10.
        quest.currentValue = value;

        Assert.Equal(kept, quest.currentValue);
        Assert.Equal(stored, SaveData.getString(DailyQuestData.category, "currentValue", "a"));
        Assert.Equal(after, DailyQuestData.getStatus(0));
    }

    [Theory]
    [InlineData(DailyQuestData.__fairystone, 0)]
    [InlineData(DailyQuestData.__herosoul, 1)]
    [InlineData(DailyQuestData.__petCoinB, 2)]
    [InlineData("gems", -1)]
    public void AClaimPaysOnceAndWritesTheDocumentAtOnce(string reward, int paid)
    {
        var w = new QuestWorld([QuestWorld.Quest(questSort.sell_direct, 100)]);
        w.Begin(1);
        w.Dailies("kill_hero - 1", "boss_heal - 20", "sell_direct - 100");
        var quest = w.Daily.questObjects![0];
        quest.reward = reward;
        quest.rewardCount = 4;
        var cell = w.Scene.CreateObject(nameof(QuestCell)).AddComponent<QuestCell>();
        cell.SetData(quest);
        // This click comes before the target of 1 is reached and must pay nothing.
        cell.RewardBtnClicked();
        Assert.Equal(0, CurrencyData.fairystone);
        // The main quest is of another kind, so this value counts only for the daily quest, which
        // reaches 1 of 1 and becomes ready.
        w.Quests.addQuestValue(questSort.kill_hero, 1);

        cell.RewardBtnClicked();
        cell.RewardBtnClicked();

        Assert.Equal(DailyQuestStatus.complete, DailyQuestData.getStatus(0));
        int[] wallet = [CurrencyData.fairystone, CurrencyData.herosoul, PetData.eggGrade1Count];
        // The wallet started empty, so a second payment would show as 8 instead of 4. For the
        // unknown reward "gems" the index is -1, which matches no entry: nothing is paid, yet the
        // quest is complete.
        for (int i = 0; i < 3; i++) Assert.Equal(i == paid ? 4 : 0, wallet[i]);
        var file = w.FileDocument!;
        Assert.Equal("2", (string?)file[DailyQuestData.category]!["status"]!["a"]);
    }
}
