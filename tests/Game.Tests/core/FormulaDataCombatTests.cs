/*
 * Pins the numbers that FormulaData returns for heroes, bosses, pets, items and experience, mostly
 * as tables of inputs and expected results. Most rules depend on their arguments alone. Others
 * also read static state, which a test sets before the call: GameControl.current for quest test
 * mode, the count and level sources on FormulaData, and ChanceCalculate.randomSource for draws.
 * Many rows sit on either side of a step, at a cap, or where float rounding shows, so reordering
 * the arithmetic or widening its type can break them.
 */
using RizurMart.Battle;
using RizurMart.Core;
using Range = RizurMart.Core.AttackRange;

namespace RizurMart.Game.Tests.Core;

/// <summary>
/// The combat and growth rules at several levels. Where a case notes "double gives", the float steps of the
/// rule give a different answer than the same formula in double precision or exact arithmetic would.
/// </summary>
public sealed class FormulaDataCombatTests : StaticStateTest
{
    /// <summary>
    /// Replaces the whole GameControl, so switches set earlier are gone. Both flags are needed:
    /// questTestMode has no effect without _isDevMode.
    /// </summary>
    private static void QuestTestMode() => GameControl.current = new GameControl { _isDevMode = true, questTestMode = true };

    /// <summary>
    /// The two ranges trade strengths: mili has one and a half times the hit points (270 to 405),
    /// range one and a half times the attack (318 to 477).
    /// </summary>
    [Theory]
    [InlineData(1, Range.range, 270, 477)]
    [InlineData(1, Range.mili, 405, 318)]
    [InlineData(100, Range.range, 108180, 288270)]
    [InlineData(100, Range.mili, 162270, 192180)]
    [InlineData(5000, Range.mili, 375600270, 450600180)]
    public void HeroStrength(int stage, Range range, long hp, long attack)
    {
        Assert.Equal(hp, FormulaData.HeroHp(stage, range));
        Assert.Equal(attack, FormulaData.HeroATP(stage, range));
    }

    /// <summary>
    /// The tenth is cut down, not rounded: 477 gives 47 and 318 gives 31.
    /// </summary>
    [Theory]
    [InlineData(1, Range.range, 27, 47)]
    [InlineData(1, Range.mili, 40, 31)]
    [InlineData(100, Range.mili, 16227, 19218)]
    public void QuestTestModeMakesHeroesATenthAsStrong(int stage, Range range, long hp, long attack)
    {
        QuestTestMode();
        Assert.Equal(hp, FormulaData.HeroHp(stage, range));
        Assert.Equal(attack, FormulaData.HeroATP(stage, range));
    }

    [Fact]
    public void QuestTestModeNeedsDeveloperMode()
    {
        GameControl.current = new GameControl { questTestMode = true };
        Assert.Equal(270, FormulaData.HeroHp(1, Range.range));
        // Stage 1 gives 100 with or without the mode, so only the 110 at stage 11 shows that the
        // mode is off.
        Assert.Equal(100, FormulaData.HeroCountInDungeon(1));
        Assert.Equal(110, FormulaData.HeroCountInDungeon(11));
    }

    /// <summary>
    /// From 2^29 to 2^30 a float can hold only multiples of 64. At stage 500 the exact 768645360 is
    /// not one, so the result lands on 768645376, which is 64 x 12010084.
    /// </summary>
    [Theory]
    [InlineData(1, Range.range, 584)]
    [InlineData(1, Range.mili, 876)]
    [InlineData(10, Range.mili, 7496)] // double gives 7497
    [InlineData(74, Range.range, 547931)] // double gives 547930
    [InlineData(100, Range.range, 1562160)]
    [InlineData(100, Range.mili, 2343240)]
    [InlineData(500, Range.range, 768645376)] // double gives 768645360
    public void SuperHeroHpIsAFloatProduct(int stage, Range range, long hp) =>
        Assert.Equal(hp, FormulaData.SuperHeroHp(stage, range));

