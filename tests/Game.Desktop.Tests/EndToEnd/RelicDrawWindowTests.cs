/*
 * Seeds a data folder with a player holding 25 hero souls, drives the desktop game through one
 * relic purchase by a tap script, and checks what the run left behind. The game runs as a child
 * process, so the test sees only its exit code, its save and its server database. The save is read
 * first; then a server is started in the test itself on that same database to look up the player's
 * newest backup. Both must show 15 hero souls.
 */
using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine.Desktop.Platform;
using RizurMart.Engine.Desktop.Tests.Support;
using RizurMart.GameDesktop.Tests.Support;
using RizurMart.Online;
using RizurMart.Progression;
using RizurMart.Server;
using GameProgram = RizurMart.GameDesktop.Program;

namespace RizurMart.GameDesktop.Tests.EndToEnd;

/// <summary>The shipping executable buying, revealing and accepting a relic in the relic tab through its own game server.</summary>
public class RelicDrawWindowTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(300);

    [Fact]
    public async Task ARelicIsBoughtForHeroSoulsRevealedAcceptedAndBackedUp()
    {
        var dir = Directory.CreateTempSubdirectory("rizurmart-relic-");
        try
        {
            var data = Path.Combine(dir.FullName, "data");
            var shot = Path.Combine(dir.FullName, "shot.png");
            string userId = await KnownPlayer.WriteAsync(data, "desktop-0123456789abcdef0123456789abcdee", "Relics", new JsonObject
            {
                [CurrencyData.category] = new JsonObject { [CurrencyData.heroSoulKey] = "25" },
            });
            var taps = Path.Combine(dir.FullName, "taps.txt");
            // The relic tab, its get-new button, the card once dealt, the select box's accept button once it is turned.
            File.WriteAllLines(taps, ["wait ready", "+1 566 1222", "wait bottom:antique", "+30 510 1025", "wait relic-card",
                "+10 360 550", "wait relic-select", "+10 200 980", "+40 quit"]);

            var run = ChildProcess.RunDll("RizurMart.Game.Desktop.dll",
                ["--shot", shot, "--taps", taps, "--data-dir", data, "--lang", "English"], Limit);

            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
            var saved = FixtureSave.Read(data);
            // 25 seeded less 15 left means the draw took 10. The null-conditional chain turns a
            // missing category or key into null, which fails the comparison instead of throwing.
            Assert.Equal("15", saved[CurrencyData.category]?[CurrencyData.heroSoulKey]?.GetValue<string>());
            Assert.Equal("1", saved[AntiqueBaseData.category]?[AntiqueBaseData.purchaseCountKey]?.GetValue<string>());
            Assert.Equal("", saved[AntiqueBaseData.category]?[AntiqueBaseData.tempSavedAntiqueKey]?.GetValue<string>());
            // One level is gathered per entry of the category, null where an entry has none, so
            // the list equals a single "1" only if exactly one relic is stored.
            var levels = saved[AntiqueData.category]!.AsObject()
                .Select(kind => kind.Value?[AntiqueData.lvKey]?.GetValue<string>()).ToList();
            Assert.Equal(["1"], levels);
            // Opened only after the child has exited, and disposed at the end of this block,
            // before the folder holding its database is deleted.
            await using (var server = await GameServer.StartAsync(Path.Combine(data, GameProgram.ServerDatabaseName)))
            {
                var account = await server.Store.FindAccountAsync(userId);
                var backup = await server.Store.FindNewestBackupAsync(account!.Key);
                // A missing backup gives null here, and one taken before the payment would hold
                // 25, so either fails.
                Assert.Equal(15, backup?.HeroSoul);
            }
        }
        finally
        {
            dir.Delete(true);
        }
    }
}
