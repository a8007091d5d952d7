using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Platform;
using RizurMart.Engine.Rendering;
using RizurMart.Mart;
using RizurMart.Presentation;
using RizurMart.Scenes;

namespace RizurMart.Smoke;

/// <summary>
/// Two panels no button of the game opens, as the interior builds them, on a save in memory and a server
/// clock past 2038 that ticks every real second. "speedup": the clerk speed-up panel opens at the start-up
/// barrier and a 30-minute speed-up starts, so the panel and the indicator in the mart count it down.
/// "forced-sale": the forced-sale panel is set up and shown at the barrier with free slots selling, idle and
/// not deployed, and paid slots selling and on offer.
/// </summary>
public static class SpeedUpScene
{
    /// <summary>Camera clear colour.</summary>
    public const string Background = "6fa8dc";

    /// <summary>The server time the clock starts from: in 2039.</summary>
    public const long StartTime = 2_200_000_000;

    /// <summary>The indicator in the mart, from the screen centre (y up).</summary>
    public static readonly Vector2 Indicator = new(-250f, 560f);

    /// <summary>A point on the panel's title plate, on screen (y down), left of its text.</summary>
    public static readonly Vector2 TitlePlate = new(190f, 260f);

    /// <summary>The speed-up panel's scene.</summary>
    public static void BuildSpeedUp(Scene scene)
    {
        var (main, root) = Common(scene, new JsonObject { ["ClerkData"] = new JsonObject { ["clerkLv_key"] = "2" } });
        var inMart = UIParts.PanelObj(scene, "InMart", root, PresentationSceneBuilder.ScreenDepth);
        var control = SpeedUpSceneBuilder.BuildSpeedUp(scene, root, inMart.Transform, Indicator.X, Indicator.Y, PresentationSceneBuilder.StackedPanelDepth);
        scene.CreateObject(nameof(SpeedUpSceneDriver)).AddComponent<SpeedUpSceneDriver>().Set(main, control, null);
    }

    /// <summary>The forced-sale panel's scene.</summary>
    public static void BuildForcedSale(Scene scene)
    {
        static JsonObject Slot(int lv, string item) => new() { ["currentLv"] = lv.ToString(CultureInfo.InvariantCulture), ["currentSaleItem"] = item };
        var save = new JsonObject
        {
            [ForcedSaleDataItem.category] = new JsonObject
            {
                ["101"] = Slot(3, nameof(totalItems.short_sword)), ["102"] = Slot(1, ""),
                ["0"] = Slot(2, nameof(totalItems.beginners_robe)),
            },
        };
        var (main, root) = Common(scene, save);
        GoodsSceneBuilder.Build(scene);
        scene.CreateObject(nameof(CounterScrollView)).AddComponent<CounterScrollView>();
        var control = SpeedUpSceneBuilder.BuildForcedSale(scene, root, PresentationSceneBuilder.StackedPanelDepth);
        scene.CreateObject(nameof(SpeedUpSceneDriver)).AddComponent<SpeedUpSceneDriver>().Set(main, null, control);
    }

    internal static (MainController Main, Transform Root) Common(Scene scene, JsonObject save)
    {
        var (main, presentation) = InMemory(scene, save, Background);
        return (main, presentation.uiRoot.Transform);
    }

    /// <summary>
    /// A smoke scene's start on a save in memory: English, the camera clearing to <paramref name="clear"/>, the
    /// main controller and the shared screen services.
    /// </summary>
    internal static (MainController Main, PresentationObjects Presentation) InMemory(Scene scene, JsonObject save, string clear,
        Local language = Local.English)
    {
        // The language and the save are kept in memory, so a run neither reads nor changes the data folder's.
        var preferences = new MemoryPreferences();
        preferences.SetString(Localize.currentLanKey, language.ToString());
        FileSystem.Use(new MemoryDocumentsFolder(), preferences, scene.Services.TextResources);
        TextParser.SetStringJsonDatas();
        JSONParser.SetJSONDatas();
        SaveData.data = save;
        GameData.AlreadyUseGame = true;
        MainControllerHooks.loadStaticTables = static () => { };
        MainControllerHooks.loadStringFiles = static () => { };
        MainControllerHooks.loadTalkFiles = static () => { };

        var camera = scene.CreateObject("Main Camera");
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>().ClearColor = Color.FromHex(clear);
        var main = scene.CreateObject(nameof(MainController)).AddComponent<MainController>();
        main.mainTimer = GKTimer.init(scene);
        return (main, PresentationSceneBuilder.Build(scene));
    }
}

/// <summary>
/// Starts the server clock and the login; at the barrier opens the speed-up panel and starts a speed-up, or sets
/// up and shows the forced-sale panel; prints the speed-up's time left once per server second.
/// </summary>
public sealed class SpeedUpSceneDriver : Component
{
    /// <summary>The state a scripted run waits for: two server seconds were printed with the speed-up shown and followed.</summary>
    public const string TwoTicksState = "speedup-two-ticks";

    private MainController? _main;
    private ClerkSpeedUpControl? _speedUp;
    private ForcedSaleControl? _forcedSale;
    private bool _opened;
    private long _printed;
    private int _followedTicks;

    public void Set(MainController main, ClerkSpeedUpControl? speedUp, ForcedSaleControl? forcedSale)
    {
        _main = main;
        _speedUp = speedUp;
        _forcedSale = forcedSale;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        NamedStates.Register(TwoTicksState, () => _followedTicks >= 2);
    }

    protected override void OnStart()
    {
        base.OnStart();
        _main!.SetTimeStamp(SpeedUpScene.StartTime.ToString(CultureInfo.InvariantCulture));
        _main.setLogInComplte();
    }

    protected override void OnFrame()
    {
        if (!_opened && MainController.allProcessPrepared)
        {
            _opened = true;
            Open();
        }
        long time = MainController.currentTimeStamp;
        if (_speedUp == null || time == _printed) return;
        _printed = time;
        if (_speedUp.LeftTimeObjectInMart!.ActiveSelf && _speedUp.nowDoubleSpeed) _followedTicks++;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"T+{time - SpeedUpScene.StartTime}: left '{_speedUp.LeftTimeLabel!.text}' in mart '{_speedUp.LeftTimeLabelInMart!.text}' shown {_speedUp.LeftTimeObjectInMart!.ActiveSelf} following {_speedUp.nowDoubleSpeed}"));
    }

    private void Open()
    {
        if (_forcedSale != null)
        {
            _forcedSale.SetItems();
            _forcedSale.Show();
            return;
        }
        // As a scene button would: the view appears, then the speed-up an advert would grant starts.
        _speedUp!.Transform.GetChild(0).GameObject.SetActive(true);
        _speedUp.ShowView();
        ClerkSpeedUpData.SetSpeedUp(1800);
        _speedUp.nowDoubleSpeed = true;
    }
}
