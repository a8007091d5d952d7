namespace RizurMart.Online;

/// <summary>The store's three price doublings, in list order; a name is its key in "storeTitle" and "storeExplain".</summary>
public enum StoreFairystoneItem
{
    item_price_double_20 = 0,
    item_price_double_60 = 1,
    item_price_double_120 = 2,
}
