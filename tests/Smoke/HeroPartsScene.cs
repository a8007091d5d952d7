using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using RizurMart.Battle;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Scenes;

namespace RizurMart.Smoke;

/// <summary>
/// Screens of the heroes that nothing in the game opens. "hero-grades": the grade list for grades 1 to 4 (the
/// game's list has no source of grades) with the restriction pop-up opened over it at the barrier, on a wallet of
/// 150 fairystones; taps on <see cref="Fairystone"/> and the message box's <see cref="Yes"/> buy a restriction.
/// "hero-parts": the parts-based heroes from their pool, three walking the field, three attacking a boss in their
/// weapon's pose, and one that steps aside and falls 2 s in. Each driver prints what changes.
/// </summary>
/// <remarks>The tap places are logical screen pixels (720 × 1280, y down).</remarks>
public static class HeroPartsScene
{
    /// <summary>The pop-up's fairystone button and the message box's Yes, on screen.</summary>
    public static readonly Vector2 Fairystone = new(360f + HeroPartsBuilder.FairystoneAt.X, 640f - HeroPartsBuilder.FairystoneAt.Y), Yes = new(220, 830);

    /// <summary>The place of the list on screen: its first row's centre, from the screen centre (y up).</summary>
    public static readonly Vector2 ListAt = new(0f, 420f);

    /// <summary>The fighters' places on the field (world units) and the walkers' paths' starts.</summary>
    public static readonly Vector3[] Fighters = [new(-1.6f, -1.2f, 0f), new(0f, -1.8f, 0f), new(1.6f, -1.2f, 0f)];
    public static readonly Vector3[] Walkers = [new(-2.6f, 2.6f, 0f), new(0f, 3.4f, 0f), new(2.6f, 2.6f, 0f)];

    public static void BuildGrades(Scene scene)
    {
        var (main, root) = SpeedUpScene.Common(scene, new JsonObject { [CurrencyData.category] = new JsonObject { ["fairystone"] = "150" } });
        var list = HeroPartsBuilder.BuildGradeList(scene, root, ListAt.X, ListAt.Y, PresentationSceneBuilder.ScreenDepth);
        (list.firstGrade, list.lastGrade) = (1, 4);
        var popUp = HeroPartsBuilder.BuildRestrictPopUp(scene, root, PresentationSceneBuilder.StackedPanelDepth);
        scene.CreateObject(nameof(HeroGradesDriver)).AddComponent<HeroGradesDriver>().Set(main, list, popUp);
    }

    public static void BuildFigures(Scene scene)
    {
        var (main, _) = SpeedUpScene.Common(scene, new JsonObject());
        var field = scene.CreateObject("Field");
        var catalogue = HeroPartsBuilder.BuildCatalogue(scene, field.Transform);
        HeroPartsBuilder.BuildPool(scene, field.Transform, 10, catalogue);
        var boss = scene.CreateObject("Target", field.Transform);
        var target = boss.AddComponent<BossControl>();
        target.bossData = boss.AddComponent<BossData>();
        scene.CreateObject(nameof(HeroFiguresDriver)).AddComponent<HeroFiguresDriver>().Set(main, target);
    }
}

/// <summary>Opens the list and the pop-up at the barrier and prints the restriction whenever it changes.</summary>
public sealed class HeroGradesDriver : Component
{
    private MainController? _main;
    private HeroListScrollView? _list;
    private HeroRestrictControl? _popUp;
    private bool _opened;
    private string _last = "";

    public void Set(MainController main, HeroListScrollView list, HeroRestrictControl popUp) => (_main, _list, _popUp) = (main, list, popUp);

    protected override void OnStart()
    {
        base.OnStart();
        _main!.SetTimeStamp(SpeedUpScene.StartTime.ToString(CultureInfo.InvariantCulture));
        _main.setLogInComplte();
    }

