using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Pets;
using RizurMart.Scenes;

namespace RizurMart.Smoke;

/// <summary>
/// A pet's status screen, which the pet tab opens, on a save in memory with three owned pets, pet EXP marbles,
/// gold and fairystones: "pet-status" opens a grade-2 pet 300 EXP short of its next level, "pet-beyond" a
/// grade-5 pet with the duplicates for its limit break, "pet-reroll" the re-roll dialog of a level-1 pet's
/// second skill. Taps drive the buttons from there.
/// </summary>
public static class PetStatusScene
{
    /// <summary>Camera clear colour.</summary>
    public const string Background = "6fae6a";

    /// <summary>What opens at the barrier.</summary>
    public enum Opens { status, beyond, reroll }

    /// <summary>The status screen of the grade-2 pet.</summary>
    public static void BuildStatus(Scene scene) => Build(scene, Opens.status);

    /// <summary>The status screen of the grade-5 pet.</summary>
    public static void BuildBeyond(Scene scene) => Build(scene, Opens.beyond);

    /// <summary>The re-roll dialog.</summary>
    public static void BuildReroll(Scene scene) => Build(scene, Opens.reroll);

    private static void Build(Scene scene, Opens opens)
    {
        var save = new JsonObject
        {
            [CurrencyData.category] = new JsonObject
            {
                [CurrencyData.goldKey] = "250000", [CurrencyData.fairystoneKey] = "300",
            },
            [PetData.category] = new JsonObject { [PetData.petExpMarbleCountKey] = "5" },
        };
        var (main, presentation) = SpeedUpScene.InMemory(scene, save, Background);
        GoodsSceneBuilder.Build(scene);
        var screens = PetStatusBuilder.Build(scene, presentation);
        scene.CreateObject(nameof(PetStatusSceneDriver)).AddComponent<PetStatusSceneDriver>().Set(main, screens, opens);
    }
}

/// <summary>Starts the server clock and the login; at the barrier gives the pets and opens the chosen screen.</summary>
public sealed class PetStatusSceneDriver : Component
{
    private MainController? _main;
    private PetStatusObjects? _screens;
    private PetStatusScene.Opens _opens;
    private bool _opened;

    public void Set(MainController main, PetStatusObjects screens, PetStatusScene.Opens opens)
    {
        _main = main;
        _screens = screens;
        _opens = opens;
    }

    protected override void OnStart()
    {
        base.OnStart();
        _main!.SetTimeStamp("2000000000");
        _main.setLogInComplte();
    }

    protected override void OnFrame()
    {
        if (_opened || !MainController.allProcessPrepared) return;
        _opened = true;
        PetSavedData Own(Pet pet)
        {
            PetSavedData data = PetData.getPetSavedData(pet);
            data.isEnable = true;
            data.lv = 0;
            data.SetPetSkill(0);
            return data;
        }
        PetSavedData family = Own(FirstOfGrade(2));
        family.exp = family.nextExp - 300;
        PetSavedData unique = Own(FirstOfGrade(5));
        unique.petSummonCount = unique.beyondNeedCount;
        PetSavedData levelled = Own(FirstOfGrade(3));
        levelled.exp = levelled.nextExp;
        levelled.LvUp();
        var status = _screens!.status;
        switch (_opens)
        {
            case PetStatusScene.Opens.status: status.Show(family); break;
            case PetStatusScene.Opens.beyond: status.Show(unique); break;
            default:
                status.Show(levelled);
                status.Skill2ChangeBtn();
                break;
        }
    }

    private static Pet FirstOfGrade(int grade) =>
        Enum.GetValues<Pet>().First(pet => PetData.getPetSavedData(pet).grade == grade);
}
