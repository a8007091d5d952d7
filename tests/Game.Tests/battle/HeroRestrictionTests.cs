/*
 * Checks how the hero restriction level is bought and shown. The constructor builds the grade list
 * and the pop-up into one world over an empty save, and each test then sets the wallet with Hold,
 * presses a pay button through Pay and answers the shared message box. Results are read back from
 * the static HeroData, SaveData and CurrencyData, so a test sees what was stored as well as what
 * the widgets display. The last two tests leave payment aside and check which pooled rows the list
 * shows for a range of grades.
 */
using System.Text.Json.Nodes;
using RizurMart.Battle;
using RizurMart.Core;
using RizurMart.Game.Tests.Presentation;
using RizurMart.Presentation;
using RizurMart.Scenes;

namespace RizurMart.Game.Tests.Battle;

/// <summary>The hero grade list and the restriction pop-up as the builder makes them, over the shared message box and toasts.</summary>
public sealed class HeroRestrictionTests : StaticStateTest
{
    private readonly PresentationWorld _world;
    private HeroRestrictControl _popUp = null!;
    private HeroListScrollView _list = null!;

    /// <summary>
    /// The empty save goes in before the build, so the parts are made over a restriction level of 1
    /// and no counted payments.
    /// </summary>
    public HeroRestrictionTests()
    {
        _world = new PresentationWorld();
        SaveData.data = new JsonObject();
        _world.Build(scene =>
        {
            var root = _world.Objects.uiRoot.Transform;
            _list = HeroPartsBuilder.BuildGradeList(scene, root, 0f, 0f, 30);
            _popUp = HeroPartsBuilder.BuildRestrictPopUp(scene, root, 40);
        });
    }

    private PopUp Box => _world.Objects.popUp;

    /// <summary>
    /// Pairs the stored level with the number of fairystone payments. An untouched save reads (1,
    /// 0), which is what the refusal tests expect.
    /// </summary>
    private static (int Level, int FairyCount) Saved =>
        (HeroData.RestrictHeroRichLv, SaveData.getInt(HeroData.category, HeroData.HRFSUCKey));

    private void Open()
    {
        _popUp.ShowHeroRestrictControl(true);
        _world.Run(0.5);
        Assert.True(_popUp.Shown);
    }

    /// <summary>
    /// Only presses the button and lets half a second pass. Nothing is spent until the caller
    /// answers the message box, and a shortfall ends here without a purchase.
    /// </summary>
    private void Pay(bool fairystone)
    {
        if (fairystone) _popUp.RestrictFariyBtnClicked();
        else _popUp.RestrictHerosoulBtnClicked();
        _world.Run(0.5);
    }

    /// <summary>
    /// Adds the difference between the wanted and the present balance, so the wallet ends at
    /// exactly these amounts whatever it held. A lower target adds a negative amount, which is how
    /// a test drains the wallet.
    /// </summary>
    private static void Hold(int fairystones, int heroSouls)
    {
        CurrencyData.addFairystone(fairystones - CurrencyData.fairystone);
        CurrencyData.addHeroSoul(heroSouls - CurrencyData.herosoul);
    }

    [Fact]
    public void OpeningShowsThePricesAndAnEmptyExplanationAndCloseHidesIt()
    {
        Open();
        Assert.Equal(_popUp.fariystoneAmount.ToString(System.Globalization.CultureInfo.InvariantCulture), _popUp.fariystoneAmountLabel!.text);
        Assert.Equal(_popUp.herosoulAmount.ToString(System.Globalization.CultureInfo.InvariantCulture), _popUp.herosoulAmountLabel!.text);
        Assert.Equal("", _popUp.restrictHeroExplain!.text);
        Assert.Equal(1, _popUp.currentHeroRichGrade);

        _popUp.CloseBtnClicked();
        _world.Run(0.5);
        Assert.False(_popUp.Shown);
        Assert.False(_popUp.heroRestrictTween!.GameObject.ActiveSelf);
    }

