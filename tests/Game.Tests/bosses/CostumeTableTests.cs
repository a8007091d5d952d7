/*
 * Tests the costume table in two ways: over a small fixture written into JSONParser.jsonDatas, and
 * over the shipped file. Reachable replaces the static random source to learn the range of the
 * gift-box draw and then walks through it, which shows both the costumes that can come out and
 * their total weight without relying on chance. The running season is static state too and must be
 * set before a draw. The shipped-table test sets the file system first and then checks names,
 * grades, conditions and weights row by row.
 */
using System.Text.Json.Nodes;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine.Platform;
using RizurMart.Scenes;

namespace RizurMart.Game.Tests.Bosses;

/// <summary>The costume table: its grade lists, the gift-box draw and the shipped rows.</summary>
public sealed class CostumeTableTests : StaticStateTest
{
    private static readonly string ResourceFolder = Path.Combine(AppContext.BaseDirectory, "assets", "resources");

    /// <summary>
    /// Chance is stored as a string, as in the table, and serves as a weight within the grade
    /// rather than a percentage.
    /// </summary>
    private static JsonObject Row(string key, string grade, string condition, int chance) => new()
    {
        ["key"] = key, ["grade"] = grade, ["obtain"] = "", ["condition"] = condition,
        ["chance"] = chance.ToString(System.Globalization.CultureInfo.InvariantCulture),
    };

    // A small table with every kind of row: drawn, never drawn (weight 0) and seasonal.
    private static void UseFixture()
    {
        // Tables are found by FileName number, so each one gets an empty array to keep the costume
        // table at its own index.
        var tables = new JsonArray();
        foreach (FileName _ in Enum.GetValues<FileName>()) tables.Add(new JsonArray());
        tables[(int)FileName.costumeData] = new JsonArray(
            Row("basic", "bronze", "always", 0), Row("zoro", "bronze", "always", 10), Row("crown", "gold", "always", 3),
            Row("blue", "bronze", "winter", 10), Row("school", "silver", "always", 5), Row("fancy", "silver", "halloween", 5),
            Row("rider", "silver", "always", 0), Row("santa", "gold", "winter", 3), Row("aloha", "gold", "summer", 4),
            Row("dino", "silver", "always", 0));
        JSONParser.jsonDatas = tables;
    }

    // Every name the draw can give, found by running it at each value of its range, and the weight total it drew from.
    private static (string[] Names, int Weight) Reachable(GiftGrade grade)
    {
        // Stays 0 when the draw never asks for a random number; the loop is then skipped and no
        // name is returned.
        int top = 0;
        // The first draw is made just to record the upper bound, which is the sum of the weights.
        ChanceCalculate.randomSource = (low, high) => { top = high; return low; };
        MrVederCostumeData.getCostumeForGiftBox(grade);
        var names = new SortedSet<string>(StringComparer.Ordinal);
        // Tries 1 up to top - 1, so a total of 20 is walked from 1 to 19. A draw that gives null
        // at one of these values throws below.
        for (int r = 1; r < top; r++)
        {
            int value = r;
            ChanceCalculate.randomSource = (_, _) => value;
            names.Add(MrVederCostumeData.getCostumeForGiftBox(grade)!.Value.ToString());
        }
        return ([.. names], top);
    }

    /// <summary>
    /// Bronze in winter adds blue's 10 to zoro's 10, making 20; basic has weight 0 and never comes
    /// out. Gold in winter is crown 3 plus santa 3, while aloha waits for summer. The undefined
    /// grade 7 draws as bronze.
    /// </summary>
    [Theory]
    [InlineData(GiftGrade.bronze, GameData.EventSeason.none, "zoro", 10)]
    [InlineData(GiftGrade.bronze, GameData.EventSeason.winter, "blue,zoro", 20)]
    [InlineData(GiftGrade.silver, GameData.EventSeason.none, "school", 5)]
    [InlineData(GiftGrade.silver, GameData.EventSeason.halloween, "fancy,school", 10)]
    [InlineData(GiftGrade.gold, GameData.EventSeason.none, "crown", 3)]
    [InlineData(GiftGrade.gold, GameData.EventSeason.summer, "aloha,crown", 7)]
    [InlineData(GiftGrade.gold, GameData.EventSeason.winter, "crown,santa", 6)]
    [InlineData((GiftGrade)7, GameData.EventSeason.none, "zoro", 10)]
    public void TheGiftBoxDrawWeighsOnlyTheGradesRowsAboveZeroOfEverySeasonOrTheRunningOne(GiftGrade grade, GameData.EventSeason season,
        string names, int weight)
    {
        UseFixture();
        GameData.currentSeason = season;

        var (reached, total) = Reachable(grade);

        Assert.Equal(names.Split(','), reached);
        Assert.Equal(weight, total);
    }

