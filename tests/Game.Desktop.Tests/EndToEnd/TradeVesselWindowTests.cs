/*
 * Checks the trade vessel's arrival and its departure, each from a save whose times are set
 * relative to the machine's clock. Both tests hand RunOn a starting save, a tap script and a
 * check; RunOn plays the script in a child process and passes the check the resulting save and the
 * last screenshot. In these saves one of the two vessel times is "0" while the other holds Unix
 * seconds: a next arrival while the vessel is away, a leave time while it is docked. Each test
 * starts on one side and expects the pair to have swapped.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine.Desktop.Tests.Support;
using RizurMart.GameDesktop.Tests.Support;
using RizurMart.Mart;
using RizurMart.Online;
using RizurMart.Progression;
using RizurMart.Scenes;
using RizurMart.Tutorial;

namespace RizurMart.GameDesktop.Tests.EndToEnd;

/// <summary>
/// The shipping executable over two saves: a vessel due in a few seconds, which sails in and docks with a new
/// wanted list, and a docked vessel with its list and the goods for it, which takes them, pays and sails out.
/// The local server's clock is the machine's, so the saves' times do the shortening.
/// </summary>
public class TradeVesselWindowTests
{
    /// <summary>
    /// Covers one whole child run, including the real seconds spent waiting for the vessel to
    /// arrive.
    /// </summary>
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(300);

    // The side list's unfold button, the vessel button under its fold button, the panel's sail button, the box's Yes.
    private const string Unfold = SideListTaps.Unfold;
    private static readonly string VesselButton = SideListTaps.Button(PresentationSceneBuilder.SideSlot.Vessel);
    /// <summary>
    /// Screen points as "x y" text, joined in the scripts to a "+n " prefix.
    /// </summary>
    private const string SailButton = "360 1080", Yes = "220 830";

    /// <summary>
    /// Read afresh at each use: the value in a check is later than the one written into the save by
    /// at least the length of the run.
    /// </summary>
    private static long Now => DateTimeOffset.UtcNow.ToUnixTimeSeconds();

    /// <summary>
    /// The saves hold numbers as strings, so they are written without regard to the machine's
    /// culture.
    /// </summary>
    private static string Text(long n) => n.ToString(CultureInfo.InvariantCulture);

    [Fact]
    public void AVesselDueInAFewSecondsSailsInDocksAndWantsANewList()
    {
        // The arrival lies 25 seconds ahead, and the script waits for the docked state itself, so
        // the time the game takes to load does not shift the taps.
        RunOn("rizurmart-vessel-a-", new JsonObject
        {
            [TradeVesselData.category] = new JsonObject { [TradeVesselData.nextArrivalTimeKey] = Text(Now + 25), [TradeVesselData.leaveTimeKey] = "0" },
            // The captain's first words were heard on an earlier arrival.
            [TutorialData.category] = new JsonObject { [TutorialData.tradeExplainKey] = "True" },
        }, ["wait ready", $"wait {VesselSceneBuilder.DockedState} 90", "+1 " + Unfold, "+30 " + VesselButton, "wait VesselUIControl", "+20 quit"],
        (save, picture) =>
        {
            var vessel = save[TradeVesselData.category]!;
            Assert.Equal("0", vessel[TradeVesselData.nextArrivalTimeKey]!.ToString());
            // Fits a leave time six hours (21600 seconds) after docking, checked up to ten minutes
            // later. Docked at T and checked at T + 40, the range runs from T + 21040 to T + 21640
            // and holds T + 21600.
            Assert.InRange(long.Parse(vessel[TradeVesselData.leaveTimeKey]!.ToString(), CultureInfo.InvariantCulture), Now + 21_000, Now + 21_600);
            var list = (JsonArray)save[TradeItemGetter.category]![TradeItemGetter.key]!;
            Assert.Equal(3, list.Count);
            Assert.Equal(nameof(totalItems.alpine_cheese), list[0]!["name"]!.ToString());
            Assert.Equal("1", save[StatisticsData.category]![StatisticsData.vesselArrivedTimesKey]!.ToString());
            // Three rows of the panel carry a picture, the fourth place is empty board.
            string board = picture.Hex(360, 380 + 3 * 100 + 40);
            // Each row is compared with the board colour sampled beside its own picture; more than
            // 600 of the 5184 pixels in the 72 by 72 square must differ.
            for (int row = 0; row < 3; row++)
                Assert.True(picture.CountNotBackground(80, RowY(row) - 36, 72, 72, picture.Hex(300, RowY(row) + 2)) > 600, $"row {row} has no picture");
            Assert.Equal(0, picture.CountNotBackground(80, RowY(3) - 36, 72, 72, board));
        });
    }

    [Fact]
    public void ADockedVesselTakesTheWantedGoodsPaysAndSailsOut()
    {
        // The totals agree with the list: 12 + 20 + 15 = 47 goods and 2400 + 600 + 600 = 3600
        // cost. Stocks of 150 cover every wanted count, and a leave time an hour ahead keeps the
        // vessel docked while the script runs. Change a row and its totals together.
        var save = new JsonObject
        {
            [ItemData.category] = new JsonObject
            {
                [ItemData.AddFirstPlayItemsKey] = "True", ["alpine_cheese"] = "150", ["old_sword"] = "150", ["short_sword"] = "150",
            },
            [CurrencyData.category] = new JsonObject { [CurrencyData.goldKey] = "1000" },
            [TradeVesselData.category] = new JsonObject
            {
                [TradeVesselData.leaveTimeKey] = Text(Now + 3_600), [TradeVesselData.nextArrivalTimeKey] = "0",
                [TradeVesselData.totalCostKey] = "3600", [TradeVesselData.totalCountKey] = "47", [TradeVesselData.giftBoxCountKey] = "1",
                [TradeVesselData.fairystoneCountKey] = "50", [TradeVesselData.heroSoulCountKey] = "5", [TradeVesselData.skinCoinCountKey] = "3",
            },
            [TradeItemGetter.category] = new JsonObject
            {
                [TradeItemGetter.key] = new JsonArray(
                    new JsonObject { ["name"] = "alpine_cheese", ["count"] = "12", ["totalCost"] = "2400" },
                    new JsonObject { ["name"] = "old_sword", ["count"] = "20", ["totalCost"] = "600" },
                    new JsonObject { ["name"] = "short_sword", ["count"] = "15", ["totalCost"] = "600" }),
            },
        };
        RunOn("rizurmart-vessel-b-", save,
            ["wait ready", "+1 " + Unfold, "+30 " + VesselButton, "wait VesselUIControl", "+20 " + SailButton, "wait PopUp", "+20 " + Yes,
                $"wait {VesselSceneBuilder.SailingOutState}", "+90 quit"],
            (after, picture) =>
            {
                var vessel = after[TradeVesselData.category]!;
                Assert.Equal("0", vessel[TradeVesselData.leaveTimeKey]!.ToString());
                // The same six-hour window as for the leave time, now counted from the departure
                // to the next arrival.
                Assert.InRange(long.Parse(vessel[TradeVesselData.nextArrivalTimeKey]!.ToString(), CultureInfo.InvariantCulture), Now + 21_000, Now + 21_600);
                // The save starts with no fairy stones or skin coins, so the 50 here and the 3
                // below are exactly the vessel's seeded rewards.
                Assert.Equal("50", after[CurrencyData.category]![CurrencyData.fairystoneKey]!.ToString());
                Assert.Equal("3", after[SkinData.category]![SkinData.skinCoinKey]!.ToString());
                // 37000 is the 1000 seeded plus 36000, ten times the list's total cost of 3600.
                // Only a lower bound is set, so further gold earned during the run does no harm.
                Assert.True(long.Parse(after[CurrencyData.category]![CurrencyData.goldKey]!.ToString(), CultureInfo.InvariantCulture) >= 37_000);
                Assert.Equal("1", after[StatisticsData.category]![StatisticsData.vesselRewardGetTimesKey]!.ToString());
                // The camera looks at the harbour: its blue water fills much of the screen.
                int sea = 0;
                // A grid of 45 by 34 points, 1530 samples, of which more than 100 must be near the
                // water's colour.
                for (int y = 200; y < 1100; y += 20)
                    for (int x = 20; x < 700; x += 20)
                        if (picture.IsNear(x, y, "7fd2f5", 40)) sea++;
                Assert.True(sea > 100, $"{sea} samples of sea");
            });
    }

    /// <summary>
    /// The middle of a row on the panel: 390, 490, 590, then 690 for the empty fourth place. The
    /// checks start 36 pixels above it to centre their 72-pixel square.
    /// </summary>
    private static int RowY(int row) => 390 + 100 * row;

    /// <summary>
    /// The save must be on disk before the child starts, and is read back only after it has exited
    /// with 0. The check runs inside the try, so the folder is deleted even when an assertion in it
    /// fails.
    /// </summary>
    private static void RunOn(string prefix, JsonObject save, string[] script, Action<JsonNode, Picture> check)
    {
        var dir = Directory.CreateTempSubdirectory(prefix);
        try
        {
            var shot = Path.Combine(dir.FullName, "shot.png");
            var data = Path.Combine(dir.FullName, "data");
            FixtureSave.Write(data, save);
            var taps = Path.Combine(dir.FullName, "taps.txt");
            File.WriteAllLines(taps, script);

            var run = ChildProcess.RunDll("RizurMart.Game.Desktop.dll",
                ["--shot", shot, "--taps", taps, "--data-dir", data, "--lang", "English"], Limit);

            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
            check(FixtureSave.Read(data), Picture.FromFile(shot));
        }
        finally
        {
            dir.Delete(true);
        }
    }
}
