using System.Globalization;
using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Mart;

namespace RizurMart.Progression;

/// <summary>
/// The region quests: per region a chain of quests that a boss's level and the mart's level unlock; the player
/// takes one on, meets its need (stored goods or a count of deeds) and hands it in. Handing in a region's last
/// quest makes the region's final boss available. Statuses, progress and the explanation flags are saved.
/// </summary>
public partial class QuestData : DataBase
{
    public const string category = "questData";
    public const string questKeyStatusKey = "questKeyStatus";
    public const string questEachValueKey = "questEachValue";
    public const string questExplainShowKey = "questExplainShow";
    /// <summary>The need kind of stored goods; any other is a count of deeds.</summary>
    public const string itemCondition = "item";

    private static readonly QuestKey[] Keys = Enum.GetValues<QuestKey>();
    private static readonly int RegionCount = Enum.GetValues<QuestCategory>().Length;
    /// <summary>Each region's final boss, made available by its last quest.</summary>
    public static readonly Boss[] FinalBosses = [Boss.dragon, Boss.ghostCaptain, Boss.fallenAngel, Boss.otaku];

    private static readonly Saved<int>[] _status = [.. Keys.Select(static k => Saved.Int(category, questKeyStatusKey, k.ToString()))];
    private static readonly Saved<int>[] _value = [.. Keys.Select(static k => Saved.Int(category, questEachValueKey, k.ToString()))];
    private static readonly Saved<bool>[] _explained = [.. Keys.Select(static k => Saved.FlagOnce(category, questExplainShowKey, k.ToString()))];

    private static JsonArray? _questStaticData;
    private static QuestStatus[]? _questKeyStatus;
    private static JsonNode?[]? _currentAvailable;

    public static readonly List<QuestKey> nowProgressQuestList = new();
    public static readonly int[] lastQuestNumByQuestCategory = new int[RegionCount];
    public static readonly int[] questNumByQuestKey = new int[Keys.Length];
    public static readonly QuestCategory[] questCatgoryByQuestKey = new QuestCategory[Keys.Length];
    public static readonly int[] neededValByQuestKey = new int[Keys.Length];
    public static readonly string[] needItemByQuestKey = new string[Keys.Length];
    /// <summary>The progress of each quest.</summary>
    public static readonly int[] questEachValue = new int[Keys.Length];
    /// <summary>The final bosses whose region's chain is complete.</summary>
    public static readonly List<Boss> lastBosses = new();

    static QuestData() => Engine.StaticResets.Register(static () =>
    {
        foreach (var saved in _status) saved.Reset();
        foreach (var saved in _value) saved.Reset();
        foreach (var saved in _explained) saved.Reset();
        _questStaticData = null;
        _questKeyStatus = null;
        _currentAvailable = null;
        nowProgressQuestList.Clear();
        lastBosses.Clear();
        Array.Clear(lastQuestNumByQuestCategory);
        Array.Clear(questNumByQuestKey);
        Array.Clear(questCatgoryByQuestKey);
        Array.Clear(neededValByQuestKey);
        Array.Clear(needItemByQuestKey);
        Array.Clear(questEachValue);
    });

    /// <summary>The region quest table, loaded at its first use.</summary>
    public static JsonArray questStaticData => _questStaticData ??= StaticData.getData(FileName.quest).AsArray();

    /// <summary>The status of every quest, loaded at its first use and kept for the run.</summary>
    public static QuestStatus[] questKeyStatus
    {
        get
        {
            if (_questKeyStatus == null) makeQuestKeyStatus();
            return _questKeyStatus!;
        }
    }

    /// <summary>Per region, the row of the next quest of its chain, or none when the chain is finished.</summary>
    public static JsonNode?[] currentAvailableQuestDatas
    {
        get
        {
            if (_currentAvailable == null || _currentAvailable.Length == 0) makeCurrentAvailableQuestDatas();
            return _currentAvailable!;
        }
    }

    /// <summary>Builds the model, once the tables are loaded.</summary>
    public static void PrepareDatas()
    {
        makeLastQuestNumQuestCatgoryQuestNumData();
        makeQuestKeyStatus();
        makeCurrentAvailableQuestDatas();
        makeQuestEachValue();
        MakeProgressItemCount();
        MakeLastBossAvailable();
    }

