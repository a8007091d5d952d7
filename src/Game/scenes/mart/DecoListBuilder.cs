/*
 * Creates the widgets for picking and buying decorations and binds their clicks to the components
 * that act on them. Build makes the category bar, the list panel and the pop-up in turn; the bar
 * joins the screen's edit-mode objects, while the two panels are registered with the panel
 * control. The list's grid starts empty: BuildList hands over a factory that makes one cell per
 * call. Handlers are bound to component instances, so each component is added before the button
 * that calls it.
 */
using System.Numerics;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Mart;
using RizurMart.Presentation;
using static RizurMart.Scenes.UIParts;

namespace RizurMart.Scenes;

/// <summary>
/// Builds the decoration list of the interior's edit mode: the category bar above the bottom bar (shown in
/// edit mode only), the stacked list panel with its tab strips and pooled cells, and the purchase pop-up.
/// </summary>
public static class DecoListBuilder
{
    /// <summary>Size of the list's scroll window and of one cell.</summary>
    public const float ListWidth = 660f, ListHeight = 760f, CellWidth = 216f, CellHeight = 290f;

    /// <summary>
    /// Base of the stacking: the dark mask stands at one less, the list here, its clipped scroll
    /// window at one more and the pop-up at ten more, so the pop-up covers the whole list.
    /// </summary>
    private const int Depth = PresentationSceneBuilder.StackedPanelDepth;
    /// <summary>
    /// With the gap of 4 the longest strip, four tabs, takes 4 * 150 + 3 * 4 = 612 units and still
    /// fits the list's 660.
    /// </summary>
    private const float TabWidth = 150f;

    /// <summary>Builds the bar under <paramref name="view"/> and the two panels under <paramref name="root"/>.</summary>
    public static void Build(Scene scene, Transform root, Transform view, MartInsideUIControl screen, UIPanelControl panels)
    {
        // Checked before anything is created, because the control is used only at the end and a
        // null would otherwise fail after the widgets exist.
        ArgumentNullException.ThrowIfNull(panels);
        ISpriteSource sprites = scene.Services.Sprites;
        Sprite? Art(string name) => sprites.Get(AssetCatalog.Deco.Sheet, name);

        var bar = BuildBar(scene, view, Art);
        // Appends to what the screen already holds; assigning only the bar would drop the objects
        // added before it.
        screen.MartDecoUIObjects = [.. screen.MartDecoUIObjects, bar.GameObject];
        bar.GameObject.SetActive(false);

        var list = BuildList(scene, root, Art);
        var popUp = BuildPopUp(scene, root);
        panels.panels.Add(list);
        panels.panels.Add(popUp);
    }

    private static DecoCategoryControl BuildBar(Scene scene, Transform view, Func<string, Sprite?> art)
    {
        // Measured up from the screen's bottom edge, with the origin in the centre. The bar is 110
        // high, so a centre 70 above the bottom bar leaves 15 units between them.
        var obj = Obj(scene, nameof(DecoCategoryControl), view, 0f, -LogicalScreen.Height / 2f + PresentationSceneBuilder.BarHeight + 70f);
        Sprite(obj, AssetCatalog.UI.PanelInset, LogicalScreen.Width - 20f, 110f, 1);
        var control = obj.AddComponent<DecoCategoryControl>();
        // The loop casts each index to the enum, so the category values must run from 0 without
        // gaps for names, pictures and buttons to agree.
        int count = EnumParser.enumCount<DecoUICategory>();
        control.btns = new DecoCategoryBtn[count];
        control.BtnImages = new Sprite?[count];
        // Leaves a margin of 20 at each side and shares the rest equally, so a new category
        // narrows every button.
        float step = (LogicalScreen.Width - 40f) / count;
        for (int i = 0; i < count; i++)
        {
            // Subtracting half of count - 1 centres the row: with five buttons the first sits two
            // steps to the left and the third at 0.
            var button = Obj(scene, "Category_" + (DecoUICategory)i, obj.Transform, (i - (count - 1) / 2f) * step, 0f);
            var btn = button.AddComponent<DecoCategoryBtn>();
            Tappable(button, AssetCatalog.UI.CounterSlot, step - 6f, 96f, 2, btn.BtnClicked);
            btn.categoryImage = Picture2D(scene, button.Transform, "Face", 0f, 0f, 80f, 80f, 3);
            control.btns[i] = btn;
            // Stored under the button's own index; a missing picture leaves null there and does
            // not move the others.
            control.BtnImages[i] = art(AssetCatalog.Deco.Category(i));
        }
        return control;
    }

