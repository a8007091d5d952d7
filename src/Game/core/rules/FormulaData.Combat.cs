using RizurMart.Battle;

namespace RizurMart.Core;

/// <summary>Combat and growth: heroes, bosses, Ra Rizur and the inferno spheres, pets, dungeon items, raids, ranking.</summary>
public static partial class FormulaData
{
    public const int bossBaseAttackableCount = 3;
    public const float BossWorldmapAttackSpeed = 1.0f;
    public const float BossWorldmapHitSpeed = 3.0f;
    public const int BossBaseCriticalRate = 1;
    public const int BossBaseCriticalDam = 30;
    /// <summary>The share of the boss's attack in the inferno-sphere damage.</summary>
    public const double mrVederAttackRatePerBossDam = 0.35;
    public const int mrVederBaseDam = 100;
    public const int mrVederSphereAddedValue = 1;
    /// <summary>The base recharge time of an inferno sphere, in seconds.</summary>
    public const float mrBlakcSphereChargeBaseTime = 3.0f;
    public const int dungeonItemBossAttackRate = 2;
    public const int dungeonItemMrVederAttackRate = 3;
    public const float dungeonItemBossReduceDamRate = 0.5f;
    public const float dungeonBattleItemRate = 0.02f;
    public const int bossMaxGrade = 8;
    /// <summary>The pet experience of one pet experience marble.</summary>
    public const int petExpMarbleExp = 1000;
    public const int rankBattle1Reward = 1000;
    public const int rankBattle2_3Reward = 800;
    public const int rankBattle4_10Reward = 700;
    public const int rankBattle10percent = 400;
    public const int rankBattle30percent = 200;
    public const int rankBattle70percent = 100;
    public const int rankBattle100Percent = 50;
    public const int rankBattleHeroSpawnCount = 15;
    public const int infernoMaxLv = 10;

    /// <summary>Per <see cref="Boss"/> value, the boss's place in display order; built on first use.</summary>
    public static int[]? bossGradeArray;

    /// <summary>Per <see cref="Boss"/> value, the same boss as a <see cref="SortedBoss"/>; built with <see cref="bossGradeArray"/>.</summary>
    public static SortedBoss[]? sortedBossArray;

    /// <summary>The highest level a boss starts at when summoned, per boss, in display order.</summary>
    public enum _bossBaseLv
    {
        cow = 1,
        jackTheRipper = 350, squid = 350, leafman = 350,
        snowman = 800, treeMan = 800, scuba = 800, biker = 800,
        golem = 1500, kraken = 1500, necromancer = 1500, badTeacher = 1500,
        tRex = 2000, madDoctor = 2000, coconutCrab = 2000, nastyMaid = 2000,
        dragon = 3000, fallenAngel = 3000, ghostCaptain = 3000, otaku = 3000,
    }

    // The developer quest-test mode weakens heroes tenfold so that a quest run takes minutes.
    private static bool questTestMode => GameControl.isDevMode && GameControl.current!.questTestMode;

    // Heroes, super heroes and waves

    /// <summary>A hero's hit points at a raid stage; close fighters have half as much again.</summary>
    public static long HeroHp(int stage, HeroAttackControl.AttackRange range)
    {
        long hp = stage * (10L * stage + 80) + 180;
        if (range == HeroAttackControl.AttackRange.mili) hp = (long)((double)hp * 1.5);
        if (questTestMode) hp = (long)((double)hp * 0.1);
        return hp;
    }

    /// <summary>A hero's attack at a raid stage; fighters from afar have half as much again.</summary>
    public static long HeroATP(int stage, HeroAttackControl.AttackRange range)
    {
        long attack = 120L * stage + (long)((double)stage * ((double)stage * 18.0)) + 180;
        if (range == HeroAttackControl.AttackRange.range) attack = (long)((double)attack * 1.5);
        if (questTestMode) attack = (long)((double)attack * 0.1);
        return attack;
    }

