using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Online;
using RizurMart.Pets;
using RizurMart.Presentation;

namespace RizurMart.Progression;

/// <summary>
/// The seven-day login reward: a fixed calendar walked one day per UTC+9 day on which the player takes the
/// reward, starting again at day 1 after day 7 or after a day without a take. Whether today's reward is
/// waiting is decided when a server time arrives.
/// </summary>
public static class DailyRewardData
{
    public const string category = "dailyReward";
    public const string lastRewardGetTimeKey = "lastRewardGetTime";
    public const string receiveRewardKey = "receiveReward";
    public const int dayCount = 7;

#pragma warning disable CS8981 // the member names are the kinds' names in the game's texts and tables
    /// <summary>What a calendar day gives.</summary>
    public enum rewardSort { fairystone, petExpmarble, giftBox, egg, petCoinSilver, petCoinGold, skinCoin }
#pragma warning restore CS8981

    // The server time of the last take, in 64 bits so that takes after 2038 still read as taken.
    private static readonly Saved<long> _lastRewardGetTime = Saved.Long(category, lastRewardGetTimeKey);
    private static readonly Saved<bool>[] _receiveReward =
        [.. Enumerable.Range(0, dayCount).Select(static n => Saved.FlagOnce(category, receiveRewardKey, n.ToString(System.Globalization.CultureInfo.InvariantCulture)))];

    static DailyRewardData() => StaticResets.Register(static () =>
    {
        _lastRewardGetTime.Reset();
        foreach (var flag in _receiveReward) flag.Reset();
        weeklyReward = [];
        canReceiveReward = false;
    });

    /// <summary>The seven calendar days, in day order; empty until the calendar is made.</summary>
    public static DailyReward[] weeklyReward { get; private set; } = [];

    /// <summary>Today's reward may be taken; false until the first day check of the run.</summary>
    public static bool canReceiveReward { get; private set; }

    /// <summary>Server time in seconds of the last take; 0 when none was taken.</summary>
    public static long lastRewardGetTime
    {
        get => _lastRewardGetTime.Value;
        set => _lastRewardGetTime.Value = value;
    }

    /// <summary>Makes the calendar and loads the seven flags from the save.</summary>
    public static void makeDailyRewardData()
    {
        makeWeeklyReward();
        foreach (var flag in _receiveReward) flag.Reset();
    }

    /// <summary>The fixed calendar.</summary>
    public static void makeWeeklyReward() => weeklyReward =
    [
        new(rewardSort.egg, 3),
        new(rewardSort.petExpmarble, 5),
        new(rewardSort.skinCoin, 5),
        new(rewardSort.petCoinSilver, 2),
        new(rewardSort.fairystone, 300),
        new(rewardSort.petCoinGold, 1),
        new(rewardSort.fairystone, 400),
    ];

    /// <summary>The calendar index to take next: the day after the last one taken, back to 0 after day 7.</summary>
    public static int currentRewardOrder
    {
        get
        {
            for (int i = dayCount - 1; i >= 0; i--)
                if (isReceiveReward(i)) return (i + 1) % dayCount;
            return 0;
        }
    }

    public static bool isReceiveReward(int order) => _receiveReward[order].Value;

    /// <summary>Marks one day taken and saves it.</summary>
    public static void setReceieveReward(int order) => _receiveReward[order].Value = true;

    /// <summary>Clears and saves all seven days.</summary>
    public static void resetReceiveReward()
    {
        foreach (var flag in _receiveReward) flag.Value = false;
    }

    /// <summary>
    /// The day check at a server time: a take yesterday continues the calendar, a take today leaves nothing
    /// waiting, and a missed day or no take ever starts again at day 1.
    /// </summary>
    public static void checkDailyReward(long now)
    {
        long last = lastRewardGetTime;
        int days = last <= 0 ? 2 : DateTimeCheck.DayCount(last, now);
        if (currentRewardOrder == 0)
        {
            resetReceiveReward();
            makeDailyRewardData();
        }
        bool canReceive;
        if (days <= 0) canReceive = false;
        else
        {
            if (days >= 2) resetReceiveReward();
            canReceive = true;
        }
        DailyRewardControl.current?.badgeObject?.SetActive(canReceive);
        BtnContainerControl.current?.CheckAndShowBadge();
        canReceiveReward = canReceive;
    }

    /// <summary>
    /// Grants today's day and marks it taken at the current server time. The grant, the time and the mark are
    /// written to the device together, so a hard stop keeps either all of them or none.
    /// </summary>
    public static void takeTodayReward()
    {
        int order = currentRewardOrder;
        if (weeklyReward.Length == 0) makeWeeklyReward();
        DailyReward entry = weeklyReward[order];
        grant(entry);
        lastRewardGetTime = MainController.currentTimeStamp;
        setReceieveReward(order);
        canReceiveReward = false;
        SaveData.SaveActucal();
    }

    private static void grant(DailyReward entry)
    {
        switch (entry.sort)
        {
            case rewardSort.fairystone: CurrencyData.addFairystone(entry.amount); break;
            case rewardSort.petExpmarble: PetData.petExpMarbleCount = PetData.petExpMarbleCount + entry.amount; break;
            case rewardSort.giftBox: MrVederData.AddGiftBox(entry.amount); break;
            case rewardSort.egg: PetData.addEgg(1, entry.amount); break;
            case rewardSort.petCoinSilver: PetData.addEgg(2, entry.amount); break;
            case rewardSort.petCoinGold: PetData.addEgg(3, entry.amount); break;
            case rewardSort.skinCoin: SkinData.AddSkinCoin(entry.amount); break;
        }
    }
}
