using RizurMart.Engine.Desktop.Tests.Support;
using RizurMart.Smoke;

namespace RizurMart.GameDesktop.Tests.EndToEnd;

/// <summary>
/// The game's panel stack in a real window: a stacked panel over the bottom bar's storage screen, a message box
/// with a cost row over the panel and a toast over both, in the language asked for.
/// </summary>
public class PanelStackSceneTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(300);

    [Theory]
    // language, first and last letter of its own script (Hangul syllables; Hiragana and Katakana)
    [InlineData("Korean", '\uAC00', '\uD7A3')]
    [InlineData("Japanese", '\u3040', '\u30FF')]
    public void AMessageBoxAndAToastStandOverAStackedPanelInTheChosenLanguage(string language, char first, char last)
    {
        var dir = Directory.CreateTempSubdirectory("rizurmart-panels-");
        try
        {
            var shot = Path.Combine(dir.FullName, "shot.png");
            var data = Path.Combine(dir.FullName, "data");

            var taps = Path.Combine(dir.FullName, "taps.txt");
            File.WriteAllLines(taps, ["wait " + SmokeScenes.SettledState, "+1 quit"]);
            var run = ChildProcess.RunDll("RizurMart.Smoke.dll",
                ["--scene", "panels", "--lang", language, "--taps", taps, "--shot", shot, "--data-dir", data], Limit);

            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
            Assert.True(run.Output.Contains("settled"), $"the scene never settled before the shot\n{run.Output}");
            foreach (var what in new[] { "box: ", "toast: " })
            {
                var line = run.Output.Split('\n').FirstOrDefault(l => l.StartsWith(what, StringComparison.Ordinal)) ?? "";
                Assert.True(line.Any(c => c >= first && c <= last), $"the {what.TrimEnd(' ', ':')} is not in {language}: '{line}'");
            }

            var picture = Picture.FromFile(shot);
            Assert.Equal((720, 1280), (picture.Width, picture.Height));

            // The stacked panel's green board shows below the box; beside it only the storage screen's board.
            var (px, py) = ((int)PanelStackScene.OnStacked.X, (int)PanelStackScene.OnStacked.Y);
            Assert.True(IsGreen(picture, px, py), $"no stacked panel at ({px}, {py}): {picture.Hex(px, py)}");
            var (sx, sy) = ((int)PanelStackScene.OnStorageOnly.X, (int)PanelStackScene.OnStorageOnly.Y);
            Assert.False(IsGreen(picture, sx, sy), $"the stacked panel reaches ({sx}, {sy}): {picture.Hex(sx, sy)}");

            // The box's light board covers the panel's middle, with a line of text on it.
            var box = PanelStackScene.Box;
            foreach (var (x, y) in new[] { (box.Left + 50, box.Top + 100), (box.Right - 50, box.Bottom - 150) })
                Assert.True(IsLight(picture, x, y), $"no message box at ({x}, {y}): {picture.Hex(x, y)}");
            var text = PanelStackScene.BoxText;
            var board = picture.Hex(text.Left, text.Top);
            int ink = picture.CountNotBackground(text.Left, text.Top, text.Right - text.Left, text.Bottom - text.Top, board);
            Assert.True(ink > 300, $"only {ink} text pixels on the box's board ({board})");

            // The cost row: a dark slot with the light digits of the amount.
            var cost = PanelStackScene.CostSlot;
            Assert.True(IsDark(picture, cost.Left + 12, cost.Top + 28), $"no cost slot: {picture.Hex(cost.Left + 12, cost.Top + 28)}");
            int digits = Count(picture, cost.Left + 30, cost.Top + 10, cost.Right - cost.Left - 60, 36, IsLight);
            Assert.True(digits > 100, $"only {digits} digit pixels in the cost slot");

            // The toast is a dark slot with light letters, over the panel above the box.
            var toast = PanelStackScene.Toast;
            Assert.True(IsDark(picture, toast.Left + 20, toast.Top + 38), $"no toast slot: {picture.Hex(toast.Left + 20, toast.Top + 38)}");
            int letters = Count(picture, toast.Left + 40, toast.Top + 16, toast.Right - toast.Left - 80, 44, IsLight);
            Assert.True(letters > 150, $"only {letters} letter pixels in the toast");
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

    private static bool IsGreen(Picture picture, int x, int y)
    {
        var (r, g, b) = Rgb(picture, x, y);
        return g > r + 25 && g > b + 25;
    }

    private static bool IsLight(Picture picture, int x, int y)
    {
        var (r, g, b) = Rgb(picture, x, y);
        return r > 200 && g > 200 && b > 180;
    }

    private static bool IsDark(Picture picture, int x, int y)
    {
        var (r, g, b) = Rgb(picture, x, y);
        return r < 90 && g < 90 && b < 90;
    }

    private static int Count(Picture picture, int left, int top, int width, int height, Func<Picture, int, int, bool> match)
    {
        int count = 0;
        for (int y = top; y < top + height; y++)
            for (int x = left; x < left + width; x++)
                if (match(picture, x, y)) count++;
        return count;
    }
}
