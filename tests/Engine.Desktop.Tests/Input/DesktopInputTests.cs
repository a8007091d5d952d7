/*
 * Feeds window pointer events through DesktopInput into a scene's input and checks the touches,
 * pinch and back key that come out. Frame applies one batch of events, steps the scene once and
 * returns the first touch, or null when there is none. Input, scene and letterbox are shared by
 * the calls within a test, so a press in one Frame carries into the next.
 */
using System.Numerics;
using RizurMart.Engine.Desktop.Input;
using RizurMart.Engine.Desktop.Rendering;
using RizurMart.Engine.Input;

namespace RizurMart.Engine.Desktop.Tests.Input;

public class DesktopInputTests
{
    private readonly Scene _scene = new();
    private readonly DesktopInput _input = new();
    private readonly Letterbox _box = new(1000, 960); // screen at x 230..770, 0.75 window pixels per logical pixel

    private Touch? Frame(params PointerEvent[] events)
    {
        _input.Apply([.. events], _box, _scene.Input);
        _scene.Step(1 / 60.0);
        return _scene.Input.TouchCount == 0 ? null : _scene.Input.GetTouch(0);
    }

    private static PointerEvent E(PointerEventKind kind, int x = 0, int y = 0, float wheel = 0) => new(kind, x, y, wheel);

    /// <summary>
    /// Press and release arrive in one batch, yet the end must wait for the next frame, or the game
    /// would never see the touch begin. The point maps as (500 - 230) / 0.75 = 360 and 480 / 0.75 =
    /// 640.
    /// </summary>
    [Fact]
    public void AnInstantClickBecomesATouchThatBeginsAndThenEndsInLogicalPixels()
    {
        var began = Frame(E(PointerEventKind.Press, 500, 480), E(PointerEventKind.Release, 500, 480));
        var ended = Frame();
        var after = Frame();

        Assert.Equal(new Touch(DesktopInput.MouseTouchId, TouchPhase.Began, new Vector2(360, 640), Vector2.Zero), began);
        Assert.Equal(TouchPhase.Ended, ended!.Value.Phase);
        Assert.Equal(new Vector2(360, 640), ended.Value.Position);
        Assert.Null(after);
    }

    [Fact]
    public void ADragMovesTheTouchAndIsHeldAtTheScreenEdgeWhenItLeaves()
    {
        Frame(E(PointerEventKind.Press, 500, 480));

        // Both drags fall in one frame, so the delta covers them together: x 560 maps to 440, 80
        // past the press at 360.
        var moved = Frame(E(PointerEventKind.Drag, 530, 480), E(PointerEventKind.Drag, 560, 480));
        var outside = Frame(E(PointerEventKind.Drag, 990, 480));
        var released = Frame(E(PointerEventKind.Release, 995, 10));

        Assert.Equal(TouchPhase.Moved, moved!.Value.Phase);
        Assert.Equal(new Vector2(440, 640), moved.Value.Position);
        Assert.Equal(new Vector2(80, 0), moved.Value.Delta);
        Assert.Equal(new Vector2(719, 640), outside!.Value.Position);
        Assert.Equal(TouchPhase.Ended, released!.Value.Phase);
        Assert.Equal(new Vector2(719, 13.333f), released.Value.Position, new Vector2Comparer());
    }

    [Fact]
    public void APressOnALetterboxBarIsNoTouchAndItsReleaseIsIgnored()
    {
        // The press at x 100 is left of the screen's edge at 230; dragging onto the screen must
        // not start a touch either.
        var pressed = Frame(E(PointerEventKind.Press, 100, 480), E(PointerEventKind.Drag, 300, 480));
        var released = Frame(E(PointerEventKind.Release, 300, 480));

        Assert.Null(pressed);
        Assert.Null(released);
    }

    [Fact]
    public void TheWheelPinchesAndEscapeIsTheBackKey()
    {
        // Notches in one frame add up: 2 - 1 leaves one notch of pinch.
        Frame(E(PointerEventKind.Wheel, wheel: 2), E(PointerEventKind.Wheel, wheel: -1), E(PointerEventKind.Back));

        Assert.Equal(DesktopInput.PinchPerWheelNotch, _scene.Input.PinchDelta);
        Assert.True(_scene.Input.BackKeyDown);
        Frame();
        Assert.False(_scene.Input.BackKeyDown);
        Assert.Equal(0, _scene.Input.PinchDelta);
    }

    private sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.01f;

        /// <summary>
        /// Equality within a tolerance has no matching hash, so all vectors share one.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
