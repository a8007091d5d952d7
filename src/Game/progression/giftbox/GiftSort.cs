namespace RizurMart.Progression;

/// <summary>
/// The kinds of gift-box prize. The six from reincarnation to bossAttack are the dungeon items, named as the
/// members of <see cref="Core.itemSort"/>.
/// </summary>
public enum GiftSort
{
    costume, herosoul, expMarble, reincarnation, InfinityInferno, hpRegen, shield, mrVederAttack, bossAttack, infernoSphere,
}
