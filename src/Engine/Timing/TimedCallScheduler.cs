namespace RizurMart.Engine.Timing;

/// <summary>
/// Timed calls by name, on game time; components reach it through <c>Invoke</c>, <c>InvokeRepeating</c>
/// and <c>CancelInvoke</c>. Rules:
/// <list type="bullet">
/// <item>A call fires in the first frame whose game time is ≥ its due time (within a microsecond, so fixed
/// steps such as 0.05 s land exactly). At time scale 0 positive delays never come due.</item>
/// <item>A delay ≤ 0 is due at once: it fires at the next scheduler pass (step 4 of this frame when
/// scheduled before it), also at time scale 0, and never inside the scheduling call.</item>
/// <item>A repeating call's next due time = previous due time + rate. When a frame covers several due
/// times (a long frame, a short rate) it fires once for each, in due order with the other calls.</item>
/// <item>Calls scheduled during a pass first fire in the next pass, even when already due; a call cancelled
/// during a pass does not fire any more in it.</item>
/// <item>Several calls of one name may be pending; cancel by name removes every one of them.</item>
/// <item>Calls survive deactivation and disabling and die with their component.</item>
/// <item>A throwing call still counts as fired; with a failure policy it is reported with its component
/// and the pass goes on.</item>
/// <item>A call of a name its component registered no method for is a fault of the caller: without a failure
/// policy it throws; with one it schedules nothing and is reported once per component type and name, however
/// often it is made.</item>
/// </list>
/// </summary>
public sealed class TimedCallScheduler
{
    private static readonly Comparison<TimedCall> DueOrder = (a, b) =>
        a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Sequence.CompareTo(b.Sequence);

    private readonly Clock _clock;
    private readonly List<TimedCall> _calls = new();
    private readonly List<TimedCall> _due = new();
    private readonly Stack<TimedCall> _free = new();
    private readonly HashSet<(Type Owner, string Name)> _missingReported = new();
    private long _sequence;
    private bool _needsCompaction;

    internal TimedCallScheduler(Clock clock) => _clock = clock;

    /// <summary>Number of calls pending in the whole scene.</summary>
    public int PendingCount
    {
        get
        {
            int count = 0;
            foreach (var call in _calls) if (!call.Dead) count++;
            return count;
        }
    }

    internal void Schedule(Component owner, string name, Action method, float delay, float rate)
    {
        if (owner.IsDestroyed) return;
        var call = _free.Count > 0 ? _free.Pop() : Grow();
        call.Owner = owner;
        call.Name = name;
        call.Method = method;
        call.Due = _clock.Time + (delay > 0 ? delay : 0);
        call.Rate = rate;
        call.Sequence = ++_sequence;
        call.Dead = false;
        _calls.Add(call);
        owner.TimedCount++;
    }

    // Out of entries: as many again as are listed, the way a list doubles, so pending calls that creep up to
    // a new high now and then in a long fight seldom allocate again.
    private TimedCall Grow()
    {
        for (int i = 1; i < _calls.Count; i++) _free.Push(new TimedCall());
        return new TimedCall();
    }

    internal void Missing(Component owner, string name, Action<Exception, object>? failed)
    {
        if (failed is null) throw MissingCall(owner, name);
        if (_missingReported.Add((owner.GetType(), name))) failed(MissingCall(owner, name), owner);
    }

    private static InvalidOperationException MissingCall(Component owner, string name) =>
        new($"{owner.GetType().Name} has no timed call named '{name}' registered");

    internal void Cancel(Component owner, string? name)
    {
        if (owner.TimedCount == 0) return;
        foreach (var call in _calls)
            if (!call.Dead && call.Owner == owner && (name is null || call.Name == name)) Kill(call);
    }

    internal bool IsPending(Component owner, string? name)
    {
        if (owner.TimedCount == 0) return false;
        foreach (var call in _calls)
            if (!call.Dead && call.Owner == owner && (name is null || call.Name == name)) return true;
        return false;
    }

    internal void Run(Action<Exception, object>? failed)
    {
        double now = _clock.Time + Clock.DueSlack;
        foreach (var call in _calls)
            if (!call.Dead && call.Due <= now) _due.Add(call);
        if (_due.Count > 1) _due.Sort(DueOrder);
        try
        {
            for (int i = 0; i < _due.Count; i++)
            {
                var call = _due[i];
                if (call.Dead) continue;
                // Settle the entry before the call so a throwing method cannot fire twice.
                if (call.Rate > 0) call.Due += call.Rate;
                else Kill(call);
                try { call.Method(); }
                catch (Exception e) when (failed is not null) { failed(e, call.Owner); }
                if (!call.Dead && call.Rate > 0 && call.Due <= now) InsertDue(call, i + 1);
            }
        }
        finally
        {
            _due.Clear();
        }
        if (_needsCompaction) Compact();
    }

    private void InsertDue(TimedCall call, int from)
    {
        int at = from;
        while (at < _due.Count && DueOrder(_due[at], call) <= 0) at++;
        _due.Insert(at, call);
    }

    private void Kill(TimedCall call)
    {
        call.Dead = true;
        call.Owner.TimedCount--;
        _needsCompaction = true;
    }

    private void Compact()
    {
        _needsCompaction = false;
        int kept = 0;
        for (int i = 0; i < _calls.Count; i++)
        {
            var call = _calls[i];
            if (call.Dead)
            {
                call.Owner = null!;
                call.Method = null!;
                _free.Push(call);
            }
            else _calls[kept++] = call;
        }
        _calls.RemoveRange(kept, _calls.Count - kept);
    }
}
