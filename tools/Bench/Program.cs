using System.Globalization;
using RizurMart.Bench;

// The engine frame figures need nothing but the engine; the start-up and window figures need a display and the
// desktop executable, so they run only when asked for with --startup and --frames.
EngineFrameBenchmark.Run();
// The busy UI screen, headless, with --ui.
if (args.Contains("--ui")) UIFrameBenchmark.Run();
// Saving and loading a full save document, and the static tables, with --save.
if (args.Contains("--save")) SaveBenchmark.Run();
// Four counters selling a day of game time, and the offline payout, with --interior.
if (args.Contains("--interior")) InteriorBenchmark.Run();
// One million mixed quest reports, with --quests.
if (args.Contains("--quests")) QuestReportBenchmark.Run();
string[] repositoryModes = ["--startup", "--frames", "--dungeon", "--raid"];
if (!repositoryModes.Any(args.Contains)) return 0;

var root = new DirectoryInfo(Directory.GetCurrentDirectory());
while (root is not null && !File.Exists(Path.Combine(root.FullName, "RizurMart.slnx"))) root = root.Parent;
if (root is null)
{
    Console.Error.WriteLine("run the start-up, window and fight benchmarks from inside the repository");
    return 1;
}
// A fight at stage 100 for 10 minutes of game time with the shipped sheets' frame counts, with --dungeon.
// The fights fail the run when their steady frames allocate.
long steadyBytes = 0;
if (args.Contains("--dungeon")) steadyBytes += DungeonFightBenchmark.Run(root.FullName);
// The raid fight at stage 1000, 16 super heroes against a line-up of 7, with --raid.
if (args.Contains("--raid")) steadyBytes += RaidFightBenchmark.Run(root.FullName);
if (steadyBytes != 0)
{
    Console.Error.WriteLine($"the fights' steady frames allocated {steadyBytes} bytes; they must allocate none");
    return 1;
}
if (!args.Contains("--startup") && !args.Contains("--frames")) return 0;

// Rounds of alternating runs of the game and the empty window, the first one dropped: 7 unless --runs N.
var at = Array.IndexOf(args, "--runs");
var runs = 7;
if (at >= 0 && (at + 1 >= args.Length || !int.TryParse(args[at + 1], NumberStyles.None, CultureInfo.InvariantCulture, out runs) || runs < 2))
{
    Console.Error.WriteLine("--runs takes a whole number above 1 (the first run is dropped)");
    return 2;
}
return WindowPrograms.WithBuilds(root.FullName, (game, empty) =>
{
    if (args.Contains("--startup") && StartupBench.Measure(game, empty, runs) != 0) return 1;
    return args.Contains("--frames") ? WindowFramesBench.Measure(game, empty, runs) : 0;
});
