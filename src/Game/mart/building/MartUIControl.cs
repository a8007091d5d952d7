using System.Numerics;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Mart;

/// <summary>
/// The building's panel: its name and level, and either the upgrade button or, while an upgrade runs, its
/// progress and the finish-now button with its fairystone price. A second tap on the building closes it.
/// </summary>
public class MartUIControl : UIPanelBack
{
    /// <summary>The one instance of the scene.</summary>
    public static MartUIControl? current;

    static MartUIControl() => StaticResets.Register(() => current = null);

    /// <summary>Per level (index level − 1): the background and the name's colour and shadow colour.</summary>
    public Sprite?[] MartBackgroundSprites = [];
    public Color[] MartNameColors = [];
    public Color[] MartNameShadowColors = [];
    public UI2DSprite? backgroundSprite;
    public GKLabel? MartNameAndLvLabel;
    /// <summary>The name label's shadow, drawn as a second label under it.</summary>
    public GKLabel? MartNameShadowLabel;
    public UISprite? upgradeBtnGage;
    public GameObject? UpgradeBtn;
    public GameObject? ImmediatelyUpgradeBtn;
    public GKLabel? immediatelyCostLabel;
    public MartControl? martControl;
    /// <summary>The finish-now price in fairystones, as last shown.</summary>
    public int ImmediatelyUpgradeCost;
    public bool nowShow;
    public bool nowUpgrade;

    private Action? _hideUI;
    private Action? _immediatelyYes;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        _hideUI = _HideUI;
        _immediatelyYes = ImmediatelyYes;
    }

    /// <summary>Opens the panel looking at <paramref name="camPos"/>, or closes it when it is open.</summary>
    public void ShowUI(Vector3 camPos, bool nowUpgrade)
    {
        if (GameData.nowOpening) return;
        if (BossesUIControl.current is { nowShow: true } bossPopUp) bossPopUp.HideUI();
        if (nowShow)
        {
            HideUI();
            return;
        }
        this.nowUpgrade = nowUpgrade;
        UpgradeBtn?.SetActive(!nowUpgrade);
        ImmediatelyUpgradeBtn?.SetActive(nowUpgrade);
        if (nowUpgrade) AudioSourcePool.AudioPlay(SfxEffect.martContruct);
        if (MartData.isMaxLv)
        {
            UpgradeBtn?.SetActive(false);
            ImmediatelyUpgradeBtn?.SetActive(false);
        }
        CamControl.current?.CameraMove(camPos, MartControl.CameraScale);
        nowShow = true;
        SetImageAndLabel();
        ShowUI(_hideUI);
        AudioSourcePool.AudioPlay(SfxEffect.newClerk);
        if (martControl == null) return;
        MRVederControl.current?.MrVederMove(martControl._MrVederPos);
        if (AideControl.current is { } aide)
        {
            aide.CanPatrol = true;
            aide.Teleport(martControl._AidePos);
            // She stands still at her place, her back turned up and to the right, until her round begins.
            aide.SetDirectionWithIdle(MovementControl.Direction.behind_right);
        }
    }

    /// <summary>The level's background, name colours and "mart_name" text.</summary>
    public void SetImageAndLabel()
    {
        int i = MartData.martLv - 1;
        if (backgroundSprite != null && i >= 0 && i < MartBackgroundSprites.Length) backgroundSprite.SetSprite(MartBackgroundSprites[i]);
        string name = TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.mart_name, MartData.martLv);
        if (MartNameAndLvLabel != null)
        {
            if (i >= 0 && i < MartNameColors.Length && MartNameAndLvLabel.label != null) MartNameAndLvLabel.label.Color = MartNameColors[i];
            MartNameAndLvLabel.text = name;
        }
        if (MartNameShadowLabel != null)
        {
            if (i >= 0 && i < MartNameShadowColors.Length && MartNameShadowLabel.label != null) MartNameShadowLabel.label.Color = MartNameShadowColors[i];
            MartNameShadowLabel.text = name;
        }
    }

    /// <summary>The upgrade's progress on the panel's gauge.</summary>
    public void SetGage(float value)
    {
        if (upgradeBtnGage != null) upgradeBtnGage.FillAmount = value;
    }

    /// <summary>Prices finishing the remaining <paramref name="leftTime"/> seconds now and shows the price.</summary>
    public void SetLeftTime(long leftTime)
    {
        ImmediatelyUpgradeCost = FormulaData.FairyStonePerSec((int)Math.Clamp(leftTime, 0L, int.MaxValue));
        if (immediatelyCostLabel != null) immediatelyCostLabel.text = NumberFormat.ToNumString(ImmediatelyUpgradeCost, NumberFormat.Type.Dot);
    }

    /// <summary>The back action: the panel is no longer shown.</summary>
    public void _HideUI() => nowShow = false;

    /// <summary>The finish-now button: closes the panel (fixing the price) and asks for the fairystones.</summary>
    public void ImmediatelyBtnClicked()
    {
        HideUI();
        if (CurrencyData.fairystone < ImmediatelyUpgradeCost)
        {
            PopUp.NotEnoughFairyStone(null);
            return;
        }
        PopUp.ShowCurrency(TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.immediatelyComplete),
            TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.immediatelyComplete_fairy),
            TextUnit.Yes, _immediatelyYes, TextUnit.No, null, PopUp.currencyType.fairystone, ImmediatelyUpgradeCost);
    }

    private void ImmediatelyYes()
    {
        int cost = ImmediatelyUpgradeCost;
        if (!CurrencyData.reduceFairystone(cost)) return;
        martControl?.immediatelyComplete();
    }
}
