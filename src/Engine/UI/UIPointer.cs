using System.Numerics;
using RizurMart.Engine.Input;

namespace RizurMart.Engine.UI;

/// <summary>
/// Turns the scene's touches into widget presses, drags and clicks, and keeps the selected object.
/// </summary>
/// <remarks>
/// <para>Selected object: at each press, the object of the topmost collider under the touch (highest panel
/// depth, then widget depth, then the widget switched on last); else the object of the topmost widget drawn
/// under it (a plate, a label: it takes no press, yet the touch is on the screen's UI and not on the world
/// behind it); else the object "UI Root". It stays the selected object until the next press, so code that
/// looks at a release sees the object that took its press. Before the first press there is none.</para>
/// <para>On release over the pressed object a click follows, unless the touch had started a drag (moved more
/// than <see cref="DragThreshold"/> from where it went down): a drag through a list never clicks its rows.
/// Drag-over goes to the object under a dragging touch each time that object changes.</para>
/// </remarks>
public sealed class UIPointer : IUIInputHooks
{
    private struct Press
    {
        public int TouchId;
        public GameObject? Target;
        public Vector2 StartScreen;
        public Vector2 LastUI;
        public bool Dragging;
        public GameObject? Over;
    }

    private enum Kind { Press, Release, Click, DragStart, Drag, DragEnd, DragOver }

    private readonly UIToolkit _toolkit;
    private readonly List<Press> _presses = new();
    private readonly List<IUIPointerHandler> _handlers = new();

    internal UIPointer(UIToolkit toolkit) => _toolkit = toolkit;

    /// <summary>Distance in logical pixels a touch must move before it counts as a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <inheritdoc />
    public GameObject? SelectedObject { get; private set; }

    /// <inheritdoc />
    public bool IsOverEngineUI(Vector2 screenPosition) => _toolkit.IsOverEngineUI(screenPosition);

    /// <summary>The object of the topmost live collider at <paramref name="screen"/>, or null.</summary>
    public GameObject? HitTest(Vector2 screen)
    {
        UICollider? best = null;
        float bestCameraDepth = 0f;
        var cameras = _toolkit.CameraList;
        var colliders = _toolkit.Colliders;
        for (int c = 0; c < cameras.Count; c++)
        {
            var camera = cameras[c].Camera;
            var world = cameras[c].ScreenToUI(screen);
            for (int i = 0; i < colliders.Count; i++)
            {
                var collider = colliders[i];
                if (!camera.DrawsLayer(collider.GameObject.Layer) || !collider.Hits(world)) continue;
                // A camera drawn later is on top of every widget of an earlier one.
                if (best is not null && (camera.Depth < bestCameraDepth
                    || camera.Depth == bestCameraDepth && !IsAbove(collider, best))) continue;
                best = collider;
                bestCameraDepth = camera.Depth;
            }
        }
        return best?.GameObject;
    }

    /// <summary>
    /// The object of the topmost widget a UI camera draws at <paramref name="screen"/> (inside a panel, with a drawn
    /// alpha above zero and some area, inside its clipping), or null.
    /// </summary>
    private GameObject? DrawnAt(Vector2 screen)
    {
        UIWidget? best = null;
        float bestCameraDepth = 0f;
        var cameras = _toolkit.CameraList;
        var widgets = _toolkit.Widgets;
        for (int c = 0; c < cameras.Count; c++)
        {
            var camera = cameras[c].Camera;
            var world = cameras[c].ScreenToUI(screen);
            for (int i = 0; i < widgets.Count; i++)
            {
                var widget = widgets[i];
                if (widget.Panel is not { } panel || !widget.Draws || !camera.DrawsLayer(widget.GameObject.Layer)) continue;
                if (widget.Alpha * panel.DrawnAlpha <= 0f) continue;
                // A widget shrunk to nothing (its panel hidden by a scale of zero) covers no point.
                var rect = widget.WorldRect;
                if (rect.Width <= 0f || rect.Height <= 0f || !rect.Contains(world) || !panel.ClipContains(world)) continue;
                if (best is not null && (camera.Depth < bestCameraDepth
                    || camera.Depth == bestCameraDepth && Order(widget).CompareTo(Order(best)) <= 0)) continue;
                best = widget;
                bestCameraDepth = camera.Depth;
            }
        }
        return best?.GameObject;
    }

