using RizurMart.Battle;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Mart;

namespace RizurMart.Progression;

/// <summary>
/// The three daily quests of slots a, b and c. A new set is drawn when the device's local date of the server
/// time is later than the date the last set was drawn on; otherwise the stored set is loaded once per run.
/// </summary>
public class DailyQuestData : Component
{
    public const string category = "dailyQuestData";
    public const string getNewQuestDateTimeStampKey = "getNewQuestDateTimeStamp";
    public const string __fairystone = "fairystone";
    public const string __herosoul = "herosoul";
    public const string __petCoinB = "petCoinB";

    private const string sortKey = "sort", statusKey = "status", ownerKey = "owner", questValueKey = "questValue",
        currentValueKey = "currentValue", rewardKey = "reward", rewardCountKey = "rewardCount";

    /// <summary>The target of slot a never goes above this.</summary>
    public const int maxHeroTarget = 1000;

    /// <summary>The one daily-quest holder of the scene.</summary>
    public static DailyQuestData? current;

    // The time stamp is kept in 64 bits; a stamp written by an older save as a 32-bit number reads the same.
    private static readonly Saved<long> _getNewQuestDateTimeStamp = Saved.Long(category, getNewQuestDateTimeStampKey);

    /// <summary>The draws: a uniform whole number from min up to max, exclusive; replaceable for tests.</summary>
    public static Func<int, int, int> randomSource = DeviceRandom;

    static DailyQuestData() => StaticResets.Register(static () =>
    {
        current = null;
        _getNewQuestDateTimeStamp.Reset();
        randomSource = DeviceRandom;
    });

    private static int DeviceRandom(int min, int maxExclusive) => GameRandom.Shared.Range(min, maxExclusive);

    /// <summary>The three quests in slot order; null before the first check of the run.</summary>
    public DailyQuestObject[]? questObjects;

    /// <summary>The summoned bosses, the draw's work list.</summary>
    public readonly List<BossData> bossDatas = new();

    /// <summary>A new set was drawn and the quest panel has not been opened since.</summary>
    public bool newQuestAdded;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    /// <summary>The server time at which the current set was drawn; 0 when none was.</summary>
    public static long getNewQuestDateTimeStamp
    {
        get => _getNewQuestDateTimeStamp.Value;
        set => _getNewQuestDateTimeStamp.Value = value;
    }

    /// <summary>The day check, after every arrival of a server time.</summary>
    public static void checkDaily(long currentTimeStamp)
    {
        if (current == null) return;
        DateTime stored = TimeSupport.convertDate(getNewQuestDateTimeStamp);
        DateTime now = TimeSupport.convertDate(currentTimeStamp);
        if (now > stored) current.MakeNewDailyQuest();
        else current.GetExistDailyQuest();
    }

    /// <summary>Loads the stored set, unless the three quests are in memory already.</summary>
    public void GetExistDailyQuest()
    {
        if (questObjects is { Length: 3 }) return;
        var quests = new DailyQuestObject[3];
        for (int i = 0; i < 3; i++)
        {
            var quest = new DailyQuestObject { questNum = i, sort = getSort(i), Owner = getOwner(i) };
            quest.status = getStatus(i);
            if (quest.Owner.Length > 0) quest.OwnerBoss = EnumParser.ParseEnum<Boss>(quest.Owner);
            quest.questValue = getQuestValue(i);
            quest.currentValue = getCurrentValue(i);
            quest.reward = getReward(i);
            quest.rewardCount = getRewardCount(i);
            quests[i] = quest;
        }
        questObjects = quests;
    }