    private static void makeLastQuestNumQuestCatgoryQuestNumData()
    {
        Array.Clear(lastQuestNumByQuestCategory);
        foreach (JsonNode? row in questStaticData)
        {
            int key = (int)Parse<QuestKey>(row, quest.key);
            var region = Parse<QuestCategory>(row, quest.category);
            int num = Number(row, quest.num);
            questCatgoryByQuestKey[key] = region;
            questNumByQuestKey[key] = num;
            neededValByQuestKey[key] = Number(row, quest.need_val);
            needItemByQuestKey[key] = Cell(row, quest.needItem_key);
            if (num > lastQuestNumByQuestCategory[(int)region]) lastQuestNumByQuestCategory[(int)region] = num;
        }
    }

    private static void makeQuestKeyStatus()
    {
        var status = new QuestStatus[Keys.Length];
        nowProgressQuestList.Clear();
        foreach (QuestKey key in Keys)
        {
            status[(int)key] = (QuestStatus)Math.Max(0, _status[(int)key].Value);
            if (status[(int)key] == QuestStatus.nowProgress) nowProgressQuestList.Add(key);
        }
        _questKeyStatus = status;
    }

    private static void makeCurrentAvailableQuestDatas()
    {
        var next = new JsonNode?[RegionCount];
        foreach (QuestCategory region in Enum.GetValues<QuestCategory>())
        {
            int done = 0;
            foreach (JsonNode? row in questStaticData)
            {
                if (Cell(row, quest.category) != region.ToString()) continue;
                if (questKeyStatus[(int)Parse<QuestKey>(row, quest.key)] != QuestStatus.complete) continue;
                done = Math.Max(done, Number(row, quest.num));
            }
            next[(int)region] = getSpecificData(region.ToString(), done + 1);
        }
        _currentAvailable = next;
    }

    private static void makeQuestEachValue()
    {
        foreach (QuestKey key in Keys) questEachValue[(int)key] = Math.Max(0, _value[(int)key].Value);
    }

    private static void MakeProgressItemCount()
    {
        foreach (QuestKey key in nowProgressQuestList.ToArray())
            if (NeedsItem(key)) SetItemCountInQuestNeedValue(key);
    }

    /// <summary>The final bosses of the regions whose last quest is complete.</summary>
    public static List<Boss> MakeLastBossAvailable()
    {
        lastBosses.Clear();
        foreach (QuestCategory region in Enum.GetValues<QuestCategory>())
        {
            if (getSpecificData(region.ToString(), lastQuestNumByQuestCategory[(int)region]) is not { } last) continue;
            if (questKeyStatus[(int)Parse<QuestKey>(last, quest.key)] == QuestStatus.complete) lastBosses.Add(FinalBosses[(int)region]);
        }
        return lastBosses;
    }

    /// <summary>A boss reached a level: the region's next quest becomes new when that boss and the mart's level allow it.</summary>
    public static void CheckAvailableQuest(Boss boss, QuestCategory _category, int lv)
    {
        if (currentAvailableQuestDatas[(int)_category] is not { } row) return;
        if (Cell(row, quest.condition_boss) != boss.ToString()) return;
        QuestKey key = Parse<QuestKey>(row, quest.key);
        if (questKeyStatus[(int)key] != QuestStatus.notDeploy || MartData.martLv < Number(row, quest.martLv)) return;
        if (lv >= Number(row, quest.condition_boss_lv)) setQuestKeyStatus(key, QuestStatus.isNew);
    }

    /// <summary>The same test for the region of the dungeon's name.</summary>
    public static void CheckAvailableQuest(Boss boss, Dungeon d, int lv) =>
        CheckAvailableQuest(boss, Enum.Parse<QuestCategory>(d.ToString()), lv);

