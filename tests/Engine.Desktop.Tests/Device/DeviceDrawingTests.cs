using System.Numerics;
using RizurMart.Engine.Desktop.Assets;
using RizurMart.Engine.Desktop.Rendering;
using RizurMart.Engine.Desktop.Tests.Support;
using RizurMart.Engine.Desktop.Text;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace RizurMart.Engine.Desktop.Tests.Device;

/// <summary>Drawing through the real graphics device of the shared host.</summary>
[Collection(DeviceCollection.Name)]
public class DeviceDrawingTests(DeviceFixture fixture)
{
    private const string Atlas = "test_sheet";

    private Picture Screen()
    {
        fixture.Frame();
        return Picture.FromPixels(fixture.Pixels(), LogicalScreen.Width, LogicalScreen.Height);
    }

    private static Camera AddCamera(TestObjects objects, string clear, float depth = 0, Rect? viewport = null)
    {
        Camera camera = null!;
        objects.Make("Camera", o =>
        {
            o.Transform.LocalPosition = new Vector3(0, 0, -10);
            camera = o.AddComponent<Camera>();
            camera.ClearColor = Color.FromHex(clear);
            camera.Depth = depth;
            camera.Viewport = viewport ?? new Rect(0, 0, 1, 1);
        });
        return camera;
    }

    [Fact]
    public void AtlasTexturesLoadWithPremultipliedAlpha()
    {
        var texels = fixture.Run(host =>
        {
            var sprite = host.Scene.Services.Sprites.Get(Atlas, "panel")!;
            var texture = host.Renderer!.Context.Texture(sprite);
            var data = new XnaColor[texture.Width * texture.Height];
            texture.GetData(data);
            return (texture.Width, texture.Height, Red: data[0], Blue: data[5]);
        });

        Assert.Equal((8, 4), (texels.Width, texels.Height));
        // Straight (255, 0, 0, 128) in the file becomes (128, 0, 0, 128) in the texture.
        Assert.Equal(new XnaColor(128, 0, 0, 128), texels.Red);
        Assert.Equal(new XnaColor(0, 0, 255, 255), texels.Blue);
    }

    [Theory]
    // A camera clearing the whole screen is the frame's only fill; one clearing part of it leaves the rest
    // black, which takes a fill of its own.
    [InlineData(1f, 1, "336699", "336699")]
    [InlineData(0.5f, 2, "336699", "000000")]
    public void TheScreenIsFilledOnceWhenTheFirstCameraClearsAllOfIt(float height, int fills, string bottom, string top)
    {
        using var objects = fixture.Objects();
        AddCamera(objects, "336699", viewport: new Rect(0, 0, 1, height));

        fixture.Run(h => h.Renderer!.ClearCount = 0);
        var screen = Screen();

        Assert.Equal(fills, fixture.Run(h => h.Renderer!.ClearCount));
        Assert.True(screen.IsNear(360, 1000, bottom), $"bottom is {screen.Hex(360, 1000)}");
        Assert.True(screen.IsNear(360, 300, top), $"top is {screen.Hex(360, 300)}");
    }

    [Theory]
    // flip, rotation → a point on the half-transparent red half, on the opaque blue half, one on the far side
    // of the pivot and one just past the sprite's end, both left empty
    [InlineData(false, 0, 370, 660, 420, 660, 350, 660, 450, 660)]  // 80 × 40 px right of and below the pivot
    [InlineData(true, 0, 350, 660, 300, 660, 370, 660, 270, 660)]   // mirrored about the pivot: left of it
    [InlineData(false, 90, 380, 620, 380, 570, 380, 660, 380, 550)] // turned a quarter counter-clockwise: above it
    public void ASpriteDrawsFromItsPivotAtItsScaleAndTurnsAndFlipsAboutThePivot(
        bool flipX, float rotation, int redX, int redY, int blueX, int blueY, int emptyX, int emptyY, int pastX, int pastY)
    {
        using var objects = fixture.Objects();
        AddCamera(objects, "000000");
        objects.Make("Panel", o =>
        {
            // 8 × 4 px with its pivot at the top-left, scaled 10×, the pivot on the screen centre (360, 640).
            o.Transform.LocalScale = new Vector3(10, 10, 1);
            o.Transform.LocalRotation = rotation;
            var renderer = o.AddComponent<SpriteRenderer>();
            renderer.Sprite = o.Scene.Services.Sprites.Get(Atlas, "panel");
            renderer.FlipX = flipX;
        });

        var screen = Screen();

        Assert.True(screen.IsNear(redX, redY, "800000"), $"red half is {screen.Hex(redX, redY)}");
        Assert.True(screen.IsNear(blueX, blueY, "0000ff"), $"blue half is {screen.Hex(blueX, blueY)}");
        Assert.True(screen.IsNear(emptyX, emptyY, "000000"), $"({emptyX}, {emptyY}) should be empty");
        Assert.True(screen.IsNear(pastX, pastY, "000000"), $"({pastX}, {pastY}) should be empty");
    }

