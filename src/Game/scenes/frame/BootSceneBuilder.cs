using System.Numerics;
using System.Reflection;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Presentation;
using static RizurMart.Scenes.UIParts;

namespace RizurMart.Scenes;

/// <summary>
/// Builds the boot screen that opens the application, the logo or the title, each of which then loads the
/// game scene by itself. Which one opens is a setting of the build: the assembly metadata
/// <see cref="SettingName"/> of the executable ("Logo" or "Title"; the title when it is absent).
/// </summary>
public static class BootSceneBuilder
{
    /// <summary>The name of the build setting.</summary>
    public const string SettingName = "BootScreen";

    /// <summary>The backdrop behind the logo badge.</summary>
    public static readonly Color LogoBackColor = Color.FromHex("fff8e8");

    /// <summary>The boot screen the build of <paramref name="assembly"/> asks for.</summary>
    public static BootScreen SettingOf(Assembly assembly)
    {
        foreach (var metadata in assembly.GetCustomAttributes<AssemblyMetadataAttribute>())
        {
            if (metadata.Key != SettingName) continue;
            return Enum.TryParse<BootScreen>(metadata.Value, ignoreCase: false, out var screen)
                ? screen
                : throw new InvalidOperationException($"The build setting {SettingName} must be Logo or Title, not '{metadata.Value}'.");
        }
        return BootScreen.Title;
    }

    /// <summary>
    /// Registers <paramref name="buildMainScene"/> as "MainScene" and builds <paramref name="screen"/> in
    /// <paramref name="scene"/>, which has not begun yet; the boot screen replaces itself with the game scene.
    /// Registers the states a scripted run may wait for, too.
    /// </summary>
    public static void Build(Scene scene, BootScreen screen, Action<Scene> buildMainScene)
    {
        GameScenes.Register(GameScenes.MainScene, buildMainScene);
        WaitableStates.Register();
        if (screen == BootScreen.Logo) BuildLogo(scene);
        else BuildTitle(scene);
    }

    /// <summary>
    /// The sheets to be decoded while the window opens: those the first frame of <paramref name="screen"/> draws,
    /// then the loading cover's, which the main scene's first frame draws and would otherwise wait for.
    /// </summary>
    public static IReadOnlyList<string> SheetsOf(BootScreen screen) =>
        screen == BootScreen.Logo
            ? [AssetCatalog.Logo.Sheet, AssetCatalog.Cover.Sheet]
            : [AssetCatalog.Title.Sheet, AssetCatalog.UI.Sheet, AssetCatalog.Cover.Sheet];

    private static void BuildLogo(Scene scene)
    {
        var holder = scene.CreateObject("LogoScene");
        Backdrop(scene, holder, LogoBackColor);
        var ui = UIRoot.Create(scene);
        ui.Transform.SetParent(holder.Transform);
        Picture(Obj(scene, "Logo", ui.Transform), AssetCatalog.Logo.Sheet, AssetCatalog.Logo.Studio, 480f, 480f);
        holder.AddComponent<LogoControl>();
    }

    private static void BuildTitle(Scene scene)
    {
        var holder = scene.CreateObject("TitleScene");
        Backdrop(scene, holder, Color.Black);
        var ui = UIRoot.Create(scene);
        ui.Transform.SetParent(holder.Transform);
        var t = ui.Transform;
        Picture(Obj(scene, "Back", t), AssetCatalog.Title.Sheet, AssetCatalog.Title.Back, LogicalScreen.Width, LogicalScreen.Height);
        Picture(Obj(scene, "Name", t, 0f, 260f), AssetCatalog.Title.Sheet, AssetCatalog.Title.Name, 640f, 350f, depth: 1);

        var bar = Gauge(scene, t, "Progress", 0f, -460f, 520f, 32f, 2, Color.FromHex("ffc94a"));
        holder.AddComponent<TitleLoadingControl>().progressBar = bar;
    }

    // The camera that clears the screen behind the boot screen's UI.
    private static void Backdrop(Scene scene, GameObject holder, Color color)
    {
        WorldObj(scene, "Boot Camera", holder.Transform, new Vector3(0f, 0f, -10f)).AddComponent<Camera>().ClearColor = color;
    }
}