    /// <summary>Stores a quest's status and follows it: the taken-on list, the region's next quest, its final boss.</summary>
    public static void setQuestKeyStatus(QuestKey key, QuestStatus status)
    {
        questKeyStatus[(int)key] = status;
        _status[(int)key].Value = (int)status;
        switch (status)
        {
            case QuestStatus.nowProgress:
                nowProgressQuestList.Add(key);
                if (NeedsItem(key)) SetItemCountInQuestNeedValue(key);
                break;
            case QuestStatus.readyToComplete:
                nowProgressQuestList.Remove(key);
                break;
            case QuestStatus.complete:
                var region = questCatgoryByQuestKey[(int)key];
                int num = questNumByQuestKey[(int)key];
                if (num == lastQuestNumByQuestCategory[(int)region])
                {
                    if (!lastBosses.Contains(FinalBosses[(int)region])) lastBosses.Add(FinalBosses[(int)region]);
                }
                else currentAvailableQuestDatas[(int)region] = getSpecificData(region.ToString(), num + 1);
                break;
        }
    }

    /// <summary>Adds deeds to a quest taken on; reaching the need makes it ready to hand in.</summary>
    public static void addQuestEachValue(QuestKey key, int val)
    {
        if (questKeyStatus[(int)key] != QuestStatus.nowProgress) return;
        int next = questEachValue[(int)key] + val;
        int need = neededValByQuestKey[(int)key];
        questEachValue[(int)key] = Math.Min(next, need);
        _value[(int)key].Value = questEachValue[(int)key];
        if (next >= need) setQuestKeyStatus(key, QuestStatus.readyToComplete);
    }

    /// <summary>Sets a quest's progress; the stored value is the one given, the progress at most the need.</summary>
    public static void SetQuestEachValue(QuestKey key, int val)
    {
        if (questKeyStatus[(int)key] != QuestStatus.nowProgress) return;
        int need = neededValByQuestKey[(int)key];
        questEachValue[(int)key] = Math.Min(val, need);
        _value[(int)key].Value = val;
        if (val >= need) setQuestKeyStatus(key, QuestStatus.readyToComplete);
    }

    /// <summary>A quest of stored goods takes the storage's count of its good.</summary>
    public static void SetItemCountInQuestNeedValue(QuestKey key) =>
        SetQuestEachValue(key, ItemData.itemCount(Enum.Parse<totalItems>(needItemByQuestKey[(int)key])));

    /// <summary>A good's stored count changed: the first quest taken on that needs it follows.</summary>
    public static void changeItemDataEvent(object item, int count)
    {
        ArgumentNullException.ThrowIfNull(item);
        string name = item.ToString()!;
        foreach (QuestKey key in nowProgressQuestList)
        {
            if (needItemByQuestKey[(int)key] != name) continue;
            SetQuestEachValue(key, count);
            return;
        }
    }

    /// <summary>The quest's row, or none.</summary>
    public static JsonNode? getQuestEachData(QuestKey key)
    {
        string name = key.ToString();
        foreach (JsonNode? row in questStaticData)
            if (Cell(row, quest.key) == name) return row;
        return null;
    }

    /// <summary>The row of a region's quest by its number, or none.</summary>
    public static JsonNode? getSpecificData(string __category, int num)
    {
        foreach (JsonNode? row in questStaticData)
            if (Cell(row, quest.category) == __category && Number(row, quest.num) == num) return row;
        return null;
    }

    /// <summary>Whether the quest's explanation was shown once.</summary>
    public static bool questExplained(QuestKey questKey) => _explained[(int)questKey].Value;

    /// <summary>Marks the quest's explanation shown.</summary>
    public static void setQuestExplainFired(QuestKey questKey) => _explained[(int)questKey].Value = true;

    /// <summary>Clears nothing: the region quests keep their state.</summary>
    public static void ResetQuestData() { }

    /// <summary>Whether the quest's need is a count of stored goods.</summary>
    public static bool NeedsItem(QuestKey key) => Cell(getQuestEachData(key), quest.needCondition) == itemCondition;

    internal static string Cell(JsonNode? row, quest column) => row?[column.ToString()]?.ToString() ?? "";

    internal static int Number(JsonNode? row, quest column) =>
        int.TryParse(Cell(row, column), NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 0;

    private static T Parse<T>(JsonNode? row, quest column) where T : struct, Enum => EnumParser.ParseEnum<T>(Cell(row, column));
}
