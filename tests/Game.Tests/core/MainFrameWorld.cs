using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Game.Tests.Presentation;
using RizurMart.Scenes;

namespace RizurMart.Game.Tests.Core;

/// <summary>
/// The shared screen services and the main screen frame as the game builds them, over a main controller whose
/// loaders and login are scripted: <see cref="OpenBarrier"/> applies a server time and completes the login.
/// Shipped texts, a recording sound backend, frames of 0.05 s.
/// </summary>
public sealed class MainFrameWorld
{
    public PresentationWorld World { get; }
    public GameControl GameControl { get; set; } = null!;
    public DeviceLog DeviceLog { get; set; } = null!;
    public MainController Main { get; set; } = null!;
    public MainFrameObjects Frame { get; set; } = null!;

    public MainFrameWorld(Local language = Local.English, Action<GameControl>? switches = null, bool alreadyUseGame = true,
        Action<Scene>? more = null, Action<Scene, PresentationObjects>? withScreens = null,
        Action<Scene, PresentationObjects>? afterFrame = null)
    {
        World = new PresentationWorld(language);
        SaveData.data = new JsonObject();
        if (alreadyUseGame) GameData.AlreadyUseGame = true;
        MainControllerHooks.loadStaticTables = () => { };
        MainControllerHooks.loadStringFiles = () => { };
        MainControllerHooks.loadTalkFiles = () => { };
        World.Build(scene =>
        {
            GameControl = scene.CreateObject(nameof(GameControl)).AddComponent<GameControl>();
            switches?.Invoke(GameControl);
            Main = scene.CreateObject(nameof(MainController)).AddComponent<MainController>();
            Main.mainTimer = GKTimer.init(scene);
            DeviceLog = scene.CreateObject(nameof(DeviceLog)).AddComponent<DeviceLog>();
            more?.Invoke(scene);
            withScreens?.Invoke(scene, World.Objects);
            Frame = MainFrameBuilder.Build(scene, GameControl, DeviceLog, World.Objects);
            afterFrame?.Invoke(scene, World.Objects);
        });
    }

    public Scene Scene => World.Scene;

    public UIController UI => Frame.uiController;

    public GameObject Cover => UI.LoadingImgObject!;

    public float CoverAlpha => Cover.GetComponent<Engine.UI.UIWidget>()!.Alpha;

    /// <summary>Applies a server time, completes the login and runs until the data half is set and the barrier has opened.</summary>
    public void OpenBarrier()
    {
        Main.SetTimeStamp("1000");
        Main.setLogInComplte();
        World.Run(0.3);
    }
}
