using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Game.Tests.Support;
using RizurMart.Online;
using RizurMart.Scenes;

namespace RizurMart.Game.Tests.Core;

/// <summary>
/// A real start, headless, against the game server on loopback: the title boot screen loads the game scene
/// (start-up objects, screen services and main frame), whose cover stays up until the barrier opens, then
/// fades and goes, with the wallet on the top bar.
/// </summary>
public sealed class BootStartEndToEndTests : LoopbackServerTest
{
    [Fact]
    public void TheTitleLeadsToTheGameSceneWhoseCoverFadesWhenTheBarrierOpens()
    {
        using var http = new HttpWebClient();
        var scene = NewScene();
        var settings = Settings(http);
        MainFrameObjects? frame = null;
        BootSceneBuilder.Build(scene, BootScreen.Title, main =>
        {
            var startup = StartupScene.Build(main, settings);
            var presentation = PresentationSceneBuilder.Build(main);
            frame = MainFrameBuilder.Build(main, startup.gameControl, startup.deviceLog, presentation);
        });

        RunUntil(scene, () => UIController.current is { IsActiveAndEnabled: true });
        var cover = frame!.uiController.LoadingImgObject!;
        Assert.True(cover.ActiveInHierarchy);
        Assert.DoesNotContain(scene.Roots, root => root.GameObject.Name == "TitleScene");

        RunUntil(scene, () => MainController.allProcessPrepared);
        Assert.True(cover.ActiveInHierarchy);
        Assert.Equal("0", frame.topBar.goldLabel!.text);
        Assert.Equal("0", frame.topBar.fairystoneLabel!.text);

        RunUntil(scene, () => !cover.ActiveSelf);
        Assert.False(frame.uiController.nowLoading);
        scene.NotifyAppQuit();
    }
}
