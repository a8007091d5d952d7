using System.Text.Json.Nodes;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Game.Tests.Mart;

namespace RizurMart.Game.Tests.Bosses;

/// <summary>
/// The goods world with the twenty boss records, plus a random source that answers a script (then the last
/// value again), and a small skill table: every boss earns the skill of <see cref="SkillAt"/> at each level.
/// </summary>
internal sealed class BossWorld
{
    public readonly GoodsWorld Goods;
    public readonly List<int> Draws = [];
    private readonly Queue<int> _script = new();
    private int _last;

    /// <summary>Builds the world over a save holding the given boss levels (bosses not named are not summoned).</summary>
    public BossWorld(params (Boss boss, int lv)[] levels) : this(null, levels) { }

    public BossWorld(Func<Boss, int, bossSkillDataKey>? skillAt, params (Boss boss, int lv)[] levels)
    {
        Goods = new GoodsWorld(build: false);
        foreach (var (boss, lv) in levels) SavedLevel(boss, lv);
        JSONParser.jsonDatas[(int)FileName.bossSkill] = SkillTable(skillAt ?? SkillAt);
        JSONParser.jsonDatas[(int)FileName.bossSkillEffect] = new JsonArray(
            [.. Enum.GetValues<bossSkillDataKey>().Select(key => (JsonNode)new JsonObject
            {
                ["skill"] = key.ToString(),
                ["value"] = ((int)key + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
            })]);
        Goods.Catalogue.MakeItemDatas();
        ChanceCalculate.randomSource = (min, max) =>
        {
            if (_script.Count > 0) _last = _script.Dequeue();
            Draws.Add(_last);
            return _last;
        };
    }

    /// <summary>The default skills: damage at 30, an area attack at 50, the price bonus at 100, then HP.</summary>
    public static bossSkillDataKey SkillAt(Boss boss, int threshold) => threshold switch
    {
        30 => bossSkillDataKey.current_boss_dam,
        50 => bossSkillDataKey.area_dam,
        100 => bossSkillDataKey.etc_increase_gold,
        _ => bossSkillDataKey.current_boss_hp,
    };

    /// <summary>The value of each skill in the fixture: its position plus one.</summary>
    public static int Value(bossSkillDataKey key) => (int)key + 1;

    public BossData this[Boss boss] => Goods.Bosses.bossdatas[(int)boss];

    public Engine.Scene Scene => Goods.Scene;

    /// <summary>Runs frames of 0.05 s for the given game seconds.</summary>
    public void Run(double seconds)
    {
        for (int i = 0; i < (int)Math.Round(seconds / 0.05); i++) Scene.Step(0.05);
    }

    /// <summary>The next draws of the random source.</summary>
    public void Script(params int[] values)
    {
        foreach (int v in values) _script.Enqueue(v);
    }

    /// <summary>Saves the level before any read, as a loaded save would hold it.</summary>
    public static void SavedLevel(Boss boss, int lv) => SaveData.setInt(BossData.category, boss.ToString(), BossData.bossLvKey, lv);

    private static JsonArray SkillTable(Func<Boss, int, bossSkillDataKey> skillAt)
    {
        var rows = new JsonArray();
        foreach (Boss boss in Enum.GetValues<Boss>())
        {
            var row = new JsonObject { ["boss"] = boss.ToString() };
            foreach (int threshold in BossSkillData.lvValues)
                row[threshold.ToString(System.Globalization.CultureInfo.InvariantCulture)] = skillAt(boss, threshold).ToString();
            rows.Add(row);
        }
        return rows;
    }
}
