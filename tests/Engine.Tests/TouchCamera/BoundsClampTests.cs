/*
 * Checks that the clamp returns the lower bound when the bounds are crossed, whatever the value,
 * where Math.Clamp would throw, and clamps as usual otherwise.
 */
using RizurMart.Engine.TouchCamera;

namespace RizurMart.Engine.Tests.TouchCamera;

public class BoundsClampTests
{
    [Theory]
    [InlineData(5f, 0f, 10f, 5f)]
    [InlineData(-1f, 0f, 10f, 0f)]
    [InlineData(11f, 0f, 10f, 10f)]
    [InlineData(5f, 10f, 0f, 10f)]
    [InlineData(-5f, 10f, 0f, 10f)]
    [InlineData(50f, 10f, 0f, 10f)]
    [InlineData(3f, 3f, 3f, 3f)]
    public void CrossedBoundsGiveTheLowerBoundWithoutThrowing(float value, float min, float max, float expected) =>
        Assert.Equal(expected, BoundsClamp.Clamp(value, min, max));
}
