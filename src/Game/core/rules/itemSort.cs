namespace RizurMart.Core;

/// <summary>The dungeon item kinds; sounds and once-used flags are indexed by them.</summary>
public enum itemSort
{
    reincarnation, InfinityInferno, hpRegen, shield, mrVederAttack, bossAttack,
}
