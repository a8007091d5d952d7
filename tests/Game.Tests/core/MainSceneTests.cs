using System.Reflection;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Platform;
using RizurMart.Game.Tests.Presentation;
using RizurMart.Game.Tests.Support;
using RizurMart.Mart;
using RizurMart.Online;
using RizurMart.Presentation;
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
    // Five seconds to settle, then ten windows of a second and a half: longer than a second, and a real-time tick
    // of a second comes in 61 frames.
    private const int WarmUpFrames = 300, Windows = 10, WindowFrames = 90;

    /// <summary>
    /// The hooks the main scene leaves unset, each with what will fill it: none now. A hook that new code adds and
    /// no builder sets shows up here, as does one a builder stopped setting.
    /// </summary>
    private static readonly SortedDictionary<string, string> UnsetHooks = new(StringComparer.Ordinal);

    /// <summary>Every hook of the game's hook classes that holds nothing, as "Class.name".</summary>
    private static IEnumerable<string> Unset() =>
        typeof(MainSceneBuilder).Assembly.GetTypes()
            .Where(type => type is { IsAbstract: true, IsSealed: true } && type.Name.EndsWith("Hooks", StringComparison.Ordinal))
            .SelectMany(type => type.GetFields(BindingFlags.Public | BindingFlags.Static)
                .Where(field => typeof(Delegate).IsAssignableFrom(field.FieldType) && field.GetValue(null) == null)
                .Select(field => $"{type.Name}.{field.Name}"))
            .Order(StringComparer.Ordinal);

    [Fact]
    public void TheMainSceneSetsEveryHookButThoseOfTheFeaturesStillToCome()
    {
        using var http = new HttpWebClient();
        var scene = StartMainScene(http);
        Assert.Equal(UnsetHooks.Keys, Unset());
        scene.NotifyAppQuit();
    }

    /// <summary>
    /// Reached, the main scene plays twenty seconds with nothing thrown, and its steady frames allocate nothing. Garbage
    /// made every frame, or every second as a clock's tick, shows in every window of a second and a half; what the
    /// game makes once, at moments that vary from run to run (a sale, a walker's fight, a reply, a list that grows),
    /// shows in a few of them only, so the quietest window must have made nothing.
    /// </summary>
    [Fact]
    public void TheMainSceneIsReachedAndPlaysTwentySecondsWithNothingThrownAndNoGarbageInItsSteadyFrames()
    {
        using var http = new HttpWebClient();
        var scene = StartMainScene(http);
        Assert.DoesNotContain(scene.Roots, root => root.GameObject.Name == "TitleScene");

        for (int frame = 0; frame < WarmUpFrames; frame++) PlayFrame(scene);
        var windows = new long[Windows];
        for (int window = 0; window < Windows; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int frame = 0; frame < WindowFrames; frame++) PlayFrame(scene);
            windows[window] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        string report = string.Join(", ", windows);
        output.WriteLine($"bytes allocated by the main scene in windows of {WindowFrames} frames: {report}");

        Assert.True(windows.Min() == 0, $"every window of {WindowFrames} frames allocated: {report} bytes");
        Assert.True(MainController.allProcessPrepared);
        Assert.False(UIController.current!.nowLoading);
        scene.NotifyAppQuit();
    }

    private static void PlayFrame(Scene scene)
    {
        scene.Step(Frame);
        scene.AfterRender();
    }

    [Fact]
    public void TheInteriorHidesTheRaidPanelAndTheSuggestionWhileItIsOpen()
    {
        using var http = new HttpWebClient();
        var scene = StartMainScene(http);
        var side = scene.Roots.SelectMany(Descendants)
            .Where(t => t.GameObject.Name is "RaidPanel" or "DungeonSuggestionLayer").Select(t => t.GameObject).ToArray();
        Assert.Equal(2, side.Length);
        var inside = MartInsideUIControl.current!;

        inside.ShowBtnClicked();
        Assert.All(side, o => Assert.False(o.ActiveSelf, o.Name));
        inside.CloseBtnClicked();
        Assert.All(side, o => Assert.True(o.ActiveSelf, o.Name));
        scene.NotifyAppQuit();
    }

    /// <summary>The back key and the closing of every panel know only the panels in the list.</summary>
    [Fact]
    public void EveryPanelOfTheMainSceneIsInThePanelList()
    {
        using var http = new HttpWebClient();
        var scene = StartMainScene(http);
        var listed = UIPanelControl.current!.panels;
        var missing = scene.FindObjectsOfType<UIPanelBack>(includeInactive: true)
            .Where(panel => !listed.Contains(panel)).Select(panel => panel.GameObject.Name);
        Assert.Empty(missing);
        scene.NotifyAppQuit();
    }

    [Fact]
    public void TheBackKeyClosesRaRizursInfoPanelRatherThanAskingToQuit()
    {
        using var http = new HttpWebClient();
        var scene = StartMainScene(http);
        var info = MrVederInfoControl.current!;
        info.ShowInfoView();
        Assert.True(info.NowThisPanelShow);

        UIPanelControl.current!.BackKey();
        Assert.False(info.NowThisPanelShow);
        Assert.False(PopUp.current!.NowThisPanelShow);
        scene.NotifyAppQuit();
    }

    private static IEnumerable<Transform> Descendants(Transform t) => t.Children.SelectMany(Descendants).Prepend(t);
}
