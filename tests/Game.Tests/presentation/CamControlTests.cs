/*
 * Tests the camera control: keeping the view inside a boundary, gliding and zooming, switching
 * between world, dungeon and mart cameras, mapping to UI points, shaking and letterboxing.
 * CameraRig builds a small scene with known positions and sizes, so that expected values can be
 * worked out by hand. A test calls a CamControl method, advances the scene and reads the cameras
 * directly. Many checks fall just before and just after a tween should end, to pin its duration.
 */
using System.Numerics;
using RizurMart.Battle;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.TouchCamera;
using RizurMart.Presentation;
using RizurMart.Scenes;

namespace RizurMart.Game.Tests.Presentation;

/// <summary>A scene with the world, dungeon, mart, back and widget cameras under one <see cref="CamControl"/>.</summary>
internal sealed class CameraRig
{
    public readonly Scene Scene = new();
    public readonly CamControl Control;
    public readonly Camera World;
    public readonly TouchCameraController WorldTouch;
    public readonly Camera Dungeon;
    public readonly Camera Mart;
    public readonly Camera Back;
    public readonly Camera Widget;

    public CameraRig()
    {
        (World, WorldTouch) = Controlled("world", new Vector3(0f, 0f, -10f));
        // Aspect 0.5 and size 4 give a view 4 wide and 8 high, so its centre must stay 2 from the
        // side edges and 4 from the top and bottom of the boundary.
        World.Aspect = 0.5f;
        WorldTouch.BoundaryMin = new Vector2(-10f, -10f);
        WorldTouch.BoundaryMax = new Vector2(10f, 10f);
        WorldTouch.MinZoom = 1f;
        WorldTouch.MaxZoom = 8f;
        World.OrthographicSize = 4f;
        // The dungeon and back cameras start switched off, as only the world view is meant to show
        // at first. The areas lie at x 0, 50 and 100, so a mixed-up camera shows in the position.
        Dungeon = Camera("dungeon", new Vector3(50f, 0f, -10f), active: false);
        var (mart, martTouch) = Controlled("mart", new Vector3(100f, 0f, -10f));
        Mart = mart;
        Back = Camera("back", Vector3.Zero, active: false);
        Widget = Camera("widget", Vector3.Zero);
        // Half the height of the UI view, which makes it 1280 units high; the mapping test depends
        // on this value.
        Widget.OrthographicSize = 640f;
        var control = Scene.CreateObject("CamControl").AddComponent<CamControl>();
        control.mainCam = World;
        control.worldTouchCam = WorldTouch;
        control.DungeonCam = Dungeon;
        control.MartCam = Mart;
        control.martTouchCam = martTouch;
        control.UIBackCam = Back;
        control.WidgetCam = Widget;
        Control = control;
        // Begin comes last, so the control has its cameras assigned before the scene starts.
        Scene.Begin();
    }

    private Camera Camera(string name, Vector3 position, bool active = true)
    {
        // The active state is set when the object is created, so a camera meant to be off is never
        // attached to an active object.
        var cameraObject = Scene.CreateObject(name, active: active);
        cameraObject.Transform.LocalPosition = position;
        return cameraObject.AddComponent<Camera>();
    }

    private (Camera, TouchCameraController) Controlled(string name, Vector3 position)
    {
        var camera = Camera(name, position);
        return (camera, camera.GameObject.AddComponent<TouchCameraController>());
    }
}

public sealed class CamControlTests : StaticStateTest
{
    private readonly CameraRig _rig;

    // Built after the base constructor has reset the statics, so the rig's camera owner stays current.
    public CamControlTests() => _rig = new CameraRig();

    private Vector3 WorldAt => _rig.World.Transform.Position;

