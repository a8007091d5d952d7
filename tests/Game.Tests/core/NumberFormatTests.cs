/*
 * Pins the texts NumberFormat makes from numbers and durations, down to the spacing and the
 * dropped zeros. Each test first starts the device in a language, because the formatter takes no
 * language argument and picks units from that shared setting. The rows sit mostly at unit
 * boundaries, where a changed comparison or rounding would show first.
 */
using System.Globalization;
using RizurMart.Core;

namespace RizurMart.Game.Tests.Core;

public class NumberFormatTests : StaticStateTest
{
    /// <summary>
    /// Dot uses a comma even in German, whose own custom is a point, and keeps the sign in front of
    /// the groups.
    /// </summary>
    [Theory]
    [InlineData(Local.Korean, 1234567L, "1,234,567")]
    [InlineData(Local.English, 1234567L, "1,234,567")]
    [InlineData(Local.Japanese, 1234567L, "1,234,567")]
    [InlineData(Local.German, 1234567L, "1,234,567")]
    [InlineData(Local.English, -1234L, "-1,234")]
    [InlineData(Local.English, 0L, "0")]
    public void DotGroupsByThreeWithCommasInEveryLanguage(Local language, long value, string expected)
    {
        TextDevice.Start(language);
        Assert.Equal(expected, NumberFormat.ToNumString(value, NumberFormat.Type.Dot));
    }

    /// <summary>
    /// Western units step by 1000 and Korean and Japanese ones by 10000, so 12345 splits into 1 and
    /// 2345. Zero groups vanish and leading zeros inside a group are dropped: 1050000 gives 1M 50K.
    /// The T group has no upper limit, as 1234T shows. Negative numbers are not split into units;
    /// English writes them plain and Korean with commas.
    /// </summary>
    [Theory]
    [InlineData(Local.English, 999L, "999")]
    [InlineData(Local.English, 1000L, "1K")]
    [InlineData(Local.English, 1000567L, "1M 567")]
    [InlineData(Local.English, 1050000L, "1M 50K")]
    [InlineData(Local.English, 123456789012L, "123B 456M 789K 12")]
    [InlineData(Local.English, 1000000000000L, "1T")]
    [InlineData(Local.English, 1234567890123456L, "1234T 567B 890M 123K 456")]
    [InlineData(Local.English, -5000L, "-5000")]
    [InlineData(Local.Russian, 1050000L, "1M 50K")]
    [InlineData(Local.Korean, 9999L, "9,999")]
    [InlineData(Local.Korean, 10000L, "1만")]
    [InlineData(Local.Korean, 10005L, "1만 5")]
    [InlineData(Local.Korean, 12345L, "1만 2345")]
    [InlineData(Local.Korean, 123456789L, "1억 2345만 6789")]
    [InlineData(Local.Korean, 100000001L, "1억 1")]
    [InlineData(Local.Korean, 1000000000000L, "1조")]
    [InlineData(Local.Korean, 10000000000000001L, "1경 1")]
    [InlineData(Local.Korean, -12345L, "-12,345")]
    [InlineData(Local.Japanese, 12345L, "1万 2345")]
    [InlineData(Local.Japanese, 123456789L, "1億 2345万 6789")]
    [InlineData(Local.Japanese, 20000000000000000L, "2頃")]
    [InlineData(Local.Korean, long.MaxValue, "922경 3372조 368억 5477만 5807")]
    [InlineData(Local.English, long.MinValue, "-9223372036854775808")]
    public void LongSpellsEveryGroupThatIsNotZeroAlsoIntoABufferWithoutAString(Local language, long value, string expected)
    {
        TextDevice.Start(language);
        Assert.Equal(expected, NumberFormat.ToNumString(value, NumberFormat.Type.Long));

        Span<char> text = stackalloc char[NumberFormat.LongChars];
        // The first call keeps one-time set-up costs out of the measurement, so the second shows
        // what a repeated call allocates.
        NumberFormat.WriteLong(value, text);
        long before = GC.GetAllocatedBytesForCurrentThread();
        int written = NumberFormat.WriteLong(value, text);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Only the returned number of characters belongs to the result; the rest of the buffer is
        // not part of it.
        Assert.Equal(expected, new string(text[..written]));
    }

    /// <summary>
    /// English rounds to two decimals, so 12.345 becomes 12.35K. The unit is chosen before
    /// rounding, which is why 999999 gives 1000K and not 1M. Korean and Japanese cut instead: 25000
    /// is 2 units of 10000, with the half dropped. Below the first unit, Korean writes 9999 without
    /// a comma and Japanese with one.
    /// </summary>
    [Theory]
    [InlineData(Local.English, 999L, "999")]
    [InlineData(Local.English, 1000L, "1K")]
    [InlineData(Local.English, 1500L, "1.5K")]
    [InlineData(Local.English, 12345L, "12.35K")]
    [InlineData(Local.English, 999999L, "1000K")]
    [InlineData(Local.English, 2500000L, "2.5M")]
    [InlineData(Local.English, 1234567890L, "1.23B")]
    [InlineData(Local.English, 1234567890123L, "1.23T")]
    [InlineData(Local.English, 1234567890123456L, "1,234.57T")]
    [InlineData(Local.English, -5L, "-5")]
    [InlineData(Local.French, 1500L, "1.5K")]
    [InlineData(Local.Korean, 9999L, "9999")]
    [InlineData(Local.Korean, 25000L, "2만")]
    [InlineData(Local.Korean, 123456789L, "1억")]
    [InlineData(Local.Korean, 1999999999999L, "1조")]
    [InlineData(Local.Korean, 10000000000000000L, "1경")]
    [InlineData(Local.Japanese, 9999L, "9,999")]
    [InlineData(Local.Japanese, 25000L, "2万")]
    [InlineData(Local.Japanese, 300000000L, "3億")]
    public void ShortKeepsTheTopUnitOnly(Local language, long value, string expected)
    {
        TextDevice.Start(language);
        Assert.Equal(expected, NumberFormat.ToNumString(value, NumberFormat.Type.Short));
    }

