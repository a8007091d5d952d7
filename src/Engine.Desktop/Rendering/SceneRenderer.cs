using Microsoft.Xna.Framework.Graphics;
using RizurMart.Engine.Desktop.Assets;
using RizurMart.Engine.Desktop.Text;
using RizurMart.Engine.Rendering;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace RizurMart.Engine.Desktop.Rendering;

/// <summary>
/// Draws a scene: each camera in turn clears its viewport (when it clears; the last clear of the whole target,
/// or opaque sprite over all of it, starts the drawing, and nothing before it is drawn) and draws what it sees, in the
/// engine's draw order, through the renderer registered for each kind of drawable, then, for a UI camera, the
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
    private readonly List<IDrawable> _drawables = [];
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
        _device.SetRenderTarget(target);
        // What covers the whole target replaces every pixel drawn before it: a camera's clear, or an opaque sprite
        // over the whole view. The cameras and drawables before it draw nothing (nor load their sheets), and the
        // target is filled once, with that clear, or black.
        var (first, from) = Cover(cameras, target, capture);
        var cleared = first >= 0 && from < 0;
        _device.Clear(cleared ? DrawContext.Premultiplied(cameras[first].ClearColor) : XnaColor.Black);
        ClearCount++;
        for (var c = Math.Max(first, 0); c < cameras.Count; c++)
        {
            var camera = cameras[c];
            var view = View(camera, target, capture);
            if (camera.Clear == CameraClear.SolidColor && c != first)
                ClearViewport(view.Pixels, camera.ClearColor);

            // The covering camera's drawables were collected by the search for the cover.
            if (c != first)
                _scene.Rendering.CollectDrawables(camera, _drawables);
            Context.BeginCamera(view);
            for (var i = c == first ? Math.Max(from, 0) : 0; i < _drawables.Count; i++)
                Renderers.For(_drawables[i])?.Draw(_drawables[i], Context);
            _ui.Draw(camera, Context);
            Context.EndCamera();
        }
        _drawables.Clear();
    }

    // The last camera, counted from the end, whose view is the whole target and that covers it, with the index of
    // its drawable that does, or -1 where its clear does; (-1, -1) when nothing covers it. The covering camera's
    // drawables are left in the list.
    private (int Camera, int Drawable) Cover(IReadOnlyList<Camera> cameras, RenderTarget2D target, bool capture)
    {
        for (var c = cameras.Count - 1; c >= 0; c--)
        {
            var view = View(cameras[c], target, capture);
            if (view.Pixels != target.Bounds)
                continue;
            _scene.Rendering.CollectDrawables(cameras[c], _drawables);
            for (var i = _drawables.Count - 1; i >= 0; i--)
                if (SpriteDrawer.HidesView(_drawables[i], view))
                    return (c, i);
            if (cameras[c].Clear == CameraClear.SolidColor)
                return (c, -1);
        }
        return (-1, -1);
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
}
