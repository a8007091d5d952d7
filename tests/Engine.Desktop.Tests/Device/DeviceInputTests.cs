using System.Numerics;
using RizurMart.Engine.Desktop.Tests.Support;
using RizurMart.Engine.Input;

namespace RizurMart.Engine.Desktop.Tests.Device;

/// <summary>Input through SDL's event stream into the shared host's scene.</summary>
[Collection(DeviceCollection.Name)]
public class DeviceInputTests(DeviceFixture fixture)
{
    [Fact]
    public void APressAndReleaseInsideOneFrameReachTheSceneAsATouchThatBeginsThenEnds()
    {
        var box = fixture.Run(h => h.Letterbox);
        var window = box.LogicalToWindow(new Vector2(360, 440));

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
        Assert.True(Vector2.Distance(new Vector2(360, 440), began.Position) < 2, $"touch at {began.Position}");
        Assert.Equal(TouchPhase.Ended, Assert.Single(second).Phase);
    }
}
