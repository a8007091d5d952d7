using RizurMart.Battle;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Game.Tests.Bosses;
using RizurMart.Scenes;

namespace RizurMart.Game.Tests.Battle;

/// <summary>
/// The twenty boss places over a save of the given levels, with the lands and area buildings, the boss list
/// screen, and a main controller whose start-up barrier opens at <see cref="Open"/>.
/// </summary>
internal sealed class MapWorld
{
    public readonly BossWorld Bosses;
    public readonly WorldMapControl Map;
    public readonly BossUITotalControl List;

    public MapWorld(params (Boss boss, int lv)[] levels)
    {
        Bosses = new BossWorld(levels);
        Map = WorldMapSceneBuilder.Build(Scene, Bosses.Goods.Bosses, null);
        var obj = Scene.CreateObject(nameof(BossUITotalControl));
        List = obj.AddComponent<BossUITotalControl>();
        List.view = UIParts.Obj(Scene, "View", obj.Transform, active: false);
        BossListBuilder.Build(Scene, List);
    }

    public Engine.Scene Scene => Bosses.Scene;

    public BossData this[Boss boss] => Bosses[boss];

    /// <summary>Starts the main controller and runs until its barrier is open: the places start their fights.</summary>
    public MapWorld Open()
    {
        MainControllerHooks.loadStaticTables = MainControllerHooks.loadStringFiles = MainControllerHooks.loadTalkFiles = static () => { };
        var main = Scene.CreateObject(nameof(MainController)).AddComponent<MainController>();
        main.mainTimer = GKTimer.init(Scene);
        main.setLogInComplte();
        Bosses.Run(0.3);
        Assert.True(MainController.allProcessPrepared);
        return this;
    }

    public void Run(double seconds) => Bosses.Run(seconds);

    /// <summary>Runs frames of 0.05 s until <paramref name="done"/> holds, for at most <paramref name="limit"/> seconds.</summary>
    public void RunUntil(Func<bool> done, double limit = 10)
    {
        for (double t = 0; t < limit && !done(); t += 0.05) Scene.Step(0.05);
        Assert.True(done());
    }
}
