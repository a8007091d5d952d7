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
    public static T ParseEnum<T>(string value) where T : struct, Enum =>
        TryParseEnum(value, out T member)
            ? member
            : throw new ArgumentException($"\"{value}\" is no member of {typeof(T).Name}.", nameof(value));

    /// <summary>
    /// As <see cref="ParseEnum{T}"/>, but answers false for a text that names no member: for data read from the
    /// device, where one bad entry must not stop the rest.
    /// </summary>
    public static bool TryParseEnum<T>(string value, out T member) where T : struct, Enum
    {
        if (Members<T>.PositionByName.TryGetValue(value, out int position))
        {
            member = Members<T>.All[position];
            return true;
        }
        if (long.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long number))
        {
            foreach (T candidate in Members<T>.All)
            {
                if (Convert.ToInt64(candidate, CultureInfo.InvariantCulture) != number) continue;
                member = candidate;
                return true;
            }
        }
        member = default;
        return false;
    }

    // The members by name, made once per enumeration: a catalogue parses hundreds of names at start-up. The
    // names map to positions in the member list, which stands in the names' order: one table type serves every
    // enumeration, where a table of members would compile its code afresh for each one at start-up.
    private static class Members<T> where T : struct, Enum
    {
        public static readonly T[] All = Enum.GetValues<T>();
        public static readonly Dictionary<string, int> PositionByName = MakePositionByName();

        // The first declared name wins when two differ only in case, as a scan in declaration order would.
        private static Dictionary<string, int> MakePositionByName()
        {
            string[] names = Enum.GetNames<T>();
            var byName = new Dictionary<string, int>(names.Length, StringComparer.OrdinalIgnoreCase);
            for (int position = 0; position < names.Length; position++) byName.TryAdd(names[position], position);
            return byName;
        }
    }
}
