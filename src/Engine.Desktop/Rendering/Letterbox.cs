using System.Numerics;

namespace RizurMart.Engine.Desktop.Rendering;

/// <summary>
/// Fits the fixed logical screen into a window of any size, keeping its aspect: the largest uniform scale
/// that fits, centred, with bars on the two spare sides. Pure arithmetic, shared by drawing and input.
/// </summary>
public readonly struct Letterbox
{
    /// <summary>Logical screen width in pixels.</summary>
    public const int LogicalWidth = 720;

    /// <summary>Logical screen height in pixels.</summary>
    public const int LogicalHeight = 1280;

    /// <summary>Fits the logical screen into a window of the given size in pixels.</summary>
    public Letterbox(int windowWidth, int windowHeight)
    {
        WindowWidth = Math.Max(1, windowWidth);
        WindowHeight = Math.Max(1, windowHeight);
        Scale = Math.Min(WindowWidth / (float)LogicalWidth, WindowHeight / (float)LogicalHeight);
        Width = (int)MathF.Round(LogicalWidth * Scale);
        Height = (int)MathF.Round(LogicalHeight * Scale);
        X = (WindowWidth - Width) / 2;
        Y = (WindowHeight - Height) / 2;
    }

    /// <summary>Window width in pixels.</summary>
    public int WindowWidth { get; }

    /// <summary>Window height in pixels.</summary>
    public int WindowHeight { get; }

    /// <summary>Window pixels per logical pixel.</summary>
    public float Scale { get; }

    /// <summary>Left edge of the logical screen inside the window.</summary>
    public int X { get; }

    /// <summary>Top edge of the logical screen inside the window.</summary>
    public int Y { get; }

    /// <summary>Width of the logical screen inside the window, in window pixels.</summary>
    public int Width { get; }

    /// <summary>Height of the logical screen inside the window, in window pixels.</summary>
    public int Height { get; }

    /// <summary>Whether the logical screen covers the whole window, leaving no bar.</summary>
    public bool FillsWindow => X == 0 && Y == 0 && Width == WindowWidth && Height == WindowHeight;

    /// <summary>Maps a window point to logical coordinates (origin top-left, y down), unclamped.</summary>
    public Vector2 WindowToLogical(float x, float y) => new((x - X) / Scale, (y - Y) / Scale);

    /// <summary>Maps a logical point to window pixels.</summary>
    public Vector2 LogicalToWindow(Vector2 logical) => new(X + logical.X * Scale, Y + logical.Y * Scale);

    /// <summary>Whether a logical point lies on the logical screen (not on a bar).</summary>
    public static bool OnScreen(Vector2 logical) =>
        logical.X >= 0 && logical.Y >= 0 && logical.X < LogicalWidth && logical.Y < LogicalHeight;

    /// <summary>Clamps a logical point onto the logical screen, so a drag that leaves it ends at its edge.</summary>
    public static Vector2 Clamp(Vector2 logical) =>
        Vector2.Clamp(logical, Vector2.Zero, new Vector2(LogicalWidth - 1, LogicalHeight - 1));
}
