using RizurMart.Engine;

namespace RizurMart.Tutorial;

/// <summary>The quest hints: a button beside the quest that opens the pages showing how its deed is done.</summary>
public partial class HintControl : Component
{
    /// <summary>The one hint controller of the scene.</summary>
    public static HintControl? current;

    static HintControl() => StaticResets.Register(() => current = null);

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    /// <summary>Records the current quest; true when it has a hint. No quest has one yet.</summary>
    public virtual bool SetHint(int questNum) => false;

    /// <summary>Shows or hides the hint button.</summary>
    public virtual void HintBtnSetActive(bool active) { }

    /// <summary>Opens the hint pages of the current quest.</summary>
    public virtual void HintBtnClicked() { }
}
