/*
 * Caches saved play counters in static fields and keeps them in step with one category of the
 * SaveData document. A getter loads its counter on first use and then answers from memory; a
 * setter replaces the cached number, notifies whoever follows that counter and stores it. Setters
 * take the new total, not an amount to add, so callers read, add and assign. Two helpers guard the
 * record counters so that they only rise, and another opens a help page on the first boss death.
 * The static constructor registers a reset that empties the cache and drops the event's
 * subscribers.
 */
using RizurMart.Progression;
using RizurMart.Battle;
using RizurMart.Tutorial;

namespace RizurMart.Core;

/// <summary>
/// The 23 saved play counters. The subsystems that cause an event read a counter, add to it and store it
/// back; a setter raises the achievement event first (for the counters that feed an achievement), then
/// reports quest progress (for the four quest counters), then writes the document.
/// </summary>
public class StatisticsData : DataBase
{
    /// <summary>
    /// Groups these counters under one heading in the saved document, apart from the "gameData"
    /// category. Saved progress is looked up by this text, so changing it would make existing
    /// counters unreachable.
    /// </summary>
    public const string category = "StatisticsData";
    /// <summary>
    /// The key strings are part of the save format: a property can be renamed freely, but a changed
    /// string would no longer find the value stored under the old one.
    /// </summary>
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
    /// The stored text is "raidDrop", without the "Count" that the property and the constant carry,
    /// so the key cannot be derived from the property's name.
    /// </summary>
    public const string raidDropCountKey = "raidDrop";
    public const string petSkillChangeCountKey = "petSkillChangeCount";

    /// <summary>The handler of the achievement feed: the counter's new value and its achievement key.</summary>
    public delegate void statisticsDataChangeDelegate(long value, Achievementkey key);

    /// <summary>
    /// -1 means not loaded yet. Zero cannot serve as that mark because it is a valid count, so the
    /// getters test for a negative number before they go to the document.
    /// </summary>
    private static int _bossDieCount = -1;
    private static int _vesselArrivedTimes = -1;
    private static int _vesselLeaveTimes = -1;
    private static int _itemSellManualyCount = -1;
    private static int _heroOutManualyCount = -1;
    private static int _vesselRewardGetTimes = -1;
    private static int _itemSellCount = -1;
    private static int _heroOutCount = -1;
    private static int _dungeonBattleCount = -1;
    /// <summary>
    /// Gold is the one counter held as a long; it must go through getLong and setLong, while the
    /// others use the int calls.
    /// </summary>
    private static long _totalGetGold = -1;
    private static int _bossHealCount = -1;
    private static int _sebastianHealCount = -1;
    private static int _bossReviveCount = -1;
    private static int _defeatHeroCount = -1;
    private static int _defeatHeroCountWorldmap = -1;
    private static int _antiqueCollectCount = -1;
    private static int _superHeroKillCount = -1;
    private static int _infernoSphereUseCount = -1;
    private static int _maxLvAntiqueCount = -1;
    private static int _MaxStage = -1;
    private static int _MaxDefeatHeroCount = -1;
    private static int _raidDropCount = -1;
    private static int _petSkillChangeCount = -1;

    /// <summary>Raised with a counter's new value and its achievement key before the value is written.</summary>
    public static event statisticsDataChangeDelegate? statisticsDataChangeEvent;

    /// <summary>Boss deaths; the first one opens the boss-revive help page once.</summary>
    public static int bossDieCount
    {
        get
        {
            // With a saved count of 7, the first read finds -1, loads 7 and returns it; later
            // reads skip the document. After an assignment the cache already holds the new number,
            // so no load is needed.
            if (_bossDieCount < 0) _bossDieCount = SaveData.getInt(category, bossDieCountKey);
            return _bossDieCount;
        }
        set
        {
            // The cache is updated before anything is notified, so code that reads the counter
            // while reacting to the change already gets the new value.
            _bossDieCount = value;
            // The test is on the exact value 1, so going from 0 to 1 triggers the help and later
            // deaths, 2 and up, do not. The check for an earlier showing is inside the helper.
            if (value == 1) showFirstDeathHelp();
            // The quest gets the running total rather than a step of one. When no QuestControl
            // exists the call is skipped, and the count is still stored by the next line.
            QuestControl.current?.setQuestValue(questSort.boss_die, value);
            SaveData.setInt(category, bossDieCountKey, value);
        }
    }

