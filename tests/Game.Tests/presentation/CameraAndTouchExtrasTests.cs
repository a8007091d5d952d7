/*
 * Tests three separate touch and camera helpers: a trigger that tells short from long touches, a
 * camera moved by one finger and zoomed by two, and a camera that glides between two areas. They
 * share one scene and a log in which the trigger's actions are written with their time. The
 * trigger is driven both by direct handler calls at scripted times and by touches sent through the
 * UI toolkit. The camera tests set up their own objects and compare positions and sizes after
 * simulated frames.
 */
using System.Globalization;
using System.Numerics;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.TouchCamera;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Game.Tests.Presentation;

/// <summary>The older touch helpers and the two-area camera that nothing in the game places yet.</summary>
public sealed class CameraAndTouchExtrasTests : StaticStateTest
{
    /// <summary>
    /// Half of a 720 × 1280 screen. A UI object left at the root's origin is expected under this
    /// point.
    /// </summary>
    private static readonly Vector2 ScreenCentre = new(360f, 640f);

    private readonly Scene _scene = new();
    private readonly List<string> _log = new();

    /// <summary>
    /// Both actions write to the same log, so a touch that ran both, or ran one twice, would show
    /// as an extra entry.
    /// </summary>
    private TouchEventTrigger Trigger(GameObject on)
    {
        var trigger = on.AddComponent<TouchEventTrigger>();
        trigger.shortTouchAction = () => Log("short");
        trigger.longTouchAction = () => Log("long");
        return trigger;
    }

    /// <summary>
    /// The invariant culture keeps the decimal point, so entries match the expected strings on any
    /// machine.
    /// </summary>
    private void Log(string what) => _log.Add($"{what}@{_scene.Clock.Time.ToString("F2", CultureInfo.InvariantCulture)}");

    // ---- TouchEventTrigger ----

    [Theory]
    [InlineData("press@0 release@0.5", "short@0.50")]
    [InlineData("press@0 release@0.85", "short@0.85")]
    // the tenth step of 0.1 s, 0.9 s after the press; the release then runs nothing
    [InlineData("press@0 release@1.2", "long@0.90")]
    // a second press while held neither restarts the count nor adds an action
    [InlineData("press@0 press@0.5 release@1.2", "long@0.90")]
    // one timing routine serves press after press, each counted afresh
    [InlineData("press@0 release@0.3 press@0.5 release@1.5", "short@0.30 long@1.40")]
    [InlineData("press@0 release@1 press@1.5 release@2.5", "long@0.90 long@2.40")]
    // a drag stops the count, and the release that ends it runs nothing
    [InlineData("press@0 dragStart@0.2 release@1.2", "")]
    [InlineData("dragStart@0 press@0.1 release@0.3", "")]
    // "DragOverWait" clears the drag 0.5 s after the drag-over, not before
    [InlineData("dragStart@0 dragOver@0.1 press@0.5 release@0.55", "")]
    // the release handler does not ask whether its press counted: once the drag is cleared it runs the short action
    [InlineData("dragStart@0 dragOver@0.1 press@0.55 release@0.7", "short@0.70")]
    [InlineData("dragStart@0 dragOver@0.1 press@0.6 release@0.8", "short@0.80")]
    public void ShortAndLongTouches(string script, string expected)
    {
        // In the rows with a drag-over at 0.1 s the drag clears at 0.1 + 0.5 = 0.6 s. A press at
        // 0.55 s is thus still ignored and one at 0.6 s counts, though both releases come later
        // and run the short action.
        var trigger = Trigger(_scene.CreateObject("trigger"));
        _scene.Begin();
        foreach (var step in script.Split(' '))
        {
            var parts = step.Split('@');
            // Times are absolute, so a script must list its steps in rising order. The clock
            // reaches each time before the handler is called.
            _scene.RunTo(double.Parse(parts[1], CultureInfo.InvariantCulture));
            switch (parts[0])
            {
                case "press": trigger.OnPress(); break;
                case "release": trigger.OnRelease(); break;
                case "dragStart": trigger.OnDragStart(); break;
                case "dragOver": trigger.OnDragOver(); break;
            }
        }
        // Runs well past the 0.9 s a long touch needs, so an action that came late, after the
        // release, would still be logged and fail the comparison.
        _scene.Run(1.5);
        Assert.Equal(expected, string.Join(' ', _log));
    }

