
/*
 * Keeps whole-game play totals and records in memory in front of the save document, and passes
 * changes on to achievements and quests. A property read goes through its static Saved field,
 * which loads the leaf under the shared category on first need. A store updates that cache, runs
 * the property's callback if it has one, and then writes the leaf. Callers therefore add by
 * reading and storing the new total, while the two record values have helper methods that store
 * only a higher number. The static constructor registers a reset that empties the caches and drops
 * the event's listeners.
 */
namespace RizurMart.Core;

/// <summary>
/// The 23 saved play counters. The subsystems that cause an event read a counter, add to it and store it
/// back; a setter raises the achievement event first (for the counters that feed an achievement), then
/// reports quest progress (for the four quest counters), then writes the document.
/// </summary>
public class StatisticsData : DataBase
{
    /// <summary>
    /// This and the key strings below form the address of each leaf in the save document. Changing
    /// a string makes the counter read and write another leaf, so a value stored under the old one
    /// is no longer found.
    /// </summary>
    public const string category = "StatisticsData";
    public const string bossDieCountKey = "bossDieCount";
    public const string vesselArrivedTimesKey = "vesselArrivedTimes";
    public const string vesselLeaveTimesKey = "vesselLeaveTimes";
    public const string itemSellManualyCountKey = "itemSellManualyCount";
    public const string heroOutManualyCountKey = "heroOutManualyCount";
    public const string vesselRewardGetTimesKey = "vesselRewardGetTimes";
    public const string itemSellCountKey = "itemSellCount";
    public const string heroOutCountKey = "heroOutCount";
    public const string dungeonBattleCountKey = "dungeonBattleCount";
    public const string totalGetGoldKey = "totalGetGold";
    public const string bossHealCountKey = "bossHealCount";
    public const string sebastianHealCountKey = "sebastianHealCount";
    public const string bossReviveCountKey = "bossReviveCount";
    public const string defeatHeroCountKey = "defeatHeroCount";
    public const string defeatHeroCountWorldmapKey = "defeatHeroCountWorldmap";
    public const string antiqueCollectCountKey = "antiqueCollectCount";
    public const string superHeroKillCountKey = "superHeroKillCount";
    public const string infernoSphereUseCountKey = "infernoSphereUseCount";
    public const string maxLvAntiqueCountKey = "maxLvAntiqueCount";
    public const string MaxStageKey = "MaxStage";
    public const string MaxDefeatHeroCountKey = "MaxDefeatHeroCount";
    /// <summary>
    /// The stored key is "raidDrop", without the "Count" that the property and constant names
    /// carry, so it can't be derived from the property name.
    /// </summary>
    public const string raidDropCountKey = "raidDrop";
    public const string petSkillChangeCountKey = "petSkillChangeCount";

    /// <summary>The handler of the achievement feed: the counter's new value and its achievement key.</summary>
    public delegate void statisticsDataChangeDelegate(long value, Achievementkey key);

