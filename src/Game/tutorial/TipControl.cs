using RizurMart.Engine;

namespace RizurMart.Tutorial;

/// <summary>The rolling tips ticker of the mart interior.</summary>
public partial class TipControl : Component
{
    /// <summary>The one instance of the scene.</summary>
    public static TipControl? current;

    static TipControl() => StaticResets.Register(() => current = null);

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    /// <summary>Starts the tips rolling.</summary>
    public virtual void RollingTip() { }

    /// <summary>Stops the tips.</summary>
    public virtual void RollingEnd() { }
}
