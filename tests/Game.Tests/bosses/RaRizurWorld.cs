using System.Globalization;
using System.Text.Json.Nodes;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Game.Tests.Presentation;
using RizurMart.Progression;
using RizurMart.Scenes;

namespace RizurMart.Game.Tests.Bosses;

/// <summary>Relics with fixed effect values, for the cool-down and the recharge period.</summary>
public sealed class FixedRelics : AntiqueControl
{
    public Dictionary<antique, int> effects { get; } = [];

    public override int getEffectValue(antique kind) => effects.GetValueOrDefault(kind);
}

/// <summary>
/// Ra Rizur's record and the sphere recharge built as the game builds them, with the boss roster, the relics of
/// <see cref="FixedRelics"/> and the main controller's server clock, over a save document of the test's own.
/// Frames are 0.05 s, so one recharge step is two frames.
/// </summary>
public sealed class RaRizurWorld
{
    public PresentationWorld World { get; }
    public MainController Main { get; private set; } = null!;
    public RaRizurObjects RaRizur { get; private set; } = null!;
    public FixedRelics Relics { get; private set; } = null!;

    public RaRizurWorld(JsonObject? save = null, Local language = Local.English)
    {
        World = new PresentationWorld(language);
        SaveData.data = save ?? new JsonObject();
        var tables = new JsonArray();
        foreach (FileName _ in Enum.GetValues<FileName>()) tables.Add(new JsonArray());
        JSONParser.jsonDatas = tables;
        MainControllerHooks.loadStaticTables = MainControllerHooks.loadStringFiles = MainControllerHooks.loadTalkFiles = static () => { };
        World.Build(scene =>
        {
            Main = scene.CreateObject(nameof(MainController)).AddComponent<MainController>();
            Main.mainTimer = GKTimer.init(scene);
            BossSceneBuilder.Build(scene);
            Relics = scene.CreateObject(nameof(FixedRelics)).AddComponent<FixedRelics>();
            RaRizur = RaRizurSceneBuilder.Build(scene, UIParts.Obj(scene, "MainUI", World.Objects.uiRoot.Transform).Transform);
        });
    }

    /// <summary>The login at <paramref name="serverTime"/>, then the barrier opens.</summary>
    public RaRizurWorld LogIn(long serverTime)
    {
        Main.SetTimeStamp(serverTime.ToString(CultureInfo.InvariantCulture));
        Main.setLogInComplte();
        World.Run(0.3);
        return this;
    }

    public static BossData Cow => BossTotalControl.current!.bossdatas[(int)Boss.cow];

    public static string Leaf(string category, string key) => SaveData.data[category]?[key]?.SavedText() ?? "";

    public static string Leaf(string category, string sub, string key) => SaveData.data[category]?[sub]?[key]?.SavedText() ?? "";
}
