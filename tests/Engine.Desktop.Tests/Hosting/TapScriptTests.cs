using System.Numerics;
using RizurMart.Engine.Desktop.Hosting;

namespace RizurMart.Engine.Desktop.Tests.Hosting;

/// <summary>The tap script's steps; the waits read <see cref="NamedStates"/>, so these run one at a time with it put back.</summary>
[Collection(NamedStatesCollection.Name)]
public sealed class TapScriptTests : IDisposable
{
    public TapScriptTests() => StaticResets.ResetAll();

    public void Dispose() => StaticResets.ResetAll();

    // Runs frames first..last, noting "kind frame x" for each tap, press and release.
    private static List<string> Replay(TapScript script, int first, int last, Action<int>? beforeFrame = null)
    {
        var seen = new List<string>();
        for (var frame = first; frame <= last; frame++)
        {
            beforeFrame?.Invoke(frame);
            var at = frame;
            script.Advance(frame, p => seen.Add($"tap {at} {p.X}"), p => seen.Add($"press {at} {p.X}"), p => seen.Add($"release {at} {p.X}"),
                e => seen.Add($"{e.Kind} {at} {e.Text}".TrimEnd()), () => seen.Add($"back {at}"));
        }
        return seen;
    }

    [Fact]
    public void ReplaysTapsByFrameNumberInFrameOrder()
    {
        var script = TapScript.Parse(["# warm up first", "", "30 10 20", "5 360 640.5", "30 1 2"], "taps");

        Assert.Equal(["tap 5 360", "tap 30 10", "tap 30 1"], Replay(script, 1, 40));
    }

    [Fact]
    public void TapsOfOneFrameKeepTheirFileOrderInALongScript()
    {
        // Enough lines that an unstable sort would shuffle the taps that share a frame.
        var lines = Enumerable.Range(0, 40).Select(i => $"{(i % 2 == 0 ? 7 : 3)} {i} 0").ToArray();

        var seen = Replay(TapScript.Parse(lines, "taps"), 10, 10);

        var odd = Enumerable.Range(0, 20).Select(i => $"tap 10 {2 * i + 1}");
        var even = Enumerable.Range(0, 20).Select(i => $"tap 10 {2 * i}");
        Assert.Equal(odd.Concat(even), seen);
    }

    [Fact]
    public void ATapWhoseFrameWasSkippedFiresOnTheNextFrameSeen()
    {
        var script = TapScript.Parse(["3 1 1"], "taps");
        var seen = new List<int>();

        foreach (var frame in new[] { 2, 10, 11 })
            script.Advance(frame, _ => seen.Add(frame), _ => { }, _ => { }, _ => { }, () => { });

        Assert.Equal([10], seen);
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
        // steps before it are done (frame 23), ends on frame 22.
        var seen = Replay(script, 1, 40, frame => open = frame > 20);

        Assert.Equal(["tap 2 5", "tap 21 9", "tap 23 7", "press 23 8", "tap 23 6", "release 25 8"], seen);
        Assert.True(script.QuitReached);
        Assert.Null(script.ExpiredWait);
    }

    [Fact]
    public void TextAndKeyStepsRunInLineWithTheTapsAfterAWaitToo()
    {
        var open = false;
        NamedStates.Register("name", () => open);
        var script = TapScript.Parse(["3 key Escape", "wait name", "+2 text  가게  Shop 9 ", "+1 100 200", "+4 key Enter"], "taps");

        var seen = Replay(script, 1, 20, frame => open = frame > 10);

        Assert.Equal(["back 3", "tap 11 100", "Text 12 가게  Shop 9", "Submit 14"], seen);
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

        var seen = Replay(script, 1, 3);
        Thread.Sleep(100);
        seen.AddRange(Replay(script, 4, 5));

        Assert.Equal(["tap 1 1"], seen);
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
