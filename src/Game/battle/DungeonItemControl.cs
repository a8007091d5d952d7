using RizurMart.Core;

namespace RizurMart.Battle;

/// <summary>The dungeon items the player holds.</summary>
public static partial class DungeonItemControl
{
    /// <summary>How many of <paramref name="sort"/> the player holds; none until the items can be won.</summary>
    public static int DungeonItemCount(DungeonItemData.itemSort sort)
    {
        _ = sort;
        return 0;
    }

    /// <summary>Uses one reincarnation item; there are none to use yet.</summary>
    public static void ReincanatinoUse() { }
}
