using System.Text.Json.Nodes;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine.Desktop.Tests.Support;
using RizurMart.GameDesktop.Tests.Support;

namespace RizurMart.GameDesktop.Tests.EndToEnd;

/// <summary>The shipping executable's boss pop-up taking one-frame taps, as every other screen does.</summary>
public class BossPopUpWindowTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(300);

    [Fact]
    public void OneFrameTapsOpenTheCowsPopUpAndUpgradeItTwice()
    {
        var dir = Directory.CreateTempSubdirectory("rizurmart-popup-taps-");
        try
        {
            var data = Path.Combine(dir.FullName, "data");
            // The first-play cow, with the gold for both levels from the start rather than from the first sales.
            FixtureSave.Write(data, new JsonObject
            {
                [BossData.category] = new JsonObject { [nameof(Boss.cow)] = new JsonObject { [BossData.bossLvKey] = "1" } },
                [CurrencyData.category] = new JsonObject { [CurrencyData.goldKey] = "5000" },
            });
            var taps = Path.Combine(dir.FullName, "taps.txt");
            // The cow on its land left below the mart once the game takes taps, then the pop-up's upgrade button
            // twice.
            File.WriteAllLines(taps, ["wait ready", "+1 140 790", "wait BossesUIControl", "+30 150 1075", "+60 150 1075", "+100 quit"]);

            var run = ChildProcess.RunDll("RizurMart.Game.Desktop.dll",
                ["--taps", taps, "--data-dir", data, "--lang", "English"], Limit);

            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
            var saved = FixtureSave.Read(data);
            Assert.Equal("3", saved[BossData.category]?[nameof(Boss.cow)]?[BossData.bossLvKey]?.GetValue<string>());
        }
        finally
        {
            dir.Delete(true);
        }
    }
}
