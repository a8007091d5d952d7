/*
 * Tests the benchmarks' own helpers, the median and the fresh build folder, and runs a two-minute
 * dungeon fight whose allocation figure must be exactly zero.
 */
using RizurMart.Bench;
using RizurMart.Game.Tests.Presentation;

namespace RizurMart.Game.Tests;

/// <summary>The figures and the build folder of the benchmarks.</summary>
public class BenchTests
{
    /// <summary>
    /// The first number is the expected median and the rest are the values, given unsorted: 4, 1,
    /// 3, 2 sort to 1, 2, 3, 4, and the mean of 2 and 3 is 2.5.
    /// </summary>
    [Theory]
    [InlineData(2.5, 4.0, 1.0, 3.0, 2.0)]
    [InlineData(2.0, 3.0, 1.0, 2.0)]
    [InlineData(7.0, 7.0)]
    [InlineData(15.0, 10.0, 20.0)]
    public void TheMedianOfAnEvenCountIsTheMeanOfTheTwoMiddleValues(double median, params double[] values) =>
        Assert.Equal(median, EngineFrameBenchmark.Median(values));

    [Fact]
    public void EveryStartupRunBuildsIntoAnEmptyFolderOfItsOwn()
    {
        var first = StartupBench.NewBuildFolder();
        var second = StartupBench.NewBuildFolder();
        try
        {
            Assert.NotEqual(first, second);
            Assert.Empty(Directory.EnumerateFileSystemEntries(first));
            Assert.Empty(Directory.EnumerateFileSystemEntries(second));
        }
        finally
        {
            // Delete without the recursive flag works only on an empty folder, which these still
            // are.
            Directory.Delete(first);
            Directory.Delete(second);
        }
    }
}

/// <summary>The dungeon benchmark's fight, shortened: after its warm-up, steady frames allocate nothing.</summary>
public class DungeonFightAllocationTests : StaticStateTest
{
    [Fact]
    public void SteadyFramesOfADungeonFightAllocateNothing() =>
        Assert.Equal(0, DungeonFightBenchmark.Run(AssetCatalogTests.RepoRoot(), minutes: 2));
}
