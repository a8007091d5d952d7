/*
 * Runs two scenes of the smoke program in child processes, each steered by a tap script and ending
 * in a screenshot. Both tests first match the state lines the scene printed, then sample pixels of
 * the picture, so the logic and the drawing are checked separately. Tap positions and figure
 * places come from HeroPartsScene, and the temporary folder is deleted even when an assertion
 * fails.
 */
using System.Globalization;
using RizurMart.Engine.Desktop.Tests.Support;
using RizurMart.Smoke;

namespace RizurMart.GameDesktop.Tests.EndToEnd;

/// <summary>The hero screens nothing in the game opens, in a real window: the grade list with the restriction pop-up, and the parts-based heroes.</summary>
public class HeroPartsSceneTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(300);

    [Fact]
    public void TappingTheFairystonePriceAndYesBuysOneRestriction()
    {
        var dir = Directory.CreateTempSubdirectory("rizurmart-hero-grades-");
        try
        {
            var shot = Path.Combine(dir.FullName, "shot.png");
            // "60" has no plus, so it is a frame of the run itself, while "+20" counts from the
            // moment PopUp is seen.
            var script = Path.Combine(dir.FullName, "taps.txt");
            // The restriction pop-up stands from the first frame; Yes once the message box has opened.
            File.WriteAllLines(script, [Tap("60", HeroPartsScene.Fairystone), "wait PopUp", Tap("+20", HeroPartsScene.Yes), "+60 quit"]);

            var run = ChildProcess.RunDll("RizurMart.Smoke.dll",
                ["--scene", "hero-grades", "--taps", script, "--shot", shot, "--data-dir", Path.Combine(dir.FullName, "data")], Limit);

            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
            // The two lines are the states before and after the purchase: 150 fairystones fall to
            // 50 as the restriction rises from 1 to 2.
            Assert.Contains("restriction 1, by fairystone 0, fairystones 150, rows 1* 2 3 4", run.Output);
            Assert.Contains("restriction 2, by fairystone 1, fairystones 50, rows 1* 2 3 4", run.Output);

            // The pop-up has closed; the first row's red restrict button shows at the list's right end.
            var picture = Picture.FromFile(shot);
            // The scene's y runs up from the screen's middle and the picture's runs down from its
            // top, hence 640 minus Y; bx comes to 604.
            int bx = 360 + 300 - 56, by = (int)(640 - HeroPartsScene.ListAt.Y);
            int red = 0;
            // The square holds 72 * 72 = 5184 pixels, so the 800 asked for below is about 15
            // percent of it.
            for (int y = by - 36; y < by + 36; y++)
                for (int x = bx - 36; x < bx + 36; x++)
                {
                    var (r, g, b) = Rgb(picture, x, y);
                    if (r > 150 && r > g + 60 && r > b + 60) red++;
                }
            Assert.True(red > 800, $"only {red} red pixels on the restrict button at ({bx}, {by})");
        }
        finally
        {
            dir.Delete(true);
        }
    }

    [Fact]
    public void TheFiguresWalkAttackInTheirWeaponsPoseAndOneFalls()
    {
        var dir = Directory.CreateTempSubdirectory("rizurmart-hero-parts-");
        try
        {
            var shot = Path.Combine(dir.FullName, "shot.png");
            // A second after the fall, however slowly the machine draws.
            var taps = Path.Combine(dir.FullName, "taps.txt");
            File.WriteAllLines(taps, ["wait " + HeroFiguresDriver.FellState, "+60 quit"]);
            var run = ChildProcess.RunDll("RizurMart.Smoke.dll",
                ["--scene", "hero-parts", "--taps", taps, "--shot", shot, "--data-dir", Path.Combine(dir.FullName, "data")], Limit);

            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
            Assert.Contains("figures: front_walk, front_walk, front_walk, attack_sword, attack_bow, attack_launcher, front_idle", run.Output);
            Assert.Contains("attack_sword, attack_bow, attack_launcher, die", run.Output);

            // Each fighter's layers are drawn over the field's blue above its feet.
            var picture = Picture.FromFile(shot);
            foreach (var at in HeroPartsScene.Fighters)
            {
                // A scene unit is 100 pixels here: a fighter at (1, -1) would stand at pixel (460,
                // 740).
                int fx = (int)(360 + at.X * 100), fy = (int)(640 - at.Y * 100);
                // Every second pixel is sampled, 30 across by 40 down, so more than 300 of 1200
                // must differ from the field colour.
                int drawn = 0;
                for (int y = fy - 90; y < fy - 10; y += 2)
                    for (int x = fx - 30; x < fx + 30; x += 2)
                        if (picture.Hex(x, y) != "6fa8dc") drawn++;
                Assert.True(drawn > 300, $"only {drawn} drawn pixels at the fighter at ({fx}, {fy})");
            }
        }
        finally
        {
            dir.Delete(true);
        }
    }

    private static (int R, int G, int B) Rgb(Picture picture, int x, int y)
    {
        var rgb = Convert.ToInt32(picture.Hex(x, y), 16);
        return (rgb >> 16 & 0xff, rgb >> 8 & 0xff, rgb & 0xff);
    }

    /// <summary>
    /// The invariant culture keeps a decimal point in the coordinates whatever the machine's
    /// locale.
    /// </summary>
    private static string Tap(string frame, System.Numerics.Vector2 at) => string.Create(CultureInfo.InvariantCulture, $"{frame} {at.X} {at.Y}");
}
