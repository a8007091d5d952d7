using System.Globalization;
using System.Text.Json.Nodes;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine.Desktop.Tests.Support;
using RizurMart.GameDesktop.Tests.Support;
using RizurMart.Pets;

namespace RizurMart.GameDesktop.Tests.EndToEnd;

/// <summary>The shipping executable's pet tab: a pet put into the cow's slot from the grid through its card.</summary>
public class PetEquipWindowTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(300);
    private const string Rise = "6cffff";

    [Fact]
    public void APetPutInTheCowsSlotFromItsCardShowsItsRiseOnTheSlotScreenAndIsSaved()
    {
        var dir = Directory.CreateTempSubdirectory("rizurmart-pet-equip-");
        try
        {
            var shot = Path.Combine(dir.FullName, "shot.png");
            var data = Path.Combine(dir.FullName, "data");
            FixtureSave.Write(data, Save());
            var taps = Path.Combine(dir.FullName, "taps.txt");
            // The pet tab once the game takes taps, the cow in the strip, the alien in the grid (second by grade),
            // then the card's equip button.
            File.WriteAllLines(taps, ["wait ready", "+1 360 1224", "wait bottom:pet", "+60 143 322", "wait PetEquipControl", "+30 279 602",
                "wait PetExplainMini", "+30 470 950", "+90 quit"]);

            var run = ChildProcess.RunDll("RizurMart.Game.Desktop.dll",
                ["--shot", shot, "--taps", taps, "--data-dir", data, "--lang", "English"], Limit);

            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
            var saved = FixtureSave.Read(data);
            Assert.Equal(nameof(Pet.alien), saved[BossData.category]?[BossData.equipedPetKey + nameof(Boss.cow) + "0"]?.GetValue<string>());
            var picture = Picture.FromFile(shot);
            // The attack line of the stat sheet carries the rise in its colour; the sheet's dark box sets it off.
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

    /// <summary>A summoned cow and three owned pets, the first with an attack skill of its own.</summary>
    public static JsonObject Save()
    {
        var enable = new JsonObject();
        var lv = new JsonObject();
        foreach (var pet in new[] { Pet.alien, Pet.alpaca, Pet.bluefire }) enable[pet.ToString()] = "True";
        lv[nameof(Pet.alien)] = "2";
        return new JsonObject
        {
            [BossData.category] = new JsonObject
            {
                [nameof(Boss.cow)] = new JsonObject { [BossData.bossLvKey] = "10" },
            },
            [PetSavedData.category] = new JsonObject
            {
                [PetSavedData.petIsEnableKey] = enable,
                [PetSavedData.petLvKey] = lv,
                [PetSavedData.petSkillKey + nameof(Pet.alien) + "0"] = "atp_rate",
                [PetSavedData.petSkillTypeKey + nameof(Pet.alien) + "0"] = "basic",
                [PetSavedData.petSkillValueKey + nameof(Pet.alien) + "0"] = "30",
            },
        };
    }
}
