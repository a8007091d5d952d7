using RizurMart.Engine.Desktop.Tests.Support;
using RizurMart.GameDesktop;

namespace RizurMart.Engine.Desktop.Tests.EndToEnd;

/// <summary>The shipping executable, as the README runs it.</summary>
public class GameExecutableTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

    [Fact]
    public void OpensItsWindowAndSavesAScreenshotOfTheCoverAfterSixtyFrames()
    {
        var dir = Directory.CreateTempSubdirectory("rizurmart-game-");
        try
        {
            var shot = Path.Combine(dir.FullName, "out.png");
            var data = Path.Combine(dir.FullName, "data");

            var run = ChildProcess.RunDll("RizurMart.Game.Desktop.dll", ["--frames", "60", "--shot", shot, "--data-dir", data], Limit);

            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
            var picture = Picture.FromFile(shot);
            Assert.Equal((720, 1280), (picture.Width, picture.Height));
            foreach (var (x, y) in new[] { (0, 0), (360, 640), (719, 1279) })
                Assert.True(picture.IsNear(x, y, MainScene.CoverColor), $"({x}, {y}) is {picture.Hex(x, y)}");
            Assert.True(Directory.Exists(Path.Combine(data, "documents")));
        }
        finally
        {
            dir.Delete(true);
        }
    }

    [Theory]
    [InlineData("unknown flag '--fullscreen'", "--fullscreen")]
    [InlineData("--lang takes one of Korean, English, Japanese", "--lang", "Klingon")]
    [InlineData("cannot read the tap script", "--taps", "/nonexistent/taps.txt")]
    public void RefusesABadCommandLineWithAClearReason(string reason, params string[] args)
    {
        var run = ChildProcess.RunDll("RizurMart.Game.Desktop.dll", args, Limit);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains(reason, run.Errors);
    }
}
