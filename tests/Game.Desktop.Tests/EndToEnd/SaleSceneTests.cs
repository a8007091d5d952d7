using System.Globalization;
using RizurMart.Engine.Desktop.Tests.Support;
using RizurMart.Smoke;

namespace RizurMart.GameDesktop.Tests.EndToEnd;

/// <summary>
/// The sale corner in a real window: a tap on the sale button starts a sale on a server clock past 2038, the
/// button (and its banner) leave and the clock counts the seconds down in its digit pictures.
/// </summary>
public class SaleSceneTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(300);

    [Fact]
    public void TappingTheSaleButtonStartsTheSaleAndTheClockCountsDown()
    {
        var dir = Directory.CreateTempSubdirectory("rizurmart-sale-");
        try
        {
            var shot = Path.Combine(dir.FullName, "shot.png");
            var taps = Path.Combine(dir.FullName, "taps.txt");
            // The sale button once the login is through; the end once the server clock, on real time, has ticked twice
            // during the sale.
            File.WriteAllLines(taps, ["wait barrier", string.Create(CultureInfo.InvariantCulture, $"+1 {SaleScene.Button.X} {SaleScene.Button.Y}"),
                "wait " + SaleSceneDriver.TwoTicksState, "+1 quit"]);
            var run = ChildProcess.RunDll("RizurMart.Smoke.dll",
                ["--scene", "sale", "--taps", taps, "--shot", shot, "--data-dir", Path.Combine(dir.FullName, "data")], Limit);

            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
            var ticks = run.Output.Split('\n').Where(l => l.Contains("sale True button False", StringComparison.Ordinal)).ToList();
            Assert.True(ticks.Count >= 2, $"the sale did not run for two ticks\n{run.Output}");
            Assert.Contains("clock __:5", ticks[^1], StringComparison.Ordinal);

            var picture = Picture.FromFile(shot);
            var (bx, by) = ((int)SaleScene.Button.X, (int)SaleScene.Button.Y);
            Assert.False(IsRed(picture, bx, by), $"the sale button still shows at ({bx}, {by})");
            var s = SaleScene.Seconds;
            int digits = 0;
            for (int y = s.Top; y < s.Bottom; y++)
                for (int x = s.Left; x < s.Right; x++)
                    if (IsYellow(picture, x, y)) digits++;
            Assert.True(digits > 200, $"only {digits} digit pixels in the clock's seconds places");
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

    private static bool IsRed(Picture picture, int x, int y)
    {
        var (r, g, b) = Rgb(picture, x, y);
        return r > 180 && g < 110 && b < 110;
    }

    private static bool IsYellow(Picture picture, int x, int y)
    {
        var (r, g, b) = Rgb(picture, x, y);
        return r > 200 && g > 170 && b < 120;
    }
}
