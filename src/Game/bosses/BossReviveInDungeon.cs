using System.Globalization;
using RizurMart.Battle;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Bosses;

/// <summary>
/// The overlay over the dungeon after its boss has died: the boss's last words, a revive for 50 fairystones and
/// the place of the reincarnation item's button. A revive lets the boss fight again 1 s after the overlay starts
/// hiding; a close closes the dungeon.
/// </summary>
public class BossReviveInDungeon : Component
{
    /// <summary>The one overlay of the scene.</summary>
    public static BossReviveInDungeon? current;

    static BossReviveInDungeon() => StaticResets.Register(static () => current = null);

    /// <summary>The waits: before the overlay shows, from its hiding to the fight, and of its hide animation.</summary>
    public const float ShowDelay = 0.1f, ReviveDelay = 1f, HideSeconds = 0.3f;

    public GameObject? bossReviveObject;
    public UIPlayTween? playTween;
    /// <summary>The overlay is shown.</summary>
    public bool nowShow;
    public UI2DSprite? bossImg;
    public GKLabel? BossMessageLabel, reviveFairystoneAmountLabel;
    public int reviveFariyStoneCount;
    public BossData? bossData;
    public string bossName = "";
    public readonly GKStringBuilder sb = new();

    private Action? _reviveByFairystone;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        _reviveByFairystone = ReviveByFairystone;
        RegisterTimed(nameof(_Show), _Show);
        RegisterTimed(nameof(ReviveAction), ReviveAction);
        RegisterTimed(nameof(deactive), deactive);
    }

    /// <summary>Whether the overlay is on screen.</summary>
    public bool NowThisPanelShow => nowShow;

    /// <summary>Offers to revive <paramref name="bossData"/>, which has just died in the dungeon.</summary>
    public void Show(BossData bossData)
    {
        this.bossData = bossData;
        reviveFariyStoneCount = FormulaData.bossReviveFairystoneAmount();
        if (reviveFairystoneAmountLabel != null) reviveFairystoneAmountLabel.text = reviveFariyStoneCount.ToString(CultureInfo.InvariantCulture);
        bossImg?.SetSprite(BossImagePool.current?.getBossDieImage(bossData.thisBoss));
        int line = ChanceCalculate.Range(1, 3);
        string key = sb.apend(bossData.thisBoss.ToString(), "_die_", line.ToString(CultureInfo.InvariantCulture));
        if (BossMessageLabel != null) BossMessageLabel.text = TextUnit.GetText(StringFileName.bossMessage, key);
        Invoke(nameof(_Show), ShowDelay);
    }

    private void _Show()
    {
        CancelInvoke(nameof(deactive));
        nowShow = true;
        bossReviveObject?.SetActive(true);
        if (playTween != null)
        {
            playTween.RestartOnPlay = true;
            playTween.Play(true);
        }
    }

    /// <summary>The close button: the overlay goes and the dungeon closes.</summary>
    public void CloseBtnClicked()
    {
        HideUI();
        DungeonBattleControl.current?.DungeonCloseAction();
    }

    /// <summary>The revive button: 50 fairystones after a question.</summary>
    public void ReviveFariystoneBtnClicked()
    {
        if (!CurrencyData.checkFairystone(reviveFariyStoneCount))
        {
            PopUp.NotEnoughFairyStone(null);
            return;
        }
        if (bossData != null) bossName = TextUnit.GetText(StringFileName.bossName, bossData.thisBoss.ToString());
        PopUp.ShowCurrency(null, TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.immediatelyReviveExplain, bossName),
            TextUnit.Yes, _reviveByFairystone, TextUnit.No, null, PopUp.currencyType.fairystone, reviveFariyStoneCount);
    }

    private void ReviveByFairystone()
    {
        if (CurrencyData.reduceFairystone(reviveFariyStoneCount)) ReviveBoss();
    }

    /// <summary>Revives the boss, paid already: by the fairystones or by the dungeon's reincarnation item.</summary>
    public void ReviveBoss()
    {
        HideUI();
        Invoke(nameof(ReviveAction), ReviveDelay);
    }

    private void ReviveAction()
    {
        if (bossData is not { } boss) return;
        StatisticsData.bossReviveCount += 1;
        if (BossControl.current is { } unit) EffectPool.current?.ShowBossReviveEffect(unit.effectPos);
        boss.isDie = false;
        boss.infernoSphereCount = boss.infernoSphereCount + boss.infernoSphereMaxCount;
        MRVederControl.current?.BattleStart(true);
    }

    /// <summary>Takes the overlay away.</summary>
    public void HideUI()
    {
        nowShow = false;
        if (playTween != null)
        {
            playTween.RestartOnPlay = true;
            playTween.Play(false);
        }
        Invoke(nameof(deactive), HideSeconds);
    }

    private void deactive() => bossReviveObject?.SetActive(false);
}
