using System.Globalization;
using RizurMart.Core;
using RizurMart.Mart;
using RizurMart.Online;

namespace RizurMart.Game.Tests.Online;

/// <summary>The store's list, its advert cells' limits and daily reset, and its price doublings.</summary>
public sealed class StoreTests : StaticStateTest
{
    private const long Now = 1_767_225_600;
    // Midnight of UTC+9 that begins 2026-01-01 there.
    private const long Midnight = 1_767_193_200;

    private const int CoinCell = StoreItemControl.skinCoinAdCell, StoneCell = StoreItemControl.fairystoneAdCell;

    private static StoreWorld Open(long time = Now)
    {
        var w = new StoreWorld();
        w.Tick(time);
        ShopControl.current!.Show();
        w.Run(0.05);
        return w;
    }

    private static int Count(int cell) => cell == CoinCell ? SkinData.adShowCountPerDay : GameData.fairystoneAdShowCountPerDay;

    private static long Last(int cell) => cell == CoinCell ? SkinData.lastRewardGetTime : GameData.fairystonelastGetTime;

    private static void Given(int cell, int count, long last)
    {
        if (cell == CoinCell) (SkinData.adShowCountPerDay, SkinData.lastRewardGetTime) = (count, last);
        else (GameData.fairystoneAdShowCountPerDay, GameData.fairystonelastGetTime) = (count, last);
    }

    private static (int coins, int stones) Wallet() => (SkinData.skinCoin, CurrencyData.fairystone);

    [Theory]
    [InlineData(CoinCell, 1, 0)]
    [InlineData(StoneCell, 0, 20)]
    public void TheFifteenthRewardOfTheDayPaysAndThenTheCellSaysAllAreTaken(int cell, int coins, int stones)
    {
        var w = Open();
        Given(cell, 14, Now - 3601);
        w.Cell(cell).BuyBtnClicked();
        w.Ads.End(AdvertResult.Finished);

        Assert.Equal((coins, stones), Wallet());
        Assert.Equal((15, Now), (Count(cell), Last(cell)));
        Assert.EndsWith("(15 / 15) ", w.Cell(cell).ItemExplainLabel!.text);

        w.Tick(Now + 3601);
        w.Cell(cell).BuyBtnClicked();
        Assert.Single(w.Ads.Shows);
        Assert.Contains(StoreWorld.Text(TextUnit.defaults.getAllAdSkinCoin), w.Toasts);
    }

    [Theory]
    [InlineData(CoinCell, 3600, "0s", false)]
    [InlineData(CoinCell, 3601, null, true)]
    [InlineData(StoneCell, 3600, "0s", false)]
    [InlineData(StoneCell, 3601, null, true)]
    [InlineData(StoneCell, 1799, "30m 1s", false)]
    public void AnHourAfterTheLastRewardTheCellStillWaitsAndOneSecondLaterItTakesTheTap(int cell, int since, string? label, bool shows)
    {
        var w = Open();
        Given(cell, 3, Now - since);
        w.Tick(Now);

        Assert.Equal(label ?? StoreWorld.Text(TextUnit.defaults.adShow), w.Cell(cell).ItemPriceLabel!.text);
        w.Cell(cell).BuyBtnClicked();
        Assert.Equal(shows ? 1 : 0, w.Ads.Shows.Count);
        Assert.Empty(w.Toasts);
    }

    // The wallet saves before it adds: the reward, its time and the day's count must reach the device together.
    [Theory]
    [InlineData(CoinCell, SkinData.category, SkinData.skinCoinKey, "1", SkinData.adShowKey)]
    [InlineData(StoneCell, CurrencyData.category, CurrencyData.fairystoneKey, "20", GameData.fairystoneAdShowCountPerDayKey)]
    public void ARewardIsWrittenToTheDeviceWithItsCount(int cell, string category, string key, string amount, string countKey)
    {
        var w = Open();
        w.Run(6);
        w.Cell(cell).BuyBtnClicked();
        w.Ads.End(AdvertResult.Finished);

        var saved = System.Text.Json.Nodes.JsonNode.Parse(FileSystem.ReadEncryptFile(SaveData.saveDataFileName))!;
        string countCategory = cell == CoinCell ? SkinData.category : GameData.category;
        Assert.Equal((amount, "1"), ((string?)saved[category]?[key], (string?)saved[countCategory]?[countKey]));
    }

