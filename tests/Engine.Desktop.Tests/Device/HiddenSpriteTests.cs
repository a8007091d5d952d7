using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using RizurMart.Engine.Desktop.Assets;
using RizurMart.Engine.Desktop.Hosting;
using RizurMart.Engine.Desktop.Rendering;
using RizurMart.Engine.Desktop.Tests.Support;
using RizurMart.Engine.Desktop.Tests.UI;
using RizurMart.Engine.Desktop.Text;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;

namespace RizurMart.Engine.Desktop.Tests.Device;

/// <summary>
/// Sprites that cannot show (off the camera's view, clear, shrunk to nothing) are skipped before their sheet
/// is asked for, and so are the cameras under one that clears the whole screen, so screens built at start but not
/// open cost no sheet; sprites reaching into the view, or under a camera that leaves part of the screen, still draw.
/// What lies under an opaque sprite over the whole view is not drawn either.
/// </summary>
[Collection(DeviceCollection.Name)]
public class HiddenSpriteTests(DeviceFixture fixture)
{
    // The sheets a fresh renderer of the host's scene loads to draw one frame.
    // The scene's renderer over the test sheets and the game's fonts.
    private static SceneRenderer Renderer(DesktopHost h, TextureCache textures, AtlasSpriteSource? sprites = null) =>
        new(h.GraphicsDevice, h.Scene, textures, sprites ?? new AtlasSpriteSource(Path.Combine(AppContext.BaseDirectory, "Atlases")),
            new FontLibrary(Path.Combine(AppContext.BaseDirectory, "assets", "fonts")));

    private int SheetsLoadedByOneFrame() => fixture.Run(h =>
    {
        using var textures = new TextureCache(h.GraphicsDevice);
        using var target = new RenderTarget2D(h.GraphicsDevice, LogicalScreen.Width, LogicalScreen.Height);
        using var renderer = Renderer(h, textures);
        renderer.RenderScreen(target);
        return textures.LoadedCount;
    });

    [Theory]
    // "panel" is 8 × 4 px with its pivot at the top-left, drawn 80 × 40 px; the screen is 720 px wide, the
    // pivot at world x 0 on its centre (360 px), 100 px a unit.
    // pivot x (world), turn, alpha → whether its sheet loads
    [InlineData(0f, 0f, 1f, true)]
    [InlineData(3.55f, 0f, 1f, true)]     // its left part on screen up to the right edge
    [InlineData(3.65f, 0f, 1f, false)]    // wholly past the right edge
    [InlineData(3.65f, 180f, 1f, true)]   // past it, but turned about the pivot back over the edge
    [InlineData(-4.45f, 0f, 1f, false)]   // wholly past the left edge
    [InlineData(-4.45f, 90f, 1f, false)]  // turned, still wholly past it
    [InlineData(-4.35f, 0f, 1f, true)]    // its right end on screen
    [InlineData(0f, 0f, 0f, false)]       // clear
    public void AWorldSpriteLoadsItsSheetOnlyWhenItCanShow(float x, float turn, float alpha, bool loads)
    {
        using var objects = fixture.Objects();
        objects.Make("Camera", o =>
        {
            o.Transform.LocalPosition = new Vector3(0, 0, -10);
            o.AddComponent<Camera>();
        });
        objects.Make("Panel", o =>
        {
            o.Transform.LocalPosition = new Vector3(x, 0, 0);
            o.Transform.LocalScale = new Vector3(10, 10, 1);
            o.Transform.LocalRotation = turn;
            var renderer = o.AddComponent<SpriteRenderer>();
            renderer.Sprite = o.Scene.Services.Sprites.Get("test_sheet", "panel");
            renderer.Color = new Color(1, 1, 1, alpha);
        });

        Assert.Equal(loads ? 1 : 0, SheetsLoadedByOneFrame());
    }

