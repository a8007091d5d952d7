using System.Globalization;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.UI;

namespace RizurMart.Presentation;

/// <summary>
/// One priced button of the building action panel: its price is coloured by whether the player can afford it,
/// and follows the wallet's gold while the button is on.
/// </summary>
public class BottomBtn : Component
{
    public GKLabel? btnCurrencyLabel;
    public GKLabel? btnTitleLabel;
    public UISprite? currencyImg;
    public UISprite? btnImg;
    public long currencyAmount;
    public CurrencyData.CurrencyType currencyType;
    public Action? btnAction;

    private CurrencyData.DataLongDelegate? _goldChanged;

    private static BottomPanel? Panel => BottomPanel.current;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        _goldChanged ??= _ => ChangeCurrencyColor(currencyAmount);
        CurrencyData.GoldValueChangeEvent += _goldChanged;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        CurrencyData.GoldValueChangeEvent -= _goldChanged;
    }

    /// <summary>Shows one button's price, title, picture and action.</summary>
    public void SetData(BottomBtnData data)
    {
        currencyAmount = data.currencyAmount;
        bool priced = data.currencyAmount > 0;
        btnCurrencyLabel?.GameObject.SetActive(priced);
        currencyImg?.GameObject.SetActive(priced);
        if (priced)
        {
            if (btnCurrencyLabel != null) btnCurrencyLabel.text = data.currencyAmount.ToString(CultureInfo.InvariantCulture);
            currencyType = data.currencyType;
            // A hero-soul price keeps the picture the button had.
            if (currencyImg != null && Panel != null)
            {
                if (currencyType == CurrencyData.CurrencyType.fairystone) currencyImg.SpriteName = Panel.fairystoneImg;
                else if (currencyType == CurrencyData.CurrencyType.gold) currencyImg.SpriteName = Panel.goldImg;
            }
            ChangeCurrencyColor(data.currencyAmount);
        }
        if (btnTitleLabel != null)
        {
            btnTitleLabel.textUnit = data.titleText;
            if (btnTitleLabel.label != null && Panel != null)
                btnTitleLabel.label.Color = data.titleColor.A == 0f ? Panel.NomalColor : data.titleColor;
        }
        if (btnImg != null) btnImg.SpriteName = data.img ?? "";
        btnAction = data.action;
    }

    /// <summary>
    /// Colours the price: the currency's colour while it is below the player's amount, the not-enough colour
    /// otherwise (so an exactly affordable price shows as not enough).
    /// </summary>
    public void ChangeCurrencyColor(long amount)
    {
        if (amount <= 0 || btnCurrencyLabel?.label is not { } label || Panel == null) return;
        long have = currencyType switch
        {
            CurrencyData.CurrencyType.gold => CurrencyData.gold,
            CurrencyData.CurrencyType.fairystone => CurrencyData.fairystone,
            _ => CurrencyData.herosoul,
        };
        if (amount >= have) label.Color = Panel.NotEnoughColor;
        else if (currencyType == CurrencyData.CurrencyType.gold) label.Color = Panel.GoldColor;
        else if (currencyType == CurrencyData.CurrencyType.fairystone) label.Color = Panel.FairystoneColor;
    }

    /// <summary>Runs the button's action and slides the panel out.</summary>
    public void BtnClicked()
    {
        btnAction?.Invoke();
        Panel?.HidePanel();
    }
}