    [Theory]
    // boundary ±10, aspect 0.5, size 4: x within [-8, 8], y within [-6, 6]
    [InlineData(-10f, 10f, -10f, 10f, 9f, 0f, 8f, 0f)]
    [InlineData(-10f, 10f, -10f, 10f, -20f, 0f, -8f, 0f)]
    [InlineData(-10f, 10f, -10f, 10f, 3f, 7f, 3f, 6f)]
    [InlineData(-10f, 10f, -10f, 10f, 3f, -2f, 3f, -2f)]
    // a boundary narrower than the view: the lower bound, from either side
    [InlineData(-1f, 1f, -10f, 10f, 5f, 0f, 1f, 0f)]
    [InlineData(-1f, 1f, -10f, 10f, -5f, 0f, 1f, 0f)]
    [InlineData(-10f, 10f, -3f, 3f, 0f, -9f, 0f, 1f)]
    public void RepositionKeepsTheViewInsideTheBoundary(float minX, float maxX, float minY, float maxY,
        float x, float y, float expectedX, float expectedY)
    {
        _rig.WorldTouch.BoundaryMin = new Vector2(minX, minY);
        _rig.WorldTouch.BoundaryMax = new Vector2(maxX, maxY);
        // When the boundary is too narrow the limits cross. For x within ±1 and half a width of 2,
        // the lower limit is -1 + 2 = 1 and the upper 1 - 2 = -1, and 1 wins from both sides. The
        // depth of 5 passes through unchanged.
        var p = _rig.Control.CameraReposition(new Vector3(x, y, 5f), 4f);
        Assert.Equal(new Vector3(expectedX, expectedY, 5f), p);
    }

    [Fact]
    public void AMoveGlidesInOneSecondZoomsInHalfAndHoldsDragOffMeanwhile()
    {
        // The target is limited with the size being zoomed to, not the current one: at size 4 the
        // x of 9 would be cut to 8.
        _rig.Control.CameraMove(new Vector3(9f, 2f, 3f), 2f);
        Assert.False(_rig.WorldTouch.Enabled);
        _rig.Scene.Run(0.5);
        Assert.Equal(2f, _rig.World.OrthographicSize, 3);
        Assert.False(_rig.WorldTouch.Enabled);
        // The zoom is done after half a second but the glide is not, so the two run on separate
        // durations, and drag waits for the longer one.
        Assert.NotEqual(9f, WorldAt.X);
        _rig.Scene.Run(0.5);
        // size 2 leaves x up to 10 − 0.5 × 2 = 9; the camera keeps its own depth
        Assert.Equal(new Vector3(9f, 2f, -10f), WorldAt);
        Assert.True(_rig.WorldTouch.Enabled);
    }

    [Fact]
    public void AMoveAtTheCurrentSizeStartsNoZoom()
    {
        _rig.Control.CameraMove(new Vector3(1f, 1f, 0f), 4f);
        // The tweener stays null because the requested size equals the current one; the glide
        // still runs its full second.
        Assert.Null(_rig.Control.zoomCamTweener);
        _rig.Scene.Run(1.0);
        Assert.Equal(new Vector3(1f, 1f, -10f), WorldAt);
    }

    [Fact]
    public void ASecondMoveStopsTheFirstGlideAndFinishesItsZoomAtOnce()
    {
        _rig.Control.CameraMove(new Vector3(5f, 0f, 0f), 2f);
        // At 0.2 s both the first glide and its zoom are still under way, which is what the second
        // move has to deal with.
        _rig.Scene.Run(0.2);
        var stoppedAt = WorldAt;
        _rig.Control.CameraMove(new Vector3(-5f, 0f, 0f), 3f);
        // the first zoom jumped to 2 before the second started from there
        Assert.Equal(2f, _rig.World.OrthographicSize, 3);
        // the first glide's kill handler gave the drag back during the second glide
        Assert.True(_rig.WorldTouch.Enabled);
        _rig.Scene.Run(0.05);
        Assert.True(WorldAt.X < stoppedAt.X);
        _rig.Scene.Run(1.0);
        // At size 3 half the width is 1.5, so x may reach ±8.5 and the target of -5 is not
        // limited.
        Assert.Equal(-5f, WorldAt.X, 3);
        Assert.Equal(3f, _rig.World.OrthographicSize, 3);
    }

