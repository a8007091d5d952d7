/*
 * Fills the catalogue and the static level and stage sources, lets TradeItemGetter.getTradeItem
 * draw the wanted list, and compares the result with the rules for size, order, price and storage.
 * World has to run before the draw, because the draw reads the goods, mart level and raid stage it
 * sets. The drawn list stays in SaveData and is handed back on later calls, so a test that wants
 * another draw clears it first.
 */
using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Mart;
using RizurMart.Progression;
using static RizurMart.Game.Tests.Vessel.VesselWorld;

namespace RizurMart.Game.Tests.Vessel;

/// <summary>The vessel's wanted list: drawn once per arrival from the goods on sale, sized and paid by the rules.</summary>
public sealed class TradeItemGetterTests : StaticStateTest
{
    private static readonly ItemEachData[] Regional =
        [Good(totalItems.alpine_cheese, 200, ItemCategory.regional), Good(totalItems.snow_flower, 880, ItemCategory.regional)];

    private static readonly ItemEachData[] Others =
    [
        Good(totalItems.old_sword, 1000, ItemCategory.weapon), Good(totalItems.short_sword, 500, ItemCategory.weapon),
        Good(totalItems.wooden_wand, 750, ItemCategory.weapon), Good(totalItems.healing_potion, 300, ItemCategory.junky),
        Good(totalItems.couple_ring, 45_000, ItemCategory.accessory), Good(totalItems.beginners_robe, 400, ItemCategory.armor),
        Good(totalItems.block_mine, 700, ItemCategory.junky),
    ];

    /// <summary>
    /// The level and stage are static delegates that the rules call when they need a number, so a
    /// test may also replace them after this method has returned.
    /// </summary>
    private static VesselWorld World(ItemEachData[] regional, ItemEachData[] others, int martLv = 1, int raid = 1)
    {
        FormulaData.martLvSource = () => martLv;
        FormulaData.currentRaidSource = () => raid;
        return new VesselWorld().OnSale(regional, others);
    }

    private static List<string> Names(JsonArray list) => [.. list.Select(e => e!["name"]!.ToString())];

    /// <summary>
    /// The catalogue holds nine goods, more than the largest list of six, so a wrong count comes
    /// from the level rule and not from a shortage.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(3, 4)]
    [InlineData(5, 5)]
    [InlineData(7, 6)]
    public void TheListHoldsTheGoodsOfTheMartLevelARegionalGoodFirstAndNoneTwice(int martLv, int kinds)
    {
        World(Regional, Others, martLv);
        for (int seed = 0; seed < 20; seed++)
        {
            var rng = new Random(seed);
            ChanceCalculate.randomSource = (min, max) => rng.Next(min, max);
            // Without this the second seed would get the first seed's list back, and 19 of the 20
            // rounds would test nothing.
            TradeItemGetter.ClearTradeItems();

            var names = Names(TradeItemGetter.getTradeItem());

            Assert.Equal(kinds, names.Count);
            Assert.Contains(names[0], Regional.Select(g => g.nameKey));
            Assert.Equal(names.Count, names.Distinct().Count());
            // The places after the first may also hold the second regional good, because OnSale
            // adds the regional goods to the general list as well.
            Assert.All(names.Skip(1), n => Assert.Contains(n, Others.Concat(Regional).Select(g => g.nameKey)));
        }
    }

    // Raid stage 2: each good is wanted for 30,000 gold of base price, in single precision and truncated; a good
    // dearer than that is wanted 0 times.
    [Fact]
    public void CountsAndCostsFollowTheRaidStageAndTheAmountsAreStoredWithTheList()
    {
        // Level 3 gives four places for exactly four goods, so each good is in the list whatever
        // the random draw does.
        World([Regional[0]], [Good(totalItems.old_sword, 400, ItemCategory.weapon), Good(totalItems.short_sword, 700, ItemCategory.weapon),
            Good(totalItems.couple_ring, 45_000, ItemCategory.accessory)], martLv: 3, raid: 2);

        var list = TradeItemGetter.getTradeItem();

        // Rows are looked up by name because the order after the regional good is random.
        var rows = list.ToDictionary(e => e!["name"]!.ToString(), e => (e!["count"]!.GetValue<string>(), e["totalCost"]!.GetValue<string>()));
        Assert.Equal(("150", "30000"), rows["alpine_cheese"]);
        Assert.Equal(("75", "30000"), rows["old_sword"]);
        // 30,000 / 700 is 42.86, cut to 42, and the cost is 42 x 700 = 29,400, not the full
        // 30,000.
        Assert.Equal(("42", "29400"), rows["short_sword"]);
        Assert.Equal(("0", "0"), rows["couple_ring"]);
        // The totals add up the rows: 30,000 + 30,000 + 29,400 + 0 = 89,400 gold and 150 + 75 + 42
        // + 0 = 267 pieces.
        Assert.Equal((89_400, 267, 3, 50, 3, 5), (TradeVesselData.totalCost, TradeVesselData.totalCount, TradeVesselData.giftBoxCount,
            TradeVesselData.fairystoneCount, TradeVesselData.skinCoinCount, TradeVesselData.heroSoulCount));
        Assert.Equal("89400", SaveData.data[TradeVesselData.category]![TradeVesselData.totalCostKey]!.SavedText());
    }

