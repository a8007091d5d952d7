using System.Runtime.ExceptionServices;

namespace RizurMart.Engine.Platform;

/// <summary>
/// Writes one file on another thread, each time as <see cref="AtomicFile.WriteAllBytes"/> does, so that
/// whoever hands the bytes over does not wait for the disk. Bytes handed over while a write is under way
/// replace any not yet started: only the newest reach the disk, and they always do. A write that fails is
/// thrown at the next <see cref="Write"/> or <see cref="Wait"/>, so a failure is never taken for a success.
/// The writes run on pool threads, which do not keep the process alive: whoever ends it waits first.
/// </summary>
public sealed class BackgroundFileWriter
{
    private readonly string _path;
    private readonly bool _ownerOnly;
    private readonly object _gate = new();
    private byte[]? _pending;
    private bool _writing;
    private ExceptionDispatchInfo? _failure;

    /// <summary>A writer of the file at <paramref name="path"/>; <paramref name="ownerOnly"/> as for <see cref="AtomicFile"/>.</summary>
    public BackgroundFileWriter(string path, bool ownerOnly)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        _path = path;
        _ownerOnly = ownerOnly;
    }

    /// <summary>
    /// Hands <paramref name="bytes"/> over to be written (the caller must not change them afterwards) and returns
    /// at once; then throws the failure of an earlier write not reported yet (these bytes are still written).
    /// </summary>
    public void Write(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        bool start;
        ExceptionDispatchInfo? failure;
        lock (_gate)
        {
            _pending = bytes;
            start = !_writing;
            _writing = true;
            failure = _failure;
            _failure = null;
        }
        // A pool thread: starting a thread of its own waits until it runs, which on a busy machine is the very wait
        // this writer is there to spare.
        if (start) ThreadPool.UnsafeQueueUserWorkItem(static writer => writer.Drain(), this, preferLocal: false);
        failure?.Throw();
    }

    /// <summary>
    /// Returns once everything handed over is on disk; throws the failure of a write not reported yet (when
    /// <paramref name="reportFailure"/>, else it stays for the next call).
    /// </summary>
    public void Wait(bool reportFailure = true)
    {
        lock (_gate)
        {
            while (_writing) Monitor.Wait(_gate);
            if (!reportFailure) return;
            var failure = _failure;
            _failure = null;
            failure?.Throw();
        }
    }

    private void Drain()
    {
        while (true)
        {
            byte[] bytes;
            lock (_gate)
            {
                if (_pending == null)
                {
                    _writing = false;
                    Monitor.PulseAll(_gate);
                    return;
                }
                bytes = _pending;
                _pending = null;
            }
            try
            {
                AtomicFile.WriteAllBytes(_path, bytes, _ownerOnly);
            }
            catch (Exception error)
            {
                // Any failure, whatever its kind, belongs to the caller: left here, it would end the process.
                lock (_gate) _failure ??= ExceptionDispatchInfo.Capture(error);
            }
        }
    }
}
