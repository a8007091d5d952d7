using Microsoft.Xna.Framework.Graphics;
using RizurMart.Engine.Desktop.Assets;
using RizurMart.Engine.Desktop.Text;
using RizurMart.Engine.Rendering;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace RizurMart.Engine.Desktop.Rendering;

/// <summary>
/// Draws a scene: each camera in turn clears its viewport (when it clears; the last clear of the whole target
/// is the target's one fill, and the cameras before it are not drawn) and draws what it sees, in the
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
        // A camera whose clear covers the whole target replaces every pixel drawn before it: the cameras before
        // it draw nothing (nor load their sheets), and its clear is the target's only fill. Without one, the
        // target is filled black first.
        var first = LastWholeClear(cameras, target, capture);
        _device.Clear(first >= 0 ? DrawContext.Premultiplied(cameras[first].ClearColor) : XnaColor.Black);
        ClearCount++;
        for (var c = Math.Max(first, 0); c < cameras.Count; c++)
        {
            var camera = cameras[c];
            var view = View(camera, target, capture);
            if (camera.Clear == CameraClear.SolidColor && c != first)
                ClearViewport(view.Pixels, camera.ClearColor);

            _scene.Rendering.CollectDrawables(camera, _drawables);
            Context.BeginCamera(view);
            for (var i = 0; i < _drawables.Count; i++)
                Renderers.For(_drawables[i])?.Draw(_drawables[i], Context);
            _ui.Draw(camera, Context);
            Context.EndCamera();
        }
        _drawables.Clear();
    }

    private static int LastWholeClear(IReadOnlyList<Camera> cameras, RenderTarget2D target, bool capture)
    {
        for (var c = cameras.Count - 1; c >= 0; c--)
            if (cameras[c].Clear == CameraClear.SolidColor && View(cameras[c], target, capture).Pixels == target.Bounds)
                return c;
        return -1;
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
