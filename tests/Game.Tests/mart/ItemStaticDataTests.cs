/*
 * Checks the catalogue built by ItemStaticData: which goods are on sale, what they cost and which
 * weapon goes with an armour. Most tests build a GoodsWorld over fixture rows, so that prices and
 * missing rows can be chosen; the last one builds the catalogue from the shipped tables. Prices
 * and sale lists are kept once computed and renewed by certain events only, so bonuses and static
 * controls are set before the world is built. Several tests compare list references to tell a
 * rebuild from an untouched list.
 */
using RizurMart.Battle;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Platform;
using RizurMart.Mart;
using RizurMart.Progression;
using static RizurMart.Mart.totalItems;

namespace RizurMart.Game.Tests.Mart;

/// <summary>A relic holder whose gold relic is worth a fixed percent.</summary>
internal sealed class FixedRelics(int goldPercent) : AntiqueControl
{
    /// <summary>
    /// Every other relic is worth 0, so a price can move only through the gold one.
    /// </summary>
    public override int getEffectValue(antique kind) => kind == antique.increase_gold ? goldPercent : 0;

    /// <summary>
    /// Tells the current control that a relic changed level, without changing any value.
    /// AntiqueControl.current must be set first.
    /// </summary>
    public static void LevelChanged(antique kind) => current!.AntiqueLvChange(kind);
}

/// <summary>
/// The bonus sources are static fields of other classes, which each test sets before building its
/// world.
/// </summary>
public sealed class ItemStaticDataTests : StaticStateTest
{
    [Theory]
    [InlineData(100, 15, 115)]
    [InlineData(250, 3, 258)] // 7.5 rounds up
    [InlineData(300, 7, 321)]
    [InlineData(777, 0, 777)]
    // In single precision 100 x 0.07 rounds to exactly 7; in double precision the product stays just above 7
    // and would round up to 108. The same holds for the two cases below it.
    [InlineData(100, 7, 107)]
    [InlineData(100, 14, 114)]
    [InlineData(300, 17, 351)]
    public void ActualPriceAddsTheRoundedUpBonusInSinglePrecision(int price, int bonus, int actual)
    {
        // Set before the world is built, because a later change does not reach the prices by
        // itself. The actual price is the price plus the bonus percent rounded up: 300 at 7 gives
        // 300 + 21 = 321.
        BossSkillData.itemPriceUpValue = bonus;
        _ = new GoodsWorld(GoodsFixture.Items(_ => price));

        Assert.Equal(actual, ItemStaticData.GetItemPrice(old_sword));
        // The original price stays free of the bonus.
        Assert.Equal(price, ItemStaticData.GetItemOriginalPrice(old_sword));
    }

    [Fact]
    public void TheFourBonusSourcesAddUpAndOnlyTheGoldRelicMovesPrices()
    {
        var relics = new FixedRelics(5);
        AntiqueControl.current = relics;
        BossSkillData.itemPriceUpValue = 3;
        DecoSettingData.decoPriceUp = 4;
        MartInsdeData.priceUp = 3;
        _ = new GoodsWorld(GoodsFixture.Items(_ => 100));
        // 5 from the relic, 3 from the boss skill, 4 from the decoration and 3 from the clerk make
        // 15 percent of 100.
        Assert.Equal(115, ItemStaticData.GetItemPrice(old_sword));

        BossSkillData.itemPriceUpValue = 13;
        FixedRelics.LevelChanged(antique.boss_attack);
        // The boss skill is now worth 13, but a change of another relic does not recompute prices.
        Assert.Equal(115, ItemStaticData.GetItemPrice(old_sword));
        FixedRelics.LevelChanged(antique.increase_gold);
        // The gold relic's own value is still 5; its event makes the prices take up the new skill
        // value: 5 + 13 + 4 + 3 = 25. Asking for a different good shows that the whole catalogue
        // was repriced.
        Assert.Equal(125, ItemStaticData.GetItemPrice(mimi_figure));
    }

    [Fact]
    public void StageOneSellsTheFirstStageGoodsThenTheFirstBossRegionalGood()
    {
        var world = new GoodsWorld();
        ItemStaticData catalogue = world.Catalogue;

        Assert.Equal([old_sword, beginners_robe, avoid_monster_potion, couple_ring, alpine_cheese], GoodsWorld.Keys(catalogue.avaliableItems));
        // With no filter in force, both names lead to one list, so a change made through either
        // would show in both.
        Assert.Same(catalogue.avaliableItems, catalogue.avaliabelAllItems);
        Assert.Equal([beginners_robe], GoodsWorld.Keys(catalogue.armorItems));
        Assert.Equal([alpine_cheese], GoodsWorld.Keys(catalogue.regionalItems));
        Assert.Same(catalogue.armorItems, catalogue.getItemDatas(ItemCategory.armor));
        Assert.Equal([couple_ring], GoodsWorld.Keys(catalogue.getItemDatas(ItemCategory.accessory)));
        // The array is indexed by SortedBoss, not by Boss, so an index of the wrong enum would
        // fetch another boss's good.
        Assert.Equal(totalItems.kraken_thorn, catalogue.bossRegionalItems![(int)SortedBoss.kraken]);
    }

