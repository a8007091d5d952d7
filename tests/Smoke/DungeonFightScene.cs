using System.Numerics;
using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Platform;
using RizurMart.Engine.Rendering;
using RizurMart.Pets;
using RizurMart.Scenes;

namespace RizurMart.Smoke;

/// <summary>
/// The first boss's dungeon fight as the game builds it, on a save in memory and the shipped tables: the boss
/// list that opens it comes later, so the driver enters it 0.3 s after the start. The camera zooms in, the wave
/// banner shows, the stage's heroes warp in, walk and strike, the boss (with a pet's HP bonus, so that it outlasts
/// any run) fires its volleys and numbers float.
/// Every random draw follows <see cref="Seed"/>, so two runs show the same fight.
/// </summary>
public static class DungeonFightScene
{
    /// <summary>The seed of every random draw of the fight.</summary>
    public const int Seed = 20261227;

    /// <summary>The raid stage of the fight (its first group is 5 heroes) and the boss's level.</summary>
    public const int Stage = 12, BossLevel = 60;

    /// <summary>Builds the scene.</summary>
    public static void Build(Scene scene)
    {
        var (goods, _, battle) = BuildFight(scene);
        scene.CreateObject(nameof(DungeonFightSceneDriver)).AddComponent<DungeonFightSceneDriver>().Set(goods.itemStaticData, battle);
    }

    /// <summary>The fight's world without its driver, for scenes that open other screens over it.</summary>
    internal static (GoodsObjects Goods, PresentationObjects Presentation, BattleObjects Battle) BuildFight(Scene scene)
    {
        var preferences = new MemoryPreferences();
        preferences.SetString(Localize.currentLanKey, nameof(Local.English));
        FileSystem.Use(new MemoryDocumentsFolder(), preferences, scene.Services.TextResources);
        TextParser.SetStringJsonDatas();
        JSONParser.SetJSONDatas();
        SaveData.data = new JsonObject
        {
            [RizurMart.Bosses.BossData.category] = new JsonObject
            {
                [nameof(Boss.cow)] = new JsonObject { [RizurMart.Bosses.BossData.bossLvKey] = BossLevel.ToString(System.Globalization.CultureInfo.InvariantCulture) },
            },
        };
        var random = new Random(Seed);
        ChanceCalculate.randomSource = (min, max) => random.Next(min, max);
        GameRandom.Shared = new GameRandom(Seed);

        PetData.preparePetData();
        var goods = GoodsSceneBuilder.Build(scene);
        var presentation = PresentationSceneBuilder.Build(scene);
        var world = WorldSceneBuilder.Build(scene, presentation);
        var battle = BattleSceneBuilder.Build(scene, presentation, world);
        RaRizurSceneBuilder.BuildSphereTable(scene);
        RaRizurFigureBuilder.Build(scene);
        RaRizurFigureBuilder.BuildDungeonHeal(scene, battle.dungeonScreen.Transform, null);
        return (goods, presentation, battle);
    }
}
