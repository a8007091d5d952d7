/*
 * Checks CameraView's mapping from world units to target pixels, for the screen and for an
 * off-screen capture. MakeCamera sets up a camera in the test's own scene, and each test builds a
 * view from it and compares pixels, scale or viewport. The orthographic size is half the height
 * seen, so 6.4 spans 12.8 world units.
 */
using System.Numerics;
using RizurMart.Engine.Desktop.Rendering;
using RizurMart.Engine.Rendering;

namespace RizurMart.Engine.Desktop.Tests.Rendering;

public class CameraViewTests
{
    private readonly Scene _scene = new();

    private Camera MakeCamera(Vector3 position, float size, Rect viewport)
    {
        var camera = _scene.CreateObject("Camera").AddComponent<Camera>();
        camera.Transform.LocalPosition = position;
        camera.OrthographicSize = size;
        camera.Viewport = viewport;
        _scene.Begin();
        return camera;
    }

    /// <summary>
    /// The engine's own WorldToScreen is the reference. In the second row 100 pixels per unit put
    /// (3.6, -6.4) at (720, 1280), the bottom right corner, since pixel y grows downwards.
    /// </summary>
    [Theory]
    // camera x, y, size, viewport x, y, w, h, world point x, y
    [InlineData(0, 0, 6.4f, 0, 0, 1, 1, 0, 0)]
    [InlineData(0, 0, 6.4f, 0, 0, 1, 1, 3.6f, -6.4f)]
    [InlineData(2, -1, 3.2f, 0, 0, 1, 1, 2.5f, 0)]        // zoomed in, moved
    [InlineData(0, 0, 6.4f, 0, 0.5f, 1, 0.5f, 1, 1)]     // upper half of the screen
    [InlineData(1, 1, 5f, 0.25f, 0.25f, 0.5f, 0.5f, -1, 3)]
    public void OnTheScreenAgreesWithTheEnginesWorldToScreen(float cx, float cy, float size, float vx, float vy, float vw, float vh, float wx, float wy)
    {
        var camera = MakeCamera(new Vector3(cx, cy, -10), size, new Rect(vx, vy, vw, vh));
        var world = new Vector3(wx, wy, 0);

        var pixel = CameraView.OnScreen(camera).WorldToPixel(world);

        var expected = camera.WorldToScreen(world);
        Assert.Equal(expected.X, pixel.X, 2);
        Assert.Equal(expected.Y, pixel.Y, 2);
    }

    [Fact]
    public void ViewportsAreInTargetPixelsFromTheTopLeft()
    {
        // The viewport's y counts from the bottom, so 0.5 means the upper half, which starts at
        // pixel row 0. Its 640 rows over 12.8 units give a scale of 50.
        var camera = MakeCamera(Vector3.Zero, 6.4f, new Rect(0, 0.5f, 1, 0.5f));

        var view = CameraView.OnScreen(camera);

        Assert.Equal(new Microsoft.Xna.Framework.Rectangle(0, 0, 720, 640), view.Pixels);
        Assert.Equal(50, view.Scale.X, 3);
        Assert.Equal(50, view.Scale.Y, 3);
    }

    [Fact]
    public void ACaptureKeepsTheCamerasHeightAndTakesTheSquareTargetsAspect()
    {
        var camera = MakeCamera(Vector3.Zero, 6.4f, new Rect(0, 0, 1, 1));

        // Height sets the scale, 256 / 12.8 = 20, and the square target then sees 12.8 units
        // across too, which puts x = 6.4 on its right edge.
        var view = CameraView.InTarget(camera, 256, 256);

        Assert.Equal(20, view.Scale.X, 3);
        Assert.Equal(20, view.Scale.Y, 3);
        AssertNear(new Vector2(128, 128), view.WorldToPixel(Vector3.Zero));
        AssertNear(new Vector2(128, 0), view.WorldToPixel(new Vector3(0, 6.4f, 0)));
        AssertNear(new Vector2(256, 128), view.WorldToPixel(new Vector3(6.4f, 0, 0)));
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
    }
}
