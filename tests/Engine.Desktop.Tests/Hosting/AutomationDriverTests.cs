/*
 * Works AutomationDriver by hand, one frame at a time, with no window or game loop. Frame queues
 * the script's taps and steps the scene, while FrameDrawn, IsOver and Exiting are called by the
 * tests that need them, and printed lines land in writers the tests read. Scene and application
 * are new for each test because xUnit builds a new instance, but NamedValues is static, so the
 * class joins a collection that keeps its tests from running in parallel with others there.
 */
using System.Globalization;
using System.Numerics;
using RizurMart.Engine.Desktop.Hosting;
using RizurMart.Engine.Input;

namespace RizurMart.Engine.Desktop.Tests.Hosting;

/// <summary>The driver of a scripted run; the shot's read-out reads <see cref="NamedValues"/>, reset around it.</summary>
[Collection(NamedStatesCollection.Name)]
public class AutomationDriverTests
{
    private readonly Scene _scene = new();
    private readonly DesktopApplication _application = new();

    /// <summary>
    /// Taps are queued before the step so that the scene takes them up in that same frame, which
    /// lasts a sixtieth of a second.
    /// </summary>
    private void Frame(AutomationDriver driver)
    {
        driver.QueueTaps(_scene);
        _scene.Step(1 / 60.0);
    }

    [Fact]
    public void AScriptedTapBeginsInItsFrameAndEndsInTheNext()
    {
        var driver = new AutomationDriver(new AutomationOptions(), TapScript.Parse(["3 100 200"], "taps"), TextWriter.Null);
        var phases = new List<string>();

        for (var i = 0; i < 5; i++)
        {
            Frame(driver);
            // Read after the step. Script frames count from 1, so the tap of frame 3 shows at
            // index 2 as begun, at index 3 as ended in the same place, and is gone at index 4.
            phases.Add(_scene.Input.TouchCount == 0 ? "-" : $"{_scene.Input.GetTouch(0).Phase}@{_scene.Input.GetTouch(0).Position}");
        }

        var at = new Vector2(100, 200);
        Assert.Equal(["-", "-", $"{TouchPhase.Began}@{at}", $"{TouchPhase.Ended}@{at}", "-"], phases);
    }

    [Fact]
    public void AShotIsWrittenOnceItsFrameIsDrawnWithTheGamesValuesBesideIt()
    {
        // Values registered by an earlier test would turn up in the printed line. The second reset
        // comes before the assertions, so a failing one cannot leave this test's values behind.
        StaticResets.ResetAll();
        NamedValues.Register("quest", () => "3");
        NamedValues.Register("gold", () => "1 200");
        var log = new StringWriter();
        // The first line names no frame and the second names frame 1. Both fall due in the first
        // frame and are written in script order.
        var driver = new AutomationDriver(new AutomationOptions(), TapScript.Parse(["shot stage 1.png", "1 shot stage 1b.png"], "taps"), log);
        var written = new List<string>();
        driver.Capture = written.Add;

        Frame(driver);
        // Taken between the step and the draw, to prove that a shot waits until its frame is
        // drawn.
        var before = written.Count;
        driver.FrameDrawn();
        StaticResets.ResetAll();

        Assert.Equal(0, before);
        Assert.Equal(["stage 1.png", "stage 1b.png"], written);
        var lines = log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Equal(2, lines.Length);
        // Values come out in name order, gold before quest although quest was registered first.
        // The space in "1 200" becomes an underscore, while the file name keeps its own.
        Assert.Matches(@"^tap-script: shot stage 1\.png frame=1 written gold=1_200 quest=3 t=\d+\.\d\d$", lines[0]);
        Assert.Matches(@"^tap-script: shot stage 1b\.png frame=1 written gold=1_200 quest=3 t=\d+\.\d\d$", lines[1]);
    }

