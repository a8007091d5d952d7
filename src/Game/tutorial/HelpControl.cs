using RizurMart.Battle;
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

    /// <summary>
    /// The first boss death explains reviving, unless a super-hero battle is running or it was shown before.
    /// </summary>
    public static void ShowFirstDeathHelp()
    {
        if (DungeonBattleControl.current?.nowSuperheroBattle == true || TutorialData.bossRevive) return;
        current?.ShowHelpView(helpKey.bossRevive);
        TutorialData.bossRevive = true;
    }
}
