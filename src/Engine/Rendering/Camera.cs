using System.Numerics;

namespace RizurMart.Engine.Rendering;

/// <summary>
/// An orthographic camera looking along +z from its object's position. Cameras draw in increasing
/// <see cref="Depth"/> into their <see cref="Viewport"/> of the logical screen.
/// <para>Coordinate spaces: world (units, y up; 1 unit = 100 art pixels); viewport (0..1 within this
/// camera's rectangle, origin bottom-left); screen (logical pixels of the 720 × 1280 screen, origin
/// top-left, y down).</para>
/// </summary>
public sealed class Camera : Component
{
    private float? _aspect;

    /// <summary>Half the view height in world units; the default shows the logical screen at 100 pixels per unit.</summary>
    public float OrthographicSize { get; set; } = LogicalScreen.Height / Sprite.PixelsPerUnit / 2f;

    /// <summary>View width / height; follows the viewport's pixel shape unless set.</summary>
    public float Aspect
    {
        get => _aspect ?? Viewport.Width * LogicalScreen.Width / (Viewport.Height * LogicalScreen.Height);
        set => _aspect = value;
    }

    /// <summary>Drawing order among cameras: lower draws first.</summary>
    public float Depth { get; set; }

    /// <summary>The part of the logical screen drawn into, in 0..1 with the origin at the bottom-left.</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>Bit mask of the object layers drawn; all by default.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>Colour the viewport is cleared to when <see cref="Clear"/> is <see cref="CameraClear.SolidColor"/>.</summary>
    public Color ClearColor { get; set; } = Color.Black;

    /// <summary>Whether the viewport is cleared before drawing.</summary>
    public CameraClear Clear { get; set; } = CameraClear.SolidColor;

    /// <summary>Goes back to the aspect that follows the viewport.</summary>
    public void ResetAspect() => _aspect = null;

    /// <summary>Whether this camera draws objects of <paramref name="layer"/>.</summary>
    public bool DrawsLayer(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>World point → viewport (x, y in 0..1; z = distance in front of the camera).</summary>
    public Vector3 WorldToViewport(Vector3 world)
    {
        var eye = Transform.Position;
        float halfHeight = OrthographicSize, halfWidth = OrthographicSize * Aspect;
        return new Vector3((world.X - eye.X) / (2 * halfWidth) + 0.5f, (world.Y - eye.Y) / (2 * halfHeight) + 0.5f, world.Z - eye.Z);
    }

    /// <summary>Viewport point → world (z = distance in front of the camera; 0 gives the camera's own z).</summary>
    public Vector3 ViewportToWorld(Vector3 viewport)
    {
        var eye = Transform.Position;
        float halfHeight = OrthographicSize, halfWidth = OrthographicSize * Aspect;
        return new Vector3(eye.X + (viewport.X - 0.5f) * 2 * halfWidth, eye.Y + (viewport.Y - 0.5f) * 2 * halfHeight, eye.Z + viewport.Z);
    }

    /// <summary>Logical screen pixel → viewport of this camera.</summary>
    public Vector2 ScreenToViewport(Vector2 screen)
    {
        float nx = screen.X / LogicalScreen.Width, ny = 1f - screen.Y / LogicalScreen.Height;
        var v = Viewport;
        return new Vector2((nx - v.X) / v.Width, (ny - v.Y) / v.Height);
    }

    /// <summary>Viewport of this camera → logical screen pixel.</summary>
    public Vector2 ViewportToScreen(Vector2 viewport)
    {
        var v = Viewport;
        float nx = v.X + viewport.X * v.Width, ny = v.Y + viewport.Y * v.Height;
        return new Vector2(nx * LogicalScreen.Width, (1f - ny) * LogicalScreen.Height);
    }

    /// <summary>Logical screen pixel → world point at depth <paramref name="depth"/> in front of the camera.</summary>
    public Vector3 ScreenToWorld(Vector2 screen, float depth = 0)
    {
        var viewport = ScreenToViewport(screen);
        return ViewportToWorld(new Vector3(viewport, depth));
    }

    /// <summary>World point → logical screen pixel (x, y) and distance in front of the camera (z).</summary>
    public Vector3 WorldToScreen(Vector3 world)
    {
        var viewport = WorldToViewport(world);
        return new Vector3(ViewportToScreen(new Vector2(viewport.X, viewport.Y)), viewport.Z);
    }

    internal override void OnEngineCreate() => Scene.Rendering.AddCamera(this);

    internal override void OnEngineDestroy() => Scene.Rendering.RemoveCamera(this);
}
