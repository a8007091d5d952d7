using System.Globalization;
using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Game.Tests.Presentation;
using RizurMart.Mart;
using RizurMart.Scenes;

namespace RizurMart.Game.Tests.Mart;

/// <summary>
/// The field with the mart built as the game builds it, over a save document and a "martData" table of the
/// test's own, with the main controller's server clock: the login sets the server time, and every second
/// of frames is one clock tick.
/// </summary>
public sealed class MartWorld
{
    public PresentationWorld World { get; } = new();
    public MainController Main { get; private set; } = null!;
    public MartObjects Mart { get; private set; } = null!;

    /// <summary>Seconds and gold cost of every level's upgrade in <see cref="Rows"/>.</summary>
    public const int UpgradeSeconds = 60;
    public const long UpgradeCost = 1000;

    /// <summary>Levels 1 to 6, each needing the raid stage after <paramref name="needRaid"/>.</summary>
    public static JsonArray Rows(int needRaid = 0)
    {
        var rows = new JsonArray();
        for (int lv = 1; lv <= 6; lv++)
            rows.Add(new JsonObject
            {
                ["lv"] = lv.ToString(CultureInfo.InvariantCulture), ["upgrade_cost"] = UpgradeCost.ToString(CultureInfo.InvariantCulture), ["upgrade_time"] = UpgradeSeconds.ToString(CultureInfo.InvariantCulture),
                ["need_raid"] = needRaid.ToString(CultureInfo.InvariantCulture),
            });
        return rows;
    }

    /// <summary>Builds the world; <paramref name="more"/> adds objects of the test's own after the mart.</summary>
    public MartWorld(JsonObject? save = null, JsonArray? martRows = null, Action<Scene>? more = null)
    {
        SaveData.data = save ?? new JsonObject();
        var tables = new JsonArray();
        foreach (FileName name in Enum.GetValues<FileName>())
            tables.Add(name == FileName.martData ? martRows ?? Rows() : new JsonArray());
        JSONParser.jsonDatas = tables;
        MainControllerHooks.loadStaticTables = MainControllerHooks.loadStringFiles = MainControllerHooks.loadTalkFiles = static () => { };
        World.Scene.Services.Sprites = new WorldSceneBuilderTests.StandInSprites();
        World.Build(scene =>
        {
            Main = scene.CreateObject(nameof(MainController)).AddComponent<MainController>();
            Main.mainTimer = GKTimer.init(scene);
            WorldSceneBuilder.Build(scene, World.Objects);
            Mart = MartSceneBuilder.Build(scene, World.Objects);
            more?.Invoke(scene);
        });
    }

    /// <summary>The login: the server time <paramref name="serverTime"/> (the clock's first tick is one later), then the barrier opens.</summary>
    public MartWorld LogIn(long serverTime)
    {
        Main.SetTimeStamp(serverTime.ToString(CultureInfo.InvariantCulture));
        Main.setLogInComplte();
        // The data half of the barrier is set 0.2 s after the preparation.
        World.Run(0.3);
        return this;
    }

    /// <summary>Runs until the clock has ticked <paramref name="ticks"/> more times.</summary>
    public void Ticks(int ticks)
    {
        long until = MainController.currentTimeStamp + ticks;
        while (MainController.currentTimeStamp < until) World.Step();
    }

    public MartControl Building => Mart.martControl;
    public MartUIControl Panel => Mart.martUIControl;

    public static string Leaf(string category, string key) => SaveData.data[category]?[key]?.SavedText() ?? "";
}
