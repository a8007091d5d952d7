using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using RizurMart.Engine.Rendering;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace RizurMart.Engine.Desktop.Rendering;

/// <summary>
/// Draws a <see cref="SpriteRenderer"/>: its sprite's rectangle of the atlas texture with the pivot on the
/// object's world position, at the world scale and rotation, tinted by its colour. Flips mirror about the
/// pivot; a negative scale flips as well. A sprite wholly clear or wholly off the camera's view is skipped; an
/// opaque sprite at full alpha is drawn without blending, and one over the whole view hides what is beneath it;
/// one whose texels land one on each pixel samples the nearest texel.
/// </summary>
public sealed class SpriteDrawer : IDrawableRenderer
{
    /// <inheritdoc />
    public void Draw(IDrawable drawable, DrawContext context)
    {
        var renderer = (SpriteRenderer)drawable;
        var sprite = renderer.Sprite!;
        var rect = sprite.Rect;
        var at = new Placement(renderer, context.View);
        if (!Shows(renderer, at, context.View))
            return;
        var onTexels = TexelGrid.Aligned(at.Position + at.Min, at.Position + at.Max, new Vector2(rect.Width, rect.Height), at.Radians);
        var batch = context.For(IsSolid(renderer), onTexels);
        batch.Draw(
            context.Texture(sprite),
            new XnaVector2(at.Position.X, at.Position.Y),
            new XnaRectangle(rect.X, rect.Y, rect.Width, rect.Height),
            DrawContext.Premultiplied(renderer.Color),
            at.Radians,
            new XnaVector2(at.Origin.X, at.Origin.Y),
            new XnaVector2(at.PixelScale.X, at.PixelScale.Y),
            at.Effects,
            0f);
    }

    /// <summary>Whether <paramref name="renderer"/> draws a pixel into <paramref name="view"/>.</summary>
    public static bool Shows(SpriteRenderer renderer, CameraView view) => Shows(renderer, new Placement(renderer, view), view);

    // A clear sprite, or one off the view (a screen not open), draws nothing: its sheet need not load.
    private static bool Shows(SpriteRenderer renderer, in Placement at, CameraView view) =>
        renderer.Color.A > 0 && !ViewCulling.Misses(view.Pixels, at.Position, at.Min, at.Max, at.Radians);

    /// <summary>
    /// Whether <paramref name="drawable"/> is an opaque sprite at full alpha, unturned, over every pixel of
    /// <paramref name="view"/>: nothing drawn into the view before it can show.
    /// </summary>
    public static bool HidesView(IDrawable drawable, CameraView view)
    {
        if (drawable is not SpriteRenderer { Sprite: not null } renderer || !IsSolid(renderer))
            return false;
        var at = new Placement(renderer, view);
        if (at.Radians != 0)
            return false;
        // A pixel is drawn when the quad holds its centre.
        var pixels = view.Pixels;
        return at.Position.X + at.Min.X <= pixels.Left + 0.5f && at.Position.X + at.Max.X >= pixels.Right - 0.5f
            && at.Position.Y + at.Min.Y <= pixels.Top + 0.5f && at.Position.Y + at.Max.Y >= pixels.Bottom - 0.5f;
    }

    private static bool IsSolid(SpriteRenderer renderer) => renderer.Opaque && renderer.Color.A >= 1;

    /// <summary>Where a sprite lands in the target: its pivot, the quad's corners from it, the turn and the flips.</summary>
    private readonly struct Placement
    {
        public Placement(SpriteRenderer renderer, CameraView view)
        {
            var transform = renderer.Transform;
            var scale = transform.LossyScale;
            var rect = renderer.Sprite!.Rect;
            var pivot = renderer.Sprite.Pivot;

            var flipX = renderer.FlipX ^ (scale.X < 0);
            var flipY = renderer.FlipY ^ (scale.Y < 0);
            Effects = (flipX ? SpriteEffects.FlipHorizontally : SpriteEffects.None)
                      | (flipY ? SpriteEffects.FlipVertically : SpriteEffects.None);

            // The batch keeps the origin in the unflipped rectangle; mirror it so the flip turns about the pivot.
            var originX = pivot.X * rect.Width;
            var originY = (1 - pivot.Y) * rect.Height;
            if (flipX)
                originX = rect.Width - originX;
            if (flipY)
                originY = rect.Height - originY;
            Origin = new Vector2(originX, originY);

            Position = view.WorldToPixel(transform.Position);
            Radians = -transform.Rotation * MathF.PI / 180f;
            PixelScale = new Vector2(MathF.Abs(scale.X) * view.Scale.X, MathF.Abs(scale.Y) * view.Scale.Y) / Sprite.PixelsPerUnit;
            Min = -Origin * PixelScale;
            Max = (new Vector2(rect.Width, rect.Height) - Origin) * PixelScale;
        }

        public Vector2 Position { get; }
        public Vector2 Origin { get; }
        public Vector2 PixelScale { get; }
        public Vector2 Min { get; }
        public Vector2 Max { get; }
        public float Radians { get; }
        public SpriteEffects Effects { get; }
    }
}
