using System.Text.Json.Nodes;
using RizurMart.Engine.Desktop.Tests.Support;
using RizurMart.GameDesktop.Tests.Support;
using RizurMart.Scenes;

namespace RizurMart.GameDesktop.Tests.EndToEnd;

/// <summary>
/// The shipping executable in the languages whose scripts draw least like Latin (right-to-left Arabic, Thai with its
/// marks, Cyrillic and both Chinese): the main screen, the language panel, the quest panel and a talk each drawn,
/// with ink in a text of each.
/// </summary>
public class LanguageScreensWindowTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(300);

    // Where each shot holds a text over a plain ground, and that ground: the field's quest label on its dark pill,
    // the language panel's title on its red plate, the quest panel's quest on its board, the talk's line in its box.
    // The pill lets the field show through (a cloud drifting under it lightens it), so its ink is its light letters.
    private const string LightLetters = "light letters";

    private static readonly (string Shot, int Left, int Top, int Width, int Height, string Ground)[] TextRegions =
    [
        ("main", 100, 440, 400, 25, LightLetters),
        ("language", 240, 180, 240, 40, "e8484f"),
        ("quest", 150, 262, 400, 36, "fbeccb"),
        ("talk", 150, 735, 540, 60, "f4dca6"),
    ];

    [Theory]
    [InlineData("Arabic")]
    [InlineData("Thai")]
    [InlineData("Russian")]
    [InlineData("ChineseSimplified")]
    [InlineData("ChineseTraditional")]
    public async Task TheMainScreenTheLanguagePanelTheQuestPanelAndATalkDrawTheirTexts(string language)
    {
        var dir = Directory.CreateTempSubdirectory("rizurmart-language-screens-");
        try
        {
            var data = Path.Combine(dir.FullName, "data");
            await KnownPlayer.WriteAsync(data, "language-screens-" + language, "Polyglot", new JsonObject());
            string Shot(string name) => Path.Combine(dir.FullName, name + ".png");
            var taps = Path.Combine(dir.FullName, "taps.txt");
            // The main screen; the settings from the side list and their language button; back out of both, then the
            // field's quest label opens the quest panel, whose story button plays the quest's talk. A shot stands a
            // few frames after its panel's wait, once the last frame of the panel's growth has been drawn; the main screen's
            // once its quest label has faded in.
            File.WriteAllLines(taps, ["wait ready", "+30 shot " + Shot("main"),
                "+31 " + SideListTaps.Unfold, "wait " + WaitableStates.SideList,
                "+1 " + SideListTaps.Button(PresentationSceneBuilder.SideSlot.Settings), "wait SettingControl",
                "+1 520 345", "wait LanguageControl", "+10 shot " + Shot("language"),
                "+11 key Escape", "+40 key Escape", "+80 300 450",
                "wait QuestControl", "+10 shot " + Shot("quest"),
                "+11 540 490", "wait " + MailboxSceneBuilder.TalkState, "+30 shot " + Shot("talk"), "+31 quit"]);

            var run = ChildProcess.RunDll("RizurMart.Game.Desktop.dll",
                ["--taps", taps, "--data-dir", data, "--lang", language], Limit);

            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
            foreach (var (name, left, top, width, height, ground) in TextRegions)
            {
                var picture = Picture.FromFile(Shot(name));
                Assert.True(Colours(picture) >= 16, $"{language} {name}: the picture is blank");
                // A drawn text inks a good part of its box, but far from all of it: a covered box inks it whole.
                int ink = ground == LightLetters
                    ? picture.CountLighterThan(left, top, width, height, 0x90)
                    : picture.CountNotBackground(left, top, width, height, ground);
                Assert.True(ink >= 150 && ink < width * height / 2, $"{language} {name}: {ink} inked pixels in its text");
            }
        }
        finally
        {
            dir.Delete(true);
        }
    }

    // How many colours a coarse grid over the picture meets.
    private static int Colours(Picture picture)
    {
        var seen = new HashSet<string>();
        for (int y = 0; y < picture.Height; y += 40)
            for (int x = 0; x < picture.Width; x += 40)
                seen.Add(picture.Hex(x, y));
        return seen.Count;
    }
}
