/*
 * Checks the decoration list from tab to purchase: which cells a category shows and in what order,
 * the texts on a cell, and the pop-up that trades tickets for one more piece. Most tests build a
 * ListWorld, which starts a DecoWorld, wires the list and pop-up into its scene and steps once,
 * then act through the same click methods a player would trigger. Results are read from the active
 * cells, from the static ticket count and from the save. Because tickets and save data are static,
 * a test sets its owned counts and tickets after the world has started.
 */
using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Mart;
using RizurMart.Online;
using RizurMart.Presentation;
using static RizurMart.Core.DecoKey;

namespace RizurMart.Game.Tests.Mart.Decoration;

public sealed class DecoListTests : StaticStateTest
{
    /// <summary>The catalogue with the list, its three tab strips, bare pooled cells and the pop-up.</summary>
    private sealed class ListWorld
    {
        public readonly DecoWorld World;
        public readonly DecoItemScollViewControl List;
        public readonly DecoBuyPopUp PopUp;

        /// <summary>
        /// The catalogue is started first, and the tab strips and the cell factory are assigned
        /// before the step, so the list has what it needs when the scene first runs. Once the
        /// constructor returns, the pool of 30 cells exists.
        /// </summary>
        public ListWorld(DecoWorld world)
        {
            World = world.Start();
            Scene scene = world.Scene;
            List = scene.CreateObject(nameof(DecoItemScollViewControl)).AddComponent<DecoItemScollViewControl>();
            List.bulkSorting = scene.CreateObject("bulk").AddComponent<PetSortingBtn>();
            List.drawerSorting = scene.CreateObject("drawer").AddComponent<PetSortingBtn>();
            List.rackSorting = scene.CreateObject("rack").AddComponent<PetSortingBtn>();
            List._cell = parent =>
            {
                GameObject cell = scene.CreateObject(nameof(DecoItemCell), parent);
                cell.AddComponent<DecoItemCell>();
                return cell;
            };
            PopUp = scene.CreateObject(nameof(DecoBuyPopUp)).AddComponent<DecoBuyPopUp>();
            scene.Step(0.02);
        }

        /// <summary>
        /// Unused pooled cells stay in the list as inactive objects, so they are filtered out
        /// before decoData is read. The order is that of the cells themselves, which lets tests
        /// compare sorting.
        /// </summary>
        public List<DecoKey> Shown() =>
            [.. List.cells.Where(c => c.GameObject.ActiveSelf).Select(c => c.decoData!.decoKey)];
    }

