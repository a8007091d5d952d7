using System.Diagnostics;

namespace RizurMart.Bench;

/// <summary>
/// Times one scene step at a time and sorts the frames into steady ones (nothing new happened in them, so they
/// should allocate nothing) and busy ones, with their time and managed bytes.
/// </summary>
internal sealed class FrameTally
{
    private long _steadyFrames, _steadyBytes, _steadyTicks, _busyFrames, _busyBytes, _busyTicks, _worst;
    private long _bytes, _ticks;

    /// <summary>The managed bytes of the steady frames so far.</summary>
    public long SteadyBytes => _steadyBytes;

    /// <summary>The number of steady frames so far.</summary>
    public long SteadyFrames => _steadyFrames;

    /// <summary>Call right before the step.</summary>
    public void Begin()
    {
        _bytes = GC.GetAllocatedBytesForCurrentThread();
        _ticks = Stopwatch.GetTimestamp();
    }

    /// <summary>Call right after the step, once the frame is known to be steady or busy.</summary>
    public void End()
    {
        _ticks = Stopwatch.GetTimestamp() - _ticks;
        _bytes = GC.GetAllocatedBytesForCurrentThread() - _bytes;
        _worst = Math.Max(_worst, _ticks);
    }

    /// <summary>Counts the frame measured last.</summary>
    public void Count(bool steady)
    {
        if (steady)
        {
            _steadyFrames++;
            _steadyBytes += _bytes;
            _steadyTicks += _ticks;
        }
        else
        {
            _busyFrames++;
            _busyBytes += _bytes;
            _busyTicks += _ticks;
        }
    }

    /// <summary>Prints the averages; <paramref name="busy"/> names what makes a frame busy.</summary>
    public void Print(string busy)
    {
        double toUs = 1_000_000.0 / Stopwatch.Frequency;
        long frames = _steadyFrames + _busyFrames;
        Console.WriteLine($"  update per frame: {(_steadyTicks + _busyTicks) * toUs / Math.Max(1, frames):F1} us on average, {_worst * toUs:F0} us at most");
        Console.WriteLine($"  steady frames: {_steadyFrames}, {_steadyTicks * toUs / Math.Max(1, _steadyFrames):F1} us each, {_steadyBytes} bytes in all (must be 0)");
        Console.WriteLine($"  frames with {busy}: {_busyFrames}, {_busyTicks * toUs / Math.Max(1, _busyFrames):F1} us and {_busyBytes / Math.Max(1, _busyFrames)} bytes each");
    }
}
