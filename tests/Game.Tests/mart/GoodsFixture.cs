using System.Globalization;
using System.Text.Json.Nodes;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Mart;

namespace RizurMart.Game.Tests.Mart;

/// <summary>
/// Small tables in memory for the goods and clerk records. Good k of its block goes on sale at raid stage k + 1
/// and costs 100 + 50k gold, so stage 1 sells the first good of each block (and the first boss's regional
/// good); regional good i belongs to boss i. Beginner's robe pairs with the short sword, no other armour with
/// anything. Normal clerk n sells n % 3 + 1 percent more, raises prices n % 2 percent and needs mart level
/// (n - 1) / 15 + 1; special clerk n sells 10 percent more and raises prices n - 200 percent.
/// </summary>
internal static class GoodsFixture
{
    public static readonly (ItemCategory category, int first, int count)[] Blocks =
    [
        (ItemCategory.weapon, 0, 32), (ItemCategory.armor, 32, 32), (ItemCategory.junky, 64, 30),
        (ItemCategory.accessory, 94, 21), (ItemCategory.regional, 115, 20),
    ];

    private static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);

    public static JsonArray Items(Func<totalItems, int>? price = null)
    {
        var rows = new JsonArray();
        foreach (var (category, first, count) in Blocks)
            for (int k = 0; k < count; k++)
            {
                var item = (totalItems)(first + k);
                rows.Add(new JsonObject
                {
                    ["category"] = category.ToString(),
                    ["raid"] = Text(k + 1),
                    ["name"] = item.ToString(),
                    ["price"] = Text(price?.Invoke(item) ?? 100 + 50 * k),
                    ["rate"] = "0",
                    ["dungeon"] = "0",
                    ["boss"] = category == ItemCategory.regional ? ((Boss)k).ToString() : "",
                });
            }
        return rows;
    }

    public static JsonArray ItemSet() => [new JsonObject { ["armor"] = "beginners_robe", ["weapon"] = "short_sword" }];

    public static JsonArray Clerks()
    {
        var rows = new JsonArray();
        foreach (int n in Enumerable.Range(1, 75).Concat(Enumerable.Range(201, 23)))
        {
            bool special = n > 200;
            rows.Add(new JsonObject
            {
                ["clerkNum"] = Text(n),
                ["sellSpeed"] = special ? "2.5" : "5.0",
                ["sellAmount"] = Text(special ? 10 : n % 3 + 1),
                ["costUp"] = Text(special ? n - 200 : n % 2),
                ["avaliableMartLv"] = Text(special ? 1 : (n - 1) / 15 + 1),
                ["hireCost"] = "0",
                ["hireFairystone"] = Text(special ? 500 : 0),
            });
        }
        return rows;
    }

    /// <summary>Puts the tables where the static table store reads them; every other table is empty.</summary>
    public static void UseTables(JsonArray? items = null, JsonArray? clerks = null)
    {
        var tables = new JsonArray();
        foreach (FileName name in Enum.GetValues<FileName>())
            tables.Add(name switch
            {
                FileName.items => items ?? Items(),
                FileName.itemSet => ItemSet(),
                FileName.clerkData => clerks ?? Clerks(),
                _ => new JsonArray(),
            });
        JSONParser.jsonDatas = tables;
    }
}

/// <summary>A headless scene with an empty save, the fixture tables, the boss roster and the catalogue.</summary>
internal sealed class GoodsWorld
{
    public readonly Scene Scene = new();
    public readonly ItemStaticData Catalogue;
    public readonly BossTotalControl Bosses;

    public GoodsWorld(JsonArray? items = null, bool build = true)
    {
        FileSystem.Use(Scene.Services.Documents, Scene.Services.Preferences, Scene.Services.TextResources);
        Scene.Services.Preferences.SetString(Localize.currentLanKey, nameof(Local.English));
        SaveData.data = new JsonObject();
        GoodsFixture.UseTables(items);
        Bosses = RizurMart.Scenes.BossSceneBuilder.Build(Scene);
        Catalogue = Scene.CreateObject(nameof(ItemStaticData)).AddComponent<ItemStaticData>();
        Scene.Step(0.05);
        if (build) Catalogue.MakeItemDatas();
    }

    public static List<totalItems> Keys(IEnumerable<ItemEachData> records) => records.Select(r => r.itemKey).ToList();
}
