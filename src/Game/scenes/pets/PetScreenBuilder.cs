/*
 * Builds the pet tab and the panels over it as object trees, wiring labels, pictures and tap
 * handlers into the controls that fill them later. Build is the entry point for the UI: it loads
 * the pet pictures, fills the tab's view with the strip and the grid, then adds the slot screen,
 * the chooser and the card to the panel stack. Figures is separate and makes the dungeon's pet
 * sprites. Cells come in two ways: the strip's are created at once, while the grid's and the
 * chooser's are made through delegates given to their controls. Small helpers for slots, level
 * marks and marks are shared between the current and the older panels.
 */
using System.Numerics;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Pets;
using RizurMart.Presentation;
using static RizurMart.Scenes.UIParts;

namespace RizurMart.Scenes;

/// <summary>
/// Fills the pet tab of the bottom bar (the marbles, the strip of summoned bosses, the four sort tabs and the
/// grid of owned pets) and builds the panels stacked over it: a boss's pet-slot screen, the small pet card and
/// the boss chooser; also the pet pictures, the pet figures of the dungeon, and the older pet panels no screen opens.
/// </summary>
public static class PetScreenBuilder
{
    /// <summary>
    /// The nominal size of a pet cell. The drawn back is 6 smaller each way (144 by 178) and the
    /// grids step 4 further (154 by 188), so the visible gap is 10.
    /// </summary>
    public const float CellWidth = 150f, CellHeight = 184f;
    /// <summary>
    /// Three boss cells take 618 of the strip's 640, so the edge of a fourth peeks in and hints
    /// that the strip scrolls. The chooser's window is exactly three cells wide.
    /// </summary>
    public const float BossCellWidth = 206f, BossCellHeight = 196f;
    /// <summary>The figures' seconds per idle frame.</summary>
    public const float FigureSecondsPerFrame = 0.4f;
    /// <summary>The toggle group of the sort tabs, apart from the bottom bar's and the storage's.</summary>
    public const int SortTabGroup = 32;

    public static readonly Color ExpColor = Color.FromHex("a5dd4b");

    // Beside and a little behind the fighting boss, clear of the melee ring below it.
    public static readonly Vector3[] FigureAt = [new(-0.95f, 0.6f, 0f), new(0.95f, 0.6f, 0f), new(-1.45f, 1f, 0f)];
    private const float FigureScale = 0.6f;

    /// <summary>
    /// The three panels are stacked two depths apart: slot screen, chooser, then card on top. The
    /// step of two leaves room for a panel's own scroll window at depth + 1, so keep it when moving
    /// them.
    /// </summary>
    private const int SlotDepth = PresentationSceneBuilder.StackedPanelDepth;
    private const int CardDepth = SlotDepth + 4;
    private const int ChooserDepth = SlotDepth + 2;
    /// <summary>
    /// The grid's window runs from 70 down to -490, below the sort tabs, which cover 77 to 143.
    /// </summary>
    private const float GridWidth = 640f, GridHeight = 560f, GridTop = 70f;
    /// <summary>
    /// Centre of the boss strip. Its 212 high back covers 152 to 364, between the sort tabs and the
    /// marble counter.
    /// </summary>
    private const float StripY = 258f;
    /// <summary>The pet-slot screen's height on the UI: over the strip, above the grid.</summary>
    private const float SlotScreenY = 410f;
    private static readonly Vector2 FaceSize = new(76f, 76f);

    /// <summary>Fills the tab's screen and builds its stacked panels, which join the panel stack.</summary>
    public static PetUIControl Build(Scene scene, Transform uiRoot, PetUIControl tab, UIPanelControl panels)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(tab);
        ArgumentNullException.ThrowIfNull(panels);
        var sprites = scene.Services.Sprites;
        Pictures(scene, sprites);
        // Grades start at 1 but the array at 0, so the star of grade g is at index g - 1.
        tab.petGradeStars = [.. Enumerable.Range(1, 5).Select(g => sprites.Get(AssetCatalog.Pets.Sheet, AssetCatalog.Pets.GradeStar(g)))];
        // A static hook, so other code can refresh the badge without knowing the tab. Building
        // another tab replaces it.
        MainControllerHooks.checkAndSetBadge = tab.checkAndSetBadge;

