/*
 * Checks the ranking rules that need no fight: what a rank earns, how times are saved, and when
 * the daily flags are cleared. The times are Unix seconds, and the day is counted in UTC+9
 * whatever zone the device has.
 */
using System.Text.Json.Nodes;
using RizurMart.Battle;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Game.Tests.Bosses;

namespace RizurMart.Game.Tests.Battle;

public sealed class RankingBattleDataTests : StaticStateTest
{
    // 2026-01-01 00:00:00 UTC is 09:00 of a UTC+9 day; the next UTC+9 midnight is 15 hours later.
    private const long Morning = 1767225600;
    private const long NextMidnight = Morning + 15 * 3600;

    [Theory]
    [InlineData(1, 50, 1000, 2, 0)]
    [InlineData(2, 50, 800, 4, 0)]
    [InlineData(3, 1, 800, 300, 0)]
    [InlineData(10, 1000, 700, 1, 1)]
    [InlineData(5, 100, 700, 5, 1)]
    [InlineData(20, 100, 200, 20, 2)]
    [InlineData(11, 1000, 400, 1, 1)]
    [InlineData(301, 1000, 200, 30, 2)]
    [InlineData(701, 1000, 100, 70, 2)]
    [InlineData(711, 1000, 50, 71, 2)]
    [InlineData(1, 1, 1000, 100, 0)]
    [InlineData(11, 1, 50, 1100, 2)]
    [InlineData(11, 0, 50, 100, 2)]
    [InlineData(7, 0, 700, 100, 2)]
    [InlineData(0, 0, 400, 0, -1)]
    [InlineData(0, 100, 400, 0, -1)]
    [InlineData(-3, 100, 400, -3, -1)]
    public void RewardPercentileAndCrownFollowTheRank(int rank, int total, int reward, int percent, int crown)
    {
        // Ranks 1 to 10 are paid by place and later ones by percentile: 301 of 1000 is 30 percent
        // and pays 200, 711 is 71 percent and pays 50.
        Assert.Equal(reward, RankingBattleData.checkRewardForRank(rank, total));
        // The percentile is rank * 100 / total rounded down, at least 1 for a real rank: 1 of 1000
        // gives 1. A total of 0 gives 100, and a rank of zero or less comes back unchanged.
        Assert.Equal(percent, RankingBattleData.checkPercent(rank, total));
        Assert.Equal(crown, RankingBattleData.crownIndex(rank, total));
    }

    [Fact]
    public void TimesAreKeptAsSixtyFourBitTextsUnderTheOldKeysAndOldSavesReadTheSame()
    {
        SaveData.data = new JsonObject();
        SaveData.setInt(RankingBattleData.category, RankingBattleData.lastRankBattleTimeKey, 1767225600);
        Assert.Equal(1767225600L, RankingBattleData.lastRankBattleTime);

        // Lies above int.MaxValue, 2147483647, so a 32-bit value could not hold it.
        const long after2038 = 4102444800L;
        RankingBattleData.todayRewardReceiveTime = after2038;
        Assert.Equal("4102444800", SaveData.getString(RankingBattleData.category, RankingBattleData.todayRewardReceiveTimeKey));
        Assert.Equal(0, DateTimeCheck.DayCount(after2038, after2038 + 3600));
        Assert.Equal(1, DateTimeCheck.DayCount(after2038, after2038 + 86400));
    }

    /// <summary>
    /// The fourth row crosses midnight in New York but not in UTC+9, so nothing is reset. The third
    /// turns the day within one second.
    /// </summary>
    public static TheoryData<string, long, long, bool> ResetCases => new()
    {
        // zone, when the reward was taken and the fight ended, when the game starts, whether the day turned
        { "Asia/Seoul", NextMidnight - 30 * 60, NextMidnight + 60, true },
        { "Asia/Seoul", NextMidnight + 10 * 60, NextMidnight + 20 * 3600, false },
        { "America/New_York", NextMidnight - 1, NextMidnight, true },
        { "America/New_York", Morning, NextMidnight - 1, false },
        { "America/New_York", 0, Morning, true },
    };

    [Theory]
    [MemberData(nameof(ResetCases))]
    public void TheDayTurnsAtUtcPlusNineMidnightWhateverTheDeviceZone(string zone, long done, long start, bool turned)
    {
        var world = new BossWorld();
        TimeSupport.timeZone = TimeZoneInfo.FindSystemTimeZoneById(zone);
        // The flags start as true, so a reset shows as a change to false.
        RankingBattleData.todayRewardReceieve = true;
        RankingBattleData.todayRewardReceiveTime = done;
        RankingBattleData.lastRankBattleTime = done;
        var bosses = new[] { world[Boss.cow], world[Boss.squid] };
        foreach (var boss in bosses) boss.alreayRankingBattle = true;

        RankingBattleData.DailyReset(start, bosses);

        Assert.Equal(!turned, RankingBattleData.todayRewardReceieve);
        Assert.All(bosses, boss => Assert.Equal(!turned, boss.alreayRankingBattle));
    }
}