    [Fact]
    public void TheToolkitsPressReleaseAndDragReachTheTrigger()
    {
        var root = UIRoot.Create(_scene);
        var button = _scene.CreateObject("button", root.Transform);
        // The toolkit has to find the button by touch, so it gets the UI layer, a widget and a
        // collider. Nothing here connects the trigger to the toolkit: its handlers are expected to
        // be called just because it sits on the same object.
        button.Layer = Layers.UI;
        button.AddComponent<UIWidget>();
        button.AddComponent<UICollider>();
        Trigger(button);
        _scene.Begin();

        _scene.Input.PushTouchDown(1, ScreenCentre);
        _scene.Step(WorldSteps.Frame);
        _scene.Input.PushTouchUp(1, ScreenCentre);
        _scene.Run(0.5);
        // The press is handled in the first 0.05 s frame and the release in the second, which puts
        // the short action at 0.10.
        Assert.Equal(["short@0.10"], _log);

        _log.Clear();
        // A pushed touch is handled in the next step, so the hold begins one frame after the
        // current time, and the long action is due 0.9 s after that.
        double pressedAt = _scene.Clock.Time + WorldSteps.Frame;
        _scene.Input.PushTouchDown(2, ScreenCentre);
        _scene.Run(1.0);
        _scene.Input.PushTouchUp(2, ScreenCentre);
        _scene.Run(0.5);
        Assert.Equal([$"long@{(pressedAt + 0.9).ToString("F2", CultureInfo.InvariantCulture)}"], _log);

        // a drag on the widget: no action at its release
        _log.Clear();
        _scene.Input.PushTouchDown(3, ScreenCentre);
        _scene.Step(WorldSteps.Frame);
        // Moving 30 pixels while held turns the touch into a drag. The release follows after only
        // 0.2 s, so without the drag a short action would be logged.
        _scene.Input.PushTouchMove(3, ScreenCentre + new Vector2(30f, 0f));
        _scene.Run(0.2);
        _scene.Input.PushTouchUp(3, ScreenCentre + new Vector2(30f, 0f));
        _scene.Run(1.5);
        Assert.Empty(_log);
    }

    // ---- TouchCameraControl ----

    private (Camera camera, TouchCameraControl control) SimpleCamera(float size)
    {
        var cameraObject = _scene.CreateObject("world");
        cameraObject.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = size;
        // The touch control is not given a camera; the one it should move is made known as mainCam
        // of a CamControl.
        _scene.CreateObject("CamControl").AddComponent<CamControl>().mainCam = camera;
        var control = _scene.CreateObject("touch camera").AddComponent<TouchCameraControl>();
        _scene.Begin();
        // One frame runs before the camera is handed out, so start-up work is over when a test
        // sets its options.
        _scene.Step(WorldSteps.Frame);
        return (camera, control);
    }

