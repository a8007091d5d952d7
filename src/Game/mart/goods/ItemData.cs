using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Progression;

namespace RizurMart.Mart;

/// <summary>
/// The stock: how many of each good the mart holds, the locks against selling, the storage level and its
/// capacity, the full flag that turns new goods away, the goods gained over the whole game and the one-time
/// first-play goods. Every change is announced before it is stored.
/// </summary>
public class ItemData : DataBase
{
    public const string category = "itemData";
    public const string totalGetItemCountKey = "totalGetItemCount";
    public const string itemLockKey = "itemLock";
    public const string AddFirstPlayItemsKey = "AddFirstPlayItems";
    public const string StorageLvKey = "StorageLv";

    /// <summary>A good's new count.</summary>
    public delegate void StoredItemCountDelegate(int val, totalItems item);

    /// <summary>
    /// The new total and the storage gauge (total / capacity, at most 1). A label writes the total in the long
    /// number form itself, into its own buffer: the total changes with every sale.
    /// </summary>
    public delegate void TotalItemChangeDelegate(int count, float val);

    private static readonly string[] itemNames = Enum.GetNames<totalItems>();

    private static int[]? _itemsValue;
    private static int _itemTotalCount = -1;
    private static int _StorageSize = -1;
    private static readonly Saved<long> _totalGetItemCount = Saved.Long(category, totalGetItemCountKey);
    private static readonly Saved<int> _storageLv = Saved.Int(category, StorageLvKey, static stored =>
    {
        if (stored != 0) return stored;
        SaveData.setInt(category, StorageLvKey, 1);
        return 1;
    });

    /// <summary>The lock flags read so far, by member name.</summary>
    public static Dictionary<string, bool> itemLockedDictionary = new();

    /// <summary>The total is at or above the capacity; new goods are turned away.</summary>
    public static bool StorageFull;

    /// <summary>The last gauge value sent with <see cref="totalItemCountChangeEvent"/>.</summary>
    public static float gageVal;

    /// <summary>On every change of one good's count, with the new count, before it is stored.</summary>
    public static event StoredItemCountDelegate? storedItemCountChangeEvent;

    /// <summary>On every write of the total, before it is stored.</summary>
    public static event TotalItemChangeDelegate? totalItemCountChangeEvent;

    /// <summary>On every write of the total, before <see cref="totalItemCountChangeEvent"/>, with the new total.</summary>
    public static event DataIntDelegate? totalItemCountChange_value_Event;

    /// <summary>On every write of the lifetime count, after it is cached and before it is saved.</summary>
    public static event DataLongDelegate? totalGetItemCountChangeEvent;

    /// <summary>After a storage level-up, with the new level.</summary>
    public static event DataIntDelegate? StorageLvChangeEvent;

    static ItemData() => StaticResets.Register(static () =>
    {
        _itemsValue = null;
        _itemTotalCount = -1;
        _StorageSize = -1;
        _totalGetItemCount.Reset();
        _storageLv.Reset();
        itemLockedDictionary = new Dictionary<string, bool>();
        StorageFull = false;
        gageVal = 0f;
        storedItemCountChangeEvent = null;
        totalItemCountChangeEvent = null;
        totalItemCountChange_value_Event = null;
        totalGetItemCountChangeEvent = null;
        StorageLvChangeEvent = null;
    });

    /// <summary>Every good's count, loaded at the first use; loading also caches the total.</summary>
    public static int[] itemsValue
    {
        get
        {
            if (_itemsValue != null) return _itemsValue;
            var counts = new int[itemNames.Length];
            long total = 0;
            for (int i = 0; i < counts.Length; i++)
            {
                counts[i] = SaveData.getInt(category, itemNames[i]);
                if (counts[i] > 0) total += counts[i];
            }
            _itemTotalCount = Clamped(total);
            return _itemsValue = counts;
        }
    }

    /// <summary>
    /// The goods in storage. A write sets the full flag and raises the total events before it is stored; a
    /// negative write recounts instead.
    /// </summary>
    public static int TotalItemCount
    {
        get
        {
            if (_itemTotalCount < 0) SetTotalItemCount();
            return _itemTotalCount;
        }
        set
        {
            if (value < 0)
            {
                SetTotalItemCount();
                return;
            }
            StorageFull = value >= StorageSize;
            totalItemCountChange_value_Event?.Invoke(value);
            if (totalItemCountChangeEvent != null)
            {
                gageVal = Math.Min(1f, (float)value / StorageSize);
                totalItemCountChangeEvent(value, gageVal);
            }
            _itemTotalCount = value;
        }
    }

    /// <summary>The goods gained over the whole game.</summary>
    public static long totalGetItemCount
    {
        get => _totalGetItemCount.Value;
        set => _totalGetItemCount.Set(value, static count => totalGetItemCountChangeEvent?.Invoke(count));
    }

    /// <summary>The storage level, 1 on a new save (stored at once); a write is reported as "storage_up" quest progress.</summary>
    public static int StorageLv
    {
        get => _storageLv.Value;
        set => _storageLv.Set(value, static lv => QuestControl.current?.setQuestValue(questSort.storage_up, lv));
    }