    /// <summary>Draws a new set of three, replacing the old one, and stores it.</summary>
    public void MakeNewDailyQuest()
    {
        makeCurrentAvailableBoss();
        var random = randomSource;
        var quests = new DailyQuestObject[3];

        var a = NewQuest(0, questSort.kill_hero, __fairystone, FormulaData.dailyQuestRewardFairystone);
        int heroes = FormulaData.HeroCountInDungeon(RaidData.currentRaid);
        if (random(0, 2) == 0 && bossDatas.Count >= 2)
        {
            var owner = bossDatas[random(0, bossDatas.Count)];
            a.Owner = owner.thisBoss.ToString();
            setOwner(0, a.Owner);
            a.OwnerBoss = owner.thisBoss;
            a.questValue = (heroes <= 0 ? 3 : heroes) * FormulaData.dailyQuestOneBossHeroCount;
        }
        else
        {
            int sum = bossDatas.Count * heroes;
            a.questValue = FormulaData.dailyQuestTotalBossHeroCount * (sum <= 0 ? 3 : sum);
        }
        a.questValue = Math.Min(a.questValue, maxHeroTarget);
        quests[0] = a;

        var b = NewQuest(1, questSort.boss_heal, __herosoul, FormulaData.dailyQuestRewardHeroSoul);
        if (random(0, 2) == 1) b.questValue = FormulaData.dailyQuestBossHealCount;
        else
        {
            b.sort = questSort.infernoSphere;
            b.questValue = FormulaData.MrVederMaxInfernoSphereCount(MrVederData.currentLv) * FormulaData.dailyQuestInfernoSphereValue;
        }
        quests[1] = b;

        var c = NewQuest(2, random(0, 3) == 0 ? questSort.sale_item : questSort.sell_direct, __petCoinB,
            FormulaData.dailyQuestRewardPetCoin);
        c.questValue = FormulaData.dailyQuestSellCount * (ClerkData.ownClerk + 1);
        quests[2] = c;

        foreach (var quest in quests)
        {
            setSort(quest.questNum, quest.sort);
            setOwner(quest.questNum, quest.Owner);
            setQuestValue(quest.questNum, quest.questValue);
            quest.status = DailyQuestStatus.progress;
            // A new quest starts at 0 whatever the last day's quest of the slot stored.
            setCurrentValue(quest.questNum, 0);
        }
        questObjects = quests;
        getNewQuestDateTimeStamp = MainController.currentTimeStamp;
        newQuestAdded = true;
    }

    /// <summary>The work list: every boss of the roster, in roster order, whose level is above 0.</summary>
    public void makeCurrentAvailableBoss()
    {
        bossDatas.Clear();
        if (BossTotalControl.current is not { } roster) return;
        foreach (var boss in roster.bossdatas)
            if (boss.Lv > 0) bossDatas.Add(boss);
    }

    private static DailyQuestObject NewQuest(int slot, questSort sort, string reward, int rewardCount)
    {
        setReward(slot, reward);
        setRewardCount(slot, rewardCount);
        return new DailyQuestObject { questNum = slot, sort = sort, reward = reward, rewardCount = rewardCount };
    }

    /// <summary>The member of a slot in the record: "a", "b", or "c" for any other number.</summary>
    public static string toKey(int num) => num switch { 0 => "a", 1 => "b", _ => "c" };

    public static questSort getSort(int num) => (questSort)SaveData.getInt(category, sortKey, toKey(num));
    public static void setSort(int num, questSort sort) => SaveData.setInt(category, sortKey, toKey(num), (int)sort);
    public static DailyQuestStatus getStatus(int num) => (DailyQuestStatus)SaveData.getInt(category, statusKey, toKey(num));
    public static void setStatus(int num, DailyQuestStatus status) => SaveData.setInt(category, statusKey, toKey(num), (int)status);
    public static string getOwner(int num) => SaveData.getString(category, ownerKey, toKey(num));
    public static void setOwner(int num, string owner) => SaveData.setString(category, ownerKey, toKey(num), owner);
    public static int getQuestValue(int num) => SaveData.getInt(category, questValueKey, toKey(num));
    public static void setQuestValue(int num, int value) => SaveData.setInt(category, questValueKey, toKey(num), value);
    public static int getCurrentValue(int num) => SaveData.getInt(category, currentValueKey, toKey(num));
    public static void setCurrentValue(int num, int value) => SaveData.setInt(category, currentValueKey, toKey(num), value);
    public static string getReward(int num) => SaveData.getString(category, rewardKey, toKey(num));
    public static void setReward(int num, string reward) => SaveData.setString(category, rewardKey, toKey(num), reward);
    public static int getRewardCount(int num) => SaveData.getInt(category, rewardCountKey, toKey(num));
    public static void setRewardCount(int num, int count) => SaveData.setInt(category, rewardCountKey, toKey(num), count);
}
