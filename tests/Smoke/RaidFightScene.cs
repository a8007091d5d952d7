using System.Globalization;
using System.Text.Json.Nodes;
using RizurMart.Battle;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Platform;
using RizurMart.Mart;
using RizurMart.Pets;
using RizurMart.Presentation;
using RizurMart.Scenes;

namespace RizurMart.Smoke;

/// <summary>
/// The raid fight against the super heroes as the game builds it, on a save in memory and the shipped tables:
/// a cleared stage whose fight the driver opens 0.3 s after the start. "raid" is stage 7 (one team of four)
/// against three strong bosses and is won; "raid-lose" is stage 1000 (all sixteen) against three weak ones
/// and is lost. Every random draw follows <see cref="DungeonFightScene.Seed"/>.
/// </summary>
public static class RaidFightScene
{
    /// <summary>The won fight.</summary>
    public static void BuildWon(Scene scene) => Build(scene, stage: 7, bossLevel: 400);

    /// <summary>The lost fight.</summary>
    public static void BuildLost(Scene scene) => Build(scene, stage: 1000, bossLevel: 5);

    private static void Build(Scene scene, int stage, int bossLevel)
    {
        var preferences = new MemoryPreferences();
        preferences.SetString(Localize.currentLanKey, nameof(Local.English));
        FileSystem.Use(new MemoryDocumentsFolder(), preferences, scene.Services.TextResources);
        TextParser.SetStringJsonDatas();
        JSONParser.SetJSONDatas();
        string lv = bossLevel.ToString(CultureInfo.InvariantCulture);
        SaveData.data = new JsonObject
        {
            [BossData.category] = new JsonObject
            {
                [nameof(Boss.cow)] = new JsonObject { [BossData.bossLvKey] = lv },
                [nameof(Boss.snowman)] = new JsonObject { [BossData.bossLvKey] = lv },
                [nameof(Boss.golem)] = new JsonObject { [BossData.bossLvKey] = lv },
            },
            [MartData.category] = new JsonObject { [MartData.martLvKey] = "3" },
        };
        var random = new Random(DungeonFightScene.Seed);
        ChanceCalculate.randomSource = (min, max) => random.Next(min, max);
        GameRandom.Shared = new GameRandom(DungeonFightScene.Seed);

        PetData.preparePetData();
        var goods = GoodsSceneBuilder.Build(scene);
        var presentation = PresentationSceneBuilder.Build(scene);
        var world = WorldSceneBuilder.Build(scene, presentation);
        var battle = BattleSceneBuilder.Build(scene, presentation, world);
        scene.CreateObject(nameof(RaidFightSceneDriver)).AddComponent<RaidFightSceneDriver>().Set(goods.itemStaticData, battle, stage);
    }
}

/// <summary>Opens the raid fight of a cleared stage 0.3 s after the start and prints at the end how it went.</summary>
public sealed class RaidFightSceneDriver : Component
{
    private ItemStaticData? _catalogue;
    private BattleObjects? _battle;
    private int _stage, _souls;

    /// <summary>Takes the pieces the scene built and the stage.</summary>
    public void Set(ItemStaticData catalogue, BattleObjects battle, int stage)
    {
        _catalogue = catalogue;
        _battle = battle;
        _stage = stage;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        RegisterTimed(nameof(Enter), Enter);
    }

    protected override void OnStart()
    {
        base.OnStart();
        _catalogue!.MakeItemDatas();
        RaidData.currentRaid = _stage;
        RaidData.remainRaidHeroCount = 0;
        _souls = CurrencyData.herosoul;
        Invoke(nameof(Enter), 0.3f);
    }

    private void Enter()
    {
        RaidBattleControl.current!.prepareBattleBosses();
        _battle!.dungeonBattleControl.StartSuperHeroBattle();
    }

    protected override void OnAppQuit()
    {
        base.OnAppQuit();
        var raid = RaidBattleControl.current!;
        string? message = PopUp.current is { NowThisPanelShow: true } box ? box.ContextLabel?.text : null;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"raid: open {_battle!.dungeonBattleControl.nowDungeonOpen}, stage {_stage} -> {RaidData.currentRaid}, line-up {raid.battleBosses.Count}, next boss {_battle.dungeonBattleControl.bossOrder}, super heroes standing {raid.battelSuperHeroes.Count}, hero souls +{CurrencyData.herosoul - _souls}, message \"{message}\""));
    }
}
