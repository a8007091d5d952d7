using RizurMart.Bosses;
using RizurMart.Engine;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Pets;

/// <summary>An older pet-slot panel of one boss that follows every pet change of that boss; no screen opens it.</summary>
public class PetUIBossStatus : Component
{
    /// <summary>The one instance of the scene.</summary>
    public static PetUIBossStatus? current;

    public UI2DSprite? bossFace;
    public UI2DSprite? dungeonSymbol;
    public GKLabel? nameLabel;
    public GKLabel? lvLabel;
    public GKLabel? statusLabel;
    public UIScrollView? statusScroll;
    public PetUIPetSetBtn[] petBtns = [];
    public BossData? bossData;

    private bool _subscribed;
    private BossData.PetEuqipDelegate? _changed;

    static PetUIBossStatus() => StaticResets.Register(() => current = null);

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    /// <summary>Fills the panel for <paramref name="boss"/> and from now on refills it on each pet change.</summary>
    public void SetBossData(BossData boss)
    {
        ArgumentNullException.ThrowIfNull(boss);
        bossData = boss;
        PetUIBossSelectCell.FillBossHeader(boss, bossFace, dungeonSymbol, nameLabel, lvLabel);
        if (statusLabel != null) statusLabel.text = BossStatusString.getString(boss);
        statusScroll?.ResetPosition();
        for (int i = 0; i < petBtns.Length && i < BossData.equipAvailableCount; i++)
        {
            bool open = boss.petEquipAvailable[i];
            petBtns[i].GameObject.SetActive(open);
            if (open) petBtns[i].SetPet(boss.equipedPet[i]);
        }
        if (_subscribed) return;
        _changed ??= _ => { if (bossData != null) SetBossData(bossData); };
        BossData.petEquipEvent += _changed;
        _subscribed = true;
    }

    /// <summary>A tap on the panel's top area closes the pet status screen when it is shown.</summary>
    public void TopAreaClicked()
    {
        if (PetUIControl.current?.petStatus is { NowThisPanelShow: true } status) status.HideUI();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        if (!_subscribed) return;
        BossData.petEquipEvent -= _changed;
        _subscribed = false;
    }
}

/// <summary>A text line of the older panel.</summary>
public class PetUIBossStatusCell : Component
{
    public GKLabel? label;

    /// <summary>Sets the line.</summary>
    public void SetText(string text)
    {
        if (label != null) label.text = text;
    }

    /// <summary>Kept for the scene's bindings; it shows nothing.</summary>
    public void SetSkill() { }
}
