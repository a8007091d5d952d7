using RizurMart.Engine;

namespace RizurMart.Battle;

/// <summary>The world map's suggestion to enter a dungeon.</summary>
public partial class DungeonRandomEnter : Component
{
    /// <summary>The one suggestion of the scene.</summary>
    public static DungeonRandomEnter? current;

    static DungeonRandomEnter() => StaticResets.Register(static () => current = null);

    protected override void OnCreate()
    {
        base.OnCreate();
        current = this;
    }

    /// <summary>Offers a dungeon.</summary>
    public virtual void ShowRandomEnter() { }


    /// <summary>The suggestion is on screen.</summary>
    public virtual bool nowShow => false;

    /// <summary>Takes the suggestion away.</summary>
    public virtual void hide() { }

    /// <summary>Hides the suggestion and offers it again a while after a dungeon closes.</summary>
    public virtual void ShowRandomEnterWorldMap() { }
}
