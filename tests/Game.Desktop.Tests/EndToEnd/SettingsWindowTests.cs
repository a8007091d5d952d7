using System.Net.Http;
using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine.Desktop.Platform;
using RizurMart.Engine.Desktop.Tests.Support;
using RizurMart.GameDesktop.Tests.Support;
using RizurMart.Scenes;
using RizurMart.Online;
using RizurMart.Server;
using GameProgram = RizurMart.GameDesktop.Program;

namespace RizurMart.GameDesktop.Tests.EndToEnd;

/// <summary>
/// The shipping executable's settings, opened from the gear of the side list: a backup and its restore, the
/// restore's wait at the next start, and the screenshot share that leaves the picture and its text.
/// </summary>
public class SettingsWindowTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(300);
    // Unfold the side list, then its gear.
    private static readonly string[] OpenSettings =
        ["wait ready", "+1 " + SideListTaps.Unfold, "+30 " + SideListTaps.Button(PresentationSceneBuilder.SideSlot.Settings), "wait SettingControl"];

    [Fact]
    public async Task ABackupIsRestoredAndTheNextStartMakesThePlayerWaitForTheNextRestore()
    {
        var dir = Directory.CreateTempSubdirectory("rizurmart-settings-");
        try
        {
            var data = await SignedUpPlayer(dir.FullName, new JsonObject { [CurrencyData.goldKey] = "1234" });
            var taps = Path.Combine(dir.FullName, "taps.txt");
            // Back up, confirm; then restore, say Yes: the restored game ends.
            File.WriteAllLines(taps, [.. OpenSettings, "+1 202 448", "wait PopUp", "+5 360 830", "+30 518 448", "wait PopUp",
                "+5 220 830", "+600 quit"]);
            var restored = Run(dir.FullName, data, taps, "first.png");
            Assert.True(restored.ExitCode == 0, $"exit {restored.ExitCode}\n{restored.Output}\n{restored.Errors}");
            Assert.Equal("1234", (string?)FixtureSave.Read(data)[CurrencyData.category]![CurrencyData.goldKey]);

            // The restore button now counts down; pressing it says how long is left.
            File.WriteAllLines(taps, [.. OpenSettings, "+60 518 448", "wait PopUp", "+30 quit"]);
            var waiting = Run(dir.FullName, data, taps, "second.png");
            Assert.True(waiting.ExitCode == 0, $"exit {waiting.ExitCode}\n{waiting.Output}\n{waiting.Errors}");
        }
        finally
        {
            dir.Delete(true);
        }
    }

    [Fact]
    public async Task TheShareButtonLeavesASquareScreenshotAndItsTextInTheDocuments()
    {
        var dir = Directory.CreateTempSubdirectory("rizurmart-share-");
        try
        {
            var data = await SignedUpPlayer(dir.FullName, new JsonObject());
            var taps = Path.Combine(dir.FullName, "taps.txt");
            File.WriteAllLines(taps, [.. OpenSettings, "+1 596 745", "+20 quit"]);

            var run = Run(dir.FullName, data, taps, "shot.png");

            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
            var documents = Path.Combine(data, DataFolder.DocumentsFolderName);
            var picture = Picture.FromFile(Path.Combine(documents, FileSystem.screenShotFileName));
            Assert.Equal((720, 720), (picture.Width, picture.Height));
            Assert.Equal(ShareControl.shareText, File.ReadAllText(Path.Combine(documents, DocumentsShare.textFileName)));
            // The logo's red ribbon stands in the lower part of the shot; the settings panel's red title plate,
            // which the UI camera would put in the top band, does not.
            Assert.True(picture.HasNear(200, 560, 320, 120, "e8484f", 12), "no logo in the shot");
            Assert.False(picture.HasNear(169, 51, 382, 60, "e8484f", 40), "the settings panel is in the shot");
        }
        finally
        {
            dir.Delete(true);
        }
    }

    private static ChildProcess.Result Run(string dir, string data, string taps, string shot) =>
        ChildProcess.RunDll("RizurMart.Game.Desktop.dll",
            ["--shot", Path.Combine(dir, shot), "--taps", taps, "--data-dir", data, "--lang", "English"], Limit);

    /// <summary>A data folder whose player signed up with this install's game id, with <paramref name="currency"/>.</summary>
    private static async Task<string> SignedUpPlayer(string dir, JsonObject currency)
    {
        var data = Path.Combine(dir, "data");
        await KnownPlayer.WriteAsync(data, "desktop-0123456789abcdef0123456789abcdef", "Settings",
            new JsonObject { [CurrencyData.category] = currency });
        return data;
    }
}
