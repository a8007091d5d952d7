using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine.Desktop.Tests.Support;
using RizurMart.GameDesktop.Tests.Support;

namespace RizurMart.GameDesktop.Tests.EndToEnd;

/// <summary>The shipping executable's boss pop-up taking one-frame taps, as every other screen does.</summary>
public class BossPopUpWindowTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(150);

    [Fact]
    public void OneFrameTapsOpenTheCowsPopUpAndUpgradeItTwice()
    {
        var dir = Directory.CreateTempSubdirectory("rizurmart-popup-taps-");
        try
        {
            var data = Path.Combine(dir.FullName, "data");
            var taps = Path.Combine(dir.FullName, "taps.txt");
            // The cow on its land left below the mart once the start-up is surely over, then the pop-up's upgrade
            // button twice; a fresh save's gold pays both levels.
            File.WriteAllLines(taps, ["800 140 790", "850 150 1075", "880 150 1075"]);

            var run = ChildProcess.RunDll("RizurMart.Game.Desktop.dll",
                ["--frames", "920", "--taps", taps, "--data-dir", data, "--lang", "English"], Limit);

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