    /// <summary>
    /// The cache starts at -1, and a number below 0 means not loaded. With 7 in the document, the
    /// first read loads 7 and later reads return it from memory. A loaded 0 is a valid count and is
    /// not read again.
    /// </summary>
    private static readonly Saved<int> _bossDieCount = Saved.Int(category, bossDieCountKey);
    private static readonly Saved<int> _vesselArrivedTimes = Saved.Int(category, vesselArrivedTimesKey);
    private static readonly Saved<int> _vesselLeaveTimes = Saved.Int(category, vesselLeaveTimesKey);
    private static readonly Saved<int> _itemSellManualyCount = Saved.Int(category, itemSellManualyCountKey);
    private static readonly Saved<int> _heroOutManualyCount = Saved.Int(category, heroOutManualyCountKey);
    private static readonly Saved<int> _vesselRewardGetTimes = Saved.Int(category, vesselRewardGetTimesKey);
    private static readonly Saved<int> _itemSellCount = Saved.Int(category, itemSellCountKey);
    private static readonly Saved<int> _heroOutCount = Saved.Int(category, heroOutCountKey);
    private static readonly Saved<int> _dungeonBattleCount = Saved.Int(category, dungeonBattleCountKey);
    /// <summary>
    /// The one counter held as a long; it uses the same below-zero rule for not loaded as the int
    /// counters.
    /// </summary>
    private static readonly Saved<long> _totalGetGold = Saved.Long(category, totalGetGoldKey);
    private static readonly Saved<int> _bossHealCount = Saved.Int(category, bossHealCountKey);
    private static readonly Saved<int> _sebastianHealCount = Saved.Int(category, sebastianHealCountKey);
    private static readonly Saved<int> _bossReviveCount = Saved.Int(category, bossReviveCountKey);
    private static readonly Saved<int> _defeatHeroCount = Saved.Int(category, defeatHeroCountKey);
    private static readonly Saved<int> _defeatHeroCountWorldmap = Saved.Int(category, defeatHeroCountWorldmapKey);
    private static readonly Saved<int> _antiqueCollectCount = Saved.Int(category, antiqueCollectCountKey);
    private static readonly Saved<int> _superHeroKillCount = Saved.Int(category, superHeroKillCountKey);
    private static readonly Saved<int> _infernoSphereUseCount = Saved.Int(category, infernoSphereUseCountKey);
    private static readonly Saved<int> _maxLvAntiqueCount = Saved.Int(category, maxLvAntiqueCountKey);
    private static readonly Saved<int> _MaxStage = Saved.Int(category, MaxStageKey);
    private static readonly Saved<int> _MaxDefeatHeroCount = Saved.Int(category, MaxDefeatHeroCountKey);
    private static readonly Saved<int> _raidDropCount = Saved.Int(category, raidDropCountKey);
    private static readonly Saved<int> _petSkillChangeCount = Saved.Int(category, petSkillChangeCountKey);

    /// <summary>Raised with a counter's new value and its achievement key before the value is written.</summary>
    public static event statisticsDataChangeDelegate? statisticsDataChangeEvent;

    /// <summary>Boss deaths; the first one opens the boss-revive help page once.</summary>
    public static int bossDieCount
    {
        get => _bossDieCount.Value;
        // An increment reads the old total through the getter and arrives here as the new total.
        // The callback runs after the cache has changed but before the document write, so a
        // handler that reads this property sees the new number, and one that throws prevents the
        // write.
        set => _bossDieCount.Set(value, static v =>
        {
            // The test is on the value being stored: going from 0 to 1 invokes the hook, going
            // from 1 to 2 does not, and a direct jump from 0 to 2 would pass it by.
            if (v == 1) CoreHooks.firstBossDeath?.Invoke();
            // The quest gets the running total, not the increase. With no hook set the call is
            // skipped and the count is still saved.
            CoreHooks.setQuestValue?.Invoke(questSort.boss_die, v);
        });
    }

    /// <summary>Trade-vessel arrivals.</summary>
    public static int vesselArrivedTimes
    {
        get => _vesselArrivedTimes.Value;
        // A plain assignment to Value stores the cache and the document with no callback, so
        // neither achievements nor quests hear of this counter.
        set => _vesselArrivedTimes.Value = value;
    }

    /// <summary>Trade-vessel departures.</summary>
    public static int vesselLeaveTimes
    {
        get => _vesselLeaveTimes.Value;
        set => _vesselLeaveTimes.Value = value;
    }

    /// <summary>Items sold by the player's own tap.</summary>
    public static int itemSellManualyCount
    {
        get => _itemSellManualyCount.Value;
        // Storing this leaves itemSellCount unchanged; a sale that should count in both needs both
        // properties stored.
        set => _itemSellManualyCount.Value = value;
    }

    /// <summary>Heroes sent away by the player's own tap.</summary>
    public static int heroOutManualyCount
    {
        get => _heroOutManualyCount.Value;
        // Independent of heroOutCount in the same way: only the other counter raises the
        // achievement event.
        set => _heroOutManualyCount.Value = value;
    }

