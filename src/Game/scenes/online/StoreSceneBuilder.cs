/*
 * Assembles the store's object tree in code and hands the pieces to the controls that run them.
 * Build expects the bottom bar's screens to exist already: it picks the ShopControl out of them,
 * hangs the balance, the top view and the list on that control's view, and puts the adverts under
 * the UI root instead. The helpers follow one pattern: create an object, add its control, then
 * assign the labels, sprites and grids to the control's fields, with taps bound straight to the
 * control's methods. A control therefore has to be added before the buttons that call it.
 */
using System.Numerics;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Online;
using RizurMart.Presentation;
using static RizurMart.Scenes.UIParts;

namespace RizurMart.Scenes;

/// <summary>
/// Builds the store inside the bottom bar's store screen: the fairystone balance, the top view under its
/// awning, the list's tab and the clipped list of five cells; and the rewarded adverts with their mask and
/// the game's own advert card above everything else.
/// </summary>
public static class StoreSceneBuilder
{
    /// <summary>Cells of the list: three price doublings and two adverts.</summary>
    public const int CellCount = 5;
    /// <summary>
    /// The grid's step from row to row. A cell's frame is 8 lower (96), which leaves a gap of 8
    /// between neighbours. The clip window is measured in the same unit, so changing this value
    /// resizes the list as well.
    /// </summary>
    public const float RowHeight = 104f;

    /// <summary>A scripted run may wait for the advert card to play.</summary>
    public const string AdvertState = "advert";

    /// <summary>A scripted run may wait for the last advert card to have been watched to its end.</summary>
    public const string AdvertWatchedState = "advert-watched";

    // The advert's mask and card cover the reveals, the toasts and the input blockers.
    public const int AdMaskDepth = PresentationSceneBuilder.BlockerDepth + 3;

    /// <summary>
    /// Five rows of 104 make a window 520 high, running from 40 down to -480 in the view. The
    /// window grows downwards when CellCount rises, because its top is the fixed end.
    /// </summary>
    private const float ListWidth = 660f, ListHeight = CellCount * RowHeight, ListTop = 40f;

    /// <summary>Fills the store screen and builds the adverts.</summary>
    public static ShopControl Build(Scene scene, PresentationObjects presentation)
    {
        // Single throws when the screens hold no ShopControl or more than one, so a wrongly built
        // bottom bar stops the start-up here.
        var shop = presentation.bottomScreens.OfType<ShopControl>().Single();
        // The control's view must have been assigned before this call; the balance, the top view
        // and the list are all parented to it.
        var view = shop.view!.Transform;
        var sprites = scene.Services.Sprites;
        Wallet(scene, view, shop);
        Top(scene, view);
        shop.storeItemControl = List(scene, shop.GameObject, view, sprites);
        // The adverts hang from the UI root rather than the store's view, so their mask and card
        // do not depend on the store screen being open.
        Adverts(scene, presentation.uiRoot.Transform);
        return shop;
    }

    /// <summary>
    /// Depths 2, 3 and 4 stack the slot, the icon and the number. The slot spans 70 to 310, the
    /// icon covers 73 to 117 at its left end, and the label is centred at 205 in what is left.
    /// </summary>
    private static void Wallet(Scene scene, Transform view, ShopControl shop)
    {
        Sprite(Obj(scene, "FairystoneSlot", view, 190f, 400f), AssetCatalog.UI.CounterSlot, 240f, 52f, 2);
        Sprite(Obj(scene, "FairystoneIcon", view, 95f, 400f), AssetCatalog.UI.CurrencyFairystone, 44f, 44f, 3, sliced: false);
        shop.FairystoneLabel = Label(scene, view, "Fairystone", 205f, 400f, 26f, TextLight, 4);
    }