    [Theory]
    // centre (screen pixels), size, alpha → whether its sheet loads
    [InlineData(360f, 640f, 200f, 100f, 1f, true)]
    [InlineData(360f, 640f, 0f, 100f, 1f, false)]     // a pop-up shrunk to nothing
    [InlineData(360f, 640f, 200f, 100f, 0f, false)]   // faded out
    [InlineData(2000f, 640f, 200f, 100f, 1f, false)]  // a panel moved aside, off the screen
    [InlineData(810f, 640f, 200f, 100f, 1f, true)]    // partly on screen
    public void AUISpriteLoadsItsSheetOnlyWhenItCanShow(float x, float y, float width, float height, float alpha, bool loads)
    {
        using var ui = new UITestScreen(fixture);
        ui.Add("Widget", new Vector2(x, y), o => UITestScreen.Sprite(o, "panel", width, height).Alpha = alpha);
        fixture.Frame();

        Assert.Equal(loads ? 1 : 0, SheetsLoadedByOneFrame());
    }
    [Theory]
    // the later camera's viewport height, its clear → whether the sprite under it loads its sheet
    [InlineData(1f, CameraClear.SolidColor, false)]  // a screen over the whole field: nothing of the field shows
    [InlineData(0.5f, CameraClear.SolidColor, true)] // over half of it: the sprite in the other half shows
    [InlineData(1f, CameraClear.Nothing, true)]      // drawn over the field, not wiping it
    public void ASpriteUnderACameraThatClearsTheWholeScreenLoadsNoSheet(float height, CameraClear clear, bool loads)
    {
        using var objects = fixture.Objects();
        objects.Make("Field Camera", o =>
        {
            o.Transform.LocalPosition = new Vector3(0, 0, -10);
            o.AddComponent<Camera>();
        });
        objects.Make("Screen Camera", o =>
        {
            o.Transform.LocalPosition = new Vector3(0, 0, -10);
            var camera = o.AddComponent<Camera>();
            camera.Depth = 1;
            camera.Viewport = new Rect(0, 1 - height, 1, height);
            camera.Clear = clear;
            camera.CullingMask = 0;
        });
        objects.Make("Panel", o =>
        {
            // In the lower half of the screen.
            o.Transform.LocalPosition = new Vector3(0, -3, 0);
            o.Transform.LocalScale = new Vector3(10, 10, 1);
            o.AddComponent<SpriteRenderer>().Sprite = o.Scene.Services.Sprites.Get("test_sheet", "panel");
        });

        Assert.Equal(loads ? 1 : 0, SheetsLoadedByOneFrame());
    }

    [Theory]
    // the sprite over the field ("walk_02", solid, 2 × 4 px, its pivot in the middle, on the screen's centre):
    // marked opaque, its scale, turn and alpha → whether the field beneath it draws and the screen is cleared first
    [InlineData(true, 360f, 320f, 0f, 1f, false)]  // solid over the whole screen: nothing beneath shows
    [InlineData(false, 360f, 320f, 0f, 1f, true)]  // a picture that may let the field through
    [InlineData(true, 360f, 320f, 0f, 0.5f, true)] // fading
    [InlineData(true, 350f, 320f, 0f, 1f, true)]   // short of the screen's sides
    [InlineData(true, 360f, 320f, 180f, 1f, true)] // turned
    public void TheFieldUnderAnOpaqueSpriteOverTheWholeViewIsNotDrawn(bool opaque, float scaleX, float scaleY, float turn, float alpha, bool drawn)
    {
        using var objects = fixture.Objects();
        objects.Make("Camera", o =>
        {
            o.Transform.LocalPosition = new Vector3(0, 0, -10);
            o.AddComponent<Camera>();
        });
        objects.Make("Field", o => o.AddComponent<ClipProbe>().Order = -1);
        objects.Make("Backdrop", o =>
        {
            o.Transform.LocalScale = new Vector3(scaleX, scaleY, 1);
            o.Transform.LocalRotation = turn;
            var backdrop = o.AddComponent<SpriteRenderer>();
            backdrop.Sprite = o.Scene.Services.Sprites.Get("test_sheet", "walk_02");
            backdrop.Opaque = opaque;
            backdrop.Color = new Color(1, 1, 1, alpha);
        });

        var draws = fixture.Run(h =>
        {
            using var textures = new TextureCache(h.GraphicsDevice);
            using var target = new RenderTarget2D(h.GraphicsDevice, LogicalScreen.Width, LogicalScreen.Height);
            using var renderer = Renderer(h, textures);
            var counter = new DrawCounter();
            renderer.Renderers.Register<ClipProbe>(counter);
            renderer.RenderScreen(target);
            return (counter.Draws, renderer.ClearCount);
        });

        Assert.Equal((drawn ? 1 : 0, drawn ? 1 : 0), draws);
    }

