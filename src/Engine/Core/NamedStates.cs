namespace RizurMart.Engine;

/// <summary>
/// States of the running game a scripted run can wait for by name ("barrier", a panel's name, ...): the game
/// registers a test for each, and the desktop host's tap script asks them once a frame while it waits. A name
/// registered again takes the newer test.
/// </summary>
public static class NamedStates
{
    private static readonly Dictionary<string, Func<bool>> States = new(StringComparer.Ordinal);

    static NamedStates() => StaticResets.Register(States.Clear);

    /// <summary>Registers <paramref name="holds"/> as the test of the state called <paramref name="name"/>.</summary>
    public static void Register(string name, Func<bool> holds)
    {
        ArgumentNullException.ThrowIfNull(holds);
        States[name] = holds;
    }

    /// <summary>Whether some part of the game registered a state called <paramref name="name"/>.</summary>
    public static bool IsRegistered(string name) => States.ContainsKey(name);

    /// <summary>Whether the state called <paramref name="name"/> is registered and holds now.</summary>
    public static bool Holds(string name) => States.TryGetValue(name, out var holds) && holds();
}