    [Fact]
    public void ASummonRebuildsTheGoodsOnSaleAndALaterLevelUpDoesNot()
    {
        var world = new GoodsWorld();
        var before = world.Catalogue.avaliableItems;

        // The first level-up, from 0 to 1, is the summon and brings the golem's regional good on
        // sale; the second only raises the level.
        world.Bosses.bossdatas[(int)Boss.golem].LvUp();
        var afterSummon = world.Catalogue.avaliableItems;
        world.Bosses.bossdatas[(int)Boss.golem].LvUp();

        Assert.NotSame(before, afterSummon);
        // The rebuild makes a new list and leaves the old one as it was, so anyone who kept the
        // old reference goes on seeing five goods.
        Assert.Equal(5, before.Count);
        Assert.Equal([alpine_cheese, shiny_stone], GoodsWorld.Keys(afterSummon.Skip(4)));
        Assert.Same(afterSummon, world.Catalogue.avaliableItems);
        Assert.Same(afterSummon, world.Catalogue.avaliabelAllItems);
        Assert.Equal(2, SaveData.getInt("boss_data", "golem", "bossLv"));
    }

    [Fact]
    public void ReachingStageElevenRebuildsTheGoodsOnSaleAndStageTwelveDoesNot()
    {
        var quests = new List<string>();
        QuestControl.current = new Core.RecordingQuests(quests);
        var world = new GoodsWorld();

        RaidData.currentRaid = 11;
        var atEleven = world.Catalogue.avaliableItems;
        RaidData.currentRaid = 12;

        // Four goods for each of the 11 stages and the one regional good make 45.
        Assert.Equal(11 * 4 + 1, atEleven.Count);
        Assert.Same(atEleven, world.Catalogue.avaliableItems);
        Assert.DoesNotContain(atEleven, r => r.raid == 12);
        Assert.Equal(["set raid_go 11", "set raid_go 12"], quests);
        Assert.Equal("12", SaveData.getString("RaidData", "currentRaid"));
    }

    [Fact]
    public void AnArmourWithoutAPairingRowGivesADungeonHeroNoWeapon()
    {
        var world = new GoodsWorld();
        // The pairing is a separate step after the world is built. Its result is indexed by the
        // armor enum, with a place for none as well.
        world.Catalogue.makeMatchedWeapon();

        Assert.Equal(weapon.short_sword, world.Catalogue.matchedWeapon![(int)armor.beginners_robe]);
        Assert.Equal(weapon.none, world.Catalogue.matchedWeapon[(int)armor.designer_armor]);
        Assert.Equal(weapon.none, world.Catalogue.matchedWeapon[(int)armor.none]);
    }

    [Fact]
    public void AGoodWithoutATableRowIsNeitherSoldNorPriced()
    {
        var rows = GoodsFixture.Items();
        // The later row goes first; removing old_sword first would shift beginners_robe to another
        // index.
        rows.RemoveAt((int)beginners_robe);
        rows.RemoveAt((int)old_sword);
        var world = new GoodsWorld(rows);

        Assert.Equal([avoid_monster_potion, couple_ring, alpine_cheese], GoodsWorld.Keys(world.Catalogue.avaliableItems));
        Assert.Empty(world.Catalogue.armorItems);
        // A missing row gives price 0 instead of an exception.
        Assert.Equal(0, ItemStaticData.GetItemPrice(old_sword));
    }

    [Fact]
    public void AnEmptyItemTableSellsNothingAndKeepsTheFirstPlayGoodsForLater()
    {
        var world = new GoodsWorld([]);
        Assert.Empty(world.Catalogue.avaliableItems);
        ItemData.CheckAndAddFirstPlayItems();
        // With nothing on sale the hand-out is not marked as done, so a later call can still make
        // it.
        Assert.Equal("", SaveData.getString(ItemData.category, ItemData.AddFirstPlayItemsKey));
    }

    [Fact]
    public void TheShippedTablesBuildACompleteCatalogue()
    {
        var scene = new Scene();
        // Saves go to the scene's own services, while the tables come from the assets folder
        // beside the test assembly.
        FileSystem.Use(scene.Services.Documents, scene.Services.Preferences,
            new FolderTextResources(Path.Combine(AppContext.BaseDirectory, "assets", "resources")));
        SaveData.data = new System.Text.Json.Nodes.JsonObject();
        // The bosses are built before the catalogue, which needs them to decide on the regional
        // goods.
        RizurMart.Scenes.BossSceneBuilder.Build(scene);
        var catalogue = scene.CreateObject(nameof(ItemStaticData)).AddComponent<ItemStaticData>();
        scene.Begin();

        catalogue.MakeItemDatas();
        catalogue.makeMatchedWeapon();

        // One row per enum value in enum order, so a good's number is also its index in the list.
        Assert.Equal(Enum.GetValues<totalItems>(), catalogue.totalItemDatas.Select(r => r.itemKey));
        Assert.All(catalogue.totalItemDatas, r => Assert.True(r.price > 0, r.nameKey));
        Assert.NotEmpty(catalogue.armorItems);
        Assert.Contains(alpine_cheese, GoodsWorld.Keys(catalogue.avaliableItems));
        // Regional goods follow alpine_cheese in the order of Boss: the boss with value 2 owns the
        // good two places on. The array itself uses the sorted order, hence the conversion of the
        // index.
        foreach (Boss boss in Enum.GetValues<Boss>())
            Assert.Equal((totalItems)((int)alpine_cheese + (int)boss), catalogue.bossRegionalItems![(int)FormulaData.convertSortedBoss(boss)]);
    }
}
