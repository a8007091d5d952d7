using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Progression;

/// <summary>The select box of the three-card draw: accept the picked relic, or choose again for fairystones.</summary>
public sealed class AntiqueSelectControl : Component
{
    public GameObject? BackgroundObject;
    public UITweener? playTween;
    public GKLabel? FairystoneAmountLabel;
    public GameObject? ReselectBtnObject;
    /// <summary>The fairystones of a re-selection; negative while none is offered.</summary>
    public int ReselectFairystoneAmount;
    public Action? okBtnAction, reselectBtnAction;

    /// <summary>Opens the box with its two actions; a negative amount offers no re-selection.</summary>
    public void Show(int fairystoneAmount, Action okBtnAction, Action reselectBtnAction)
    {
        this.okBtnAction = okBtnAction;
        this.reselectBtnAction = reselectBtnAction;
        ReselectFairystoneAmount = fairystoneAmount;
        ReselectBtnObject?.SetActive(fairystoneAmount >= 0);
        if (fairystoneAmount >= 0 && FairystoneAmountLabel != null)
            FairystoneAmountLabel.text = NumberFormat.ToNumString(fairystoneAmount, NumberFormat.Type.Dot);
        BackgroundObject?.SetActive(true);
        AntiqueGetItem.PlayFromStart(playTween);
    }

    /// <summary>The accept button: the stored accept action, then the box closes.</summary>
    public void SelectBtnClicked()
    {
        okBtnAction?.Invoke();
        Hide();
    }

    /// <summary>The re-select button: with the fairystones for it, a confirmation whose Yes pays and re-selects.</summary>
    public void ReSelectBtnClicked()
    {
        int amount = ReselectFairystoneAmount;
        if (CurrencyData.fairystone < amount)
        {
            PopUp.NotEnoughFairyStone(null);
            return;
        }
        if (reselectBtnAction is { } reselect)
        {
            PopUp.ShowCurrency(null, TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.reSelectAntiqueConfirm),
                TextUnit.Yes, () =>
                {
                    if (!CurrencyData.reduceFairystone(amount)) return;
                    AudioSourcePool.AudioPlay(SfxEffect.btn);
                    reselect();
                }, TextUnit.No, null, PopUp.currencyType.fairystone, amount);
        }
        Hide();
    }

    /// <summary>Plays the box's tween backward.</summary>
    public void Hide()
    {
        if (playTween != null) playTween.PlayReverse();
        else deactive();
    }

    /// <summary>Switches the box off.</summary>
    public void deactive() => BackgroundObject?.SetActive(false);
}
