/*
 * Drives mouse and keyboard events through SDL into the shared host and checks the touches, back
 * key and pinch that the scene's input then holds. Logical points are turned into window pixels
 * through the host's letterbox, events are queued in one fixture.Run, and a stepped frame lets the
 * scene see them. Input state is copied out between frames, because the asserts run after later
 * frames have been stepped.
 */
using System.Numerics;
using RizurMart.Engine.Desktop.Input;
using RizurMart.Engine.Desktop.Tests.Support;
using RizurMart.Engine.Input;

namespace RizurMart.Engine.Desktop.Tests.Device;

/// <summary>Input through SDL's event stream into the shared host's scene.</summary>
[Collection(DeviceCollection.Name)]
public class DeviceInputTests(DeviceFixture fixture)
{
    private const int SdlEscape = 27;

    [Fact]
    public void APressAndReleaseInsideOneFrameReachTheSceneAsATouchThatBeginsThenEnds()
    {
        var box = fixture.Run(h => h.Letterbox);
        var window = box.LogicalToWindow(new Vector2(360, 440));

        // Both events are queued before any frame runs, yet the scene must see Began in the first
        // frame and Ended in the second, so a quick tap is not lost.
        fixture.Run(_ =>
        {
            SdlPush.Button(true, (int)window.X, (int)window.Y);
            SdlPush.Button(false, (int)window.X, (int)window.Y);
        });
        fixture.Frame();
        var first = fixture.Run(h => h.Scene.Input.Touches.ToArray());
        fixture.Frame();
        var second = fixture.Run(h => h.Scene.Input.Touches.ToArray());

        var began = Assert.Single(first);
        Assert.Equal(TouchPhase.Began, began.Phase);
        // The casts to int drop fractions of a window pixel, so the position can only match within
        // a small tolerance.
        Assert.True(Vector2.Distance(new Vector2(360, 440), began.Position) < 2, $"touch at {began.Position}");
        Assert.Equal(TouchPhase.Ended, Assert.Single(second).Phase);
    }

    [Fact]
    public void ADragTheWheelAndEscapeFromSdlBecomeAMovePinchAndBackKey()
    {
        var box = fixture.Run(h => h.Letterbox);
        var from = box.LogicalToWindow(new Vector2(200, 300));
        var to = box.LogicalToWindow(new Vector2(260, 340));

        fixture.Run(_ => SdlPush.Button(true, (int)from.X, (int)from.Y));
        fixture.Frame();
        fixture.Run(_ =>
        {
            SdlPush.Motion((int)to.X, (int)to.Y, leftHeld: true);
            SdlPush.Key(SdlEscape, repeat: true);
        });
        fixture.Frame();
        var moved = fixture.Run(h => (Touch: h.Scene.Input.Touches.Single(), h.Scene.Input.BackKeyDown));
        // The hover to (10, 10) follows the release within the same frame, so the ended touch must
        // still report (260, 340).
        fixture.Run(_ =>
        {
            SdlPush.Button(false, (int)to.X, (int)to.Y);
            SdlPush.Motion(10, 10, leftHeld: false);
            SdlPush.Key(SdlEscape, repeat: false);
            SdlPush.Wheel(1);
        });
        fixture.Frame();
        var (ended, back, pinch) = fixture.Run(h => (h.Scene.Input.Touches.Single(), h.Scene.Input.BackKeyDown, h.Scene.Input.PinchDelta));

        Assert.Equal(TouchPhase.Moved, moved.Touch.Phase);
        // From (200, 300) to (260, 340) is a delta of (60, 40); both ends were truncated to whole
        // window pixels.
        Assert.True(Vector2.Distance(new Vector2(60, 40), moved.Touch.Delta) < 3, $"delta {moved.Touch.Delta}");
        Assert.False(moved.BackKeyDown, "a held key's repeat is no new back press");
        Assert.Equal(TouchPhase.Ended, ended.Phase);
        Assert.True(Vector2.Distance(new Vector2(260, 340), ended.Position) < 2, "a hover after the release moved the touch");
        Assert.True(back);
        Assert.Equal(DesktopInput.PinchPerWheelNotch, pinch);
    }
}
