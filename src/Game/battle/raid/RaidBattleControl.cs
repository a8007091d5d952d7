using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Mart;
using RizurMart.Presentation;

namespace RizurMart.Battle;

/// <summary>
/// The raid fight's sides: the line-up of bosses (living first, each group by level from high to low, at
/// most the mart level many) and the super heroes still standing; the last one to fall wins the fight.
/// </summary>
public partial class RaidBattleControl : Component
{
    /// <summary>The one raid line-up of the scene.</summary>
    public static RaidBattleControl? current;

    static RaidBattleControl() => StaticResets.Register(static () => current = null);

    /// <summary>Seconds from the last super hero's fall to the win message.</summary>
    public const float WinMessageDelay = 1.5f;

    /// <summary>The line-up of the current fight, in turn order.</summary>
    public readonly List<BossData> battleBosses = new();

    /// <summary>The super heroes still standing.</summary>
    public readonly List<SuperHeroControl> battelSuperHeroes = new();

    /// <summary>The super heroes the boss may still aim at (reserved HP above 0), in the order they came.</summary>
    public readonly List<SuperHeroControl> tempAgainstSuperHeroes = new();

    private readonly List<BossData> _sorted = new();
    private int _winFight;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        RegisterTimed(nameof(BattleWin), BattleWin);
    }

    /// <summary>Builds the line-up from the roster; always true.</summary>
    public virtual bool prepareBattleBosses()
    {
        battleBosses.Clear();
        battelSuperHeroes.Clear();
        tempAgainstSuperHeroes.Clear();
        _sorted.Clear();
        var roster = BossTotalControl.current?.bossdatas ?? [];
        // Two stable sorts: by level, then living before dead, so equal levels keep the roster order.
        foreach (var boss in roster.OrderByDescending(static b => b.Lv).OrderBy(static b => b.isDie))
            if (boss.Lv > 0) _sorted.Add(boss);
        int most = MartData.martLv;
        for (int i = 0; i < _sorted.Count && i < most; i++) battleBosses.Add(_sorted[i]);
        return true;
    }

    /// <summary>A summoned super hero joins both lists.</summary>
    public void addSuperHero(SuperHeroControl hero)
    {
        battelSuperHeroes.Add(hero);
        tempAgainstSuperHeroes.Add(hero);
    }

    /// <summary>
    /// A super hero fell; when none stands any more the boss stops, the stage's reward is paid, the win
    /// effect shows and the win message follows 1.5 s later.
    /// </summary>
    public void RemoveSuperHero(SuperHeroControl hero)
    {
        ArgumentNullException.ThrowIfNull(hero);
        for (int i = 0; i < battelSuperHeroes.Count; i++)
        {
            if (battelSuperHeroes[i].heroSort != hero.heroSort) continue;
            battelSuperHeroes.RemoveAt(i);
            break;
        }
        tempAgainstSuperHeroes.Remove(hero);
        if (battelSuperHeroes.Count > 0) return;
        var dungeon = DungeonBattleControl.current;
        dungeon?.bossControl?.AttackStoped();
        SuperHeroReward.current?.sendReward();
        dungeon?.WinEffectOn();
        _winFight = dungeon?.fightSerial ?? 0;
        Invoke(nameof(BattleWin), WinMessageDelay);
    }

    /// <summary>
    /// The win message, unless the fight has closed meanwhile. The stage advances here, before the message,
    /// so a quit before OK keeps the won stage; OK only closes the dungeon.
    /// </summary>
    public void BattleWin()
    {
        var dungeon = DungeonBattleControl.current;
        if (dungeon == null || !dungeon.IsFightOpen(_winFight)) return;
        // The raid flag is still set, so the stage's restart leaves the fight open.
        RaidControl.current?.GoNextRaid();
        PopUp.restrictBackBtn = true;
        PopUp.Show(null, TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.winSuperHeroBattle), TextUnit.OK,
            dungeon.DungeonCloseAction);
    }

    /// <summary>Empties the lists and hides the reward panel; the dungeon close and switch call it.</summary>
    public virtual void BattleEnd()
    {
        battleBosses.Clear();
        battelSuperHeroes.Clear();
        tempAgainstSuperHeroes.Clear();
        SuperHeroReward.current?.Hide();
    }
}
