using System.Diagnostics;
using System.Globalization;
using RizurMart.Engine;
using RizurMart.UIBench;

namespace RizurMart.Smoke;

/// <summary>
/// Drags the benchmark's list as the headless benchmark does (down for a second, up for a second, at 60 steps a
/// second) and, at exit, prints how many frames were drawn in how long.
/// </summary>
public sealed class UIBenchDriver : Component
{
    private readonly Stopwatch _clock = new();
    private int _frames;

    /// <inheritdoc />
    protected override void OnFrame()
    {
        base.OnFrame();
        if (_frames == 0)
            _clock.Start();
        UIBenchScenario.Drag(Scene.Input, _frames);
        _frames++;
    }

    /// <inheritdoc />
    protected override void OnAppQuit()
    {
        base.OnAppQuit();
        var seconds = _clock.Elapsed.TotalSeconds;
        var rate = seconds > 0 ? (_frames - 1) / seconds : 0;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"ui-bench: {_frames} frames in {seconds:F2} s, {rate:F1} frames per second"));
    }
}
