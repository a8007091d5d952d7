/*
 * Drives the village's name banner, its upgrade bar and its upgrade panel through the objects the
 * roster builder makes, with a simulated clock in place of real frames. The constructor builds one
 * world per test and keeps the roster; each test then calls a widget, lets the world run for part
 * or all of a tween, and reads object states and label texts. Callbacks handed to the widgets add
 * a word to a shared list, so a test can tell which of them ran and how often. The last test
 * builds the village into a second world and checks its set of buildings.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Game.Tests.Presentation;
using RizurMart.Mart;
using RizurMart.Presentation;
using RizurMart.Scenes;

namespace RizurMart.Game.Tests.Mart;

/// <summary>The village's name banner, upgrade panel and upgrade progress bar as the roster builder makes them.</summary>
public sealed class VillageWidgetsTests : StaticStateTest
{
    private readonly PresentationWorld _world;
    private readonly RosterObjects _roster;
    /// <summary>
    /// Filled by the callbacks in the order they run. Comparing the whole list catches a missing
    /// call as well as a doubled one.
    /// </summary>
    private readonly List<string> _ran = new();

    public VillageWidgetsTests()
    {
        _world = new PresentationWorld();
        // An empty save goes in before the build, so the widgets do not start from a previous
        // test's data.
        SaveData.data = new JsonObject();
        RosterObjects? roster = null;
        // The roster is caught in a local because the build callback hands nothing back; it must
        // have run by the time the next line reads it.
        _world.Build(scene => roster = RosterScreensBuilder.Build(scene, _world.Objects.uiRoot.Transform, PresentationSceneBuilder.ScreenDepth));
        _roster = roster!;
    }

    private BuildingUpgradeProgressBar Bar => _roster.buildingUpgradeProgressBar;

    private BuildingNameUI Banner => _roster.buildingName;

    private PopUp Box => _world.Objects.popUp;

    /// <summary>
    /// Half a second outlasts the hide tweens, which the tests below place between 0.2 and 0.4
    /// seconds.
    /// </summary>
    private void Settle() => _world.Run(0.5);

    private static string Defaults(TextUnit.defaults key) => TextUnit.GetText(StringFileName.defaults, key);

    [Theory]
    [InlineData(61L, 2)]
    [InlineData(60L, 1)]
    [InlineData(1L, 1)]
    [InlineData(0L, 0)]
    public void FinishingNowCostsAFairystonePerStartedMinute(long seconds, int stones)
    {
        // The price is the seconds divided by 60 and rounded up: 61 gives 2, 60 gives 1, 1 still
        // gives 1, and 0 costs nothing.
        Bar.remainTime(seconds);

        Assert.Equal(stones, Bar.immediatelyCompleteAmount);
        Assert.Equal(stones.ToString(System.Globalization.CultureInfo.InvariantCulture), Bar.immediatelyCompleteAmountLabel!.text);
        Assert.Equal(NumberFormat.secToStringShort(seconds), Bar.upgradeRemainTimeLabel!.text);
    }

    /// <summary>
    /// The cost is 2 stones in each row, since the test sets 61 seconds. The last row has enough
    /// when asked but has dropped to 1 by the time YES is tapped.
    /// </summary>
    public static TheoryData<int, int, bool> Wallets => new()
    {
        // stones at the request, stones when YES is tapped, finished
        { 1, 1, false },
        { 2, 2, true },
        { 5, 1, false },
    };

    [Theory]
    [MemberData(nameof(Wallets))]
    public void FinishingNowAsksThenTakesTheStonesOnlyWhenTheWalletStillHoldsThem(int atRequest, int atYes, bool finished)
    {
        Bar.Show(() => _ran.Add("finished"));
        Bar.remainTime(61);
        CurrencyData.fairystone = atRequest;

        Bar.immediatelyCompleteBtnClicked();
        Settle();
        Assert.True(Box.NowThisPanelShow);
        // Too few stones at the request brings the shortage text straight away, so there is no
        // question to answer and YES is not tapped.
        if (atRequest < Bar.immediatelyCompleteAmount)
        {
            Assert.Equal(Defaults(TextUnit.defaults.notEnoughFairy), Box.ContextLabel!.text);
        }
        else
        {
            Assert.Equal(Defaults(TextUnit.defaults.immediatelyComplete), Box.TitleLabel!.text);
            Assert.Equal(Defaults(TextUnit.defaults.immediatelyComplete_fairy), Box.ContextLabel!.text);
            CurrencyData.fairystone = atYes;
            Box.YESBtnClicked();
            Settle();
            // The wallet is read again on YES, and a shortage found then reuses the same box.
            if (!finished) Assert.Equal(Defaults(TextUnit.defaults.notEnoughFairy), Box.ContextLabel.text);
        }

        Assert.Equal(finished ? ["finished"] : [], _ran);
        // A finished upgrade takes 2 of 2 and leaves 0. A refused one takes nothing: 1 stays 1,
        // and the wallet lowered from 5 to 1 stays at 1.
        Assert.Equal(finished ? 0 : Math.Min(atRequest, atYes), CurrencyData.fairystone);
    }

    [Fact]
    public void TheBarShowsOnceKeepsItsFirstActionAndHidesAfterItsTween()
    {
        var barObject = Bar.BuildingUpgradeBarObject!;
        Bar.Show(() => _ran.Add("first"));
        Bar.Show(() => _ran.Add("second"));
        Assert.True(barObject.ActiveSelf);
        // Calling the stored action directly shows which callback the bar holds: the second Show
        // must not have replaced it.
        Bar.immediatelyCompleteAction!();
        Assert.Equal(["first"], _ran);

        Bar.value = 0.4f;
        Assert.Equal(0.4f, Bar.value);
        Assert.Equal(0.4f, Bar.upgradeRemainTimeSlider!.Value);

        Bar.Hide();
        _world.Run(0.2);
        Assert.True(barObject.ActiveSelf);
        _world.Run(0.2);
        Assert.False(barObject.ActiveSelf);
    }

    [Fact]
    public void HidingAHiddenBarDoesNothing()
    {
        var barObject = Bar.BuildingUpgradeBarObject!;
        // The object is switched on without Show, so the bar does not count as shown. A Hide that
        // skipped that check would switch it off once the tween ended.
        barObject.SetActive(true);
        Bar.Hide();
        Settle();
        Assert.True(barObject.ActiveSelf);
    }

    [Fact]
    public void ASecondBannerShowChangesNothingAndAHideGoesAfterItsTween()
    {
        var banner = Banner.BuildingObject!;
        BuildingNameUI.Show("Bank");
        BuildingNameUI.Show("Pet House");
        Assert.True(banner.ActiveSelf && Banner.nowShow);
        Assert.Equal("Bank", Banner.buildingName!.text);

        BuildingNameUI.Hide();
        Assert.False(Banner.nowShow);
        _world.Run(0.2);
        Assert.True(banner.ActiveSelf);
        _world.Run(0.2);
        Assert.False(banner.ActiveSelf);
    }

    [Fact]
    public void ABannerShownRightAfterAHideStaysUp()
    {
        BuildingNameUI.Show("Bank");
        BuildingNameUI.Hide();
        // A tenth of a second is still inside the hide tween. The new Show has to cancel the
        // switch-off waiting at its end, or the banner would vanish during Settle.
        _world.Run(0.1);
        BuildingNameUI.Show("Pet House");
        Settle();

        Assert.True(Banner.BuildingObject!.ActiveSelf);
        Assert.Equal("Pet House", Banner.buildingName!.text);
    }

    [Fact]
    public void TheUpgradePanelPopsUpRunsItsUpgradeAndShrinksAway()
    {
        var panel = _roster.buildingUpgradePanel;
        var view = panel.tween!.Transform;
        // Clicked before any data is shown, this must neither throw nor run anything; the single
        // entry checked below depends on it.
        panel.UpgradeBtnClicked();
        panel.ShowData(Building.bank_branch, "Bank", 2, 60, 1000, () => _ran.Add("upgrade"));
        Settle();
        Assert.Equal(Vector3.One, view.LocalScale);

        panel.UpgradeBtnClicked();
        Assert.Equal(["upgrade"], _ran);

        panel.HidePanel();
        Settle();
        Assert.Equal(0f, view.LocalScale.X);
    }

    [Fact]
    public void TheVillageHasEveryKindOfBuildingAndTheCustomerCentreIsReachable()
    {
        BuildingBase[] buildings = [];
        var world = new PresentationWorld();
        world.Scene.Services.Sprites = new WorldSceneBuilderTests.StandInSprites();
        world.Build(scene => buildings = RosterScreensBuilder.BuildVillage(scene, null, Vector3.Zero, 2f));

        // Comparing sequences checks the order too: one building for each enum value up to
        // warp_zone_1, in value order, with none doubled.
        Assert.Equal(Enum.GetValues<Building>().Where(b => b <= Building.warp_zone_1), buildings.Select(b => b.currentBuilding));
        Assert.Same(buildings.Single(b => b.currentBuilding == Building.customer_center).GameObject, CustomerCenter.current!.GameObject);
    }
}
