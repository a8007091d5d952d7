namespace RizurMart.Battle;

public partial class DungeonBattleControl
{
    /// <summary>True while the dungeon scene is open; the cameras and the dialogue player follow it.</summary>
    public virtual bool nowDungeonOpen { get; set; }

    /// <summary>The dungeon's screen, hidden while the mart interior covers it; none until the dungeon screen is built.</summary>
    public virtual Engine.GameObject? DungeonUIObject => null;
}
