using System.Text.Json.Nodes;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine.Desktop.Platform;
using RizurMart.Engine.Desktop.Tests.Support;
using RizurMart.Online;
using RizurMart.Pets;
using RizurMart.Server;
using GameProgram = RizurMart.GameDesktop.Program;

namespace RizurMart.Engine.Desktop.Tests.EndToEnd;

/// <summary>
/// The shipping executable hatching twelve silver eggs through its local server, skipping the reveal, and putting
/// a pet into the cow's slot from the pet tab.
/// </summary>
public class PetHatchWindowTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(240);
    private const string GameId = "pet-hatch-window-test";
    private const string Rise = "6cffff";

    [Fact]
    public async Task TwelveSilverEggsHatchAndAPetPutInTheCowsSlotShowsItsRise()
    {
        var dir = Directory.CreateTempSubdirectory("rizurmart-pet-hatch-");
        try
        {
            var shot = Path.Combine(dir.FullName, "shot.png");
            var data = Path.Combine(dir.FullName, "data");
            string userId = await SignUp(Path.Combine(data, GameProgram.ServerDatabaseName));
            FixtureSave.Write(data, Save(userId));
            File.WriteAllText(Path.Combine(data, DataFolder.DocumentsFolderName, InstallGameId.fileName), GameId);
            var taps = Path.Combine(dir.FullName, "taps.txt");
            // The summon tab once the start-up is surely over, the silver egg's button, the dialog's summon, the
            // reveal's skip once the backup has come back, the result list's close; then the pet tab, the cow in
            // the strip, the first pet of the grid and the card's equip button.
            File.WriteAllLines(taps,
                ["600 463 1224", "680 360 777", "760 360 970", "1020 610 1160", "1100 360 1000",
                 "1180 360 1224", "1260 143 322", "1340 125 602", "1420 470 950"]);

            var run = ChildProcess.RunDll("RizurMart.Game.Desktop.dll",
                ["--frames", "1480", "--shot", shot, "--taps", taps, "--data-dir", data, "--lang", "English"], Limit);

            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
            var saved = FixtureSave.Read(data);
            Assert.Equal("0", saved[PetData.category]?[PetData.eggGrade2CountKey]?.GetValue<string>());
            var owned = saved[PetSavedData.category]?[PetSavedData.petIsEnableKey]?.AsObject();
            Assert.NotNull(owned);
            Assert.True(owned.Count > 1, $"no pet hatched: {owned.ToJsonString()}");
            Assert.Equal(nameof(Pet.baphomet), saved[BossData.category]?[BossData.equipedPetKey + nameof(Boss.cow) + "0"]?.GetValue<string>());
            var picture = Picture.FromFile(shot);
            int risen = 0;
            for (int y = 150; y < 200; y++)
                for (int x = 40; x < 400; x++)
                    if (picture.IsNear(x, y, Rise, 60)) risen++;
            Assert.True(risen >= 3, $"no rise mark on the attack line ({risen} pixels)");
        }
        finally
        {
            dir.Delete(true);
        }
    }

    // An account on the local server for the install's game id, so the draw passes the login-key check.
    private static async Task<string> SignUp(string database)
    {
        await using var server = await GameServer.StartAsync(database);
        using var http = new HttpClient { BaseAddress = new Uri(server.BaseAddress) };
        using var reply = await http.PostAsync("signUp", new FormUrlEncodedContent(
        [
            KeyValuePair.Create("gameID", GameId), KeyValuePair.Create("gameName", "testGameName"),
            KeyValuePair.Create("platform", "google"), KeyValuePair.Create("userName", "Shop1"),
        ]));
        return ServerReply.Parse(await reply.Content.ReadAsStringAsync()).Text(WebKeys._userID);
    }

    /// <summary>
    /// The known player with twelve silver eggs, a summoned cow, and a grade-5 pet with an attack skill, which
    /// heads the grid whatever the eggs give (the first grade-5 pet in pet order).
    /// </summary>
    private static JsonObject Save(string userId) => new()
    {
        [GameData.category] = new JsonObject
        {
            [GameData.gameIdKey] = GameId, [GameData.userIdentifierKey] = userId, [GameData.userNameKey] = "Shop1",
        },
        [PetData.category] = new JsonObject { [PetData.eggGrade2CountKey] = "12" },
        [BossData.category] = new JsonObject { [nameof(Boss.cow)] = new JsonObject { [BossData.bossLvKey] = "10" } },
        [PetSavedData.category] = new JsonObject
        {
            [PetSavedData.petIsEnableKey] = new JsonObject { [nameof(Pet.baphomet)] = "True" },
            [PetSavedData.petLvKey] = new JsonObject { [nameof(Pet.baphomet)] = "0" },
            [PetSavedData.petSkillKey + nameof(Pet.baphomet) + "0"] = "atp_rate",
            [PetSavedData.petSkillTypeKey + nameof(Pet.baphomet) + "0"] = "basic",
            [PetSavedData.petSkillValueKey + nameof(Pet.baphomet) + "0"] = "30",
        },
    };
}
