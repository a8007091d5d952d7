using System.Globalization;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Battle;

/// <summary>
/// The pop-up that raises the rich-hero restriction by one level, paid with fairystones or with hero souls.
/// A shortfall closes it with the shortfall message; a confirmed payment raises the level only when the
/// currency could really be taken at that moment.
/// </summary>
public class HeroRestrictControl : Component
{
    /// <summary>The one restriction pop-up of the scene.</summary>
    public static HeroRestrictControl? current;

    static HeroRestrictControl() => StaticResets.Register(static () => current = null);

    /// <summary>The price of one restriction in fairystones and in hero souls.</summary>
    public int fariystoneAmount = 100;
    public int herosoulAmount = 1000;
    public GKLabel? fariystoneAmountLabel;
    public GKLabel? herosoulAmountLabel;
    public GKLabel? restrictHeroExplain;
    /// <summary>Opens the pop-up when played forward and closes it backward.</summary>
    public UITweener? heroRestrictTween;

    public int currentHeroRichGrade;
    public int fariystoneUseCount;

    private Action? _payFairystone, _payHeroSoul, _hideClosed;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    protected override void OnStart()
    {
        base.OnStart();
        heroRestrictTween?.Finished.Add(_hideClosed ??= HideClosed);
    }

    /// <summary>Opens the pop-up with the prices and the saved counts, or closes it.</summary>
    public void ShowHeroRestrictControl(bool show)
    {
        if (show)
        {
            fariystoneUseCount = HeroData.heroRestrictFariystoneUseCount;
            currentHeroRichGrade = HeroData.RestrictHeroRichLv;
            if (fariystoneAmountLabel != null) fariystoneAmountLabel.text = fariystoneAmount.ToString(CultureInfo.InvariantCulture);
            if (herosoulAmountLabel != null) herosoulAmountLabel.text = herosoulAmount.ToString(CultureInfo.InvariantCulture);
            if (restrictHeroExplain != null) restrictHeroExplain.text = "";
            if (heroRestrictTween == null) return;
            heroRestrictTween.GameObject.SetActive(true);
            heroRestrictTween.ResetToBeginning();
            heroRestrictTween.PlayForward();
        }
        else
        {
            heroRestrictTween?.PlayReverse();
        }
    }

    // A closed pop-up leaves the screen rather than standing at scale 0.
    private void HideClosed()
    {
        if (heroRestrictTween is { IsForward: false } tween) tween.GameObject.SetActive(false);
    }

    /// <summary>Whether the pop-up is open or opening.</summary>
    public bool Shown => heroRestrictTween is { IsForward: true } tween && tween.GameObject.ActiveInHierarchy;

    public void CloseBtnClicked() => ShowHeroRestrictControl(false);

    /// <summary>Asks to pay in fairystones, or shows that they are short.</summary>
    public void RestrictFariyBtnClicked()
    {
        ShowHeroRestrictControl(false);
        if (!CurrencyData.checkFairystone(fariystoneAmount))
        {
            PopUp.NotEnoughFairyStone(null);
            return;
        }
        PopUp.Show(null, null, TextUnit.Yes, _payFairystone ??= PayFairystone, TextUnit.No, null);
    }

    /// <summary>Asks to pay in hero souls, or shows that they are short.</summary>
    public void RestrictHerosoulBtnClicked()
    {
        ShowHeroRestrictControl(false);
        if (!CurrencyData.checkHeroSoul(herosoulAmount))
        {
            UIToastMessage.NotEnoughHeroSoul();
            return;
        }
        PopUp.Show(null, null, TextUnit.Yes, _payHeroSoul ??= PayHeroSoul, TextUnit.No, null);
    }

    // The question waits in the message queue, so the wallet may have changed since the check: only a payment
    // that went through raises the level.
    private void PayFairystone()
    {
        if (!CurrencyData.reduceFairystone(fariystoneAmount)) return;
        HeroData.RestrictCurrentHero();
        HeroData.heroRestrictUseFairyStone();
    }

    private void PayHeroSoul()
    {
        if (!CurrencyData.reduceHeroSoul(herosoulAmount)) return;
        HeroData.RestrictCurrentHero();
    }
}