    [Theory]
    // marked opaque, alpha → the half-transparent red half over the blue-grey clear, and the camera's batches:
    // an opaque sprite at full alpha replaces the pixels beneath in a batch of its own; faded, it blends
    [InlineData(false, 1f, "99334c", 1)]
    [InlineData(true, 1f, "800000", 2)]
    [InlineData(true, 0.5f, "664c73", 1)]
    public void AnOpaqueSpriteAtFullAlphaIsDrawnWithoutBlending(bool opaque, float alpha, string red, int batches)
    {
        using var objects = fixture.Objects();
        AddCamera(objects, "336699");
        objects.Make("Scenery", o =>
        {
            // 8 × 4 px with its pivot at the top-left, scaled 10×, the pivot on the screen centre (360, 640).
            o.Transform.LocalScale = new Vector3(10, 10, 1);
            var renderer = o.AddComponent<SpriteRenderer>();
            renderer.Sprite = o.Scene.Services.Sprites.Get(Atlas, "panel");
            renderer.Opaque = opaque;
            renderer.Color = new Color(1, 1, 1, alpha);
        });

        fixture.Run(h => h.Renderer!.Context.BatchCount = 0);
        var screen = Screen();

        Assert.True(screen.IsNear(370, 660, red), $"red half is {screen.Hex(370, 660)}");
        Assert.Equal(batches, fixture.Run(h => h.Renderer!.Context.BatchCount));
    }

    [Fact]
    public void TextMeshesDrawHangulLatinAndKanaInTheirSlotsAlignedAboutTheirPosition()
    {
        using var objects = fixture.Objects();
        AddCamera(objects, "000000");
        AddText(objects, "한글 Latin", 0, new Vector2(360, 340), TextAlignment.Center);
        AddText(objects, "かな漢字", 1, new Vector2(360, 640), TextAlignment.Center);
        AddText(objects, "Left", 0, new Vector2(100, 940), TextAlignment.Left);

        var screen = Screen();

        Assert.True(screen.CountNotBackground(160, 310, 400, 60, "000000") > 800, "slot 0 drew too little");
        Assert.True(screen.CountNotBackground(160, 610, 400, 60, "000000") > 800, "slot 1 drew too little");
        Assert.Equal(0, screen.CountNotBackground(0, 380, 720, 220, "000000"));
        // Centred: ink on both sides of the centre; left-aligned: ink starts at the anchor.
        Assert.True(screen.CountNotBackground(160, 310, 200, 60, "000000") > 300);
        Assert.True(screen.CountNotBackground(360, 310, 200, 60, "000000") > 300);
        Assert.True(screen.CountNotBackground(100, 910, 120, 60, "000000") > 200);
        Assert.Equal(0, screen.CountNotBackground(0, 910, 98, 60, "000000"));
    }

    [Fact]
    public void ATextMeshDrawsEachOfItsLinesInTheBlockItsTextMeasuresTo()
    {
        using var objects = fixture.Objects();
        AddCamera(objects, "000000");
        const string text = "상점\nMart Mart\n한";
        AddText(objects, text, 0, new Vector2(360, 640), TextAlignment.Center);
        var size = fixture.Run(h => h.Scene.Services.TextMetrics.Measure(text, 0, 48, 0));

        var screen = Screen();

        int width = (int)MathF.Ceiling(size.X), height = (int)size.Y, line = height / 3;
        int left = 360 - width / 2, top = 640 - height / 2;
        Assert.Equal(3 * 48, height);
        for (var i = 0; i < 3; i++)
            Assert.True(screen.CountNotBackground(left, top + i * line, width, line, "000000") > 100, $"line {i} drew too little");
        // The widest line spans the measured width; nothing lands outside the block (a pixel or two of blending aside).
        Assert.True(screen.CountNotBackground(left, top + line, 12, line, "000000") > 0);
        Assert.True(screen.CountNotBackground(left + width - 12, top + line, 12, line, "000000") > 0);
        Assert.Equal(0, screen.CountNotBackground(0, 0, 720, top - 2, "000000"));
        Assert.Equal(0, screen.CountNotBackground(0, top + height + 2, 720, 1280, "000000"));
        Assert.Equal(0, screen.CountNotBackground(0, top, left - 2, height, "000000"));
        Assert.Equal(0, screen.CountNotBackground(left + width + 2, top, 720, height, "000000"));
    }

