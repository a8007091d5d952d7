using System.Globalization;
using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Progression;
using RizurMart.Scenes;

namespace RizurMart.Smoke;

/// <summary>
/// The three-card relic draw, which no screen of the game opens, as the game builds it, on a save in memory with
/// 1,000 fairystones: at the start-up barrier three relics are dealt face down, shuffled and dealt again; then
/// they can be picked, and the select box grants the pick or takes it out of the offer.
/// </summary>
public static class RelicScene
{
    public const int Fairystones = 1000;

    public static void Build(Scene scene)
    {
        var save = new JsonObject
        {
            [CurrencyData.category] = new JsonObject { [CurrencyData.fairystoneKey] = Fairystones.ToString(CultureInfo.InvariantCulture) },
        };
        var (main, presentation) = SpeedUpScene.InMemory(scene, save, SpeedUpScene.Background);
        RelicSceneBuilder.Build(scene, presentation);
        scene.CreateObject(nameof(RelicSceneDriver)).AddComponent<RelicSceneDriver>().Set(main);
    }
}

/// <summary>Starts the server clock and the login; at the barrier deals the three-card draw.</summary>
public sealed class RelicSceneDriver : Component
{
    private MainController? _main;
    private bool _dealt;

    public void Set(MainController main) => _main = main;

    protected override void OnStart()
    {
        base.OnStart();
        _main!.SetTimeStamp(SpeedUpScene.StartTime.ToString(CultureInfo.InvariantCulture));
        _main.setLogInComplte();
    }

    protected override void OnFrame()
    {
        if (_dealt || !MainController.allProcessPrepared) return;
        _dealt = true;
        AntiqueGetControl.current!.GetAntiqueItemStart();
    }
}
