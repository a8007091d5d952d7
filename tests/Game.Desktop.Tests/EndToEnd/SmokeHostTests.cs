using RizurMart.Engine.Desktop.Platform;
using RizurMart.Engine.Desktop.Tests.Support;
using RizurMart.Smoke;

namespace RizurMart.GameDesktop.Tests.EndToEnd;

/// <summary>The smoke host in a real window: scripted taps in, a screenshot out.</summary>
public class SmokeHostTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

    [Theory]
    // tap at x, y → the block's colour in the screenshot
    [InlineData(360, 440, SmokeLayout.Tapped)]  // the block's centre
    [InlineData(270, 360, SmokeLayout.Tapped)]  // inside, near its top-left corner
    [InlineData(360, 600, SmokeLayout.Idle)]    // below it: no hit
    [InlineData(150, 440, SmokeLayout.Idle)]    // left of it: no hit
    public void ATapOnTheBlockShowsItsTappedStateAndBothTextLinesAreDrawn(int x, int y, string blockColour)
    {
        var dir = Directory.CreateTempSubdirectory("rizurmart-smoke-");
        try
        {
            var taps = Path.Combine(dir.FullName, "taps.txt");
            File.WriteAllLines(taps, ["# one tap, well after the first frame", $"10 {x} {y}"]);
            var shot = Path.Combine(dir.FullName, "shot.png");
            var data = Path.Combine(dir.FullName, "data");

            var run = ChildProcess.RunDll("RizurMart.Smoke.dll",
                ["--frames", "30", "--taps", taps, "--shot", shot, "--data-dir", data], Limit);

            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
            // The host writes the preferences at quit, even when the scene never asked for it.
            Assert.True(File.Exists(Path.Combine(data, DataFolder.PreferencesFileName)), "no preferences file after quitting");
            var picture = Picture.FromFile(shot);
            Assert.Equal((720, 1280), (picture.Width, picture.Height));
            var centre = SmokeLayout.BlockCentre;
            Assert.True(picture.IsNear((int)centre.X, (int)centre.Y, blockColour), $"block is {picture.Hex((int)centre.X, (int)centre.Y)}");
            Assert.True(picture.IsNear(20, 20, SmokeLayout.Background), $"background is {picture.Hex(20, 20)}");

            // Each line has ink in its own band, and the band between them stays empty.
            Assert.True(TextInk(picture, SmokeLayout.JapaneseCentre) > 1500, "the Japanese line is missing");
            Assert.True(TextInk(picture, SmokeLayout.KoreanCentre) > 1500, "the Korean line is missing");
            Assert.Equal(0, picture.CountNotBackground(0, 840, 720, 50, SmokeLayout.Background));
        }
        finally
        {
            dir.Delete(true);
        }
    }

    private static int TextInk(Picture picture, System.Numerics.Vector2 centre) =>
        picture.CountNotBackground((int)centre.X - 300, (int)centre.Y - 40, 600, 80, SmokeLayout.Background);
}
