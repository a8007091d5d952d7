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
    private ItemStaticData? _catalogue;
    private BattleObjects? _battle;
    private long _gold;
    private int _left;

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
    }

    private void Enter() => _battle!.dungeonBattleControl.DungeonBattleStart(BossTotalControlCow());

    private static RizurMart.Bosses.BossData BossTotalControlCow() =>
        RizurMart.Bosses.BossTotalControl.current!.bossdatas[(int)Boss.cow];

    protected override void OnAppQuit()
    {
        base.OnAppQuit();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"dungeon: open {_battle!.dungeonBattleControl.nowDungeonOpen}, heroes {_battle.heroPool.PooledItems.Count(h => h.GameObject.ActiveSelf)}, boss shots {_battle.bossShots.PooledItems.Count(s => s.GameObject.ActiveSelf)}, hero shots {_battle.bulletPool.PooledItems.Count(s => s.GameObject.ActiveSelf)}, defeated {DungeonBattleData.defeatHero_temp}, gold +{CurrencyData.gold - _gold}, goods taken {DungeonBattleData.getEtcItem_temp}, raid heroes {_left} -> {RaidData.remainRaidHeroCount}"));
    }
}
