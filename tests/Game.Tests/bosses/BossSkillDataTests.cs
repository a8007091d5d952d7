/*
 * Checks how boss levels open skills and how opened skills feed damage, item prices and the
 * game-wide totals. Each test builds a BossWorld with chosen levels, where 0 means not summoned,
 * and calls makeSkillData to work everything out from those levels. Later levels come from LvUp
 * followed by BossLvUpEvent; LvUp changes the level and the event opens the skill, so both are
 * needed, in that order. Expected bonuses are read through BossWorld.Value and not written as
 * numbers.
 */
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Mart;

namespace RizurMart.Game.Tests.Bosses;

public sealed class BossSkillDataTests : StaticStateTest
{
    private static int Damage => BossWorld.Value(bossSkillDataKey.current_boss_dam);

    [Theory]
    [InlineData(29, 30, 30)]
    [InlineData(30, 31, 30)] // the skill of 30 is already open; nothing more opens
    [InlineData(49, 50, 50)]
    public void ALevelUpOpensTheSkillOfTheThresholdItReaches(int from, int to, int openLv)
    {
        var world = new BossWorld((Boss.squid, from));
        BossSkillData.makeSkillData();
        BossData squid = world[Boss.squid];
        while (squid.Lv < to)
        {
            squid.LvUp();
            BossSkillData.BossLvUpEvent(squid);
        }

        Assert.Equal(openLv, BossSkillData.getBossSkillData(squid).currentSkillOpenLv);
        // One bonus is expected in each case, also at level 50 where the thresholds 30 and 50 are
        // both open, so only one of those two skills raises the squid's own damage.
        Assert.Equal(Damage, BossSkillData.getBossSkillData(squid).damage);
    }

    [Fact]
    public void ABossAboveSeveralUnopenedThresholdsOpensOnePerLevelUpAndAllAtTheNextStart()
    {
        var world = new BossWorld((Boss.squid, 0), (Boss.cow, 350));
        BossSkillData.makeSkillData();
        BossData squid = world[Boss.squid];
        squid.LvUp(); // the summon: min(350, (350 + 1) / 2) = 175, with no skill opened
        Assert.Equal(175, squid.Lv);
        Assert.Equal(0, BossSkillData.getBossSkillData(squid).currentSkillOpenLv);

        // The level is already past 30, 50 and 150, yet one event opens only the lowest threshold
        // still closed.
        squid.LvUp();
        BossSkillData.BossLvUpEvent(squid);
        Assert.Equal(30, BossSkillData.getBossSkillData(squid).currentSkillOpenLv);
        Assert.StartsWith(BossSkillData.openColor + "Lv. 30 ", BossSkillData.bossSkillString(squid));
        Assert.Contains(BossSkillData.notOpenColor + "Lv. 50 ", BossSkillData.bossSkillString(squid));

        squid.LvUp();
        BossSkillData.BossLvUpEvent(squid);
        Assert.Equal(50, BossSkillData.getBossSkillData(squid).currentSkillOpenLv);

        // Working out from the level again skips the one-at-a-time rule and goes straight from 50
        // to 150.
        BossSkillData.makeSkillData();
        Assert.Equal(150, BossSkillData.getBossSkillData(squid).currentSkillOpenLv);
    }

    [Fact]
    public void AnAreaSkillRaisesTheSummonedBossesOfItsDungeonOnly()
    {
        // cow and golem are of the first dungeon, squid of the second; snowman is not summoned.
        var world = new BossWorld((Boss.cow, 50), (Boss.golem, 1), (Boss.squid, 1));
        BossSkillData.makeSkillData();
        int area = BossWorld.Value(bossSkillDataKey.area_dam);

        // The cow at level 50 has its own damage skill and the area skill open and gets both; the
        // golem at level 1 has opened nothing and gets the area part alone.
        Assert.Equal(Damage + area, world[Boss.cow]._skill_dam);
        Assert.Equal(area, world[Boss.golem]._skill_dam);
        Assert.Equal(0, world[Boss.squid]._skill_dam);
        Assert.Equal(0, world[Boss.snowman]._skill_dam);
        long plain = world[Boss.golem].originalAttack;
        // The percentage is cut to a whole number before it is added: a plain attack of 130 with
        // an area value of 5 gains 6.5, cut to 6, and becomes 136.
        Assert.Equal(plain + (long)((float)plain * area * 0.01f), world[Boss.golem].AttackPoint);
    }

