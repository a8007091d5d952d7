using RizurMart.Engine;

namespace RizurMart.Bosses;

/// <summary>The sphere tab of Ra Rizur's info panel; the tab is not drawn yet, so refreshing it does nothing.</summary>
public class InfernoSphereUIControl : Component
{
    /// <summary>The one tab of the scene.</summary>
    public static InfernoSphereUIControl? current;

    static InfernoSphereUIControl() => StaticResets.Register(static () => current = null);

    protected override void OnCreate()
    {
        base.OnCreate();
        current = this;
    }

    /// <summary>Refreshes the whole tab.</summary>
    public virtual void SetCell() { }
}
