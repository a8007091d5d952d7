using System.Globalization;
using System.Text.Json.Nodes;

namespace RizurMart.Core;

/// <summary>What a reader needs of a static table's rows: the problem with them, or null when they serve.</summary>
public delegate string? TableRule(JsonArray rows);

/// <summary>
/// The shapes of row needs the readers of the static tables have: a row for every member of an enumeration the
/// reader looks rows up by, a row for every number it looks up, rows that stand at the position of their number.
/// </summary>
public static class TableRules
{
    // A problem names this many missing rows or texts at most, so a file emptied by half stays one readable line.
    private const int NamedAtMost = 5;

    /// <summary>A row whose cell in <paramref name="column"/> names each member of the enumeration but the excepted ones.</summary>
    public static TableRule RowPerMember<TEnum>(string column, params TEnum[] except) where TEnum : struct, Enum
    {
        // Plain loops over the members: a query per enumeration would compile its own code for each one, at the
        // start, where every table's rule is made.
        var skipped = new List<string>();
        foreach (TEnum member in except) skipped.Add(member.ToString());
        var needed = new List<string>();
        foreach (TEnum member in Enum.GetValues<TEnum>())
        {
            string name = member.ToString();
            if (!skipped.Contains(name)) needed.Add(name);
        }
        string[] names = [.. needed];
        return rows => Missing(rows, column, names);
    }

    /// <summary>A row whose cell in <paramref name="column"/> is each of the numbers.</summary>
    public static TableRule RowPerNumber(string column, IEnumerable<int> numbers)
    {
        string[] needed = [.. numbers.Select(Text)];
        return rows => Missing(rows, column, needed);
    }

    /// <summary>
    /// The numbers, in order, in <paramref name="column"/> of the rows from the first on: readers that take
    /// the row of a number by its position need each number where it belongs.
    /// </summary>
    public static TableRule NumberedInOrder(string column, IEnumerable<int> numbers)
    {
        int[] needed = [.. numbers];
        return rows =>
        {
            for (int i = 0; i < needed.Length; i++)
            {
                string number = Text(needed[i]);
                if (i >= rows.Count) return $"has no row {i + 1}, for \"{column}\" {number}";
                if (Cell(rows[i], column) != number)
                    return $"has \"{column}\" \"{Cell(rows[i], column)}\" in row {i + 1}, where {number} belongs";
            }
            return null;
        };
    }

    /// <summary>The problem of the first rule that finds one.</summary>
    public static TableRule All(params TableRule[] rules) => rows =>
    {
        foreach (TableRule rule in rules)
            if (rule(rows) is { } problem) return problem;
        return null;
    };

    private static string? Missing(JsonArray rows, string column, string[] needed)
    {
        var present = new HashSet<string>(rows.Select(row => Cell(row, column)));
        string[] missing = [.. needed.Where(name => !present.Contains(name))];
        return missing.Length == 0 ? null : $"has no row whose \"{column}\" is " + Listed([.. missing.Select(name => $"\"{name}\"")]);
    }

    /// <summary>The first few of the items, joined, and how many more there are.</summary>
    internal static string Listed(IReadOnlyList<string> items) =>
        string.Join(", ", items.Take(NamedAtMost)) + (items.Count > NamedAtMost ? $" and {items.Count - NamedAtMost} more" : "");

    private static string Cell(JsonNode? row, string column) => row?[column]?.ToString() ?? "";

    private static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);
}
