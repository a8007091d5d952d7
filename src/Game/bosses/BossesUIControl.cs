using System.Numerics;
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

    /// <summary>
    /// Opens the pop-up for a world-map boss with the camera aimed at <paramref name="camPos"/>, the selection
    /// mark at <paramref name="markPos"/> and Ra Rizur at <paramref name="mrVederPos"/>; the pop-up is not built yet.
    /// </summary>
    public static void ShowUI(BossData boss, Vector3 camPos, Vector3 markPos, Vector3 mrVederPos) =>
        _ = (boss, camPos, markPos, mrVederPos);

    /// <summary>Closes the pop-up and the mart panel; the pop-up is not built yet.</summary>
    public static void HideAllUI() { }

    /// <summary>Refreshes the HP gauge of the shown boss.</summary>
    public virtual void SetGage() { }
}
