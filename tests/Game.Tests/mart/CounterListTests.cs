/*
 * Covers the counter-list panel, whose cells each hold a customer and a clerk or an offer to
 * deploy one. The constructor prepares the static tables, the stock and replacements for the quest
 * log and the relics, then builds the panel. Tests usually go through Open, which sets the
 * deployed clerk and fills the cells, before they press cells, let a sale period pass or deploy
 * the next clerk. Results are read from the static stock, gold and statistics as well as from the
 * cells.
 */
using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Game.Tests.Presentation;
using RizurMart.Mart;
using RizurMart.Scenes;

namespace RizurMart.Game.Tests.Mart;

/// <summary>
/// The counter-list panel as the scene builds it, over the screen services, the fixture tables and a catalogue,
/// with every good stocked, a recording quest log and settable relics. Frames are 0.05 s, one cell step each.
/// </summary>
public sealed class CounterListTests : StaticStateTest
{
    /// <summary>
    /// Enough of every good that a customer's wish can normally be met; tests about shortages lower
    /// it themselves.
    /// </summary>
    private const int Stock = 1000;

    private readonly PresentationWorld _world;
    private readonly CounterListObjects _list;
    private readonly RecordingQuest _quests;
    private readonly FixedAntiques _antiques;

    public CounterListTests()
    {
        _world = new PresentationWorld();
        SaveData.data = new JsonObject();
        GoodsFixture.UseTables();
        RizurMart.Pets.PetData.preparePetData();
        MartData.martLv = 1;
        CounterListObjects? list = null;
        ItemStaticData? catalogue = null;
        RecordingQuest? quests = null;
        FixedAntiques? antiques = null;
        _world.Build(scene =>
        {
            BossSceneBuilder.Build(scene);
            catalogue = scene.CreateObject(nameof(ItemStaticData)).AddComponent<ItemStaticData>();
            // One empty slot per good, so that looking up a symbol finds null instead of running
            // past the array.
            scene.CreateObject(nameof(ItemSymbolImages)).AddComponent<ItemSymbolImages>().itemImages =
                new Engine.Rendering.Sprite?[Enum.GetValues<totalItems>().Length];
            quests = scene.CreateObject(nameof(Progression.QuestControl)).AddComponent<RecordingQuest>();
            antiques = scene.CreateObject(nameof(Progression.AntiqueControl)).AddComponent<FixedAntiques>();
            list = CounterListBuilder.BuildPanel(scene, _world.Objects.uiRoot.Transform, null, active: true);
        });
        // The catalogue can only be filled once the scene has created its component, and the stock
        // is set after that.
        catalogue!.MakeItemDatas();
        foreach (totalItems good in Enum.GetValues<totalItems>()) ItemData.SetValue(good, Stock);
        (_list, _quests, _antiques) = (list!, quests!, antiques!);
    }

    private CounterScrollView Panel => _list.panel;

    private CounterCell Cell(int i) => Panel.cells[i];

    /// <summary>
    /// A staffed cell shows its clerk and a customer and no longer shows the deploy offer.
    /// </summary>
    private static bool Staffed(CounterCell cell) =>
        cell.ClerkImg!.GameObject.ActiveSelf && !cell.deployObject!.ActiveSelf && cell.counterItem!.GameObject.ActiveSelf;

    /// <summary>
    /// The deployed clerk is a zero-based index, so Open(0) gives one staffed cell and Open(2)
    /// gives three. The call to SetCounterData then fills the cells explicitly.
    /// </summary>
    private void Open(int ownClerk)
    {
        ClerkData.ownClerk = ownClerk;
        Panel.SetCounterData();
    }

    /// <summary>
    /// The columns are mart level, deployed clerk, staffed cells and the index of the offered cell,
    /// with -1 for no offer. At level 1 the third staffed cell leaves nothing more to offer.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1, 1)]
    [InlineData(1, 2, 3, -1)]
    [InlineData(2, 1, 2, 2)]
    [InlineData(3, 5, 6, 6)]
    public void TheCellsAreStaffedUpToTheDeployedClerkAndTheNextOneIsOffered(int martLv, int ownClerk, int staffed, int offered)
    {
        MartData.martLv = martLv;
        Open(ownClerk);

        for (int i = 0; i < staffed; i++) Assert.True(Staffed(Cell(i)), $"cell {i} staffed");
        if (offered >= 0)
        {
            var cell = Cell(offered);
            Assert.True(cell.GameObject.ActiveSelf && cell.deployObject!.ActiveSelf && !cell.ClerkImg!.GameObject.ActiveSelf);
            Assert.Equal(FormulaData.ClerkDeployGoldAmount(offered, martLv), cell.goldAmount);
            Assert.Equal(NumberFormat.ToNumString(cell.goldAmount, NumberFormat.Type.Dot), cell.deployGoldLabel!.text);
        }
        // Counts the cells in use. For deployed clerk 5, cells 0 to 5 are staffed and cell 6 is
        // offered, so 7 are set and all later ones must be inactive.
        int set = offered >= 0 ? offered + 1 : staffed;
        Assert.All(Panel.cells.Skip(set), c => Assert.False(c.GameObject.ActiveSelf));
        Assert.Equal((ownClerk + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), Panel.SalableCountersLabel!.text);
    }

