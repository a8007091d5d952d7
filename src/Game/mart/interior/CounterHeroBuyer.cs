using RizurMart.Battle;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Presentation;
using RizurMart.Progression;

namespace RizurMart.Mart;

/// <summary>Draws what an arriving customer wants: the good, how many, and the customer's looks.</summary>
public class CounterHeroBuyer : Component
{
    /// <summary>One waiting customer's wish; a counter keeps one and refills it for every customer.</summary>
    public sealed class buyItem
    {
        /// <summary>The wished good.</summary>
        public totalItems itemKey;
        /// <summary>The wished count, at least 1.</summary>
        public int itemCount;
        /// <summary>The customer's picture.</summary>
        public Sprite? heroAnimSprite;
    }

    /// <summary>A new customer's wish.</summary>
    public static buyItem getBuyItem() => getBuyItem(new buyItem());

    /// <summary>Fills <paramref name="wish"/> with a new customer's wish, so a counter reuses one object.</summary>
    public static buyItem getBuyItem(buyItem wish)
    {
        ItemStaticData catalogue = ItemStaticData.current!;
        bool sale = SaleData.nowSale;
        wish.itemKey = sale ? getSaleItem() : RandomOnSale(catalogue);
        wish.itemCount = WishCount(ItemStaticData.GetItemOriginalPrice(wish.itemKey), RaidData.currentRaid, BuyCountBonus(), sale);
        wish.heroAnimSprite = RandomHeroPicture(catalogue);
        return wish;
    }

    /// <summary>
    /// The wished count: the customer's gold (raid × 50 + 100) raised by the buy-count bonus in percent, over the
    /// base price, rounded up, at least 1; doubled (truncated) during a sale. Every step is single precision.
    /// </summary>
    public static int WishCount(int basePrice, int raid, int bonusPercent, bool sale)
    {
        int c = FormulaData.heroesGoldAmount(raid);
        int extra = (int)(float)((float)c * (float)((float)bonusPercent * 0.01f));
        int count = (int)MathF.Ceiling((float)((float)unchecked(c + extra) / (float)basePrice));
        if (count < 1) count = 1;
        if (sale) count = (int)(float)((float)count * FormulaData.saleItemCountIncrease);
        return count;
    }

    /// <summary>The buy-count bonus in percent: the relic, the clerks and the bosses' skills.</summary>
    public static int BuyCountBonus() =>
        (AntiqueControl.current?.getEffectValue(antique.increase_hero_item_buy_count) ?? 0) + MartInsdeData.sellCount + BossSkillData.heroBuyCount;

    /// <summary>
    /// During a sale: the unlocked, stocked good on sale with the largest stock (the first in list order on a
    /// tie), else any good on sale.
    /// </summary>
    public static totalItems getSaleItem()
    {
        ItemStaticData catalogue = ItemStaticData.current!;
        List<ItemEachData> onSale = catalogue.avaliableItems;
        int best = 0;
        totalItems kept = default;
        for (int i = 0; i < onSale.Count; i++)
        {
            totalItems item = onSale[i].itemKey;
            int stored = ItemData.itemCount(item);
            if (stored <= 0 || stored <= best || ItemData.itemLocked(item)) continue;
            best = stored;
            kept = item;
        }
        return best > 0 ? kept : RandomOnSale(catalogue);
    }

    private static totalItems RandomOnSale(ItemStaticData catalogue)
    {
        List<ItemEachData> onSale = catalogue.avaliableItems;
        return onSale[GameRandom.Shared.Range(0, onSale.Count)].itemKey;
    }

    // The first idle frame of a random armour's walking pack.
    private static Sprite? RandomHeroPicture(ItemStaticData catalogue)
    {
        List<ItemEachData> armours = catalogue.armorItems;
        if (armours.Count == 0 || HeroSpritePack.current == null) return null;
        string name = armours[GameRandom.Shared.Range(0, armours.Count)].nameKey;
        if (!Enum.TryParse(name, out armor key)) return null;
        Sprite[] idle = HeroSpritePack.current.getSpritePack(key).idle;
        return idle.Length > 0 ? idle[0] : null;
    }
}