    private static DecoItemScollViewControl BuildList(Scene scene, Transform root, Func<string, Sprite?> art)
    {
        var list = Panel<DecoItemScollViewControl>(scene, root, nameof(DecoItemScollViewControl), Depth);
        var t = list.BackgroundObject!.Transform;
        // A sibling of the list under the root, so hiding the list does not hide it and it must be
        // switched separately. Its cover is already active, so switching the mask alone is enough.
        list.BackMask = PanelObj(scene, "DecoListBackMask", root, Depth - 1, active: false);
        Blocker(scene, list.BackMask.Transform, "Cover", 0, active: true, alpha: 0.4f);
        Sprite(Obj(scene, "Frame", t, 0f, 20f), AssetCatalog.UI.PanelFrame, 700f, 1080f, 0);
        ClerkScreensBuilder.CloseButton(scene, t, 300f, 520f, list.HideUI);

        var tickets = Obj(scene, "Tickets", t, -150f, 520f);
        Sprite(tickets, AssetCatalog.UI.CounterSlot, 260f, 56f, 1);
        Sprite(Obj(scene, "Icon", tickets.Transform, -110f, 0f), AssetCatalog.UI.CurrencySkinTicket, 50f, 50f, 2, sliced: false);
        list.TicketAmountLabel = Label(scene, tickets.Transform, "Amount", 20f, 0f, 28f, TextLight, 2);

        // Handlers and faces are matched by position, so their order must agree. The three strips
        // stand on the same spot and start hidden; two shown at once would overlap.
        list.bulkSorting = Tabs(scene, t, "BulkTabs", [list.bulkSoringClicked, list.mannequinSortClicked, list.wallDecoSortingClicked],
            ["mart_bulk_1", "mart_mannequin_1", "mart_deco_1"]);
        list.drawerSorting = Tabs(scene, t, "DrawerTabs", [list.drawerSSClicked, list.drawerSClicked, list.drawerMClicked, list.drawerLClicked],
            ["mart_drawer_ss_1", "mart_drawer_s_1", "mart_drawer_m_1",
                "mart_drawer_l_1"]);
        list.rackSorting = Tabs(scene, t, "RackTabs", [list.rackSClicked, list.rackMClicked],
            ["mart_rack_s_1", "mart_rack_m_1"]);

        const float listTop = 360f;
        // The origin is the window's top left corner; with a height of 760 the window reaches from
        // y 360 down to -400.
        var view = Obj(scene, "ScrollView", t, -ListWidth / 2f, listTop);
        var clip = view.AddComponent<UIPanel>();
        clip.Depth = Depth + 1;
        clip.Clipping = true;
        clip.ClipSize = new Vector2(ListWidth, ListHeight);
        clip.ClipCenter = new Vector2(ListWidth / 2f, -ListHeight / 2f);
        // Hangs on the panel and not on the scroll view, so it is neither clipped nor scrolled,
        // and it shows as a rim of 8 around the window.
        Sprite(Obj(scene, "ListBack", t, 0f, listTop - ListHeight / 2f), AssetCatalog.UI.PanelInset, ListWidth + 16f, ListHeight + 16f, 1);
        list.scrollView = view.AddComponent<UIScrollView>();
        var content = Obj(scene, "Content", view.Transform);
        list.scrollView.Content = content.Transform;
        // Cells are placed by their centres, so the grid starts half a cell in, plus a margin of
        // 4. Three columns then end at 4 + 3 * 216 = 652, inside the width of 660.
        list.grid = Obj(scene, "Grid", content.Transform, CellWidth / 2f + 4f, -CellHeight / 2f - 4f).AddComponent<UIGrid>();
        list.grid.CellWidth = CellWidth;
        list.grid.CellHeight = CellHeight;
        list.grid.MaxPerLine = 3;

        // Slots follow the enum's values in ascending order, and a missing picture stays as null
        // in its slot.
        list.cellBacksprite = [.. Enum.GetNames<SpecialDeco>().Select(s => art(AssetCatalog.Deco.SpecialBack(s)))];
        list.cellEffectBackColor = [Color.FromHex("e8913a"), Color.FromHex("c8343c")];
        Sprite? canBuy = art(AssetCatalog.Deco.Buy);
        // The buy picture is looked up once and captured, so making a cell does not search for it
        // again.
        list._cell = parent => Cell(scene, parent, canBuy);
        return list;
    }

