using System.Globalization;
using System.Text.RegularExpressions;
using RizurMart.Engine.Desktop.Tests.Support;
using RizurMart.Smoke;

namespace RizurMart.GameDesktop.Tests.EndToEnd;

/// <summary>The smoke host's dungeon scene in a real window: ten seconds of the first boss's fight on a fixed seed.</summary>
public class DungeonFightSceneTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(300);

    // The floating damage numbers' colour.
    private const string DamageRed = "ff4a3d";

    [Fact]
    public void TenSecondsOfTheFightShowHeroesVolleysAndNumbersAndPayTheKills()
    {
        var dir = Directory.CreateTempSubdirectory("rizurmart-dungeon-");
        try
        {
            var shot = Path.Combine(dir.FullName, "shot.png");
            var taps = Path.Combine(dir.FullName, "taps.txt");
            File.WriteAllLines(taps, ["wait " + DungeonFightSceneDriver.TenSecondsState, "+1 quit"]);
            var run = ChildProcess.RunDll("RizurMart.Smoke.dll",
                ["--scene", "dungeon", "--taps", taps, "--shot", shot, "--data-dir", Path.Combine(dir.FullName, "data")], Limit);
            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");

            var line = Regex.Match(run.Output, @"dungeon: open True, heroes (\d+), boss shots (\d+), hero shots (\d+), defeated (\d+), gold \+(\d+), goods taken (\d+), raid heroes (\d+) -> (\d+)");
            Assert.True(line.Success, run.Output);
            int Number(int group) => int.Parse(line.Groups[group].Value, CultureInfo.InvariantCulture);
            // The stage's group of five stays on the field, each fallen hero replaced.
            Assert.Equal(5, Number(1));
            Assert.True(Number(2) + Number(3) > 0, "no shot in flight");
            Assert.True(Number(4) > 0 && Number(5) > 0 && Number(6) > 0, run.Output);
            // Each kill lowers the raid's heroes when its death animation ends; the last volley's may still be falling.
            Assert.InRange(Number(7) - Number(8), 1, Number(4));

            var picture = Picture.FromFile(shot);
            Assert.Equal((720, 1280), (picture.Width, picture.Height));
            int red = 0;
            for (int y = 0; y < picture.Height; y++)
                for (int x = 0; x < picture.Width; x++)
                    if (picture.IsNear(x, y, DamageRed, 16)) red++;
            Assert.True(red > 100, $"only {red} pixels of floating damage numbers");
        }
        finally
        {
            dir.Delete(true);
        }
    }
}
