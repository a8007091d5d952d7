/*
 * Checks how queued touches, pinches, pointer moves and back keys are spread over frames. Input is
 * pushed between frames and takes effect when the scene steps. Frame performs one step and turns
 * the visible input into a short string, so a test can compare a whole frame at once; an empty
 * string means nothing happened.
 */
using System.Numerics;
using RizurMart.Engine.Input;

namespace RizurMart.Engine.Tests.Input;

public class InputQueueTests
{
    private readonly Scene _scene = new();

    private InputQueue Input => _scene.Input;

    private string Frame()
    {
        _scene.Step(1 / 60.0);
        var touches = string.Join(" ", Input.Touches.Select(t => $"{t.Id}:{t.Phase}:{t.Position.X},{t.Position.Y}:{t.Delta.X},{t.Delta.Y}"));
        return (touches + (Input.BackKeyDown ? " back" : "") + (Input.PinchDelta != 0 ? $" pinch{Input.PinchDelta}" : "")).Trim();
    }

    [Fact]
    public void PressAndReleaseInsideOneFrameAreBothSeen()
    {
        Input.PushTouchDown(0, new(100, 200));
        // The release stays queued for the following frame, since otherwise the press would be
        // lost to code that looks once per frame.
        Input.PushTouchUp(0, new(100, 200));

        Assert.Equal("0:Began:100,200:0,0", Frame());
        Assert.Equal("0:Ended:100,200:0,0", Frame());
        Assert.Equal("", Frame());
    }

    [Fact]
    public void MovesMergeWithSummedDeltaAndStillFingersAreStationary()
    {
        Input.PushTouchDown(0, new(10, 10));
        Frame();
        Input.PushTouchMove(0, new(15, 10));
        Input.PushTouchMove(0, new(20, 30));
        // The two moves add up: (5, 0) and (5, 20) give a delta of (10, 20).
        Assert.Equal("0:Moved:20,30:10,20", Frame());
        Assert.Equal("0:Stationary:20,30:0,0", Frame());
        Assert.Equal(new Vector2(20, 30), Input.PointerPosition);

        Input.PushTouchMove(0, new(25, 30));
        Input.PushTouchUp(0, new(30, 30));
        // The release absorbs the move queued before it, so its delta runs from 20 to 30.
        Assert.Equal("0:Ended:30,30:10,0", Frame());
    }

    [Fact]
    public void BackKeyIsReportedOncePerFrameAndPinchesAddUp()
    {
        Input.PushPinch(1);
        Input.PushBackKey();
        Input.PushBackKey();
        Input.PushPinch(2);
        Input.PushPinch(3);

        // The second press waits for the next frame, and so does everything queued after it.
        Assert.Equal("back pinch1", Frame());
        // The second press opens this frame, and the pinches queued behind it add up: 2 and 3 make
        // 5.
        Assert.Equal("back pinch5", Frame());
        Assert.Equal("", Frame());
    }

    [Fact]
    public void UIHooksAnswerWhenTheToolkitIsInstalled()
    {
        Assert.Null(Input.SelectedObject);
        Assert.False(Input.IsPointerOverEngineUI());

        var root = _scene.CreateObject("UI Root");
        Input.UI = new FixedHooks(root);
        Input.PushPointer(new(5, 5));
        // The pointer position counts after a step, so the hook is asked about (5, 5) from here
        // on.
        Frame();

        Assert.Same(root, Input.SelectedObject);
        Assert.True(Input.IsPointerOverEngineUI());
    }

    private sealed class FixedHooks(GameObject selected) : IUIInputHooks
    {
        public GameObject? SelectedObject => selected;

        public bool IsOverEngineUI(Vector2 screenPosition) => screenPosition == new Vector2(5, 5);
    }
}
