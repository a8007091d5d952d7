using System.Collections;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Timing;

namespace RizurMart.Battle;

/// <summary>
/// The raid team: which super heroes a stage brings (a thousandth stage all 16, a hundredth three teams, a
/// tenth two different teams, any other one team) and their arrival half a second apart at the spawn points.
/// </summary>
public partial class SuperHeroPool : Component
{
    /// <summary>The one super-hero pool of the scene.</summary>
    public static SuperHeroPool? current;

    static SuperHeroPool() => StaticResets.Register(static () => current = null);

    public enum team1 { Ranger_Red, Ranger_Blue, Ranger_Yellow, Ranger_Green }
    public enum team2 { Element_Fire_Warrior, Element_Water_Wizard, Element_Thunder_Spearman, Element_Forest_Archer }
    public enum team3 { Idol_Archer, Idol_Knight, Idol_Wizard, Idol_Gunner }
    public enum team4 { Ranger2_Green, Ranger2_Red, Ranger2_Blue, Ranger2_Yellow }

    /// <summary>Seconds between two summons.</summary>
    public const float SummonSeconds = 0.5f;

    /// <summary>The scene's 16 super hero objects, indexed by <see cref="SuperHero"/>.</summary>
    public SuperHeroControl[] superHeroControls = [];

    /// <summary>The four teams in their summon orders; made at the first use.</summary>
    public string[][]? superHeroesString;

    /// <summary>The names of the current fight's super heroes, in summon order.</summary>
    public readonly List<string> superHeroListForSummon = new();

    /// <summary>The running summon routine, or null.</summary>
    public Routine? superHeroSpawn;

    private readonly Wait _summonWait = Wait.Seconds(SummonSeconds);
    private readonly List<SuperHero> _summonList = new();

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    private string[][] Teams => superHeroesString ??=
    [
        [nameof(team1.Ranger_Blue), nameof(team1.Ranger_Green), nameof(team1.Ranger_Red), nameof(team1.Ranger_Yellow)],
        [nameof(team2.Element_Fire_Warrior), nameof(team2.Element_Forest_Archer), nameof(team2.Element_Thunder_Spearman), nameof(team2.Element_Water_Wizard)],
        [nameof(team3.Idol_Archer), nameof(team3.Idol_Gunner), nameof(team3.Idol_Knight), nameof(team3.Idol_Wizard)],
        [nameof(team4.Ranger2_Blue), nameof(team4.Ranger2_Green), nameof(team4.Ranger2_Red), nameof(team4.Ranger2_Yellow)],
    ];

    /// <summary>Fills <see cref="superHeroListForSummon"/> with the stage's team; the draws use the game's chance source.</summary>
    public void renewSuperHeroes(int stage)
    {
        var teams = Teams;
        var list = superHeroListForSummon;
        list.Clear();
        if (stage % 1000 == 0)
        {
            for (int i = 0; i < SuperHeroCount; i++) list.Add(((SuperHero)i).ToString());
            return;
        }
        if (stage % 100 == 0)
        {
            int a = ChanceCalculate.Range(0, teams.Length);
            for (int t = 0; t < teams.Length; t++)
                if (t != a) list.AddRange(teams[t]);
            return;
        }
        if (stage % 10 != 0)
        {
            list.AddRange(teams[ChanceCalculate.Range(0, teams.Length)]);
            return;
        }
        int first = ChanceCalculate.Range(0, teams.Length);
        int second;
        do second = ChanceCalculate.Range(0, teams.Length);
        while (second == first);
        for (int t = 0; t < teams.Length; t++)
            if (t == first || t == second) list.AddRange(teams[t]);
    }

    private static readonly int SuperHeroCount = Enum.GetValues<SuperHero>().Length;

    /// <summary>Chooses the stage's team, offers its reward and summons it at <paramref name="spawnPoints"/>.</summary>
    public virtual void SpawnHero(Transform[] spawnPoints, int raid)
    {
        ArgumentNullException.ThrowIfNull(spawnPoints);
        renewSuperHeroes(raid);
        SuperHeroReward.current?.SetReward(superHeroListForSummon.Count, raid);
        _summonList.Clear();
        for (int i = 0; i < superHeroListForSummon.Count; i++) _summonList.Add(Enum.Parse<SuperHero>(superHeroListForSummon[i]));
        StopRoutine(superHeroSpawn);
        superHeroSpawn = StartRoutine(SpawnSuperHeroWithData(spawnPoints, raid));
    }

    private IEnumerator SpawnSuperHeroWithData(Transform[] spawnPoints, int stage)
    {
        int point = 0;
        for (int i = 0; i < _summonList.Count; i++)
        {
            if (i > 0) yield return _summonWait;
            int index = (int)_summonList[i];
            if (index < superHeroControls.Length && spawnPoints.Length > 0)
            {
                if (point >= spawnPoints.Length) point = 0;
                var hero = superHeroControls[index];
                hero.GameObject.SetActive(true);
                RaidBattleControl.current?.addSuperHero(hero);
                hero.SetData(stage, spawnPoints[point].Position);
                point++;
            }
        }
        if (HeroDungeon.current is { } spawner) spawner.nowSpawn = false;
        superHeroSpawn = null;
    }

    /// <summary>Stops summoning and removes every super hero from the field.</summary>
    public virtual void AllHeroDiable()
    {
        StopRoutine(superHeroSpawn);
        superHeroSpawn = null;
        for (int i = 0; i < superHeroControls.Length; i++)
            if (superHeroControls[i].GameObject.ActiveSelf) superHeroControls[i].Disable();
    }
}
