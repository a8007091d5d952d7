/*
 * Tests Spring.Step alone, without a scene. It moves a position towards a target by reference and
 * returns true once it has arrived, landing exactly on the target.
 */
using System.Numerics;
using RizurMart.Engine.UI;

namespace RizurMart.Engine.Tests.UI;

public class SpringTests
{
    [Theory]
    [InlineData(10f, 1f / 60f)]
    [InlineData(5f, 1f / 30f)]
    [InlineData(3f, 1f / 60f)]
    public void TheSpringSettlesExactlyOnItsTargetAndTheRateDoesNotChangeTheCurve(float strength, float dt)
    {
        var position = Vector3.Zero;
        var target = new Vector3(0, -300, 0);
        // Counts the steps that returned false, so the time compared below leaves out the settling
        // step; the two-step tolerance covers that.
        int frames = 0;
        while (!Spring.Step(ref position, target, strength, dt)) frames++;

        Assert.Equal(target, position);
        float seconds = frames * dt;
        // Closing 300 units to 0.001 takes ln(300 / 0.001) / strength seconds, whatever the frame rate.
        Assert.InRange(seconds, MathF.Log(300f / 0.001f) / strength - 2 * dt, MathF.Log(300f / 0.001f) / strength + 2 * dt);
    }

    [Fact]
    public void AtTimeScaleZeroAGameTimeSpringWouldNotMove()
    {
        var position = new Vector3(0, 10, 0);
        Assert.False(Spring.Step(ref position, Vector3.Zero, 10f, 0f));
        Assert.Equal(new Vector3(0, 10, 0), position);
    }
}
