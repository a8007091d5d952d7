using System.Numerics;
using RizurMart.Engine.Input;
using RizurMart.Engine.Physics;
using RizurMart.Engine.Rendering;

namespace RizurMart.Engine.TouchCamera;

/// <summary>
/// Drag-and-pinch control of an orthographic camera on the same object, kept inside boundary corners and zoom
/// limits, with pickable objects that can be selected and dragged.
/// </summary>
/// <remarks>
/// <para>One finger drags the view with it; two fingers pinch, or the mouse wheel (<see cref="InputQueue.PinchDelta"/>,
/// positive zooms in by <see cref="WheelZoomStep"/> per unit). The view always stays inside
/// [<see cref="BoundaryMin"/>, <see cref="BoundaryMax"/>]; when the view is larger than the boundary the lower
/// corner wins (see <see cref="BoundsClamp"/>). Drag and pinch follow the fingers and do not depend on time.</para>
/// <para><see cref="IsDragging"/> and <see cref="IsPinching"/> still hold in the frame the gesture's last finger lifts,
/// so what runs later in that frame (tap checks) knows the lift ended a gesture; they clear when the next frame's
/// input is sampled. A pinch lasts until all of its fingers are up.</para>
/// <para><see cref="NotifyInputOverLockedArea"/> keeps the current touch from panning or picking; it lasts only until
/// that touch ends, so a later touch drags again.</para>
/// <para>A press on a <see cref="Pickable"/> selects it (and deselects the previous one); dragging it moves it with
/// the finger in the camera's plane, snapped to <see cref="Snap"/> and kept inside the boundary, while the camera
/// stays put. A tap on no pickable deselects. Every press on a collider first reports it as a picked item:
/// <see cref="ItemPicked"/> in the ground plane, <see cref="ItemPicked2D"/> in the x-y plane.</para>
/// </remarks>
public sealed class TouchCameraController : Component
{
    private Camera? _camera;
    private int _touchId = -1;
    private bool _lockedTouch;
    private bool _moved;
    private float _pinchDistance;
    private bool _twoFingers;
    private bool _viewDragged;
    private bool _pinched;
    // Frame in which the last drag or pinch ended; the state reads as held for the rest of that frame.
    private int _dragEndFrame = -1;
    private int _pinchEndFrame = -1;
    private Pickable? _dragging;
    private Vector3 _dragStart;
    private Vector3 _dragExact;

    public Camera Camera => _camera ??= GameObject.GetComponent<Camera>()
        ?? throw new InvalidOperationException("A touch camera needs a Camera on its object.");

    /// <summary>Lower-left corner of the area the view must stay in (world units).</summary>
    public Vector2 BoundaryMin { get; set; } = new(-10f, -10f);

    /// <summary>Upper-right corner of the area the view must stay in (world units).</summary>
    public Vector2 BoundaryMax { get; set; } = new(10f, 10f);

    /// <summary>Smallest orthographic size (closest zoom).</summary>
    public float MinZoom { get; set; } = 2f;

    /// <summary>Largest orthographic size (farthest zoom).</summary>
    public float MaxZoom { get; set; } = 10f;

    /// <summary>The camera's orthographic size, kept within [MinZoom, MaxZoom] (the lower limit wins if they cross).</summary>
    public float Zoom
    {
        get => Camera.OrthographicSize;
        set
        {
            Camera.OrthographicSize = BoundsClamp.Clamp(value, MinZoom, MaxZoom);
            KeepInside();
        }
    }

    /// <summary>Orthographic size change per unit of wheel.</summary>
    public float WheelZoomStep { get; set; } = 0.5f;

    /// <summary>The plane the camera and picked objects move in: false for x-y (the game's), true for x-z.</summary>
    public bool PlaneXZ { get; set; }

    /// <summary>Grid that dragged pickables snap to (world units per axis; 0 for none).</summary>
    public Vector2 Snap { get; set; }

    /// <summary>True while one finger drags the view, and for the rest of the frame in which it lifts.</summary>
    public bool IsDragging => _viewDragged || _dragEndFrame == Scene.Clock.FrameCount;

