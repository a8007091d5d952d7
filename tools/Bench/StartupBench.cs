namespace RizurMart.Bench;

/// <summary>
/// Start-up and memory of the desktop executable against the empty window (tools/EmptyWindow drawing the
/// letterboxed logical screen for as many frames), both started in turn several times: from the executable's
/// --report-startup lines, the time from process start to the first drawn frame (the boot screen), to the
/// main scene's first frame with the loading cover up, and to the start-up barrier opening against the local
/// server, each against the empty window's first frame of the same run; the resident memory at the main scene
/// against the empty window's, on the fresh save and again on the game that first start saved at its quit; and the
/// sprite sheets decoded by then. Every ratio is the median of the runs'
/// own ratios, so a run slowed by other work on the machine slows both sides. Needs a display (DISPLAY, or
/// SDL_VIDEODRIVER=offscreen).
/// Goals: first frame under 1 s, barrier under 1.5 s, resident memory at most 1.5 x the empty window's on a fresh
/// save and 2 x on a saved game.
/// </summary>
public static class StartupBench
{
    /// <summary>The game's run: long enough for the barrier to open; the empty window draws as many frames.</summary>
    private const string Frames = "240";

    /// <summary>A new empty folder under the temporary folder, for one run's build.</summary>
    public static string NewBuildFolder() => Directory.CreateTempSubdirectory("rizurmart-startup-bench-").FullName;

    /// <summary>Measures the built <paramref name="game"/> against the built <paramref name="empty"/> window; returns an exit code.</summary>
    internal static int Measure(string game, string empty, int runs)
    {
        var figures = new RunFigures();
        for (var run = 0; run < runs; run++)
        {
            // A fresh data folder each time: every run is a first start, the slower case.
            var data = Path.Combine(Path.GetTempPath(), $"rizurmart-bench-data-{Environment.ProcessId}-{run}");
            var gameRun = WindowPrograms.Run(game, ["--frames", Frames, "--report-startup", "--data-dir", data],
                ["first-frame-ms", "main-scene-ms", "barrier-ms", "rss-mb", "sheets", "sheet-mb", "sheet-load-ms"]);
            var emptyRun = WindowPrograms.Run(empty, ["--frames", Frames], ["first-frame-ms", "rss-mb"]);
            // The second start finds the game the first one saved at its quit.
            var savedRun = WindowPrograms.Run(game, ["--frames", Frames, "--report-startup", "--data-dir", data], ["rss-mb"]);
            Directory.Delete(data, recursive: true);
            if (gameRun == null || emptyRun == null || savedRun == null) return 1;
            if (run == 0) continue; // the first run pays for cold disk caches
            var emptyFrame = emptyRun["first-frame-ms"];
            foreach (var (name, value) in gameRun.Lines) figures.Add(name, value);
            foreach (var name in (string[])["first-frame-ms", "main-scene-ms", "barrier-ms", "sheet-load-ms"])
                figures.Add(name + "/empty", gameRun[name] / emptyFrame);
            figures.Add("rss-mb/empty", gameRun["rss-mb"] / emptyRun["rss-mb"]);
            figures.Add("saved-rss-mb", savedRun["rss-mb"]);
            figures.Add("saved-rss-mb/empty", savedRun["rss-mb"] / emptyRun["rss-mb"]);
            figures.Add("empty-first-frame-ms", emptyFrame);
            figures.Add("empty-rss-mb", emptyRun["rss-mb"]);
        }

        Console.WriteLine($"startup (median of {runs - 1} warm runs, ms since process start; empty window drawing the " +
            $"letterboxed screen: first frame {figures.Median("empty-first-frame-ms"):F0} ms, resident {figures.Median("empty-rss-mb"):F0} MB)");
        Report(figures, "  first drawn frame (boot screen)", "first-frame-ms", "goal < 1000 ms");
        Report(figures, "  main scene, cover up          ", "main-scene-ms", "");
        Report(figures, "  start-up barrier open         ", "barrier-ms", "goal < 1500 ms");
        Console.WriteLine($"memory: resident {figures.Median("rss-mb"):F0} MB at the main scene on a fresh save  " +
            $"({figures.Median("rss-mb/empty"):F2} x the empty window) goal <= 1.5 x");
        Console.WriteLine($"        resident {figures.Median("saved-rss-mb"):F0} MB on the game the first start saved  " +
            $"({figures.Median("saved-rss-mb/empty"):F2} x the empty window) goal <= 2.0 x");
        Console.WriteLine($"sheets decoded by frame {Frames}: {figures.Median("sheets"):F0}, {figures.Median("sheet-mb"):F1} MB, " +
            $"in {figures.Median("sheet-load-ms"):F0} ms  ({figures.Median("sheet-load-ms/empty"):F2} x the empty window's first frame)");
        return 0;
    }

    private static void Report(RunFigures figures, string what, string name, string goal) =>
        Console.WriteLine($"{what} {figures.Median(name),6:F0} ms  ({figures.Median(name + "/empty"):F2} x the empty window) {goal}");
}
