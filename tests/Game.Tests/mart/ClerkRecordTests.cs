/*
 * Checks the clerk catalogue and the hiring state that MartInsdeData keeps in static fields and
 * stores through SaveData. Most tests go through Start, which prepares a save and the fixture
 * tables and then loads; they then change the state and compare the fields, the raised counts and
 * the stored text. Two tests skip Start: one covers the older ClerkData record and its panel, the
 * other loads the clerk table from the assets folder in place of the fixture.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Platform;
using RizurMart.Game.Tests.Core;
using RizurMart.Mart;

namespace RizurMart.Game.Tests.Mart;

public sealed class ClerkRecordTests : StaticStateTest
{
    /// <summary>
    /// Collects each number raised by ClerkNumChangeEvent, in order.
    /// </summary>
    private readonly List<int> _counts = new();

    /// <summary>
    /// The order matters: the save is filled and the tables are put in place before
    /// MakeClerkEachData reads them. The handler is attached before loading, so an event raised by
    /// the load would show up in _counts as well.
    /// </summary>
    private void Start(Action<JsonObject>? saved = null)
    {
        SaveData.data = new JsonObject();
        saved?.Invoke(SaveData.data);
        GoodsFixture.UseTables();
        MartInsdeData.ClerkNumChangeEvent += _counts.Add;
        MartInsdeData.MakeClerkEachData();
    }

    [Fact]
    public void ANewSaveHiresClerkOneAtTheFirstCounterAndStoresBoth()
    {
        Start();

        Assert.Equal(1, MartInsdeData.CurrentClerkNum);
        Assert.Equal("1", SaveData.getString("MartInsideData", "currentClerkNum"));
        Assert.Equal([1, 0, 0, 0, 0], MartInsdeData.workingClerks);
        Assert.Equal("[\"1\",\"0\",\"0\",\"0\",\"0\"]", SaveData.data["MartInsideData"]!["workingClerk"]!.ToJsonString());
        Assert.Empty(MartInsdeData.OwnedSClerks);
        // With only clerk 1 hired, the totals are that clerk's own percentages.
        Assert.Equal((2, 1), (MartInsdeData.sellCount, MartInsdeData.priceUp));
        Assert.Equal(75, MartInsdeData.ClerkDatas.Count);
        Assert.Equal(23, MartInsdeData.S_clerkDatas.Count);
    }

    [Fact]
    public void SavedWorkingClerksAndSpecialClerksAreLoaded()
    {
        // The saved list names two counters only, and loading fills it up to five with 0. A
        // special clerk stored as "False" is not owned.
        Start(data => data["MartInsideData"] = new JsonObject
        {
            ["workingClerk"] = new JsonArray("2", "1"),
            ["ownSClerk"] = new JsonObject { ["210"] = "True", ["223"] = "False" },
            ["currentClerkNum"] = "2",
        });

        Assert.Equal([2, 1, 0, 0, 0], MartInsdeData.workingClerks);
        Assert.Equal([210], MartInsdeData.OwnedSClerks.Select(c => c.clerkNum));
        // Returns the index of the counter where the clerk stands. Asking for 0 therefore finds
        // the first free counter, index 2 here, and a clerk at no counter gives -1.
        Assert.Equal(1, MartInsdeData.ClerkWorkCheck(1));
        Assert.Equal(2, MartInsdeData.ClerkWorkCheck(0));
        Assert.Equal(-1, MartInsdeData.ClerkWorkCheck(3));
    }

    [Fact]
    public void TheBonusesSumTheHiredClerksAndTheSpecialClerksOnceEach()
    {
        Start();
        MartInsdeData.CurrentClerkNum = 3;
        Assert.Equal([3], _counts);

        // The second call with the same clerk must not add its bonuses again, yet it still raises
        // the event. The value raised is the number of hired clerks, 3, which special clerks do
        // not change.
        MartInsdeData.addSClerk(MartInsdeData.getSClerkEachDAta(216));
        MartInsdeData.addSClerk(MartInsdeData.getSClerkEachDAta(216));

        // Clerks 1-3 sell 2 + 3 + 1 percent more and raise prices 1 + 0 + 1 percent; clerk 216 adds 10 and 16.
        Assert.Equal((16, 18), (MartInsdeData.sellCount, MartInsdeData.priceUp));
        Assert.Equal([216], MartInsdeData.OwnedSClerks.Select(c => c.clerkNum));
        Assert.Equal([3, 3, 3], _counts);
        Assert.Equal("True", SaveData.getString("MartInsideData", "ownSClerk", "216"));
        Assert.Equal("3", SaveData.getString("MartInsideData", "currentClerkNum"));
    }

    /// <summary>
    /// Normal clerks end at 75 and special ones start at 201. A number in the gap does not throw:
    /// it gives an entry with clerk number 0 and a required mart level of 100.
    /// </summary>
    [Theory]
    [InlineData(75, 75, 5)]
    [InlineData(76, 0, 100)]
    [InlineData(200, 0, 100)]
    [InlineData(201, 201, 1)]
    public void NumbersBetweenTheNormalAndTheSpecialClerksReadAsTheEndOfTheNormalClerks(int number, int clerkNum, int martLv)
    {
        Start();
        clerkEachData clerk = MartInsdeData.getClerkEachData(number);

        Assert.Equal((clerkNum, martLv), (clerk.clerkNum, clerk.avaliableMartLv));
        // Compares the whole value, so no field but the mart level may be filled in for a number
        // in the gap.
        if (clerkNum == 0) Assert.Equal(default(clerkEachData) with { avaliableMartLv = 100 }, clerk);
    }

    [Fact]
    public void GradesMartLevelsAndHirePrices()
    {
        Start();

        Assert.Equal(Enumerable.Range(26, 25), MartInsdeData.getClerkDataWithGrade(MartInsdeData.sort.b).Select(c => c.clerkNum));
        // Grade s hands out the catalogue's own list and not a copy, so a caller that changed it
        // would change the catalogue.
        Assert.Same(MartInsdeData.S_clerkDatas, MartInsdeData.getClerkDataWithGrade(MartInsdeData.sort.s));
        // Counts the clerks who need exactly this mart level. Level 6 gives 0 although clerk 75
        // needs only level 5, so lower levels are not added in.
        Assert.Equal(15, MartInsdeData.availableClerkCountMartLv(2));
        Assert.Equal(0, MartInsdeData.availableClerkCountMartLv(6));
        // The hire price is the rule book's for the clerk's own number.
        Assert.Equal(FormulaData.getNewClerkPrice(17), MartInsdeData.getClerkEachData(17).hireCost);
    }

    [Fact]
    public void TheOlderClerkRecordReadsItsDefaultsAndCapsTheLevel()
    {
        SaveData.data = new JsonObject();

        // The two defaults behave differently: reading ownClerk gives 0 and stores nothing, while
        // reading clerkLv stores its default of 1.
        Assert.Equal(0, ClerkData.ownClerk);
        Assert.Equal(1, ClerkData.clerkLv);
        Assert.Equal("{\"ClerkData\":{\"clerkLv_key\":\"1\"}}", SaveData.data.ToJsonString());

        // One above the cap; the stored value ends as 4 as well, not only the value read back.
        ClerkData.clerkLv = 5;
        // No panel exists yet, so the setter has to work without one. The next assignment, after
        // the scene has begun, must reach the panel.
        ClerkData.ownClerk = 2;
        var scene = new Scene();
        var panel = scene.CreateObject(nameof(CounterScrollView)).AddComponent<CounterScrollView>();
        scene.Begin();
        ClerkData.ownClerk = 3;

        Assert.Equal(4, ClerkData.clerkLv);
        Assert.Equal(3, panel.ownClerk);
        Assert.Equal("{\"ClerkData\":{\"clerkLv_key\":\"4\",\"ownClerks\":\"3\"}}", SaveData.data.ToJsonString());
    }

    /// <summary>
    /// Clerk 2 has a price bonus of 0 and gets three lines; clerk 1 has 1 percent and gets the
    /// fourth.
    /// </summary>
    [Theory]
    [InlineData(2, "Name : Amy\nSpeed : 5 s\nSelling : 3% (summed)")]
    [InlineData(1, "Name : Bo\nSpeed : 5 s\nSelling : 2% (summed)\nPrice : 1% (summed)")]
    public void TheDescriptionHasAFourthLineOnlyForAPriceBonus(int number, string text)
    {
        TextDevice device = TextDevice.Start(Local.English);
        // Both string tables have to be in the device's resources before SetStringJsonDatas parses
        // them, or the labels and names would be missing from the text.
        device.resources.Set("Strings_defaults", """
            {"name":{"en":"Name"},"sellSpeed":{"en":"Speed"},"sellingCount":{"en":"Selling"},
             "priceUp":{"en":"Price"},"accured":{"en":"summed"}}
            """);
        device.resources.Set("Strings_clerkName", """{"1":{"en":"Bo"},"2":{"en":"Amy"}}""");
        TextParser.SetStringJsonDatas();
        Start();

        Assert.Equal(text, ClerkExplainString.getClerkExplainString(MartInsdeData.getClerkEachData(number)));
    }

    [Fact]
    public void TheShippedClerkTableFitsTheCatalogue()
    {
        SaveData.data = new JsonObject();
        // Start would put the fixture tables in place, so this test reads the real ones from the
        // build output's assets folder, with the documents and preferences held in memory.
        FileSystem.Use(new MemoryDocumentsFolder(), new MemoryPreferences(),
            new FolderTextResources(Path.Combine(AppContext.BaseDirectory, "assets", "resources")));
        MartInsdeData.MakeClerkEachData();

        Assert.Equal(Enumerable.Range(1, 75), MartInsdeData.ClerkDatas.Select(c => c.clerkNum));
        Assert.Equal(Enumerable.Range(201, 23), MartInsdeData.S_clerkDatas.Select(c => c.clerkNum));
        Assert.Equal(1, MartInsdeData.ClerkDatas[0].avaliableMartLv);
        var levels = MartInsdeData.ClerkDatas.Select(c => c.avaliableMartLv).ToList();
        // Sorting must change nothing, so required mart levels may repeat but never fall as clerk
        // numbers rise.
        Assert.Equal(levels.Order(), levels);
        Assert.All(levels, lv => Assert.InRange(lv, 1, 7));
        // The checkout relic takes a second off every sell period.
        Assert.All(MartInsdeData.ClerkDatas.Concat(MartInsdeData.S_clerkDatas), c => Assert.True(c.sellSpeed > 1f, c.clerkNum.ToString(CultureInfo.InvariantCulture)));
        // These four special clerks must carry a fairystone price above zero.
        foreach (int sold in new[] { 215, 220, 222, 223 }) Assert.True(MartInsdeData.getSClerkEachDAta(sold).hireFairystone > 0);
    }
}