    /// <summary>A super hero's hit points at a raid stage.</summary>
    public static long SuperHeroHp(int stage, HeroAttackControl.AttackRange range)
    {
        float x = (float)((float)unchecked(stage * stage) * 0.001f);
        if (questTestMode)
            return (long)(float)((float)((float)((float)(x + 4f) * (float)HeroHp(stage, range)) + 5000f) * 0.1f);
        int basis = unchecked((12 * stage + 100) * stage + 180);
        if (range == HeroAttackControl.AttackRange.mili) basis = (int)(float)((float)basis * 1.5f);
        return (long)(float)((float)(x + 2f) * (float)basis);
    }

    /// <summary>A super hero's attack at a raid stage.</summary>
    public static long SuperHeroAtp(int stage, HeroAttackControl.AttackRange range)
    {
        float y = (float)((float)((float)stage * 0.0145f) + (float)((float)unchecked(stage * stage) * 0.003f));
        if (questTestMode)
            return (long)(float)((float)((float)(y + 2f) * (float)HeroATP(stage, range)) * 0.1f);
        int basis = unchecked((int)(float)((float)stage * (float)stage) + 520 * stage + 180);
        if (range == HeroAttackControl.AttackRange.range) basis = (int)(float)((float)basis * 1.5f);
        return (long)(float)((float)(y + 2f) * (float)basis);
    }

    /// <summary>The heroes of one raid stage, growing with every ten stages.</summary>
    public static int HeroCountInDungeon(int stage)
    {
        if (questTestMode) return 100;
        int a = (stage - 1) / 10;
        return unchecked((int)(float)((float)unchecked(14 * a * a) * 0.1f) * 10 + 100);
    }

    /// <summary>The heroes in the dungeon at one time, 5 to 30.</summary>
    public static int HeroMaxCountInDungeon(int stage) => Math.Clamp((int)(float)((float)(stage + 2) * 0.3f), 5, 30);

    /// <summary>The seconds a raid lasts.</summary>
    public static int raidTime(int stage) => unchecked(40 * stage + 300);

    /// <summary>Ra Rizur's experience for a defeated hero.</summary>
    public static int mrVederExp(int stage) => unchecked(2 * stage);

    /// <summary>Ra Rizur's experience for a defeated super hero.</summary>
    public static int mrVederExpSuperHero(int stage) => unchecked(4 * stage);

    /// <summary>The pet experience for a defeated hero, 1 to 10.</summary>
    public static int PetExp(int stage) => Math.Clamp((int)(float)((float)stage * 0.007f), 1, 10);

    /// <summary>The pet experience for a defeated super hero: twice a hero's.</summary>
    public static int petExpSuperHero(int stage) => 2 * PetExp(stage);

    /// <summary>The hero souls for a ranking score: a tenth of it, at least 1.</summary>
    public static int rankRewardHerosoul(int score)
    {
        int souls = (int)(float)((float)score * 0.1f);
        return souls <= 0 ? 1 : souls;
    }

    /// <summary>The rewards of a dungeon battle at a stage, 1 to 100.</summary>
    public static int DungeonBattleRewardCount(int stage) => Math.Clamp(unchecked((int)(float)((float)stage * 0.1f) + 1), 1, 100);

    /// <summary>The item grade of a stage, 1 to 8.</summary>
    public static int ItemGradeForStage(int stage)
    {
        if (stage <= 50) return 1;
        if (stage <= 100) return 2;
        if (stage <= 180) return 3;
        if (stage <= 270) return 4;
        if (stage <= 400) return 5;
        if (stage <= 550) return 6;
        if (stage <= 800) return 7;
        return 8;
    }

    /// <summary>The stage the dungeon loot scales with.</summary>
    public static int actualStageValue(int stage)
    {
        if (stage <= 50) return stage;
        if (stage > 400) return stage - 400;
        return stage % 50;
    }

