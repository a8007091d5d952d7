using System.Numerics;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Input;
using RizurMart.Engine.Physics;
using RizurMart.Engine.Rendering;

namespace RizurMart.Presentation;

/// <summary>
/// Base of the tappable world objects. Once per frame, after the ordinary frame steps, each one looks at the
/// touch that has just ended and, when it was a clean tap on its own collider, runs its tap action.
/// </summary>
/// <remarks>
/// A clean tap: exactly one touch, lifted this frame; the press landed on the empty UI background ("UI Root");
/// the world camera is neither dragged nor pinched; the object's camera is live. Every touchable object runs
/// the rule in the same frame, so only the one whose collider the point query returns acts, and a tap on
/// empty ground raises the touch-nothing event of each of them.
/// </remarks>
public class TouchableObject : Component
{
    public Collider2D? touch_collider;
    /// <summary>Raised on a tap on the object, after <see cref="touchAction"/>.</summary>
    public SceneEvent? touchEvent;
    /// <summary>Raised on a tap that hits no collider.</summary>
    public SceneEvent? touchNullEvent;
    public Action? touchAction;
    /// <summary>The camera touches are converted through; the world camera when not set.</summary>
    public Camera? cam;
    public string _uiRoot = "UI Root";
    /// <summary>Colliders with this tag swallow taps.</summary>
    public string _inputRestriction = "InputRestriction";

    protected override void OnCreate()
    {
        base.OnCreate();
        TakeColliderAndCamera();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        TakeColliderAndCamera();
    }

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        // A new player's opening is watched, not played: its own skip is the one thing to tap.
        if (GameData.nowOpening) return;
        var input = Scene.Input;
        if (input.TouchCount != 1) return;
        var finger = input.GetTouch(0);
        if (finger.Phase != TouchPhase.Ended) return;
        if (input.SelectedObject is not { } selected || selected.Name != _uiRoot) return;
        if (CamControl.IsDragging || CamControl.IsPinching) return;
        var camera = cam ?? CamControl.current?.mainCam;
        if (camera is null || !camera.IsActiveAndEnabled) return;
        touch(camera.ScreenToWorld(finger.Position, 0f));
    }

    /// <summary>Sets the tap action, replacing the previous one.</summary>
    public void addTouchEvent(Action eventAction) => touchAction = eventAction;

    /// <summary>Clears the tap action.</summary>
    public void removeAllTouchEvent() => touchAction = null;

    /// <summary>The hit test at world point <paramref name="wp"/>.</summary>
    public void touch(Vector3 wp)
    {
        var hit = Scene.Physics2D.OverlapPoint(new Vector2(wp.X, wp.Y));
        if (hit is null)
        {
            touchNullEvent?.Raise();
            return;
        }
        if (hit.Tag == _inputRestriction || Scene.Input.IsPointerOverEngineUI()) return;
        if (touch_collider is null || hit != touch_collider) return;
        touchAction?.Invoke();
        touchEvent?.Raise();
    }

    private void TakeColliderAndCamera()
    {
        touch_collider = GameObject.GetComponent<Collider2D>();
        cam ??= CamControl.current?.mainCam;
    }
}
