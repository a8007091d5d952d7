using System.Text.Json.Nodes;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine.Desktop.Platform;
using RizurMart.Engine.Desktop.Tests.Support;
using RizurMart.GameDesktop.Tests.Support;
using RizurMart.Online;
using RizurMart.Pets;
using RizurMart.Server;
using GameProgram = RizurMart.GameDesktop.Program;

namespace RizurMart.GameDesktop.Tests.EndToEnd;

/// <summary>The shipping executable hatching eggs in the summon tab through its own game server.</summary>
public class EggSummonWindowTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(300);
    private const string Rise = "6cffff";

    [Fact]
    public async Task TwelveSilverEggsHatchThroughTheServerTheSkipListsThemAndOneGoesIntoTheCowsSlot()
    {
        var dir = Directory.CreateTempSubdirectory("rizurmart-eggs-");
        try
        {
            var data = Path.Combine(dir.FullName, "data");
            var shot = Path.Combine(dir.FullName, "shot.png");
            string userId = await KnownPlayer.WriteAsync(data, "desktop-0123456789abcdef0123456789abcdef", "Eggs", new JsonObject
            {
                [PetData.category] = new JsonObject { [PetData.eggGrade2CountKey] = "12" },
                [BossData.category] = new JsonObject { [nameof(Boss.cow)] = new JsonObject { [BossData.bossLvKey] = "10" } },
                // A grade-5 pet with an attack skill heads the grid whatever the eggs give (the first grade-5 pet in
                // pet order), so the pet that goes in raises the cow's attack.
                [PetSavedData.category] = new JsonObject
                {
                    [PetSavedData.petIsEnableKey] = new JsonObject { [nameof(Pet.baphomet)] = "True" },
                    [PetSavedData.petLvKey] = new JsonObject { [nameof(Pet.baphomet)] = "0" },
                    [PetSavedData.petSkillKey + nameof(Pet.baphomet) + "0"] = "atp_rate",
                    [PetSavedData.petSkillTypeKey + nameof(Pet.baphomet) + "0"] = "basic",
                    [PetSavedData.petSkillValueKey + nameof(Pet.baphomet) + "0"] = "30",
                },
            });
            var taps = Path.Combine(dir.FullName, "taps.txt");
            // The summon tab, the silver egg's button, the dialog's OK, the skip button once the backup is in; then
            // the list's OK, the pet tab, the cow in its strip, the first pet of the grid and its card's equip button.
            File.WriteAllLines(taps, ["wait ready", "+1 463 1224", "wait bottom:gacha", "+60 360 777", "wait PetUISummon", "+30 360 970",
                "wait egg-skip", "+20 610 1160", "wait PetSummonedList", "+30 360 1000", "+90 360 1224", "wait bottom:pet", "+60 143 322",
                "wait PetEquipControl", "+30 143 602", "wait PetExplainMini", "+30 470 950", "+90 quit"]);


            var run = ChildProcess.RunDll("RizurMart.Game.Desktop.dll",
                ["--shot", shot, "--taps", taps, "--data-dir", data, "--lang", "English"], Limit);

            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
            var saved = FixtureSave.Read(data);
            Assert.Equal("0", saved[PetData.category]?[PetData.eggGrade2CountKey]?.GetValue<string>());
            var owned = saved[PetSavedData.category]?[PetSavedData.petIsEnableKey]?.AsObject();
            Assert.NotNull(owned);
            Assert.True(owned.Count > 1, $"no pet hatched: {owned.ToJsonString()}");
            // The backup after the draws holds the spent eggs.
            await using (var server = await GameServer.StartAsync(Path.Combine(data, GameProgram.ServerDatabaseName)))
            {
                var account = await server.Store.FindAccountAsync(userId);
                var backup = await server.Store.FindNewestBackupAsync(account!.Key);
                Assert.Equal(0, backup?.Egg2);
            }
            Assert.Equal(nameof(Pet.baphomet), saved[BossData.category]?[BossData.equipedPetKey + nameof(Boss.cow) + "0"]?.GetValue<string>());
            // The slot screen's attack line carries the rise in its colour.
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
}
