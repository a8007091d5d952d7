using RizurMart.Bench;

// The engine frame figures need nothing but the engine; the start-up figures need a display and the
// desktop executable, so they run only when asked for with --startup.
EngineFrameBenchmark.Run();
// The busy UI screen, headless, with --ui.
if (args.Contains("--ui")) UIFrameBenchmark.Run();
// Saving and loading a full save document, and the static tables, with --save.
if (args.Contains("--save")) SaveBenchmark.Run();
// Four counters selling a day of game time, and the offline payout, with --interior.
if (args.Contains("--interior")) InteriorBenchmark.Run();
if (!args.Contains("--startup") && !args.Contains("--dungeon") && !args.Contains("--raid")) return 0;

var root = new DirectoryInfo(Directory.GetCurrentDirectory());
while (root is not null && !File.Exists(Path.Combine(root.FullName, "RizurMart.slnx"))) root = root.Parent;
if (root is null)
{
    Console.Error.WriteLine("run the start-up and dungeon benchmarks from inside the repository");
    return 1;
}
// A fight at stage 100 for 10 minutes of game time with the shipped sheets' frame counts, with --dungeon.
if (args.Contains("--dungeon")) DungeonFightBenchmark.Run(root.FullName);
// The raid fight at stage 1000, 16 super heroes against a line-up of 7, with --raid.
if (args.Contains("--raid")) RaidFightBenchmark.Run(root.FullName);
return args.Contains("--startup") ? StartupBench.Run(root.FullName) : 0;
