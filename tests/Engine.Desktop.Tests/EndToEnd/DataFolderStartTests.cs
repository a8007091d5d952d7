using System.Diagnostics;
using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine.Desktop.Tests.Support;
using GameProgram = RizurMart.GameDesktop.Program;

namespace RizurMart.Engine.Desktop.Tests.EndToEnd;

/// <summary>
/// The shipping executable starting on a data folder that is not as a quiet start leaves it: another game already
/// running on it, an end signal while the game is still starting.
/// </summary>
public class DataFolderStartTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

    [Fact]
    public void ASecondGameOnTheSameDataFolderIsRefusedWhileTheFirstRunsEvenUntilItCrashes()
    {
        var dir = Directory.CreateTempSubdirectory("rizurmart-twice-");
        try
        {
            var data = Path.Combine(dir.FullName, "data");
            ChildProcess.Result? second = null;

            var first = ChildProcess.RunDll("RizurMart.Game.Desktop.dll", ["--seconds", "80", "--data-dir", data], Limit, whileRunning: game =>
            {
                // The local server's records are made once the first game holds the folder.
                WaitFor(() => File.Exists(Path.Combine(data, GameProgram.ServerDatabaseName)), game);
                second = ChildProcess.RunDll("RizurMart.Game.Desktop.dll", ["--frames", "30", "--data-dir", data], Limit);
                Libc.Send(game.Id, 9);
            });

            Assert.Equal(128 + 9, first.ExitCode);
            Assert.True(second!.ExitCode == GameProgram.AlreadyRunningExitCode, $"exit {second.ExitCode}\n{second.Output}\n{second.Errors}");
            var line = Assert.Single(second.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
            Assert.Contains("already running on this data folder", line);
            // The system let go of the killed game's hold.
            var third = ChildProcess.RunDll("RizurMart.Game.Desktop.dll", ["--frames", "30", "--data-dir", data], Limit);
            Assert.True(third.ExitCode == 0, $"exit {third.ExitCode}\n{third.Output}\n{third.Errors}");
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

            var clock = Stopwatch.StartNew();
            var run = ChildProcess.RunDll("RizurMart.Game.Desktop.dll", ["--seconds", "80", "--data-dir", data], Limit, whileRunning: game =>
            {
                // The local server is starting: the window is not open yet.
                WaitFor(() => File.Exists(Path.Combine(data, GameProgram.ServerDatabaseName)), game);
                Libc.Send(game.Id, signal);
            });

            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(40), $"the signal did not end the run: {clock.Elapsed}");
            Assert.Equal(save, File.ReadAllText(FixtureSave.PathIn(data)));
        }
        finally
        {
            dir.Delete(true);
        }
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
