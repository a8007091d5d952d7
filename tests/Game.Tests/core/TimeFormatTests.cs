/*
 * Checks the static time helpers: day counts between two server times, seconds left until 23:00,
 * the hours of the rank battle and the date conversions. Day counts turn over at midnight in UTC+9
 * whatever the device's zone is, while the other checks follow TimeSupport.timeZone. Each test
 * calls TextDevice.Start() first, then sets the static zone or clock it needs, and only then calls
 * DateTimeCheck or TimeSupport. Times are written as UTC dates or raw Unix seconds, so the results
 * do not depend on the machine running them.
 */
using RizurMart.Core;

namespace RizurMart.Game.Tests.Core;

public class TimeFormatTests : StaticStateTest
{
    /// <summary>
    /// Custom zones have a fixed offset and no daylight saving rules, and need no entry in the
    /// machine's time zone database.
    /// </summary>
    private static readonly TimeZoneInfo Seoul =
        TimeZoneInfo.CreateCustomTimeZone("UTC+9", TimeSpan.FromHours(9), "UTC+9", "UTC+9");

    private static readonly TimeZoneInfo Berlin =
        TimeZoneInfo.CreateCustomTimeZone("UTC+1", TimeSpan.FromHours(1), "UTC+1", "UTC+1");

    /// <summary>
    /// The zero offset makes the parts count as UTC. A test that means a local hour in UTC+9
    /// subtracts 9 * 3600 from the result itself.
    /// </summary>
    private static long Utc(int year, int month, int day, int hour, int minute, int second = 0) =>
        new DateTimeOffset(year, month, day, hour, minute, second, TimeSpan.Zero).ToUnixTimeSeconds();

    // 15:00 UTC is midnight in UTC+9.
    [Theory]
    [InlineData(2026, 1, 1, 14, 59, 2026, 1, 1, 15, 1, 1)]
    [InlineData(2026, 1, 1, 15, 0, 2026, 1, 2, 14, 59, 0)]
    [InlineData(2026, 1, 1, 15, 0, 2026, 1, 2, 15, 0, 1)]
    [InlineData(2026, 1, 1, 3, 0, 2026, 1, 1, 14, 59, 0)]
    [InlineData(2026, 1, 1, 14, 59, 2026, 1, 3, 15, 0, 3)]
    [InlineData(2026, 2, 28, 16, 0, 2026, 3, 1, 14, 0, 0)]
    [InlineData(2025, 12, 31, 15, 30, 2026, 1, 31, 15, 30, 31)]
    public void DayCountTurnsOverAtMidnightOfUtcPlusNine(
        int y1, int m1, int d1, int h1, int n1, int y2, int m2, int d2, int h2, int n2, int expected)
    {
        TextDevice.Start();
        TimeSupport.timeZone = Berlin; // the device's zone must not matter
        // The cast selects the int overload of DayCount; the 64-bit one is covered by the server
        // times below.
        int baseTime = (int)Utc(y1, m1, d1, h1, n1);
        Assert.Equal(expected, DateTimeCheck.DayCount(baseTime, Utc(y2, m2, d2, h2, n2)));
    }

    // Raw server times: a late-evening base in 2029, and bases past 2038 that only the 64-bit form holds.
    [Theory]
    [InlineData(1887372000L, 1887404405L, 1)]
    [InlineData(2209042799L, 2209042800L, 1)]
    [InlineData(2209042800L, 2209301999L, 2)]
    [InlineData(2209042800L, 2209042799L, -1)]
    public void DayCountOfServerTimes(long baseTime, long now, int expected)
    {
        TextDevice.Start();
        Assert.Equal(expected, DateTimeCheck.DayCount(baseTime, now));
        // Only 1887372000 fits in an int, so that row checks that both overloads agree. The other
        // bases would overflow the cast. The last row expects -1: a time one second before the
        // base's midnight counts backwards instead of stopping at 0.
        if (baseTime <= int.MaxValue) Assert.Equal(expected, DateTimeCheck.DayCount((int)baseTime, now));
    }

    /// <summary>
    /// Dividing elapsed seconds by 86400 matches the calendar only because the base is exactly
    /// midnight in UTC+9. The first 1440 minutes must give 0 and the next 1440 must give 1.
    /// </summary>
    [Fact]
    public void DayCountMatchesWholeDaysAtEveryMinuteOfTwoDays()
    {
        TextDevice.Start();
        long baseTime = Utc(2026, 5, 10, 15, 0); // 00:00 in UTC+9
        for (long now = baseTime; now < baseTime + 2 * 86400; now += 60)
            Assert.Equal((int)((now - baseTime) / 86400), DateTimeCheck.DayCount((int)baseTime, now));
    }