    [Fact]
    public void TheTwoAdvertCellsCountApart()
    {
        var w = Open();
        Given(CoinCell, 15, Now - 5000);
        Given(StoneCell, 0, 0);

        w.Cell(CoinCell).BuyBtnClicked();
        w.Cell(StoneCell).BuyBtnClicked();
        w.Ads.End(AdvertResult.Finished);

        Assert.Single(w.Ads.Shows);
        Assert.Equal((0, 20), Wallet());
        Assert.Equal((15, 1), (SkinData.adShowCountPerDay, GameData.fairystoneAdShowCountPerDay));
    }

    [Fact]
    public void RewardsEitherSideOfMidnightStayInOneCountUntilAServerTimeArrives()
    {
        var w = Open(Midnight - 1800);
        w.Cell(CoinCell).BuyBtnClicked();
        w.Ads.End(AdvertResult.Finished);
        Assert.Equal(Midnight - 1800, SkinData.adRefreshBaseTime);

        w.Tick(Midnight + 2400);
        w.Cell(CoinCell).BuyBtnClicked();
        w.Ads.End(AdvertResult.Finished);
        Assert.Equal(2, SkinData.adShowCountPerDay);

        w.Arrive(Midnight + 2500);
        Assert.Equal(0, SkinData.adShowCountPerDay);
    }

    [Fact]
    public void AServerTimeOfTheSameDayLeavesTheCountsAsTheyAre()
    {
        var w = Open(Midnight + 60);
        w.Cell(StoneCell).BuyBtnClicked();
        w.Ads.End(AdvertResult.Finished);

        w.Arrive(Midnight + 86_399);
        Assert.Equal(1, GameData.fairystoneAdShowCountPerDay);
        w.Arrive(Midnight + 86_400);
        Assert.Equal(0, GameData.fairystoneAdShowCountPerDay);
    }

    // Times past 2038 no longer fit 32 bits: the hour between rewards and the day's base still hold.
    [Theory]
    [InlineData(CoinCell, SkinData.category, SkinData.lastRewardGetTimeKey, SkinData.adRefreshBaseTimeKey)]
    [InlineData(StoneCell, GameData.category, GameData.fairystonelastGetTimeKey, GameData.fairystoneAdrefreshBaseTimeKey)]
    public void AdvertTimesAfter2038AreKeptWhole(int cell, string category, string lastKey, string baseKey)
    {
        const long later = 3_000_000_000;
        var w = Open(later);
        w.Cell(cell).BuyBtnClicked();
        w.Ads.End(AdvertResult.Finished);
        Assert.Equal(("3000000000", "3000000000"), (SaveData.getString(category, lastKey), SaveData.getString(category, baseKey)));

        w.Tick(later + 3600);
        w.Cell(cell).BuyBtnClicked();
        w.Run(3.1);
        w.Tick(later + 3601);
        w.Cell(cell).BuyBtnClicked();
        Assert.Equal(2, w.Ads.Shows.Count);
    }

    [Fact]
    public void ADoubleTapShowsOneAdvertAndTheCellTakesATapAgainThreeSecondsLater()
    {
        var w = Open();
        w.Cell(CoinCell).BuyBtnClicked();
        w.Cell(CoinCell).BuyBtnClicked();
        Assert.Single(w.Ads.Shows);

        w.Ads.End(AdvertResult.Skipped);
        w.Cell(CoinCell).BuyBtnClicked();
        Assert.Single(w.Ads.Shows);
        w.Run(3.1);
        w.Cell(CoinCell).BuyBtnClicked();
        Assert.Equal(2, w.Ads.Shows.Count);
        Assert.Equal(0, SkinData.skinCoin);
    }

    [Fact]
    public void WhilePricesAreDoubledTheListShowsOnlyTheTwoAdvertCells()
    {
        var w = Open();
        ItemPriceDoubleControl.SetItemPriceDouble(FormulaData.priceDouble60, false);
        w.List.SetCell();
        Assert.Equal([false, false, false, true, true], w.List.cells.Select(c => c!.GameObject.ActiveSelf));
    }