    [Theory]
    // depth of the full-screen camera, depth of the lower-half camera → colour of the top, of the bottom
    [InlineData(0, 1, "0000ff", "ff0000")]
    [InlineData(1, 0, "0000ff", "0000ff")]
    public void CamerasDrawInDepthOrderIntoTheirViewports(float fullDepth, float halfDepth, string top, string bottom)
    {
        using var objects = fixture.Objects();
        AddCamera(objects, "0000ff", fullDepth);
        AddCamera(objects, "ff0000", halfDepth, new Rect(0, 0, 1, 0.5f));

        var screen = Screen();

        Assert.True(screen.IsNear(360, 300, top), $"top is {screen.Hex(360, 300)}");
        Assert.True(screen.IsNear(360, 1000, bottom), $"bottom is {screen.Hex(360, 1000)}");
    }

    [Fact]
    public void ABatchIsSplitOnlyWhereAnExtensionRendererChangesTheClip()
    {
        using var objects = fixture.Objects();
        AddCamera(objects, "000000");
        fixture.Run(h => h.Renderer!.Renderers.Register<ClipProbe>(new ClipProbeDrawer(h.Scene.Services.Sprites.Get(Atlas, "walk_02")!)));
        var left = new XnaRectangle(0, 0, 100, 100);
        var right = new XnaRectangle(600, 0, 100, 100);
        var order = 0;
        foreach (var clip in new XnaRectangle?[] { left, left, right, right })
            objects.Make("Probe", o =>
            {
                var probe = o.AddComponent<ClipProbe>();
                probe.Clip = clip;
                probe.Order = order++;
            });

        fixture.Run(h => h.Renderer!.Context.BatchCount = 0);
        var screen = Screen();

        // One batch for the camera, then one per clip change: left, right.
        Assert.Equal(3, fixture.Run(h => h.Renderer!.Context.BatchCount));
        Assert.True(screen.IsNear(50, 50, "0000ff"));
        Assert.True(screen.IsNear(650, 50, "0000ff"));
        Assert.True(screen.IsNear(360, 50, "000000"), "drawn outside the clips");
        Assert.True(screen.IsNear(50, 150, "000000"), "drawn outside the clips");
    }

    [Theory]
    // "panel" (8 × 4 texels: four half-clear red columns, then four blue) drawn 1:1 with its left edge this far
    // right of the screen's centre, on black → batches begun (one for the camera, one more to sample the nearest
    // texel), the pixel on its fifth column and the one on its second
    [InlineData(0f, 2, "0000ff", "800000")]   // on the pixel grid: the texels themselves
    [InlineData(0.5f, 1, "400080", "800000")] // half a pixel off: the fifth pixel mixes red and blue
    [InlineData(-0.5f, 1, "0000ff", "800000")]
    public void ASpriteOnThePixelGridSamplesTheNearestTexelAndShowsTheSamePixels(float offset, int batches, string fifth, string second)
    {
        using var objects = fixture.Objects();
        AddCamera(objects, "000000");
        objects.Make("Panel", o =>
        {
            o.Transform.LocalPosition = new Vector3(offset / 100f, 0, 0);
            o.AddComponent<SpriteRenderer>().Sprite = o.Scene.Services.Sprites.Get(Atlas, "panel");
        });

        fixture.Run(h => h.Renderer!.Context.BatchCount = 0);
        var screen = Screen();

        Assert.Equal(batches, fixture.Run(h => h.Renderer!.Context.BatchCount));
        Assert.True(screen.IsNear(364, 642, fifth), $"the fifth column is {screen.Hex(364, 642)}");
        Assert.True(screen.IsNear(361, 642, second), $"the second column is {screen.Hex(361, 642)}");
    }

    [Fact]
    public void ACaptureRequestRendersTheChosenCamerasIntoASquarePng()
    {
        using var objects = fixture.Objects();
        var camera = AddCamera(objects, "00ff00");
        objects.Make("Block", o =>
        {
            o.Transform.LocalScale = new Vector3(20, 20, 1);
            o.AddComponent<SpriteRenderer>().Sprite = o.Scene.Services.Sprites.Get(Atlas, "walk_02");
        });
        byte[]? png = null;
        fixture.Run(h => h.Scene.RequestCapture([camera], 128, bytes => png = bytes));

        var screen = Screen();

        Assert.NotNull(png);
        var capture = Picture.FromPng(png);
        Assert.Equal((128, 128), (capture.Width, capture.Height));
        // 0.4 × 0.8 world units at 10 pixels per unit (12.8 units tall in 128 pixels), centred: 4 × 8 pixels.
        Assert.True(capture.IsNear(64, 64, "0000ff"), $"centre is {capture.Hex(64, 64)}");
        Assert.True(capture.IsNear(64, 64 - 3, "0000ff"));
        Assert.True(capture.IsNear(64, 64 - 10, "00ff00"));
        Assert.True(capture.IsNear(5, 5, "00ff00"));
        // The logical screen drawn in the same frame is untouched by the capture.
        Assert.True(screen.IsNear(360, 640, "0000ff") && screen.IsNear(360, 640 - 60, "00ff00"));
    }

