using RizurMart.Engine;

namespace RizurMart.Battle;

/// <summary>The dungeon scene's controller; the core reads whether a super-hero raid fight is running.</summary>
public partial class DungeonBattleControl : Component
{
    /// <summary>The one dungeon controller of the scene.</summary>
    public static DungeonBattleControl? current;

    static DungeonBattleControl() => StaticResets.Register(() => current = null);

    protected override void OnCreate()
    {
        base.OnCreate();
        current = this;
    }

    /// <summary>Whether the super-hero raid fight is running.</summary>
    public virtual bool nowSuperheroBattle { get; set; }
}
