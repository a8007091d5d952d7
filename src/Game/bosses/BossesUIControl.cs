using RizurMart.Engine;
using RizurMart.Presentation;

namespace RizurMart.Bosses;

/// <summary>The boss pop-up of the world map.</summary>
public class BossesUIControl : UIPanelBack
{
    /// <summary>The one instance of the scene.</summary>
    public static BossesUIControl? current;

    /// <summary>The pop-up is open; the bosses of the world map do not open it yet.</summary>
    public bool nowShow;

    static BossesUIControl() => StaticResets.Register(() => current = null);

    protected override void OnCreate()
    {
        base.OnCreate();
        current = this;
    }
}
