/*
 * Checks what a fallen hero leaves behind and how the fight's pooled objects behave: shots, loot
 * pictures, the hero soul pop-up and the heroes themselves. Timing tests run the clock to just
 * before an event, check that nothing has happened, then step 0.05 s across it. Pool tests ask for
 * one object more than was made at the start, or switch growth off and use the pool up. Ending the
 * fight through heroDungeon takes active shots away, and one test uses it to show that their
 * damage goes too.
 */
using System.Numerics;
using RizurMart.Battle;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Mart;

namespace RizurMart.Game.Tests.Battle;

public sealed class LootAndShotTests : StaticStateTest
{
    [Theory]
    [InlineData(7, 10, 3, 8)]
    [InlineData(7, 0, 1, 7)]
    [InlineData(7, 100, 0, 14)]
    public void TheLootGivesTheGoodWithThePetBonusTheRegionalGoodAndTheGold(int count, int bonus, int regional, int given)
    {
        // The pet bonus applies to the good alone and its fraction is not dropped: 7 with 10
        // percent is 7.7 and gives 8. The regional good and the gold arrive as carried.
        var w = new BattleWorld();
        var boss = BattleWorld.Boss(Boss.cow);
        boss._petItemGetIncrease = bonus;
        var carried = new HeroesBelongings
        {
            beloning = totalItems.old_sword, count = count, regionalItem = (totalItems)115, regionalCount = regional, gold = 250,
        };
        int good = ItemData.itemCount(carried.beloning), region = ItemData.itemCount(carried.regionalItem);
        long gold = CurrencyData.gold;
        int taken = DungeonBattleData.getEtcItem_temp;
        // Robbing needs only the component, so without a hero on the field a bare object carrying
        // it will do.
        var robber = w.Heroes.Count > 0 ? w.Heroes[0].heroRobControl! : w.Scene.CreateObject("robber").AddComponent<HeroRobControl>();

        robber.robHeroBelongings(carried, boss, isDungeon: false);

        Assert.Equal(good + given, ItemData.itemCount(carried.beloning));
        Assert.Equal(region + regional, ItemData.itemCount(carried.regionalItem));
        Assert.Equal(gold + 250, CurrencyData.gold);
        // The run's tally grows by the good including its bonus; the regional good is not counted
        // in it.
        Assert.Equal(taken + given, DungeonBattleData.getEtcItem_temp);
    }

