using RizurMart.Engine.Desktop.Tests.Support;
using RizurMart.Smoke;

namespace RizurMart.GameDesktop.Tests.EndToEnd;

/// <summary>
/// The second boss's summon in a real window: taps press summon and answer Yes on a save with the gold and the
/// offering; after the cinematic the squid stands in its place and the price and the goods are spent.
/// </summary>
public class SummonSceneTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(300);

    [Fact]
    public void TappingSummonAndYesPaysAndAfterTheCinematicTheSquidStandsInItsPlace()
    {
        var dir = Directory.CreateTempSubdirectory("rizurmart-summon-");
        try
        {
            var shot = Path.Combine(dir.FullName, "shot.png");
            var script = Path.Combine(dir.FullName, "taps.txt");
            // The panel's summon button once it has opened, then the message box's Yes; the scene ends a second after
            // the cinematic.
            File.WriteAllLines(script, ["wait BossSummonControl", "+30 360 1040", "wait PopUp", "+30 220 830"]);
            var run = ChildProcess.RunDll("RizurMart.Smoke.dll",
                ["--scene", "summon", "--taps", script, "--shot", shot, "--data-dir", Path.Combine(dir.FullName, "data")], Limit);

            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
            var lines = run.Output.Split('\n');
            string Line(string what) => lines.FirstOrDefault(l => l.StartsWith(what + " at", StringComparison.Ordinal)) ?? "";
            Assert.Contains("squid lv 0 gold 7000 price 5000", Line("panel"), StringComparison.Ordinal);
            // Each good lost exactly its offering when the summon was paid: 10, 4 and 2 of the 19, 13 and 11 held.
            // (Later the world-map fights' loot may add goods, so the stock is read at the payment.)
            Assert.Contains("squid lv 1 gold 2000 price 5000 stock 9,9,9", Line("cinematic"), StringComparison.Ordinal);
            var shown = Line("shown");
            Assert.True(shown.Length > 0, $"the cinematic did not end\n{run.Output}");


            var picture = Picture.FromFile(shot);
            int px = 360, py = 640 - (int)(SummonScene.Place.Y * 100f);
            int pink = 0;
            for (int y = py - 320; y < py; y += 2)
                for (int x = px - 100; x < px + 100; x += 2)
                    if (IsPink(picture, x, y)) pink++;
            // The world map draws its bosses at 0.7 of their picture; before the summon no pink shows there.
            Assert.True(pink > 250, $"only {pink} pink pixels of the squid above its place ({px}, {py})");
        }
        finally
        {
            dir.Delete(true);
        }
    }

    internal static bool IsPink(Picture picture, int x, int y)
    {
        var rgb = Convert.ToInt32(picture.Hex(x, y), 16);
        int r = rgb >> 16 & 0xff, g = rgb >> 8 & 0xff, b = rgb & 0xff;
        return r > 200 && g > 80 && g < 170 && b > 150;
    }
}
