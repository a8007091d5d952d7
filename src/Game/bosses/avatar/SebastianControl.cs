using System.Collections;
using System.Numerics;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.Timing;
using RizurMart.Engine.Tweens;
using RizurMart.Presentation;
using RizurMart.Progression;
using RizurMart.Tutorial;

namespace RizurMart.Bosses;

/// <summary>
/// Sebastian, the butler of the world map: once the tutorial has summoned him he walks to a hurt boss, recharges
/// its spheres and heals it (in the dungeon for 5 s when it fights there), rests 20 s wandering, and now and
/// then says a line.
/// </summary>
public class SebastianControl : CharMotionControl
{
    /// <summary>Below this share of its sphere maximum a boss is recharged.</summary>
    public const float SphereNeed = 0.3f;
    /// <summary>Below this share of its maximum HP a boss is healed.</summary>
    public const float HpNeed = 0.5f;
    /// <summary>The least number of spheres a recharge gives.</summary>
    public const int LeastRecharge = 100;
    public const float RestSeconds = 20f;
    public const float LineSeconds = 5f;
    public const float DungeonStaySeconds = 5f;
    public const float WarpSeconds = 0.3f;
    /// <summary>From this main quest on his lines include the later set.</summary>
    public const int LaterLinesQuest = 74;

    private const string StartPatrolName = nameof(StartPatrol);
    private const string SetNeedBreakFalseName = nameof(setNeedBreakFalse);
    private const string MonoLogFireName = nameof(MonoLogFire);
    private const string SebastianHideName = nameof(SebastianHide);
    private const string ShowSebastianName = "showSebatian";
    private const string TutorialFireName = "tutorialFire";

    /// <summary>The one Sebastian of the scene.</summary>
    public static SebastianControl? current;

    static SebastianControl() => StaticResets.Register(static () => current = null);

    /// <summary>The world-map boss figures in the order he looks at them.</summary>
    public BossWorldMap[] bosses = [];
    /// <summary>The corners of the rectangle he wanders in.</summary>
    public Vector3 minPos, maxPos;
    /// <summary>The current wander target.</summary>
    public Vector3 randomMartPos;
    /// <summary>The boss chosen last.</summary>
    public BossData? bossData;
    /// <summary>The name of the boss he helped last; empty after a wander step.</summary>
    public string thisBoss = "";
    public SpriteRenderer? SebaSpriteRenderer;
    public GameObject? shadowObject;
    /// <summary>His figure in the dungeon scene.</summary>
    public GameObject? DungeonSebastian;
    public Transform? dungeonSebaTransform;
    public TalkObject? worldMapTalkObject, dungeonTalkObject;
    /// <summary>Resting: no boss is chosen.</summary>
    public bool nowNeedBreak;

