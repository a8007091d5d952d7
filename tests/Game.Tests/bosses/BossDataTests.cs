/*
 * Checks the rules a boss keeps over its saved state: HP writes, level, critical hits, damage
 * taken, regeneration, summoning, offerings, spheres and the layout of the save. Each test builds
 * a BossWorld, takes a BossData from it by its Boss key, sets the fields that feed one rule, and
 * compares the resulting property, often together with its text in SaveData. Save entries and
 * relics are set up after the world is built, since the state behind them is static. Random
 * results are fixed through world.Script and counted through world.Draws, while Scene.Step and
 * world.Run move the clock.
 */
using System.Text.Json.Nodes;
using RizurMart.Battle;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Mart;

namespace RizurMart.Game.Tests.Bosses;

public sealed class BossDataTests : StaticStateTest
{
    // The HP write: the stored HP and whether the boss is dead afterwards.
    [Theory]
    [InlineData(0L, 0L, false, 0)] // exactly 0 leaves the boss alive at 0 HP
    [InlineData(-1L, 0L, true, 1)] // below 0 stores 0 and kills once
    [InlineData(long.MaxValue, -1L, false, 0)] // above the maximum stores the maximum (-1 here)
    public void TheHpWriteClampsAndOnlyAValueBelowZeroKills(long written, long expected, bool dead, int deaths)
    {
        var world = new BossWorld();
        BossData cow = world[Boss.cow];

        cow.currentHp = written;

        // Attribute arguments must be constants and the maximum is only known at run time, so a
        // negative expected value stands for cow.MaxHp.
        Assert.Equal(expected < 0 ? cow.MaxHp : expected, cow.currentHp);
        Assert.Equal(dead, cow.isDie);
        // The count is compared as an absolute number, so this relies on the static statistics
        // starting at zero for each row.
        Assert.Equal(deaths, StatisticsData.bossDieCount);
        Assert.Equal(cow.currentHp.ToString(System.Globalization.CultureInfo.InvariantCulture),
            SaveData.getString(BossData.category, "cow", BossData.currentHpKey));
    }

    [Fact]
    public void AStoredZeroHpReadsAsFullAndIsWrittenBackWhileTheBossStaysDead()
    {
        var world = new BossWorld((Boss.squid, 5));
        // HP is saved as text and death under a key of its own. That is why a stored "0" can read
        // as full health without reviving the boss.
        SaveData.setString(BossData.category, "squid", BossData.currentHpKey, "0");
        SaveData.setBool(BossData.category, "squid", BossData.isDieKey, true);
        BossData squid = world[Boss.squid];

        // The property is read before the save entry is checked, because a stored zero is replaced
        // by the full value rather than merely hidden by the getter.
        Assert.Equal(squid.MaxHp, squid.currentHp);
        Assert.Equal(squid.MaxHp.ToString(System.Globalization.CultureInfo.InvariantCulture),
            SaveData.getString(BossData.category, "squid", BossData.currentHpKey));
        Assert.True(squid.isDie);
    }

    [Fact]
    public void TheFirstBossReadsLevelOneAtFullHpAndTheOthersAreNotSummoned()
    {
        // No levels are passed in, so level one for the cow and zero for the squid come from the
        // defaults. A level of zero means not summoned.
        var world = new BossWorld();

        Assert.Equal(1, world[Boss.cow].Lv);
        Assert.Equal("1", SaveData.getString(BossData.category, "cow", BossData.bossLvKey));
        Assert.Equal(world[Boss.cow].MaxHp, world[Boss.cow].currentHp);
        Assert.Equal(0, world[Boss.squid].Lv);
    }

