using System.Text.Json.Nodes;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine.Desktop.Tests.Support;

namespace RizurMart.Engine.Desktop.Tests.EndToEnd;

/// <summary>The shipping executable over a save of two summoned bosses and an owned costume: Ra Rizur changes into it.</summary>
public class CostumeWindowTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(150);
    private const int Frames = 880;
    // The blue suit's body, on his figure beside the mart and on the portrait of his level block.
    private const string BlueSuit = "2f5fd0";

    [Fact]
    public void PuttingOnAnOwnedCostumeFromRaRizursPanelChangesHisFigureAndPortrait()
    {
        var dir = Directory.CreateTempSubdirectory("rizurmart-costume-");
        try
        {
            var data = Path.Combine(dir.FullName, "data");
            var shot = Path.Combine(dir.FullName, "out.png");
            FixtureSave.Write(data, new JsonObject
            {
                [GameData.category] = new JsonObject { [GameData.playTimeKey] = "10" },
                [BossData.category] = new JsonObject
                {
                    [nameof(Boss.cow)] = new JsonObject { [BossData.bossLvKey] = "5", [BossData.isDieKey] = "False" },
                    [nameof(Boss.leafman)] = new JsonObject { [BossData.bossLvKey] = "2", [BossData.isDieKey] = "False" },
                },
                [MrVederData.category] = new JsonObject
                {
                    [MrVederData.ownedCostumesKey] = new JsonObject { [nameof(MrVederCostume.basic)] = "1", [nameof(MrVederCostume.blue)] = "1" },
                },
            });
            // The level block opens the panel on the bronze grid, whose third cell is the blue suit; Yes; the close button.
            var taps = Path.Combine(dir.FullName, "taps.txt");
            File.WriteAllText(taps, "700 590 150\n740 434 864\n780 220 830\n820 670 80\n");

            var run = ChildProcess.RunDll("RizurMart.Game.Desktop.dll",
                ["--frames", Frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--shot", shot, "--taps", taps, "--data-dir", data,
                    "--lang", "English"], Limit);

            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
            Assert.Equal(nameof(MrVederCostume.blue), FixtureSave.Read(data)[MrVederData.category]?[MrVederData.currentCostumeKey]?.GetValue<string>());
            var picture = Picture.FromFile(shot);
            Assert.True(picture.IsNear(198, 650, BlueSuit, 30), "figure: " + picture.Hex(198, 650));
            Assert.True(picture.IsNear(680, 125, BlueSuit, 30), "portrait: " + picture.Hex(680, 125));
        }
        finally
        {
            dir.Delete(true);
        }
    }
}
