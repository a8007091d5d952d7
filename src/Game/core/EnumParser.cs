namespace RizurMart.Core;

/// <summary>
/// Turns the member names that tables, saves and resources hold back into members, and counts members.
/// </summary>
public static class EnumParser
{
    /// <summary>The number of declared members of <typeparamref name="T"/>; members sharing a value count separately.</summary>
    public static int enumCount<T>() where T : struct, Enum => Enum.GetNames<T>().Length;

    /// <summary>
    /// The member of <typeparamref name="T"/> whose name equals the text, case ignored. A text that names no
    /// member (the empty text and numbers included) throws: the data must hold valid member names.
    /// </summary>
    public static T ParseEnum<T>(string value) where T : struct, Enum
    {
        foreach (string name in Enum.GetNames<T>())
        {
            if (string.Equals(name, value, StringComparison.OrdinalIgnoreCase))
                return Enum.Parse<T>(name);
        }
        throw new ArgumentException($"\"{value}\" is no member of {typeof(T).Name}.", nameof(value));
    }
}
