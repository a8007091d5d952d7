using System.Globalization;
using System.Text.Json.Nodes;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Pets;
using RizurMart.Scenes;

namespace RizurMart.Smoke;

/// <summary>
/// The pet screens the game opens from no button yet, on a save in memory with the cow, the squid and the
/// snowman summoned (the snowman's slots full) and six owned pets: "pet-chooser" opens the boss chooser for the
/// alpaca, "pet-boss-status" the older boss pet-slot panel of the cow (the alien in its first slot), and "pet-list"
/// the older pet list by grade.
/// </summary>
public static class PetScene
{
    /// <summary>Camera clear colour.</summary>
    public const string Background = "7cb35a";

    /// <summary>The owned pets: level and whether the limit break waits.</summary>
    public static readonly (Pet Pet, int Lv, bool Duplicates)[] Owned =
    [
        (Pet.alien, 2, false), (Pet.alpaca, 0, false), (Pet.bluefire, 1, true),
        (Pet.whale, 4, true), (Pet.panda, 3, false), (Pet.cactus, 0, false),
    ];

    public static void BuildChooser(Scene scene) => Build(scene, PetSceneDriver.Opens.chooser);

    public static void BuildBossStatus(Scene scene) => Build(scene, PetSceneDriver.Opens.bossStatus);

    public static void BuildList(Scene scene) => Build(scene, PetSceneDriver.Opens.list);

    private static void Build(Scene scene, PetSceneDriver.Opens opens)
    {
        var (main, _) = SpeedUpScene.InMemory(scene, Save(), Background);
        GoodsSceneBuilder.Build(scene);
        scene.CreateObject(nameof(PetSceneDriver)).AddComponent<PetSceneDriver>().Set(main, opens);
    }

    private static JsonObject Save()
    {
        var enable = new JsonObject();
        var lv = new JsonObject();
        var duplicates = new JsonObject();
        foreach (var (pet, level, full) in Owned)
        {
            enable[pet.ToString()] = "True";
            lv[pet.ToString()] = level.ToString(CultureInfo.InvariantCulture);
            if (full) duplicates[pet.ToString()] = "40";
        }
        var bosses = new JsonObject
        {
            [nameof(Boss.cow)] = new JsonObject { [BossData.bossLvKey] = "10" },
            [nameof(Boss.squid)] = new JsonObject { [BossData.bossLvKey] = "4" },
            [nameof(Boss.snowman)] = new JsonObject { [BossData.bossLvKey] = "2" },
            [BossData.equipedPetKey + nameof(Boss.cow) + "0"] = nameof(Pet.alien),
        };
        string[] full3 = [nameof(Pet.whale), nameof(Pet.panda), nameof(Pet.cactus)];
        for (int i = 0; i < full3.Length; i++)
            bosses[BossData.equipedPetKey + nameof(Boss.snowman) + i.ToString(CultureInfo.InvariantCulture)] = full3[i];
        return new JsonObject
        {
            [BossData.category] = bosses,
            [PetSavedData.category] = new JsonObject
            {
                [PetSavedData.petIsEnableKey] = enable,
                [PetSavedData.petLvKey] = lv,
                [PetSavedData.petSummonCountKey] = duplicates,
            },
        };
    }
}

/// <summary>Starts the clock and the login; at the barrier opens the scene's screen.</summary>
public sealed class PetSceneDriver : Component
{
    /// <summary>The screen the scene opens.</summary>
    public enum Opens { chooser, bossStatus, list }

    private MainController? _main;
    private Opens _opens;
    private bool _opened;

    public void Set(MainController main, Opens opens)
    {
        _main = main;
        _opens = opens;
    }

    protected override void OnStart()
    {
        base.OnStart();
        _main!.SetTimeStamp(SpeedUpScene.StartTime.ToString(CultureInfo.InvariantCulture));
        _main.setLogInComplte();
    }

    protected override void OnFrame()
    {
        if (_opened || !MainController.allProcessPrepared) return;
        _opened = true;
        switch (_opens)
        {
            case Opens.chooser:
                PetBossSelectInPetStatus.current?.ShowBosses(Pet.alpaca);
                break;
            case Opens.bossStatus:
                PetUIBossStatus.current!.GameObject.SetActive(true);
                PetUIBossStatus.current.SetBossData(BossTotalControl.current!.bossdatas[(int)Boss.cow]);
                break;
            default:
                PetListControl.current!.SetCellSortByGrade();
                break;
        }
    }
}