    [Fact]
    public void ADisposedRendererFreesWhatItMadeOnTheDevice()
    {
        var batch = fixture.Run(h =>
        {
            using var textures = new TextureCache(h.GraphicsDevice);
            var renderer = new SceneRenderer(h.GraphicsDevice, h.Scene, textures,
                new AtlasSpriteSource(Path.Combine(AppContext.BaseDirectory, "Atlases")),
                new FontLibrary(Path.Combine(AppContext.BaseDirectory, "assets", "fonts")));
            Assert.NotNull(renderer.RenderToPng([], 16));
            renderer.Dispose();
            return renderer.Context.Batch;
        });

        Assert.True(batch.IsDisposed);
    }

    [Theory]
    // the cameras listed in the request, by index (0 = full view, drawn last on screen; 1 = lower half) →
    // colour of the capture's top and bottom
    [InlineData(new[] { 0, 1 }, "00ff00", "ff0000")]
    [InlineData(new[] { 1, 0 }, "00ff00", "00ff00")]
    public void ACaptureDrawsItsCamerasInTheRequestedOrderNotByDepth(int[] order, string top, string bottom)
    {
        using var objects = fixture.Objects();
        Camera[] cameras = [AddCamera(objects, "00ff00", depth: 1), AddCamera(objects, "ff0000", depth: 0, new Rect(0, 0, 1, 0.5f))];
        byte[]? png = null;
        fixture.Run(h => h.Scene.RequestCapture(order.Select(i => cameras[i]).ToArray(), 64, bytes => png = bytes));

        fixture.Frame();

        var capture = Picture.FromPng(png!);
        Assert.True(capture.IsNear(32, 16, top), $"top is {capture.Hex(32, 16)}");
        Assert.True(capture.IsNear(32, 48, bottom), $"bottom is {capture.Hex(32, 48)}");
    }

    private static void AddText(TestObjects objects, string text, int slot, Vector2 screen, TextAlignment alignment) =>
        objects.Make(text, o =>
        {
            o.Transform.LocalPosition = new Vector3((screen.X - 360) / 100f, (640 - screen.Y) / 100f, 0);
            var mesh = o.AddComponent<TextMesh>();
            mesh.Text = text;
            mesh.FontSlot = slot;
            mesh.Size = 48;
            mesh.Alignment = alignment;
        });

    [Theory]
    // layer of the text, whether it draws: a text in the world draws over its bubble through the world camera;
    // one on the UI layer outside every panel draws nowhere
    [InlineData(Layers.Default, true)]
    [InlineData(Layers.UI, false)]
    public void AUITextStandingInTheWorldDrawsOverItsBubbleThroughTheWorldCamera(int layer, bool draws)
    {
        using var objects = fixture.Objects();
        var camera = AddCamera(objects, "000000");
        camera.CullingMask = ~(1 << Layers.UI);
        objects.Make("Bubble", o =>
        {
            // 2 × 4 px scaled to 200 × 120 about the screen centre: x 260..460, y 580..700.
            o.Transform.LocalScale = new Vector3(100, 30, 1);
            o.AddComponent<SpriteRenderer>().Sprite = o.Scene.Services.Sprites.Get(Atlas, "walk_02");
        });
        objects.Make("Text", o =>
        {
            o.Layer = layer;
            // One UI unit to one art pixel of the world.
            o.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1);
            var text = o.AddComponent<UIText>();
            text.Text = "WWW";
            text.FontSize = 60;
            text.Color = Color.FromHex("ffffff");
        });

        var screen = Screen();

        Assert.True(screen.IsNear(265, 585, "0000ff"), $"the bubble is {screen.Hex(265, 585)}");
        int lit = screen.CountNotBackground(270, 590, 180, 100, "0000ff");
        if (draws) Assert.True(lit > 200, $"{lit} pixels of text inside the bubble");
        else Assert.Equal(0, lit);
    }
}
