/*
 * Follows heroes through a fight: their strength, their weapons, their death with its loot and
 * replacement, and the pet experience and records that kills bring. Most tests start from
 * FiveHeroes, which opens a fight and waits until five heroes stand, then strike a hero down with
 * exactly its remaining hit points and advance the clock in small runs around the moment under
 * test. Balances, raid counts and records live in static data classes, so the tests note values
 * beforehand or set them and compare afterwards.
 */
using RizurMart.Battle;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Mart;
using RizurMart.Pets;
using RizurMart.Presentation;

namespace RizurMart.Game.Tests.Battle;

public sealed class HeroTests : StaticStateTest
{
    /// <summary>
    /// Returns an opened fight with five living heroes. The boss's attacks are stopped before the
    /// 2.1 s wait and its remaining shots are cleared after it, so no late hit lowers a hero's hit
    /// points before the test acts.
    /// </summary>
    private static BattleWorld FiveHeroes(System.Text.Json.Nodes.JsonObject? save = null)
    {
        var w = new BattleWorld(save);
        // Heroes that deal nothing keep the boss, and so the fight, alive however long the test runs.
        BattleWorld.Boss(Boss.cow)._petReduceHeroAtp = 100;
        w.Open();
        w.Unit.AttackStoped();
        w.Run(2.1);
        w.Battle.bossShots.AllBulletDisable();
        Assert.Equal(5, w.Heroes.Count);
        return w;
    }

    [Theory]
    [InlineData(0, 0, 1980, 3180)]
    [InlineData(10, 0, 1782, 3180)]
    [InlineData(0, 10, 1980, 2862)]
    public void AStageTenHeroHasTheBaseStrengthLessThePetsShare(int reduceHp, int reduceAtp, long hp, long attack)
    {
        // Each share is a percentage off its own value only: 1980 less 10 percent is 1782 with the
        // attack still 3180, and 3180 less 10 percent is 2862 with the hit points still 1980.
        var boss = new BossData { _petReduceHeroHp = reduceHp, _petReduceHeroAtp = reduceAtp };
        Assert.Equal((hp, attack), HeroData.hpAndAttackPointSetting(10, boss));
    }

    [Fact]
    public void ADeployedHeroTakesItsStagesStrengthWhateverItsWeapon()
    {
        var w = new BattleWorld();
        // The raid stage is set before the fight opens because the hero gets its strength as it is
        // deployed. The figures match those of stage 10 without pet reductions.
        RaidData.currentRaid = 10;
        w.Open();
        var hero = w.Heroes.Single();
        Assert.Equal((1980, 1980, 1980, 3180), (hero.MaxHp, hero.currentHp, hero.__currentHp, hero.AttackPoint));
    }

    [Theory]
    [InlineData(weapon.chain_saw, AttackRange.mili, 2f, AttackType.mili)]
    [InlineData(weapon.m3a2, AttackRange.range, 1f, AttackType.gun)]
    [InlineData(weapon.long_bow, AttackRange.range, 1f, AttackType.bow)]
    [InlineData(weapon.fire_launcher, AttackRange.range, 1f, AttackType.launcher)]
    [InlineData(weapon.hellfire_wand, AttackRange.range, 1f, AttackType.magicFire)]
    [InlineData(weapon.ent_staff, AttackRange.range, 1f, AttackType.magicTwinkle)]
    public void AHeroFightsByItsWeapon(weapon carried, AttackRange range, float period, AttackType type)
    {
        var w = new BattleWorld(BattleWorld.Levels(100, Boss.cow)).Open();
        w.Unit.AttackStoped();
        var hero = w.Heroes.Single();
        // The volley of the arrival is over before the armed hero comes.
        w.Run(0.5);
        // Ending the fight clears the hero that arrived by itself, and resetting the flag lets the
        // pool spawn one again. The test then has a single hero whose arrival it controls.
        w.Battle.heroDungeon.DungeonBattleEnd();
        w.Battle.bossShots.AllBulletDisable();
        w.Battle.heroDungeon.nowDungeonBattleEnd = false;
        hero = w.Battle.heroPool.spawnHero(w.Battle.heroDungeon.rangePoints[0].Position, w.Unit, 1)!;
        // It walks to its stand point first.
        w.Run(4);
        Arm(hero, carried);
        Assert.Equal((range, period, type), (hero.range, hero.attackSpeed, hero.attackType));
        if (carried == weapon.m3a2) Assert.Equal(hero.m3a2_pos, hero.gunFireEffectSprite!.Transform.LocalPosition);

        // Melee and gun blows land at the start of each attack: the boss's hit sound marks each.
        if (type is AttackType.mili or AttackType.gun)
        {
            string hit = AssetCatalog.Sounds.Effect(SfxEffect.bossHit);
            // Cancels the attacks already scheduled since the hero arrived, so the Attack call
            // below starts the rhythm at a known time and no older blow mixes into the list.
            hero.CancelInvoke();
            double start = w.Scene.Clock.Time;
            hero.Attack();
            // The extra 0.05 s brings the blow due at 4.0 s inside the run. A period of 2 then
            // gives three hits and a period of 1 gives five, counting the one at 0.
            w.Run(4.05);
            var times = w.World.Audio.Plays.Where(p => p.Clip == hit && p.GameTime >= start - 1e-6).Select(p => Math.Round(p.GameTime - start, 2)).ToList();
            Assert.Equal(period == 2f ? [0.0, 2.0, 4.0] : [0.0, 1.0, 2.0, 3.0, 4.0], times);
        }
    }

