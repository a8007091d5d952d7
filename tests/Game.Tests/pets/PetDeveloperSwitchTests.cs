/*
 * Drives the three GameControl effect hooks over in-memory pet tables and checks what they leave
 * in the static PetData. The tables go in first and WireHooks runs before the hook delegates are
 * called; preparePetData then has to finish before any saved pet is read or changed.
 */
using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Pets;
using RizurMart.Scenes;

namespace RizurMart.Game.Tests.Pets;

/// <summary>The pet developer switches and the registry's place in the start-up.</summary>
public sealed class PetDeveloperSwitchTests : StaticStateTest
{
    [Fact]
    public void TheSwitchesAddEggsAndMarblesAndOwnEveryPetOnce()
    {
        SaveData.data = new JsonObject();
        PetFixture.UseTables();
        PetSceneBuilder.WireHooks();
        MainControllerHooks.preparePetData!();
        var scene = new Scene();
        GameControl switches = scene.CreateObject(nameof(GameControl)).AddComponent<GameControl>();
        (switches.egg1Count, switches.egg2Count, switches.egg3Count, switches.petExpMarble) = (2, 0, 5, 30);
        // Moon is made owned without drawing a skill, so its first slot still reading none at the
        // end shows that getAllPetEffect passes over a pet already owned.
        PetData.getPetSavedData(Pet.moon).isEnable = true;
        PetData.getPetSavedData(Pet.moon).lv = 0;

        GameControl.petCoinGetEffect!(switches);
        GameControl.setPetExpMarbleEffect!(switches);
        GameControl.getAllPetEffect!(switches);

        Assert.Equal((2, 0, 5, 30), (PetData.eggGrade1Count, PetData.eggGrade2Count, PetData.eggGrade3Count, PetData.petExpMarbleCount));
        Assert.All(PetData.totalPetSavedData, p => Assert.True(p.isEnable));
        Assert.All(PetData.totalPetSavedData.Where(p => p.pet != Pet.moon), p => Assert.NotEqual(petAvilities.none, p.petSkills[0].skill));
        Assert.Equal(petAvilities.none, PetData.getPetSavedData(Pet.moon).petSkills[0].skill);
    }
}
