/*
 * Checks the seven-day login reward on three levels: the day check on a bare save document, the
 * take in a logged-in RewardWorld, and the calendar panel with its badges. Every case starts from
 * a document made by Saved, which holds the time of the last take and the days already taken. A
 * server time then decides whether a reward is open and which day it belongs to, and only after
 * that is a take tried. Days count from 0 in the data and from 1 on the panel and in the reward
 * table.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Online;
using RizurMart.Pets;
using RizurMart.Presentation;
using RizurMart.Progression;

namespace RizurMart.Game.Tests.Rewards;

/// <summary>The seven-day login reward: the day check at server times, the take and its grants, and the calendar panel.</summary>
public class DailyRewardTests : StaticStateTest
{
    // 2024-01-01 00:00:00 UTC+9, and 2038-01-20 00:00:00 UTC+9, past the last second a signed 32-bit stamp holds.
    private const long D0 = 1_704_034_800;
    /// <summary>
    /// The signed 32-bit limit is 2,147,483,647, so this midnight already lies 42,353 seconds
    /// beyond it.
    /// </summary>
    private const long D38 = 2_147_526_000;

    /// <summary>
    /// Numbers are stored as text in the save document, and the invariant culture keeps that text
    /// the same on every machine.
    /// </summary>
    private static string Text(long v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Builds a document with the reward category alone. A day is marked taken by its number from 0
    /// with the text "True"; a day not listed has no entry and reads as not taken.
    /// </summary>
    private static JsonObject Saved(long lastTake, params int[] taken)
    {
        var flags = new JsonObject();
        foreach (int day in taken) flags[Text(day)] = "True";
        return new JsonObject
        {
            [DailyRewardData.category] = new JsonObject
            {
                [DailyRewardData.lastRewardGetTimeKey] = Text(lastTake),
                [DailyRewardData.receiveRewardKey] = flags,
            },
        };
    }

    /// <summary>
    /// Asks the game for each day instead of reading the document, so marks that were cleared by
    /// the day check are missing from the answer.
    /// </summary>
    private static int[] TakenDays() => [.. Enumerable.Range(0, DailyRewardData.dayCount).Where(DailyRewardData.isReceiveReward)];

    /// <summary>
    /// Each row holds a name, the last take, the days taken before, the time asked, then the
    /// expected open reward, day and marks. What counts is midnights crossed, not hours passed:
    /// from 23:59 to 00:01 is one, so the next day opens. From D0 + 86,430 to D0 + 259,300 it is
    /// two, at 172,800 and 259,200, so a day was missed and the calendar restarts at 0 with no
    /// marks. After day 7 the marks are cleared the same day, but the next reward waits for
    /// midnight.
    /// </summary>
    public static TheoryData<string, long, int[], long, bool, int, int[]> DayChecks => new()
    {
        { "first server time ever", 0, [], D0 + 36_000, true, 0, [] },
        { "again the day of the first take", D0 + 36_000, [0], D0 + 80_000, false, 1, [0] },
        { "just after the next midnight", D0 + 36_000, [0], D0 + 86_430, true, 1, [0] },
        { "a day without a take", D0 + 86_430, [0, 1], D0 + 259_300, true, 0, [] },
        { "taken at 23:59, asked at 00:01", D0 - 60, [0], D0 + 60, true, 1, [0] },
        { "a UTC-5 evening before the UTC+9 midnight", D0 - 1_800, [0], D0 - 1, false, 1, [0] },
        { "the same player from 10:00 local time", D0 - 1_800, [0], D0, true, 1, [0] },
        { "day 7 taken earlier that day", D0 + 1_000, [0, 1, 2, 3, 4, 5, 6], D0 + 5_000, false, 0, [] },
        { "the day after day 7", D0 + 1_000, [0, 1, 2, 3, 4, 5, 6], D0 + 86_405, true, 0, [] },
        { "taken after 2038, asked that day", D38 + 3_600, [0, 1, 2], D38 + 7_200, false, 3, [0, 1, 2] },
        { "taken after 2038, asked the next day", D38 + 3_600, [0, 1, 2], D38 + 86_400, true, 3, [0, 1, 2] },
    };

    [Theory]
    [MemberData(nameof(DayChecks))]
    public void TheDayCheckCountsUtcPlusNineMidnightsSinceTheLastTake(string name, long lastTake, int[] takenBefore, long now,
        bool available, int today, int[] takenAfter)
    {
        SaveData.data = Saved(lastTake, takenBefore);
        // The reward data is made only after the document is in place, and the check comes last,
        // since it judges the last take and marks held there.
        DailyRewardData.makeDailyRewardData();

        DailyRewardData.checkDailyReward(now);

        // The comparisons go through Assert.True so that the name of the row can be given as the
        // failure message.
        Assert.True(available == DailyRewardData.canReceiveReward, name);
        Assert.True(today == DailyRewardData.currentRewardOrder, name);
        Assert.True(takenAfter.SequenceEqual(TakenDays()), name);
    }

    /// <summary>
    /// The counter is a function so that it is read after the take; a plain value would be fixed
    /// while the rows are being built. Days 4 and 6 pay the same currency and differ only in the
    /// amount.
    /// </summary>
    public static TheoryData<int, Func<int>, int> Grants => new()
    {
        { 0, () => PetData.eggGrade1Count, 3 },
        { 1, () => PetData.petExpMarbleCount, 5 },
        { 2, () => SkinData.skinCoin, 5 },
        { 3, () => PetData.eggGrade2Count, 2 },
        { 4, () => CurrencyData.fairystone, 300 },
        { 5, () => PetData.eggGrade3Count, 1 },
        { 6, () => CurrencyData.fairystone, 400 },
    };

    [Theory]
    [MemberData(nameof(Grants))]
    public void EachCalendarDayGrantsItsKindAndAmount(int day, Func<int> counter, int amount)
    {
        // The last take is at 23:00 and the login at 01:00, one midnight apart, so the calendar
        // goes on without a restart. With days 0 up to day - 1 marked, the open one is exactly the
        // day under test.
        new RewardWorld(Saved(D0 - 3_600, [.. Enumerable.Range(0, day)])).LogIn(D0 + 3_600);
        Assert.True(DailyRewardData.canReceiveReward);
        Assert.Equal(day, DailyRewardData.currentRewardOrder);

        DailyRewardData.takeTodayReward();

        Assert.Equal(amount, counter());
        Assert.False(DailyRewardData.canReceiveReward);
        Assert.True(DailyRewardData.isReceiveReward(day));
    }

    /// <summary>
    /// A take has to leave three things on the device together: the grant, the mark of the day and
    /// the time. If the mark or time were missing there, the next start could offer the same day
    /// again.
    /// </summary>
    [Fact]
    public void ATakeReachesTheDeviceWithItsGrantItsTimeAndItsMark()
    {
        new RewardWorld(Saved(D0 - 3_600, 0, 1, 2, 3)).LogIn(D0 + 3_600);

        DailyRewardData.takeTodayReward();

        var device = RewardWorld.OnDevice();
        Assert.Equal("300", RewardWorld.Leaf(device, CurrencyData.category, CurrencyData.fairystoneKey));
        Assert.Equal("True", device[DailyRewardData.category]?[DailyRewardData.receiveRewardKey]?["4"]?.GetValue<string>());
        Assert.Equal(Text(MainController.currentTimeStamp), RewardWorld.Leaf(device, DailyRewardData.category, DailyRewardData.lastRewardGetTimeKey));
    }

    /// <summary>
    /// The take is stamped D38 + 3,600, which is 45,953 seconds past the 32-bit limit. An hour
    /// later, on the same day, it must still count as today's: no reward is open, and the day to
    /// come is 2, because 0 and 1 are taken.
    /// </summary>
    [Fact]
    public void ATakeAfter2038IsStillTodaysTakeAtTheNextServerTime()
    {
        var world = new RewardWorld(Saved(D38 - 3_600, 0)).LogIn(D38 + 3_600);
        DailyRewardData.takeTodayReward();

        world.ServerTime(D38 + 7_200);

        Assert.False(DailyRewardData.canReceiveReward);
        Assert.False(DailyRewardControl.current!.badgeObject!.ActiveSelf);
        Assert.Equal(2, DailyRewardData.currentRewardOrder);
    }

    [Fact]
    public void ThePanelMarksTakenDaysAndOnlyTodaysCellTakesTheReward()
    {
        // Days 0 and 1 are taken and one midnight has passed, so the open day is 2, the third
        // cell, worth 5 skin coins.
        var world = new RewardWorld(Saved(D0 - 3_600, 0, 1)).LogIn(D0 + 3_600);
        var panel = DailyRewardControl.current!;
        Assert.True(panel.badgeObject!.ActiveSelf);
        Assert.True(BtnContainerControl.current!.Badge!.ActiveSelf);

        panel.Show();
        var cells = panel.rewardObjects;
        Assert.Equal([true, true, false, false, false, false, false], cells.Select(cell => cell.recieveCheckMark!.ActiveSelf));
        Assert.Equal([false, false, true, false, false, false, false], cells.Select(cell => cell.currentRecieveMark!.ActiveSelf));
        Assert.Equal("Day 3", cells[2].DayLabel!.text);
        Assert.Equal("5", cells[2].rewardCountLabel!.text);

        // Tomorrow's cell must neither pay today's coins nor close the panel.
        cells[3].getRewardBtnClicked();
        Assert.Equal(0, SkinData.skinCoin);
        Assert.True(panel.NowThisPanelShow);

        cells[2].getRewardBtnClicked();
        // The panel's closing is looked at after half a second on the world's clock, not straight
        // after the click.
        world.World.Run(0.5);
        Assert.Equal(5, SkinData.skinCoin);
        Assert.False(panel.NowThisPanelShow);
        Assert.False(panel.badgeObject.ActiveSelf);
        Assert.False(BtnContainerControl.current.Badge.ActiveSelf);
        Assert.Contains(SfxEffect.newQuest.ToString(), world.World.PlayedClips);

        // Opened again on the same day, the panel has no cell to offer, and the third one now
        // carries the taken mark.
        panel.Show();
        Assert.All(cells, cell => Assert.False(cell.currentRecieveMark!.ActiveSelf));
        Assert.True(cells[2].recieveCheckMark!.ActiveSelf);
    }

    [Theory]
    [InlineData(DailyRewardData.rewardSort.fairystone, 5, 300)]
    [InlineData(DailyRewardData.rewardSort.egg, 1, 3)]
    [InlineData(DailyRewardData.rewardSort.giftBox, 2, 1)]
    [InlineData(DailyRewardData.rewardSort.fairystone, 8, 0)]
    public void TheTableReaderTakesTheCountOfTheKindOnTheRowOfTheDay(DailyRewardData.rewardSort sort, int day, int expected)
    {
        var tables = new JsonArray();
        // The table of a file is found by the number of its FileName, so each name gets an empty
        // slot before the one for the rewards is filled.
        foreach (FileName _ in Enum.GetValues<FileName>()) tables.Add(new JsonArray());
        // Day 5 stands on the third row, so a reader going by position instead of the "day" column
        // would miss the 300. Day 8 has no row and must count as 0.
        tables[(int)FileName.dailyRewardData] = new JsonArray(
            new JsonObject { ["day"] = "1", ["fairystone"] = "0", ["giftBox"] = "0", ["egg"] = "3" },
            new JsonObject { ["day"] = "2", ["fairystone"] = "0", ["giftBox"] = "1", ["egg"] = "0" },
            new JsonObject { ["day"] = "5", ["fairystone"] = "300", ["giftBox"] = "0", ["egg"] = "0" });
        JSONParser.jsonDatas = tables;

        Assert.Equal(expected, DailyRewardStaticData.rewardCount(sort, day));
    }
}