    private static void Top(Scene scene, Transform view)
    {
        // Positions below are relative to this object at height 230. Its 220 high panel covers 120
        // to 340 in the view, which ends just above the list's tab (85 plus half of 64 is 117).
        var obj = Obj(scene, nameof(StoreTopControl), view, 0f, 230f);
        var top = obj.AddComponent<StoreTopControl>();
        Sprite(obj, AssetCatalog.UI.PanelInset, ListWidth, 220f, 1);
        // The awning is 20 wider than the panel, so it overhangs by 10 on both sides.
        Picture(Obj(scene, "Awning", obj.Transform, 0f, 100f), AssetCatalog.Store.Sheet, AssetCatalog.Store.Awning, 680f, 70f, 2);
        Picture(Obj(scene, "Keeper", obj.Transform, -255f, -10f), AssetCatalog.Store.Sheet, AssetCatalog.Store.Keeper, 130f, 150f, 2);

        top.ItemTitleObject = Obj(scene, "ItemTitle", obj.Transform, 60f, 40f);
        Sprite(top.ItemTitleObject, AssetCatalog.UI.PanelHeader, 360f, 48f, 2);
        top.ItemTitleLabel = Label(scene, top.ItemTitleObject.Transform, "Title", 0f, 0f, 26f, TextLight, 3);

        top.TalkObject = Obj(scene, "Talk", obj.Transform, 60f, -22f);
        Sprite(top.TalkObject, AssetCatalog.UI.PanelFrame, 420f, 76f, 2);
        top.ExplainLabel = Label(scene, top.TalkObject.Transform, "Explain", 0f, 0f, 22f, TextDark, 3, wrapWidth: 390f);

        // The two price plates share one place and both start hidden, so the control can show the
        // one that suits the item. Showing both would draw them over each other.
        top.PriceObject = Obj(scene, "Price", obj.Transform, 60f, -86f, active: false);
        Sprite(top.PriceObject, AssetCatalog.UI.CounterSlot, 220f, 40f, 2);
        top.PriceLabel = Label(scene, top.PriceObject.Transform, "Label", 0f, 0f, 22f, TextLight, 3);
        top.FairystoneObject = Obj(scene, "FairystonePrice", obj.Transform, 60f, -86f, active: false);
        Sprite(top.FairystoneObject, AssetCatalog.UI.CounterSlot, 220f, 40f, 2);
        Sprite(Obj(scene, "Icon", top.FairystoneObject.Transform, -70f, 0f), AssetCatalog.UI.CurrencyFairystone, 32f, 32f, 3, sliced: false);
        top.FairystoneLabel = Label(scene, top.FairystoneObject.Transform, "Label", 15f, 0f, 22f, TextLight, 3);

        var gridObj = Obj(scene, "Items", obj.Transform, 60f, -40f);
        top.grid = gridObj.AddComponent<UIGrid>();
        // The items are 100 wide, so a step of 110 leaves 10 between them.
        top.grid.CellWidth = 110f;
        top.grid.Arrangement = UIGridArrangement.Horizontal;
        // The array follows the creation order, so index i is also the grid's child i.
        top.items = [.. Enumerable.Range(0, 3).Select(i => TopItem(scene, gridObj.Transform, i))];

        // Purchases go through the cells' own buttons; the view's button stays hidden.
        top.BtnObject = Obj(scene, "Btn", obj.Transform, 250f, -70f, active: false);
        Sprite(top.BtnObject, AssetCatalog.UI.ButtonGreenNormal, 150f, 64f, 3);
    }

    private static StoreTopItem TopItem(Scene scene, Transform grid, int index)
    {
        // An item starts hidden, so a slot that has been given nothing to show leaves no empty
        // frame.
        var obj = Obj(scene, "Item" + index, grid, active: false);
        var item = obj.AddComponent<StoreTopItem>();
        Sprite(obj, AssetCatalog.UI.PanelFrame, 100f, 100f, 2);
        item.ItemImage = Picture2D(scene, obj.Transform, "Image", 0f, 12f, 56f, 56f, 3);
        item.ItemCountLabel = Label(scene, obj.Transform, "Count", 0f, -28f, 22f, TextDark, 4);
        return item;
    }

