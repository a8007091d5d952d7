using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Scenes;

namespace RizurMart.Game.Tests.Core;

/// <summary>
/// The game scene built ahead on a worker thread while the boot screen shows: it comes alive as one built when
/// the title asks for it, in a scene that goes on with the title's clock and takes its place; its fault reaches
/// the host's thread, and a game closed meanwhile quits once the build is through.
/// </summary>
public sealed class AheadBuildTests : StaticStateTest
{
    private const double Frame = 0.1;
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(30);

    /// <summary>A game-scene object that notes its callbacks, with the thread each ran on.</summary>
    private sealed class Probe : Component
    {
        public string name = "";
        public int priority;
        public List<string> log = null!;

        public override int CreationPriority => priority;

        protected override void OnCreate()
        {
            base.OnCreate();
            log.Add("create " + name);
        }

        protected override void OnEnabled()
        {
            base.OnEnabled();
            log.Add("enable " + name);
        }

        protected override void OnStart()
        {
            base.OnStart();
            log.Add("start " + name);
        }
    }

    private readonly Scene _title = new();
    private readonly List<string> _log = new();
    private readonly List<int> _builtOn = new();

    // Three objects, one a child and one switched off, the last added created first.
    private void BuildGameScene(Scene scene)
    {
        _builtOn.Add(Environment.CurrentManagedThreadId);
        var parent = Add(scene, "parent", 0, null);
        Add(scene, "child", 0, parent.Transform);
        Add(scene, "off", 0, null).GameObject.SetActive(false);
        Add(scene, "first", -100, null);
        NamedStates.Register("probe-state", () => true);
    }

    private Probe Add(Scene scene, string name, int priority, Transform? parent)
    {
        var probe = scene.CreateObject(name, parent).AddComponent<Probe>();
        (probe.name, probe.priority, probe.log) = (name, priority, _log);
        return probe;
    }

    // Frames of the title until it has gone (a build ahead takes what time its thread gets), then one frame of
    // what took its place; the scene running at the end.
    private Scene RunTitle()
    {
        var live = _title;
        var bound = System.Diagnostics.Stopwatch.StartNew();
        while (live.Roots.Any(root => root.GameObject.Name == "TitleScene") && bound.Elapsed < Bound)
        {
            live.Step(Frame);
            live.AfterRender();
            live = live.Successor ?? live;
        }
        live.Step(Frame);
        return live;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheGameSceneComesAliveAsOneBuiltInPlace(bool ahead)
    {
        BootSceneBuilder.Build(_title, BootScreen.Title, BuildGameScene);
        if (ahead) GameScenes.BuildAhead(_title, GameScenes.MainScene);

        var live = RunTitle();

        Assert.Equal(["create first", "create parent", "create child", "create off",
            "enable parent", "enable child", "enable first", "start parent", "start child", "start first"], _log);
        Assert.Equal(["parent", "off", "first"], live.Roots.Select(root => root.GameObject.Name));
        Assert.True(NamedStates.IsRegistered("probe-state"));
        Assert.Equal(ahead, _builtOn.Single() != Environment.CurrentManagedThreadId);
        Assert.Equal(ahead ? _title.MakeFollower().Clock : _title.Clock, live.Clock);
        Assert.Same(_title.Services, live.Services);
    }

    [Fact]
    public void NothingOfAGameSceneBuiltAheadShowsBeforeTheTitleAsksForIt()
    {
        BootSceneBuilder.Build(_title, BootScreen.Title, BuildGameScene);
        GameScenes.BuildAhead(_title, GameScenes.MainScene);
        // Nothing is asked of the build yet: quitting waits for it to be through.
        _title.Step(Frame);
        _title.NotifyAppQuit();

        Assert.Single(_builtOn);
        Assert.Empty(_log);
        Assert.False(NamedStates.IsRegistered("probe-state"));
        Assert.Null(_title.Successor);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFaultOfTheBuildIsReportedOnTheHostsThreadAsWhenBuiltInPlace(bool ahead)
    {
        var fault = new InvalidDataException("damaged table");
        var reported = new List<(Exception, int)>();
        _title.CallbackFailed = (e, _) => reported.Add((e, Environment.CurrentManagedThreadId));
        BootSceneBuilder.Build(_title, BootScreen.Title, _ => throw fault);
        if (ahead) GameScenes.BuildAhead(_title, GameScenes.MainScene);

        var bound = System.Diagnostics.Stopwatch.StartNew();
        while (reported.Count == 0 && bound.Elapsed < Bound)
        {
            _title.Step(Frame);
            _title.AfterRender();
        }

        Assert.Equal((fault, Environment.CurrentManagedThreadId), reported.First());
        Assert.Null(_title.Successor);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AGameClosedDuringTheBuildAheadQuitsOnceTheBuildIsThrough(bool fails)
    {
        var fault = new InvalidDataException("damaged table");
        var reported = new List<Exception>();
        _title.CallbackFailed = (e, _) => reported.Add(e);
        using var started = new ManualResetEventSlim();
        bool through = false;
        BootSceneBuilder.Build(_title, BootScreen.Title, _ =>
        {
            started.Set();
            Thread.Sleep(100);
            through = true;
            if (fails) throw fault;
        });
        _title.Step(Frame);
        GameScenes.BuildAhead(_title, GameScenes.MainScene);
        started.Wait();

        _title.NotifyAppQuit();

        Assert.True(through);
        Assert.Equal(fails ? [fault] : [], reported);
    }
}
