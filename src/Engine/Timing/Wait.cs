namespace RizurMart.Engine.Timing;

/// <summary>
/// The values a routine may yield. A wait object holds no progress, so one instance can be kept in a field
/// and yielded again and again without allocating.
/// </summary>
public sealed class Wait
{
    /// <summary>Resume at the next frame (the same as yielding null).</summary>
    public static readonly Wait NextFrame = new(WaitKind.NextFrame, 0, null);

    /// <summary>Resume after this frame is drawn (inside <see cref="Scene.AfterRender"/>).</summary>
    public static readonly Wait EndOfFrame = new(WaitKind.EndOfFrame, 0, null);

    private Wait(WaitKind kind, double seconds, Func<bool>? condition)
    {
        Kind = kind;
        Duration = seconds;
        Condition = condition;
    }

    /// <summary>What this wait waits for.</summary>
    public WaitKind Kind { get; }

    /// <summary>Seconds to wait, for the timed kinds.</summary>
    public double Duration { get; }

    /// <summary>The condition, for <see cref="WaitKind.Until"/>.</summary>
    public Func<bool>? Condition { get; }

    /// <summary>Waits <paramref name="seconds"/> of game time (frozen at time scale 0).</summary>
    public static Wait Seconds(double seconds) => new(WaitKind.Seconds, seconds, null);

    /// <summary>Waits <paramref name="seconds"/> of real time (runs at time scale 0).</summary>
    public static Wait RealSeconds(double seconds) => new(WaitKind.RealSeconds, seconds, null);

    /// <summary>Waits until <paramref name="condition"/> is true, checked once per frame from the next frame on.</summary>
    public static Wait Until(Func<bool> condition)
    {
        ArgumentNullException.ThrowIfNull(condition);
        return new Wait(WaitKind.Until, 0, condition);
    }
}
