/*
 * Pins the numbers that FormulaData returns for the mart: counters, clerks, storage, trade,
 * antiques and achievements. Rules that depend on the running game read it through static hooks,
 * so a test first sets martLvSource, currentRaidSource or antiquePurchaseCountSource, fills
 * JSONParser.jsonDatas, or replaces GameControl.current, and only then calls the rule. Rows with
 * large inputs guard the float rounding or the 64-bit results, and rows just outside a table guard
 * its fallback.
 */
using System.Text.Json.Nodes;
using RizurMart.Core;

namespace RizurMart.Game.Tests.Core;

/// <summary>
/// The economy rules at several levels. Where a case notes "double gives", the float steps of the rule give a
/// different answer than the same formula in double precision or exact arithmetic would.
/// </summary>
public sealed class FormulaDataEconomyTests : StaticStateTest
{
    /// <summary>
    /// The steps are uneven near the top: levels 3 and 4 share two counters and 5 and 6 share
    /// three, but level 7 alone has four, and 8 and 9 have five. A plain division by two does not
    /// reproduce the table.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(4, 2)]
    [InlineData(5, 3)]
    [InlineData(6, 3)]
    [InlineData(7, 4)]
    [InlineData(8, 5)]
    [InlineData(9, 5)]
    public void CounterCountGrowsInStepsOfTwoLevels(int martLv, int counters) =>
        Assert.Equal(counters, FormulaData.counterCount(martLv));

    /// <summary>
    /// Level 8 gives 25 where three per level would be 24; level 9 is back on the rule with 27.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(7, 21)]
    [InlineData(8, 25)]
    [InlineData(9, 27)]
    public void ActiveCounterCountIsThreePerLevelExceptTwentyFiveAtEight(int martLv, int counters) =>
        Assert.Equal(counters, FormulaData.canActiveCounterCount(martLv));

    // Clerk table rows 0 to 3 with "avaliableMartLv" 1, 2, 3 and no cell; no row beyond.
    private static void ClerkTable()
    {
        var tables = new JsonArray();
        // The outer array is indexed by the numeric value of FileName, so each name needs a slot,
        // even an empty one, for the clerk table to sit at its right index.
        foreach (FileName name in Enum.GetValues<FileName>()) tables.Add(new JsonArray());
        tables[(int)FileName.clerkData] = new JsonArray(
            new JsonObject { ["clerkNum"] = "1", ["avaliableMartLv"] = "1" },
            new JsonObject { ["clerkNum"] = "2", ["avaliableMartLv"] = "2" },
            new JsonObject { ["clerkNum"] = "3", ["avaliableMartLv"] = "3" },
            new JsonObject { ["clerkNum"] = "4" });
        JSONParser.jsonDatas = tables;
    }

