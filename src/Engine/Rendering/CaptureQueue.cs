namespace RizurMart.Engine.Rendering;

/// <summary>Capture requests waiting for the end of the frame, serviced by the host's capture renderer.</summary>
internal sealed class CaptureQueue
{
    private readonly List<CaptureRequest> _waiting = new();
    private readonly List<CaptureRequest> _servicing = new();

    public void Add(CaptureRequest request) => _waiting.Add(request);

    public void Service(ICaptureRenderer? renderer)
    {
        if (_waiting.Count == 0) return;
        // A callback may ask for another capture; it waits for the next frame.
        _servicing.AddRange(_waiting);
        _waiting.Clear();
        try
        {
            foreach (var request in _servicing) request.Complete(renderer?.RenderToPng(request.Cameras, request.Side));
        }
        finally
        {
            _servicing.Clear();
        }
    }
}
