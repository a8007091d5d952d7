/*
 * Runs the game executable over a save that holds a summon offer for the squid plus the items and
 * gold, and taps through the place, the summon button and the question. The outcome is checked
 * twice: the squid's level in the save the game leaves behind, and its pink figure in the last
 * screenshot. Both are read before the finally block deletes the directory that holds them.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine.Desktop.Tests.Support;
using RizurMart.GameDesktop.Tests.Support;
using RizurMart.Mart;

namespace RizurMart.GameDesktop.Tests.EndToEnd;

/// <summary>The shipping executable summoning the giant squid from its place on the field.</summary>
public class BossSummonWindowTests
{
    /// <summary>
    /// Covers the whole run of the process, the cinematic included.
    /// </summary>
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(300);

    [Fact]
    public void TheSquidsPlaceOpensItsSummonAndAfterTheCinematicItStandsThere()
    {
        var dir = Directory.CreateTempSubdirectory("rizurmart-summon-game-");
        try
        {
            var shot = Path.Combine(dir.FullName, "shot.png");
            var data = Path.Combine(dir.FullName, "data");
            (totalItems item, int count)[] offering = [(totalItems.short_sword, 10), (totalItems.old_sword, 4), (totalItems.wooden_wand, 2)];
            // One loop fills both from the same offering: list holds what the summon asks for,
            // stock what the player owns, so the two cannot drift apart.
            var list = new JsonArray();
            var stock = new JsonObject();
            foreach (var (item, count) in offering)
            {
                list.Add(new JsonObject
                {
                    [BossData.summonItemKey] = item.ToString(),
                    [BossData.summonItemCountKey] = count.ToString(CultureInfo.InvariantCulture),
                });
                // Five more than asked, for example 15 short swords for the 10 wanted, so the
                // stock covers the offering.
                stock[item.ToString()] = (count + 5).ToString(CultureInfo.InvariantCulture);
            }
            FixtureSave.Write(data, new JsonObject
            {
                [BossData.category] = new JsonObject { [BossData.summonDataKey] = new JsonObject { [nameof(Boss.squid)] = list } },
                [ItemData.category] = stock,
                [CurrencyData.category] = new JsonObject { [CurrencyData.goldKey] = "7000" },
            });
            var taps = Path.Combine(dir.FullName, "taps.txt");
            // The squid's place below right of the mart, the panel's summon button, the question's Yes; then the
            // cinematic's time.
            File.WriteAllLines(taps, ["wait ready", "+1 580 780", "wait BossSummonControl", "+30 360 1040", "wait PopUp", "+30 220 830", "+970 quit"]);

            var run = ChildProcess.RunDll("RizurMart.Game.Desktop.dll",
                ["--shot", shot, "--taps", taps, "--data-dir", data, "--lang", "English"], Limit);

            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
            var saved = FixtureSave.Read(data);
            // The save written above has no record for the squid, so a level of 1 shows that the
            // summon went through.
            Assert.Equal("1", saved[BossData.category]?[nameof(Boss.squid)]?[BossData.bossLvKey]?.GetValue<string>());
            // The cinematic leaves the camera on the squid's place: its pink figure stands in the middle of the screen.
            var picture = Picture.FromFile(shot);
            // Every second pixel of a 160 by 200 area is sampled, 80 * 100 = 8000 points, and more
            // than 150 of them must be pink.
            int pink = 0;
            for (int y = 560; y < 760; y += 2)
                for (int x = 280; x < 440; x += 2)
                    if (SummonSceneTests.IsPink(picture, x, y)) pink++;
            Assert.True(pink > 150, $"only {pink} pink pixels at the squid's place");
        }
        finally
        {
            dir.Delete(true);
        }
    }
}
