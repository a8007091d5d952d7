using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Platform;
using RizurMart.Game.Tests.Online;
using RizurMart.Game.Tests.Presentation;
using RizurMart.Online;
using RizurMart.Scenes;
using RizurMart.Server;

namespace RizurMart.Game.Tests.Support;

/// <summary>
/// Base of headless starts of the game against the real game server on loopback: the server's database and
/// the player's data folder live in one temporary folder, removed when the test ends.
/// </summary>
public abstract class LoopbackServerTest : StaticStateTest, IAsyncLifetime
{
    private const double Frame = 1.0 / 60;

    private readonly string _folder = Directory.CreateTempSubdirectory("rizur-loopback-").FullName;
    private GameServer? _server;

    /// <summary>The player's data folder, kept across the starts of one test.</summary>
    protected string DataFolder => Path.Combine(_folder, "data");

    protected GameServer Server => _server ?? throw new InvalidOperationException("The server has not started.");

    /// <summary>The server's settings; the defaults unless a test needs its own clock or limits.</summary>
    protected virtual GameServerOptions? ServerOptions => null;

    public async Task InitializeAsync()
    {
        Directory.CreateDirectory(DataFolder);
        _server = await GameServer.StartAsync(Path.Combine(_folder, "server.db"), options: ServerOptions);
    }

    public async Task DisposeAsync()
    {
        await Server.StopAsync();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// A scene over the platform services of a player over <see cref="DataFolder"/> who plays in English, with the
    /// shipped text resources.
    /// </summary>
    protected Scene NewScene()
    {
        var preferences = new FilePreferences(Path.Combine(DataFolder, "preferences.json"));
        preferences.SetString(Localize.currentLanKey, nameof(Local.English));
        return new Scene(new PlatformServices
        {
            Preferences = preferences,
            Documents = new DocumentsFolder(DataFolder),
            TextResources = new FolderTextResources(Path.Combine(AppContext.BaseDirectory, "assets", "resources")),
        });
    }

    /// <summary>The start-up settings of that player, reaching the server through <paramref name="client"/>.</summary>
    protected StartupSettings Settings(IWebClient client) => new()
    {
        ServerAddress = Server.BaseAddress.TrimEnd('/'),
        WebClient = client,
        GameServices = ScriptedGameServices.FromSettings(),
    };

    /// <summary>
    /// Builds the title, which loads the main scene, and runs until the main screen is playable: every start-up
    /// step done and the loading cover gone.
    /// </summary>
    protected Scene StartMainScene(HttpWebClient http)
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

    /// <summary>Runs whole frames of <paramref name="scene"/> at 60 a second until <paramref name="done"/>, for 20 s at most.</summary>
    protected static void RunUntil(Scene scene, Func<bool> done)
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
}
