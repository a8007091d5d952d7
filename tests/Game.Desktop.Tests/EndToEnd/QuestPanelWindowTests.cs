using System.Text.Json.Nodes;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine.Desktop.Tests.Support;
using RizurMart.GameDesktop.Tests.Support;
using RizurMart.Progression;
using RizurMart.Tutorial;

namespace RizurMart.GameDesktop.Tests.EndToEnd;

/// <summary>The shipping executable on a save at the first quest with the cow at its target level: the player hands it in.</summary>
public class QuestPanelWindowTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(300);

    [Fact]
    public void TheFieldsQuestLabelOpensThePanelWhoseClaimPaysAndMovesOnToTheSecondQuest()
    {
        var dir = Directory.CreateTempSubdirectory("rizurmart-quest-");
        try
        {
            var data = Path.Combine(dir.FullName, "data");
            FixtureSave.Write(data, new JsonObject
            {
                [QuestSavedData.category] = new JsonObject { [QuestSavedData.currentQuestNumKey] = "1" },
                [BossData.category] = new JsonObject { [nameof(Boss.cow)] = new JsonObject { [BossData.bossLvKey] = "10" } },
                // A player past the opening and the cow's lessons, so nothing stands before the hand-in.
                [GameData.category] = new JsonObject { [GameData.userNameKey] = "Quest", [GameData.alreadyUseGameKey] = "True" },
                [TutorialData.category] = new JsonObject { [TutorialData.bossLvUpExplainKey] = "True" },
            });
            var taps = Path.Combine(dir.FullName, "taps.txt");
            // The field's quest label, then the panel's claim button once the panel has opened.
            File.WriteAllLines(taps, ["wait ready", "+1 300 450", "wait QuestControl", "+1 540 380", "+5 quit"]);

            var run = ChildProcess.RunDll("RizurMart.Game.Desktop.dll",
                ["--taps", taps, "--data-dir", data, "--lang", "English"], Limit);

            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
            var save = FixtureSave.Read(data);
            Assert.Equal("2", (string?)save[QuestSavedData.category]![QuestSavedData.currentQuestNumKey]);
            var quest1 = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "tables", "questData.json")))!.AsArray()[0]!;
            Assert.Equal((string?)quest1["herosoul_count"], (string?)save[CurrencyData.category]![CurrencyData.heroSoulKey]);
            Assert.Equal((string?)quest1["reward_count"], (string?)save[CurrencyData.category]![CurrencyData.fairystoneKey]);
        }
        finally
        {
            dir.Delete(true);
        }
    }
}