    [Fact]
    public void ThePriceSkillRepricesAtOnceOnALevelUpAndOnceAtStart()
    {
        // One level short of the price skill, so the first makeSkillData must leave the price at
        // its base.
        var world = new BossWorld((Boss.cow, 99));
        int basePrice = ItemStaticData.GetItemOriginalPrice(totalItems.old_sword);
        BossSkillData.makeSkillData();
        int atStart = ItemStaticData.GetItemPrice(totalItems.old_sword);
        int bonus = BossWorld.Value(bossSkillDataKey.etc_increase_gold);
        Assert.Equal(0, BossSkillData.itemPriceUpValue);
        Assert.Equal(basePrice, atStart);

        world[Boss.cow].LvUp();
        BossSkillData.BossLvUpEvent(world[Boss.cow]);

        Assert.Equal(bonus, BossSkillData.itemPriceUpValue);
        // The bonus is rounded up: a base of 50 with 5 percent gains 2.5, raised to 3, and sells
        // for 53. The price is read straight after the event, so no further call may be needed to
        // reprice.
        Assert.Equal(basePrice + (int)MathF.Ceiling(basePrice * bonus / 100f), ItemStaticData.GetItemPrice(totalItems.old_sword));
    }

    /// <summary>
    /// The second argument names a public static field that is read by reflection. Turning that
    /// field into a property would make GetField return null and break the test.
    /// </summary>
    [Theory]
    [InlineData(bossSkillDataKey.all_dam, nameof(BossSkillData.allBossDam))]
    [InlineData(bossSkillDataKey.etc_reduce_upgradeGold, nameof(BossSkillData.reduceUpgradeGold))]
    [InlineData(bossSkillDataKey.etc_increase_pet_exp, nameof(BossSkillData.increasePetExp))]
    [InlineData(bossSkillDataKey.etc_increase_hero_buy, nameof(BossSkillData.heroBuyCount))]
    [InlineData(bossSkillDataKey.veder_dam, nameof(BossSkillData.mrVederDam))]
    [InlineData(bossSkillDataKey.veder_recover, nameof(BossSkillData.mrVederRecover))]
    [InlineData(bossSkillDataKey.veder_exp, nameof(BossSkillData.mrVederExp))]
    public void GameWideSkillsAddUpOverTheSummonedBosses(bossSkillDataKey key, string total)
    {
        // The lambda gives each skill the tested key, so the total depends only on how many skills
        // are open.
        _ = new BossWorld((_, _) => key, (Boss.cow, 30), (Boss.squid, 50), (Boss.otaku, 0));
        BossSkillData.makeSkillData();

        // cow opened one skill, squid two; otaku is not summoned.
        Assert.Equal(3 * BossWorld.Value(key), (int)typeof(BossSkillData).GetField(total)!.GetValue(null)!);
    }

    [Fact]
    public void HealSkillRecomputesRaRizursHealOnlyWhenALevelUpOpensIt()
    {
        var world = new BossWorld((_, _) => bossSkillDataKey.veder_recover, (Boss.cow, 30));
        static long Expected()
        {
            // The bonus is cut to a whole number: a heal of 250 with a recover value of 3 gains
            // 7.5, cut to 7, and gives 257.
            long heal = FormulaData.mrVederHealPoint(MrVederData.currentLv);
            return heal + (long)(heal * (BossSkillData.mrVederRecover * 0.01));
        }
        BossSkillData.makeSkillData();
        int opened = BossSkillData.mrVederRecover;
        Assert.True(opened > 0);
        Assert.Equal(Expected(), MrVederData.healPoint);

        // Twenty level-ups take the cow from 30 to 50, so the next skill opens only on the last
        // pass.
        for (int lv = 31; lv <= 50; lv++)
        {
            world[Boss.cow].LvUp();
            BossSkillData.BossLvUpEvent(world[Boss.cow]);
        }
        Assert.True(BossSkillData.mrVederRecover > opened);
        // Expected reads the raised recover value, so a heal point left over from the start would
        // no longer match.
        Assert.Equal(Expected(), MrVederData.healPoint);
    }
}
