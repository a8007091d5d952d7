using RizurMart.Engine;

namespace RizurMart.Mart;

/// <summary>
/// What the clerk screens reach of the mart interior and its decoration editor, which set these when they are
/// built; until then the screens stand alone (no top mask, nothing to refresh or restart).
/// </summary>
public static class ClerkScreenHooks
{
    static ClerkScreenHooks() => StaticResets.Register(static () =>
    {
        TopMaskObject = null;
        CheckAvaliableNewClerk = null;
        ClerkChange = null;
        DecoObjectColliderEnable = null;
    });

    /// <summary>The interior's top mask, shown under the clerk screens while one is open.</summary>
    public static Func<GameObject?>? TopMaskObject;

    /// <summary>Refreshes the interior's new-clerk button after a hire.</summary>
    public static Action? CheckAvaliableNewClerk;

    /// <summary>Restarts a counter (its index) with the clerk just put to work there.</summary>
    public static Action<int, clerkEachData>? ClerkChange;

    /// <summary>Switches the placed decorations' colliders, off while the selection takes the taps.</summary>
    public static Action<bool>? DecoObjectColliderEnable;
}