    [Fact]
    public void AListWithGoodsIsNeverRedrawnEvenAfterTheMartLevelAndStageChanged()
    {
        int martLv = 1;
        FormulaData.martLvSource = () => martLv;
        new VesselWorld().OnSale(Regional, Others);
        var first = Names(TradeItemGetter.getTradeItem());

        martLv = 7;
        FormulaData.currentRaidSource = () => 50;

        // A redraw at level 7 would hold six names instead of three, so equal names show that the
        // stored list came back.
        Assert.Equal(first, Names(TradeItemGetter.getTradeItem()));
    }

    // With no boss summoned there is no regional good; with fewer goods on sale than places the list is shorter.
    // Either way the draw ends.
    [Theory]
    [InlineData(0, 7, 2)]
    [InlineData(1, 7, 3)]
    [InlineData(1, 3, 2)]
    [InlineData(0, 1, 0)]
    public void TooFewGoodsOnSaleGiveAShorterListAndTheDrawEnds(int regional, int martLv, int others)
    {
        World(Regional[..regional], Others[..others], martLv);

        var names = Names(TradeItemGetter.getTradeItem());

        // All goods on sale must be used when they are fewer than the places: one regional and two
        // others at level 3 fill three of four.
        Assert.Equal(regional + others, names.Count);
        Assert.Equal(names.Count, names.Distinct().Count());
        if (regional > 0) Assert.Equal(Regional[0].nameKey, names[0]);
    }

    [Theory]
    // name, category, in the list, on sale as a regional good, accepted
    [InlineData("old_sword", "weapon", true, false, false)]
    [InlineData("short_sword", "weapon", false, false, true)]
    [InlineData("alpine_cheese", "regional", false, true, true)]
    [InlineData("snow_flower", "regional", false, false, false)]
    [InlineData("alpine_cheese", "regional", true, true, false)]
    public void AGoodJoinsTheListOnlyOnceAndARegionalGoodOnlyWhileOnSale(string name, string category, bool listed, bool onSale, bool accepted)
    {
        World(onSale ? [Good(Enum.Parse<totalItems>(name), 100, ItemCategory.regional)] : [], Others);
        // The list is written straight into the save, so checkItem is tested against known content
        // without a draw.
        SaveData.setArray(TradeItemGetter.category, TradeItemGetter.key, listed
            ? [new JsonObject { ["name"] = name, ["count"] = "1", ["totalCost"] = "1" }]
            : []);

        Assert.Equal(accepted, TradeItemGetter.checkItem(name, category));
    }

    [Fact]
    public void TheListIsSavedAsAnArrayOfTextMembers()
    {
        World([Regional[0]], [Others[0]]);
        TradeItemGetter.getTradeItem();

        var saved = Assert.IsType<JsonArray>(SaveData.data["tradeItemsCategory"]!["tradeItems"]);
        // The amounts are saved as text, not numbers. 112 x 200 = 22,400, and one more piece would
        // make 22,600, so the stage 1 amount per good lies below that.
        Assert.Equal("{\"name\":\"alpine_cheese\",\"count\":\"112\",\"totalCost\":\"22400\"}", saved[0]!.ToJsonString());
        TradeItemGetter.ClearTradeItems();
        // Clearing leaves an empty array under the key rather than removing it; the cast and the
        // check both rely on that.
        Assert.Empty((JsonArray)SaveData.data["tradeItemsCategory"]!["tradeItems"]!);
    }
}