    /// <summary>
    /// Owning 2 clerks reads row 1, whose level 2 costs 40000; owning 3 reads row 2 and costs
    /// 180000. The price is 0 when the row's level is 1, when the row has no level cell (4 owned),
    /// and when there is no such row (0 or 75 owned).
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 40000)]
    [InlineData(3, 180000)]
    [InlineData(4, 0)]
    [InlineData(75, 0)]
    public void NewClerkPriceReadsTheClerkTableRowOfOwnedClerksMinusOne(int owned, int price)
    {
        ClerkTable();
        Assert.Equal(price, FormulaData.getNewClerkPrice(owned));
    }

    [Theory]
    [InlineData(1, 5, 1000)]
    [InlineData(4, 2, 4000)]
    public void ClerkLevelRules(int clerkLv, int sellSeconds, int upgradeFairystone)
    {
        Assert.Equal(sellSeconds, FormulaData.MartSellTime(clerkLv));
        Assert.Equal(upgradeFairystone, FormulaData.MartClerkUpgradeFairystone(clerkLv));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1440)]
    [InlineData(2, 5760)]
    [InlineData(3, 25920)] // double gives 25919
    [InlineData(6, 155520)] // double gives 155519
    [InlineData(25, 8100001)] // double gives 8100000
    [InlineData(75, 210600000)]
    public void ClerkDeployGoldIsAFloatProduct(int clerkId, int gold)
    {
        Assert.Equal(gold, FormulaData.ClerkDeployGoldAmount(clerkId, 1));
        // Repeats the call with another second argument: the amount follows the clerk id alone for
        // both values.
        Assert.Equal(gold, FormulaData.ClerkDeployGoldAmount(clerkId, 8));
    }

    /// <summary>
    /// Gift boxes are five per level above the first, so level 1 gives none and level 6 gives 25.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 0)]
    [InlineData(2, 10, 5)]
    [InlineData(3, 17, 10)]
    [InlineData(6, 42, 25)]
    public void MartLevelRewards(int martLv, int buyMax, int giftBoxes)
    {
        Assert.Equal(buyMax, FormulaData.buyItemCountMax(martLv));
        Assert.Equal(giftBoxes, FormulaData.UpgradeGiftBoxCount(martLv));
    }

    /// <summary>
    /// A started minute counts in full: 60 seconds cost 1 and 61 cost 2, while 0 cost nothing.
    /// 16822681 is not a float and becomes 16822680, which is exactly 280378 minutes, so the extra
    /// second is lost.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(60, 1)]
    [InlineData(61, 2)]
    [InlineData(3601, 61)]
    [InlineData(16822681, 280378)] // exact arithmetic gives 280379
    public void FairystonesPerStartedMinute(int seconds, int fairystones) =>
        Assert.Equal(fairystones, FormulaData.FairyStonePerSec(seconds));

    /// <summary>
    /// The minutes are multiplied by the sum of the two levels, not their product: 259200 seconds
    /// are 4320 minutes, times 2 + 3 gives 21600. Minutes are cut down first, so 359 seconds count
    /// as 5 and give 10. In the last row 16797359 rounds up to 16797360 as a float, which completes
    /// one more minute.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 359, 10)]
    [InlineData(1, 1, 360, 12)]
    [InlineData(2, 3, 259200, 21600)]
    [InlineData(3, 5, 59, 0)]
    [InlineData(0, 1, 16797359, 279956)] // exact arithmetic gives 279955
    public void OfflineUnitsAreWholeMinutesTimesClerkAndMartLevel(int clerkLv, int martLv, int seconds, int units)
    {
        FormulaData.martLvSource = () => martLv;
        Assert.Equal(units, FormulaData.notAccessSellItemCount(clerkLv, seconds));
    }

    [Theory]
    [InlineData(1, 150)]
    [InlineData(100, 5100)]
    public void HeroGoldGrowsFiftyPerStage(int stage, int gold)
    {
        Assert.Equal(gold, FormulaData.heroesGoldAmount(stage));
        Assert.Equal(gold, FormulaData.heroGoldValueEach(stage));
    }

    [Fact]
    public void RegionalGoodChances()
    {
        Assert.Equal(40, FormulaData.HeroRegionalItemRatePercent(true));
        Assert.Equal(20, FormulaData.HeroRegionalItemRatePercent(false));
        Assert.Equal(20, FormulaData.EveryRegionItemRate());
    }

    /// <summary>
    /// The tenth is computed in float and cut to a whole number, and only then multiplied by ten in
    /// integers. That is why the sizes end in 0 and why 103000310 can occur, although a float
    /// cannot hold it.
    /// </summary>
    [Theory]
    [InlineData(1, 600)]
    [InlineData(2, 900)]
    [InlineData(10, 3400)]
    [InlineData(100, 40300)]
    [InlineData(10000, 103000310)] // double gives 103000300
    [InlineData(20000, 406000280)] // double gives 406000300
    public void StorageSizeIsAFloatTenthTimesTen(int storageLv, int size) =>
        Assert.Equal(size, FormulaData.StorageSize(storageLv));

    /// <summary>
    /// Levels 4634 and 4635 lie on either side of the largest int, 2147483647, so the second fails
    /// if any step of the price falls back to 32 bits.
    /// </summary>
    [Theory]
    [InlineData(1, 1000L)]
    [InlineData(10, 10000L)]
    [InlineData(4634, 2146933200L)]
    [InlineData(4635, 2147860000L)] // beyond 32 bits: stays a positive price
    [InlineData(10000, 9999001000L)]
    public void StorageUpgradePriceNeverWrapsNegative(int storageLv, long gold) =>
        Assert.Equal(gold, FormulaData.StorageUpgradeAmount(storageLv));

    [Theory]
    [InlineData(0, 2000)]
    [InlineData(1, 5000)]
    [InlineData(3, 5000)]
    public void MartExpansionCostsLessTheFirstTime(int expandLv, int fairystones) =>
        Assert.Equal(fairystones, FormulaData.ExpandMartFairystoneAmount(expandLv));

    [Fact]
    public void DecorationsAllowedAreEightPerMartLevel() => Assert.Equal(24, FormulaData.BaseDecoCountWithMartLv(3));

    /// <summary>
    /// The rows fit a budget of 15000 plus 7500 per raid stage, divided by the cost and cut down:
    /// 22500 / 7 gives 3214. For raid 2282 the exact quotient is 17130000 / 259, about 66138.996.
    /// The nearest float is 66139, so the count is one higher than exact division allows.
    /// </summary>
    [Theory]
    [InlineData(1, 100, 225)]
    [InlineData(1, 7, 3214)]
    [InlineData(10, 300, 300)]
    [InlineData(2282, 259, 66139)] // exact arithmetic gives 66138
    public void TradeCountIsTheStageBudgetOverTheCostInFloat(int raid, int cost, int count)
    {
        FormulaData.currentRaidSource = () => raid;
        Assert.Equal(count, FormulaData.tradeItemCount(cost));
    }

    /// <summary>
    /// The number of kinds rises by one every two levels up to 6, which level 7 reaches and level 9
    /// still has. The gift boxes simply equal the mart level.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 3)]
    [InlineData(3, 4)]
    [InlineData(4, 4)]
    [InlineData(5, 5)]
    [InlineData(6, 5)]
    [InlineData(7, 6)]
    [InlineData(9, 6)]
    public void TradeVesselFollowsTheMartLevel(int martLv, int kinds)
    {
        FormulaData.martLvSource = () => martLv;
        Assert.Equal(kinds, FormulaData.tradeItemSortCount());
        Assert.Equal(martLv, FormulaData.tradeRewardGiftBox());
    }

    [Fact]
    public void TradeGoodPriceAndHeroSouls()
    {
        Assert.Equal(250, FormulaData.tradeItemGoldCost(25));
        Assert.Equal(5, FormulaData.tradeRewardHerosoul());
    }

    // A total cost near the largest int pays ten times it, not a wrapped negative amount.
    [Theory]
    [InlineData(int.MaxValue, 21_474_836_470L)]
    [InlineData(300_000_000, 3_000_000_000L)]
    public void TradeGoldIsTenTimesTheTotalCostIn64Bits(int totalCost, long gold) =>
        Assert.Equal(gold, FormulaData.tradeItemGoldCost(totalCost));

    /// <summary>
    /// Goes through three stages: no overrides, overrides set without developer mode, and then
    /// both.
    /// </summary>
    [Fact]
    public void VesselTimesTakeTheDeveloperOverridesOnlyInDeveloperMode()
    {
        Assert.Equal(21600, FormulaData.tradeVesselLeaveTime_sec());
        Assert.Equal(21600, FormulaData.nextTradeVesselStartTime_sec());
        Assert.Equal(1800, FormulaData.firstTimeTradeVesselStartTime_sec());

        // Each override has its own flag and value. The three different times, 30, 40 and 50,
        // would expose a rule that reads its neighbour's setting.
        GameControl.current = new GameControl
        {
            setVesselLeaveBaseTime = true, vesselLeaveBaseTime_sec = 30,
            setVesselArriveBaseTime = true, vesselArriveBaseTime_sec = 40,
            setVesselArriveBaseTimeFirst = true, vesselArriveBaseTimeFirst_sec = 50,
        };
        Assert.Equal(21600, FormulaData.tradeVesselLeaveTime_sec());

        // Changes only the mode on the same object, so the different results below can come from
        // nothing else.
        GameControl.current._isDevMode = true;

        Assert.Equal(30, FormulaData.tradeVesselLeaveTime_sec());
        Assert.Equal(40, FormulaData.nextTradeVesselStartTime_sec());
        Assert.Equal(50, FormulaData.firstTimeTradeVesselStartTime_sec());
    }

    /// <summary>
    /// The last two rows are values outside the listed kinds, one on each side. Both give an effect
    /// and a maximum level of 0 instead of failing.
    /// </summary>
    [Theory]
    [InlineData(antique.boss_attack, 5, 5)]
    [InlineData(antique.boss_hp, 5, 5)]
    [InlineData(antique.boss_regen, 1, 10)]
    [InlineData(antique.boss_dam_reduce, 5, 5)]
    [InlineData(antique.boss_attackable_count, 1, 5)]
    [InlineData(antique.veder_attack, 20, 5)]
    [InlineData(antique.veder_heal, 5, 5)]
    [InlineData(antique.super_hero_reduce_hp, 5, 5)]
    [InlineData(antique.veder_added_exp, 10, 5)]
    [InlineData(antique.heal_cooltime_reduce, 2, 5)]
    [InlineData(antique.increase_gold, 20, 5)]
    [InlineData(antique.increase_hero_item_buy_count, 50, 6)]
    [InlineData(antique.reduce_boss_upgrade_cost, 5, 4)]
    [InlineData(antique.decrease_checkout_time, 1, 1)]
    [InlineData(antique.veder_increase_sphere_charge, 1, 2)]
    [InlineData(antique.boss_revive_rate, 5, 2)]
    [InlineData((antique)16, 0, 0)]
    [InlineData((antique)(-1), 0, 0)]
    public void AntiqueTable(antique kind, int baseValue, int maxLv)
    {
        Assert.Equal(baseValue, FormulaData.AntiqueEffectBaseValue(kind));
        Assert.Equal(maxLv, FormulaData.AntiqueMaxLv(kind));
    }

    [Theory]
    [InlineData(0, 10)]
    [InlineData(3, 40)]
    public void AntiquePriceGrowsWithEveryPurchase(int bought, int heroSouls)
    {
        // The price is ten per purchase, counting the one about to be made: after 3 purchases the
        // next costs 40.
        FormulaData.antiquePurchaseCountSource = () => bought;
        Assert.Equal(heroSouls, FormulaData.AntiquePurchaseCost());
    }

    /// <summary>
    /// The argument counts the reselections already made: the first costs 100, the second 500, and
    /// from the third on the price stays at 1000.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(1, 500)]
    [InlineData(2, 1000)]
    [InlineData(5, 1000)]
    public void AntiqueReselectCost(int reselections, int fairystones) =>
        Assert.Equal(fairystones, FormulaData.AntiqueReselectCost(reselections));

    /// <summary>
    /// Only levels 1 to 3 have a rising reward; level 4 drops back to 20, the same as level 1. The
    /// gift boxes keep following the level, and for the martLv key the needed count is 0 at each
    /// level tested.
    /// </summary>
    [Theory]
    [InlineData(1, 20)]
    [InlineData(2, 50)]
    [InlineData(3, 100)]
    [InlineData(4, 20)]
    public void AchievementRewards(int achievementLv, int fairystones)
    {
        Assert.Equal(fairystones, FormulaData.achievementRewardFairystone(achievementLv));
        Assert.Equal(achievementLv, FormulaData.achievementRewardGiftBox(achievementLv));
        Assert.Equal(0, FormulaData.achievementNeedCount(Achievementkey.martLv, achievementLv));
    }
}
