/*
 * Checks how the mart's counters sell: the length of a timed sale, its outcome, taps and held
 * presses, clerk assignment and the exit door. A test builds an InteriorWorld, often through
 * Selling, which also starts the counters; it then fixes stock, wish or period and either runs
 * frames or triggers the sale directly. Results are read from static classes such as
 * StatisticsData, CurrencyData and ItemData, so an expected total like a sell count of 1 holds
 * only when those start from zero.
 */
using RizurMart.Core;
using RizurMart.Mart;
using RizurMart.Progression;

namespace RizurMart.Game.Tests.Mart;

public sealed class CounterSellingTests : StaticStateTest
{
    private const totalItems good = totalItems.old_sword;

    /// <summary>
    /// Starts the counters before returning, so stock and wishes set afterwards act on counters
    /// that already run. Tests that must look at the counters before they open build InteriorWorld
    /// themselves.
    /// </summary>
    private static InteriorWorld Selling(int martLv = 1, int hiredClerks = 1)
    {
        var world = new InteriorWorld(martLv, hiredClerks);
        world.Control.sellStart();
        return world;
    }

    /// <summary>
    /// The counter adds 0.1f each step and sells once the sum reaches the period. Thirty such
    /// additions in single precision stay just under 3, so 3 s needs step 31 and 4 s likewise needs
    /// 41, while ten and twenty additions do reach 1 and 2. Summing in double precision or
    /// multiplying a step count would move these numbers.
    /// </summary>
    [Theory]
    [InlineData(1f, 10)]
    [InlineData(2f, 20)]
    [InlineData(3f, 31)]
    [InlineData(4f, 41)]
    public void ThePeriodSumsInSinglePrecisionSoThreeAndFourSecondsTakeAnExtraStep(float period, int steps)
    {
        var world = Selling();
        var counter = world.Counter(0);
        ItemData.SetValue(good, 1000);
        world.Wish(0, good, 1);
        counter.sellSec = period;
        // Zeroing the sum discards whatever the start already added, so exactly the given number
        // of steps is counted from here.
        counter.passedTime = 0f;

        // The step after the start ran at once; every frame of 0.1 s runs one more.
        world.Run(steps - 1);
        Assert.Equal(0, StatisticsData.itemSellCount);
        world.Run(1);
        Assert.Equal(1, StatisticsData.itemSellCount);
    }

