/*
 * Checks the shipped tables and texts themselves, so that a slip in the data fails here rather
 * than on a screen. Table loads a table through StaticData, and Cell, Int and Long read its cells
 * strictly; ReadTexts loads a text file. The goods are listed by hand in blocks, and Catalogue
 * joins these into the order and categories that the item table and the item texts are compared
 * with. The other tests check the rules between rows: rising prices and costs, single pairings,
 * and the same placeholders in each language.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using RizurMart.Battle;
using RizurMart.Core;
using RizurMart.Engine.Platform;
using RizurMart.Game.Tests.Core;

namespace RizurMart.Game.Tests.Mart;

/// <summary>The shipped mart tables and their texts: what the catalogue, the upgrade and the clerk screens read.</summary>
public sealed class MartTablesTests : StaticStateTest
{
    /// <summary>
    /// The assets are read from the output folder of the tests, so they must be copied there by the
    /// build.
    /// </summary>
    private static readonly string ResourceFolder = Path.Combine(AppContext.BaseDirectory, "assets", "resources");
    /// <summary>
    /// A text must exist and be non-blank in each of these; a further language is checked only once
    /// it is added here.
    /// </summary>
    private static readonly string[] Locales = ["kr", "en", "jp"];

    // The goods in catalogue order, block by block; the table must list them in exactly this order.
    private static readonly string[] Weapons =
    [
        "old_sword", "short_sword", "wooden_wand", "long_sword", "long_bow", "divers_harpoon", "grief_dagger",
        "magician_stick", "berserkers_great_sword", "pump_shotgun", "wind_bow", "holy_revolver", "nature_stick",
        "briefcase", "iron_fist", "chain_saw", "korten_knife", "fire_launcher", "m3a2", "scream_sword", "ent_staff",
        "jealousy_mace", "hermes_staff", "red_steel_sword", "flame_knife", "never_look_sword", "never_refund_blade",
        "teddy_glove", "chaos_breaker", "hammer_of_fury", "brionac", "hellfire_wand",
    ];
    /// <summary>
    /// Must also match the armor enum name for name, which a test below checks.
    /// </summary>
    private static readonly string[] Armours =
    [
        "beginners_robe", "designer_armor", "dirty_armor", "hero_armature", "leather_worm_mail", "lovers_armor",
        "waterproof_armor", "magician", "assassin", "berserkers_armor", "death_coat", "fairy_armor", "druid",
        "iron_armor", "secret_agent_suit", "zombie_vest", "betrayers_armor", "flak_jacket", "ghillie_suit",
        "steel_suit", "legendary_robe", "thorns_armor", "bloodshed", "cleric_robe", "devil_armor",
        "martial_art_uniform", "never_look_armor", "never_refund_armor", "chaos_armor", "king_of_dwarf",
        "king_of_ocean", "statanist",
    ];
    private static readonly string[] Junk =
    [
        "avoid_monster_potion", "block_mine", "elves_whoper", "healing_potion", "ninja_dagger", "courage_potion",
        "dye_potion", "miracle_cream", "ork_transform_potion", "portable_water_purifier", "vitamin_potion",
        "high_enriched_caffeine_drink", "miners_glove", "location_chase_bug", "portable_torch", "protein_potion",
        "vipers_canine", "eisen_boots", "her_lunch_box", "magic_granade_launcher", "heros_mask_pack", "mine_totem",
        "pain_patch", "power_glove", "sedative", "toilet_bag", "fied_kraken", "single_30_year_tear", "whales_breath",
        "wisdom_potion",
    ];
    private static readonly string[] Accessories =
    [
        "couple_ring", "golem_ring", "healing_ring", "moon_stone_necklace", "strength_ring", "wind_bangle",
        "veder_pearl_ring", "devil_berry_earring", "translation_earring", "fairy_ring", "gambler_glasses",
        "illusion_bangle", "invisible_cape", "starlight_scope", "see_through_scope", "maze_ring",
        "walky_talky_earring", "evil_brooch", "gyes_ring", "radioactive_necklace", "radioactive_ring",
    ];
    // Regional good i belongs to boss i.
    private static readonly (string good, Boss boss)[] Regionals =
    [
        ("alpine_cheese", Boss.cow), ("snow_flower", Boss.snowman), ("shiny_stone", Boss.golem),
        ("dino_fossil", Boss.tRex), ("dragon_blood", Boss.dragon), ("squid_ink", Boss.squid),
        ("veder_pearl", Boss.scuba), ("kraken_thorn", Boss.kraken), ("coconut", Boss.coconutCrab),
        ("ghost_jelly", Boss.ghostCaptain), ("death_blossom", Boss.jackTheRipper), ("ent_branch", Boss.treeMan),
        ("kings_piece", Boss.necromancer), ("zombie_potion", Boss.madDoctor), ("heaven_cross", Boss.fallenAngel),
        ("magic_leaf", Boss.leafman), ("devil_gas", Boss.biker), ("love_club", Boss.badTeacher),
        ("maid_dress", Boss.nastyMaid), ("mimi_figure", Boss.otaku),
    ];

    /// <summary>
    /// The order of the blocks is part of the check, because the goods are numbered straight
    /// through them. The names on the left are the exact category words of the table, such as
    /// "junky".
    /// </summary>
    private static readonly (string category, string[] goods)[] Blocks =
    [
        ("weapon", Weapons), ("armor", Armours), ("junky", Junk), ("accessory", Accessories),
        ("regional", Regionals.Select(r => r.good).ToArray()),
    ];

    /// <summary>
    /// Flattens the blocks into pairs, beginning with weapon and old_sword; it is worked out anew
    /// at each use.
    /// </summary>
    private static IEnumerable<(string category, string good)> Catalogue =>
        Blocks.SelectMany(block => block.goods.Select(good => (block.category, good)));

    /// <summary>
    /// The second argument of Range is a count, not an end: 23 numbers from 201 reach 223. The
    /// table must hold exactly these numbers, in this order.
    /// </summary>
    private static int[] ClerkNumbers => [.. Enumerable.Range(1, FormulaData.ClerkMaxNum), .. Enumerable.Range(201, 23)];

    /// <summary>
    /// Points the static FileSystem at empty in-memory saves and the shipped resources before
    /// loading, so no save on the machine can affect the result. The table must be a JSON array.
    /// </summary>
    private static JsonArray Table(FileName name)
    {
        FileSystem.Use(new MemoryDocumentsFolder(), new MemoryPreferences(), new FolderTextResources(ResourceFolder));
        return StaticData.getData(name).AsArray();
    }

    /// <summary>
    /// A missing column reads as empty text. The cast accepts only JSON strings, so a cell written
    /// as a bare number throws.
    /// </summary>
    private static string Cell(JsonNode? row, string column) => (string?)row![column] ?? "";
    /// <summary>
    /// NumberStyles.None takes digits alone: "-5", "1,000", " 7" and an empty cell all throw, so a
    /// badly written number fails the test just by being read.
    /// </summary>
    private static int Int(JsonNode? row, string column) => int.Parse(Cell(row, column), NumberStyles.None, CultureInfo.InvariantCulture);
    /// <summary>
    /// Used for upgrade costs, which may pass the range of an int.
    /// </summary>
    private static long Long(JsonNode? row, string column) => long.Parse(Cell(row, column), NumberStyles.None, CultureInfo.InvariantCulture);

    [Fact]
    public void TheArmourBlockNamesTheHeroArmoursInTheirOrder() =>
        Assert.Equal(Enum.GetNames<armor>().Skip(1), Armours);

    [Fact]
    public void ItemsHoldOneRowPerGoodInCatalogueOrderWithItsCategoryAndBoss()
    {
        JsonArray rows = Table(FileName.items);

        Assert.Equal(Catalogue.Select(g => g.good), rows.Select(r => Cell(r, "name")));
        Assert.Equal(Catalogue.Select(g => g.category), rows.Select(r => Cell(r, "category")));
        foreach (JsonNode? row in rows)
        {
            string name = Cell(row, "name");
            Assert.True(Int(row, "price") > 0, name);
            Assert.True(Int(row, "raid") >= 1, name);
            // Names and order of the columns are both fixed, so an added or moved column fails
            // too.
            Assert.Equal(["category", "raid", "name", "price", "rate", "dungeon", "boss"], row!.AsObject().Select(c => c.Key));
        }
        // Single throws when a good is missing or listed twice, so each regional good is tied to
        // its boss by exactly one row.
        foreach ((string good, Boss boss) in Regionals)
            Assert.Equal(boss, EnumParser.ParseEnum<Boss>(Cell(rows.Single(r => Cell(r, "name") == good), "boss")));
        Assert.All(rows.Where(r => Cell(r, "category") != "regional"), r => Assert.Equal("", Cell(r, "boss")));
    }

    [Fact]
    public void ANewPlayerHasArmoursAndSeveralGoodsThatHeroesCanCarry()
    {
        // Regional goods are left out because they come on sale with a summoned boss, not with the
        // stage alone.
        var firstStage = Table(FileName.items).Where(r => Int(r, "raid") == 1 && Cell(r, "category") != "regional").ToList();

        // Customers take their picture from the armours on sale and their wish from the goods on sale.
        Assert.Contains(firstStage, r => Cell(r, "category") == "armor");
        Assert.True(firstStage.Count >= 5, $"{firstStage.Count} goods at the first stage");
        // A hero carries its gold's worth of one good, so a first-stage hero should bring at least two of any.
        Assert.All(firstStage, r => Assert.True(Int(r, "price") <= FormulaData.heroGoldValueEach(1) / 2, Cell(r, "name")));
    }

    [Fact]
    public void EveryGoodOpensAtAStageWhoseHeroesCanCarryItAndCostsMoreThanTheGoodsOfEarlierStages()
    {
        JsonArray rows = Table(FileName.items);
        foreach ((string category, string[] _) in Blocks)
        {
            // Sorting by stage is stable, so goods of one stage keep their table order. Each
            // category is compared only within itself.
            var goods = rows.Where(r => Cell(r, "category") == category).OrderBy(r => Int(r, "raid")).ToList();
            // The price is compared where the stage rises, and there Take(i) holds only goods of
            // lower stages. With stages 1, 1, 2 the third good must cost more than the dearer of
            // the first two.
            for (int i = 1; i < goods.Count; i++)
                if (Int(goods[i], "raid") > Int(goods[i - 1], "raid"))
                    Assert.True(Int(goods[i], "price") > goods.Take(i).Max(r => Int(r, "price")), Cell(goods[i], "name"));
        }
        // One hero's gold at the opening stage must pay for at least one piece.
        foreach (JsonNode? row in rows.Where(r => Cell(r, "category") != "regional"))
            Assert.True(Int(row, "price") <= FormulaData.heroGoldValueEach(Int(row, "raid")), Cell(row, "name"));
    }

    [Fact]
    public void ItemSetPairsEachArmourOnceWithAWeapon()
    {
        JsonArray rows = Table(FileName.itemSet);

        // Not every armour needs a row; one without a pairing simply gets no weapon.
        Assert.InRange(rows.Count, 1, Armours.Length);
        foreach (JsonNode? row in rows)
        {
            Assert.NotEqual(armor.none, EnumParser.ParseEnum<armor>(Cell(row, "armor")));
            Assert.Contains(Cell(row, "weapon"), Weapons);
        }
        // Two rows for one armour would make the distinct count smaller than the row count.
        Assert.Equal(rows.Count, rows.Select(r => Cell(r, "armor")).Distinct().Count());
    }

    [Fact]
    public void MartLevelsOneToSixEachCostMoreTimeAndGoldAndAStageNoLowerThanTheLast()
    {
        JsonArray rows = Table(FileName.martData);

        // Fixes the row order as well, so rows[i] is level i + 1, which the messages below rely
        // on.
        Assert.Equal(Enumerable.Range(1, 6), rows.Select(r => Int(r, "lv")));
        Assert.Equal(0, Int(rows[0], "need_raid"));
        for (int i = 1; i < rows.Count; i++)
        {
            Assert.True(Long(rows[i], "upgrade_cost") > Long(rows[i - 1], "upgrade_cost"), $"cost of lv {i + 1}");
            Assert.True(Int(rows[i], "upgrade_time") > Int(rows[i - 1], "upgrade_time"), $"time of lv {i + 1}");
            // Strictly higher: a stage equal to that of the level before fails.
            Assert.True(Int(rows[i], "need_raid") > Int(rows[i - 1], "need_raid"), $"stage of lv {i + 1}");
        }
        // The loop only compares neighbours; this also keeps the first level's cost and time above
        // zero.
        Assert.All(rows, r => Assert.True(Long(r, "upgrade_cost") > 0 && Int(r, "upgrade_time") > 0));
    }

    [Fact]
    public void TheFirstClerkWorksInALevelOneMartAndTheSpecialsOnSaleHaveAFairystonePrice()
    {
        // ToDictionary throws on a repeated clerkNum, so the numbers are proved unique before they
        // are compared.
        var rows = Table(FileName.clerkData).ToDictionary(r => Int(r, "clerkNum"));

        Assert.Equal(ClerkNumbers, rows.Keys);
        Assert.Equal(1, Int(rows[1], "avaliableMartLv"));
        // Parsed with the invariant culture, so a decimal point reads the same on a machine that
        // uses commas.
        Assert.All(rows.Values, r => Assert.True(float.Parse(Cell(r, "sellSpeed"), CultureInfo.InvariantCulture) > 1f));
        foreach (int sold in new[] { 215, 220, 222, 223 })
            Assert.True(Int(rows[sold], "hireFairystone") > 0, sold.ToString(CultureInfo.InvariantCulture));
    }

    [Theory]
    [InlineData(StringFileName.itemName)]
    [InlineData(StringFileName.itemExplain)]
    [InlineData(StringFileName.clerkName)]
    public void EveryGoodAndClerkHasItsTextInEveryLanguage(StringFileName file)
    {
        // Clerk texts are keyed by the clerk's number written as text, goods by their name.
        IEnumerable<string> keys = file == StringFileName.clerkName
            ? ClerkNumbers.Select(n => n.ToString(CultureInfo.InvariantCulture))
            : Catalogue.Select(g => g.good);
        JsonObject texts = ReadTexts(file);

        // Works both ways: a good without a text fails, and so does a text left over for a good
        // that is gone. Both sides are sorted because the order in the file does not matter.
        Assert.Equal(keys.Order(StringComparer.Ordinal), texts.Select(t => t.Key).Order(StringComparer.Ordinal));
        foreach ((string key, JsonNode? byLocale) in texts)
            foreach (string locale in Locales)
                Assert.False(string.IsNullOrWhiteSpace(TextParser.TextOf(byLocale, locale)), $"{file}/{key}/{locale}");
    }

    // The mart building, its upgrade panels, the clerk description and the clerk screens fill these with the given number of values.
    [Theory]
    [InlineData("mart_name", 1)]
    [InlineData("martUpgradeInfo", 1)]
    [InlineData("martUpgradeEffect", 3)]
    [InlineData("currentRaidForMartUI", 1)]
    [InlineData("needRaidforMartUI", 1)]
    [InlineData("mart_upgrade_currency", 0)]
    [InlineData("immediatelyComplete", 0)]
    [InlineData("immediatelyComplete_fairy", 0)]
    [InlineData("name", 0)]
    [InlineData("sellSpeed", 0)]
    [InlineData("sellingCount", 0)]
    [InlineData("priceUp", 0)]
    [InlineData("accured", 0)]
    [InlineData("checkMartLv", 1)]
    [InlineData("newClerkMessage", 1)]
    [InlineData("deployNewClerk", 0)]
    [InlineData("event4Only", 0)]
    [InlineData("event5Only", 0)]
    [InlineData("newClerks", 0)]
    [InlineData("selectClerk", 0)]
    [InlineData("currentClerk", 0)]
    [InlineData("changeClerk", 0)]
    [InlineData("c_clerk", 0)]
    [InlineData("b_clerk", 0)]
    [InlineData("a_clerk", 0)]
    [InlineData("s_clerk", 0)]
    public void TheMartMessagesTakeTheirValuesInEveryLanguage(string key, int values)
    {
        JsonNode? byLocale = ReadTexts(StringFileName.defaults)[key];
        foreach (string locale in Locales)
        {
            string text = TextParser.TextOf(byLocale, locale);
            Assert.False(string.IsNullOrWhiteSpace(text), $"{key}/{locale}");
            // Collects the numbers of plain placeholders such as {0}; one with a format, such as
            // {0:N0}, would not be matched and would count as missing.
            var used = Regex.Matches(text, @"\{(\d+)\}").Select(m => int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture));
            // With 3 values the text must use exactly 0, 1 and 2. They may repeat or change
            // places, since languages order words differently; with 0 values no placeholder may
            // appear.
            Assert.Equal(Enumerable.Range(0, values), used.Distinct().Order());
        }
    }

    /// <summary>
    /// Reads the file straight from the shipped texts folder, without going through the static
    /// FileSystem that Table sets.
    /// </summary>
    private static JsonObject ReadTexts(StringFileName file)
    {
        string? text = new FolderTextResources(TextDevice.ShippedTexts).Read(TextParser.getStringFileName(file));
        // A missing file reads as null, which fails here clearly instead of as an exception from
        // the parser.
        Assert.NotNull(text);
        return JsonNode.Parse(text!)!.AsObject();
    }
}
