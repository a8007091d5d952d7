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
/// opaque sprite at full alpha is drawn without blending.
/// </summary>
public sealed class SpriteDrawer : IDrawableRenderer
{
    /// <inheritdoc />
    public void Draw(IDrawable drawable, DrawContext context)
    {
        var renderer = (SpriteRenderer)drawable;
        var sprite = renderer.Sprite!;
        var transform = renderer.Transform;
        var view = context.View;
        var scale = transform.LossyScale;
        var rect = sprite.Rect;

        var flipX = renderer.FlipX ^ (scale.X < 0);
        var flipY = renderer.FlipY ^ (scale.Y < 0);
        var effects = (flipX ? SpriteEffects.FlipHorizontally : SpriteEffects.None)
                      | (flipY ? SpriteEffects.FlipVertically : SpriteEffects.None);

        // The batch keeps the origin in the unflipped rectangle; mirror it so the flip turns about the pivot.
        var originX = sprite.Pivot.X * rect.Width;
        var originY = (1 - sprite.Pivot.Y) * rect.Height;
        if (flipX)
            originX = rect.Width - originX;
        if (flipY)
            originY = rect.Height - originY;

        var position = view.WorldToPixel(transform.Position);
        var radians = -transform.Rotation * MathF.PI / 180f;
        var pixelScale = new Vector2(MathF.Abs(scale.X) * view.Scale.X, MathF.Abs(scale.Y) * view.Scale.Y) / Sprite.PixelsPerUnit;
        // A clear sprite, or one off the view (a screen not open), draws nothing: its sheet need not load.
        if (renderer.Color.A <= 0 || ViewCulling.Misses(view.Pixels, position,
                new Vector2(-originX, -originY) * pixelScale, new Vector2(rect.Width - originX, rect.Height - originY) * pixelScale, radians))
            return;
        var batch = renderer.Opaque && renderer.Color.A >= 1 ? context.OpaqueBatch : context.Batch;
        batch.Draw(
            context.Texture(sprite),
            new XnaVector2(position.X, position.Y),
            new XnaRectangle(rect.X, rect.Y, rect.Width, rect.Height),
            DrawContext.Premultiplied(renderer.Color),
            radians,
            new XnaVector2(originX, originY),
            new XnaVector2(pixelScale.X, pixelScale.Y),
            effects,
            0f);
    }
}
