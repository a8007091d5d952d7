using RizurMart.Bosses;
using RizurMart.Core;

namespace RizurMart.Battle;

/// <summary>
/// The daily ranking's saved record: whether yesterday's reward has been taken, when it was taken, when
/// yesterday's ranking was last fetched and when the last ranking fight ended. Times are server seconds, kept
/// as 64-bit texts under the keys older saves used for 32-bit ones, so both read the same.
/// </summary>
public static class RankingBattleData
{
    public const string category = "RankingBattleData";
    public const string todayRewardReceieveKey = "todayRewardReceieve";
    public const string todayRewardReceiveTimeKey = "todayRewardReceiveTime";
    public const string yesterdayDataReceiveTimeKey = "yesterdayDataReceiveTime";
    public const string lastRankBattleTimeKey = "lastRankBattleTime";

    private static readonly Saved<bool> _todayRewardReceieve = Saved.Flag(category, todayRewardReceieveKey);
    private static readonly Saved<long> _todayRewardReceiveTime = Saved.Long(category, todayRewardReceiveTimeKey);
    private static readonly Saved<long> _yesterdayDataReceiveTime = Saved.Long(category, yesterdayDataReceiveTimeKey);
    private static readonly Saved<long> _lastRankBattleTime = Saved.Long(category, lastRankBattleTimeKey);

    static RankingBattleData() => RizurMart.Engine.StaticResets.Register(static () =>
    {
        _todayRewardReceieve.Reset();
        _todayRewardReceiveTime.Reset();
        _yesterdayDataReceiveTime.Reset();
        _lastRankBattleTime.Reset();
    });

    /// <summary>Yesterday's reward has been taken since the last day boundary.</summary>
    public static bool todayRewardReceieve
    {
        get => _todayRewardReceieve.Value;
        set => _todayRewardReceieve.Value = value;
    }

    /// <summary>Server time at which yesterday's reward was taken.</summary>
    public static long todayRewardReceiveTime
    {
        get => _todayRewardReceiveTime.Value;
        set => _todayRewardReceiveTime.Value = value;
    }

    /// <summary>Server time of the last successful fetch of yesterday's ranking.</summary>
    public static long yesterdayDataReceiveTime
    {
        get => _yesterdayDataReceiveTime.Value;
        set => _yesterdayDataReceiveTime.Value = value;
    }

    /// <summary>Server time at which the last ranking fight ended.</summary>
    public static long lastRankBattleTime
    {
        get => _lastRankBattleTime.Value;
        set => _lastRankBattleTime.Value = value;
    }

    /// <summary>The fairystones for yesterday's rank: fixed sums for the top ten, then by percentile.</summary>
    public static int checkRewardForRank(int rank, int totalUser)
    {
        if (rank == 1) return FormulaData.rankBattle1Reward;
        if (rank is 2 or 3) return FormulaData.rankBattle2_3Reward;
        if (rank is >= 4 and <= 10) return FormulaData.rankBattle4_10Reward;
        int percent = checkPercent(rank, totalUser);
        if (percent <= 10) return FormulaData.rankBattle10percent;
        if (percent <= 30) return FormulaData.rankBattle30percent;
        if (percent <= 70) return FormulaData.rankBattle70percent;
        return FormulaData.rankBattle100Percent;
    }

    /// <summary>
    /// The percentile of a rank, truncated. With nobody counted a real rank is taken as the last one and no
    /// rank as 0, rather than dividing by zero.
    /// </summary>
    public static int checkPercent(int rank, int totalUser)
    {
        if (totalUser <= 0) return rank <= 0 ? 0 : 100;
        return (int)((float)rank / totalUser * 100f);
    }

    /// <summary>
    /// The crown of a rank: 0 for the top three, 1 within the top tenth, 2 for the rest, and -1 (no crown)
    /// for no rank at all.
    /// </summary>
    public static int crownIndex(int rank, int totalUser)
    {
        if (rank <= 0) return -1;
        if (rank <= 3) return 0;
        return checkPercent(rank, totalUser) <= 10 ? 1 : 2;
    }

    /// <summary>
    /// The day's turn-over, once a run: after a UTC+9 midnight since the reward was taken the reward is open
    /// again, and after one since the last ranking fight every boss may fight again.
    /// </summary>
    public static void DailyReset(long now, IEnumerable<BossData> bosses)
    {
        if (DateTimeCheck.DayCount(todayRewardReceiveTime, now) > 0) todayRewardReceieve = false;
        if (DateTimeCheck.DayCount(lastRankBattleTime, now) > 0)
            foreach (BossData boss in bosses) boss.alreayRankingBattle = false;
    }
}
