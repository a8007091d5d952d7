using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace RizurMart.Engine.Input;

/// <summary>
/// Input of the current frame, built from a queue of events the host pushes (from any thread) and sampled
/// once at the start of each frame. Events are applied in order; a press and release that arrive within
/// one frame are never lost: a touch goes through at most one of Began/Ended per frame, so the release
/// (and everything queued after it) waits for the next frame. Moves within a frame merge into one Moved
/// with the summed delta. One back-key press is reported per frame; pinch deltas of a frame add up.
/// </summary>
[SuppressMessage("Naming", "CA1711", Justification = "It is the queue the host pushes input events into.")]
public sealed class InputQueue
{
    private readonly object _gate = new();
    private readonly List<InputEvent> _queue = new();
    private readonly List<Touch> _touches = new();
    private readonly List<Touch> _down = new();

    /// <summary>Touches of this frame, in the order they began.</summary>
    public IReadOnlyList<Touch> Touches => _touches;

    /// <summary>Number of touches this frame.</summary>
    public int TouchCount => _touches.Count;

    /// <summary>Whether the back key (Escape on the desktop) was pressed this frame.</summary>
    public bool BackKeyDown { get; private set; }

    /// <summary>Pinch amount of this frame (the mouse wheel on the desktop); positive spreads the fingers.</summary>
    public float PinchDelta { get; private set; }

    /// <summary>Last known pointer position in logical screen pixels.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>The UI toolkit's hooks; null while there is no UI.</summary>
    public IUIInputHooks? UI { get; set; }

    /// <summary>The UI's selected object for the current press (see <see cref="IUIInputHooks.SelectedObject"/>).</summary>
    public GameObject? SelectedObject => UI?.SelectedObject;

    /// <summary>Whether the pointer is over the engine's own UI.</summary>
    public bool IsPointerOverEngineUI() => UI?.IsOverEngineUI(PointerPosition) ?? false;

    /// <summary>The touch at <paramref name="index"/> of this frame.</summary>
    public Touch GetTouch(int index) => _touches[index];

    /// <summary>Queues a finger (or mouse button) going down.</summary>
    public void PushTouchDown(int id, Vector2 position) => Push(new InputEvent(EventKind.Down, id, position, 0));

    /// <summary>Queues a finger moving to <paramref name="position"/>.</summary>
    public void PushTouchMove(int id, Vector2 position) => Push(new InputEvent(EventKind.Move, id, position, 0));

    /// <summary>Queues a finger lifting at <paramref name="position"/>.</summary>
    public void PushTouchUp(int id, Vector2 position) => Push(new InputEvent(EventKind.Up, id, position, 0));

    /// <summary>Queues a pointer position without a touch (mouse hover).</summary>
    public void PushPointer(Vector2 position) => Push(new InputEvent(EventKind.Pointer, 0, position, 0));

    /// <summary>Queues a back-key press.</summary>
    public void PushBackKey() => Push(new InputEvent(EventKind.Back, 0, default, 0));

    /// <summary>Queues a pinch amount.</summary>
    public void PushPinch(float delta) => Push(new InputEvent(EventKind.Pinch, 0, default, delta));

    private void Push(InputEvent e)
    {
        lock (_gate) _queue.Add(e);
    }

    internal void Sample()
    {
        // Touches that ended last frame are gone; the others start the frame as stationary.
        for (int i = _down.Count - 1; i >= 0; i--)
        {
            if (_down[i].Phase == TouchPhase.Ended) _down.RemoveAt(i);
            else _down[i] = _down[i] with { Phase = TouchPhase.Stationary, Delta = Vector2.Zero };
        }
        BackKeyDown = false;
        PinchDelta = 0;
        lock (_gate)
        {
            int used = 0;
            while (used < _queue.Count && Apply(_queue[used])) used++;
            _queue.RemoveRange(0, used);
        }
        _touches.Clear();
        _touches.AddRange(_down);
    }

    // False when the event must wait for the next frame (it would give a touch a second Began/Ended).
    private bool Apply(InputEvent e)
    {
        switch (e.Kind)
        {
            case EventKind.Back:
                if (BackKeyDown) return false;
                BackKeyDown = true;
                return true;
            case EventKind.Pinch:
                PinchDelta += e.Amount;
                return true;
            case EventKind.Pointer:
                PointerPosition = e.Position;
                return true;
        }
        int index = IndexOf(e.Id);
        if (index >= 0 && _down[index].Phase is TouchPhase.Began or TouchPhase.Ended) return false;
        PointerPosition = e.Position;
        switch (e.Kind)
        {
            case EventKind.Down when index < 0:
                _down.Add(new Touch(e.Id, TouchPhase.Began, e.Position, Vector2.Zero));
                break;
            case EventKind.Down:
            case EventKind.Move when index >= 0:
                var moving = _down[index];
                _down[index] = moving with { Phase = TouchPhase.Moved, Position = e.Position, Delta = moving.Delta + (e.Position - moving.Position) };
                break;
            case EventKind.Up when index >= 0:
                var lifting = _down[index];
                _down[index] = lifting with { Phase = TouchPhase.Ended, Position = e.Position, Delta = lifting.Delta + (e.Position - lifting.Position) };
                break;
        }
        return true;
    }

    private int IndexOf(int id)
    {
        for (int i = 0; i < _down.Count; i++)
            if (_down[i].Id == id) return i;
        return -1;
    }

    private enum EventKind { Down, Move, Up, Pointer, Back, Pinch }

    private readonly record struct InputEvent(EventKind Kind, int Id, Vector2 Position, float Amount);
}