    // The list's control lives on the screen's object, which stays active, so that its daily reset follows the
    // server times from the start whether the store was opened or not.
    private static StoreItemControl List(Scene scene, GameObject screen, Transform view, ISpriteSource sprites)
    {
        var list = screen.AddComponent<StoreItemControl>();
        // Bears the control's name but holds just the visuals; the component itself was added to
        // the screen's object above.
        var obj = Obj(scene, nameof(StoreItemControl), view);
        // The sprites keep the order of DoubleTitles, so an index into one is an index into the
        // other. Reordering the names changes which title a cell shows.
        list.NomalItemSprites = [.. AssetCatalog.Store.DoubleTitles.Select(name => sprites.Get(AssetCatalog.Store.Sheet, name))];

        var tab = Obj(scene, "LuxuryTab", obj.Transform, -240f, 85f);
        // The returned back sprite is kept because the sorting component below swaps its picture
        // between the on and off tab.
        var back = Tappable(tab, AssetCatalog.UI.TabOn, 170f, 64f, 2, list.luxuryBtnClicked);
        var tabLabel = Label(scene, tab.Transform, "Label", 0f, 0f, 24f, TextDark, 3);
        StaticText(tabLabel, TextUnit.defaults.shop);
        // The label and back arrays are parallel, one entry for each tab. There is one tab here,
        // so both have length one.
        var sorting = obj.AddComponent<PetSortingBtn>();
        (sorting.textLabels, sorting.backImages) = ([tabLabel.label!], [back]);
        (sorting.SelectedSprite, sorting.unSelectedSprite, sorting.selectedColor, sorting.unSelectedColor) =
            (AssetCatalog.UI.TabOn, AssetCatalog.UI.TabOff, TextDark, Color.FromHex("8c8494"));
        list.sortingBtn = sorting;

        // Centred at 40 - 260 = -220 like the window, and 20 larger each way, which shows as a
        // border of 10 around the list.
        Sprite(Obj(scene, "ListBack", obj.Transform, 0f, ListTop - ListHeight / 2f), AssetCatalog.UI.PanelInset, ListWidth + 20f, ListHeight + 20f, 1);
        var clipObj = Obj(scene, "ScrollView", obj.Transform, 0f, ListTop - ListHeight / 2f);
        var clip = clipObj.AddComponent<UIPanel>();
        clip.Depth = PresentationSceneBuilder.ScreenDepth + 1;
        clip.Clipping = true;
        clip.ClipSize = new Vector2(ListWidth, ListHeight);
        list.scrollView = clipObj.AddComponent<UIScrollView>();
        var content = Obj(scene, "Content", clipObj.Transform);
        list.scrollView.Content = content.Transform;
        // Content is centred on the window, so the first row's centre is 260 - 52 = 208 and its
        // top edge meets the window's. The fifth row's centre is 208 - 4 * 104 = -208, flush with
        // the bottom.
        var gridObj = Obj(scene, "Grid", content.Transform, 0f, ListHeight / 2f - RowHeight / 2f);
        list.grid = gridObj.AddComponent<UIGrid>();
        list.grid.CellHeight = RowHeight;
        list.grid.Arrangement = UIGridArrangement.Vertical;
        list.cells = [.. Enumerable.Range(0, CellCount).Select(i => Cell(scene, gridObj.Transform, i))];
        // Has to follow the creation of the cells, which all start at the grid's origin and get
        // their rows here.
        list.grid.Reposition();
        return list;
    }