    protected override void OnFrame()
    {
        if (!MainController.allProcessPrepared) return;
        if (!_opened)
        {
            _opened = true;
            _list!.ShowHeroList();
            _popUp!.ShowHeroRestrictControl(true);
        }
        string state = string.Create(CultureInfo.InvariantCulture,
            $"restriction {HeroData.RestrictHeroRichLv}, by fairystone {HeroData.heroRestrictFariystoneUseCount}, fairystones {CurrencyData.fairystone}, rows {string.Join(' ', _list!.PooledItems.Where(c => c.GameObject.ActiveSelf).Select(c => c.currentHeroRichGrade + (c.RestrictBtn!.ActiveSelf ? "*" : "")))}");
        if (state == _last) return;
        _last = state;
        Console.WriteLine(state);
    }
}

/// <summary>Hands out the figures at the barrier, sets them walking and attacking, fells one 2 s later and prints their statuses.</summary>
public sealed class HeroFiguresDriver : Component
{
    private MainController? _main;
    private BossControl? _target;
    private readonly List<HeroObject> _heroes = [];
    /// <summary>The state a scripted run waits for: the last figure has been felled.</summary>
    public const string FellState = "figure-fell";

    private bool _started;
    private bool _fell;
    private string _last = "";

    public void Set(MainController main, BossControl target) => (_main, _target) = (main, target);

    protected override void OnCreate()
    {
        base.OnCreate();
        RegisterTimed(nameof(Fell), Fell);
        NamedStates.Register(FellState, () => _fell);
    }

    protected override void OnStart()
    {
        base.OnStart();
        _main!.SetTimeStamp(SpeedUpScene.StartTime.ToString(CultureInfo.InvariantCulture));
        _main.setLogInComplte();
    }

    protected override void OnFrame()
    {
        if (!MainController.allProcessPrepared) return;
        if (!_started)
        {
            _started = true;
            Begin();
        }
        string state = string.Join(", ", _heroes.Select(h => h.GameObject.ActiveSelf ? h.currentAnimStatus.ToString() : "gone"));
        if (state == _last) return;
        _last = state;
        Console.WriteLine("figures: " + state);
    }

    private void Begin()
    {
        var pool = HeroObjectPool.current!;
        var data = HeroAnimData.current!;
        var parent = pool.parentTransform!;
        for (int i = 0; i < HeroPartsScene.Walkers.Length; i++)
        {
            var walker = pool.getHeroObject(HeroPartsScene.Walkers[i], parent, Dungeon.dragonNest, Boss.cow, 1, isMart: true)!;
            walker.SetHeroParts(data.armors[i], null, needAttack: false);
            var start = HeroPartsScene.Walkers[i];
            walker.MovePath([start + new Vector3(0.8f, -0.9f, 0f), start + new Vector3(-0.4f, -1.6f, 0f), start + new Vector3(0f, 0.2f, 0f)], walker.Stop);
            _heroes.Add(walker);
        }
        for (int i = 0; i < HeroPartsScene.Fighters.Length; i++)
        {
            var fighter = pool.getHeroObject(HeroPartsScene.Fighters[i], parent, Dungeon.dragonNest, Boss.cow, 1, isMart: false)!;
            fighter.SetHeroParts(data.armors[(i + 1) % data.armors.Count], data.weapons[i], needAttack: true);
            fighter.Target = _target;
            fighter.Attack();
            _heroes.Add(fighter);
        }
        var falling = pool.getHeroObject(new Vector3(0f, 0.6f, 0f), parent, Dungeon.dragonNest, Boss.cow, 1, isMart: false)!;
        falling.SetHeroParts(data.armors[0], data.weapons[0], needAttack: true);
        falling.Move(new Vector3(0.6f, 0.4f, 0f), falling.Stop);
        _heroes.Add(falling);
        Invoke(nameof(Fell), 2f);
    }

    public void Fell()
    {
        _heroes[^1].Hit(_heroes[^1].maxHp);
        _fell = true;
    }
}
