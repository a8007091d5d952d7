using RizurMart.Core;
using RizurMart.Engine;

namespace RizurMart.Online;

/// <summary>
/// The skin coins, which pay the skin gacha, and the skin tickets, which buy decorations; and the store's
/// counters of the skin-coin advert. Each balance change is announced with the new balance before it is
/// stored, so a handler still reads the old one. The advert times are server seconds kept in 64 bits, so they
/// stay right past 2038.
/// </summary>
public class SkinData : DataBase
{
    public const string category = "skinData";
    public const string skinCoinKey = "skinCoin";
    public const string skinTicketKey = "skinTicket";
    public const string lastRewardGetTimeKey = "lastRewardGetTime";
    public const string adShowKey = "adShow";
    public const string adRefreshBaseTimeKey = "adRefreshBaseTime";

    private static readonly Saved<int> _skinCoin = Saved.Int(category, skinCoinKey);
    private static readonly Saved<int> _skinTicket = Saved.Int(category, skinTicketKey);
    private static readonly Saved<long> _lastRewardGetTime = Saved.Long(category, lastRewardGetTimeKey);
    private static readonly Saved<int> _adShowCountPerDay = Saved.Int(category, adShowKey);
    private static readonly Saved<long> _adRefreshBaseTime = Saved.Long(category, adRefreshBaseTimeKey);

    /// <summary>Before a new skin-coin balance is stored, with that balance.</summary>
    public static event DataIntDelegate? skinCoinChangeEvent;

    /// <summary>Before a new skin-ticket balance is stored, with that balance.</summary>
    public static event DataIntDelegate? skinTicketChangeEvent;

    static SkinData() => StaticResets.Register(() =>
    {
        _skinCoin.Reset();
        _skinTicket.Reset();
        _lastRewardGetTime.Reset();
        _adShowCountPerDay.Reset();
        _adRefreshBaseTime.Reset();
        skinCoinChangeEvent = null;
        skinTicketChangeEvent = null;
    });

    /// <summary>The skin-coin balance.</summary>
    public static int skinCoin
    {
        get => _skinCoin.Value;
        set
        {
            skinCoinChangeEvent?.Invoke(value);
            _skinCoin.Value = value;
        }
    }

    /// <summary>The skin-ticket balance.</summary>
    public static int skinTicket
    {
        get => _skinTicket.Value;
        set
        {
            skinTicketChangeEvent?.Invoke(value);
            _skinTicket.Value = value;
        }
    }

    /// <summary>The server second of the last skin coin an advert paid.</summary>
    public static long lastRewardGetTime
    {
        get => _lastRewardGetTime.Value;
        set => _lastRewardGetTime.Value = value;
    }

    /// <summary>Skin coins adverts paid since the day's base time; the first of a day starts the day at the server time.</summary>
    public static int adShowCountPerDay
    {
        get => _adShowCountPerDay.Value;
        set
        {
            if (value == 1) adRefreshBaseTime = MainController.currentTimeStamp;
            _adShowCountPerDay.Value = value;
        }
    }

    /// <summary>The server second at which the day's count of advert skin coins began.</summary>
    public static long adRefreshBaseTime
    {
        get => _adRefreshBaseTime.Value;
        set => _adRefreshBaseTime.Value = value;
    }

    /// <summary>Adds skin coins; there is no upper limit.</summary>
    public static void AddSkinCoin(int count) => skinCoin += count;

    /// <summary>Spends skin coins when the balance covers them; otherwise changes nothing and answers false.</summary>
    public static bool UseSkinCoin(int amount)
    {
        if (skinCoin < amount) return false;
        skinCoin -= amount;
        return true;
    }

    /// <summary>Whether the player holds at least that many skin coins.</summary>
    public static bool checkSkinCoin(int count) => skinCoin >= count;

    /// <summary>Whether the player holds at least that many skin tickets.</summary>
    public static bool CheckSkinTicket(int count) => skinTicket >= count;

    /// <summary>Spends skin tickets without a check: callers ask <see cref="CheckSkinTicket"/> first.</summary>
    public static void UseSkinTicket(int count) => skinTicket -= count;

    /// <summary>Adds skin tickets.</summary>
    public static void AddSkinTicket(int count) => skinTicket += count;
}