    /// <summary>
    /// Here range is the stronger side, the reverse of hit points. The two columns cannot be
    /// derived from each other by a factor of 1.5: 1414 would give 2121, but the rule gives 2120.
    /// </summary>
    [Theory]
    [InlineData(1, Range.mili, 1414)]
    [InlineData(1, Range.range, 2120)]
    [InlineData(61, Range.mili, 500386)] // double gives 500385
    [InlineData(100, Range.mili, 2079921)]
    [InlineData(100, Range.range, 3119881)]
    [InlineData(500, Range.range, 581031232)] // double gives 581031247
    public void SuperHeroAttackIsAFloatProduct(int stage, Range range, long attack) =>
        Assert.Equal(attack, FormulaData.SuperHeroAtp(stage, range));

    /// <summary>
    /// The weakening is not a plain tenth here, because these values are built from the hero
    /// values. At stage 1 range, hit points go only from 584 to 510, while attack drops from 2120
    /// to 9.
    /// </summary>
    [Theory]
    [InlineData(1, Range.range, 510, 9)]
    [InlineData(1, Range.mili, 516, 6)]
    [InlineData(100, Range.mili, 23217, 64284)]
    public void QuestTestModeBuildsSuperHeroesOnTheWeakenedHeroes(int stage, Range range, long hp, long attack)
    {
        QuestTestMode();
        Assert.Equal(hp, FormulaData.SuperHeroHp(stage, range));
        Assert.Equal(attack, FormulaData.SuperHeroAtp(stage, range));
    }

    /// <summary>
    /// Stages 10 and 11 pin the first step. The growth is not linear: over the starting 100, stages
    /// 11, 21, 51 and 101 add 10, 50, 350 and 1400.
    /// </summary>
    [Theory]
    [InlineData(1, 100)]
    [InlineData(10, 100)]
    [InlineData(11, 110)]
    [InlineData(21, 150)]
    [InlineData(51, 450)]
    [InlineData(101, 1500)]
    public void HeroesPerStageGrowEveryTenStages(int stage, int heroes) =>
        Assert.Equal(heroes, FormulaData.HeroCountInDungeon(stage));

    [Fact]
    public void QuestTestModeHasAHundredHeroesPerStage()
    {
        QuestTestMode();
        Assert.Equal(100, FormulaData.HeroCountInDungeon(101));
    }

    /// <summary>
    /// Stage 17 still sits on the floor of 5 and stage 18 is the first above it. Stages 98 and 200
    /// both give the ceiling of 30.
    /// </summary>
    [Theory]
    [InlineData(1, 5)]
    [InlineData(17, 5)]
    [InlineData(18, 6)]
    [InlineData(50, 15)]
    [InlineData(98, 30)]
    [InlineData(200, 30)]
    public void HeroesAtOneTimeStayWithinFiveAndThirty(int stage, int heroes) =>
        Assert.Equal(heroes, FormulaData.HeroMaxCountInDungeon(stage));

    [Theory]
    [InlineData(1, 340, 2, 4)]
    [InlineData(10, 700, 20, 40)]
    public void RaidTimeAndRaRizurExperience(int stage, int seconds, int exp, int superExp)
    {
        Assert.Equal(seconds, FormulaData.raidTime(stage));
        Assert.Equal(exp, FormulaData.mrVederExp(stage));
        Assert.Equal(superExp, FormulaData.mrVederExpSuperHero(stage));
    }

    /// <summary>
    /// The rows agree with seven thousandths of the stage, cut down and then held between 1 and 10:
    /// 1142 gives 7.994 and so 7, 1143 gives 8.001 and so 8. Stage 100 would give 0 and is lifted
    /// to 1; 5000 would give 35 and is capped. Super heroes give double the limited value, so up to
    /// 20.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(100, 1)]
    [InlineData(500, 3)]
    [InlineData(1000, 7)]
    [InlineData(1142, 7)]
    [InlineData(1143, 8)]
    [InlineData(5000, 10)]
    public void PetExperienceStaysWithinOneAndTen(int stage, int exp)
    {
        Assert.Equal(exp, FormulaData.PetExp(stage));
        Assert.Equal(2 * exp, FormulaData.petExpSuperHero(stage));
    }

