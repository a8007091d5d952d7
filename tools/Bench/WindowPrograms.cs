using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace RizurMart.Bench;

/// <summary>
/// The desktop executable and the empty window (tools/EmptyWindow), built in Release into a folder of this run's
/// own and started as child processes that report "name: number" lines, for the benchmarks that need a display.
/// </summary>
internal static partial class WindowPrograms
{
    private static readonly TimeSpan RunTimeout = TimeSpan.FromSeconds(120);

    // Linux reports the CPU time of /proc in clock ticks of a fixed 100 a second.
    private const double TicksPerSecond = 100;

    /// <summary>
    /// Builds both programs and hands their paths to <paramref name="measure"/>; answers its exit code, or 1
    /// when a build fails.
    /// </summary>
    public static int WithBuilds(string repoRoot, Func<string, string, int> measure)
    {
        // A build folder of this run's own: two checkouts measuring at once must not run each other's build.
        var artifacts = StartupBench.NewBuildFolder();
        try
        {
            var game = Build(repoRoot, Path.Combine("src", "Game.Desktop"), artifacts);
            var empty = game == null ? null : Build(repoRoot, Path.Combine("tools", "EmptyWindow"), artifacts);
            return game == null || empty == null ? 1 : measure(game, empty);
        }
        finally
        {
            Directory.Delete(artifacts, recursive: true);
        }
    }

    /// <summary>
    /// Runs the program to its end and answers its "name: number" lines with the real time from its start to its
    /// end and the CPU time it used (every thread); null, reported, when one of the <paramref name="wanted"/>
    /// lines is missing. The game's "textures: N sheets, M MB, loaded in T ms" line comes as "sheets", "sheet-mb"
    /// and "sheet-load-ms".
    /// </summary>
    public static ProgramRun? Run(string dll, string[] args, string[] wanted)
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
            if (e.Data is not { } line) return;
            lock (lines) Read(line, lines);
        };
        process.ErrorDataReceived += (_, _) => { };
        var cpuBefore = ReapedChildrenCpu();
        var clock = Stopwatch.StartNew();
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(RunTimeout))
            process.Kill(entireProcessTree: true);
        process.WaitForExit();
        var wall = clock.Elapsed;
        var cpu = ReapedChildrenCpu() - cpuBefore;
        var missing = wanted.Where(w => !lines.ContainsKey(w)).ToList();
        if (missing.Count == 0) return new ProgramRun(lines, wall, cpu);
        Console.Error.WriteLine($"window bench: {Path.GetFileName(dll)} {string.Join(' ', args)} printed no {string.Join("/", missing)} line (is there a display?)");
        return null;
    }

    private static void Read(string line, Dictionary<string, double> lines)
    {
        var textures = TexturesLine().Match(line);
        if (textures.Success)
        {
            lines["sheets"] = Number(textures.Groups[1].Value);
            lines["sheet-mb"] = Number(textures.Groups[2].Value);
            lines["sheet-load-ms"] = Number(textures.Groups[3].Value);
            return;
        }
        var colon = line.IndexOf(':', StringComparison.Ordinal);
        if (colon > 0 && double.TryParse(line[(colon + 1)..].Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
            lines[line[..colon]] = value;
    }

    private static double Number(string text) => double.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"^textures: (\d+) sheets, ([\d.]+) MB, loaded in (\d+) ms$")]
    private static partial Regex TexturesLine();

    /// <summary>
    /// The user and system CPU time of this process's children that have ended and been waited for (fields 16
    /// and 17 of /proc/self/stat): a child's whole CPU time, threads and all, is added there when it ends.
    /// </summary>
    private static TimeSpan ReapedChildrenCpu()
    {
        var stat = File.ReadAllText("/proc/self/stat");
        // The fields after the command name, which is in brackets and may hold spaces; the state is field 3.
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        var ticks = long.Parse(fields[16 - 3], CultureInfo.InvariantCulture) + long.Parse(fields[17 - 3], CultureInfo.InvariantCulture);
        return TimeSpan.FromSeconds(ticks / TicksPerSecond);
    }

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
            Console.Error.WriteLine($"window bench: building {project} failed\n{buildLog.Result}");
            return null;
        }
        var dll = buildLog.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).LastOrDefault();
        if (dll == null || !File.Exists(dll)) Console.Error.WriteLine($"window bench: building {project} made no program\n{buildLog.Result}");
        return dll != null && File.Exists(dll) ? dll : null;
    }
}

/// <summary>What one run of a program printed, how long it ran and the CPU time it used.</summary>
internal sealed record ProgramRun(Dictionary<string, double> Lines, TimeSpan Wall, TimeSpan Cpu)
{
    public double this[string name] => Lines[name];
}
