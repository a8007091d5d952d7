using System.Globalization;
using System.Text.Json.Nodes;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine.Desktop.Tests.Support;
using RizurMart.GameDesktop.Tests.Support;

namespace RizurMart.GameDesktop.Tests.EndToEnd;

/// <summary>The shipping executable entering the first boss's dungeon from the boss list and firing by taps.</summary>
public class DungeonTapWindowTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(300);
    private const string GaugeFrame = "f2c14e";
    private const int CowLevel = 10;

    [Fact]
    public void FiveTapsOnTheDungeonMakeRaRizurFireAndSpendTheCowsSpheres()
    {
        var dir = Directory.CreateTempSubdirectory("rizurmart-dungeon-taps-");
        try
        {
            var shot = Path.Combine(dir.FullName, "shot.png");
            var data = Path.Combine(dir.FullName, "data");
            // A cow strong enough to outlive the heroes of stage 1 however slowly the frames come.
            FixtureSave.Write(data, new JsonObject
            {
                [BossData.category] = new JsonObject
                {
                    [nameof(Boss.cow)] = new JsonObject { [BossData.bossLvKey] = CowLevel.ToString(CultureInfo.InvariantCulture) },
                },
            });
            var taps = Path.Combine(dir.FullName, "taps.txt");
            // The boss button once the game takes taps, the cow's Enter once the rows have filled, then five taps on
            // the dungeon, each while heroes stand at the boss to be shot.
            File.WriteAllLines(taps, ["wait ready", "+1 51 1220", "wait bottom:boss", "+60 590 370",
                "wait fight", "+1 360 700", "wait fight", "+3 360 700", "wait fight", "+3 300 650", "wait fight", "+3 400 650",
                "wait fight", "+3 360 600", "+15 quit"]);

            var run = ChildProcess.RunDll("RizurMart.Game.Desktop.dll",
                ["--shot", shot, "--taps", taps, "--data-dir", data, "--lang", "English"], Limit);

            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
            var saved = FixtureSave.Read(data);
            int full = FormulaData.infernoSphereMaxCount(CowLevel);
            string? left = saved[BossData.category]?[nameof(Boss.cow)]?[BossData.infernoSphereKey]?.GetValue<string>();
            Assert.NotNull(left);
            // Each shot that flies costs one sphere; the slow refill gives back at most one in these seconds.
            Assert.True(int.Parse(left, CultureInfo.InvariantCulture) <= full - 4, $"spheres left {left} of {full}");
            var picture = Picture.FromFile(shot);
            Assert.True(picture.IsNear(360, 262, GaugeFrame, 60), $"no boss gauge over the dungeon: {picture.Hex(360, 262)}");
        }
        finally
        {
            dir.Delete(true);
        }
    }
}