    /// <summary>True from two fingers down until the last of them is up, and for the rest of that frame.</summary>
    public bool IsPinching => _pinched || _pinchEndFrame == Scene.Clock.FrameCount;

    /// <summary>The selected pickable, or null.</summary>
    public Pickable? Selected { get; private set; }

    public event Action<Pickable>? PickableSelected;

    public event Action<Pickable>? PickableDeselected;

    /// <summary>Raised with the pickable and where it stood when its drag began.</summary>
    public event Action<Pickable, Vector3>? MoveStarted;

    public event Action<Pickable, Vector3>? Moved;

    public event Action<Pickable, Vector3>? MoveEnded;

    /// <summary>Raised with the collider under a press, pickable or not, while the controller works in the x-z ground plane.</summary>
    public event Action<Collider2D>? ItemPicked;

    /// <summary>Raised with the collider under a press, pickable or not, while the controller works in the x-y plane.</summary>
    public event Action<Collider2D>? ItemPicked2D;

    /// <summary>
    /// Tells the controller that the current touch lies on a locked area (such as a widget). Ignored while no
    /// finger is down: a touch that has just lifted still shows this frame, and locking it would lock the next one.
    /// </summary>
    public void NotifyInputOverLockedArea()
    {
        if (FingersDown(Scene.Input) > 0) _lockedTouch = true;
    }

    /// <summary>True while the current touch was reported over a locked area.</summary>
    public bool IsInputOverLockedArea => _lockedTouch;

    /// <summary>Every pickable of the scene, active or not.</summary>
    public List<Pickable> GetPickables() => Scene.FindObjectsOfType<Pickable>(includeInactive: true);

    /// <summary>Selects <paramref name="pickable"/> (null deselects), raising the events of the change.</summary>
    public void Select(Pickable? pickable)
    {
        if (pickable == Selected) return;
        if (Selected is { } previous)
        {
            previous.IsSelected = false;
            Selected = null;
            PickableDeselected?.Invoke(previous);
        }
        if (pickable is null) return;
        Selected = pickable;
        pickable.IsSelected = true;
        PickableSelected?.Invoke(pickable);
    }

    /// <summary>Moves the camera to <paramref name="position"/> (x, y kept inside the boundary, z kept).</summary>
    public void MoveTo(Vector2 position)
    {
        var p = Transform.Position;
        Transform.Position = PlaneXZ ? new Vector3(position.X, p.Y, position.Y) : new Vector3(position, p.Z);
        KeepInside();
    }

    protected internal override void OnFrame()
    {
        base.OnFrame();
        var input = Scene.Input;
        if (input.PinchDelta != 0f && !_lockedTouch) Zoom -= input.PinchDelta * WheelZoomStep;
        int down = 0;
        Touch first = default, second = default;
        for (int i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (touch.Phase == TouchPhase.Ended) continue;
            if (down == 0) first = touch;
            else if (down == 1) second = touch;
            down++;
        }
        if (down >= 2)
        {
            Pinch(first, second);
            return;
        }
        _twoFingers = false;
        for (int i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (touch.Phase == TouchPhase.Began && _touchId < 0) Begin(touch);
            else if (touch.Id == _touchId && touch.Phase == TouchPhase.Moved) Drag(touch);
            else if (touch.Id == _touchId && touch.Phase == TouchPhase.Ended) End(touch);
        }
        if (down == 0) EndGesture();
    }

    protected internal override void OnDisabled()
    {
        base.OnDisabled();
        EndTouch();
        EndGesture();
    }

    private static int FingersDown(InputQueue input)
    {
        int down = 0;
        for (int i = 0; i < input.TouchCount; i++)
            if (input.GetTouch(i).Phase != TouchPhase.Ended) down++;
        return down;
    }

