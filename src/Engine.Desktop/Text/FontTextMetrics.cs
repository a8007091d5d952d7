using System.Numerics;
using RizurMart.Engine.Rendering;

namespace RizurMart.Engine.Desktop.Text;

/// <summary>
/// Text measurement from the font slots' own glyph metrics: works before any window or graphics device
/// exists, so the UI can lay out headless, and agrees with what the host draws because both wrap through
/// <see cref="TextLayout"/>. Sizes are font pixel sizes, where one line is that many pixels tall.
/// </summary>
public sealed class FontTextMetrics : ITextMetrics
{
    private readonly FontLibrary _fonts;
    private readonly TextLayout _layout = new();
    private readonly List<string> _lines = [];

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
        var font = _fonts.Font(fontSlot, size);
        _layout.Wrap(font, text, wrapWidth, _lines);
        var (width, height) = TextLayout.Size(font, _lines);
        return new Vector2(width, height);
    }

    /// <inheritdoc />
    public float LineHeight(int fontSlot, float size) => _fonts.Font(fontSlot, size).LineHeight;
}
