/*
 * Tests the boss roster: levelling up all bosses from one wallet, the cached count of summoned
 * bosses, the summon limit set by mart level, the table of bosses on offer, and how the records
 * are laid out. The first class works on a BossWorld, whose constructor saves the given levels
 * before the records are read. The second builds the whole goods scene instead, because it counts
 * sounds in the audio log. Both set the static CurrencyData.gold just before the click, as the
 * costs come from the records.
 */
using RizurMart.Presentation;
using RizurMart.Bosses;
using RizurMart.Core;

namespace RizurMart.Game.Tests.Bosses;

public sealed class BossTotalControlTests : StaticStateTest
{
    [Fact]
    public void LevelUpAllRaisesTheLowestFirstAndStopsAtTheFirstBossItCannotPay()
    {
        var world = new BossWorld((Boss.cow, 10), (Boss.squid, 5), (Boss.leafman, 10));
        BossData cow = world[Boss.cow], squid = world[Boss.squid], leafman = world[Boss.leafman];
        // One gold short of all three level-ups. Squid at 5 goes first, then cow, which ties with
        // leafman at 10 but is paid before it.
        CurrencyData.gold = squid.UpgradeGold + cow.UpgradeGold + leafman.UpgradeGold - 1;
        // What remains once squid and cow are paid, and one less than leafman costs.
        long left = leafman.UpgradeGold - 1;

        world.Goods.Bosses.TotalLvUpBtnClicked();

        Assert.Equal((11, 6, 10), (cow.Lv, squid.Lv, leafman.Lv));
        Assert.Equal(left, CurrencyData.gold);
        Assert.False(world.Goods.Bosses.nowTotalLvUp);
    }

    [Fact]
    public void TheSummonedCountIsCachedUntilASummonRecountsIt()
    {
        var world = new BossWorld();
        BossTotalControl roster = world.Goods.Bosses;
        Assert.Equal(1, roster.currentSummonBossCount);
        Assert.Equal(1, roster.bossAverageLv());

        // Raising squid from unsummoned does not touch the cached count, which stays at 1 until
        // setCurrentSummonBossCount runs. A world without saved levels already counts one boss.
        world[Boss.squid].LvUp();
        Assert.Equal(1, roster.currentSummonBossCount);
        roster.setCurrentSummonBossCount();
        Assert.Equal(2, roster.currentSummonBossCount);
        Assert.Equal(2, FormulaData.currentSummonBossCountSource());
    }

    [Theory]
    [InlineData(3, 5, true)]
    [InlineData(3, 6, false)]
    [InlineData(7, 19, true)]
    public void TheMartLevelLimitsTheSummons(int martLv, int summoned, bool allowed)
    {
        // Summons the first bosses in enum order at level 1; the others have no saved level.
        var world = new BossWorld([.. Enum.GetValues<Boss>().Take(summoned).Select(b => (b, 1))]);
        FormulaData.martLvSource = () => martLv;

        Assert.Equal(allowed, world.Goods.Bosses.canSummonBoss());
    }

    [Fact]
    public void TheOfferTableAddsFourBossesEveryOtherMartLevel()
    {
        // Mart levels 1, 3, 5 and 7 add four bosses each, so level 7 has 16 and level 4 still has
        // the 8 of levels 1 and 3. A level in between, such as 2, offers cow four times.
        Assert.Equal(16, BossStaticData.getWholeAvailableBosses(7).Count);
        Assert.Equal(8, BossStaticData.getWholeAvailableBosses(4).Count);
        Assert.Equal([Boss.cow, Boss.cow, Boss.cow, Boss.cow], BossStaticData.getAvailableBosses(2));
        Assert.Equal([Boss.golem, Boss.kraken, Boss.necromancer, Boss.badTeacher], BossStaticData.getAvailableBosses(5));
    }

    [Fact]
    public void TheRosterHoldsEachBossAtItsPlaceInBothOrdersWithItsDungeonAndGrade()
    {
        var world = new BossWorld();
        BossTotalControl roster = world.Goods.Bosses;
        roster.PrepareBossData();

        foreach (Boss boss in Enum.GetValues<Boss>())
        {
            BossData record = roster.bossdatas[(int)boss];
            Assert.Equal(boss, record.thisBoss);
            // Boss number 7 belongs to dungeon 1, as 7 / 5 = 1, and has upVal 7 % 5 + 1 = 3.
            Assert.Equal((Dungeon)((int)boss / 5), record.dungeon);
            Assert.Equal((int)boss % 5 + 1, record.upVal);
            // The sorted array is looked up by name because SortedBoss numbers the same bosses in
            // its own order; both arrays must share one record object.
            Assert.Same(record, roster.bossDatasBySorted[(int)Enum.Parse<SortedBoss>(boss.ToString())]);
            Assert.Equal([true, true, true], record.petEquipAvailable);
        }
    }
}

/// <summary>The level-up-all with the game's sound pool: one level-up sound per boss it reached.</summary>
public sealed class BossTotalControlSoundTests : StaticStateTest
{
    [Fact]
    public void TheLevelUpSoundAlsoPlaysForTheBossTheWalletCannotPay()
    {
        Mart.GoodsFixture.UseTables();
        SaveData.data = new System.Text.Json.Nodes.JsonObject();
        var world = new Game.Tests.Presentation.PresentationWorld().Build(scene => Scenes.GoodsSceneBuilder.Build(scene));
        BossWorld.SavedLevel(Boss.cow, 10);
        BossWorld.SavedLevel(Boss.squid, 5);
        BossWorld.SavedLevel(Boss.leafman, 10);
        BossData[] roster = BossTotalControl.current!.bossdatas;
        // Pays exactly for squid and cow, so the wallet is empty when the loop reaches leafman.
        CurrencyData.gold = roster[(int)Boss.squid].UpgradeGold + roster[(int)Boss.cow].UpgradeGold;
        // Drops what was logged while the scene was built, so the count covers the click alone.
        world.Audio.Events.Clear();

        BossTotalControl.current.TotalLvUpBtnClicked();

        // Two paid level-ups plus the attempt on leafman make three sounds.
        Assert.Equal(3, world.Audio.Plays.Count(p => p.Clip == AssetCatalog.Sounds.Effect(SfxEffect.bossLvUp)));
    }
}