    /// <summary>
    /// Builds one tab for each handler. The faces need at least as many entries, since a shorter
    /// array throws in the loop.
    /// </summary>
    private static PetSortingBtn Tabs(Scene scene, Transform parent, string name, Action[] clicked, string[] faces)
    {
        var strip = Obj(scene, name, parent, 0f, 440f);
        var tabs = strip.AddComponent<PetSortingBtn>();
        tabs.SelectedSprite = AssetCatalog.UI.TabOn;
        tabs.unSelectedSprite = AssetCatalog.UI.TabOff;
        tabs.selectedColor = TextDark;
        tabs.unSelectedColor = TextLight;
        // A tab shows a piece of its kind (the decoration keys), so it carries no text; an empty label keeps the strip's colours.
        var labels = new UILabel[clicked.Length];
        var backs = new UISprite[clicked.Length];
        for (int i = 0; i < clicked.Length; i++)
        {
            // Centres the strip whatever its length: two tabs stand at -77 and 77, four at -231,
            // -77, 77 and 231.
            var tab = Obj(scene, "Tab" + i, strip.Transform, (i - (clicked.Length - 1) / 2f) * (TabWidth + 4f), 0f);
            backs[i] = Tappable(tab, AssetCatalog.UI.TabOff, TabWidth, 80f, 2, clicked[i]);
            Picture2D(scene, tab.Transform, "Face", 0f, 0f, 64f, 64f, 3)
                .SetSprite(scene.Services.Sprites.Get(AssetCatalog.Deco.SheetOf(faces[i]), AssetCatalog.Deco.Name(faces[i])));
            labels[i] = Obj(scene, "Label", tab.Transform).AddComponent<UILabel>();
        }
        tabs.textLabels = labels;
        tabs.backImages = backs;
        strip.SetActive(false);
        return tabs;
    }

