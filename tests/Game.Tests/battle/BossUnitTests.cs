using RizurMart.Battle;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Presentation;

namespace RizurMart.Game.Tests.Battle;

public sealed class BossUnitTests : StaticStateTest
{
    /// <summary>A fight with its five stage-1 heroes on the field and the boss's loop stopped, no shot in flight.</summary>
    private static BattleWorld FiveHeroes()
    {
        var w = new BattleWorld();
        // Heroes that deal nothing keep the boss alive until the test kills it.
        BattleWorld.Boss(Boss.cow)._petReduceHeroAtp = 100;
        w.Open();
        w.Unit.AttackStoped();
        w.Run(2.1);
        w.Battle.bossShots.AllBulletDisable();
        Assert.Equal(5, w.Unit.tempAgainstHeroes.Count);
        return w;
    }

    private static int ShotsInFlight(BattleWorld w) => w.Battle.bossShots.PooledItems.Count(s => s.GameObject.ActiveSelf);

    [Fact]
    public void AVolleyStrikesTheFirstTargetsWithReservedHpAndReservesItsBlowsAtOnce()
    {
        var w = FiveHeroes();
        var heroes = w.Unit.tempAgainstHeroes.ToList();
        long[] reserves = [50, 0, 10, 50, 50];
        for (int i = 0; i < 5; i++) heroes[i].__currentHp = reserves[i];
        long[] before = [.. heroes.Select(h => h.currentHp)];
        long blow = BattleWorld.Boss(Boss.cow).AttackPoint;

        w.Unit.tempAttackableHero = 0;
        w.Unit.AttackAction();

        Assert.Equal(3, ShotsInFlight(w));
        Assert.Equal([50 - blow, 0, 0, 50 - blow, 50], heroes.Select(h => h.__currentHp));
        // The third hero's reserve ran out, so nobody aims at it any more.
        Assert.Equal([heroes[0], heroes[1], heroes[3], heroes[4]], w.Unit.tempAgainstHeroes);
        Assert.Equal(before, heroes.Select(h => h.currentHp));

        w.Run(3);
        Assert.Equal([before[0] - blow, before[1], before[2] - blow, before[3] - blow, before[4]], heroes.Select(h => h.currentHp));
    }

    /// <summary>A boss fires a volley at every attack: the second one makes nothing new and its blows land as the first one's.</summary>
    [Fact]
    public void AVolleyFiredAgainMakesNothingNewAndItsBlowsLandAsBefore()
    {
        var w = FiveHeroes();
        var heroes = w.Unit.tempAgainstHeroes.ToList();
        foreach (var hero in heroes) hero.currentHp = hero.__currentHp = 1_000_000;
        long blow = BattleWorld.Boss(Boss.cow).AttackPoint;
        w.Unit.tempAttackableHero = 0;
        w.Unit.AttackAction();
        w.Run(3);
        long[] before = [.. heroes.Select(h => h.currentHp)];

        w.Unit.tempAttackableHero = 0;
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        w.Unit.AttackAction();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - bytes);

