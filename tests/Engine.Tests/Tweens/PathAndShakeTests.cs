/*
 * Runs path and shake tweens on a new engine by calling Step by hand, so the simulated time is the
 * number of steps times the step size. The tweens reach their value through a getter and a setter
 * over a local variable. Where the motion itself matters, an OnUpdate handler records the values
 * passed on the way, and these are checked along with the final value.
 */
using System.Numerics;
using RizurMart.Engine.Tweens;

namespace RizurMart.Engine.Tests.Tweens;

public class PathAndShakeTests
{
    [Fact]
    public void APathPassesThroughItsPointsAndMovesAtConstantSpeed()
    {
        var engine = new TweenEngine();
        var position = Vector3.Zero;
        var waypoints = new[] { new Vector3(1, 0, 0), new Vector3(1, 3, 0), new Vector3(5, 3, 0) };
        var visited = new List<Vector3>();
        engine.Add(new PathTween(this, () => position, p => position = p, waypoints, 2f, TweenFamily.Fluent))
            .OnUpdate(() => visited.Add(position));

        // 40 steps of 0.05 make up the 2 second duration, so the last step must land exactly on
        // the final waypoint.
        for (int i = 0; i < 40; i++) engine.Step(0.05f);

        Assert.Equal(new Vector3(5, 3, 0), position);
        var steps = new List<float>();
        // With equal time steps, equal distances between neighbouring samples mean constant speed;
        // the 10% margin leaves room for straight distances cutting across curved stretches.
        for (int i = 1; i < visited.Count; i++) steps.Add(Vector3.Distance(visited[i - 1], visited[i]));
        float mean = steps.Average();
        Assert.All(steps, s => Assert.InRange(s, mean * 0.9f, mean * 1.1f));
        foreach (var w in waypoints)
        {
            Assert.Contains(visited, p => Vector3.Distance(p, w) < mean);
        }
    }

    [Fact]
    public void ASpeedBasedPathTakesItsLengthOverTheSpeed()
    {
        // The start point is listed here but not in the tween's waypoints, because the tween gets
        // it from the getter.
        var path = new CatmullRomPath(new[] { Vector3.Zero, new Vector3(3, 0, 0), new Vector3(3, 4, 0) });
        var engine = new TweenEngine();
        var position = Vector3.Zero;
        var tween = engine.Add(new PathTween(this, () => position, p => position = p,
            new[] { new Vector3(3, 0, 0), new Vector3(3, 4, 0) }, 2f, TweenFamily.Named)).SetSpeedBased();

        // One short step comes before Duration is read; by then the 2f passed as duration has been
        // used as a speed, giving length / 2.
        engine.Step(0.01f);

        Assert.InRange(path.Length, 7f, 7.5f);
        Assert.Equal(path.Length / 2f, tween.Duration, 3);
    }

    [Theory]
    [InlineData(40f, 1f, false)]
    [InlineData(40f, 90f, true)]
    [InlineData(0f, 0f, false)]
    public void AShakeStaysWithinItsStrengthAndEndsWhereItStarted(float vibrato, float randomness, bool snapping)
    {
        var engine = new TweenEngine(new Random(7));
        var start = new Vector3(100, 50, 0);
        var position = start;
        var strength = snapping ? new Vector3(40, 40, 0) : new Vector3(0.1f, 0, 0);
        var offsets = new List<Vector3>();
        engine.Add(new ShakeTween(this, () => position, p => position = p, 0.5f, strength, vibrato, randomness,
            snapping, engine.Random, TweenFamily.Fluent)).OnUpdate(() => offsets.Add(position - start));

        // 30 steps of 1/60 cover the 0.5 second duration.
        for (int i = 0; i < 30; i++) engine.Step(1f / 60f);

        Assert.Equal(start, position);
        Assert.Contains(offsets, o => o != Vector3.Zero);
        Assert.All(offsets, o =>
        {
            // Snapping to whole numbers can push an offset up to 0.5 past the strength, hence the
            // allowance.
            Assert.InRange(MathF.Abs(o.X), 0f, strength.X + 0.5f);
            Assert.InRange(MathF.Abs(o.Y), 0f, strength.Y + 0.5f);
            if (snapping) Assert.Equal(MathF.Round(o.X), o.X);
        });
    }
}
