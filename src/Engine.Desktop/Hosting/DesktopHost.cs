using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using RizurMart.Engine.Desktop.Assets;
using RizurMart.Engine.Desktop.Audio;
using RizurMart.Engine.Desktop.Input;
using RizurMart.Engine.Desktop.Platform;
using RizurMart.Engine.Desktop.Rendering;
using RizurMart.Engine.Desktop.Text;
using RizurMart.Engine.Platform;
using RizurMart.Engine.Rendering;
using Color = Microsoft.Xna.Framework.Color;

namespace RizurMart.Engine.Desktop.Hosting;

/// <summary>
/// The MonoGame host of one scene: a resizable window showing the 720 × 1280 logical screen letterboxed.
/// Each MonoGame tick is one engine frame: Update waits for the frame's turn at the clock's target rate,
/// feeds the input the SDL event watch collected, replays scripted taps and runs <see cref="Scene.Step"/>
/// with the measured real delta; Draw renders the cameras into the logical screen, runs
/// <see cref="Scene.AfterRender"/> (end-of-frame routines, capture requests), then shows the logical screen
/// in the window. Focus loss and gain are the app's pause and resume; closing raises the quit notice. The
/// preferences are written to disk after the pause and the quit notices. A callback that throws is reported
/// once to the log and to the data folder's error log, and the frame goes on.
/// The automation flags end the run after N frames or S seconds, or as the tap script says, and save a screenshot at exit.
/// A damaged font or sprite sheet stops the host before the scene is built (the constructor throws
/// <see cref="InvalidDataException"/> or <see cref="FileNotFoundException"/>); a picture that turns out
/// damaged when first drawn is reported and ends the run, see <see cref="DamagedAsset"/>.
/// One host per process, created and run on one thread; only <see cref="RequestExit"/> may be called from another.
/// </summary>
public sealed class DesktopHost : Game
{
    private readonly HostSettings _settings;
    private readonly GraphicsDeviceManager _graphics;
    private readonly DesktopApplication _application = new();
    private readonly AtlasSpriteSource _sprites;
    private readonly TextureCache _textures;
    private readonly FontLibrary _fonts;
    private readonly FramePacer _pacer = new();
    private readonly DesktopInput _input = new();
    private readonly TextInputFeed _typing = new();
    private readonly List<PointerEvent> _events = new(64);
    private readonly Stopwatch _frameClock = new();
    private readonly AutomationDriver _automation;
    private SdlEventWatch? _watch;
    private SceneRenderer? _renderer;
    private RenderTarget2D? _screen;
    private SpriteBatch? _present;
    private bool _paused;
    private bool _ending;
    private volatile bool _exitRequested;

    // Before the game object is made: MonoGame opens OpenAL while it is made.
    static DesktopHost() => AudioDevice.Prepare();

    /// <summary>Opens the window and builds the scene with <paramref name="build"/> (the device comes later, at load).</summary>
    public DesktopHost(HostSettings settings, Action<Scene> build)
        : this(settings, build, CheckedAssets.Start(settings))
    {
    }

    // The checks of the fonts and sheets run on a pool thread while the framework opens its window (the base
    // constructor, which runs after the arguments of this one), and are waited for before the scene is built.
    private DesktopHost(HostSettings settings, Action<Scene> build, CheckedAssets assets)
    {
        _settings = settings;
        _sprites = assets.Sprites;
        _textures = assets.Textures;
        _fonts = assets.Fonts;
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = settings.WindowWidth,
            PreferredBackBufferHeight = settings.WindowHeight,
            SynchronizeWithVerticalRetrace = false,
        };
        Window.AllowUserResizing = true;
        Window.Title = settings.Title;
        Window.ClientSizeChanged += OnResized;
        IsMouseVisible = true;
        // The pacer holds the rate; MonoGame's fixed step would run several updates per draw when late.
        IsFixedTimeStep = false;
        Activated += (_, _) => SetPaused(false);
        Deactivated += (_, _) => SetPaused(true);

