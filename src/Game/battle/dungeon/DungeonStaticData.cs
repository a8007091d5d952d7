using RizurMart.Engine;

namespace RizurMart.Battle;

/// <summary>A component of the older dungeon scene without data of its own.</summary>
public class DungeonStaticData : Component
{
}
