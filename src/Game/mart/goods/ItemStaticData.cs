using System.Globalization;
using System.Text.Json.Nodes;
using RizurMart.Battle;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Progression;

namespace RizurMart.Mart;

/// <summary>
/// The catalogue of goods from the item table: every good's record, the goods on sale for the current raid
/// stage (with the regional goods of the owned bosses), the base and actual prices, the armour-to-weapon
/// pairing and the roll of what a hero carries.
/// </summary>
public class ItemStaticData : Component
{
    /// <summary>The one catalogue of the scene.</summary>
    public static ItemStaticData? current;

    /// <summary>The base price of every good, indexed by <see cref="totalItems"/>.</summary>
    public static int[] itemPrice = [];

    /// <summary>The actual selling price of every good, with every price bonus, indexed by <see cref="totalItems"/>.</summary>
    public static int[] itemActucalPrice = [];

    private static readonly string[] itemNames = Enum.GetNames<totalItems>();

    // Each armour good's member of armor (the names agree), so a hero's roll parses nothing.
    private static readonly armor[] armorOfItem = itemNames
        .Select(static name => Enum.TryParse(name, out armor wearing) ? wearing : armor.none).ToArray();

    static ItemStaticData() => StaticResets.Register(static () =>
    {
        current = null;
        itemPrice = [];
        itemActucalPrice = [];
    });

    /// <summary>The catalogue, one record per good, indexed by <see cref="totalItems"/>.</summary>
    public ItemEachData[] totalItemDatas = [];

    /// <summary>The goods on sale; the same list as <see cref="avaliabelAllItems"/>.</summary>
    public List<ItemEachData> avaliableItems = new();

    /// <summary>The goods on sale; the same list as <see cref="avaliableItems"/>.</summary>
    public List<ItemEachData> avaliabelAllItems = new();

    /// <summary>The armours on sale for the raid stage.</summary>
    public List<ItemEachData> armorItems = new();

    /// <summary>The regional goods of the owned bosses.</summary>
    public List<ItemEachData> regionalItems = new();

    /// <summary>The weapon paired with each armour, indexed by <see cref="armor"/>; built on first need.</summary>
    public weapon[]? matchedWeapon;

    /// <summary>Each boss's regional good, indexed by the boss's <see cref="SortedBoss"/> value.</summary>
    public totalItems[]? bossRegionalItems;

    private JsonNode? _setItemData;

    /// <summary>The pairing table, fetched on first use.</summary>
    public JsonNode setItemData => _setItemData ??= StaticData.getData(FileName.itemSet);

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    protected override void OnStart()
    {
        base.OnStart();
        AntiqueControl.antiqueLvChangeEvent += antiqueLvChange;
    }

    /// <summary>Builds the catalogue from the item table, then the goods on sale, the regional table and the prices.</summary>
    public void MakeItemDatas()
    {
        totalItemDatas = new ItemEachData[itemNames.Length];
        foreach (JsonNode? row in StaticData.getData(FileName.items).AsArray())
        {
            string name = Cell(row, nameof(items.name));
            var record = new ItemEachData
            {
                category = EnumParser.ParseEnum<ItemCategory>(Cell(row, nameof(items.category))),
                raid = int.Parse(Cell(row, nameof(items.raid)), NumberStyles.Integer, CultureInfo.InvariantCulture),
                nameKey = name,
                itemKey = EnumParser.ParseEnum<totalItems>(name),
                price = int.Parse(Cell(row, nameof(items.price)), NumberStyles.Integer, CultureInfo.InvariantCulture),
                boss = Cell(row, nameof(items.boss)),
            };
            totalItemDatas[(int)record.itemKey] = record;
        }
        MakeSortedItemDatas();
        makeBossRegionItems();
        makeItemPriceData();
    }

    /// <summary>
    /// Rebuilds the goods on sale as new lists: the non-regional goods of the current raid stage or earlier,
    /// then the regional goods of the owned bosses, each part in catalogue order.
    /// </summary>
    public void MakeSortedItemDatas()
    {
        int stage = RaidData.currentRaid;
        var onSale = new List<ItemEachData>();
        foreach (ItemEachData record in totalItemDatas)
            if (hasRow(record) && record.raid <= stage && record.category != ItemCategory.regional) onSale.Add(record);
        avaliableItems = avaliabelAllItems = onSale;
        armorItems = onSale.FindAll(static record => record.category == ItemCategory.armor);
        regionalItems.Clear();
        foreach (ItemEachData record in totalItemDatas)
        {
            if (!hasRow(record) || record.category != ItemCategory.regional) continue;
            Boss owner = EnumParser.ParseEnum<Boss>(record.boss);
            if (BossTotalControl.current!.bossdatas[(int)owner].Lv <= 0) continue;
            regionalItems.Add(record);
            onSale.Add(record);
        }
    }

    /// <summary>Fills the regional good of every boss, once.</summary>
    public void makeBossRegionItems()
    {
        if (bossRegionalItems != null) return;
        bossRegionalItems = new totalItems[EnumParser.enumCount<SortedBoss>()];
        foreach (ItemEachData record in totalItemDatas)
        {
            if (!hasRow(record) || record.category != ItemCategory.regional) continue;
            bossRegionalItems[(int)EnumParser.ParseEnum<SortedBoss>(record.boss)] = EnumParser.ParseEnum<totalItems>(record.nameKey);
        }
    }

