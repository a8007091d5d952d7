using RizurMart.Engine;

namespace RizurMart.Tutorial;

/// <summary>The help layer: one help page at a time, chosen by its key.</summary>
public partial class HelpControl : Component
{
    /// <summary>The keys of the help pages.</summary>
    public enum helpKey
    {
        bossRevive,
    }

    /// <summary>The one help layer of the scene.</summary>
    public static HelpControl? current;

    static HelpControl() => StaticResets.Register(() => current = null);

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    /// <summary>Shows the help layer with only the page of that key.</summary>
    public virtual void ShowHelpView(helpKey key) { }
}
