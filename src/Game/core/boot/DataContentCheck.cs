using System.Text.Json.Nodes;

namespace RizurMart.Core;

/// <summary>
/// The content half of the damaged-data check, run once every table and text file has parsed: a table the
/// game reads rows from that has none, or lacks a row its reader looks up, and a string file that lacks a text
/// a scene label or message names, would start a game that hangs under the loading cover, fails in a fight
/// or shows blank labels. Each such file is named, as a file that does not parse is.
/// </summary>
public static class DataContentCheck
{
    // The string files whose keys the game names through the members of these enumerations.
    private static readonly (StringFileName file, string[] keys)[] NamedTexts =
    [
        (StringFileName.defaults, Enum.GetNames<TextUnit.defaults>()),
        (StringFileName.tutorials, Enum.GetNames<TextUnit.tutorials>()),
        (StringFileName.talkerName, Enum.GetNames<TextUnit.talkerName>()),
    ];

    /// <summary>
    /// The string files whose named keys no label of the game carries yet (the tutorials, and the talker labels
    /// beyond the talkers of the conversations): their keys are not asked for until a label does, when the file
    /// leaves this list.
    /// </summary>
    public static readonly StringFileName[] textsNotWrittenYet = [StringFileName.tutorials, StringFileName.talkerName];

    /// <summary>
    /// Checks the loaded tables against the row needs of their readers (a table without rules only needs a row,
    /// unless it may be empty) and the named texts in every language the game ships; throws one
    /// <see cref="DamagedResourceException"/> naming every file that falls short.
    /// </summary>
    public static void Check(IReadOnlyDictionary<FileName, TableRule> rules, IReadOnlyCollection<FileName> mayBeEmpty)
    {
        var faults = new List<DamagedResourceException>();
        foreach (FileName name in Enum.GetValues<FileName>())
        {
            if (tableProblem(name, rules, mayBeEmpty) is { } problem)
                faults.Add(new DamagedResourceException(JSONParser.encryptedJsonFileName(name), problem));
        }
        var languages = TextParser.getStringData(StringFileName.defaults) is JsonObject defaults
            ? TextParser.shippedLocals(defaults).Select(local => ((Localize.LocaleKey)(int)local).ToString()).ToArray()
            : [];
        foreach ((StringFileName file, string[] keys) in NamedTexts)
        {
            if (textsNotWrittenYet.Contains(file)) continue;
            if (textProblem(TextParser.getStringData(file), keys, languages) is { } problem)
                faults.Add(new DamagedResourceException(TextParser.getStringFileName(file), problem));
        }
        if (DamagedResourceException.Combine(faults) is { } damaged) throw damaged;
    }

    private static string? tableProblem(FileName name, IReadOnlyDictionary<FileName, TableRule> rules, IReadOnlyCollection<FileName> mayBeEmpty)
    {
        JsonArray rows = JSONParser.getStaticData(name).AsArray();
        if (rows.Count == 0) return mayBeEmpty.Contains(name) ? null : "has no rows";
        return rules.TryGetValue(name, out TableRule? rule) ? rule(rows) : null;
    }

    private static string? textProblem(JsonNode? texts, string[] keys, string[] languages)
    {
        var missing = new List<string>();
        foreach (string key in keys)
        {
            foreach (string language in languages)
            {
                if (TextParser.TextOf(texts?[key], language).Length > 0) continue;
                missing.Add($"\"{key}\" in \"{language}\"");
                break;
            }
        }
        return missing.Count == 0 ? null : "has no text for " + TableRules.Listed(missing);
    }
}
