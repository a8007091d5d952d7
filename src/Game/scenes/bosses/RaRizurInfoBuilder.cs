/*
 * Lays out the info panel once and hands its parts to the controls that run it. Build creates the
 * panel, adds it to the presentation's panel stack, then fills its background object with the
 * header, sphere tab, grade toggles and costume grid, storing the labels, pictures and cells it
 * makes in fields of MrVederInfoControl. No player or costume record is read here, so the objects
 * only carry a starting look. Taps leave through handlers wired here: toggles call
 * MrVederInfoToggleControl, cells call their own MRVederCell, and the close button calls HideUI.
 * Positions are relative to each object's parent.
 */
using System.Numerics;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Presentation;
using static RizurMart.Scenes.UIParts;

namespace RizurMart.Scenes;

/// <summary>
/// Ra Rizur's info panel: the worn costume on its grade back with its stars and name, the player's name, level,
/// EXP gauge, heal, shot damage and marbles at the top, the sphere tab in the middle and the costume grid under
/// its three grade toggles. Ra Rizur's level block opens and closes it.
/// </summary>
public static class RaRizurInfoBuilder
{
    /// <summary>
    /// The grid's clipping panel takes Depth + 1, so this panel occupies two depths; anything meant
    /// to lie over it has to start above both.
    /// </summary>
    public const int Depth = PresentationSceneBuilder.StackedPanelDepth;
    // The frame stands between the top of the screen and the bottom bar, which stays in sight under it.
    private const float FrameTop = 590f, FrameBottom = -LogicalScreen.Height / 2f + PresentationSceneBuilder.BarHeight + 10f;
    /// <summary>
    /// The frame is placed by its centre, so height and centre both come from the two edges; move
    /// an edge and both follow.
    /// </summary>
    private const float FrameWidth = 680f, FrameHeight = FrameTop - FrameBottom, FrameY = (FrameTop + FrameBottom) / 2f;
    /// <summary>
    /// The list size is counted in these cells: 4 x 148 gives 592 wide and 2 x 170 gives 340 high,
    /// so eight cells are in view at a time.
    /// </summary>
    private const float CellWidth = 148f, CellHeight = 170f;
    // The grid shows whole rows; the rest scrolls in.
    private const float ListWidth = 4 * CellWidth, ListHeight = 2 * CellHeight, ListTop = -144f;
    /// <summary>
    /// With the gap of 10 the three toggles take 3 x 190 + 2 x 10 = 590, just inside the list's
    /// 592.
    /// </summary>
    private const float ToggleWidth = 190f;
    private const float SphereTabScale = 0.72f;
    /// <summary>
    /// Only the number of names is used, as the number of stars in a row.
    /// </summary>
    private static readonly string[] Grades = Enum.GetNames<GiftGrade>();
    /// <summary>Cells of the grid: enough for the grade of the costume table that lists the most costumes.</summary>
    public const int CellCount = 40;
    /// <summary>The toggle group of the grade toggles.</summary>
    public const int GradeGroup = 44;

    /// <summary>Builds the panel and the sphere detail panel, both in the screen's panel stack.</summary>
    public static MrVederInfoControl Build(Scene scene, PresentationObjects presentation)
    {
        var info = Panel<MrVederInfoControl>(scene, presentation.uiRoot.Transform, "MrVederInfo", Depth);
        presentation.uiPanelControl.panels.Add(info);
        var view = info.BackgroundObject!.Transform;
        Blocker(scene, view, "Dim", 0, true, 0.5f);
        Sprite(Obj(scene, "Frame", view, 0f, FrameY), AssetCatalog.UI.PanelFrame, FrameWidth, FrameHeight, 1);
        Header(scene, view, info);

        var tab = Obj(scene, "SphereTab", view, 0f, 86f);
        // The scale applies to everything built under the tab, so a width of 100 there shows as 72
        // here. The fill-up button hangs on the view instead and keeps its full size.
        tab.Transform.LocalScale = new Vector3(SphereTabScale, SphereTabScale, 1f);
        InfernoSphereScreensBuilder.Build(scene, presentation, tab.Transform);
        FillUpButton(scene, view);

        info.toggleControl = Toggles(scene, view, info);
        Grid(scene, view, info);
        ClerkScreensBuilder.CloseButton(scene, view, FrameWidth / 2f - 30f, FrameTop - 30f, info.HideUI);
        return info;
    }