    /// <summary>
    /// 16777219 is odd and above 2^24, where floats hold only even numbers. It becomes 16777220,
    /// and a tenth of that is 1677722. Scores under 10 would give 0 and are lifted to 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(5, 1)]
    [InlineData(237, 23)]
    [InlineData(1234, 123)]
    [InlineData(16777219, 1677722)] // exact arithmetic gives 1677721
    public void RankRewardIsATenthOfTheScoreAtLeastOne(int score, int heroSouls) =>
        Assert.Equal(heroSouls, FormulaData.rankRewardHerosoul(score));

    /// <summary>
    /// The rows fit a whole tenth of the stage plus one, capped at 100: 15 gives 1 + 1, 995 gives
    /// 99 + 1, and 2000 would give 201 but stays at 100.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(9, 1)]
    [InlineData(15, 2)]
    [InlineData(995, 100)]
    [InlineData(2000, 100)]
    public void DungeonBattleRewardCount(int stage, int count) =>
        Assert.Equal(count, FormulaData.DungeonBattleRewardCount(stage));

    /// <summary>
    /// Each pair of rows is the last stage of one grade and the first of the next, so upper limits
    /// are inclusive: 50 is still grade 1 and 51 is grade 2. The last grade tested, 8, starts at
    /// 801.
    /// </summary>
    [Theory]
    [InlineData(50, 1)]
    [InlineData(51, 2)]
    [InlineData(100, 2)]
    [InlineData(101, 3)]
    [InlineData(180, 3)]
    [InlineData(181, 4)]
    [InlineData(270, 4)]
    [InlineData(271, 5)]
    [InlineData(400, 5)]
    [InlineData(401, 6)]
    [InlineData(550, 6)]
    [InlineData(551, 7)]
    [InlineData(800, 7)]
    [InlineData(801, 8)]
    public void ItemGradeForStage(int stage, int grade) => Assert.Equal(grade, FormulaData.ItemGradeForStage(stage));

    /// <summary>
    /// Stage 50 keeps its own value, while 100 and 400 give 0 rather than 50. Code that uses the
    /// result must therefore cope with 0 as well as with 1 to 50.
    /// </summary>
    [Theory]
    [InlineData(50, 50)]
    [InlineData(51, 1)]
    [InlineData(100, 0)]
    [InlineData(399, 49)]
    [InlineData(400, 0)]
    [InlineData(401, 1)]
    public void ActualStageValue(int stage, int actual) => Assert.Equal(actual, FormulaData.actualStageValue(stage));

    /// <summary>
    /// Each step adds two percent of the base and the first stage adds none, so stage 11 is 100 x
    /// 1.2. The float product falls just short of 120 and is cut to 119. Stage 51 starts over at
    /// the base, yet stage 500 counts 99 steps: 250 x 2.98, cut to 744. The minimum and maximum
    /// methods share this rule, so any spread between them comes from the base values passed in.
    /// </summary>
    [Theory]
    [InlineData(100, 1, 100)]
    [InlineData(100, 11, 119)] // double gives 120
    [InlineData(100, 50, 197)] // double gives 198
    [InlineData(100, 51, 100)]
    [InlineData(37, 36, 62)]
    [InlineData(250, 500, 744)] // double gives 745
    public void DungeonLootScalesTwoPercentPerStage(int baseValue, int stage, int value)
    {
        Assert.Equal(value, FormulaData.dungeonBattleJunkyMin(baseValue, stage));
        Assert.Equal(value, FormulaData.dungeonBattleJunkyMax(baseValue, stage));
        Assert.Equal(value, FormulaData.dungeonBattleAccessoryMin(baseValue, stage));
        Assert.Equal(value, FormulaData.dungeonBattleAccessoryMax(baseValue, stage));
    }