    /// <summary>Recreates the base and actual price tables from the catalogue.</summary>
    public void makeItemPriceData()
    {
        itemPrice = new int[itemNames.Length];
        itemActucalPrice = new int[itemNames.Length];
        for (int j = 0; j < totalItemDatas.Length; j++)
        {
            ItemEachData record = totalItemDatas[j];
            if (!hasRow(record)) continue;
            itemPrice[(int)EnumParser.ParseEnum<totalItems>(record.nameKey)] = record.price;
            itemActucalPrice[j] = actualPrice(record.price, priceBonus());
        }
    }

    /// <summary>Recomputes every actual price from its base price with the current bonuses.</summary>
    public void MakeNewActualPrice()
    {
        int bonus = priceBonus();
        for (int j = 0; j < itemActucalPrice.Length; j++) itemActucalPrice[j] = actualPrice(itemPrice[j], bonus);
    }

    /// <summary>Follows the relic level changes: only the gold relic moves prices.</summary>
    public void antiqueLvChange(antique kind)
    {
        if (kind == antique.increase_gold) MakeNewActualPrice();
    }

    /// <summary>Re-prices the goods after a boss changed.</summary>
    public void bossDataEvent(BossData boss) => MakeNewActualPrice();

    /// <summary>
    /// The goods of a category: the armours and the regional goods are kept lists; any other category gets a
    /// new list of its goods on sale, in list order.
    /// </summary>
    public List<ItemEachData> getItemDatas(ItemCategory category) => category switch
    {
        ItemCategory.armor => armorItems,
        ItemCategory.regional => regionalItems,
        _ => avaliableItems.FindAll(record => record.category == category),
    };

    /// <summary>The actual selling price of a good.</summary>
    public static int GetItemPrice(totalItems item) => itemActucalPrice[(int)item];

    /// <summary>The base price of a good.</summary>
    public static int GetItemOriginalPrice(totalItems item) => itemPrice[(int)item];

    /// <summary>Builds the armour-to-weapon pairing from the pairing table when it is missing or empty.</summary>
    public void makeMatchedWeapon()
    {
        if (matchedWeapon is { Length: > 0 }) return;
        armor[] armours = Enum.GetValues<armor>();
        matchedWeapon = new weapon[armours.Length];
        JsonArray rows = setItemData.AsArray();
        for (int i = 1; i < armours.Length; i++)
        {
            string name = armours[i].ToString();
            foreach (JsonNode? row in rows)
            {
                if (Cell(row, nameof(itemSet.armor)) != name) continue;
                matchedWeapon[i] = EnumParser.ParseEnum<weapon>(Cell(row, nameof(itemSet.weapon)));
                break;
            }
        }
    }

    /// <summary>
    /// Rolls what a hero of a raid stage carries: a random armour on sale (and in a dungeon its paired weapon),
    /// a random good on sale as many times as the hero's gold value buys it, perhaps a regional good (its own
    /// boss's three, else one of any owned boss), and gold.
    /// </summary>
    public HeroesBelongings getHeroBelongings(int stage, bool dungeon, Boss boss)
    {
        int value = FormulaData.heroGoldValueEach(stage);
        var belongings = new HeroesBelongings();
        ItemEachData armour = armorItems[ChanceCalculate.Range(0, armorItems.Count)];
        belongings.armor_for_image = armorOfItem[(int)armour.itemKey];
        if (dungeon)
        {
            makeMatchedWeapon();
            belongings.weapon_for_image = matchedWeapon![(int)belongings.armor_for_image];
        }
        else
        {
            belongings.weapon_for_image = weapon.none;
        }

        ItemEachData good = avaliableItems[ChanceCalculate.Range(0, avaliableItems.Count)];
        belongings.beloning = good.itemKey;
        belongings.count = value / good.price;

        if (ChanceCalculate.Chance((float)FormulaData.HeroRegionalItemRatePercent(dungeon)))
        {
            belongings.regionalItem = bossRegionalItems![(int)FormulaData.convertSortedBoss(boss)];
            belongings.regionalCount = 3;
        }
        else if (regionalItems.Count > 0 && ChanceCalculate.Chance((float)FormulaData.EveryRegionItemRate()))
        {
            belongings.regionalItem = regionalItems[ChanceCalculate.Range(0, regionalItems.Count)].itemKey;
            belongings.regionalCount = 1;
        }

        belongings.fairyStone = 0;
        belongings.gold = (int)(float)((float)value * FormulaData.heroBelongingGoldPer);
        return belongings;
    }

    // The bonus in whole percent: the gold relic, the boss skills, the decoration and the clerks.
    private static int priceBonus() =>
        (AntiqueControl.current?.getEffectValue(antique.increase_gold) ?? 0) + BossSkillData.itemPriceUpValue
        + DecoSettingData.decoPriceUp + MartInsdeData.priceUp;

    // The bonus is applied in single precision, step by step, and rounded up: 250 gold at 3 percent sells for
    // 258, and 100 gold at 7 percent for 107 (in double precision the product passes 7 and would give 108).
    private static int actualPrice(int price, int bonus)
    {
        float rate = (float)((float)bonus * 0.01f);
        float added = (float)((float)price * rate);
        return price + (int)MathF.Ceiling(added);
    }

    // A good the item table has no row for is not sold and has no price (the start's check of the data stops
    // a shipped table that lacks one).
    private static bool hasRow(in ItemEachData record) => record.nameKey != null;

    private static string Cell(JsonNode? row, string column) => row?[column]?.ToString() ?? "";
}
