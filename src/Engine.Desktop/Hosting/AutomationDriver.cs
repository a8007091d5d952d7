using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using RizurMart.Engine.Desktop.Assets;
using RizurMart.Engine.Desktop.Input;
using RizurMart.Engine.Platform;

using RizurMart.Engine.Desktop.Text;

namespace RizurMart.Engine.Desktop.Hosting;

/// <summary>
/// Carries out the automation flags inside the host loop: replays the tap script, waits and all (a tap
/// is a press and a release at one point, so the scene sees it begin in that frame and end in the next;
/// a hold presses at its frame and releases at the frame it ends),
/// says when the run is over (N frames, S seconds, the script's quit or a wait of it run out, or a quit the game
/// asked for), writes the script's shots with the game's values (<see cref="NamedValues"/>) beside them, and prints
/// the start-up figures when asked to.
/// </summary>
public sealed class AutomationDriver : ITapTarget
{
    private readonly AutomationOptions _options;
    private readonly TapScript _taps;
    private readonly TextWriter _log;
    private readonly Stopwatch _clock = new();
    private Scene? _tapping;
    private string? _pendingShot;
    private bool _reportedFirstFrame;
    private long _drawnFrames, _markFrames, _markBytes, _drawnBytes;

    /// <summary>Drives a run with <paramref name="options"/> and <paramref name="taps"/>, reporting to <paramref name="log"/>.</summary>
    public AutomationDriver(AutomationOptions options, TapScript taps, TextWriter log)
    {
        _options = options;
        _taps = taps;
        _log = log;
    }

    /// <summary>Writes the logical screen last drawn to a PNG file; set by the host once it can draw.</summary>
    public Action<string>? Capture { get; set; }

    /// <summary>Starts the run's clock (for --seconds).</summary>
    public void Start() => _clock.Start();

    /// <summary>Queues the taps of the frame <paramref name="scene"/> is about to run.</summary>
    public void QueueTaps(Scene scene)
    {
        _tapping = scene;
        _taps.Advance(scene.Clock.FrameCount + 1, this);
    }

    /// <summary>The tap script's wait that ran out of time and ended the run, with its line; null while none has.</summary>
    public string? ExpiredWait => _taps.ExpiredWait;

    /// <summary>Whether the run should end after the frame just drawn.</summary>
    public bool IsOver(Scene scene, IApplication application) =>
        application.IsQuitRequested || _taps.QuitReached || _taps.ExpiredWait != null
        || (_options.Frames is { } frames && scene.Clock.FrameCount >= frames)
        || (_options.Seconds is { } seconds && _clock.Elapsed.TotalSeconds >= seconds);

    /// <summary>
    /// After each drawn frame: writes a shot the script asked for in it, with its read-out line; and when asked,
    /// prints, once, the time from process start to the first drawn frame, and counts the frame for the bytes
    /// reported at exit.
    /// </summary>
    public void FrameDrawn()
    {
        if (_pendingShot is { } shot)
        {
            _pendingShot = null;
            Capture?.Invoke(shot);
            var values = NamedValues.Describe();
            Report(string.Create(CultureInfo.InvariantCulture,
                $"{TapScript.ReportPrefix} shot {shot} frame={_tapping?.Clock.FrameCount} written{(values.Length > 0 ? " " : "")}{values}"));
        }
        if (!_options.ReportStartup)
            return;
        // The bytes reported at exit are those of the later half of the run (from the last power of two of
        // frames), past the start-up and its loading, up to the last frame drawn: the save at exit is no frame's.
        _drawnFrames++;
        _drawnBytes = GC.GetAllocatedBytesForCurrentThread();
        if ((_drawnFrames & (_drawnFrames - 1)) == 0)
        {
            _markFrames = _drawnFrames;
            _markBytes = _drawnBytes;
        }
        if (_reportedFirstFrame)
            return;
        _reportedFirstFrame = true;
        var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
        _log.WriteLine($"first-frame-ms: {sinceStart.TotalMilliseconds.ToString("F0", CultureInfo.InvariantCulture)}");
    }

    /// <summary>
    /// At exit: prints, when asked, the sheets loaded so far, the glyph atlases the fonts filled, the managed
    /// bytes the game thread allocated per frame over the later half of the run, and the resident memory of
    /// the process.
    /// </summary>
    public void Exiting(TextureCache? textures, FontLibrary? fonts = null)
    {
        if (!_options.ReportStartup)
            return;
        if (textures != null)
            _log.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"textures: {textures.LoadedCount} sheets, {textures.LoadedBytes / 1048576.0:F1} MB, loaded in {textures.LoadTime.TotalMilliseconds:F0} ms"));
        if (fonts != null)
            _log.WriteLine(string.Create(CultureInfo.InvariantCulture, $"glyph-atlas-kb: {fonts.AtlasBytes() / 1024}"));
        long frames = _drawnFrames - _markFrames;
        if (frames > 0)
            _log.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"frame-bytes: {(_drawnBytes - _markBytes) / frames}"));
        foreach (var line in File.ReadLines("/proc/self/status"))
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
            {
                var kilobytes = double.Parse(line[6..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
                _log.WriteLine($"rss-mb: {(kilobytes / 1024).ToString("F0", CultureInfo.InvariantCulture)}");
            }
    }

    /// <inheritdoc />
    public void Press(Vector2 position) => _tapping!.Input.PushTouchDown(DesktopInput.MouseTouchId, position);

    /// <inheritdoc />
    public void Release(Vector2 position) => _tapping!.Input.PushTouchUp(DesktopInput.MouseTouchId, position);

    /// <inheritdoc />
    public void Keyboard(TextInputEvent e) => TextInputFeed.Apply([e], _tapping!);

    /// <inheritdoc />
    public void Back() => _tapping!.Input.PushBackKey();

    /// <inheritdoc />
    public void Tap(Vector2 position)
    {
        _tapping!.Input.PushTouchDown(DesktopInput.MouseTouchId, position);
        _tapping.Input.PushTouchUp(DesktopInput.MouseTouchId, position);
    }

    /// <inheritdoc />
    public void Shot(string path) => _pendingShot = path;

    /// <inheritdoc />
    public void Report(string line)
    {
        _log.WriteLine(line);
        _log.Flush();
    }
}
