namespace RizurMart.Engine;

/// <summary>
/// The one reset hook for static state: every static <c>current</c>, static event and static cache
/// registers a reset action here (typically from its static constructor), and tests call
/// <see cref="ResetAll"/> between cases. Tests that touch statics must not run in parallel.
/// </summary>
public static class StaticResets
{
    private static readonly List<Action> Resets = new();
    private static readonly object Gate = new();

    /// <summary>Registers an action that puts some static state back to its start value.</summary>
    public static void Register(Action reset)
    {
        ArgumentNullException.ThrowIfNull(reset);
        lock (Gate) Resets.Add(reset);
    }

    /// <summary>Runs every registered reset, in registration order.</summary>
    public static void ResetAll()
    {
        Action[] resets;
        lock (Gate) resets = Resets.ToArray();
        foreach (var reset in resets) reset();
    }
}