    [Theory]
    // 100 px right and 50 px up in one 0.05 s frame; size 5 gives sensitivity 1, size 10 gives 2
    [InlineData(5f, false, false, -5f, -2.5f)]
    [InlineData(5f, true, false, 5f, -2.5f)]
    [InlineData(5f, false, true, -5f, 2.5f)]
    [InlineData(10f, false, false, -10f, -5f)]
    public void OneFingerMovesTheCameraByPixelsTimesSensitivityTimesFrameTime(float size, bool invertX, bool invertY,
        float expectedX, float expectedY)
    {
        var (camera, control) = SimpleCamera(size);
        control.invertMoveX = invertX;
        control.invertMoveY = invertY;
        _scene.Input.PushTouchDown(1, ScreenCentre);
        _scene.Step(WorldSteps.Frame);
        // The first frame of a touch moves nothing, as there is no earlier finger position to
        // compare with.
        Assert.Equal(new Vector3(0f, 0f, -10f), camera.Transform.Position);
        // Screen y grows downwards, so -50 is a move up. At size 5 the camera goes 100 × 1 × 0.05
        // = 5 to the left and 50 × 1 × 0.05 = 2.5 down, against the finger unless an axis is
        // inverted.
        _scene.Input.PushTouchMove(1, ScreenCentre + new Vector2(100f, -50f));
        _scene.Step(WorldSteps.Frame);
        Assert.Equal(expectedX, camera.Transform.Position.X, 4);
        Assert.Equal(expectedY, camera.Transform.Position.Y, 4);
        Assert.Equal(-10f, camera.Transform.Position.Z);
        // Sensitivity grows with the size of the view: 5 / 5 = 1 and 10 / 5 = 2, so a drag covers
        // the same share of the screen at either zoom.
        Assert.Equal(size / 5f, control.moveSensitivityX);
    }

    [Theory]
    // size 5; the size changes by (gap before − gap now) × 0.05, within [1, 20]
    [InlineData(100f, 140f, 3f)]
    [InlineData(140f, 100f, 7f)]
    [InlineData(100f, 500f, 1f)]
    [InlineData(500f, 100f, 20f)]
    public void TwoFingersZoomWithinTheLimits(float gapBefore, float gapNow, float expectedSize)
    {
        var (camera, _) = SimpleCamera(5f);
        _scene.Input.PushTouchDown(1, new Vector2(100f, 640f));
        _scene.Input.PushTouchDown(2, new Vector2(100f + gapBefore, 640f));
        _scene.Step(WorldSteps.Frame);
        // The frame in which both fingers land only sets the gap to measure from, so the size must
        // not change yet.
        Assert.Equal(5f, camera.OrthographicSize);
        _scene.Input.PushTouchMove(2, new Vector2(100f + gapNow, 640f));
        _scene.Step(WorldSteps.Frame);
        Assert.Equal(expectedSize, camera.OrthographicSize, 4);
    }

    // ---- CameraControl ----

    private sealed class TwoAreas
    {
        public readonly CameraControl Control;
        public readonly TouchCameraController Touch;
        public readonly GameObject Right;
        public readonly GameObject Left;

        /// <summary>
        /// Builds the two areas with the main land showing: only the right button is active. The
        /// tween starts disabled, so the camera rests until a button is pressed, and Begin runs
        /// once the control has its references.
        /// </summary>
        public TwoAreas(Scene scene)
        {
            var cameraObject = scene.CreateObject("world");
            cameraObject.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
            cameraObject.AddComponent<Camera>();
            Touch = cameraObject.AddComponent<TouchCameraController>();
            var tween = cameraObject.AddComponent<TweenPosition>();
            tween.Duration = 1f;
            tween.Enabled = false;
            Right = scene.CreateObject("RightBtn");
            Left = scene.CreateObject("LeftBtn", active: false);
            Control = scene.CreateObject("CameraControl").AddComponent<CameraControl>();
            Control.touchCam = Touch;
            Control.tweenPos = tween;
            Control.RightBtn = Right;
            Control.LeftBtn = Left;
            Control.Main_min = Marker(scene, -10f, -10f, 0f);
            Control.Main_max = Marker(scene, 10f, 10f, 0f);
            Control.Dungeon_min = Marker(scene, 40f, -10f, 0f);
            Control.Dungeon_max = Marker(scene, 60f, 10f, 0f);
            // The position markers lie at depth -10, like the camera, so a glide between them does
            // not change its distance. The boundary markers matter only in x and y.
            Control.Main_pos = Marker(scene, 0f, 0f, -10f);
            Control.Dungeon_pos = Marker(scene, 50f, 0f, -10f);
            // The work at the end of a glide hangs on this registration. Without it the tween
            // would finish, but BtnChange would not run to swap the buttons.
            tween.Finished.Add(Control.BtnChange);
            scene.Begin();
        }

