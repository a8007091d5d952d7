using RizurMart.Engine;
using RizurMart.Engine.Physics;

namespace RizurMart.Presentation;

/// <summary>A background collider holder that does nothing with touches (its late frame step is empty); nothing uses it.</summary>
public class BackgroudTouch : Component
{
    public Collider2D? touch_collider;
}
