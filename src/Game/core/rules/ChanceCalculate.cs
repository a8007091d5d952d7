using System.Security.Cryptography;
using System.Text.Json.Nodes;

namespace RizurMart.Core;

/// <summary>
/// The game's random decisions beyond a plain uniform draw: the pick of one candidate by integer weights, the
/// percent test in steps of 0.001 percent, and the maker of anonymous account ids. The ranges drawn here
/// ([1, S) for weights, [0, 100001) for percents) are the game's rule and are kept as they are.
/// </summary>
public static class ChanceCalculate
{
    private const string KeyAlphabet = "abcdefghijklmnopqrstuvwxyz0123456789";

    /// <summary>
    /// The uniform integer source, [min, max); tests replace it with a scripted one. It is never asked for an
    /// empty range: <see cref="Range"/> answers min itself then.
    /// </summary>
    public static Func<int, int, int> randomSource = DefaultSource;

    static ChanceCalculate() => Engine.StaticResets.Register(() => randomSource = DefaultSource);

    // The random source every other draw of the game uses too.
    private static int DefaultSource(int min, int max) => Engine.GameRandom.Shared.Range(min, max);

    /// <summary>A uniform integer in [min, max), or min when max is not above min (all weights 0).</summary>
    public static int Range(int min, int max) => max <= min ? min : randomSource(min, max);

    /// <summary>Picks a name by weight; the empty text when there are no candidates.</summary>
    public static string Chance(ChanceItem[] items) => Pick(items);

    /// <summary>Picks a name by weight; the empty text when there are no candidates.</summary>
    public static string Chance(List<ChanceItem> items) => Pick(items);

    /// <summary>Picks a key by weight in the table's own order and answers its text form.</summary>
    public static string Chance<TKey>(IDictionary<TKey, int> weights) where TKey : notnull
    {
        var items = new List<ChanceItem>(weights.Count);
        foreach (KeyValuePair<TKey, int> pair in weights)
            items.Add(new ChanceItem(pair.Key.ToString() ?? "", pair.Value));
        return Pick(items);
    }

    private static string Pick(IReadOnlyList<ChanceItem> items)
    {
        int sum = 0;
        foreach (ChanceItem item in items) sum += item.chance;
        int r = Range(1, sum);
        string picked = "";
        foreach (ChanceItem item in items)
        {
            sum -= item.chance;
            picked = item.itemName;
            if (sum <= r) break;
        }
        return picked;
    }

    /// <summary>Passes with the given percent, in thousandths of a percent, drawn from 100001 values.</summary>
    public static bool Chance(float percent)
    {
        int k = (int)(percent * 1000f);
        int r = Range(0, 100001);
        return r < k;
    }

    /// <summary>
    /// Picks a row by its weight column among the rows whose level column is at most the level; the caller
    /// supplies the weight total. Null when no row qualifies.
    /// </summary>
    public static JsonNode? ChanceData(IEnumerable<JsonNode?> rows, string chanceKey, int total, string lvKey, int lv)
    {
        int r = Range(1, total);
        foreach (JsonNode? row in rows)
        {
            if (row == null || ReadInt(row, lvKey) > lv) continue;
            total -= ReadInt(row, chanceKey);
            if (r >= total) return row;
        }
        return null;
    }

    /// <summary>
    /// As <see cref="ChanceData"/>, but a row whose wanted-value column is set to another value cannot be
    /// picked; its weight moves on to the next row that can.
    /// </summary>
    public static JsonNode? ChanceDataWithSpecific(IEnumerable<JsonNode?> rows, string chanceKey, int total, string lvKey,
        int lv, string specificKey, string specificValue)
    {
        int r = Range(1, total);
        int carried = 0;
        foreach (JsonNode? row in rows)
        {
            if (row == null || ReadInt(row, lvKey) > lv) continue;
            string specific = ReadText(row, specificKey);
            if (specific.Length > 0 && specific != specificValue)
            {
                carried += ReadInt(row, chanceKey);
                continue;
            }
            total -= ReadInt(row, chanceKey) + carried;
            carried = 0;
            if (r >= total) return row;
        }
        return null;
    }

    /// <summary>
    /// A new id: the prefix, the local seconds since 1970 and eight lower-case letters or digits. The eight
    /// characters come from a cryptographic generator because these ids become server accounts, and a
    /// guessable id could take over someone else's.
    /// </summary>
    public static string generateRandomKey(string prefix)
    {
        int seconds = (int)(DateTime.Now - new DateTime(1970, 1, 1)).TotalSeconds;
        var sb = new GKStringBuilder();
        var tail = new char[8];
        for (int i = 0; i < tail.Length; i++)
            tail[i] = KeyAlphabet[RandomNumberGenerator.GetInt32(KeyAlphabet.Length)];
        return sb.apend(prefix, seconds.ToString(System.Globalization.CultureInfo.InvariantCulture), new string(tail));
    }

    private static string ReadText(JsonNode row, string column) =>
        row[column] is JsonValue value && value.TryGetValue(out string? text) ? text : "";

    private static int ReadInt(JsonNode row, string column) =>
        int.TryParse(ReadText(row, column), System.Globalization.NumberStyles.Integer,
            System.Globalization.CultureInfo.InvariantCulture, out int n) ? n : 0;
}
