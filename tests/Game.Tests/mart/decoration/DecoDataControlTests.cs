/*
 * Checks how the decoration catalogue hands out pieces, sorts them and counts the free ones. Each
 * test builds a small world at a chosen mart level, sometimes with a save and overridden table
 * rows, then calls MakeDecoData, which creates the records and makes the start-up grants. Later
 * calls work on those same records, so a test can change an owned or placed count and read the
 * effect at once. Grants are also checked in the save, where counts are strings.
 */
using RizurMart.Core;
using RizurMart.Mart;
using static RizurMart.Core.DecoKey;

namespace RizurMart.Game.Tests.Mart.Decoration;

public sealed class DecoDataControlTests : StaticStateTest
{
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(7)]
    public void StartUpGrantsEveryDecorationUpToTheLevelCappedAndLeavesOwnedCountsAlone(int martLv)
    {
        // One decoration already has a saved count of 1, and another has a grant of 9 against a
        // maximum of 5, so one run covers both the untouched and the capped case.
        var world = new DecoWorld(martLv, save: """{"decoObjectData":{"mart_bulk_2":{"ownCount":"1"}}}""")
            .Row(mart_bulk_1, (martDecoData.getCount, "9"), (martDecoData.maxCount, "5"));
        world.Catalogue.MakeDecoData();

        Assert.Equal(213, world.Catalogue.decoDatas.Count);
        foreach (DecoObjectData deco in world.Catalogue.decoDatas)
        {
            // A saved count wins over the grant. Otherwise a piece whose level is reached gets the
            // smaller of grant and maximum, so 9 against 5 gives 5, and a later level's piece gets
            // 0.
            int expected = deco.decoKey == mart_bulk_2 ? 1
                : deco.martLv <= martLv ? Math.Min(deco.getCount, deco.maxCount) : 0;
            Assert.True(expected == deco.ownCount, $"{deco.decoKey}: {deco.ownCount}, expected {expected}");
        }
        Assert.Equal(5, world.Deco(mart_bulk_1).ownCount);
        Assert.Equal("5", SaveData.getString("decoObjectData", "mart_bulk_1", "ownCount"));
        // These two make sure the loop met both a piece without a grant and an ordinary granted
        // one; without them it could pass on one kind alone.
        Assert.Contains(world.Catalogue.decoDatas, d => d.ownCount == 0);
        Assert.Contains(world.Catalogue.decoDatas, d => d.ownCount > 0 && d.decoKey != mart_bulk_1 && d.decoKey != mart_bulk_2);
    }

    [Fact]
    public void LevelGrantAddsTheNewLevelsPiecesCappedAndNothingBeforeTheCatalogue()
    {
        var world = new DecoWorld(2, save: """{"decoObjectData":{"mart_rack_m_1":{"ownCount":"1"},"mart_counter_3":{"ownCount":"1"}}}""")
            .Row(mart_rack_m_1, (martDecoData.martLv, "3"), (martDecoData.getCount, "2"), (martDecoData.maxCount, "2"))
            .Row(mart_bulk_3, (martDecoData.martLv, "3"), (martDecoData.getCount, "2"), (martDecoData.maxCount, "5"));

        // With no catalogue yet the call must do nothing. The counts after MakeDecoData are still
        // those of level 2: 1, 0 and 1.
        DecoDataControl.AddDecosMartLvUp(3);
        world.Catalogue.MakeDecoData();
        Assert.Equal((1, 0, 1), (world.Deco(mart_rack_m_1).ownCount, world.Deco(mart_bulk_3).ownCount, world.Deco(mart_counter_3).ownCount));

        world.MartLv = 3;
        DecoDataControl.AddDecosMartLvUp(3);
        // The rack had 1 and is granted 2, but its maximum of 2 cuts the sum of 3. The bulk piece
        // below goes from 0 to its full 2.
        Assert.Equal(2, world.Deco(mart_rack_m_1).ownCount);
        Assert.Equal(2, world.Deco(mart_bulk_3).ownCount);
        Assert.Equal(1, world.Deco(mart_counter_3).ownCount); // a skin owned once stays at its maximum
        Assert.Equal(0, world.Deco(mart_bulk_24).ownCount);
        Assert.Equal("2", SaveData.getString("decoObjectData", "mart_bulk_3", "ownCount"));
    }

    [Fact]
    public void CategoryListsAreMostOwnedFirstAndKeepTableOrderOnTies()
    {
        var world = new DecoWorld(1);
        world.Catalogue.MakeDecoData();
        // These counts are set after the catalogue is made, so the list has to sort by current
        // counts and not by an order fixed at start-up.
        world.Deco(mart_floor_5).ownCount = 1;
        world.Deco(mart_x_mas_Floor).ownCount = 1;
        world.Deco(mart_bulk_7).ownCount = 5;
        world.Deco(mart_deco_3).ownCount = 2;

        // The first three floors own one each and tie, so they stay in table order; the unowned
        // ones follow, also in table order.
        Assert.Equal(
            [mart_floor_1, mart_floor_5, mart_x_mas_Floor, mart_floor_2, mart_floor_3, mart_floor_4, mart_floor_6,
             mart_floor_7, mart_floor_8, mart_floor_9, mart_floor_10, mart_floor_11, mart_floor_12, mart_floor_13,
             mart_floor_14],
            world.Catalogue.GetDecoCategoryData(DecoUICategory.floor).Select(d => d.decoKey));

        var bulk = world.Catalogue.GetDecoCategoryData(DecoUICategory.bulk).Select(d => d.decoKey).ToList();
        Assert.Equal([mart_bulk_7, mart_bulk_1, mart_deco_3, mart_mannequin_1, mart_bulk_2, mart_bulk_3], bulk.Take(6));
        // Four pieces are owned, so the rest start at index 4. Their enum values must rise, which
        // is the table order.
        var unowned = bulk.Skip(4).ToList();
        Assert.Equal(unowned.OrderBy(k => (int)k), unowned);
    }

    [Theory]
    [InlineData(true, 4, 4)]
    [InlineData(false, 2, 0)]
    public void TheOwnedCountOverrideActsInDeveloperModeOnly(bool devMode, int bulk, int xmasWindow)
    {
        var world = new DecoWorld(1, devMode: devMode);
        // The world may already have made the switches, and the catalogue must see the same
        // instance the test changes.
        var switches = GameControl.current ?? world.Scene.CreateObject(nameof(GameControl)).AddComponent<GameControl>();
        world.Scene.Step(0.02);
        // Set before MakeDecoData, since the counts are worked out in that call. In developer mode
        // 4 replaces both the usual 2 and the usual 0.
        switches.setDecoCount = true;
        switches.DecoCount = 4;
        world.Catalogue.MakeDecoData();

        Assert.Equal((bulk, xmasWindow), (world.Deco(mart_bulk_1).ownCount, world.Deco(mart_x_mas_window).ownCount));
    }

    [Fact]
    public void PlacedCountsAndFreePiecesFollowTheRecordAndTheCatalogueReset()
    {
        var world = new DecoWorld(1);
        world.Catalogue.MakeDecoData();
        DecoObjectData bulk = world.Deco(mart_bulk_1);
        // Free pieces are owned minus placed: 2 owned and 2 placed leave 0. The reset below clears
        // the placed count and keeps the owned one, so 2 are free again.
        bulk.setCount = 2;
        Assert.Equal(0, bulk.leftCount);

        world.Catalogue.RemoveAllDeco();
        Assert.Equal(2, bulk.leftCount);
    }
}
