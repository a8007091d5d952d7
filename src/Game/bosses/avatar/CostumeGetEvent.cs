using RizurMart.Core;
using RizurMart.Engine;

namespace RizurMart.Bosses;

/// <summary>
/// The ten costumes won by tapping world objects: each keeps its tap count in the save, and the tap that makes
/// the count exactly its threshold gives the costume and puts it on. Later taps only count, so each is given
/// once per save.
/// </summary>
public static class CostumeGetEvent
{
    /// <summary>The event costumes; each name is also a costume.</summary>
    public enum EventCostume { darkTree, fallen, necro, maid, mohican, train, cow, dino, native, priate }

    /// <summary>The taps each event costume needs.</summary>
    public enum EventCostumeValue
    {
        darkTree = 500, fallen = 1000, necro = 500, maid = 1000, mohican = 1000, train = 1000, cow = 1000, dino = 100,
        native = 3000, priate = 500,
    }

    public const string category = "costumeGet";
    public const string obtainEventCostumeCount_key = "obtainEventCostumeCount";

    private static Dictionary<string, int>? _eventCountDictionary;
    private static readonly int[] _counts = new int[Enum.GetValues<EventCostume>().Length];
    private static readonly Saved<int> _obtainEventCostumeCount = Saved.Int(category, obtainEventCostumeCount_key);

    static CostumeGetEvent()
    {
        Array.Fill(_counts, -1);
        StaticResets.Register(static () =>
        {
            Array.Fill(_counts, -1);
            _obtainEventCostumeCount.Reset();
        });
    }

    /// <summary>Costume name → taps needed, built from the two enumerations on first use.</summary>
    public static IReadOnlyDictionary<string, int> EventCountDictionary
    {
        get
        {
            if (_eventCountDictionary != null) return _eventCountDictionary;
            var taps = new Dictionary<string, int>();
            foreach (EventCostume e in Enum.GetValues<EventCostume>())
                taps[e.ToString()] = (int)EnumParser.ParseEnum<EventCostumeValue>(e.ToString());
            return _eventCountDictionary = taps;
        }
    }

    /// <summary>Event costumes won so far; every write is saved.</summary>
    public static int obtainEventCostumeCount
    {
        get => _obtainEventCostumeCount.Value;
        set => _obtainEventCostumeCount.Value = value;
    }

    public static int darkTreeCount { get => Count(EventCostume.darkTree); set => SetCount(EventCostume.darkTree, value); }
    public static int fallenCount { get => Count(EventCostume.fallen); set => SetCount(EventCostume.fallen, value); }
    public static int necroCount { get => Count(EventCostume.necro); set => SetCount(EventCostume.necro, value); }
    public static int maidCount { get => Count(EventCostume.maid); set => SetCount(EventCostume.maid, value); }
    public static int mohicanCount { get => Count(EventCostume.mohican); set => SetCount(EventCostume.mohican, value); }
    public static int trainCount { get => Count(EventCostume.train); set => SetCount(EventCostume.train, value); }
    public static int cowCount { get => Count(EventCostume.cow); set => SetCount(EventCostume.cow, value); }
    public static int dinoCount { get => Count(EventCostume.dino); set => SetCount(EventCostume.dino, value); }
    public static int nativeCount { get => Count(EventCostume.native); set => SetCount(EventCostume.native, value); }
    public static int priateCount { get => Count(EventCostume.priate); set => SetCount(EventCostume.priate, value); }

    /// <summary>The taps counted for <paramref name="e"/>: the cached count, or the saved one until the first write.</summary>
    public static int Count(EventCostume e) => DataGet(Costume(e), _counts[(int)e]);

    /// <summary>Stores the count of <paramref name="e"/>, which may grant its costume.</summary>
    public static void SetCount(EventCostume e, int value)
    {
        _counts[(int)e] = value;
        DataSet(Costume(e), value);
    }

    /// <summary>The costume an event costume names.</summary>
    public static MrVederCostume Costume(EventCostume e) => EnumParser.ParseEnum<MrVederCostume>(e.ToString());

    /// <summary><paramref name="checkVal"/> when it is 0 or more, else the saved count of the costume.</summary>
    public static int DataGet(MrVederCostume costume, int checkVal) =>
        checkVal >= 0 ? checkVal : SaveData.getInt(category, costume.ToString());

    /// <summary>Saves the count; the count that equals the threshold exactly grants the costume.</summary>
    public static void DataSet(MrVederCostume costume, int value)
    {
        string name = costume.ToString();
        SaveData.setInt(category, name, value);
        if (EventCountDictionary.TryGetValue(name, out int needed) && value == needed) CostumeGetTalkFire(costume);
    }

    /// <summary>Gives the costume, puts it on, refreshes the panel and the figure and counts the win; no message is shown.</summary>
    public static void CostumeGetTalkFire(MrVederCostume costume)
    {
        MrVederData.addOwnCostumeAndCheckOwn(costume);
        MrVederData.currentCostume = costume;
        MrVederInfoControl.current?.SetInfo();
        MRVederControl.current?.SetSprites();
        obtainEventCostumeCount = obtainEventCostumeCount + 1;
    }
}
