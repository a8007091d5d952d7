/*
 * Checks the sky's clouds and the pond's fish by building a small scene by hand and stepping its
 * clock. The cloud tests go through Sky, which seeds the shared random source, wires a
 * CloudControl and runs one frame, so they start from a sky already filled. Positions, counts and
 * times are then read from the live objects, with ranges where the value is drawn at random.
 */
using System.Numerics;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Presentation;

namespace RizurMart.Game.Tests.Presentation;

public sealed class CloudControlTests : StaticStateTest
{
    private readonly Scene _scene = new();
    private readonly Sprite[] _pictures = WorldSteps.Sprites("cloud", 3);

    /// <summary>
    /// Fields are wired before Begin and the first Step, because that frame fills the sky from
    /// them. The seed goes in first so that the draws repeat for a given number.
    /// </summary>
    private CloudControl Sky(int seed)
    {
        GameRandom.Shared = new GameRandom(seed);
        var min = _scene.CreateObject("min");
        var max = _scene.CreateObject("max");
        max.Transform.LocalPosition = new Vector3(20f, 8f, 0f);
        var sky = _scene.CreateObject("sky").AddComponent<CloudControl>();
        sky.cloudMin = min.Transform;
        sky.cloudMax = max.Transform;
        sky.cloudSprites = _pictures;
        sky.cloud = parent =>
        {
            var cloud = _scene.CreateObject("cloud", parent);
            var renderer = cloud.AddComponent<SpriteRenderer>();
            cloud.AddComponent<CloudObject>().CloudImg = renderer;
            return cloud;
        };
        _scene.Begin();
        _scene.Step(WorldSteps.Frame);
        return sky;
    }

    /// <summary>
    /// The pool also keeps clouds that are switched off, so its size is not the number in the sky.
    /// </summary>
    private static List<CloudObject> Flying(CloudControl sky) => sky.PooledItems.Where(c => c.GameObject.ActiveSelf).ToList();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void TheSkyStartsWithARowFromTheUpwindEdgeThenRandomCloudsUpToItsTotal(int seed)
    {
        var sky = Sky(seed);
        Assert.InRange(sky.baseSpeed, 0.2f, 0.5f);
        Assert.Equal(sky.baseSpeed * 0.2f, sky.speedRate, 5);
        // Clouds enter three units outside the markers: -3 for a wind to the right, 20 + 3 = 23
        // for a wind to the left.
        float upwind = sky.windToRight ? -3f : 23f;
        float sign = sky.windToRight ? 1f : -1f;
        var clouds = sky.PooledItems;
        // one frame of drift at most 0.6 × 0.05 units
        Assert.Equal(upwind, clouds[0].Transform.Position.X, 1);
        var rowY = clouds[0].Transform.Position.Y;
        int row = 1;
        // The opening row is recognised by its exactly equal height; the first cloud at another
        // height ends it.
        while (row < clouds.Count && clouds[row].Transform.Position.Y == rowY && row < 20)
        {
            // The sign turns the gap positive for both wind directions, so one range serves both.
            float step = sign * (clouds[row].Transform.Position.X - clouds[row - 1].Transform.Position.X);
            Assert.InRange(step, 1.9f, 7.1f);
            row++;
        }
        float lastStart = clouds[row - 1].Transform.Position.X;
        Assert.True(sky.windToRight ? lastStart > 21f : lastStart < -1f);
        int flying = Flying(sky).Count;
        // A long row may by itself exceed the random total, in which case no more clouds are
        // added; otherwise the count lands between 9 and 11.
        Assert.True(flying == row || flying is >= 9 and <= 11, $"{flying} clouds for a row of {row}");
        Assert.Equal([_pictures[1], _pictures[2], _pictures[0]], clouds.Take(3).Select(c => c.CloudImg!.Sprite));
        Assert.All(Flying(sky), c => Assert.InRange(c.CloudImg!.Order, -1, 1));
    }

    [Fact]
    public void EveryCloudLeavingFiresAReplacementSoTheCountStays()
    {
        var sky = Sky(7);
        int start = Flying(sky).Count;
        for (int i = 0; i < 400; i++)
        {
            _scene.Run(1.0);
            Assert.Equal(start, Flying(sky).Count);
        }
        Assert.InRange(sky.PooledItems.Count, 15, 16);
    }

    [Fact]
    public void SpeedsStayWithinAFifthOfTheBase()
    {
        var sky = Sky(8);
        // Replaces the drawn base so the limits are fixed numbers: 0.4 - 0.08 = 0.32 and 0.4 +
        // 0.08 = 0.48.
        sky.baseSpeed = 0.4f;
        sky.speedRate = 0.08f;
        for (int i = 0; i < 200; i++) Assert.InRange(sky.getSpeed(), 0.32f, 0.48f);
    }

    [Fact]
    public void ACloudFliesAtItsSpeedAndFiresItsReplacementBeforeSwitchingOff()
    {
        var sky = Sky(9);
        var cloud = sky.PooledItems.First(c => !c.GameObject.ActiveSelf);
        cloud.GameObject.SetActive(true);
        cloud.Transform.Position = new Vector3(-3f, 4f, 0f);
        bool activeAtEnd = false;
        double endedAt = -1;
        // The flight covers 26 units at 0.4 a second, hence 65 seconds. The callback notes whether
        // the cloud is still on, which fixes the order of callback and switch-off.
        cloud.MoveCloud(new Vector3(23f, 4f, 0f), 0.4f, _pictures[0], () =>
        {
            activeAtEnd = cloud.GameObject.ActiveSelf;
            endedAt = _scene.Clock.Time;
        });
        double started = _scene.Clock.Time;
        _scene.Run(64.9);
        Assert.True(cloud.GameObject.ActiveSelf);
        _scene.Run(0.15);
        Assert.Equal(65.0, endedAt - started, 1);
        Assert.True(activeAtEnd);
        Assert.False(cloud.GameObject.ActiveSelf);
    }
}

public sealed class FishControlTests : StaticStateTest
{
    [Fact]
    public void AFishSwimsFasterAnimatedAndRestsBetweenSwims()
    {
        var scene = new Scene();
        GameRandom.Shared = new GameRandom(3);
        // The points are lowered into place before Begin, so the fish has them when it first picks
        // a swim.
        var points = new[] { new Vector3(2f, 0f, 0f), new Vector3(-2f, 1f, 0f) }
            .Select(p => { var o = scene.CreateObject("point"); o.Transform.LocalPosition = p; return o.Transform; }).ToArray();
        var body = scene.CreateObject("fish");
        var animator = body.AddComponent<Animator>();
        var fish = body.AddComponent<FishControl>();
        fish.waypoints = points;
        fish.anim = animator;
        scene.Begin();
        scene.Step(1.0 / 60);
        Assert.True(fish.move);
        Assert.InRange(fish.speed, 0.1f, 0.5f);
        Assert.Equal(fish.speed * 3f + 1f, animator.Speed, 5);

        // The cap of 600 simulated seconds keeps a fish that never arrives from hanging the test;
        // the assertion after it then fails.
        int frames = 0;
        while (fish.move && frames++ < 60 * 600) scene.Step(1.0 / 60);
        Assert.False(fish.move);
        Assert.Equal(1f, animator.Speed);
        Assert.True(fish.IsInvoking(nameof(FishControl.moveFish)));
        // 181 steps of 1/60 s are just over three seconds, the longest rest accepted.
        for (int i = 0; i < 181 && !fish.move; i++) scene.Step(1.0 / 60);
        Assert.True(fish.move);
    }
}
