/*
 * Tests the achievements from saved numbers to paid rewards. Start puts claimed levels and
 * statistics into a save, adds a small achievement table and logs in; the tests then open the
 * panel, look up a row by its key and claim or inspect it. A row can be claimed when its followed
 * value reaches the need of the next unclaimed level, and a claim pays boxes and fairystones and
 * raises the saved level. The panel and the records are static, so Start must come before anything
 * that reads them.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Presentation;
using RizurMart.Progression;

namespace RizurMart.Game.Tests.Rewards;

/// <summary>The achievements: following values, the badge, the panel's order and rate, and the claim.</summary>
public class AchievementTests : StaticStateTest
{
    /// <summary>
    /// A fixed login time, so that the results do not depend on the machine's clock.
    /// </summary>
    private const long T0 = 1_704_070_800;

    // Every key needs 10, 20 and 30 and pays (1 box, 5 stones), (2, 10), (3, 15); the finest-relics row has no
    // first need, as a row with a blank cell would read.
    private static JsonArray Table()
    {
        var rows = new JsonArray();
        foreach (string key in Enum.GetNames<Achievementkey>())
            rows.Add(new JsonObject
            {
                ["key"] = key,
                ["need_lv_1"] = key == nameof(Achievementkey.bestAntique) ? "0" : "10", ["reward_box_lv_1"] = "1", ["reward_fariy_lv_1"] = "5",
                ["need_lv_2"] = "20", ["reward_box_lv_2"] = "2", ["reward_fariy_lv_2"] = "10",
                ["need_lv_3"] = "30", ["reward_box_lv_3"] = "3", ["reward_fariy_lv_3"] = "15",
            });
        return rows;
    }

    /// <summary>
    /// Both parts go into the save before login, because the records are read from there. A part
    /// left null is missing from the save altogether, as for a player with no such progress yet.
    /// </summary>
    private static RewardWorld Start(JsonObject? levels = null, JsonObject? statistics = null)
    {
        var save = new JsonObject();
        if (levels != null) save[AchievementData.category] = levels;
        if (statistics != null) save[StatisticsData.category] = statistics;
        return new RewardWorld(save, new Dictionary<FileName, JsonArray> { [FileName.achievement] = Table() }).LogIn(T0);
    }

    /// <summary>
    /// Looked up on each use, because the current panel exists only once Start has built the world.
    /// </summary>
    private static AchievementControl Panel => AchievementControl.current!;

    /// <summary>
    /// Finds the row by key and not by position, since claimable rows are moved to the front. Only
    /// active cells count, so the panel must have been shown first; otherwise First throws.
    /// </summary>
    private static AchievementCell CellOf(Achievementkey key) =>
        Panel.cells.First(cell => cell.GameObject.ActiveSelf && cell.achievementKey == key);

    /// <summary>
    /// The save keeps numbers as text, so they are written in the invariant culture to read the
    /// same on every machine.
    /// </summary>
    private static string Text(long v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// From level 0 a claim pays row one (1 box, 5 stones), and the gauge then runs from 10 to 20.
    /// From level 2 the last level is claimed, so there is no further need and the range stays at
    /// 20 to 30.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 5, 10, 20)]
    [InlineData(1, 2, 10, 20, 30)]
    [InlineData(2, 3, 15, 20, 30)]
    public void AClaimPaysItsLevelsRewardSavesTheLevelAndMovesTheNeedAndGaugeOn(int levelBefore, int boxes, int stones,
        long baseAfter, long needAfter)
    {
        // A count of 30 meets the highest need, so the row can be claimed at each starting level.
        var world = Start(new JsonObject { ["dungeonBattleCount"] = Text(levelBefore) },
            new JsonObject { [StatisticsData.dungeonBattleCountKey] = "30" });
        Panel.ShowViews();
        var cell = CellOf(Achievementkey.dungeonBattleCount);
        Assert.True(cell.receiveBtnObject!.ActiveSelf);

        cell.ReceiveBtnClicked();
        world.World.Run(1);

        Assert.Equal(boxes, MrVederData.giftBox);
        Assert.Equal(stones, CurrencyData.fairystone);
        Assert.Equal(Text(levelBefore + 1), RewardWorld.Leaf(SaveData.data, AchievementData.category, "dungeonBattleCount"));
        Assert.Equal(needAfter, AchievementStaticData.getAchievementNeedValue(Achievementkey.dungeonBattleCount));
        // The row is fetched again, as the claim may have changed what the cells show.
        cell = CellOf(Achievementkey.dungeonBattleCount);
        Assert.Equal(baseAfter, cell.beforeValue);
        bool complete = levelBefore + 1 == AchievementData.maxLv;
        Assert.Equal(complete, cell.achievementCompleteObject!.ActiveSelf);
        Assert.Equal(!complete, cell.rewardObject!.ActiveSelf);
        Assert.Equal(!complete, cell.receiveBtnObject!.ActiveSelf);
        // The count of 30 is at or above the new need in all three cases, so the gauge must be
        // full and not run past 1.
        Assert.Equal(1f, cell.achievementGage!.Value);
        Assert.Contains(SfxEffect.achieve_mrVederLvup_questCom.ToString(), world.World.PlayedClips);
    }

    [Fact]
    public void TheClaimedLevelReachesTheDeviceTogetherWithItsFairystones()
    {
        Start(statistics: new JsonObject { [StatisticsData.itemSellCountKey] = "10" });
        Panel.ShowViews();

        CellOf(Achievementkey.sellingKing).ReceiveBtnClicked();

        // No frame runs between the click and this read, so the claim itself must have written the
        // level and its reward. Were they stored apart, a stop in between could lose the reward or
        // let it be claimed twice.
        var device = RewardWorld.OnDevice();
        Assert.Equal("1", RewardWorld.Leaf(device, AchievementData.category, nameof(Achievementkey.sellingKing)));
        Assert.Equal("5", RewardWorld.Leaf(device, CurrencyData.category, CurrencyData.fairystoneKey));
        Assert.Equal("1", RewardWorld.Leaf(device, MrVederData.category, MrVederData.giftBoxKey));
    }

    [Fact]
    public void ClaimableKeysComeFirstAndKeepTheirPlaceUntilThePanelOpensAgain()
    {
        var world = Start(statistics: new JsonObject
        {
            [StatisticsData.heroOutCountKey] = "10", [StatisticsData.bossReviveCountKey] = "25",
        });
        Panel.ShowViews();
        // The two rows whose counts (10 and 25) meet the first need of 10 lead; the others follow
        // in the order of the enum.
        Achievementkey[] claimableFirst =
        [
            Achievementkey.kickingHero, Achievementkey.bossRevive, .. Enum.GetValues<Achievementkey>()
                .Where(key => key is not (Achievementkey.kickingHero or Achievementkey.bossRevive)),
        ];
        Assert.Equal(claimableFirst, Panel.cells.Select(cell => cell.achievementKey));

        CellOf(Achievementkey.kickingHero).ReceiveBtnClicked();
        // The claimed row now needs 20 and has 10, so it is no longer claimable, but it must not
        // jump away under the player's finger.
        Assert.Equal(claimableFirst, Panel.cells.Select(cell => cell.achievementKey));

        Panel.ShowViews();
        world.World.Run(1);
        Panel.ShowViews();
        // After the reopening the claimed row has lost its lead. The other one still has 25
        // against an unclaimed need of 10 and moves to the top, followed by the first of the
        // ordinary rows.
        Assert.Equal(Achievementkey.bossRevive, Panel.cells[0].achievementKey);
        Assert.Equal(Achievementkey.dungeonBattleCount, Panel.cells[1].achievementKey);
    }

    /// <summary>
    /// Sixteen rows of three levels make 48. The middle case adds five full rows and one at level
    /// 2: 5 * 3 + 2 = 17.
    /// </summary>
    public static TheoryData<int[], string> RateRows => new()
    {
        { [.. Enumerable.Repeat(0, 16)], "0 / 48" },
        { [3, 3, 3, 3, 3, 2, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0], "17 / 48" },
        { [.. Enumerable.Repeat(3, 16)], "48 / 48" },
    };

    [Theory]
    [MemberData(nameof(RateRows))]
    public void TheRateCountsEveryClaimedLevelOfSixteenRows(int[] levels, string expected)
    {
        var saved = new JsonObject();
        // The enum value serves as the index, so the keys must run from 0 to 15 to match the
        // sixteen levels.
        foreach (Achievementkey key in Enum.GetValues<Achievementkey>()) saved[key.ToString()] = Text(levels[(int)key]);
        Start(saved);

        Panel.ShowViews();

        Assert.Equal(expected, Panel.AchievementRateLabel!.text);
    }

    [Fact]
    public void ARowWithoutANeedIsNeverOfferedForAClaim()
    {
        Start();
        Panel.ShowViews();

        // Its need reads 0 and its count is 0, so a plain "count has reached need" test would
        // offer a reward at once. A need of 0 must therefore count as no need at all.
        Assert.False(CellOf(Achievementkey.bestAntique).receiveBtnObject!.ActiveSelf);
        Assert.False(Panel.Badge!.ActiveSelf);
        // The row is not sorted to the front as claimable either.
        Assert.Equal(Achievementkey.dungeonBattleCount, Panel.cells[0].achievementKey);
    }

    [Fact]
    public void AValueThatReachesItsNeedExactlyLightsBothBadgesAndTheOpenRow()
    {
        Start();
        Panel.ShowViews();
        // The login reward waits after a first login; without it the side list's badge is the achievements' own.
        DailyRewardControl.current!.badgeObject!.SetActive(false);
        var side = BtnContainerControl.current!;
        side.CheckAndShowBadge();
        Assert.False(side.Badge!.ActiveSelf);

        // Assigning the statistic is enough to refresh badges and row; the panel is not opened
        // again in between. Nine is one short of the need, and ten meets it exactly.
        StatisticsData.bossHealCount = 9;
        Assert.False(Panel.Badge!.ActiveSelf);
        StatisticsData.bossHealCount = 10;

        Assert.True(Panel.Badge.ActiveSelf);
        Assert.True(side.Badge.ActiveSelf);
        var cell = CellOf(Achievementkey.bossHeal);
        Assert.True(cell.receiveBtnObject!.ActiveSelf);
        Assert.Equal("10 / 10", cell.achievementGageLabel!.text);
    }

    [Fact]
    public void RaRizursLevelAndCostumesAreFollowedFromTheirRecords()
    {
        Start(statistics: new JsonObject { [StatisticsData.infernoSphereUseCountKey] = "12" });

        // The level is set on its own record and not in the statistics, while the sphere count
        // comes from the saved statistics. The panel has to gather both into its one list of
        // values, indexed by key.
        MrVederData.currentLv = 10;
        Panel.ShowViews();

        Assert.Equal(12, Panel.currentAchievementDataCountValues[(int)Achievementkey.increaseInfernoSphere]);
        Assert.Equal(10, Panel.currentAchievementDataCountValues[(int)Achievementkey.mrVederLv]);
        Assert.True(CellOf(Achievementkey.mrVederLv).receiveBtnObject!.ActiveSelf);
    }
}
