/*
 * Runs the desktop game once per language in a child process, on a save prepared in a temporary
 * folder. A tap script drives the game through the talk and the hand to the summon panel, then
 * quits. The test then judges the run by its exit code, the screenshot and the flag read back from
 * the save.
 */
using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine.Desktop.Tests.Support;
using RizurMart.GameDesktop.Tests.Support;
using RizurMart.Progression;
using RizurMart.Scenes;
using RizurMart.Tutorial;

namespace RizurMart.GameDesktop.Tests.EndToEnd;

/// <summary>The shipping executable on a save that reaches Jack the Ripper's summon quest: the lesson of a new boss's summon.</summary>
public class FeatureTutorialWindowTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(300);

    [Theory]
    [InlineData("English")]
    [InlineData("Korean")]
    [InlineData("Japanese")]
    public async Task JackTheRippersQuestExplainsTheSummonAndItsHandLeadsToHisSummonPanel(string language)
    {
        var dir = Directory.CreateTempSubdirectory("rizurmart-feature-tutorial-");
        try
        {
            var data = Path.Combine(dir.FullName, "data");
            var shot = Path.Combine(dir.FullName, "shot.png");
            await KnownPlayer.WriteAsync(data, "feature-tutorial-" + language, "Summoner", new JsonObject
            {
                [GameData.category] = new JsonObject { [GameData.alreadyUseGameKey] = "True" },
                [QuestSavedData.category] = new JsonObject { [QuestSavedData.currentQuestNumKey] = "4" },
            });
            // Each wait holds the script until the named state shows, so slow loading can't make a
            // tap land early; "+60" counts on from the step before it. 360 640 is the middle of a
            // 720 by 1280 screen.
            var taps = Path.Combine(dir.FullName, "taps.txt");
            // The talk's lines; the hand at the summon spot, which the camera has moved to the middle of the screen.
            File.WriteAllLines(taps, ["wait ready", "wait " + MailboxSceneBuilder.TalkState, "+60 360 640", "+120 360 640",
                "wait " + TutorialFeatureTargets.SummonHandState, "+60 360 640", "wait BossSummonControl", "+30 quit"]);

            var run = ChildProcess.RunDll("RizurMart.Game.Desktop.dll",
                ["--shot", shot, "--taps", taps, "--data-dir", data, "--lang", language], Limit);

            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
            Assert.True(File.Exists(shot));
            // A missing category or key yields null here, so an unsaved lesson fails the
            // comparison instead of throwing.
            Assert.Equal("True", FixtureSave.Read(data)[TutorialData.category]?[TutorialData.bossSummonExplainKey]?.GetValue<string>());
        }
        finally
        {
            dir.Delete(true);
        }
    }
}