    /// <summary>Trade-vessel rewards taken.</summary>
    public static int vesselRewardGetTimes
    {
        get => _vesselRewardGetTimes.Value;
        // Listeners receive the whole total: moving from 4 to 5 sends 5, not 1. The int widens to
        // the delegate's long, which lets one event serve both int and long counters.
        set => _vesselRewardGetTimes.Set(value, static v => statisticsDataChangeEvent?.Invoke(v, Achievementkey.tradeKing));
    }

    /// <summary>All items sold.</summary>
    public static int itemSellCount
    {
        get => _itemSellCount.Value;
        // The event is raised on every store, even one that repeats the current number, because
        // nothing here compares old and new.
        set => _itemSellCount.Set(value, static v => statisticsDataChangeEvent?.Invoke(v, Achievementkey.sellingKing));
    }

    /// <summary>All heroes sent away.</summary>
    public static int heroOutCount
    {
        get => _heroOutCount.Value;
        set => _heroOutCount.Set(value, static v => statisticsDataChangeEvent?.Invoke(v, Achievementkey.kickingHero));
    }

    /// <summary>Dungeon battles fought.</summary>
    public static int dungeonBattleCount
    {
        get => _dungeonBattleCount.Value;
        set => _dungeonBattleCount.Set(value, static v => statisticsDataChangeEvent?.Invoke(v, Achievementkey.dungeonBattleCount));
    }

    /// <summary>All gold earned.</summary>
    public static long totalGetGold
    {
        get => _totalGetGold.Value;
        // The amount reaches listeners as a full long, so totals beyond the int range are passed
        // on without narrowing.
        set => _totalGetGold.Set(value, static v => statisticsDataChangeEvent?.Invoke(v, Achievementkey.salesKing));
    }

    /// <summary>Boss heals.</summary>
    public static int bossHealCount
    {
        get => _bossHealCount.Value;
        set => _bossHealCount.Set(value, static v => statisticsDataChangeEvent?.Invoke(v, Achievementkey.bossHeal));
    }

    /// <summary>Heals given by Sebastian.</summary>
    public static int sebastianHealCount
    {
        get => _sebastianHealCount.Value;
        set => _sebastianHealCount.Set(value, static v => statisticsDataChangeEvent?.Invoke(v, Achievementkey.sebastianHeal));
    }

    /// <summary>Boss revivals.</summary>
    public static int bossReviveCount
    {
        get => _bossReviveCount.Value;
        set => _bossReviveCount.Set(value, static v => statisticsDataChangeEvent?.Invoke(v, Achievementkey.bossRevive));
    }

    /// <summary>Heroes defeated in dungeons.</summary>
    public static int defeatHeroCount
    {
        get => _defeatHeroCount.Value;
        // Only this count is sent under the defeatHero key; world-map defeats are kept separately
        // and are not added to the value sent.
        set => _defeatHeroCount.Set(value, static v => statisticsDataChangeEvent?.Invoke(v, Achievementkey.defeatHero));
    }

    /// <summary>Heroes defeated on the world map.</summary>
    public static int defeatHeroCountWorldmap
    {
        get => _defeatHeroCountWorldmap.Value;
        // Raises no event, although the value is part of defeatHeroCountTotal, which is summed
        // afresh at each read and has no leaf of its own.
        set => _defeatHeroCountWorldmap.Value = value;
    }

    /// <summary>Antiques collected.</summary>
    public static int antiqueCollectCount
    {
        get => _antiqueCollectCount.Value;
        // The only counter that feeds both an achievement and a quest. Both calls get the same
        // total, and both finish before the document is written.
        set => _antiqueCollectCount.Set(value, static v =>
        {
            statisticsDataChangeEvent?.Invoke(v, Achievementkey.antiqueCollector);
            CoreHooks.setQuestValue?.Invoke(questSort.antique_get, v);
        });
    }

    /// <summary>Super heroes killed.</summary>
    public static int superHeroKillCount
    {
        get => _superHeroKillCount.Value;
        set => _superHeroKillCount.Set(value, static v => statisticsDataChangeEvent?.Invoke(v, Achievementkey.superHeroKiller));
    }

    /// <summary>Inferno spheres used.</summary>
    public static int infernoSphereUseCount
    {
        get => _infernoSphereUseCount.Value;
        set => _infernoSphereUseCount.Set(value, static v => statisticsDataChangeEvent?.Invoke(v, Achievementkey.increaseInfernoSphere));
    }

