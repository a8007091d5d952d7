using System.Globalization;
using System.Text;
using RizurMart.Engine;

namespace RizurMart.Core;

/// <summary>
/// Writes the curves of the rule book as comma-separated tables into the documents folder when it starts, so
/// designers can open them in a spreadsheet. Only in developer mode; each table has its own switch.
/// </summary>
public sealed class BalanceTest : Component
{
    /// <summary>Writes "BalanceHeroData": the heroes by raid stage.</summary>
    public bool checkHero;
    /// <summary>Writes "BalanceBossData": the first boss by level.</summary>
    public bool checkBoss;
    /// <summary>Read by nothing.</summary>
    public bool checkGold;
    /// <summary>Writes "BalanceMrVederData": Ra Rizur by level.</summary>
    public bool checkMrVeder;
    /// <summary>Writes "BalanceSuperHeroData": the super heroes by stage.</summary>
    public bool checkSuperHero;
    /// <summary>Read by nothing.</summary>
    public bool checkAntiqueHerosoul;
    /// <summary>Writes "BalanceStorageData": the storage by level.</summary>
    public bool checkStorage;
    /// <summary>Writes "BalancePetNeedExp": the experience a pet needs by grade and stage.</summary>
    public bool checkPetExp;

    private const int lastStage = 1000;
    private const int lastBossLv = 8000;
    private const int lastMrVederLv = 1000;
    private const int lastStorageLv = 499;
    private const int lastPetGrade = 5;
    private const int lastPetLv = 4;
    private const int lastClerkId = 25;

    private static readonly CultureInfo invariant = CultureInfo.InvariantCulture;

    protected override void OnStart()
    {
        base.OnStart();
        if (!GameControl.isDevMode) return;
        if (checkHero) CheckHeroStat();
        if (checkBoss) BossValue();
        if (checkMrVeder) CalculateMrVederStat();
        if (checkSuperHero) CalculateSuperHero();
        if (checkStorage) CalculateStorage();
        if (checkPetExp) CalculatePetNeededExp();
    }

    /// <summary>The heroes of raid stages 1 to 1000: gold, hit points, attack, counts and goods bought.</summary>
    public void CheckHeroStat()
    {
        var table = Table("RAID, 보유골드, 체력, 공격력, 용사수, 던전내출현수, 아이템구매금액");
        for (int stage = 1; stage <= lastStage; stage++)
            Row(table, "{0},{1},{2},{3},{4},{5},{6}", stage, FormulaData.heroGoldValueEach(stage),
                FormulaData.HeroHp(stage, AttackRange.range), FormulaData.HeroATP(stage, AttackRange.mili),
                FormulaData.HeroCountInDungeon(stage), FormulaData.HeroMaxCountInDungeon(stage), FormulaData.heroesGoldAmount(stage));
        FileSystem.WriteFile("BalanceHeroData", table.ToString());
    }

    /// <summary>The first boss at levels 1 to 8000: attack, hit points, upgrade cost and its running total.</summary>
    public void BossValue()
    {
        var table = Table("Lv, 공격력, 체력, 업글비용, 누적 업글비용");
        long total = 0;
        for (int lv = 1; lv <= lastBossLv; lv++)
        {
            long cost = FormulaData.BossUpCost(lv, Boss.cow);
            total += cost;
            Row(table, "{0},{1},{2},{3},{4}", lv, FormulaData.BossATP(lv, Boss.cow), FormulaData.BossHP(lv, Boss.cow), cost, total);
        }
        FileSystem.WriteFile("BalanceBossData", table.ToString());
    }

    /// <summary>Ra Rizur at levels 1 to 1000: attack, heal, experience and the step from the level before.</summary>
    public void CalculateMrVederStat()
    {
        var table = Table("레벨, 공격력, 회복력, 경험치, 필요경험치");
        long before = 0;
        for (int lv = 1; lv <= lastMrVederLv; lv++)
        {
            long exp = FormulaData.mrVederNextLvExp(lv);
            Row(table, "{0},{1},{2},{3},{4}", lv, FormulaData.mrVederAttackPoint(lv), FormulaData.mrVederHealPoint(lv), exp,
                lv == 1 ? 0 : exp - before);
            before = exp;
        }
        FileSystem.WriteFile("BalanceMrVederData", table.ToString());
    }

    /// <summary>The super heroes of stages 1 to 1000: melee and ranged attack and hit points.</summary>
    public void CalculateSuperHero()
    {
        var table = Table("스테이지, 근접 공격력, 근접 체력, 원거리 공격력, 원거리 체력");
        for (int stage = 1; stage <= lastStage; stage++)
            Row(table, "{0},{1},{2},{3},{4}", stage, FormulaData.SuperHeroAtp(stage, AttackRange.mili),
                FormulaData.SuperHeroHp(stage, AttackRange.mili), FormulaData.SuperHeroAtp(stage, AttackRange.range),
                FormulaData.SuperHeroHp(stage, AttackRange.range));
        FileSystem.WriteFile("BalanceSuperHeroData", table.ToString());
    }

    /// <summary>The storage at levels 1 to 499: capacity, upgrade cost and its running total.</summary>
    public void CalculateStorage()
    {
        var table = Table("레벨, 보유량, 업그레이드 금액, 누적업글 금액");
        long total = 0;
        for (int lv = 1; lv <= lastStorageLv; lv++)
        {
            long cost = FormulaData.StorageUpgradeAmount(lv);
            total += cost;
            Row(table, "{0}, {1}, {2}, {3}", lv, FormulaData.StorageSize(lv), cost, total);
        }
        FileSystem.WriteFile("BalanceStorageData", table.ToString());
    }

    /// <summary>The experience of pet stages 1 to 4 for each grade 1 to 5, each grade closed by a dashed line.</summary>
    public void CalculatePetNeededExp()
    {
        var table = Table("등급, 진화단계, 필요경험치");
        for (int grade = 1; grade <= lastPetGrade; grade++)
        {
            for (int lv = 1; lv <= lastPetLv; lv++)
                Row(table, "{0},{1},{2}", grade, lv, FormulaData.petLvUpExp(lv, grade));
            table.Append("----,----,----\n");
        }
        FileSystem.WriteFile("BalancePetNeedExp", table.ToString());
    }

    /// <summary>Does nothing.</summary>
    public void GoldValue() { }

    /// <summary>Does nothing.</summary>
    public void checkHeroSoul() { }

    /// <summary>The gold for deploying clerks 0 to 24, each at mart level id / 3 + 1; nothing is kept.</summary>
    public void CheckClerkGold()
    {
        for (int id = 0; id < lastClerkId; id++)
            _ = FormulaData.ClerkDeployGoldAmount(id, id / 3 + 1);
    }

    /// <summary>The highest level of every antique; nothing is kept.</summary>
    public void maxCountHeroSoul()
    {
        foreach (antique kind in Enum.GetValues<antique>())
            _ = FormulaData.AntiqueMaxLv(kind);
    }

    private static StringBuilder Table(string header) => new StringBuilder(header).Append('\n');

    private static void Row(StringBuilder table, string pattern, params object[] values) =>
        table.AppendFormat(invariant, pattern, values).Append('\n');
}
