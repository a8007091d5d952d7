using RizurMart.Engine.Desktop.Rendering;
using RizurMart.Engine.Rendering;

namespace RizurMart.Engine.Desktop.Tests.Support;

/// <summary>Draws a <see cref="ClipProbe"/> as a registered extension renderer would: set the clip, then draw.</summary>
public sealed class ClipProbeDrawer(Sprite solid) : IDrawableRenderer
{
    /// <inheritdoc />
    public void Draw(IDrawable drawable, DrawContext context)
    {
        var probe = (ClipProbe)drawable;
        context.SetClip(probe.Clip);
        var rect = solid.Rect;
        context.Batch.Draw(context.Texture(solid), context.View.Pixels,
            new Microsoft.Xna.Framework.Rectangle(rect.X, rect.Y, rect.Width, rect.Height), DrawContext.Premultiplied(probe.Color));
    }
}
