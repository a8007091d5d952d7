using RizurMart.Engine;

namespace RizurMart.Bosses;

/// <summary>The banner that asks for help when a boss's HP runs low.</summary>
public partial class BossHelpControl : Component
{
    /// <summary>The one banner of the scene.</summary>
    public static BossHelpControl? current;

    static BossHelpControl() => StaticResets.Register(static () => current = null);

    /// <summary>The boss the banner shows, or null while it is hidden.</summary>
    public BossData? bossData;

    protected override void OnCreate()
    {
        base.OnCreate();
        current = this;
    }

    /// <summary>Whether the banner shows now.</summary>
    public bool isShowing => bossData != null;

    /// <summary>Shows the banner for the boss.</summary>
    public virtual void Show(BossData boss) { }

    /// <summary>Refreshes the HP gauge of the shown boss.</summary>
    public virtual void SetGage() { }

    /// <summary>Hides the banner.</summary>
    public virtual void Hide() { }
}
