using System.Numerics;
using RizurMart.Engine.Rendering;

namespace RizurMart.Engine.Physics;

/// <summary>
/// A 2D collider for queries and triggers (no dynamics). It takes part while live; switching it or its
/// object off removes it, switching it on again registers it anew (it becomes the last registered).
/// </summary>
public abstract class Collider2D : Component
{
    /// <summary>Whether overlaps with this collider raise trigger enter/exit.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Centre offset from the object's position, in local units.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>The object's tag ("Hero", "InputRestriction"...).</summary>
    public string Tag => GameObject.Tag;

    /// <summary>The world-space bounds.</summary>
    public abstract Rect Bounds { get; }

    /// <summary>Whether the world point lies inside (edges included).</summary>
    public bool OverlapPoint(Vector2 point) => Bounds.Contains(point);

    internal int Id { get; set; }

    internal long Registration { get; set; }

    internal override void OnLiveChanged(bool live)
    {
        if (live) Scene.Physics2D.Register(this);
        else Scene.Physics2D.Unregister(this);
    }
}