    // A hit of 1000 with critical 10 % / 30 %: the roll passes below 10000 of 100001.
    [Theory]
    [InlineData(false, 0, 1300L, 1)]
    [InlineData(false, 100000, 1000L, 1)]
    [InlineData(true, 0, 1600L, 1)] // the double critical below half HP adds twice the critical damage
    [InlineData(true, 100000, 1000L, 1)] // a failed double critical rolls no second, normal critical
    public void OneHitRollsTheCriticalOnce(bool doubleCritical, int roll, long damage, int rolls)
    {
        var world = new BossWorld();
        BossData cow = world[Boss.cow];
        // The value is thrown away; the read is there for what the getter does, and it comes
        // before the critical fields are set by hand.
        _ = cow.AttackPoint;
        if (doubleCritical)
        {
            cow._pet_double_critical_grade = 10;
            cow.nowBattleWithDevil = true;
            // One point under the half mark meets the double critical's HP condition. With 30 %
            // critical damage, a success gives 1000 + 2 * 300 = 1600 and a normal critical 1000 +
            // 300 = 1300.
            cow.currentHp = cow._MaxHp50percent - 1;
        }
        // A hit of exactly 1000 through the berserk attack, which the HP write above would recompute.
        cow.nowBerserkMode = true;
        cow.berserkModeATP = 1000;
        cow.criticalRate = 10;
        cow.criticalDam = 30;
        world.Script(roll);

        // Reading ActucalAtp performs the roll, so it is read exactly once before the draws are
        // counted.
        Assert.Equal(damage, cow.ActucalAtp);
        Assert.Equal(rolls, world.Draws.Count);
    }

    [Fact]
    public void HpDrainHealsByEachReadOfTheHitUpToTheMaximum()
    {
        var world = new BossWorld();
        BossData cow = world[Boss.cow];
        _ = cow.AttackPoint;
        cow.criticalRate = 0;
        cow._petHpDrainValue = 100;
        // Only one point is missing, so ending exactly at MaxHp shows both that reading the hit
        // healed the boss and that the surplus was cut off.
        cow.currentHp = cow.MaxHp - 1;

        long hit = cow.ActucalAtp;

        Assert.True(hit > 1);
        Assert.Equal(cow.MaxHp, cow.currentHp);
    }

    [Theory]
    [InlineData(true, 20, 400L)] // the shield halves 1000, then 20 % comes off
    [InlineData(false, 20, 800L)]
    [InlineData(false, 150, 0L)] // reductions above 100 % take nothing instead of healing
    public void AHitInTheDungeonComesOffAfterTheReductions(bool shield, int reducePercent, long taken)
    {
        var world = new BossWorld();
        BossData cow = world[Boss.cow];
        world.Scene.CreateObject(nameof(BossControl)).AddComponent<BossControl>().nowDungeonItemUse_reduce_dam = shield;
        world.Scene.Step(0.05);
        cow._petReduceDamage = reducePercent;
        // Called after the pet field is set, so that the new percentage is taken into the
        // reduction Attacked applies.
        cow.SetDamageReduceValue();
        // Attacked only takes HP while this flag is set; the next test leaves it unset and the
        // same hit of 1000 does nothing.
        cow.nowBattleWithDevil = true;
        long full = cow.currentHp;

        cow.Attacked(1000);

        Assert.Equal(full - taken, cow.currentHp);
    }

    [Fact]
    public void AHitOutsideTheDungeonChangesNothing()
    {
        var world = new BossWorld();
        BossData cow = world[Boss.cow];
        long full = cow.currentHp;

        cow.Attacked(1000);

        Assert.Equal(full, cow.currentHp);
    }