    public static int dungeonBattleJunkyMin(int baseValue, int stage) => DungeonLootScaled(baseValue, stage);

    public static int dungeonBattleJunkyMax(int baseValue, int stage) => DungeonLootScaled(baseValue, stage);

    public static int dungeonBattleAccessoryMin(int baseValue, int stage) => DungeonLootScaled(baseValue, stage);

    public static int dungeonBattleAccessoryMax(int baseValue, int stage) => DungeonLootScaled(baseValue, stage);

    private static int DungeonLootScaled(int baseValue, int stage)
    {
        int s = actualStageValue(stage);
        float rate = (float)(dungeonBattleItemRate * (float)(s - 1));
        return unchecked(baseValue + (int)(float)((float)baseValue * rate));
    }

    // Bosses

    /// <summary>The boss's place in display order, 0 to 19.</summary>
    public static int bossGrade(Boss boss)
    {
        makeBossGradeArray();
        return bossGradeArray![(int)boss];
    }

    /// <summary>The boss's place in display order, 0 to 19.</summary>
    public static int convertSortedBossIndex(Boss boss) => bossGrade(boss);

    /// <summary>
    /// The boss as a <see cref="SortedBoss"/>. Builds the order tables first when no other boss-order
    /// operation has yet, so that a first call cannot find them missing.
    /// </summary>
    public static SortedBoss convertSortedBoss(Boss boss)
    {
        makeBossGradeArray();
        return sortedBossArray![(int)boss];
    }

    /// <summary>Builds both boss order tables by name, unless both are already there.</summary>
    public static void makeBossGradeArray()
    {
        if (bossGradeArray is { Length: > 0 } && sortedBossArray is { Length: > 0 }) return;
        Boss[] bosses = Enum.GetValues<Boss>();
        var grades = new int[bosses.Length];
        var sorted = new SortedBoss[bosses.Length];
        for (int i = 0; i < bosses.Length; i++)
        {
            sorted[i] = EnumParser.ParseEnum<SortedBoss>(bosses[i].ToString());
            grades[i] = (int)sorted[i];
        }
        bossGradeArray = grades;
        sortedBossArray = sorted;
    }

    /// <summary>The highest level at which a newly summoned boss starts.</summary>
    public static int bossBaseLv(Boss boss) => (int)EnumParser.ParseEnum<_bossBaseLv>(boss.ToString());

    /// <summary>A boss's hit points at a level; the boss plays no part.</summary>
    public static long BossHP(int lv, Boss boss)
    {
        long h = (long)(float)((float)(150L * lv * lv) * 0.8f);
        return (long)((double)(h + 10 * lv + 4000) * 0.7);
    }

    /// <summary>A boss's attack at a level; the boss plays no part.</summary>
    public static long BossATP(int lv, Boss boss)
    {
        float attack = (float)((float)((float)(10L * lv * lv) * 0.02f) + 20f);
        return (long)((double)attack * 0.7);
    }

    /// <summary>The gold for a boss's next level; the boss plays no part.</summary>
    public static long BossUpCost(int lv, Boss boss) => (long)((double)(20L * lv * lv) * 0.25);

    /// <summary>The gold for the next summon, by the bosses summoned so far; the base level plays no part.</summary>
    public static int BossSummonCost(int baseLv)
    {
        int n = currentSummonBossCountSource();
        return unchecked(5000 * n * n * n);
    }

    /// <summary>The fairystones for reviving a boss at once.</summary>
    public static int bossReviveFairystoneAmount() => 50;

    public static int BossSummonItemSort(int value) => value;

    /// <summary>The value of the offering items a boss's summon needs, growing with its display place.</summary>
    public static int BossSummonItemValue(Boss boss)
    {
        int g = bossGrade(boss) + 1;
        return 500 * g * g * g;
    }

