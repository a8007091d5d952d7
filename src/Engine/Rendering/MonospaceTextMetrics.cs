using System.Numerics;

namespace RizurMart.Engine.Rendering;

/// <summary>
/// Predictable text metrics for headless runs and tests: every character is half the font size wide
/// (CJK characters and other wide ones a full size), lines are 1.25 × size; wrapping follows the UI's own wrap rule.
/// </summary>
public sealed class MonospaceTextMetrics : ITextMetrics
{
    /// <inheritdoc />
    public float LineHeight(int fontSlot, float size) => size * 1.25f;

    private readonly List<UI.TextLine> _lines = [];

    /// <inheritdoc />
    public Vector2 Measure(string text, int fontSlot, float size, float wrapWidth)
    {
        if (string.IsNullOrEmpty(text)) return Vector2.Zero;
        // Wrapping and line breaks follow the one rule the drawn text uses; single lines are summed here.
        if (wrapWidth > 0 || text.Contains('\n'))
            return UI.TextWrap.Layout(text, this, fontSlot, size, wrapWidth, _lines);
        float width = 0;
        foreach (var c in text) width += c >= 0x1100 ? size : size / 2;
        return new Vector2(width, LineHeight(fontSlot, size));
    }
}