    /// <summary>
    /// Puts the weapon into the belongings only and leaves thisWeapon at none, so the range, period
    /// and type the test reads must come from weapon_for_image. The changed belongings have to be
    /// written back before getRange and SetAttackType work from them.
    /// </summary>
    private static void Arm(HeroAttackControl hero, weapon carried)
    {
        var belongings = hero.heroBelongings;
        belongings.weapon_for_image = carried;
        hero.heroBelongings = belongings;
        hero.thisWeapon = weapon.none;
        hero.getRange(hero.thisWeapon);
        hero.SetAttackType();
    }

    [Fact]
    public void OneDeathBringsExactlyOneNewHeroTwoSecondsAfterTheDeathAnimation()
    {
        var w = FiveHeroes();
        var dead = w.Heroes[2];
        var carried = dead.heroBelongings;
        int stock = ItemData.itemCount(carried.beloning);
        long gold = CurrencyData.gold;
        int raid = RaidData.remainRaidHeroCount;

        dead.Attacked(dead.currentHp);
        Assert.True(dead.die);
        // The hero leaves the boss's targets and counts as defeated at the blow itself, while the
        // loot and the raid count wait for the animation.
        Assert.DoesNotContain(dead, w.Unit.againstHeroes);
        Assert.Equal(1, DungeonBattleData.defeatHero_temp);

        // The death animation is 3 frames of 0.2 s; the loot comes at its end.
        w.Run(0.55);
        Assert.Equal(gold, CurrencyData.gold);
        w.Run(0.1);
        Assert.Equal(gold + carried.gold, CurrencyData.gold);
        Assert.Equal(stock + carried.count, ItemData.itemCount(carried.beloning));
        Assert.Equal(raid - 1, RaidData.remainRaidHeroCount);

        var before = w.Heroes;
        // The replacement is due 2.6 s after the blow, 0.6 s of animation plus 2 s. This run stops
        // at 2.55 s with the list unchanged, and the next reaches 2.65 s.
        w.Run(1.9);
        Assert.Equal(before, w.Heroes);
        w.Run(0.1);
        var after = w.Heroes;
        Assert.Equal(5, after.Count);
        Assert.DoesNotContain(dead, after);
        Assert.Single(after.Except(before));
        // Five more seconds would reveal a second replacement for the same death.
        w.Run(5);
        Assert.Equal(5, w.Heroes.Count);
    }

    [Theory]
    [InlineData(2, 1)]
    [InlineData(0, 0)]
    public void AKillLowersTheRaidsHeroesOnlyWhileAnyAreLeft(int remain, int left)
    {
        var w = FiveHeroes();
        RaidData.remainRaidHeroCount = remain;
        var dead = w.Heroes[0];
        dead.Attacked(dead.currentHp);
        // One second outlasts the 0.6 s death animation, at whose end the raid count falls. From 0
        // it stays at 0 and does not turn negative.
        w.Run(1);
        Assert.Equal(left, RaidData.remainRaidHeroCount);
    }

    // The cow's pets shown beside it, owned at level 0 and waiting for their first level's EXP.
    private static PetControl[] ShownPets(BattleWorld w, params Pet[] pets)
    {
        var cow = BattleWorld.Boss(Boss.cow);
        var figures = new PetControl[pets.Length];
        for (int i = 0; i < pets.Length; i++)
        {
            cow.equipedPet[i] = pets[i].ToString();
            figures[i] = w.Scene.CreateObject("pet" + i).AddComponent<FakePetFigure>();
            var saved = PetData.getPetSavedData(pets[i]);
            // The requirement for level 1 is filled in by hand so that a pet at level 0 has room
            // to gain; a pet whose exp equals nextExp gains nothing.
            saved.nextExp = FormulaData.petLvUpExp(1, saved.grade);
        }
        w.Unit.petControls = figures;
        return figures;
    }