    /// <summary>
    /// The grades 0 to 19 occur once each, and the base level follows the grade in bands: 0 gives
    /// 1, 1 to 3 give 350, 4 to 7 give 800, 8 to 11 give 1500, 12 to 15 give 2000 and 16 to 19 give
    /// 3000.
    /// </summary>
    [Theory]
    [InlineData(Boss.cow, 0, 1)]
    [InlineData(Boss.snowman, 4, 800)]
    [InlineData(Boss.golem, 8, 1500)]
    [InlineData(Boss.tRex, 12, 2000)]
    [InlineData(Boss.dragon, 16, 3000)]
    [InlineData(Boss.squid, 2, 350)]
    [InlineData(Boss.scuba, 6, 800)]
    [InlineData(Boss.kraken, 9, 1500)]
    [InlineData(Boss.coconutCrab, 14, 2000)]
    [InlineData(Boss.ghostCaptain, 18, 3000)]
    [InlineData(Boss.jackTheRipper, 1, 350)]
    [InlineData(Boss.treeMan, 5, 800)]
    [InlineData(Boss.necromancer, 10, 1500)]
    [InlineData(Boss.madDoctor, 13, 2000)]
    [InlineData(Boss.fallenAngel, 17, 3000)]
    [InlineData(Boss.leafman, 3, 350)]
    [InlineData(Boss.biker, 7, 800)]
    [InlineData(Boss.badTeacher, 11, 1500)]
    [InlineData(Boss.nastyMaid, 15, 2000)]
    [InlineData(Boss.otaku, 19, 3000)]
    public void BossDisplayPlaceAndBaseLevel(Boss boss, int grade, int baseLv)
    {
        Assert.Equal(grade, FormulaData.bossGrade(boss));
        Assert.Equal(grade, FormulaData.convertSortedBossIndex(boss));
        Assert.Equal(baseLv, FormulaData.bossBaseLv(boss));
        // Compares names, not numbers, because Boss and SortedBoss hold the same bosses in
        // different orders.
        Assert.Equal(boss.ToString(), FormulaData.convertSortedBoss(boss).ToString());
    }

    [Fact]
    public void SortedBossConversionWorksAsTheFirstBossOrderCall()
    {
        // An earlier call may have filled these static tables. Clearing both makes the conversion
        // below build them itself instead of relying on another method having run first.
        FormulaData.bossGradeArray = null;
        FormulaData.sortedBossArray = null;

        Assert.Equal(SortedBoss.kraken, FormulaData.convertSortedBoss(Boss.kraken));
    }

    [Fact]
    public void BossOrderTablesAreRebuiltWhenEitherIsEmpty()
    {
        FormulaData.makeBossGradeArray();
        // Leaves the tables half built: the grades are filled and the sorted order is empty. A
        // rebuild check that looked only at the grade table would skip the work and leave this one
        // empty.
        FormulaData.sortedBossArray = [];

        FormulaData.makeBossGradeArray();

        Assert.Equal(20, FormulaData.sortedBossArray.Length);
        Assert.Equal(20, FormulaData.bossGradeArray!.Length);
    }

    /// <summary>
    /// Each column uses one fixed boss, so the rows follow the level only. The upgrade cost is five
    /// times the level squared: 473 x 473 x 5 = 1118645.
    /// </summary>
    [Theory]
    [InlineData(1, 2891, 14, 5)]
    [InlineData(3, 3577, 15, 45)]
    [InlineData(10, 11270, 28, 500)]
    [InlineData(100, 843500, 1414, 50000)]
    [InlineData(473, 18799348, 31336, 1118645)] // hit points: double gives 18799347
    [InlineData(2294, 442063459, 736754, 26312180)] // attack: double gives 736755
    public void BossStatsByLevel(int lv, long hp, long attack, long upCost)
    {
        Assert.Equal(hp, FormulaData.BossHP(lv, Boss.cow));
        Assert.Equal(attack, FormulaData.BossATP(lv, Boss.otaku));
        Assert.Equal(upCost, FormulaData.BossUpCost(lv, Boss.dragon));
    }

    [Theory]
    [InlineData(1, 5000)]
    [InlineData(3, 135000)]
    [InlineData(20, 40000000)]
    public void SummonCostGrowsWithTheCubeOfSummonedBosses(int summoned, int gold)
    {
        // The price follows this count, not the argument, which stays 1 in each row: three
        // summoned bosses cost 5000 x 27 = 135000.
        FormulaData.currentSummonBossCountSource = () => summoned;
        Assert.Equal(gold, FormulaData.BossSummonCost(1));
    }

