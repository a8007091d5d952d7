namespace RizurMart.Battle;

public partial class DungeonBattleControl
{
    /// <summary>True while the dungeon scene is open; the cameras and the dialogue player follow it.</summary>
    public virtual bool nowDungeonOpen { get; set; }
}