    [Fact]
    public void PetExpCarriesItsRaiseOverTheShownPetsThatCanStillGain()
    {
        var w = FiveHeroes();
        var figures = ShownPets(w, Pet.alien, Pet.alpaca, Pet.ashes);
        var second = PetData.getPetSavedData(Pet.alpaca);
        second.exp = second.nextExp;
        BossSkillData.increasePetExp = 50;

        // Each gaining pet passes its raised amount on. The first gets 10 plus 50 percent, 15; the
        // second is full and is skipped without raising anything; the third gets 15 plus 50
        // percent, 22.5, cut to 22.
        w.Heroes[0].AddPetExpProcess(10);
        Assert.Equal(15, PetData.getPetSavedData(Pet.alien).exp);
        Assert.Equal(second.nextExp, second.exp);
        Assert.Equal(22, PetData.getPetSavedData(Pet.ashes).exp);

        // A hidden figure gains nothing.
        figures[0].GameObject.SetActive(false);
        // With the first figure hidden the chain starts at the third pet, which gains 15 and goes
        // from 22 to 37.
        w.Heroes[0].AddPetExpProcess(10);
        Assert.Equal(15, PetData.getPetSavedData(Pet.alien).exp);
        Assert.Equal(37, PetData.getPetSavedData(Pet.ashes).exp);
    }

    // Raises where the single-precision product falls just under a whole number that double precision reaches.
    [Theory]
    [InlineData(10, 10, 10)]
    [InlineData(20, 5, 5)]
    [InlineData(40, 5, 6)]
    [InlineData(5, 20, 20)]
    public void ThePetExpRaiseIsWorkedOutInSinglePrecision(int percent, int amount, int gained)
    {
        var w = FiveHeroes();
        ShownPets(w, Pet.alien);
        BossSkillData.increasePetExp = percent;

        // In exact arithmetic 5 raised by 40 percent is 7, but the expected gain is 6: the product
        // ends just below 7 and the fraction is dropped.
        HeroAttackControl.AddPetExpProcess(w.Unit, amount);

        Assert.Equal(gained, PetData.getPetSavedData(Pet.alien).exp);
    }

    [Fact]
    public void EachNormalFightIsOneRunForTheBossesBestRecords()
    {
        var w = new BattleWorld(BattleWorld.Levels(1, Boss.squid)).Open();
        w.Unit.AttackStoped();
        w.Run(2.1);
        foreach (var hero in w.Heroes.Take(3)) hero.Attacked(hero.currentHp);
        var cow = BattleWorld.Boss(Boss.cow);
        Assert.Equal(3, DungeonBattleData.defeatHero_temp);
        Assert.Equal((3, 3), (cow.MaxDefeatHero, cow.TotalDefeatHero));

        // Closing the first fight and opening one for another boss starts a new run: the kill
        // tally returns to 0 and later kills go to the squid's records, while the overall
        // statistics keep adding up to 6.
        w.Dungeon.DungeonCloseAction();
        w.Open(Boss.squid);
        w.Unit.AttackStoped();
        w.Run(2.1);
        Assert.Equal((int)Boss.squid, DungeonBattleData.boss_temp);
        Assert.Equal(0, DungeonBattleData.defeatHero_temp);
        foreach (var hero in w.Heroes.Take(3)) hero.Attacked(hero.currentHp);
        var squid = BattleWorld.Boss(Boss.squid);
        Assert.Equal((3, 3), (squid.MaxDefeatHero, squid.TotalDefeatHero));
        Assert.Equal(6, StatisticsData.defeatHeroCount);

        // The reset clears the kill tally in the save but keeps the boss of the run.
        DungeonBattleData.resetTempValue();
        Assert.Equal((int)Boss.squid, DungeonBattleData.boss_temp);
        Assert.Equal("0", SaveData.data[DungeonBattleData.category]![DungeonBattleData.defeatHero_tempKey]!.SavedText());
    }

    [Fact]
    public void TheRestrictionLevelStartsAtOneAndIsStored()
    {
        SaveData.data = new System.Text.Json.Nodes.JsonObject();
        // Reading the level from an empty save also writes the default of 1, which the next line
        // finds stored. Raising the level and counting fairystone payments are separate calls, so
        // each has its own total.
        Assert.Equal(1, HeroData.RestrictHeroRichLv);
        Assert.Equal("1", SaveData.data[HeroData.category]![HeroData.RestrictHeroRichLvKey]!.SavedText());
        HeroData.RestrictCurrentHero();
        HeroData.heroRestrictUseFairyStone();
        HeroData.heroRestrictUseFairyStone();
        Assert.Equal((2, 2), (HeroData.RestrictHeroRichLv, SaveData.getInt(HeroData.category, HeroData.HRFSUCKey)));
    }
}
