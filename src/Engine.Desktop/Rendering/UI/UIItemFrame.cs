using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using RizurMart.Engine.UI;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace RizurMart.Engine.Desktop.Rendering.UI;

/// <summary>
/// Where one draw item lands in the target: its unrotated rectangle, the pivot it turns about and the turn.
/// Every piece of the item (a slice, a fill, a run of text) is placed inside the unrotated rectangle and then
/// turned about the item's pivot, so a rotated nine-slice or label stays in one piece.
/// </summary>
internal readonly struct UIItemFrame
{
    /// <summary>Places <paramref name="item"/> in the target through <paramref name="map"/>.</summary>
    public UIItemFrame(in UIDrawItem item, in UIScreenMap map)
    {
        var rect = item.ScreenRect;
        TopLeft = map.Point(rect.X, rect.Y);
        Size = new Vector2(rect.Width, rect.Height) * map.Scale;
        var widget = item.Widget;
        // The pivot is measured from the left and the bottom; the target runs down.
        Pivot = TopLeft + new Vector2(widget.Pivot.X * Size.X, (1 - widget.Pivot.Y) * Size.Y);
        // Counter-clockwise on screen is a negative turn for the batch, whose y axis points down.
        Radians = -item.Rotation * MathF.PI / 180f;
        Units = new Vector2(widget.Width > 0 ? Size.X / widget.Width : 0, widget.Height > 0 ? Size.Y / widget.Height : 0);
    }

    /// <summary>Top-left corner of the unrotated rectangle, target pixels.</summary>
    public Vector2 TopLeft { get; }

    /// <summary>Size of the rectangle, target pixels.</summary>
    public Vector2 Size { get; }

    /// <summary>The point the item turns about, target pixels.</summary>
    public Vector2 Pivot { get; }

    /// <summary>The turn for the sprite batch.</summary>
    public float Radians { get; }

    /// <summary>Target pixels per UI unit of the widget (its own scale and the target's).</summary>
    public Vector2 Units { get; }

    /// <summary>
    /// Draws <paramref name="source"/> of <paramref name="texture"/> over the piece at <paramref name="offset"/> (from
    /// the top-left) of <paramref name="size"/>, blending, and sampling the nearest texel where its texels land one
    /// on each pixel.
    /// </summary>
    public void Piece(DrawContext context, Texture2D texture, XnaRectangle source, Vector2 offset, Vector2 size, XnaColor color)
    {
        if (source.Width <= 0 || source.Height <= 0 || size.X <= 0 || size.Y <= 0)
            return;
        var texels = new Vector2(source.Width, source.Height);
        var batch = context.For(solid: false, TexelGrid.Aligned(TopLeft + offset, TopLeft + offset + size, texels, Radians));
        var scale = size / texels;
        // The batch turns about the origin, given in source pixels: put it on the item's pivot.
        var origin = (Pivot - TopLeft - offset) / scale;
        batch.Draw(texture, new XnaVector2(Pivot.X, Pivot.Y), source, color, Radians,
            new XnaVector2(origin.X, origin.Y), new XnaVector2(scale.X, scale.Y), SpriteEffects.None, 0f);
    }
}
