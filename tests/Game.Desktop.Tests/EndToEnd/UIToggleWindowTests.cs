using RizurMart.Engine.Desktop.Tests.Support;
using RizurMart.Smoke;

namespace RizurMart.GameDesktop.Tests.EndToEnd;

/// <summary>The UI toolkit's toggle group in the smoke host's real window: scripted taps in, a screenshot out.</summary>
public class UIToggleWindowTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

    [Theory]
    // toggles tapped in turn (-1 = beside them) → the one on afterwards (-1 = none)
    [InlineData(new[] { 1 }, 1)]
    [InlineData(new[] { 0, 2 }, 2)]  // the group turns the first off
    [InlineData(new[] { 1, 1 }, -1)] // a toggle that is on is tapped off
    [InlineData(new[] { -1 }, -1)]
    public void ATappedToggleShowsItsMarkAndTheRestOfItsGroupDoNot(int[] tapped, int on)
    {
        var dir = Directory.CreateTempSubdirectory("rizurmart-ui-");
        try
        {
            var taps = Path.Combine(dir.FullName, "taps.txt");
            File.WriteAllLines(taps, tapped.Select((toggle, i) =>
            {
                var at = toggle < 0 ? new System.Numerics.Vector2(360, 700) : UIToggleScene.ToggleCentres[toggle];
                return $"{10 + 10 * i} {(int)at.X} {(int)at.Y}";
            }));
            var shot = Path.Combine(dir.FullName, "shot.png");

            var run = ChildProcess.RunDll("RizurMart.Smoke.dll",
                ["--scene", "ui", "--frames", "40", "--taps", taps, "--shot", shot, "--data-dir", Path.Combine(dir.FullName, "data")], Limit);

            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
            var picture = Picture.FromFile(shot);
            for (var i = 0; i < UIToggleScene.ToggleCentres.Length; i++)
            {
                var centre = UIToggleScene.ToggleCentres[i];
                var (x, y) = ((int)centre.X, (int)centre.Y);
                Assert.True(picture.IsNear(x, y, i == on ? SmokeLayout.Tapped : SmokeLayout.Idle), $"toggle {i} is {picture.Hex(x, y)}");
                // The block itself shows around the mark either way.
                var edge = (int)(UIToggleScene.MarkSide / 2 + 10);
                Assert.True(picture.IsNear(x - edge, y, SmokeLayout.Idle), $"toggle {i}'s block is {picture.Hex(x - edge, y)}");
            }
            Assert.True(picture.CountNotBackground(160, 200, 400, 80, SmokeLayout.Background) > 1000, "the heading is missing");
        }
        finally
        {
            dir.Delete(true);
        }
    }
}