    /// <summary>
    /// Fills the top of the panel: the worn costume on the left, and on the right a column of text
    /// rows that all measure from one left edge.
    /// </summary>
    private static void Header(Scene scene, Transform view, MrVederInfoControl info)
    {
        var worn = Obj(scene, "Costume", view, -200f, 440f);
        // The back names must be set before the picture below is made, since it starts with
        // backBronze.
        info.backBronze = AssetCatalog.Costumes.Back(nameof(GiftGrade.bronze));
        info.backSilver = AssetCatalog.Costumes.Back(nameof(GiftGrade.silver));
        info.backGold = AssetCatalog.Costumes.Back(nameof(GiftGrade.gold));
        info.MrVederCostumeBack = Picture(worn, AssetCatalog.Costumes.Sheet, info.backBronze, 190f, 190f, 2);
        info.MrVederCostumeImage = Picture2D(scene, worn.Transform, "Picture", 0f, 4f, 170f, 170f, 3);
        info.Stars = Stars(scene, worn.Transform, 0f, -84f, 34f, 4);
        info.CurrentCostumeNameLabel = Label(scene, view, "CostumeName", -200f, 318f, 26f, TextDark, 2, TextAlignment.Center, 240f);

        const float left = -70f;
        info.UserNameLabel = Side(Label(scene, view, "UserName", left, 510f, 30f, TextDark, 2, TextAlignment.Left), 0f);
        info.LvLabel = Side(Label(scene, view, "Lv", left, 466f, 30f, TextDark, 2, TextAlignment.Left), 0f);
        // Half of 360 is 180, so centring at left + 180 makes the gauge run from -70 to 290 and
        // begin flush with the text column. The label shares that centre at a higher depth, to be
        // read over the bar.
        info.ExpGage = Gauge(scene, view, "ExpGage", left + 180f, 424f, 360f, 30f, 2, Color.FromHex("d9862b"));
        info.ExpGageLabel = Label(scene, view, "ExpText", left + 180f, 424f, 18f, TextLight, 4);

        Icon(scene, view, "HealIcon", AssetCatalog.RaRizur.Sheet, AssetCatalog.RaRizur.HealButton, left + 20f, 376f);
        info.HealInfoLabel = Side(Label(scene, view, "Heal", left + 48f, 376f, 26f, TextDark, 2, TextAlignment.Left), 0f);
        // Holds the damage icon and number as one group. It stands at 0, 0 so its children use the
        // same coordinates as the rest of the header.
        info.AttackInfoObject = Obj(scene, "Attack", view, 0f, 0f);
        Icon(scene, info.AttackInfoObject.Transform, "Icon", AssetCatalog.Spheres.Sheet,
            AssetCatalog.Spheres.Flight(nameof(infernoSphereSort.basic)) + "00", left + 200f, 376f);
        info.AttackInfoLabel = Side(Label(scene, info.AttackInfoObject.Transform, "Damage", left + 228f, 376f, 26f, TextDark, 2, TextAlignment.Left), 0f);

        Icon(scene, view, "MarbleIcon", AssetCatalog.UI.Sheet, AssetCatalog.UI.CurrencyExpMarble, left + 20f, 330f);
        info.ExpMarbleCountLabel = Side(Label(scene, view, "Marbles", left + 48f, 330f, 26f, TextDark, 2, TextAlignment.Left), 0f);
        info.ExpMarbleValueLabel = Side(Label(scene, view, "MarbleExp", left + 170f, 330f, 22f, TextDark, 2, TextAlignment.Left), 0f);
    }

    // Right of the sphere tab's equipped kind: the offer to fill every boss's spheres for an advert.
    private static void FillUpButton(Scene scene, Transform view)
    {
        var fill = Obj(scene, "FillUpBtn", view, 272f, 210f);
        // The sphere object is looked up at the moment of the tap, not when the panel is built;
        // with no current one the tap does nothing.
        Tappable(fill, AssetCatalog.UI.ButtonGreenNormal, 92f, 124f, 3, static () => InfernoSphere.current?.InfernoFillImmediately());
        Picture(Obj(scene, "Icon", fill.Transform, 0f, 30f), AssetCatalog.Spheres.Sheet, AssetCatalog.Spheres.OrbCharged, 44f, 44f, 4);
        StaticText(Label(scene, fill.Transform, "Label", 0f, -24f, 20f, TextLight, 4, TextAlignment.Center, 84f), TextUnit.defaults.infernoCharge);
    }

