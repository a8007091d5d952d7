namespace RizurMart.Core;

/// <summary>
/// One value made for each member of an enumeration, in member order. The scene builders make their picture and
/// cell lists this way at start-up: a query over the members would compile its library code afresh for every
/// enumeration when first run, while this code is compiled with the game.
/// </summary>
public static class EnumMembers
{
    /// <summary>The value <paramref name="make"/> gives each member of <typeparamref name="TEnum"/>, in member order.</summary>
    public static T[] Map<TEnum, T>(Func<TEnum, T> make) where TEnum : struct, Enum
    {
        ArgumentNullException.ThrowIfNull(make);
        TEnum[] members = Enum.GetValues<TEnum>();
        var values = new T[members.Length];
        for (int i = 0; i < members.Length; i++) values[i] = make(members[i]);
        return values;
    }
}
