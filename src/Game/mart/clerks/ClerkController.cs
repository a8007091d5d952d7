using RizurMart.Engine;

namespace RizurMart.Mart;

/// <summary>
/// Least form of the registry of the older clerk figures, by clerk id; the hero-queue selling replaces it
/// with the full registry.
/// </summary>
public class ClerkController : Component
{
    /// <summary>The one registry of the scene.</summary>
    public static ClerkController? current;

    static ClerkController() => StaticResets.Register(static () => current = null);

    /// <summary>The figures, index = clerk id.</summary>
    public ClerkControl[] clerks = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        current = this;
    }

    public deprecate_clerkEachData? getClerkEachData(int clerkId) => clerks[clerkId].clerkData;

    /// <summary>Hides a clerk's figure.</summary>
    public void RemoveClerk(int clerkId) => clerks[clerkId].removeClerk();
}
