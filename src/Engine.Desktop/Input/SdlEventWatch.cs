using System.Runtime.CompilerServices;

namespace RizurMart.Engine.Desktop.Input;

/// <summary>
/// Sees every SDL event as it is queued, so a press and release that both fall inside one frame are both
/// kept; polling the mouse state once per frame loses such instant clicks. SDL calls the watch on the
/// thread that pumps events (the game thread, inside the frame tick), and the host drains it in the same
/// thread, but a lock keeps it safe if a platform queues events from elsewhere. One watch per process,
/// like the one Game it serves.
/// </summary>
public sealed unsafe class SdlEventWatch : IDisposable, ISdlEventRecorder
{
    private static SdlEventWatch? _installed;

    private readonly WatchedEvents<PointerEvent> _pending = new(64);
    private InstalledSdlWatch? _watch;

    private SdlEventWatch()
    {
    }

    /// <summary>Installs the watch; call after the window exists (SDL is initialised by then).</summary>
    public static SdlEventWatch Install()
    {
        if (_installed != null)
            throw new InvalidOperationException("the SDL event watch is already installed; one Game per process");
        _installed = new SdlEventWatch();
        _installed._watch = InstalledSdlWatch.Install(_installed);
        return _installed;
    }

    /// <summary>Copies the queued events, oldest first, into <paramref name="into"/> (cleared first) and empties the queue.</summary>
    public void Drain(List<PointerEvent> into) => _pending.Drain(into);

    /// <summary>Removes the watch.</summary>
    public void Dispose()
    {
        if (_installed != this)
            return;
        _watch?.Dispose();
        _installed = null;
    }

    void ISdlEventRecorder.Record(byte* e)
    {
        var type = Unsafe.ReadUnaligned<uint>(e);
        switch (type)
        {
            case SdlNative.MouseButtonDown when e[SdlNative.ButtonOffset] == SdlNative.ButtonLeft:
                Push(new PointerEvent(PointerEventKind.Press, Int(e, SdlNative.MouseXOffset), Int(e, SdlNative.MouseYOffset), 0));
                break;
            case SdlNative.MouseButtonUp when e[SdlNative.ButtonOffset] == SdlNative.ButtonLeft:
                Push(new PointerEvent(PointerEventKind.Release, Int(e, SdlNative.MouseXOffset), Int(e, SdlNative.MouseYOffset), 0));
                break;
            case SdlNative.MouseMotion when (Int(e, SdlNative.MotionStateOffset) & SdlNative.MouseMotionLeftMask) != 0:
                Push(new PointerEvent(PointerEventKind.Drag, Int(e, SdlNative.MouseXOffset), Int(e, SdlNative.MouseYOffset), 0));
                break;
            case SdlNative.MouseWheel:
                Push(new PointerEvent(PointerEventKind.Wheel, 0, 0, Int(e, SdlNative.WheelYOffset)));
                break;
            case SdlNative.KeyDown when e[SdlNative.KeyRepeatOffset] == 0 && Int(e, SdlNative.KeySymOffset) == SdlNative.KeyEscape:
                Push(new PointerEvent(PointerEventKind.Back, 0, 0, 0));
                break;
        }
    }

    private static int Int(byte* e, int offset) => Unsafe.ReadUnaligned<int>(e + offset);

    private void Push(PointerEvent pointerEvent) => _pending.Add(pointerEvent);
}