    /// <summary>Trade-vessel arrivals.</summary>
    public static int vesselArrivedTimes
    {
        get
        {
            if (_vesselArrivedTimes < 0) _vesselArrivedTimes = SaveData.getInt(category, vesselArrivedTimesKey);
            return _vesselArrivedTimes;
        }
        set
        {
            // No achievement or quest listens to this counter, so the setter only updates the
            // cache and the document. The same holds for departures below.
            _vesselArrivedTimes = value;
            SaveData.setInt(category, vesselArrivedTimesKey, value);
        }
    }

    /// <summary>Trade-vessel departures.</summary>
    public static int vesselLeaveTimes
    {
        get
        {
            if (_vesselLeaveTimes < 0) _vesselLeaveTimes = SaveData.getInt(category, vesselLeaveTimesKey);
            return _vesselLeaveTimes;
        }
        set
        {
            _vesselLeaveTimes = value;
            SaveData.setInt(category, vesselLeaveTimesKey, value);
        }
    }

    /// <summary>Items sold by the player's own tap.</summary>
    public static int itemSellManualyCount
    {
        get
        {
            if (_itemSellManualyCount < 0) _itemSellManualyCount = SaveData.getInt(category, itemSellManualyCountKey);
            return _itemSellManualyCount;
        }
        set
        {
            // Manual sales are counted apart from itemSellCount. This setter does not touch that
            // total, so a sale that belongs in both needs both properties assigned.
            _itemSellManualyCount = value;
            SaveData.setInt(category, itemSellManualyCountKey, value);
        }
    }

    /// <summary>Heroes sent away by the player's own tap.</summary>
    public static int heroOutManualyCount
    {
        get
        {
            if (_heroOutManualyCount < 0) _heroOutManualyCount = SaveData.getInt(category, heroOutManualyCountKey);
            return _heroOutManualyCount;
        }
        set
        {
            // As with manual sales, heroOutCount is left alone here and has to be raised
            // separately; only that total feeds an achievement.
            _heroOutManualyCount = value;
            SaveData.setInt(category, heroOutManualyCountKey, value);
        }
    }

    /// <summary>Trade-vessel rewards taken.</summary>
    public static int vesselRewardGetTimes
    {
        get
        {
            if (_vesselRewardGetTimes < 0) _vesselRewardGetTimes = SaveData.getInt(category, vesselRewardGetTimesKey);
            return _vesselRewardGetTimes;
        }
        set
        {
            _vesselRewardGetTimes = value;
            // The achievement key often differs in name from the counter, as tradeKing does here,
            // so the pairing is fixed only by this call. Handlers get the total so far, and the
            // int widens to the delegate's long.
            statisticsDataChangeEvent?.Invoke(value, Achievementkey.tradeKing);
            SaveData.setInt(category, vesselRewardGetTimesKey, value);
        }
    }

    /// <summary>All items sold.</summary>
    public static int itemSellCount
    {
        get
        {
            if (_itemSellCount < 0) _itemSellCount = SaveData.getInt(category, itemSellCountKey);
            return _itemSellCount;
        }
        set
        {
            _itemSellCount = value;
            // The event is raised on each assignment, even when the value has not changed, so
            // handlers must cope with seeing the same total twice.
            statisticsDataChangeEvent?.Invoke(value, Achievementkey.sellingKing);
            SaveData.setInt(category, itemSellCountKey, value);
        }
    }

