using System.Globalization;
using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Mart;

namespace RizurMart.Progression;

/// <summary>
/// The goods the vessel wants, kept in the save as an array: the first a regional good, none twice, each with
/// its count and cost. A list is drawn only when the saved one is empty, so it holds until the next arrival.
/// </summary>
public static class TradeItemGetter
{
    public const string category = "tradeItemsCategory";
    public const string key = "tradeItems";

    /// <summary>The member names of one wanted good in the saved list.</summary>
#pragma warning disable CS8981 // the member names are the saved list's member names, letter for letter
    public enum tradeItem { name, count, totalCost }
#pragma warning restore CS8981

    // A random pick refused this often gives way to a pick among the goods still acceptable, so a market
    // with few goods on sale ends the draw instead of trying for ever.
    private const int pickTries = 32;

    /// <summary>The saved list, drawn anew first when it is empty.</summary>
    public static JsonArray getTradeItem()
    {
        JsonArray list = SaveData.getArray(category, key);
        if (list.Count > 0) return list;
        var catalogue = ItemStaticData.current!;
        int places = FormulaData.tradeItemSortCount();
        // Place 0 is a regional good; with no boss summoned there is none, and the list makes do without it.
        var regional = catalogue.regionalItems;
        if (regional.Count > 0) Append(list, regional[ChanceCalculate.Range(0, regional.Count)]);
        for (int place = 1; place < places; place++)
        {
            if (Pick(catalogue.avaliableItems) is not { } good) break;
            Append(list, good);
        }
        StoreAmounts(list);
        return list;
    }

    /// <summary>Empties the saved list.</summary>
    public static void ClearTradeItems() => SaveData.setArray(category, key, new JsonArray());

    /// <summary>Whether a good may join the list: not in it yet, and a regional good only while on sale.</summary>
    public static bool checkItem(string itemName, string itemCategory)
    {
        foreach (JsonNode? element in SaveData.getArray(category, key))
            if (element?[nameof(tradeItem.name)]?.ToString() == itemName) return false;
        if (itemCategory != nameof(ItemCategory.regional)) return true;
        foreach (ItemEachData good in ItemStaticData.current!.regionalItems)
            if (good.nameKey == itemName) return true;
        return false;
    }

    private static ItemEachData? Pick(List<ItemEachData> onSale)
    {
        if (onSale.Count == 0) return null;
        for (int i = 0; i < pickTries; i++)
        {
            ItemEachData good = onSale[ChanceCalculate.Range(0, onSale.Count)];
            if (checkItem(good.nameKey, good.category.ToString())) return good;
        }
        var left = onSale.FindAll(static good => checkItem(good.nameKey, good.category.ToString()));
        return left.Count == 0 ? null : left[ChanceCalculate.Range(0, left.Count)];
    }

    // Written at once, so the next pick's test sees it.
    private static void Append(JsonArray list, ItemEachData good)
    {
        int count = FormulaData.tradeItemCount(good.price);
        list.Add(new JsonObject
        {
            [nameof(tradeItem.name)] = good.nameKey,
            [nameof(tradeItem.count)] = count.ToString(CultureInfo.InvariantCulture),
            [nameof(tradeItem.totalCost)] = unchecked(good.price * count).ToString(CultureInfo.InvariantCulture),
        });
    }

    private static void StoreAmounts(JsonArray list)
    {
        int cost = 0, count = 0;
        foreach (JsonNode? element in list)
        {
            cost = unchecked(cost + Number(element, tradeItem.totalCost));
            count = unchecked(count + Number(element, tradeItem.count));
        }
        TradeVesselData.totalCost = cost;
        TradeVesselData.totalCount = count;
        TradeVesselData.giftBoxCount = FormulaData.tradeRewardGiftBox();
        TradeVesselData.fairystoneCount = FormulaData.tradeRewardFairystone;
        TradeVesselData.skinCoinCount = FormulaData.tradeRewardSkinCoinCount;
        TradeVesselData.heroSoulCount = FormulaData.tradeRewardHerosoul();
    }

    /// <summary>A wanted good's count or cost from its saved text.</summary>
    public static int Number(JsonNode? element, tradeItem member) =>
        int.Parse(element?[member.ToString()]?.ToString() ?? "0", NumberStyles.Integer, CultureInfo.InvariantCulture);
}
