using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Platform;
using RizurMart.Game.Tests.Online;
using RizurMart.Online;
using RizurMart.Scenes;
using RizurMart.Server;

namespace RizurMart.Game.Tests.Core;

/// <summary>
/// A real start, headless, against the game server on loopback: the title boot screen loads the game scene
/// (start-up objects, screen services and main frame), whose cover stays up until the barrier opens, then
/// fades and goes, with the wallet on the top bar.
/// </summary>
public sealed class BootStartEndToEndTests : StaticStateTest, IAsyncLifetime
{
    private const double Frame = 1.0 / 60;

    private readonly string _folder = Directory.CreateTempSubdirectory("rizur-boot-").FullName;
    private GameServer? _server;

    public async Task InitializeAsync() => _server = await GameServer.StartAsync(Path.Combine(_folder, "server.db"));

    public async Task DisposeAsync()
    {
        await _server!.StopAsync();
        Directory.Delete(_folder, recursive: true);
    }

    private static void RunUntil(Scene scene, Func<bool> done)
    {
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (!done())
        {
            Assert.True(DateTime.UtcNow < deadline, "the start did not get there in time");
            scene.Step(Frame);
            scene.AfterRender();
            Thread.Sleep(2);
        }
    }

    [Fact]
    public void TheTitleLeadsToTheGameSceneWhoseCoverFadesWhenTheBarrierOpens()
    {
        using var http = new HttpWebClient();
        var data = Directory.CreateDirectory(Path.Combine(_folder, "data")).FullName;
        var preferences = new FilePreferences(Path.Combine(data, "preferences.json"));
        preferences.SetString(Localize.currentLanKey, nameof(Local.English));
        var scene = new Scene(new PlatformServices
        {
            Preferences = preferences,
            Documents = new DocumentsFolder(data),
            TextResources = new FolderTextResources(Path.Combine(AppContext.BaseDirectory, "assets", "resources")),
        });
        MainFrameObjects? frame = null;
        BootSceneBuilder.Build(scene, BootScreen.Title, main =>
        {
            var startup = StartupScene.Build(main, new StartupSettings
            {
                ServerAddress = _server!.BaseAddress.TrimEnd('/'),
                WebClient = http,
                GameServices = ScriptedGameServices.FromSettings(),
            });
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
