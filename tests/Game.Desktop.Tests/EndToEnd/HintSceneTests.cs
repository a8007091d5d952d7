using System.Globalization;
using RizurMart.Engine.Desktop.Tests.Support;
using RizurMart.Scenes;

namespace RizurMart.GameDesktop.Tests.EndToEnd;

/// <summary>The quest hint in a real window: the button slid in at the fifth quest opens the inferno sphere page.</summary>
public class HintSceneTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(300);

    [Fact]
    public void TappingTheHintButtonOpensThePageWithTheTappingHand()
    {
        var dir = Directory.CreateTempSubdirectory("rizurmart-hints-");
        try
        {
            var shot = Path.Combine(dir.FullName, "shot.png");
            var script = Path.Combine(dir.FullName, "taps.txt");
            // Logical screen pixels (y down) of the button's place.
            float x = 360f + HintSceneBuilder.ButtonShown.X, y = 640f - HintSceneBuilder.ButtonShown.Y;
            File.WriteAllLines(script, ["wait " + HintSceneBuilder.HintButtonState, string.Create(CultureInfo.InvariantCulture, $"+1 {x} {y}"),
                "wait " + HintSceneBuilder.HintState, "+2 quit"]);

            var run = ChildProcess.RunDll("RizurMart.Smoke.dll",
                ["--scene", "hints", "--taps", script, "--shot", shot, "--data-dir", Path.Combine(dir.FullName, "data")], Limit);

            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
            var picture = Picture.FromFile(shot);
            // The card's cream board beside the page, and the page's orange flame over the sphere's dark plate.
            Assert.True(Light(picture.Hex(120, 700)), $"no card at its place: {picture.Hex(120, 700)}");
            var (r, g, b) = Rgb(picture.Hex(325, 520));
            Assert.True(r > 200 && g > b + 40 && r > g, $"no flame on the page: {picture.Hex(325, 520)}");
        }
        finally
        {
            dir.Delete(true);
        }
    }

    private static (int R, int G, int B) Rgb(string hex)
    {
        int rgb = Convert.ToInt32(hex, 16);
        return (rgb >> 16 & 0xff, rgb >> 8 & 0xff, rgb & 0xff);
    }

    private static bool Light(string hex) => Rgb(hex) is var (r, g, b) && r > 220 && g > 200 && b > 170;
}
