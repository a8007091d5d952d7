using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine.Desktop.Tests.Support;
using RizurMart.GameDesktop.Tests.Support;
using RizurMart.Progression;
using RizurMart.Scenes;

namespace RizurMart.GameDesktop.Tests.EndToEnd;

/// <summary>
/// The shipping executable: a new player's first start in Korean up to the cow's lesson, and a save at the first
/// quest whose lesson lights the boss tab, then its heal button.
/// </summary>
public class TutorialWindowTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(300);

    // A conversation up, then its skip at the top right, pressed once the view has settled: a press while it
    // still opens would reach the field's buildings behind it.
    private const string Talk = "wait " + MailboxSceneBuilder.TalkState + " 60", SkipTalk = "+90 620 80";

    [Fact]
    public void AKoreanFirstStartGoesFromTheConsentToTheFirstQuestUnderAHangulName()
    {
        var dir = Directory.CreateTempSubdirectory("rizurmart-first-start-");
        try
        {
            var shot = Path.Combine(dir.FullName, "shot.png");
            var taps = Path.Combine(dir.FullName, "taps.txt");
            // Both consent boxes above the loading cover; the opening skipped at the heroes' first words and the
            // welcome at the mart skipped; the shop's name typed and confirmed; the greeting, quest 1's story and
            // the cow's first words skipped: its lesson starts with the hand on the boss tab under quest 1's label.
            File.WriteAllLines(taps, ["wait PolicyAndUserAgreement", "+30 360 660", "+30 360 770",
                "wait OpeningControl", Talk, "+30 110 80", "wait " + OpeningBuilder.GreetingState + " 60", SkipTalk,
                "wait NameInputControl 60", "+40 360 570", "+10 text 리주르마트", "+10 key Enter",
                "wait PopUp 60", "+20 220 830", Talk, SkipTalk, Talk, SkipTalk, Talk, SkipTalk,
                "wait " + TutorialSceneBuilder.FirstQuestState + " 60", "wait " + TutorialSceneBuilder.HandState + " 60", "+30 quit"]);

            var run = ChildProcess.RunDll("RizurMart.Game.Desktop.dll",
                ["--shot", shot, "--taps", taps, "--data-dir", Path.Combine(dir.FullName, "data"), "--lang", "Korean"], Limit);

            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
            Assert.True(File.Exists(shot));
        }
        finally
        {
            dir.Delete(true);
        }
    }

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
