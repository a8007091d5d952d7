using System.Diagnostics;

namespace RizurMart.Engine.Desktop.Tests.Support;

/// <summary>
/// A screen for windows under test: the DISPLAY already given, else an Xvfb of our own on a free display
/// number, else SDL's offscreen driver when Xvfb is not installed. One per test process, ended at exit.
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
            Libc.Set("SDL_VIDEODRIVER", "offscreen");
            return new VirtualDisplay(null, null);
        }

        // -displayfd lets Xvfb pick a free display number itself (stale lock files included) and print it
        // once it accepts connections, so there is no race for numbers and no guessing when it is ready.
        var start = new ProcessStartInfo(xvfb)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", "720x1280x24", "-nolisten", "tcp" })
            start.ArgumentList.Add(arg);
        var process = Process.Start(start)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var announced = process.StandardOutput.ReadLineAsync();
        if (!announced.Wait(TimeSpan.FromSeconds(15)) || !int.TryParse(announced.Result, out var number))
        {
            if (!process.HasExited)
                process.Kill();
            throw new InvalidOperationException("Xvfb did not report a display within 15 s");
        }
        Libc.Set("DISPLAY", $":{number}");
        return new VirtualDisplay($":{number}", process);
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
        if (_xvfb is not { HasExited: false })
            return;
        // A terminated Xvfb removes its lock file and socket; a killed one leaves them behind.
        Libc.Terminate(_xvfb.Id);
        if (!_xvfb.WaitForExit(2000))
            _xvfb.Kill();
    }
}