    // Times whose day start a floating-point computation puts one second early, so the new day would
    // still count as the old one.
    [Theory]
    [InlineData(245917961L)]
    [InlineData(1899815252L)]
    [InlineData(2033934738L)]
    public void DayCountIsExactAtAnySecond(long now)
    {
        TextDevice.Start();
        // Shifts into UTC+9, cuts to whole days with integer division and shifts back. For
        // 245917961 the shifted time is 245950361, which cuts to 245894400, so the day starts at
        // 245862000. A base one second before that belongs to the previous day.
        long dayStart = (now + 32400) / 86400 * 86400 - 32400;
        Assert.Equal(1, DateTimeCheck.DayCount((int)(dayStart - 1), now));
        Assert.Equal(0, DateTimeCheck.DayCount((int)dayStart, now));
    }

    /// <summary>
    /// A base of 0 has its own boundary: exactly 86400 seconds still gives 0 and 86401 gives 1, yet
    /// exactly two days give 2. Plain counting in UTC+9 would already give 1 at 86400.
    /// </summary>
    [Theory]
    [InlineData(0L, 0)]
    [InlineData(86400L, 0)]
    [InlineData(86401L, 1)]
    [InlineData(172800L, 2)]
    public void DayCountWithoutBaseCountsUtcDaysSince1970(long now, int expected)
    {
        TextDevice.Start();
        Assert.Equal(expected, DateTimeCheck.DayCount(0, now));
    }

    /// <summary>
    /// The countdown runs from 01:00 to 23:00 local time: 01:00 leaves 22 hours, or 79200 seconds.
    /// Outside that span, as at 23:10 or 00:30, the result is -1 and not a time to the next end.
    /// </summary>
    [Theory]
    [InlineData(22, 30, 1800)]
    [InlineData(23, 10, -1)]
    [InlineData(0, 30, -1)]
    [InlineData(1, 0, 79200)]
    [InlineData(22, 59, 60)]
    public void LeftTimeRunsToElevenAtNightOnTheDeviceClock(int hour, int minute, int expected)
    {
        TextDevice.Start();
        TimeSupport.timeZone = Seoul;
        // The local date is 2026-03-05; subtracting nine hours gives its UTC time.
        long stamp = Utc(2026, 3, 5, hour, minute) - 9 * 3600;
        Assert.Equal(expected, DateTimeCheck.leftTime(stamp));
    }

    /// <summary>
    /// The end time is kept in the static rankingEndTime, so a second call on a later day must
    /// replace it. At 10:00 on 6 March 13 hours remain, or 46800 seconds; the end kept from 5 March
    /// would already have passed.
    /// </summary>
    [Fact]
    public void LeftTimeMakesTheEndTimeAgainOnAnotherDay()
    {
        TextDevice.Start();
        TimeSupport.timeZone = Seoul;
        Assert.Equal(1800, DateTimeCheck.leftTime(Utc(2026, 3, 5, 22, 30) - 9 * 3600));
        Assert.Equal(46800, DateTimeCheck.leftTime(Utc(2026, 3, 6, 10, 0) - 9 * 3600));
        Assert.Equal(new DateTime(2026, 3, 6, 23, 0, 0), DateTimeCheck.rankingEndTime);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(12, true)]
    [InlineData(22, true)]
    [InlineData(23, false)]
    public void RankBattleIsOpenFromOneToTwentyTwoLocal(int localHour, bool expected)
    {
        TextDevice.Start();
        TimeSupport.timeZone = Seoul;
        // The check takes its time from this delegate. Local hours before 9 fall on the previous
        // UTC date, so the hour must be taken after conversion to the device's zone.
        DateTimeCheck.serverNow = () => Utc(2026, 3, 5, localHour, 15) - 9 * 3600;
        Assert.Equal(expected, DateTimeCheck.NowCanRankBattle());
    }

    /// <summary>
    /// Time stamp 0 reads as 09:00 in UTC+9, and 54001 becomes one second past midnight on 2
    /// January, of which convertDate keeps the date. The way back does not subtract the nine hours:
    /// midnight on 2 January gives 86400, not 54000.
    /// </summary>
    [Fact]
    public void ConversionsUseTheDeviceZoneOnlyOneWay()
    {
        TextDevice.Start();
        TimeSupport.timeZone = Seoul;
        Assert.Equal(new DateTime(1970, 1, 1, 9, 0, 0), TimeSupport.convertDateTime(0));
        Assert.Equal(new DateTime(1970, 1, 2), TimeSupport.convertDate(15 * 3600 + 1));
        // Back to a time stamp the date is read as written, fraction dropped.
        Assert.Equal(86400, TimeSupport.convertTimestamp(new DateTime(1970, 1, 2, 0, 0, 0).AddMilliseconds(900)));
    }
}
