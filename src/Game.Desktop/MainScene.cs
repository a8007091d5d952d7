using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Online;
using RizurMart.Scenes;

namespace RizurMart.GameDesktop;

/// <summary>Assembles "MainScene" in the host's scene: the start-up objects, talking to the given game server.</summary>
public static class MainScene
{
    /// <summary>The loading cover colour: a dark warm brown, the mart at night.</summary>
    public const string CoverColor = "2e1f18";

    /// <summary>Builds the scene; <paramref name="language"/> (a language name) replaces the saved choice when given.</summary>
    public static void Build(Scene scene, string serverAddress, IWebClient http, string? language)
    {
        if (language != null) scene.Services.Preferences.SetString(Localize.currentLanKey, language);

        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.Transform.LocalPosition = new System.Numerics.Vector3(0, 0, -10);
        cameraObject.AddComponent<Camera>().ClearColor = Color.FromHex(CoverColor);

        var startup = StartupScene.Build(scene, new StartupSettings
        {
            Preferences = scene.Services.Preferences,
            Documents = scene.Services.Documents,
            TextResources = scene.Services.TextResources,
            ServerAddress = serverAddress,
            WebClient = http,
        });
        var presentation = PresentationSceneBuilder.Build(scene);
        MainFrameBuilder.Build(scene, startup.gameControl, startup.deviceLog, presentation);
    }
}
