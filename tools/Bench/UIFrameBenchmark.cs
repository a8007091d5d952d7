using System.Diagnostics;
using RizurMart.UIBench;

namespace RizurMart.Bench;

/// <summary>
/// Headless cost of one frame of a busy UI screen (300 widgets, 50 running tweens, a dragged scroll view of 100
/// rows): the scene step plus the UI camera's draw-list build, median and 99th percentile, and the managed bytes
/// allocated per steady frame. Goal: under 1 ms and 0 bytes. The screen is the one the engine tests assert on.
/// </summary>
public static class UIFrameBenchmark
{
    private const int WarmupFrames = 600;
    private const int MeasuredFrames = 5000;

    /// <summary>Builds the screen, runs it and prints the figures.</summary>
    public static void Run()
    {
        var screen = UIBenchScenario.Build();
        for (int i = 0; i < WarmupFrames; i++) screen.Step();

        var frameTimes = new double[MeasuredFrames];
        double tick = 1000.0 / Stopwatch.Frequency;
        GC.Collect();
        GC.WaitForPendingFinalizers();
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < MeasuredFrames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            screen.Step();
            frameTimes[i] = (Stopwatch.GetTimestamp() - start) * tick;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        Console.WriteLine($"UI screen, headless: {screen.Camera.DrawList.Count} draw items, {MeasuredFrames} measured frames");
        Console.WriteLine($"  update + layout + draw list: median {EngineFrameBenchmark.Median(frameTimes):F4} ms, " +
                          $"99th percentile {EngineFrameBenchmark.Percentile(frameTimes, 0.99):F4} ms (goal < 1 ms)");
        Console.WriteLine($"  managed allocation per steady frame: {allocated / (double)MeasuredFrames:F1} bytes (goal 0)");
    }
}
