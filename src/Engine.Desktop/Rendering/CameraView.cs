using System.Numerics;
using RizurMart.Engine.Rendering;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace RizurMart.Engine.Desktop.Rendering;

/// <summary>
/// Where one camera draws inside a render target and how world units map to its pixels (y flipped: world y
/// is up, target pixels run down). On the logical screen it agrees with <see cref="Camera.WorldToScreen"/>;
/// in a capture target of another shape the camera keeps its height and takes the target's aspect, as a
/// camera drawing into a texture does, so nothing is stretched.
/// </summary>
public readonly struct CameraView
{
    private readonly Vector2 _eye;
    private readonly Vector2 _centre;

    /// <summary>A view of a camera at <paramref name="eye"/> into a <paramref name="targetWidth"/> × <paramref name="targetHeight"/> target.</summary>
    public CameraView(Vector2 eye, float orthographicSize, float aspect, Rect viewport, int targetWidth, int targetHeight)
    {
        _eye = eye;
        var left = (int)MathF.Round(viewport.X * targetWidth);
        var top = (int)MathF.Round((1 - viewport.Y - viewport.Height) * targetHeight);
        var width = (int)MathF.Round(viewport.Width * targetWidth);
        var height = (int)MathF.Round(viewport.Height * targetHeight);
        Pixels = new XnaRectangle(left, top, width, height);
        _centre = new Vector2(viewport.X + viewport.Width / 2, 1 - viewport.Y - viewport.Height / 2) * new Vector2(targetWidth, targetHeight);
        var size = Math.Max(orthographicSize, 1e-6f);
        Scale = new Vector2(viewport.Width * targetWidth / (2 * size * Math.Max(aspect, 1e-6f)), viewport.Height * targetHeight / (2 * size));
    }

    /// <summary>The camera's viewport in target pixels (origin top-left).</summary>
    public XnaRectangle Pixels { get; }

    /// <summary>Target pixels per world unit, horizontally and vertically.</summary>
    public Vector2 Scale { get; }

    /// <summary>The view of <paramref name="camera"/> on the logical screen.</summary>
    public static CameraView OnScreen(Camera camera) =>
        new(Eye(camera), camera.OrthographicSize, camera.Aspect, camera.Viewport, LogicalScreen.Width, LogicalScreen.Height);

    /// <summary>The view of <paramref name="camera"/> in a target of its own size, with the target's aspect.</summary>
    public static CameraView InTarget(Camera camera, int width, int height)
    {
        var v = camera.Viewport;
        var aspect = v.Width * width / (v.Height * height);
        return new CameraView(Eye(camera), camera.OrthographicSize, aspect, v, width, height);
    }

    /// <summary>A world point in target pixels.</summary>
    public Vector2 WorldToPixel(Vector3 world) =>
        new(_centre.X + (world.X - _eye.X) * Scale.X, _centre.Y - (world.Y - _eye.Y) * Scale.Y);

    private static Vector2 Eye(Camera camera)
    {
        var p = camera.Transform.Position;
        return new Vector2(p.X, p.Y);
    }
}
