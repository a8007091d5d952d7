using System.Globalization;
using System.Text;

namespace RizurMart.Core;

/// <summary>
/// Every number and duration on screen. Korean and Japanese count in units of ten thousand, every other
/// language in K, M, B and T; the comma groups digits and the full stop marks decimals in every language,
/// so all formatting uses the invariant culture, never the machine's.
/// </summary>
public static class NumberFormat
{
    /// <summary>The form of a number.</summary>
    public enum Type
    {
        Dot = 0,
        Long = 1,
        Short = 2,
    }

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>The builder of the seconds texts; a result is used before the next call.</summary>
    public static readonly GKStringBuilder sb = new();

    private static readonly string[] KoreanUnits = { "", "만", "억", "조", "경" };
    private static readonly string[] JapaneseUnits = { "", "万", "億", "兆", "頃" };
    private static readonly string[] EnglishUnits = { "", "K", "M", "B", "T" };

    private enum Family { Korean, Japanese, English }

    /// <summary>The .NET format of <see cref="Type.Dot"/>: digits grouped by commas.</summary>
    public const string DotFormat = "#,##0";

    /// <summary>The number in the chosen form: grouped digits, every unit, or the top unit only.</summary>
    public static string ToNumString(long value, Type type) => type switch
    {
        Type.Dot => value.ToString(DotFormat, Invariant),
        Type.Long => longString(value),
        Type.Short => shortString(value),
        _ => "",
    };

    /// <summary>The number with every unit group that is not zero ("1M 567", "1만 2345").</summary>
    public static string longString(long value)
    {
        Span<char> text = stackalloc char[LongChars];
        return new string(text[..WriteLong(value, text)]);
    }

    /// <summary>The most characters of <see cref="longString"/>'s text.</summary>
    public const int LongChars = 64;

    /// <summary>
    /// Writes <see cref="longString"/>'s text into <paramref name="text"/>, at least <see cref="LongChars"/> long, and
    /// answers its length: a gold count that rises with every sale is shown without a new string.
    /// </summary>
    public static int WriteLong(long value, Span<char> text)
    {
        Family family = CurrentFamily();
        int at = 0;
        if (family == Family.English)
        {
            if (value < 1000) Put(value, text, ref at);
            else PutGrouped(value, 1000, EnglishUnits, text, ref at);
        }
        else if (value < 10000)
        {
            value.TryFormat(text, out at, "#,##0", Invariant);
        }
        else
        {
            PutGrouped(value, 10000, family == Family.Korean ? KoreanUnits : JapaneseUnits, text, ref at);
        }
        return at;
    }

    /// <summary>The number in its top unit only: truncated in Korean and Japanese, two decimals otherwise.</summary>
    public static string shortString(long value)
    {
        Family family = CurrentFamily();
        if (family == Family.English)
            return EnglishShort(value);
        if (value < 10000)
            return family == Family.Japanese ? value.ToString("#,##0", Invariant) : value.ToString(Invariant);

        string[] units = family == Family.Korean ? KoreanUnits : JapaneseUnits;
        int rank = Math.Min(RankOf(value, 10000), units.Length - 1);
        return (value / Pow(10000, rank)).ToString(Invariant) + units[rank];
    }

    /// <summary>A duration in its two largest units; the limits are strict, so 3600 s shows as 60 minutes.</summary>
    public static string secToStringShort(long seconds)
    {
        int t = unchecked((int)seconds);
        string[] u = DurationUnits();
        if (t > 86400)
        {
            int rest = t % 86400;
            return rest >= 3600 ? Join(u, (t / 86400, 0), (rest / 3600, 1)) : Join(u, (t / 86400, 0));
        }
        if (t > 3600)
            return t % 3600 != 0 ? Join(u, (t / 3600, 1), (t % 3600 / 60, 2)) : Join(u, (t / 3600, 1));
        if (t > 60)
            return t % 60 != 0 ? Join(u, (t / 60, 2), (t % 60, 3)) : Join(u, (t / 60, 2));
        return Join(u, (t, 3));
    }

