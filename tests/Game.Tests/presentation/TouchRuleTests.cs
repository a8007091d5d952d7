/*
 * Checks which touches on the field reach world objects and which are held back by widgets, drags,
 * extra fingers, restriction areas or the opening. The constructor sets up a UI root, a world
 * camera with its touch controller and two touchable squares, mart and boss, that write to _log
 * when called. Tests push raw touches into the scene input, step frames so that they are
 * processed, and compare the log or the camera position. Down, move and up are pushed in separate
 * frames, as a touch is judged by how it develops from one frame to the next.
 */
using System.Numerics;
using RizurMart.Engine;
using RizurMart.Engine.Physics;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.TouchCamera;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Game.Tests.Presentation;

public sealed class TouchRuleTests : StaticStateTest
{
    // The world camera looks at (0, 0) at 100 pixels per unit, so the screen centre is the world origin.
    private static readonly Vector2 OnMart = new(360f, 640f);
    /// <summary>
    /// Screen y grows downwards, so this is world (-2.6, 5.4), clear of the mart around (0, 0) and
    /// the boss around (2, 2).
    /// </summary>
    private static readonly Vector2 OnGround = new(100f, 100f);

    private readonly Scene _scene = new();
    private readonly Camera _world;
    private readonly TouchCameraController _worldTouch;
    private readonly TouchableObject _mart;
    private readonly TouchableObject _boss;
    private readonly List<string> _log = new();
    /// <summary>
    /// Gives each Tap its own touch id. Touches written out by hand use ids from 50 up, so the two
    /// kinds do not collide.
    /// </summary>
    private int _nextTouch = 1;

    public TouchRuleTests()
    {
        UIRoot.Create(_scene);
        var cameraObject = _scene.CreateObject("world");
        cameraObject.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        _world = cameraObject.AddComponent<Camera>();
        _worldTouch = cameraObject.AddComponent<TouchCameraController>();
        // Wide limits, so that the drags in these tests move the camera without being stopped at
        // an edge.
        _worldTouch.BoundaryMin = new Vector2(-50f, -50f);
        _worldTouch.BoundaryMax = new Vector2(50f, 50f);
        _worldTouch.MaxZoom = 20f;
        var control = _scene.CreateObject("CamControl").AddComponent<CamControl>();
        control.mainCam = _world;
        control.worldTouchCam = _worldTouch;
        _mart = Touchable("mart", Vector3.Zero);
        _boss = Touchable("boss", new Vector3(2f, 2f, 0f));
        // Begins the scene once the camera, its control and both touchables exist. Some tests add
        // further objects afterwards.
        _scene.Begin();
    }

    /// <summary>
    /// Makes a square one unit wide, 100 pixels on screen, whose three callbacks log under
    /// different words. The log thus shows which object was reached, by which route and in what
    /// order.
    /// </summary>
    private TouchableObject Touchable(string name, Vector3 position)
    {
        var gameObject = _scene.CreateObject(name);
        gameObject.Transform.LocalPosition = position;
        gameObject.AddComponent<BoxCollider2D>().Size = new Vector2(1f, 1f);
        var touchable = gameObject.AddComponent<TouchableObject>();
        touchable.touchAction = () => _log.Add(name + " action");
        touchable.touchEvent = new SceneEvent();
        touchable.touchEvent.Add(() => _log.Add(name + " event"));
        touchable.touchNullEvent = new SceneEvent();
        touchable.touchNullEvent.Add(() => _log.Add(name + " nothing"));
        return touchable;
    }

    /// <summary>
    /// Presses and lifts at the same point in two successive frames, which makes a short touch
    /// without movement.
    /// </summary>
    private void Tap(Vector2 at)
    {
        int id = _nextTouch++;
        _scene.Input.PushTouchDown(id, at);
        _scene.Step(WorldSteps.Frame);
        _scene.Input.PushTouchUp(id, at);
        _scene.Step(WorldSteps.Frame);
    }

    [Fact]
    public void ACleanTapRunsTheActionThenTheEventOfTheHitObjectOnly()
    {
        Tap(OnMart);
        // The boss logs nothing at all: a hit on one object does not raise the touch-nothing event
        // of the others.
        Assert.Equal(["mart action", "mart event"], _log);
    }

    [Fact]
    public void ATapOnEmptyGroundRaisesEveryTouchNothingEventAndNoAction()
    {
        Tap(OnGround);
        // Both objects hear of a miss, in the order they were created, and neither runs its
        // action.
        Assert.Equal(["mart nothing", "boss nothing"], _log);
    }