    [Theory]
    // the loading picture of the UI over everything (a solid 2 × 4 px sprite of its own sheet, stretched): marked
    // opaque, its alpha, its panel's alpha, its turn, its size, its panel's clip (0: none) → whether the field's
    // camera and the UI sprite drawn before it show
    [InlineData(true, 1f, 1f, 0f, 720f, 1280f, 0f, false)]   // nothing beneath shows
    [InlineData(true, 1f, 1f, 0f, 720f, 1280f, 720f, false)] // clipped to the whole screen
    [InlineData(false, 1f, 1f, 0f, 720f, 1280f, 0f, true)]  // a picture that may let the field through
    [InlineData(true, 0.99f, 1f, 0f, 720f, 1280f, 0f, true)] // fading out
    [InlineData(true, 1f, 0.5f, 0f, 720f, 1280f, 0f, true)]  // its panel fading out
    [InlineData(true, 1f, 1f, 180f, 720f, 1280f, 0f, true)]  // turned
    [InlineData(true, 1f, 1f, 0f, 700f, 1280f, 0f, true)]    // short of the screen's sides
    [InlineData(true, 1f, 1f, 0f, 720f, 1280f, 700f, true)]  // clipped short of them
    public void WhatAnOpaqueUIPictureOverTheScreenHidesIsNotDrawnButDecodedAhead(
        bool opaque, float alpha, float panelAlpha, float turn, float width, float height, float clip, bool shown)
    {
        using var objects = fixture.Objects();
        objects.Make("Field Camera", o =>
        {
            o.Transform.LocalPosition = new Vector3(0, 0, -10);
            o.AddComponent<Camera>().CullingMask = ~(1 << Layers.UI);
        });
        objects.Make("Field", o =>
        {
            o.AddComponent<ClipProbe>();
            o.Transform.LocalScale = new Vector3(10, 10, 1);
            o.AddComponent<SpriteRenderer>().Sprite = o.Scene.Services.Sprites.Get("test_sheet", "panel");
        });
        using var ui = new UITestScreen(fixture);
        ui.Add("Button", new Vector2(360f, 640f), o => UITestScreen.Sprite(o, "panel", 200f, 100f));
        var cover = ui.Add("Cover", new Vector2(360f, 640f), o =>
        {
            var panel = o.AddComponent<UIPanel>();
            panel.Depth = 1;
            panel.Alpha = panelAlpha;
            panel.Clipping = clip > 0;
            panel.ClipSize = new Vector2(clip, 1280f);
        });
        ui.Add("Picture", new Vector2(360f, 640f), o =>
        {
            o.Transform.LocalRotation = turn;
            var picture = o.AddComponent<UISprite>();
            picture.Atlas = "cover_sheet";
            picture.SpriteName = "cover";
            picture.Width = width;
            picture.Height = height;
            picture.Alpha = alpha;
            picture.Opaque = opaque;
        }, cover.Transform);
        fixture.Frame();

        var (draws, loaded, fieldAhead) = fixture.Run(h =>
        {
            using var textures = new TextureCache(h.GraphicsDevice);
            using var target = new RenderTarget2D(h.GraphicsDevice, LogicalScreen.Width, LogicalScreen.Height);
            using var renderer = Renderer(h, textures);
            var counter = new DrawCounter();
            renderer.Renderers.Register<ClipProbe>(counter);
            renderer.RenderScreen(target);
            var loaded = textures.LoadedCount;
            // The ends of the frames that follow upload the field's sheet once it has decoded.
            var deadline = DateTime.UtcNow.AddSeconds(30);
            while (textures.LoadedCount < 2 && DateTime.UtcNow < deadline)
            {
                textures.UploadAhead();
                Thread.Sleep(1);
            }
            return (counter.Draws, loaded, textures.LoadedCount == 2);
        });

        Assert.Equal(shown ? (1, 2) : (0, 1), (draws, loaded));
        Assert.True(fieldAhead);
    }

    [Fact]
    public void ASheetTheSceneReleasesIsFreedBeforeTheNextDrawingAndLoadsAgainWhenDrawn()
    {
        using var ui = new UITestScreen(fixture);
        ui.Add("Widget", new Vector2(360f, 640f), o => UITestScreen.Sprite(o, "panel", 200f, 100f));
        fixture.Frame();

        var (freed, loaded, drawn) = fixture.Run(h =>
        {
            var sprites = new AtlasSpriteSource(Path.Combine(AppContext.BaseDirectory, "Atlases"));
            using var textures = new TextureCache(h.GraphicsDevice);
            using var target = new RenderTarget2D(h.GraphicsDevice, LogicalScreen.Width, LogicalScreen.Height);
            using var renderer = Renderer(h, textures, sprites);
            renderer.RenderScreen(target);
            var first = textures.Get(sprites.ImagePath("test_sheet"));
            h.Scene.Rendering.ReleaseSheet("test_sheet");
            renderer.RenderScreen(target);
            var second = textures.Get(sprites.ImagePath("test_sheet"));
            return (first.IsDisposed, textures.LoadedCount, !second.IsDisposed);
        });

        Assert.Equal((true, 1, true), (freed, loaded, drawn));
    }

    private sealed class DrawCounter : IDrawableRenderer
    {
        public int Draws { get; private set; }

        public void Draw(IDrawable drawable, DrawContext context) => Draws++;
    }
}