    /// <summary>
    /// The place is counted from one and cubed, times 500: tRex has grade 12, so 13 x 13 x 13 x 500
    /// = 1098500. Changing the boss order therefore changes prices.
    /// </summary>
    [Theory]
    [InlineData(Boss.cow, 500)]
    [InlineData(Boss.tRex, 1098500)]
    [InlineData(Boss.otaku, 4000000)]
    public void SummonItemValueGrowsWithTheDisplayPlace(Boss boss, int value) =>
        Assert.Equal(value, FormulaData.BossSummonItemValue(boss));

    /// <summary>
    /// Only 1 to 5 have a grade, and the grades skip 2, 4 and 6. The values just outside, 0 and 6,
    /// give 0 instead of failing.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 3)]
    [InlineData(3, 5)]
    [InlineData(4, 7)]
    [InlineData(5, 8)]
    [InlineData(6, 0)]
    public void SummonItemGrade(int value, int grade) => Assert.Equal(grade, FormulaData.BossSummonItemGrade(value));

    [Fact]
    public void SmallBossRules()
    {
        Assert.Equal(50, FormulaData.bossReviveFairystoneAmount());
        Assert.Equal(7, FormulaData.BossSummonItemSort(7));
        Assert.Equal(3, FormulaData.AvailablePetSlotCount(5));
        Assert.Equal(105, FormulaData.infernoSphereMaxCount(5));
    }

    /// <summary>
    /// Only the halving goes through float: 16777219 becomes 16777220 and gives 8388610. Doubling
    /// and tripling stay exact, since 33554438 is a number a float could not hold.
    /// </summary>
    [Theory]
    [InlineData(1000L, 2000L, 3000L, 500L)]
    [InlineData(3L, 6L, 9L, 1L)]
    [InlineData(16777219L, 33554438L, 50331657L, 8388610L)] // halving: exact arithmetic gives 8388609
    public void DungeonItemEffects(long value, long bossAttack, long raRizurAttack, long reducedDamage)
    {
        Assert.Equal(bossAttack, FormulaData.useDungeonItem_boss_attack_Value(value));
        Assert.Equal(raRizurAttack, FormulaData.useDungeonItem_mrVeder_attack_Value(value));
        Assert.Equal(reducedDamage, FormulaData.useDungeonItem_boss_reduce_dam_Value(value));
    }

    /// <summary>
    /// Zero seconds comes back both for reincarnation and for 6, a value outside the listed kinds,
    /// so an unknown kind does not fail.
    /// </summary>
    [Theory]
    [InlineData(itemSort.reincarnation, 0)]
    [InlineData(itemSort.InfinityInferno, 15)]
    [InlineData(itemSort.hpRegen, 3)]
    [InlineData(itemSort.shield, 30)]
    [InlineData(itemSort.mrVederAttack, 30)]
    [InlineData(itemSort.bossAttack, 30)]
    [InlineData((itemSort)6, 0)]
    public void DungeonItemSeconds(itemSort kind, int seconds) =>
        Assert.Equal(seconds, FormulaData.dungeonItemEffectSec(kind));

    /// <summary>
    /// The sphere count is 100 plus 10 per level, so level 231 gives 2410. The other columns have
    /// their own curves, and the high levels are there to catch a change of precision.
    /// </summary>
    [Theory]
    [InlineData(1, 245, 130030L, 2000L, 110)]
    [InlineData(2, 254, 230200L, 2400L, 120)]
    [InlineData(10, 650, 1051000L, 110000L, 200)]
    [InlineData(231, 239330, 270191430L, 1472765200L, 2410)] // next-level experience: double gives 1472765600
    [InlineData(1497, 10078050, 67267949550L, 402305922000L, 15070)] // attack: double gives 10078049
    public void RaRizurByLevel(int lv, long attack, long heal, long nextLvExp, int spheres)
    {
        Assert.Equal(attack, FormulaData.mrVederAttackPoint(lv));
        Assert.Equal(heal, FormulaData.mrVederHealPoint(lv));
        Assert.Equal(nextLvExp, FormulaData.mrVederNextLvExp(lv));
        Assert.Equal(spheres, FormulaData.MrVederMaxInfernoSphereCount(lv));
    }

