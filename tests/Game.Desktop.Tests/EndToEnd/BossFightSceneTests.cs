using RizurMart.Engine.Desktop.Tests.Support;
using RizurMart.Smoke;

namespace RizurMart.GameDesktop.Tests.EndToEnd;

/// <summary>The smoke host's boss scene in a real window: the first boss's gauge taking hits and regaining HP.</summary>
public class BossFightSceneTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(300);

    [Fact]
    public void TheBossGaugeShowsTheHpLeftAfterHitsAndARegenerationStep()
    {
        var dir = Directory.CreateTempSubdirectory("rizurmart-boss-");
        try
        {
            var shot = Path.Combine(dir.FullName, "shot.png");
            var taps = Path.Combine(dir.FullName, "taps.txt");
            File.WriteAllLines(taps, ["wait " + BossFightSceneDriver.FiveHitsState, "+2 quit"]);
            var run = ChildProcess.RunDll("RizurMart.Smoke.dll",
                ["--scene", "boss", "--taps", taps, "--shot", shot, "--data-dir", Path.Combine(dir.FullName, "data")], Limit);

            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
            var picture = Picture.FromFile(shot);
            int y = 640 - (int)(BossFightScene.GaugeAt.Y * 100f);
            int width = (int)(BossFightScene.GaugeWidth * 100f);
            int fill = 0;
            for (int x = 360 - width / 2; x < 360 + width / 2; x++)
                if (picture.IsNear(x, y, BossFightScene.GaugeColour, 24)) fill++;
            // After five hits of a ninth each, and one step regaining 15 % or none yet.
            Assert.True(fill > width / 4 && fill < width * 9 / 10, $"the gauge fill is {fill} of {width} pixels");
        }
        finally
        {
            dir.Delete(true);
        }
    }
}