    private static readonly Wait delay = Wait.Seconds(WarpSeconds);
    private Action? _startPatrol, _infernoCharge, _heal;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        SebaSpriteRenderer ??= _spriteRenderer;
        _startPatrol = StartPatrol;
        _infernoCharge = infernoChargeAction;
        _heal = HealAction;
        RegisterTimed(StartPatrolName, StartPatrol);
        RegisterTimed(SetNeedBreakFalseName, setNeedBreakFalse);
        RegisterTimed(MonoLogFireName, MonoLogFire);
        RegisterTimed(SebastianHideName, SebastianHide);
        RegisterTimed(ShowSebastianName, ShowSebastian);
        RegisterTimed(TutorialFireName, TutorialFire);
    }

    protected override void OnStart()
    {
        base.OnStart();
        bool summoned = TutorialData.nowSummonSebastian;
        SetShown(summoned);
        if (!summoned) return;
        Invoke(StartPatrolName, 1f);
        MonoLogRolling();
    }

    /// <summary>
    /// The boss he should help first, in <paramref name="figures"/> order: a shown, summoned, living boss other
    /// than <paramref name="lastHelped"/>, with spheres below 30 % (a recharge) or else HP below 50 % (a heal).
    /// </summary>
    public static (BossData Boss, bool Recharge)? Choose(IReadOnlyList<BossWorldMap> figures, string lastHelped)
    {
        foreach (var figure in figures)
        {
            if (!figure.GameObject.ActiveInHierarchy || figure.bossData is not { } boss) continue;
            if (boss.bossName == lastHelped || boss.Lv <= 0 || boss.isDie) continue;
            if ((float)boss.infernoSphereCount / boss.infernoSphereMaxCount < SphereNeed) return (boss, true);
            if ((double)boss.currentHp / boss.MaxHp < HpNeed) return (boss, false);
        }
        return null;
    }

    /// <summary>The spheres a recharge of <paramref name="percent"/> % gives a boss holding at most <paramref name="max"/>.</summary>
    public static int RechargeCount(int percent, int max) => Math.Max(LeastRecharge, (int)(percent * 0.01f * max));

    /// <summary>The HP a heal of <paramref name="percent"/> % gives a boss of <paramref name="maxHp"/>.</summary>
    public static int HealAmount(int percent, long maxHp) => (int)(percent * 0.01f * maxHp);

    /// <summary>The talk key of his next line: the later set joins, half the time, from quest 74 on.</summary>
    public static string LineKey(int questNum, bool later) => questNum >= LaterLinesQuest && later ? "sebastian3" : "sebastian";

    /// <summary>Chooses and starts his next walk: to a boss that needs him, else a wander step.</summary>
    public void StartPatrol()
    {
        Stop();
        // A walk cut short stays paused; drop it so the next one starts clean.
        Transform.KillTweens(complete: false);
        if (!nowNeedBreak && Choose(bosses, thisBoss) is var (boss, recharge))
        {
            moveSpeed = FormulaData.sebastianPatrolSpeed;
            bossData = boss;
            thisBoss = boss.bossName;
            Move(boss.bossWorldMap!.Transform.Position, recharge ? _infernoCharge : _heal);
            return;
        }
        var at = Transform.Position;
        var rnd = GameRandom.Shared;
        randomMartPos = new Vector3(
            Math.Clamp(at.X + rnd.Range(-1f, 1f), minPos.X, maxPos.X),
            Math.Clamp(at.Y + rnd.Range(-1f, 1f), minPos.Y, maxPos.Y), 0f);
        moveSpeed = FormulaData.sebastianSpeed;
        thisBoss = "";
        Move(randomMartPos, _startPatrol);
    }

    /// <summary>Arrived to recharge: in the dungeon when the boss fights there, else spheres then HP.</summary>
    public void infernoChargeAction()
    {
        if (bossData is { nowBattleWithDevil: true })
        {
            Dungeonheal(false);
            return;
        }
        RecoverInfernoSphere();
        HealSelectedBoss();
    }

    /// <summary>Arrived to heal: in the dungeon when the boss fights there, else HP then spheres.</summary>
    public void HealAction()
    {
        if (bossData is { nowBattleWithDevil: true })
        {
            Dungeonheal(true);
            return;
        }
        HealSelectedBoss();
        RecoverInfernoSphere();
    }

    /// <summary>Heals a living chosen boss by 40 to 79 % of its maximum HP, then rests.</summary>
    public void HealSelectedBoss()
    {
        if (bossData is { isDie: false } boss)
        {
            boss.Heal(HealAmount(GameRandom.Shared.Range(40, 80), boss.MaxHp));
            ShowLine(dungeonTalkObject, "sebastian_heal");
            if (MRVederControl.current?.nowDungeonBattle != true) AudioSourcePool.AudioPlay(SfxEffect.bossHeal);
            StatisticsData.sebastianHealCount++;
        }
        Rest();
    }

    /// <summary>Gives a living chosen boss 30 to 79 % of its sphere maximum, at least 100, then rests.</summary>
    public void RecoverInfernoSphere()
    {
        if (bossData is { isDie: false } boss)
        {
            int percent = GameRandom.Shared.Range(30, 80);
            StatisticsData.sebastianHealCount++;
            ShowLine(dungeonTalkObject, "sebastian_inferno");
            int count = RechargeCount(percent, boss.infernoSphereMaxCount);
            boss.addInfernoSphere(count);
            MRVederControl.current?.MpChargeEffect(count);
        }
        Rest();
    }

    /// <summary>
    /// Helps the boss in the dungeon: he warps in, heals and then recharges it, and leaves 5 s later. Nothing
    /// while he is there. <paramref name="healFirst"/> tells which need brought him; in the dungeon the help
    /// comes in the same order either way.
    /// </summary>
    public void Dungeonheal(bool healFirst)
    {
        _ = healFirst;
        if (DungeonSebastian is not { } figure || figure.ActiveSelf) return;
        if (dungeonSebaTransform != null) WarpEffectPool.current?.EffectFire(dungeonSebaTransform.Position);
        StartRoutine(WarpIntoDungeon(figure));
    }

    private IEnumerator WarpIntoDungeon(GameObject figure)
    {
        yield return delay;
        figure.SetActive(true);
        HealSelectedBoss();
        RecoverInfernoSphere();
        Invoke(SebastianHideName, DungeonStaySeconds);
    }

    /// <summary>Warps his dungeon figure out.</summary>
    public void SebastianHide()
    {
        if (dungeonSebaTransform != null) WarpEffectPool.current?.EffectFire(dungeonSebaTransform.Position);
        DungeonSebastian?.SetActive(false);
    }

    /// <summary>The rest is over: he chooses again.</summary>
    public void setNeedBreakFalse()
    {
        nowNeedBreak = false;
        StartPatrol();
    }

    /// <summary>Schedules his next line 20 to 45 s from now.</summary>
    public void MonoLogRolling() => Invoke(MonoLogFireName, GameRandom.Shared.Range(20, 46));

    /// <summary>Says a line in his world-map balloon, then schedules the next.</summary>
    public void MonoLogFire()
    {
        ShowLine(worldMapTalkObject, LineKey(QuestSavedData.currentQuestNum, GameRandom.Shared.Range(0, 2) == 1));
        MonoLogRolling();
    }

    /// <summary>His first appearance, for the tutorial: a warp at his shadow, then he shows facing away.</summary>
    public void Summon()
    {
        WarpEffectPool.current?.EffectFire(shadowObject?.Transform.Position ?? Transform.Position);
        Invoke(ShowSebastianName, WarpSeconds);
    }

    /// <summary>Warps him to <paramref name="position"/>'s x and y; he shows there facing front left.</summary>
    public void Summon(Vector3 position)
    {
        var at = new Vector3(position.X, position.Y, position.Y);
        Transform.Position = at;
        WarpEffectPool.current?.EffectFire(at);
        StartRoutine(AppearAt());
    }

    private IEnumerator AppearAt()
    {
        yield return delay;
        SetShown(true);
        SetDirectionWithIdle(Direction.front_left);
    }

    private void ShowSebastian()
    {
        SetShown(true);
        SetAnim(nameof(AnimKeys.behind_idle));
        QuestControl.current?.setQuestValue(questSort.sebastian, 1);
        Invoke(TutorialFireName, WarpSeconds);
    }

    private void TutorialFire() => TutorialControl.current?.SebastianGo2();

    // Two helps per arrival start two rests; the later one ends it.
    private void Rest()
    {
        nowNeedBreak = true;
        StartPatrol();
        Invoke(SetNeedBreakFalseName, RestSeconds);
    }

    private void SetShown(bool shown)
    {
        if (SebaSpriteRenderer != null) SebaSpriteRenderer.Enabled = shown;
        shadowObject?.SetActive(shown);
    }

    private static void ShowLine(TalkObject? balloon, string key)
    {
        if (balloon == null || TalkControl.current is not { } talk) return;
        balloon.ShowMonoLog(talk.getMonologObject(key, -1).context, LineSeconds);
    }
}