    private static void Icon(Scene scene, Transform parent, string name, string sheet, string sprite, float x, float y) =>
        Picture(Obj(scene, name, parent, x, y), sheet, sprite, 40f, 40f, 2);

    /// <summary>
    /// Builds one star per grade in a row and returns them in order from left to right, for both
    /// the header and the cells.
    /// </summary>
    private static GameObject[] Stars(Scene scene, Transform parent, float x, float y, float size, int depth)
    {
        var stars = new GameObject[Grades.Length];
        for (int i = 0; i < stars.Length; i++)
        {
            // Subtracting 1 puts the second star on x, which centres a row of three. At size 34
            // the step is 32.3, giving -32.3, 0 and 32.3; a fourth grade would push the row off
            // centre to the right.
            stars[i] = Obj(scene, "Star" + i, parent, x + (i - 1) * size * 0.95f, y);
            Picture(stars[i], AssetCatalog.Costumes.Sheet, AssetCatalog.Costumes.Star, size, size, depth);
        }
        return stars;
    }

    // One toggle per grade, bronze to gold; the toggle on names the grade the grid lists.
    private static MrVederInfoToggleControl Toggles(Scene scene, Transform view, MrVederInfoControl info)
    {
        var strip = Obj(scene, "GradeToggles", view, 0f, ListTop + 60f);
        var control = strip.AddComponent<MrVederInfoToggleControl>();
        // Set before the toggles are wired, so the control already knows its panel when a handler
        // first runs.
        control.infoControl = info;
        (UIToggle, GKLabel) Toggle(GiftGrade grade, Action clicked, Action changed)
        {
            // The grade's enum value sets its place: value 1 stands in the middle and each step
            // moves 190 + 10 = 200 sideways.
            var obj = Obj(scene, grade.ToString(), strip.Transform, ((int)grade - 1) * (ToggleWidth + 10f), 0f);
            // Declared empty because the tap handler captures it before the component exists; it
            // is assigned below, before any tap can arrive.
            UIToggle? toggle = null;
            // A tap on the toggle already on would switch it off: it stays on, so one grade is always chosen.
            Tappable(obj, AssetCatalog.UI.TabOff, ToggleWidth, 64f, 2, () =>
            {
                toggle!.Value = true;
                clicked();
            });
            // Starts hidden and is switched only by the Changed handler below, so the tab looks
            // unchosen until its toggle reports a change.
            var on = Obj(scene, "On", obj.Transform, active: false);
            // The chosen grade's white label stands on a dark tab.
            Sprite(on, AssetCatalog.UI.ButtonBlueNormal, ToggleWidth, 64f, 3);
            Picture(Obj(scene, "Star", obj.Transform, -ToggleWidth / 2f + 30f, 0f), AssetCatalog.Costumes.Sheet,
                AssetCatalog.Costumes.Back(grade.ToString()), 40f, 40f, 4);
            var label = Label(scene, obj.Transform, "Label", 16f, 0f, 26f, control.offColor, 5);
            // The grade's name is parsed as a text key, so each grade needs an entry of the same
            // name in TextUnit.defaults.
            StaticText(label, EnumParser.ParseEnum<TextUnit.defaults>(grade.ToString()));
            toggle = obj.AddComponent<UIToggle>();
            toggle.Group = GradeGroup;
            toggle.Changed.Add(() => on.SetActive(toggle.Value));
            toggle.Changed.Add(changed);
            return (toggle, label);
        }
        (control.toggle_bronze, control.label_bronze) = Toggle(GiftGrade.bronze, control.BronzeClicked, control.changeValue_bronze);
        (control.toggle_silver, control.label_silver) = Toggle(GiftGrade.silver, control.SilverClicked, control.changeValue_silver);
        (control.toggle_gold, control.label_gold) = Toggle(GiftGrade.gold, control.GoldClicked, control.changeValue_gold);
        return control;
    }

