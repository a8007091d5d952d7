/*
 * Checks how a scene's rendering side orders its work: drawables for a camera, cameras for a
 * frame, and captures serviced after rendering. It also checks the conversions between screen,
 * viewport and world. Objects are built through the two helpers before Begin, and expected orders
 * are compared by object name.
 */
using System.Numerics;
using RizurMart.Engine.Rendering;

namespace RizurMart.Engine.Tests.Rendering;

public class RenderRegistryTests
{
    private readonly Scene _scene = new();

    private SpriteRenderer Sprite(string name, string layer = SortingLayers.Default, int order = 0, float z = 0, int objectLayer = 0)
    {
        var gameObject = _scene.CreateObject(name);
        gameObject.Layer = objectLayer;
        gameObject.Transform.LocalPosition = new(0, 0, z);
        var renderer = gameObject.AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite("atlas", name, new PixelRect(0, 0, 64, 64), new(0.5f, 0.5f));
        renderer.SortingLayer = layer;
        renderer.Order = order;
        return renderer;
    }

    private Camera MakeCamera(string name, float depth = 0)
    {
        var camera = _scene.CreateObject(name).AddComponent<Camera>();
        camera.Depth = depth;
        return camera;
    }

    [Fact]
    public void DrawOrderIsSortingLayerThenOrderThenFartherZFirstThenRegistration()
    {
        // Layers rank in the order given here, so "UI" draws over everything in "Default".
        _scene.SortingLayers.Define("Back", "Default", "UI");
        // Each sprite tests one rule: "ui" draws last despite order -5 and "back" first despite
        // order 100, since the layer outranks the order. "far" at z 9 precedes "near" at z 1, and
        // "tie" equals "near" in everything but its later registration.
        Sprite("ui", "UI", order: -5);
        Sprite("near", order: 1, z: 1);
        Sprite("far", order: 1, z: 9);
        Sprite("back", "Back", order: 100);
        Sprite("low", order: 0);
        Sprite("tie", order: 1, z: 1);
        Sprite("hidden").Enabled = false;
        Sprite("culled", objectLayer: 3);
        var camera = MakeCamera("cam");
        // Clears bit 3 only, which hides objects on layer 3, here "culled".
        camera.CullingMask = ~(1 << 3);
        _scene.Begin();

        var drawn = new List<IDrawable>();
        _scene.Rendering.CollectDrawables(camera, drawn);

        Assert.Equal(["back", "low", "far", "near", "tie", "ui"], drawn.Select(d => d.GameObject.Name));
    }

    [Fact]
    public void CamerasRenderByDepthThenCreationOrder()
    {
        MakeCamera("ui", 10);
        MakeCamera("world", 0);
        MakeCamera("mart", 0);
        // Depth -1 would put this camera first, so its absence shows that inactive objects are
        // skipped.
        MakeCamera("off", -1).GameObject.SetActive(false);
        _scene.Begin();

        var cameras = new List<Camera>();
        _scene.Rendering.GetRenderCameras(cameras);

        Assert.Equal(["world", "mart", "ui"], cameras.Select(c => c.GameObject.Name));
    }

    [Fact]
    public void CameraConversionsAgreeAcrossWorldViewportAndScreen()
    {
        var camera = MakeCamera("cam");
        camera.Transform.LocalPosition = new(3, 2, -10);
        camera.OrthographicSize = 5;
        _scene.Begin();

        Assert.Equal(LogicalScreen.Width / (float)LogicalScreen.Height, camera.Aspect, 5);
        // (360, 640) is the middle of the logical screen, so it maps to the camera's own x and y;
        // depth 10 from z -10 lands on z 0.
        Assert.Equal(new Vector3(3, 2, 0), camera.ScreenToWorld(new Vector2(360, 640), depth: 10));
        var topLeft = camera.ScreenToWorld(Vector2.Zero);
        Assert.Equal(3 - 5 * camera.Aspect, topLeft.X, 4);
        // Screen y runs downwards and world y upwards: the top edge is 2 + 5 = 7, the camera's y
        // plus its orthographic size.
        Assert.Equal(7, topLeft.Y, 4);

        var world = new Vector3(4.5f, 0.25f, 0);
        var screen = camera.WorldToScreen(world);
        // WorldToScreen returns the depth in Z, which has to be passed back to recover the same
        // point.
        var back = camera.ScreenToWorld(new Vector2(screen.X, screen.Y), screen.Z);
        Assert.True(Vector3.Distance(world, back) < 1e-4f);

        // A letterboxed viewport in the lower half: the screen's bottom-centre is that viewport's centre.
        camera.Viewport = new Rect(0, 0, 1, 0.5f);
        Assert.Equal(new Vector2(0.5f, 0.5f), camera.ScreenToViewport(new Vector2(360, 960)));
        // Halving the viewport's height doubles the aspect.
        Assert.Equal(LogicalScreen.Width / (LogicalScreen.Height * 0.5f), camera.Aspect, 5);
    }

    [Fact]
    public void CaptureIsServicedAfterRenderWithCamerasInOrder()
    {
        var world = MakeCamera("world");
        var ui = MakeCamera("ui");
        _scene.Begin();
        // Starts as a non-null marker, so a callback that delivers null can be told from one that
        // never ran.
        byte[]? received = [1];
        _scene.RequestCapture([world, ui], 256, png => received = png);

        _scene.Step(0.05);
        Assert.Equal([1], received);
        _scene.AfterRender();
        // With no capture renderer set, the callback still runs and gets null.
        Assert.Null(received);

        var fake = new FakeCapture();
        _scene.Services.CaptureRenderer = fake;
        // The cameras are passed against their creation order, and the fake must see them exactly
        // as requested.
        _scene.RequestCapture([ui, world], 128, png => received = png);
        _scene.AfterRender();
        Assert.Equal("ui,world@128", fake.Last);
        Assert.Equal([0x89], received);
    }

    private sealed class FakeCapture : ICaptureRenderer
    {
        public string? Last { get; private set; }

        /// <summary>
        /// Records the names and the side in one string, such as "ui,world@128", and returns a
        /// single byte that the callback can be checked against.
        /// </summary>
        public byte[]? RenderToPng(IReadOnlyList<Camera> cameras, int side)
        {
            Last = string.Join(",", cameras.Select(c => c.GameObject.Name)) + "@" + side;
            return [0x89];
        }
    }
}
