/*
 * Checks how a counter's customer chooses a good and how many of it to want. WishCount is first
 * tested alone with plain numbers; getBuyItem is then shown to feed it the original price, the
 * current raid and the summed bonus, and getSaleItem to choose the good while a sale runs.
 */
using RizurMart.Core;
using RizurMart.Mart;

namespace RizurMart.Game.Tests.Mart;

public sealed class CustomerWishTests : StaticStateTest
{
    /// <summary>
    /// At raid 1 without bonus a price of 50 gives 3, so the customer's gold lies above 100 and is
    /// at most 150. Against a price of 100000 that rounds up to 1, and a sale makes it 2, so the
    /// doubling comes after the rounding.
    /// </summary>
    [Theory]
    [InlineData(50, 1, 0, false, 3)]
    [InlineData(120, 3, 25, false, 3)]
    [InlineData(120, 3, 25, true, 6)]
    [InlineData(100000, 1, 0, false, 1)]
    [InlineData(100000, 1, 0, true, 2)]
    public void TheWishIsTheCustomersRaisedGoldOverTheBasePriceRoundedUp(int basePrice, int raid, int bonus, bool sale, int count) =>
        Assert.Equal(count, CounterHeroBuyer.WishCount(basePrice, raid, bonus, sale));

    [Fact]
    public void TheWishAddsTheRelicClerkAndBossBonusesAndDoublesDuringASale()
    {
        var world = new InteriorWorld();
        world.Antiques.Effects[antique.increase_hero_item_buy_count] = 10;
        RizurMart.Bosses.BossSkillData.heroBuyCount = 5;
        RizurMart.Battle.RaidData.currentRaid = 3;
        int bonus = 10 + MartInsdeData.sellCount + 5;
        Assert.Equal(bonus, CounterHeroBuyer.BuyCountBonus());

        // Any available good may come up here, so the expected count is worked out from the good
        // that was returned.
        var wish = CounterHeroBuyer.getBuyItem();
        Assert.Equal(CounterHeroBuyer.WishCount(ItemStaticData.GetItemOriginalPrice(wish.itemKey), 3, bonus, false), wish.itemCount);
        Assert.Contains(wish.itemKey, GoodsWorld.Keys(world.Goods.Catalogue.avaliableItems));

        InteriorWorld.SaleRunning(true);
        foreach (var record in world.Goods.Catalogue.avaliableItems) ItemData.SetValue(record.itemKey, 5);
        // Nine against five elsewhere makes the sale pick certain.
        ItemData.SetValue(totalItems.old_sword, 9);
        wish = CounterHeroBuyer.getBuyItem();
        Assert.Equal(totalItems.old_sword, wish.itemKey);
        Assert.Equal(2 * CounterHeroBuyer.WishCount(ItemStaticData.GetItemOriginalPrice(totalItems.old_sword), 3, bonus, false), wish.itemCount);
    }

    [Fact]
    public void TheSalePickTakesTheLargestUnlockedStockAndTheFirstOnATie()
    {
        var world = new InteriorWorld();
        var onSale = world.Goods.Catalogue.avaliableItems;
        var (a, b, c) = (onSale[0].itemKey, onSale[1].itemKey, onSale[2].itemKey);
        ItemData.SetValue(a, 40);
        ItemData.SetValue(b, 40);
        ItemData.SetValue(c, 90);
        // The good with the largest stock is locked, which leaves the tie at 40 to decide.
        ItemData.setItemLock(c, true);

        Assert.Equal(a, CounterHeroBuyer.getSaleItem());

        // Nothing sellable: any good on sale, locked or sold out.
        foreach (var record in onSale) ItemData.SetValue(record.itemKey, 0);
        ItemData.SetValue(c, 90);
        Assert.Contains(CounterHeroBuyer.getSaleItem(), GoodsWorld.Keys(onSale));
    }
}