    [Fact]
    public void GradeListsKeepTableOrderAndACostumeWithoutARowCountsAsBronze()
    {
        UseFixture();

        // The grade lists hold seasonal and zero-weight rows too, unlike the draw, because the
        // grid shows costumes that no box gives.
        Assert.Equal(["basic", "zoro", "blue"], MrVederCostumeData.BronzeCostumeStrArray);
        Assert.Equal(["school", "fancy", "rider", "dino"], MrVederCostumeData.SilverCostumeStrArray);
        Assert.Equal(["crown", "santa", "aloha"], MrVederCostumeData.GoldCostumeStrArray);
        Assert.Equal(GiftGrade.gold, MrVederCostumeData.getCostumeGrade(MrVederCostume.santa));
        Assert.Equal(GiftGrade.silver, MrVederCostumeData.getCostumeGrade(MrVederCostume.dino));
        // Ninja has no row in the fixture.
        Assert.Equal(GiftGrade.bronze, MrVederCostumeData.getCostumeGrade(MrVederCostume.ninja));
    }

    [Fact]
    public void AGradeWithoutADrawableRowGivesNoCostume()
    {
        var tables = new JsonArray();
        foreach (FileName _ in Enum.GetValues<FileName>()) tables.Add(new JsonArray());
        // Bronze has nothing but a zero weight, and gold nothing but a winter row while no season
        // is set here, so both draws have a total of 0.
        tables[(int)FileName.costumeData] = new JsonArray(Row("basic", "bronze", "always", 0), Row("santa", "gold", "winter", 3));
        JSONParser.jsonDatas = tables;

        Assert.Null(MrVederCostumeData.getCostumeForGiftBox(GiftGrade.bronze));
        Assert.Null(MrVederCostumeData.getCostumeForGiftBox(GiftGrade.gold));
    }

    [Fact]
    public void TheShippedTableListsEveryCostumeOnceAndEveryGradeCanBeDrawnOutsideASeason()
    {
        // Must come before CostumeStaticData is read, as the rows are loaded from this folder.
        FileSystem.Use(new MemoryDocumentsFolder(), new MemoryPreferences(), new FolderTextResources(ResourceFolder));
        var rows = MrVederCostumeData.CostumeStaticData;
        string Cell(JsonNode? row, string column) => (string?)row![column] ?? "";

        // The grid lists only names of the table, so the worn-from-the-start and the tap-won costumes need rows too.
        Assert.Equal(Enum.GetNames<MrVederCostume>(), rows.Select(r => Cell(r, "key")));
        // Basic is worn from the start and the event costumes are won by tapping, so a gift box
        // must not give them.
        string[] neverDrawn = ["basic", .. Enum.GetNames<CostumeGetEvent.EventCostume>()];
        foreach (JsonNode? row in rows)
        {
            Assert.Contains(Cell(row, "grade"), Enum.GetNames<GiftGrade>());
            // Enum.Parse throws on an unknown season name but accepts any number, which IsDefined
            // then rejects.
            Assert.True(Cell(row, "condition") == MrVederCostumeData.Always || Enum.IsDefined(Enum.Parse<GameData.EventSeason>(Cell(row, "condition"))),
                Cell(row, "key"));
            // Works in both directions: the listed costumes need a weight of 0 or less, and all
            // others need one above 0.
            Assert.Equal(neverDrawn.Contains(Cell(row, "key")), int.Parse(Cell(row, "chance"), System.Globalization.CultureInfo.InvariantCulture) <= 0);
        }
        foreach (var grade in Enum.GetValues<GiftGrade>())
        {
            Assert.NotNull(MrVederCostumeData.getCostumeForGiftBox(grade));
            // The grid has a fixed number of cells, so a longer grade list would leave costumes
            // with no cell to show them.
            Assert.True(MrVederCostumeData.StrArray(grade).Count <= RaRizurInfoBuilder.CellCount, grade.ToString());
        }
    }
}
