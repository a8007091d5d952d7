using System.Collections;
using RizurMart.Battle;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.UI;
using RizurMart.Presentation;
using RizurMart.Progression;

namespace RizurMart.Bosses;

/// <summary>
/// The boss list behind the bottom bar's boss button: a row per summoned boss in display order, the countdown
/// of Ra Rizur's heal and, while the main quest asks for a boss summon, the summon entry.
/// </summary>
public partial class BossUITotalControl : BottomOwnerScreen
{
    /// <summary>The one instance of the scene.</summary>
    public static BossUITotalControl? current;

    static BossUITotalControl() => StaticResets.Register(() => current = null);

    /// <summary>The rows in display order, one per boss.</summary>
    public BossUICell[] cells = [];
    /// <summary>Ra Rizur's heal cool-down: shown while it runs, with its fill and its seconds.</summary>
    public GameObject? HealTimerObject;
    public UIProgressBar? HealTimer;
    public GKLabel? HealTimerLabel;
    /// <summary>The entry that summons the boss the main quest asks for.</summary>
    public GameObject? SummonNewBossObject;
    public UIGrid? grid;
    public UIScrollView? scrollView;
    /// <summary>Ra Rizur's heal is ready.</summary>
    public bool canHeal;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(FirstFill());
    }

    // The rows read the records and the quest line, so the first fill waits for both.
    private IEnumerator FirstFill()
    {
        while (!MainController.allProcessPrepared || !(QuestControl.current?.isInit ?? true)) yield return null;
        SetCells();
    }

    /// <summary>Opens the screen with every row rebuilt from the records.</summary>
    public void Show()
    {
        OpenScreen();
        long remaining = MrVederData.currentHealCoolTime;
        long total = MrVederData.healCoolTime;
        SetHealCoolTime(total > 0 ? (float)remaining / total : 0f, remaining.ToString(System.Globalization.CultureInfo.InvariantCulture));
        canHeal = remaining <= 0;
        SetCells();
    }

    /// <summary>Closes the screen; the rows drop their subscriptions.</summary>
    public void Hide()
    {
        DungeonItemExplain.HideIfShown();
        CloseScreen();
        foreach (BossUICell cell in cells) cell.RemoveAction();
    }

    /// <summary>Forwards to <see cref="Hide"/>.</summary>
    public void HideUI() => Hide();

    /// <summary>Marks the screen closed without touching it.</summary>
    public void HideRestrictExist() => nowShow = false;

    /// <summary>Does nothing: a dead boss has no revive timer.</summary>
    public void SetBossReviveGage(Boss boss, long current, long max)
    {
        _ = boss;
        _ = current;
        _ = max;
    }

    /// <summary>Fills every row: a summoned boss's row shows and binds; the others hide.</summary>
    public void SetCells()
    {
        BossData[] sorted = BossTotalControl.current?.bossDatasBySorted ?? [];
        for (int i = 0; i < cells.Length; i++)
        {
            BossUICell cell = cells[i];
            if (i >= sorted.Length || sorted[i].Lv <= 0)
            {
                cell.RemoveAction();
                cell.GameObject.SetActive(false);
                continue;
            }
            cell.GameObject.SetActive(true);
            cell.SetData(sorted[i]);
            cell.SetHealBtn(canHeal);
        }
        SummonNewBossObject?.SetActive(QuestControl.current?.summonQuestBoss is not null);
        grid?.Reposition();
        scrollView?.ResetPosition();
    }

    /// <summary>Refreshes the HP display of the boss's row while the screen is open.</summary>
    public virtual void SetBossHpGage(Boss boss)
    {
        if (Shown(boss) is { } cell) cell.BossHpGageSet();
    }

    /// <summary>Shows the boss's row as dead or alive while the screen is open.</summary>
    public virtual void SetBossDie(Boss boss, bool isDie)
    {
        if (Shown(boss) is { } cell) cell.checkBossDie(isDie);
    }

    /// <summary>Plays the level-up tween of the boss's row and refreshes its price and level.</summary>
    public virtual void LvUpCellAnimation(Boss boss)
    {
        if (Shown(boss) is not { } cell) return;
        cell.SetUpgradeAmount();
        cell.BossLvSet();
        cell.PlayLvUpTween();
    }

    /// <summary>Ra Rizur's heal cool-down: its share left and its seconds; the heal buttons follow it.</summary>
    public virtual void SetHealCoolTime(float share, string seconds)
    {
        bool running = share > 0f;
        HealTimerObject?.SetActive(running);
        if (running)
        {
            if (HealTimer != null) HealTimer.Value = share;
            if (HealTimerLabel != null) HealTimerLabel.text = seconds;
        }
        if (nowShow) setHealBtn(!running);
    }

    /// <summary>Gives every visible row the heal-ready state when it changed.</summary>
    public void setHealBtn(bool b)
    {
        if (b == canHeal) return;
        canHeal = b;
        foreach (BossUICell cell in cells)
            if (cell.GameObject.ActiveSelf) cell.SetHealBtn(b);
    }

    /// <summary>The summon entry: opens the summon panel for the boss the main quest asks for.</summary>
    public void SummonNewBossClicked()
    {
        if (DungeonBattleControl.current?.nowDungeonOpen == true)
        {
            UIToastMessage.ShowMessage(TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.canNotCheckQuest));
            return;
        }
        if (QuestControl.current?.summonQuestBoss is not { } boss) return;
        if (BossTotalControl.current?.bossdatas[(int)boss] is { bossWorldMap: { } place } record)
            BossSummonControl.Show(place, record);
    }

    // The row of a boss, while the screen is open and that row shows.
    private BossUICell? Shown(Boss boss)
    {
        if (!nowShow) return null;
        foreach (BossUICell cell in cells)
            if (cell.bossData?.thisBoss == boss) return cell.GameObject.ActiveSelf ? cell : null;
        return null;
    }
}