    [Fact]
    public void RegenerationStepsOneSecondAfterStartThenEveryTenSeconds()
    {
        var world = new BossWorld();
        var relics = world.Scene.CreateObject("Relics").AddComponent<BossRelics>();
        relics.Values[antique.boss_regen] = 2;
        world.Scene.Step(0.05);
        BossData cow = world[Boss.cow];
        cow._petHealBossPerTime = 1;
        cow.SetMaxHp();
        // Repeats the float arithmetic and the truncation to long, so large maxima round the same
        // way. With a MaxHp of 1000 and a relic value of 2 the relic part is 20, and the pet part
        // is added on top.
        long step = (long)((float)(cow.MaxHp * 2) * 0.01f) + cow.petSkillRegenValue;
        // A low start leaves room for two steps, so the maximum does not cut either of them short.
        cow.currentHp = 10;

        world.Run(1.0);
        Assert.Equal(10 + step, cow.currentHp);
        // Ten seconds in, still only one step has landed. The second falls at about eleven
        // seconds, which separates a ten-second interval from a shorter one.
        world.Run(9.0);
        Assert.Equal(10 + step, cow.currentHp);
        world.Run(1.0);
        Assert.Equal(10 + 2 * step, cow.currentHp);

        cow.isDie = true;
        // Long enough to contain a third step if the boss were alive, so unchanged HP shows that
        // death stops regeneration.
        world.Run(10.0);
        Assert.Equal(10 + 2 * step, cow.currentHp);
    }

    [Fact]
    public void ARaisedMaximumGrowsTheCurrentHpAndALowerOneLeavesIt()
    {
        var world = new BossWorld();
        BossData cow = world[Boss.cow];
        long oldMax = cow.MaxHp;
        cow.currentHp = oldMax - 300;

        cow._petAddedHpValue = 20;
        cow.SetMaxHp();
        // The missing amount is kept, not the ratio: if the maximum went from 1000 to 1200, HP of
        // 700 would become 900.
        Assert.Equal(cow.MaxHp - 300, cow.currentHp);

        long kept = cow.currentHp;
        cow._petAddedHpValue = 0;
        cow.SetMaxHp();
        Assert.Equal(kept, cow.currentHp);
        // SetMaxHp does not clamp, so after the maximum drops the current HP can stand above it.
        Assert.True(cow.MaxHp < kept);
    }

    [Fact]
    public void ASummonStartsAtTheAverageLevelCappedByTheBaseLevelAndPutsItsGoodOnSale()
    {
        var world = new BossWorld((Boss.cow, 100), (Boss.snowman, 200));
        BossData golem = world[Boss.golem];
        Assert.DoesNotContain(totalItems.shiny_stone, world.Goods.Catalogue.avaliableItems.Select(i => i.itemKey));

        golem.LvUp();

        // Integer division makes 301 / 3 equal 100, which matches the saved text below, so the
        // base level does not lower the result for these inputs.
        Assert.Equal(Math.Min(FormulaData.bossBaseLv(Boss.golem), 301 / 3), golem.Lv);
        Assert.Equal("100", SaveData.getString(BossData.category, "golem", BossData.bossLvKey));
        Assert.Equal(golem.MaxHp, golem.currentHp);
        Assert.Contains(totalItems.shiny_stone, world.Goods.Catalogue.avaliableItems.Select(i => i.itemKey));
    }

    [Fact]
    public void TheOfferingListDrawsKindsFromTheGoodsOnSaleOnceAndKeepsIt()
    {
        var world = new BossWorld();
        BossData kraken = world[Boss.kraken];
        List<ItemEachData> onSale = world.Goods.Catalogue.avaliableItems;
        // Each draw is an index into the goods on sale, and a kind already picked is skipped: 0,
        // 0, 1, 0, 2 yields the goods 0, 1 and 2 after five draws.
        world.Script(0, 0, 1, 0, 2);

        JsonArray list = kraken.SummonData;

        Assert.Equal(kraken.upVal, list.Count);
        int value = FormulaData.BossSummonItemValue(Boss.kraken);
        int[] picked = [0, 1, 2];
        for (int i = 0; i < list.Count; i++)
        {
            ItemEachData item = onSale[picked[i]];
            Assert.Equal(item.nameKey, (string?)list[i]![BossData.summonItemKey]);
            // The count is the value divided by the price, rounded up, so the offering is never
            // worth less than asked: 1000 at a price of 300 needs 4. The cast keeps the fraction
            // that integer division would drop.
            Assert.Equal(((int)MathF.Ceiling((float)value / item.price)).ToString(System.Globalization.CultureInfo.InvariantCulture),
                (string?)list[i]![BossData.summonItemCountKey]);
        }
        Assert.Same(list, SaveData.data[BossData.category]![BossData.summonDataKey]!["kraken"]);
        // Fresh rolls are supplied so that a redraw would show, and Assert.Same demands the very
        // node already held in the save.
        world.Script(5, 5, 5);
        Assert.Same(list, kraken.SummonData);
    }

