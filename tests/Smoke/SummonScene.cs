using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Mart;
using RizurMart.Presentation;
using RizurMart.Scenes;

namespace RizurMart.Smoke;

/// <summary>
/// The summon of the second boss, the giant squid, as the game builds its screens, on a save in memory with
/// the gold and the three goods of its offering: at the start-up barrier its summon panel opens for its place on
/// the field; taps press summon and answer Yes, and the cinematic puts the squid in its place. Its own world-map
/// place is moved into view: the summon button before, the squid's figure after.
/// </summary>
/// <remarks>The camera looks at the origin at 100 pixels per unit, so world (0, 0) is the screen centre.</remarks>
public static class SummonScene
{
    /// <summary>Camera clear colour: a grassy field.</summary>
    public const string Field = "7cb35a";

    /// <summary>The squid's place on the field (world units).</summary>
    public static readonly Vector3 Place = new(0f, -2.6f, 0f);

    /// <summary>The gold the save holds; the summon costs 5000.</summary>
    public const long Gold = 7000;

    /// <summary>The offering: short swords, old swords and wooden wands.</summary>
    public static readonly (totalItems item, int count)[] Offering =
        [(totalItems.short_sword, 10), (totalItems.old_sword, 4), (totalItems.wooden_wand, 2)];

    /// <summary>The summon's scene.</summary>
    public static void Build(Scene scene)
    {
        var (main, screens, squid) = Common(scene, Save());
        scene.CreateObject(nameof(SummonSceneDriver)).AddComponent<SummonSceneDriver>().Set(main, screens, squid, SummonSceneDriver.Opens.summon);
    }

    /// <summary>The world-map revive panel of the squid, fallen at level 5, with 120 fairystones and two reincarnation items.</summary>
    public static void BuildRevive(Scene scene) => BuildFallen(scene, SummonSceneDriver.Opens.revive);

    /// <summary>The dungeon's revive overlay over the fallen squid.</summary>
    public static void BuildReviveInDungeon(Scene scene) => BuildFallen(scene, SummonSceneDriver.Opens.reviveInDungeon);

    private static void BuildFallen(Scene scene, SummonSceneDriver.Opens opens)
    {
        var save = Save();
        save[BossData.category]![nameof(Boss.squid)] = new JsonObject { [BossData.bossLvKey] = "5", [BossData.isDieKey] = "true" };
        save[CurrencyData.category]![CurrencyData.fairystoneKey] = "120";
        var (main, screens, squid) = Common(scene, save);
        Battle.DungeonItemControl.itemCountSource = static _ => 2;
        squid.bossWorldMap!.bossSummonBtnImg!.SetActive(false);
        scene.CreateObject(nameof(SummonSceneDriver)).AddComponent<SummonSceneDriver>().Set(main, screens, squid, opens);
    }

    private static (MainController, SummonObjects, BossData) Common(Scene scene, JsonObject save)
    {
        var (main, presentation) = SpeedUpScene.InMemory(scene, save, Field);
        var goods = GoodsSceneBuilder.Build(scene);
        var screens = SummonSceneBuilder.Build(scene, presentation);

        BossData squid = goods.bossTotalControl.bossdatas[(int)Boss.squid];
        // The squid's own place, moved into view: its figure shows once the summon has shown the boss.
        squid.GameObject.Transform.LocalPosition = Place;
        return (main, screens, squid);
    }

    private static JsonObject Save()
    {
        var offering = new JsonArray();
        var stock = new JsonObject();
        foreach (var (item, count) in Offering)
        {
            offering.Add(new JsonObject
            {
                [BossData.summonItemKey] = item.ToString(),
                [BossData.summonItemCountKey] = count.ToString(CultureInfo.InvariantCulture),
            });
            stock[item.ToString()] = count.ToString(CultureInfo.InvariantCulture);
        }
        return new JsonObject
        {
            [BossData.category] = new JsonObject { [BossData.summonDataKey] = new JsonObject { [nameof(Boss.squid)] = offering } },
            [ItemData.category] = stock,
            [CurrencyData.category] = new JsonObject { [CurrencyData.goldKey] = Gold.ToString(CultureInfo.InvariantCulture) },
        };
    }
}

/// <summary>
/// Starts the login; at the barrier opens the squid's summon panel, its revive panel or its dungeon overlay;
/// prints the summon's state when the cinematic starts and when it ends, and quits a second after its end.
/// </summary>
public sealed class SummonSceneDriver : Component
{
    private MainController? _main;
    private SummonObjects? _screens;
    private BossData? _squid;
    private Opens _opens;
    private bool _opened, _playing;

    /// <summary>What opens at the barrier.</summary>
    public enum Opens { summon, revive, reviveInDungeon }

    public void Set(MainController main, SummonObjects screens, BossData squid, Opens opens)
    {
        _main = main;
        _screens = screens;
        _squid = squid;
        _opens = opens;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        RegisterTimed(nameof(Quit), Quit);
    }

    protected override void OnStart()
    {
        base.OnStart();
        _main!.SetTimeStamp("2000000000");
        _main.setLogInComplte();
    }

    protected override void OnFrame()
    {
        if (!_opened && MainController.allProcessPrepared)
        {
            _opened = true;
            Open();
        }
        if (SummonEffect.isPlay == _playing) return;
        _playing = SummonEffect.isPlay;
        Report(_playing ? "cinematic" : "shown");
        // A second after the cinematic the summon's run is over, however slowly the machine has played it.
        if (!_playing) Invoke(nameof(Quit), 1f);
    }

    private void Quit() => Scene.Services.Application.Quit();

    private void Open()
    {
        BossData squid = _squid!;
        switch (_opens)
        {
            case Opens.summon:
                BossSummonControl.Show(squid.bossWorldMap!, squid);
                Report("panel");
                break;
            case Opens.revive:
                BossReviveControl.Show(squid, static () => { }, () => squid.isDie = false);
                break;
            case Opens.reviveInDungeon:
                _screens!.reviveInDungeon.Show(squid);
                break;
        }
    }

    private void Report(string what) => Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"{what} at {Scene.Clock.Time:0.00}: squid lv {_squid!.Lv} gold {CurrencyData.gold} price {_screens!.summon.goldAmount} stock {string.Join(",", SummonScene.Offering.Select(o => ItemData.itemCount(o.item)))}"));
}
