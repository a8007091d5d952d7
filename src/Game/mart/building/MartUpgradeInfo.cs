using RizurMart.Battle;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Mart;

/// <summary>
/// The upgrade information and confirmation: the next level, its gold cost, time and effects, and the raid
/// stage it needs. Whether the stage suffices is decided when the panel opens.
/// </summary>
public class MartUpgradeInfo : UIPanelBack
{
    /// <summary>The one instance of the scene.</summary>
    public static MartUpgradeInfo? current;

    static MartUpgradeInfo() => StaticResets.Register(() => current = null);

    public GKLabel? upgradeTitle, upgradeCostLabel, upgradeTimeLabel, upgradeEffectLabel;
    public GKLabel? currentItemGetCountLabel, needItemGetCountLabel, ItemCountLabel;
    /// <summary>The next level's picture.</summary>
    public UI2DSprite? MartImage;
    public UIWidget? MartUpgradeBtnImage;
    public int currentMartLv;
    public long GoldAmount;
    public int needRaid;
    public long UpgradeTime;
    public Action? UpgradeBtnClickAction;
    public bool canUpgrade;
    public bool nowShow;
    public bool addedEvent;

    private Action? _hide;
    private DataBase.DataLongDelegate? _goldAdded;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        _hide = Hide;
        _goldAdded = _ => checkUpgradeBtnImage();
    }

    /// <summary>Opens the panel for the upgrade from <paramref name="martLv"/>, or closes it when it is open.</summary>
    public void Show(int martLv, long goldCost, long upgradeTime, int needRaid, Sprite? nextMartImage, Action upgradeBtnEvent)
    {
        if (nowShow)
        {
            HideUI();
            return;
        }
        nowShow = true;
        currentMartLv = martLv;
        GoldAmount = goldCost;
        UpgradeTime = upgradeTime;
        this.needRaid = needRaid;
        UpgradeBtnClickAction = upgradeBtnEvent;
        MartImage?.SetSprite(nextMartImage);
        SetText(upgradeTitle, TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.martUpgradeInfo, martLv + 1));
        SetText(upgradeCostLabel, NumberFormat.ToNumString(goldCost, NumberFormat.Type.Long));
        SetText(upgradeTimeLabel, NumberFormat.secToStringShort(upgradeTime));
        SetText(upgradeEffectLabel, TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.martUpgradeEffect,
            MartInsdeData.availableClerkCountMartLv(martLv + 1), FormulaData.UpgradeGiftBoxCount(martLv + 1), 1));
        SetText(ItemCountLabel, "");
        checkCurrentRaid();
        if (!addedEvent)
        {
            CurrencyData.GoldAddEvent += _goldAdded;
            addedEvent = true;
        }
        ShowUI(_hide);
    }

    /// <summary>Decides whether the raid stage allows the upgrade and shows the stage reached and the stage needed.</summary>
    public void checkCurrentRaid()
    {
        int raid = RaidData.currentRaid;
        canUpgrade = raid > needRaid;
        if (GameControl.isDevMode && GameControl.current!.ignoreMartupgradeItemCount) canUpgrade = true;
        checkUpgradeBtnImage();
        SetText(currentItemGetCountLabel, TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.currentRaidForMartUI,
            NumberFormat.ToNumString(raid, NumberFormat.Type.Dot)));
        SetText(needItemGetCountLabel, TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.needRaidforMartUI,
            NumberFormat.ToNumString(needRaid + 1, NumberFormat.Type.Dot)));
    }

    /// <summary>The upgrade button is solid when the upgrade is allowed and paid for, faded otherwise.</summary>
    public void checkUpgradeBtnImage()
    {
        if (MartUpgradeBtnImage != null) MartUpgradeBtnImage.Alpha = canUpgrade && CurrencyData.gold >= GoldAmount ? 1f : 0.5f;
    }

    /// <summary>The upgrade button: a toast without the gold, the stage needed without the stage, else the confirmation.</summary>
    public void UpgradeBtnClicked()
    {
        if (!canUpgrade)
        {
            PopUp.Show(null, TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.needRaidforMartUI,
                NumberFormat.ToNumString(needRaid + 1, NumberFormat.Type.Long)), TextUnit.OK, null);
            return;
        }
        if (CurrencyData.gold < GoldAmount)
        {
            UIToastMessage.NotEnoughGold();
            return;
        }
        HideUI();
        PopUp.ShowCurrency((TextUnit?)null, TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.mart_upgrade_currency),
            TextUnit.Yes, UpgradeBtnClickAction, TextUnit.No, null, PopUp.currencyType.gold, GoldAmount);
    }

    /// <summary>The close button.</summary>
    public void CloseBtnClicked() => HideUI();

    /// <summary>The back action: stops following the gold and marks the panel closed.</summary>
    public void Hide()
    {
        if (!nowShow) return;
        CurrencyData.GoldAddEvent -= _goldAdded;
        addedEvent = false;
        nowShow = false;
    }

    private static void SetText(GKLabel? label, string text)
    {
        if (label != null) label.text = text;
    }
}
