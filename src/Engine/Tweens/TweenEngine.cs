using System.Runtime.CompilerServices;
using RizurMart.Engine.Timing;

namespace RizurMart.Engine.Tweens;

/// <summary>
/// Runs every value tween of a scene, once per frame in the tween phase, on game time: at time scale 0 value
/// tweens stand still, at 3 they run three times as fast.
/// </summary>
/// <remarks>
/// A new tween never replaces a running one, also on the same target: both write, and the one stepped last
/// in the frame wins. Tweens keep running while their target object is inactive; code that wants them gone
/// kills them. A tween added before the tween phase of a frame is stepped in that phase with the frame's
/// delta; one added by a handler during the phase starts in the next frame.
/// </remarks>
public sealed class TweenEngine : IFrameStepper
{
    private static readonly ConditionalWeakTable<Scene, TweenEngine> PerScene = new();

    // Room for the tweens of a busy screen from the start: a list that grows in play makes garbage then.
    private readonly List<Tween> _running = new(256);
    private readonly List<Tween> _added = new(256);
    private bool _stepping;
    private long _passes;

    /// <summary>Makes an engine whose shakes draw from <paramref name="random"/> (seed it in tests).</summary>
    public TweenEngine(Random? random = null) => Random = random ?? new Random();

    /// <summary>The engine of <paramref name="scene"/>, made and registered as a frame stepper on first use.</summary>
    public static TweenEngine Of(Scene scene) =>
        PerScene.GetValue(scene, static s =>
        {
            var engine = new TweenEngine();
            s.FrameSteppers.Add(engine);
            return engine;
        });

    /// <summary>Source of the shakes' directions.</summary>
    public Random Random { get; }

    /// <summary>Number of tweens that have not ended.</summary>
    public int Count
    {
        get
        {
            int n = 0;
            foreach (var t in _running) if (t.IsAlive) n++;
            foreach (var t in _added) if (t.IsAlive) n++;
            return n;
        }
    }

    /// <summary>Starts running <paramref name="tween"/> and returns it for chained settings.</summary>
    public T Add<T>(T tween) where T : Tween
    {
        if (tween.IsAlive) return tween;
        tween.IsAlive = true;
        tween.Listed = true;
        (_stepping ? _added : _running).Add(tween);
        return tween;
    }

    /// <summary>
    /// Runs again a tween of this engine that has been rewound: one still listed (ended lately, or paused) is
    /// revived in place, others are added. Like an added one, it is first stepped in the next tween phase when
    /// restarted during one.
    /// </summary>
    internal void Restart(Tween tween)
    {
        if (!tween.Listed)
        {
            Add(tween);
            return;
        }
        tween.IsAlive = true;
        if (_stepping) tween.HeldFor = _passes;
    }

    void IFrameStepper.Step(Clock clock) => Step(clock.Delta);

    /// <summary>Advances every tween by <paramref name="gameDelta"/> seconds.</summary>
    public void Step(float gameDelta)
    {
        _stepping = true;
        _passes++;
        try
        {
            for (int i = 0; i < _running.Count; i++)
            {
                var tween = _running[i];
                if (tween.HeldFor == _passes) continue;
                if (tween.HostDestroyed) tween.Drop();
                else tween.Step(gameDelta);
            }
        }
        finally
        {
            _stepping = false;
            Compact();
            _running.AddRange(_added);
            _added.Clear();
        }
    }

    /// <summary>
    /// Ends every tween filed under <paramref name="target"/>. Each runs its kill handler; with
    /// <paramref name="complete"/> each first jumps to its end value and runs its completion handler.
    /// Returns the number ended.
    /// </summary>
    public int Kill(object target, bool complete = false)
    {
        int n = 0;
        n += KillIn(_running, target, complete);
        n += KillIn(_added, target, complete);
        if (!_stepping) Compact();
        return n;
    }

    /// <summary>Pauses every tween of <paramref name="target"/>; a paused tween never completes. Returns the number paused.</summary>
    public int Pause(object target)
    {
        int n = 0;
        foreach (var t in _running) if (t.IsAlive && ReferenceEquals(t.Target, target)) { t.IsPaused = true; n++; }
        foreach (var t in _added) if (t.IsAlive && ReferenceEquals(t.Target, target)) { t.IsPaused = true; n++; }
        return n;
    }

    /// <summary>Ends every tween of one front-end without completing; each runs its kill handler. Returns the number stopped.</summary>
    public int StopAll(TweenFamily family)
    {
        int n = StopIn(_running, family) + StopIn(_added, family);
        if (!_stepping) Compact();
        return n;
    }

    /// <summary>True while any tween of <paramref name="target"/> has not ended.</summary>
    public bool IsTweening(object target)
    {
        foreach (var t in _running) if (t.IsAlive && ReferenceEquals(t.Target, target)) return true;
        foreach (var t in _added) if (t.IsAlive && ReferenceEquals(t.Target, target)) return true;
        return false;
    }

    private static int KillIn(List<Tween> list, object target, bool complete)
    {
        int n = 0;
        // A kill or completion handler may start new tweens on the same target; those are not part of this kill.
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var t = list[i];
            if (!t.IsAlive || !ReferenceEquals(t.Target, target)) continue;
            t.End(complete);
            n++;
        }
        return n;
    }

    private static int StopIn(List<Tween> list, TweenFamily family)
    {
        int n = 0;
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var t = list[i];
            if (t.IsAlive && t.Family == family) { t.End(complete: false); n++; }
        }
        return n;
    }

    private void Compact()
    {
        int w = 0;
        for (int r = 0; r < _running.Count; r++)
        {
            var t = _running[r];
            if (t.IsAlive) _running[w++] = t;
            else t.Listed = false;
        }
        _running.RemoveRange(w, _running.Count - w);
    }
}
