namespace RizurMart.Engine.Tweens;

/// <summary>
/// One running value tween and its handle. Made by a front-end, stepped by a <see cref="TweenEngine"/> on game
/// time. Settings are changed through the chained Set/On methods right after creation; they take effect when the
/// tween starts (after its delay), which is also when its start value is read from the target.
/// </summary>
/// <remarks>
/// The kill handler runs whenever a tween leaves the engine: after it completes, when it is killed with or
/// without completing, and when its family is stopped. The completion handler runs only when the end value was
/// reached, by playing or by a completing kill. A tween whose host object was destroyed is dropped silently,
/// with no handler. The engine never pools tweens, so a handle stays valid to read after the tween has ended; only
/// its maker may restart it (a walker's move, see <see cref="FluentTweens"/>).
/// </remarks>
public abstract class Tween
{
    // Frame deltas summed in floats fall a hair short of round durations (twenty steps of 0.05 s make
    // 0.99999994 s); a loop this close to its end counts as ended so that fixed-step frames end tweens on time.
    private const double EndTolerance = 1e-5;

    private float _duration;
    private float _speed;
    private bool _speedBased;
    private float _delayLeft;
    private double _elapsed;
    private int _loopsDone;
    private bool _started;
    private Action? _onUpdate;
    private Action? _onComplete;
    private Action? _onKill;

    protected Tween(object target, float durationOrSpeed, TweenFamily family)
    {
        Target = target;
        Family = family;
        _duration = durationOrSpeed;
        _speed = durationOrSpeed;
    }

    /// <summary>The object this tween is filed under for <see cref="TweenEngine.Kill"/> and <see cref="TweenEngine.Pause"/>.</summary>
    public object Target { get; }

    /// <summary>The front-end that made the tween.</summary>
    public TweenFamily Family { get; }

    /// <summary>Seconds of one loop; for a speed-based tween it is known only once the tween has started.</summary>
    public float Duration => _duration;

    public float Delay { get; private set; }

    public Ease Ease { get; private set; } = Ease.Linear;

    /// <summary>Number of plays; -1 loops without end.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    /// <summary>True from creation until the tween completes or is killed.</summary>
    public bool IsAlive { get; internal set; }

    /// <summary>A paused tween keeps its place and never completes.</summary>
    public bool IsPaused { get; internal set; }

    /// <summary>True once the end value was reached by playing or by a completing kill.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>The game object whose destruction drops this tween; null when the target outlives every scene object.</summary>
    public GameObject? Host { get; protected set; }

    public Tween SetEase(Ease ease) { Ease = ease; return this; }

    public Tween SetDelay(float seconds) { Delay = seconds; _delayLeft = seconds; return this; }

    /// <summary>Sets the number of plays (-1 for endless) and what happens between them.</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        Loops = loops == 0 ? 1 : loops;
        LoopType = type;
        return this;
    }

    /// <summary>Reads the number given at creation as units per second: duration = distance / speed, fixed at start.</summary>
    public Tween SetSpeedBased(bool speedBased = true) { _speedBased = speedBased; return this; }

    public Tween OnUpdate(Action handler) { _onUpdate = handler; return this; }

    public Tween OnComplete(Action handler) { _onComplete = handler; return this; }

    public Tween OnKill(Action handler) { _onKill = handler; return this; }

    /// <summary>Reads the start values from the target.</summary>
    protected abstract void Begin();

    /// <summary>Writes the value at eased progress (0 = start, 1 = end; may overshoot).</summary>
    protected abstract void Apply(float eased);

    /// <summary>Distance from the start to the end value, for speed-based tweens; valid after <see cref="Begin"/>.</summary>
    protected abstract float Distance { get; }

    /// <summary>Eases linear progress; a shake overrides it because it has its own time shape.</summary>
    protected virtual float Shape(float progress) => Eases.Evaluate(Ease, progress);

    internal bool HostDestroyed => Host is not null && Host.IsDestroyed;

    /// <summary>True while the tween sits in one of its engine's lists, also for a while after it ended.</summary>
    internal bool Listed { get; set; }

    /// <summary>The engine pass that skips this tween: a restart during a pass takes effect from the next one.</summary>
    internal long HeldFor { get; set; } = -1;

    /// <summary>Back to the state of a new tween of <paramref name="durationOrSpeed"/>: default settings, no handlers, not started.</summary>
    protected void Rewind(float durationOrSpeed)
    {
        _duration = durationOrSpeed;
        _speed = durationOrSpeed;
        _speedBased = false;
        _delayLeft = 0f;
        _elapsed = 0.0;
        _loopsDone = 0;
        _started = false;
        _onUpdate = _onComplete = _onKill = null;
        Delay = 0f;
        Ease = Ease.Linear;
        Loops = 1;
        LoopType = default;
        IsPaused = false;
        IsComplete = false;
    }

    /// <summary>Advances by dt game seconds. Returns false once the tween has finished.</summary>
    internal bool Step(float dt)
    {
        if (!IsAlive) return false;
        if (IsPaused) return true;
        if (_delayLeft > 0f)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0f) return true;
            dt = -_delayLeft;
            _delayLeft = 0f;
        }
        EnsureStarted();
        if (_duration <= 0f)
        {
            if (Loops < 0)
            {
                ApplyProgress(1f, 0);
                _onUpdate?.Invoke();
                return true;
            }
            Finish();
            return false;
        }
        _elapsed += dt;
        while (_elapsed >= _duration - EndTolerance)
        {
            if (Loops >= 0 && _loopsDone + 1 >= Loops)
            {
                Finish();
                return false;
            }
            _elapsed = Math.Max(0.0, _elapsed - _duration);
            _loopsDone++;
        }
        ApplyProgress((float)(_elapsed / _duration), _loopsDone);
        _onUpdate?.Invoke();
        return IsAlive;
    }

    /// <summary>Ends the tween: with completion it first writes the end value and runs the completion handler.</summary>
    internal void End(bool complete)
    {
        if (!IsAlive) return;
        if (complete)
        {
            Finish();
            return;
        }
        IsAlive = false;
        _onKill?.Invoke();
    }

    internal void Drop() => IsAlive = false;

    private void Finish()
    {
        EnsureStarted();
        int lastLoop = Loops < 0 ? 0 : Loops - 1;
        ApplyProgress(1f, lastLoop);
        IsAlive = false;
        IsComplete = true;
        // The handlers of this run: a completion handler may restart the tween with handlers of its own.
        var update = _onUpdate;
        var complete = _onComplete;
        var kill = _onKill;
        update?.Invoke();
        complete?.Invoke();
        kill?.Invoke();
    }

    private void EnsureStarted()
    {
        if (_started) return;
        _started = true;
        Begin();
        if (_speedBased) _duration = _speed > 0f ? Distance / _speed : 0f;
    }

    private void ApplyProgress(float progress, int loopIndex)
    {
        bool backwards = LoopType == LoopType.Yoyo && (loopIndex & 1) == 1;
        Apply(Shape(backwards ? 1f - progress : progress));
    }
}