    [Fact]
    public void TheClerkRecordsSetterRefreshesThePanelTheGameKeepsSwitchedOff()
    {
        // A separate scene with an inactive panel. The setter has to reach it through
        // CounterScrollView.current, since nothing calls the panel directly.
        var scene = new Scene();
        var root = scene.CreateObject("UI Root");
        var panel = CounterListBuilder.BuildPanel(scene, root.Transform, null, active: false).panel;
        scene.Begin();

        ClerkData.ownClerk = 3;

        Assert.Same(panel, CounterScrollView.current);
        Assert.False(panel.GameObject.ActiveSelf);
        Assert.Equal(3, panel.ownClerk);
        Assert.Equal("4", panel.SalableCountersLabel!.text);
        Assert.Equal(0f, panel.BackgroundPanel!.Alpha);
    }

    [Fact]
    public void MrVedersTapsServeTheDeployedCellsInTurn()
    {
        Open(2);
        var served = new List<int>();
        for (int tap = 0; tap < 5; tap++)
        {
            int before = StatisticsData.itemSellManualyCount;
            Panel.SellByMrVederTouched();
            Assert.Equal(before + 1, StatisticsData.itemSellManualyCount);
            // The cell just served is the one whose customer is hidden. Single requires exactly
            // one, so the wait of 0.25 s below has to bring the customer back before the next tap.
            served.Add(Enumerable.Range(0, 3).Single(i => !Cell(i).counterItem!.GameObject.ActiveSelf));
            // The served customer's successor arrives 0.2 s later.
            _world.Run(0.25);
        }

        Assert.Equal([0, 1, 2, 0, 1], served);
        Assert.Equal(5, _quests.Sum(questSort.sell_direct));
    }

