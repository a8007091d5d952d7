namespace RizurMart.Engine.Rendering;

/// <summary>
/// The logical screen the game is laid out on, whatever the window size: 720 × 1280 pixels, origin at the
/// top-left, y down. The host letterboxes it into the window and maps input into it.
/// </summary>
public static class LogicalScreen
{
    /// <summary>Width in logical pixels.</summary>
    public const int Width = 720;

    /// <summary>Height in logical pixels.</summary>
    public const int Height = 1280;
}
