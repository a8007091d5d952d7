using System.Numerics;
using System.Text.Json.Nodes;
using RizurMart.Battle;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Game.Tests.Mart;
using RizurMart.Game.Tests.Presentation;
using RizurMart.Mart;
using RizurMart.Pets;
using RizurMart.Presentation;
using RizurMart.Scenes;

namespace RizurMart.Game.Tests.Battle;

/// <summary>Ra Rizur in the dungeon, counting the automatic shots and the fire permissions he is given.</summary>
public sealed class CountingVeder : MRVederControl
{
    public int Shots { get; private set; }
    public bool? CanFire { get; private set; }

    public override void AttackHero() => Shots++;

    public override void BattleStart(bool canFire) => CanFire = canFire;
}

/// <summary>A pet figure whose shows are visible to the test.</summary>
public sealed class FakePetFigure : PetControl
{
}

/// <summary>
/// The dungeon fight built as the game builds it, over the screen services, the field's cameras, the boss
/// roster and the goods catalogue of <see cref="GoodsFixture"/>, on a save of the test's own. The pictures
/// are stand-ins with the shipped frame counts: a boss attack of 3 frames (0.45 s), a hero attack of 4
/// (0.4 s) and a hero death of 3 (0.6 s). Frames are 0.05 s; the chance rolls never succeed unless a test
/// says so.
/// </summary>
public sealed class BattleWorld
{
    public PresentationWorld World { get; } = new();
    public BattleObjects Battle { get; private set; } = null!;
    public CountingVeder Veder { get; private set; } = null!;
    public ItemStaticData Catalogue { get; private set; } = null!;

    public static readonly Sprite Frame = new("test", "frame", new PixelRect(0, 0, 10, 10), new Vector2(0.5f, 0f));

    public BattleWorld(JsonObject? save = null)
    {
        SaveData.data = save ?? new JsonObject();
        GoodsFixture.UseTables();
        NeverLucky();
        PetData.preparePetData();
        World.Scene.Services.Sprites = new WorldSceneBuilderTests.StandInSprites();
        World.Build(scene =>
        {
            BossSceneBuilder.Build(scene);
            Catalogue = scene.CreateObject(nameof(ItemStaticData)).AddComponent<ItemStaticData>();
            var world = WorldSceneBuilder.Build(scene, World.Objects);
            Battle = BattleSceneBuilder.Build(scene, World.Objects, world);
            Veder = scene.CreateObject(nameof(CountingVeder)).AddComponent<CountingVeder>();
            // The revive offer a fallen boss of a normal fight gets; its screen is not needed here.
            scene.CreateObject(nameof(BossReviveInDungeon)).AddComponent<BossReviveInDungeon>();
        });
        Catalogue.MakeItemDatas();
        foreach (var pack in HeroSpritePack.current!.packs)
        {
            pack.attack = [Frame, Frame, Frame, Frame];
            pack.die = [Frame, Frame, Frame];
            pack.idle = [Frame, Frame];
            pack.walk = [Frame, Frame, Frame, Frame];
        }
        foreach (var frames in BossImagePool.current!.BossImageObjects)
        {
            frames.idleSprites = [Frame, Frame];
            frames.attackSprites = [Frame, Frame, Frame];
            frames.dieSprites = [Frame];
            frames.effectSprites = [Frame, Frame];
        }
    }

    /// <summary>A save where the bosses stand at level <paramref name="lv"/>.</summary>
    public static JsonObject Levels(int lv, params Boss[] bosses)
    {
        var data = new JsonObject();
        foreach (var boss in bosses)
            data[boss.ToString()] = new JsonObject { [BossData.bossLvKey] = lv.ToString(System.Globalization.CultureInfo.InvariantCulture) };
        return new JsonObject { [BossData.category] = data };
    }

    /// <summary>Every chance roll fails.</summary>
    public static void NeverLucky() => ChanceCalculate.randomSource = static (_, max) => max - 1;

    /// <summary>Every chance roll succeeds.</summary>
    public static void AlwaysLucky() => ChanceCalculate.randomSource = static (min, _) => min;

    public Scene Scene => World.Scene;
    public DungeonBattleControl Dungeon => Battle.dungeonBattleControl;
    public BossControl Unit => Battle.bossControl;
    public static BossData Boss(Boss boss) => BossTotalControl.current!.bossdatas[(int)boss];

    /// <summary>The heroes on the field, in pool order.</summary>
    public List<HeroAttackControl> Heroes => Battle.heroPool.PooledItems.Where(h => h.GameObject.ActiveSelf).ToList();

    /// <summary>Opens the boss's fight and runs until the camera's zoom has ended.</summary>
    public BattleWorld Open(Boss boss = RizurMart.Core.Boss.cow)
    {
        Dungeon.DungeonBattleStart(Boss(boss));
        World.Run(0.5);
        return this;
    }

    public void Run(double seconds) => World.Run(seconds);

    public void Step(int frames = 1) => World.Step(frames);
}