    // A cell: tapping it selects it, its button buys; both drag the list.
    private static StoreItemCell Cell(Scene scene, Transform grid, int index)
    {
        var obj = Obj(scene, "Cell" + index, grid);
        var cell = obj.AddComponent<StoreItemCell>();
        // The cell's place in the list, 0 to CellCount - 1, by which its handlers can tell which
        // entry was tapped.
        cell.index = index;
        Tappable(obj, AssetCatalog.UI.PanelFrame, ListWidth - 12f, RowHeight - 8f, 2, cell.CellClicked);
        obj.AddComponent<UIDragScrollView>();
        // The selection's rim: 656 by 104 at depth 1, behind the 648 by 96 frame at depth 2, so a
        // border of 4 shows around the cell when it is active.
        cell.EdgeImage = Obj(scene, "Edge", obj.Transform, active: false);
        Sprite(cell.EdgeImage, AssetCatalog.UI.CounterSlot, ListWidth - 4f, RowHeight, 1).Alpha = 0.9f;
        cell.ItemTitleImage = Picture2D(scene, obj.Transform, "TitleImage", -265f, 0f, 84f, 84f, 3);
        cell.ItemTitleLabel = Side(Label(scene, obj.Transform, "Title", -210f, 24f, 26f, TextDark, 3), 0f);
        // Wrapped at 335 from -210, the text ends at 125, ten short of the buy button's left edge
        // at 225 - 90 = 135. A wider button needs a narrower text.
        cell.ItemExplainLabel = Side(Label(scene, obj.Transform, "Explain", -210f, -18f, 18f, TextDark, 3, TextAlignment.Left, 335f), 0f);

        var (buy, _) = Button(scene, obj.Transform, "BuyBtn", AssetCatalog.UI.ButtonGreenNormal, 225f, 0f, 180f, 76f, 3, cell.BuyBtnClicked);
        buy.AddComponent<UIDragScrollView>();
        // Cost and Fairystone are two faces of the same button, for a price label and for an
        // amount beside the fairystone icon. The cost face is the one active at the start.
        cell.CostObject = Obj(scene, "Cost", buy.Transform);
        cell.ItemPriceLabel = Label(scene, cell.CostObject.Transform, "Label", 0f, 0f, 24f, TextLight, 5);
        cell.FairystoneObject = Obj(scene, "Fairystone", buy.Transform, active: false);
        Sprite(Obj(scene, "Icon", cell.FairystoneObject.Transform, -45f, 0f), AssetCatalog.UI.CurrencyFairystone, 36f, 36f, 5, sliced: false);
        cell.FairystoneLabel = Label(scene, cell.FairystoneObject.Transform, "Label", 15f, 0f, 26f, TextLight, 5);
        return cell;
    }

    private static void Adverts(Scene scene, Transform root)
    {
        var obj = Obj(scene, nameof(ADControl), root);
        var ads = obj.AddComponent<ADControl>();
        // Mask and card get panels of their own at neighbouring depths, so the whole card draws
        // over the mask whatever the depths inside it.
        var maskHolder = PanelObj(scene, "ADMask", root, AdMaskDepth);
        ads.ADMask = Blocker(scene, maskHolder.Transform, "Mask", 0, active: false, alpha: 0.7f);

        var cardHolder = PanelObj(scene, nameof(AdvertCard), root, AdMaskDepth + 1);
        var advert = cardHolder.AddComponent<AdvertCard>();
        // The component sits on the holder while the visible card is a child that starts hidden,
        // so the card can be shown and hidden without switching off the component that runs it.
        var card = Obj(scene, "Card", cardHolder.Transform, active: false);
        Sprite(card, AssetCatalog.UI.PanelFrame, 600f, 700f, 0);
        var title = Title(scene, card.Transform, 300f, 460f, 76f, 30f);
        StaticText(title, TextUnit.defaults.adCardTitle);
        Picture(Obj(scene, "Screen", card.Transform, 0f, 40f), AssetCatalog.Store.Sheet, AssetCatalog.Store.AdvertScreen, 520f, 400f, 2);
        Sprite(Obj(scene, "CountdownSlot", card.Transform, 0f, -200f), AssetCatalog.UI.CounterSlot, 420f, 56f, 2);
        advert.countdownLabel = Label(scene, card.Transform, "Countdown", 0f, -200f, 28f, TextLight, 3);
        var (_, closeLabel) = Button(scene, card.Transform, "Close", AssetCatalog.UI.ButtonRedNormal, 0f, -290f, 240f, 76f, 3, advert.CloseBtnClicked);
        StaticText(closeLabel, TextUnit.defaults.adCardClose);
        advert.card = card;
        // ADControl reaches the card through its service field, so this assignment is what makes
        // the game's own card the advert that gets played.
        ads.service = advert;
        // The conditions are evaluated when asked, not now, and they read this build's card.
        NamedStates.Register(AdvertState, () => advert.playing);
        // Holds when no advert is playing and the last one ended as Finished; one that ended with
        // any other result does not satisfy a waiting script.
        NamedStates.Register(AdvertWatchedState, () => advert is { playing: false, lastResult: AdvertResult.Finished });
    }
}
