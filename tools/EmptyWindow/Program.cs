using System.Diagnostics;
using System.Globalization;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using RizurMart.Engine.Desktop.Hosting;
using RizurMart.Engine.Desktop.Rendering;

// The yardstick of the start-up and frame benchmarks, a MonoGame window of the game's size.
// Without flags it clears the screen, prints "first-frame-ms: N" after its first drawn frame and quits after a
// few frames. With --frames N it draws as the game's host does, with nothing in the picture: each frame clears a
// 720 x 1280 target and shows it letterboxed in the window, paced to 60 a second; it prints first-frame-ms, and
// at exit "fps", "cpu-ms-per-frame" (both over the frames after the first) and "rss-mb" (resident memory, as
// the game's --report-startup computes it).
var at = Array.IndexOf(args, "--frames");
if (at < 0)
{
    using var bare = new EmptyWindow();
    bare.Run();
    return 0;
}
if (at + 1 >= args.Length || !int.TryParse(args[at + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames < 2)
{
    Console.Error.WriteLine("EmptyWindow: --frames takes a whole number above 1");
    return 2;
}
using var letterboxed = new LetterboxedWindow(frames);
letterboxed.Run();
return 0;

/// <summary>A window that only clears itself.</summary>
internal sealed class EmptyWindow : Game
{
    private int _frames;

    public EmptyWindow()
    {
        _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 540, PreferredBackBufferHeight = 960 };
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.Black);
        base.Draw(gameTime);
        if (++_frames == 1) FirstFrame.Report();
        if (_frames >= 10) Exit();
    }
}

/// <summary>
/// A window drawing an empty logical screen the way the game's host draws its own: the same window size, no
/// vertical sync, no fixed step, the host's pacer holding 60 frames a second, and the logical screen shown
/// through the host's letterbox.
/// </summary>
internal sealed class LetterboxedWindow : Game
{
    private const int FrameRate = 60;
    private readonly int _frameLimit;
    private readonly FramePacer _pacer = new() { TargetFrameRate = FrameRate };
    private RenderTarget2D? _screen;
    private SpriteBatch? _present;
    private int _frames;
    private long _steadyStart;
    private TimeSpan _steadyCpu;

    public LetterboxedWindow(int frames)
    {
        _frameLimit = frames;
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 540,
            PreferredBackBufferHeight = 960,
            SynchronizeWithVerticalRetrace = false,
        };
        IsFixedTimeStep = false;
    }

    protected override void LoadContent()
    {
        _screen = new RenderTarget2D(GraphicsDevice, Letterbox.LogicalWidth, Letterbox.LogicalHeight, false,
            SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        _present = new SpriteBatch(GraphicsDevice);
    }

    protected override void Update(GameTime gameTime)
    {
        _pacer.WaitForNextFrame();
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.SetRenderTarget(_screen);
        GraphicsDevice.Clear(Color.Black);
        GraphicsDevice.SetRenderTarget(null);
        GraphicsDevice.Clear(Color.Black);
        var box = new Letterbox(GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);
        _present!.Begin(SpriteSortMode.Immediate, BlendState.Opaque, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        _present.Draw(_screen, new Rectangle(box.X, box.Y, box.Width, box.Height), Color.White);
        _present.End();
        base.Draw(gameTime);

        if (++_frames == 1)
        {
            FirstFrame.Report();
            _steadyStart = Stopwatch.GetTimestamp();
            _steadyCpu = Process.GetCurrentProcess().TotalProcessorTime;
        }
        if (_frames < _frameLimit) return;
        var seconds = Stopwatch.GetElapsedTime(_steadyStart).TotalSeconds;
        var cpu = Process.GetCurrentProcess().TotalProcessorTime - _steadyCpu;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"fps: {(_frames - 1) / seconds:F1}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"cpu-ms-per-frame: {cpu.TotalMilliseconds / (_frames - 1):F2}"));
        Console.WriteLine($"rss-mb: {ResidentMegabytes().ToString("F0", CultureInfo.InvariantCulture)}");
        Exit();
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _present?.Dispose();
            _screen?.Dispose();
        }
        base.Dispose(disposing);
    }

    // The game's formula: VmRSS of /proc/self/status in whole megabytes.
    private static double ResidentMegabytes()
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                return double.Parse(line[6..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024;
        return double.NaN;
    }
}

/// <summary>The line both windows print after their first drawn frame.</summary>
internal static class FirstFrame
{
    public static void Report()
    {
        var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Console.WriteLine($"first-frame-ms: {sinceStart.TotalMilliseconds.ToString("F0", CultureInfo.InvariantCulture)}");
    }
}