    /// <summary>
    /// The amount sold is the smaller of stock and wish, and 0 for a locked good. Doubling changes
    /// only the money: 4 sold at twice the price give 8 price multiples.
    /// </summary>
    public static TheoryData<int, int, bool, bool, int, int> Sales => new()
    {
        // stock, wish, doubling, locked -> sold, price multiples
        { 3, 5, false, false, 3, 3 },
        { 10, 4, true, false, 4, 8 },
        { 10, 4, false, true, 0, 0 },
        { 0, 4, false, false, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Sales))]
    public void ASaleSellsTheStockUpToTheWishAtThePriceOfTheDay(int stock, int wish, bool doubling, bool locked, int sold, int prices)
    {
        ItemPriceDoubleData.nowPriceDouble = doubling;
        Open(0);
        var cell = Cell(0);
        const totalItems good = totalItems.old_sword;
        ItemData.SetValue(good, stock);
        ItemData.setItemLock(good, locked);
        // Replaces the customer drawn by Open with a known wish, so the outcome does not depend on
        // the draw.
        cell.buyItem.itemKey = good;
        cell.buyItem.itemCount = wish;
        long gold = CurrencyData.gold;

        cell.itemSell();

        Assert.Equal(stock - sold, ItemData.itemCount(good));
        Assert.Equal(sold, StatisticsData.itemSellCount);
        // Gold is compared as a difference from before the sale, and the cast keeps the product in
        // 64 bits.
        Assert.Equal(prices * (long)ItemStaticData.GetItemPrice(good), CurrencyData.gold - gold);
        Assert.Equal(CurrencyData.gold - gold, StatisticsData.totalGetGold);
        Assert.Equal(doubling, cell.NowSpeedDoubleEffect!.ActiveSelf);
        Assert.Equal(locked, cell.LockImage!.ActiveSelf);
        Assert.Equal(sold > 0, cell.getMoneyAnim!.ActiveSelf);
        Assert.False(cell.nowTimeGoOn);

        // The lock flash and the money effect end by themselves.
        _world.Run(1.1);
        Assert.False(cell.LockImage.ActiveSelf);
        Assert.False(cell.getMoneyAnim.ActiveSelf);
    }

    [Fact]
    public void AHeldPressSellsOnceAndAPressBetweenCustomersDoesNothing()
    {
        Open(0);
        var cell = Cell(0);

        cell.CellPress();
        // A second press without a release in between must not sell again.
        cell.CellPress();
        Assert.Equal(1, StatisticsData.itemSellManualyCount);

        cell.CellRelease();
        // The press was released this time, but the next customer has not arrived yet, so the
        // count stays at 1. After 0.25 s the same press sells.
        cell.CellPress();
        cell.CellRelease();
        Assert.Equal(1, StatisticsData.itemSellManualyCount);

        _world.Run(0.25);
        cell.CellPress();
        Assert.Equal(2, StatisticsData.itemSellManualyCount);
    }

    [Fact]
    public void APressWithoutStockSendsTheCustomerAwayCountedAsSentAwayOnlyWhileThePanelIsShown()
    {
        Open(0);
        var cell = Cell(0);
        Panel.ShowCounterBtnClicked();
        ItemData.SetValue(cell.buyItem.itemKey, 0);
        Assert.False(cell.itemSellReady);

        cell.CellPress();
        cell.CellRelease();
        // The first number counts customers sent away by hand and the second those counted as sent
        // away. With the panel hidden, only the first goes on to 2.
        Assert.Equal((1, 1), (StatisticsData.heroOutManualyCount, StatisticsData.heroOutCount));
        Assert.Contains(nameof(RizurMart.Presentation.SfxEffect.heroOut), _world.PlayedClips.Last());

        Panel.HideUI();
        _world.Run(0.25);
        // The new customer may want another good, so the stock is emptied again for whatever is
        // wished now.
        ItemData.SetValue(cell.buyItem.itemKey, 0);
        cell.CellPress();

        Assert.Equal((2, 1), (StatisticsData.heroOutManualyCount, StatisticsData.heroOutCount));
        Assert.Equal(0, StatisticsData.itemSellManualyCount);
        Assert.False(cell.counterItem!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0, 5.0)]
    [InlineData(2, 3.0)]
    public void ThePeriodEndsInStepsOfAFiftiethAfterTheClerksSellTimeLessTheRelic(int relic, double period)
    {
        // The relic is set before the cells open so that the first period already takes it into
        // account: 5 - 2 = 3 seconds.
        _antiques.Effects[antique.decrease_checkout_time] = relic;
        Open(0);
        var cell = Cell(0);
        // Read before the sale, because the customer and the wish are replaced afterwards.
        int wish = cell.buyItem.itemCount;

        // Stops 0.1 s before the end, when nothing may be sold yet. The next 0.15 s carry the
        // clock 0.05 s past it.
        _world.Run(period - 0.1);
        Assert.Equal(0, StatisticsData.itemSellCount);
        Assert.Equal((float)period, cell.sellTime);

        _world.Run(0.15);
        Assert.Equal(wish, StatisticsData.itemSellCount);
        Assert.False(cell.nowTimeGoOn);
    }

    [Fact]
    public void TheSaleQueueRunsEachSaleAtOnce()
    {
        var ran = new List<int>();
        Panel.addSellQueue(() => ran.Add(1));
        Panel.addSellQueue(() => ran.Add(2));

        Assert.Equal([1, 2], ran);
        // Each action has already run when addSellQueue returns, so nothing is left waiting in the
        // queue.
        Assert.Empty(Panel.itemSellQueue);
    }

    [Fact]
    public void DeployingTheOfferedClerkPaysStaffsTheCellAndOffersTheNext()
    {
        Open(0);
        var offered = Cell(1);
        int price = offered.goldAmount;

        // One gold short gives only a toast and no confirmation. The exact price is enough and
        // leaves 0.
        CurrencyData.gold = price - 1;
        offered.DeplayClerkBtnClicked();
        Assert.False(_world.Objects.popUp.NowThisPanelShow);
        Assert.Equal(TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.notEnoughGold),
            _world.Objects.toastMessage.toastObjects[0].message!.text);

        CurrencyData.gold = price;
        offered.DeplayClerkBtnClicked();
        _world.Objects.popUp.YESBtnClicked();

        Assert.Equal(0, CurrencyData.gold);
        Assert.Equal(1, ClerkData.ownClerk);
        // The new clerk index must also reach the save, where it is stored as text.
        Assert.Equal("1", SaveData.getString(ClerkData.category, ClerkData.ownClerksKey));
        Assert.True(Staffed(offered));
        Assert.True(Cell(2).deployObject!.ActiveSelf);
        Assert.Equal("2", Panel.SalableCountersLabel!.text);
    }
}
