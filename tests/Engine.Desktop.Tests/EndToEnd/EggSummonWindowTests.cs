/*
 * Plays a whole egg draw with the built game in a child process and checks what it leaves behind.
 * An account is first made on a game server opened on the data folder's database, then a save with
 * that account and twelve silver eggs is written, and a tap script steers the game through the
 * draw. Afterwards the save, the newest backup in the reopened database and the screenshot are
 * checked in turn. Each server is disposed before the next user of the same database starts.
 */
using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine.Desktop.Platform;
using RizurMart.Engine.Desktop.Tests.Support;
using RizurMart.Online;
using RizurMart.Pets;
using RizurMart.Server;
using GameProgram = RizurMart.GameDesktop.Program;

namespace RizurMart.Engine.Desktop.Tests.EndToEnd;

/// <summary>The shipping executable hatching eggs in the summon tab through its own game server.</summary>
public class EggSummonWindowTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(240);

    [Fact]
    public async Task TwelveSilverEggsHatchThroughTheServerAndTheSkipListsThemAll()
    {
        var dir = Directory.CreateTempSubdirectory("rizurmart-eggs-");
        try
        {
            var data = Path.Combine(dir.FullName, "data");
            var shot = Path.Combine(dir.FullName, "shot.png");
            const string gameId = "desktop-0123456789abcdef0123456789abcdef";
            // The game has not yet run on this folder, and writing a file does not create its
            // parent, so the documents folder is made first.
            Directory.CreateDirectory(Path.Combine(data, DataFolder.DocumentsFolderName));
            File.WriteAllText(Path.Combine(data, DataFolder.DocumentsFolderName, InstallGameId.fileName), gameId);
            string userId;
            await using (var server = await GameServer.StartAsync(Path.Combine(data, GameProgram.ServerDatabaseName)))
            {
                using var http = new HttpClient { BaseAddress = new Uri(server.BaseAddress) };
                using var answer = await http.PostAsync("signUp", new FormUrlEncodedContent(new Dictionary<string, string>
                {
                    ["gameID"] = gameId, ["gameName"] = "n", ["platform"] = "google", ["userName"] = "Eggs",
                }));
                userId = ServerReply.Parse(await answer.Content.ReadAsStringAsync()).Text(WebKeys._userID);
            }
            // The user and game ids are those of the account just made, so the game plays as the
            // signed-up player. Counts are kept as strings, here and when read back below.
            FixtureSave.Write(data, new JsonObject
            {
                [GameData.category] = new JsonObject
                {
                    [GameData.userIdentifierKey] = userId, [GameData.userNameKey] = "Eggs", [GameData.gameIdKey] = gameId,
                },
                [PetData.category] = new JsonObject { [PetData.eggGrade2CountKey] = "12" },
            });
            var taps = Path.Combine(dir.FullName, "taps.txt");
            // The summon tab, the silver egg's button, the dialog's OK, then the skip button once the backup is in.
            File.WriteAllLines(taps, ["600 463 1224", "700 360 777", "780 360 970", "1000 610 1160"]);

            // The last tap falls in frame 1000, which leaves 150 frames for the skip to show its
            // result before the run ends.
            var run = ChildProcess.RunDll("RizurMart.Game.Desktop.dll",
                ["--frames", "1150", "--shot", shot, "--taps", taps, "--data-dir", data, "--lang", "English"], Limit);

            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
            var saved = FixtureSave.Read(data);
            Assert.Equal("0", saved[PetData.category]?[PetData.eggGrade2CountKey]?.GetValue<string>());
            var owned = saved[PetSavedData.category]?[PetSavedData.petIsEnableKey]?.AsObject();
            Assert.NotNull(owned);
            Assert.NotEmpty(owned);
            // The backup after the draws holds the spent eggs.
            await using (var server = await GameServer.StartAsync(Path.Combine(data, GameProgram.ServerDatabaseName)))
            {
                var account = await server.Store.FindAccountAsync(userId);
                var backup = await server.Store.FindNewestBackupAsync(account!.Key);
                // A missing backup gives null, which is not equal to 0, so this also fails when no
                // backup was made.
                Assert.Equal(0, backup?.Egg2);
            }
            // The result list stands over the tab: the red "NEW" marks of its first two cells.
            var picture = Picture.FromFile(shot);
            // Counts samples, not all pixels: every second column and row of the area gives 120 by
            // 14, or 1680 samples, of which more than 40 must be near the red.
            int red = 0;
            for (int x = 60; x < 300; x += 2)
                for (int y = 322; y < 350; y += 2)
                    if (picture.IsNear(x, y, "e8484f", 24)) red++;
            Assert.True(red > 40, $"only {red} red pixels where the new marks stand");
        }
        finally
        {
            dir.Delete(true);
        }
    }
}
