using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Progression;

namespace RizurMart.Battle;

/// <summary>The dungeon items the player holds: finds the item button of a kind for the rest of the game.</summary>
public static partial class DungeonItemControl
{
    /// <summary>Every item button of the scene, in the order they were made; each registers itself.</summary>
    public static readonly List<DungeonItemData> itemDatas = [];

    /// <summary>One icon per kind, indexed by the kind's value.</summary>
    public static Sprite?[] ItemImage = [];

    /// <summary>The held count of a kind: the first button of that kind answers, 0 when there is none.</summary>
    public static Func<DungeonItemData.itemSort, int> itemCountSource = ButtonCount;

    /// <summary>Takes one item of a kind, answering whether one was there.</summary>
    public static Func<DungeonItemData.itemSort, bool> reduceItemSource = ButtonReduce;

    static DungeonItemControl() => StaticResets.Register(static () =>
    {
        itemDatas.Clear();
        ItemImage = [];
        itemCountSource = ButtonCount;
        reduceItemSource = ButtonReduce;
    });

    /// <summary>The first button of <paramref name="sort"/>, or null when the scene has none.</summary>
    public static DungeonItemData? First(DungeonItemData.itemSort sort)
    {
        foreach (var data in itemDatas)
            if (data.currentItem == sort) return data;
        return null;
    }

    private static int ButtonCount(DungeonItemData.itemSort sort) => First(sort)?.itemCount ?? 0;

    private static bool ButtonReduce(DungeonItemData.itemSort sort)
    {
        if (First(sort) is not { } data) return false;
        int before = data.itemCount;
        data.reduceItem(1);
        return data.itemCount < before;
    }

    /// <summary>How many of <paramref name="sort"/> the player holds.</summary>
    public static int DungeonItemCount(DungeonItemData.itemSort sort) => itemCountSource(sort);

    /// <summary>Uses one reincarnation item.</summary>
    public static void ReincanatinoUse() => _ = reduceItemSource(DungeonItemData.itemSort.reincarnation);

    /// <summary>Adds won items to the first button of the kind and saves; nothing when the scene has none.</summary>
    public static void AddDungeonItem(DungeonItemData.itemSort sort, int count)
    {
        if (First(sort) is { } data) data.itemCount = data.itemCount + count;
    }

    /// <summary>The icon of a kind, or null when none is set.</summary>
    public static Sprite? getDungeonItemImage(DungeonItemData.itemSort sort) =>
        (int)sort >= 0 && (int)sort < ItemImage.Length ? ItemImage[(int)sort] : null;

    /// <summary>
    /// The dungeon tray's path: uses an item while the dungeon's boss lives. The use is reported to the quests
    /// even when the button still counts down and spends nothing; only this path reports it.
    /// </summary>
    public static void DungeonItemUse(DungeonItemData.itemSort sort)
    {
        if (DungeonBattleControl.current?.bossData is { isDie: true }) return;
        DungeonItemData? data = null;
        foreach (var d in itemDatas)
        {
            if (d.currentItem == sort && d.itemCount > 0)
            {
                data = d;
                break;
            }
        }
        if (data is null) return;
        if (!data.nowTimerOn) data.UseItem();
        QuestControl.current?.addQuestDungeonItem(sort);
    }
}
