namespace RizurMart.Core;

/// <summary>The dungeon items; the rule book needs only their kinds, the battle code adds the rest.</summary>
public partial class DungeonItemData
{
    /// <summary>The dungeon item kinds; sounds and once-used flags are indexed by them.</summary>
    public enum itemSort
    {
        reincarnation, InfinityInferno, hpRegen, shield, mrVederAttack, bossAttack,
    }
}