    [Theory]
    // Confirming raises the level by one; only the fairystone payment is counted under "HRFSUC".
    [InlineData(true, 2, 1)]
    [InlineData(false, 2, 0)]
    public void AConfirmedPaymentRaisesTheLevelOnceAndSpendsItsPrice(bool fairystone, int level, int fairyCount)
    {
        // Five more than each price is held, so a remainder of 5 proves that one price was taken
        // once and the untouched currency still shows its price plus 5.
        Hold(_popUp.fariystoneAmount + 5, _popUp.herosoulAmount + 5);
        Open();
        Pay(fairystone);
        Assert.False(_popUp.Shown);
        Assert.True(Box.NowThisPanelShow);
        Box.YESBtnClicked();

        Assert.Equal((level, fairyCount), Saved);
        Assert.Equal(fairystone ? 5 : _popUp.fariystoneAmount + 5, CurrencyData.fairystone);
        Assert.Equal(fairystone ? _popUp.herosoulAmount + 5 : 5, CurrencyData.herosoul);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void NoSpendsNothing(bool fairystone)
    {
        Hold(_popUp.fariystoneAmount, _popUp.herosoulAmount);
        Pay(fairystone);
        Box.NOBtnClicked();
        Assert.Equal((1, 0), Saved);
        Assert.Equal((_popUp.fariystoneAmount, _popUp.herosoulAmount), (CurrencyData.fairystone, CurrencyData.herosoul));
    }

    /// <summary>
    /// The question waits in the message box, so the wallet can be spent elsewhere before Yes: the level must not
    /// rise on a payment that was refused.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void YesAfterTheWalletRanShortRaisesNothing(bool fairystone)
    {
        Hold(_popUp.fariystoneAmount, _popUp.herosoulAmount);
        Pay(fairystone);
        // Both balances drop to one below the price while the question is open, so Yes has to
        // check the wallet again and take nothing.
        Hold(_popUp.fariystoneAmount - 1, _popUp.herosoulAmount - 1);
        Box.YESBtnClicked();

        Assert.Equal((1, 0), Saved);
        Assert.Equal((_popUp.fariystoneAmount - 1, _popUp.herosoulAmount - 1), (CurrencyData.fairystone, CurrencyData.herosoul));
    }

    [Fact]
    public void AShortfallClosesThePopUpWithItsMessageAndAsksNothing()
    {
        Hold(_popUp.fariystoneAmount - 1, _popUp.herosoulAmount - 1);
        Open();
        Pay(fairystone: false);
        Assert.False(_popUp.Shown);
        Assert.False(Box.NowThisPanelShow);
        Assert.Contains(_world.Objects.toastMessage.toastObjects, t => t.GameObject.ActiveSelf
            && t.message!.text == TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.notEnoughSoul));

        // The two shortfalls report differently: too few hero souls raises a toast and leaves the
        // box closed, while too few fairystones opens the box with a plain OK.
        Pay(fairystone: true);
        Assert.True(Box.NowThisPanelShow);
        Assert.Equal(TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.notEnoughFairy), Box.ContextLabel!.text);
        Box.OKBtnClicked();
        Assert.Equal((1, 0), Saved);
    }

    [Fact]
    public void TheListOfItsOneGradeShowsASingleRowWithoutTheRestrictButton()
    {
        _list.ShowHeroList();
        var shown = _list.PooledItems.Where(c => c.GameObject.ActiveSelf).ToList();
        var row = Assert.Single(shown);
        // The pool holds five rows although one grade is shown, so the other four must stay
        // inactive.
        Assert.Equal(5, _list.PooledItems.Count);
        Assert.False(row.RestrictBtn!.ActiveSelf);
        Assert.Equal("Wealth Rank 0", row.heroLvLabel!.text);
        Assert.Equal("Wallet: 0 - 0", row.heroFundRangeLabel!.text);

        _list.HideHeroList();
        Assert.DoesNotContain(_list.PooledItems, c => c.GameObject.ActiveSelf);
        Assert.False(_list.grid!.ActiveSelf);
    }

    [Fact]
    public void ALongerRangeFillsARowPerGradeGrowingPastThePoolAndMarksTheRestrictedGrade()
    {
        // Two raises take the level from 1 to 3, so grade 3 alone carries the button. Seven grades
        // also need two rows more than the pool's five.
        HeroData.RestrictCurrentHero();
        HeroData.RestrictCurrentHero();
        (_list.firstGrade, _list.lastGrade) = (1, 7);
        _list.ShowHeroList();

        var shown = _list.PooledItems.Where(c => c.GameObject.ActiveSelf).ToList();
        Assert.Equal([1, 2, 3, 4, 5, 6, 7], shown.Select(c => c.currentHeroRichGrade));
        Assert.Equal([3], shown.Where(c => c.RestrictBtn!.ActiveSelf).Select(c => c.currentHeroRichGrade));
        Assert.Equal("Wealth Rank 3", shown[2].heroLvLabel!.text);
    }
}
