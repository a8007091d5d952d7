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
/// The sale corner as the mart interior will hold it, and the price-doubling badge, over the shared screen
/// services: a server clock started past 2038 ticks every real second. The banner drops its letters over the
/// sale button until the button is tapped (at <see cref="Button"/>); then the clock counts the sale down.
/// Once the start-up barrier opens a 20-minute doubling is granted, so the badge counts down too. The driver
/// prints the clock's places at every tick.
/// </summary>
/// <remarks>Screen places are logical pixels (720 × 1280, y down).</remarks>
public static class SaleScene
{
    /// <summary>Camera clear colour.</summary>
    public const string Background = "6fa8dc";

    /// <summary>The server time the clock starts from: in 2039, where 32-bit seconds have run out.</summary>
    public const long StartTime = 2_200_000_000;

    /// <summary>The sale corner's centre, logical pixels from the screen centre (y up).</summary>
    public static readonly Vector2 Corner = new(0f, 200f);

    /// <summary>The sale button's centre on screen.</summary>
    public static readonly Vector2 Button = new(360f + Corner.X + 110f, 640f - Corner.Y);

    /// <summary>The clock's two seconds places on screen: left, top, right, bottom.</summary>
    public static readonly (int Left, int Top, int Right, int Bottom) Seconds = (278, 412, 358, 468);

    /// <summary>Builds the scene.</summary>
    public static void Build(Scene scene)
    {
        // The language and the save are kept in memory, so a run neither reads nor changes the data folder's.
        var preferences = new MemoryPreferences();
        preferences.SetString(Localize.currentLanKey, nameof(Local.English));
        FileSystem.Use(new MemoryDocumentsFolder(), preferences, scene.Services.TextResources);
        TextParser.SetStringJsonDatas();
        SaveData.data = new JsonObject();
        GameData.AlreadyUseGame = true;
        MainControllerHooks.loadStaticTables = static () => { };
        MainControllerHooks.loadStringFiles = static () => { };
        MainControllerHooks.loadTalkFiles = static () => { };

        var camera = scene.CreateObject("Main Camera");
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>().ClearColor = Color.FromHex(Background);

        var main = scene.CreateObject(nameof(MainController)).AddComponent<MainController>();
        main.mainTimer = GKTimer.init(scene);
        var objects = PresentationSceneBuilder.Build(scene);
        var root = objects.uiRoot.Transform;
        var sale = SaleSceneBuilder.Build(scene, root, Corner.X, Corner.Y, PresentationSceneBuilder.ScreenDepth);
        SaleSceneBuilder.BuildDoubleBadge(scene, root, -290f, 520f, PresentationSceneBuilder.ScreenDepth);
        scene.CreateObject(nameof(SaleSceneDriver)).AddComponent<SaleSceneDriver>().Set(main, sale);
    }
}

/// <summary>
/// Starts the server clock and the login, grants the doubling at the barrier and prints the sale clock once
/// per server second, in the frame after the tick, so every handler of the tick has run.
/// </summary>
public sealed class SaleSceneDriver : Component
{
    private MainController? _main;
    private SaleObjects? _sale;
    private bool _granted;
    private long _printed;
    private int _saleTicks;

    /// <summary>The state a scripted run waits for: the sale has run for two ticks of the server clock.</summary>
    public const string TwoTicksState = "sale-two-ticks";

    public void Set(MainController main, SaleObjects sale)
    {
        _main = main;
        _sale = sale;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        NamedStates.Register(TwoTicksState, () => _saleTicks >= 2);
    }

    protected override void OnStart()
    {
        base.OnStart();
        _main!.SetTimeStamp(SaleScene.StartTime.ToString(CultureInfo.InvariantCulture));
        _main.setLogInComplte();
    }

    protected override void OnFrame()
    {
        long time = MainController.currentTimeStamp;
        if (time != _printed)
        {
            _printed = time;
            if (SaleData.nowSale) _saleTicks++;
            Print(time);
        }
        if (_granted || !MainController.allProcessPrepared) return;
        _granted = true;
        ItemPriceDoubleControl.SetItemPriceDouble(FormulaData.priceDouble20, false);
    }

    private void Print(long time)
    {
        var c = _sale!.clockControl;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"T+{time - SaleScene.StartTime}: clock {Place(c.min1Image)}{Place(c.min2Image)}:{Place(c.sec1Image)}{Place(c.sec2Image)} sale {SaleData.nowSale} button {_sale.saleControl.SaleStartBtn!.ActiveSelf}"));
    }

    private static char Place(Engine.UI.UISprite? place) => place!.Enabled ? place.SpriteName[^1] : '_';
}
