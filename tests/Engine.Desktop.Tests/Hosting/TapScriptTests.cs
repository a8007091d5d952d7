using System.Numerics;
using RizurMart.Engine.Desktop.Hosting;

namespace RizurMart.Engine.Desktop.Tests.Hosting;

public class TapScriptTests
{
    [Fact]
    public void ReplaysTapsByFrameNumberInFrameOrder()
    {
        var script = TapScript.Parse(["# warm up first", "", "30 10 20", "5 360 640.5", "30 1 2"], "taps");
        var seen = new List<(int, Vector2)>();

        for (var frame = 1; frame <= 40; frame++)
            script.ForFrame(frame, p => seen.Add((frame, p)));

        Assert.Equal([(5, new Vector2(360, 640.5f)), (30, new Vector2(10, 20)), (30, new Vector2(1, 2))], seen);
    }

    [Fact]
    public void TapsOfOneFrameKeepTheirFileOrderInALongScript()
    {
        // Enough lines that an unstable sort would shuffle the taps that share a frame.
        var lines = Enumerable.Range(0, 40).Select(i => $"{(i % 2 == 0 ? 7 : 3)} {i} 0").ToArray();
        var seen = new List<float>();

        TapScript.Parse(lines, "taps").ForFrame(10, p => seen.Add(p.X));

        var odd = Enumerable.Range(0, 20).Select(i => (float)(2 * i + 1));
        var even = Enumerable.Range(0, 20).Select(i => (float)(2 * i));
        Assert.Equal(odd.Concat(even), seen);
    }

    [Fact]
    public void ATapWhoseFrameWasSkippedFiresOnTheNextFrameSeen()
    {
        var script = TapScript.Parse(["3 1 1"], "taps");
        var seen = new List<int>();

        script.ForFrame(2, _ => seen.Add(2));
        script.ForFrame(10, _ => seen.Add(10));
        script.ForFrame(11, _ => seen.Add(11));

        Assert.Equal([10], seen);
    }

    [Fact]
    public void AHoldPressesAtItsFrameAndReleasesItsLengthLaterApartFromTheTaps()
    {
        var script = TapScript.Parse(["4 100 200 6", "5 1 1"], "taps");
        var seen = new List<string>();

        for (int frame = 1; frame <= 12; frame++)
        {
            script.ForFrame(frame, p => seen.Add($"tap {frame} {p.X}"));
            script.HoldsForFrame(frame, p => seen.Add($"press {frame} {p.X}"), p => seen.Add($"release {frame} {p.X}"));
        }

        Assert.Equal(["press 4 100", "tap 5 1", "release 10 100"], seen);
    }

    [Theory]
    [InlineData("10 20")]
    [InlineData("0 1 1")]
    [InlineData("x 1 1")]
    [InlineData("5 1 1 0")]
    [InlineData("5 1 1 2 3")]
    public void NamesTheBadLine(string line)
    {
        var error = Assert.Throws<CommandLineException>(() => TapScript.Parse(["1 1 1", line], "my.taps"));

        Assert.StartsWith("my.taps:2:", error.Message);
    }
}
