using RizurMart.Engine;

namespace RizurMart.Battle;

/// <summary>The suggestion to enter a random dungeon.</summary>
public partial class DungeonRandomEnter : Component
{
    /// <summary>The one instance of the scene.</summary>
    public static DungeonRandomEnter? current;

    static DungeonRandomEnter() => StaticResets.Register(() => current = null);

    protected override void OnCreate()
    {
        base.OnCreate();
        current = this;
    }

    /// <summary>The suggestion is on screen.</summary>
    public virtual bool nowShow => false;

    /// <summary>Takes the suggestion away.</summary>
    public virtual void hide() { }
}
