using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine;

namespace RizurMart.Bosses;

/// <summary>
/// The costume table: each costume's grade, the season it belongs to and its weight in a gift-box draw. The rows
/// are split by grade once, in table order, and kept for the run.
/// </summary>
public static class MrVederCostumeData
{
    private const string KeyColumn = "key", GradeColumn = "grade", ConditionColumn = "condition", ChanceColumn = "chance";
    /// <summary>The condition of a costume drawn in every season.</summary>
    public const string Always = "always";

    private static JsonArray? _costumeStaticData;
    private static List<JsonNode>? _gold, _silver, _bronze;
    private static string[]? _goldNames, _silverNames, _bronzeNames;

    static MrVederCostumeData() => StaticResets.Register(static () =>
    {
        _costumeStaticData = null;
        _gold = _silver = _bronze = null;
        _goldNames = _silverNames = _bronzeNames = null;
    });

    /// <summary>The table, read on first use.</summary>
    public static JsonArray CostumeStaticData => _costumeStaticData ??= StaticData.getData(FileName.costumeData).AsArray();

    public static IReadOnlyList<JsonNode> GoldCostumeData => Rows(GiftGrade.gold);
    public static IReadOnlyList<JsonNode> SilverCostumeData => Rows(GiftGrade.silver);
    public static IReadOnlyList<JsonNode> BronzeCostumeData => Rows(GiftGrade.bronze);

    /// <summary>The costume names of each grade in table order.</summary>
    public static IReadOnlyList<string> GoldCostumeStrArray => _goldNames ??= Names(GoldCostumeData);
    public static IReadOnlyList<string> SilverCostumeStrArray => _silverNames ??= Names(SilverCostumeData);
    public static IReadOnlyList<string> BronzeCostumeStrArray => _bronzeNames ??= Names(BronzeCostumeData);

    /// <summary>The names of a grade; any value but gold and silver reads the bronze list.</summary>
    public static IReadOnlyList<string> StrArray(GiftGrade grade) => grade switch
    {
        GiftGrade.gold => GoldCostumeStrArray,
        GiftGrade.silver => SilverCostumeStrArray,
        _ => BronzeCostumeStrArray,
    };

    /// <summary>The grade of the costume's first row; a costume the table lacks counts as bronze.</summary>
    public static GiftGrade getCostumeGrade(MrVederCostume c)
    {
        string name = c.ToString();
        foreach (JsonNode? row in CostumeStaticData)
        {
            if (row == null || Cell(row, KeyColumn) != name) continue;
            return EnumParser.TryParseEnum(Cell(row, GradeColumn), out GiftGrade grade) ? grade : GiftGrade.bronze;
        }
        return GiftGrade.bronze;
    }

    /// <summary>
    /// The costume a gift-box prize of <paramref name="grade"/> gives: a weighted pick among the grade's rows
    /// with a weight above 0 that belong to every season or to the running one. Null when the grade has no such
    /// row, so a prize never names a costume that the table cannot give.
    /// </summary>
    public static MrVederCostume? getCostumeForGiftBox(GiftGrade grade)
    {
        string season = GameData.currentSeason.ToString();
        bool noSeason = GameData.currentSeason == GameData.EventSeason.none;
        var candidates = new List<ChanceItem>();
        foreach (JsonNode row in Rows(grade))
        {
            int chance = ChanceOf(row);
            string condition = Cell(row, ConditionColumn);
            if (chance <= 0) continue;
            if (condition != Always && (noSeason || condition != season)) continue;
            candidates.Add(new ChanceItem(Cell(row, KeyColumn), chance));
        }
        string picked = ChanceCalculate.Chance(candidates);
        return picked.Length == 0 ? null : EnumParser.ParseEnum<MrVederCostume>(picked);
    }

    private static List<JsonNode> Rows(GiftGrade grade)
    {
        if (_gold == null) dataSet();
        return grade switch
        {
            GiftGrade.gold => _gold!,
            GiftGrade.silver => _silver!,
            _ => _bronze!,
        };
    }

    // Rows whose grade names no member fall to bronze, as a costume without a row does.
    private static void dataSet()
    {
        List<JsonNode> gold = [], silver = [], bronze = [];
        foreach (JsonNode? row in CostumeStaticData)
        {
            if (row == null) continue;
            switch (Cell(row, GradeColumn))
            {
                case nameof(GiftGrade.gold): gold.Add(row); break;
                case nameof(GiftGrade.silver): silver.Add(row); break;
                default: bronze.Add(row); break;
            }
        }
        (_gold, _silver, _bronze) = (gold, silver, bronze);
    }

    private static string[] Names(IReadOnlyList<JsonNode> rows)
    {
        var names = new string[rows.Count];
        for (int i = 0; i < names.Length; i++) names[i] = Cell(rows[i], KeyColumn);
        return names;
    }

    private static string Cell(JsonNode row, string column) => row[column]?.ToString() ?? "";

    private static int ChanceOf(JsonNode row) =>
        int.TryParse(Cell(row, ChanceColumn), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture,
            out int chance) ? chance : 0;
}
