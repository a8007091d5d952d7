using System.Numerics;

namespace RizurMart.Engine.Desktop.Rendering;

/// <summary>
/// Whether a quad lays its texels one on each pixel: unturned, as many pixels as texels on each axis, its edges on
/// pixel edges. Every pixel centre then falls on a texel centre, where linear filtering reads that texel alone, so
/// the nearest texel gives the same pixel; the software renderer fills such a quad far faster. The field's
/// scenery and most of its walkers stand so.
/// </summary>
public static class TexelGrid
{
    // How far an edge may lie off a pixel edge: the camera's scale is one within a float's rounding, and a
    // texel this far off its pixel centre gives a neighbour too little weight to change an 8-bit channel.
    private const float Slack = 1e-3f;

    /// <summary>
    /// True when the quad from <paramref name="topLeft"/> to <paramref name="bottomRight"/> (target pixels,
    /// before the turn), turned by <paramref name="radians"/>, shows a source of <paramref name="texels"/>
    /// one texel on each pixel.
    /// </summary>
    public static bool Aligned(Vector2 topLeft, Vector2 bottomRight, Vector2 texels, float radians) =>
        radians == 0 && Axis(topLeft.X, bottomRight.X, texels.X) && Axis(topLeft.Y, bottomRight.Y, texels.Y);

    private static bool Axis(float from, float to, float texels)
    {
        var start = MathF.Round(from);
        var end = MathF.Round(to);
        return MathF.Abs(from - start) <= Slack && MathF.Abs(to - end) <= Slack && end - start == texels;
    }
}