    /// <summary>All heroes sent away.</summary>
    public static int heroOutCount
    {
        get
        {
            if (_heroOutCount < 0) _heroOutCount = SaveData.getInt(category, heroOutCountKey);
            return _heroOutCount;
        }
        set
        {
            _heroOutCount = value;
            // Subscribers run synchronously inside the invoke below, before the document is
            // written, so a handler that reads SaveData directly would still find the previous
            // count.
            statisticsDataChangeEvent?.Invoke(value, Achievementkey.kickingHero);
            SaveData.setInt(category, heroOutCountKey, value);
        }
    }

    /// <summary>Dungeon battles fought.</summary>
    public static int dungeonBattleCount
    {
        get
        {
            if (_dungeonBattleCount < 0) _dungeonBattleCount = SaveData.getInt(category, dungeonBattleCountKey);
            return _dungeonBattleCount;
        }
        set
        {
            _dungeonBattleCount = value;
            statisticsDataChangeEvent?.Invoke(value, Achievementkey.dungeonBattleCount);
            SaveData.setInt(category, dungeonBattleCountKey, value);
        }
    }

    /// <summary>All gold earned.</summary>
    public static long totalGetGold
    {
        get
        {
            // Uses the same negative test as the int counters, but getLong keeps totals above
            // 2,147,483,647 intact.
            if (_totalGetGold < 0) _totalGetGold = SaveData.getLong(category, totalGetGoldKey);
            return _totalGetGold;
        }
        set
        {
            _totalGetGold = value;
            // The delegate's value parameter is a long because of this counter; an int parameter
            // could not carry the full gold total.
            statisticsDataChangeEvent?.Invoke(value, Achievementkey.salesKing);
            SaveData.setLong(category, totalGetGoldKey, value);
        }
    }

    /// <summary>Boss heals.</summary>
    public static int bossHealCount
    {
        get
        {
            if (_bossHealCount < 0) _bossHealCount = SaveData.getInt(category, bossHealCountKey);
            return _bossHealCount;
        }
        set
        {
            _bossHealCount = value;
            statisticsDataChangeEvent?.Invoke(value, Achievementkey.bossHeal);
            SaveData.setInt(category, bossHealCountKey, value);
        }
    }

    /// <summary>Heals given by Sebastian.</summary>
    public static int sebastianHealCount
    {
        get
        {
            if (_sebastianHealCount < 0) _sebastianHealCount = SaveData.getInt(category, sebastianHealCountKey);
            return _sebastianHealCount;
        }
        set
        {
            _sebastianHealCount = value;
            statisticsDataChangeEvent?.Invoke(value, Achievementkey.sebastianHeal);
            SaveData.setInt(category, sebastianHealCountKey, value);
        }
    }

    /// <summary>Boss revivals.</summary>
    public static int bossReviveCount
    {
        get
        {
            if (_bossReviveCount < 0) _bossReviveCount = SaveData.getInt(category, bossReviveCountKey);
            return _bossReviveCount;
        }
        set
        {
            _bossReviveCount = value;
            statisticsDataChangeEvent?.Invoke(value, Achievementkey.bossRevive);
            SaveData.setInt(category, bossReviveCountKey, value);
        }
    }

    /// <summary>Heroes defeated in dungeons.</summary>
    public static int defeatHeroCount
    {
        get
        {
            if (_defeatHeroCount < 0) _defeatHeroCount = SaveData.getInt(category, defeatHeroCountKey);
            return _defeatHeroCount;
        }
        set
        {
            _defeatHeroCount = value;
            // Only dungeon defeats are reported under defeatHero. The handler receives this
            // counter, not the combined defeatHeroCountTotal.
            statisticsDataChangeEvent?.Invoke(value, Achievementkey.defeatHero);
            SaveData.setInt(category, defeatHeroCountKey, value);
        }
    }

