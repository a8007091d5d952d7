using System.Globalization;
using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Progression;

namespace RizurMart.Mart;

/// <summary>
/// The mart's saved level and its running upgrade. The level decides the interior, the clerks on offer and the
/// decorations; the upgrade runs on the server clock until its end time.
/// </summary>
public class MartData : DataBase
{
    public const string category = "mart_data";
    public const string martLvKey = "martLv";
    public const string upgradeEndTimeKey = "mart_upgradeEndTime";
    public const string nowMartUpgradeKey = "now_mart_upgrade";

    /// <summary>The last level.</summary>
    public const int martMaxLv = 7;

    /// <summary>The columns of the table "martData", in order.</summary>
#pragma warning disable CS8981 // the member names are the table's column names, letter for letter
    public enum martData { lv, upgrade_cost, upgrade_time, need_raid }
#pragma warning restore CS8981

    private static readonly Saved<int> _martLv = Saved.Int(category, martLvKey, static stored =>
    {
        if (stored != 0) return stored;
        SaveData.setInt(category, martLvKey, 1);
        return 1;
    });
    private static readonly Saved<long> _upgradeEndTime = Saved.Long(category, upgradeEndTimeKey);
    private static JsonArray? _martStaticData;
    private static JsonNode? _currentStaticData;

    /// <summary>After every level-up, with the new level.</summary>
    public static event DataIntDelegate? martLvUpEvent;

    static MartData() => StaticResets.Register(() =>
    {
        _martLv.Reset();
        _upgradeEndTime.Reset();
        _martStaticData = null;
        _currentStaticData = null;
        martLvUpEvent = null;
    });

    /// <summary>The level, 1 to 7. A save without one is level 1, written back at the first read.</summary>
    public static int martLv
    {
        get => _martLv.Value;
        set => _martLv.Set(value, static lv => QuestControl.current?.setQuestValue(questSort.mart_lv_up, lv));
    }

    /// <summary>Whether the mart is at its last level.</summary>
    public static bool isMaxLv => martLv >= martMaxLv;

    /// <summary>Server time (seconds) at which the running upgrade ends.</summary>
    public static long upgradeEndTime
    {
        get => _upgradeEndTime.Value;
        set => _upgradeEndTime.Value = value;
    }

    /// <summary>Whether an upgrade runs; read from and written to the save document every time.</summary>
    public static bool now_mart_upgrade
    {
        get => SaveData.getBool(category, nowMartUpgradeKey);
        set => SaveData.setBool(category, nowMartUpgradeKey, value);
    }

    /// <summary>The table "martData", one row per level.</summary>
    public static JsonArray martStaticData => _martStaticData ??= StaticData.getData(FileName.martData).AsArray();

    /// <summary>The row of the current level; null while the table has none.</summary>
    public static JsonNode? currentStaticData
    {
        get
        {
            if (_currentStaticData == null) SetMartStaticData();
            return _currentStaticData;
        }
    }

    /// <summary>Raises the level by one, takes its row, announces it, then gives the level's decorations.</summary>
    public static void martLvUp()
    {
        martLv = martLv + 1;
        SetMartStaticData();
        martLvUpEvent?.Invoke(martLv);
        DecoDataControl.AddDecosMartLvUp(martLv);
    }

    /// <summary>Developer mode only: sets the level through the setter and requests a save.</summary>
    public static void SetMartLvForTest(int lv)
    {
        if (!GameControl.isDevMode) return;
        martLv = lv;
        SaveData.Save();
    }

    /// <summary>Takes the first row whose "lv" is the current level; keeps the previous row when none is.</summary>
    public static void SetMartStaticData()
    {
        int lv = martLv;
        foreach (var row in martStaticData)
        {
            if (ReadLong(row, martData.lv) != lv) continue;
            _currentStaticData = row;
            return;
        }
    }

    /// <summary>A cell of a row read as a 64-bit integer from its text; a missing or malformed cell reads 0.</summary>
    public static long ReadLong(JsonNode? row, martData column)
    {
        string? cell = row?[column.ToString()]?.ToString();
        return long.TryParse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture, out long value) ? value : 0;
    }
}
