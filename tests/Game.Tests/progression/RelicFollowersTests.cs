/*
 * Grants one relic level and checks that exactly one of nine dependent values moves. The
 * constructor builds the bosses, Ra Rizur's objects, the goods catalogue and the counter list in
 * one scene, then completes the login so that the followers are live. Values turns the nine
 * readings into one string, and the theory compares the strings taken before and after
 * AntiqueAddProcess, position by position. The numbers in Followers are therefore indexes into the
 * order used by Values, and the two must change together.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Game.Tests.Mart;
using RizurMart.Game.Tests.Presentation;
using RizurMart.Mart;
using RizurMart.Progression;
using RizurMart.Scenes;

namespace RizurMart.Game.Tests.Relics;

/// <summary>
/// A granted relic level reaches every record that keeps a value of it: the bosses, Ra Rizur, the sphere
/// recharge, the goods' prices and the counter list, built as the game builds them with the real relic records.
/// </summary>
public sealed class RelicFollowersTests : StaticStateTest
{
    private readonly PresentationWorld _world;
    private readonly AntiqueControl _relics;
    private readonly RaRizurObjects _raRizur;
    private readonly CounterListObjects _list;

    public RelicFollowersTests()
    {
        _world = new PresentationWorld();
        SaveData.data = new JsonObject();
        // With the three loaders doing nothing, the main controller cannot replace the tables that
        // UseTables sets up on the next line. They are swapped before the controller is created.
        MainControllerHooks.loadStaticTables = MainControllerHooks.loadStringFiles = MainControllerHooks.loadTalkFiles = static () => { };
        GoodsFixture.UseTables();
        RizurMart.Pets.PetData.preparePetData();
        MartData.martLv = 1;
        // C# does not let a lambda assign readonly fields, even inside a constructor, so the build
        // callback fills these locals and they are copied to the fields afterwards.
        AntiqueControl? relics = null;
        RaRizurObjects? raRizur = null;
        CounterListObjects? list = null;
        ItemStaticData? catalogue = null;
        MainController? main = null;
        _world.Build(scene =>
        {
            main = scene.CreateObject(nameof(MainController)).AddComponent<MainController>();
            main.mainTimer = GKTimer.init(scene);
            BossSceneBuilder.Build(scene);
            catalogue = scene.CreateObject(nameof(ItemStaticData)).AddComponent<ItemStaticData>();
            // One empty slot for each goods value keeps indexing by totalItems within range
            // although no picture is loaded.
            scene.CreateObject(nameof(ItemSymbolImages)).AddComponent<ItemSymbolImages>().itemImages =
                new Engine.Rendering.Sprite?[Enum.GetValues<totalItems>().Length];
            relics = scene.CreateObject(nameof(AntiqueControl)).AddComponent<AntiqueControl>();
            raRizur = RaRizurSceneBuilder.Build(scene, UIParts.Obj(scene, "MainUI", _world.Objects.uiRoot.Transform).Transform);
            list = CounterListBuilder.BuildPanel(scene, _world.Objects.uiRoot.Transform, null, active: true);
        });
        catalogue!.MakeItemDatas();
        (_relics, _raRizur, _list) = (relics!, raRizur!, list!);
        ClerkData.ownClerk = 1;
        // Cell 0 must be filled before the theory reads its sellTime, so a clerk is owned first
        // and the counter data is set after that.
        _list.panel.SetCounterData();
        // Ra Rizur and the sphere recharge follow the relics from the start-up barrier on.
        main!.SetTimeStamp("1000");
        main.setLogInComplte();
        _world.Run(0.3);
    }

    private static BossData Cow => BossTotalControl.current!.bossdatas[(int)Boss.cow];

    // Each follower's value as the game shows or uses it, read from its cache.
    private string Values() => string.Join(" ", new[]
    {
        Cow.AttackPoint, Cow.MaxHp, Cow.regenHpValue, Cow.maxAttackableHero, Cow.UpgradeGold, MrVederData.healPoint,
        (long)(_raRizur.infernoSphere.recoverTime * 10), ItemStaticData.GetItemPrice(totalItems.old_sword),
        (long)(_list.panel.cells[0].sellTime * 10),
    }.Select(v => v.ToString(CultureInfo.InvariantCulture)));

    public static TheoryData<antique, int> Followers => new()
    {
        { antique.boss_attack, 0 },
        { antique.boss_hp, 1 },
        { antique.boss_regen, 2 },
        { antique.boss_attackable_count, 3 },
        { antique.reduce_boss_upgrade_cost, 4 },
        { antique.veder_heal, 5 },
        { antique.veder_increase_sphere_charge, 6 },
        { antique.increase_gold, 7 },
        { antique.decrease_checkout_time, 8 },
    };

    [Theory]
    [MemberData(nameof(Followers))]
    public void AGrantedLevelChangesItsFollowersValueAndNoOther(antique kind, int changed)
    {
        // The string is a snapshot; reading the records again after the grant would give only the
        // new values.
        string[] before = Values().Split(' ');
        _relics.AntiqueAddProcess(kind);
        string[] after = Values().Split(' ');
        for (int i = 0; i < before.Length; i++)
        {
            // Checking the other eight positions catches a grant that leaks: increase_gold must
            // move the sword price at 7 and leave the boss upgrade cost at 4 alone.
            if (i == changed) Assert.NotEqual(before[i], after[i]);
            else Assert.Equal(before[i], after[i]);
        }
    }
}
