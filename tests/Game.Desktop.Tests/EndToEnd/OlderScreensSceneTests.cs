using RizurMart.Engine.Desktop.Tests.Support;
using RizurMart.Smoke;

namespace RizurMart.GameDesktop.Tests.EndToEnd;

/// <summary>
/// The older screens nothing in the game opens, in a real window through the smoke host: the dungeon entry screen
/// (a tap on an item button opens the fight's item explanation), its result view, the older boss panel's dungeon
/// ending on the "GO" of its count-down, and the three devils at the ends of their walks.
/// </summary>
public class OlderScreensSceneTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(300);

    // The hpRegen button of the entry screen, on screen, a few times once the screen waits for it: the explanation
    // opens and closes, its text stays.
    private static readonly string[] ItemTaps = ["wait " + OlderScreensDriver.WaitsForTapState, "+10 244 490", "+90 244 490", "+210 244 490"];

    public static TheoryData<string, string[], string, int> Scenes => new()
    {
        // The violet stone of the entry screen's frame.
        { "dungeon-enter", ["entry: Big Moo Lv. 60, fighting True, item Check the dungeon items you're taking along.", "explain: Iron Shield, live Healing Potion"], "4b3566", 3000 },
        { "dungeon-result", ["result: stage 40, kill gauge 0 12, goods gauge 0 7, battles 1, run kills 0"], "4b3566", 3000 },
        // The yellow heart of the "GO" burst.
        { "older-boss", ["panel: Big Moo Lv.60, shown True", "older dungeon: open True, count GO, boss cow, leave shown False", "cells 3, first DPS 120 80 / 100; wave Wave 2 Reward"], "ffd23f", 2000 },
        // Dave's red face.
        { "devils", ["dave ended at (-2.40, 0.50) facing behind, angry", "demian ended at (0.00, -1.50) facing front, curious", "devil ended at (2.40, 1.50) facing behind, orz"], "e0605a", 80 },
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void TheSceneShowsItsScreenAndPrintsWhatItDid(string scene, string[] lines, string colour, int pixels)
    {
        var dir = Directory.CreateTempSubdirectory("rizurmart-older-");
        try
        {
            // Every scene quits by itself once its screen is shown; the time limit only ends a stuck run.
            var shot = Path.Combine(dir.FullName, "shot.png");
            var taps = Path.Combine(dir.FullName, "taps.txt");
            File.WriteAllLines(taps, scene == "dungeon-enter" ? ItemTaps : []);
            var run = ChildProcess.RunDll("RizurMart.Smoke.dll",
                ["--scene", scene, "--taps", taps, "--shot", shot, "--data-dir", Path.Combine(dir.FullName, "data")], Limit);

            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
            foreach (var line in lines) Assert.Contains(line, run.Output, StringComparison.Ordinal);
            var picture = Picture.FromFile(shot);
            int found = 0;
            for (int y = 0; y < picture.Height; y += 2)
                for (int x = 0; x < picture.Width; x += 2)
                    if (picture.IsNear(x, y, colour, 24)) found++;
            Assert.True(found > pixels, $"only {found} pixels near {colour}\n{run.Output}");
        }
        finally
        {
            dir.Delete(true);
        }
    }
}
