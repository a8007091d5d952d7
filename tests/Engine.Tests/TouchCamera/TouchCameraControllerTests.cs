/*
 * Drives the camera controller with touches pushed into the scene's input and checks panning,
 * zooming, the locked-area notice and picking. The constructor sets up one camera with known
 * limits and steps the scene once; tests then push touches and step, since the controller reacts
 * to them during a step. Expected positions rest on one scale: a half-height of 6.4 units over
 * 1280 pixels makes 100 pixels one world unit, and a width of 720 pixels makes the half-width 3.6.
 * A gesture or a lock lives as long as its fingers, so the number of steps after a lift matters.
 */
using System.Numerics;
using RizurMart.Engine.Physics;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.TouchCamera;

namespace RizurMart.Engine.Tests.TouchCamera;

public class TouchCameraControllerTests
{
    private const double Frame = 1.0 / 60.0;

    private readonly Scene _scene = new();
    private readonly TouchCameraController _controller;
    /// <summary>
    /// Touch id for the next drag, raised after each one so that successive drags count as
    /// different fingers.
    /// </summary>
    private int _touch = 1;

    public TouchCameraControllerTests()
    {
        var cameraObject = _scene.CreateObject("World Camera");
        // The camera stands back at depth -10, and the drag tests check that panning leaves that
        // depth alone.
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        cameraObject.AddComponent<Camera>().OrthographicSize = 6.4f;
        _controller = cameraObject.AddComponent<TouchCameraController>();
        _controller.BoundaryMin = new Vector2(-10, -10);
        _controller.BoundaryMax = new Vector2(10, 10);
        _controller.MinZoom = 3f;
        _controller.MaxZoom = 8f;
        _scene.Begin();
        _scene.Step(Frame);
    }

    private Vector3 CameraPosition => _controller.Transform.Position;

    /// <summary>A finger drag of <paramref name="screenDelta"/> pixels from the screen centre, in five moves.</summary>
    private void Drag(Vector2 screenDelta, Action? onFirstFrame = null, Vector2? from = null)
    {
        // Seven steps in all: one for the press, five for the moves and one for the lift. The
        // callback runs after the press has been handled and before any movement, so a notice
        // given there covers the whole drag. The method returns in the frame of the lift, without
        // the extra step that clears the gesture.
        int id = _touch++;
        var start = from ?? new Vector2(360, 640);
        _scene.Input.PushTouchDown(id, start);
        _scene.Step(Frame);
        onFirstFrame?.Invoke();
        for (int i = 1; i <= 5; i++)
        {
            _scene.Input.PushTouchMove(id, start + screenDelta * i / 5f);
            _scene.Step(Frame);
        }
        _scene.Input.PushTouchUp(id, start + screenDelta);
        _scene.Step(Frame);
    }

    /// <summary>
    /// The view moves against the finger so that the world follows it: 100 pixels to the left take
    /// the camera 1 unit to the right. Screen y runs downward, so a finger moving down takes the
    /// camera up. The boundary limits the edges of the view, which leaves its centre 10 - 3.6 = 6.4
    /// in x and 10 - 6.4 = 3.6 in y.
    /// </summary>
    [Fact]
    public void ADragPansTheViewWithTheFingerAndStopsAtTheBoundary()
    {
        Drag(new Vector2(-100, 0));
        Assert.Equal(1f, CameraPosition.X, 3);

        Drag(new Vector2(-5000, 5000));

        float halfWidth = 6.4f * 720f / 1280f;
        Assert.Equal(10f - halfWidth, CameraPosition.X, 3);
        Assert.Equal(10f - 6.4f, CameraPosition.Y, 3);
        Assert.Equal(-10f, CameraPosition.Z);
    }

    /// <summary>
    /// In x the centre may go no lower than 0 + 3.6 and no higher than 4 - 3.6 = 0.4. These limits
    /// are crossed, and the lower one, 3.6, wins; in y it is 6.4 over -2.4.
    /// </summary>
    [Fact]
    public void AViewLargerThanItsBoundaryTakesTheLowerBoundInsteadOfThrowing()
    {
        _controller.BoundaryMin = new Vector2(0, 0);
        _controller.BoundaryMax = new Vector2(4, 4);

        Drag(new Vector2(300, 300));

        float halfWidth = 6.4f * 720f / 1280f;
        Assert.Equal(halfWidth, CameraPosition.X, 3);
        Assert.Equal(6.4f, CameraPosition.Y, 3);
    }

    /// <summary>
    /// A positive wheel value zooms in, which makes the view size smaller. The two large values run
    /// into MaxZoom 8 and MinZoom 3.
    /// </summary>
    [Theory]
    [InlineData(4f, 4f)]
    [InlineData(-20f, 8f)]
    [InlineData(20f, 3f)]
    public void TheWheelZoomsWithinTheZoomLimits(float wheel, float expected)
    {
        _controller.Zoom = 6f;
        _scene.Input.PushPinch(wheel);
        _scene.Step(Frame);

        Assert.Equal(expected, _controller.Zoom, 3);
    }

