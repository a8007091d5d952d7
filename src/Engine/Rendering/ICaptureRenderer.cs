namespace RizurMart.Engine.Rendering;

/// <summary>The host's renderer for capture requests (the in-game screenshot to share).</summary>
public interface ICaptureRenderer
{
    /// <summary>
    /// Draws <paramref name="cameras"/>, in the given order, into a <paramref name="side"/> × <paramref name="side"/>
    /// texture and returns it encoded as PNG, or null when it cannot.
    /// </summary>
    byte[]? RenderToPng(IReadOnlyList<Camera> cameras, int side);
}