    [Fact]
    public void TheMachineCultureChangesNothing()
    {
        TextDevice.Start(Local.English);
        CultureInfo before = CultureInfo.CurrentCulture;
        try
        {
            // German swaps the roles of point and comma, so a format that followed the machine
            // culture would fail here.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Assert.Equal("1,234,567", NumberFormat.ToNumString(1234567, NumberFormat.Type.Dot));
            Assert.Equal("1.5K", NumberFormat.ToNumString(1500, NumberFormat.Type.Short));
            Assert.Equal("1.5 s", NumberFormat.secToStringFloat(1.5f));
        }
        finally
        {
            // The culture is ambient state, so it is put back even when an assertion throws.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void AnUnknownFormIsEmpty()
    {
        TextDevice.Start(Local.English);
        // A value outside the named forms gives an empty text, not an exception.
        Assert.Equal("", NumberFormat.ToNumString(5, (NumberFormat.Type)7));
    }

    /// <summary>
    /// A unit changes only above its boundary: 60 stays 60s and 61 becomes 1m 1s. An exact multiple
    /// drops the smaller unit, so 7200 is 2h, yet 3601 keeps its zero minutes because one second is
    /// left over. Days drop zero hours even then, as 86401 shows. The count wraps at 32 bits, so
    /// 4294967296 + 59 reads as 59.
    /// </summary>
    [Theory]
    [InlineData(Local.English, 0L, "0s")]
    [InlineData(Local.English, 60L, "60s")]
    [InlineData(Local.English, 61L, "1m 1s")]
    [InlineData(Local.English, 120L, "2m")]
    [InlineData(Local.English, 3599L, "59m 59s")]
    [InlineData(Local.English, 3600L, "60m")]
    [InlineData(Local.English, 3601L, "1h 0m")]
    [InlineData(Local.English, 7200L, "2h")]
    [InlineData(Local.English, 86400L, "24h")]
    [InlineData(Local.English, 86401L, "1d")]
    [InlineData(Local.English, 90000L, "1d 1h")]
    [InlineData(Local.English, 172799L, "1d 23h")]
    [InlineData(Local.English, 4294967296L + 59L, "59s")]
    [InlineData(Local.Korean, 59L, "59초")]
    [InlineData(Local.Korean, 3601L, "1시간 0분")]
    [InlineData(Local.Korean, 90000L, "1일 1시간")]
    [InlineData(Local.Japanese, 61L, "1分 1秒")]
    [InlineData(Local.Japanese, 90000L, "1日 1時")]
    public void ShortDurationKeepsTheTwoLargestUnits(Local language, long seconds, string expected)
    {
        TextDevice.Start(language);
        Assert.Equal(expected, NumberFormat.secToStringShort(seconds));
    }

    /// <summary>
    /// The boundaries match the short form, but smaller units stay even at zero: 86460 is 1d 0h 1m
    /// 0s. 90061 is 86400 + 3600 + 60 + 1, one of each unit.
    /// </summary>
    [Theory]
    [InlineData(Local.English, 60L, "60s")]
    [InlineData(Local.English, 61L, "1m 1s")]
    [InlineData(Local.English, 3600L, "60m 0s")]
    [InlineData(Local.English, 86400L, "24h 0m 0s")]
    [InlineData(Local.English, 86460L, "1d 0h 1m 0s")]
    [InlineData(Local.English, 90061L, "1d 1h 1m 1s")]
    [InlineData(Local.Korean, 90061L, "1일 1시간 1분 1초")]
    [InlineData(Local.Japanese, 90061L, "1日 1時 1分 1秒")]
    public void LongDurationShowsEveryUnitWithZeros(Local language, long seconds, string expected)
    {
        TextDevice.Start(language);
        Assert.Equal(expected, NumberFormat.secToStringLong(seconds));
    }

    /// <summary>
    /// Zero digits are left out on both sides of the point, so 0.5 loses its leading zero and 0
    /// leaves only the space and the unit.
    /// </summary>
    [Theory]
    [InlineData(Local.English, 2.0f, "2 s")]
    [InlineData(Local.English, 0.5f, ".5 s")]
    [InlineData(Local.English, 0f, " s")]
    [InlineData(Local.German, 1.5f, "1.5 s")]
    [InlineData(Local.Korean, 1.5f, "1.5 초")]
    [InlineData(Local.Japanese, 4f, "4 秒")]
    public void FloatSecondsHaveOneDecimalAtMost(Local language, float seconds, string expected)
    {
        TextDevice.Start(language);
        Assert.Equal(expected, NumberFormat.secToStringFloat(seconds));
    }

    /// <summary>
    /// Minutes are neither padded nor carried into hours, so 3600 is 60:00; 125 is 2 × 60 + 5, with
    /// the seconds padded to 05.
    /// </summary>
    [Theory]
    [InlineData(5L, "0:05")]
    [InlineData(125L, "2:05")]
    [InlineData(3600L, "60:00")]
    public void TimerShowsMinutesAndTwoDigitSeconds(long seconds, string expected)
    {
        TextDevice.Start(Local.English);
        Assert.Equal(expected, NumberFormat.getSecStringTimerType(seconds));
    }
}
