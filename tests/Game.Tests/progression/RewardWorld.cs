using System.Globalization;
using System.Text.Json.Nodes;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Game.Tests.Presentation;
using RizurMart.Mart;
using RizurMart.Scenes;

namespace RizurMart.Game.Tests.Rewards;

/// <summary>
/// The reward screens built as the game builds them, beside Ra Rizur's record, the boss roster and the main
/// controller's server clock, over a save document and tables of the test's own. Frames are 0.05 s.
/// </summary>
public sealed class RewardWorld
{
    public PresentationWorld World { get; }
    public MainController Main { get; private set; } = null!;
    public RaRizurObjects RaRizur { get; private set; } = null!;
    public RewardScreens Screens { get; private set; } = null!;

    public RewardWorld(JsonObject? save = null, IReadOnlyDictionary<FileName, JsonArray>? tables = null)
    {
        World = new PresentationWorld();
        SaveData.data = save ?? new JsonObject();
        var stores = new JsonArray();
        foreach (FileName name in Enum.GetValues<FileName>())
            stores.Add(tables != null && tables.TryGetValue(name, out var rows) ? rows.DeepClone() : new JsonArray());
        JSONParser.jsonDatas = stores;
        MainControllerHooks.loadStaticTables = MainControllerHooks.loadStringFiles = MainControllerHooks.loadTalkFiles = static () => { };
        World.Build(scene =>
        {
            Main = scene.CreateObject(nameof(MainController)).AddComponent<MainController>();
            Main.mainTimer = GKTimer.init(scene);
            BossSceneBuilder.Build(scene);
            // Pictures stand empty; heroes on the field carry goods while boxes open.
            scene.CreateObject(nameof(ItemSymbolImages)).AddComponent<ItemSymbolImages>().itemImages =
                new Engine.Rendering.Sprite?[Enum.GetValues<totalItems>().Length];
            RaRizur = RaRizurSceneBuilder.Build(scene, UIParts.Obj(scene, "MainUI", World.Objects.uiRoot.Transform).Transform);
            Screens = RewardScreensBuilder.Build(scene, World.Objects, RaRizur.mrVederData.GiftBoxObject!);
        });
    }

    /// <summary>The login at <paramref name="serverTime"/>, then the barrier opens.</summary>
    public RewardWorld LogIn(long serverTime)
    {
        Main.SetTimeStamp(Text(serverTime));
        Main.setLogInComplte();
        World.Run(0.3);
        return this;
    }

    /// <summary>A return from the background: another server time arrives.</summary>
    public void ServerTime(long serverTime) => Main.SetTimeStamp(Text(serverTime));

    /// <summary>The save document as the device holds it now.</summary>
    public static JsonObject OnDevice() => JsonNode.Parse(FileSystem.ReadEncryptFile(SaveData.saveDataFileName))!.AsObject();

    public static string Leaf(JsonObject document, string category, string key) => document[category]?[key]?.SavedText() ?? "";

    public static string Text(long v) => v.ToString(CultureInfo.InvariantCulture);
}
