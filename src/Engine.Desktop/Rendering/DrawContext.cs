using Microsoft.Xna.Framework.Graphics;
using RizurMart.Engine.Desktop.Assets;
using RizurMart.Engine.Desktop.Text;
using RizurMart.Engine.Rendering;
using Color = RizurMart.Engine.Rendering.Color;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace RizurMart.Engine.Desktop.Rendering;

/// <summary>
/// What a drawable renderer draws with: the sprite batch of the current camera, the camera's view, and
/// the host's textures and fonts. One batch runs per camera, always clipped to the camera's viewport; a
/// renderer that needs a narrower clip (a scrolling panel) calls <see cref="SetClip"/>, and the batch is
/// split only where the clip actually changes. A picture with no see-through pixel draws through
/// <see cref="OpaqueBatch"/>, which replaces the pixels beneath without blending (the software renderer fills
/// such a quad far faster), and one whose texels land one on each pixel (<see cref="TexelGrid"/>) through
/// <see cref="For"/> reads its nearest texel, which is also far faster; the batch is split only where the
/// blending or the sampling changes.
/// </summary>
public sealed class DrawContext : IDisposable
{
    private static readonly RasterizerState Clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    private readonly GraphicsDevice _device;
    private readonly TextureCache _textures;
    private readonly AtlasSpriteSource _sprites;
    private readonly SpriteBatch _batch;
    private bool _inBatch;
    private bool _opaque;
    private bool _nearest;
    private XnaRectangle _scissor;

    internal DrawContext(GraphicsDevice device, TextureCache textures, AtlasSpriteSource sprites, FontLibrary fonts)
    {
        _device = device;
        _textures = textures;
        _sprites = sprites;
        Fonts = fonts;
        _batch = new SpriteBatch(device);
    }

    /// <summary>The batch to draw into, in target pixels, blending; begun and ended by the scene renderer.</summary>
    public SpriteBatch Batch => For(solid: false, onTexels: false);

    /// <summary>
    /// The batch for a picture whose every pixel is solid, drawn at full alpha: what it draws replaces the target's
    /// pixels as a blended draw of it would, without reading them.
    /// </summary>
    public SpriteBatch OpaqueBatch => For(solid: true, onTexels: false);

    /// <summary>
    /// The batch for a picture drawn <paramref name="solid"/> (as <see cref="OpaqueBatch"/>) or blending, and, when
    /// its texels land one on each pixel (<paramref name="onTexels"/>), sampling the nearest texel, which gives the
    /// pixels linear filtering would.
    /// </summary>
    public SpriteBatch For(bool solid, bool onTexels)
    {
        if (_inBatch && (solid != _opaque || onTexels != _nearest))
        {
            End();
            _opaque = solid;
            _nearest = onTexels;
            Begin(_scissor);
        }
        return _batch;
    }

    /// <summary>The current camera's view.</summary>
    public CameraView View { get; private set; }

    /// <summary>The font slots.</summary>
    public FontLibrary Fonts { get; }

    /// <summary>The current clip in target pixels, or null for the camera's whole viewport.</summary>
    public XnaRectangle? Clip { get; private set; }

    /// <summary>Number of batches begun since the counter was last reset, for tests of batching.</summary>
    public int BatchCount { get; set; }

    /// <summary>
    /// The texture of <paramref name="sprite"/>'s atlas, loaded on first use: within a camera's batch its pixels
    /// arrive by the time the batch draws, outside one at once.
    /// </summary>
    public Texture2D Texture(Sprite sprite)
    {
        var texture = _textures.Get(_sprites.ImagePath(sprite.Atlas));
        if (!_inBatch)
            _textures.Complete();
        return texture;
    }

    /// <summary>Asks for the sheet of <paramref name="sprite"/>, not drawn now, to be decoded ahead of the frame that draws it.</summary>
    public void Ahead(Sprite sprite) => _textures.Ahead(_sprites.ImagePath(sprite.Atlas));

    /// <summary>Frees the sheet of <paramref name="atlas"/>, no longer shown.</summary>
    internal void Release(string atlas) => _textures.Release(_sprites.ImagePath(atlas));

    /// <summary>Restricts drawing to <paramref name="clip"/> (target pixels, within the camera's viewport); null lifts it.</summary>
    public void SetClip(XnaRectangle? clip)
    {
        if (clip == Clip)
            return;
        Clip = clip;
        var scissor = clip is { } c ? XnaRectangle.Intersect(c, View.Pixels) : View.Pixels;
        if (scissor == _scissor)
            return;
        End();
        Begin(scissor);
    }

    /// <summary>Frees the batch.</summary>
    public void Dispose() => _batch.Dispose();

    /// <summary>An engine colour as the premultiplied colour the batch blends with.</summary>
    public static XnaColor Premultiplied(Color color)
    {
        var a = Math.Clamp(color.A, 0, 1);
        return new XnaColor(Math.Clamp(color.R, 0, 1) * a, Math.Clamp(color.G, 0, 1) * a, Math.Clamp(color.B, 0, 1) * a, a);
    }

    internal void BeginCamera(CameraView view)
    {
        View = view;
        Clip = null;
        _opaque = false;
        _nearest = false;
        Begin(view.Pixels);
    }

    internal void EndCamera() => End();

    private void Begin(XnaRectangle scissor)
    {
        _scissor = scissor;
        _device.ScissorRectangle = scissor;
        _batch.Begin(SpriteSortMode.Deferred, _opaque ? BlendState.Opaque : BlendState.AlphaBlend,
            _nearest ? SamplerState.PointClamp : SamplerState.LinearClamp, DepthStencilState.None, Clipped);
        _inBatch = true;
        BatchCount++;
    }

    private void End()
    {
        if (!_inBatch)
            return;
        // The batch draws at its end: the sheets it was handed for the first time are filled now.
        _textures.Complete();
        _batch.End();
        _inBatch = false;
    }

}
