using System.Collections;

namespace RizurMart.Engine.Timing;

/// <summary>
/// Step-wise routines (enumerators), stepped at step 5 of the frame and, for end-of-frame waits, in
/// <see cref="Scene.AfterRender"/>. Rules:
/// <list type="bullet">
/// <item>The first step runs inside the start call. A routine started inside another routine's step is
/// safe: it runs its first step at once and is stepped again from the next frame on.</item>
/// <item>Yields understood: null or <see cref="Wait.NextFrame"/> (next frame), <see cref="Wait.Seconds"/>
/// (game time: frozen at scale 0, 3× sooner at scale 3), <see cref="Wait.RealSeconds"/> (real time),
/// <see cref="Wait.EndOfFrame"/> (after the frame is drawn), <see cref="Wait.Until"/> (checked once per
/// frame). Anything else is a programming error and throws.</item>
/// <item>Every wait lasts at least until the next frame: a routine steps at most once per pass. A
/// second-wait resumes in the first frame in which the game time since the yield is ≥ its seconds.</item>
/// <item>A routine stops when its component is disabled, its object deactivated or destroyed; it is not
/// resumed by a later enable. Starting one on a disabled component or an inactive object does nothing
/// (starting from <c>OnCreate</c> of an active object works).</item>
/// <item>A step or condition that throws ends its routine. In a pass, with a failure policy, it is reported
/// with the routine's component and the pass goes on; from a start call it reaches the caller.</item>
/// </list>
/// </summary>
public sealed class RoutineRunner
{
    private readonly Clock _clock;
    private readonly List<Routine> _routines = new();
    private int _endOfFramePasses;
    private bool _needsCompaction;

    internal RoutineRunner(Clock clock) => _clock = clock;

    /// <summary>Number of running routines in the scene.</summary>
    public int RunningCount
    {
        get
        {
            int count = 0;
            foreach (var routine in _routines) if (!routine.Done) count++;
            return count;
        }
    }

    /// <summary>Stops <paramref name="routine"/>; stopping a finished routine does nothing.</summary>
    public void Stop(Routine routine)
    {
        if (routine.Done) return;
        routine.Done = true;
        routine.Owner.RoutineCount--;
        _needsCompaction = true;
        // A routine that stops itself is disposed when its step returns.
        if (!routine.Stepping) Dispose(routine);
    }

    internal Routine Start(Component owner, IEnumerator body, string? name)
    {
        ArgumentNullException.ThrowIfNull(body);
        var routine = new Routine(owner, body, name);
        if (!owner.CanRunRoutines)
        {
            routine.Done = true;
            Dispose(routine);
            return routine;
        }
        _routines.Add(routine);
        owner.RoutineCount++;
        Advance(routine);
        return routine;
    }

    internal void StopAll(Component owner, string? name)
    {
        if (owner.RoutineCount == 0) return;
        for (int i = 0; i < _routines.Count; i++)
        {
            var routine = _routines[i];
            if (!routine.Done && routine.Owner == owner && (name is null || routine.Name == name)) Stop(routine);
        }
    }

    internal void RunFramePass(Action<Exception, object>? failed)
    {
        int frame = _clock.FrameCount;
        for (int i = 0, n = _routines.Count; i < n; i++)
        {
            var routine = _routines[i];
            if (routine.Done || routine.Kind == WaitKind.EndOfFrame || routine.YieldFrame >= frame) continue;
            try
            {
                if (IsReady(routine)) Advance(routine);
            }
            catch (Exception e) when (failed is not null) { failed(e, routine.Owner); }
        }
        if (_needsCompaction) Compact();
    }

    internal void RunEndOfFramePass(Action<Exception, object>? failed)
    {
        int pass = ++_endOfFramePasses;
        for (int i = 0, n = _routines.Count; i < n; i++)
        {
            var routine = _routines[i];
            if (routine.Done || routine.Kind != WaitKind.EndOfFrame || routine.ResumeAt > pass) continue;
            try { Advance(routine); }
            catch (Exception e) when (failed is not null) { failed(e, routine.Owner); }
        }
        if (_needsCompaction) Compact();
    }

    private bool IsReady(Routine routine) => routine.Kind switch
    {
        WaitKind.Seconds => _clock.HasReached(routine.ResumeAt),
        WaitKind.RealSeconds => _clock.RealSinceStartup + Clock.DueSlack >= routine.ResumeAt,
        WaitKind.Until => CheckCondition(routine),
        _ => true,
    };

    private void Advance(Routine routine)
    {
        bool more;
        routine.Stepping = true;
        try
        {
            more = routine.Body.MoveNext();
        }
        catch
        {
            routine.Stepping = false;
            Stop(routine);
            throw;
        }
        routine.Stepping = false;
        if (routine.Done)
        {
            Dispose(routine);
            return;
        }
        if (!more)
        {
            Stop(routine);
            return;
        }
        routine.YieldFrame = _clock.FrameCount;
        switch (routine.Body.Current)
        {
            case null:
                routine.Kind = WaitKind.NextFrame;
                break;
            case Wait wait:
                routine.Kind = wait.Kind;
                routine.Condition = wait.Condition;
                routine.ResumeAt = wait.Kind switch
                {
                    WaitKind.Seconds => _clock.Time + wait.Duration,
                    WaitKind.RealSeconds => _clock.RealSinceStartup + wait.Duration,
                    WaitKind.EndOfFrame => _endOfFramePasses + 1,
                    _ => 0,
                };
                break;
            case var other:
                Stop(routine);
                throw new InvalidOperationException(
                    $"A routine of {routine.Owner.GetType().Name} yielded {other.GetType().Name}; yield null or a Wait.");
        }
    }

    // A condition that throws ends its routine, as a throwing step does, instead of throwing every frame.
    private bool CheckCondition(Routine routine)
    {
        try
        {
            return routine.Condition!();
        }
        catch
        {
            Stop(routine);
            throw;
        }
    }

    private static void Dispose(Routine routine) => (routine.Body as IDisposable)?.Dispose();

    private void Compact()
    {
        _needsCompaction = false;
        int kept = 0;
        for (int i = 0; i < _routines.Count; i++)
            if (!_routines[i].Done) _routines[kept++] = _routines[i];
        _routines.RemoveRange(kept, _routines.Count - kept);
    }
}
