using RizurMart.Engine;

namespace RizurMart.Bosses;

/// <summary>The banner that asks for help when a boss's HP runs low; it never shows yet.</summary>
public partial class BossHelpControl : Component
{
    /// <summary>The one banner of the scene.</summary>
    public static BossHelpControl? current;

    static BossHelpControl() => StaticResets.Register(static () => current = null);

    protected override void OnCreate()
    {
        base.OnCreate();
        current = this;
    }

    /// <summary>Hides the banner.</summary>
    public virtual void Hide() { }
}
