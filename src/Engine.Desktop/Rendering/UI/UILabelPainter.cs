using System.Numerics;
using RizurMart.Engine.UI;
using Color = RizurMart.Engine.Rendering.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace RizurMart.Engine.Desktop.Rendering.UI;

/// <summary>
/// Draws a label's coloured segments where the label laid them out, each tag colour multiplied by the
/// item's colour and alpha. Glyphs are rasterised at the whole pixel size nearest to the size on screen and
/// scaled by the remainder, so a label being scaled by a tween does not make a glyph cache for every frame's
/// size while its segments still land where they were measured.
/// </summary>
internal static class UILabelPainter
{
    /// <summary>Draws the segments of the label of <paramref name="item"/>.</summary>
    public static void Draw(in UIDrawItem item, in UIItemFrame frame, DrawContext context)
    {
        var label = item.Label!;
        var units = frame.Units.X;
        var pixels = label.FontSize * units;
        if (pixels < 0.5f)
            return;
        var whole = MathF.Round(pixels);
        var font = context.Fonts.Font(label.FontSlot, whole);
        var scale = pixels / whole;
        var tint = item.Color;
        var segments = label.Segments;
        for (var i = 0; i < segments.Count; i++)
        {
            var segment = segments[i];
            var at = frame.TopLeft + segment.Offset * units;
            var origin = (frame.Pivot - at) / scale;
            var c = segment.Color;
            var color = DrawContext.Premultiplied(new Color(c.R * tint.R, c.G * tint.G, c.B * tint.B, c.A * tint.A));
            font.DrawText(context.Batch, segment.Text, new XnaVector2(frame.Pivot.X, frame.Pivot.Y), color, frame.Radians,
                new XnaVector2(origin.X, origin.Y), new XnaVector2(scale, scale));
        }
    }
}
