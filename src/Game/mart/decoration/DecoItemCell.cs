using System.Globalization;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Online;
using RizurMart.Presentation;

namespace RizurMart.Mart;

/// <summary>One decoration of the list: its picture and bonus, the owned and free pieces, and its buy button.</summary>
public class DecoItemCell : Component
{
    public UI2DSprite? spriteImage;
    public UI2DSprite? BackImage;
    public GKLabel? EffectLabel;
    public UI2DSprite? EffectBack;
    /// <summary>Owned and maximum pieces.</summary>
    public GKLabel? itemCount;
    /// <summary>Pieces still free to place.</summary>
    public GKLabel? LeftCountLabel;
    /// <summary>Cover: every owned piece is placed, or none is owned.</summary>
    public GameObject? AllSettedMask;
    /// <summary>Cover: not owned.</summary>
    public GameObject? NoHaveItems;
    /// <summary>The mark of a decoration new from the gacha.</summary>
    public GameObject? isNewObject;
    public GKLabel? TicketValueLabel;
    public GKLabel? BuyBtnLabel;
    public UI2DSprite? btnImage;
    /// <summary>The buy button's picture while a purchase is possible.</summary>
    public Sprite? canBuySprite;
    public UICollider? BuyBtnCollider;
    public Sprite? cantBuySprite;
    public Color TextColor = Color.White;
    public DecoObjectData? decoData;
    public readonly GKStringBuilder sb = new();

    /// <summary>Fills the cell with a decoration.</summary>
    public void SetData(DecoObjectData deco)
    {
        decoData = deco;
        DecoItemScollViewControl? list = DecoItemScollViewControl.current;
        int special = (int)deco.s_deco;
        if (list != null && special < list.cellBacksprite.Length) BackImage?.SetSprite(list.cellBacksprite[special]);
        if (list != null && EffectBack != null && special < list.cellEffectBackColor.Length) EffectBack.Color = list.cellEffectBackColor[special];
        if (EffectLabel != null) EffectLabel.text = sb.apend("+", deco.abilityVal.ToString(CultureInfo.InvariantCulture), "%");

        int owned = deco.ownCount;
        SetText(itemCount, CountText(deco, owned));
        SetText(LeftCountLabel, LeftText(deco, owned));
        isNewObject?.SetActive(deco.isNew);
        spriteImage?.SetSprite(deco._resrs.sprite);
        NoHaveItems?.SetActive(owned <= 0);
        AllSettedMask?.SetActive(owned <= 0 || owned == deco.setCount);
        SetText(TicketValueLabel, deco.ticketVal.ToString(CultureInfo.InvariantCulture));

        TextUnit.defaults caption = BuyCaption(deco, owned);
        SetText(BuyBtnLabel, TextUnit.GetText(StringFileName.defaults, caption));
        btnImage?.SetSprite(caption == TextUnit.defaults.buySkin ? canBuySprite : null);
    }

    /// <summary>"(owned/max)" for a decoration of several pieces, else empty.</summary>
    public string CountText(DecoObjectData deco, int owned) => deco.maxCount > 1
        ? sb.apend("(", owned.ToString(CultureInfo.InvariantCulture), "/", deco.maxCount.ToString(CultureInfo.InvariantCulture), ")")
        : "";

    /// <summary>The free pieces of an owned decoration of several pieces, else empty.</summary>
    public static string LeftText(DecoObjectData deco, int owned) => deco.maxCount > 1 && owned > 0
        ? (owned - deco.setCount).ToString(CultureInfo.InvariantCulture)
        : "";

    /// <summary>The buy button's caption: for sale and not at the maximum, at the maximum, or not for sale.</summary>
    public static TextUnit.defaults BuyCaption(DecoObjectData deco, int owned)
    {
        if (deco.ticketVal == 0) return TextUnit.defaults.cantBuy;
        return owned == deco.maxCount ? TextUnit.defaults.maxCount : TextUnit.defaults.buySkin;
    }

    /// <summary>
    /// Uses the decoration: a single skin is worn, a piece is put into the mart, and the list closes. A new mark
    /// is cleared, and the placed pieces take taps again once the list has closed.
    /// </summary>
    public void CellClicked()
    {
        if (decoData == null) return;
        Use(decoData);
        DecoItemScollViewControl.current?.HideUI();
    }

    /// <summary>Hands the decoration to the editor by its UI category.</summary>
    public static void Use(DecoObjectData deco)
    {
        // The colliders come back after closing also for a new-marked decoration: otherwise the placed pieces
        // stayed untappable until something else switched them on.
        if (DecoItemScollViewControl.current != null) DecoItemScollViewControl.current.ColliderEnable = true;
        if (deco.isNew)
        {
            deco.isNew = false;
            DecoDataControl.current?.ChangeDecoData(deco);
        }
        DecoUIControl? editor = DecoUIControl.current;
        if (editor == null) return;
        switch (deco.UICategory)
        {
            case DecoUICategory.floor: editor.ChangeFloor(deco); break;
            case DecoUICategory.door: editor.ChangeDoor(deco); break;
            case DecoUICategory.counter: editor.ChangeCounterImage(deco); break;
            case DecoUICategory.wall: editor.ChangeWallIamge(deco); break;
            default: editor.AddNewObject(deco); break;
        }
    }

    /// <summary>Opens the purchase when the decoration is for sale below its maximum and the tickets suffice; else the toast.</summary>
    public void BuyBtnClicked()
    {
        if (decoData == null || !CanBuy(decoData)) return;
        if (SkinData.CheckSkinTicket(decoData.ticketVal)) DecoBuyPopUp.current?.Show(decoData);
        else UIToastMessage.NotEnoughSkinTicket();
    }

    /// <summary>For sale and owned fewer times than its maximum.</summary>
    public static bool CanBuy(DecoObjectData deco) => deco.ticketVal > 0 && deco.ownCount < deco.maxCount;

    private static void SetText(GKLabel? label, string text)
    {
        if (label != null) label.text = text;
    }
}
