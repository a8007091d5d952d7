/*
 * Tests the row of bottom buttons, the screens they open and the folding side list, and how these
 * give way to each other, to panels and to the message box. The constructor builds a world with
 * one extra panel, which shows whether other windows get closed. Most tests send real touches
 * through Tap and then compare Open and On, the names of the visible screens and of the lit
 * toggles. The two are checked separately because a toggle can be lit while its screen stays
 * hidden.
 */
using RizurMart.Core;
using RizurMart.Engine.UI;
using RizurMart.Presentation;
using Owner = RizurMart.Presentation.BottomUIControl.BottomOwner;

namespace RizurMart.Game.Tests.Presentation;

public sealed class BottomBarTests : StaticStateTest
{
    private readonly PresentationWorld _world;
    /// <summary>
    /// Filled by the Build callback in the constructor, so it is set by the time a test body runs.
    /// </summary>
    private UIPanelBack _panel = null!;

    public BottomBarTests()
    {
        _world = new PresentationWorld();
        // The panel has to be listed in uiPanelControl.panels as well as created, so that it
        // counts among the panels that are closed together.
        _world.Build(scene =>
        {
            _panel = Scenes.UIParts.Panel<UIPanelBack>(scene, _world.Objects.uiRoot.Transform, "Panel", 40);
            _world.Objects.uiPanelControl.panels.Add(_panel);
        });
    }

    private BottomUIControl Bar => _world.Objects.bottomUIControl;

    /// <summary>
    /// The enum value is used as an index here and in Screen, so the order of BottomOwner must
    /// match both the button list and the screen list.
    /// </summary>
    private UIToggle Toggle(Owner owner) => Bar.btns[(int)owner]!.toggle!;

    private BottomOwnerScreen Screen(Owner owner) => _world.Objects.bottomScreens[(int)owner];

    /// <summary>
    /// Names come out in enum order, separated by spaces, and the result is empty when nothing
    /// shows. Comparing with a single name therefore also proves that no second screen is open.
    /// </summary>
    private string Open() => string.Join(' ', Enum.GetValues<Owner>().Where(o => Screen(o).nowShow));

    private string On() => string.Join(' ', Enum.GetValues<Owner>().Where(o => Toggle(o).Value));

    // A real tap, so the toolkit's toggle rule applies: the group's other toggle turns off first.
    private void Tap(Owner owner)
    {
        var camera = _world.Objects.uiRoot.Camera!;
        // Touches are given in screen coordinates while the toggle stands in UI space, so its
        // position goes through the UI camera first.
        var at = camera.UIToScreen(new System.Numerics.Vector2(Toggle(owner).Transform.Position.X, Toggle(owner).Transform.Position.Y));
        _world.Scene.Input.PushTouchDown(0, at);
        // Press and release get a step each, so the toolkit sees the finger go down in one frame
        // and up in a later one.
        _world.Step();
        _world.Scene.Input.PushTouchUp(0, at);
        _world.Step();
    }

    [Fact]
    public void TappingAnotherButtonClosesTheOpenScreenAndEveryPanelAndOpensItsOwn()
    {
        Tap(Owner.item);
        _panel.ShowUIDrillDown(null);
        // Drops the sounds of the first tap and the panel, leaving only what the second tap
        // causes. The closing sounds come before the button's own, hence "btn" is expected last.
        _world.Audio.Events.Clear();
        Tap(Owner.boss);

        Assert.Equal("boss", Open());
        Assert.Equal("boss", On());
        Assert.True(Bar.nowShow);
        Assert.Equal(Owner.boss, Bar.currentOwner);
        Assert.False(_panel.NowThisPanelShow);
        Assert.Contains("popup", _world.PlayedClips);
        Assert.Equal("btn", _world.PlayedClips[^1]);
    }

