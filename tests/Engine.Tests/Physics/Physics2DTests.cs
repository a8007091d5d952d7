/*
 * Checks point queries and trigger events of the 2D physics. Box builds the colliders, with a
 * sprite renderer when a drawing order is given, because a point query ranks overlapping colliders
 * by what is drawn on top. Registration order settles ties. Trigger tests move, disable or destroy
 * a collider, run frames and read the events that a TriggerLog on each side has collected.
 */
using System.Numerics;
using RizurMart.Engine.Physics;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.Tests.TestSupport;

namespace RizurMart.Engine.Tests.Physics;

public class Physics2DTests
{
    private readonly Scene _scene = new();

    /// <summary>
    /// Without an order the box gets no renderer, so the query has nothing drawn to rank it by.
    /// </summary>
    private BoxCollider2D Box(string name, Vector2 at, Vector2 size, int? order = null, bool trigger = false)
    {
        var gameObject = _scene.CreateObject(name);
        gameObject.Transform.LocalPosition = new Vector3(at, 0);
        if (order is { } o)
        {
            var renderer = gameObject.AddComponent<SpriteRenderer>();
            renderer.Sprite = new Sprite("a", name, new PixelRect(0, 0, 10, 10), new Vector2(0.5f, 0.5f));
            renderer.Order = o;
        }
        var box = gameObject.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    /// <summary>
    /// A higher order wins, and equal orders fall to the box registered last. In the last case the
    /// first box is drawn at order -1 and still beats the second, which is not drawn at all.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "first")]
    [InlineData(0, 1, "second")]
    [InlineData(0, 0, "second")]
    [InlineData(-1, null, "first")]
    public void PointQueryGivesTheTopmostDrawnThenTheLastRegistered(int? firstOrder, int? secondOrder, string expected)
    {
        Box("first", Vector2.Zero, new(2, 2), firstOrder);
        Box("second", Vector2.Zero, new(2, 2), secondOrder);
        _scene.Begin();

        Assert.Equal(expected, _scene.Physics2D.OverlapPoint(new(0.5f, 0.5f))!.GameObject.Name);
        Assert.Equal(2, _scene.Physics2D.OverlapPointAll(new(0.5f, 0.5f)).Length);
        // Boxes of size 2 around the origin reach from -1 to 1, so (5, 5) misses both.
        Assert.Null(_scene.Physics2D.OverlapPoint(new(5, 5)));
    }

    [Theory]
    // sorting layer and z of the first and the second box → the one the query gives; a higher sorting
    // layer wins over z, and within a layer the nearer (smaller z) is drawn on top
    [InlineData("Front", 0f, "Default", 0f, "first")]
    [InlineData("Default", 0f, "Front", 0f, "second")]
    [InlineData("Default", -1f, "Default", 0f, "first")]
    [InlineData("Default", 2f, "Default", 1f, "second")]
    [InlineData("Front", 5f, "Default", -5f, "first")]
    public void PointQueryRanksBySortingLayerThenNearness(string firstLayer, float firstZ, string secondLayer, float secondZ, string expected)
    {
        // Layers are defined from back to front, so "Front" ranks above "Default" whatever the z
        // values are.
        _scene.SortingLayers.Define("Default", "Front");
        foreach (var (name, layer, z) in new[] { ("first", firstLayer, firstZ), ("second", secondLayer, secondZ) })
        {
            var box = Box(name, Vector2.Zero, new(2, 2), order: 0);
            // Replaces the z of 0 that Box has set. The drawing order is 0 for both boxes, which
            // leaves layer and z to decide.
            box.Transform.LocalPosition = new Vector3(0, 0, z);
            box.GameObject.GetComponent<SpriteRenderer>()!.SortingLayer = layer;
        }
        _scene.Begin();

        Assert.Equal(expected, _scene.Physics2D.OverlapPoint(Vector2.Zero)!.GameObject.Name);
        // Compares the query with the renderer's own sorting, so a change to one of the two
        // rankings alone fails here.
        Assert.Equal(expected, DrawnLast());
    }

    // The query's answer must be what the player sees on top: the last drawable in the camera's order.
    private string DrawnLast()
    {
        var camera = _scene.CreateObject("camera").AddComponent<Camera>();
        var drawn = new List<IDrawable>();
        _scene.Rendering.CollectDrawables(camera, drawn);
        // Drawables are listed back to front, so the last one is on top. An empty list would throw
        // here instead of giving a name.
        return drawn[^1].GameObject.Name;
    }

    [Fact]
    public void SwitchingAColliderOffAndOnMakesItTheLastRegistered()
    {
        var first = Box("first", Vector2.Zero, new(2, 2));
        Box("second", Vector2.Zero, new(2, 2));
        _scene.Begin();

        // Disabling takes the collider out of the registry, and enabling adds it again at the end.
        // With nothing drawn, that position alone decides the query, so first overtakes second.
        first.Enabled = false;
        Assert.Equal("second", _scene.Physics2D.OverlapPoint(Vector2.Zero)!.GameObject.Name);
        first.Enabled = true;
        Assert.Equal("first", _scene.Physics2D.OverlapPoint(Vector2.Zero)!.GameObject.Name);
        // Deactivating the object unregisters the collider just as its own flag does, leaving one
        // hit.
        first.GameObject.SetActive(false);
        Assert.Single(_scene.Physics2D.OverlapPointAll(Vector2.Zero));
    }

    [Fact]
    public void BoxesFollowOffsetAndWorldScale()
    {
        var box = Box("box", new(10, 0), new(1, 1));
        box.Offset = new(1, 0);
        box.Transform.LocalScale = new(2, 2, 1);
        _scene.Begin();

        // The offset is scaled too: the centre lies at 10 + 1 * 2 = 12 and the width is 2, so the
        // box covers x from 11 to 13. With an unscaled offset it would cover 10 to 12, and both
        // checks would fail.
        Assert.Same(box, _scene.Physics2D.OverlapPoint(new(12.9f, 0.9f)));
        Assert.Null(_scene.Physics2D.OverlapPoint(new(10.9f, 0)));
    }

    [Fact]
    public void TriggerEnterAndExitArriveOnceOnBothSides()
    {
        var door = Box("door", Vector2.Zero, new(1, 1), trigger: true);
        var doorLog = door.GameObject.AddComponent<TriggerLog>();
        var hero = Box("hero", new(5, 0), new(1, 1));
        hero.GameObject.Tag = "Hero";
        var heroLog = hero.GameObject.AddComponent<TriggerLog>();
        _scene.Frames(2);

        // The door reaches from -0.5 to 0.5 and the hero now from 0 to 1, so they overlap. Three
        // frames of contact must still give a single enter on each side.
        hero.Transform.LocalPosition = new(0.5f, 0, 0);
        _scene.Frames(3);
        Assert.Equal(["enter hero"], doorLog.Events);
        Assert.Equal(["enter door"], heroLog.Events);
        // The point lies right on the hero's edge at x = 1, which counts as inside.
        Assert.Equal("Hero", _scene.Physics2D.OverlapPoint(new(1f, 0))!.Tag);

        hero.Transform.LocalPosition = new(5, 0, 0);
        _scene.Frames(2);
        Assert.Equal(["enter hero", "exit hero"], doorLog.Events);

        hero.Transform.LocalPosition = Vector3.Zero;
        _scene.Frames(1);
        // Switching off a collider during contact ends the contact like moving away does, so the
        // door still gets its exit.
        hero.Enabled = false;
        _scene.Frames(2);
        Assert.Equal(["enter hero", "exit hero", "enter hero", "exit hero"], doorLog.Events);
    }

    [Fact]
    public void DestroyingOneSideRaisesExitOnlyOnTheSurvivor()
    {
        var door = Box("door", Vector2.Zero, new(1, 1), trigger: true);
        var doorLog = door.GameObject.AddComponent<TriggerLog>();
        var hero = Box("hero", Vector2.Zero, new(1, 1));
        var heroLog = hero.GameObject.AddComponent<TriggerLog>();
        _scene.Frames(1);

        // The destroyed side gets no exit callback, as its component is gone. The survivor does,
        // and can still read the name of the destroyed object.
        hero.GameObject.Destroy();
        _scene.Frames(2);

        Assert.Equal(["enter hero", "exit hero"], doorLog.Events);
        Assert.Equal(["enter door"], heroLog.Events);
    }

    /// <summary>
    /// At least one of the two colliders must be a trigger for an event to be raised; here they
    /// overlap fully and neither is.
    /// </summary>
    [Fact]
    public void TwoSolidCollidersRaiseNoTriggers()
    {
        var a = Box("a", Vector2.Zero, new(1, 1));
        var log = a.GameObject.AddComponent<TriggerLog>();
        Box("b", Vector2.Zero, new(1, 1));
        _scene.Frames(2);
        Assert.Empty(log.Events);
    }

    /// <summary>
    /// Stores the other side's name with each event, so a test can tell who was met and in which
    /// order.
    /// </summary>
    private sealed class TriggerLog : Component
    {
        public List<string> Events { get; } = new();

        protected override void OnTriggerEnter2D(Collider2D other) => Events.Add("enter " + other.GameObject.Name);

        protected override void OnTriggerExit2D(Collider2D other) => Events.Add("exit " + other.GameObject.Name);
    }
}
