namespace RizurMart.Engine.UI;

/// <summary>
/// An ordered list of actions run together, such as a play-tween group's finished actions. One-shot entries are
/// taken off as they run; entries added while the list runs are run in the same pass. Only <see cref="Clear"/>
/// empties the list: running it, finishing a group or disabling an object never does.
/// </summary>
public sealed class UIActionList
{
    private sealed class Entry
    {
        public required Action Action;
        public bool OneShot;
        public bool Removed;
    }

    private readonly List<Entry> _entries = new();
    private int _runDepth;

    /// <summary>Number of entries waiting.</summary>
    public int Count
    {
        get
        {
            int n = 0;
            foreach (var e in _entries) if (!e.Removed) n++;
            return n;
        }
    }

    /// <summary>Appends <paramref name="action"/>; a one-shot entry runs once and is then removed.</summary>
    public void Add(Action action, bool oneShot = false) =>
        _entries.Add(new Entry { Action = action, OneShot = oneShot });

    /// <summary>Removes the first waiting entry holding <paramref name="action"/>; true if one was found.</summary>
    public bool Remove(Action action)
    {
        foreach (var e in _entries)
        {
            if (e.Removed || e.Action != action) continue;
            e.Removed = true;
            Compact();
            return true;
        }
        return false;
    }

    /// <summary>Empties the list. During a pass the rest of the pass runs only entries added after the clear.</summary>
    public void Clear()
    {
        foreach (var e in _entries) e.Removed = true;
        Compact();
    }

    /// <summary>Runs every entry in order, including those added during the pass.</summary>
    public void Run()
    {
        _runDepth++;
        try
        {
            // Index loop on purpose: entries appended by an action are reached in this same pass.
            for (int i = 0; i < _entries.Count; i++)
            {
                var e = _entries[i];
                if (e.Removed) continue;
                if (e.OneShot) e.Removed = true;
                e.Action();
            }
        }
        finally
        {
            _runDepth--;
            Compact();
        }
    }

    private void Compact()
    {
        if (_runDepth == 0) _entries.RemoveAll(static e => e.Removed);
    }
}
