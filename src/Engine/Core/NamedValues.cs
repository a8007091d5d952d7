using System.Text;

namespace RizurMart.Engine;

/// <summary>
/// Values of the running game a scripted run prints beside its screenshots ("quest", "gold", ...), so a test can
/// check what a stage changed without reading the picture: the game registers a reader for each. A name
/// registered again takes the newer reader.
/// </summary>
public static class NamedValues
{
    private static readonly SortedDictionary<string, Func<string>> Values = new(StringComparer.Ordinal);

    static NamedValues() => StaticResets.Register(Values.Clear);

    /// <summary>Registers <paramref name="read"/> as the reader of the value called <paramref name="name"/>.</summary>
    public static void Register(string name, Func<string> read)
    {
        ArgumentNullException.ThrowIfNull(read);
        if (name.Length == 0 || name.Any(c => char.IsWhiteSpace(c) || c == '='))
            throw new ArgumentException($"a value's name has no spaces and no '=': '{name}'", nameof(name));
        Values[name] = read;
    }

    /// <summary>Every value now, as "name=value" pairs in name order, separated by spaces; empty with none registered.</summary>
    public static string Describe()
    {
        var line = new StringBuilder();
        foreach (var (name, read) in Values)
        {
            if (line.Length > 0) line.Append(' ');
            // A value with spaces would read as several pairs.
            line.Append(name).Append('=').Append(read().Replace(' ', '_'));
        }
        return line.ToString();
    }
}
