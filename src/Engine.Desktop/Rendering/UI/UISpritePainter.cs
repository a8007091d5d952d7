using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace RizurMart.Engine.Desktop.Rendering.UI;

/// <summary>
/// Draws a sprite widget's sprite over its rectangle: stretched whole, nine-sliced, or filled. Slice borders
/// keep their size in UI units (one sprite pixel per unit at the widget's scale) and shrink together when the
/// rectangle is narrower than the two borders. A fill shows the sprite from its start edge up to the amount;
/// the shown edge lands exactly there, while the texture it shows is cut at whole texture pixels (never
/// none), which is at most half a texel off.
/// </summary>
internal static class UISpritePainter
{
    /// <summary>Draws the sprite of <paramref name="item"/> by its sprite type.</summary>
    public static void Draw(in UIDrawItem item, in UIItemFrame frame, DrawContext context)
    {
        var sprite = item.Sprite!;
        var texture = context.Texture(sprite);
        var color = DrawContext.Premultiplied(item.Color);
        switch (item.SpriteType)
        {
            case UISpriteType.Sliced when sprite.Border.IsSliced:
                Sliced(sprite, frame, context, texture, color);
                break;
            case UISpriteType.Filled:
                Filled(sprite, item.Fill, frame, context, texture, color);
                break;
            default:
                frame.Piece(context, texture, Source(sprite.Rect), Vector2.Zero, frame.Size, color);
                break;
        }
    }

    private static void Sliced(Sprite sprite, in UIItemFrame frame, DrawContext context, Texture2D texture, XnaColor color)
    {
        var border = sprite.Border;
        var rect = sprite.Rect;
        var size = frame.Size;
        float left = border.Left * frame.Units.X, right = border.Right * frame.Units.X;
        float top = border.Top * frame.Units.Y, bottom = border.Bottom * frame.Units.Y;
        Shrink(ref left, ref right, size.X);
        Shrink(ref top, ref bottom, size.Y);

        Span<float> x = [0, left, size.X - right, size.X];
        Span<float> y = [0, top, size.Y - bottom, size.Y];
        Span<int> u = [0, border.Left, rect.Width - border.Right, rect.Width];
        Span<int> v = [0, border.Top, rect.Height - border.Bottom, rect.Height];
        for (var row = 0; row < 3; row++)
            for (var column = 0; column < 3; column++)
            {
                var source = new XnaRectangle(rect.X + u[column], rect.Y + v[row], u[column + 1] - u[column], v[row + 1] - v[row]);
                frame.Piece(context, texture, source, new Vector2(x[column], y[row]),
                    new Vector2(x[column + 1] - x[column], y[row + 1] - y[row]), color);
            }
    }

    private static void Shrink(ref float first, ref float second, float room)
    {
        var both = first + second;
        if (both <= room || both <= 0)
            return;
        first *= room / both;
        second *= room / both;
    }

    private static void Filled(Sprite sprite, UIFill fill, in UIItemFrame frame, DrawContext context, Texture2D texture, XnaColor color)
    {
        var amount = Math.Clamp(fill.Amount, 0f, 1f);
        if (amount <= 0)
            return;
        var rect = sprite.Rect;
        var size = frame.Size;
        if (fill.Direction == UIFillDirection.Horizontal)
        {
            var shown = Shown(rect.Width, amount);
            var width = size.X * amount;
            // Grows from the left, or from the right when inverted.
            var source = new XnaRectangle(fill.Invert ? rect.X + rect.Width - shown : rect.X, rect.Y, shown, rect.Height);
            frame.Piece(context, texture, source, new Vector2(fill.Invert ? size.X - width : 0, 0), new Vector2(width, size.Y), color);
        }
        else
        {
            var shown = Shown(rect.Height, amount);
            var height = size.Y * amount;
            // Grows from the bottom, or from the top when inverted; texture rows run down.
            var source = new XnaRectangle(rect.X, fill.Invert ? rect.Y : rect.Y + rect.Height - shown, rect.Width, shown);
            frame.Piece(context, texture, source, new Vector2(0, fill.Invert ? 0 : size.Y - height), new Vector2(size.X, height), color);
        }
    }

    private static int Shown(int pixels, float amount) => Math.Clamp((int)MathF.Round(pixels * amount), 1, pixels);

    private static XnaRectangle Source(PixelRect rect) => new(rect.X, rect.Y, rect.Width, rect.Height);
}
