using RizurMart.Engine.Desktop.Rendering;
using RizurMart.Engine.Input;

namespace RizurMart.Engine.Desktop.Input;

/// <summary>
/// Turns the window's raw events into the engine's touch input: the left button is one finger (press =
/// began, drag = moved, release = ended) in logical coordinates, the wheel is a pinch, Escape is the back
/// key. A press on a letterbox bar is no touch; a drag that leaves the screen is held at its edge.
/// </summary>
public sealed class DesktopInput
{
    /// <summary>The touch id of the mouse.</summary>
    public const int MouseTouchId = 0;

    /// <summary>Pinch amount per wheel notch, in logical pixels of finger spread.</summary>
    public const float PinchPerWheelNotch = 40f;

    private bool _down;

    /// <summary>Queues <paramref name="events"/> (window pixels) into <paramref name="queue"/> through <paramref name="letterbox"/>.</summary>
    public void Apply(List<PointerEvent> events, Letterbox letterbox, InputQueue queue)
    {
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            switch (e.Kind)
            {
                case PointerEventKind.Press:
                    var at = letterbox.WindowToLogical(e.X, e.Y);
                    if (_down || !Letterbox.OnScreen(at))
                        break;
                    _down = true;
                    queue.PushTouchDown(MouseTouchId, at);
                    break;
                case PointerEventKind.Drag when _down:
                    queue.PushTouchMove(MouseTouchId, Letterbox.Clamp(letterbox.WindowToLogical(e.X, e.Y)));
                    break;
                case PointerEventKind.Release when _down:
                    _down = false;
                    queue.PushTouchUp(MouseTouchId, Letterbox.Clamp(letterbox.WindowToLogical(e.X, e.Y)));
                    break;
                case PointerEventKind.Wheel:
                    queue.PushPinch(e.Wheel * PinchPerWheelNotch);
                    break;
                case PointerEventKind.Back:
                    queue.PushBackKey();
                    break;
            }
        }
    }
}
