using RizurMart.Engine;

namespace RizurMart.Battle;

/// <summary>A marker the dungeon scene may carry beside its spawn points; it holds nothing.</summary>
public class HeroSpawnData : Component
{
}
