using System.Globalization;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Mart;
using RizurMart.Pets;
using RizurMart.Presentation;

namespace RizurMart.Online;

/// <summary>
/// The skin gacha part of the summon tab, opened and closed with the tab: the ticket balance, the price of
/// one draw (skin coins while any are held, else fairystones) and of twelve (always fairystones), and the two
/// draw buttons. All coins up to twelve are offered at once.
/// </summary>
public class SkinGachaControl : Component
{
    /// <summary>The most draws of one confirmation.</summary>
    public const int MaxGachaCount = 12;

    /// <summary>What a draw button asks for: the confirmation with its draws and payment, or the not-enough toast.</summary>
    public readonly record struct GachaChoice(bool open, int gachaCount, bool useCoin);

    /// <summary>The one instance of the scene.</summary>
    public static SkinGachaControl? current;

    static SkinGachaControl() => StaticResets.Register(() => current = null);

    public GKLabel? SkinTicketLabel;
    /// <summary>The price of one draw and its currency.</summary>
    public GKLabel? SkinCoinCountLabel;
    public UI2DSprite? SkinCurrencyImage;
    /// <summary>The price of twelve draws.</summary>
    public GKLabel? SkinCoin12Label;
    /// <summary>The result list the summon tab shares.</summary>
    public PetSummonedList? gachaList;
    /// <summary>The balances follow their events while the tab is open.</summary>
    public bool eventAdded;
    public readonly GKStringBuilder sb = new();

    private DataBase.DataIntDelegate? _setTicket, _setCoin;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        _setTicket = SetSkinTicket;
        _setCoin = SetSkinCoin;
    }

    /// <summary>The tab opened: both balances, followed until it closes.</summary>
    public void Show()
    {
        SetSkinTicket(SkinData.skinTicket);
        SetSkinCoin(SkinData.skinCoin);
        if (!eventAdded)
        {
            eventAdded = true;
            SkinData.skinTicketChangeEvent += _setTicket;
            SkinData.skinCoinChangeEvent += _setCoin;
        }
        SkinCoin12Label?.text = Number(FormulaData.SkinGacha12FariystoneAmount);
    }

    /// <summary>The tab closed.</summary>
    public void hide()
    {
        if (!eventAdded) return;
        eventAdded = false;
        SkinData.skinTicketChangeEvent -= _setTicket;
        SkinData.skinCoinChangeEvent -= _setCoin;
    }

    private void SetSkinTicket(int count) => SkinTicketLabel?.text = Number(count);

    // The change event comes before the balance is stored, so the handler shows the balance it is given.
    private void SetSkinCoin(int count)
    {
        bool coins = count > 0;
        SkinCurrencyImage?.SetSprite(coins ? ItemSymbolImages.current?.skinCoin : ItemSymbolImages.current?.fairyStone);
        if (SkinCoinCountLabel == null) return;
        SkinCoinCountLabel.text = coins ? sb.apend("X ", Number(count)) : Number(FormulaData.SkinGachaFairystoneAmount);
        SkinCoinCountLabel.label?.Color = coins ? Color.White : PetGachaControl.current?.FairystoneLabelColor ?? Color.White;
    }

    /// <summary>The single-draw button: every coin up to twelve, else one draw for fairystones.</summary>
    public static GachaChoice Decide(int skinCoins, int fairystones)
    {
        if (skinCoins >= 1) return new(true, Math.Min(skinCoins, MaxGachaCount), true);
        return fairystones >= FormulaData.SkinGachaFairystoneAmount ? new(true, 1, false) : default;
    }

    /// <summary>The twelve-draw button: twelve draws for fairystones, never coins.</summary>
    public static GachaChoice Decide12(int fairystones) =>
        fairystones >= FormulaData.SkinGacha12FariystoneAmount ? new(true, MaxGachaCount, false) : default;

    public void GachaBtnClicked() => Open(Decide(SkinData.skinCoin, CurrencyData.fairystone));

    public void Gacha12BtnClicked() => Open(Decide12(CurrencyData.fairystone));

    private static void Open(GachaChoice choice)
    {
        AudioSourcePool.AudioPlay(SfxEffect.btn);
        if (choice.open) SkinGachaPopUp.current?.Show(choice.gachaCount, choice.useCoin);
        else UIToastMessage.NotEnoughFairystone();
    }

    /// <summary>The reveals played out or were ended: the back key works again and the results are listed.</summary>
    public void ShowAllGachaObject()
    {
        UIPanelControl.NowBackBtnRestrict = false;
        if (SkinGachaPopUp.current is { } popUp) gachaList?.SetSkinCell(popUp.skinGachaList);
    }

    private static string Number(long n) => n.ToString(CultureInfo.InvariantCulture);
}