    public static int BossSummonItemGrade(int value) => value switch
    {
        1 => 1,
        2 => 3,
        3 => 5,
        4 => 7,
        5 => 8,
        _ => 0,
    };

    /// <summary>The pet slots of a boss.</summary>
    public static int AvailablePetSlotCount(int bossGradeLv) => 3;

    /// <summary>The inferno spheres a boss holds at a level.</summary>
    public static int infernoSphereMaxCount(int lv) => unchecked(lv + 100);

    /// <summary>A boss's attack while the boss-attack dungeon item works.</summary>
    public static long useDungeonItem_boss_attack_Value(long attack) => unchecked(attack * dungeonItemBossAttackRate);

    /// <summary>Ra Rizur's attack while the Ra Rizur dungeon item works.</summary>
    public static long useDungeonItem_mrVeder_attack_Value(long attack) => unchecked(attack * dungeonItemMrVederAttackRate);

    /// <summary>The damage a boss takes while the shield dungeon item works: halved.</summary>
    public static long useDungeonItem_boss_reduce_dam_Value(long damage) => (long)(float)((float)damage * dungeonItemBossReduceDamRate);

    /// <summary>The seconds a dungeon item works; 0 for the revive and any other value.</summary>
    public static int dungeonItemEffectSec(DungeonItemData.itemSort kind) => kind switch
    {
        DungeonItemData.itemSort.InfinityInferno => 15,
        DungeonItemData.itemSort.hpRegen => 3,
        DungeonItemData.itemSort.shield => 30,
        DungeonItemData.itemSort.mrVederAttack => 30,
        DungeonItemData.itemSort.bossAttack => 30,
        _ => 0,
    };

    // Ra Rizur, assistants and inferno spheres

    /// <summary>Ra Rizur's attack at a level.</summary>
    public static long mrVederAttackPoint(int lv)
    {
        int basis = unchecked(15 * lv * (lv - 1) + 150);
        return (long)(float)((float)basis * 0.3f) + 200;
    }

    /// <summary>The hit points Ra Rizur's heal gives at a level.</summary>
    public static long mrVederHealPoint(long lv) => unchecked(20 * lv * lv * lv + 10 * lv * lv + 100000 * lv + 30000);

    /// <summary>The seconds of the heal cool-down.</summary>
    public static int MrVederHealCooltime => 30;

    /// <summary>The experience Ra Rizur needs for the next level.</summary>
    public static long mrVederNextLvExp(int lv) => unchecked(CubicExpBasis(lv) * 400 + 2000);

    /// <summary>The inferno spheres Ra Rizur holds at a level.</summary>
    public static int MrVederMaxInfernoSphereCount(int lv) => unchecked(10 * lv + 100);

    /// <summary>The least experience an experience marble gives at Ra Rizur's level.</summary>
    public static long marbleExpMin(int lv) => MarbleExp(lv, 0.3f);

    /// <summary>The bound below which an experience marble's experience stays at Ra Rizur's level.</summary>
    public static long marbleExpMax(int lv) => MarbleExp(lv, 7f);

    /// <summary>A random experience of one marble at Ra Rizur's current level; the minimum when the range is empty.</summary>
    public static long marbleExp
    {
        get
        {
            int lv = mrVederCurrentLvSource();
            return ChanceCalculate.Range((int)marbleExpMin(lv), (int)marbleExpMax(lv));
        }
    }

    // trunc(float(3 x lv^2 x (lv - 1)) x 0.1): the experience curve both the level-up need and the marbles follow.
    private static long CubicExpBasis(long lv) => (long)(float)((float)unchecked(3 * lv * lv * (lv - 1)) * 0.1f);

    private static long MarbleExp(int lv, float share)
    {
        long step = unchecked(400 * (CubicExpBasis(lv + 1L) - CubicExpBasis(lv)));
        return (long)(float)((float)step * share);
    }

    /// <summary>The assistant's walking speed.</summary>
    public static float sebastianSpeed => 0.5f;

