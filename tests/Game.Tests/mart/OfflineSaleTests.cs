/*
 * Checks what the mart sells while the player is away and what that pays. The sale multiplies
 * clerks, whole minutes and the sum of clerk and mart level, then gives each good on sale an equal
 * whole share, limited by its stock. Two tests call the sale directly with a duration and a clerk
 * count, and one goes through the screen, which takes the duration from the main controller and
 * applies the lower and upper time limits.
 */
using RizurMart.Core;
using RizurMart.Mart;

namespace RizurMart.Game.Tests.Mart;

public sealed class OfflineSaleTests : StaticStateTest
{
    // Twenty goods on sale, 100 of each stored, at base price 100 + 50k.
    private static (InteriorWorld world, List<totalItems> goods) Twenty(int martLv = 2, int hiredClerks = 1)
    {
        var world = new InteriorWorld(martLv, hiredClerks);
        var catalogue = world.Goods.Catalogue;
        catalogue.avaliableItems = [.. catalogue.totalItemDatas.Take(20)];
        foreach (var record in catalogue.avaliableItems) ItemData.SetValue(record.itemKey, 100);
        // Keys keep the catalogue's order, so goods[k] is the k-th good on sale.
        return (world, GoodsWorld.Keys(catalogue.avaliableItems));
    }

    [Fact]
    public void AnHourWithThreeClerksSellsTheirShareOfEachGoodAndOnlyWhatIsStored()
    {
        var (world, goods) = Twenty();
        // Good 3 has less than its share of 27 and good 4 is locked; the other eighteen sell in
        // full.
        ItemData.SetValue(goods[3], 10);
        ItemData.setItemLock(goods[4], true);
        world.Antiques.Effects[antique.increase_gold] = 10;
        long before = CurrencyData.gold;

        // 3 clerks x 60 minutes x (clerk level 1 + mart level 2) = 540 goods, 27 per good.
        world.Inside.notAccessSelling.CheckAndSellItems(3600, 3);

        Assert.Equal(0, ItemData.itemCount(goods[3]));
        Assert.Equal(100, ItemData.itemCount(goods[4]));
        Assert.Equal(73, ItemData.itemCount(goods[0]));
        // 18 × 27 + 10 = 496, not 540: what the short and the locked good fail to sell is not
        // passed on to the others.
        Assert.Equal(18 * 27 + 10, world.Inside.notAccessSelling.actualSellCount);
        // The ten per cent is added to each good's total before summing, since rounding up once on
        // the grand total could give a different amount.
        long paid = goods.Select((g, k) => k == 4 ? 0 : AddTen(ItemStaticData.GetItemOriginalPrice(g) * (k == 3 ? 10 : 27))).Sum();
        Assert.Equal(paid, world.Inside.notAccessSelling.actualSellGoldAmount);
        Assert.Equal(paid, CurrencyData.gold - before);
    }

    /// <summary>
    /// The bonus is rounded up to whole gold: 105 gives 10.5, so 11 is added and 116 is paid.
    /// </summary>
    private static long AddTen(int gold) => gold + (long)MathF.Ceiling(gold * 0.1f);

    /// <summary>
    /// 360 s is still too short, while 361 s counts as six whole minutes and sells 240. Four days
    /// are cut to three, 4320 minutes, which makes 172800.
    /// </summary>
    [Theory]
    [InlineData(360, 0)]
    [InlineData(361, 20 * 2 * 6)]
    [InlineData(4 * 86400, 20 * 2 * 4320)]
    public void TheScreenPaysOnlyAboveSixMinutesAndAtMostThreeDays(int away, int sold)
    {
        // Twenty hired clerks, clerk level 1, mart level 1: forty goods a minute, spread over twenty goods.
        var (world, _) = Twenty(martLv: 1, hiredClerks: 20);
        // The longest row sells 8640 of each good, so the usual stock of 100 would hide the time
        // limit.
        foreach (var record in world.Goods.Catalogue.avaliableItems) ItemData.SetValue(record.itemKey, 100000);
        var main = world.Scene.CreateObject(nameof(MainController)).AddComponent<MainController>();
        main.notAceessDuration = away;

        world.Screen.checkAndGetNotAccessSelling();

        Assert.Equal(sold, world.Inside.notAccessSelling.actualSellCount);
    }

    [Fact]
    public void FewerGoodsDueThanGoodsOnSaleSellNothing()
    {
        var (world, _) = Twenty(martLv: 1);
        // Six minutes × 1 clerk × (1 + 1) make 12 goods, and 12 spread over 20 leaves a whole
        // share of zero.
        world.Inside.notAccessSelling.CheckAndSellItems(361, 1);
        Assert.Equal(0, world.Inside.notAccessSelling.actualSellCount);
        Assert.Equal(0, world.Inside.notAccessSelling.actualSellGoldAmount);
    }
}
