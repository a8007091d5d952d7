using RizurMart.Core;
using RizurMart.Engine;

namespace RizurMart.Battle;

/// <summary>One boss's dungeon: its scenery object, Ra Rizur's point, where the boss's shots start and whether they arc.</summary>
public class DungeonBackgroundObject : Component
{
    public Boss thisBoss;
    public Transform? MrVederPos;
    public Transform? FirePos;
    public bool ArcFire;
}
