using System.Numerics;
using RizurMart.Engine.Rendering;

namespace RizurMart.Engine.UI;

/// <summary>
/// A camera's world → logical screen map, taken once per draw-list build: the orthographic projection is affine,
/// so two points fix it and every corner after that is a multiply and an add.
/// </summary>
internal readonly struct ScreenProjection
{
    private readonly Vector2 _origin;
    private readonly Vector2 _scale;

    public ScreenProjection(Camera camera)
    {
        var origin = camera.WorldToScreen(Vector3.Zero);
        var one = camera.WorldToScreen(new Vector3(1f, 1f, 0f));
        _origin = new Vector2(origin.X, origin.Y);
        _scale = new Vector2(one.X, one.Y) - _origin;
    }

    /// <summary>A world rectangle as a screen rectangle (top-left corner, y down).</summary>
    public Rect ToScreen(Rect world)
    {
        float x0 = _origin.X + world.XMin * _scale.X, x1 = _origin.X + world.XMax * _scale.X;
        float y0 = _origin.Y + world.YMax * _scale.Y, y1 = _origin.Y + world.YMin * _scale.Y;
        return new Rect(MathF.Min(x0, x1), MathF.Min(y0, y1), MathF.Abs(x1 - x0), MathF.Abs(y1 - y0));
    }
}
