using RizurMart.Engine;

namespace RizurMart.Mart;

/// <summary>The sale event's controller, as far as the interior calls it.</summary>
public class SaleControl : Component
{
    /// <summary>The one controller of the scene.</summary>
    public static SaleControl? current;

    static SaleControl() => StaticResets.Register(() => current = null);

    protected override void OnCreate()
    {
        base.OnCreate();
        current = this;
    }

    /// <summary>Shows the running sale or its cool-down when the interior starts during either.</summary>
    public void AddSaleStat() { }
}
