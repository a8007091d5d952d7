using System.Globalization;
using System.Text.Json.Nodes;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine.Desktop.Platform;
using RizurMart.Engine.Desktop.Tests.Support;
using RizurMart.GameDesktop.Tests.Support;
using RizurMart.Mart;

namespace RizurMart.GameDesktop.Tests.EndToEnd;

/// <summary>The mart upgrade played in the shipping executable, by taps, on a save with gold and fairystones.</summary>
public class MartUpgradeWindowTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(300);

    // Logical taps: the building once the game takes taps; the panel's upgrade; the information's upgrade; Yes; the
    // building again (the camera now looks at it); finish now; Yes. The end lies after the 2 s completion picture.
    // The shipped table prices level 1 at 30,000 gold and 5 minutes.
    private static readonly string[] Taps =
        ["wait ready", "+1 360 560", "wait MartUIControl", "+30 360 1000", "wait MartUpgradeInfo", "+30 360 980", "wait PopUp", "+30 220 830",
            "+110 360 600", "wait MartUIControl", "+30 360 1020", "wait PopUp", "+30 220 830", "+430 quit"];
    // Points of the roof below the quest label, whose dark bar lies over the roof's top, spread so that no one
    // drifting cloud covers them all.
    private static readonly (int X, int Y)[] Roof = [(300, 485), (350, 500), (400, 520), (430, 560), (480, 510), (520, 530), (400, 585)];
    private const string LevelTwoRoof = "f08889";

    [Fact]
    public void TapsUpgradeTheMartFinishItForFairystonesAndShowTheLevelTwoBuilding()
    {
        var dir = Directory.CreateTempSubdirectory("rizurmart-mart-");
        try
        {
            var data = Path.Combine(dir.FullName, "data");
            var shot = Path.Combine(dir.FullName, "out.png");
            var taps = Path.Combine(dir.FullName, "taps.txt");
            var save = new JsonObject
            {
                [GameData.category] = new JsonObject { [GameData.playTimeKey] = "10" },
                [CurrencyData.category] = new JsonObject { [CurrencyData.goldKey] = "100000", [CurrencyData.fairystoneKey] = "500" },
            };
            FixtureSave.Write(data, save);
            File.WriteAllLines(taps, Taps);

            var run = ChildProcess.RunDll("RizurMart.Game.Desktop.dll",
                ["--shot", shot, "--taps", taps, "--data-dir", data, "--lang", "English"], Limit);

            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
            var saved = FixtureSave.Read(data);
            Assert.Equal("2", saved[MartData.category]?[MartData.martLvKey]?.GetValue<string>());
            // Level 1's upgrade costs 30,000 gold and takes 5 minutes, finished within its first seconds for 5 fairystones;
            // meanwhile the interior's counter sells and adds its takings, and each hero the cow fells on the world
            // map leaves its gold of stage 1.
            long sold = long.Parse(saved[StatisticsData.category]?[StatisticsData.totalGetGoldKey]?.GetValue<string>() ?? "0", CultureInfo.InvariantCulture);
            long felled = long.Parse(saved[StatisticsData.category]?[StatisticsData.defeatHeroCountWorldmapKey]?.GetValue<string>() ?? "0", CultureInfo.InvariantCulture);
            long heroGold = (int)(float)(FormulaData.heroGoldValueEach(1) * FormulaData.heroBelongingGoldPer);
            Assert.Equal((70000 + sold + felled * heroGold).ToString(CultureInfo.InvariantCulture), saved[CurrencyData.category]?[CurrencyData.goldKey]?.GetValue<string>());
            Assert.Equal("495", saved[CurrencyData.category]?[CurrencyData.fairystoneKey]?.GetValue<string>());
            Assert.Equal("5", saved[MrVederData.category]?[MrVederData.giftBoxKey]?.GetValue<string>());
            // The camera looks at the building: its roof is the level-2 pink, where level 1 has a red roof. A drifting
            // cloud may cover part of it, so one point of the roof suffices.
            var picture = Picture.FromFile(shot);
            Assert.True(Roof.Any(p => picture.IsNear(p.X, p.Y, LevelTwoRoof, 24)),
                "roof: " + string.Join(", ", Roof.Select(p => picture.Hex(p.X, p.Y))));
        }
        finally
        {
            dir.Delete(true);
        }
    }
}
