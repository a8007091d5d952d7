/*
 * Exercises the world map: the cow's automatic fight against passing heroes, its gauge, the
 * opening of lands, the area buildings, map sliding and taps on the dungeon. Started opens a map
 * with the cow summoned and its random damage removed, so that blows can be counted exactly; tests
 * then set hero or boss hp by hand and run the clock. The building and sliding tests use a map
 * that has not been opened, and the tap test builds the world map onto a battle world.
 */
using System.Numerics;
using RizurMart.Battle;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Mart;
using RizurMart.Presentation;
using RizurMart.Scenes;

namespace RizurMart.Game.Tests.Battle;

/// <summary>The bosses' idle fights on the world map, their gauges, the lands and the area buildings.</summary>
public sealed class WorldMapTests : StaticStateTest
{
    // The cow summoned, its hits without criticals, its place started.
    private static (MapWorld World, BossData Cow, HeroWoldMap Stream) Started(params (Boss boss, int lv)[] more)
    {
        var world = new MapWorld([(Boss.cow, 1), .. more]).Open();
        BossData cow = world[Boss.cow];
        // Without criticals a blow deals exactly AttackPoint, which the tests use as their unit of
        // damage.
        cow.criticalRate = 0;
        // Keeps poison damage from adding to the counted blows.
        cow.poisonFieldDam = 0;
        return (world, cow, cow.bossWorldMap!.heroWorldMap!);
    }

