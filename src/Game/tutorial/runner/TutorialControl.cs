using System.Collections;
using System.Numerics;
using RizurMart.Battle;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Mart;
using RizurMart.Presentation;
using RizurMart.Progression;

namespace RizurMart.Tutorial;

/// <summary>
/// The guided tutorial's director. One sequence runs at a time: a sequence claims the runner at its entry, and
/// one asked for while another runs waits in the queue (once per key in a run) until the holder releases.
/// While a sequence runs the back key does nothing.
/// </summary>
public partial class TutorialControl : Component
{
    /// <summary>The one tutorial director of the scene.</summary>
    public static TutorialControl? current;

    static TutorialControl() => StaticResets.Register(() => current = null);

    /// <summary>The camera's view size when it looks at the mart.</summary>
    public const float martViewSize = 1.8f;

    /// <summary>How long after Ra Rizur's warp to the mart the camera follows him.</summary>
    public const float camFollowDelay = 0.3f;

    /// <summary>The queue key of the butler's arrival when a sequence brings him in.</summary>
    public const string sebastianKey = "sebastianGoPrepare";

    /// <summary>True while a tutorial sequence holds the runner; the back key is ignored meanwhile.</summary>
    public bool nowToturialFire;

    /// <summary>Sequences waiting for the runner, each as its own entry.</summary>
    public readonly Queue<Action> tutorialQueue = new();

    /// <summary>The key of every sequence queued in this run, in arrival order; a key is queued once at most.</summary>
    public readonly List<string> queueKey = [];

    /// <summary>The restore step of the latest spotlight whose end a polling routine finds.</summary>
    public Action? enumEndAction;

    // The key the runner was claimed under: only that chain, or the one that finishes it, may release it.
    private string? _holder;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        RegisterTimed(nameof(moveCamToMrVederPos), moveCamToMrVederPos);
        RegisterTimed(nameof(bossDieExplain2), bossDieExplain2);
        RegisterFeatureSteps();
    }

    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(StartOfPlay());
    }

    // ---- the runner ----

    /// <summary>
    /// Claims the runner for the sequence of <paramref name="key"/>, or queues its entry <paramref name="action"/>
    /// when another holds it (the first time under that key in this run). False: the caller goes on; true: it stops.
    /// </summary>
    public bool tutorialEnQueue(Action action, string key)
    {
        if (!nowToturialFire)
        {
            nowToturialFire = true;
            _holder = key;
            return false;
        }
        if (checkQueueKey(key))
        {
            tutorialQueue.Enqueue(action);
            queueKey.Add(key);
        }
        return true;
    }

    /// <summary>True when no sequence was queued under <paramref name="key"/> in this run.</summary>
    public bool checkQueueKey(string key)
    {
        foreach (string queued in queueKey)
            if (string.Equals(queued, key, StringComparison.Ordinal)) return false;
        return true;
    }

    /// <summary>
    /// The release by the chain of <paramref name="key"/>: the runner is free and the oldest queued entry runs at
    /// once. A chain that does not hold the runner frees nothing, so two sequences never run together.
    /// </summary>
    public void QueueCheck(string key)
    {
        if (nowToturialFire && !string.Equals(_holder, key, StringComparison.Ordinal)) return;
        nowToturialFire = false;
        _holder = null;
        if (tutorialQueue.TryDequeue(out var next)) next();
    }

    // ---- supporting steps ----

    /// <summary>Runs <paramref name="action"/> once no dungeon is open; at once when none is.</summary>
    public IEnumerator waitForDungeonClose(Action? action)
    {
        while (DungeonBattleControl.current is { nowDungeonOpen: true }) yield return null;
        action?.Invoke();
    }

    /// <summary>Gives the player the camera's drag and pinch back.</summary>
    public void activeCam() => CamControl.current?.camDragPinchActive();

    /// <summary>Moves the camera to the mart's look point.</summary>
    public void moveCamToMrVederPos()
    {
        if (MrVederPos != null) CamControl.current?.CameraMoveWithoutActive(MrVederPos.Position, martViewSize);
    }

    /// <summary>Warps Ra Rizur to the mart's stand point; the camera follows a moment later.</summary>
    public void MrVederMoveToMartPos()
    {
        if (MartControl.current is { } mart) MRVederControl.current?.MrVederMove(mart._MrVederPos);
        Invoke(nameof(moveCamToMrVederPos), camFollowDelay);
    }

    /// <summary>Starts the quest line when it has not started: panels closed, the cow alive, quest 1 told.</summary>
    public void firstQuestGo()
    {
        if (QuestSavedData.currentQuestNum != 0) return;
        UIPanelControl.current?.HideAllUIPanelBack();
        if (cowWorldMap?.bossData is { isDie: true } cow) cow.isDie = false;
        QuestSavedData.currentQuestNum = 1;
        QuestControl.current?.GotoNextQuest();
    }

    /// <summary>Brings the butler in again for a player who left before his arrival ended.</summary>
    public void checkSebastian()
    {
        if (QuestSavedData.currentQuestNum > 7 && !TutorialData.nowSummonSebastian) SummonSebastian();
    }

    private IEnumerator StartOfPlay()
    {
        while (!MainController.allProcessPrepared) yield return null;
        if (GameData.AlreadyUseGame && QuestSavedData.currentQuestNum == 0) firstQuestGo();
        checkSebastian();
        StartRoutine(FirstPlayTriggers());
    }

    // ---- the butler's arrival ----

    /// <summary>Before quest 8's story talk: every panel closes and Ra Rizur goes to the mart.</summary>
    public virtual void SummonSebastianPrepare()
    {
        UIPanelControl.current?.HideAllUIPanelBack();
        MrVederMoveToMartPos();
    }

    /// <summary>After quest 8's story talk: Ra Rizur calls, the butler appears, the camera is the player's again.</summary>
    public virtual void SummonSebastian()
    {
        MRVederControl.current?.SetAnim(MRVederControl.AnimStatus.attack);
        SebastianControl.current?.Summon();
        activeCam();
    }

    /// <summary>The butler's first words; then he patrols and the runner is released.</summary>
    public virtual void SebastianGo2() =>
        Talk(openingTalk.sebastianGo2, () =>
        {
            TutorialData.nowSummonSebastian = true;
            SebastianControl.current?.StartPatrol();
            QueueCheck(sebastianKey);
        });

    private static void Talk(openingTalk key, Action next) => TalkControl.StartTalk(TalkStringFile.openingTalk, key, next);
}