    /// <summary>
    /// Both ends are one shared whole number times 120 and times 2800: 93 at level 10, 47678 at
    /// level 230. Double precision would make the latter 47679, which is why both ends move
    /// together by exactly one step.
    /// </summary>
    [Theory]
    [InlineData(1, 120L, 2800L)]
    [InlineData(10, 11160L, 260400L)]
    [InlineData(100, 1083600L, 25284000L)]
    [InlineData(230, 5721360L, 133498400L)] // double gives 5721480 and 133501200
    public void MarbleExperienceRange(int lv, long min, long max)
    {
        Assert.Equal(min, FormulaData.marbleExpMin(lv));
        Assert.Equal(max, FormulaData.marbleExpMax(lv));
    }

    [Fact]
    public void MarbleExperienceIsDrawnFromTheRangeOfRaRizursCurrentLevel()
    {
        var previous = ChanceCalculate.randomSource;
        try
        {
            (int, int) asked = default;
            // Stands in for the random draw: it records the bounds it was asked for and returns
            // the highest value allowed. The upper bound is exclusive, so a range ending at 260400
            // gives 260399.
            ChanceCalculate.randomSource = (min, max) => { asked = (min, max); return max - 1; };
            FormulaData.mrVederCurrentLvSource = () => 10;

            Assert.Equal(260399L, FormulaData.marbleExp);
            Assert.Equal((11160, 260400), asked);
        }
        finally
        {
            // The source is static, so it is put back even when an assertion fails; otherwise
            // later draws would keep returning the top value.
            ChanceCalculate.randomSource = previous;
        }
    }

    [Fact]
    public void AssistantSpeedsAndHealCooldown()
    {
        Assert.Equal(0.5f, FormulaData.sebastianSpeed);
        Assert.Equal(0.25f, FormulaData.sebastianPatrolSpeed);
        Assert.Equal(30, FormulaData.MrVederHealCooltime);
    }

    /// <summary>
    /// Levels count from 0: the uses are the level plus one and the attack bonus is 50 per level,
    /// so level 3 gives 4 uses and 150.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 200)]
    [InlineData(3, 4, 150, 800)]
    [InlineData(9, 10, 450, 8000)]
    public void InfernoSphereLevels(int lv, int uses, int attackUp, int fairystones)
    {
        Assert.Equal(uses, FormulaData.infernoUseCount(lv));
        Assert.Equal(attackUp, FormulaData.infernoAttackUpRate(lv));
        Assert.Equal(fairystones, FormulaData.infernoFairystoneAmount(lv));
    }

    /// <summary>
    /// Level 9 is the last with its own price, 8000. The levels just outside on both sides, -1 and
    /// 10, fall back to 10000 instead of failing on an index.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(10)]
    public void InfernoFairystonesBeyondTheTableAreTenThousand(int lv) =>
        Assert.Equal(10000, FormulaData.infernoFairystoneAmount(lv));

    /// <summary>
    /// Level 0 is a case of its own and gives 0, not a longer wait than level 1. From level 1 the
    /// time is 3.0 less 0.3 per further level, so level 4 gives 2.1. The tolerance is there because
    /// such float steps are not exact.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 3.0f)]
    [InlineData(2, 2.7f)]
    [InlineData(3, 2.4f)]
    [InlineData(4, 2.1f)]
    [InlineData(5, 1.8f)]
    [InlineData(6, 1.5f)]
    [InlineData(7, 1.2f)]
    [InlineData(8, 0.9f)]
    [InlineData(9, 0.6f)]
    [InlineData(10, 0.3f)]
    public void AutoFireShortensByATenthOfThreeSecondsPerLevel(int lv, float seconds) =>
        Assert.Equal(seconds, FormulaData.infernoAutoFireRate(lv), 0.000001f);

