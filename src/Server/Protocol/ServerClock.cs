namespace RizurMart.Server.Protocol;

/// <summary>The server's time in whole Unix seconds, and the UTC+9 day the rankings count by.</summary>
internal sealed class ServerClock(TimeProvider time)
{
    private const long RankingDayOffsetSeconds = 9 * 3600;
    public const long SecondsPerDay = 86400;

    public long NowSeconds => time.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>The number of the UTC+9 day that holds this moment.</summary>
    public static long RankingDay(long unixSeconds) =>
        (long)Math.Floor((unixSeconds + RankingDayOffsetSeconds) / (double)SecondsPerDay);
}
