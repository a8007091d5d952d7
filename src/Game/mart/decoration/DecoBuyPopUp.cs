using System.Globalization;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.UI;
using RizurMart.Online;
using RizurMart.Presentation;

namespace RizurMart.Mart;

/// <summary>The confirmation of buying one piece of a decoration for skin tickets.</summary>
public class DecoBuyPopUp : UIPanelBack
{
    /// <summary>The one pop-up of the scene.</summary>
    public static DecoBuyPopUp? current;

    /// <summary>The price.</summary>
    public GKLabel? TicketCountLabel;
    public UI2DSprite? SkinImage;
    /// <summary>The decoration offered.</summary>
    public DecoObjectData? decoData;

    static DecoBuyPopUp() => StaticResets.Register(() => current = null);

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    public void Show(DecoObjectData deco)
    {
        decoData = deco;
        ShowUIDrillDown(null);
        if (TicketCountLabel != null) TicketCountLabel.text = deco.ticketVal.ToString(CultureInfo.InvariantCulture);
        SkinImage?.SetSprite(deco._resrs.sprite);
    }

    /// <summary>Buys one piece, shows it as a reward, closes, saves and refreshes the list.</summary>
    public void BuyBtnCliked()
    {
        if (decoData == null || !Buy(decoData)) return;
        DungeonRewardEffect.current?.show(decoData._resrs.sprite, 1);
        HideUI();
        SaveData.Save();
        DecoItemScollViewControl.current?.SetCells();
    }

    /// <summary>
    /// Spends the price and adds one owned piece; nothing when the tickets no longer suffice or the maximum is
    /// owned by now (a gacha draw while the pop-up was open must not cost tickets for a piece that is capped away).
    /// </summary>
    public static bool Buy(DecoObjectData deco)
    {
        if (!DecoItemCell.CanBuy(deco) || !SkinData.CheckSkinTicket(deco.ticketVal)) return false;
        SkinData.UseSkinTicket(deco.ticketVal);
        deco.ownCount++;
        return true;
    }
}
