/*
 * Lays out the boss screen in code and hands each widget that changes later to the control or to
 * its row's cell. Build first adds the header, then a clipped scroll view holding a grid, and
 * fills that grid with one cell per SortedBoss value. Each cell carries two complete views built
 * by Live and Dead, laid over each other, with the living one showing at first. Buttons call
 * straight into the cell or the control, so the builder has no part in what happens after it
 * returns. The control's view must exist before Build is called.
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
/// Fills the boss screen of the bottom bar: Ra Rizur's heal countdown, the level-up-all button, the summon
/// entry and a clipped list of twenty rows in display order, each with its living and its dead view.
/// </summary>
public static class BossListBuilder
{
    /// <summary>
    /// The grid's step from row to row. The plates are drawn 10 lower than this, at 162, which
    /// leaves a gap of 10 between neighbouring rows.
    /// </summary>
    public const float RowHeight = 172f;
    public const float RowWidth = 650f;
    public static readonly Color HpColor = Color.FromHex("e8484f");
    public static readonly Color HeroHpColor = Color.FromHex("f7b928");
    public static readonly Color CoolColor = Color.FromHex("7fd2f5");

    private const float ListWidth = 660f;
    private const float ListHeight = 800f;
    /// <summary>
    /// The upper edge of the list within the screen. With a height of 800 the list's centre lies at
    /// -60 and its lower edge at -460, so changing either value moves the lower edge too.
    /// </summary>
    private const float ListTop = 340f;
    private const float LvUpBounce = 8f;

    /// <summary>Fills <paramref name="control"/>'s screen.</summary>
    public static BossUITotalControl Build(Scene scene, BossUITotalControl control)
    {
        // The null-forgiving mark checks nothing at run time, so a control without a view fails
        // right here with a null reference.
        var view = control.view!.Transform;
        Header(scene, view, control);
        var clipObj = Obj(scene, "ScrollView", view, 0f, ListTop - ListHeight / 2f);
        var clip = clipObj.AddComponent<UIPanel>();
        // The clip is a panel of its own, one step above the screen's. The depths given to the row
        // widgets therefore only order them within this panel.
        clip.Depth = PresentationSceneBuilder.ScreenDepth + 1;
        clip.Clipping = true;
        clip.ClipSize = new Vector2(ListWidth, ListHeight);
        control.scrollView = clipObj.AddComponent<UIScrollView>();
        var content = Obj(scene, "Content", clipObj.Transform);
        control.scrollView.Content = content.Transform;
        // Positions under the clip count from its centre. The first row's centre is at 400 - 86 =
        // 314, which puts the row's top edge at 400, exactly on the clip's top.
        var gridObj = Obj(scene, "Grid", content.Transform, 0f, ListHeight / 2f - RowHeight / 2f);
        control.grid = gridObj.AddComponent<UIGrid>();
        control.grid.CellHeight = RowHeight;
        control.grid.Arrangement = UIGridArrangement.Vertical;
        // The cells come in the enum's order, which is the display order, so the position in this
        // array matches the row. Each cell is created at the grid's origin, which is why
        // Reposition has to run after this line; without it the rows would lie on top of each
        // other.
        control.cells = [.. EnumMembers.Map((SortedBoss boss) => Cell(scene, gridObj.Transform, boss))];
        control.grid.Reposition();
        return control;
    }

    private static void Header(Scene scene, Transform view, BossUITotalControl control)
    {
        // Starts hidden. The icon, gauge and seconds are children of this object, so switching
        // HealTimerObject shows or hides them together.
        var timer = Obj(scene, "HealTimer", view, -170f, 395f, active: false);
        Sprite(timer, AssetCatalog.UI.CounterSlot, 300f, 56f, 1);
        Picture(Obj(scene, "Icon", timer.Transform, -120f, 0f), AssetCatalog.WorldMap.Sheet, AssetCatalog.WorldMap.IconHeal, 48f, 48f, 2);
        control.HealTimer = Gauge(scene, timer.Transform, "Gauge", 0f, 0f, 150f, 20f, 2, CoolColor);
        control.HealTimerLabel = Label(scene, timer.Transform, "Seconds", 112f, 0f, 26f, TextLight, 4);
        control.HealTimerObject = timer;

        // The roster is looked up at the moment of the tap and not captured here, so the button
        // follows whichever roster is current and does nothing when there is none.
        var (allButton, allLabel) = Button(scene, view, "TotalLvUpBtn", AssetCatalog.UI.ButtonGreenNormal, 200f, 395f, 250f, 70f, 2,
            () => BossTotalControl.current?.TotalLvUpBtnClicked());
        // The roster greys the button while a level-up-all runs; scenes without the roster have none to tell.
        if (BossTotalControl.current is { } roster) roster.TotalLvUpImage = allButton.GetComponent<UISprite>();
        allLabel.label!.FontSize = 26f;
        StaticText(allLabel, TextUnit.defaults.bossLvUpAll);

        // Also hidden at first, and handed over as a whole object so that one switch covers the
        // plate, icon and label.
        var summon = Obj(scene, "SummonNewBoss", view, 0f, ListTop + 14f, active: false);
        Tappable(summon, AssetCatalog.UI.ButtonYellowNormal, 420f, 60f, 5, control.SummonNewBossClicked);
        Picture(Obj(scene, "Icon", summon.Transform, -170f, 0f), AssetCatalog.WorldMap.Sheet, AssetCatalog.WorldMap.SummonEntry, 56f, 56f, 6);
        StaticText(Label(scene, summon.Transform, "Label", 20f, 0f, 26f, TextDark, 6), TextUnit.defaults.summonNewBoss);
        control.SummonNewBossObject = summon;
    }

    private static BossUICell Cell(Scene scene, Transform grid, SortedBoss boss)
    {
        var obj = Obj(scene, "Cell_" + boss, grid);
        var cell = obj.AddComponent<BossUICell>();
        // The collider and the drag component sit on the cell itself, not in the living or dead
        // view, so the row can still be dragged whichever view is showing.
        obj.AddComponent<UICollider>();
        // Invisible at alpha 0, but it gives the cell itself a widget of the row's full size, 650
        // by 162, independent of the two plates in the views.
        Sprite(obj, AssetCatalog.UI.PanelInset, RowWidth, RowHeight - 10f, 1).Alpha = 0f;
        obj.AddComponent<UIDragScrollView>();
        // Both views are built up front and fill different fields of the same cell. Changing state
        // is then only a matter of switching UIObject and DieObejct, with nothing to create.
        Live(scene, obj.Transform, cell);
        Dead(scene, obj.Transform, cell);
        return cell;
    }

    private static void Live(Scene scene, Transform row, BossUICell cell)
    {
        var live = Obj(scene, "Live", row);
        // Sliced keeps the plate's border from being stretched along with its middle at this wide
        // size.
        Picture(live, AssetCatalog.WorldMap.Sheet, AssetCatalog.WorldMap.RowPlate, RowWidth, RowHeight - 10f, 2).Type = UISpriteType.Sliced;
        cell.UIObject = live;
        var t = live.Transform;

        cell.BossIconImage = Picture2D(scene, t, "Face", -262f, 24f, 96f, 4);
        var detail = Obj(scene, "DetailBtn", t, -310f, 62f);
        Tappable(detail, AssetCatalog.UI.ButtonBlueNormal, 40f, 40f, 6, cell.DetailBtnClicked);
        Picture(Obj(scene, "Icon", detail.Transform), AssetCatalog.WorldMap.Sheet, AssetCatalog.WorldMap.IconDetail, 30f, 30f, 7);
        cell.BossHpChangeLabel = Label(scene, t, "HpChange", -262f, 60f, 28f, BossUICell.DamageColor, 8);
        // The label is kept but switched off, so no leftover change shows before the cell first
        // uses it.
        cell.BossHpChangeLabel.GameObject.SetActive(false);

        cell.BossNameLabel = LeftLabel(scene, t, "Name", -190f, 56f, 28f);
        cell.BossLvLabel = LeftLabel(scene, t, "Lv", -190f, 20f, 24f);
        Picture(Obj(scene, "AtkIcon", t, -60f, 20f), AssetCatalog.WorldMap.Sheet, AssetCatalog.WorldMap.IconAttack, 28f, 28f, 4);
        cell.ATPLabel = LeftLabel(scene, t, "Atk", -40f, 20f, 24f);
        cell.BossHpGage = Gauge(scene, t, "HpGauge", -40f, -14f, 300f, 22f, 4, HpColor);
        // Shares the gauge's centre, so its depth of 7 has to stay above the layers of the gauge,
        // which starts at 4, or the bar would cover the numbers.
        cell.BossHpLabel = Label(scene, t, "Hp", -40f, -14f, 18f, TextLight, 7);

        // The world-map fight: the hero it faces with its HP, and the goods the last fallen hero left.
        Sprite(Obj(scene, "HeroFrame", t, -60f, -56f), AssetCatalog.UI.CounterSlot, 260f, 50f, 3);
        Picture(Obj(scene, "HeroRing", t, -165f, -56f), AssetCatalog.WorldMap.Sheet, AssetCatalog.WorldMap.HeroFrame, 56f, 56f, 4);
        cell.HeroImage = Picture2D(scene, t, "Hero", -165f, -56f, 46f, 5);
        cell.HeroHpGage = Gauge(scene, t, "HeroHp", -75f, -56f, 120f, 14f, 4, HeroHpColor);
        // The image and the count hang on one hidden parent, so the cell shows or hides the goods
        // with a single switch.
        var goods = Obj(scene, "GetItem", t, 25f, -56f, active: false);
        cell.GetItemImage = Picture2D(scene, goods.Transform, "Img", 0f, 0f, 40f, 6);
        cell.GetItemCountLabel = Label(scene, goods.Transform, "Count", 34f, 0f, 22f, TextLight, 7);
        cell.GetItemCountObject = goods;

        var heal = Obj(scene, "HealBtn", t, 110f, -56f, active: false);
        cell.HealBtnSprite = Tappable(heal, AssetCatalog.UI.ButtonGreenNormal, 60f, 60f, 5, cell.HealBtnClicked);
        Picture(Obj(scene, "Icon", heal.Transform), AssetCatalog.WorldMap.Sheet, AssetCatalog.WorldMap.IconHeal, 44f, 44f, 6);
        cell.infernoUI = InfernoSphereScreensBuilder.Gauge(scene, t, 70f, 56f, 150f, 5, false);

        // This button gets a collider but no click handler, unlike the row's other buttons,
        // because it reports through the press event below.
        var lvUp = Obj(scene, "LvUpBtn", t, 230f, 30f);
        cell.LvUpBtnImage = Sprite(lvUp, AssetCatalog.UI.ButtonGreenNormal, 170f, 80f, 5);
        lvUp.AddComponent<UICollider>();
        // Press and release reach the cell separately, so it can act for as long as the button is
        // held instead of once per tap.
        cell.LvUpBtnImage.Pressed += down =>
        {
            if (down) cell.LvUpBtnOnPress();
            else cell.LvUpBtnOnRelese();
        };
        var caption = Label(scene, lvUp.Transform, "Caption", 0f, 16f, 24f, TextLight, 7);
        StaticText(caption, TextUnit.defaults.lvUp);
        cell.LvBackImage = Sprite(Obj(scene, "PriceBack", lvUp.Transform, 0f, -16f), AssetCatalog.UI.CounterSlot, 150f, 30f, 6);
        cell.GoldImage = Sprite(Obj(scene, "GoldIcon", lvUp.Transform, -58f, -16f), AssetCatalog.UI.CurrencyGold, 26f, 26f, 7, sliced: false);
        cell.BossUpgradeAmountLabel = Label(scene, lvUp.Transform, "Price", 12f, -16f, 20f, BottomPanelSceneBuilder.GoldColor, 7);
        // The tween sets absolute positions, so its start must equal the button's own place at
        // (230, 30); moving one without the other makes the button jump when the bounce plays. It
        // rises to 38 within 0.08 seconds, and the cell is told when it ends.
        var bounce = PositionTween(lvUp, new Vector3(230f, 30f, 0f), new Vector3(230f, 30f + LvUpBounce, 0f), 0.08f);
        bounce.Finished.Add(cell.lvUpTweenEnd);
        cell.lvUpBtnTween = bounce;

        // Enter and leave share the same spot, size and depth, so only one of them may be active
        // at a time. The row starts with enter showing and leave switched off.
        var (enter, enterLabel) = Button(scene, t, "EnterBtn", AssetCatalog.UI.ButtonBlueNormal, 230f, -44f, 170f, 56f, 5, cell.DungeonEnterClicked);
        Picture(Obj(scene, "Icon", enter.Transform, -62f, 0f), AssetCatalog.WorldMap.Sheet, AssetCatalog.WorldMap.IconEnter, 36f, 36f, 6);
        // Moves the text right of the icon, which takes up the space from -80 to -44 on the
        // button.
        enterLabel.Transform.LocalPosition = new Vector3(16f, 0f, 0f);
        enterLabel.label!.FontSize = 24f;
        StaticText(enterLabel, TextUnit.defaults.enter);
        cell.DungeonEnterBtnObject = enter;
        var (leave, leaveLabel) = Button(scene, t, "LeaveBtn", AssetCatalog.UI.ButtonRedNormal, 230f, -44f, 170f, 56f, 5, cell.DungeonOutBtnClicked);
        Picture(Obj(scene, "Icon", leave.Transform, -62f, 0f), AssetCatalog.WorldMap.Sheet, AssetCatalog.WorldMap.IconLeave, 36f, 36f, 6);
        leaveLabel.Transform.LocalPosition = new Vector3(16f, 0f, 0f);
        leaveLabel.label!.FontSize = 24f;
        StaticText(leaveLabel, TextUnit.defaults.outText);
        cell.DungeonCloseBtnObject = leave;
        leave.SetActive(false);
    }

    private static void Dead(Scene scene, Transform row, BossUICell cell)
    {
        // Created inactive, so a new row starts in its living view until the cell switches it.
        var dead = Obj(scene, "Dead", row, active: false);
        Picture(dead, AssetCatalog.WorldMap.Sheet, AssetCatalog.WorldMap.RowPlateDead, RowWidth, RowHeight - 10f, 2).Type = UISpriteType.Sliced;
        cell.DieObejct = dead;
        var t = dead.Transform;
        cell.bossDieImage = Picture2D(scene, t, "DieImage", -240f, 0f, 130f, 4);
        StaticText(Label(scene, t, "Died", -60f, 30f, 30f, TextLight, 4), TextUnit.defaults.died);
        // A fallen boss is where the player weighs giving up the raid's stage, so the row offers the restart there.
        var (_, resetLabel) = Button(scene, t, "RaidResetBtn", AssetCatalog.UI.ButtonRedNormal, -80f, -36f, 180f, 56f, 5, cell.RaidResetBtnClicked);
        resetLabel.label!.FontSize = 20f;
        StaticText(resetLabel, TextUnit.defaults.resetRaidBtn);

        var revive = Obj(scene, "ReviveBtn", t, 120f, -20f);
        // The button spans x 20 to 220 and the next one starts at 225, so widening either makes
        // them overlap.
        Tappable(revive, AssetCatalog.UI.ButtonYellowNormal, 200f, 90f, 5, cell.BossReviveBtnClicked);
        var reviveCaption = Label(scene, revive.Transform, "Caption", 0f, 18f, 22f, TextDark, 6);
        StaticText(reviveCaption, TextUnit.defaults.immediatelyRevive);
        Sprite(Obj(scene, "FairyIcon", revive.Transform, -30f, -18f), AssetCatalog.UI.CurrencyFairystone, 30f, 30f, 6, sliced: false);
        cell.bossReviveAmountLabel = Label(scene, revive.Transform, "Price", 14f, -18f, 24f, TextDark, 6);

        // Hidden at first, and handed to the cell as an object so that it can be offered only when
        // it applies.
        var item = Obj(scene, "ReincanationBtn", t, 270f, -20f, active: false);
        Tappable(item, AssetCatalog.UI.ButtonBlueNormal, 90f, 90f, 5, cell.ReincanationBtnClicked);
        Picture(Obj(scene, "Icon", item.Transform), AssetCatalog.WorldMap.Sheet, AssetCatalog.WorldMap.IconReincarnation, 64f, 64f, 6);
        cell.ReincanationBtnObject = item;
    }

    /// <summary>
    /// Square pictures only. This overload hides the imported helper of the same name, which takes
    /// width and height separately, so calls in this class must pass a single size. No sprite is
    /// set here; the picture is only sized and layered.
    /// </summary>
    private static UI2DSprite Picture2D(Scene scene, Transform parent, string name, float x, float y, float size, int depth)
    {
        var picture = Obj(scene, name, parent, x, y).AddComponent<UI2DSprite>();
        picture.Width = size;
        picture.Height = size;
        picture.Depth = depth;
        return picture;
    }

    private static GKLabel LeftLabel(Scene scene, Transform parent, string name, float x, float y, float size)
    {
        var label = Label(scene, parent, name, x, y, size, TextDark, 4, TextAlignment.Left);
        // A pivot at the left middle makes x the text's left edge, so the name and level, both at
        // -190, line up however long they are.
        label.label!.Pivot = new Vector2(0f, 0.5f);
        return label;
    }
}
