using System.Globalization;
using System.Text.Json.Nodes;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;

namespace RizurMart.Progression;

/// <summary>
/// The gift-box draw over its two tables: each prize draws a grade by the grades' rates, then a kind by that
/// grade's weights, then takes the grade's count of the kind; a costume prize draws a costume of the grade.
/// </summary>
public class GiftBoxStaticData : Component
{
#pragma warning disable CS8981 // the member names are the texts that name the tables' rows
    /// <summary>The grades as the tables name their rows.</summary>
    public enum giftGrade { gold, silver, bronze }
#pragma warning restore CS8981

    // The kinds in the order the draw weighs them.
    private static readonly GiftSort[] KindOrder =
    [
        GiftSort.costume, GiftSort.expMarble, GiftSort.herosoul, GiftSort.reincarnation, GiftSort.InfinityInferno,
        GiftSort.hpRegen, GiftSort.shield, GiftSort.mrVederAttack, GiftSort.bossAttack, GiftSort.infernoSphere,
    ];

    /// <summary>The one draw of the scene.</summary>
    public static GiftBoxStaticData? current;

    static GiftBoxStaticData() => StaticResets.Register(static () => current = null);

    public readonly string gradeText = "grade", rateText = "rate";

    private JsonArray? _giftBox, _giftBoxItemCount;
    private readonly JsonNode?[] _rateRows = new JsonNode?[3], _countRows = new JsonNode?[3];
    private bool _rowsPicked;

    public JsonArray giftBox => _giftBox ??= StaticData.getData(FileName.giftBox).AsArray();
    public JsonArray giftBoxItemCount => _giftBoxItemCount ??= StaticData.getData(FileName.giftBoxItemCount).AsArray();

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    /// <summary>One prize; null when a costume was drawn at a grade that has no costume to give.</summary>
    public GiftItem? getGiftItem()
    {
        if (!_rowsPicked)
        {
            PickRows(giftBox, _rateRows);
            PickRows(giftBoxItemCount, _countRows);
            _rowsPicked = true;
        }
        var grades = new ChanceItem[3];
        foreach (giftGrade g in Enum.GetValues<giftGrade>())
            grades[(int)g] = new ChanceItem(g.ToString(), Int(_rateRows[(int)g], rateText));
        GiftGrade grade = EnumParser.ParseEnum<GiftGrade>(ChanceCalculate.Chance(grades));
        int row = (int)EnumParser.ParseEnum<giftGrade>(grade.ToString());

        var kinds = new ChanceItem[KindOrder.Length];
        for (int i = 0; i < KindOrder.Length; i++)
            kinds[i] = new ChanceItem(KindOrder[i].ToString(), Int(_rateRows[row], KindOrder[i].ToString()));
        GiftSort kind = EnumParser.ParseEnum<GiftSort>(ChanceCalculate.Chance(kinds));
        int count = Int(_countRows[row], kind.ToString());

        if (kind != GiftSort.costume) return new GiftItem(kind.ToString(), count, grade, kind);
        return MrVederCostumeData.getCostumeForGiftBox(grade) is { } costume ? new GiftItem(costume.ToString(), count, grade, kind) : null;
    }

    // A later row of the same grade replaces an earlier one.
    private void PickRows(JsonArray table, JsonNode?[] rows)
    {
        foreach (JsonNode? row in table)
            foreach (giftGrade g in Enum.GetValues<giftGrade>())
                if (row?[gradeText]?.ToString() == g.ToString()) rows[(int)g] = row;
    }

    private static int Int(JsonNode? row, string column) =>
        int.TryParse(row?[column]?.ToString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 0;
}