    /// <summary>
    /// Builds an unstarted world, since ListWorld starts it. The row overrides are passed as text,
    /// so the numbers are formatted with the invariant culture.
    /// </summary>
    private static DecoWorld Sale(DecoKey key, int maxCount, int ticketVal) => new DecoWorld(1)
        .Row(key, (martDecoData.maxCount, maxCount.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            (martDecoData.ticketVal, ticketVal.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            (martDecoData.martLv, "9"));

    [Fact]
    public void TheListAndItsPopUpCloseWhenEveryPanelIsHidden()
    {
        var world = new RizurMart.Game.Tests.Core.MainFrameWorld();
        var list = world.Scene.FindObjectsOfType<DecoItemScollViewControl>(includeInactive: true).Single();
        var popUp = world.Scene.FindObjectsOfType<DecoBuyPopUp>(includeInactive: true).Single();
        list.ShowUI(null);
        popUp.ShowUIDrillDown(null);
        world.World.Step();
        // Both panels must be seen open first, otherwise the closing checks below would also pass
        // for panels that never opened.
        Assert.True(list.NowThisPanelShow, "list");
        Assert.True(popUp.NowThisPanelShow, "pop-up");

        UIPanelControl.current!.HideAllUIPanelBack();
        world.World.Run(0.5);

        Assert.False(list.NowThisPanelShow);
        Assert.False(popUp.NowThisPanelShow);
    }

    [Fact]
    public void CellsFollowTheTabsMostOwnedFirstAndAPoolOfThirtyGrowsForALongList()
    {
        var list = new ListWorld(new DecoWorld(1));
        Assert.Equal(30, list.List.cells.Count);
        // Two different counts make the order visible: the piece owned three times must come
        // before the one owned once, although neither needs to lead the catalogue.
        list.World.Deco(mart_drawer_l_6).ownCount = 3;
        list.World.Deco(mart_drawer_l_2).ownCount = 1;

        list.List.ShowDecoItems(DecoUICategory.drawer);
        Assert.Equal(0, list.List.sortingNum);
        Assert.Equal((false, true, false), (list.List.bulkSorting!.GameObject.ActiveSelf,
            list.List.drawerSorting!.GameObject.ActiveSelf, list.List.rackSorting!.GameObject.ActiveSelf));
        Assert.All(list.Shown(), k => Assert.Equal(DecoCategory.drawer_ss, list.World.Deco(k)._category));
        Assert.Equal(list.World.Catalogue.decoDatas.Count(d => d._category == DecoCategory.drawer_ss), list.Shown().Count);

        list.List.drawerLClicked();
        // OrderByDescending is stable, so pieces with equal counts are expected in catalogue order
        // behind the owned ones.
        List<DecoKey> expected = [.. list.World.Catalogue.decoDatas.Where(d => d._category == DecoCategory.drawer_l)
            .OrderByDescending(d => d.ownCount).Select(d => d.decoKey)];
        Assert.Equal(expected, list.Shown());
        Assert.Equal([mart_drawer_l_6, mart_drawer_l_2], list.Shown().Take(2));

        list.List.ShowDecoItems(DecoUICategory.window);
        Assert.False(list.List.drawerSorting.GameObject.ActiveSelf);
        Assert.Equal(list.World.Catalogue.decoDatas.Where(d => d.UICategory == DecoUICategory.window).Select(d => d.decoKey), list.Shown());

        list.List.ShowDecoItems(DecoUICategory.bulk);
        list.List.mannequinSortClicked();
        Assert.NotEmpty(list.Shown());
        Assert.All(list.Shown(), k => Assert.Equal(DecoCategory.mannequin, list.World.Deco(k)._category));

        int bulkTotal = list.World.Catalogue.decoDatas.Count(d => d.UICategory == DecoUICategory.bulk);
        // Fills the cells with the whole bulk category, past the tabs that would narrow it to one
        // sort. This gives more entries than the pool holds, and the check that bulkTotal exceeds
        // 30 keeps the growth test meaningful if the catalogue changes.
        list.List.sortingDatas.Clear();
        list.List.sortingDatas.AddRange(list.World.Catalogue.GetDecoCategoryData(DecoUICategory.bulk));
        list.List.SetCells();
        Assert.True(bulkTotal > 30);
        Assert.Equal(bulkTotal, list.List.cells.Count);
        Assert.Equal(bulkTotal, list.Shown().Count);
    }

    /// <summary>
    /// The free count is owned minus placed, so 5 owned and 2 placed give "3", and zero is shown as
    /// blank. With a maximum of 1 both texts stay empty. A reached maximum sets the caption to
    /// maxCount, and a price of 0 below the maximum gives cantBuy.
    /// </summary>
    [Theory]
    // max, owned, placed, ticket price -> count text, free count, caption
    [InlineData(1, 1, 1, 3, "", "", TextUnit.defaults.maxCount)]
    [InlineData(1, 0, 0, 3, "", "", TextUnit.defaults.buySkin)]
    [InlineData(5, 2, 1, 3, "(2/5)", "1", TextUnit.defaults.buySkin)]
    [InlineData(5, 0, 0, 3, "(0/5)", "", TextUnit.defaults.buySkin)]
    [InlineData(5, 5, 2, 3, "(5/5)", "3", TextUnit.defaults.maxCount)]
    [InlineData(5, 2, 0, 0, "(2/5)", "2", TextUnit.defaults.cantBuy)]
    public void CellTextsShowCountsOnlyForSeveralPiecesAndTheCaptionByPriceAndMaximum(
        int max, int owned, int placed, int price, string count, string left, TextUnit.defaults caption)
    {
        // Setting ownCount writes to the save, so an empty save object has to exist before the
        // counts are assigned.
        SaveData.data = new JsonObject();
        var deco = new DecoObjectData { maxCount = max, ticketVal = price };
        deco.ownCount = owned;
        deco.setCount = placed;
        var cell = new DecoItemCell();
        Assert.Equal(count, cell.CountText(deco, owned));
        Assert.Equal(left, DecoItemCell.LeftText(deco, owned));
        Assert.Equal(caption, DecoItemCell.BuyCaption(deco, owned));
    }

    /// <summary>
    /// Holding exactly the price is enough: 3 tickets at price 3 leave 0. The three refusals each
    /// break one condition: too few tickets, the maximum already owned, and a price of 0, which
    /// means not for sale.
    /// </summary>
    [Theory]
    // tickets held, owned, max, price -> bought
    [InlineData(3, 0, 1, 3, true)]
    [InlineData(10, 2, 5, 3, true)]
    [InlineData(2, 0, 1, 3, false)]
    [InlineData(10, 1, 1, 3, false)]
    [InlineData(10, 0, 1, 0, false)]
    public void APurchaseSpendsThePriceForOnePieceOnlyWhenForSaleBelowTheMaximumAndAffordable(
        int tickets, int owned, int max, int price, bool bought)
    {
        var list = new ListWorld(Sale(mart_bulk_5, max, price));
        DecoObjectData deco = list.World.Deco(mart_bulk_5);
        deco.ownCount = owned;
        SkinData.skinTicket = tickets;

        list.List.ShowDecoItems(DecoUICategory.bulk);
        DecoItemCell cell = list.List.cells.First(c => c.decoData == deco);
        cell.BuyBtnClicked();
        Assert.Equal(bought, list.PopUp.NowThisPanelShow);
        // The pop-up's button is pressed in the refused cases as well, where the pop-up never
        // opened, and must then leave tickets and count alone.
        list.PopUp.BuyBtnCliked();

        Assert.Equal(bought ? tickets - price : tickets, SkinData.skinTicket);
        Assert.Equal(bought ? owned + 1 : owned, deco.ownCount);
        if (bought)
        {
            Assert.False(list.PopUp.NowThisPanelShow);
            Assert.Equal((owned + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
                SaveData.getString(DecoObjectData.category, nameof(mart_bulk_5), "ownCount"));
        }
    }

    [Fact]
    public void ThePopUpBuysNothingOnceTheMaximumOrTheTicketsChangedWhileItWasOpen()
    {
        // The maximum is 2 and the price 3. Each half below breaks one condition after the pop-up
        // opened, so the purchase has to check both again at the press and not rely on the check
        // made when opening.
        var list = new ListWorld(Sale(mart_bulk_5, 2, 3));
        DecoObjectData deco = list.World.Deco(mart_bulk_5);
        SkinData.skinTicket = 10;
        list.PopUp.Show(deco);
        deco.ownCount = 2; // a gacha draw reached the maximum meanwhile
        list.PopUp.BuyBtnCliked();
        Assert.Equal((10, 2), (SkinData.skinTicket, deco.ownCount));

        deco.ownCount = 0;
        SkinData.skinTicket = 2;
        list.PopUp.BuyBtnCliked();
        Assert.Equal((2, 0), (SkinData.skinTicket, deco.ownCount));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TappingACellClearsItsNewMarkAndStillGivesThePiecesTheirTapsBack(bool isNew)
    {
        var list = new ListWorld(new DecoWorld(1));
        DecoObjectData deco = list.World.Deco(mart_window2);
        deco.isNew = isNew;
        list.List.ShowDecoItems(DecoUICategory.window);
        // Switched off after the list is shown, so the true value checked below can only come from
        // the tap on the cell.
        list.List.ColliderEnable = false;

        list.List.cells.First(c => c.decoData == deco).CellClicked();
        Assert.False(deco.isNew);
        Assert.True(list.List.ColliderEnable);
        Assert.False(list.List.NowThisPanelShow);
    }
}
