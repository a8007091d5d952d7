using System.Collections;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.UI;
using RizurMart.Online;
using RizurMart.Presentation;
using RizurMart.Tutorial;

namespace RizurMart.Battle;

/// <summary>
/// The raid panel of the main screen and the stage controller: the stage label, the time left, the hero
/// gauge, the reset and raid-fight buttons, the time-out and the advance to the next stage. The time limit
/// counts play seconds and is tested on every play-time second.
/// </summary>
public partial class RaidControl : Component
{
    /// <summary>The one raid controller of the scene.</summary>
    public static RaidControl? current;

    static RaidControl() => StaticResets.Register(static () => current = null);

    public GKLabel? currentRaidLabel;
    public GKLabel? ramainTimeLabel;
    public UIProgressBar? raidHeroGage;
    public GKLabel? raidHeroCountLabel;
    public GameObject? raidObject;
    public GameObject? superHeroBattleBtnObject;
    public GameObject? resetBtn;

    /// <summary>The localized word "raid", fetched once.</summary>
    public string raidStr = "";

    /// <summary>The subscriptions are made once per controller.</summary>
    public bool eventAdded;

    // A stage times out once until it is restarted; see setRemainTime.
    private bool _timedOut;

    private readonly GKStringBuilder sb = new();
    private readonly CountdownTexts _countdown = new();
    private readonly GameData.DataLongDelegate _onPlayTime;
    private readonly DataBase.DataIntDelegate _onRemain;

    /// <summary>Makes the controller; it listens once the start-up barrier opens.</summary>
    public RaidControl()
    {
        _onPlayTime = setRemainTime;
        _onRemain = setRaidHeroGage;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(WaitForStart());
    }

    protected override void OnDestroyed()
    {
        if (eventAdded)
        {
            GameData.playTimeEvent -= _onPlayTime;
            RaidData.ramainRaidChangeEvent -= _onRemain;
        }
        base.OnDestroyed();
    }

    private IEnumerator WaitForStart()
    {
        while (!MainController.allProcessPrepared) yield return null;
        if (!eventAdded)
        {
            eventAdded = true;
            GameData.playTimeEvent += _onPlayTime;
            RaidData.ramainRaidChangeEvent += _onRemain;
        }
        // An application ended during a raid fight plays the cleared stage again.
        if (RaidData.nowSuperHeroBattle)
        {
            RaidData.nowSuperHeroBattle = false;
            resetAction();
        }
        else
        {
            SetRaidData();
        }
    }

    /// <summary>Fills the whole panel from the raid record.</summary>
    public void SetRaidData()
    {
        if (raidStr.Length == 0) raidStr = TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.raid);
        SetStageLabel(RaidData.currentRaid);
        setRemainTime(GameData.playTime);
        raidObject?.SetActive(true);
        superHeroBattleBtnObject?.SetActive(false);
        resetBtn?.SetActive(true);
        setRaidHeroGage(RaidData.remainRaidHeroCount);
    }

    private void SetStageLabel(int stage)
    {
        if (currentRaidLabel != null) currentRaidLabel.text = sb.apend(raidStr, " ", stage.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// On every play-time second: the time left, and the time-out once play time has reached or passed the end
    /// stamp with heroes left. A cleared stage has no time limit.
    /// </summary>
    public void setRemainTime(long playTime)
    {
        if (RaidData.remainRaidHeroCount <= 0) return;
        long left = (long)RaidData.raidEndTimeStamp - unchecked((int)playTime);
        if (left <= 0)
        {
            if (_timedOut) return;
            _timedOut = true;
            PopUp.Show(null, TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.raidTimeOut), TextUnit.OK, resetAction);
            return;
        }
        if (ramainTimeLabel != null) ramainTimeLabel.text = _countdown.Text(left);
    }

    /// <summary>Shows the remaining count on the gauge; at 0 the raid-fight button replaces the stage group.</summary>
    public void setRaidHeroGage(int count)
    {
        if (count == 0)
        {
            if (TutorialControl.current is { } tutorial) tutorial.FireWhenFree(tutorial.SuperHeroesExplain);
            superHeroBattleBtnObject?.SetActive(true);
            raidObject?.SetActive(false);
        }
        else if (superHeroBattleBtnObject is { ActiveSelf: true })
        {
            superHeroBattleBtnObject.SetActive(false);
            raidObject?.SetActive(true);
        }
        int max = RaidData.maxRaidHeroCount;
        if (raidHeroGage != null) raidHeroGage.Value = (float)count / (float)max;
        raidHeroCountLabel?.SetCountOf(count, max);
    }

    /// <summary>Restarts the current stage: a fresh time, the full hero count, every summoned boss revived and healed.</summary>
    public void resetAction()
    {
        _timedOut = false;
        RaidData.raidEndTimeStamp = RaidData.PlayTimeAfterRaidTime();
        RaidData.remainRaidHeroCount = RaidData.maxRaidHeroCount;
        DungeonBattleControl? dungeon = DungeonBattleControl.current;
        if (dungeon is { nowDungeonOpen: true, nowSuperheroBattle: false }) dungeon.DungeonCloseAction();
        foreach (BossData boss in BossTotalControl.current?.bossdatas ?? [])
        {
            if (boss.Lv <= 0) continue;
            if (boss.isDie)
            {
                boss.isDie = false;
                boss.nowBattleWithDevil = false;
            }
            else
            {
                boss.Heal(boss.MaxHp);
            }
        }
        if (resetBtn is { ActiveSelf: true } || raidObject is { ActiveSelf: true }) SetRaidData();
        else StartRoutine(WaitForDungeonClosed());
    }

    private IEnumerator WaitForDungeonClosed()
    {
        while (DungeonBattleControl.current?.nowDungeonOpen == true) yield return null;
        SetRaidData();
    }

    /// <summary>Asks to give up the stage; yes counts one raid drop and restarts it.</summary>
    public void ResetBtnClicked() =>
        PopUp.Show(null, TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.resetRaid), TextUnit.Yes, () =>
        {
            StatisticsData.raidDropCount += 1;
            resetAction();
        }, TextUnit.No, null);

    /// <summary>Starts the raid fight once every raid hero of the stage is defeated.</summary>
    public void SuperheroBattleStart()
    {
        if (RaidData.nowSuperHeroBattle || RaidData.remainRaidHeroCount != 0) return;
        RaidBattleControl.current?.prepareBattleBosses();
        UIPanelControl.current?.HideAllUIPanelBack();
        DungeonRandomEnter.current?.hide();
        if (DungeonBattleControl.current?.StartSuperHeroBattle() == true)
        {
            resetBtn?.SetActive(false);
            superHeroBattleBtnObject?.SetActive(false);
        }
    }

    /// <summary>Starts the daily ranking fight; refused while a dungeon or the raid fight is open.</summary>
    public void RankingBattleStart()
    {
        DungeonBattleControl? dungeon = DungeonBattleControl.current;
        if (dungeon == null || dungeon.nowDungeonOpen || RaidData.nowSuperHeroBattle) return;
        UIPanelControl.current?.HideAllUIPanelBack();
        DungeonRandomEnter.current?.hide();
        dungeon.StartRankingBattle();
    }

    /// <summary>After a won raid fight: the next stage, its report, the highest stage, and a fresh start.</summary>
    public void GoNextRaid()
    {
        RaidData.GotoNextRaid();
        int stage = RaidData.currentRaid;
        SocialController.current?.ReportScore(stage);
        StatisticsData.SetMaxStage(stage);
        SetStageLabel(stage);
        resetAction();
    }
}
