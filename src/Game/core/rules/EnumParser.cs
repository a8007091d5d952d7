using System.Globalization;

namespace RizurMart.Core;

/// <summary>
/// Turns the member names that tables, saves and resources hold back into members, and counts members.
/// </summary>
public static class EnumParser
{
    /// <summary>The number of declared members of <typeparamref name="T"/>; members sharing a value count separately.</summary>
    public static int enumCount<T>() where T : struct, Enum => Enum.GetNames<T>().Length;

    /// <summary>
    /// The member of <typeparamref name="T"/> whose name equals the text, case ignored, or whose value a decimal
    /// number gives (tables and saves hold some members by number). Any other text, the empty one included,
    /// throws: the data must hold valid members.
    /// </summary>
    public static T ParseEnum<T>(string value) where T : struct, Enum
    {
        foreach (string name in Enum.GetNames<T>())
        {
            if (string.Equals(name, value, StringComparison.OrdinalIgnoreCase))
                return Enum.Parse<T>(name);
        }
        if (long.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long number))
        {
            foreach (T member in Enum.GetValues<T>())
            {
                if (Convert.ToInt64(member, CultureInfo.InvariantCulture) == number)
                    return member;
            }
        }
        throw new ArgumentException($"\"{value}\" is no member of {typeof(T).Name}.", nameof(value));
    }
}