    [Theory]
    [InlineData(0, 100, FormulaData.priceDouble20)]
    [InlineData(1, 200, FormulaData.priceDouble60)]
    [InlineData(2, 300, FormulaData.priceDouble120)]
    public void ADoublingBoughtWithFairystonesRunsItsTimeAndHidesTheDoublings(int cell, int price, int seconds)
    {
        var w = Open();
        // An advert doubling was granted lately: the next one is not due yet.
        ItemPriceDoubleData.AddAvilableTime = 100_000;
        ItemPriceDoubleData.canAdShow = false;
        CurrencyData.fairystone = price + 5;
        GameData.playTime = 50;
        w.List.SetCell();
        Assert.Equal(price.ToString(CultureInfo.InvariantCulture), w.Cell(cell).FairystoneLabel!.text);

        w.Cell(cell).BuyBtnClicked();
        Assert.Equal(StoreWorld.Text(TextUnit.defaults.itemDoublePricePopup), w.BoxText);
        w.Box.YESBtnClicked();

        Assert.Equal(5, CurrencyData.fairystone);
        Assert.True(ItemPriceDoubleData.nowPriceDouble);
        Assert.Equal(50 + seconds, ItemPriceDoubleData.PriceDoubleEndTime);
        Assert.False(w.Cell(cell).GameObject.ActiveSelf);
    }

    [Fact]
    public void ABalanceThatFellBeforeYesBuysNothing()
    {
        var w = Open();
        CurrencyData.fairystone = 250;
        w.Cell(1).BuyBtnClicked();
        CurrencyData.reduceFairystone(100);
        w.Box.YESBtnClicked();

        Assert.Equal(150, CurrencyData.fairystone);
        Assert.False(ItemPriceDoubleData.nowPriceDouble);
    }

    [Fact]
    public void TooFewFairystonesShowTheToastAndNoQuestion()
    {
        var w = Open();
        CurrencyData.fairystone = 199;
        w.Cell(1).BuyBtnClicked();
        Assert.Equal("", w.BoxText);
        Assert.Contains(StoreWorld.Text(TextUnit.defaults.notEnoughFairy), w.Toasts);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void TheTwentyMinuteDoublingGoesForAnAdvertWhileItsAdvertIsDue(bool ready, bool doubled)
    {
        var w = Open();
        ItemPriceDoubleData.canAdShow = true;
        w.Ads.Ready = ready;
        GameData.playTime = 10;
        w.List.SetCell();
        Assert.Equal(StoreWorld.Text(TextUnit.defaults.adShow), w.Cell(0).ItemPriceLabel!.text);

        w.Cell(0).BuyBtnClicked();
        if (ready) w.Ads.End(AdvertResult.Finished);

        Assert.Equal(doubled, ItemPriceDoubleData.nowPriceDouble);
        if (doubled) Assert.Equal(10 + FormulaData.priceDoubleAdInterval, ItemPriceDoubleData.AddAvilableTime);
        if (!ready) Assert.Contains(StoreWorld.Text(TextUnit.defaults.noAds), w.Toasts);
        Assert.Equal("", w.BoxText);
    }

    [Fact]
    public void TheSelectionOutlivesClosingTheStoreAndTheTabClearsIt()
    {
        var w = Open();
        var top = StoreTopControl.current!;
        w.Cell(CoinCell).CellClicked();
        Assert.True(w.Cell(CoinCell).EdgeImage!.ActiveSelf);
        Assert.False(top.TalkObject!.ActiveSelf);
        Assert.Equal("1", top.items[0]!.ItemCountLabel!.text);

        ShopControl.current!.HideUI();
        ShopControl.current.Show();
        Assert.Equal(CoinCell, w.List.selectedCell);
        Assert.True(w.Cell(CoinCell).EdgeImage!.ActiveSelf);

        w.List.luxuryBtnClicked();
        Assert.False(w.Cell(CoinCell).EdgeImage!.ActiveSelf);
        Assert.True(top.TalkObject.ActiveSelf);
        Assert.Equal(StoreWorld.Text(TextUnit.defaults.selectStoreItem), top.ExplainLabel!.text);
    }

    [Fact]
    public void TappingACellSelectsItAndItsButtonAsksForTheAdvert()
    {
        var w = Open();
        // The loading cover goes 2.5 s after the barrier opens.
        w.Run(3);
        w.Tap(w.Cell(StoneCell).GameObject);
        Assert.Equal(StoneCell, w.List.selectedCell);
        Assert.Equal("20", StoreTopControl.current!.items[0]!.ItemCountLabel!.text);

        w.Tap(w.Cell(CoinCell).GameObject.Transform.Children.Single(c => c.GameObject.Name == "BuyBtn").GameObject);
        Assert.Single(w.Ads.Shows);
    }

    [Fact]
    public void TheBalanceFollowsTheWalletOnlyWhileTheStoreIsOpen()
    {
        var w = Open();
        var label = ShopControl.current!.FairystoneLabel!;
        CurrencyData.addFairystone(1234);
        Assert.Equal("1,234", label.text);
        ShopControl.current.HideUI();
        CurrencyData.addFairystone(1);
        Assert.Equal("1,234", label.text);
    }
}
