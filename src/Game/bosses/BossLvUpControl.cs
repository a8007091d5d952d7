using RizurMart.Battle;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Bosses;

/// <summary>The boss detail panel: the stat sheet and the skill list with an upgrade button; a toggle.</summary>
public partial class BossLvUpControl : UIPanelBack
{
    /// <summary>The one detail panel of the scene.</summary>
    public static BossLvUpControl? current;

    static BossLvUpControl() => StaticResets.Register(static () => current = null);

    /// <summary>The wait before the text labels' touch areas follow their new text.</summary>
    public const float ResizeDelay = 0.1f;

    public UIScrollView? bossStatusScrollView, bossSkillScrollView;
    public GKLabel? BossStatusLabel, BossSkillLabel, BossCurrentLvLabel, BossNameLabel, upgradeAmountLabel;
    public UI2DSprite? bossImage;
    public BossData? bossData;
    public Boss boss;
    public int currentLv;
    /// <summary>The cost read at the last fill.</summary>
    public long upgradeAmount;
    public readonly GKStringBuilder sb = new();

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        RegisterTimed(nameof(resizeCollider), resizeCollider);
    }

    /// <summary>Opens the panel for <paramref name="bossData"/>, or closes it when it is open.</summary>
    public static void Show(BossData bossData) => current?.Toggle(bossData);

    private void Toggle(BossData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (NowThisPanelShow)
        {
            HideUI();
            return;
        }
        bossData = data;
        boss = data.thisBoss;
        SetData();
        ShowUI(null);
    }

    /// <summary>Fills the panel from the bound boss's record.</summary>
    public void SetData()
    {
        if (bossData is not { } data) return;
        currentLv = data.Lv;
        if (BossNameLabel != null) BossNameLabel.text = TextUnit.GetText(StringFileName.bossName, boss.ToString());
        if (BossCurrentLvLabel != null) BossCurrentLvLabel.text = sb.apend("Lv.", currentLv);
        if (BossStatusLabel != null) BossStatusLabel.text = BossStatusString.getString(data);
        if (BossSkillLabel != null) BossSkillLabel.text = BossSkillData.bossSkillString(data);
        bossStatusScrollView?.ResetPosition();
        bossSkillScrollView?.ResetPosition();
        Invoke(nameof(resizeCollider), ResizeDelay);
        upgradeAmount = data.UpgradeGold;
        if (upgradeAmountLabel != null) upgradeAmountLabel.text = NumberFormat.ToNumString(upgradeAmount, NumberFormat.Type.Long);
        bossImage?.SetSprite(BossImagePool.current?.getBossFace(boss));
    }

    // A long sheet or skill list scrolls only where its text reaches.
    private void resizeCollider()
    {
        FitCollider(BossStatusLabel);
        FitCollider(BossSkillLabel);
    }

    private static void FitCollider(GKLabel? label)
    {
        if (label?.label is not { } text || text.GameObject.GetComponent<UICollider>() is not { } collider) return;
        collider.Size = text.PrintedSize;
    }

    public void UpgradeBtnClicked()
    {
        if (bossData is not { isDie: false } data) return;
        if (!CurrencyData.trySpendGold(upgradeAmount))
        {
            UIToastMessage.NotEnoughGold();
            return;
        }
        AudioSourcePool.AudioPlay(SfxEffect.bossLvUp);
        data.LvUp(boss);
        BossSkillData.BossLvUpEvent(data);
        SetData();
        if (DungeonBattleControl.current is { nowDungeonOpen: true } && NowThisPanelShow) HideUI();
    }
}
