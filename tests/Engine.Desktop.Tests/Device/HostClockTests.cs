/*
 * Sleeps between two host frames and checks that the scene clock's delta, real time and game time
 * all advance by the measured duration.
 */
using RizurMart.Engine.Desktop.Tests.Support;

namespace RizurMart.Engine.Desktop.Tests.Device;

/// <summary>The host's frames feed the engine clock the real time they took.</summary>
[Collection(DeviceCollection.Name)]
public class HostClockTests(DeviceFixture fixture)
{
    [Fact]
    public void ALateFrameReachesTheSceneAsItsMeasuredDurationNotAFixedStep()
    {
        var (delta, realAdvance, gameAdvance) = fixture.Run(h =>
        {
            // This frame sets the baseline, so time spent before the test stays out of the
            // measured delta.
            h.RunOneFrame();
            var clock = h.Scene.Clock;
            double real = clock.RealSinceStartup, game = clock.Time;
            Thread.Sleep(100);
            h.RunOneFrame();
            return (clock.UnscaledDelta, clock.RealSinceStartup - real, clock.Time - game);
        });

        Assert.InRange(delta, 0.095, 1.0);
        Assert.Equal(delta, realAdvance, 5);
        Assert.Equal(delta, gameAdvance, 5);
    }
}
