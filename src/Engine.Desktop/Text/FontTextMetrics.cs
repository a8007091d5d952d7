using System.Numerics;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;

namespace RizurMart.Engine.Desktop.Text;

/// <summary>
/// Text measurement from the font slots' own glyph metrics: works before any window or graphics device
/// exists, so the UI can lay out headless, and agrees with what the host draws because both wrap through
/// <see cref="TextWrap"/>. Sizes are font pixel sizes, where one line is that many pixels tall.
/// </summary>
public sealed class FontTextMetrics : ITextMetrics
{
    private readonly FontLibrary _fonts;
    private readonly List<TextLine> _lines = [];

    /// <summary>Measures with the faces of <paramref name="fonts"/>.</summary>
    public FontTextMetrics(FontLibrary fonts)
    {
        _fonts = fonts;
    }

    /// <inheritdoc />
    public Vector2 Measure(string text, int fontSlot, float size, float wrapWidth)
    {
        if (string.IsNullOrEmpty(text))
            return Vector2.Zero;
        // The wrapper measures single lines through here, so those are answered by the font alone.
        if (wrapWidth <= 0 && !text.Contains('\n'))
        {
            var font = _fonts.Font(fontSlot, size);
            return new Vector2(font.MeasureString(text).X, font.LineHeight);
        }
        return TextWrap.Layout(text, this, fontSlot, size, wrapWidth, _lines);
    }

    /// <inheritdoc />
    public float LineHeight(int fontSlot, float size) => _fonts.Font(fontSlot, size).LineHeight;
}
