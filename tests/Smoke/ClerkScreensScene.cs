using System.Numerics;
using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Platform;
using RizurMart.Engine.Rendering;
using RizurMart.Mart;
using RizurMart.Scenes;

namespace RizurMart.Smoke;

/// <summary>
/// The mart interior's two clerk screens as the game builds them, over the shipped clerk table, on a save in
/// memory: "clerk-hire" offers the next clerk with the gold for exactly one hire; "clerk-select" opens the
/// selection for counter 2, which has no clerk, with clerks 1 and 2 working at counters 0 and 1, 30 clerks
/// hired, special clerk 216 owned and the fairystones for one special clerk. The taps of the automation flags
/// do the rest; the driver prints what the screens show.
/// </summary>
/// <remarks>The tap places are logical screen pixels (720 × 1280, y down) of the game's own layout.</remarks>
public static class ClerkScreensScene
{
    /// <summary>Camera clear colour.</summary>
    public const string Background = "6fa8dc";

    /// <summary>Clerks hired in the hire scene (the next one is offered) and in the selection scene.</summary>
    public const int HiredForHire = 3, HiredForSelect = 30;

    /// <summary>The counter the selection staffs; it has no clerk.</summary>
    public const int EmptyCounter = 2;

    /// <summary>The hire button of the hire screen.</summary>
    public static readonly Vector2 HireButton = new(360, 920);

    /// <summary>The selection's tabs c, b, a, s.</summary>
    public static readonly Vector2[] Tabs = [new(117, 490), new(279, 490), new(441, 490), new(603, 490)];

    /// <summary>The buy button of the first special row (clerk 215), and the message box's Yes.</summary>
    public static readonly Vector2 FirstSpecialBuy = new(580, 608), Yes = new(220, 830);

    /// <summary>The hire screen's scene.</summary>
    public static void BuildHire(Scene scene) => Build(scene, hire: true);

    /// <summary>The selection's scene.</summary>
    public static void BuildSelect(Scene scene) => Build(scene, hire: false);

    private static void Build(Scene scene, bool hire)
    {
        // The language and the save are kept in memory, so a run neither reads nor changes the data folder's.
        var preferences = new MemoryPreferences();
        preferences.SetString(Localize.currentLanKey, nameof(Local.English));
        FileSystem.Use(new MemoryDocumentsFolder(), preferences, scene.Services.TextResources);
        TextParser.SetStringJsonDatas();
        JSONParser.SetJSONDatas();
        SaveData.data = new JsonObject();

        var camera = scene.CreateObject("Main Camera");
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>().ClearColor = Color.FromHex(Background);

        GoodsSceneBuilder.Build(scene);
        var presentation = PresentationSceneBuilder.Build(scene);
        var screens = ClerkScreensBuilder.Build(scene, presentation);
        MartInsdeData.MakeClerkEachData();
        if (hire)
        {
            MartInsdeData.CurrentClerkNum = HiredForHire;
            CurrencyData.gold = MartInsdeData.getClerkEachData(HiredForHire + 1).hireCost;
        }
        else
        {
            MartInsdeData.CurrentClerkNum = HiredForSelect;
            MartInsdeData.setWorkingClerks(2, 1);
            MartInsdeData.addSClerk(MartInsdeData.getSClerkEachDAta(MartInsdeData.event4Only));
            CurrencyData.fairystone = MartInsdeData.getSClerkEachDAta(MartInsdeData.AvailableSClerkDatas[0]).hireFairystone;
        }
        scene.CreateObject(nameof(ClerkScreensDriver)).AddComponent<ClerkScreensDriver>().Set(screens, presentation, hire);
    }
}
