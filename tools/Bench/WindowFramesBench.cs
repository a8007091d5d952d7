using System.Globalization;
using System.Text.Json.Nodes;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine.Desktop.Platform;
using RizurMart.Progression;
using RizurMart.Tutorial;

namespace RizurMart.Bench;

/// <summary>
/// Frames per second and CPU time per frame of the desktop executable in a window, on its main scene and in a
/// dungeon fight, against the empty window (tools/EmptyWindow) drawing the same letterboxed logical screen at
/// the same 60 a second. Each side runs twice per round, once for a short and once for a long count of frames,
/// and the figures are those of the frames in between: the difference of the two runs' real time and of their
/// CPU time (every thread, measured from outside the same way for both programs), so the start-up and the exit
/// drop out. The CPU ratio is the median of the rounds' own ratios. Needs a display (DISPLAY, or
/// SDL_VIDEODRIVER=offscreen).
/// </summary>
public static class WindowFramesBench
{
    // The main scene is measured well after the start-up barrier has opened.
    private const int ShortFrames = 600, LongFrames = 1200;

    // The fight: the boss list's button at frame 800, once the start-up is surely over, then the first boss's
    // Enter; the heroes are on the field by the short run's end.
    private const int FightShortFrames = 1200, FightLongFrames = 1800;
    private static readonly string[] FightTaps = ["800 51 1220", "860 590 370"];

    // A first boss that outlasts the long run by far while it fells the heroes of stage 1 and they come back: a
    // busy fight to the end (at level 10 it falls within the run; at 100 the raid's heroes run low).
    private const int CowLevel = 30;

    /// <summary>Measures the built <paramref name="game"/> against the built <paramref name="empty"/> window; returns an exit code.</summary>
    internal static int Measure(string game, string empty, int runs)
    {
        var folder = Directory.CreateTempSubdirectory("rizurmart-frames-bench-").FullName;
        try
        {
            var taps = Path.Combine(folder, "taps.txt");
            File.WriteAllLines(taps, FightTaps);
            var figures = new RunFigures();
            for (var run = 0; run < runs; run++)
            {
                var emptyFrames = Between(empty, ShortFrames, LongFrames, frames => ["--frames", frames.ToString(CultureInfo.InvariantCulture)], ["fps"]);
                var main = Between(game, ShortFrames, LongFrames, frames => GameArgs(folder, frames, null), GameLines);
                var fight = Between(game, FightShortFrames, FightLongFrames, frames => GameArgs(folder, frames, taps), GameLines);
                if (emptyFrames == null || main == null || fight == null) return 1;
                if (run == 0) continue; // the first run pays for cold disk caches
                figures.Add("empty-fps", emptyFrames.Value.Fps);
                figures.Add("empty-cpu", emptyFrames.Value.CpuMs);
                figures.Add("main-fps", main.Value.Fps);
                figures.Add("main-cpu", main.Value.CpuMs);
                figures.Add("main-cpu/empty", main.Value.CpuMs / emptyFrames.Value.CpuMs);
                figures.Add("main-bytes", main.Value.FrameBytes);
                figures.Add("fight-fps", fight.Value.Fps);
                figures.Add("fight-cpu", fight.Value.CpuMs);
                figures.Add("fight-cpu/empty", fight.Value.CpuMs / emptyFrames.Value.CpuMs);
                figures.Add("fight-bytes", fight.Value.FrameBytes);
            }

            Console.WriteLine($"window frames (median of {runs - 1} warm runs, paced to 60 a second; frames {ShortFrames}-{LongFrames}, " +
                $"the fight's {FightShortFrames}-{FightLongFrames})");
            Console.WriteLine($"  empty window, letterboxed screen {figures.Median("empty-fps"),5:F1} fps  {figures.Median("empty-cpu"),6:F2} ms CPU per frame");
            Report(figures, "  main scene                      ", "main");
            Report(figures, "  dungeon fight, first boss       ", "fight");
            return 0;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // The game's lines a run must print: the barrier, so a run that never opened it is caught, and its bytes per frame.
    private static readonly string[] GameLines = ["barrier-ms", "frame-bytes"];

    private static void Report(RunFigures figures, string what, string name) =>
        Console.WriteLine($"{what} {figures.Median(name + "-fps"),5:F1} fps  {figures.Median(name + "-cpu"),6:F2} ms CPU per frame  " +
            $"({figures.Median(name + "-cpu/empty"):F2} x the empty window)  {figures.Median(name + "-bytes"),4:F0} bytes per frame");

    /// <summary>
    /// Runs the program for <paramref name="shortFrames"/> and for <paramref name="longFrames"/> frames and answers
    /// the rate and CPU milliseconds of the frames in between, and the long run's bytes per frame of its later half
    /// (0 for a program that does not print them); null, reported, when a run failed.
    /// </summary>
    private static (double Fps, double CpuMs, double FrameBytes)? Between(string dll, int shortFrames, int longFrames, Func<int, string[]> args, string[] wanted)
    {
        var shortRun = WindowPrograms.Run(dll, args(shortFrames), wanted);
        var longRun = shortRun == null ? null : WindowPrograms.Run(dll, args(longFrames), wanted);
        if (shortRun == null || longRun == null) return null;
        var frames = longFrames - shortFrames;
        return (frames / (longRun.Wall - shortRun.Wall).TotalSeconds, (longRun.Cpu - shortRun.Cpu).TotalMilliseconds / frames,
            longRun.Lines.GetValueOrDefault("frame-bytes"));
    }

    /// <summary>
    /// The game's command line for a run of <paramref name="frames"/> frames on a fresh data folder holding the save
    /// of a player who has played already (past the opening, the quest line started, the cow's lessons seen): the
    /// main scene, or, with <paramref name="taps"/>, also a first boss that outlasts the run, and the taps that enter
    /// its dungeon. With --report-startup, so a run whose barrier never opened is caught.
    /// </summary>
    private static string[] GameArgs(string folder, int frames, string? taps)
    {
        var data = Path.Combine(folder, "data");
        if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        string[] common = ["--frames", frames.ToString(CultureInfo.InvariantCulture), "--report-startup", "--data-dir", data, "--lang", "English"];
        var save = Path.Combine(data, DataFolder.DocumentsFolderName, SaveData.saveDataFileName + ".txt");
        Directory.CreateDirectory(Path.GetDirectoryName(save)!);
        var document = new JsonObject
        {
            [GameData.category] = new JsonObject { [GameData.alreadyUseGameKey] = "True" },
            [QuestSavedData.category] = new JsonObject { [QuestSavedData.currentQuestNumKey] = "1" },
            [TutorialData.category] = new JsonObject { [TutorialData.bossLvUpExplainKey] = "True" },
        };
        if (taps != null)
            document[BossData.category] = new JsonObject { [nameof(Boss.cow)] = new JsonObject { [BossData.bossLvKey] = CowLevel.ToString(CultureInfo.InvariantCulture) } };
        File.WriteAllText(save, AES.Encrypt(document.ToJsonString(), AES.aesKey));
        return taps == null ? common : [.. common, "--taps", taps];
    }
}
