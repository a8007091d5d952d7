using RizurMart.Core;
using RizurMart.Engine;

namespace RizurMart.Mart;

/// <summary>
/// The clerk speed-up's saved times on the server clock: when the running speed-up ends and from when an
/// advert may grant one. Nothing in selling reads them; the speed-up panel shows them.
/// </summary>
/// <remarks>
/// Both are kept and stored as full 64-bit server seconds (decimal text under the same keys), so they still
/// compare right with the clock after 2038; times saved as 32-bit numbers read the same.
/// </remarks>
public static class ClerkSpeedUpData
{
    public const string category = "clerkSpeedUpData";
    public const string speedUpEndTimeKey = "speedUpEndTime";
    public const string nextUseTimeKey = "nextUseTime";

    // A save without an end time gets the current server time at once, so a new save runs no speed-up.
    private static readonly Saved<long> _speedUpEndTime = Saved.Long(category, speedUpEndTimeKey, static stored =>
    {
        if (stored != 0) return stored;
        long now = MainController.currentTimeStamp;
        SaveData.setLong(category, speedUpEndTimeKey, now);
        return now;
    });

    private static readonly Saved<long> _nextUseTime = Saved.Long(category, nextUseTimeKey);

    static ClerkSpeedUpData() => StaticResets.Register(static () =>
    {
        _speedUpEndTime.Reset();
        _nextUseTime.Reset();
    });

    /// <summary>The server second at which the speed-up ends. Setting it saves it.</summary>
    public static long speedUpEndTime
    {
        get => _speedUpEndTime.Value;
        set => _speedUpEndTime.Value = value;
    }

    /// <summary>The server second from which an advert may grant a speed-up; 0 when none is saved. Setting it saves it.</summary>
    public static long nextUseTime
    {
        get => _nextUseTime.Value;
        set => _nextUseTime.Value = value;
    }

    /// <summary>A speed-up runs: the server clock is below its end time.</summary>
    public static bool nowSpeedUp() => MainController.currentTimeStamp < speedUpEndTime;

    /// <summary>Starts a speed-up of <paramref name="sec"/> seconds from now, replacing one that still runs.</summary>
    public static void SetSpeedUp(int sec) => speedUpEndTime = MainController.currentTimeStamp + sec;

    /// <summary>An advert may grant a speed-up now.</summary>
    public static bool canUseAdTime() => MainController.currentTimeStamp >= nextUseTime;

    /// <summary>Does nothing: adverts keep no waiting time between them.</summary>
    public static void setNextADTime() { }
}
