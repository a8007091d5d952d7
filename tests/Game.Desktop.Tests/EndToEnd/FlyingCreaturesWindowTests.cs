using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine.Desktop.Tests.Support;
using RizurMart.GameDesktop.Tests.Support;
using RizurMart.Progression;

namespace RizurMart.GameDesktop.Tests.EndToEnd;

/// <summary>The shipping executable: on a long-played save the flying creatures come in over the field.</summary>
public class FlyingCreaturesWindowTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(300);

    [Fact]
    public void ALongPlayedSaveFillsTheSkyWithCreaturesThatKeepTheirSchedule()
    {
        var dir = Directory.CreateTempSubdirectory("rizurmart-flyers-");
        try
        {
            var shot = Path.Combine(dir.FullName, "shot.png");
            var data = Path.Combine(dir.FullName, "data");
            FixtureSave.Write(data, new JsonObject
            {
                [GameData.category] = new JsonObject { [GameData.playTimeKey] = "14400" },
                [CurrencyData.category] = new JsonObject { [CurrencyData.goldKey] = "5000" },
            });
            var taps = Path.Combine(dir.FullName, "taps.txt");
            File.WriteAllLines(taps, ["wait ready", "wait flyers", "+60 quit"]);

            var run = ChildProcess.RunDll("RizurMart.Game.Desktop.dll",
                ["--shot", shot, "--taps", taps, "--data-dir", data, "--lang", "English"], Limit);

            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
            // A save without a schedule starts each kind at its first interval and catches up a group a second,
            // far behind the four hours played; the schedule is saved with the game at exit.
            var saved = FixtureSave.Read(data)[FlyingObjectData.category]![FlyingObjectData.spawnTimeKey]!;
            foreach (FlyingThing kind in Enum.GetValues<FlyingThing>())
                Assert.InRange(long.Parse(saved[kind.ToString()]!.ToString(), System.Globalization.CultureInfo.InvariantCulture), 60, 14400);
        }
        finally
        {
            dir.Delete(true);
        }
    }
}
