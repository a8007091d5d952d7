using RizurMart.Engine;

namespace RizurMart.Core;

/// <summary>
/// Day counts between midnights of UTC+9, where the login reward, the ranking and the daily advert
/// counts turn over, and the hours of the daily ranking battle on the device's clock.
/// </summary>
public static class DateTimeCheck
{
    static DateTimeCheck() => StaticResets.Register(ResetStatics);

    /// <summary>23:00 of the local day last asked for: when the day's ranking battle closes.</summary>
    public static DateTime rankingEndTime { get; private set; }

    /// <summary>Whether <see cref="rankingEndTime"/> has been made.</summary>
    public static bool rankEndTimeMade { get; private set; }

    /// <summary>The current server time stamp; the main controller's clock in play, replaceable in tests.</summary>
    public static Func<long> serverNow { get; set; } = DefaultServerNow;

    /// <summary>Whole UTC+9 days from the base to now; with no base, whole UTC days since 1970.</summary>
    public static int DayCount(int baseTimestamp, long now)
    {
        if (baseTimestamp == 0)
        {
            int low = unchecked((int)now);
            return low <= 86400 ? 0 : low / 86400;
        }
        return (int)(DayNumber(now) - DayNumber(baseTimestamp));
    }

    /// <summary>The same count for a 64-bit base, as the ranking record keeps its times.</summary>
    public static int DayCount(long baseTimestamp, long now)
    {
        if (baseTimestamp == 0)
            return now <= 86400 ? 0 : (int)Math.Min(now / 86400, int.MaxValue);
        return (int)Math.Clamp(DayNumber(now) - DayNumber(baseTimestamp), int.MinValue, int.MaxValue);
    }

    /// <summary>Whether the ranking battle is open: local hours 1 to 22 of the server time.</summary>
    public static bool NowCanRankBattle()
    {
        int hour = TimeSupport.convertDateTime(serverNow()).Hour;
        return hour >= 1 && hour <= 22;
    }

    /// <summary>Seconds from the time stamp to 23:00 of its local day, or -1 while the battle is closed.</summary>
    public static int leftTime(long timestamp)
    {
        DateTime local = TimeSupport.convertDateTime(timestamp);
        if (local.Hour == 23 || local.Hour == 0)
            return -1;
        if (!rankEndTimeMade || rankingEndTime.Date != local.Date)
        {
            rankingEndTime = local.Date.AddHours(23);
            rankEndTimeMade = true;
        }
        return (int)(rankingEndTime - local).TotalSeconds;
    }

    private static void ResetStatics()
    {
        rankingEndTime = default;
        rankEndTimeMade = false;
        serverNow = DefaultServerNow;
    }

    // Whole UTC+9 days since 1970, in integers: the day start found through fractional hours in floating
    // point lands one second early for about one time in twenty, which would count a new day as the old one.
    private static long DayNumber(long timestamp) => Math.DivRem(timestamp + 32400, 86400) switch
    {
        (long quotient, < 0) => quotient - 1,
        (long quotient, _) => quotient,
    };

    private static long DefaultServerNow() => MainController.currentTimeStamp;
}
