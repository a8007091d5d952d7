using RizurMart.Presentation;

namespace RizurMart.Battle;

/// <summary>A hero figure of the dungeon's spawned-hero list; it only remembers its row.</summary>
public class HeroCellControl : HeroAnimation
{
    public SpawnHeroesCell? cell;

    /// <summary>Bound by the list's cells; the figure draws nothing of its row, so there is nothing to set.</summary>
    public void SetCell()
    {
    }

    /// <summary>Bound with <see cref="SetCell"/>; the figure shows no hit points.</summary>
    public void SetCurrentHp()
    {
    }
}
