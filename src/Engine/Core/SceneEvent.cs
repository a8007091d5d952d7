namespace RizurMart.Engine;

/// <summary>
/// A list of parameterless handlers that the scene builder wires and code raises without arguments
/// (button clicks, animation ends, tween ends). Handlers added or removed while it is being raised take
/// effect from the next raise, so a handler may safely remove itself.
/// </summary>
public sealed class SceneEvent
{
    private readonly List<Action> _handlers = new();
    private readonly List<Action> _raising = new();
    private int _depth;

    /// <summary>Number of handlers currently wired.</summary>
    public int Count => _handlers.Count;

    /// <summary>Adds a handler; the same handler may be added more than once and then runs that often.</summary>
    public void Add(Action handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        _handlers.Add(handler);
    }

    /// <summary>Removes one occurrence of the handler, if present.</summary>
    public bool Remove(Action handler) => _handlers.Remove(handler);

    /// <summary>Removes every handler.</summary>
    public void Clear() => _handlers.Clear();

    /// <summary>Runs every handler in the order they were added.</summary>
    public void Raise()
    {
        if (_handlers.Count == 0) return;
        if (_depth > 0)
        {
            // A handler raised the same event again: iterate a private copy so the outer pass is undisturbed.
            var copy = _handlers.ToArray();
            foreach (var handler in copy) handler();
            return;
        }
        _depth++;
        try
        {
            _raising.AddRange(_handlers);
            for (int i = 0; i < _raising.Count; i++) _raising[i]();
        }
        finally
        {
            _raising.Clear();
            _depth--;
        }
    }
}
