using System.Numerics;
using RizurMart.Engine.Desktop.Tests.Support;
using RizurMart.Smoke;

namespace RizurMart.GameDesktop.Tests.EndToEnd;

/// <summary>The smoke host's walker scene in a real window: a hero crossing under clouds with floating numbers.</summary>
public class WalkerSceneTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(300);

    // Below the lowest cloud (whose centre is at most at CloudLow, half a cloud above this) only the walker and
    // its numbers are drawn.
    private static readonly int GroundTop = ScreenY(WalkerScene.CloudLow) + 90;

    [Fact]
    public void AHeroCrossesUnderWhiteCloudsWithItsNumberRisingOverIt()
    {
        var dir = Directory.CreateTempSubdirectory("rizurmart-walker-");
        try
        {
            var shot = Path.Combine(dir.FullName, "shot.png");
            var data = Path.Combine(dir.FullName, "data");

            // A little over half the walk.
            var taps = Path.Combine(dir.FullName, "taps.txt");
            File.WriteAllLines(taps, ["wait " + WalkerSceneDriver.HalfwayState, "+1 quit"]);
            var run = ChildProcess.RunDll("RizurMart.Smoke.dll",
                ["--scene", "walker", "--taps", taps, "--shot", shot, "--data-dir", data], Limit);

            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
            var picture = Picture.FromFile(shot);
            Assert.Equal((720, 1280), (picture.Width, picture.Height));
            foreach (var (x, y) in new[] { (0, 1279), (719, 1279) })
                Assert.True(picture.IsNear(x, y, WalkerScene.Sky), $"sky at ({x}, {y}) is {picture.Hex(x, y)}");

            int cloudWhite = Count(picture, 0, 0, picture.Width, GroundTop, (x, y) => picture.IsNear(x, y, "ffffff", 24));
            Assert.True(cloudWhite > 20000, $"only {cloudWhite} white cloud pixels in the upper band");

            // The walker is the dark outline below the clouds; numbers are drawn without one.
            var (left, top, right, bottom, ink) = Bounds(picture, GroundTop, (x, y) => IsDark(picture, x, y));
            Assert.True(ink > 300, $"no walker below the clouds ({ink} dark pixels)");
            float centre = (left + right) / 2f;
            Assert.True(centre > ScreenX(WalkerScene.WalkFrom) + 100 && centre < ScreenX(WalkerScene.WalkTo) + 60,
                $"the walker stands at x {centre}, not on its way from {ScreenX(WalkerScene.WalkFrom)} to {ScreenX(WalkerScene.WalkTo)}");
            Assert.True(bottom > ScreenY(WalkerScene.WalkFrom.Y) - 40, $"the walker's feet are at y {bottom}, above its path");

            // The newest number appeared over the head at most 0.9 s ago, so at most that walk behind and half a unit up.
            int number = Count(picture, left - 200, top - 150, right - left + 300, 180,
                (x, y) => picture.IsNear(x, y, WalkerScene.NumberColour, 6));
            Assert.True(number > 40, $"only {number} number-coloured pixels over the walker at ({left}..{right}, {top})");
        }
        finally
        {
            dir.Delete(true);
        }
    }

    private static int ScreenX(Vector3 world) => 360 + (int)(world.X * 100f);

    private static int ScreenY(float worldY) => 640 - (int)(worldY * 100f);

    private static bool IsDark(Picture picture, int x, int y)
    {
        var rgb = Convert.ToInt32(picture.Hex(x, y), 16);
        return (rgb >> 16 & 0xff) < 90 && (rgb >> 8 & 0xff) < 90 && (rgb & 0xff) < 90;
    }

    private static int Count(Picture picture, int left, int top, int width, int height, Func<int, int, bool> match)
    {
        int count = 0;
        for (int y = Math.Max(0, top); y < Math.Min(picture.Height, top + height); y++)
            for (int x = Math.Max(0, left); x < Math.Min(picture.Width, left + width); x++)
                if (match(x, y)) count++;
        return count;
    }

    private static (int Left, int Top, int Right, int Bottom, int Count) Bounds(Picture picture, int fromY, Func<int, int, bool> match)
    {
        int left = picture.Width, top = picture.Height, right = -1, bottom = -1, count = 0;
        for (int y = fromY; y < picture.Height; y++)
            for (int x = 0; x < picture.Width; x++)
            {
                if (!match(x, y)) continue;
                count++;
                left = Math.Min(left, x);
                right = Math.Max(right, x);
                top = Math.Min(top, y);
                bottom = Math.Max(bottom, y);
            }
        return (left, top, right, bottom, count);
    }
}