    /// <summary>Antiques at their maximum level.</summary>
    public static int maxLvAntiqueCount
    {
        get => _maxLvAntiqueCount.Value;
        set => _maxLvAntiqueCount.Set(value, static v => statisticsDataChangeEvent?.Invoke(v, Achievementkey.bestAntique));
    }

    /// <summary>The highest raid stage reached.</summary>
    public static int MaxStage
    {
        get => _MaxStage.Value;
        // The setter itself accepts a lower number; the rule that the record only rises is kept by
        // SetMaxStage.
        set => _MaxStage.Value = value;
    }

    /// <summary>The most heroes defeated in one battle.</summary>
    public static int MaxDefeatHeroCount
    {
        get => _MaxDefeatHeroCount.Value;
        set => _MaxDefeatHeroCount.Value = value;
    }

    /// <summary>Raid stages given up and restarted.</summary>
    public static int raidDropCount
    {
        get => _raidDropCount.Value;
        // Reports to the quest hook only; statisticsDataChangeEvent is not raised for this
        // counter.
        set => _raidDropCount.Set(value, static v => CoreHooks.setQuestValue?.Invoke(questSort.drop_raid, v));
    }

    /// <summary>Pet skill re-rolls paid with gold.</summary>
    public static int petSkillChangeCount
    {
        get => _petSkillChangeCount.Value;
        set => _petSkillChangeCount.Set(value, static v => CoreHooks.setQuestValue?.Invoke(questSort.pet_skill_change, v));
    }

    /// <summary>Heroes defeated in dungeons and on the world map together.</summary>
    public static int defeatHeroCountTotal => defeatHeroCountWorldmap + defeatHeroCount;

    /// <summary>Stores the stage when it is higher than the highest so far.</summary>
    public static void SetMaxStage(int stage)
    {
        // With 12 stored, 9 and 12 change nothing and cause no write, while 13 replaces it. The
        // comparison reads through the getter, so a record not yet loaded is fetched from the
        // document first.
        if (stage > MaxStage) MaxStage = stage;
    }

    /// <summary>Stores the count when it is higher than the most so far.</summary>
    public static void SetMaxDefeatHeroCount(int count)
    {
        // Strictly greater, so equalling the record does not write again.
        if (count > MaxDefeatHeroCount) MaxDefeatHeroCount = count;
    }

    /// <summary>
    /// Runs once, before the first use of a static field, property or method of the class and after
    /// the field initialisers, so the Saved fields exist when the reset is registered.
    /// </summary>
    static StatisticsData() => RizurMart.Engine.StaticResets.Register(ResetStatics);

    /// <summary>
    /// A new counter needs its own Reset call here; without it, its cached number would outlive the
    /// reset and hide what the document holds.
    /// </summary>
    private static void ResetStatics()
    {
        // Reset returns the cache to -1 and leaves the document alone, so the next read loads the
        // leaf again.
        _bossDieCount.Reset();
        _vesselArrivedTimes.Reset();
        _vesselLeaveTimes.Reset();
        _itemSellManualyCount.Reset();
        _heroOutManualyCount.Reset();
        _vesselRewardGetTimes.Reset();
        _itemSellCount.Reset();
        _heroOutCount.Reset();
        _dungeonBattleCount.Reset();
        _totalGetGold.Reset();
        _bossHealCount.Reset();
        _sebastianHealCount.Reset();
        _bossReviveCount.Reset();
        _defeatHeroCount.Reset();
        _defeatHeroCountWorldmap.Reset();
        _antiqueCollectCount.Reset();
        _superHeroKillCount.Reset();
        _infernoSphereUseCount.Reset();
        _maxLvAntiqueCount.Reset();
        _MaxStage.Reset();
        _MaxDefeatHeroCount.Reset();
        _raidDropCount.Reset();
        _petSkillChangeCount.Reset();
        // Removes every subscriber, so a listener that should still hear of changes after a reset
        // has to subscribe again.
        statisticsDataChangeEvent = null;
    }
}
