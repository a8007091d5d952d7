using System.Globalization;
using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine;

namespace RizurMart.Progression;

/// <summary>
/// The achievement table: one row per key, in key order once sorted, and each key's need for its next level.
/// </summary>
public static class AchievementStaticData
{
    private static readonly int KeyCount = Enum.GetValues<Achievementkey>().Length;
    private static JsonArray? _achievementStaticData;

    static AchievementStaticData() => StaticResets.Register(static () =>
    {
        _achievementStaticData = null;
        sortedAchievementData = new JsonNode?[KeyCount];
        needValues = new long[KeyCount];
    });

    /// <summary>The table, loaded at its first use and kept.</summary>
    public static JsonArray achievementStaticData => _achievementStaticData ??= StaticData.getData(FileName.achievement).AsArray();

    /// <summary>The rows in key order: the row of key k at position k.</summary>
    public static JsonNode?[] sortedAchievementData { get; private set; } = new JsonNode?[KeyCount];

    /// <summary>Each key's need for its next level; the top level keeps the need of level 3.</summary>
    public static long[] needValues { get; private set; } = new long[KeyCount];

    /// <summary>Finds every key's row and reads the need of its next level.</summary>
    public static void sortAchievementData()
    {
        foreach (Achievementkey key in Enum.GetValues<Achievementkey>())
        {
            sortedAchievementData[(int)key] = FindRow(key);
            changeNeedValues(key);
        }
    }

    /// <summary>The need of the key's next level.</summary>
    public static long getAchievementNeedValue(Achievementkey key) => needValues[(int)key];

    /// <summary>Reads the need of the level after the key's claimed one again (after a claim).</summary>
    public static void changeNeedValues(Achievementkey key)
    {
        int lv = AchievementData.achievementLv(key);
        achievement column = lv < 1 ? achievement.need_lv_1 : lv == 1 ? achievement.need_lv_2 : achievement.need_lv_3;
        needValues[(int)key] = LongCell(key, column);
    }

    /// <summary>A need cell of the key's row, a decimal 64-bit integer; unreadable text counts as 0.</summary>
    public static long LongCell(Achievementkey key, achievement column) =>
        long.TryParse(Cell(sortedAchievementData[(int)key], column), NumberStyles.Integer, CultureInfo.InvariantCulture, out long n) ? n : 0;

    /// <summary>An int cell of the key's row; unreadable text counts as 0.</summary>
    public static int IntCell(Achievementkey key, achievement column) =>
        int.TryParse(Cell(sortedAchievementData[(int)key], column), NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 0;

    private static JsonNode? FindRow(Achievementkey key)
    {
        string name = key.ToString();
        foreach (JsonNode? row in achievementStaticData)
            if (Cell(row, achievement.key) == name) return row;
        return null;
    }

    private static string Cell(JsonNode? row, achievement column) => row?[column.ToString()]?.ToString() ?? "";
}