    [Fact]
    public void TheRunIsOverAfterItsFramesOrWhenTheGameQuits()
    {
        var driver = new AutomationDriver(new AutomationOptions { Frames = 3 }, TapScript.Empty, TextWriter.Null);
        // With neither frames nor seconds given, nothing but the game's quit ends this run.
        var unlimited = new AutomationDriver(new AutomationOptions(), TapScript.Empty, TextWriter.Null);
        var over = new List<bool>();

        for (var i = 0; i < 3; i++)
        {
            Frame(driver);
            over.Add(driver.IsOver(_scene, _application));
        }
        var unlimitedBeforeQuit = unlimited.IsOver(_scene, _application);
        _application.Quit();

        Assert.Equal([false, false, true], over);
        Assert.False(unlimitedBeforeQuit);
        Assert.True(unlimited.IsOver(_scene, _application));
    }

    [Theory]
    // script, whether a wait of it ran out
    [InlineData("2 quit", false)]
    [InlineData("wait nothing-of-the-kind 0.01", true)]
    public void TheRunIsOverAtTheScriptsQuitOrWhenAWaitOfItRunsOut(string line, bool expired)
    {
        // The quit takes effect in frame 2. The wait is first met in frame 1 and allows 0.01
        // seconds, which the 20 ms sleep outlasts, so it has run out by frame 2 too.
        var driver = new AutomationDriver(new AutomationOptions(), TapScript.Parse([line], "taps"), TextWriter.Null);
        var over = new List<bool>();

        for (var i = 0; i < 3; i++)
        {
            Frame(driver);
            over.Add(driver.IsOver(_scene, _application));
            Thread.Sleep(20);
        }

        Assert.Equal([false, true, true], over);
        // Both scripts end the run in the same frame, so ExpiredWait is what tells a failed wait
        // from a wanted quit.
        Assert.Equal(expired, driver.ExpiredWait != null);
    }

    [Fact]
    public void StartupFiguresArePrintedOnlyWhenAskedAndTheFirstFrameOnlyOnce()
    {
        var asked = new StringWriter();
        var quiet = new StringWriter();
        var reporting = new AutomationDriver(new AutomationOptions { ReportStartup = true }, TapScript.Empty, asked);
        var silent = new AutomationDriver(new AutomationOptions(), TapScript.Empty, quiet);

        foreach (var driver in new[] { reporting, silent })
        {
            // Drawn three times so that a first-frame line printed for each draw would show up in
            // the line count below.
            driver.FrameDrawn();
            driver.FrameDrawn();
            driver.FrameDrawn();
            driver.Exiting(null);
        }

        var lines = asked.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(3, lines.Length);
        Assert.Matches(@"^first-frame-ms: \d+$", lines[0].TrimEnd());
        Assert.Matches(@"^frame-bytes: \d+$", lines[1].TrimEnd());
        Assert.Matches(@"^rss-mb: \d+$", lines[2].TrimEnd());
        Assert.Equal("", quiet.ToString());
    }

    [Fact]
    public void TheBytesPerFrameLeaveOutWhatIsAllocatedAfterTheLastFrameDrawn()
    {
        var log = new StringWriter();
        var driver = new AutomationDriver(new AutomationOptions { ReportStartup = true }, TapScript.Empty, log);
        driver.FrameDrawn();
        driver.FrameDrawn();
        driver.FrameDrawn();
        // What the exit does after the last frame, as the save of the game.
        GC.KeepAlive(new byte[1_000_000]);
        driver.Exiting(null);

        // Single throws unless exactly one line carries the figure. The label is cut off before
        // parsing, so "frame-bytes: 512" is read as 512.
        var figure = log.ToString().Split('\n').Single(line => line.StartsWith("frame-bytes: ", StringComparison.Ordinal));
        Assert.True(long.Parse(figure["frame-bytes: ".Length..].TrimEnd(), CultureInfo.InvariantCulture) < 1_000_000, figure);
    }
}