    /// <summary>
    /// With 5 heroes remaining the count drops to 4; at 0 it stays at 0, and the fallen hero still
    /// pays in full.
    /// </summary>
    [Theory]
    [InlineData(5, 4)]
    [InlineData(0, 0)]
    public void AHeroOfTwoAndAHalfBlowsFallsOnTheThirdAndPaysOneRoll(int remaining, int left)
    {
        var (world, cow, stream) = Started();
        long blow = cow.AttackPoint;
        // Hp of 2.5 blows leaves 1.5/2.5 = 0.6 after the first and 0.5/2.5 = 0.2 after the second;
        // the third fells the hero. The third share reads 1 because the next hero already stands
        // there at full hp.
        stream.MaxHp = stream.CurrentHp = blow * 5 / 2;
        RaidData.remainRaidHeroCount = remaining;
        long gold = CurrencyData.gold, exp = MrVederData.currentEXP, bossHp = cow.currentHp;
        int kills = StatisticsData.defeatHeroCountWorldmap, taken = DungeonBattleData.getEtcItem_temp;
        var blows = new List<(double Time, float Share, long Damage)>();
        var fallen = new List<(totalItems Item, int Count)>();
        stream.attackedAction += (share, damage) => blows.Add((world.Scene.Clock.Time, share, damage));
        stream.itemCountAction += (item, count) => fallen.Add((item, count));
        // The stock of every item is noted beforehand, because which item drops is known only
        // after the fall.
        var stock = Enum.GetValues<totalItems>().ToDictionary(item => item, ItemData.itemCount);

        world.RunUntil(() => blows.Count == 3);

        // Blows fall one second apart, so the first and third are 2 seconds apart, give or take
        // one 0.05 step.
        Assert.Equal(2.0, blows[2].Time - blows[0].Time, 0.051);
        Assert.Equal([0.6f, 0.2f, 1f], blows.Select(b => MathF.Round(b.Share, 2)));
        Assert.All(blows, b => Assert.Equal(blow, b.Damage));
        // The loot handed over is the roll of the hero that now stands, and only once.
        HeroesBelongings roll = stream.heroBeloing;
        Assert.Equal([(roll.beloning, roll.count)], fallen);
        Assert.Equal(gold + roll.gold, CurrencyData.gold);
        // The roll's regional item can be the same item as the main loot and then lands in the
        // same stock: 2 of the loot and 1 regional would raise it by 3.
        int regional = roll.regionalCount > 0 && roll.regionalItem == roll.beloning ? roll.regionalCount : 0;
        Assert.Equal(stock[roll.beloning] + roll.count + regional, ItemData.itemCount(roll.beloning));
        Assert.Equal(exp + 2 * RaidData.currentRaid, MrVederData.currentEXP);
        Assert.Equal(left, RaidData.remainRaidHeroCount);
        Assert.Equal(kills + 1, StatisticsData.defeatHeroCountWorldmap);
        // The heroes never strike back, and the dungeon run's goods counter is not the world map's.
        Assert.Equal(bossHp, cow.currentHp);
        Assert.Equal(taken, DungeonBattleData.getEtcItem_temp);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFightWaitsWhileTheBossIsDeadOrInTheDungeonAndGoesOnWithTheSameHero(bool dead)
    {
        var (world, cow, stream) = Started();
        long blow = cow.AttackPoint;
        // Ten blows of hp make each second of fighting visible. Three seconds of waiting must cost
        // none; one second after the flag clears costs one blow, leaving nine on the same hero.
        stream.MaxHp = stream.CurrentHp = blow * 10;
        if (dead) cow.isDie = true;
        else cow.nowBattleWithDevil = true;

        world.Run(3);
        Assert.Equal(blow * 10, stream.CurrentHp);

        if (dead) cow.isDie = false;
        else cow.nowBattleWithDevil = false;
        world.Run(1);
        Assert.Equal(blow * 9, stream.CurrentHp);
    }

    [Fact]
    public void ThePlaceGaugeFollowsTheBossHpAndShowsTheDeathLookWhileDead()
    {
        var (_, cow, _) = Started();
        BossWorldMapGage look = cow.bossWorldMap!.gage!;
        Assert.Equal(1f, look.gage!.value);
        Assert.False(look.clock!.ActiveSelf);

        // Max hp may not divide by four, hence the tolerance of 0.01.
        cow.currentHp = cow.MaxHp / 4;
        Assert.Equal(0.25f, look.gage.value, 0.01f);

        // Setting hp below zero is enough to mark the boss dead; the gauge empties, the clock
        // appears and the colour change is switched off.
        cow.currentHp = -1;
        Assert.True(cow.isDie);
        Assert.Equal(0f, look.gage.value);
        Assert.True(look.clock.ActiveSelf);
        Assert.False(look.gage.useGageColorChange);

        // Nothing sets hp here: clearing the death flag alone brings the gauge back to full.
        cow.isDie = false;
        Assert.Equal(1f, look.gage.value);
        Assert.False(look.clock.ActiveSelf);
    }

    [Fact]
    public void TheStartOpensTheLandsOfTheSummonedBossesAndASummonQuestOpensItsBossLandEarly()
    {
        var world = new MapWorld((Boss.cow, 1), (Boss.tRex, 2)).Open();
        // A land counts as open only when its stage is active and its cover is gone, so a
        // half-opened one reads as closed.
        bool[] open = [.. world.Map.dungeonObjects.Select(land => land.bossStage!.ActiveSelf && !land.landCover!.ActiveSelf)];
        Assert.Equal([0, 3], Enumerable.Range(0, open.Length).Where(i => open[i]));
        // The lands must stand in the order of the Boss enum, because one is looked up below by
        // the enum's value; under that order, entries 0 and 3 above are the cow and the tRex.
        Assert.Equal(Enum.GetValues<Boss>(), world.Map.dungeonObjects.Select(land => land.ownerBoss));

        world.Map.CheckAndOpenNewDungeon(Boss.kraken);
        WorldMapControl.DungeonObject kraken = world.Map.dungeonObjects[(int)Boss.kraken];
        Assert.True(kraken.bossStage!.ActiveSelf);
        Assert.False(kraken.landCover!.ActiveSelf);
        // The land opens ahead of its boss: the place still offers the summon.
        Assert.True(world[Boss.kraken].bossWorldMap!.bossSummonBtnImg!.ActiveSelf);
        Assert.False(world[Boss.kraken].bossWorldMap!.BossImg!.ActiveSelf);
    }

    /// <summary>
    /// A building at level n shows its first n - 1 objects: none at level 1, the first at level 2,
    /// both at level 3.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { false, false })]
    [InlineData(2, new[] { true, false })]
    [InlineData(3, new[] { true, true })]
    public void ABuildingShowsItsLevelObjectsBelowItsLevel(int level, bool[] shown)
    {
        var world = new MapWorld();
        var pieces = new[] { world.Scene.CreateObject("a"), world.Scene.CreateObject("b") };
        DungeonBuilding.ShowLevelObjects(pieces, level);
        Assert.Equal(shown, pieces.Select(p => p.ActiveSelf));
    }

    [Fact]
    public void TheFourBuildingsStartAtTheirLevelsWithTheirBillboards()
    {
        var world = new MapWorld();
        world.Run(0.1);
        Assert.All(DragonNestController.current!.LvObjects, o => Assert.False(o.ActiveSelf));
        Assert.All(CityController.current!.LvObjects, o => Assert.False(o.ActiveSelf));
        Assert.True(CemeteryController.current!.BillboardLv1!.ActiveSelf);
        OceanController ocean = OceanController.current!;
        // One object shown and one hidden is the look of level 2, which is why the billboard is
        // expected at its level 2 position.
        Assert.Equal([true, false], ocean.LvObjects.Select(o => o.ActiveSelf));
        Assert.Equal(ocean.BillboardLv2Pos!.LocalPosition, ocean.BillboardTransform!.LocalPosition);
    }

    [Fact]
    public void ASlideLeftStopsAtTheLeftEndOnTheDiagonal()
    {
        var world = new MapWorld();
        var area = world.Scene.CreateObject("Area").AddComponent<DungeonAreaMove>();
        // The start lies on the line where X is -2 times Y, just short of the end at (-10, 5). The
        // long slide of 200 pixels would carry the area past it, so the result shows the stop,
        // with Z left at 2.
        area.Transform.Position = new Vector3(-9.8f, 4.9f, 2f);
        world.Scene.Step(0.05);
        world.Scene.Input.PushTouchDown(1, new Vector2(400f, 600f));
        world.Scene.Step(0.05);
        world.Scene.Input.PushTouchMove(1, new Vector2(200f, 600f));
        world.Scene.Step(0.05);
        Assert.Equal(new Vector3(-10f, 5f, 2f), area.Transform.Position);
    }

    [Fact]
    public void ATapOnTheDungeonMakesRaRizurFireOnlyWhileAFightIsOpen()
    {
        var w = new BattleWorld(BattleWorld.Levels(5, Boss.cow));
        w.Scene.Step(0.05);
        // The battle world comes first because the builder takes its boss control and its dungeon
        // camera.
        WorldMapSceneBuilder.Build(w.Scene, BossTotalControl.current!, CamControl.current!.DungeonCam);
        var centre = new Vector2(360f, 640f);
        // Press and release go into separate frames, so the tap is seen as a touch that began and
        // then ended.
        void Tap()
        {
            w.Scene.Input.PushTouchDown(1, centre);
            w.Scene.Step(0.05);
            w.Scene.Input.PushTouchUp(1, centre);
            w.Scene.Step(0.05);
        }

        Tap();
        Assert.Equal(0, w.Veder.Shots);
        w.Open();
        // Opening the fight may fire shots of its own; counting from here leaves only the two taps
        // to account for.
        int automatic = w.Veder.Shots;
        Tap();
        Tap();
        Assert.Equal(automatic + 2, w.Veder.Shots);
    }
}

