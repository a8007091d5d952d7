using System.Numerics;

namespace RizurMart.Engine.Rendering;

/// <summary>
/// Predictable text metrics for headless runs and tests: every character is half the font size wide
/// (CJK characters and other wide ones a full size), lines are 1.25 × size, wrapping breaks anywhere.
/// </summary>
public sealed class MonospaceTextMetrics : ITextMetrics
{
    /// <inheritdoc />
    public float LineHeight(int fontSlot, float size) => size * 1.25f;

    /// <inheritdoc />
    public Vector2 Measure(string text, int fontSlot, float size, float wrapWidth)
    {
        if (string.IsNullOrEmpty(text)) return Vector2.Zero;
        float widest = 0, line = 0;
        int lines = 1;
        foreach (var c in text)
        {
            if (c == '\n')
            {
                widest = Math.Max(widest, line);
                line = 0;
                lines++;
                continue;
            }
            float advance = c >= 0x1100 ? size : size / 2;
            if (wrapWidth > 0 && line > 0 && line + advance > wrapWidth)
            {
                widest = Math.Max(widest, line);
                line = 0;
                lines++;
            }
            line += advance;
        }
        widest = Math.Max(widest, line);
        return new Vector2(widest, lines * LineHeight(fontSlot, size));
    }
}
