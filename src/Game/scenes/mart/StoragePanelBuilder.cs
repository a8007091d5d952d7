/*
 * Fills an existing storage screen with widgets and wires them to the control, list and cells that
 * run it. Build goes from top to bottom: Wallet, then StorageLine, then List, which calls Tabs and
 * creates a fixed set of rows through Cell. Explain makes a separate panel under the UI root, and
 * Build adds it to the panel stack. Clicks go straight to methods of the control, the list, the
 * cell or the explanation, so the builder is not involved after it returns. Amounts, names and
 * goods pictures are left blank here, and the fields assigned along the way are how they are
 * reached later.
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
/// Builds the storage panel inside the bottom bar's storage screen: the wallet, the storage line with its
/// gauge and level-up button, five tabs, a clipped list of reused rows and the unlock-all button; and the
/// explanation stacked over it.
/// </summary>
public static class StoragePanelBuilder
{
    /// <summary>Rows of the list: the largest category holds 32 goods.</summary>
    public const int CellCount = 32;
    /// <summary>
    /// The distance from one row to the next. Cell draws its background 8 lower than this, which
    /// leaves the gap between rows.
    /// </summary>
    public const float RowHeight = 104f;
    /// <summary>The toggle group of the tabs, apart from the bottom bar's.</summary>
    public const int TabGroup = 31;

    /// <summary>
    /// White as a tint leaves the icon's own colours unchanged; the grey below dulls the icons of
    /// the other tabs. List passes both to the scroll view.
    /// </summary>
    public static readonly Color SelectedIconColor = Color.White;
    public static readonly Color UnSelectedIconColor = Color.FromHex("8c8494");
    /// <summary>
    /// Handed to each cell along with the two padlock sprite names.
    /// </summary>
    public static readonly Color LockOnColor = Color.FromHex("f3b3a8");
    public static readonly Color GaugeColor = Color.FromHex("4dbf6a");

    /// <summary>
    /// The clip window's width. The backing is 20 wider and the rows 12 narrower, so rows keep a
    /// margin of 6 on each side.
    /// </summary>
    private const float ListWidth = 640f;
    private const float ListHeight = 620f;
    /// <summary>
    /// The upper edge of the list, not its centre. The centre is 150 - 620 / 2 = -160.
    /// </summary>
    private const float ListTop = 150f;
    /// <summary>
    /// Tabs are 116 wide, so this step leaves 8 between neighbours.
    /// </summary>
    private const float TabStep = 124f;

    /// <summary>Fills <paramref name="control"/>'s screen and builds the explanation; the explanation joins the panel stack.</summary>
    public static ItemListControl Build(Scene scene, Transform uiRoot, ItemListControl control, UIPanelControl panels)
    {
        // The control must already have its view, or this throws; the screen itself is not created
        // here.
        var view = control.view!.Transform;
        Wallet(scene, view, control);
        StorageLine(scene, view, control);
        control.itemListScollView = List(scene, view);
        // The explanation hangs under the UI root, outside the storage view, so it is not a part
        // of the screen it covers.
        panels.panels.Add(Explain(scene, uiRoot));
        return control;
    }

    /// <summary>
    /// Both currencies repeat one layout around their slot's centre: the icon 100 to the left and
    /// the label 20 to the right, at rising depths. Move the three parts of a currency together.
    /// </summary>
    private static void Wallet(Scene scene, Transform view, ItemListControl control)
    {
        Sprite(Obj(scene, "GoldSlot", view, -150f, 392f), AssetCatalog.UI.CounterSlot, 250f, 52f, 1);
        Sprite(Obj(scene, "GoldIcon", view, -250f, 392f), AssetCatalog.UI.CurrencyGold, 44f, 44f, 2, sliced: false);
        control.goldAmountLabel = Label(scene, view, "Gold", -130f, 392f, 26f, TextLight, 3);
        Sprite(Obj(scene, "FairystoneSlot", view, 150f, 392f), AssetCatalog.UI.CounterSlot, 250f, 52f, 1);
        Sprite(Obj(scene, "FairystoneIcon", view, 50f, 392f), AssetCatalog.UI.CurrencyFairystone, 44f, 44f, 2, sliced: false);
        control.fariyStoneLabel = Label(scene, view, "Fairystone", 170f, 392f, 26f, TextLight, 3);
    }

    /// <summary>
    /// Children are placed relative to the box, which spans 230 to 360 in the view, between the
    /// wallet and the tabs.
    /// </summary>
    private static void StorageLine(Scene scene, Transform view, ItemListControl control)
    {
        var box = Obj(scene, "Storage", view, 0f, 295f);
        Sprite(box, AssetCatalog.UI.PanelInset, 660f, 130f, 1);
        control.LvLabel = Label(scene, box.Transform, "Lv", -268f, 30f, 30f, TextDark, 2);
        control.ItemTotalCountLabel = Label(scene, box.Transform, "Total", -50f, 32f, 24f, TextDark, 2);
        control.totalItemGage = Gauge(scene, box.Transform, "Gauge", -60f, 0f, 400f, 24f, 2, GaugeColor);
        control.storageLvUpExplainLabel = Label(scene, box.Transform, "LvUpExplain", -60f, -34f, 22f, TextDark, 2);
        var (button, caption) = Button(scene, box.Transform, "LvUpBtn", AssetCatalog.UI.ButtonGreenNormal, 240f, 0f, 150f, 110f, 3,
            control.LvUpBtnClicked);
        // Raised to 22 so that the gold icon and the price fit below it at -22, as two lines on a
        // 110 high button.
        caption.Transform.LocalPosition = new Vector3(0f, 22f, 0f);
        caption.label!.FontSize = 24f;
        StaticText(caption, TextUnit.defaults.storageLvUp);
        Sprite(Obj(scene, "GoldIcon", button.Transform, -46f, -22f), AssetCatalog.UI.CurrencyGold, 30f, 30f, 4, sliced: false);
        control.upgradeGoldLabel = Label(scene, button.Transform, "Price", 14f, -22f, 24f, BottomPanelSceneBuilder.GoldColor, 4);
    }

    /// <summary>
    /// The tabs, backing and unlock button hang beside the clip object, not inside it, so they stay
    /// put while the rows scroll.
    /// </summary>
    private static ItemListScrollView List(Scene scene, Transform view)
    {
        var obj = Obj(scene, nameof(ItemListScrollView), view);
        var list = obj.AddComponent<ItemListScrollView>();
        list.selectedIconColor = SelectedIconColor;
        list.unSelectedIconColor = UnSelectedIconColor;
        Tabs(scene, obj.Transform, list);

        // Drawn outside the clip window and 20 larger each way, so a border of 10 stays visible
        // around the rows.
        Sprite(Obj(scene, "ListBack", obj.Transform, 0f, ListTop - ListHeight / 2f), AssetCatalog.UI.PanelInset, ListWidth + 20f, ListHeight + 20f, 1);
        var clipObj = Obj(scene, "ScrollView", obj.Transform, 0f, ListTop - ListHeight / 2f);
        var clip = clipObj.AddComponent<UIPanel>();
        // One above the screen's own depth, so the clipped rows draw over the backing, which
        // belongs to the screen.
        clip.Depth = PresentationSceneBuilder.ScreenDepth + 1;
        clip.Clipping = true;
        clip.ClipSize = new Vector2(ListWidth, ListHeight);
        // Shares its object with the clipping panel. The window stays still and the content object
        // below is what scrolls, so rows must be placed under the content.
        list.scrollView = clipObj.AddComponent<UIScrollView>();
        var content = Obj(scene, "Content", clipObj.Transform);
        list.scrollView.Content = content.Transform;
        // Lifts the grid's origin to 310 - 52 = 258, half a row under the window's top edge, so
        // that a row centred on the origin is shown whole.
        var gridObj = Obj(scene, "Grid", content.Transform, 0f, ListHeight / 2f - RowHeight / 2f);
        list.grid = gridObj.AddComponent<UIGrid>();
        list.grid.CellHeight = RowHeight;
        list.grid.Arrangement = UIGridArrangement.Vertical;
        // Rows are created once, up front, and kept in grid order. At 104 each, the 32 rows take
        // 3328 units against a window of 620.
        list.cells = new ItemListCell[CellCount];
        for (int i = 0; i < CellCount; i++) list.cells[i] = Cell(scene, gridObj.Transform, i);
        // Has to come after the loop: Cell gives its row no position, so without this call the
        // rows would lie on top of each other.
        list.grid.Reposition();

        // The unlock-all button says what it does with the open padlock; the box it opens asks in words.
        var unlock = Obj(scene, "UnLockAllBtn", obj.Transform, 0f, -440f);
        Tappable(unlock, AssetCatalog.UI.ButtonYellowNormal, 160f, 80f, 2, list.UnLockAllItemsBtnClicked);
        Picture(Obj(scene, "Icon", unlock.Transform), AssetCatalog.Storage.Sheet, AssetCatalog.Storage.LockOff, 60f, 60f, 3);
        return list;
    }

    /// <summary>
    /// Builds the tabs in a loop and then hands them to the list's named fields by index.
    /// </summary>
    private static void Tabs(Scene scene, Transform parent, ItemListScrollView list)
    {
        // This order is shared by the toggles, the icons, AssetCatalog.Storage.TabIcons and the
        // assignments after the loop. Reordering one alone would pair a tab with the wrong icon or
        // handler.
        Action[] clicks = [list.weaponTabClicked, list.armorTabClicked, list.junkyTabClicked, list.accessoryTabClicked, list.regionalTabClicked];
        var toggles = new UIToggle[clicks.Length];
        var icons = new UISprite[clicks.Length];
        for (int i = 0; i < clicks.Length; i++)
        {
            // Subtracting 2 centres five tabs on zero, from -248 to 248. A different number of
            // tabs needs another offset.
            var tab = Obj(scene, "Tab" + i, parent, (i - 2) * TabStep, 195f);
            var back = Sprite(tab, AssetCatalog.UI.TabOff, 116f, 84f, 2);
            tab.AddComponent<UICollider>();
            var toggle = tab.AddComponent<UIToggle>();
            toggle.Group = TabGroup;
            // The variables back and toggle are declared inside the loop, so each handler keeps
            // its own tab's pair. It reads the value when the change is reported, and swaps the
            // picture both on selecting and on deselecting.
            toggle.Changed.Add(() => back.SpriteName = toggle.Value ? AssetCatalog.UI.TabOn : AssetCatalog.UI.TabOff);
            // The toggle takes care of the tab's look and group, while the button reports the tap
            // to the list.
            tab.AddComponent<UIButton>().Clicked.Add(clicks[i]);
            toggles[i] = toggle;
            icons[i] = Picture(Obj(scene, "Icon", tab.Transform), AssetCatalog.Storage.Sheet, AssetCatalog.Storage.TabIcons[i], 68f, 68f, 3);
        }
        (list.weaponToggle, list.armorToggle, list.junkyToggle, list.accessroyToggle, list.regionToggle) =
            (toggles[0], toggles[1], toggles[2], toggles[3], toggles[4]);
        (list.weaponIcon, list.armorIcon, list.junkyIcon, list.accessoryIcon, list.regionalIcon) = (icons[0], icons[1], icons[2], icons[3], icons[4]);
    }

    // A row: tapping it opens the explanation, its lock button flips the lock; both drag the list.
    private static ItemListCell Cell(Scene scene, Transform grid, int index)
    {
        // The index goes into the object's name and nowhere else; the row's place comes from the
        // grid.
        var obj = Obj(scene, "Cell" + index, grid);
        var cell = obj.AddComponent<ItemListCell>();
        cell.lockOnSprite = AssetCatalog.Storage.LockOn;
        cell.lockOffSprite = AssetCatalog.Storage.LockOff;
        cell.lockOnColor = LockOnColor;
        // Makes the whole row the tap area and returns the background sprite, which the cell keeps
        // so it can be recoloured.
        cell.BackgroundImage = Tappable(obj, AssetCatalog.UI.PanelFrame, ListWidth - 12f, RowHeight - 8f, 2, cell.DetailBtnClicked);
        obj.AddComponent<UIDragScrollView>();
        // No picture is set here. The frame is fixed at 80 by 80, so a picture assigned later does
        // not alter the layout.
        var img = Obj(scene, "Img", obj.Transform, -262f, 0f).AddComponent<UI2DSprite>();
        img.Width = 80f;
        img.Height = 80f;
        img.Depth = 3;
        cell.itemImg = img;
        // The goods picture ends at -222, so text starting at -205 clears it by 17.
        cell.itemNameLabel = LeftLabel(scene, obj.Transform, "Name", -205f, 18f, 26f);
        cell.itemCountLabel = LeftLabel(scene, obj.Transform, "Count", -205f, -22f, 24f);
        Sprite(Obj(scene, "GoldIcon", obj.Transform, 40f, -22f), AssetCatalog.UI.CurrencyGold, 28f, 28f, 3, sliced: false);
        cell.itemPriceLabel = LeftLabel(scene, obj.Transform, "Price", 60f, -22f, 24f);
        // The padlock spans 214 to 286, inside the row's right edge at 314, and starts with the
        // open picture.
        var lockObj = Obj(scene, "LockBtn", obj.Transform, 250f, 0f);
        cell.LockBtnImage = Picture(lockObj, AssetCatalog.Storage.Sheet, AssetCatalog.Storage.LockOff, 72f, 72f, 3);
        // A collider and button of its own let a tap here reach LockBtnClicked instead of opening
        // the explanation.
        lockObj.AddComponent<UICollider>();
        lockObj.AddComponent<UIButton>().Clicked.Add(cell.LockBtnClicked);
        // The padlock has its own collider, so a drag that begins on it needs this component as
        // well as the row's.
        lockObj.AddComponent<UIDragScrollView>();
        return cell;
    }

    /// <summary>
    /// Used for the row texts, with depth 3 and the dark colour built in.
    /// </summary>
    private static GKLabel LeftLabel(Scene scene, Transform parent, string name, float x, float y, float size)
    {
        var label = Label(scene, parent, name, x, y, size, TextDark, 3, TextAlignment.Left);
        // Puts the anchor at the middle of the left edge, so x marks where the text begins and
        // longer text grows to the right.
        label.label!.Pivot = new Vector2(0f, 0.5f);
        return label;
    }

    private static ItemExplain Explain(Scene scene, Transform uiRoot)
    {
        var explain = Panel<ItemExplain>(scene, uiRoot, nameof(ItemExplain), PresentationSceneBuilder.StackedPanelDepth);
        // Relies on Panel having set BackgroundObject; the explanation's widgets are placed under
        // it.
        var t = explain.BackgroundObject!.Transform;
        // Depth 0 keeps the dimming cover beneath the frame at depth 1.
        Blocker(scene, t, "Cover", 0, active: true, alpha: 0.45f);
        Sprite(Obj(scene, "Frame", t), AssetCatalog.UI.PanelFrame, 600f, 640f, 1);
        explain.ItemNameLabel = Title(scene, t, 280f, 420f, 80f, 32f);
        var img = Obj(scene, "Img", t, 0f, 150f).AddComponent<UI2DSprite>();
        img.Width = 140f;
        img.Height = 140f;
        img.Depth = 2;
        explain.itemImage = img;
        // Wrapping at 520 inside the 600 wide frame leaves 40 on each side.
        explain.ItemExplainLabel = Label(scene, t, "Explain", 0f, 10f, 26f, TextDark, 2, wrapWidth: 520f);
        Sprite(Obj(scene, "GoldIcon", t, -70f, -110f), AssetCatalog.UI.CurrencyGold, 36f, 36f, 2, sliced: false);
        explain.ItemCostLabel = Label(scene, t, "Cost", -44f, -110f, 28f, TextDark, 2, TextAlignment.Left);
        // The same left anchor as in LeftLabel, set by hand because this label needs depth 2. The
        // text starts at -44, 8 after the gold icon's right edge at -52.
        explain.ItemCostLabel.label!.Pivot = new Vector2(0f, 0.5f);
        explain.ItemGetPlaceLabel = Label(scene, t, "GetPlace", 0f, -170f, 24f, TextDark, 2);
        // The button object is dropped because nothing switches it later; its caption is kept just
        // long enough to receive its text.
        var (_, close) = Button(scene, t, "CloseBtn", AssetCatalog.UI.ButtonGreenNormal, 0f, -255f, 220f, 80f, 3, explain.HideUI);
        StaticText(close, TextUnit.defaults.ok);
        return explain;
    }
}