    /// <summary>
    /// Grades run from 1 to 5. The neighbours 0 and 6 both get the fallback of 1 marble and 1000
    /// duplicates.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1000)]
    [InlineData(1, 1, 25)]
    [InlineData(2, 2, 20)]
    [InlineData(3, 4, 15)]
    [InlineData(4, 7, 10)]
    [InlineData(5, 10, 5)]
    [InlineData(6, 1, 1000)]
    public void DuplicatePetsByGrade(int grade, int marbles, int duplicatesNeeded)
    {
        Assert.Equal(marbles, FormulaData.ExpmarbleCountDuplicatePet(grade));
        Assert.Equal(duplicatesNeeded, FormulaData.beyondNeedCount(grade));
    }

    [Theory]
    [InlineData(0, 1, 1000)]
    [InlineData(1, 1, 1100)]
    [InlineData(4, 1, 7400)]
    [InlineData(2, 2, 6000)]
    [InlineData(1, 3, 4100)] // 3 x 7.5 truncates to 22
    [InlineData(4, 5, 203400)]
    public void PetLevelUpExperience(int lv, int grade, int exp) => Assert.Equal(exp, FormulaData.petLvUpExp(lv, grade));

    [Fact]
    public void PetMaxLevelIsFour() => Assert.Equal(4, FormulaData.petMaxLv());

    /// <summary>
    /// The weights count relative to their own list: grades 3 and 2 add up to 100, grade 1 to 1000.
    /// The joined text also fixes the order of the entries. Egg grades outside 1 to 3 give an empty
    /// list, not null.
    /// </summary>
    [Theory]
    [InlineData(3, "5:10 4:40 3:50")]
    [InlineData(2, "5:2 4:8 3:20 2:35 1:35")]
    [InlineData(1, "5:1 4:39 3:120 2:400 1:440")]
    [InlineData(0, "")]
    [InlineData(4, "")]
    public void EggChanceWeights(int eggGrade, string weights) =>
        Assert.Equal(weights, string.Join(" ", FormulaData.EggChance(eggGrade).Select(c => $"{c.itemName}:{c.chance}")));

    [Fact]
    public void EggChanceIsANewListEachTime()
    {
        // Empties one returned list; if the method handed out a shared list, the next call would
        // return 0 entries instead of 3.
        FormulaData.EggChance(3).Clear();
        Assert.Equal(3, FormulaData.EggChance(3).Count);
    }

    /// <summary>
    /// The price is 10000 plus 100 times the cube of the rerolls. 1290 cubed is 2146689000 and
    /// still fits an int; 1291 cubed is 2151685171 and does not, so the cube itself must be
    /// computed in 64 bits, not just the final sum.
    /// </summary>
    [Theory]
    [InlineData(0, 10000L)]
    [InlineData(1, 10100L)]
    [InlineData(10, 110000L)]
    [InlineData(1290, 214668910000L)]
    [InlineData(1291, 215168527100L)] // n cubed beyond 32 bits: stays a positive price
    public void SkillRerollPriceNeverWrapsNegative(int rerolls, long gold) =>
        Assert.Equal(gold, FormulaData.petRandomSkillChangeAmount(rerolls));

    /// <summary>
    /// Grade 0 is outside 1 to 5 and gets the same prices as grade 5, so an unknown grade pays the
    /// highest price.
    /// </summary>
    [Theory]
    [InlineData(0, 200, 300)]
    [InlineData(1, 50, 50)]
    [InlineData(2, 70, 100)]
    [InlineData(3, 100, 300)]
    [InlineData(4, 150, 300)]
    [InlineData(5, 200, 300)]
    public void PetFairystonePrices(int grade, int skillReset, int coin)
    {
        Assert.Equal(skillReset, FormulaData.petSkillResetAmount(grade));
        Assert.Equal(coin, FormulaData.petCoinCost(grade));
    }

    [Theory]
    [InlineData(GiftGrade.gold, 3)]
    [InlineData(GiftGrade.silver, 2)]
    [InlineData(GiftGrade.bronze, 1)]
    public void OwnedCostumeHeroSouls(GiftGrade grade, int heroSouls) =>
        Assert.Equal(heroSouls, FormulaData.ExistCostumeRewardHerosoulCount(grade));
}
