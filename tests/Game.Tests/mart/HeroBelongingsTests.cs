/*
 * Checks the goods, gold and pictures that getHeroBelongings rolls for a hero. Each test starts
 * from a GoodsWorld, whose fixture tables give known prices. The exact cases then script the
 * random draws, so the order in which the catalogue asks for them is part of what they test. The
 * statistical case replaces the shared random source with a seeded one instead, and the last test
 * measures allocation.
 */
using RizurMart.Battle;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Mart;
using static RizurMart.Mart.totalItems;

namespace RizurMart.Game.Tests.Mart;

public sealed class HeroBelongingsTests : StaticStateTest
{
    // Answers the scripted draws in order.
    private static void Script(params int[] draws)
    {
        // The requested range is ignored and each number is returned as it stands. One draw more
        // than scripted makes Dequeue throw and fails the test, but numbers left over go
        // unnoticed.
        var queue = new Queue<int>(draws);
        ChanceCalculate.randomSource = (_, _) => queue.Dequeue();
    }

    /// <summary>
    /// The own-boss test passes below 40,000 in a dungeon and below 20,000 outside it; the
    /// any-region test passes below 20,000 in both. So 39,999 gives three squid_ink, while 40,000
    /// goes on to the second test, where 19,999 gives one good and 20,000 gives none.
    /// </summary>
    [Theory]
    // Draws: armour, good, the own-boss percent test, then perhaps the any-region test and its pick.
    [InlineData(true, new[] { 0, 0, 39_999 }, squid_ink, 3)]
    [InlineData(true, new[] { 0, 0, 40_000, 19_999, 0 }, alpine_cheese, 1)]
    [InlineData(true, new[] { 0, 0, 40_000, 20_000 }, old_sword, 0)]
    [InlineData(false, new[] { 0, 0, 19_999 }, squid_ink, 3)]
    [InlineData(false, new[] { 0, 0, 20_000, 19_999, 0 }, alpine_cheese, 1)]
    [InlineData(false, new[] { 0, 0, 20_000, 20_000 }, old_sword, 0)]
    public void TheRegionalGoodIsTheOwnBossesThreeElseOneOfAnyOwnedBoss(bool dungeon, int[] draws, totalItems regional, int count)
    {
        var world = new GoodsWorld();
        Script(draws);

        HeroesBelongings hero = world.Catalogue.getHeroBelongings(1, dungeon, Boss.squid);

        // When both tests miss, the item is old_sword, the enum's value 0, so only the count of 0
        // says that there is no regional good.
        Assert.Equal(regional, hero.regionalItem);
        Assert.Equal(count, hero.regionalCount);
        Assert.Equal(armor.beginners_robe, hero.armor_for_image);
        Assert.Equal(dungeon ? weapon.short_sword : weapon.none, hero.weapon_for_image);
        Assert.Equal(0, hero.fairyStone);
    }

    [Theory]
    [InlineData(0, old_sword, 1)] // 150 gold of value buys one at 100
    [InlineData(1, short_sword, 1)] // and one at 150
    [InlineData(2, wooden_wand, 0)] // but none at 200
    public void TheCountIsTheHerosGoldValueOverThePriceRoundedDown(int goodIndex, totalItems good, int count)
    {
        var world = new GoodsWorld();
        // Raid 3 puts three goods of each block on sale, and the list must be sorted again to take
        // them in, or index 2 would not be wooden_wand. The hero's own stage stays 1, which keeps
        // his value at 50 x 1 + 100 = 150.
        RaidData.currentRaid = 3;
        world.Catalogue.MakeSortedItemDatas();
        // The two draws of 100,000 make both regional tests miss.
        Script(0, goodIndex, 100_000, 100_000);

        HeroesBelongings hero = world.Catalogue.getHeroBelongings(1, false, Boss.cow);

        Assert.Equal(good, hero.beloning);
        Assert.Equal(count, hero.count);
    }

    /// <summary>
    /// Stage 1 is the plain case: 50 x 1 + 100 = 150, and three tenths of that is 45.
    /// </summary>
    [Theory]
    [InlineData(1, 45)]
    // 50 x 671089 + 100 = 33554550 times 0.3 in single precision gives 10066366; in double it would be 10066365.
    [InlineData(671_089, 10_066_366)]
    public void GoldIsThreeTenthsOfTheValueInSinglePrecisionTruncated(int stage, int gold)
    {
        var world = new GoodsWorld();
        Assert.Equal(gold, world.Catalogue.getHeroBelongings(stage, false, Boss.cow).gold);
    }

    /// <summary>
    /// The second chance applies only to rolls that missed the first: 0.60 x 0.20 = 0.12 in a
    /// dungeon and 0.80 x 0.20 = 0.16 outside.
    /// </summary>
    [Theory]
    [InlineData(true, 0.40, 0.60 * 0.20)]
    [InlineData(false, 0.20, 0.80 * 0.20)]
    public void OnASeededSourceTheChancesAreFortyOrTwentyThenTwenty(bool dungeon, double own, double any)
    {
        var world = new GoodsWorld();
        world.Bosses.bossdatas[(int)Boss.snowman].LvUp();
        // The fixed seed makes the 20,000 rolls repeatable. The tolerance of 0.015 is 300 rolls, a
        // little over four standard deviations at a chance of 0.40.
        GameRandom.Shared = new GameRandom(20_261_227);
        const int rolls = 20_000;
        int owns = 0, anys = 0, nones = 0;
        for (int i = 0; i < rolls; i++)
        {
            HeroesBelongings hero = world.Catalogue.getHeroBelongings(1, dungeon, Boss.squid);
            if (hero.regionalCount == 3) owns++;
            else if (hero.regionalCount == 1) anys++;
            else nones++;
            Assert.Contains(hero.beloning, GoodsWorld.Keys(world.Catalogue.avaliableItems));
        }
        Assert.InRange(owns / (double)rolls, own - 0.015, own + 0.015);
        Assert.InRange(anys / (double)rolls, any - 0.015, any + 0.015);
        Assert.Equal(rolls, owns + anys + nones);
    }

    [Fact]
    public void RollingAHeroAndRepricingAllocateNothing()
    {
        var world = new GoodsWorld();
        const int calls = 10_000;
        // A first pass lets the runtime finish compiling both paths, which allocates on this thread too.
        for (int i = 0; i < calls; i++) world.Catalogue.getHeroBelongings(1, i % 2 == 0, Boss.squid);
        for (int i = 0; i < calls; i++) world.Catalogue.MakeNewActualPrice();

        // The counter covers this thread alone, so work on other threads does not disturb the
        // difference.
        long before = GC.GetAllocatedBytesForCurrentThread();
        // The parity of i alternates dungeon and field heroes, so both branches are measured.
        for (int i = 0; i < calls; i++) world.Catalogue.getHeroBelongings(1, i % 2 == 0, Boss.squid);
        long rolls = GC.GetAllocatedBytesForCurrentThread() - before;
        before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < calls; i++) world.Catalogue.MakeNewActualPrice();
        long prices = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal((0L, 0L), (rolls, prices));
    }
}
