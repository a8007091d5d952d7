using System.Runtime.CompilerServices;
using RizurMart.Engine.Desktop.Text;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace RizurMart.Engine.Desktop.Rendering;

/// <summary>
/// Draws a <see cref="TextMesh"/>: each line aligned about the object's position per its alignment, the
/// block centred on it vertically. Glyphs are rasterised at the size they appear on screen, so text stays
/// sharp at any camera zoom. Lines come from <see cref="TextWrap"/>, as for measuring; the layout is kept per
/// text mesh and redone only when its text, font or on-screen size changes, so a steady frame allocates
/// nothing here.
/// </summary>
public sealed class TextDrawer : IDrawableRenderer
{
    private readonly ConditionalWeakTable<TextMesh, Layout> _layouts = new();
    private FontLibrary? _fonts;
    private FontTextMetrics? _metrics;

    /// <inheritdoc />
    public void Draw(IDrawable drawable, DrawContext context)
    {
        var mesh = (TextMesh)drawable;
        var transform = mesh.Transform;
        var view = context.View;
        var pixelSize = (int)MathF.Round(mesh.Size * MathF.Abs(transform.LossyScale.Y) * view.Scale.Y / Sprite.PixelsPerUnit);
        if (pixelSize < 1)
            return;

        var font = context.Fonts.Font(mesh.FontSlot, pixelSize);
        var layout = _layouts.GetOrCreateValue(mesh);
        if (!ReferenceEquals(layout.Text, mesh.Text) || layout.Slot != mesh.FontSlot || layout.PixelSize != pixelSize)
        {
            if (!ReferenceEquals(_fonts, context.Fonts))
            {
                _fonts = context.Fonts;
                _metrics = new FontTextMetrics(_fonts);
            }
            TextWrap.Layout(mesh.Text, _metrics!, mesh.FontSlot, pixelSize, 0, layout.Lines);
            layout.Texts.Clear();
            foreach (var line in layout.Lines)
                layout.Texts.Add(ThaiMarks.Stack(BidiLine.VisualLine(mesh.Text, line.Start, line.Length)));
            layout.Text = mesh.Text;
            layout.Slot = mesh.FontSlot;
            layout.PixelSize = pixelSize;
        }

        var position = view.WorldToPixel(transform.Position);
        var at = new XnaVector2(position.X, position.Y);
        var color = DrawContext.Premultiplied(mesh.Color);
        var rotation = -transform.Rotation * MathF.PI / 180f;
        var lineHeight = font.LineHeight;
        var top = layout.Lines.Count * lineHeight / 2f;
        for (var i = 0; i < layout.Lines.Count; i++)
        {
            var width = layout.Lines[i].Width;
            var originX = mesh.Alignment switch
            {
                TextAlignment.Left => 0f,
                TextAlignment.Right => width,
                _ => width / 2f,
            };
            font.DrawText(context.Batch, layout.Texts[i], at, color, rotation, new XnaVector2(originX, top - i * lineHeight));
        }
    }

    private sealed class Layout
    {
        public string? Text;
        public int Slot;
        public int PixelSize;
        public readonly List<TextLine> Lines = [];
        public readonly List<string> Texts = [];
    }
}
