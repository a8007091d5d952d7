/*
 * Runs the smoke host's speed-up scene in a child process until two ticks of the server clock have
 * been followed, then checks the countdown twice. The printed state lines prove the remaining time
 * on the panel and in the mart; the screenshot proves that the indicator and the title plate were
 * drawn. The colour helpers split a pixel's hex text into channels and compare them with fixed
 * bounds.
 */
using RizurMart.Engine.Desktop.Tests.Support;
using RizurMart.Smoke;

namespace RizurMart.GameDesktop.Tests.EndToEnd;

/// <summary>
/// The clerk speed-up panel in a real window: a 30-minute speed-up started at the barrier on a server clock past
/// 2038 counts down on the panel and on the indicator in the mart.
/// </summary>
public class SpeedUpSceneTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

    [Fact]
    public void ARunningSpeedUpCountsDownOnThePanelAndOnTheIndicator()
    {
        var dir = Directory.CreateTempSubdirectory("rizurmart-speedup-");
        try
        {
            var shot = Path.Combine(dir.FullName, "shot.png");
            // The server clock ticks every real second: the run lasts until two of its ticks have been followed.
            var taps = Path.Combine(dir.FullName, "taps.txt");
            File.WriteAllLines(taps, ["wait " + SpeedUpSceneDriver.TwoTicksState + " 80", "+1 quit"]);
            var run = ChildProcess.RunDll("RizurMart.Smoke.dll",
                ["--scene", "speedup", "--taps", taps, "--shot", shot, "--data-dir", Path.Combine(dir.FullName, "data")], Limit);

            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
            var ticks = run.Output.Split('\n').Where(l => l.Contains("shown True following True", StringComparison.Ordinal)).ToList();
            Assert.True(ticks.Count >= 2, $"the speed-up was not followed for two ticks\n{run.Output}");
            // The match is on a prefix: 29m 50 to 29m 59 pass, while 30m 00 (nothing counted yet)
            // and 29m 49 fail.
            Assert.Contains("left '29m 5", ticks[^1], StringComparison.Ordinal);
            Assert.Contains("in mart ' : 29m 5", ticks[^1], StringComparison.Ordinal);

            var picture = Picture.FromFile(shot);
            // The indicator's position is measured from the middle of the 720 by 1280 picture with
            // y upwards, so y is flipped: (100, 200) becomes pixel (460, 440). The title plate
            // further down is already in pixels.
            int ix = (int)(360 + SpeedUpScene.Indicator.X), iy = (int)(640 - SpeedUpScene.Indicator.Y);
            int orange = 0;
            for (int y = iy - 30; y < iy + 30; y++)
                for (int x = ix - 30; x < ix + 30; x++)
                    if (IsOrange(picture, x, y)) orange++;
            // The window scanned is 60 by 60, 3600 pixels, so about a ninth of it must be orange.
            Assert.True(orange > 400, $"only {orange} orange pixels on the indicator at ({ix}, {iy})");
            var (tx, ty) = ((int)SpeedUpScene.TitlePlate.X, (int)SpeedUpScene.TitlePlate.Y);
            Assert.True(IsRed(picture, tx, ty), $"no title plate at ({tx}, {ty}): {picture.Hex(tx, ty)}");
        }
        finally
        {
            dir.Delete(true);
        }
    }

    private static (int R, int G, int B) Rgb(Picture picture, int x, int y)
    {
        // Six hex digits are read as one number and cut into bytes: "ff9020" gives 255, 144, 32.
        var rgb = Convert.ToInt32(picture.Hex(x, y), 16);
        return (rgb >> 16 & 0xff, rgb >> 8 & 0xff, rgb & 0xff);
    }

    /// <summary>
    /// Green must lie strictly between 110 and 190. IsRed wants it below 110, so no pixel counts as
    /// both.
    /// </summary>
    private static bool IsOrange(Picture picture, int x, int y)
    {
        var (r, g, b) = Rgb(picture, x, y);
        return r > 200 && g > 110 && g < 190 && b < 110;
    }

    private static bool IsRed(Picture picture, int x, int y)
    {
        var (r, g, b) = Rgb(picture, x, y);
        return r > 180 && g < 110 && b < 110;
    }
}