    /// <summary>Heroes defeated on the world map.</summary>
    public static int defeatHeroCountWorldmap
    {
        get
        {
            if (_defeatHeroCountWorldmap < 0) _defeatHeroCountWorldmap = SaveData.getInt(category, defeatHeroCountWorldmapKey);
            return _defeatHeroCountWorldmap;
        }
        set
        {
            // World-map defeats raise no event; they reach readers through this property or
            // through the combined total.
            _defeatHeroCountWorldmap = value;
            SaveData.setInt(category, defeatHeroCountWorldmapKey, value);
        }
    }

    /// <summary>Antiques collected.</summary>
    public static int antiqueCollectCount
    {
        get
        {
            if (_antiqueCollectCount < 0) _antiqueCollectCount = SaveData.getInt(category, antiqueCollectCountKey);
            return _antiqueCollectCount;
        }
        set
        {
            _antiqueCollectCount = value;
            // This is the one setter that feeds both an achievement and a quest, and both receive
            // the same total.
            statisticsDataChangeEvent?.Invoke(value, Achievementkey.antiqueCollector);
            QuestControl.current?.setQuestValue(questSort.antique_get, value);
            SaveData.setInt(category, antiqueCollectCountKey, value);
        }
    }

    /// <summary>Super heroes killed.</summary>
    public static int superHeroKillCount
    {
        get
        {
            if (_superHeroKillCount < 0) _superHeroKillCount = SaveData.getInt(category, superHeroKillCountKey);
            return _superHeroKillCount;
        }
        set
        {
            _superHeroKillCount = value;
            statisticsDataChangeEvent?.Invoke(value, Achievementkey.superHeroKiller);
            SaveData.setInt(category, superHeroKillCountKey, value);
        }
    }

    /// <summary>Inferno spheres used.</summary>
    public static int infernoSphereUseCount
    {
        get
        {
            if (_infernoSphereUseCount < 0) _infernoSphereUseCount = SaveData.getInt(category, infernoSphereUseCountKey);
            return _infernoSphereUseCount;
        }
        set
        {
            _infernoSphereUseCount = value;
            statisticsDataChangeEvent?.Invoke(value, Achievementkey.increaseInfernoSphere);
            SaveData.setInt(category, infernoSphereUseCountKey, value);
        }
    }

    /// <summary>Antiques at their maximum level.</summary>
    public static int maxLvAntiqueCount
    {
        get
        {
            if (_maxLvAntiqueCount < 0) _maxLvAntiqueCount = SaveData.getInt(category, maxLvAntiqueCountKey);
            return _maxLvAntiqueCount;
        }
        set
        {
            // Any value is accepted here, including a lower one; the setter does not enforce a
            // maximum or a rising count.
            _maxLvAntiqueCount = value;
            statisticsDataChangeEvent?.Invoke(value, Achievementkey.bestAntique);
            SaveData.setInt(category, maxLvAntiqueCountKey, value);
        }
    }

    /// <summary>The highest raid stage reached.</summary>
    public static int MaxStage
    {
        get
        {
            if (_MaxStage < 0) _MaxStage = SaveData.getInt(category, MaxStageKey);
            return _MaxStage;
        }
        set
        {
            // Assigning directly overwrites the record even with a lower stage. SetMaxStage does
            // the comparison, so use it to report a stage reached.
            _MaxStage = value;
            SaveData.setInt(category, MaxStageKey, value);
        }
    }

    /// <summary>The most heroes defeated in one battle.</summary>
    public static int MaxDefeatHeroCount
    {
        get
        {
            if (_MaxDefeatHeroCount < 0) _MaxDefeatHeroCount = SaveData.getInt(category, MaxDefeatHeroCountKey);
            return _MaxDefeatHeroCount;
        }
        set
        {
            // Stores whatever it is given, like MaxStage; the comparison with the previous record
            // is made in SetMaxDefeatHeroCount.
            _MaxDefeatHeroCount = value;
            SaveData.setInt(category, MaxDefeatHeroCountKey, value);
        }
    }

