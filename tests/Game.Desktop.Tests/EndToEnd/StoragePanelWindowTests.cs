using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine.Desktop.Platform;
using RizurMart.Engine.Desktop.Tests.Support;
using RizurMart.GameDesktop.Tests.Support;
using RizurMart.Mart;

namespace RizurMart.GameDesktop.Tests.EndToEnd;

/// <summary>The shipping executable over a save holding goods and gold, opening the storage panel by its button.</summary>
public class StoragePanelWindowTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(300);

    // Three weapons on sale from the start, 445 goods of a level-1 storage's 600.
    private static readonly (totalItems Good, int Count)[] Stock = [(totalItems.old_sword, 250), (totalItems.short_sword, 120), (totalItems.wooden_wand, 75)];

    [Fact]
    public void TheStorageButtonOpensTheWeaponsWithTheirPicturesAndCountsOverTheStorageGauge()
    {
        var dir = Directory.CreateTempSubdirectory("rizurmart-storage-");
        try
        {
            var shot = Path.Combine(dir.FullName, "shot.png");
            var data = Path.Combine(dir.FullName, "data");
            WriteSave(data);
            var taps = Path.Combine(dir.FullName, "taps.txt");
            // The storage button, third of the bar's seven, once the game takes taps.
            File.WriteAllLines(taps, ["wait ready", "+1 257 1220", "wait bottom:item", "+140 quit"]);

            var run = ChildProcess.RunDll("RizurMart.Game.Desktop.dll",
                ["--shot", shot, "--taps", taps, "--data-dir", data, "--lang", "English"], Limit);

            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
            var picture = Picture.FromFile(shot);
            // The gauge: green over 445 / 600 of its 400-pixel track, from x = 100, less what the interior's
            // counter has sold since the start (a sale or two of a dozen goods).
            int green = 0;
            for (int x = 100; x < 500; x++)
                if (picture.IsNear(x, GaugeY, "4dbf6a", 40)) green++;
            Assert.InRange(green, 297 - 40, 297 + 6);
            // A row per good in stock, each with its picture and its count; the fourth row is not there.
            string board = picture.Hex(RowTextX + 200, RowY(0));
            for (int row = 0; row < Stock.Length; row++)
            {
                int ink = picture.CountNotBackground(PictureLeft, RowY(row) - 36, 72, 72, board);
                Assert.True(ink > 1200, $"row {row}: {ink} picture pixels");
                int digits = picture.CountNotBackground(RowTextX, RowY(row) + 10, 60, 28, board);
                Assert.True(digits > 40, $"row {row}: {digits} count pixels");
            }
            Assert.Equal(0, picture.CountNotBackground(PictureLeft, RowY(3) - 36, 72, 72, picture.Hex(PictureLeft, RowY(3))));
        }
        finally
        {
            dir.Delete(true);
        }
    }

    private const int GaugeY = 285;
    private const int PictureLeft = 62;
    private const int RowTextX = 155;

    private static int RowY(int row) => 482 + 104 * row;

    // The save the game would write: the stock, the gold and the first-play goods already given.
    private static void WriteSave(string data)
    {
        var items = new JsonObject { [ItemData.AddFirstPlayItemsKey] = "True" };
        foreach (var (good, count) in Stock) items[good.ToString()] = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var document = new JsonObject
        {
            [ItemData.category] = items,
            [CurrencyData.category] = new JsonObject { [CurrencyData.goldKey] = "123456" },
        };
        FixtureSave.Write(data, document);
    }
}