    /// <summary>
    /// The size shrinks as the spread grows: from 120 to 240 pixels it goes from 6 to 6 * 120 / 240
    /// = 3, which is also MinZoom.
    /// </summary>
    [Fact]
    public void TwoFingersPinchTheZoom()
    {
        _controller.Zoom = 6f;
        _scene.Input.PushTouchDown(1, new Vector2(300, 640));
        _scene.Input.PushTouchDown(2, new Vector2(420, 640));
        _scene.Step(Frame);
        _scene.Step(Frame);
        Assert.True(_controller.IsPinching);

        _scene.Input.PushTouchMove(1, new Vector2(240, 640));
        _scene.Input.PushTouchMove(2, new Vector2(480, 640));
        _scene.Step(Frame);

        Assert.Equal(3f, _controller.Zoom, 3);
    }

    /// <summary>
    /// Code that runs after the controller can still tell, in the frame of the lift, that the touch
    /// was a drag or a pinch and not a tap. The flags must therefore drop one step later, not at
    /// the lift.
    /// </summary>
    [Theory]
    [InlineData("drag")]
    [InlineData("pinch, first finger up first")]
    [InlineData("pinch, second finger up first")]
    public void TheGestureStillHoldsInTheFrameItsLastFingerLiftsAndClearsAtTheNextFrame(string gesture)
    {
        var centre = new Vector2(360, 640);
        if (gesture == "drag")
        {
            _scene.Input.PushTouchDown(1, centre);
            _scene.Step(Frame);
            _scene.Input.PushTouchMove(1, centre + new Vector2(50, 0));
            _scene.Step(Frame);
            Assert.True(_controller.IsDragging);
            _scene.Input.PushTouchUp(1, centre + new Vector2(50, 0));
            _scene.Step(Frame);
            Assert.True(_controller.IsDragging);
            _scene.Step(Frame);
            Assert.False(_controller.IsDragging);
            Assert.False(_controller.IsPinching);
            return;
        }
        // The finger ids are 1 and 2, so 3 - early is the other one of the pair.
        int early = gesture.Contains("first finger up first") ? 1 : 2, late = 3 - early;
        _scene.Input.PushTouchDown(1, centre - new Vector2(60, 0));
        _scene.Input.PushTouchDown(2, centre + new Vector2(60, 0));
        _scene.Step(Frame);
        _scene.Input.PushTouchUp(early, centre);
        _scene.Step(Frame);
        _scene.Step(Frame);
        // one finger of the pair is still down: the pinch is not over
        Assert.True(_controller.IsPinching);
        _scene.Input.PushTouchUp(late, centre);
        _scene.Step(Frame);
        Assert.True(_controller.IsPinching);
        _scene.Step(Frame);
        Assert.False(_controller.IsPinching);
        Assert.False(_controller.IsDragging);
    }

    [Fact]
    public void ASecondFingerAfterOneOfAPairLiftedPinchesFromItsOwnSpread()
    {
        _controller.Zoom = 6f;
        _scene.Input.PushTouchDown(1, new Vector2(300, 640));
        _scene.Input.PushTouchDown(2, new Vector2(420, 640));
        _scene.Step(Frame);
        _scene.Input.PushTouchUp(2, new Vector2(420, 640));
        _scene.Step(Frame);
        _scene.Input.PushTouchDown(3, new Vector2(540, 640));
        _scene.Step(Frame);
        // The new pair starts 240 pixels apart. Measured against the first pair's 120, this frame
        // would already have halved the size, so the spread must be taken afresh.
        Assert.Equal(6f, _controller.Zoom, 3);

        _scene.Input.PushTouchMove(3, new Vector2(780, 640));
        _scene.Step(Frame);

        // the new pair spread from 240 to 480 pixels: half the size, whatever the first pair's spread was
        Assert.Equal(3f, _controller.Zoom, 3);
    }

    /// <summary>
    /// The notice is given while the finger is down and holds for all of its moves, so the camera
    /// stays. It is gone once that finger lifts, and the second drag pans by the usual 1 unit.
    /// </summary>
    [Fact]
    public void TheLockedAreaNoticeHoldsOnlyTheCurrentTouch()
    {
        Drag(new Vector2(-100, 0), onFirstFrame: () => _controller.NotifyInputOverLockedArea());
        Assert.Equal(0f, CameraPosition.X, 3);
        Assert.False(_controller.IsInputOverLockedArea);

        Drag(new Vector2(-100, 0));
        Assert.Equal(1f, CameraPosition.X, 3);
    }

    [Fact]
    public void ANoticeInTheFrameTheFingerLiftsDoesNotLockTheNextTouch()
    {
        _scene.Input.PushTouchDown(1, new Vector2(360, 640));
        _scene.Step(Frame);
        _scene.Input.PushTouchUp(1, new Vector2(360, 640));
        _scene.Step(Frame);
        // the lifted touch still shows, as Ended, to whatever runs after the controller this frame
        Assert.Equal(1, _scene.Input.TouchCount);
        // With a touch that has already ended as the sole one left, the notice must not take hold:
        // no later lift would clear it, and it would block the next drag.
        _controller.NotifyInputOverLockedArea();
        Assert.False(_controller.IsInputOverLockedArea);

        Drag(new Vector2(-100, 0));
        Assert.Equal(1f, CameraPosition.X, 3);
    }

