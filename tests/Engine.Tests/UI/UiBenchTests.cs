/*
 * Builds the busy screen, measures it and demands exactly zero bytes per frame; the other two
 * figures only go to the test output.
 */
using RizurMart.UiBench;
using Xunit.Abstractions;

namespace RizurMart.Engine.Tests.UI;

public class UiBenchTests(ITestOutputHelper output)
{
    [Fact]
    public void ABusyScreenAllocatesNothingPerSteadyFrame()
    {
        var bench = UiBenchScenario.Build();

        var (ms, bytes, items) = bench.Measure();

        output.WriteLine($"{ms:F3} ms per frame, {bytes:F1} bytes per frame, {items} draw items");
        Assert.Equal(0.0, bytes);
    }
}
