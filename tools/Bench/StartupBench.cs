using System.Diagnostics;
using System.Globalization;

namespace RizurMart.Bench;

/// <summary>
/// Start-up and memory of the desktop executable: builds it in Release into a folder of its own, starts it
/// several times with <c>--report-startup</c>, and prints the time from process start to the first drawn
/// frame (measured outside, from the launch to the executable's first-frame line, and as the executable
/// itself reports it) and its resident memory while running. Needs a display (DISPLAY, or
/// SDL_VIDEODRIVER=offscreen). Goals: first frame under 1 s, resident memory under 250 MB.
/// </summary>
public static class StartupBench
{
    private const int Runs = 5;
    private static readonly TimeSpan RunTimeout = TimeSpan.FromSeconds(60);

    /// <summary>Runs the benchmark from the repository folder <paramref name="repoRoot"/>; returns an exit code.</summary>
    public static int Run(string repoRoot)
    {
        var artifacts = Path.Combine(Path.GetTempPath(), "rizurmart-startup-bench");
        using var build = Process.Start(new ProcessStartInfo("dotnet",
            ["build", Path.Combine(repoRoot, "src", "Game.Desktop"), "-c", "Release", "--artifacts-path", artifacts, "-v", "q", "-nologo"])
        {
            RedirectStandardOutput = true,
        })!;
        var buildLog = build.StandardOutput.ReadToEndAsync();
        if (!build.WaitForExit(TimeSpan.FromMinutes(5)))
            build.Kill(entireProcessTree: true);
        build.WaitForExit();
        if (build.ExitCode != 0)
        {
            Console.Error.WriteLine($"startup bench: building the executable failed\n{buildLog.Result}");
            return 1;
        }

        var dll = Directory.GetFiles(artifacts, "RizurMart.Game.Desktop.dll", SearchOption.AllDirectories)
            .FirstOrDefault(p => p.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}", StringComparison.Ordinal));
        if (dll == null)
        {
            Console.Error.WriteLine($"startup bench: no RizurMart.Game.Desktop.dll under {artifacts}");
            return 1;
        }

        var outside = new List<double>();
        var inside = new List<double>();
        var memory = new List<double>();
        for (var run = 0; run < Runs; run++)
        {
            var result = RunOnce(dll);
            if (result == null)
                return 1;
            outside.Add(result.Value.Outside);
            inside.Add(result.Value.Inside);
            memory.Add(result.Value.RssMb);
        }

        // The first run pays for cold disk caches; the median of the rest is the figure.
        Console.WriteLine($"startup: first run {outside[0]:F0} ms; median of warm runs {Median(outside.Skip(1))} ms from launch, " +
                          $"{Median(inside.Skip(1))} ms as the executable reports it (goal < 1000 ms)");
        Console.WriteLine($"memory: resident {Median(memory)} MB after 120 frames (goal < 250 MB)");
        return 0;
    }

    private static (double Outside, double Inside, double RssMb)? RunOnce(string dll)
    {
        var start = new ProcessStartInfo("dotnet", [dll, "--frames", "120", "--report-startup", "--data-dir", Path.Combine(Path.GetTempPath(), "rizurmart-bench-data")])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        var clock = Stopwatch.StartNew();
        using var process = new Process { StartInfo = start };
        double? outside = null, inside = null, rss = null;
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data?.StartsWith("first-frame-ms:", StringComparison.Ordinal) == true)
            {
                outside = clock.Elapsed.TotalMilliseconds;
                inside = Number(e.Data);
            }
            else if (e.Data?.StartsWith("rss-mb:", StringComparison.Ordinal) == true)
            {
                rss = Number(e.Data);
            }
        };
        process.ErrorDataReceived += (_, _) => { };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(RunTimeout))
            process.Kill(entireProcessTree: true);
        process.WaitForExit();
        if (outside == null || inside == null || rss == null)
        {
            Console.Error.WriteLine("startup bench: the executable printed no first-frame-ms/rss-mb lines (is there a display?)");
            return null;
        }
        return (outside.Value, inside.Value, rss.Value);
    }

    private static double Number(string line) =>
        double.Parse(line[(line.IndexOf(':') + 1)..].Trim(), CultureInfo.InvariantCulture);

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count == 0 ? 0 : Math.Round(sorted[sorted.Count / 2]);
    }
}
