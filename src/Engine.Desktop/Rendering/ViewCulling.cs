using System.Numerics;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace RizurMart.Engine.Desktop.Rendering;

/// <summary>
/// Whether a quad lands wholly outside the pixels a batch may touch. Screens the player has not opened stand
/// beside the field, off the cameras' views, and a sprite there must not cost its sheet's load or a draw call;
/// the batch is cut to the camera's viewport anyway, so skipping such a quad changes no pixel.
/// </summary>
public static class ViewCulling
{
    // Linear sampling may spread a quad's edge into the next pixel.
    private const float Margin = 1f;

    /// <summary>
    /// True when the quad whose corners lie <paramref name="min"/> to <paramref name="max"/> from
    /// <paramref name="pivot"/> (target pixels, before the turn), turned by <paramref name="radians"/> about the
    /// pivot, touches no pixel of <paramref name="pixels"/>.
    /// </summary>
    public static bool Misses(XnaRectangle pixels, Vector2 pivot, Vector2 min, Vector2 max, float radians)
    {
        float left, top, right, bottom;
        if (radians == 0)
        {
            left = pivot.X + min.X;
            right = pivot.X + max.X;
            top = pivot.Y + min.Y;
            bottom = pivot.Y + max.Y;
        }
        else
        {
            var (sin, cos) = MathF.SinCos(radians);
            // The turned box's extent along each axis, from the two corner offsets' projections.
            float x1 = min.X * cos, x2 = max.X * cos, y1 = min.Y * sin, y2 = max.Y * sin;
            left = pivot.X + MathF.Min(x1, x2) - MathF.Max(y1, y2);
            right = pivot.X + MathF.Max(x1, x2) - MathF.Min(y1, y2);
            float u1 = min.X * sin, u2 = max.X * sin, v1 = min.Y * cos, v2 = max.Y * cos;
            top = pivot.Y + MathF.Min(u1, u2) + MathF.Min(v1, v2);
            bottom = pivot.Y + MathF.Max(u1, u2) + MathF.Max(v1, v2);
        }
        return right < pixels.Left - Margin || left > pixels.Right + Margin
            || bottom < pixels.Top - Margin || top > pixels.Bottom + Margin;
    }
}