    /// <summary>A duration with every unit from the largest down, zeros included.</summary>
    public static string secToStringLong(long seconds)
    {
        int t = unchecked((int)seconds);
        string[] u = DurationUnits();
        if (t > 86400)
            return Join(u, (t / 86400, 0), (t % 86400 / 3600, 1), (t % 3600 / 60, 2), (t % 60, 3));
        if (t > 3600)
            return Join(u, (t / 3600, 1), (t % 3600 / 60, 2), (t % 60, 3));
        if (t > 60)
            return Join(u, (t / 60, 2), (t % 60, 3));
        return Join(u, (t, 3));
    }

    /// <summary>Seconds with at most one decimal and no leading zero, then the seconds unit (".5 s").</summary>
    public static string secToStringFloat(float seconds)
    {
        string unit = CurrentFamily() switch
        {
            Family.Korean => " 초",
            Family.Japanese => " 秒",
            _ => " s",
        };
        return sb.apend(seconds.ToString("#.#", Invariant), unit);
    }

    /// <summary>A minute timer such as "2:05".</summary>
    public static string getSecStringTimerType(long seconds)
    {
        int t = unchecked((int)seconds);
        return string.Format(Invariant, "{0:#0}:{1:00}", t / 60, t % 60);
    }

    private static Family CurrentFamily() => Localize.currentLocal switch
    {
        Local.Korean => Family.Korean,
        Local.Japanese => Family.Japanese,
        _ => Family.English,
    };

    private static string[] DurationUnits() => CurrentFamily() switch
    {
        Family.Korean => new[] { "일", "시간", "분", "초" },
        Family.Japanese => new[] { "日", "時", "分", "秒" },
        _ => new[] { "d", "h", "m", "s" },
    };

    private static string Join(string[] units, params (int amount, int unit)[] parts)
    {
        var text = new StringBuilder();
        foreach ((int amount, int unit) in parts)
        {
            if (text.Length > 0)
                text.Append(' ');
            text.Append(amount.ToString(Invariant)).Append(units[unit]);
        }
        return text.ToString();
    }

    // The top group takes every leading digit; each lower group is kept only when it is not zero,
    // written without leading zeros and followed by its unit.
    private static void PutGrouped(long value, long groupSize, string[] units, Span<char> text, ref int at)
    {
        int top = Math.Min(RankOf(value, groupSize), units.Length - 1);
        Put(value / Pow(groupSize, top), text, ref at);
        Put(units[top], text, ref at);
        for (int rank = top - 1; rank >= 0; rank--)
        {
            long group = value / Pow(groupSize, rank) % groupSize;
            if (group == 0) continue;
            text[at++] = ' ';
            Put(group, text, ref at);
            Put(units[rank], text, ref at);
        }
    }

    private static void Put(long value, Span<char> text, ref int at)
    {
        value.TryFormat(text[at..], out int written, default, Invariant);
        at += written;
    }

    private static void Put(string part, Span<char> text, ref int at)
    {
        part.CopyTo(text[at..]);
        at += part.Length;
    }

    private static string EnglishShort(long value)
    {
        if (value >= 1_000_000_000_000L)
            return (value / 1e12).ToString("#,0.##", Invariant) + "T";
        if (value >= 1_000_000_000L)
            return (value / 1e9).ToString("0.##", Invariant) + "B";
        if (value >= 1_000_000L)
            return (value / 1e6).ToString("0.##", Invariant) + "M";
        if (value >= 1000L)
            return (value / 1e3).ToString("0.##", Invariant) + "K";
        return value.ToString(Invariant);
    }

    private static int RankOf(long value, long groupSize)
    {
        int rank = 0;
        while (value >= groupSize)
        {
            value /= groupSize;
            rank++;
        }
        return rank;
    }

    private static long Pow(long groupSize, int rank)
    {
        long result = 1;
        for (int i = 0; i < rank; i++)
            result *= groupSize;
        return result;
    }
}