    [Fact]
    public void TheOfferingListStopsAfterAHundredAndOneDraws()
    {
        var world = new BossWorld();
        // The script goes on giving 0 once it runs out, so each draw after the first hits the same
        // good. Without a limit on draws the list could never fill and the loop would not end.
        world.Script(0);

        JsonArray list = world[Boss.dragon].SummonData;

        Assert.Single(list);
        Assert.Equal(101, world.Draws.Count);
    }

    [Fact]
    public void TheSphereCountReadsFullWhileNoneWasSpentAndClampsItsWrites()
    {
        var world = new BossWorld();
        BossData cow = world[Boss.cow];
        // With nothing recorded as spent, the stored 3 is ignored and the count reads as the
        // level's maximum.
        SaveData.setInt(BossData.category, "cow", BossData.infernoSphereKey, 3);
        int max = FormulaData.infernoSphereMaxCount(1);

        Assert.Equal(max, cow.infernoSphereCount);
        cow.addInfernoSphere(5);
        Assert.Equal(max, cow.infernoSphereCount);
        cow.useInfernoSphere(max + 10);
        Assert.Equal(0, cow.infernoSphereCount);
        // This literal depends on the level-one result of infernoSphereMaxCount, so a change to
        // that formula has to be carried over here.
        Assert.Equal("111", SaveData.getString(BossData.category, "cow", BossData.infernoSphereUseCountKey));
    }

    [Fact]
    public void SaveKeysSitWhereOtherSavesLookForThem()
    {
        var world = new BossWorld();
        BossData cow = world[Boss.cow];
        cow.equipPet(RizurMart.Core.Pet.slime, 0);
        cow.equipPet(RizurMart.Core.Pet.wisp, 3);
        cow.addMaxRobItemCount(4);
        cow.availableAddedPetSlot = true;
        cow.BattleCountAdd();
        cow.SetDefeatHero(7);
        cow.alreayRankingBattle = true;
        cow.currentHp = cow.MaxHp;
        cow.isDie = false;
        cow.useInfernoSphere(1);
        // Read only so that the list is created and stored; the writes above likewise exist to
        // make their keys appear.
        _ = cow.SummonData;

        var data = (JsonObject)SaveData.data[BossData.category]!;
        var own = (JsonObject)data["cow"]!;
        // The keys are spelled out instead of taken from the constants, so renaming a constant's
        // text fails here rather than silently losing saved progress. The odd spellings are part
        // of the format.
        foreach (string key in new[] { "bossLv", "currentHpBossHp", "isDie", "BattleCount", "MaxDefeatHero", "TotalDefeatHero", "infernoSphere", "infernoSphereUserCount", "alreayRankingBattle" })
            Assert.True(own.ContainsKey(key), key);
        // Not everything sits under the boss's own node: robbed items and offerings are maps keyed
        // by boss, pets use one flat key of boss and slot, and the extra pet slot is a single flag
        // for the category.
        Assert.Equal("4", data["maxRobItemCount_thisBoss"]!["cow"]!.SavedText());
        Assert.Equal("slime", (string?)data["equipedPetcow0"]);
        // Equipping into slot 3 is refused without leaving a key behind.
        Assert.False(data.ContainsKey("equipedPetcow3"));
        Assert.True(SaveData.getBool(BossData.category, "availableAddedPetSlot"));
        Assert.IsType<JsonArray>(data["summonData"]!["cow"]);
    }
}
