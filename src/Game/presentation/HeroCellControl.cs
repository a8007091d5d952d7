using RizurMart.Battle;

namespace RizurMart.Presentation;

/// <summary>A hero figure of the dungeon's spawned-hero list; it only remembers its row.</summary>
public class HeroCellControl : HeroAnimation
{
    public SpawnHeroesCell? cell;
}
