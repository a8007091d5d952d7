/*
 * Lays out two clerk screens from the shared UI parts and stores their widgets in the controls
 * that drive them, so the work here is wiring and placement, with no clerk data written into the
 * widgets. Build makes both panels, adds them to the panel stack and hands the hire panel to the
 * interior screens. Within a screen, positions are relative to the panel's view, and the small
 * depth numbers order widgets inside one UI panel. Controls are created before their buttons
 * because the tap actions are methods of those same instances. Labels with fixed texts get a key
 * here, and the others are left for their control to fill.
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

/// <summary>The clerk screens, for the interior's wiring and for tests.</summary>
public sealed record ClerkScreensObjects(GetNewClerkControl getNewClerkControl, ClerkSelectControl clerkSelectControl);

/// <summary>
/// Builds the two clerk screens of the mart interior as stacked panels: the hire screen of the next normal
/// clerk, and the clerk selection of a counter with its grade tabs, its normal-clerk rows (as many as a grade
/// has clerks) and one special row per offered special clerk.
/// </summary>
public static class ClerkScreensBuilder
{
    /// <summary>Size of the selection's list window.</summary>
    public const float ListWidth = 640f, ListHeight = 560f;

    /// <summary>Height of a row of the lists.</summary>
    public const float RowHeight = 136f;

    /// <summary>
    /// Both screens open at the same stacked depth. The selection's list window takes the next
    /// depth up, so its rows draw over the board behind them.
    /// </summary>
    private const int Depth = PresentationSceneBuilder.StackedPanelDepth;
    /// <summary>
    /// Number of normal rows built up front. A grade with more clerks than this would have no row
    /// for the rest.
    /// </summary>
    private const int ClerksPerGrade = 25;
    private const float TabWidth = 158f;

    /// <summary>Builds both screens under the scene's UI root, adds them to the panel stack and gives the interior its hire screen.</summary>
    public static ClerkScreensObjects Build(Scene scene, PresentationObjects presentation)
    {
        var root = presentation.uiRoot.Transform;
        var hire = BuildHire(scene, root);
        var select = BuildSelect(scene, root);
        presentation.uiPanelControl.panels.Add(hire);
        presentation.uiPanelControl.panels.Add(select);
        // Reads the bottom screens as they are now, so they must already be in the list when Build
        // runs; an interior added later would get no hire screen from here.
        foreach (var interior in presentation.bottomScreens.OfType<MartInsideUIControl>()) interior.getNewClerk = hire;
        return new ClerkScreensObjects(hire, select);
    }

    private static GetNewClerkControl BuildHire(Scene scene, Transform root)
    {
        var hire = Panel<GetNewClerkControl>(scene, root, nameof(GetNewClerkControl), Depth);
        // Panel has just set BackgroundObject, so it is not null here. It starts inactive, and
        // everything hung under it stays hidden and scales and fades with it.
        var t = hire.BackgroundObject!.Transform;
        Sprite(Obj(scene, "Frame", t), AssetCatalog.UI.PanelFrame, 620f, 800f, 0);
        StaticText(Title(scene, t, 340f, 420f, 80f, 34f), TextUnit.defaults.newClerks);
        CloseButton(scene, t, 270f, 340f, hire.HideUI);

        Sprite(Obj(scene, "BustBack", t, 0f, 150f), AssetCatalog.UI.PanelInset, 280f, 280f, 1);
        hire.ClerkImage = Bust(scene, t, 0f, 150f, 250f, 2);
        Sprite(Obj(scene, "ExplainBack", t, 0f, -95f), AssetCatalog.UI.PanelInset, 540f, 170f, 1);
        hire.ClerkExplainLabel = Label(scene, t, "Explain", 0f, -95f, 26f, TextDark, 2, wrapWidth: 500f);

        // The level label and the hire button stand at the same spot, y −280, so they would
        // overlap if both were shown.
        hire.needMartLvLabel = Label(scene, t, "NeedMartLv", 0f, -280f, 30f, TextDark, 2, wrapWidth: 520f);
        var button = Obj(scene, "HireBtn", t, 0f, -280f);
        hire.HireBtnImage = Tappable(button, AssetCatalog.UI.ButtonYellowNormal, 340f, 100f, 2, hire.HireBtnClicked);
        hire.GoldImage = Sprite(Obj(scene, "Gold", button.Transform, -110f, 0f), AssetCatalog.UI.CurrencyGold, 60f, 60f, 3, sliced: false);
        hire.HirePriceLabel = Label(scene, button.Transform, "Price", 30f, 0f, 32f, TextLight, 3);
        // The price row's amount is the price itself.
        hire.GoldAmountLabel = hire.HirePriceLabel;
        return hire;
    }

    private static ClerkSelectControl BuildSelect(Scene scene, Transform root)
    {
        var select = Panel<ClerkSelectControl>(scene, root, nameof(ClerkSelectControl), Depth);
        var t = select.BackgroundObject!.Transform;
        // Heights are stacked by hand inside this frame, which spans y −520 to 600: title 510 to
        // 590, stones 432 to 488, current clerk 200 to 420, tabs 115 to 185, list board −468 to
        // 108. Resizing one part means moving its neighbours.
        Sprite(Obj(scene, "Frame", t, 0f, 40f), AssetCatalog.UI.PanelFrame, 700f, 1120f, 0);
        StaticText(Title(scene, t, 550f, 420f, 80f, 34f), TextUnit.defaults.selectClerk);
        CloseButton(scene, t, 300f, 550f, select.HideUI);

        var stones = Obj(scene, "Fairystones", t, 170f, 460f);
        Sprite(stones, AssetCatalog.UI.CounterSlot, 260f, 56f, 1);
        Sprite(Obj(scene, "Icon", stones.Transform, -110f, 0f), AssetCatalog.UI.CurrencyFairystone, 50f, 50f, 2, sliced: false);
        select.FairystoneLabel = Label(scene, stones.Transform, "Amount", 20f, 0f, 28f, TextLight, 2);

        var currentArea = Obj(scene, "CurrentClerk", t, 0f, 310f);
        Sprite(currentArea, AssetCatalog.UI.PanelInset, 640f, 220f, 1);
        StaticText(Label(scene, currentArea.Transform, "Caption", -220f, 85f, 24f, TextDark, 2), TextUnit.defaults.currentClerk);
        Sprite(Obj(scene, "BustBack", currentArea.Transform, -220f, -15f), AssetCatalog.UI.CounterSlot, 160f, 160f, 2);
        select.currentClerkImage = Bust(scene, currentArea.Transform, -220f, -15f, 150f, 3);
        select.currentClerkExplain = Label(scene, currentArea.Transform, "Explain", -120f, 0f, 22f, TextDark, 2,
            TextAlignment.Left, wrapWidth: 420f);
        // With the pivot on its left end, x −120 is where the text starts; wrapped at 420 it ends
        // by x 300, inside the inset's right edge at 320.
        select.currentClerkExplain.label!.Pivot = new Vector2(0f, 0.5f);

        select.sortingBtn = Tabs(scene, t, 150f, select);

        var view = Obj(scene, "ScrollView", t, 0f, 100f);
        var clip = view.AddComponent<UIPanel>();
        clip.Depth = Depth + 1;
        clip.Clipping = true;
        clip.ClipSize = new Vector2(ListWidth, ListHeight);
        // The clip centre is relative to the view, whose origin is the window's top-left corner.
        // With a 640 × 560 window it is (320, −280), so rows are placed rightward and downward
        // from the origin.
        clip.ClipCenter = new Vector2(ListWidth / 2f, -ListHeight / 2f);
        // Replaces the position given at creation: moving the origin left by half the width
        // centres the window on the panel, from x −320 to 320 and from y 100 down to −460.
        view.Transform.LocalPosition = new Vector3(-ListWidth / 2f, 100f, 0f);
        // Hung on the panel's view and not on the scroll view, so it is neither clipped nor
        // scrolled. The extra 16 leaves a margin of 8 on every side of the window.
        Sprite(Obj(scene, "ListBack", t, 0f, 100f - ListHeight / 2f), AssetCatalog.UI.PanelInset, ListWidth + 16f, ListHeight + 16f, 1);
        select.scrollView = view.AddComponent<UIScrollView>();
        var content = Obj(scene, "Content", view.Transform);
        select.scrollView.Content = content.Transform;

        // Both tables start at the content's origin, so the normal and special rows would lie over
        // one another if both tables were shown.
        select.table = ListTable(scene, content.Transform, "Table");
        select.cells = [.. Enumerable.Range(0, ClerksPerGrade).Select(i => NormalRow(scene, select.table.Transform, i))];
        select.sTable = ListTable(scene, content.Transform, "STable");
        // The row count is taken from the array's length at build time. The index only names the
        // row; nothing here ties a row to its clerk.
        select.sCells = [.. Enumerable.Range(0, MartInsdeData.AvailableSClerkDatas.Length).Select(i => SpecialRow(scene, select.sTable.Transform, i))];
        return select;
    }

    private static PetSortingBtn Tabs(Scene scene, Transform parent, float y, ClerkSelectControl select)
    {
        var strip = Obj(scene, "Tabs", parent, 0f, y);
        var tabs = strip.AddComponent<PetSortingBtn>();
        tabs.SelectedSprite = AssetCatalog.UI.TabOn;
        tabs.unSelectedSprite = AssetCatalog.UI.TabOff;
        tabs.selectedColor = TextDark;
        tabs.unSelectedColor = TextLight;
        (TextUnit.defaults text, Action clicked)[] grades =
        [
            (TextUnit.defaults.c_clerk, select.sortCBtnClicked), (TextUnit.defaults.b_clerk, select.sortBBtnClicked),
            (TextUnit.defaults.a_clerk, select.sortABtnClicked), (TextUnit.defaults.s_clerk, select.sortSBtnClicked),
        ];
        // One index means the same tab in the labels, the backs and the sort enumeration that
        // names the tab, so the order of the grades above must follow that enumeration.
        var labels = new UILabel[grades.Length];
        var backs = new UISprite[grades.Length];
        for (int i = 0; i < grades.Length; i++)
        {
            // Centres the strip on its parent: a pitch of 162 puts the four tabs at −243, −81, 81
            // and 243. The 1.5 is half of the last index, 3, and has to change with the number of
            // tabs.
            var tab = Obj(scene, "Tab_" + (MartInsdeData.sort)i, strip.Transform, (i - 1.5f) * (TabWidth + 4f), 0f);
            // Every tab starts with the unselected look; the selected sprite and colour are left
            // to the tab control.
            backs[i] = Tappable(tab, AssetCatalog.UI.TabOff, TabWidth, 70f, 2, grades[i].clicked);
            var label = Label(scene, tab.Transform, "Label", 0f, 0f, 22f, TextLight, 3);
            StaticText(label, grades[i].text);
            labels[i] = label.label!;
        }
        tabs.textLabels = labels;
        tabs.backImages = backs;
        return tabs;
    }

    private static UITable ListTable(Scene scene, Transform parent, string name)
    {
        var table = Obj(scene, name, parent).AddComponent<UITable>();
        table.Columns = 1;
        table.Padding = new Vector2(4f, 4f);
        return table;
    }

    // A row's board, which takes its drags to the list's scroll view.
    private static GameObject Row(Scene scene, Transform parent, string name, Action? clicked)
    {
        var row = Obj(scene, name, parent);
        // The board is 632 × 128. The 8 taken off the row height equals the table's padding of 4
        // above and below.
        Sprite(row, AssetCatalog.UI.PanelInset, ListWidth - 8f, RowHeight - 8f, 2);
        row.AddComponent<UICollider>();
        row.AddComponent<UIDragScrollView>();
        // A normal row is tappable as a whole. Special rows pass null because their own buttons
        // carry the actions; the collider above is still needed for dragging.
        if (clicked != null) row.AddComponent<UIButton>().Clicked.Add(clicked);
        return row;
    }

    private static ClerkSelectCell NormalRow(Scene scene, Transform parent, int index)
    {
        var cell = Obj(scene, "Cell" + index, parent).AddComponent<ClerkSelectCell>();
        var row = Row(scene, cell.Transform, "Row", cell.clerkClicked).Transform;
        cell.ClerkImage = Bust(scene, row, -245f, 0f, 116f, 3);
        cell.ClerkExplainLabel = RowText(scene, row, 440f);
        return cell;
    }

    private static SClerkCell SpecialRow(Scene scene, Transform parent, int index)
    {
        var cell = Obj(scene, "SCell" + index, parent).AddComponent<SClerkCell>();
        var row = Row(scene, cell.Transform, "Row", null).Transform;
        cell.ClerkImage = Bust(scene, row, -245f, 0f, 116f, 3);
        // The text starts at x −180 and wraps at 300, so it ends by x 120, clear of the buttons
        // that begin at 140. Normal rows have no buttons and can use 440.
        cell.ExplainLabel = RowText(scene, row, 300f);

        var (change, changeLabel) = Button(scene, row, "ChangeClerkBtn", AssetCatalog.UI.ButtonGreenNormal, 220f, 0f, 160f, 80f, 3,
            cell.ChangeClerkBtnClicked);
        changeLabel.label!.FontSize = 22f;
        StaticText(changeLabel, TextUnit.defaults.changeClerk);
        cell.ChangeClerkBtnObject = change;

        // Shares its place with the change button, and the package label shares it with the hire
        // button inside. The cell keeps references to these objects so that it can switch between
        // them.
        var hire = Obj(scene, "Hire", row, 220f, 0f);
        cell.HireObject = hire;
        cell.PackageLabel = Label(scene, hire.Transform, "Package", 0f, 0f, 22f, TextDark, 3, wrapWidth: 160f);
        var (buy, price) = Button(scene, hire.Transform, "HireBtn", AssetCatalog.UI.ButtonYellowNormal, 0f, 0f, 160f, 80f, 3,
            cell.HireBtnClicked);
        Sprite(Obj(scene, "Stone", buy.Transform, -50f, 0f), AssetCatalog.UI.CurrencyFairystone, 44f, 44f, 4, sliced: false);
        // Button centres its label; shifting it right makes room for the stone, which covers x −72
        // to −28 of a button reaching from −80 to 80.
        price.Transform.LocalPosition = new Vector3(20f, 0f, 0f);
        price.label!.FontSize = 28f;
        cell.fairyAmountLabel = price;
        cell.HireBtnObject = buy;
        return cell;
    }

    private static GKLabel RowText(Scene scene, Transform row, float width)
    {
        var label = Label(scene, row, "Explain", -180f, 0f, 20f, TextDark, 3, TextAlignment.Left, wrapWidth: width);
        // The left pivot lets explanations of any length start on one line beside the portrait,
        // whose right edge is at x −187.
        label.label!.Pivot = new Vector2(0f, 0.5f);
        return label;
    }

    private static UI2DSprite Bust(Scene scene, Transform parent, float x, float y, float size, int depth)
    {
        // Starts without a sprite; the caller keeps the returned widget in its control, which can
        // set the clerk's picture later.
        var bust = Obj(scene, "Clerk", parent, x, y).AddComponent<UI2DSprite>();
        bust.Width = size;
        bust.Height = size;
        bust.Depth = depth;
        return bust;
    }

    // The close mark is no text of any language, so a plain label holds it.
    internal static void CloseButton(Scene scene, Transform parent, float x, float y, Action clicked)
    {
        var button = Obj(scene, "Close", parent, x, y);
        // Depths 3 and 4 are fixed, so a panel using this button should keep what lies under it
        // below 3, as the titles do with 1 and 2.
        Tappable(button, AssetCatalog.UI.ButtonRedNormal, 70f, 70f, 3, clicked);
        var mark = Obj(scene, "Mark", button.Transform).AddComponent<UILabel>();
        mark.Text = "X";
        mark.FontSize = 36f;
        mark.Color = TextLight;
        mark.Depth = 4;
    }
}
