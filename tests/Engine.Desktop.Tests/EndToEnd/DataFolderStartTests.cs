using System.Diagnostics;
using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine.Desktop.Tests.Support;
using GameProgram = RizurMart.GameDesktop.Program;

namespace RizurMart.Engine.Desktop.Tests.EndToEnd;

/// <summary>The shipping executable starting on a data folder: an end signal while the game is still starting.</summary>
public class DataFolderStartTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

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