    [Theory]
    [InlineData("button")]
    [InlineData("drag")]
    [InlineData("pinch")]
    [InlineData("second finger")]
    [InlineData("restriction")]
    [InlineData("camera off")]
    public void ATapThatIsNotCleanReachesNoWorldObject(string obstacle)
    {
        switch (obstacle)
        {
            case "button":
                // A widget with a collider on the UI layer, left at the middle of the screen, so
                // it lies over the mart and takes the touch first.
                var button = _scene.CreateObject("button", UIToolkit.Of(_scene).Root!.Transform);
                button.Layer = Layers.UI;
                button.AddComponent<UIWidget>();
                button.AddComponent<UICollider>();
                Tap(OnMart);
                break;
            case "drag":
                _scene.Input.PushTouchDown(50, OnMart + new Vector2(0f, 200f));
                _scene.Step(WorldSteps.Frame);
                _scene.Input.PushTouchMove(50, OnMart + new Vector2(0f, 100f));
                _scene.Step(WorldSteps.Frame);
                _scene.Input.PushTouchMove(50, OnMart);
                _scene.Step(WorldSteps.Frame);
                // the drag moved the view: lift over wherever the mart is drawn now
                var overMart = _world.WorldToScreen(Vector3.Zero);
                _scene.Input.PushTouchUp(50, new Vector2(overMart.X, overMart.Y));
                _scene.Step(WorldSteps.Frame);
                break;
            case "pinch":
                // The finger on the ground moves and lifts first, so the other one ends as a
                // single touch over the mart; it still may not count as a tap. The pinch can
                // change the view, hence the new projection of the mart.
                _scene.Input.PushTouchDown(60, OnMart);
                _scene.Input.PushTouchDown(61, OnGround);
                _scene.Step(WorldSteps.Frame);
                _scene.Input.PushTouchMove(61, OnGround + new Vector2(30f, 30f));
                _scene.Step(WorldSteps.Frame);
                _scene.Input.PushTouchUp(61, OnGround + new Vector2(30f, 30f));
                _scene.Step(WorldSteps.Frame);
                var pinchedMart = _world.WorldToScreen(Vector3.Zero);
                _scene.Input.PushTouchUp(60, new Vector2(pinchedMart.X, pinchedMart.Y));
                _scene.Step(WorldSteps.Frame);
                break;
            case "second finger":
                _scene.Input.PushTouchDown(70, OnMart);
                _scene.Input.PushTouchDown(71, OnGround);
                _scene.Step(WorldSteps.Frame);
                // Neither finger has moved, but the second is still down when this one lifts, and
                // that alone spoils the tap.
                _scene.Input.PushTouchUp(70, OnMart);
                _scene.Step(WorldSteps.Frame);
                break;
            case "restriction":
                // The cover is three units wide and lies over the whole mart. Its tag marks it as
                // a restriction, and it also carries a sprite.
                var cover = _scene.CreateObject("cover");
                cover.Tag = "InputRestriction";
                cover.AddComponent<BoxCollider2D>().Size = new Vector2(3f, 3f);
                cover.AddComponent<SpriteRenderer>().Sprite = WorldSteps.Sprite("cover");
                Tap(OnMart);
                break;
            case "camera off":
                _world.GameObject.SetActive(false);
                Tap(OnMart);
                break;
        }
        Assert.Empty(_log);
    }

    [Fact]
    public void ATapAfterADragCountsAgain()
    {
        _scene.Input.PushTouchDown(50, OnGround);
        _scene.Step(WorldSteps.Frame);
        _scene.Input.PushTouchMove(50, OnGround + new Vector2(0f, 50f));
        _scene.Step(WorldSteps.Frame);
        _scene.Input.PushTouchUp(50, OnGround + new Vector2(0f, 50f));
        _scene.Step(WorldSteps.Frame);
        _scene.Step(WorldSteps.Frame);
        // A drag that starts and ends over empty ground must not raise the touch-nothing events
        // either.
        Assert.Empty(_log);
        // The drag has moved the view, so the mart is no longer at OnMart and its place on screen
        // has to be worked out again.
        var overMart = _world.WorldToScreen(Vector3.Zero);
        Tap(new Vector2(overMart.X, overMart.Y));
        Assert.Equal(["mart action", "mart event"], _log);
    }

    [Fact]
    public void TheTapActionCanBeReplacedAndCleared()
    {
        _mart.addTouchEvent(() => _log.Add("replaced"));
        Tap(OnMart);
        _mart.removeAllTouchEvent();
        Tap(OnMart);
        // Replacing swaps the action but leaves the event in place, so the first tap logs both.
        // Clearing removes the action alone, and the second tap still logs the event.
        Assert.Equal(["replaced", "mart event", "mart event"], _log);
    }

