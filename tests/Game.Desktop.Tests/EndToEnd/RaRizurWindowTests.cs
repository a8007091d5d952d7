/*
 * Starts the shipping executable on a prepared save and judges the run by what it leaves behind.
 * The test writes a save with a mart upgrade still pending and a tap script into a temporary
 * folder, then runs the game as a child process. Once that process has exited, it reads the save
 * back and samples pixels of the screenshot, so both the stored numbers and the drawn widgets are
 * checked.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine.Desktop.Platform;
using RizurMart.Engine.Desktop.Tests.Support;
using RizurMart.GameDesktop.Tests.Support;
using RizurMart.Mart;

namespace RizurMart.GameDesktop.Tests.EndToEnd;

/// <summary>Ra Rizur's main-screen widgets in the shipping executable.</summary>
public class RaRizurWindowTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(300);
    private const string GiftBoxRed = "e8484f";
    private const string ExpFill = "d9862b";

    [Fact]
    public void AMartUpgradeEndedWhileClosedFliesItsGiftBoxesToTheButtonBesideTheExpGauge()
    {
        var dir = Directory.CreateTempSubdirectory("rizurmart-rarizur-");
        try
        {
            var data = Path.Combine(dir.FullName, "data");
            var shot = Path.Combine(dir.FullName, "out.png");
            // The upgrade to level 2 ended long before this start: 5 × 2 − 5 gift boxes.
            var save = new JsonObject
            {
                [GameData.category] = new JsonObject { [GameData.playTimeKey] = "10" },
                [MartData.category] = new JsonObject
                {
                    [MartData.martLvKey] = "1", [MartData.upgradeEndTimeKey] = "1000", [MartData.nowMartUpgradeKey] = "True",
                },
                [MrVederData.category] = new JsonObject { [MrVederData.currentEXPKey] = "1200" },
            };
            FixtureSave.Write(data, save);
            // The gift boxes fly once the game is ready to play.
            var taps = Path.Combine(dir.FullName, "taps.txt");
            File.WriteAllLines(taps, ["wait ready", "+300 quit"]);

            var run = ChildProcess.RunDll("RizurMart.Game.Desktop.dll",
                ["--taps", taps, "--shot", shot, "--data-dir", data, "--lang", "English"], Limit);

            // Checked before the save and the picture, so that a failed run reports the game's own
            // output instead of a confusing mismatch further down.
            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
            var saved = FixtureSave.Read(data);
            Assert.Equal("2", saved[MartData.category]?[MartData.martLvKey]?.GetValue<string>());
            Assert.Equal("5", saved[MrVederData.category]?[MrVederData.giftBoxKey]?.GetValue<string>());
            // The fixture sets neither the gift box count nor this level, so both come from the
            // game; 1200 EXP is short of the 2000 needed, which keeps the level at 1.
            Assert.Equal("1", saved[MrVederData.category]?[MrVederData.currentLvKey]?.GetValue<string>());
            // The gift-box button right under Ra Rizur's gauges, and the EXP gauge 60 % filled (1200 of 2000).
            var picture = Picture.FromFile(shot);
            Assert.True(picture.IsNear(640, 265, GiftBoxRed, 48), "gift box: " + picture.Hex(640, 265));
            Assert.True(picture.IsNear(500, 140, ExpFill, 48), "EXP fill: " + picture.Hex(500, 140));
            // Paired with the sample at x 500 on the same row: that one alone would also pass on a
            // full gauge, while this one proves that the fill stops before x 680.
            Assert.False(picture.IsNear(680, 140, ExpFill, 48), "EXP beyond the fill: " + picture.Hex(680, 140));
        }
        finally
        {
            dir.Delete(true);
        }
    }
}
