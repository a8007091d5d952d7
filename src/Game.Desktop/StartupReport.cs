using System.Diagnostics;
using System.Globalization;
using RizurMart.Core;
using RizurMart.Engine;

namespace RizurMart.GameDesktop;

/// <summary>
/// With --report-startup, prints when the main scene ran its first frame (the loading cover up) and when the
/// start-up barrier opened, both in milliseconds since the process started, for the start-up benchmark.
/// </summary>
public sealed class StartupReport : Component
{
    private bool _sceneReported;
    private bool _barrierReported;

    /// <summary>Where the lines go.</summary>
    public TextWriter Log { get; set; } = Console.Out;

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (!_sceneReported)
        {
            _sceneReported = true;
            Report("main-scene-ms");
        }
        if (!_barrierReported && MainController.allProcessPrepared)
        {
            _barrierReported = true;
            Report("barrier-ms");
        }
    }

    private void Report(string what)
    {
        var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Log.WriteLine($"{what}: {sinceStart.TotalMilliseconds.ToString("F0", CultureInfo.InvariantCulture)}");
    }
}
