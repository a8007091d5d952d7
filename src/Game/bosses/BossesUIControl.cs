using RizurMart.Engine;
using RizurMart.Presentation;

namespace RizurMart.Bosses;

/// <summary>The boss pop-up of the world map.</summary>
public partial class BossesUIControl : UIPanelBack
{
    /// <summary>The one pop-up of the scene.</summary>
    public static BossesUIControl? current;

    /// <summary>The pop-up is open; the bosses of the world map do not open it yet.</summary>
    public bool nowShow;

    static BossesUIControl() => StaticResets.Register(static () => current = null);

    /// <summary>The boss the pop-up shows, or null while it is closed.</summary>
    public BossData? bossData;

    protected override void OnCreate()
    {
        base.OnCreate();
        current = this;
    }

    /// <summary>Refreshes the HP gauge of the shown boss.</summary>
    public virtual void SetGage() { }
}
