using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine.Desktop.Platform;
using RizurMart.Engine.Desktop.Tests.Support;
using RizurMart.GameDesktop.Tests.Support;
using RizurMart.Online;
using RizurMart.Server;
using GameProgram = RizurMart.GameDesktop.Program;

namespace RizurMart.GameDesktop.Tests.EndToEnd;

/// <summary>The shipping executable: an advert watched to its end in the store pays a skin coin, which draws a skin.</summary>
public class StoreWindowTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(300);

    [Fact]
    public async Task AnAdvertWatchedInTheStorePaysASkinCoinThatDrawsOneSkinInTheSummonTab()
    {
        var dir = Directory.CreateTempSubdirectory("rizurmart-store-");
        try
        {
            var data = Path.Combine(dir.FullName, "data");
            var shot = Path.Combine(dir.FullName, "shot.png");
            string userId = await KnownPlayer.WriteAsync(data, "desktop-00112233445566778899aabbccddeeff", "Store", new JsonObject());
            var taps = Path.Combine(dir.FullName, "taps.txt");
            // The store, the skin-coin cell's button, the card played out; the summon tab, the skin draw, the
            // confirmation's OK, the reveal's skip once the backup is in, and the result list.
            File.WriteAllLines(taps, ["wait ready", "+1 668 1224", "wait bottom:shop", "+30 585 904", "wait advert", "wait skin-coin",
                "+30 463 1224", "wait bottom:gacha", "+30 390 1015", "wait SkinGachaPopUp", "+30 360 780", "wait skin-skip",
                "+20 610 1160", "wait PetSummonedList", "+30 quit"]);

            var run = ChildProcess.RunDll("RizurMart.Game.Desktop.dll",
                ["--shot", shot, "--taps", taps, "--data-dir", data, "--lang", "English"], Limit);

            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
            var saved = FixtureSave.Read(data);
            Assert.Equal("0", saved[SkinData.category]?[SkinData.skinCoinKey]?.GetValue<string>());
            Assert.Equal("1", saved[SkinData.category]?[SkinData.adShowKey]?.GetValue<string>());
            // The draw ended with a backup of the save that spent the coin.
            await using (var server = await GameServer.StartAsync(Path.Combine(data, GameProgram.ServerDatabaseName)))
            {
                var account = await server.Store.FindAccountAsync(userId);
                Assert.NotNull(await server.Store.FindNewestBackupAsync(account!.Key));
            }
        }
        finally
        {
            dir.Delete(true);
        }
    }
}
