using System.Globalization;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Pets;

/// <summary>
/// One boss's pet-slot screen: its stat sheet, and beside each of seven stats how much it rose or fell since the
/// screen opened, as pets go in and out of its slots.
/// </summary>
public class PetEquipControl : UIPanelBack
{
    /// <summary>A stat's rise, its fall, and the colour after the change mark.</summary>
    public const string RiseColour = "[6CFFFFFF]", FallColour = "[FC1A1AFF]", WhiteColour = "[FFFFFF]";

    /// <summary>The one instance of the scene.</summary>
    public static PetEquipControl? current;

    public UI2DSprite? bossFace;
    public UI2DSprite? regionSymbol;
    public GKLabel? nameLabel;
    public GKLabel? lvLabel;
    public GKLabel? statusLabel;
    public UIScrollView? statusScroll;
    public PetUIPetSetBtn[] petBtns = [];
    public BossData? bossData;

    // The stats when the screen opened; kept until it closes, so the marks add up every change of the visit.
    private long _atp, _hp, _shotDam;
    private int _criticalRate, _criticalDam, _damReduce, _shotCritical;

    static PetEquipControl() => StaticResets.Register(() => current = null);

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    /// <summary>Opens the screen of <paramref name="boss"/> stacked, taking the stats as they are now.</summary>
    public void ShowBossData(BossData boss)
    {
        ArgumentNullException.ThrowIfNull(boss);
        ShowUIDrillDown(closeEvent);
        bossData = boss;
        PetUIBossSelectCell.FillBossHeader(boss, bossFace, regionSymbol, nameLabel, lvLabel);
        SetTempBossData();
        if (statusLabel != null) statusLabel.text = BossStatusString.getString(boss);
        statusScroll?.ResetPosition();
        for (int i = 0; i < petBtns.Length && i < BossData.equipAvailableCount; i++) petBtns[i].SetPet(boss.equipedPet[i]);
    }

    /// <summary>Puts the pet in the boss's first empty slot; false, and nothing changed, when none is empty.</summary>
    public bool SetTempEquip(PetSavedData pet)
    {
        ArgumentNullException.ThrowIfNull(pet);
        if (bossData == null) return false;
        int slot = bossData.checkCanEquipPetSlot();
        if (slot < 0) return false;
        bossData.equipPet(pet.pet, slot);
        if (slot < petBtns.Length) petBtns[slot].SetPet(pet.pet.ToString());
        setTempStatusString();
        return true;
    }

    /// <summary>Takes the pet out and empties the first slot button that shows it.</summary>
    public void UnEquipPet(PetSavedData pet)
    {
        ArgumentNullException.ThrowIfNull(pet);
        if (bossData == null) return;
        bossData.unEquipPet(pet.pet);
        foreach (PetUIPetSetBtn btn in petBtns)
        {
            if (!btn.nowEquiped || btn.pet != pet.pet) continue;
            btn.SetPet("");
            break;
        }
        setTempStatusString();
    }

    /// <summary>Takes the seven stats the marks are measured from.</summary>
    public void SetTempBossData()
    {
        if (bossData == null) return;
        _atp = bossData.AttackPoint;
        _hp = bossData.MaxHp;
        _criticalRate = bossData.criticalRate;
        _criticalDam = bossData.criticalDam;
        _damReduce = bossData.DamReduceRateInt;
        _shotDam = bossData.InfernoSphereDam;
        _shotCritical = bossData.InfernoSphereCriticalRate;
    }

    /// <summary>The stat sheet with each of the seven stats followed by its change since the screen opened.</summary>
    public void setTempStatusString()
    {
        if (bossData == null) return;
        var b = bossData;
        string text = BossStatusString.getTempString(b,
            makeString(NumberFormat.ToNumString(_atp, NumberFormat.Type.Long), b.AttackPoint - _atp),
            makeString(NumberFormat.ToNumString(_hp, NumberFormat.Type.Long), b.MaxHp - _hp),
            makeString(Plain(_criticalRate), b.criticalRate - _criticalRate),
            makeString(Plain(_criticalDam), b.criticalDam - _criticalDam),
            makeString(Plain(_damReduce), b.DamReduceRateInt - _damReduce),
            makeString(Plain(_shotDam), b.InfernoSphereDam - _shotDam),
            makeString(Plain(_shotCritical), b.InfernoSphereCriticalRate - _shotCritical));
        if (statusLabel != null) statusLabel.text = text;
        statusScroll?.ResetPosition();
    }

    /// <summary>The old value followed by its change: a rise after " + ", a fall after " - ", nothing for none.</summary>
    public static string makeString(string old, long delta)
    {
        if (delta > 0) return old + RiseColour + " + " + NumberFormat.ToNumString(delta, NumberFormat.Type.Long) + WhiteColour;
        if (delta < 0) return old + FallColour + " - " + NumberFormat.ToNumString(-delta, NumberFormat.Type.Long) + WhiteColour;
        return old;
    }

    /// <summary>The back action: the strip shows the new slots, and an open card closes with the screen.</summary>
    public void closeEvent()
    {
        PetUIBossSelect.current?.SetCells();
        if (PetExplainMini.current is { NowThisPanelShow: true } card) card.HideUI();
    }

    private static string Plain(long value) => value.ToString(CultureInfo.InvariantCulture);
}
