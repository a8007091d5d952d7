using RizurMart.Engine;

namespace RizurMart.Mart;

/// <summary>The counter-list selling panel; it shows how many counters the deployed clerks open.</summary>
public partial class CounterScrollView : Component
{
    /// <summary>The one panel of the scene; absent until the panel is placed.</summary>
    public static CounterScrollView? current;

    static CounterScrollView() => StaticResets.Register(() => current = null);

    /// <summary>The deployed-clerk index the panel shows.</summary>
    public int ownClerk;

    protected override void OnCreate()
    {
        base.OnCreate();
        current = this;
    }

    /// <summary>Takes the deployed-clerk index from the clerk record.</summary>
    public void SetCountersCount() => ownClerk = ClerkData.ownClerk;
}
