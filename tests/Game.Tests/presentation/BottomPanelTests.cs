/*
 * Tests the panel that slides in with up to four action buttons for a selected building. Each test
 * passes a list of BottomBtnData to SetBottomPanel and reads the buttons, price labels and flags
 * that result. Slides need simulated time, so position checks come after a run of SlideTime plus
 * one frame. A request made while the panel is shown is kept until the old content has slid out.
 */
using RizurMart.Core;
using RizurMart.Mart;
using RizurMart.Presentation;
using RizurMart.Scenes;

namespace RizurMart.Game.Tests.Presentation;

/// <summary>The building action panel as the scene builds it.</summary>
public sealed class BottomPanelTests : StaticStateTest
{
    private readonly PresentationWorld _world;

    // Built in the constructor, after the base has reset the statics.
    public BottomPanelTests() => _world = new PresentationWorld().Build();

    private BottomPanel Panel => _world.Objects.bottomPanel;

    /// <summary>
    /// Makes a button request without an action, in gold unless told otherwise; enough for tests
    /// that look only at prices and visibility.
    /// </summary>
    private static BottomBtnData Priced(long amount, CurrencyData.CurrencyType type = CurrencyData.CurrencyType.gold) =>
        new() { currencyAmount = amount, currencyType = type, titleText = TextUnit.Yes };

    [Fact]
    public void APriceEqualToTheGoldInHandShowsAsNotEnoughAndOneGoldMoreAsGold()
    {
        // Relies on the purse being empty after the static reset. With 500 in hand a price of 500
        // is still refused, so the comparison is strict.
        CurrencyData.addGold(500);
        Panel.SetBottomPanel(TextUnit.OK, Building.goods_store, [Priced(500)]);
        var label = Panel.btns[0].btnCurrencyLabel!;
        Assert.Equal("500", label.text);
        Assert.Equal(BottomPanelSceneBuilder.NotEnoughColor, label.label!.Color);

        // The label turns to the gold colour without another SetBottomPanel call, so a shown price
        // follows changes in the purse.
        CurrencyData.addGold(1);
        Assert.Equal(BottomPanelSceneBuilder.GoldColor, label.label.Color);
        Assert.Equal(AssetCatalog.UI.CurrencyGold, Panel.btns[0].currencyImg!.SpriteName);
    }

    [Fact]
    public void ButtonsBeyondTheRequestAreSwitchedOffAndAFreeButtonShowsNoPrice()
    {
        Panel.SetBottomPanel(TextUnit.OK, Building.bank_branch, [Priced(0), Priced(3, CurrencyData.CurrencyType.fairystone)]);
        // Two requests fill the first two of the four buttons. The amount 0 marks a free button,
        // which stays active but hides its price label.
        Assert.Equal([true, true, false, false], Panel.btns.Select(b => b.GameObject.ActiveSelf));
        Assert.False(Panel.btns[0].btnCurrencyLabel!.GameObject.ActiveSelf);
        Assert.Equal(AssetCatalog.UI.CurrencyFairystone, Panel.btns[1].currencyImg!.SpriteName);
    }

    [Fact]
    public void AnotherBuildingWhileShownSlidesOutFirstAndComesBackWithTheNewButtons()
    {
        Panel.SetBottomPanel(TextUnit.OK, Building.goods_store, [Priced(1)]);
        // The extra frame makes sure the slide has ended, since its last step may fall just after
        // SlideTime.
        _world.Run(BottomPanelSceneBuilder.SlideTime + PresentationWorld.Frame);
        Assert.Equal(BottomPanelSceneBuilder.ShownY, Panel.Transform.LocalPosition.Y, 0.01f);

        Panel.SetBottomPanel(TextUnit.Yes, Building.pet_house, [Priced(2), Priced(3)]);
        // The second request only starts the slide out: showAgain marks it as waiting, and the
        // single old button stays until the panel is out of view.
        Assert.False(Panel.nowShow);
        Assert.True(Panel.showAgain);
        Assert.Equal([true, false, false, false], Panel.btns.Select(b => b.GameObject.ActiveSelf));

        // The end of the slide out brings the kept request back in.
        _world.Run(BottomPanelSceneBuilder.SlideTime + PresentationWorld.Frame);
        Assert.True(Panel.nowShow);
        Assert.False(Panel.showAgain);
        Assert.Equal(Building.pet_house, Panel.currentSelectedBuilding);
        Assert.Equal([true, true, false, false], Panel.btns.Select(b => b.GameObject.ActiveSelf));
        // nowShow was already true one slide earlier, so the flag does not tell that the panel has
        // arrived; the position needs this second run.
        _world.Run(BottomPanelSceneBuilder.SlideTime + PresentationWorld.Frame);
        Assert.Equal(BottomPanelSceneBuilder.ShownY, Panel.Transform.LocalPosition.Y, 0.01f);
    }

    [Fact]
    public void AButtonRunsItsActionAndSlidesThePanelOut()
    {
        int ran = 0;
        Panel.SetBottomPanel(TextUnit.OK, Building.main_house, [new BottomBtnData { action = () => ran++ }]);
        // Calls the handler directly, without a touch. The action must run exactly once, and the
        // panel counts as hidden at once, before any time has passed.
        Panel.btns[0].BtnClicked();
        Assert.Equal(1, ran);
        Assert.False(Panel.nowShow);
    }
}
