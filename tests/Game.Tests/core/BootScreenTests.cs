using System.Reflection;
using System.Reflection.Emit;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.UI;
using RizurMart.Presentation;
using RizurMart.Scenes;

namespace RizurMart.Game.Tests.Core;

/// <summary>
/// The two boot screens and the load of the game scene that replaces them: the logo after 1 s of game time,
/// the title in the background with its bar and its held activation, the game scene built whole before any
/// of it is created and coming alive only when it takes over, and the build setting that picks the screen.
/// </summary>
public sealed class BootScreenTests : StaticStateTest
{
    private const double Frame = 0.1;

    /// <summary>A game-scene object that notes what it could see when it was created and whether it has started.</summary>
    private sealed class Probe : Component
    {
        public static readonly List<string> Created = new();
        public string name = "";
        public int priority;
        public bool started;

        public override int CreationPriority => priority;

        protected override void OnCreate()
        {
            base.OnCreate();
            Created.Add(name);
        }

        protected override void OnStart()
        {
            base.OnStart();
            started = true;
        }
    }

    private readonly Scene _scene = new();
    private readonly List<Probe> _probes = new();

    public BootScreenTests() => Probe.Created.Clear();

    // The game scene: two objects, the second of which must be created first, each named only after it is added.
    private void BuildGameScene(Scene scene)
    {
        foreach (var (name, priority) in new[] { ("late", 0), ("early", -100) })
        {
            var probe = scene.CreateObject(name).AddComponent<Probe>();
            probe.name = name;
            probe.priority = priority;
            _probes.Add(probe);
        }
    }

    private IEnumerable<string> RootNames => _scene.Roots.Select(root => root.GameObject.Name);

    [Fact]
    public void TheLogoStaysOneSecondOfGameTimeThenTheGameSceneReplacesIt()
    {
        BootSceneBuilder.Build(_scene, BootScreen.Logo, BuildGameScene);

        _scene.Clock.TimeScale = 0f;
        for (int i = 0; i < 30; i++) _scene.Step(Frame);
        Assert.Equal(["LogoScene"], RootNames);

        _scene.Clock.TimeScale = 1f;
        for (int i = 0; i < 9; i++) _scene.Step(Frame);
        Assert.Empty(_probes);
        _scene.Step(Frame);
        _scene.Step(Frame);

        Assert.Equal(["late", "early"], RootNames);
        Assert.Equal(["early", "late"], Probe.Created);
        Assert.All(_probes, probe => Assert.True(probe.started));
    }

    /// <summary>Notes, right after the title's own step of each frame, what the title has just set.</summary>
    private sealed class TitleWatcher : Component
    {
        public readonly List<(float progress, bool allowed, float bar)> seen = new();

        protected override void OnStart()
        {
            base.OnStart();
            StartRoutine(Watch());
        }

        private System.Collections.IEnumerator Watch()
        {
            var title = Scene.FindObjectsOfType<TitleLoadingControl>().Single();
            while (true)
            {
                if (title.async_operation is { IsDone: false } load)
                    seen.Add((load.Progress, load.AllowActivation, title.progressBar!.Value));
                yield return null;
            }
        }
    }

    [Fact]
    public void TheTitleShowsTheProgressAndLetsTheGameSceneTakeOverOnlyAbove08()
    {
        BootSceneBuilder.Build(_scene, BootScreen.Title, BuildGameScene);
        var watcher = _scene.CreateObject("watcher").AddComponent<TitleWatcher>();

        for (int i = 0; i < 10 && !watcher.IsDestroyed; i++)
        {
            _scene.Step(Frame);
            _scene.AfterRender();
            if (!watcher.IsDestroyed)
                Assert.All(_probes, probe => Assert.False(probe.started || probe.GameObject.ActiveInHierarchy));
        }

        Assert.True(watcher.IsDestroyed);
        // The title is gone for good: its sheet may go.
        Assert.Contains(AssetCatalog.Title.Sheet, _scene.Rendering.ReleasedSheets);
        var seen = watcher.seen;
        Assert.Contains(seen, step => step.progress <= 0.8f);
        Assert.Contains(seen, step => step.progress > 0.8f);
        Assert.All(seen, step => Assert.Equal(step.progress > 0.8f, step.allowed));
        Assert.All(seen, step => Assert.Equal(step.progress, step.bar));
        Assert.Equal(["late", "early"], RootNames);
        Assert.Equal(["early", "late"], Probe.Created);
        _scene.Step(Frame);
        Assert.All(_probes, probe => Assert.True(probe.started));
    }

    [Fact]
    public void TheTitleIsDrawnOnceBeforeTheGameSceneIsBuilt()
    {
        BootSceneBuilder.Build(_scene, BootScreen.Title, BuildGameScene);

        // A host may step more than once before its first draw; none of those steps may build the game scene.
        _scene.Step(Frame);
        _scene.Step(Frame);
        Assert.Empty(_probes);
        Assert.Equal(["TitleScene"], RootNames);

        _scene.AfterRender();
        Assert.Empty(_probes);
        _scene.Step(Frame);
        Assert.NotEmpty(_probes);
    }

    [Fact]
    public void LoadingASceneNobodyRegisteredFailsWithItsName()
    {
        var failure = Assert.Throws<InvalidOperationException>(() => GameScenes.LoadScene(_scene, "Nowhere"));
        Assert.Contains("Nowhere", failure.Message);
    }

    [Theory]
    [InlineData("Logo", BootScreen.Logo)]
    [InlineData("Title", BootScreen.Title)]
    [InlineData(null, BootScreen.Title)]
    public void TheBuildSettingPicksTheBootScreen(string? setting, BootScreen expected)
    {
        Assert.Equal(expected, BootSceneBuilder.SettingOf(AssemblyWith(setting)));
    }

    [Fact]
    public void ABuildSettingThatNamesNoBootScreenIsRefused()
    {
        Assert.Throws<InvalidOperationException>(() => BootSceneBuilder.SettingOf(AssemblyWith("logo")));
    }

    private static AssemblyBuilder AssemblyWith(string? setting)
    {
        var assembly = AssemblyBuilder.DefineDynamicAssembly(new AssemblyName("Boot" + Guid.NewGuid().ToString("N")), AssemblyBuilderAccess.Run);
        if (setting != null)
        {
            var constructor = typeof(AssemblyMetadataAttribute).GetConstructor([typeof(string), typeof(string)])!;
            assembly.SetCustomAttribute(new CustomAttributeBuilder(constructor, [BootSceneBuilder.SettingName, setting]));
        }
        return assembly;
    }

    [Theory]
    [InlineData(BootScreen.Logo)]
    [InlineData(BootScreen.Title)]
    public void TheSheetsDecodedBeforeTheWindowOpensAreThoseTheBootScreenDrawsThenTheLoadingCovers(BootScreen screen)
    {
        BootSceneBuilder.Build(_scene, screen, BuildGameScene);

        var drawn = _scene.Roots.SelectMany(root => root.GameObject.GetComponentsInChildren<UISprite>(includeInactive: true))
            .Select(sprite => sprite.Atlas).Distinct().Order();
        var sheets = BootSceneBuilder.SheetsOf(screen);
        // The boot screen's own come first: the decoding of the first frame's sheets starts before the cover's.
        Assert.Equal(drawn, sheets.SkipLast(1).Order());
        Assert.Equal(AssetCatalog.Cover.Sheet, sheets[^1]);
    }
}