    /// <summary>Runs in the scene's input phase, once per frame.</summary>
    internal void Process()
    {
        var touches = _toolkit.Scene.Input.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    Begin(touch);
                    break;
                case TouchPhase.Moved:
                    Move(touch);
                    break;
                case TouchPhase.Ended:
                    End(touch);
                    break;
            }
        }
    }

    private void Begin(Touch touch)
    {
        var target = HitTest(touch.Position);
        SelectedObject = target ?? DrawnAt(touch.Position) ?? _toolkit.Root?.GameObject;
        int index = IndexOf(touch.Id);
        var press = new Press
        {
            TouchId = touch.Id,
            Target = target,
            StartScreen = touch.Position,
            LastUI = ToUI(touch.Position),
        };
        if (index >= 0) _presses[index] = press;
        else _presses.Add(press);
        if (target is not null) Dispatch(target, Kind.Press, default, null);
    }

    private void Move(Touch touch)
    {
        int index = IndexOf(touch.Id);
        if (index < 0) return;
        var press = _presses[index];
        var ui = ToUI(touch.Position);
        var delta = ui - press.LastUI;
        press.LastUI = ui;
        if (press.Target is { } target && !target.IsDestroyed)
        {
            if (!press.Dragging && Vector2.Distance(touch.Position, press.StartScreen) > DragThreshold)
            {
                press.Dragging = true;
                _presses[index] = press;
                Dispatch(target, Kind.DragStart, default, null);
            }
            if (press.Dragging)
            {
                Dispatch(target, Kind.Drag, delta, null);
                var over = HitTest(touch.Position);
                if (over != press.Over)
                {
                    press.Over = over;
                    if (over is not null) Dispatch(over, Kind.DragOver, default, target);
                }
            }
        }
        _presses[index] = press;
    }

    private void End(Touch touch)
    {
        int index = IndexOf(touch.Id);
        if (index < 0) return;
        var press = _presses[index];
        _presses.RemoveAt(index);
        if (press.Target is not { } target || target.IsDestroyed) return;
        Dispatch(target, Kind.Press, default, null, pressed: false);
        Dispatch(target, Kind.Release, default, null);
        if (press.Dragging) Dispatch(target, Kind.DragEnd, default, null);
        else if (HitTest(touch.Position) == target) Dispatch(target, Kind.Click, default, null);
    }

    private void Dispatch(GameObject target, Kind kind, Vector2 delta, GameObject? other, bool pressed = true)
    {
        _handlers.Clear();
        target.GetComponents(_handlers);
        SortByOrder(_handlers);
        // Index loop over a snapshot: a handler may switch the object off or add components to it.
        int count = _handlers.Count;
        for (int i = 0; i < count && i < _handlers.Count; i++)
        {
            var handler = _handlers[i];
            if (handler is Component { IsActiveAndEnabled: false }) continue;
            switch (kind)
            {
                case Kind.Press: handler.OnPress(pressed); break;
                case Kind.Release: handler.OnRelease(); break;
                case Kind.Click: handler.OnClick(); break;
                case Kind.DragStart: handler.OnDragStart(); break;
                case Kind.Drag: handler.OnDrag(delta); break;
                case Kind.DragEnd: handler.OnDragEnd(); break;
                case Kind.DragOver: handler.OnDragOver(other!); break;
            }
        }
        _handlers.Clear();
    }

    private static void SortByOrder(List<IUIPointerHandler> handlers)
    {
        // Insertion sort: stable (component order breaks ties) and allocation-free for these few items.
        for (int i = 1; i < handlers.Count; i++)
        {
            var item = handlers[i];
            int j = i - 1;
            while (j >= 0 && handlers[j].Order > item.Order)
            {
                handlers[j + 1] = handlers[j];
                j--;
            }
            handlers[j + 1] = item;
        }
    }

    private static bool IsAbove(UICollider a, UICollider b) => Order(a).CompareTo(Order(b)) > 0;

    // Panel depth, then widget depth, then the widget switched on last.
    private static (int Panel, int Depth, int Serial) Order(UICollider c) =>
        (c.Panel?.Depth ?? 0, c.Widget?.Depth ?? int.MinValue, c.Widget?.Serial ?? 0);

    private static (int Panel, int Depth, int Serial) Order(UIWidget w) => (w.Panel?.Depth ?? 0, w.Depth, w.Serial);

    private Vector2 ToUI(Vector2 screen) =>
        _toolkit.Cameras.Count > 0 ? _toolkit.Cameras[0].ScreenToUI(screen) : screen;

    private int IndexOf(int touchId)
    {
        for (int i = 0; i < _presses.Count; i++)
        {
            if (_presses[i].TouchId == touchId) return i;
        }
        return -1;
    }
}
