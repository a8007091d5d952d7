using System.Globalization;
using RizurMart.Engine.Desktop.Tests.Support;
using RizurMart.Smoke;

namespace RizurMart.GameDesktop.Tests.EndToEnd;

/// <summary>
/// The mart interior's clerk screens in a real window, worked by taps: the next clerk hired from the hire screen,
/// and a special clerk bought on the selection's special tab.
/// </summary>
public class ClerkScreensSceneTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(300);

    [Fact]
    public void TappingHireHiresTheNextClerkAndAToastNamesIt()
    {
        var (output, picture) = Run("clerk-hire", "GetNewClerkControl", [(10, ClerkScreensScene.HireButton)]);

        Assert.Contains($"hire: shown False, hired {ClerkScreensScene.HiredForHire + 1}, gold 0", output);
        Assert.Contains("joined your team!", output);
        // The screen has gone: the hire button's place shows the background; the toast stands at the top.
        var (hx, hy) = ((int)ClerkScreensScene.HireButton.X, (int)ClerkScreensScene.HireButton.Y);
        Assert.Equal(ClerkScreensScene.Background, picture.Hex(hx, hy));
        int letters = picture.CountNotBackground(100, 258, 520, 44, picture.Hex(80, 280));
        Assert.True(letters > 150, $"only {letters} letter pixels in the toast");
    }

    [Fact]
    public void BuyingASpecialClerkTurnsItsRowIntoAnOwnedRowOnTheSpecialTab()
    {
        var (output, picture) = Run("clerk-select", "ClerkSelectControl",
            [(10, ClerkScreensScene.Tabs[3]), (25, ClerkScreensScene.FirstSpecialBuy), (55, ClerkScreensScene.Yes)]);

        Assert.Contains("select: shown True, tab c, listed [3,4,", output);
        Assert.Contains("current ''", output);
        Assert.Contains("select: shown True, tab s, listed [215,220,222,223,216,210], owned [216,215], fairystones 0", output);
        // The bought row shows the green put-to-work button where its price was.
        var (bx, by) = ((int)ClerkScreensScene.FirstSpecialBuy.X, (int)ClerkScreensScene.FirstSpecialBuy.Y + 20);
        var rgb = Convert.ToInt32(picture.Hex(bx, by), 16);
        var (r, g, b) = (rgb >> 16 & 0xff, rgb >> 8 & 0xff, rgb & 0xff);
        Assert.True(g > r + 40 && g > b + 40, $"no green button on the bought row: {picture.Hex(bx, by)}");
    }

    // Taps the given frames after the screen has opened, and ends once the scene has settled.
    private static (string Output, Picture Shot) Run(string scene, string screen, (int Frame, System.Numerics.Vector2 At)[] taps)
    {
        var dir = Directory.CreateTempSubdirectory("rizurmart-clerks-");
        try
        {
            var shot = Path.Combine(dir.FullName, "shot.png");
            var script = Path.Combine(dir.FullName, "taps.txt");
            File.WriteAllLines(script, [$"wait {screen}", .. taps.Select(t => string.Create(CultureInfo.InvariantCulture, $"+{t.Frame} {t.At.X} {t.At.Y}")),
                "wait " + SmokeScenes.SettledState, "+1 quit"]);

            var run = ChildProcess.RunDll("RizurMart.Smoke.dll",
                ["--scene", scene, "--taps", script, "--shot", shot, "--data-dir", Path.Combine(dir.FullName, "data")], Limit);

            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
            Assert.True(run.Output.Contains("settled"), $"the scene never settled before the shot\n{run.Output}");
            var picture = Picture.FromFile(shot);
            Assert.Equal((720, 1280), (picture.Width, picture.Height));
            return (run.Output, picture);
        }
        finally
        {
            dir.Delete(true);
        }
    }
}
