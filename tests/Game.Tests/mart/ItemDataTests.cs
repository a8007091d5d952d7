/*
 * Checks the stock kept by ItemData: adding, reducing, totals, the full flag, locks, storage
 * level, events and the saved form. Each test builds a GoodsWorld first; several then write counts
 * straight into SaveData with Store and let ItemData load them on first reading. Handlers attached
 * to ItemData's static events write to _log, which shows both the order of the events and what was
 * already stored when each was raised. Expected sizes rest on the level 1 storage of 600.
 */
using RizurMart.Core;
using RizurMart.Game.Tests.Core;
using RizurMart.Mart;
using RizurMart.Progression;
using static RizurMart.Mart.totalItems;

namespace RizurMart.Game.Tests.Mart;

/// <summary>
/// Counts, total and full flag are held separately, so the tests often assert the cached value and
/// the saved one side by side.
/// </summary>
public sealed class ItemDataTests : StaticStateTest
{
    /// <summary>
    /// Shared by the event handlers and the quest recorder, so that one list shows their order
    /// relative to each other.
    /// </summary>
    private readonly List<string> _log = new();

    /// <summary>
    /// Writes past ItemData, so no event is raised and no total moves. Call it before the first
    /// reading of a count, because ItemData keeps what it has loaded.
    /// </summary>
    private static void Store(totalItems item, int count) => SaveData.setInt(ItemData.category, item.ToString(), count);

    [Fact]
    public void WithRoomTheWholeBatchGoesInThenAFullStorageTurnsGoodsAway()
    {
        _ = new GoodsWorld();
        Store(old_sword, 599);
        Assert.Equal(600, ItemData.StorageSize);

        // Room is judged by the total before the batch: 599 is below 600, so all 10 go in and the
        // stock ends at 609, above the size. The next good meets a full storage and is refused
        // whole.
        ItemData.addItem(old_sword, 10);
        Assert.Equal(609, ItemData.itemCount(old_sword));
        Assert.Equal(609, ItemData.TotalItemCount);
        Assert.True(ItemData.StorageFull);
        Assert.Equal(10, ItemData.totalGetItemCount);

        ItemData.addItem(short_sword, 1);
        Assert.Equal(0, ItemData.itemCount(short_sword));
        Assert.Equal(609, ItemData.TotalItemCount);
        // Goods turned away do not count as gained either.
        Assert.Equal(10, ItemData.totalGetItemCount);
    }

    /// <summary>
    /// Five are asked for each time: with 4 in stock nothing is taken, with 5 the stock drops to
    /// exactly zero.
    /// </summary>
    [Theory]
    [InlineData(4, 4, 4)]
    [InlineData(5, 0, 0)]
    public void ReduceTakesAllOrNothing(int stored, int left, int total)
    {
        _ = new GoodsWorld();
        Store(old_sword, stored);

        ItemData.reduceItem(old_sword, 5);

        Assert.Equal(left, ItemData.itemCount(old_sword));
        Assert.Equal(total, ItemData.TotalItemCount);
        Assert.Equal(left, SaveData.getInt(ItemData.category, "old_sword"));
    }

    /// <summary>
    /// The first pair sums to 4,000,000,000, which would wrap to a negative int; the second goes
    /// past the limit by just one.
    /// </summary>
    [Theory]
    [InlineData(2_000_000_000, 2_000_000_000)]
    [InlineData(int.MaxValue, 1)]
    public void StoredGoodsPastTheLargestCountTotalToItWhenLoadedAndRecounted(int swords, int robes)
    {
        _ = new GoodsWorld();
        Store(old_sword, swords);
        Store(beginners_robe, robes);

        // The three ways to a total are checked in turn: loading on first reading, the explicit
        // recount, and the count made afresh from the goods.
        Assert.Equal(int.MaxValue, ItemData.TotalItemCount);
        ItemData.SetTotalItemCount();
        Assert.Equal(int.MaxValue, ItemData.TotalItemCount);
        Assert.Equal(int.MaxValue, ItemData.GetActualTotalItemCount());
        Assert.True(ItemData.StorageFull);
    }

    [Fact]
    public void AddingPastTheLargestCountStopsTheGoodAndTheTotalThere()
    {
        _ = new GoodsWorld();
        Store(old_sword, int.MaxValue - 5);
        ItemData.totalItemCountChange_value_Event += total => _log.Add($"total {total}");

        ItemData.addItem(old_sword, 10);

        // The handler already receives the capped total, not a wrapped one.
        Assert.Equal(["total 2147483647"], _log);
        Assert.Equal(int.MaxValue, ItemData.itemCount(old_sword));
        Assert.Equal(int.MaxValue, SaveData.getInt(ItemData.category, "old_sword"));
        Assert.Equal(int.MaxValue, ItemData.TotalItemCount);
        // The gained count takes the full batch of 10, although only 5 fitted below the limit.
        Assert.Equal(10, ItemData.totalGetItemCount);
    }