    private void Begin(Touch touch)
    {
        _touchId = touch.Id;
        _moved = false;
        if (_lockedTouch) return;
        var world = Camera.ScreenToWorld(touch.Position);
        var hit = Scene.Physics2D.OverlapPoint(new Vector2(world.X, PlaneXZ ? world.Z : world.Y));
        if (hit is null) return;
        if (PlaneXZ) ItemPicked?.Invoke(hit);
        else ItemPicked2D?.Invoke(hit);
        var pickable = hit.GameObject.GetComponent<Pickable>();
        if (pickable is null || !pickable.IsActiveAndEnabled) return;
        Select(pickable);
        _dragging = pickable;
        _dragStart = pickable.Transform.Position;
        _dragExact = _dragStart;
    }

    private void Drag(Touch touch)
    {
        if (_lockedTouch || touch.Delta == Vector2.Zero) return;
        var now = Camera.ScreenToWorld(touch.Position);
        var before = Camera.ScreenToWorld(touch.Position - touch.Delta);
        var delta = InPlane(now - before);
        if (_dragging is { } picked)
        {
            if (!_moved) MoveStarted?.Invoke(picked, _dragStart);
            _moved = true;
            _dragExact += delta;
            picked.Transform.Position = SnapAndBound(_dragExact);
            Moved?.Invoke(picked, _dragStart);
            return;
        }
        _moved = true;
        _viewDragged = true;
        Transform.Position -= delta;
        KeepInside();
    }

    private void End(Touch touch)
    {
        if (_dragging is { } picked && _moved) MoveEnded?.Invoke(picked, _dragStart);
        else if (!_moved && !_lockedTouch && _dragging is null) Select(null);
        EndTouch();
    }

    private void EndTouch()
    {
        _touchId = -1;
        _dragging = null;
        _lockedTouch = false;
        if (!_viewDragged) return;
        _viewDragged = false;
        _dragEndFrame = Scene.Clock.FrameCount;
    }

    /// <summary>Every finger is up: a pinch ends, and so does a lock given during it (a pinch tracks no single touch).</summary>
    private void EndGesture()
    {
        _twoFingers = false;
        _lockedTouch = false;
        if (!_pinched) return;
        _pinched = false;
        _pinchEndFrame = Scene.Clock.FrameCount;
    }

    private void Pinch(Touch a, Touch b)
    {
        float distance = Vector2.Distance(a.Position, b.Position);
        if (!_twoFingers)
        {
            // A fresh pair (also a new second finger after one of an earlier pair lifted) starts from its own spread.
            _twoFingers = true;
            _pinched = true;
            _viewDragged = false;
            _pinchDistance = distance;
            return;
        }
        if (!_lockedTouch && distance > 0f && _pinchDistance > 0f) Zoom *= _pinchDistance / distance;
        _pinchDistance = distance;
    }

    private Vector3 InPlane(Vector3 worldDelta) =>
        PlaneXZ ? new Vector3(worldDelta.X, 0f, worldDelta.Y) : new Vector3(worldDelta.X, worldDelta.Y, 0f);

    private Vector3 SnapAndBound(Vector3 p)
    {
        float a = PlaneXZ ? p.Z : p.Y;
        float x = Snap.X > 0f ? MathF.Round(p.X / Snap.X) * Snap.X : p.X;
        a = Snap.Y > 0f ? MathF.Round(a / Snap.Y) * Snap.Y : a;
        x = BoundsClamp.Clamp(x, BoundaryMin.X, BoundaryMax.X);
        a = BoundsClamp.Clamp(a, BoundaryMin.Y, BoundaryMax.Y);
        return PlaneXZ ? new Vector3(x, p.Y, a) : new Vector3(x, a, p.Z);
    }

    /// <summary>Clamps the camera so the whole view lies inside the boundary.</summary>
    private void KeepInside()
    {
        float halfHeight = Camera.OrthographicSize, halfWidth = halfHeight * Camera.Aspect;
        var p = Transform.Position;
        float x = BoundsClamp.Clamp(p.X, BoundaryMin.X + halfWidth, BoundaryMax.X - halfWidth);
        float a = BoundsClamp.Clamp(PlaneXZ ? p.Z : p.Y, BoundaryMin.Y + halfHeight, BoundaryMax.Y - halfHeight);
        Transform.Position = PlaneXZ ? new Vector3(x, p.Y, a) : new Vector3(x, a, p.Z);
    }
}
