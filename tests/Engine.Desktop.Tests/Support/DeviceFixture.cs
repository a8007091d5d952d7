using RizurMart.Engine.Desktop.Hosting;
using RizurMart.Engine.Desktop.Rendering;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace RizurMart.Engine.Desktop.Tests.Support;

/// <summary>
/// The one desktop host of the test process, on the virtual display, stepped a frame at a time on its own
/// thread. Its scene starts empty; each test adds what it draws and destroys it afterwards
/// (<see cref="Objects"/>), so tests do not see each other's objects.
/// </summary>
public sealed class DeviceFixture : IDisposable
{
    private readonly GameThread _thread = new();
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "rizurmart-device-" + Guid.NewGuid().ToString("N"));

    /// <summary>Opens the window and draws one frame.</summary>
    public DeviceFixture()
    {
        _ = VirtualDisplay.Shared;
        Host = _thread.Run(() => new DesktopHost(new HostSettings
        {
            Title = "Rizur's Mart",
            DataFolderName = "RizurMart",
            Options = new AutomationOptions { DataDir = _dataDir },
            SpritesFolder = Path.Combine(AppContext.BaseDirectory, "Atlases"),
            Paced = false,
            Log = TextWriter.Null,
        }, _ => { }));
        Frame();
    }

    /// <summary>The host; touch it only inside <see cref="Run{T}"/>.</summary>
    public DesktopHost Host { get; }

    /// <summary>Runs <paramref name="action"/> on the game thread.</summary>
    public T Run<T>(Func<DesktopHost, T> action) => _thread.Run(() => action(Host));

    /// <summary>Runs <paramref name="action"/> on the game thread.</summary>
    public void Run(Action<DesktopHost> action) => _thread.Run(() => action(Host));

    /// <summary>Runs <paramref name="count"/> whole frames (update and draw).</summary>
    public void Frame(int count = 1) => _thread.Run(() =>
    {
        for (var i = 0; i < count; i++)
            Host.RunOneFrame();
    });

    /// <summary>
    /// The bytes the game thread allocates over <paramref name="count"/> steady frames of the scene as it stands,
    /// after ten frames of warm-up: the least of up to five runs, since a window event from another program on
    /// the shared display (focus, expose) makes the platform layer allocate in the frame it arrives, which is not
    /// our cost.
    /// </summary>
    public long AllocatedOverSteadyFrames(int count)
    {
        Frame(10);
        return _thread.Run(() =>
        {
            var least = long.MaxValue;
            for (var run = 0; run < 5 && least > 0; run++)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                for (var i = 0; i < count; i++)
                    Host.RunOneFrame();
                least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
            }
            return least;
        });
    }

    /// <summary>The logical screen's pixels as last drawn, row by row from the top-left.</summary>
    public XnaColor[] Pixels() => _thread.Run(() => ScreenCapture.ReadPixels(Host.Screen!));

    /// <summary>Makes the objects of one test and destroys them when disposed.</summary>
    public TestObjects Objects() => new(this);

    /// <inheritdoc />
    public void Dispose()
    {
        _thread.Run(() => Host.Dispose());
        _thread.Dispose();
        if (Directory.Exists(_dataDir))
            Directory.Delete(_dataDir, true);
    }
}
