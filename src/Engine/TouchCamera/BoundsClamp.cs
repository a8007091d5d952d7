using System.Numerics;

namespace RizurMart.Engine.TouchCamera;

/// <summary>
/// Clamps that tolerate crossed bounds. A camera whose view is wider than its boundary gets a maximum below its
/// minimum; <see cref="Math.Clamp(float, float, float)"/> throws then, and the game wants the lower bound instead.
/// </summary>
public static class BoundsClamp
{
    /// <summary>Clamps <paramref name="value"/> into [min, max]; when max &lt; min the lower bound wins.</summary>
    public static float Clamp(float value, float min, float max)
    {
        if (value > max) value = max;
        if (value < min) value = min;
        return value;
    }

    /// <summary>Clamps each axis of <paramref name="value"/> by <see cref="Clamp(float, float, float)"/>.</summary>
    public static Vector2 Clamp(Vector2 value, Vector2 min, Vector2 max) =>
        new(Clamp(value.X, min.X, max.X), Clamp(value.Y, min.Y, max.Y));
}
