using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Platform;
using RizurMart.Game.Tests.Presentation;
using RizurMart.Game.Tests.Support;
using RizurMart.Online;
using RizurMart.Scenes;
using Xunit.Abstractions;

namespace RizurMart.Game.Tests.Core;

/// <summary>
/// The scene a player gets, built headless as the desktop builds it, on a save that lives in memory, against
/// the game server on loopback: from the title to the main screen with its cover gone, and on for ten seconds
/// of play.
/// </summary>
public sealed class MainSceneTests(ITestOutputHelper output) : LoopbackServerTest
{
    private const double Frame = 1.0 / 60;
    private const int PlayFrames = 600;
    private const int SteadyFrames = 300;

    /// <summary>
    /// Builds the title, which loads the main scene, and runs until the main screen is playable: every start-up
    /// step done and the loading cover gone.
    /// </summary>
    private Scene StartMainScene(HttpWebClient http)
    {
        var preferences = new MemoryPreferences();
        preferences.SetString(Localize.currentLanKey, nameof(Local.English));
        var scene = new Scene(new PlatformServices
        {
            Preferences = preferences,
            TextResources = new FolderTextResources(Path.Combine(AppContext.BaseDirectory, "assets", "resources")),
            Sprites = new WorldSceneBuilderTests.StandInSprites(),
        });
        var settings = Settings(http);
        BootSceneBuilder.Build(scene, BootScreen.Title, main => MainSceneBuilder.Build(main, settings, language: null));
        RunUntil(scene, () => MainController.allProcessPrepared && UIController.current is { nowLoading: false });
        return scene;
    }

    [Fact]
    public void TheMainSceneIsReachedAndPlaysTenSecondsWithNothingThrown()
    {
        using var http = new HttpWebClient();
        var scene = StartMainScene(http);
        Assert.DoesNotContain(scene.Roots, root => root.GameObject.Name == "TitleScene");

        long steadyStart = 0;
        for (int frame = 0; frame < PlayFrames; frame++)
        {
            if (frame == PlayFrames - SteadyFrames) steadyStart = GC.GetAllocatedBytesForCurrentThread();
            scene.Step(Frame);
            scene.AfterRender();
        }
        long perFrame = (GC.GetAllocatedBytesForCurrentThread() - steadyStart) / SteadyFrames;
        output.WriteLine($"bytes allocated per steady frame of the main scene: {perFrame}");

        Assert.True(MainController.allProcessPrepared);
        Assert.False(UIController.current!.nowLoading);
        scene.NotifyAppQuit();
    }
}
