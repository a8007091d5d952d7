using System.Numerics;
using RizurMart.Engine.Desktop.Hosting;
using RizurMart.Engine.Desktop.Input;

namespace RizurMart.Engine.Desktop.Tests.Hosting;

/// <summary>The tap script's steps; the waits read <see cref="NamedStates"/>, so these run one at a time with it put back.</summary>
[Collection(NamedStatesCollection.Name)]
public sealed class TapScriptTests : IDisposable
{
    public TapScriptTests() => StaticResets.ResetAll();

    public void Dispose() => StaticResets.ResetAll();

    // Notes "kind frame x" for each step carried out, and the report lines as they come.
    private sealed class Recorder : ITapTarget
    {
        public readonly List<string> Seen = [];
        public readonly List<string> Reports = [];
        public int Frame;

        public void Tap(Vector2 position) => Seen.Add($"tap {Frame} {position.X}");
        public void Press(Vector2 position) => Seen.Add($"press {Frame} {position.X}");
        public void Release(Vector2 position) => Seen.Add($"release {Frame} {position.X}");
        public void Keyboard(TextInputEvent e) => Seen.Add($"{e.Kind} {Frame} {e.Text}".TrimEnd());
        public void Back() => Seen.Add($"back {Frame}");
        public void Shot(string path) => Seen.Add($"shot {Frame} {path}");
        public void Report(string line) => Reports.Add(line);
    }

    // Runs frames first..last on one recorder.
    private static Recorder Run(TapScript script, int first, int last, Action<int>? beforeFrame = null, Recorder? into = null)
    {
        var target = into ?? new Recorder();
        for (var frame = first; frame <= last; frame++)
        {
            beforeFrame?.Invoke(frame);
            target.Frame = frame;
            script.Advance(frame, target);
        }
        return target;
    }

    private static List<string> Replay(TapScript script, int first, int last, Action<int>? beforeFrame = null) =>
        Run(script, first, last, beforeFrame).Seen;

    [Fact]
    public void StepsRunInFileOrderAndOneWhoseFrameHasPassedRunsWithTheStepBeforeIt()
    {
        var script = TapScript.Parse(["# warm up first", "", "30 10 20", "5 360 640.5", "30 1 2", "31 4 4"], "taps");

        Assert.Equal(["tap 30 10", "tap 30 360", "tap 30 1", "tap 31 4"], Replay(script, 1, 40));
    }

    [Fact]
    public void ATapWhoseFrameWasSkippedFiresOnTheNextFrameSeen()
    {
        var script = TapScript.Parse(["3 1 1"], "taps");
        var target = new Recorder();

        foreach (var frame in new[] { 2, 10, 11 })
        {
            target.Frame = frame;
            script.Advance(frame, target);
        }

        Assert.Equal(["tap 10 1"], target.Seen);
    }

    [Fact]
    public void AShotIsTakenOnTheFrameItIsReachedAndEachWaitReportsItsEnd()
    {
        var open = false;
        NamedStates.Register("fight", () => open);
        var script = TapScript.Parse(["2 5 5", "shot out/01 start.png", "wait fight", "shot fight.png", "+2 6 6", "+3 shot later.png"], "taps");

        var target = Run(script, 1, 12, frame => open = frame > 8);

        Assert.Equal(["tap 2 5", "shot 2 out/01 start.png", "shot 9 fight.png", "tap 10 6", "shot 11 later.png"], target.Seen);
        Assert.Equal(["tap-script: wait fight frame=8 held"], target.Reports);
    }

    [Fact]
    public void AHoldPressesAtItsFrameAndReleasesItsLengthLaterApartFromTheTaps()
    {
        var script = TapScript.Parse(["4 100 200 6", "5 1 1"], "taps");

        Assert.Equal(["press 4 100", "tap 5 1", "release 10 100"], Replay(script, 1, 12));
    }

    [Fact]
    public void StepsAfterAWaitCountTheirFramesFromTheFrameOnWhichTheStateWasSeen()
    {
        var open = false;
        NamedStates.Register("barrier", () => open);
        var script = TapScript.Parse(["2 5 5", "wait barrier", "+3 7 7", "+3 8 8 2", "+1 9 9", "wait barrier", "+1 6 6", "+10 quit"], "taps");

        // The state holds from the end of frame 20 on: the first wait ends there; the second, reached once the
        // steps before it are done (frame 23, the last of them due at 21 but listed after those of 23), is asked from
        // the frame after theirs and ends on frame 23.
        var seen = Replay(script, 1, 40, frame => open = frame > 20);

        Assert.Equal(["tap 2 5", "tap 23 7", "press 23 8", "tap 23 9", "tap 24 6", "release 25 8"], seen);
        Assert.True(script.QuitReached);
        Assert.Null(script.ExpiredWait);
    }

