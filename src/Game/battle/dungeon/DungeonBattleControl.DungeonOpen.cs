using RizurMart.Engine;

namespace RizurMart.Battle;

public partial class DungeonBattleControl
{
    /// <summary>
    /// True while a fight runs in the dungeon scene; the cameras and the dialogue player follow it. Setting it
    /// true starts Ra Rizur's automatic fire, setting it false stops it.
    /// </summary>
    public virtual bool nowDungeonOpen
    {
        get => _open;
        set
        {
            _open = value;
            if (value) SetAutoFire();
            else autoFireStop();
        }
    }

    /// <summary>The dungeon screen (HP gauge, close button); the mart interior hides and re-shows it while a dungeon is open.</summary>
    public GameObject? DungeonUIObject
    {
        get => _dungeonUI;
        set => _dungeonUI = value;
    }
}
