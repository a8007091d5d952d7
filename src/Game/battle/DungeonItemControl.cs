using RizurMart.Core;
using RizurMart.Engine;

namespace RizurMart.Battle;

/// <summary>The dungeon items the player holds.</summary>
public static partial class DungeonItemControl
{
    /// <summary>The held count of a kind; the items' own record answers it once it exists (none are held before).</summary>
    public static Func<DungeonItemData.itemSort, int> itemCountSource = static _ => 0;

    /// <summary>Takes one item of a kind, answering whether one was there; nothing is taken before the items exist.</summary>
    public static Func<DungeonItemData.itemSort, bool> reduceItemSource = static _ => false;

    static DungeonItemControl() => StaticResets.Register(static () =>
    {
        itemCountSource = static _ => 0;
        reduceItemSource = static _ => false;
    });

    /// <summary>How many of <paramref name="sort"/> the player holds.</summary>
    public static int DungeonItemCount(DungeonItemData.itemSort sort) => itemCountSource(sort);

    /// <summary>Uses one reincarnation item.</summary>
    public static void ReincanatinoUse() => _ = reduceItemSource(DungeonItemData.itemSort.reincarnation);
}