    [Fact]
    public void TheDungeonCameraOpensFromATenthToFourInHalfASecond()
    {
        bool finished = false;
        _rig.Control.ShowDungeonCam(() => finished = true);
        Assert.False(_rig.World.GameObject.ActiveSelf);
        Assert.True(_rig.Dungeon.GameObject.ActiveSelf);
        // The small size is set before any time passes, so the first frame already shows the start
        // of the opening.
        Assert.Equal(0.1f, _rig.Dungeon.OrthographicSize);
        // Stops one 0.05 s frame short of the end, so the callback is shown to come with the last
        // step and not earlier.
        _rig.Scene.Run(0.45);
        Assert.False(finished);
        _rig.Scene.Run(0.05);
        Assert.True(finished);
        Assert.Equal(4f, _rig.Dungeon.OrthographicSize);
        _rig.Control.HideDungeonCam();
        Assert.True(_rig.World.GameObject.ActiveSelf);
        Assert.False(_rig.Dungeon.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheMartInteriorReplacesTheCurrentCameraWithACopyBehindIt(bool dungeonOpen)
    {
        PresentationSceneBuilder.WireHooks();
        var battle = _rig.Scene.CreateObject("battle").AddComponent<DungeonBattleControl>();
        // The flag has to agree with the camera that is showing, because the mart view must
        // replace, and later restore, the right one.
        battle.nowDungeonOpen = dungeonOpen;
        if (dungeonOpen) _rig.Control.ShowDungeonCam(null);
        // Lets the opening zoom finish, so the size copied to the back camera is the final one and
        // not a value in between.
        _rig.Scene.Run(0.5);
        var replaced = dungeonOpen ? _rig.Dungeon : _rig.World;
        _rig.Control.ShowMartCam(true);
        Assert.True(_rig.Back.GameObject.ActiveSelf);
        Assert.Equal(replaced.OrthographicSize, _rig.Back.OrthographicSize);
        Assert.Equal(replaced.Transform.Position, _rig.Back.Transform.Position);
        Assert.False(replaced.GameObject.ActiveSelf);
        Assert.True(_rig.Mart.GameObject.ActiveSelf);
        // The mart camera is shown with its touch control off, so opening the interior does not by
        // itself allow dragging.
        Assert.False(_rig.Control.martTouchCam!.Enabled);

        _rig.Control.ShowMartCam(false);
        Assert.False(_rig.Back.GameObject.ActiveSelf);
        Assert.True(replaced.GameObject.ActiveSelf);
        Assert.False(_rig.Mart.GameObject.ActiveSelf);
    }

    [Fact]
    public void ADungeonPointMapsToTheUIPointDrawnOverIt()
    {
        _rig.Control.ShowDungeonCam(null);
        // The mapping depends on the dungeon camera's size, so the zoom to 4 has to be complete
        // before the point is converted.
        _rig.Scene.Run(0.5);
        // The point lies half a view width right of the camera and 2 of 4 units up. On the widget
        // camera that is 640 × aspect across and 2 / 4 × 640 = 320 up.
        var ui = _rig.Control.convertWorldToUIPos(new Vector3(50f + 4f * _rig.Dungeon.Aspect, 2f, 0f));
        // the right edge of the dungeon view, halfway up, is the widget camera's right edge halfway up
        Assert.Equal(640f * _rig.Widget.Aspect, ui.X, 2);
        Assert.Equal(320f, ui.Y, 2);
    }

    [Fact]
    public void AShakeMovesOnlySidewaysAndEndsWhereItBegan()
    {
        var start = WorldAt;
        _rig.Control.ShakeCam(0.5f);
        bool moved = false;
        // Nine frames of 0.05 s make 0.45 s, still inside the 0.5 s shake. One frame might happen
        // to have no offset, so movement is collected over all nine.
        for (int i = 0; i < 9; i++)
        {
            _rig.Scene.Step(WorldSteps.Frame);
            moved |= WorldAt.X != start.X;
            Assert.Equal(start.Y, WorldAt.Y);
        }
        Assert.True(moved);
        _rig.Scene.Run(0.1);
        // An exact comparison: the shake must put the starting position back, not merely end close
        // to it.
        Assert.Equal(start, WorldAt);
    }

    [Theory]
    [InlineData(0.45f, false, true)]
    [InlineData(0.5f, false, false)]
    [InlineData(0.5625f, false, false)]
    [InlineData(0.45f, true, false)]
    public void OnlyScreensNarrowerThanOneToTwoAreLetterboxed(float aspect, bool skip, bool letterboxed)
    {
        _rig.World.Aspect = aspect;
        var scaler = _rig.Scene.CreateObject("scaler").AddComponent<CamScaleController>();
        // With ratioChk set the scaler leaves the viewports alone, even at an aspect that would
        // otherwise be letterboxed.
        scaler.ratioChk = skip;
        scaler.allCameras = [_rig.World, _rig.Mart];
        _rig.Scene.Step(WorldSteps.Frame);
        // The height is 0.45 / 0.5 = 0.9 of the screen, and the remaining 0.1 is split into bars
        // of 0.05 above and below. At exactly 0.5 the full screen is kept.
        var expected = letterboxed ? new Rect(0f, 0.05f, 1f, 0.9f) : new Rect(0f, 0f, 1f, 1f);
        Assert.Equal(expected, _rig.Mart.Viewport);
        Assert.Equal(expected, _rig.World.Viewport);
    }
}