    /// <summary>Raid stages given up and restarted.</summary>
    public static int raidDropCount
    {
        get
        {
            if (_raidDropCount < 0) _raidDropCount = SaveData.getInt(category, raidDropCountKey);
            return _raidDropCount;
        }
        set
        {
            _raidDropCount = value;
            // Only the quest side follows this counter; no achievement event is raised for it.
            QuestControl.current?.setQuestValue(questSort.drop_raid, value);
            SaveData.setInt(category, raidDropCountKey, value);
        }
    }

    /// <summary>Pet skill re-rolls paid with gold.</summary>
    public static int petSkillChangeCount
    {
        get
        {
            if (_petSkillChangeCount < 0) _petSkillChangeCount = SaveData.getInt(category, petSkillChangeCountKey);
            return _petSkillChangeCount;
        }
        set
        {
            _petSkillChangeCount = value;
            // Reported to the quest as the total number of re-rolls, again with no achievement
            // event.
            QuestControl.current?.setQuestValue(questSort.pet_skill_change, value);
            SaveData.setInt(category, petSkillChangeCountKey, value);
        }
    }

    /// <summary>Heroes defeated in dungeons and on the world map together.</summary>
    public static int defeatHeroCountTotal => defeatHeroCountWorldmap + defeatHeroCount;

    /// <summary>Stores the stage when it is higher than the highest so far.</summary>
    public static void SetMaxStage(int stage)
    {
        // Reading MaxStage loads the saved record first, so the comparison is never against the -1
        // mark. With 12 saved, stage 9 or 12 writes nothing and stage 13 replaces it.
        if (stage > MaxStage) MaxStage = stage;
    }

    /// <summary>Stores the count when it is higher than the most so far.</summary>
    public static void SetMaxDefeatHeroCount(int count)
    {
        // The comparison is strict, so equalling the record causes no write to the document.
        if (count > MaxDefeatHeroCount) MaxDefeatHeroCount = count;
    }

    // The first boss death explains reviving, unless a super-hero battle is running or it was shown before.
    private static void showFirstDeathHelp()
    {
        // Comparing with true lets a missing DungeonBattleControl count as no super-hero battle,
        // because null == true is false. Returning here leaves the tutorial flag as it was.
        if (DungeonBattleControl.current?.nowSuperheroBattle == true || TutorialData.bossRevive) return;
        HelpControl.current?.ShowHelpView(HelpControl.helpKey.bossRevive);
        // Records the page as shown, so the counter reaching 1 again does not reopen it while this
        // flag stays set.
        TutorialData.bossRevive = true;
    }

    /// <summary>
    /// Runs once, before the first use of a static property, method or event of this class. Reading
    /// the constants does not trigger it, as they are compiled into the caller.
    /// </summary>
    static StatisticsData() => RizurMart.Engine.StaticResets.Register(ResetStatics);

    /// <summary>
    /// A new counter needs a line here too; otherwise its cached number would survive a reset and
    /// hide what the document holds.
    /// </summary>
    private static void ResetStatics()
    {
        // The fields are set directly, not through the properties, because a setter would write -1
        // into the save and notify quests and achievements.
        _bossDieCount = -1;
        _vesselArrivedTimes = -1;
        _vesselLeaveTimes = -1;
        _itemSellManualyCount = -1;
        _heroOutManualyCount = -1;
        _vesselRewardGetTimes = -1;
        _itemSellCount = -1;
        _heroOutCount = -1;
        _dungeonBattleCount = -1;
        _totalGetGold = -1;
        _bossHealCount = -1;
        _sebastianHealCount = -1;
        _bossReviveCount = -1;
        _defeatHeroCount = -1;
        _defeatHeroCountWorldmap = -1;
        _antiqueCollectCount = -1;
        _superHeroKillCount = -1;
        _infernoSphereUseCount = -1;
        _maxLvAntiqueCount = -1;
        _MaxStage = -1;
        _MaxDefeatHeroCount = -1;
        _raidDropCount = -1;
        _petSkillChangeCount = -1;
        // Clearing the event drops every subscriber, so listeners have to subscribe again after a
        // reset to receive further changes.
        statisticsDataChangeEvent = null;
    }
}
