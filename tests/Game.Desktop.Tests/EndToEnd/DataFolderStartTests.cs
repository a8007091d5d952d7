using System.Diagnostics;
using System.Globalization;
using System.Runtime.Versioning;
using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine.Desktop.Platform;
using RizurMart.Engine.Desktop.Tests.Support;
using RizurMart.GameDesktop.Tests.Support;
using RizurMart.Online;
using RizurMart.Server;
using GameProgram = RizurMart.GameDesktop.Program;

namespace RizurMart.GameDesktop.Tests.EndToEnd;

/// <summary>
/// The shipping executable starting on a data folder that is not as a quiet start leaves it: the local server's
/// records damaged, another game already running on it, an end signal while the game is still starting.
/// </summary>
public class DataFolderStartTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(300);
    private const string GameId = "desktop-0123456789abcdef0123456789abcdef";
    private const string BoxPaper = "fbeccb";
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private static readonly string[] ServerFiles = ["server.db", "server.db-wal", "server.db-shm", "server.saves.db", "server.saves.db-wal", "server.saves.db-shm"];

    [Theory]
    // the file, whether its header is kept, the fault SQLite names
    [InlineData("server.db", false, "file is not a database")]
    [InlineData("server.saves.db", false, "file is not a database")]
    [InlineData("server.db", true, "database disk image is malformed")]
    public async Task ADamagedServerDatabaseIsKeptAsideWithItsPartnerAndTheGameStartsOnFreshOnes(string damaged, bool headerKept, string fault)
    {
        var dir = Directory.CreateTempSubdirectory("rizurmart-baddb-");
        try
        {
            var data = Path.Combine(dir.FullName, "data");
            var database = Path.Combine(data, GameProgram.ServerDatabaseName);
            string userId = await KnownPlayer.SignUpAsync(data, GameId, "Kept");
            FixtureSave.Write(data, new JsonObject
            {
                [GameData.category] = new JsonObject
                {
                    [GameData.userIdentifierKey] = userId, [GameData.userNameKey] = "Kept", [GameData.gameIdKey] = GameId,
                },
                [CurrencyData.category] = new JsonObject { [CurrencyData.goldKey] = "12345" },
            });
            // Past its header a database file is its pages, the first holding the list of tables.
            var bytes = File.ReadAllBytes(Path.Combine(data, damaged));
            for (int i = headerKept ? 100 : 0; i < bytes.Length; i++) bytes[i] = (byte)(i * 7);
            File.WriteAllBytes(Path.Combine(data, damaged), bytes);
            File.WriteAllText(Path.Combine(data, damaged + "-wal"), "a journal of a damaged file");
            File.WriteAllText(Path.Combine(data, damaged + "-shm"), "its index");
            var before = ServerFiles.Where(name => File.Exists(Path.Combine(data, name)))
                .ToDictionary(name => name, name => File.ReadAllBytes(Path.Combine(data, name)));
            var shot = Path.Combine(dir.FullName, "shot.png");

            var run = RunUntilReadyToPlay(data, "wait PopUp", "--shot", shot);

            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
            Assert.True(run.Output.Contains("barrier-ms", StringComparison.Ordinal), $"the game was not ready to play\n{run.Output}");
            // Ready to play, the message box says so: its paper stands in the middle of the screen.
            int offPaper = Picture.FromFile(shot).CountNotBackground(100, 630, 520, 130, BoxPaper);
            Assert.True(offPaper < 520 * 130 / 100, $"no message box: {offPaper} pixels off its paper");
            // Both files go aside under one time, each with what journal it had, byte for byte (the journal's index,
            // "-shm", SQLite rebuilds as it opens a file).
            var aside = Directory.GetFiles(data, "server.bad-*.db").Select(Path.GetFileName).ToList();
            string stamp = Assert.Single(aside)!["server.bad-".Length..^".db".Length];
            foreach (var (name, held) in before)
            {
                string keptName = name.Replace(".db", $".bad-{stamp}.db", StringComparison.Ordinal);
                Assert.True(File.Exists(Path.Combine(data, keptName)), $"{name} was not kept as {keptName}");
                Assert.True(name.EndsWith("-shm", StringComparison.Ordinal) || held.AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(data, keptName))),
                    $"{keptName} is not what {name} held");
            }
            Assert.Contains(fault, File.ReadAllText(Path.Combine(data, DataFolder.ErrorLogFileName)));
            // The fresh records do not know the account: the shop signed up again under its own name, and the
            // save names the new account and keeps its gold.
            var kept = FixtureSave.Read(data);
            string renewed = kept[GameData.category]?[GameData.userIdentifierKey]?.GetValue<string>() ?? "";
            await using (var server = await GameServer.StartAsync(database))
            {
                Assert.Null(await server.Store.FindAccountAsync(userId));
                Assert.Equal("Kept", (await server.Store.FindAccountAsync(renewed))?.UserName);
            }
            Assert.True(long.Parse(kept[CurrencyData.category]![CurrencyData.goldKey]!.GetValue<string>(), CultureInfo.InvariantCulture) >= 12345,
                kept.ToJsonString());
            Assert.Empty(Directory.GetFiles(Path.Combine(data, DataFolder.DocumentsFolderName), "*.bad-*"));
        }
        finally
        {
            dir.Delete(true);
        }
    }

    [Fact]
    public void ASecondGameOnTheSameDataFolderIsRefusedWhileTheFirstRunsEvenUntilItCrashes()
    {
        var dir = Directory.CreateTempSubdirectory("rizurmart-twice-");
        try
        {
            var data = Path.Combine(dir.FullName, "data");
            ChildProcess.Result? second = null;
            var taps = Path.Combine(dir.FullName, "taps.txt");
            File.WriteAllLines(taps, ["wait main", "+1 quit"]);

            // Nothing but the kill ends the first game.
            var first = ChildProcess.RunDll("RizurMart.Game.Desktop.dll", ["--data-dir", data], Limit, whileRunning: game =>
            {
                // The local server's records are made once the first game holds the folder.
                WaitFor(() => File.Exists(Path.Combine(data, GameProgram.ServerDatabaseName)), game);
                second = ChildProcess.RunDll("RizurMart.Game.Desktop.dll", ["--taps", taps, "--data-dir", data], Limit);
                Libc.Send(game.Id, 9);
            });

            Assert.Equal(128 + 9, first.ExitCode);
            Assert.True(second!.ExitCode == GameProgram.AlreadyRunningExitCode, $"exit {second.ExitCode}\n{second.Output}\n{second.Errors}");
            var line = Assert.Single(second.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
            Assert.Contains("already running on this data folder", line);
            // The system let go of the killed game's hold.
            var third = ChildProcess.RunDll("RizurMart.Game.Desktop.dll", ["--taps", taps, "--data-dir", data], Limit);
            Assert.True(third.ExitCode == 0, $"exit {third.ExitCode}\n{third.Output}\n{third.Errors}");
        }
        finally
        {
            dir.Delete(true);
        }
    }

    [Fact]
    [SupportedOSPlatform("linux")]
    public void ThePlayersFilesAreReadableByTheirOwnerOnly()
    {
        var dir = Directory.CreateTempSubdirectory("rizurmart-modes-");
        try
        {
            var data = Path.Combine(dir.FullName, "data");

            var run = RunUntilReadyToPlay(data);

            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
            var documents = Path.Combine(data, DataFolder.DocumentsFolderName);
            foreach (var file in new[]
            {
                Path.Combine(documents, InstallGameId.fileName), FixtureSave.PathIn(data), Path.Combine(data, DataFolder.PreferencesFileName),
                Path.Combine(data, GameProgram.ServerDatabaseName), Path.Combine(data, "server.saves.db"),
            })
                Assert.True(File.GetUnixFileMode(file) == OwnerOnly, $"{Path.GetFileName(file)}: {File.GetUnixFileMode(file)}");
        }
        finally
        {
            dir.Delete(true);
        }
    }

    [Theory]
    [InlineData(15)] // SIGTERM: log-out, shutdown
    [InlineData(2)] // SIGINT: Ctrl+C
    [InlineData(1)] // SIGHUP: the terminal closed
    public void ASignalToEndWhileTheGameStartsEndsItWithExitZeroAndLeavesTheSave(int signal)
    {
        var dir = Directory.CreateTempSubdirectory("rizurmart-early-");
        try
        {
            var data = Path.Combine(dir.FullName, "data");
            string save = FixtureSave.Write(data, new JsonObject
            {
                [GameData.category] = new JsonObject { [GameData.playTimeKey] = "90" },
                [CurrencyData.category] = new JsonObject { [CurrencyData.goldKey] = "777" },
            });

            var run = ChildProcess.RunDll("RizurMart.Game.Desktop.dll", ["--data-dir", data], Limit, whileRunning: game =>
            {
                // The local server is starting: the window is not open yet.
                WaitFor(() => File.Exists(Path.Combine(data, GameProgram.ServerDatabaseName)), game);
                Libc.Send(game.Id, signal);
            });

            // Only the signal ends a run without a limit: one it did not end is killed at the limit and fails.
            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
            Assert.Equal(save, File.ReadAllText(FixtureSave.PathIn(data)));
        }
        finally
        {
            dir.Delete(true);
        }
    }

    /// <summary>
    /// Runs the game on the data folder until it is ready to play (the start-up barrier open), and then until the state
    /// <paramref name="then"/> holds when given, and a moment more; its tap script ends it as closing the window does.
    /// </summary>
    private static ChildProcess.Result RunUntilReadyToPlay(string data, string? then = null, params string[] more)
    {
        var taps = Path.Combine(Path.GetDirectoryName(data)!, "ready.taps");
        File.WriteAllLines(taps, ["wait barrier", then ?? "", "+60 quit"]);
        return ChildProcess.RunDll("RizurMart.Game.Desktop.dll",
            ["--taps", taps, "--data-dir", data, "--lang", "English", "--report-startup", .. more], Limit);
    }


    private static void WaitFor(Func<bool> state, Process game)
    {
        var waited = Stopwatch.StartNew();
        while (!state())
        {
            Assert.False(game.HasExited, "the game ended before it got there");
            Assert.True(waited.Elapsed < Limit, "the game did not get there");
            Thread.Sleep(5);
        }
    }
}