    /// <summary>The capacity of the storage level, computed at the first read.</summary>
    public static int StorageSize
    {
        get
        {
            if (_StorageSize < 0) _StorageSize = FormulaData.StorageSize(StorageLv);
            return _StorageSize;
        }
    }

    /// <summary>The stored count of a good.</summary>
    public static int itemCount(totalItems item) => itemsValue[(int)item];

    /// <summary>
    /// Adds goods unless the storage is full, in which case they are lost. A storage with room takes the whole
    /// batch, even past its capacity; a good's count and the total stop at the largest count a save holds.
    /// </summary>
    public static void addItem(totalItems item, int amount)
    {
        if (StorageFull) return;
        int count = itemCount(item);
        TotalItemCount = Clamped((long)TotalItemCount + amount);
        SetValue(item, Clamped((long)count + amount));
        totalGetItemCount = totalGetItemCount + amount;
    }

    /// <summary>Removes goods when at least that many are stored; otherwise nothing changes.</summary>
    public static void reduceItem(totalItems item, int amount)
    {
        int count = itemCount(item);
        if (count < amount) return;
        TotalItemCount = Clamped((long)TotalItemCount - amount);
        SetValue(item, Clamped((long)count - amount));
    }

    /// <summary>Sets a good's count (announced first, then stored and saved); the total stays as it is.</summary>
    public static void SetValue(totalItems item, int count)
    {
        storedItemCountChangeEvent?.Invoke(count, item);
        itemsValue[(int)item] = count;
        SaveData.setInt(category, itemNames[(int)item], count);
    }

    /// <summary>Counts the total from the goods' counts and writes it.</summary>
    public static void SetTotalItemCount() => TotalItemCount = GetActualTotalItemCount();

    /// <summary>The sum of the goods' counts, not cached, from 0 up to the largest count a save holds.</summary>
    public static int GetActualTotalItemCount()
    {
        long sum = 0;
        foreach (int count in itemsValue) sum += count;
        return Clamped(sum);
    }

    // Counts are summed in 64 bits and kept to what an int holds, as saved: a sum past it would turn negative,
    // and a negative total is recounted, which would recount for ever.
    private static int Clamped(long count) => (int)Math.Clamp(count, 0, int.MaxValue);

    /// <summary>The total, its text in the dotted form and the storage gauge (total / capacity, at most 1).</summary>
    public static (int count, string countStr, float val) initTotalItemValue()
    {
        int count = TotalItemCount;
        return (count, NumberFormat.ToNumString(count, NumberFormat.Type.Dot), Math.Min(1f, (float)count / StorageSize));
    }

    /// <summary>Whether a good is locked against selling; a flag never saved reads unlocked.</summary>
    public static bool itemLocked(totalItems item)
    {
        string name = itemNames[(int)item];
        if (itemLockedDictionary.TryGetValue(name, out bool locked)) return locked;
        locked = SaveData.getBool(category, itemLockKey, name);
        itemLockedDictionary[name] = locked;
        return locked;
    }

    /// <summary>Locks or unlocks a good and saves the flag.</summary>
    public static void setItemLock(totalItems item, bool locked)
    {
        string name = itemNames[(int)item];
        SaveData.setBool(category, itemLockKey, name, locked);
        itemLockedDictionary[name] = locked;
    }

    /// <summary>Unlocks every locked good on sale; goods not on sale keep their locks.</summary>
    public static void AllItemUnLock()
    {
        if (ItemStaticData.current is not { } catalogue) return;
        foreach (ItemEachData record in catalogue.avaliableItems)
            if (itemLocked(record.itemKey)) setItemLock(record.itemKey, false);
    }

    /// <summary>
    /// Gives the first-play goods unless this save has had them. Without goods on sale nothing can be given,
    /// so the gift waits for a later start rather than being marked as given.
    /// </summary>
    public static void CheckAndAddFirstPlayItems()
    {
        if (SaveData.getBool(category, AddFirstPlayItemsKey)) return;
        if (ItemStaticData.current is not { avaliableItems.Count: > 0 }) return;
        AddFirstPlayItems();
        SaveData.setBool(category, AddFirstPlayItemsKey, true);
    }

    /// <summary>Gives the first-play goods one at a time, in turn over the goods on sale.</summary>
    public static void AddFirstPlayItems()
    {
        List<ItemEachData> onSale = ItemStaticData.current!.avaliableItems;
        for (int n = 0, i = 0; n < FormulaData.FirstItemCount; n++, i = (i + 1) % onSale.Count)
            addItem(onSale[i].itemKey, 1);
    }

    /// <summary>
    /// Raises the storage one level: the new capacity is computed, the total rewritten (which re-evaluates the
    /// full flag and refreshes the gauges) and the level event raised.
    /// </summary>
    public static void StorageLvUp()
    {
        StorageLv = StorageLv + 1;
        _StorageSize = FormulaData.StorageSize(StorageLv);
        SetTotalItemCount();
        StorageLvChangeEvent?.Invoke(StorageLv);
    }
}