        public Vector3 CameraAt => Touch.Transform.Position;

        /// <summary>
        /// Markers have no parent, so the local position set here is also their world position.
        /// </summary>
        private static Transform Marker(Scene scene, float x, float y, float z)
        {
            var marker = scene.CreateObject("marker");
            marker.Transform.LocalPosition = new Vector3(x, y, z);
            return marker.Transform;
        }
    }

    [Fact]
    public void TheRightButtonGlidesToTheDungeonAndTheLeftOneBackSwappingButtonsAtTheEnd()
    {
        var areas = new TwoAreas(_scene);
        Assert.Same(areas.Control, CameraControl.current);

        areas.Control.RightBtnClicked();
        // The current area changes with the press itself, while buttons, boundary and touch wait
        // for the end of the glide. Code that reads currentBoundary in between gets the
        // destination.
        Assert.Equal(CameraControl.boundary.dungeon, areas.Control.currentBoundary);
        Assert.False(areas.Touch.Enabled);
        // One frame before the tween's 1 s is over the old buttons are still up and touch is still
        // off; the last 0.05 s changes them together.
        _scene.Run(0.95);
        Assert.True(areas.Right.ActiveSelf);
        Assert.False(areas.Left.ActiveSelf);
        Assert.False(areas.Touch.Enabled);
        _scene.Run(0.05);
        Assert.Equal(new Vector3(50f, 0f, -10f), areas.CameraAt);
        Assert.False(areas.Right.ActiveSelf);
        Assert.True(areas.Left.ActiveSelf);
        Assert.Equal(new Vector2(40f, -10f), areas.Touch.BoundaryMin);
        Assert.Equal(new Vector2(60f, 10f), areas.Touch.BoundaryMax);
        Assert.True(areas.Touch.Enabled);

        areas.Control.LeftBtnClicked();
        Assert.Equal(CameraControl.boundary.main_land, areas.Control.currentBoundary);
        Assert.False(areas.Touch.Enabled);
        // The way back is run in one piece, as only its end state is compared: position, buttons,
        // boundary and touch all have to return to the main land's values.
        _scene.Run(1.0);
        Assert.Equal(new Vector3(0f, 0f, -10f), areas.CameraAt);
        Assert.True(areas.Right.ActiveSelf);
        Assert.False(areas.Left.ActiveSelf);
        Assert.Equal(new Vector2(-10f, -10f), areas.Touch.BoundaryMin);
        Assert.Equal(new Vector2(10f, 10f), areas.Touch.BoundaryMax);
        Assert.True(areas.Touch.Enabled);
    }

    [Fact]
    public void APressForTheAreaAlreadyShownKeepsItAndGlidesBackFromWhereTheCameraStands()
    {
        var areas = new TwoAreas(_scene);
        // Moves the camera away from its marker, as a drag would, so a glide that began at the
        // marker could be told from one that begins here.
        areas.Touch.Transform.LocalPosition = new Vector3(4f, 2f, -10f);
        // The left button is inactive in this area, so the handler is called directly. The area
        // stays main_land instead of switching over.
        areas.Control.LeftBtnClicked();
        Assert.Equal(CameraControl.boundary.main_land, areas.Control.currentBoundary);
        _scene.Run(0.5);
        // Halfway through, x must lie strictly between the start at 4 and the target at 0, which
        // rules out both a jump and a glide coming from the other area.
        Assert.InRange(areas.CameraAt.X, 0.01f, 3.99f);
        _scene.Run(0.5);
        Assert.Equal(new Vector3(0f, 0f, -10f), areas.CameraAt);
        Assert.True(areas.Right.ActiveSelf);
        Assert.False(areas.Left.ActiveSelf);
        Assert.True(areas.Touch.Enabled);
    }
}
