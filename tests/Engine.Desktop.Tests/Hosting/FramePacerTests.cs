/*
 * Drives FramePacer on a fake clock, so no test really waits. The sleep callback Pacer hands over
 * records each requested sleep and moves _now on by it, while Work moves _now alone, as a busy
 * frame would.
 */
using System.Diagnostics;
using RizurMart.Engine.Desktop.Hosting;

namespace RizurMart.Engine.Desktop.Tests.Hosting;

public class FramePacerTests
{
    private long _now;
    private readonly List<double> _sleepsMs = [];

    private FramePacer Pacer(int rate) => new(() => _now, d =>
    {
        _sleepsMs.Add(d.TotalMilliseconds);
        _now += (long)(d.TotalSeconds * Stopwatch.Frequency);
    })
    { TargetFrameRate = rate };

    private void Work(double ms) => _now += (long)(ms / 1000 * Stopwatch.Frequency);

    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    public void HoldsTheTargetRateWhenFramesAreQuick(int rate)
    {
        var pacer = Pacer(rate);
        var start = _now;

        // The waits here and the one after the loop bound exactly rate intervals, so the total is
        // one second only if the first wait does not sleep.
        for (var i = 0; i < rate; i++)
        {
            pacer.WaitForNextFrame();
            Work(2);
        }
        pacer.WaitForNextFrame();

        Assert.Equal(1.0, (_now - start) / (double)Stopwatch.Frequency, 2);
    }

    [Fact]
    public void ALongFrameIsNotCaughtUpByABurstOfShortOnes()
    {
        var pacer = Pacer(60);
        pacer.WaitForNextFrame();
        Work(200);
        pacer.WaitForNextFrame();
        // Drops earlier sleeps, so only the wait after the long frame is judged: a full 16.7 ms.
        _sleepsMs.Clear();

        pacer.WaitForNextFrame();

        Assert.Single(_sleepsMs);
        Assert.Equal(1000.0 / 60, _sleepsMs[0], 1);
    }

    [Fact]
    public void ZeroRateRunsUnpaced()
    {
        var pacer = Pacer(0);

        for (var i = 0; i < 10; i++)
            pacer.WaitForNextFrame();

        Assert.Empty(_sleepsMs);
    }
}
