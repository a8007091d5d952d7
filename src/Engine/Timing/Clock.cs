namespace RizurMart.Engine.Timing;

/// <summary>
/// The scene's one clock; nothing in the engine reads the wall clock. The host passes each frame's measured
/// duration to <see cref="Scene.Step"/>; tests pass fixed steps.
/// <list type="bullet">
/// <item>Unscaled delta = the measured real duration of the frame; real time since start sums it.</item>
/// <item>Game delta = min(unscaled delta, <see cref="MaxGameDelta"/>) × <see cref="TimeScale"/>.
/// When frames run late (a stall, a long load) game time advances by at most
/// <see cref="MaxGameDelta"/> per frame and falls behind real time, so timed calls and walks resume where
/// they were instead of jumping ahead in one burst. Real time never falls behind.</item>
/// <item>Time scale 0 freezes game time while frames, frame-waits, input and real time go on.</item>
/// </list>
/// </summary>
public sealed class Clock
{
    /// <summary>Default cap on one frame's game delta, in seconds.</summary>
    public const double DefaultMaxGameDelta = 0.25;

    /// <summary>
    /// Slack when a summed time is compared with a due time, so that fixed steps such as 0.05 s land on their
    /// multiples despite rounding.
    /// </summary>
    public const double DueSlack = 1e-6;

    private float _timeScale = 1f;
    private int _targetFrameRate = 60;
    private double _maxGameDelta = DefaultMaxGameDelta;

    /// <summary>Game time in seconds since the scene began (scaled and capped).</summary>
    public double Time { get; private set; }

    /// <summary>Whether game time has reached <paramref name="due"/> (within <see cref="DueSlack"/>).</summary>
    public bool HasReached(double due) => Time + DueSlack >= due;

    /// <summary>Game delta of this frame in seconds.</summary>
    public float Delta { get; private set; }

    /// <summary>Measured real duration of this frame in seconds.</summary>
    public float UnscaledDelta { get; private set; }

    /// <summary>Real seconds since the scene began, summed from the measured frame durations.</summary>
    public double RealSinceStartup { get; private set; }

    /// <summary>Frames run so far; the first <see cref="Scene.Step"/> is frame 1.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Game time runs at this multiple of real time: 0 (paused), 1, or 3 (developer speed-up).</summary>
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (!(value >= 0) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale must be a finite value of at least 0.");
            _timeScale = value;
        }
    }

    /// <summary>Frames per second the host aims for: 60, or 30 in low-quality mode.</summary>
    public int TargetFrameRate
    {
        get => _targetFrameRate;
        set
        {
            if (value <= 0) throw new ArgumentOutOfRangeException(nameof(value), value, "The target frame rate must be positive.");
            _targetFrameRate = value;
        }
    }

    /// <summary>Cap on one frame's game delta before scaling, in seconds.</summary>
    public double MaxGameDelta
    {
        get => _maxGameDelta;
        set
        {
            if (!(value > 0)) throw new ArgumentOutOfRangeException(nameof(value), value, "The cap must be positive.");
            _maxGameDelta = value;
        }
    }

    internal void Advance(double realDelta)
    {
        // A host clock that stalls or jumps backwards must not run time backwards.
        if (!(realDelta > 0) || double.IsInfinity(realDelta)) realDelta = 0;
        FrameCount++;
        UnscaledDelta = (float)realDelta;
        RealSinceStartup += realDelta;
        var gameDelta = Math.Min(realDelta, _maxGameDelta) * _timeScale;
        Delta = (float)gameDelta;
        Time += gameDelta;
    }
}
