using Microsoft.Xna.Framework.Graphics;
using RizurMart.Engine.Desktop.Assets;
using RizurMart.Engine.Desktop.Text;
using RizurMart.Engine.Rendering;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace RizurMart.Engine.Desktop.Rendering;

/// <summary>
/// Draws a scene: each camera in turn clears its viewport (when it clears; the last clear of the whole target,
/// or opaque sprite or UI picture over all of it, starts the drawing, and nothing before it is drawn, nor is the
/// target cleared under such a sprite) and draws what
/// it sees, in the engine's draw order, through the renderer registered for each kind of drawable, then, for a UI camera, the
/// UI toolkit's widgets, in one batch per camera (split only where a renderer changes the clip). Serves the
/// engine's capture requests the same way into a square texture.
/// </summary>
public sealed class SceneRenderer : ICaptureRenderer, IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly Scene _scene;
    private readonly SpriteBatch _clearBatch;
    private readonly Texture2D _white;
    private readonly List<Camera> _cameras = [];
    private readonly List<List<IDrawable>> _drawables = [];
    private readonly List<bool> _collected = [];
    private readonly UI.UIRenderer _ui = new();
    private RenderTarget2D? _captureTarget;

    /// <summary>Draws <paramref name="scene"/> into targets of <paramref name="device"/>.</summary>
    public SceneRenderer(GraphicsDevice device, Scene scene, TextureCache textures, AtlasSpriteSource sprites, FontLibrary fonts)
    {
        _device = device;
        _scene = scene;
        _clearBatch = new SpriteBatch(device);
        _white = new Texture2D(device, 1, 1);
        _white.SetData([XnaColor.White]);
        Context = new DrawContext(device, textures, sprites, fonts);
        Renderers.Register<SpriteRenderer>(new SpriteDrawer());
        Renderers.Register<TextMesh>(new TextDrawer());
    }

    /// <summary>Renderers by kind of drawable; register more here.</summary>
    public DrawableRenderers Renderers { get; } = new();

    /// <summary>The drawing state handed to renderers.</summary>
    public DrawContext Context { get; }

    /// <summary>Number of fills of the target or of a viewport with a colour since the counter was last reset, for tests of clearing.</summary>
    public int ClearCount { get; set; }

    /// <summary>Draws every live camera, in depth order, into the logical screen <paramref name="target"/>.</summary>
    public void RenderScreen(RenderTarget2D target)
    {
        _scene.Rendering.GetRenderCameras(_cameras);
        Render(target, _cameras, capture: false);
    }

    /// <inheritdoc />
    public byte[]? RenderToPng(IReadOnlyList<Camera> cameras, int side)
    {
        if (_captureTarget == null || _captureTarget.Width != side)
        {
            _captureTarget?.Dispose();
            _captureTarget = new RenderTarget2D(_device, side, side, false, SurfaceFormat.Color, DepthFormat.None);
        }
        var previous = _device.GetRenderTargets();
        Render(_captureTarget, cameras, capture: true);
        var png = ScreenCapture.EncodePng(_captureTarget);
        _device.SetRenderTargets(previous);
        return png;
    }

    /// <summary>Frees the batches, the white texture and the capture target it made on the device.</summary>
    public void Dispose()
    {
        Context.Dispose();
        _clearBatch.Dispose();
        _white.Dispose();
        _captureTarget?.Dispose();
        _captureTarget = null;
    }

    private void Render(RenderTarget2D target, IReadOnlyList<Camera> cameras, bool capture)
    {
        var released = _scene.Rendering.ReleasedSheets;
        for (var i = 0; i < released.Count; i++)
            Context.Release(released[i]);
        _scene.Rendering.ClearReleasedSheets();
        _device.SetRenderTarget(target);
        _ui.Begin(cameras.Count);
        while (_drawables.Count < cameras.Count)
            _drawables.Add([]);
        _collected.Clear();
        for (var c = 0; c < cameras.Count; c++)
            _collected.Add(false);

        // What covers the whole target replaces every pixel drawn before it: a camera's clear, or an opaque sprite
        // or UI picture over the whole view. The cameras and items before it draw nothing (nor load their sheets),
        // and the target is filled once, with that clear, or black; not at all under an opaque sprite, which writes
        // every pixel without blending. A UI picture blends, and its edge may read the black.
        var start = FindStart(cameras, target, capture, Top(cameras));
        if (start.By != Cover.Sprite)
        {
            _device.Clear(start.By == Cover.Clear ? DrawContext.Premultiplied(cameras[start.Camera].ClearColor) : XnaColor.Black);
            ClearCount++;
        }
        for (var c = start.Camera; c < cameras.Count; c++)
        {
            var camera = cameras[c];
            var view = View(camera, target, capture);
            // The covering camera's clear filled the target, or lies under what covers it.
            if (camera.Clear == CameraClear.SolidColor && !(c == start.Camera && start.By != Cover.Nothing))
                ClearViewport(view.Pixels, camera.ClearColor);

            var drawables = Drawables(c, cameras);
            var items = _ui.Items(c, camera);
            Context.BeginCamera(view);
            for (var i = c == start.Camera ? start.Drawable : 0; i < drawables.Count; i++)
                Renderers.For(drawables[i])?.Draw(drawables[i], Context);
            UI.UIRenderer.Draw(items, c == start.Camera ? start.Item : 0, camera, Context);
            Context.EndCamera();
        }
        // A picture put over the whole screen for a while (the loading cover) fades to show what it hides: its
        // sheets decode meanwhile, so that frame does not wait for them.
        if (start.By == Cover.Picture && !capture)
            Ahead(cameras, target, start);
    }

    // Where drawing starts for the last thing before `below`, counted from the end, that covers the whole target:
    // an opaque picture of the UI, an opaque sprite, or the clear of a camera whose view is the whole target.
    // Without one, at the first camera on a black target.
    private Start FindStart(IReadOnlyList<Camera> cameras, RenderTarget2D target, bool capture, Start below)
    {
        for (var c = Math.Min(below.Camera, cameras.Count - 1); c >= 0; c--)
        {
            var view = View(cameras[c], target, capture);
            if (view.Pixels != target.Bounds)
                continue;
            var drawables = Drawables(c, cameras);
            var items = _ui.Items(c, cameras[c]);
            var item = UI.UIRenderer.Cover(items, c == below.Camera ? below.Item : items.Count, cameras[c], view);
            if (item >= 0)
                return new Start(c, drawables.Count, item, Cover.Picture);
            for (var i = (c == below.Camera ? below.Drawable : drawables.Count) - 1; i >= 0; i--)
                if (SpriteDrawer.HidesView(drawables[i], view))
                    return new Start(c, i, 0, Cover.Sprite);
            if (cameras[c].Clear == CameraClear.SolidColor && !(c == below.Camera && below.By == Cover.Clear))
                return new Start(c, 0, 0, Cover.Clear);
        }
        return new Start(0, 0, 0, Cover.Nothing);
    }

    // Above everything: the search for the first cover starts past the last camera.
    private static Start Top(IReadOnlyList<Camera> cameras) => new(cameras.Count, 0, 0, Cover.Nothing);

    // Asks for the sheets of what `cover` hides and would show without it, down to the next cover beneath.
    private void Ahead(IReadOnlyList<Camera> cameras, RenderTarget2D target, Start cover)
    {
        var from = FindStart(cameras, target, capture: false, cover);
        for (var c = from.Camera; c <= cover.Camera; c++)
        {
            var camera = cameras[c];
            var view = View(camera, target, capture: false);
            var drawables = Drawables(c, cameras);
            var items = _ui.Items(c, camera);
            var drawableEnd = c == cover.Camera ? cover.Drawable : drawables.Count;
            for (var i = c == from.Camera ? from.Drawable : 0; i < drawableEnd; i++)
                if (drawables[i] is SpriteRenderer { Sprite: { } sprite } renderer && SpriteDrawer.Shows(renderer, view))
                    Context.Ahead(sprite);
            UI.UIRenderer.Ahead(items, c == from.Camera ? from.Item : 0, c == cover.Camera ? cover.Item : items.Count, camera, view, Context);
        }
    }

    // What the `index`th camera draws, collected on its first call in a drawing.
    private List<IDrawable> Drawables(int index, IReadOnlyList<Camera> cameras)
    {
        if (!_collected[index])
        {
            _scene.Rendering.CollectDrawables(cameras[index], _drawables[index]);
            _collected[index] = true;
        }
        return _drawables[index];
    }

    private static CameraView View(Camera camera, RenderTarget2D target, bool capture) =>
        capture ? CameraView.InTarget(camera, target.Width, target.Height) : CameraView.OnScreen(camera);

    private void ClearViewport(XnaRectangle pixels, RizurMart.Engine.Rendering.Color color)
    {
        // Opaque replace, like a clear, but confined to the viewport (a device clear would wipe the target).
        _clearBatch.Begin(SpriteSortMode.Immediate, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
        _clearBatch.Draw(_white, pixels, DrawContext.Premultiplied(color));
        _clearBatch.End();
        ClearCount++;
    }

    /// <summary>What covers the whole target where drawing starts.</summary>
    private enum Cover
    {
        /// <summary>Nothing: drawing starts at the first camera, on black.</summary>
        Nothing,

        /// <summary>The camera's clear, which fills the target.</summary>
        Clear,

        /// <summary>An opaque sprite of the camera's drawables.</summary>
        Sprite,

        /// <summary>An opaque picture of the camera's UI.</summary>
        Picture,
    }

    /// <summary>
    /// Where drawing starts: at camera <see cref="Camera"/>, its drawable <see cref="Drawable"/> and its UI item
    /// <see cref="Item"/>, there covered <see cref="By"/>.
    /// </summary>
    private readonly record struct Start(int Camera, int Drawable, int Item, Cover By);
}
