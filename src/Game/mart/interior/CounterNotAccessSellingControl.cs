using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Presentation;
using RizurMart.Progression;

namespace RizurMart.Mart;

/// <summary>
/// Pays what the clerks sold while the game was closed: once per run, after start-up, split evenly over the
/// goods on sale at their base price raised by the gold relic only, and reports it in a message box.
/// </summary>
public class CounterNotAccessSellingControl : Component
{
    /// <summary>Goods sold offline in this run.</summary>
    public int actualSellCount;

    /// <summary>Gold paid for them.</summary>
    public long actualSellGoldAmount;

    /// <summary>
    /// Sells for <paramref name="d"/> seconds away with <paramref name="k"/> hired clerks: nothing up to the
    /// minimum; each good on sale gives at most its share of the total, and only what is stored.
    /// </summary>
    public void CheckAndSellItems(int d, int k)
    {
        if (d <= FormulaData.notAccessSellTimeMinDuration) return;
        int total = unchecked(k * FormulaData.notAccessSellItemCount(ClerkData.clerkLv, d));
        List<ItemEachData> onSale = ItemStaticData.current!.avaliableItems;
        if (onSale.Count == 0) return;
        int per = total / onSale.Count;
        for (int i = 0; i < onSale.Count; i++)
        {
            totalItems item = onSale[i].itemKey;
            int stored = ItemData.itemCount(item);
            if (ItemData.itemLocked(item) || stored <= 0) continue;
            int n = stored < per ? stored : per;
            ItemData.reduceItem(item, n);
            int gold = unchecked(ItemStaticData.GetItemOriginalPrice(item) * n);
            int paid = AntiqueControl.addedValueWithPercent(antique.increase_gold, gold);
            CurrencyData.addGold(paid);
            actualSellCount += n;
            actualSellGoldAmount += paid;
        }
        if (actualSellCount <= 0) return;
        PopUp.Show(null, TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.notAccessSell,
            NumberFormat.longString(actualSellCount), NumberFormat.longString(actualSellGoldAmount)), TextUnit.OK, null);
    }
}
