using System.Diagnostics;

namespace RizurMart.Engine.Desktop.Hosting;

/// <summary>
/// Holds the host loop to a target frame rate by sleeping until each frame's start time. Frames that start a whole
/// period late are not caught up in a burst: the schedule restarts from now, so the engine sees one long
/// frame (its clock measures the real delta) instead of several short ones.
/// </summary>
public sealed class FramePacer
{
    private readonly Func<long> _now;
    private readonly Action<TimeSpan> _sleep;
    private long _next;

    /// <summary>Paces on the system's high-resolution clock.</summary>
    public FramePacer()
        : this(Stopwatch.GetTimestamp, Thread.Sleep)
    {
    }

    /// <summary>Paces on the given clock (Stopwatch ticks) and sleep, for tests.</summary>
    public FramePacer(Func<long> now, Action<TimeSpan> sleep)
    {
        _now = now;
        _sleep = sleep;
        _next = now();
    }

    /// <summary>Frames per second to hold; 0 or less runs unpaced.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Waits until the next frame may start, then books the frame after it.</summary>
    public void WaitForNextFrame()
    {
        if (TargetFrameRate <= 0)
            return;
        var period = Stopwatch.Frequency / TargetFrameRate;
        var now = _now();
        if (now < _next)
        {
            _sleep(TimeSpan.FromSeconds((_next - now) / (double)Stopwatch.Frequency));
            _next += period;
            return;
        }

        // Slightly late (sleep granularity) keeps the schedule; a whole period late starts a new one.
        _next = now - _next < period ? _next + period : now + period;
    }
}