        Assert.Equal(3, ShotsInFlight(w));
        w.Run(3);
        Assert.Equal([before[0] - blow, before[1] - blow, before[2] - blow, before[3], before[4]], heroes.Select(h => h.currentHp));
    }

    [Fact]
    public void WithNoTargetTheBossNeitherAttacksNorFires()
    {
        var w = FiveHeroes();
        w.Unit.tempAgainstHeroes.Clear();
        int sounds = w.World.PlayedClips.Count(c => c == Boss.cow.ToString());
        w.Unit.AttackStart();
        w.Run(3);
        Assert.Equal(0, ShotsInFlight(w));
        Assert.Equal(sounds, w.World.PlayedClips.Count(c => c == Boss.cow.ToString()));
    }

    [Fact]
    public void TheLoopFiresOneVolleyASecondWhenItsAttackEnds()
    {
        var w = FiveHeroes();
        w.Unit.AttackStart();
        // The attack clip is 3 frames of 0.15 s: the volley leaves at its end.
        w.Run(0.4);
        Assert.Equal(0, ShotsInFlight(w));
        w.Run(0.1);
        Assert.Equal(3, ShotsInFlight(w));
        w.Battle.bossShots.AllBulletDisable();
        w.Run(0.9);
        Assert.Equal(0, ShotsInFlight(w));
        w.Run(0.1);
        Assert.Equal(3, ShotsInFlight(w));
    }

    public enum Fight { normal, revive, ranking }

    [Theory]
    [InlineData(Fight.revive, 0.5)]
    [InlineData(Fight.normal, 2.0)]
    [InlineData(Fight.ranking, 1.0)]
    public void EachFightsDeathOutcomeComesOnTime(Fight fight, double after)
    {
        var w = FiveHeroes();
        var cow = BattleWorld.Boss(Boss.cow);
        if (fight == Fight.ranking) w.Dungeon.nowRankingBattle = true;
        if (fight == Fight.revive)
        {
            cow._skill_revive_chance = 100;
            BattleWorld.AlwaysLucky();
        }
        cow.currentHp = -1;
        Assert.True(cow.isDie);
        Assert.False(w.Veder.CanFire);

        w.Run(after - 0.05);
        Assert.True(cow.isDie);
        Assert.True(w.Dungeon.nowDungeonOpen);
        w.Run(0.05);
        switch (fight)
        {
            case Fight.revive:
                Assert.False(cow.isDie);
                Assert.Equal(cow.MaxHp, cow.currentHp);
                Assert.True(w.Dungeon.nowDungeonOpen);
                Assert.True(w.Veder.CanFire);
                break;
            case Fight.normal:
                // The revive offer comes up over the open dungeon a tenth of a second later.
                Assert.True(cow.isDie);
                w.Run(BossReviveInDungeon.ShowDelay + 0.05);
                Assert.True(BossReviveInDungeon.current!.NowThisPanelShow);
                Assert.True(w.Dungeon.nowDungeonOpen);
                break;
            case Fight.ranking:
                Assert.False(cow.isDie);
                Assert.False(w.Dungeon.nowDungeonOpen);
                Assert.True(cow.alreayRankingBattle);
                break;
        }
    }

    [Theory]
    [InlineData(Fight.revive)]
    [InlineData(Fight.normal)]
    public void TheFightsEndCancelsThePendingReviveAndReviveOffer(Fight fight)
    {
        var w = FiveHeroes();
        var cow = BattleWorld.Boss(Boss.cow);
        if (fight == Fight.revive)
        {
            cow._skill_revive_chance = 100;
            BattleWorld.AlwaysLucky();
        }
        cow.currentHp = -1;
        w.Run(0.3);
        w.Unit.BattleEnd();
        w.Run(3);
        Assert.True(cow.isDie);
        Assert.True(w.Dungeon.nowDungeonOpen);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARankingFightEndedInTheSecondAfterTheBossFellRevivesItAndSendsItsScoreAtOnce(bool closeButton)
    {
        var w = FiveHeroes();
        var cow = BattleWorld.Boss(Boss.cow);
        w.Dungeon.nowRankingBattle = true;
        var ranking = w.Scene.CreateObject(nameof(RankingBattleControl)).AddComponent<RankingBattleControl>();
        // The result panel is one of the panels the dungeon's close hides, as in the game.
        UIPanelControl.current!.panels.Add(w.Scene.CreateObject(nameof(RankingBattleResult)).AddComponent<RankingBattleResult>());
        TimeSupport.timeZone = TimeZoneInfo.FindSystemTimeZoneById("Asia/Seoul");
        // 03:00 UTC, noon in Seoul: the ranking is open.
        DateTimeCheck.serverNow = static () => 1767236400;
        // The day's known score is higher, so the result shows at once without a server reply.
        ranking.todayRankData = new RankData(3, 500, "");
        w.Dungeon.AddScore(55);
        int souls = FormulaData.rankRewardHerosoul(55);
        Assert.True(souls > 0);

        cow.currentHp = -1;
        w.Run(0.3);
        if (closeButton) w.Dungeon.DungeonClose();
        else w.Unit.BattleEnd();

        Assert.False(cow.isDie);
        Assert.True(cow.alreayRankingBattle);
        Assert.Equal(souls, CurrencyData.herosoul);
        Assert.True(RankingBattleResult.current!.NowThisPanelShow);
        // The unit's own end closes no dungeon, and the death brings nothing more later.
        Assert.Equal(!closeButton, w.Dungeon.nowDungeonOpen);
        w.Run(3);
        Assert.Equal(souls, CurrencyData.herosoul);
        Assert.Equal(!closeButton, w.Dungeon.nowDungeonOpen);
    }

    [Fact]
    public void TheShieldFlashStaysWhileHitsComeAndFadesHalfASecondAfterTheLast()
    {
        var w = FiveHeroes();
        var shield = w.Unit.shieldEffect!;
        for (int i = 0; i < 5; i++)
        {
            w.Unit.HitEffectWithShield();
            w.Run(0.2);
            Assert.True(shield.active);
            Assert.True(shield.alpha > 0.4f);
        }
        w.Unit.HitEffectWithShield();
        w.Run(0.4);
        Assert.True(shield.active);
        w.Run(0.1);
        Assert.False(shield.active);
        Assert.True(shield.alpha <= 0.0001f);

        w.Unit.nowDungeonItemUse_reduce_dam = false;
        Assert.False(shield.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Every hero's blow shakes the boss: after the first, the shake makes nothing new (the blow costs what the same
    /// blow on the boss's record costs, its gauges' texts), and the boss ends each shake where it stands.
    /// </summary>
    [Fact]
    public void ABlowOnTheBossShakesItWithoutMakingAnythingNew()
    {
        var w = FiveHeroes();
        var cow = BattleWorld.Boss(Boss.cow);
        var home = w.Unit.Transform.Position;
        w.Unit.Attacked(100);
        w.Run(0.2);
        Assert.Equal(home, w.Unit.Transform.Position);

        long before = GC.GetAllocatedBytesForCurrentThread();
        cow.Attacked(100);
        long record = GC.GetAllocatedBytesForCurrentThread() - before;
        before = GC.GetAllocatedBytesForCurrentThread();
        w.Unit.Attacked(100);
        Assert.Equal(record, GC.GetAllocatedBytesForCurrentThread() - before);
        w.Run(0.05);
        Assert.NotEqual(home, w.Unit.Transform.Position);
        w.Run(0.1);
        Assert.Equal(home, w.Unit.Transform.Position);
    }

    [Fact]
    public void AStoredAvoidValueStandsForTheGradeOfTheAvoidSkillsValue()
    {
        var w = FiveHeroes();
        var cow = BattleWorld.Boss(Boss.cow);
        long full = cow.currentHp;
        // The fixture's five-star avoid value is 50: a roll under 50 % avoids, a stored 10 is not read as 10 %.
        cow._pet_avoid_attack_grade = 10;
        ChanceCalculate.randomSource = static (_, _) => 40_000;
        w.Unit.Attacked(100);
        Assert.Equal(full, cow.currentHp);
        ChanceCalculate.randomSource = static (_, _) => 60_000;
        w.Unit.Attacked(100);
        Assert.Equal(full - 100, cow.currentHp);
    }
}
