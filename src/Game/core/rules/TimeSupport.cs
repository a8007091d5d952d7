using RizurMart.Engine;

namespace RizurMart.Core;

/// <summary>
/// Server time stamps (whole seconds since 1970-01-01 00:00 UTC) as dates on the device's clock and back.
/// The device's time zone is a replaceable setting so tests can fix it.
/// </summary>
public static class TimeSupport
{
    static TimeSupport() => StaticResets.Register(ResetStatics);

    /// <summary>The device's time zone.</summary>
    public static TimeZoneInfo timeZone { get; set; } = TimeZoneInfo.Local;

    /// <summary>The local date and time of a time stamp.</summary>
    public static DateTime convertDateTime(long timestamp) =>
        TimeZoneInfo.ConvertTimeFromUtc(DateTime.UnixEpoch.AddSeconds(timestamp), timeZone);

    /// <summary>The local calendar date of a time stamp, at 00:00.</summary>
    public static DateTime convertDate(long timestamp) => convertDateTime(timestamp).Date;

    /// <summary>The whole seconds from 1970-01-01 00:00 to the date as written, without any time-zone change.</summary>
    public static int convertTimestamp(DateTime date) =>
        (int)((date.Ticks - DateTime.UnixEpoch.Ticks) / TimeSpan.TicksPerSecond);

    /// <summary>Computes the seconds of the local date of a time stamp and lets them go.</summary>
    public static void makedate(long timestamp) => _ = convertTimestamp(convertDate(timestamp));

    /// <summary>Reads the device's time zone and lets it go.</summary>
    public static void getTimezone() => _ = timeZone;

    private static void ResetStatics() => timeZone = TimeZoneInfo.Local;
}
