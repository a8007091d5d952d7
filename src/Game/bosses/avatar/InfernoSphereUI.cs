using RizurMart.Engine;

namespace RizurMart.Bosses;

/// <summary>A boss's sphere gauge; the gauges are not drawn yet, so both refreshes do nothing.</summary>
public class InfernoSphereUI : Component
{
    /// <summary>The recharge progress, 0 to 1.</summary>
    public virtual void setTimer(float fill) { }

    /// <summary>Shows the boss's sphere count.</summary>
    public virtual void SetCount() { }
}
