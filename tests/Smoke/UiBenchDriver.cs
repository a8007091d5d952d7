using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using RizurMart.Engine;

namespace RizurMart.Smoke;

/// <summary>
/// Drags the benchmark's list as the headless benchmark does (down for a second, up for a second, at 60 steps a
/// second) and, at exit, prints how many frames were drawn in how long.
/// </summary>
public sealed class UiBenchDriver : Component
{
    private const int TouchId = 1;

    private readonly Stopwatch _clock = new();
    private int _frames;

    /// <inheritdoc />
    protected override void OnFrame()
    {
        base.OnFrame();
        if (_frames == 0)
            _clock.Start();
        var phase = _frames % 120;
        var input = Scene.Input;
        if (phase == 0)
            input.PushTouchDown(TouchId, new Vector2(360, 900));
        else if (phase < 119)
            input.PushTouchMove(TouchId, new Vector2(360, 900 + (phase < 60 ? -phase : phase - 120) * 4));
        else
            input.PushTouchUp(TouchId, new Vector2(360, 900));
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
