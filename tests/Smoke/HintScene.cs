using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Scenes;
using RizurMart.Tutorial;

namespace RizurMart.Smoke;

/// <summary>
/// The quest hints as the game builds them, on a save in memory at the fifth quest: at the start-up barrier the
/// hint button slides in at the main screen's left edge; a tap on it opens the inferno sphere page, and a tap
/// on its button closes it, which, while the quest line reads the saved quest, plays the mail talk and gives
/// the bronze egg.
/// </summary>
public static class HintScene
{
    /// <summary>Camera clear colour.</summary>
    public const string Background = "8fce6a";

    /// <summary>The scene.</summary>
    public static void Build(Scene scene)
    {
        var save = new JsonObject { ["questSavedData"] = new JsonObject { ["currentQuestNum"] = "5" } };
        var (main, presentation) = SpeedUpScene.InMemory(scene, save, Background);
        TextParser.SetTalkStringJsonDatas();
        GoodsSceneBuilder.Build(scene);
        var mainUI = UIParts.PanelObj(scene, "MainUI", presentation.uiRoot.Transform, PresentationSceneBuilder.ScreenDepth);
        HintSceneBuilder.Build(scene, presentation.uiRoot.Transform, mainUI.Transform);
        scene.CreateObject(nameof(HintSceneDriver)).AddComponent<HintSceneDriver>().Set(main);
    }
}

/// <summary>Opens the start-up barrier and, once it is open, sets the hint of the fifth quest.</summary>
public sealed class HintSceneDriver : Component
{
    private MainController? _main;
    private bool _set;

    public void Set(MainController main) => _main = main;

    protected override void OnStart()
    {
        base.OnStart();
        _main!.SetTimeStamp(SpeedUpScene.StartTime.ToString(System.Globalization.CultureInfo.InvariantCulture));
        _main.setLogInComplte();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (_set || !MainController.allProcessPrepared) return;
        _set = true;
        HintControl.current!.SetHint(HintControl.mailQuest);
    }
}
