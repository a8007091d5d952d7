/*
 * Checks the weighted, percentage and table-row draws of ChanceCalculate through a scripted random
 * source. The constructor puts in a source that records the bounds it is asked for and returns
 * _next, so a test sets _next, draws, and checks both the result and the requested range. Dispose
 * resets the static state, as the source would otherwise outlive the test.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using RizurMart.Core;

namespace RizurMart.Game.Tests.Core;

[Collection(StaticStateCollection.Name)]
public sealed class ChanceTests : IDisposable
{
    private readonly List<(int min, int max)> _asked = new();
    private int _next;

    public ChanceTests() => ChanceCalculate.randomSource = (min, max) =>
    {
        _asked.Add((min, max));
        return _next;
    };

    public void Dispose() => RizurMart.Engine.StaticResets.ResetAll();

    /// <summary>
    /// The weights add up to 1000. Each is subtracted from that total in list order, and the first
    /// candidate whose remainder is not above the draw wins: 999 for "5", 960 for "4", 840 for "3",
    /// 440 for "2" and 0 for "1".
    /// </summary>
    private static List<ChanceItem> EggGrade1() =>
        [new("5", 1), new("4", 39), new("3", 120), new("2", 400), new("1", 440)];

    [Theory]
    [InlineData(999, "5")]
    [InlineData(998, "4")]
    [InlineData(960, "4")]
    [InlineData(959, "3")]
    [InlineData(440, "2")]
    [InlineData(439, "1")]
    [InlineData(1, "1")]
    public void WeightedPickWalksTheCandidatesDownFromTheTotal(int r, string expected)
    {
        _next = r;
        Assert.Equal(expected, ChanceCalculate.Chance(EggGrade1()));
        Assert.Equal((1, 1000), _asked.Single());
    }

    [Fact]
    public void TwoEqualWeightsAlwaysPickTheFirst()
    {
        _next = 1;
        // A leaves 2 - 1 = 1, so a draw of 1 already picks it; B would need a 0, which is below
        // the lower bound.
        Assert.Equal("A", ChanceCalculate.Chance(new[] { new ChanceItem("A", 1), new ChanceItem("B", 1) }));
        Assert.Equal((1, 2), _asked.Single());
    }

    [Fact]
    public void ZeroWeightsPickTheFirstWithoutAskingTheSource()
    {
        Assert.Equal("only", ChanceCalculate.Chance(new[] { new ChanceItem("only", 0) }));
        Assert.Equal("a", ChanceCalculate.Chance(new List<ChanceItem> { new("a", 0), new("b", 0) }));
        Assert.Empty(_asked);
    }

    [Fact]
    public void NoCandidatesGiveTheEmptyText() => Assert.Equal("", ChanceCalculate.Chance(new List<ChanceItem>()));

    [Fact]
    public void TableFormPicksKeysInTheTablesOrder()
    {
        // The total is 5 and dragon leaves 2, so a 2 picks dragon and a 1 goes on to cow.
        var weights = new Dictionary<Boss, int> { [Boss.dragon] = 3, [Boss.cow] = 2 };
        _next = 2;
        Assert.Equal("dragon", ChanceCalculate.Chance(weights));
        _next = 1;
        Assert.Equal("cow", ChanceCalculate.Chance(weights));
    }

    /// <summary>
    /// A percent counts in thousandths: 25 passes for draws below 25000. Draws run from 0 to
    /// 100000, so 100 does not pass on the top value, while 100.002 does.
    /// </summary>
    [Theory]
    [InlineData(0.001f, 0, true)]
    [InlineData(0.001f, 1, false)]
    [InlineData(0f, 0, false)]
    [InlineData(-5f, 0, false)]
    [InlineData(25f, 24999, true)]
    [InlineData(25f, 25000, false)]
    [InlineData(100f, 99999, true)]
    [InlineData(100f, 100000, false)]
    [InlineData(100.002f, 100000, true)]
    public void PercentTestDrawsFrom100001Values(float percent, int r, bool passes)
    {
        _next = r;
        Assert.Equal(passes, ChanceCalculate.Chance(percent));
        Assert.Equal((0, 100001), _asked.Single());
    }

    [Fact]
    public void RowPickSkipsRowsAboveTheLevel()
    {
        // The total of 20 covers a and c, since b's level 5 is above 2. A draw of 10 meets a's
        // remainder of 10; a 9 goes past it and past b to c.
        var rows = new JsonArray(
            new JsonObject { ["key"] = "a", ["w"] = "10", ["lv"] = "1" },
            new JsonObject { ["key"] = "b", ["w"] = "10", ["lv"] = "5" },
            new JsonObject { ["key"] = "c", ["w"] = "10", ["lv"] = "2" });
        _next = 10;
        Assert.Equal("a", (string?)ChanceCalculate.ChanceData(rows, "w", 20, "lv", 2)!["key"]);
        _next = 9;
        Assert.Equal("c", (string?)ChanceCalculate.ChanceData(rows, "w", 20, "lv", 2)!["key"]);
    }

    [Fact]
    public void RowPickWithAWantedValueMovesPassedWeightsOn()
    {
        // The cow row cannot win, yet its weight still lowers the remainder from 30 to 20. The
        // free row then leaves 10, so a 10 picks it and a 9 reaches mine.
        var rows = new JsonArray(
            new JsonObject { ["key"] = "other", ["w"] = "10", ["lv"] = "1", ["boss"] = "cow" },
            new JsonObject { ["key"] = "free", ["w"] = "10", ["lv"] = "1", ["boss"] = "" },
            new JsonObject { ["key"] = "mine", ["w"] = "10", ["lv"] = "1", ["boss"] = "dragon" });
        _next = 10;
        Assert.Equal("free", (string?)ChanceCalculate.ChanceDataWithSpecific(rows, "w", 30, "lv", 1, "boss", "dragon")!["key"]);
        _next = 9;
        Assert.Equal("mine", (string?)ChanceCalculate.ChanceDataWithSpecific(rows, "w", 30, "lv", 1, "boss", "dragon")!["key"]);
    }

    [Fact]
    public void RandomKeyIsPrefixSecondsAndEightCharacters()
    {
        // Both keys may carry the same digits, so the difference rests on the eight-character
        // tail, which is not drawn from randomSource.
        string first = ChanceCalculate.generateRandomKey("anonymous_ios");
        string second = ChanceCalculate.generateRandomKey("anonymous_ios");
        Assert.Matches(new Regex("^anonymous_ios[0-9]+[a-z0-9]{8}$"), first);
        Assert.NotEqual(first, second);
        Assert.Empty(_asked);
    }
}
