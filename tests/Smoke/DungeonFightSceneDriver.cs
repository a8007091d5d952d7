using System.Globalization;
using RizurMart.Battle;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Mart;
using RizurMart.Scenes;

namespace RizurMart.Smoke;

/// <summary>
/// Readies the catalogue and the raid stage, enters the first boss's dungeon 0.3 s after the start and, at the
/// end of the run, prints what the fight did: heroes defeated, gold, goods taken and raid heroes left.
/// </summary>
public sealed class DungeonFightSceneDriver : Component
{
    /// <summary>The state a scripted run waits for: ten seconds of the scene's clock have run.</summary>
    public const string TenSecondsState = "ten-seconds";

    private ItemStaticData? _catalogue;
    private BattleObjects? _battle;
    private long _gold;
    private int _left;
    private int _raRizurShots;

    /// <summary>Takes the pieces the scene built.</summary>
    public void Set(ItemStaticData catalogue, BattleObjects battle)
    {
        _catalogue = catalogue;
        _battle = battle;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        RegisterTimed(nameof(Enter), Enter);
        RegisterTimed(nameof(Tap), Tap);
        NamedStates.Register(TenSecondsState, () => Clock.Time >= 10.0);
    }

    protected override void OnStart()
    {
        base.OnStart();
        _catalogue!.MakeItemDatas();
        RaidData.currentRaid = DungeonFightScene.Stage;
        RaidData.remainRaidHeroCount = RaidData.maxRaidHeroCount;
        // A pet's HP bonus keeps the boss standing however long a slow host's frames make the run.
        var cow = BossTotalControlCow();
        cow._petAddedHpValue = 1000;
        cow.SetMaxHp();
        cow.currentHp = cow.MaxHp;
        _gold = CurrencyData.gold;
        _left = RaidData.remainRaidHeroCount;
        Invoke(nameof(Enter), 0.3f);
        InvokeRepeating(nameof(Tap), 2.5f, 0.6f);
    }

    // Taps on the dungeon come with the world map's dungeon area: until then the driver taps for the player.
    private void Tap()
    {
        var shots = RizurMart.Bosses.MrVederAttackEffectPool.current;
        int before = shots?.PooledItems.Count(s => s.GameObject.ActiveSelf) ?? 0;
        RizurMart.Bosses.MRVederControl.current?.AttackHero();
        if ((shots?.PooledItems.Count(s => s.GameObject.ActiveSelf) ?? 0) > before) _raRizurShots++;
    }

    private void Enter() => _battle!.dungeonBattleControl.DungeonBattleStart(BossTotalControlCow());

    private static RizurMart.Bosses.BossData BossTotalControlCow() =>
        RizurMart.Bosses.BossTotalControl.current!.bossdatas[(int)Boss.cow];

    protected override void OnAppQuit()
    {
        base.OnAppQuit();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"dungeon: open {_battle!.dungeonBattleControl.nowDungeonOpen}, heroes {_battle.heroPool.PooledItems.Count(h => h.GameObject.ActiveSelf)}, boss shots {_battle.bossShots.PooledItems.Count(s => s.GameObject.ActiveSelf)}, hero shots {_battle.bulletPool.PooledItems.Count(s => s.GameObject.ActiveSelf)}, defeated {DungeonBattleData.defeatHero_temp}, gold +{CurrencyData.gold - _gold}, goods taken {DungeonBattleData.getEtcItem_temp}, raid heroes {_left} -> {RaidData.remainRaidHeroCount}, ra rizur shots {_raRizurShots}"));
    }
}