    private static void Grid(Scene scene, Transform view, MrVederInfoControl info)
    {
        Sprite(Obj(scene, "ListBack", view, 0f, ListTop - ListHeight / 2f), AssetCatalog.UI.PanelInset, ListWidth + 24f, ListHeight + 20f, 1);
        // The list's origin is its top left corner, at -296, -144, and everything inside is
        // measured right and down from there.
        var list = Obj(scene, "ScrollView", view, -ListWidth / 2f, ListTop);
        var clip = list.AddComponent<UIPanel>();
        clip.Depth = Depth + 1;
        clip.Clipping = true;
        clip.ClipSize = new Vector2(ListWidth, ListHeight);
        // The clip area is given by its centre, so half the list's size, 296 and -170, brings its
        // corner back to the list's origin.
        clip.ClipCenter = new Vector2(ListWidth / 2f, -ListHeight / 2f);
        info.costumeScrollView = list.AddComponent<UIScrollView>();
        var content = Obj(scene, "Content", list.Transform);
        info.costumeScrollView.Content = content.Transform;
        // Half a cell in from the corner, because cells are placed by their centres: the first
        // column is centred at 74 and the fourth at 518, whose right edge is 592, the list's
        // width.
        info.costumeGrid = Obj(scene, "Grid", content.Transform, CellWidth / 2f, -CellHeight / 2f).AddComponent<UIGrid>();
        info.costumeGrid.CellWidth = CellWidth;
        info.costumeGrid.CellHeight = CellHeight;
        // Must agree with the 4 in ListWidth, or columns would be cut off or leave a gap.
        info.costumeGrid.MaxPerLine = 4;
        // The whole supply of cells is made up front: 40 in rows of four make ten rows, 1700 high,
        // of which 340 shows.
        info.Cells = [.. Enumerable.Range(0, CellCount).Select(i => Cell(scene, info.costumeGrid.Transform, i))];
    }

    private static MRVederCell Cell(Scene scene, Transform grid, int index)
    {
        // Two digits keep name order equal to index order, Cell02 before Cell10, for up to 100
        // cells.
        var obj = Obj(scene, "Cell" + index.ToString("00", System.Globalization.CultureInfo.InvariantCulture), grid);
        var cell = obj.AddComponent<MRVederCell>();
        var t = obj.Transform;
        // Named before the background picture is made, which starts on the bronze one.
        cell.BronzeBackSprite = AssetCatalog.Costumes.Back(nameof(GiftGrade.bronze));
        cell.SilverBackSprite = AssetCatalog.Costumes.Back(nameof(GiftGrade.silver));
        cell.GoldBackSprite = AssetCatalog.Costumes.Back(nameof(GiftGrade.gold));
        // The depths stack the cell from here up: light 1, back 2, costume 3, lock 4, stars and
        // name 5, badge and check mark 6. A new part needs a depth that fits this order.
        cell.SelectedLightImage = Obj(scene, "Light", t, 0f, 10f);
        Picture(cell.SelectedLightImage, AssetCatalog.Costumes.Sheet, AssetCatalog.Costumes.Light, CellWidth, CellHeight, 1);
        var back = Obj(scene, "Back", t, 0f, 14f);
        cell.backgroundImage = Picture(back, AssetCatalog.Costumes.Sheet, cell.BronzeBackSprite, CellWidth - 22f, CellWidth - 22f, 2);
        back.AddComponent<UICollider>();
        // Sits on the same object as the button, so a drag that begins on a cell can scroll the
        // list while a tap puts the costume on.
        back.AddComponent<UIDragScrollView>();
        back.AddComponent<UIButton>().Clicked.Add(cell.PutOnBtnClicked);
        cell.mrVederSprite = Picture2D(scene, t, "Picture", 0f, 16f, CellWidth - 34f, CellWidth - 34f, 3);
        cell.LockedImage = Obj(scene, "Locked", t, 0f, 16f);
        Picture(cell.LockedImage, AssetCatalog.Costumes.Sheet, AssetCatalog.Costumes.Locked, 64f, 64f, 4);
        cell.Stars = Stars(scene, t, -30f, 66f, 22f, 5);
        cell.newUpIcon = Obj(scene, "New", t, 50f, 66f);
        Sprite(cell.newUpIcon, AssetCatalog.UI.Badge, 28f, 28f, 6, sliced: false);
        cell.checkMark = Obj(scene, "Check", t, 46f, -30f);
        Picture(cell.checkMark, AssetCatalog.Costumes.Sheet, AssetCatalog.Costumes.Check, 40f, 40f, 6);
        cell.costumeNameLabel = Label(scene, t, "Name", 0f, -72f, 18f, TextDark, 5, TextAlignment.Center, CellWidth - 8f);
        return cell;
    }
}
