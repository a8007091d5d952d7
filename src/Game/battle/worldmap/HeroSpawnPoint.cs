using RizurMart.Engine;

namespace RizurMart.Battle;

/// <summary>A marker of a place where heroes appear in a dungeon; it holds nothing.</summary>
public class HeroSpawnPoint : Component
{
}
