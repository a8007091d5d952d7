using System.Numerics;

namespace RizurMart.Engine.Rendering;

/// <summary>
/// Measures text without a graphics device, so layout runs headless. The desktop host supplies one backed
/// by its fonts.
/// </summary>
public interface ITextMetrics
{
    /// <summary>
    /// Size in pixels of <paramref name="text"/> in font <paramref name="fontSlot"/> at <paramref name="size"/>,
    /// wrapped at <paramref name="wrapWidth"/> pixels (0 or less = no wrapping).
    /// </summary>
    Vector2 Measure(string text, int fontSlot, float size, float wrapWidth);

    /// <summary>Height of one line in pixels.</summary>
    float LineHeight(int fontSlot, float size);
}