    [Fact]
    public void TheLootPicturePopsUpAtTheFallenHeroWithoutAFightToo()
    {
        var w = new BattleWorld();
        var pool = w.Battle.lootPictures;
        var spot = w.Scene.CreateObject("spot").Transform;
        spot.Position = new Vector3(3f, 4f, 0f);
        // One picture more than the pool was made with, so the last request can be met only by
        // growing.
        for (int i = 0; i < pool.pooledCount + 1; i++) pool.ShowItem(BattleWorld.Frame, spot);
        var shown = pool.PooledItems.Where(p => p.GameObject.ActiveSelf).ToList();
        Assert.Equal(pool.pooledCount + 1, shown.Count);
        Assert.All(shown, p => Assert.Same(spot, p.Transform.Parent));
        Assert.All(shown, p => Assert.Same(BattleWorld.Frame, p.itemImg!.Sprite));
        w.Run(HeroRobedItem.Seconds + 0.05);
        Assert.DoesNotContain(pool.PooledItems, p => p.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheHeroSoulPopUpShowsItsCountAfterTheDelayForOneAndAHalfSeconds()
    {
        var w = new BattleWorld();
        var getter = w.Battle.heroSoulGetter;
        getter.HeroSoulGet(5, 0.5f);
        w.Run(0.45);
        Assert.Equal("", getter.herosoulCountLabel!.text);
        Assert.False(getter.spriteImage!.GameObject.ActiveSelf);
        w.Run(0.05);
        Assert.Equal("+5", getter.herosoulCountLabel.text);
        Assert.True(getter.spriteImage.GameObject.ActiveSelf);
        // The count appears at 0.5 s and stays for 1.5 s. This run ends at 1.95 s with the pop-up
        // still there, and the next one reaches 2.0 s, when it goes.
        w.Run(1.45);
        Assert.True(getter.GameObject.ActiveSelf);
        w.Run(0.05);
        Assert.False(getter.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true, 2.0, 2.5)]
    [InlineData(false, 2.0, 2.0)]
    public void AShotFliesAtThreeUnitsASecondAndShowsItsExplosionHalfASecond(bool explosion, double arrives, double gone)
    {
        var w = new BattleWorld();
        var shot = w.Battle.bulletPool.getBullet(new Vector3(100f, -3f, 0f))!;
        // Two frames at 10 a second play for 0.2 s, yet the shot stays until half a second after
        // the impact, so the clip's length does not decide when it is hidden.
        var clip = explosion ? new AnimationClip("boom", [BattleWorld.Frame, BattleWorld.Frame], 10f, loop: false) : null;
        int hits = 0;
        double start = w.Scene.Clock.Time;
        // The path is 6 units long, from -3 to 3, so at 3 units a second the hit comes at 2.0 s.
        shot.Fire(new Vector3(100f, 3f, 0f), BattleWorld.Frame, clip, () => hits++);
        if (!explosion) shot.exploseAnim = null;

        w.Run(arrives - 0.05);
        Assert.Equal(0, hits);
        w.Run(0.05);
        Assert.Equal(1, hits);
        Assert.Equal(3f, shot.ThisTransform.Position.Y, 3);
        // The shot ends with its Z equal to its Y of 3 although both ends were given with Z 0, so
        // the flight sets the depth itself.
        Assert.Equal(3f, shot.ThisTransform.Position.Z, 3);
        if (explosion)
        {
            Assert.True(shot.GameObject.ActiveSelf);
            w.Run(gone - arrives - 0.05);
            Assert.True(shot.exploseAnim!.GameObject.ActiveSelf);
            w.Run(0.05);
        }
        Assert.False(shot.GameObject.ActiveSelf);
        Assert.Equal(gone, Math.Round(w.Scene.Clock.Time - start, 2));
    }

    /// <summary>A boss fires a volley at every attack: a shot fired again flies as the first time, hits once and makes nothing new.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABossShotFiredAgainFliesToWhereItsTargetStoodAndMakesNothingNew(bool arc)
    {
        var w = new BattleWorld();
        var from = w.Scene.CreateObject("boss").Transform;
        var target = w.Scene.CreateObject("hero").Transform;
        from.Position = new Vector3(100f, 0f, 0f);
        target.Position = new Vector3(103f, 0f, 0f);
        int hits = 0;
        // The delegate is made once, ahead of the measurement, so that creating it does not count
        // among the bytes allocated by the second Fire.
        Action hit = () => hits++;
        var first = w.Battle.bossShots.Fire(from, target, arc, hit)!;
        w.Run(3);
        Assert.Equal(1, hits);
        // The impact's end hides the shot.
        first.deactive();

        long before = GC.GetAllocatedBytesForCurrentThread();
        var again = w.Battle.bossShots.Fire(from, target, arc, hit);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Same(first, again);
        // The target moves after the shot has left. The hit still comes about 1 s later, after 3
        // units of flight, and at X 103 where the target stood.
        target.Position = new Vector3(0f, 0f, 0f);
        w.Run(0.95);
        Assert.Equal(1, hits);
        w.Run(0.1);
        Assert.Equal(2, hits);
        Assert.Equal(103f, first.Transform.Position.X, 3);
    }

    [Fact]
    public void TheFightsEndTakesEveryShotAwayAndItsDamageWithIt()
    {
        var w = new BattleWorld();
        int hits = 0;
        for (int i = 0; i < 3; i++)
            w.Battle.bulletPool.getBullet(new Vector3(100f, -3f, 0f))!.Fire(new Vector3(100f, 3f, 0f), null, null, () => hits++);
        // The shots need 2 s, so the fight ends halfway through their flight. The 3 s after it go
        // well past the moment they would have hit.
        w.Run(1);
        w.Battle.heroDungeon.DungeonBattleEnd();
        w.Run(3);
        Assert.Equal(0, hits);
        Assert.DoesNotContain(w.Battle.bulletPool.PooledItems, b => b.GameObject.ActiveSelf);
    }

    public enum FightPool { heroShots, bossShots, heroes, lootPictures, hitEffects }

    [Theory]
    [InlineData(FightPool.heroShots, 50)]
    [InlineData(FightPool.bossShots, 20)]
    [InlineData(FightPool.heroes, 10)]
    [InlineData(FightPool.lootPictures, 50)]
    [InlineData(FightPool.hitEffects, 50)]
    public void EveryPoolOfTheFightGrowsSoNoReservedBlowIsDropped(FightPool kind, int made)
    {
        var w = new BattleWorld().Open();
        // Ends the opened fight first, so heroes and shots already in use do not take places from
        // the count below.
        w.Battle.heroDungeon.DungeonBattleEnd();
        var target = w.Scene.CreateObject("target").Transform;
        var spot = new Vector3(100f, 0f, 0f);
        int given = 0;
        for (int i = 0; i < made + 1; i++)
        {
            // A pool that refused would return null and leave the total short of made + 1.
            object? item = kind switch
            {
                FightPool.heroShots => w.Battle.bulletPool.getBullet(spot),
                FightPool.bossShots => w.Battle.bossShots.Fire(target, target, false, null),
                FightPool.heroes => w.Battle.heroPool.spawnHero(spot, w.Unit, 1),
                FightPool.lootPictures => Show(w, target),
                _ => w.Battle.hitEffects.HitEffectOn(spot, null),
            };
            if (item != null) given++;
        }
        Assert.Equal(made + 1, given);
    }

    /// <summary>
    /// ShowItem is called here as a plain statement, so the parent is returned to give the switch a
    /// non-null item.
    /// </summary>
    private static Transform Show(BattleWorld w, Transform parent)
    {
        w.Battle.lootPictures.ShowItem(null, parent);
        return parent;
    }

    [Fact]
    public void AHeroWithoutAFreeShotFiresNothingAndFightsOn()
    {
        var w = new BattleWorld().Open();
        var pool = w.Battle.bulletPool;
        // Without growth the pool can run dry. Each shot is sent 100 units away, over 33 s of
        // flight, and no time passes in this test, so none comes back before the hero fires.
        pool.WillGrow = false;
        while (pool.getBullet(Vector3.Zero) is { } shot) shot.Fire(new Vector3(0f, 100f, 0f), null, null, null);
        var hero = w.Heroes.Single();
        hero.FireBullet();
        // The second call covers a missing pool as opposed to an empty one; the hero must come
        // through both without an exception.
        BulletPool.current = null;
        hero.FireBullet();
        Assert.False(hero.die);
    }
}
