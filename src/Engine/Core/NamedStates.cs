namespace RizurMart.Engine;

/// <summary>
/// States of the running game a scripted run can wait for by name ("barrier", a panel's name, ...): the game
/// registers a test for each, and the desktop host's tap script asks them once a frame while it waits. A name
/// registered again takes the newer test.
/// </summary>
public static class NamedStates
{
    private static readonly Dictionary<string, Func<bool>> States = new(StringComparer.Ordinal);

    // The states registered on this thread while it builds a scene that is not live yet.
    [ThreadStatic] private static List<KeyValuePair<string, Func<bool>>>? _held;

    static NamedStates() => StaticResets.Register(States.Clear);

    /// <summary>Registers <paramref name="holds"/> as the test of the state called <paramref name="name"/>.</summary>
    public static void Register(string name, Func<bool> holds)
    {
        ArgumentNullException.ThrowIfNull(holds);
        if (_held != null) _held.Add(new(name, holds));
        else States[name] = holds;
    }

    /// <summary>
    /// Runs <paramref name="build"/> holding back the states it registers, and returns what registers them. A
    /// scene built on a worker thread registers its states this way: the host's thread asks the states while the
    /// build runs, and a state of objects not yet live must not be seen, nor the table be changed under it.
    /// </summary>
    public static Action HoldBack(Action build)
    {
        ArgumentNullException.ThrowIfNull(build);
        var held = new List<KeyValuePair<string, Func<bool>>>();
        var outer = _held;
        _held = held;
        try { build(); }
        finally { _held = outer; }
        return () =>
        {
            foreach (var (name, holds) in held) Register(name, holds);
        };
    }

    /// <summary>Whether some part of the game registered a state called <paramref name="name"/>.</summary>
    public static bool IsRegistered(string name) => States.ContainsKey(name);

    /// <summary>Whether the state called <paramref name="name"/> is registered and holds now.</summary>
    public static bool Holds(string name) => States.TryGetValue(name, out var holds) && holds();
}
