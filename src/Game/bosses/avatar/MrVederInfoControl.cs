using RizurMart.Engine;
using RizurMart.Presentation;

namespace RizurMart.Bosses;

/// <summary>Ra Rizur's info panel; for now it holds the sphere tab alone, and its other refreshes do nothing.</summary>
public class MrVederInfoControl : Component
{
    /// <summary>The one panel of the scene.</summary>
    public static MrVederInfoControl? current;

    static MrVederInfoControl() => StaticResets.Register(static () => current = null);

    protected override void OnCreate()
    {
        base.OnCreate();
        current = this;
    }

    /// <summary>The panel that holds the sphere tab; may be absent.</summary>
    public UIPanelBack? infoPanel;

    /// <summary>Whether the panel shows now.</summary>
    public virtual bool isShowing => infoPanel?.NowThisPanelShow == true;

    /// <summary>Opens the panel with its sphere tab refreshed.</summary>
    public void ShowInfoView()
    {
        if (infoPanel == null) return;
        infoPanel.ShowUI(null);
        InfernoSphereUIControl.current?.SetCell();
    }

    /// <summary>Whether the panel shows now, as the fight asks it.</summary>
    public virtual bool NowThisPanelShow => isShowing;

    /// <summary>Refreshes the line of Ra Rizur's shot against the fighting boss.</summary>
    public virtual void SetAttackInfo() { }

    /// <summary>Refreshes the level text.</summary>
    public virtual void SetLvText() { }

    /// <summary>Refreshes the EXP gauge with its fill and text.</summary>
    public virtual void SetExpGage(float fill, string text) { }

    /// <summary>Lights the new-costume mark on the panel's button.</summary>
    public virtual void BadgeOn() { }
}
