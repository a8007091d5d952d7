/*
 * Checks how local and world positions convert through a parent, and what reparenting preserves.
 * Results are compared by distance, because rotation leaves small rounding errors.
 */
using System.Numerics;

namespace RizurMart.Engine.Tests.Core;

public class TransformTests
{
    private readonly Scene _scene = new();

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void WorldPositionFollowsParentRotationAndScale()
    {
        var parent = _scene.CreateObject("parent").Transform;
        parent.LocalPosition = new(10, 0, 0);
        parent.LocalRotation = 90;
        parent.LocalScale = new(2, 2, 1);
        var child = _scene.CreateObject("child", parent).Transform;
        child.LocalPosition = new(1, 0, 3);

        // The local (1, 0, 3) is scaled to (2, 0, 3), turned by 90 degrees to (0, 2, 3) and moved
        // to (10, 2, 3).
        Near(new(10, 2, 3), child.Position);
        Assert.Equal(90, child.Rotation);

        child.Position = new(10, 4, 0);
        // The way back: (0, 4, 0) from the parent, turned back to (4, 0, 0), halved to (2, 0, 0).
        Near(new(2, 0, 0), child.LocalPosition);
    }

    [Fact]
    public void SetParentKeepsLocalByDefaultAndWorldOnRequest()
    {
        var anchor = _scene.CreateObject("anchor").Transform;
        anchor.LocalPosition = new(3, 4, 0);
        var a = _scene.CreateObject("a").Transform;
        a.LocalPosition = Vector3.Zero;
        var b = _scene.CreateObject("b").Transform;
        b.LocalPosition = new(1, 1, 0);

        a.SetParent(anchor);
        b.SetParent(anchor, keepWorld: true);

        Near(new(3, 4, 0), a.Position);
        Near(new(1, 1, 0), b.Position);
        // Keeping the world position makes the local one (1, 1, 0) minus (3, 4, 0).
        Near(new(-2, -3, 0), b.LocalPosition);
        Assert.Equal([a, b], anchor.Children);
        Assert.Equal(1, b.SiblingIndex);
        b.SiblingIndex = 0;
        Assert.Same(b, anchor.GetChild(0));
    }
}
