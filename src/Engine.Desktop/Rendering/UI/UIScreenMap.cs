using System.Numerics;
using RizurMart.Engine.Rendering;

namespace RizurMart.Engine.Desktop.Rendering.UI;

/// <summary>
/// Logical screen pixels (where the UI lays itself out) to the pixels of the target being drawn. On the
/// logical screen it is the identity; in a capture target the UI camera keeps its height, as the camera view
/// does, so the map is a uniform scale and an offset. Both sides are affine, so two points fix it.
/// </summary>
internal readonly struct UIScreenMap
{
    private readonly Vector2 _origin;

    /// <summary>The map of the UI <paramref name="camera"/> drawn through <paramref name="view"/>.</summary>
    public UIScreenMap(Camera camera, CameraView view)
    {
        _origin = view.WorldToPixel(camera.ScreenToWorld(Vector2.Zero));
        Scale = view.WorldToPixel(camera.ScreenToWorld(Vector2.One)) - _origin;
    }

    /// <summary>Target pixels per logical pixel, horizontally and vertically.</summary>
    public Vector2 Scale { get; }

    /// <summary>A logical screen point in target pixels.</summary>
    public Vector2 Point(float x, float y) => _origin + new Vector2(x, y) * Scale;
}
