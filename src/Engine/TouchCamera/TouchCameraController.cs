using System.Numerics;
using RizurMart.Engine.Input;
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
/// <para><see cref="NotifyInputOverLockedArea"/> keeps the current touch from panning or picking; it lasts only until
/// that touch ends, so a later touch drags again.</para>
/// <para>A press on a <see cref="Pickable"/> selects it (and deselects the previous one); dragging it moves it with
/// the finger in the camera's plane, snapped to <see cref="Snap"/> and kept inside the boundary, while the camera
/// stays put. A tap on no pickable deselects.</para>
/// </remarks>
public sealed class TouchCameraController : Component
{
    private Camera? _camera;
    private int _touchId = -1;
    private bool _lockedTouch;
    private bool _moved;
    private float _pinchDistance;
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

    /// <summary>True while one finger drags the view.</summary>
    public bool IsDragging { get; private set; }

    /// <summary>True while two fingers pinch.</summary>
    public bool IsPinching { get; private set; }

    /// <summary>The selected pickable, or null.</summary>
    public Pickable? Selected { get; private set; }

    public event Action<Pickable>? PickableSelected;

    public event Action<Pickable>? PickableDeselected;

    /// <summary>Raised with the pickable and where it stood when its drag began.</summary>
    public event Action<Pickable, Vector3>? MoveStarted;

    public event Action<Pickable, Vector3>? Moved;

    public event Action<Pickable, Vector3>? MoveEnded;

    /// <summary>Tells the controller that the current touch lies on a locked area (such as a widget).</summary>
    public void NotifyInputOverLockedArea() => _lockedTouch = _touchId >= 0 || Scene.Input.TouchCount > 0;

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
        IsPinching = false;
        for (int i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (touch.Phase == TouchPhase.Began && _touchId < 0) Begin(touch);
            else if (touch.Id == _touchId && touch.Phase == TouchPhase.Moved) Drag(touch);
            else if (touch.Id == _touchId && touch.Phase == TouchPhase.Ended) End(touch);
        }
    }

    protected internal override void OnDisabled()
    {
        base.OnDisabled();
        EndTouch();
    }

    private void Begin(Touch touch)
    {
        _touchId = touch.Id;
        _moved = false;
        if (_lockedTouch) return;
        var world = Camera.ScreenToWorld(touch.Position);
        var hit = Scene.Physics2D.OverlapPoint(new Vector2(world.X, PlaneXZ ? world.Z : world.Y));
        var pickable = hit?.GameObject.GetComponent<Pickable>();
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
        IsDragging = true;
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
        IsDragging = false;
    }

    private void Pinch(Touch a, Touch b)
    {
        float distance = Vector2.Distance(a.Position, b.Position);
        if (!IsPinching)
        {
            IsPinching = true;
            IsDragging = false;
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
