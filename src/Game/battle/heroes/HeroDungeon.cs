using System.Collections;
using System.Globalization;
using System.Numerics;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Timing;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Battle;

/// <summary>
/// Brings the attacking heroes into the dungeon: a first group 0.5 s apart at each fight start, then one new
/// hero for every one that falls, so a normal fight never runs out. It also hands out the stand points.
/// </summary>
public class HeroDungeon : Component
{
    /// <summary>The one spawner of the scene.</summary>
    public static HeroDungeon? current;

    static HeroDungeon() => StaticResets.Register(static () => current = null);

    /// <summary>How long the wave banner shows.</summary>
    public const float WaveBannerSeconds = 1.5f;

    public int CurrentRaid;
    public int spawnPointVal;
    public int miliPointVal, rangePointVal;
    public BossControl? bossControl;
    public bool nowSpawn;
    public bool nowSuperHeroSpawn;
    public bool nowDungeonBattleEnd = true;
    /// <summary>The pause between two heroes of a first group, made once.</summary>
    public readonly Wait heroSpawnDelay = Wait.Seconds(0.5);
    public Transform[] spawnPoints = [];
    public Transform[] miliPoints = [];
    public Transform[] rangePoints = [];
    public GKLabel? WaveEffectLabel;
    public UIPlayTween? playTween;

    private string? _raidStr;
    private Routine? _spawnRoutine;
    private readonly GKStringBuilder _sb = new();

    /// <summary>The "raid" word, looked up at its first use and kept.</summary>
    public string raidStr => _raidStr ??= TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.raid);

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        RegisterTimed(nameof(WaveEffectDeactive), WaveEffectDeactive);
    }

    /// <summary>
    /// Starts a first group against <paramref name="_bossControl"/>: the banner (not in the ranking fight), the
    /// run's counters, a cleared field and the group, then the boss attacks. Ignored while a group comes.
    /// </summary>
    public void SpawnHeroes(BossControl _bossControl)
    {
        if (nowSpawn) return;
        nowSpawn = true;
        nowDungeonBattleEnd = false;
        CurrentRaid = RaidData.currentRaid;
        bool ranking = DungeonBattleControl.current?.nowRankingBattle == true;
        if (!ranking) ShowWaveBanner();
        DungeonBattleData.boss_temp = (int)_bossControl.thisBoss;
        // A normal fight is one run: its kills make the boss's best of one run.
        if (!ranking) DungeonBattleData.resetTempValue();
        bossControl = _bossControl;
        HeroAttackControlPool.current?.AllHeroDiable(nameof(SpawnHeroes));
        SuperHeroPool.current?.AllHeroDiable();
        int count = ranking ? FormulaData.rankBattleHeroSpawnCount : FormulaData.HeroMaxCountInDungeon(CurrentRaid);
        _spawnRoutine = StartRoutine(FirstGroup(count));
        _bossControl.AttackStart();
        nowSuperHeroSpawn = false;
    }

    private IEnumerator FirstGroup(int count)
    {
        nowSpawn = true;
        for (int i = 0; i < count; i++)
        {
            spawnHero();
            if (i == count - 1)
            {
                nowSpawn = false;
                if (nowDungeonBattleEnd) HeroAttackControlPool.current?.AllHeroDiable(nameof(FirstGroup));
            }
            yield return heroSpawnDelay;
        }
        _spawnRoutine = null;
    }

    private void ShowWaveBanner()
    {
        if (WaveEffectLabel == null) return;
        WaveEffectLabel.GameObject.SetActive(true);
        playTween?.Play(true);
        WaveEffectLabel.text = _sb.apend(raidStr, " ", CurrentRaid.ToString(CultureInfo.InvariantCulture));
        CancelInvoke(nameof(WaveEffectDeactive));
        Invoke(nameof(WaveEffectDeactive), WaveBannerSeconds);
    }

    /// <summary>Hides the wave banner.</summary>
    public void WaveEffectDeactive() => WaveEffectLabel?.GameObject.SetActive(false);

    /// <summary>One hero at the next spawn point, while a fight runs and the waves have not ended.</summary>
    public void spawnHero()
    {
        var dungeon = DungeonBattleControl.current;
        if (dungeon?.nowDungeonOpen != true || nowDungeonBattleEnd || spawnPoints.Length == 0) return;
        if (spawnPointVal >= spawnPoints.Length) spawnPointVal = 0;
        int stage = CurrentRaid;
        if (dungeon.nowRankingBattle) stage = dungeon.rankBattleHeroRaid;
        if (bossControl != null) HeroAttackControlPool.current?.spawnHero(spawnPoints[spawnPointVal].Position, bossControl, stage);
        if (dungeon.nowRankingBattle)
        {
            dungeon.rankBattleHeroAccel += 1;
            dungeon.rankBattleHeroRaid += Math.Min(dungeon.rankBattleHeroAccel + 10, 100);
        }
        spawnPointVal++;
    }

    /// <summary>Ends the waves: the group stops, and every hero, shot and loot picture leaves the field.</summary>
    public void DungeonBattleEnd()
    {
        nowSpawn = false;
        nowSuperHeroSpawn = false;
        nowDungeonBattleEnd = true;
        StopRoutine(_spawnRoutine);
        _spawnRoutine = null;
        HeroAttackControlPool.current?.AllHeroDiable(nameof(DungeonBattleEnd));
        BulletPool.current?.AllBulletDisable();
        HeroItemRobPool.current?.EffectMotionDisable();
    }

    /// <summary>The banner, then the raid team once per fight while the dungeon is open.</summary>
    public void SpawnSuperHeroes()
    {
        nowDungeonBattleEnd = false;
        CurrentRaid = RaidData.currentRaid;
        ShowWaveBanner();
        if (nowSuperHeroSpawn) return;
        nowSuperHeroSpawn = true;
        if (DungeonBattleControl.current?.nowDungeonOpen == true)
        {
            SuperHeroPool.current?.SpawnHero(spawnPoints, CurrentRaid);
            spawnPointVal++;
        }
    }

    /// <summary>The next stand point of a row; the index grows before it is used and never resets.</summary>
    public Vector3 getMovePosition(HeroAttackControl.AttackRange range)
    {
        if (range == HeroAttackControl.AttackRange.mili)
        {
            if (miliPoints.Length == 0) return Vector3.Zero;
            miliPointVal++;
            if (miliPointVal >= miliPoints.Length) miliPointVal = 0;
            return miliPoints[miliPointVal].Position;
        }
        if (rangePoints.Length == 0) return Vector3.Zero;
        rangePointVal++;
        if (rangePointVal >= rangePoints.Length) rangePointVal = 0;
        return rangePoints[rangePointVal].Position;
    }
}
