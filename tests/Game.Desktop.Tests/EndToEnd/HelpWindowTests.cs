using System.Text.Json.Nodes;
using RizurMart.Engine.Desktop.Tests.Support;

using RizurMart.GameDesktop.Tests.Support;
using RizurMart.Scenes;

namespace RizurMart.GameDesktop.Tests.EndToEnd;

/// <summary>The shipping executable: the help entry of the side list, a topic's page and its closing by a tap.</summary>
public class HelpWindowTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(300);
    // The parchment of a page and the yellow of a topic button.
    private const string Parchment = "f8e4b8";
    private const string TopicButton = "f7b928";

    [Fact]
    public void AHelpTopicOpensItsPageAndATapOnTheDimClosesItBackToTheTopics()
    {
        var dir = Directory.CreateTempSubdirectory("rizurmart-help-");
        try
        {
            var taps = Path.Combine(dir.FullName, "taps.txt");
            // Unfold the side list, press its question mark under the fold button, then the last topic (reviving bosses); the page
            // opens over the pop-up, and a tap beside the parchment closes it.
            File.WriteAllLines(taps, ["wait ready", "+5 " + SideListTaps.Unfold, "wait side-list", "+5 " + SideListTaps.Button(PresentationSceneBuilder.SideSlot.Help), "wait HelpControl", "+10 220 956", "wait HelpPage",
                "+10 30 640", "+40 quit"]);
            var shot = Path.Combine(dir.FullName, "shot.png");
            var data = Path.Combine(dir.FullName, "data");
            // A player past the opening, on a save that holds nothing else yet.
            FixtureSave.Write(data, new JsonObject());

            var run = ChildProcess.RunDll("RizurMart.Game.Desktop.dll",
                ["--taps", taps, "--shot", shot, "--data-dir", data, "--lang", "English"], Limit);

            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
            var picture = Picture.FromFile(shot);
            // The topics show again, undimmed: the page and its dim are gone.
            Assert.True(picture.IsNear(150, 355, TopicButton, 24), $"topic button is {picture.Hex(150, 355)}");
            Assert.False(picture.IsNear(360, 900, Parchment, 12), $"the page still shows: {picture.Hex(360, 900)}");
        }
        finally
        {
            dir.Delete(true);
        }
    }
}
