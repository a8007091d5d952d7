using System.Diagnostics;
using System.Globalization;

namespace RizurMart.Bench;

/// <summary>
/// Start-up and memory of the desktop executable: builds it and a bare MonoGame window (tools/EmptyWindow) in
/// Release into a new folder of this run's own, starts them in turn several times and prints, from the executable's
/// --report-startup lines, the time from process start to the first drawn frame (the boot screen), to the
/// main scene's first frame with the loading cover up, and to the start-up barrier opening against the local
/// server, each beside the bare window's first frame from the same runs; and the executable's resident
/// memory. Needs a display (DISPLAY, or SDL_VIDEODRIVER=offscreen).
/// Goals: first frame under 1 s, barrier under 1.5 s, resident memory under 250 MB.
/// </summary>
public static class StartupBench
{
    private const int Runs = 5;
    private static readonly TimeSpan RunTimeout = TimeSpan.FromSeconds(60);

    /// <summary>Runs the benchmark from the repository folder <paramref name="repoRoot"/>; returns an exit code.</summary>
    public static int Run(string repoRoot)
    {
        // A build folder of this run's own: two checkouts measuring at once must not run each other's build.
        var artifacts = NewBuildFolder();
        try
        {
            return Measure(Build(repoRoot, Path.Combine("src", "Game.Desktop"), artifacts),
                Build(repoRoot, Path.Combine("tools", "EmptyWindow"), artifacts));
        }
        finally
        {
            Directory.Delete(artifacts, recursive: true);
        }
    }

    /// <summary>A new empty folder under the temporary folder, for one run's build.</summary>
    public static string NewBuildFolder() => Directory.CreateTempSubdirectory("rizurmart-startup-bench-").FullName;

    private static int Measure(string? game, string? empty)
    {
        if (game == null || empty == null) return 1;

        var figures = new Dictionary<string, List<double>>();
        for (var run = 0; run < Runs; run++)
        {
            // A fresh data folder each time: every run is a first start, the slower case.
            var data = Path.Combine(Path.GetTempPath(), $"rizurmart-bench-data-{Environment.ProcessId}-{run}");
            var gameLines = RunOnce(game, ["--frames", "240", "--report-startup", "--data-dir", data],
                ["first-frame-ms", "main-scene-ms", "barrier-ms", "rss-mb"]);
            var emptyLines = RunOnce(empty, [], ["first-frame-ms"]);
            Directory.Delete(data, recursive: true);
            if (gameLines == null || emptyLines == null) return 1;
            if (run == 0) continue; // the first run pays for cold disk caches
            foreach (var (name, value) in gameLines) Add(figures, name, value);
            Add(figures, "empty-first-frame-ms", emptyLines["first-frame-ms"]);
        }

        var baseline = Median(figures["empty-first-frame-ms"]);
        Console.WriteLine($"startup (median of {Runs - 1} warm runs, ms since process start; bare MonoGame window: {baseline:F0} ms)");
        Report("  first drawn frame (boot screen)", Median(figures["first-frame-ms"]), baseline, "goal < 1000 ms");
        Report("  main scene, cover up          ", Median(figures["main-scene-ms"]), baseline, "");
        Report("  start-up barrier open         ", Median(figures["barrier-ms"]), baseline, "goal < 1500 ms");
        Console.WriteLine($"memory: resident {Median(figures["rss-mb"]):F0} MB (goal < 250 MB)");
        return 0;
    }

    private static void Report(string what, double ms, double baseline, string goal) =>
        Console.WriteLine($"{what} {ms,6:F0} ms  ({ms / baseline:F2} x the bare window) {goal}");

    /// <summary>Builds the project and answers the program it built (its target path), or null when the build fails.</summary>
    private static string? Build(string repoRoot, string project, string artifacts)
    {
        using var build = Process.Start(new ProcessStartInfo("dotnet",
            ["build", Path.Combine(repoRoot, project), "-c", "Release", "--artifacts-path", artifacts, "-v", "q", "-nologo",
             "-t:Build", "-getProperty:TargetPath"])
        {
            RedirectStandardOutput = true,
        })!;
        var buildLog = build.StandardOutput.ReadToEndAsync();
        if (!build.WaitForExit(TimeSpan.FromMinutes(5)))
            build.Kill(entireProcessTree: true);
        build.WaitForExit();
        if (build.ExitCode != 0)
        {
            Console.Error.WriteLine($"startup bench: building {project} failed\n{buildLog.Result}");
            return null;
        }
        var dll = buildLog.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).LastOrDefault();
        if (dll == null || !File.Exists(dll)) Console.Error.WriteLine($"startup bench: building {project} made no program\n{buildLog.Result}");
        return dll != null && File.Exists(dll) ? dll : null;
    }

    /// <summary>Runs the program and collects its "name: number" lines; null when one is missing.</summary>
    private static Dictionary<string, double>? RunOnce(string dll, string[] args, string[] wanted)
    {
        var start = new ProcessStartInfo("dotnet", [dll, .. args])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = new Process { StartInfo = start };
        var lines = new Dictionary<string, double>();
        process.OutputDataReceived += (_, e) =>
        {
            var colon = e.Data?.IndexOf(':') ?? -1;
            if (colon <= 0) return;
            var name = e.Data![..colon];
            if (wanted.Contains(name) && double.TryParse(e.Data[(colon + 1)..].Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
                lock (lines) lines[name] = value;
        };
        process.ErrorDataReceived += (_, _) => { };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(RunTimeout))
            process.Kill(entireProcessTree: true);
        process.WaitForExit();
        var missing = wanted.Where(w => !lines.ContainsKey(w)).ToList();
        if (missing.Count == 0) return lines;
        Console.Error.WriteLine($"startup bench: {Path.GetFileName(dll)} printed no {string.Join("/", missing)} line (is there a display?)");
        return null;
    }

    private static void Add(Dictionary<string, List<double>> figures, string name, double value)
    {
        if (!figures.TryGetValue(name, out var list)) figures[name] = list = [];
        list.Add(value);
    }

    private static double Median(List<double> values) => EngineFrameBenchmark.Median([.. values]);
}