    [Theory]
    [InlineData(0.5, 0f, true)]
    [InlineData(1.2, 0f, false)]
    [InlineData(0.5, 15f, false)]
    public void CustomTouchClicksWithinOneSecondAndATenthOfAUnit(double held, float drift, bool click)
    {
        var area = _scene.CreateObject("area");
        area.Transform.LocalPosition = new Vector3(0f, -3f, 0f);
        area.AddComponent<BoxCollider2D>().Size = new Vector2(2f, 2f);
        var touch = area.AddComponent<CustomTouchEvent>();
        touch.onPress.Add(() => _log.Add("press"));
        touch.onRelease.Add(() => _log.Add("release"));
        touch.onClick.Add(() => _log.Add("click"));
        // World (0, -3) on screen: 640 + 3 * 100 = 940, the middle of the area.
        var at = new Vector2(360f, 940f);
        _scene.Input.PushTouchDown(80, at);
        _scene.Step(WorldSteps.Frame);
        // One frame of the hold has already passed in the step above, so it is taken off to make
        // the total equal held.
        _scene.Run(held - WorldSteps.Frame);
        // A drift of 15 pixels is 0.15 units, past the limit of 0.1, so the touch is released
        // without a click although it was short. Press and release are reported either way.
        _scene.Input.PushTouchUp(80, at + new Vector2(drift, 0f));
        _scene.Step(WorldSteps.Frame);
        Assert.Equal(click ? ["press", "release", "click"] : ["press", "release"], _log);
    }

    [Fact]
    public void CustomTouchClicksOnRealTimeWhileTheGameIsPaused()
    {
        var area = _scene.CreateObject("area");
        area.Transform.LocalPosition = new Vector3(0f, -3f, 0f);
        area.AddComponent<BoxCollider2D>().Size = new Vector2(2f, 2f);
        var touch = area.AddComponent<CustomTouchEvent>();
        touch.onClick.Add(() => _log.Add("click"));
        _scene.Clock.TimeScale = 0f;
        var at = new Vector2(360f, 940f);
        _scene.Input.PushTouchDown(81, at);
        _scene.Step(WorldSteps.Frame);
        // With the step above, the touch is held for 31 frames at time scale zero. By game time
        // that hold would measure zero seconds, well within the limit, so the empty log shows that
        // the frames count although the game stands still.
        for (int i = 0; i < 30; i++) _scene.Step(WorldSteps.Frame);
        _scene.Input.PushTouchUp(81, at);
        _scene.Step(WorldSteps.Frame);
        Assert.Empty(_log);
    }

    [Fact]
    public void TheFieldTakesNoTapsWhileANewPlayersOpeningRuns()
    {
        // A static flag, so it holds for the whole field: neither the hit on the mart nor the miss
        // on the ground is reported until it is cleared.
        RizurMart.Core.GameData.nowOpening = true;
        Tap(OnMart);
        Tap(OnGround);
        Assert.Empty(_log);

        RizurMart.Core.GameData.nowOpening = false;
        Tap(OnMart);
        Assert.Equal(["mart action", "mart event"], _log);
    }

    [Fact]
    public void ATouchOnAWidgetLocksTheCameraForThatTouchOnly()
    {
        var button = _scene.CreateObject("button", UIToolkit.Of(_scene).Root!.Transform);
        button.Layer = Layers.UI;
        button.AddComponent<UIWidget>();
        button.AddComponent<UICollider>();
        var locker = _scene.CreateObject("lock").AddComponent<TouchLockAreaControl>();
        locker._touchInputController = _worldTouch;
        var start = _world.Transform.Position;

        _scene.Input.PushTouchDown(90, OnMart);
        _scene.Step(WorldSteps.Frame);
        _scene.Input.PushTouchMove(90, OnMart + new Vector2(0f, 100f));
        _scene.Step(WorldSteps.Frame);
        // The same drag moves the camera in the second half, so an unchanged position here is due
        // to the lock and not to a drag that was too short.
        Assert.Equal(start, _world.Transform.Position);
        _scene.Input.PushTouchUp(90, OnMart + new Vector2(0f, 100f));
        _scene.Step(WorldSteps.Frame);

        // With the widget gone, a new touch at the same point must move the camera, which shows
        // that the lock ended with the first touch.
        button.SetActive(false);
        _scene.Input.PushTouchDown(91, OnMart);
        _scene.Step(WorldSteps.Frame);
        _scene.Input.PushTouchMove(91, OnMart + new Vector2(0f, 100f));
        _scene.Step(WorldSteps.Frame);
        Assert.NotEqual(start, _world.Transform.Position);
    }
}