    /// <summary>The assistant's patrol speed.</summary>
    public static float sebastianPatrolSpeed => 0.25f;

    /// <summary>The shots of an inferno sphere level.</summary>
    public static int infernoUseCount(int lv) => unchecked(lv + 1);

    /// <summary>The percent attack bonus of a power sphere level.</summary>
    public static int infernoAttackUpRate(int lv) => unchecked(50 * lv);

    /// <summary>The seconds between automatic shots at a sphere level; 0 at level 0.</summary>
    public static float infernoAutoFireRate(int lv)
    {
        if (lv == 0) return 0f;
        float tenths = MathF.Round((float)((float)(3.3f - (float)(0.3f * (float)lv)) * 10f), MidpointRounding.ToEven);
        return (float)(tenths * 0.1f);
    }

    /// <summary>The fairystones for the next sphere level.</summary>
    public static int infernoFairystoneAmount(int lv) => lv switch
    {
        0 => 200,
        1 => 300,
        2 => 500,
        3 => 800,
        4 => 1000,
        5 => 1500,
        6 => 2000,
        7 => 3000,
        8 => 5000,
        9 => 8000,
        _ => 10000,
    };

    // Pets

    /// <summary>Ra Rizur's experience marbles for a duplicate pet of a grade.</summary>
    public static int ExpmarbleCountDuplicatePet(int petGrade) => petGrade switch
    {
        1 => 1,
        2 => 2,
        3 => 4,
        4 => 7,
        5 => 10,
        _ => 1,
    };

    /// <summary>The duplicates needed to break a pet's limit.</summary>
    public static int beyondNeedCount(int petGrade) => petGrade is >= 1 and <= 5 ? 30 - 5 * petGrade : 1000;

    /// <summary>The highest pet level.</summary>
    public static int petMaxLv() => 4;

    /// <summary>The experience a pet needs for its next level.</summary>
    public static int petLvUpExp(int petLv, int petGrade)
    {
        int gradeFactor = (int)(float)((float)petGrade * (float)((float)petGrade * 2.5f));
        return unchecked(1000 * petGrade + petLv * petLv * petLv * gradeFactor * 50);
    }

    /// <summary>A new list of the hatched grade's weights for an egg grade; empty for any other grade.</summary>
    public static List<ChanceItem> EggChance(int eggGrade) => eggGrade switch
    {
        3 => [new("5", 10), new("4", 40), new("3", 50)],
        2 => [new("5", 2), new("4", 8), new("3", 20), new("2", 35), new("1", 35)],
        1 => [new("5", 1), new("4", 39), new("3", 120), new("2", 400), new("1", 440)],
        _ => [],
    };

    /// <summary>
    /// The gold for a random skill re-roll after n re-rolls. Computed in 64-bit: in 32-bit n cubed wraps from
    /// 1291 re-rolls on and the price turns negative, which would pay the player for re-rolling.
    /// </summary>
    public static long petRandomSkillChangeAmount(int rerollCount)
    {
        long n = rerollCount;
        return 100 * (n * n * n) + 10000;
    }

    /// <summary>The fairystones for a pet skill reset.</summary>
    public static int petSkillResetAmount(int petGrade) => petGrade switch
    {
        1 => 50,
        2 => 70,
        3 => 100,
        4 => 150,
        _ => 200,
    };

    /// <summary>The fairystones for a pet coin of a grade.</summary>
    public static int petCoinCost(int coinGrade) => coinGrade switch
    {
        1 => 50,
        2 => 100,
        _ => 300,
    };

    // Gift boxes

    /// <summary>The hero souls for a costume already owned, by the box grade.</summary>
    public static int ExistCostumeRewardHerosoulCount(GiftGrade grade) => grade switch
    {
        GiftGrade.gold => 3,
        GiftGrade.silver => 2,
        GiftGrade.bronze => 1,
        _ => 0,
    };
}
