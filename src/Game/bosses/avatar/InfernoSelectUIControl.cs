using System.Globalization;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Bosses;

/// <summary>
/// The sphere detail panel over the tab: a kind's explanation, level, effect now and at the next level, the
/// fairystone price of the next level, the upgrade button (locked 0.3 s after each upgrade) and the equip button,
/// shown only for a kind the player owns.
/// </summary>
public class InfernoSelectUIControl : UIPanelBack
{
    /// <summary>The upgrade button's lock after an upgrade.</summary>
    public const float UpgradeLockSeconds = 0.3f;

    /// <summary>The one panel of the scene.</summary>
    public static InfernoSelectUIControl? current;

    static InfernoSelectUIControl() => StaticResets.Register(static () => current = null);

    public infernoSphereSort _inferno;
    public int lv;
    public InfernoType _type;
    public GKLabel? FairystoneLabel, ExplainLabel, LvLabel, InfernoTitleLabel, InfernoCurrentStatLabel, InfernoNextStatLabel, UpgradeAmountLabel;
    public UI2DSprite? InfernoImage;
    public GameObject? UpgradeBtnObject, EquipBtnObject;
    public UICollider? _btnCollider;
    /// <summary>An upgrade was just made and the button is locked.</summary>
    public bool upgradeBtnCheck;

    private readonly GKStringBuilder _sb = new();

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        RegisterTimed(nameof(btnEnable), btnEnable);
    }

    /// <summary>Opens over the current panel for <paramref name="kind"/>.</summary>
    public void Show(infernoSphereSort kind, Sprite? picture)
    {
        upgradeBtnCheck = false;
        ShowUIDrillDown(null);
        _inferno = kind;
        InfernoImage?.SetSprite(picture);
        SetData();
    }

    /// <summary>Fills the panel for the kind shown.</summary>
    public void SetData()
    {
        lv = InfernoSphereData.InfernoSphereLv(_inferno);
        EquipBtnObject?.SetActive(lv > 0);
        SetFairystoneLabel();
        _type = InfernoSphereData.checkInfernoType(_inferno);
        switch (_type)
        {
            case InfernoType.Power:
                Set(ExplainLabel, Text(TextUnit.defaults.infernoPowerExplain));
                Set(InfernoTitleLabel, Text(TextUnit.defaults.infernoPowerUp));
                Set(InfernoCurrentStatLabel, lv >= 1 ? PowerLine(lv) : "");
                SetNext(PowerLine);
                break;
            case InfernoType.Auto:
                Set(ExplainLabel, Text(TextUnit.defaults.infernoAutoExplain));
                Set(InfernoTitleLabel, Text(TextUnit.defaults.infernoAuto));
                Set(InfernoCurrentStatLabel, lv >= 1 ? AutoLine(lv) : "");
                SetNext(AutoLine);
                break;
            default:
                Set(InfernoTitleLabel, "");
                Set(InfernoCurrentStatLabel, "");
                Set(InfernoNextStatLabel, "");
                break;
        }
        SetLvText();
        Set(UpgradeAmountLabel, NumberFormat.ToNumString(FormulaData.infernoFairystoneAmount(lv), NumberFormat.Type.Dot));
    }

    private void SetNext(Func<int, string> line)
    {
        bool more = lv < FormulaData.infernoMaxLv;
        Set(InfernoNextStatLabel, more ? line(lv + 1) : Text(TextUnit.defaults.maxLv));
        UpgradeBtnObject?.SetActive(more);
    }

    private string PowerLine(int level) => _sb.apend(Text(TextUnit.defaults.infernoUsage), " : ",
        FormulaData.infernoUseCount(level).ToString(CultureInfo.InvariantCulture), "\n", Text(TextUnit.defaults.AttackIncrease), " : ",
        FormulaData.infernoAttackUpRate(level).ToString(CultureInfo.InvariantCulture), "%");

    private string AutoLine(int level) => _sb.apend(Text(TextUnit.defaults.infernoAuto), "\n", Text(TextUnit.defaults.infernoSpeed), " : ",
        FormulaData.infernoAutoFireRate(level).ToString(CultureInfo.InvariantCulture), Text(TextUnit.defaults.sec));

    private static string Text(TextUnit.defaults key) => TextUnit.GetText(StringFileName.defaults, key);

    private static void Set(GKLabel? label, string text)
    {
        if (label != null) label.text = text;
    }

    /// <summary>The wallet's fairystones.</summary>
    public void SetFairystoneLabel() => Set(FairystoneLabel, NumberFormat.ToNumString(CurrencyData.fairystone, NumberFormat.Type.Dot));

    /// <summary>The level shown.</summary>
    public void SetLvText() => Set(LvLabel, _sb.apend("Lv.", lv.ToString(CultureInfo.InvariantCulture)));

    /// <summary>Buys the next level for its price; taps within the lock are ignored.</summary>
    public void UpgradeBtnClicked()
    {
        if (upgradeBtnCheck) return;
        int price = FormulaData.infernoFairystoneAmount(lv);
        if (!CurrencyData.reduceFairystone(price))
        {
            UIToastMessage.NotEnoughFairystone();
            return;
        }
        if (_btnCollider != null) _btnCollider.Enabled = false;
        upgradeBtnCheck = true;
        InfernoSphereData.SetInfernoSphereLv(_inferno, lv + 1);
        SetData();
        Invoke(nameof(btnEnable), UpgradeLockSeconds);
        AudioSourcePool.AudioPlay(SfxEffect.bossLvUp);
        InfernoSphereUIControl.current?.SetBossDam();
    }

    /// <summary>Ends the upgrade lock.</summary>
    public void btnEnable()
    {
        if (_btnCollider != null) _btnCollider.Enabled = true;
        upgradeBtnCheck = false;
    }

    /// <summary>Equips the kind shown and closes.</summary>
    public void EquipBtnClicked()
    {
        InfernoSphereData.currentInferno = _inferno;
        HideUI();
        InfernoSphereUIControl.current?.SetCell();
        AudioSourcePool.AudioPlay(SfxEffect.bossLvUp);
    }
}
