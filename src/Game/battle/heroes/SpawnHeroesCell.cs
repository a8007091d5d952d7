using RizurMart.Engine;

namespace RizurMart.Battle;

/// <summary>A row of the dungeon's spawned-hero list; the hero cell only keeps a reference to it.</summary>
public partial class SpawnHeroesCell : Component
{
}
