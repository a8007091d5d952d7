/*
 * Checks the storage panel through its tabs, rows, locks, level-up, stock gauge and explanation,
 * along with the trade row that watches the same stock. The constructor builds the scene and the
 * goods catalogue; tests then set stock, gold or locks in the static data classes, open the panel
 * with Show, act on it, and read back labels, sprites and saved values. What a row or label takes
 * in when it is filled has to be set before Show, while later stock changes go through
 * ItemData.addItem, which open views follow. Tests of real input push touches and step frames
 * instead of calling the click handlers.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Game.Tests.Presentation;
using RizurMart.Mart;
using RizurMart.Presentation;
using RizurMart.Battle;
using RizurMart.Scenes;
using static RizurMart.Mart.totalItems;
using Tab = RizurMart.Mart.ItemListScrollView.currentListType;

namespace RizurMart.Game.Tests.Mart;

/// <summary>
/// The storage panel as the game builds it, in English, over the fixture goods: stage 1 sells the first good
/// of each kind at 100 gold and the first boss's regional good.
/// </summary>
public sealed class StoragePanelTests : StaticStateTest
{
    private readonly PresentationWorld _world;
    private ItemStaticData _catalogue = null!;

    public StoragePanelTests()
    {
        _world = new PresentationWorld();
        // The empty save and the fixture tables go in before the scene is built, and MakeItemDatas
        // runs last, once the bosses and the catalogue component exist.
        SaveData.data = new JsonObject();
        GoodsFixture.UseTables();
        _world.Build(scene =>
        {
            RizurMart.Scenes.BossSceneBuilder.Build(scene);
            _catalogue = scene.CreateObject(nameof(ItemStaticData)).AddComponent<ItemStaticData>();
        });
        _catalogue.MakeItemDatas();
    }

    private static ItemListControl Panel => ItemListControl.current!;
    private static ItemListScrollView List => ItemListScrollView.current!;

    /// <summary>
    /// Rows not in use stay in cells but are inactive, so they are filtered out; the goods come
    /// back in row order.
    /// </summary>
    private static List<totalItems> Shown() => List.cells.Where(c => c.GameObject.ActiveSelf).Select(c => c.currentItem).ToList();

    private static string Text(GKLabel? label) => label!.text;

    /// <summary>
    /// SetValue writes the count of one good, so the stored total is worked out again straight
    /// after it.
    /// </summary>
    private static void Store(totalItems item, int count)
    {
        ItemData.SetValue(item, count);
        ItemData.SetTotalItemCount();
    }

    public static TheoryData<Tab, totalItems, bool> Tabs() => new()
    {
        { Tab.weapon, old_sword, false },
        { Tab.armor, beginners_robe, false },
        { Tab.junky, avoid_monster_potion, false },
        { Tab.accessory, couple_ring, false },
        { Tab.regional, alpine_cheese, true },
    };

    [Theory]
    [MemberData(nameof(Tabs))]
    public void ATabClickListsTheGoodsOfItsKindOnSaleAndHidesTheOtherRows(Tab tab, totalItems first, bool regional)
    {
        Panel.Show();
        // Forgets sounds made while opening, so that the single "btn" checked below belongs to the
        // tab click.
        _world.Audio.Events.Clear();
        Action click = tab switch
        {
            Tab.weapon => List.weaponTabClicked,
            Tab.armor => List.armorTabClicked,
            Tab.junky => List.junkyTabClicked,
            Tab.accessory => List.accessoryTabClicked,
            _ => List.regionalTabClicked,
        };
        click();

        Assert.Equal([first], Shown());
        Assert.Equal(regional, List.cells[0].isRegional);
        Assert.Equal(tab, List.currentType);
        Assert.Equal(["btn"], _world.PlayedClips);
    }

    /// <summary>
    /// The accessory handler is called directly, without tapping its toggle. After the panel is
    /// closed and opened again, the toggles and icon colours must still agree with the remembered
    /// tab.
    /// </summary>
    [Fact]
    public void TheFirstOpeningShowsWeaponsAndTheNextOpeningTheTabLastShown()
    {
        Panel.Show();
        Assert.Equal(Tab.weapon, List.currentType);
        Assert.True(List.weaponToggle!.Value);
        Assert.Equal("Old Sword", Text(List.cells[0].itemNameLabel));

        List.accessoryTabClicked();
        Panel.HideUI();
        Assert.False(Panel.nowShow);
        Panel.Show();

        Assert.Equal(Tab.accessory, List.currentType);
        Assert.Equal([couple_ring], Shown());
        Assert.True(List.accessroyToggle!.Value);
        Assert.False(List.weaponToggle.Value);
        Assert.Equal(StoragePanelBuilder.SelectedIconColor, List.accessoryIcon!.Color);
        Assert.Equal(StoragePanelBuilder.UnSelectedIconColor, List.weaponIcon!.Color);
    }

    [Fact]
    public void TappedTabsKeepExactlyOneOnEvenWhenTheShownTabIsTappedAgain()
    {
        Panel.Show();
        _world.Step();
        UIToggle[] toggles = [List.weaponToggle!, List.armorToggle!, List.junkyToggle!, List.accessroyToggle!, List.regionToggle!];
        // Lists the indexes of the toggles that are on: "0" means weapons alone, "0 1" would mean
        // two on at once, and an empty text none, so one comparison covers all five.
        string On() => string.Join(' ', toggles.Select((t, i) => t.Value ? i : -1).Where(i => i >= 0));

        Tap(List.weaponToggle!.Transform.Position);
        Assert.Equal(("0", Tab.weapon, old_sword), (On(), List.currentType, Shown().Single()));
        Tap(List.armorToggle!.Transform.Position);
        Assert.Equal(("1", Tab.armor, beginners_robe), (On(), List.currentType, Shown().Single()));
        Assert.Equal(AssetCatalog.UI.TabOn, List.armorToggle.GameObject.GetComponent<UISprite>()!.SpriteName);
        Assert.Equal(AssetCatalog.UI.TabOff, List.weaponToggle.GameObject.GetComponent<UISprite>()!.SpriteName);
    }

    /// <summary>
    /// Press and release go in on separate frames at the same screen point, so the input system
    /// sees a tap and not a drag. The position is in UI space and is converted by the UI camera
    /// first.
    /// </summary>
    private void Tap(Vector3 uiPosition)
    {
        var at = _world.Objects.uiRoot.Camera!.UIToScreen(new Vector2(uiPosition.X, uiPosition.Y));
        _world.Scene.Input.PushTouchDown(0, at);
        _world.Step();
        _world.Scene.Input.PushTouchUp(0, at);
        _world.Step();
    }

    [Fact]
    public void TheLargestTabFillsEveryRowAndScrollsByDragWithoutAllocating()
    {
        // Raising the raid puts enough goods on sale to fill all the rows. The sorted lists have
        // to be rebuilt after the change and before Show, or the panel would list the goods of the
        // earlier raid.
        RaidData.currentRaid = StoragePanelBuilder.CellCount;
        _catalogue.MakeSortedItemDatas();
        // Past the bosses' first regeneration (1 s after the start), which writes the save; the next is 10 s away.
        for (int i = 0; i < 90; i++) _world.Step();
        Panel.Show();
        _world.Step();
        Assert.Equal(StoragePanelBuilder.CellCount, Shown().Count);
        Assert.Equal(hellfire_wand, List.cells[^1].currentItem);

        var camera = _world.Objects.uiRoot.Camera!;
        var row = List.cells[2].Transform.Position;
        var at = camera.UIToScreen(new Vector2(row.X, row.Y));
        var content = List.scrollView!.Content!;
        float start = content.LocalPosition.Y;
        _world.Scene.Input.PushTouchDown(0, at);
        _world.Step();
        void Drag(int steps)
        {
            for (int i = 0; i < steps; i++)
            {
                // Each frame lowers the touch's screen Y by 6 while the content's Y rises. The 10
                // and 30 steps together move the finger 240 units, well over the 100 the list must
                // travel.
                at -= new Vector2(0f, 6f);
                _world.Scene.Input.PushTouchMove(0, at);
                _world.Step();
            }
        }
        // These first moves get the drag going outside the measured stretch, so one-time
        // allocations made at its start are not counted against steady scrolling.
        Drag(10);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Drag(30);
        // Read before the release and before the assertions, whose message text allocates. The
        // counter covers the current thread alone, so the stepping must happen on this thread for
        // zero to mean anything.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        _world.Scene.Input.PushTouchUp(0, at);
        _world.Step();

        Assert.True(content.LocalPosition.Y > start + 100f, $"the list moved from {start} to {content.LocalPosition.Y}");
        Assert.Equal(0L, allocated);
    }

    /// <summary>
    /// The price in the catalogue rises to 130 after the row was filled, yet the row keeps 100 in
    /// both its label and itemPrice. Adding 5 makes the count 125, and the 7 short swords must
    /// leave this row alone.
    /// </summary>
    [Fact]
    public void ARowFollowsItsGoodsCountButKeepsThePriceItWasFilledWith()
    {
        Store(old_sword, 120);
        Panel.Show();
        var row = List.cells[0];
        Assert.Equal(("120", "100"), (Text(row.itemCountLabel), Text(row.itemPriceLabel)));

        ItemStaticData.itemActucalPrice[(int)old_sword] = 130;
        ItemData.addItem(old_sword, 5);
        ItemData.addItem(short_sword, 7);

        Assert.Equal(("125", "100"), (Text(row.itemCountLabel), Text(row.itemPriceLabel)));
        Assert.Equal(100, row.itemPrice);
    }

    [Fact]
    public void TheLockButtonFlipsAndSavesTheLockAndPaintsTheRow()
    {
        Panel.Show();
        var row = List.cells[0];

        row.LockBtnClicked();
        // Reads the save itself under the good's enum name, which shows that the click stored the
        // lock and did not merely repaint the row.
        Assert.True(SaveData.getBool(ItemData.category, ItemData.itemLockKey, nameof(old_sword)));
        Assert.Equal((AssetCatalog.Storage.LockOn, StoragePanelBuilder.LockOnColor), (row.LockBtnImage!.SpriteName, row.BackgroundImage!.Color));

        row.LockBtnClicked();
        Assert.False(ItemData.itemLocked(old_sword));
        Assert.Equal((AssetCatalog.Storage.LockOff, Color.White), (row.LockBtnImage.SpriteName, row.BackgroundImage.Color));
    }

    /// <summary>
    /// Both swords are locked, but stage 1 sells the old sword and not the long sword, so the long
    /// sword's lock must survive. Nothing is unlocked while the question is open; the change comes
    /// with YES.
    /// </summary>
    [Fact]
    public void UnlockAllAsksThenUnlocksTheGoodsOnSaleOnlyAndRepaintsTheRows()
    {
        ItemData.setItemLock(old_sword, true);
        ItemData.setItemLock(long_sword, true);
        Panel.Show();
        Assert.True(List.cells[0].locked);

        List.UnLockAllItemsBtnClicked();
        _world.Step();
        var popUp = _world.Objects.popUp;
        Assert.True(popUp.NowThisPanelShow);
        Assert.Equal("Unlock all locked goods?", popUp.ContextLabel!.text);
        Assert.True(ItemData.itemLocked(old_sword));
        popUp.YESBtnClicked();
        _world.Step();

        Assert.False(ItemData.itemLocked(old_sword));
        Assert.True(ItemData.itemLocked(long_sword));
        Assert.False(List.cells[0].locked);
        Assert.Equal(Color.White, List.cells[0].BackgroundImage!.Color);
    }

    /// <summary>
    /// The amount for level 1 is the price of going from level 1 to 2. Gold is set to that price
    /// plus 5, so exactly 5 must remain. Show is called after the purchase in both cases, so the
    /// labels are compared in the same state whether or not the panel was open before.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)] // the level-up tapped before the panel ever opened pays the same
    public void TheLevelUpTakesItsPriceRaisesTheStorageAndShowsTheNextPrice(bool opened)
    {
        if (opened) Panel.Show();
        CurrencyData.gold = FormulaData.StorageUpgradeAmount(1) + 5;
        _world.Audio.Events.Clear();

        Panel.LvUpBtnClicked();

        Assert.Equal(2, ItemData.StorageLv);
        Assert.Equal(5, CurrencyData.gold);
        Assert.Equal(["bossLvUp"], _world.PlayedClips);
        Panel.Show();
        Assert.Equal(FormulaData.StorageUpgradeAmount(2), Panel.upgradeGoldAmount);
        int size = FormulaData.StorageSize(2);
        Assert.Equal(NumberFormat.ToNumString(FormulaData.StorageUpgradeAmount(2), NumberFormat.Type.Long), Text(Panel.upgradeGoldLabel));
        // The text pairs the present size with the gain of the next level, not with the next size
        // itself.
        Assert.Equal($"{size} + {FormulaData.StorageSize(3) - size}", Text(Panel.storageLvUpExplainLabel));
        Assert.Equal("Lv.2", Text(Panel.LvLabel));
        Assert.Equal($"Stored : 0 / {NumberFormat.ToNumString(size, NumberFormat.Type.Long)}", Text(Panel.ItemTotalCountLabel));
    }

    /// <summary>
    /// Gold is one short of the price, the closest failing amount. Level and gold must stay as they
    /// were, and Single demands that exactly one toast is showing.
    /// </summary>
    [Fact]
    public void ALevelUpShortOfGoldOnlySaysSo()
    {
        Panel.Show();
        long price = FormulaData.StorageUpgradeAmount(1);
        CurrencyData.gold = price - 1;

        Panel.LvUpBtnClicked();

        Assert.Equal((1, price - 1), (ItemData.StorageLv, CurrencyData.gold));
        var toast = _world.Objects.toastMessage.toastObjects.Single(t => t.GameObject.ActiveSelf);
        Assert.Equal("Not enough gold!", toast.message!.text);
        Assert.DoesNotContain("bossLvUp", _world.PlayedClips);
    }

    /// <summary>
    /// The second 150 arrives after closing, so the stock is 300 while the label still reads 150: a
    /// hidden panel no longer follows it.
    /// </summary>
    [Fact]
    public void TheStorageLineAndGaugeFollowTheStockWhileOpenAndStopWhenClosed()
    {
        Panel.Show();
        ItemData.addItem(old_sword, 150);
        Assert.Equal(150f / ItemData.StorageSize, Panel.totalItemGage!.Value, 5);
        Assert.StartsWith("Stored : 150 / ", Text(Panel.ItemTotalCountLabel));

        Panel.HideUI();
        ItemData.addItem(old_sword, 150);
        Assert.StartsWith("Stored : 150 / ", Text(Panel.ItemTotalCountLabel));
    }

    /// <summary>
    /// The cost line splits the row's price into base and bonus: 1107 over a base of 100 gives
    /// 1,007, and 151 over 150 gives 1. With no difference the bonus part is left out. A regional
    /// good names its boss in place of "Every boss".
    /// </summary>
    [Theory]
    // good, price shown by the row, regional, cost line, where it is found
    [InlineData(old_sword, 100, false, "100", "Found at : Every boss")]
    [InlineData(old_sword, 1107, false, "100[fff000] + 1,007", "Found at : Every boss")]
    [InlineData(alpine_cheese, 100, true, "100", "Found at : Big Moo")]
    [InlineData(snow_flower, 151, true, "150[fff000] + 1", "Found at : Snowman")]
    public void TheExplanationShowsTheBasePriceWithAnyBonusAndWhereTheGoodIsFound(totalItems good, int price, bool regional,
        string cost, string place)
    {
        ItemExplain.current!.Show(good, price, null, regional);

        Assert.Equal(cost, Text(ItemExplain.current.ItemCostLabel));
        Assert.Equal(place, Text(ItemExplain.current.ItemGetPlaceLabel));
    }

    [Fact]
    public void ARowOpensItsExplanationStackedAndTheCloseMarksItClosed()
    {
        Panel.Show();
        List.cells[0].DetailBtnClicked();
        var explain = ItemExplain.current!;
        Assert.True(explain.nowShow && explain.NowThisPanelShow);
        Assert.Equal("Old Sword", Text(explain.ItemNameLabel));
        Assert.True(explain.isDrillDown);

        explain.HideUI();
        Assert.False(explain.nowShow);
    }

    /// <summary>
    /// Ready means stored is at least wanted, and wanting zero or less is met with an empty stock.
    /// The labels show both numbers as given, even -2.
    /// </summary>
    [Theory]
    // stored, wanted, ready
    [InlineData(4, 5, false)]
    [InlineData(5, 5, true)]
    [InlineData(0, 0, true)] // wanting nothing is ready, though 0 / 0 is undefined
    [InlineData(0, -2, true)]
    public void ATradeRowIsReadyWhenEnoughIsStoredOrNothingIsWanted(int stored, int wanted, bool ready)
    {
        Store(old_sword, stored);
        var cell = TradeCell(wanted);

        Assert.Equal(ready, cell.itemPrepared);
        Assert.Equal((stored.ToString(CultureInfo.InvariantCulture), wanted.ToString(CultureInfo.InvariantCulture)), (Text(cell.ownItemCount), Text(cell.tradeItemCount)));
    }

    /// <summary>
    /// Five short swords must not satisfy a row that wants old swords. The cell is touched twice
    /// because a touch locks without toggling, unlike the lock button of a storage row, which would
    /// be open again after a second click.
    /// </summary>
    [Fact]
    public void ATradeRowFollowsTheStockAndATouchLocksTheGoodForGood()
    {
        var cell = TradeCell(3);
        ItemData.addItem(short_sword, 5);
        Assert.False(cell.itemPrepared);
        ItemData.addItem(old_sword, 3);
        Assert.True(cell.itemPrepared);
        Assert.Equal("3", Text(cell.ownItemCount));

        cell.CellTouched();
        cell.CellTouched();

        Assert.True(ItemData.itemLocked(old_sword));
        Assert.Contains(_world.Objects.toastMessage.toastObjects, t => t.GameObject.ActiveSelf && t.message!.text == "Old Sword is now locked from sale.");
    }

    /// <summary>
    /// Both labels are attached before SetData, which fills them. Name and count are passed as
    /// text, and stock stored beforehand shows at once, so a test calls Store first when it wants a
    /// starting amount.
    /// </summary>
    private ItemTradeCell TradeCell(int wanted)
    {
        var obj = _world.Scene.CreateObject("Trade");
        var cell = obj.AddComponent<ItemTradeCell>();
        cell.ownItemCount = Scenes.UIParts.Label(_world.Scene, obj.Transform, "Own", 0f, 0f, 20f, Color.White, 0);
        cell.tradeItemCount = Scenes.UIParts.Label(_world.Scene, obj.Transform, "Want", 0f, 0f, 20f, Color.White, 0);
        _world.Step();
        cell.SetData(new JsonObject { [ItemTradeCell.nameKey] = "old_sword", [ItemTradeCell.countKey] = wanted.ToString(CultureInfo.InvariantCulture), ["totalCost"] = "0" });
        return cell;
    }
}
