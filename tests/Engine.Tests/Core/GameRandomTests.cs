/*
 * Checks the bounds, the repeatability and the shared instance of the random source. Fixed seeds
 * make the sampled ranges come out the same on each run, so the coverage check cannot fail by
 * chance. The class joins the statics collection because one test resets static state.
 */
using RizurMart.Engine.Tests.TestSupport;

namespace RizurMart.Engine.Tests.Core;

[Collection(StaticsCollection.Name)]
public class GameRandomTests
{
    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 2)]
    [InlineData(-1, -1)]
    public void EmptyIntegerRangeAnswersMin(int min, int max) => Assert.Equal(min, new GameRandom(1).Range(min, max));

    [Fact]
    public void RangesStayInBoundsAndCoverEveryInteger()
    {
        var random = new GameRandom(7);
        // The upper bound of an integer range is exclusive: -1 to 2 yields -1, 0 and 1.
        var ints = Enumerable.Range(0, 500).Select(_ => random.Range(-1, 2)).ToHashSet();
        Assert.Equal([-1, 0, 1], ints.Order());
        Assert.All(Enumerable.Range(0, 500).Select(_ => random.Range(0.2f, 0.5f)), f => Assert.InRange(f, 0.2f, 0.5f));
        Assert.Equal(3f, random.Range(3f, 3f));
    }

    [Fact]
    public void SeedRepeatsTheSequenceAndTheResetHookReplacesTheShared()
    {
        var a = new GameRandom(42);
        var b = new GameRandom(42);
        Assert.Equal(Enumerable.Range(0, 10).Select(_ => a.Range(0, 1000)), Enumerable.Range(0, 10).Select(_ => b.Range(0, 1000)));

        var shared = GameRandom.Shared;
        StaticResets.ResetAll();
        Assert.NotSame(shared, GameRandom.Shared);
    }
}
