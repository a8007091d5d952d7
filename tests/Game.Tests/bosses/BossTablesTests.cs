/*
 * Checks the shipped boss skill tables and text files against the enums that the game indexes them
 * by. Table points the game's file layer at the test output's resource folder and reads a table
 * through StaticData, while the text check parses its file straight from disk. Cell and Column
 * turn a row and a level threshold into the string stored there. The balance limits lean on the
 * row order that the first test proves, because they find a dungeon's bosses by position.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine.Platform;

namespace RizurMart.Game.Tests.Bosses;

/// <summary>The shipped boss skill tables and their texts.</summary>
public sealed class BossTablesTests : StaticStateTest
{
    private static readonly string ResourceFolder = Path.Combine(AppContext.BaseDirectory, "assets", "resources");
    private static readonly string[] Locales = ["kr", "en", "jp"];

    /// <summary>
    /// The file system has to be set before getData runs, since the table is read from the resource
    /// folder given here.
    /// </summary>
    private static JsonArray Table(FileName name)
    {
        FileSystem.Use(new MemoryDocumentsFolder(), new MemoryPreferences(), new FolderTextResources(ResourceFolder));
        return StaticData.getData(name).AsArray();
    }

    /// <summary>
    /// A missing column reads as an empty string, so it fails an assertion or a parse later on; a
    /// null row throws here.
    /// </summary>
    private static string Cell(JsonNode? row, string column) => (string?)row![column] ?? "";

    private static string Column(int threshold) => threshold.ToString(CultureInfo.InvariantCulture);

    [Fact]
    public void EveryBossHasOneRowInBossOrderNamingASkillAtEachThresholdAndEverySkillIsEarnedSomewhere()
    {
        JsonArray rows = Table(FileName.bossSkill);

        // Compared in sequence, so a row's index equals its boss's enum number, with no gap or
        // duplicate.
        Assert.Equal(Enum.GetNames<Boss>(), rows.Select(r => Cell(r, "boss")));
        var used = new HashSet<bossSkillDataKey>();
        foreach (JsonNode? row in rows)
            foreach (int threshold in BossSkillData.lvValues)
            {
                Assert.True(Enum.TryParse(Cell(row, Column(threshold)), out bossSkillDataKey key), $"{Cell(row, "boss")} {threshold}");
                used.Add(key);
            }
        // The set drops repeats, so a skill that no boss earns leaves it shorter than the enum and
        // fails.
        Assert.Equal(Enum.GetValues<bossSkillDataKey>(), used.Order());
    }

    [Fact]
    public void EverySkillHasAPositivePercentAndTheDamageReductionsStaySmall()
    {
        JsonArray skills = Table(FileName.bossSkillEffect);
        // NumberStyles.None takes digits alone, so a sign or a space throws, and ToDictionary
        // throws when a skill has two rows.
        Dictionary<string, int> value = skills.ToDictionary(r => Cell(r, "skill"), r => int.Parse(Cell(r, "value"), NumberStyles.None, CultureInfo.InvariantCulture));
        Assert.Equal(Enum.GetNames<bossSkillDataKey>().Order(), value.Keys.Order());
        Assert.All(value.Values, v => Assert.True(v > 0));

        // At the highest level: a boss's own reductions plus those of its dungeon's five bosses.
        JsonArray rows = Table(FileName.bossSkill);
        // A boss that earns a skill of value 2 at two thresholds gets 2 * 2 = 4 from it.
        int Sum(JsonNode? row, string key) => BossSkillData.lvValues.Count(t => Cell(row, Column(t)) == key) * value[key];
        foreach (Dungeon dungeon in Enum.GetValues<Dungeon>())
        {
            // Dungeon 1 takes rows 5 to 9.
            var group = rows.Skip(5 * (int)dungeon).Take(5).ToList();
            int area = group.Sum(r => Sum(r, nameof(bossSkillDataKey.area_dam_reduce)));
            // The area sum already includes this boss's own area skill, so a boss with 3 of its
            // own in a dungeon with an area sum of 4 reaches 7.
            foreach (JsonNode? row in group)
                Assert.True(Sum(row, nameof(bossSkillDataKey.current_boss_dam_reduce)) + area <= 10, Cell(row, "boss"));
        }
        // Game-wide price and cost bonuses with every boss at the top.
        Assert.True(rows.Sum(r => Sum(r, nameof(bossSkillDataKey.etc_increase_gold))) <= 20);
        Assert.True(rows.Sum(r => Sum(r, nameof(bossSkillDataKey.etc_reduce_upgradeGold))) <= 10);
    }

    [Theory]
    [InlineData(StringFileName.bossSkillExplain)]
    [InlineData(StringFileName.bossName)]
    public void EverySkillAndBossHasItsTextInEveryLanguage(StringFileName file)
    {
        string[] keys = file == StringFileName.bossName ? Enum.GetNames<Boss>() : Enum.GetNames<bossSkillDataKey>();
        var texts = (JsonObject)JsonNode.Parse(File.ReadAllText(Path.Combine(ResourceFolder, TextParser.getStringFileName(file) + ".json")))!;

        Assert.Equal(keys.Order(StringComparer.Ordinal), texts.Select(t => t.Key).Order(StringComparer.Ordinal));
        foreach ((string key, JsonNode? byLocale) in texts)
            foreach (string locale in Locales)
                Assert.False(string.IsNullOrWhiteSpace(TextParser.TextOf(byLocale, locale)), $"{file}/{key}/{locale}");
    }
}
