/*
 * Exercises the screen that hires the next normal clerk and the selection that puts clerks to work
 * at the counters. The constructor fills the static tables, builds both screens into one scene and
 * points the static hooks at a shared list. The tests then set gold, mart level or hired clerks,
 * open a screen, tap it through its public methods and let time pass before reading panels that
 * open or close. Because the hooks append to a single list, a test can check the order of the
 * outgoing calls as well as their presence.
 */
using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.TouchCamera;
using RizurMart.Game.Tests.Presentation;
using RizurMart.Mart;
using RizurMart.Presentation;
using RizurMart.Scenes;

namespace RizurMart.Game.Tests.Mart;

/// <summary>
/// The hire screen and the clerk selection as the game builds them, over the fixture clerk table (clerk n needs
/// mart level (n - 1) / 15 + 1, special clerks cost 500 fairystones), with a mart camera and a top mask.
/// </summary>
public sealed class ClerkScreensTests : StaticStateTest
{
    private readonly PresentationWorld _world;
    private readonly ClerkScreensObjects _screens;
    private readonly TouchCameraController _martTouch;
    private readonly GameObject _topMask;
    /// <summary>
    /// Log of what the screens ask of the rest of the mart, in call order. An empty list therefore
    /// proves that a tap had no outside effect.
    /// </summary>
    private readonly List<string> _refreshed = new();

    public ClerkScreensTests()
    {
        _world = new PresentationWorld();
        SaveData.data = new JsonObject();
        GoodsFixture.UseTables();
        // The clerk records are made once the fixture tables are in use and before the scene
        // builds the screens that show them.
        MartInsdeData.MakeClerkEachData();
        // The build callback fills locals because C# does not allow readonly fields to be assigned
        // inside a lambda. They are copied to the fields once Build has returned, so the
        // null-forgiving operators rely on the callback having run by then.
        ClerkScreensObjects? screens = null;
        TouchCameraController? touch = null;
        GameObject? mask = null;
        _world.Build(scene =>
        {
            var camera = scene.CreateObject("MartCam").AddComponent<Camera>();
            touch = camera.GameObject.AddComponent<TouchCameraController>();
            scene.CreateObject(nameof(CamControl)).AddComponent<CamControl>().martTouchCam = touch;
            var pool = scene.CreateObject(nameof(ClerkImagePool)).AddComponent<ClerkImagePool>();
            // Normal clerk n sits at index n - 1, as the numbers run from 1 to 75. Special clerks
            // 201 to 223 fill their own array in the same way, so 201 is at index 0.
            pool.ClerkSprites = [.. Enumerable.Range(1, 75).Select(Bust)];
            pool.S_classSprites = [.. Enumerable.Range(201, 23).Select(Bust)];
            // The mask starts inactive, so finding it active later shows that a screen switched it
            // on.
            mask = scene.CreateObject("TopMask", active: false);
            screens = ClerkScreensBuilder.Build(scene, _world.Objects);
        });
        (_screens, _martTouch, _topMask) = (screens!, touch!, mask!);
        ClerkScreenHooks.TopMaskObject = () => _topMask;
        ClerkScreenHooks.CheckAvaliableNewClerk = () => _refreshed.Add("newClerkButton");
        ClerkScreenHooks.ClerkChange = (counter, record) => _refreshed.Add($"counter {counter}: clerk {record.clerkNum}");
        ClerkScreenHooks.DecoObjectColliderEnable = on => _refreshed.Add("decorations " + (on ? "on" : "off"));
    }

    /// <summary>
    /// The sprite name carries the clerk number, which lets a test tell from the name alone whose
    /// picture is shown.
    /// </summary>
    private static Sprite Bust(int clerk) => new("clerks", "clerk " + clerk, default, default);

    private GetNewClerkControl Hire => _screens.getNewClerkControl;

    private ClerkSelectControl Select => _screens.clerkSelectControl;

    /// <summary>
    /// Half a second of scene time lets a panel finish opening or closing. Without it the
    /// assertions could read a half-open state, and a tap could arrive too early.
    /// </summary>
    private void Settle() => _world.Run(0.5);

    private static string Defaults(TextUnit.defaults key, params object[] parameters) =>
        TextUnit.GetText(StringFileName.defaults, key, parameters);

