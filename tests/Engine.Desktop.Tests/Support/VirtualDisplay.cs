using System.Diagnostics;

namespace RizurMart.Engine.Desktop.Tests.Support;

/// <summary>
/// A screen for windows under test: the DISPLAY already given, else an Xvfb of our own on a free display
/// number, else SDL's offscreen driver when Xvfb is not installed. One per test process, shut at exit.
/// </summary>
public sealed class VirtualDisplay
{
    private static readonly Lazy<VirtualDisplay> Instance = new(Start);

    private readonly Process? _xvfb;

    private VirtualDisplay(string? display, Process? xvfb)
    {
        Display = display;
        _xvfb = xvfb;
        if (xvfb != null)
            AppDomain.CurrentDomain.ProcessExit += (_, _) => Stop();
    }

    /// <summary>The display in use, or null when the offscreen driver is used.</summary>
    public string? Display { get; }

    /// <summary>The process's display, started on first use; also set in this process's environment.</summary>
    public static VirtualDisplay Shared => Instance.Value;

    /// <summary>Puts the display (or the offscreen driver) into a child process's environment.</summary>
    public void Apply(ProcessStartInfo start)
    {
        if (Display != null)
            start.Environment["DISPLAY"] = Display;
        else
            start.Environment["SDL_VIDEODRIVER"] = "offscreen";
        start.Environment["ALSOFT_DRIVERS"] = Environment.GetEnvironmentVariable("ALSOFT_DRIVERS") ?? "null";
    }

    private static VirtualDisplay Start()
    {
        var given = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(given))
            return new VirtualDisplay(given, null);

        var xvfb = FindXvfb();
        if (xvfb == null)
        {
            NativeEnvironment.Set("SDL_VIDEODRIVER", "offscreen");
            return new VirtualDisplay(null, null);
        }

        for (var number = 90; number < 200; number++)
        {
            if (File.Exists($"/tmp/.X{number}-lock") || File.Exists($"/tmp/.X11-unix/X{number}"))
                continue;
            var process = Process.Start(new ProcessStartInfo(xvfb, $":{number} -screen 0 720x1280x24 -nolisten tcp")
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
                UseShellExecute = false,
            })!;
            process.ErrorDataReceived += (_, _) => { };
            process.BeginErrorReadLine();
            process.BeginOutputReadLine();
            if (WaitForSocket(number, process))
            {
                NativeEnvironment.Set("DISPLAY", $":{number}");
                return new VirtualDisplay($":{number}", process);
            }
            // Lost a race for the number to another server: try the next one.
            if (!process.HasExited)
                process.Kill();
            process.WaitForExit(2000);
        }
        throw new InvalidOperationException("no free X display number for Xvfb between :90 and :199");
    }

    private static bool WaitForSocket(int number, Process process)
    {
        var deadline = Stopwatch.StartNew();
        while (deadline.Elapsed < TimeSpan.FromSeconds(10))
        {
            if (File.Exists($"/tmp/.X11-unix/X{number}"))
                return true;
            if (process.HasExited)
                return false;
            Thread.Sleep(20);
        }
        return false;
    }

    private static string? FindXvfb()
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "/usr/bin").Split(':'))
        {
            var path = Path.Combine(dir, "Xvfb");
            if (File.Exists(path))
                return path;
        }
        return null;
    }

    private void Stop()
    {
        if (_xvfb is { HasExited: false })
        {
            _xvfb.Kill();
            _xvfb.WaitForExit(2000);
        }
    }
}
