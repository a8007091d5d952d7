using System.Numerics;
using RizurMart.Engine;
using RizurMart.Engine.Input;
using RizurMart.Engine.Physics;
using RizurMart.Engine.Rendering;
using RizurMart.Presentation;

namespace RizurMart.Bosses;

/// <summary>
/// A world object that counts taps for one event costume. Unlike the tappable objects it makes no test of the
/// UI, of a camera drag or of a tutorial: a single touch that ends on its collider counts, even through a panel.
/// </summary>
public class CostumeGetTouchEvent : Component
{
    public CostumeGetEvent.EventCostume eventCostume;
    /// <summary>The camera touches are converted through; the world camera when not set.</summary>
    public Camera? cam;
    /// <summary>The collider that counts; the object's own when not set.</summary>
    public Collider2D? touch_Collider;

    protected override void OnCreate()
    {
        base.OnCreate();
        cam ??= CamControl.current?.mainCam;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        touch_Collider ??= GameObject.GetComponent<Collider2D>();
        cam ??= CamControl.current?.mainCam;
    }

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        var input = Scene.Input;
        if (input.TouchCount != 1) return;
        var finger = input.GetTouch(0);
        if (finger.Phase != TouchPhase.Ended || cam is not { } camera) return;
        touch(camera.ScreenToWorld(finger.Position, 0f));
    }

    /// <summary>Counts a tap at world point <paramref name="wp"/> when the collider found there is this object's.</summary>
    public void touch(Vector3 wp)
    {
        var hit = Scene.Physics2D.OverlapPoint(new Vector2(wp.X, wp.Y));
        if (hit != null && touch_Collider != null && hit == touch_Collider) TouchObject();
    }

    /// <summary>One more tap for this object's costume.</summary>
    public void TouchObject() => CostumeGetEvent.SetCount(eventCostume, CostumeGetEvent.Count(eventCostume) + 1);
}
