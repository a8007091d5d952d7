using System.Numerics;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Desktop.Hosting;
using RizurMart.Engine.Platform;
using RizurMart.Engine.Rendering;
using RizurMart.Presentation;
using RizurMart.Scenes;

namespace RizurMart.Smoke;

/// <summary>
/// The game's shared screen services as the game builds them, in the language of "--lang": the storage
/// screen open from the bottom bar, a stacked panel over it, then a message box with a cost row and a toast.
/// The driver prints what the box and the toast say, and stops the game clock once everything has settled,
/// so the screenshot at exit shows the same moment however slowly the display draws.
/// </summary>
/// <remarks>The checked places are logical screen pixels (720 × 1280, y down) of the game's own layout.</remarks>
public static class PanelStackScene
{
    /// <summary>Camera clear colour.</summary>
    public const string Background = "6fa8dc";

    /// <summary>Tint of the stacked panel's board, green so it stands apart from the storage screen's board.</summary>
    public const string StackedTint = "a8f0a0";

    /// <summary>Size of the stacked panel's board on screen.</summary>
    public const float StackedWidth = 640f, StackedHeight = 900f;

    /// <summary>The cost shown in the message box, in fairystones.</summary>
    public const long Cost = 123456;

    /// <summary>The message box's board: its left, top, right and bottom on screen.</summary>
    public static readonly (int Left, int Top, int Right, int Bottom) Box = (60, 380, 660, 900);

    /// <summary>The band of the message box's text line on screen.</summary>
    public static readonly (int Left, int Top, int Right, int Bottom) BoxText = (100, 525, 620, 575);

    /// <summary>The cost row's amount slot on screen.</summary>
    public static readonly (int Left, int Top, int Right, int Bottom) CostSlot = (300, 642, 500, 698);

    /// <summary>The first toast slot on screen.</summary>
    public static readonly (int Left, int Top, int Right, int Bottom) Toast = (60, 242, 660, 318);

    /// <summary>A place on the stacked panel's board below the box, and one on the storage screen outside the panel.</summary>
    public static readonly Vector2 OnStacked = new(360, 1010), OnStorageOnly = new(32, 1010);

    /// <summary>The scene for <paramref name="language"/>, a member name of <see cref="Local"/> (Korean when none).</summary>
    public static Action<Scene> For(string? language)
    {
        var local = Local.Korean;
        if (language != null && !Enum.TryParse(language, out local))
            throw new CommandLineException($"--lang takes one of {string.Join(", ", Enum.GetNames<Local>())}, not '{language}'");
        return scene => Build(scene, local);
    }

    private static void Build(Scene scene, Local language)
    {
        // The language and the save are kept in memory, so a run neither reads nor changes the data folder's.
        var preferences = new MemoryPreferences();
        preferences.SetString(Localize.currentLanKey, language.ToString());
        FileSystem.Use(new MemoryDocumentsFolder(), preferences, scene.Services.TextResources);
        TextParser.SetStringJsonDatas();

        var camera = scene.CreateObject("Main Camera");
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>().ClearColor = Color.FromHex(Background);

        var objects = PresentationSceneBuilder.Build(scene);
        var stacked = UIParts.Panel<UIPanelBack>(scene, objects.uiRoot.Transform, "Stacked", PresentationSceneBuilder.StackedPanelDepth);
        var board = UIParts.Sprite(UIParts.Obj(scene, "Board", stacked.BackgroundObject!.Transform), AssetCatalog.UI.PanelFrame,
            StackedWidth, StackedHeight, 0);
        board.Color = Color.FromHex(StackedTint);
        objects.uiPanelControl.panels.Add(stacked);

        scene.CreateObject(nameof(PanelStackDriver)).AddComponent<PanelStackDriver>().Set(objects, stacked);
    }
}
