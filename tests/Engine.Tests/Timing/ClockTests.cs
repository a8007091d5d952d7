/*
 * Checks that one Scene.Step moves game time by the scaled, capped delta and real time by the
 * measured one, and that bad clock settings are refused.
 */
namespace RizurMart.Engine.Tests.Timing;

public class ClockTests
{
    /// <summary>
    /// Scale 3 turns 0.1 into 0.3, more than the 0.25 a delta of 2.0 yields, so the cap applies
    /// before scaling. Negative and NaN deltas advance nothing, yet the frame is counted.
    /// </summary>
    [Theory]
    [InlineData(1, 0.1, 0.1, 0.1)]
    [InlineData(3, 0.1, 0.3, 0.1)]
    [InlineData(0, 0.1, 0, 0.1)]
    [InlineData(1, 2.0, 0.25, 2.0)]
    [InlineData(1, -1.0, 0, 0)]
    [InlineData(1, double.NaN, 0, 0)]
    public void GameTimeIsScaledAndCappedWhileRealTimeIsMeasured(float scale, double realDelta, double gameAdvance, double realAdvance)
    {
        var scene = new Scene();
        scene.Clock.TimeScale = scale;
        scene.Step(realDelta);

        Assert.Equal(gameAdvance, scene.Clock.Time, 6);
        Assert.Equal(realAdvance, scene.Clock.RealSinceStartup, 6);
        Assert.Equal((float)realAdvance, scene.Clock.UnscaledDelta, 6);
        Assert.Equal(1, scene.Clock.FrameCount);
    }

    [Fact]
    public void InvalidSettingsAreRefused()
    {
        var clock = new Scene().Clock;
        Assert.Throws<ArgumentOutOfRangeException>(() => clock.TimeScale = -1);
        Assert.Throws<ArgumentOutOfRangeException>(() => clock.TimeScale = float.NaN);
        Assert.Throws<ArgumentOutOfRangeException>(() => clock.TargetFrameRate = 0);
        clock.TargetFrameRate = 30;
        Assert.Equal(30, clock.TargetFrameRate);
    }
}
