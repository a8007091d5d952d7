using System.Text.Json.Nodes;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine.Desktop.Tests.Support;
using RizurMart.GameDesktop.Tests.Support;
using RizurMart.Tutorial;

namespace RizurMart.GameDesktop.Tests.EndToEnd;

/// <summary>
/// The shipping executable over a save of two summoned bosses, the Sebastian flag and an owned costume: the dungeon
/// suggestion comes up, and Ra Rizur changes into the costume from his panel.
/// </summary>
public class CostumeWindowTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(300);
    // The blue suit's body, on his figure beside the mart and on the portrait of his level block.
    private const string BlueSuit = "2f5fd0";
    // The suggestion's card, on the right edge above the lower lands.
    private const string SuggestionCard = "a06593";

    [Fact]
    public void AfterTheSuggestionRaRizurPutsOnAnOwnedCostumeFromHisPanelAndHisFigureAndPortraitWearIt()
    {
        var dir = Directory.CreateTempSubdirectory("rizurmart-costume-");
        try
        {
            var data = Path.Combine(dir.FullName, "data");
            var shot = Path.Combine(dir.FullName, "out.png");
            FixtureSave.Write(data, new JsonObject
            {
                [GameData.category] = new JsonObject { [GameData.playTimeKey] = "10" },
                [TutorialData.category] = new JsonObject { [TutorialData.nowSummonSebastianKey] = "True" },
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
            // Once the suggestion is up: the level block opens the panel on the bronze grid, whose third cell is the
            // blue suit; Yes; the close button.
            var taps = Path.Combine(dir.FullName, "taps.txt");
            File.WriteAllLines(taps, ["wait ready", "wait suggestion", "+1 590 150", "wait MrVederInfo", "+30 434 864", "wait PopUp", "+30 220 830",
                "+70 670 80", "+150 quit"]);

            var run = ChildProcess.RunDll("RizurMart.Game.Desktop.dll",
                ["--shot", shot, "--taps", taps, "--data-dir", data, "--lang", "English"], Limit);

            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
            Assert.Equal(nameof(MrVederCostume.blue), FixtureSave.Read(data)[MrVederData.category]?[MrVederData.currentCostumeKey]?.GetValue<string>());
            var picture = Picture.FromFile(shot);
            // Sebastian strolls in front of the mart and can stand over part of the figure, so any of its body will do.
            Assert.True(picture.HasNear(168, 620, 60, 60, BlueSuit, 30), "figure: " + picture.Hex(198, 650));
            Assert.True(picture.IsNear(680, 125, BlueSuit, 30), "portrait: " + picture.Hex(680, 125));
            Assert.True(picture.IsNear(700, 600, SuggestionCard, 30), "suggestion: " + picture.Hex(700, 600));
        }
        finally
        {
            dir.Delete(true);
        }
    }
}
