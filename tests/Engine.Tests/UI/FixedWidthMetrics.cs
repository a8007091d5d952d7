using System.Numerics;
using RizurMart.Engine.Rendering;

namespace RizurMart.Engine.Tests.UI;

/// <summary>Text metrics for tests: every character is half the font size wide, a line is the font size high.</summary>
public sealed class FixedWidthMetrics : ITextMetrics
{
    public Vector2 Measure(string text, int fontSlot, float size, float wrapWidth) =>
        new(text.Length * size / 2f, size);

    public float LineHeight(int fontSlot, float size) => size;
}