    [Fact]
    public void TheMessageBoxsBlockerKeepsTapsFromTheBar()
    {
        PopUp.Show(null, TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.reward), TextUnit.OK, null);
        // Gives the message box time to open before the tap, which goes through normal input and
        // so can be caught by the blocker.
        _world.Run(0.5);
        Tap(Owner.boss);
        Assert.Equal("", On());
    }

    [Fact]
    public void TappingTheOpenButtonAgainClosesItsScreen()
    {
        Tap(Owner.antique);
        Tap(Owner.antique);
        Assert.Equal("", Open());
        Assert.False(Bar.nowShow);
    }

    [Fact]
    public void TheBackKeyClosesTheOpenScreenAndThenAsksToQuit()
    {
        Tap(Owner.pet);
        _world.PressBack();
        Assert.Equal("", Open());
        Assert.Equal("", On());
        // Checked between the two presses: the first one may only close the screen, and the quit
        // question has to wait for the second.
        Assert.False(_world.Objects.popUp.NowThisPanelShow);

        _world.PressBack();
        Assert.True(_world.Objects.popUp.NowThisPanelShow);
    }

    [Theory]
    [InlineData(Owner.gacha, true)]
    [InlineData(Owner.shop, true)]
    [InlineData(Owner.boss, false)]
    [InlineData(Owner.clerk, false)]
    [InlineData(Owner.item, false)]
    [InlineData(Owner.pet, false)]
    [InlineData(Owner.antique, false)]
    public void ABannedAccountGetsTheBanNoticeInsteadOfTheSummonAndTheStore(Owner owner, bool refused)
    {
        GameData.isBan = true;
        Assert.True(_world.Objects.popUp.NowThisPanelShow); // the ban is announced when it is set
        // The announcement must be dismissed before the tap. Left open, it would block the touch,
        // and the later popup check would see this notice instead of the refusal.
        _world.Objects.popUp.OKBtnClicked();
        _world.Run(0.5);
        Tap(owner);

        Assert.Equal(!refused, Screen(owner).nowShow);
        // Toggle and bar count as on even when the account is refused; only the screen itself
        // stays hidden.
        Assert.True(Toggle(owner).Value);
        Assert.True(Bar.nowShow);
        Assert.Equal(refused, _world.Objects.popUp.NowThisPanelShow);
        if (refused) Assert.Equal(TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.banRestrict), _world.Objects.popUp.ContextLabel!.text);
    }

    [Fact]
    public void UnfoldingTheSideListClosesEveryPanelAndTheBottomScreenFirst()
    {
        var side = _world.Objects.btnContainerControl;
        Tap(Owner.clerk);
        _panel.ShowUI(null);
        side.ShowBtnClicked();

        Assert.Equal("", Open());
        Assert.False(_panel.NowThisPanelShow);
        Assert.True(side.BtnListObject!.ActiveSelf);
        Assert.False(side.ShowBtnObject!.ActiveSelf);

        // The rule also works the other way round: showing a panel folds the list and brings back
        // the button that unfolds it.
        _panel.ShowUI(null);
        Assert.False(side.BtnListObject.ActiveSelf);
        Assert.True(side.ShowBtnObject.ActiveSelf);
    }

    [Fact]
    public void TheSideListsBadgeMirrorsTheBadgesInsideIt()
    {
        var side = _world.Objects.btnContainerControl;
        var a = _world.Scene.CreateObject("a", side.BtnListObject!.Transform, active: false);
        var b = _world.Scene.CreateObject("b", side.BtnListObject.Transform, active: false);
        side.insideBadges.AddRange([a, b]);

        // The outer badge is worked out when CheckAndShowBadge runs, so each change is followed by
        // a call. The sequence covers the first badge alone, the second alone and neither, which
        // shows that any one of them is enough.
        a.SetActive(true);
        side.CheckAndShowBadge();
        Assert.True(side.Badge!.ActiveSelf);
        b.SetActive(true);
        a.SetActive(false);
        side.CheckAndShowBadge();
        Assert.True(side.Badge.ActiveSelf);
        b.SetActive(false);
        side.CheckAndShowBadge();
        Assert.False(side.Badge.ActiveSelf);
    }

    [Fact]
    public void EveryScreenIsTitledInTheCurrentLanguage()
    {
        _world.Step();
        Tap(Owner.boss);
        _world.Step();
        // The expected text is English, so the test depends on English being the language in force
        // after the static reset.
        Assert.Equal("Bosses", Screen(Owner.boss).titleLabel!.text);
    }
}
