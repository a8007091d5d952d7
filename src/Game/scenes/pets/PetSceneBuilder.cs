/*
 * Connects the pet data to the start-up and to the developer switches by assigning static hooks,
 * which other code calls later. WireHooks has to run before those hooks are used; running it again
 * merely assigns them anew.
 */
using RizurMart.Core;
using RizurMart.Pets;

namespace RizurMart.Scenes;

/// <summary>The pet registry's place in the start-up and its developer switches.</summary>
public static class PetSceneBuilder
{
    /// <summary>Sets the registry's preparer (before the bosses') and the pet developer switches.</summary>
    public static void WireHooks()
    {
        MainControllerHooks.preparePetData = PetData.preparePetData;
        GameControl.petCoinGetEffect = static switches =>
        {
            if (switches.egg1Count > 0) PetData.addEgg(1, switches.egg1Count);
            if (switches.egg2Count > 0) PetData.addEgg(2, switches.egg2Count);
            if (switches.egg3Count > 0) PetData.addEgg(3, switches.egg3Count);
        };
        // Adds to the stored count rather than replacing it, so applying the switch twice gives
        // the marbles twice.
        GameControl.setPetExpMarbleEffect = static switches =>
            PetData.petExpMarbleCount = PetData.petExpMarbleCount + switches.petExpMarble;
        GameControl.getAllPetEffect = static _ =>
        {
            foreach (Pet pet in Enum.GetValues<Pet>())
            {
                PetSavedData data = PetData.getPetSavedData(pet);
                // Owned pets are skipped, as the lines below would put their level back to 0.
                if (data.isEnable) continue;
                data.isEnable = true;
                data.lv = 0;
                data.SetPetSkill(0);
                PetData.setPetSavedData(data);
            }
        };
    }
}
