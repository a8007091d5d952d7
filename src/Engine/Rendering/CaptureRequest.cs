namespace RizurMart.Engine.Rendering;

/// <summary>A pending capture: which cameras, the square side, and who wants the PNG.</summary>
public sealed class CaptureRequest
{
    private readonly Action<byte[]?> _done;

    internal CaptureRequest(IReadOnlyList<Camera> cameras, int side, Action<byte[]?> done)
    {
        Cameras = cameras;
        Side = side;
        _done = done;
    }

    /// <summary>Cameras to draw, in order.</summary>
    public IReadOnlyList<Camera> Cameras { get; }

    /// <summary>Width and height of the square texture in pixels.</summary>
    public int Side { get; }

    internal void Complete(byte[]? png) => _done(png);
}
