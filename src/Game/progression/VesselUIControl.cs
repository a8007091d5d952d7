using RizurMart.Engine;

namespace RizurMart.Progression;

/// <summary>The trade vessel's panel; until the vessel arrives in the game it only takes the trade rows' calls.</summary>
public class VesselUIControl : Component
{
    /// <summary>The one vessel panel of the scene.</summary>
    public static VesselUIControl? current;

    static VesselUIControl() => StaticResets.Register(() => current = null);

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    /// <summary>Re-checks whether every wanted good is stored; nothing to check yet.</summary>
    public void checkTradeItems() { }
}
