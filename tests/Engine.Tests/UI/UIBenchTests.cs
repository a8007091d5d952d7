/*
 * Measures the bench scenario and fails unless bytes per frame are exactly zero; time and draw
 * item count are only printed.
 */
using RizurMart.UIBench;
using Xunit.Abstractions;

namespace RizurMart.Engine.Tests.UI;

public class UIBenchTests(ITestOutputHelper output)
{
    [Fact]
    public void ABusyScreenAllocatesNothingPerSteadyFrame()
    {
        var bench = UIBenchScenario.Build();

        var (ms, bytes, items) = bench.Measure();

        output.WriteLine($"{ms:F3} ms per frame, {bytes:F1} bytes per frame, {items} draw items");
        Assert.Equal(0.0, bytes);
    }
}
