using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine.Desktop.Tests.Support;
using RizurMart.GameDesktop.Tests.Support;
using RizurMart.Progression;
using RizurMart.Scenes;

namespace RizurMart.GameDesktop.Tests.EndToEnd;

/// <summary>The shipping executable on a save at the first quest: the cow's lesson lights the boss tab, then its heal button.</summary>
public class TutorialWindowTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(300);

    [Fact]
    public void TheFirstQuestOpensWithTheCowsLessonWhoseHandOpensTheBossList()
    {
        var dir = Directory.CreateTempSubdirectory("rizurmart-tutorial-");
        try
        {
            var data = Path.Combine(dir.FullName, "data");
            var shot = Path.Combine(dir.FullName, "shot.png");
            FixtureSave.Write(data, new JsonObject
            {
                [GameData.category] = new JsonObject { [GameData.userNameKey] = "Tutor", [GameData.alreadyUseGameKey] = "True" },
                [QuestSavedData.category] = new JsonObject { [QuestSavedData.currentQuestNumKey] = "1" },
            });
            var taps = Path.Combine(dir.FullName, "taps.txt");
            // The talk's lines, the hand on the boss tab, the next talk's lines; the shot shows the heal button lit.
            File.WriteAllLines(taps, ["wait ready", "+60 360 640", "+120 360 640", "+180 360 640", "+240 360 640",
                "wait " + TutorialSceneBuilder.HandState, "+30 51 1224", "wait bottom:boss",
                "+60 360 640", "+120 360 640", "+180 360 640", "wait " + TutorialSceneBuilder.HandState, "+30 quit"]);

            var run = ChildProcess.RunDll("RizurMart.Game.Desktop.dll",
                ["--shot", shot, "--taps", taps, "--data-dir", data, "--lang", "English"], Limit);

            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
            Assert.True(File.Exists(shot));
        }
        finally
        {
            dir.Delete(true);
        }
    }
}
