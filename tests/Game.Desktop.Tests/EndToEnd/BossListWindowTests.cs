/*
 * Runs the game executable over a prepared save, opens the boss list by script and judges the rows
 * by single pixels of the screenshot. The save and the taps file must exist before the process
 * starts, and the script's quit ends the run. The exit code is checked before the picture is read,
 * so a failed run reports the process's own output.
 */
using System.Text.Json.Nodes;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine.Desktop.Platform;
using RizurMart.Engine.Desktop.Tests.Support;
using RizurMart.GameDesktop.Tests.Support;

namespace RizurMart.GameDesktop.Tests.EndToEnd;

/// <summary>The shipping executable over a save of three summoned bosses, one of them dead, opening the boss list.</summary>
public class BossListWindowTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(300);

    /// <summary>
    /// Colours expected at x = BandX within a row: the first for a living boss, the second for a
    /// dead one.
    /// </summary>
    private const string LiveBand = "e8484f";
    private const string DeadBand = "5d5a6e";
    private const int BandX = 50;

    /// <summary>
    /// Rows are 172 pixels apart, so rows 0 to 3 are sampled at y 326, 498, 670 and 842.
    /// </summary>
    private static int RowY(int row) => 326 + 172 * row;

    [Fact]
    public void TheBossButtonListsTheSummonedBossesInDisplayOrderWithTheDeadOneDark()
    {
        var dir = Directory.CreateTempSubdirectory("rizurmart-bosslist-");
        try
        {
            var shot = Path.Combine(dir.FullName, "shot.png");
            var data = Path.Combine(dir.FullName, "data");
            FixtureSave.Write(data, new JsonObject
            {
                [BossData.category] = new JsonObject
                {
                    [nameof(Boss.cow)] = Record(5, dead: false),
                    [nameof(Boss.squid)] = Record(3, dead: true),
                    [nameof(Boss.leafman)] = Record(2, dead: false),
                },
                [CurrencyData.category] = new JsonObject { [CurrencyData.goldKey] = "5000" },
            });
            var taps = Path.Combine(dir.FullName, "taps.txt");
            // The boss button once the game takes taps; the rows fill after the list opens.
            File.WriteAllLines(taps, ["wait ready", "+1 51 1220", "wait bottom:boss", "+140 quit"]);

            var run = ChildProcess.RunDll("RizurMart.Game.Desktop.dll",
                ["--shot", shot, "--taps", taps, "--data-dir", data, "--lang", "English"], Limit);

            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
            var picture = Picture.FromFile(shot);
            // Display order puts the cow first, the squid second and the leaf man third; no fourth row.
            string[] bands = [LiveBand, DeadBand, LiveBand];
            for (int row = 0; row < bands.Length; row++)
                Assert.True(picture.IsNear(BandX, RowY(row), bands[row], 30), $"row {row}: {picture.Hex(BandX, RowY(row))}");
            // The tolerance is 60 here against 30 above: for a colour that must be absent, a wider
            // tolerance makes the check stricter.
            Assert.False(picture.IsNear(BandX, RowY(3), LiveBand, 60) || picture.IsNear(BandX, RowY(3), DeadBand, 60),
                $"row 3: {picture.Hex(BandX, RowY(3))}");
        }
        finally
        {
            dir.Delete(true);
        }
    }

    /// <summary>
    /// The level and the dead flag are both stored as strings, the flag spelled True or False.
    /// </summary>
    private static JsonObject Record(int lv, bool dead) => new()
    {
        [BossData.bossLvKey] = lv.ToString(System.Globalization.CultureInfo.InvariantCulture),
        [BossData.isDieKey] = dead ? "True" : "False",
    };
}
