using System.Globalization;
using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine;

namespace RizurMart.Progression;

// The quest table's column names are lower case.
#pragma warning disable CS8981
/// <summary>The columns of the main quest table "questData".</summary>
public enum questData
{
    key, sort, boss, content, content_count, herosoul_count, reward, reward_count,
}
#pragma warning restore CS8981

/// <summary>One quest of the main line, read once from its table row.</summary>
public sealed class QuestObject
{
    /// <summary>The quest number; -1 once the quest is handed in.</summary>
    public int key;
    public questSort sort;
    /// <summary>Empty, or the member name of the owner boss, compared exactly with owners' names.</summary>
    public string boss = "";
    /// <summary>Empty, or the member name of the good an item_collect quest asks for.</summary>
    public string contents = "";
    /// <summary>The target.</summary>
    public long questValue;
    public int heroSoulCount;
    /// <summary>The second reward: "fairystone", "petCoinGold", "petCoinSilver", "petCoinBronze"; any other text pays nothing.</summary>
    public string rewardSort = "";
    public int rewardCount;
}

/// <summary>The rows of the main quest line, indexed by quest number minus 1.</summary>
public static class QuestStaticData
{
    /// <summary>The rows; the length is the last quest number.</summary>
    public static QuestObject?[]? _questObjects;

    private static JsonArray? _questStaticData;

    static QuestStaticData() => StaticResets.Register(static () =>
    {
        _questObjects = null;
        _questStaticData = null;
    });

    /// <summary>The table "questData".</summary>
    public static JsonArray questStaticData => _questStaticData ??= StaticData.getData(FileName.questData).AsArray();

    /// <summary>The developer's quick-test mode: smaller targets.</summary>
    public static bool questTestMode => GameControl.isDevMode && GameControl.current!.questTestMode;

    /// <summary>Builds the rows from the table, each at its key's place.</summary>
    public static void makeQuestObjectData()
    {
        var table = questStaticData;
        var rows = new QuestObject?[table.Count];
        bool testMode = questTestMode;
        foreach (var row in table)
        {
            var quest = new QuestObject
            {
                key = int.Parse(Cell(row, nameof(questData.key)), NumberStyles.Integer, CultureInfo.InvariantCulture),
                sort = EnumParser.ParseEnum<questSort>(Cell(row, nameof(questData.sort))),
                boss = Cell(row, nameof(questData.boss)),
                contents = Cell(row, nameof(questData.content)),
                questValue = long.Parse(Cell(row, nameof(questData.content_count)), NumberStyles.Integer, CultureInfo.InvariantCulture),
                heroSoulCount = int.Parse(Cell(row, nameof(questData.herosoul_count)), NumberStyles.Integer, CultureInfo.InvariantCulture),
                rewardSort = Cell(row, nameof(questData.reward)),
                rewardCount = int.Parse(Cell(row, nameof(questData.reward_count)), NumberStyles.Integer, CultureInfo.InvariantCulture),
            };
            if (testMode) quest.questValue = TestTarget(quest);
            rows[quest.key - 1] = quest;
        }
        _questObjects = rows;
    }

    /// <summary>The row of a quest number (1 or more), built first when needed; null above the last number.</summary>
    public static QuestObject? getQuestObject(int questNum)
    {
        if (_questObjects == null) makeQuestObjectData();
        return questNum > _questObjects!.Length ? null : _questObjects[questNum - 1];
    }

    /// <summary>The last quest number.</summary>
    public static int lastQuestNum()
    {
        if (_questObjects == null) makeQuestObjectData();
        return _questObjects!.Length;
    }

    // A tenth of the target (the mart levels kept), then within 1..100.
    private static long TestTarget(QuestObject quest)
    {
        long target = quest.sort == questSort.mart_lv_up ? quest.questValue : (long)(quest.questValue * 0.1);
        return Math.Clamp(target, 1, 100);
    }

    private static string Cell(JsonNode? row, string column) => row?[column]?.ToString() ?? "";
}