    [Fact]
    public void ALockGivenDuringAPinchEndsWithItsFingers()
    {
        _scene.Input.PushTouchDown(1, new Vector2(300, 640));
        _scene.Input.PushTouchDown(2, new Vector2(420, 640));
        _scene.Step(Frame);
        _controller.NotifyInputOverLockedArea();
        _scene.Input.PushTouchMove(1, new Vector2(240, 640));
        _scene.Input.PushTouchMove(2, new Vector2(480, 640));
        _scene.Step(Frame);
        // The spread doubled, but the lock keeps the size at the 6.4 set in the constructor.
        Assert.Equal(6.4f, _controller.Zoom, 3);
        _scene.Input.PushTouchUp(1, new Vector2(240, 640));
        _scene.Input.PushTouchUp(2, new Vector2(480, 640));
        _scene.Step(Frame);
        _scene.Step(Frame);

        Assert.False(_controller.IsInputOverLockedArea);
        Drag(new Vector2(-100, 0));
        Assert.Equal(1f, CameraPosition.X, 3);
    }

    /// <summary>
    /// The press at the screen centre lands on the crate at the origin. 130 pixels are 1.3 units,
    /// which snap to 1.5 on the grid of 0.5. The lamp at (3, 3) is out of the finger's way and
    /// serves to show that each pickable is listed.
    /// </summary>
    [Fact]
    public void DraggingAPickableMovesItSnappedAndBoundedWhileTheCameraStays()
    {
        var crate = _scene.CreateObject("crate");
        crate.Transform.Position = new Vector3(0, 0, 0);
        crate.AddComponent<BoxCollider2D>().Size = new Vector2(1, 1);
        var pickable = crate.AddComponent<Pickable>();
        var lamp = _scene.CreateObject("lamp");
        lamp.Transform.Position = new Vector3(3, 3, 0);
        lamp.AddComponent<BoxCollider2D>();
        lamp.AddComponent<Pickable>();
        _controller.Snap = new Vector2(0.5f, 0.5f);
        var log = new List<string>();
        _controller.PickableSelected += p => log.Add("select " + p.GameObject.Name);
        _controller.PickableDeselected += p => log.Add("deselect " + p.GameObject.Name);
        _controller.MoveStarted += (p, start) => log.Add($"start {start.X}");
        _controller.MoveEnded += (p, start) => log.Add($"end from {start.X} at {p.Transform.Position.X}");
        _scene.Step(Frame);

        Drag(new Vector2(130, 0));

        Assert.Equal(new Vector3(1.5f, 0, 0), crate.Transform.Position);
        Assert.Equal(new Vector3(0, 0, -10), CameraPosition);
        Assert.Equal(["select crate", "start 0", "end from 0 at 1.5"], log);
        Assert.True(pickable.IsSelected);
        Assert.Equal(2, _controller.GetPickables().Count);

        // A tap 300 pixels left of the centre lands at x -3, where nothing stands, and so clears
        // the selection.
        _scene.Input.PushTouchDown(9, new Vector2(360 - 300, 640));
        _scene.Step(Frame);
        _scene.Input.PushTouchUp(9, new Vector2(360 - 300, 640));
        _scene.Step(Frame);

        Assert.Equal("deselect crate", log[^1]);
        Assert.Null(_controller.Selected);
    }

    /// <summary>
    /// The sign has a collider but no Pickable, so a press reports it without selecting it. The
    /// plane setting decides which of the two events is raised.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APressOnAnyColliderReportsItAsAnItemPickedInTheControllersPlane(bool groundPlane)
    {
        _controller.PlaneXZ = groundPlane;
        // The screen's centre is x 0; in the ground plane its second coordinate is the camera's own depth.
        var sign = _scene.CreateObject("sign");
        sign.Transform.Position = new Vector3(0, groundPlane ? CameraPosition.Z : 0, 0);
        sign.AddComponent<BoxCollider2D>();
        var picked = new List<string>();
        _controller.ItemPicked += c => picked.Add("ground " + c.GameObject.Name);
        _controller.ItemPicked2D += c => picked.Add("flat " + c.GameObject.Name);
        _scene.Step(Frame);

        // The first press hits the sign. The second lands 3 units to its left and must report
        // nothing, so the list ends with a single entry.
        foreach (var at in new[] { new Vector2(360, 640), new Vector2(60, 640) })
        {
            _scene.Input.PushTouchDown(_touch, at);
            _scene.Step(Frame);
            _scene.Input.PushTouchUp(_touch++, at);
            _scene.Step(Frame);
        }

        Assert.Equal([(groundPlane ? "ground" : "flat") + " sign"], picked);
        Assert.Null(_controller.Selected);
    }
}