    /// <summary>
    /// A row's gold is a multiple of the good's actual price: five sold at double price give 10. A
    /// stock of 3 against a wish of 5 sells 3 and still counts as a sale, with nobody sent away,
    /// whereas a locked good sends the customer away even with 10 in stock.
    /// </summary>
    public static TheoryData<bool, int, int, bool, int, int, int> Outcomes => new()
    {
        // locked, stock, wish, doubling -> sold, sent away, gold in actual prices
        { true, 10, 3, false, 0, 1, 0 },
        { false, 0, 3, false, 0, 1, 0 },
        { false, 3, 5, false, 3, 0, 3 },
        { false, 10, 5, true, 5, 0, 10 },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void ASaleSellsWhatIsStoredUpToTheWishOrSendsTheCustomerAway(bool locked, int stock, int wish, bool doubling,
        int sold, int sentAway, int prices)
    {
        var world = Selling();
        ItemData.SetValue(good, stock);
        ItemData.setItemLock(good, locked);
        ItemPriceDoubleData.nowPriceDouble = doubling;
        world.Wish(0, good, wish);
        long before = CurrencyData.gold;
        long gold = prices * ItemStaticData.GetItemPrice(good);

        world.Counter(0).itemSell();

        Assert.Equal(sold, StatisticsData.itemSellCount);
        Assert.Equal(sentAway, StatisticsData.heroOutCount);
        Assert.Equal(gold, CurrencyData.gold - before);
        Assert.Equal(gold, StatisticsData.totalGetGold);
        Assert.Equal(stock - sold, ItemData.itemCount(good));
        Assert.Equal(sold > 0, world.Counter(0).itemSellSuccess);
        // The period is back at zero in the rows where nothing was sold as well.
        Assert.Equal(0f, world.Counter(0).passedTime);
    }

    [Fact]
    public void OnlyTapSalesReportTheTapKindsAndAFailedTapDoesNotMarkTheNextTimedSale()
    {
        var world = Selling();
        InteriorWorld.SaleRunning(true);
        ItemData.SetValue(good, 100);
        world.Wish(0, good, 4);

        world.Control.ItemSellByTouch();
        // Both quest kinds count units and not sales: one tap that sells 4 adds 4 to each, while
        // itemSellManualyCount goes up by 1.
        Assert.Equal(4, world.Quests.Sum(questSort.sell_direct));
        Assert.Equal(4, world.Quests.Sum(questSort.sale_item));
        Assert.Equal(1, StatisticsData.itemSellManualyCount);

        // A tap on a locked good sells nothing; the timed sale after it is not the player's.
        world.Wish(0, good, 4);
        ItemData.setItemLock(good, true);
        world.Control.ItemSellByTouch();
        Assert.Equal(1, StatisticsData.heroOutManualyCount);
        ItemData.setItemLock(good, false);
        // The failed tap sent that customer away, so the timed sale needs a fresh wish with a
        // known count of 4.
        world.Wish(0, good, 4);
        world.Counter(0).itemSell();

        Assert.False(world.Counter(0).ManualSell);
        // The timed sale sold four more, as the stock of 92 shows, but the sum stays at 4. A
        // manual flag left over from the failed tap would make it 8.
        Assert.Equal(4, world.Quests.Sum(questSort.sell_direct));
        Assert.Equal(100 - 8, ItemData.itemCount(good));
    }

    [Fact]
    public void ATapAtACounterWithoutAClerkCountsNothing()
    {
        // Level 3 opens two counters; with one clerk hired the second stands empty.
        var world = Selling(martLv: 3);
        Assert.True(world.Counter(1).noClerk);
        ItemData.SetValue(good, 100);
        world.Wish(0, good, 1);

        world.Control.ItemSellByTouch();

        // One tap tries the open counters together: the first sells, and the empty one adds
        // neither a manual sale nor a manual send-away.
        Assert.Equal(1, StatisticsData.itemSellManualyCount);
        Assert.Equal(0, StatisticsData.heroOutManualyCount);
    }

    [Fact]
    public void EveryCounterKnowsItsNumberFromTheStartAndOnlyTheLevelsCountersOpen()
    {
        var world = new InteriorWorld(martLv: 3);
        // The numbers are in place before sellStart, even on the three counters that level 3
        // leaves closed.
        Assert.Equal([0, 1, 2, 3, 4], world.Inside.counters.Select(c => c.counterNum));

        world.Control.sellStart();

        Assert.Equal([true, true, false, false, false], world.Inside.counters.Select(c => c.GameObject.ActiveSelf));
        Assert.Equal(2, world.Control.counterCount);
    }

    [Fact]
    public void ALevelUpGivesTheNewCounterTheLowestIdleClerkAndKeepsTheRunningOnes()
    {
        var world = new InteriorWorld(martLv: 3, hiredClerks: 3);
        world.Control.sellStart();
        // Entries are clerk numbers by counter, with 0 for none. Clerk 3 is hired but idle, as
        // level 3 opens only two counters.
        Assert.Equal([1, 2, 0, 0, 0], MartInsdeData.workingClerks);
        ItemData.SetValue(good, 0);
        world.Run(7);
        // Time and wish are noted after seven frames and compared exactly below, so a level-up
        // that restarted counter 0 or drew it a new customer would show.
        float passed = world.Counter(0).passedTime;
        var wish = world.Counter(0).buyItem.itemKey;

        // The level is stored first and then announced with the same number. Level 5 opens the
        // third counter, which takes clerk 3.
        MartData.martLv = 5;
        world.Control.MartLvUpEvent(5);
        Assert.Equal([1, 2, 3, 0, 0], MartInsdeData.workingClerks);
        Assert.Equal("3", Saved(2));
        Assert.Equal(passed, world.Counter(0).passedTime);
        Assert.Equal(wish, world.Counter(0).buyItem.itemKey);

        // Every hired clerk works: the fourth counter opens empty.
        MartData.martLv = 7;
        world.Control.MartLvUpEvent(7);
        Assert.True(world.Counter(3).noClerk);
        // 0 means that no clerk is left to assign.
        Assert.Equal(0, MartInsideControl.getRestClerkNum());
        Assert.False(world.Counter(4).GameObject.ActiveSelf);
    }

    private static string? Saved(int counter) =>
        SaveData.getArray(MartInsdeData.category, MartInsdeData.workingClerkKey)[counter]?.ToString();

    [Fact]
    public void CountersSellWhileTheInteriorIsHiddenButShowTheCoinsOnlyWhenShown()
    {
        var world = Selling();
        ItemData.SetValue(good, 1000);
        var counter = world.Counter(0);
        // The coins start hidden, so finding them active later proves that a sale switched them
        // on.
        counter.GoldGetEffect = world.Scene.CreateObject("Coins", active: false);
        counter.sellSec = 1f;
        world.Wish(0, good, 1);
        world.Run(10);
        Assert.Equal(1, StatisticsData.itemSellCount);
        Assert.False(counter.GoldGetEffect!.ActiveSelf);

        world.Screen.NowShow = true;
        world.Wish(0, good, 1);
        counter.itemSell();
        Assert.True(counter.GoldGetEffect.ActiveSelf);
    }

    [Fact]
    public void AHeldStillFingerSellsAtOnceAndEveryFifthOfASecondUntilItLifts()
    {
        var world = Selling(martLv: 3, hiredClerks: 2);
        // Every good on sale is stocked, because a counter's customer may want any of them, and
        // one that is sold out would end in a send-away instead of a counted sale.
        foreach (var record in world.Goods.Catalogue.avaliableItems) ItemData.SetValue(record.itemKey, 1000);
        // A period of 1000 s keeps timed sales out of the run, so the counts below come from the
        // finger alone.
        foreach (var counter in world.Inside.counters) counter.sellSec = 1000f;

        world.Control.TouchArea!.onPress.Raise();
        // The press itself sells once at both staffed counters; two frames of 0.1 s then make a
        // fifth of a second and bring the second round, 4 in all.
        Assert.Equal(2, StatisticsData.itemSellManualyCount);
        world.Run(2);
        Assert.Equal(4, StatisticsData.itemSellManualyCount);

        world.Control.TouchArea.onRelease.Raise();
        // Six frames would hold three more rounds, so an unchanged count shows that the release
        // ended the repeat.
        world.Run(6);
        Assert.Equal(4, StatisticsData.itemSellManualyCount);
    }

    [Fact]
    public void ACustomerThroughTheDoorwayOpensTheDoorAndIsGoneOnceOut()
    {
        var world = new InteriorWorld();
        var door = world.Inside.exitCollider;
        var hero = world.Scene.CreateObject("Customer");
        hero.Tag = MartExitCollider.heroTag;
        hero.AddComponent<Engine.Physics.BoxCollider2D>().Size = new System.Numerics.Vector2(0.2f, 0.2f);
        var other = world.Scene.CreateObject("Passer-by");
        other.AddComponent<Engine.Physics.BoxCollider2D>().Size = new System.Numerics.Vector2(0.2f, 0.2f);
        // Both start 50 units away and run one frame there, so that the later moves count as
        // entering the doorway.
        hero.Transform.Position = other.Transform.Position = door.Transform.Position + new System.Numerics.Vector3(50f, 0f, 0f);
        world.Run(1);

        // A collider without the hero tag leaves the door shut. It stays in the doorway for the
        // rest of the test, so it must not keep the door open once the customer has gone.
        other.Transform.Position = door.Transform.Position;
        world.Run(1);
        Assert.False(door.DoorObject!.ActiveSelf);

        hero.Transform.Position = door.Transform.Position;
        world.Run(1);
        Assert.True(door.DoorObject.ActiveSelf);

        hero.Transform.Position = door.Transform.Position + new System.Numerics.Vector3(50f, 0f, 0f);
        world.Run(1);
        Assert.False(door.DoorObject.ActiveSelf);
        Assert.False(hero.ActiveSelf);
        Assert.True(other.ActiveSelf);
    }
}
