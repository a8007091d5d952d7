/*
 * Reads the quest table, the mart table and the talk and text resources from the test's output
 * folder and checks that they fit each other and the game's enums. Rows turns the quest table into
 * typed records, and parsing fails loudly on a malformed cell, so the tests built on it work with
 * valid rows. Some tests check fixed points of the line, one plays it through in order to see that
 * its targets can be reached, and the others match quests with their words in three languages.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine.Platform;
using RizurMart.Mart;
using RizurMart.Presentation;

namespace RizurMart.Game.Tests.QuestLine;

/// <summary>The shipped main quest line: its rows, the order the bosses join in, and the words of every quest.</summary>
public sealed class QuestLineDataTests : StaticStateTest
{
    private static readonly string ResourceFolder = Path.Combine(AppContext.BaseDirectory, "assets", "resources");
    private static readonly string[] Locales = ["kr", "en", "jp"];
    private static readonly string[] SecondRewards = ["fairystone", "petCoinGold", "petCoinSilver", "petCoinBronze"];
    /// <summary>
    /// These kinds switch to a second text, with "_dungeon" after the kind, when their quest names
    /// a boss.
    /// </summary>
    private static readonly questSort[] TextWithBoss = [questSort.kill_hero, questSort.infernoSphere, questSort.kill_superhero];

    /// <summary>
    /// Being a record, it compares by value, which lets a test check a whole row with one
    /// Assert.Equal.
    /// </summary>
    private sealed record Row(int key, questSort sort, string boss, string content, long target, int heroSouls, string reward, int rewardCount);

    private static JsonArray Table(FileName name)
    {
        // The file system is static state, so it is set on each read, before StaticData looks for
        // the table. Documents and preferences live in memory; the tables come from the real
        // resource folder.
        FileSystem.Use(new MemoryDocumentsFolder(), new MemoryPreferences(), new FolderTextResources(ResourceFolder));
        return StaticData.getData(name).AsArray();
    }

    private static JsonObject Texts(string resource) =>
        Assert.IsType<JsonObject>(JsonNode.Parse(new FolderTextResources(ResourceFolder).Read(resource)!), exactMatch: false);

    /// <summary>
    /// A missing column or a JSON null becomes an empty text, so optional cells need no special
    /// case. A cell holding a bare number makes the cast throw: the tables must store numbers as
    /// text.
    /// </summary>
    private static string Cell(JsonNode? row, string column) => (string?)row![column] ?? "";

    /// <summary>
    /// NumberStyles.None takes digits alone, so an empty cell, a sign, a space or a thousands
    /// separator throws instead of slipping through.
    /// </summary>
    private static int Int(string text) => int.Parse(text, NumberStyles.None, CultureInfo.InvariantCulture);

    /// <summary>
    /// The sort is matched without regard to case, while the boss and item names stay as written
    /// and are checked exactly in the test below.
    /// </summary>
    private static List<Row> Rows() => [.. Table(FileName.questData).Select(r => new Row(
        Int(Cell(r, "key")),
        Enum.Parse<questSort>(Cell(r, "sort"), ignoreCase: true),
        Cell(r, "boss"),
        Cell(r, "content"),
        long.Parse(Cell(r, "content_count"), NumberStyles.None, CultureInfo.InvariantCulture),
        Int(Cell(r, "herosoul_count")),
        Cell(r, "reward"),
        Int(Cell(r, "reward_count"))))];

    [Fact]
    public void EveryRowParsesAndTheKeysRunFromOneInLineOrder()
    {
        List<Row> rows = Rows();

        Assert.True(rows.Count >= 41, $"{rows.Count} quests: the milestone mails run to quest 41");
        // Other tests use positions as keys, such as rows[7] for quest 8, and that holds as long
        // as the keys run 1, 2, 3 in table order.
        Assert.Equal(Enumerable.Range(1, rows.Count), rows.Select(r => r.key));
        foreach (Row row in rows)
        {
            // An empty boss or item is allowed and means that the quest names none.
            Assert.True(row.boss.Length == 0 || Enum.GetNames<Boss>().Contains(row.boss), $"quest {row.key}: boss {row.boss}");
            Assert.True(row.content.Length == 0 || Enum.GetNames<totalItems>().Contains(row.content), $"quest {row.key}: item {row.content}");
            Assert.True(row.target > 0 && row.heroSouls > 0 && row.rewardCount > 0, $"quest {row.key}: target and rewards");
            Assert.Contains(row.reward, SecondRewards);
        }
    }

    [Fact]
    public void TheLineStartsWithTheCowAndMeetsTheButlerAtEight()
    {
        List<Row> rows = Rows();

        // Hero souls and reward are copied from the row itself, so they may be rebalanced freely;
        // key, kind, boss, item and target are fixed.
        Assert.Equal(new Row(1, questSort.boss_lv_up, nameof(Boss.cow), "", 10, rows[0].heroSouls, rows[0].reward, rows[0].rewardCount), rows[0]);
        Assert.Equal((questSort.sebastian, 1L), (rows[7].sort, rows[7].target));
        Assert.DoesNotContain(rows, r => r.sort == questSort.sebastian && r.key != 8);
    }

    [Fact]
    public void EveryBossAfterTheCowJoinsThroughOneSummonQuestInRosterOrder()
    {
        List<Row> rows = Rows();
        List<Row> summons = [.. rows.Where(r => r.sort == questSort.summon_boss)];

        // The comparison covers order and number: a boss that is missing, summoned twice or out of
        // roster order fails. The first of the roster is skipped because the player starts with
        // it.
        Assert.Equal(Enum.GetNames<SortedBoss>().Skip(1), summons.Select(r => r.boss));
        Assert.All(summons, r => Assert.Equal(1, r.target));
        Assert.InRange(summons[0].key, 2, 5);
        // The explanations of pets and antiques begin at the set-up of their first quest, once a second boss is in.
        foreach (questSort later in new[] { questSort.pet_equip, questSort.pet_evolution, questSort.antique_get })
            Assert.Contains(rows, r => r.sort == later && r.key > summons[0].key);
    }

    [Fact]
    public void EveryTargetCanBeReachedWhenItsQuestComes()
    {
        List<Row> rows = Rows();
        // Maps a mart level to the raid stage needed to leave it: the entry for level 2 is what
        // level 3 requires.
        Dictionary<int, int> raidForNextLevel = Table(FileName.martData).ToDictionary(r => Int(Cell(r, "lv")), r => Int(Cell(r, "need_raid")));
        // The loop plays the line in order, carrying the summoned bosses, the highest raid stage
        // and the mart level from quest to quest. Each row is judged by what the earlier rows have
        // given the player.
        var owned = new HashSet<string> { nameof(Boss.cow) };
        int raid = 0, martLv = 1;
        foreach (Row row in rows)
        {
            string where = $"quest {row.key}";
            // A summon quest is exempt because it names the boss it is about to add.
            if (row.sort != questSort.summon_boss && row.boss.Length > 0) Assert.True(owned.Contains(row.boss), $"{where}: {row.boss} is not summoned yet");
            switch (row.sort)
            {
                case questSort.summon_boss: owned.Add(row.boss); break;
                // The maximum keeps a later quest with a lower stage from taking progress back.
                case questSort.raid_go: raid = Math.Max(raid, (int)row.target); break;
                case questSort.mart_lv_up:
                    Assert.InRange(row.target, martLv, MartData.martMaxLv);
                    // A quest may raise the mart by several levels, and each step has its own
                    // need: from level 2 to 4 the entries for 2 and 3 are both checked.
                    for (int lv = martLv; lv < row.target; lv++)
                        Assert.True(raidForNextLevel[lv] <= raid, $"{where}: the mart's level {lv + 1} needs raid stage {raidForNextLevel[lv]}");
                    martLv = (int)row.target;
                    break;
                // These deeds set their progress to 1 at most.
                case questSort.pet_equip or questSort.pet_evolution or questSort.sebastian:
                    // A higher target could not be filled and would stop the line at this quest.
                    Assert.Equal(1, row.target);
                    break;
            }
        }
    }

    [Fact]
    public void EveryQuestHasItsStoryTalkAndItsTextInEveryLanguage()
    {
        List<Row> rows = Rows();
        JsonObject talks = Texts(TextParser.getTalkStringFileName(TalkStringFile.questTalk));
        JsonObject values = Texts(TextParser.getStringFileName(StringFileName.questValue));

        // Compares the talk keys in order with the quest keys, so a talk without a quest fails
        // just like a quest without a talk.
        Assert.Equal(rows.Select(r => r.key.ToString(CultureInfo.InvariantCulture)), talks.Select(t => t.Key));
        foreach (Row row in rows)
        {
            JsonArray lines = Assert.IsType<JsonArray>(talks[row.key.ToString(CultureInfo.InvariantCulture)], exactMatch: false);
            // The butler is met at quest 8 and speaks from then on.
            if (row.key < 8) Assert.DoesNotContain(lines, l => Cell(l, "talker") == nameof(Talker.sebastian));
            // For the three boss kinds a named boss picks the dungeon form; for item_collect it is
            // the lack of an item. So kill_hero with a boss reads "kill_hero_dungeon", and
            // item_collect with old_sword stays "item_collect".
            bool dungeonForm = TextWithBoss.Contains(row.sort) ? row.boss.Length > 0 : row.sort == questSort.item_collect && row.content.Length == 0;
            string key = row.sort + (dungeonForm ? "_dungeon" : "");
            bool named = row.boss.Length > 0 || row.content.Length > 0;
            foreach (string locale in Locales)
            {
                string text = TextParser.TextOf(values[key], locale);
                Assert.False(string.IsNullOrWhiteSpace(text), $"quest {row.key}: no {locale} text under {key}");
                // The placeholder must be there exactly when the row has a boss or an item.
                // Otherwise the name would be lost, or the player would have nothing to fill "{0}"
                // with.
                Assert.Equal(named, text.Contains("{0}", StringComparison.Ordinal));
            }
        }
    }

    [Fact]
    public void EveryQuestKindHasItsTextAndTheDungeonFormsNameTheirBoss()
    {
        JsonObject values = Texts(TextParser.getStringFileName(StringFileName.questValue));
        string[] dungeonForms = [.. TextWithBoss.Append(questSort.item_collect).Select(s => s + "_dungeon")];

        // Both sides are sorted, so the order in the resource is free, but a missing, extra or
        // misspelt key fails.
        Assert.Equal(Enum.GetNames<questSort>().Concat(dungeonForms).Order(), values.Select(v => v.Key).Order());
        // Checks the dungeon forms even if no quest of the present line uses them.
        foreach (string form in dungeonForms)
            foreach (string locale in Locales)
                Assert.Contains("{0}", TextParser.TextOf(values[form], locale), StringComparison.Ordinal);
    }

    [Fact]
    public void TheMailTalkOfTheFifthQuestsHintAndTheReviewRequestHaveTheirWords()
    {
        JsonObject talks = Texts(TextParser.getTalkStringFileName(TalkStringFile.defalutsTalk));
        foreach (string talk in new[] { "sendEmail", "reviewRequest" })
        {
            JsonArray lines = Assert.IsType<JsonArray>(talks[talk], exactMatch: false);
            // Needed before the next check, since Assert.All passes on an empty list.
            Assert.NotEmpty(lines);
            Assert.All(lines, l => Assert.All(Locales, locale => Assert.False(string.IsNullOrWhiteSpace(TextParser.TextOf(l, locale)))));
        }
        // The mail comes at quest 5, before the butler.
        Assert.DoesNotContain(talks["sendEmail"]!.AsArray(), l => Cell(l, "talker") == nameof(Talker.sebastian));
    }
}