        var view = tab.view!.Transform;
        Sprite(Obj(scene, "MarbleSlot", view, -170f, 392f), AssetCatalog.UI.CounterSlot, 250f, 56f, 1);
        Picture(Obj(scene, "MarbleIcon", view, -270f, 392f), AssetCatalog.Pets.Sheet, AssetCatalog.Pets.ExpMarble, 48f, 48f, 2);
        tab.petExpMableCountLabel = Label(scene, view, "MarbleCount", -150f, 392f, 28f, TextLight, 3);
        tab.bossSelect = Strip(scene, view);
        tab.petSelectList = Grid(scene, view, sprites);
        // The cover inside is active while its parent is not, so switching the parent alone shows
        // or hides the block on input.
        tab.UpperUIObject = Obj(scene, "UpperUI", uiRoot, active: false);
        Blocker(scene, tab.UpperUIObject.Transform, "Cover", 0, active: true, alpha: 0.3f);
        tab.BadgeObject = TabBadge(scene, uiRoot);

        // The panels join the stack's list here. The older panels built below are not added to it.
        panels.panels.Add(SlotScreen(scene, uiRoot));
        panels.panels.Add(Card(scene, uiRoot));
        panels.panels.Add(Chooser(scene, uiRoot));
        OlderPanels(scene, uiRoot, sprites);
        return tab;
    }

    /// <summary>The pet pictures of every stage.</summary>
    public static PetTotalControl Pictures(Scene scene, ISpriteSource sprites)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(sprites);
        var pictures = scene.CreateObject(nameof(PetTotalControl)).AddComponent<PetTotalControl>();
        // Makes one entry for each Pet in the order EnumMembers.Map goes through the enum, so the
        // position in the array stands for the pet. Frames come from the stage's own sheet.
        PetTotalControl.PetImage[] Stage(int stage) =>
        [
            .. EnumMembers.Map((Pet pet) => new PetTotalControl.PetImage
            {
                petSprites = [.. sprites.GetFrames(AssetCatalog.Pets.StageSheet(stage), AssetCatalog.Pets.Idle(pet, stage))],
            }),
        ];
        // The stage number picks both the sheet and the idle frames; the five fields must keep
        // matching stages 0 to 4.
        pictures.petEvolveLv0Images = Stage(0);
        pictures.petEvolveLv1Images = Stage(1);
        pictures.petEvolveLv2Images = Stage(2);
        pictures.petEvolveLv3Images = Stage(3);
        pictures.petEvolveLv4Images = Stage(4);
        return pictures;
    }

    /// <summary>The dungeon's pet figures, one per slot, hidden until a fight shows them.</summary>
    public static PetControl[] Figures(Scene scene, Transform root)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var figures = new PetControl[BossData.equipAvailableCount];
        // One figure for each equip slot. FigureAt needs at least as many places as there are
        // slots: it holds three, and a larger equipAvailableCount would run past its end in the
        // loop.
        for (int i = 0; i < figures.Length; i++)
        {
            var at = FigureAt[i];
            // The depth coordinate is taken from the height, so a figure standing further up also
            // gets a larger z. The 0 in the table's Z is not used.
            var obj = WorldObj(scene, nameof(PetControl) + i, root, new Vector3(at.X, at.Y, at.Y));
            obj.Transform.LocalScale = new Vector3(FigureScale, FigureScale, 1f);
            var renderer = obj.AddComponent<SpriteRenderer>();
            renderer.Order = 30;
            var animator = obj.AddComponent<SpriteAnimator>();
            animator.spriteRenderer = renderer;
            animator.defaultAnimKey = PetControl.IdleKey;
            // The entry's key equals defaultAnimKey, so the default resolves to it. It gets its
            // timing here but no pictures, since the pet in the slot is not known yet.
            animator.anims = [new SpriteAnimator.GKAnimation { key = PetControl.IdleKey, frameRate = FigureSecondsPerFrame }];
            var figure = obj.AddComponent<PetControl>();
            figure.spriteAnim = animator;
            figures[i] = figure;
            // Hidden last, once the renderer, the animator and the control are joined up.
            obj.SetActive(false);
        }
        return figures;
    }

    private static GameObject TabBadge(Scene scene, Transform uiRoot)
    {
        // On the top right of the pet button of the bottom bar, one layer above the bar.
        var owners = Enum.GetValues<BottomUIControl.BottomOwner>().Length;
        // Centre of the pet's button, taking the bar as equal shares of the screen's width. The
        // cast keeps the division from dropping its fraction. If the width were 720 with five
        // owners and pet had value 2, x would be -360 + 144 * 2.5 = 0. This relies on the enum's
        // values running from 0 in the bar's order.
        float x = -LogicalScreen.Width / 2f + LogicalScreen.Width / (float)owners * ((int)BottomUIControl.BottomOwner.pet + 0.5f);
        float y = -LogicalScreen.Height / 2f + PresentationSceneBuilder.BarHeight / 2f;
        // The shift of 34 right and up moves from the button's centre to its corner. The holder
        // keeps the place and depth, and the badge inside it is what gets switched.
        var holder = PanelObj(scene, "PetTabBadge", uiRoot, PresentationSceneBuilder.BarDepth + 1, x + 34f, y + 34f);
        var badge = Obj(scene, "Badge", holder.Transform, active: false);
        Sprite(badge, AssetCatalog.UI.Badge, 30f, 30f, 3, sliced: false);
        return badge;
    }

    private static PetUIBossSelect Strip(Scene scene, Transform view)
    {
        var clipObj = Obj(scene, "BossStrip", view, 0f, StripY);
        Sprite(clipObj, AssetCatalog.UI.PanelInset, GridWidth + 20f, BossCellHeight + 16f, 1);
        var clip = clipObj.AddComponent<UIPanel>();
        clip.Depth = PresentationSceneBuilder.ScreenDepth + 1;
        clip.Clipping = true;
        // 8 higher than a cell and 8 lower than the back, so the cells clear the clip edge and the
        // back's border stays visible.
        clip.ClipSize = new Vector2(GridWidth, BossCellHeight + 8f);
        var scroll = clipObj.AddComponent<UIScrollView>();
        scroll.Movement = UIScrollMovement.Horizontal;
        var content = Obj(scene, "Content", clipObj.Transform);
        scroll.Content = content.Transform;
        // The first cell's centre is -320 + 103 = -217, which puts its left edge on the window's
        // left edge before any scrolling.
        var gridObj = Obj(scene, "Grid", content.Transform, -GridWidth / 2f + BossCellWidth / 2f, 0f);
        var strip = gridObj.AddComponent<PetUIBossSelect>();
        strip.grid = gridObj.AddComponent<UIGrid>();
        strip.grid.CellWidth = BossCellWidth;
        strip.grid.Arrangement = UIGridArrangement.Horizontal;
        // The lambda ignores the boss: the enum just fixes how many cells there are, and the strip
        // fills them later. The chooser instead makes its cells on demand.
        strip.cells = [.. EnumMembers.Map((SortedBoss _) => BossCell(scene, gridObj.Transform))];
        strip.grid.Reposition();
        return strip;
    }

    // A boss with its three slots; the strip's and the chooser's cells are the same.
    private static PetUIBossSelectCell BossCell(Scene scene, Transform? parent)
    {
        // The parent may be null, because the chooser's template can be called without one.
        var obj = Obj(scene, nameof(PetUIBossSelectCell), parent);
        var cell = obj.AddComponent<PetUIBossSelectCell>();
        Tappable(obj, AssetCatalog.UI.PanelFrame, BossCellWidth - 10f, BossCellHeight - 10f, 2, cell.CellClicked);
        obj.AddComponent<UIDragScrollView>();
        var t = obj.Transform;
        cell.bossFace = Picture2D(scene, t, "Face", -50f, 40f, FaceSize.X, FaceSize.Y, 3);
        cell.regionSymbol = Picture2D(scene, t, "Region", -78f, 72f, 32f, 32f, 4);
        cell.nameLabel = Label(scene, t, "Name", 40f, 56f, 20f, TextDark, 4, wrapWidth: 110f);
        cell.lvLabel = Label(scene, t, "Lv", 40f, 22f, 20f, TextDark, 4);
        // Slots of 58 stand at -62, 0 and 62, leaving 4 between them. They are not clickable here,
        // so a tap on a slot counts as a tap on the boss's cell.
        cell.petSetBtns = [.. Enumerable.Range(0, BossData.equipAvailableCount).Select(i => SlotButton(scene, t, -62f + i * 62f, -46f, 58f, 4, clickable: false))];
        return cell;
    }

    /// <summary>
    /// Makes one pet slot at any size. The control is added in both cases, so its pictures can be
    /// set, but the collider and the button come just with clickable; without them the slot does
    /// not take the tap from what lies under it.
    /// </summary>
    private static PetUIPetSetBtn SlotButton(Scene scene, Transform parent, float x, float y, float size, int depth, bool clickable)
    {
        var obj = Obj(scene, nameof(PetUIPetSetBtn), parent, x, y);
        var btn = obj.AddComponent<PetUIPetSetBtn>();
        Picture(obj, AssetCatalog.Pets.Sheet, AssetCatalog.Pets.Slot, size, size, depth);
        if (clickable)
        {
            obj.AddComponent<UICollider>();
            obj.AddComponent<UIButton>().Clicked.Add(btn.Clicked);
        }
        // Picture and star scale with the slot: at size 58 the pet is 52.2 wide and the star 46.4,
        // placed 24.36 below the centre. They use the two depths above the slot, which callers
        // must keep free.
        btn.petImage = Picture2D(scene, obj.Transform, "Pet", 0f, 2f, size * 0.9f, size * 0.9f, depth + 1);
        btn.gradeStar = Picture2D(scene, obj.Transform, "Star", 0f, -size * 0.42f, size * 0.8f, size * 0.18f, depth + 2);
        return btn;
    }

    private static PetSelectList Grid(Scene scene, Transform view, ISpriteSource sprites)
    {
        var obj = Obj(scene, nameof(PetSelectList), view);
        var list = obj.AddComponent<PetSelectList>();
        list.backgroundObject = obj;
        // The list must exist before its tabs, whose taps are bound to its sort methods.
        list.sortBtn = SortTabs(scene, obj.Transform, list);

        Sprite(Obj(scene, "ListBack", obj.Transform, 0f, GridTop - GridHeight / 2f), AssetCatalog.UI.PanelInset, GridWidth + 20f, GridHeight + 20f, 1);
        var clipObj = Obj(scene, "ScrollView", obj.Transform, 0f, GridTop - GridHeight / 2f);
        var clip = clipObj.AddComponent<UIPanel>();
        clip.Depth = PresentationSceneBuilder.ScreenDepth + 1;
        clip.Clipping = true;
        clip.ClipSize = new Vector2(GridWidth, GridHeight);
        list.scrollView = clipObj.AddComponent<UIScrollView>();
        var content = Obj(scene, "Content", clipObj.Transform);
        list.scrollView.Content = content.Transform;
        // The first cell's centre is -320 + 75 + 10 = -235 across and 280 - 92 = 188 up. With
        // steps of 154 the four columns stand at -235, -81, 73 and 227, ending at 302 within the
        // window's 320.
        var gridObj = Obj(scene, "Grid", content.Transform, -GridWidth / 2f + CellWidth / 2f + 10f, GridHeight / 2f - CellHeight / 2f);
        list.grid = gridObj.AddComponent<UIGrid>();
        list.grid.CellWidth = CellWidth + 4f;
        list.grid.CellHeight = CellHeight + 4f;
        // Four cells fill the width; a fifth would be centred at 381, outside the clipped window.
        list.grid.MaxPerLine = 4;
        list.grid.Arrangement = UIGridArrangement.Horizontal;
        // Five backgrounds for grades 1 to 5, so grade g is at index g - 1. Loaded once and shared
        // by the cells the factory makes, so a cell must not change the array.
        var backgrounds = Enumerable.Range(1, 5).Select(g => sprites.Get(AssetCatalog.Pets.Sheet, AssetCatalog.Pets.CellBackground(g))).ToArray();
        // No cells are made here. The list calls this factory with a parent when it needs one,
        // which lets their number follow the pets it shows.
        list._petCellMini = parent => PetCell(scene, parent, backgrounds);
        return list;
    }

    /// <summary>
    /// The rows of the table fix the tabs' order on screen and their index in textLabels and
    /// backImages, which are parallel. A new sort needs its text and its action in the same row,
    /// and the spacing below adjusted.
    /// </summary>
    private static PetSortingBtn SortTabs(Scene scene, Transform parent, PetSelectList list)
    {
        (TextUnit.defaults Text, Action Click)[] tabs =
        [
            (TextUnit.defaults.grade, list.SetCellSortByGrade),
            (TextUnit.defaults.family, list.SetCellSortByFamily),
            (TextUnit.defaults.lvUp, list.SetCellSortByLv),
            (TextUnit.defaults.region, list.SetCellSortByRegion),
        ];
        var strip = Obj(scene, nameof(PetSortingBtn), parent).AddComponent<PetSortingBtn>();
        strip.SelectedSprite = AssetCatalog.UI.TabOn;
        strip.unSelectedSprite = AssetCatalog.UI.TabOff;
        strip.selectedColor = TextDark;
        strip.unSelectedColor = TextLight;
        strip.textLabels = new UILabel[tabs.Length];
        strip.backImages = new UISprite[tabs.Length];
        for (int i = 0; i < tabs.Length; i++)
        {
            // Subtracting 1.5 centres four tabs: they stand at -237, -79, 79 and 237. With another
            // number of tabs the middle is (count - 1) / 2.
            var tab = Obj(scene, "Sort" + i, parent, (i - 1.5f) * 158f, GridTop + 40f);
            // Tabs start with the off sprite and the unselected colour; marking the selected one
            // is left to the sorting control.
            strip.backImages[i] = Tappable(tab, AssetCatalog.UI.TabOff, 150f, 66f, 2, tabs[i].Click);
            var label = Label(scene, tab.Transform, "Label", 0f, 0f, 24f, TextLight, 3);
            StaticText(label, tabs[i].Text);
            strip.textLabels[i] = label.label!;
        }
        return strip;
    }

    /// <summary>
    /// One owned pet in the tab's grid. Tapping anywhere on the cell triggers it, and the drag
    /// component lets a swipe that starts on it scroll the list. Depths matter here: picture 4,
    /// texts and gauge 5, equip mask 6, owner's face 7, marks 8.
    /// </summary>
    private static GameObject PetCell(Scene scene, Transform? parent, Sprite?[] backgrounds)
    {
        var obj = Obj(scene, nameof(PetCellMini), parent);
        var cell = obj.AddComponent<PetCellMini>();
        cell.BackgroundSprites = backgrounds;
        cell.BackgroundImage = CellBack(obj);
        obj.AddComponent<UICollider>();
        obj.AddComponent<UIButton>().Clicked.Add(cell.Clicked);
        obj.AddComponent<UIDragScrollView>();
        var t = obj.Transform;
        cell.GradeStarImage = Picture2D(scene, t, "Star", 0f, 72f, 96f, 22f, 4);
        cell.petImage = Picture2D(scene, t, "Pet", 0f, 18f, 92f, 92f, 4);
        cell.LvObjects = LevelMarks(scene, t);
        cell.PetNameLabel = Label(scene, t, "Name", 0f, -52f, 18f, TextDark, 5);
        cell.FamilyName = Label(scene, t, "Family", 0f, -70f, 15f, TextDark, 5);
        cell.ExpGage = Gauge(scene, t, "Exp", 0f, -84f, 112f, 8f, 5, ExpColor);
        cell.RegionImage = Picture2D(scene, t, "Region", 50f, 44f, 34f, 34f, 5);
        // Lies over the picture and the texts but under the owner's face and the marks, so an
        // equipped pet is dimmed while its boss stays readable.
        cell.EquipedPetMask = Obj(scene, "EquipMask", t);
        // Sliced, so the mask's borders keep their thickness when it is stretched to the cell's
        // 144 by 178.
        Picture(cell.EquipedPetMask, AssetCatalog.Pets.Sheet, AssetCatalog.Pets.EquipMask, CellWidth - 6f, CellHeight - 6f, 6).Type = UISpriteType.Sliced;
        cell.OwnerBossImage = Picture2D(scene, t, "Owner", 40f, -6f, 52f, 52f, 7);
        (cell.newPetObject, cell.Badge) = NewMarkAndBadge(scene, t);
        return obj;
    }

    // The screen covers only the upper part of the tab, so the pet grid below stays in reach for filling its slots.
    private static PetEquipControl SlotScreen(Scene scene, Transform uiRoot)
    {
        var screen = Panel<PetEquipControl>(scene, uiRoot, nameof(PetEquipControl), SlotDepth);
        var view = screen.BackgroundObject!;
        // Moves the whole view, so the positions below are relative to it. The 430 high frame then
        // covers 195 to 625.
        view.Transform.LocalPosition = new Vector3(0f, SlotScreenY, 0f);
        var t = view.Transform;
        var frame = Obj(scene, "Frame", t);
        Sprite(frame, AssetCatalog.UI.PanelFrame, 700f, 430f, 1);
        // The collider has no button: it catches taps on the frame so that they do not reach the
        // strip behind it. A full-screen blocker, as the card and the chooser use, would shut off
        // the grid as well.
        frame.AddComponent<UICollider>();
        screen.bossFace = Picture2D(scene, t, "Face", -290f, 140f, 90f, 90f, 2);
        screen.regionSymbol = Picture2D(scene, t, "Region", -322f, 176f, 36f, 36f, 3);
        screen.nameLabel = LeftLabel(scene, t, "Name", -225f, 160f, 28f);
        screen.lvLabel = LeftLabel(scene, t, "Lv", -225f, 122f, 24f);
        // Slots of 84 stand at 120, 212 and 304; the last ends at 346, just inside the frame's
        // edge at 350. These are clickable, unlike the ones in the boss cells.
        screen.petBtns = [.. Enumerable.Range(0, BossData.equipAvailableCount).Select(i => SlotButton(scene, t, 120f + i * 92f, 138f, 84f, 3, clickable: true))];

        // Size and centre of the stats window, shared by its back, its clip, the drag area and the
        // text, so that they stay aligned.
        const float statW = 650f, statH = 206f, statY = -24f;
        Sprite(Obj(scene, "StatBack", t, 0f, statY), AssetCatalog.UI.CounterSlot, statW + 14f, statH + 12f, 2);
        var clipObj = Obj(scene, "StatScroll", t, 0f, statY);
        var clip = clipObj.AddComponent<UIPanel>();
        clip.Depth = SlotDepth + 1;
        clip.Clipping = true;
        clip.ClipSize = new Vector2(statW, statH);
        screen.statusScroll = clipObj.AddComponent<UIScrollView>();
        var content = Obj(scene, "Content", clipObj.Transform);
        screen.statusScroll.Content = content.Transform;
        // Fully transparent: it gives the window a surface of its full size along with the
        // collider and the drag component, so a swipe on empty space scrolls the stats too.
        Sprite(clipObj, AssetCatalog.UI.CounterSlot, statW, statH, 0).Alpha = 0f;
        clipObj.AddComponent<UICollider>();
        clipObj.AddComponent<UIDragScrollView>();
        screen.statusLabel = Label(scene, content.Transform, "Stats", -statW / 2f + 12f, statH / 2f - 8f, 20f, TextLight, 3, TextAlignment.Left, statW - 24f);
        // Pivot at the top left, so the text starts at (-313, 95) in the window and grows
        // downwards as stats are added. Its 626 width leaves 12 at both sides.
        screen.statusLabel.label!.Pivot = new Vector2(0f, 1f);

        var (_, close) = Button(scene, t, "CloseBtn", AssetCatalog.UI.ButtonGreenNormal, 270f, -172f, 130f, 54f, 3, screen.HideUI);
        close.label!.FontSize = 24f;
        StaticText(close, TextUnit.defaults.ok);
        return screen;
    }

    /// <summary>
    /// The pivot at the left middle makes x the text's left edge, so names and levels of different
    /// length start on the same line.
    /// </summary>
    private static GKLabel LeftLabel(Scene scene, Transform parent, string name, float x, float y, float size)
    {
        var label = Label(scene, parent, name, x, y, size, TextDark, 3, TextAlignment.Left);
        label.label!.Pivot = new Vector2(0f, 0.5f);
        return label;
    }

    private static PetExplainMini Card(Scene scene, Transform uiRoot)
    {
        var card = Panel<PetExplainMini>(scene, uiRoot, nameof(PetExplainMini), CardDepth);
        var t = card.BackgroundObject!.Transform;
        // Unlike the slot screen, the card covers everything behind it, so nothing there can be
        // tapped while it is open.
        Blocker(scene, t, "Cover", 0, active: true, alpha: 0.35f);
        Sprite(Obj(scene, "Frame", t), AssetCatalog.UI.PanelFrame, 580f, 760f, 1);
        card.petImage = Picture2D(scene, t, "Pet", -160f, 230f, 160f, 160f, 2);
        card.gradeStar = Picture2D(scene, t, "Star", -160f, 130f, 130f, 30f, 3);
        card.petLvObejcts = new GameObject[4];
        for (int i = 0; i < card.petLvObejcts.Length; i++)
        {
            // Marks stand at -196, -172, -148 and -124, centred on -160 under the pet's picture.
            // If their number changes, the start must move to keep them centred.
            card.petLvObejcts[i] = Obj(scene, "Lv" + i, t, -196f + i * 24f, 100f);
            Picture(card.petLvObejcts[i], AssetCatalog.Pets.Sheet, AssetCatalog.Pets.LevelMark, 22f, 22f, 3);
        }
        card.nameLabel = Label(scene, t, "Name", 80f, 270f, 32f, TextDark, 2);
        card.familyLabel = Label(scene, t, "Family", 80f, 220f, 24f, TextDark, 2);
        card.regionSymbol = Picture2D(scene, t, "Region", 80f, 220f, 48f, 48f, 2);

        Sprite(Obj(scene, "SkillBack", t, 0f, -90f), AssetCatalog.UI.CounterSlot, 520f, 300f, 2);
        card.skillLabel = Label(scene, t, "Skills", -246f, 50f, 20f, TextLight, 3, TextAlignment.Left, 492f);
        // Anchored at the top left, so a longer skill text runs down the back panel from 50
        // instead of spreading both ways from a centre.
        card.skillLabel.label!.Pivot = new Vector2(0f, 1f);

        var (equip, equipLabel) = Button(scene, t, "EquipBtn", AssetCatalog.UI.ButtonGreenNormal, 110f, -310f, 220f, 80f, 3, card.EquipBtnClicked);
        StaticText(equipLabel, TextUnit.defaults.equip);
        // Equip and unequip lie on the same spot, so the card keeps both objects in order to show
        // one and hide the other. Both are active as built.
        card.equipBtnObject = equip;
        var (unEquip, unEquipLabel) = Button(scene, t, "UnEquipBtn", AssetCatalog.UI.ButtonRedNormal, 110f, -310f, 220f, 80f, 3, card.UnEquipBtnClicked);
        StaticText(unEquipLabel, TextUnit.defaults.unEquip);
        card.unEquipBtnObject = unEquip;
        var (_, cancel) = Button(scene, t, "CancelBtn", AssetCatalog.UI.ButtonBlueNormal, -130f, -310f, 200f, 80f, 3, card.HideUI);
        StaticText(cancel, TextUnit.defaults.cancel);
        return card;
    }

    private static PetBossSelectInPetStatus Chooser(Scene scene, Transform uiRoot)
    {
        var chooser = Panel<PetBossSelectInPetStatus>(scene, uiRoot, nameof(PetBossSelectInPetStatus), ChooserDepth);
        var t = chooser.BackgroundObject!.Transform;
        Blocker(scene, t, "Cover", 0, active: true, alpha: 0.45f);
        Sprite(Obj(scene, "Frame", t), AssetCatalog.UI.PanelFrame, 660f, 900f, 1);
        StaticText(Title(scene, t, 400f, 420f, 76f, 32f), TextUnit.defaults.selectBoss);

        // The window is 618 wide, so three columns fill it exactly, and 660 high, a little over
        // three rows of 196. Further rows are reached by scrolling.
        const float listW = BossCellWidth * 3f, listH = 660f;
        var clipObj = Obj(scene, "ScrollView", t, 0f, 0f);
        var clip = clipObj.AddComponent<UIPanel>();
        clip.Depth = ChooserDepth + 1;
        clip.Clipping = true;
        clip.ClipSize = new Vector2(listW, listH);
        chooser.scrollView = clipObj.AddComponent<UIScrollView>();
        var content = Obj(scene, "Content", clipObj.Transform);
        chooser.scrollView.Content = content.Transform;
        // Puts the first cell in the window's top left corner: -309 + 103 = -206 across and 330 -
        // 98 = 232 up.
        var gridObj = Obj(scene, "Grid", content.Transform, -listW / 2f + BossCellWidth / 2f, listH / 2f - BossCellHeight / 2f);
        chooser.grid = gridObj.AddComponent<UIGrid>();
        chooser.grid.CellWidth = BossCellWidth;
        chooser.grid.CellHeight = BossCellHeight;
        chooser.grid.MaxPerLine = 3;
        chooser.grid.Arrangement = UIGridArrangement.Horizontal;
        // The same cell as in the strip, made when the chooser asks for it, so a change to
        // BossCell shows in both places.
        chooser.cellTemplate = parent => BossCell(scene, parent).GameObject;
        var (_, cancel) = Button(scene, t, "CancelBtn", AssetCatalog.UI.ButtonBlueNormal, 0f, -385f, 220f, 80f, 3, chooser.HideUI);
        StaticText(cancel, TextUnit.defaults.cancel);
        return chooser;
    }

    // The older boss pet-slot panel and pet list: built for the scene's bindings, opened by nothing.
    private static void OlderPanels(Scene scene, Transform uiRoot, ISpriteSource sprites)
    {
        // Inactive from the start, as is the older list below. Both hang from the UI root and keep
        // their references filled, so code holding them finds complete objects.
        var status = Obj(scene, nameof(PetUIBossStatus), uiRoot, active: false);
        var panel = status.AddComponent<PetUIBossStatus>();
        var t = status.Transform;
        Sprite(Obj(scene, "Frame", t), AssetCatalog.UI.PanelFrame, 640f, 600f, 1);
        var top = Obj(scene, "TopArea", t, 0f, 240f);
        Tappable(top, AssetCatalog.UI.PanelHeader, 600f, 90f, 2, panel.TopAreaClicked);
        panel.bossFace = Picture2D(scene, t, "Face", -230f, 240f, 80f, 80f, 3);
        panel.dungeonSymbol = Picture2D(scene, t, "Region", -270f, 280f, 36f, 36f, 4);
        panel.nameLabel = Label(scene, t, "Name", 0f, 256f, 28f, TextLight, 3);
        panel.lvLabel = Label(scene, t, "Lv", 0f, 222f, 22f, TextLight, 3);
        Sprite(Obj(scene, "StatBack", t, 0f, 20f), AssetCatalog.UI.CounterSlot, 580f, 300f, 2);
        panel.statusLabel = Label(scene, t, "Stats", -276f, 160f, 20f, TextLight, 3, TextAlignment.Left, 552f);
        panel.statusLabel.label!.Pivot = new Vector2(0f, 1f);
        // Three larger slots of 110 at -160, 0 and 160, clickable as on the slot screen.
        panel.petBtns = [.. Enumerable.Range(0, BossData.equipAvailableCount).Select(i => SlotButton(scene, t, -160f + i * 160f, -210f, 110f, 3, clickable: true))];

        var oldList = Obj(scene, nameof(PetListControl), uiRoot, active: false);
        var list = oldList.AddComponent<PetListControl>();
        list.PetUIObject = oldList;
        var gridObj = Obj(scene, "Grid", oldList.Transform, -GridWidth / 2f + CellWidth / 2f, 300f);
        list.grid = gridObj.AddComponent<UIGrid>();
        list.grid.CellWidth = CellWidth + 4f;
        list.grid.CellHeight = CellHeight + 4f;
        list.grid.MaxPerLine = 4;
        list.grid.Arrangement = UIGridArrangement.Horizontal;
        var backgrounds = Enumerable.Range(1, 5).Select(g => sprites.Get(AssetCatalog.Pets.Sheet, AssetCatalog.Pets.CellBackground(g))).ToArray();
        // Like the tab's grid, the list gets a factory rather than cells, with one background
        // array shared between them.
        list._petUICell = parent => OldCell(scene, parent, backgrounds);
    }

    private static GameObject OldCell(Scene scene, Transform? parent, Sprite?[] backgrounds)
    {
        var obj = Obj(scene, nameof(PetUICell), parent);
        var cell = obj.AddComponent<PetUICell>();
        cell.BackgroundSprites = backgrounds;
        cell.BackgroundImage = CellBack(obj);
        var t = obj.Transform;
        cell.PetImage = Picture2D(scene, t, "Pet", 0f, 18f, 92f, 92f, 4);
        // The tap area is the pet's picture, not the whole cell as in PetCell, so the texts around
        // it do not react.
        var tap = cell.PetImage.GameObject;
        tap.AddComponent<UICollider>();
        tap.AddComponent<UIButton>().Clicked.Add(cell.PetImageClicked);
        cell.LvObjects = LevelMarks(scene, t);
        cell.PetNameLabel = Label(scene, t, "Name", 0f, -52f, 18f, TextDark, 5);
        cell.petFamilyNameLabel = Label(scene, t, "Family", 0f, -70f, 15f, TextDark, 5);
        cell.regionImage = Picture2D(scene, t, "Region", 50f, 44f, 34f, 34f, 5);
        cell.OwnerBossImage = Picture2D(scene, t, "Owner", 40f, -6f, 52f, 52f, 7);
        (cell.newPetObject, cell.Badge) = NewMarkAndBadge(scene, t);
        return obj;
    }

    // The pieces the pet tab's cell and the older list's cell share.
    private static UI2DSprite CellBack(GameObject obj)
    {
        // Sets size and depth but no picture; the cell takes that from its BackgroundSprites, so
        // it has to be given both.
        var back = obj.AddComponent<UI2DSprite>();
        back.Width = CellWidth - 6f;
        back.Height = CellHeight - 6f;
        back.Depth = 2;
        return back;
    }

    /// <summary>
    /// The four level marks stand at -33, -11, 11 and 33, centred under the picture. They are all
    /// created active, and how many stay visible is the cell's decision.
    /// </summary>
    private static GameObject[] LevelMarks(Scene scene, Transform t)
    {
        var marks = new GameObject[4];
        for (int i = 0; i < marks.Length; i++)
        {
            marks[i] = Obj(scene, "Lv" + i, t, -33f + i * 22f, -32f);
            Picture(marks[i], AssetCatalog.Pets.Sheet, AssetCatalog.Pets.LevelMark, 18f, 18f, 5);
        }
        return marks;
    }

    /// <summary>
    /// Puts the new mark at the top left and the badge at the top right, at depth 8, so that
    /// neither the equip mask (6) nor the owner's face (7) hides them. The caller stores both,
    /// since it has to switch them separately.
    /// </summary>
    private static (GameObject NewMark, GameObject Badge) NewMarkAndBadge(Scene scene, Transform t)
    {
        var newMark = Obj(scene, "New", t, -54f, 70f);
        Picture(newMark, AssetCatalog.Pets.Sheet, AssetCatalog.Pets.NewMark, 36f, 36f, 8);
        var badge = Obj(scene, "Badge", t, 60f, 76f);
        Sprite(badge, AssetCatalog.UI.Badge, 28f, 28f, 8, sliced: false);
        return (newMark, badge);
    }
}