    [Fact]
    public void AWaitOnABangNameHoldsTheStepsUntilTheStateHasEnded()
    {
        // A talk runs from frame 2 to 6, the next from frame 9: the first talk still running after its skip must not
        // be taken for the next one's start.
        var talking = false;
        NamedStates.Register("talk", () => talking);
        var script = TapScript.Parse(["wait talk", "+1 620 80", "wait !talk", "wait talk", "+1 620 80"], "taps");

        var seen = Replay(script, 1, 14, frame => talking = frame is (>= 2 and <= 6) or >= 9);

        Assert.Equal(["tap 2 620", "tap 9 620"], seen);
    }

    [Fact]
    public void AWaitAfterATapIsAskedOnceTheTapHasReachedTheGame()
    {
        // Each skip ends its talk and the next one starts in the same frame: the talk holds throughout, and the wait
        // after a skip must see the next talk, a frame later, not the one the skip has ended.
        NamedStates.Register("talk", () => true);
        var script = TapScript.Parse(["wait talk", "+1 620 80", "wait talk", "+1 620 80"], "taps");

        Assert.Equal(["tap 1 620", "tap 2 620"], Replay(script, 1, 6));
    }

    [Fact]
    public void TextAndKeyStepsRunInLineWithTheTapsAfterAWaitToo()
    {
        var open = false;
        NamedStates.Register("name", () => open);
        var script = TapScript.Parse(["3 key Escape", "wait name", "+2 text  가게  Shop 9 ", "+1 100 200", "+4 key Enter"], "taps");

        var seen = Replay(script, 1, 20, frame => open = frame > 10);

        Assert.Equal(["back 3", "Text 12 가게  Shop 9", "tap 12 100", "Submit 14"], seen);
    }

    [Fact]
    public void AQuitStepEndsTheRunAndNothingAfterItRuns()
    {
        var script = TapScript.Parse(["3 quit", "4 1 1"], "taps");

        Assert.Empty(Replay(script, 1, 10));
        Assert.True(script.QuitReached);
    }

    [Theory]
    // state registered, what the expired wait says
    [InlineData(true, "my.taps:2: waited 0.05 s for 'fight', which never held")]
    [InlineData(false, "my.taps:2: waited 0.05 s for 'fight', which no part of the game registers")]
    public void AWaitPastItsTimeEndsTheRunNamingItsLineAndWhyAndTapsNoMore(bool registered, string message)
    {
        if (registered) NamedStates.Register("fight", () => false);
        var script = TapScript.Parse(["1 1 1", "wait fight 0.05", "+1 2 2"], "my.taps");

        var target = Run(script, 1, 3);
        Thread.Sleep(100);
        Run(script, 4, 5, into: target);

        Assert.Equal(["tap 1 1"], target.Seen);
        Assert.Equal(["tap-script: wait fight frame=4 expired"], target.Reports);
        Assert.Equal(message, script.ExpiredWait);
        Assert.False(script.QuitReached);
    }

    [Theory]
    [InlineData("10 20")]
    [InlineData("0 1 1")]
    [InlineData("x 1 1")]
    [InlineData("5 1 1 0")]
    [InlineData("5 1 1 2 3")]
    [InlineData("+0 1 1")]
    [InlineData("5 quit now")]
    [InlineData("wait")]
    [InlineData("wait main 0")]
    [InlineData("wait main soon")]
    [InlineData("wait main 5 6")]
    [InlineData("5 text")]
    [InlineData("5 key Tab")]
    [InlineData("5 key Enter now")]
    [InlineData("+x key Enter")]
    [InlineData("shot")]
    [InlineData("shot picture.jpg")]
    [InlineData("+x shot a.png")]
    [InlineData("4 shot")]
    public void NamesTheBadLine(string line)
    {
        var error = Assert.Throws<CommandLineException>(() => TapScript.Parse(["1 1 1", line], "my.taps"));

        Assert.StartsWith("my.taps:2:", error.Message);
    }

    [Fact]
    public void AfterAWaitAStepMustCountFromIt()
    {
        var error = Assert.Throws<CommandLineException>(() => TapScript.Parse(["wait main", "40 1 1"], "my.taps"));

        Assert.StartsWith("my.taps:2: after a wait", error.Message);
    }
}

/// <summary>The tests that register named states; one at a time, with the registry put back around each.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class NamedStatesCollection
{
    /// <summary>The collection's name.</summary>
    public const string Name = "named states";
}