    private static string ClerkName(int n) => TextUnit.GetText(StringFileName.clerkName, n.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>
    /// Reads the clerk numbers from the cells of the current tab, in cell order. The special tab
    /// has its own cell array, and inactive cells are skipped because they may hold no current
    /// clerk.
    /// </summary>
    private List<int> ListedClerks() =>
        Select.currentSort == MartInsdeData.sort.s
            ? [.. Select.sCells.Where(c => c.GameObject.ActiveSelf).Select(c => c._clerkData.clerkNum)]
            : [.. Select.cells.Where(c => c.GameObject.ActiveSelf).Select(c => c._clerkData.clerkNum)];

    /// <summary>
    /// Single throws when the clerk has no active row or has two, so looking a row up also checks
    /// that it is listed exactly once.
    /// </summary>
    private SClerkCell SpecialRow(int clerkNum) => Select.sCells.Single(c => c.GameObject.ActiveSelf && c._clerkData.clerkNum == clerkNum);

    /// <summary>
    /// Clerk 15 is the last at level 1, giving 14 × 1 × 10000 = 140000. Clerk 16 needs level 2,
    /// giving 15 × 4 × 10000 = 600000, and clerk 75 needs level 5, giving 74 × 25 × 10000 =
    /// 18500000.
    /// </summary>
    [Theory]
    // clerk, its price: (clerk - 1) × (its mart level)² × 10000
    [InlineData(2, 10000)]
    [InlineData(15, 140000)]
    [InlineData(16, 600000)]
    [InlineData(75, 18500000)]
    public void TheHirePriceIsTheNextClerksFormulaPrice(int clerk, int price)
    {
        // Level 7 is above what clerk 75 needs and differs from the level of every row, so a price
        // worked out from the mart's current level would fail.
        FormulaData.martLvSource = () => 7;
        Hire.Show(clerk);

        Assert.Equal(price, Hire.hirePrice);
        Assert.Equal(NumberFormat.ToNumString(price, NumberFormat.Type.Long), Hire.HirePriceLabel!.text);
    }

    [Fact]
    public void HiringPaysNamesTheClerkClosesAndIgnoresASecondTap()
    {
        // Clerk 2 costs 10000. The row starts grey at 4000, and the 6000 added later brings the
        // gold to exactly the price, which must be enough.
        CurrencyData.gold = 4000;
        Hire.Show(2);
        Settle();
        Assert.True(Hire.NowThisPanelShow && _topMask.ActiveSelf);
        Assert.False(_martTouch.Enabled);
        Assert.Equal(GetNewClerkControl.DisabledColor, Hire.HireBtnImage!.Color);

        Hire.HireBtnClicked();
        Assert.Equal(1, MartInsdeData.CurrentClerkNum);

        // The price row whitens the moment the gold reaches the price.
        CurrencyData.addGold(6000);
        Assert.Equal(Color.White, Hire.HireBtnImage.Color);
        Assert.Equal(Color.White, Hire.GoldImage!.Color);

        Hire.HireBtnClicked();
        // The first accepted tap leaves 0 gold. This refill could pay the price again, so the
        // second tap has to be refused because the screen is closing and not for lack of money.
        CurrencyData.addGold(100000);
        Hire.HireBtnClicked();
        Settle();

        Assert.Equal(2, MartInsdeData.CurrentClerkNum);
        Assert.Equal(100000, CurrencyData.gold);
        Assert.Equal(Defaults(TextUnit.defaults.newClerkMessage, ClerkName(2)), _world.Objects.toastMessage.toastObjects[0].message!.text);
        Assert.Equal(["newClerkButton"], _refreshed);
        Assert.False(Hire.NowThisPanelShow);
        Assert.False(_topMask.ActiveSelf);
        Assert.True(_martTouch.Enabled);

        // Paying greyed the row; gold changes after closing no longer reach it.
        CurrencyData.addGold(1_000_000);
        Assert.Equal(GetNewClerkControl.DisabledColor, Hire.HireBtnImage.Color);
    }

    /// <summary>
    /// What can change between opening the hire screen and tapping its button. Each case breaks a
    /// different condition for hiring while the screen still shows the old state.
    /// </summary>
    public enum Stale { MartLevelTooLow, NumberAlreadyHired, GoldSpentMeanwhile }

    [Theory]
    [InlineData(Stale.MartLevelTooLow)]
    [InlineData(Stale.NumberAlreadyHired)]
    [InlineData(Stale.GoldSpentMeanwhile)]
    public void TheHireTapChecksAgainWhatTheScreenShowed(Stale change)
    {
        // Everything allows clerk 16 at first: the gold covers 600000, the mart has the needed
        // level 2 and 15 clerks are hired. Each case then spoils one condition; spending 500000,
        // for example, leaves 500000, which is too little.
        CurrencyData.gold = 1_000_000;
        FormulaData.martLvSource = () => 2;
        MartInsdeData.CurrentClerkNum = 15;
        Hire.Show(16);
        Settle();
        switch (change)
        {
            case Stale.MartLevelTooLow: FormulaData.martLvSource = () => 1; break;
            case Stale.NumberAlreadyHired: MartInsdeData.CurrentClerkNum = 16; break;
            case Stale.GoldSpentMeanwhile: CurrencyData.reduceGold(500_000); break;
        }
        // Taken after the change, so that the comparison below measures only what the tap itself
        // does.
        long gold = CurrencyData.gold;
        int hired = MartInsdeData.CurrentClerkNum;

        Hire.HireBtnClicked();

        Assert.Equal((gold, hired), (CurrencyData.gold, MartInsdeData.CurrentClerkNum));
        Assert.True(Hire.NowThisPanelShow);
        Assert.Empty(_refreshed);
    }

    [Fact]
    public void AClerkBeyondTheMartLevelShowsTheLevelInsteadOfTheButton()
    {
        // Gold is far above the price, which leaves the mart level as the only obstacle. Clerk 16
        // needs (16 - 1) / 15 + 1 = 2, and that number is expected in the label.
        CurrencyData.gold = 1_000_000_000;
        MartInsdeData.CurrentClerkNum = 15;
        Hire.Show(16);
        Settle();

        Assert.False(Hire.HireBtnImage!.GameObject.ActiveSelf);
        Assert.True(Hire.needMartLvLabel!.GameObject.ActiveSelf);
        Assert.Equal(Defaults(TextUnit.defaults.checkMartLv, 2), Hire.needMartLvLabel.text);
        // The button is hidden, but its handler can still be called directly, so it has to refuse
        // by itself.
        Hire.HireBtnClicked();
        Assert.Equal(15, MartInsdeData.CurrentClerkNum);
    }

    [Fact]
    public void NoHireScreenOpensPastTheLastNormalClerk()
    {
        // Clerk 75 is the last normal clerk, so there is no clerk 76 to offer. Neither the panel
        // nor the mask may appear.
        MartInsdeData.CurrentClerkNum = 75;
        Hire.Show(76);
        Settle();

        Assert.False(Hire.NowThisPanelShow);
        Assert.False(_topMask.ActiveSelf);
    }

    [Fact]
    public void TheListHidesUnhiredClerksAndClerksWorkingAtAnyCounter()
    {
        MartInsdeData.CurrentClerkNum = 27;
        // The arguments are the clerk and then the counter. Clerk 2 goes to counter 1 and clerk 26
        // to counter 3, one on each of two tabs.
        MartInsdeData.setWorkingClerks(2, 1);
        MartInsdeData.setWorkingClerks(26, 3);

        Select.ShowSelectControl(1);
        // The expected numbers are 3 to 25. Clerks 1, 2 and 26 are at work, and 27 is on the next
        // tab. Clerk 2 appears in the current-clerk area instead, because the selection was opened
        // for its counter.
        Assert.Equal([3, .. Enumerable.Range(4, 22)], ListedClerks());
        Assert.Equal(ClerkExplainString.getClerkExplainString(MartInsdeData.getClerkEachData(2)), Select.currentClerkExplain!.text);
        Assert.Equal("clerk 2", Select.currentClerkImage!.Sprite?.Name);

        Select.sortBBtnClicked();
        Assert.Equal([27], ListedClerks());
        Select.sortABtnClicked();
        Assert.Empty(ListedClerks());
    }

    [Fact]
    public void SpecialRowsKeepTheirOrderAndOnlyTheEventClerksAreNotForSale()
    {
        // Clerks 216 and 222 are both owned, but 222 then works at counter 2. Only 216 should
        // remain in the list, which shows that the working rule holds for special clerks too.
        MartInsdeData.addSClerk(MartInsdeData.getSClerkEachDAta(216));
        MartInsdeData.addSClerk(MartInsdeData.getSClerkEachDAta(222));
        MartInsdeData.setWorkingClerks(222, 2);

        Select.ShowSelectControl(0);
        Select.sortSBtnClicked();

        // The order is compared exactly: the three clerks for sale, then the owned 216, then the
        // event clerk 210.
        Assert.Equal([215, 220, 223, 216, 210], ListedClerks());
        Assert.False(Select.table!.GameObject.ActiveSelf);
        foreach (int forSale in new[] { 215, 220, 223 })
        {
            var row = SpecialRow(forSale);
            Assert.True(row.HireBtnObject!.ActiveSelf && !row.PackageLabel!.GameObject.ActiveSelf && !row.ChangeClerkBtnObject!.ActiveSelf);
            Assert.Equal("500", row.fairyAmountLabel!.text);
        }
        var eventOnly = SpecialRow(210);
        // An event clerk keeps the hire area but shows a label there in place of the button, so
        // both the parent and the label have to be active.
        Assert.True(eventOnly.HireObject!.ActiveSelf && eventOnly.PackageLabel!.GameObject.ActiveSelf);
        Assert.False(eventOnly.HireBtnObject!.ActiveSelf);
        Assert.Equal(Defaults(TextUnit.defaults.event5Only), eventOnly.PackageLabel.text);
        // 216 can only be received; owned, it is put to work like any other.
        var received = SpecialRow(216);
        Assert.True(received.ChangeClerkBtnObject!.ActiveSelf);
        Assert.False(received.HireObject!.ActiveSelf);
    }

    [Fact]
    public void BuyingASpecialClerkTurnsItsRowIntoAnOwnedRowAndKeepsTheTab()
    {
        // One clerk costs 500, so 600 leaves 100, and the fairystone label must show the new
        // amount while the panel stays open.
        CurrencyData.fairystone = 600;
        Select.ShowSelectControl(0);
        Select.sortSBtnClicked();
        // The tap only brings up a confirmation. The purchase needs the YES tap further down.
        SpecialRow(215).HireBtnClicked();
        Settle();
        Assert.Equal(Defaults(TextUnit.defaults.deployNewClerk), _world.Objects.popUp.ContextLabel!.text);

        _world.Objects.popUp.YESBtnClicked();
        Settle();

        Assert.Equal(100, CurrencyData.fairystone);
        Assert.Equal([215], MartInsdeData.OwnedSClerks.Select(c => c.clerkNum));
        // The row is looked up again by clerk number, since the refreshed list may show the clerk
        // in a different cell.
        Assert.True(SpecialRow(215).ChangeClerkBtnObject!.ActiveSelf);
        Assert.Equal(NumberFormat.ToNumString(100, NumberFormat.Type.Dot), Select.FairystoneLabel!.text);
        Assert.True(Select.NowThisPanelShow);
        Assert.Equal(MartInsdeData.sort.s, Select.currentSort);

        // Closed and opened again, the selection is still on the special tab.
        Select.HideUI();
        Settle();
        Select.ShowSelectControl(0);
        Assert.Equal(MartInsdeData.sort.s, Select.currentSort);
        Assert.Equal(AssetCatalog.UI.TabOn, Select.sortingBtn!.backImages[3].SpriteName);
    }

    [Fact]
    public void ASpecialClerkIsNotBoughtWithTooFewFairystones()
    {
        // One fairystone below the price of 500, the closest amount that must be refused. Going
        // through the tap and the YES may neither take stones nor add the clerk.
        CurrencyData.fairystone = 499;
        Select.ShowSelectControl(0);
        Select.sortSBtnClicked();
        SpecialRow(220).HireBtnClicked();
        Settle();
        _world.Objects.popUp.YESBtnClicked();
        Settle();

        Assert.Equal(499, CurrencyData.fairystone);
        Assert.Empty(MartInsdeData.OwnedSClerks);
        Assert.Equal(Defaults(TextUnit.defaults.notEnoughFairy), _world.Objects.toastMessage.toastObjects[0].message!.text);
        Assert.True(SpecialRow(220).HireBtnObject!.ActiveSelf);
    }

    [Fact]
    public void ACounterWithoutAClerkShowsAnEmptyAreaAndTakesTheChosenClerk()
    {
        // Of the three hired clerks, 1 and 2 are at work at counters 0 and 1, so only clerk 3 can
        // be chosen for counter 2.
        MartInsdeData.CurrentClerkNum = 3;
        MartInsdeData.setWorkingClerks(2, 1);

        Select.ShowSelectControl(2);
        Settle();
        Assert.Null(Select.currentClerkImage!.Sprite);
        Assert.Equal("", Select.currentClerkExplain!.text);
        Assert.Equal([3], ListedClerks());

        Select.cells.Single(c => c.GameObject.ActiveSelf).clerkClicked();
        // A second tap while the selection closes must change nothing. If it were accepted, the
        // log would hold another counter entry.
        Select.cells[0].clerkClicked();
        Settle();

        // The index is the counter and the value the clerk, with 0 for a counter that has none.
        Assert.Equal([1, 2, 3, 0, 0], MartInsdeData.workingClerks);
        // The order matters: the decorations' colliders go off before the counter gets its clerk
        // and come back on only afterwards.
        Assert.Equal(["decorations off", "counter 2: clerk 3", "decorations on"], _refreshed);
        Assert.False(Select.NowThisPanelShow);
        Assert.False(_topMask.ActiveSelf);
        Assert.True(_martTouch.Enabled);
    }
}
