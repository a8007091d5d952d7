using System.Text.Json.Nodes;
using RizurMart.Core;

namespace RizurMart.Battle;

/// <summary>
/// The super-hero spawn table: rows of a stage and a super hero name, folded at the first use into each
/// stage's names joined by ","; a stage met again later replaces its earlier group.
/// </summary>
public static class SuperHeroSpawnData
{
    private static Dictionary<string, string>? _byStage;

    static SuperHeroSpawnData() => Engine.StaticResets.Register(static () => _byStage = null);

    /// <summary>The table's stages and their joined names.</summary>
    public static IReadOnlyDictionary<string, string> Stages => _byStage ??= Fold(JSONParser.getStaticData(FileName.superHeroSpawnData) as JsonArray);

    /// <summary>Folds the rows; an empty or missing table gives no stages.</summary>
    public static Dictionary<string, string> Fold(JsonArray? rows)
    {
        var map = new Dictionary<string, string>();
        if (rows == null) return map;
        string? stage = null;
        var names = new List<string>();
        foreach (var row in rows)
        {
            if (row is not JsonObject o) continue;
            string s = o["stage"]?.ToString() ?? "";
            string name = o["hero_key"]?.ToString() ?? "";
            if (s != stage)
            {
                if (stage != null) map[stage] = string.Join(",", names);
                stage = s;
                names.Clear();
            }
            names.Add(name);
        }
        if (stage != null) map[stage] = string.Join(",", names);
        return map;
    }

    /// <summary>The names the table gives <paramref name="stage"/>; none when it has no such stage.</summary>
    public static string[] getSuperHeroes(int stage) =>
        Stages.TryGetValue(stage.ToString(System.Globalization.CultureInfo.InvariantCulture), out var joined) ? joined.Split(',') : [];
}
