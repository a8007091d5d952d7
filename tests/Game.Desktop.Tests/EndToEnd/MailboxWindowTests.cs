using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine.Desktop.Platform;
using RizurMart.Engine.Desktop.Tests.Support;
using RizurMart.GameDesktop.Tests.Support;
using RizurMart.Scenes;
using RizurMart.Online;

namespace RizurMart.GameDesktop.Tests.EndToEnd;

/// <summary>The shipping executable on a new save past the opening: the first day's gift waits in the mailbox and is received.</summary>
public class MailboxWindowTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(300);

    [Fact]
    public void TheFirstDaysGiftIsReceivedFromTheMailboxOfTheSideListAndTheAideSpeaks()
    {
        var dir = Directory.CreateTempSubdirectory("rizurmart-mailbox-");
        try
        {
            var shot = Path.Combine(dir.FullName, "shot.png");
            var data = Path.Combine(dir.FullName, "data");
            // A player past the opening, on a save that holds nothing else yet.
            FixtureSave.Write(data, new JsonObject());
            var taps = Path.Combine(dir.FullName, "taps.txt");
            // Unfold the side list, press its mailbox button, then the first row's claim button.
            File.WriteAllLines(taps, ["wait ready", "wait mail-badge", "+1 " + SideListTaps.Unfold,
                "+30 " + SideListTaps.Button(PresentationSceneBuilder.SideSlot.Mailbox), "wait MailboxControl", "+1 582 299", "wait talk", "+60 quit"]);

            var run = ChildProcess.RunDll("RizurMart.Game.Desktop.dll",
                ["--shot", shot, "--taps", taps, "--data-dir", data, "--lang", "English"], Limit);

            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
            var save = FixtureSave.Read(data);
            Assert.Equal("100", (string?)save[CurrencyData.category]![CurrencyData.fairystoneKey]);
            Assert.Equal("rewardfor7day_0-true", (string?)save[RewardFGFData.category]![RewardFGFData.mailIdsKey]![0]);
            // The talk panel stands over the lower half with the aide's face at its left.
            var picture = Picture.FromFile(shot);
            Assert.True(picture.CountNotBackground(30, 700, 100, 100, picture.Hex(600, 1000)) > 2000, "no face in the talk panel");
        }
        finally
        {
            dir.Delete(true);
        }
    }
}