    [Fact]
    public void EventsComeBeforeTheNewValuesAreStored()
    {
        _ = new GoodsWorld();
        Store(old_sword, 7);
        // Loads the stock before the handlers are attached, so the cached count is 7 when the add
        // begins.
        Assert.Equal(7, ItemData.itemCount(old_sword));
        ItemData.storedItemCountChangeEvent += (count, item) =>
            _log.Add($"{item} {count} was {ItemData.itemCount(item)} saved {SaveData.getInt(ItemData.category, item.ToString())}");
        ItemData.totalItemCountChange_value_Event += total => _log.Add($"value {total} was {ItemData.TotalItemCount}");
        ItemData.totalItemCountChangeEvent += (total, gauge) => _log.Add($"total {total} {gauge} was {ItemData.TotalItemCount}");
        ItemData.totalGetItemCountChangeEvent += count => _log.Add($"gained {count} saved {SaveData.getLong(ItemData.category, "totalGetItemCount")}");

        ItemData.addItem(old_sword, 293);

        // A handler must use its arguments, since reading ItemData or the save still gives the old
        // numbers. Here 7 + 293 = 300, and the gauge is 300 / 600 = 0.5. The total events come
        // first, then the good's own, then the gained count.
        Assert.Equal(["value 300 was 7", "total 300 0.5 was 7", "old_sword 300 was 7 saved 7", "gained 293 saved 0"], _log);
        Assert.Equal(300, SaveData.getInt(ItemData.category, "old_sword"));
    }

    [Fact]
    public void LoadingTheCountsCachesTheTotalButNotTheFullFlag()
    {
        _ = new GoodsWorld();
        Store(old_sword, 700);

        Assert.Equal(700, ItemData.itemCount(old_sword));
        // 700 is over the size of 600, yet loading leaves the flag alone; only SetTotalItemCount
        // below brings it up to date.
        Assert.False(ItemData.StorageFull);
        Assert.Equal(700, ItemData.TotalItemCount);
        Assert.False(ItemData.StorageFull);

        ItemData.SetTotalItemCount();
        Assert.True(ItemData.StorageFull);
    }

    [Fact]
    public void AStorageLevelUpWhileFullClearsTheFlagAndRaisesTheNewLevel()
    {
        QuestControl.current = new RecordingQuests(_log);
        _ = new GoodsWorld();
        Store(old_sword, 600);
        ItemData.SetTotalItemCount();
        Assert.True(ItemData.StorageFull);
        Assert.Equal("1", SaveData.getString(ItemData.category, "StorageLv"));
        ItemData.StorageLvChangeEvent += lv => _log.Add($"level {lv}");
        ItemData.totalItemCountChangeEvent += (total, gauge) => _log.Add($"gauge {gauge}");

        ItemData.StorageLvUp();

        Assert.False(ItemData.StorageFull);
        Assert.Equal(FormulaData.StorageSize(2), ItemData.StorageSize);
        // The quest report comes first, then the gauge, already divided by the level 2 size, and
        // the level event last.
        Assert.Equal(["set storage_up 2", $"gauge {600f / FormulaData.StorageSize(2)}", "level 2"], _log);
        Assert.Equal("2", SaveData.getString(ItemData.category, "StorageLv"));
    }

    [Fact]
    public void TheFirstPlayGoodsGoRoundTheGoodsOnSaleOncePerSave()
    {
        var world = new GoodsWorld();

        ItemData.CheckAndAddFirstPlayItems();
        // The second call must add nothing, because the first has saved its AddFirstPlayItems
        // flag. The 100 goods are spread over five on sale, 20 each.
        ItemData.CheckAndAddFirstPlayItems();

        Assert.Equal(100, ItemData.TotalItemCount);
        foreach (ItemEachData record in world.Catalogue.avaliableItems) Assert.Equal(20, ItemData.itemCount(record.itemKey));
        Assert.Equal(100, ItemData.totalGetItemCount);
        Assert.Equal("True", SaveData.getString(ItemData.category, "AddFirstPlayItems"));
    }

    [Fact]
    public void UnlockingAllLeavesGoodsNotOnSaleLocked()
    {
        _ = new GoodsWorld();
        ItemData.setItemLock(old_sword, true);
        ItemData.setItemLock(hellfire_wand, true);

        // Walks the goods on sale, which at stage one include old_sword but not hellfire_wand, so
        // that lock survives.
        ItemData.AllItemUnLock();

        Assert.False(ItemData.itemLocked(old_sword));
        Assert.True(ItemData.itemLocked(hellfire_wand));
        Assert.Equal("True", SaveData.getString(ItemData.category, "itemLock", "hellfire_wand"));
        Assert.Equal("False", SaveData.getString(ItemData.category, "itemLock", "old_sword"));
    }

    [Fact]
    public void TheStockIsSavedUnderItsKeysLetterForLetter()
    {
        _ = new GoodsWorld();
        ItemData.CheckAndAddFirstPlayItems();
        ItemData.setItemLock(couple_ring, true);
        ItemData.StorageLvUp();

        var saved = SaveData.data[ItemData.category]!.AsObject();
        // Ordinal order puts capitals before small letters. The exact list also shows that goods
        // never touched leave no key, and that locks sit in their own nested object.
        Assert.Equal(["AddFirstPlayItems", "StorageLv", "alpine_cheese", "avoid_monster_potion", "beginners_robe", "couple_ring",
            "itemLock", "old_sword", "totalGetItemCount"], saved.Select(pair => pair.Key).Order(StringComparer.Ordinal));
        Assert.Equal("100", saved["totalGetItemCount"]!.SavedText());
        Assert.Equal("20", saved["couple_ring"]!.SavedText());
        // The cast works only on a JSON string, so it also proves that the lock is saved as text
        // rather than as a JSON boolean.
        Assert.Equal("True", (string?)saved["itemLock"]!["couple_ring"]);
        Assert.Equal("2", saved["StorageLv"]!.SavedText());
    }
}
