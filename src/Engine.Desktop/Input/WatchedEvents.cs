namespace RizurMart.Engine.Desktop.Input;

/// <summary>
/// The events an SDL event watch has seen and the host has not taken yet. SDL calls a watch on the thread
/// that pumps events, which here is the game thread, but the lock keeps it safe if a platform queues events
/// from elsewhere.
/// </summary>
internal sealed class WatchedEvents<T>(int capacity)
{
    private readonly List<T> _pending = new(capacity);
    private readonly Lock _lock = new();

    public void Add(T item)
    {
        lock (_lock)
            _pending.Add(item);
    }

    /// <summary>Copies the queued events, oldest first, into <paramref name="into"/> (cleared first) and empties the queue.</summary>
    public void Drain(List<T> into)
    {
        into.Clear();
        lock (_lock)
        {
            into.AddRange(_pending);
            _pending.Clear();
        }
    }
}
