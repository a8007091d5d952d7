using System.Globalization;
using RizurMart.Engine.Desktop.Tests.Support;
using RizurMart.Smoke;

namespace RizurMart.GameDesktop.Tests.EndToEnd;

/// <summary>The counter-list selling panel in a real window: the offered clerk deployed by taps.</summary>
public class CounterListSceneTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(300);

    [Fact]
    public void DeployingTheOfferedClerkStaffsItsCellAndOffersTheNextOne()
    {
        var dir = Directory.CreateTempSubdirectory("rizurmart-counters-");
        try
        {
            var shot = Path.Combine(dir.FullName, "shot.png");
            var script = Path.Combine(dir.FullName, "taps.txt");
            // The list stands from the first frame; Yes once the message box has opened.
            File.WriteAllLines(script, [Tap("40", CounterListScene.Offer), "wait PopUp", Tap("+20", CounterListScene.Yes), "+30 quit"]);

            var run = ChildProcess.RunDll("RizurMart.Smoke.dll",
                ["--scene", "counters", "--taps", script, "--shot", shot, "--data-dir", Path.Combine(dir.FullName, "data")], Limit);

            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
            Assert.Contains("counters 4, gold 47314, sold 0, cells [0: ", run.Output);
            Assert.Contains("; 4: offered 46080]", run.Output);
            Assert.Contains("counters 5, gold 1234,", run.Output);
            Assert.Contains("; 5: offered 72000]", run.Output);

            // The next offer's yellow button stands in the cell right of the one just staffed.
            var picture = Picture.FromFile(shot);
            int x = (int)CounterListScene.Offer.X + 233, y = (int)CounterListScene.Offer.Y - 20;
            var rgb = Convert.ToInt32(picture.Hex(x, y), 16);
            var (r, g, b) = (rgb >> 16 & 0xff, rgb >> 8 & 0xff, rgb & 0xff);
            Assert.True(r > 200 && g > 150 && b < 120, $"no offer button at ({x}, {y}): {picture.Hex(x, y)}");
        }
        finally
        {
            dir.Delete(true);
        }
    }

    private static string Tap(string frame, System.Numerics.Vector2 at) => string.Create(CultureInfo.InvariantCulture, $"{frame} {at.X} {at.Y}");
}