    /// <summary>
    /// Makes the widgets of one cell and wires its clicks, but fills in no decoration; that is left
    /// to the cell component, which lets a cell be reused for another piece. The parent may be
    /// null.
    /// </summary>
    private static GameObject Cell(Scene scene, Transform? parent, Sprite? canBuy)
    {
        var obj = Obj(scene, nameof(DecoItemCell), parent);
        var cell = obj.AddComponent<DecoItemCell>();
        var t = obj.Transform;
        cell.BackImage = Picture2D(scene, t, "Back", 0f, 0f, CellWidth - 16f, CellHeight - 16f, 2);
        // The frame is the cell's touch surface: it takes the tap on the piece and also passes
        // drags to the list, so scrolling works from anywhere on it.
        var frame = Obj(scene, "Frame", t);
        Picture(frame, AssetCatalog.Deco.Sheet, AssetCatalog.Deco.CellBack, CellWidth - 8f, CellHeight - 8f, 3).Type = UISpriteType.Sliced;
        frame.AddComponent<UICollider>();
        frame.AddComponent<UIDragScrollView>();
        frame.AddComponent<UIButton>().Clicked.Add(cell.CellClicked);

        cell.spriteImage = Picture2D(scene, t, "Picture", 0f, 30f, 150f, 150f, 4);
        cell.EffectBack = Picture2D(scene, t, "EffectBack", -50f, 115f, 96f, 40f, 5);
        cell.EffectBack.SetSprite(scene.Services.Sprites.Get(AssetCatalog.Deco.Sheet, AssetCatalog.Deco.Badge));
        cell.EffectLabel = Label(scene, t, "Effect", -50f, 115f, 22f, TextLight, 6);
        cell.itemCount = Label(scene, t, "Count", 55f, 115f, 20f, TextDark, 6);
        cell.LeftCountLabel = Label(scene, t, "Left", 75f, -40f, 24f, TextDark, 6);
        cell.isNewObject = Obj(scene, "New", t, 85f, 70f);
        Sprite(cell.isNewObject, AssetCatalog.UI.Badge, 30f, 30f, 7, sliced: false);
        // This veil and the AllSet one below have the same place, size and depth: over the picture
        // at 4, under the labels at 6. They span y -55 to 115, so the buy button, whose top is at
        // -65, stays uncovered.
        cell.NoHaveItems = Obj(scene, "NoHave", t, 0f, 30f);
        Sprite(cell.NoHaveItems, AssetCatalog.UI.PanelInset, CellWidth - 24f, 170f, 5).Color = new Color(0.2f, 0.2f, 0.2f, 0.55f);
        cell.AllSettedMask = Obj(scene, "AllSet", t, 0f, 30f);
        Sprite(cell.AllSettedMask, AssetCatalog.UI.PanelInset, CellWidth - 24f, 170f, 5).Color = new Color(0f, 0f, 0f, 0.3f);

        var buy = Obj(scene, "BuyBtn", t, 0f, -100f);
        Tappable(buy, AssetCatalog.UI.PanelInset, 176f, 70f, 4, cell.BuyBtnClicked);
        // Fetched after Tappable has set up the button; the cell keeps it so that buying can be
        // switched off without hiding the button.
        cell.BuyBtnCollider = buy.GetComponent<UICollider>();
        cell.btnImage = Picture2D(scene, buy.Transform, "Picture", 0f, 0f, 168f, 64f, 5);
        cell.canBuySprite = canBuy;
        cell.TicketValueLabel = Label(scene, buy.Transform, "Price", -14f, 0f, 22f, TextDark, 6);
        cell.BuyBtnLabel = Label(scene, buy.Transform, "Caption", 44f, 0f, 22f, TextDark, 6);
        return obj;
    }

    private static DecoBuyPopUp BuildPopUp(Scene scene, Transform root)
    {
        // Widget depths count within their own panel, so the pop-up can start again from 0 and
        // still lie above the list.
        var popUp = Panel<DecoBuyPopUp>(scene, root, nameof(DecoBuyPopUp), Depth + 10);
        var t = popUp.BackgroundObject!.Transform;
        Picture(Obj(scene, "Frame", t), AssetCatalog.Deco.Sheet, AssetCatalog.Deco.PurchasePopup, 560f, 620f, 0).Type = UISpriteType.Sliced;
        StaticText(Label(scene, t, "Title", 0f, 260f, 32f, TextLight, 1), TextUnit.defaults.buySkinTitle);
        popUp.SkinImage = Picture2D(scene, t, "Skin", 0f, 70f, 220f, 220f, 1);
        StaticText(Label(scene, t, "Ask", 0f, -90f, 26f, TextDark, 1, wrapWidth: 480f), TextUnit.defaults.buySkinAsk);
        var price = Obj(scene, "Price", t, 0f, -150f);
        Sprite(Obj(scene, "Icon", price.Transform, -40f, 0f), AssetCatalog.UI.CurrencySkinTicket, 44f, 44f, 1, sliced: false);
        popUp.TicketCountLabel = Label(scene, price.Transform, "Count", 20f, 0f, 28f, TextDark, 1);
        var yes = Button(scene, t, "BuyBtn", AssetCatalog.UI.ButtonGreenNormal, -120f, -240f, 200f, 80f, 1, popUp.BuyBtnCliked);
        StaticText(yes.Label, TextUnit.defaults.yes);
        // Refusing only hides the pop-up; the purchase is reached through the other button's
        // handler alone.
        var no = Button(scene, t, "CloseBtn", AssetCatalog.UI.ButtonRedNormal, 120f, -240f, 200f, 80f, 1, popUp.HideUI);
        StaticText(no.Label, TextUnit.defaults.no);
        return popUp;
    }
}