        Data = new DataFolder(settings.Options.DataDir, settings.DataFolderName);
        Scene = new Scene(new PlatformServices
        {
            Application = _application,
            Preferences = new FilePreferences(Data.PreferencesFile),
            Documents = new DocumentsFolder(Data.Documents),
            TextResources = new FolderTextResources(Path.Combine(settings.AssetsFolder, "resources")),
            Audio = new DesktopAudioBackend(Path.Combine(settings.AssetsFolder, "sounds"), settings.Log, AudioDevice.Prepare()),
            Sprites = _sprites,
            TextMetrics = new FontTextMetrics(_fonts),
        });
        // A faulty callback is logged and skipped rather than ending the game and the progress since the last save.
        Scene.CallbackFailed = new ErrorLog(Data.ErrorLogFile, settings.Log).Report;
        _automation = new AutomationDriver(settings.Options, settings.Taps, settings.Log);
        // A damaged font or sheet throws here, as it was found, before anything is built.
        assets.Checks.GetAwaiter().GetResult();
        build(Scene);
    }

    /// <summary>The scene this host runs: the one it built, then each scene that took its place (<see cref="Scene.Successor"/>).</summary>
    public Scene Scene { get; private set; }

    /// <summary>Where preferences and documents are kept.</summary>
    public DataFolder Data { get; }

    /// <summary>The picture that could not be drawn and ended the run; null while every picture draws.</summary>
    public InvalidDataException? DamagedAsset { get; private set; }

    /// <summary>The tap script's wait that ran out of time and ended the run, with its line; null while none has.</summary>
    public string? ExpiredWait => _automation.ExpiredWait;

    /// <summary>The scene renderer, for registering renderers of more drawable kinds; null until loaded.</summary>
    public SceneRenderer? Renderer => _renderer;

    /// <summary>The logical screen as last drawn; null until loaded.</summary>
    public RenderTarget2D? Screen => _screen;

    /// <summary>The window's current letterbox.</summary>
    public Letterbox Letterbox => new(GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);

    /// <summary>
    /// Asks the host to end as when the window is closed (quit notice, preference flush), at the start of its
    /// next frame on its own thread; safe to call from any thread, e.g. a signal handler.
    /// </summary>
    public void RequestExit() => _exitRequested = true;

    /// <summary>Saves the logical screen as last drawn to a PNG file.</summary>
    public void SaveScreenshot(string path) => ScreenCapture.SavePng(_screen ?? throw new InvalidOperationException("nothing drawn yet"), path);

    /// <inheritdoc />
    protected override void Initialize()
    {
        base.Initialize();
        _watch = SdlEventWatch.Install();
    }

    /// <inheritdoc />
    protected override void LoadContent()
    {
        _textures.Open(GraphicsDevice);
        _renderer = new SceneRenderer(GraphicsDevice, Scene, _textures, _sprites, _fonts);
        _screen = new RenderTarget2D(GraphicsDevice, LogicalScreen.Width, LogicalScreen.Height, false,
            SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        _present = new SpriteBatch(GraphicsDevice);
        Scene.Services.CaptureRenderer = _renderer;
        _frameClock.Start();
        _automation.Capture = SaveScreenshot;
        _automation.Start();
    }

    /// <inheritdoc />
    protected override void Update(GameTime gameTime)
    {
        if (_exitRequested && !_ending)
        {
            End();
            return;
        }
        _pacer.TargetFrameRate = _settings.Paced ? Scene.Clock.TargetFrameRate : 0;
        _pacer.WaitForNextFrame();
        var delta = _frameClock.Elapsed.TotalSeconds;
        _frameClock.Restart();

        if (_watch != null)
        {
            _watch.Drain(_events);
            _input.Apply(_events, Letterbox, Scene.Input);
        }
        _typing.Feed(Scene);
        _automation.QueueTaps(Scene);
        Scene.Step(delta);
        FollowSuccessor();
        // What the step asked for ahead starts decoding before this frame draws.
        _textures.TakeAhead(Scene.Rendering, _sprites);
        base.Update(gameTime);
    }

    // A scene that took the place of the one on screen is run and drawn from this frame's draw on; the renderer
    // is the new scene's, its sheets stay loaded in the one texture cache.
    private void FollowSuccessor()
    {
        if (Scene.Successor is not { } next) return;
        Scene = next;
        _renderer!.Dispose();
        _renderer = new SceneRenderer(GraphicsDevice, Scene, _textures, _sprites, _fonts);
        Scene.Services.CaptureRenderer = _renderer;
    }

    /// <inheritdoc />
    protected override void Draw(GameTime gameTime)
    {
        if (DamagedAsset != null)
            return;
        try
        {
            _renderer!.RenderScreen(_screen!);
        }
        catch (InvalidDataException e)
        {
            // A screen without one of its pictures would pass for a working game; end it, saying which file.
            Scene.CallbackFailed?.Invoke(e, _textures);
            // The frame is still presented once more; it must not be bound to the logical screen then.
            GraphicsDevice.SetRenderTarget(null);
            DamagedAsset = e;
            _ending = true;
            Exit();
            return;
        }
        Scene.AfterRender();
        _textures.UploadAhead();
        _textures.CollectDecodedPixels();

        GraphicsDevice.SetRenderTarget(null);
        var box = Letterbox;
        // The logical screen is drawn opaque over the box: only the bars beside it need their black.
        if (!box.FillsWindow)
            GraphicsDevice.Clear(Color.Black);
        _present!.Begin(SpriteSortMode.Immediate, BlendState.Opaque, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        _present.Draw(_screen, new Rectangle(box.X, box.Y, box.Width, box.Height), Color.White);
        _present.End();
        base.Draw(gameTime);

        _automation.FrameDrawn();
        if (!_ending && _automation.IsOver(Scene, _application))
            End();
    }

    /// <inheritdoc />
    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        Scene.NotifyAppQuit();
        Scene.Services.Preferences.Flush();
        Scene.Services.Documents.Flush();
        _automation.Exiting(_textures, _fonts);
        base.OnExiting(sender, args);
    }

    /// <inheritdoc />
    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            // A run ended by a fault out of a frame never quits: a save still being written reaches the disk all the same.
            Scene.Services.Documents.Flush();
            _watch?.Dispose();
            _textures.Dispose();
            _renderer?.Dispose();
            _present?.Dispose();
            _screen?.Dispose();
        }
        base.Dispose(disposing);
    }

    /// <summary>
    /// The fonts and sheets of the settings, with their checks started on a pool thread, and the texture cache,
    /// in which the first screen's sheets start decoding first. Nothing else touches the sheets or the cache
    /// until the checks are waited for.
    /// </summary>
    private sealed record CheckedAssets(AtlasSpriteSource Sprites, FontLibrary Fonts, TextureCache Textures, Task Checks)
    {
        public static CheckedAssets Start(HostSettings settings)
        {
            var sprites = new AtlasSpriteSource(settings.Sprites);
            var fonts = new FontLibrary(Path.Combine(settings.AssetsFolder, "fonts"));
            var textures = new TextureCache();
            return new CheckedAssets(sprites, fonts, textures, Task.Run(() =>
            {
                foreach (var atlas in settings.FirstSheets)
                    textures.Ahead(sprites.ImagePath(atlas));
                fonts.CheckFiles();
                sprites.CheckSheets();
            }));
        }
    }

    private void End()
    {
        _ending = true;
        if (_settings.Options.ShotPath is { } shot)
            SaveScreenshot(shot);
        Exit();
    }

    private void SetPaused(bool paused)
    {
        if (paused == _paused || !Scene.HasBegun)
            return;
        _paused = paused;
        Scene.NotifyAppPause(paused);
        // A paused desktop game may be closed or killed without another frame: keep what was set so far.
        if (paused)
            Scene.Services.Preferences.Flush();
    }

    private void OnResized(object? sender, EventArgs e)
    {
        var bounds = Window.ClientBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0)
            return;
        if (_graphics.PreferredBackBufferWidth == bounds.Width && _graphics.PreferredBackBufferHeight == bounds.Height)
            return;
        _graphics.PreferredBackBufferWidth = bounds.Width;
        _graphics.PreferredBackBufferHeight = bounds.Height;
        _graphics.ApplyChanges();
    }
}
