using System.Globalization;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Mart;

/// <summary>
/// The hire screen: offers the next normal clerk for gold, or names the mart level the clerk needs. The price
/// row follows the gold while the screen is open.
/// </summary>
public class GetNewClerkControl : UIPanelBack
{
    /// <summary>The colour of a price the gold does not reach.</summary>
    public static readonly Color DisabledColor = Color.FromHex("8a8a8a");

    /// <summary>The offered clerk.</summary>
    public clerkEachData _clerkData;
    /// <summary>The gold price of the offered clerk.</summary>
    public int hirePrice;
    /// <summary>Subscribed to the gold change event.</summary>
    public bool eventAdded;

    public UI2DSprite? ClerkImage;
    public GKLabel? ClerkExplainLabel;
    /// <summary>The hire button's picture; hidden when the mart level is too low.</summary>
    public UISprite? HireBtnImage;
    public GKLabel? HirePriceLabel;
    public UISprite? GoldImage;
    public GKLabel? GoldAmountLabel;
    /// <summary>The mart-level requirement, shown instead of the hire button.</summary>
    public GKLabel? needMartLvLabel;

    /// <summary>Opens the screen for a clerk number (the interior passes the hired count + 1); numbers past the normal clerks open nothing.</summary>
    public void Show(int clerkNum)
    {
        if (clerkNum > FormulaData.ClerkMaxNum) return;
        _clerkData = MartInsdeData.getClerkEachData(clerkNum);
        ClerkImage?.SetSprite(ClerkImagePool.current?.getClerkImage(clerkNum));

        ClerkScreenHooks.TopMaskObject?.Invoke()?.SetActive(true);
        ShowUIDrillDown(hide);
        CamControl.current?.SetMartCamScrollEnable(false);

        if (FormulaData.martLvSource() < _clerkData.avaliableMartLv)
        {
            needMartLvLabel?.GameObject.SetActive(true);
            if (needMartLvLabel != null)
                needMartLvLabel.textUnit = TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.checkMartLv, _clerkData.avaliableMartLv);
            HireBtnImage?.GameObject.SetActive(false);
        }
        else
        {
            needMartLvLabel?.GameObject.SetActive(false);
            HireBtnImage?.GameObject.SetActive(true);
            hirePrice = _clerkData.hireCost;
            if (HirePriceLabel != null) HirePriceLabel.text = NumberFormat.ToNumString(hirePrice, NumberFormat.Type.Long);
            if (!eventAdded)
            {
                checkPrice(CurrencyData.gold);
                CurrencyData.GoldValueChangeEvent += checkPrice;
                eventAdded = true;
            }
        }

        if (ClerkExplainLabel != null) ClerkExplainLabel.text = ClerkExplainString.getClerkExplainString(_clerkData);
    }

    /// <summary>Greys the hire button and the price row while the gold is short of the price, else shows them white.</summary>
    public void checkPrice(long gold)
    {
        var color = gold < hirePrice ? DisabledColor : Color.White;
        if (HireBtnImage != null) HireBtnImage.Color = color;
        if (GoldImage != null) GoldImage.Color = color;
        if (GoldAmountLabel?.label is { } label) label.Color = color;
    }

    /// <summary>
    /// Hires the offered clerk: pays, counts the clerk hired, closes and names the clerk in a toast. The tap
    /// checks again what the screen showed, since the gold, the mart level or the hired count may have moved
    /// since it opened; a second tap before the screen is gone does nothing.
    /// </summary>
    public void HireBtnClicked()
    {
        // A tap while the screen closes (after a hire or the back key) does nothing.
        if (!NowThisPanelShow) return;
        if (FormulaData.martLvSource() < _clerkData.avaliableMartLv) return;
        if (_clerkData.clerkNum != MartInsdeData.CurrentClerkNum + 1) return;
        if (!CurrencyData.trySpendGold(hirePrice)) return;

        MartInsdeData.CurrentClerkNum += 1;
        HideUI();
        string name = TextUnit.GetText(StringFileName.clerkName, _clerkData.clerkNum.ToString(CultureInfo.InvariantCulture));
        UIToastMessage.ShowMessage(TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.newClerkMessage, name));
        ClerkScreenHooks.CheckAvaliableNewClerk?.Invoke();
    }

    /// <summary>The back action: stops following the gold, gives the mart camera its scrolling back and drops the top mask once closed.</summary>
    public void hide()
    {
        if (eventAdded)
        {
            CurrencyData.GoldValueChangeEvent -= checkPrice;
            eventAdded = false;
        }
        CamControl.current?.SetMartCamScrollEnable(true);
        WhenClosed(static () => ClerkScreenHooks.TopMaskObject?.Invoke()?.SetActive(false));
    }
}
