using System.Runtime.InteropServices;

namespace RizurMart.Engine.Desktop.Input;

/// <summary>
/// An SDL event watch in place: SDL hands every queued event to the recorder it was installed with. The
/// recorder travels in SDL's user-data word as a GC handle, so one unmanaged callback serves every watch.
/// </summary>
internal sealed unsafe class InstalledSdlWatch : IDisposable
{
    private GCHandle _recorder;

    private InstalledSdlWatch(GCHandle recorder) => _recorder = recorder;

    /// <summary>Installs a watch for <paramref name="recorder"/>; SDL must be initialised (the window exists).</summary>
    public static InstalledSdlWatch Install(ISdlEventRecorder recorder)
    {
        var handle = GCHandle.Alloc(recorder);
        SdlNative.AddEventWatch(&OnEvent, GCHandle.ToIntPtr(handle));
        return new InstalledSdlWatch(handle);
    }

    /// <summary>Removes the watch; SDL calls the recorder no more.</summary>
    public void Dispose()
    {
        if (!_recorder.IsAllocated)
            return;
        SdlNative.DelEventWatch(&OnEvent, GCHandle.ToIntPtr(_recorder));
        _recorder.Free();
    }

    [UnmanagedCallersOnly]
    private static int OnEvent(nint userData, byte* sdlEvent)
    {
        ((ISdlEventRecorder)GCHandle.FromIntPtr(userData).Target!).Record(sdlEvent);
        return 0;
    }
}
