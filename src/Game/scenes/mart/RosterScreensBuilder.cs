/*
 * Creates the clerk roster's screens and the village's widgets, mostly as an owner object that
 * carries the control component and a child view that is shown and hidden. Build calls one private
 * method per screen and spreads them over UI depths so that dialogs lie over the list. Within a
 * method the view and its tweens come first, then the control, then the labels and buttons that
 * are stored on the control or call it. The helpers at the end make the repeated pieces, such as
 * star rows and left-aligned labels. BuildVillage is separate: it places buildings in the world
 * and needs no UI root.
 */
using System.Numerics;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Physics;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.Tweens;
using RizurMart.Engine.UI;
using RizurMart.Mart;
using RizurMart.Presentation;
using static RizurMart.Scenes.UIParts;

namespace RizurMart.Scenes;

/// <summary>The older clerk roster's screens and the village's widgets, for the scenes that show them and for tests.</summary>
public sealed record RosterObjects(
    ClerkListControl clerkList, ClerkInfoView clerkInfoView, ClerkSkillInfo clerkSkillInfo, ClerkLvResetControl clerkLvReset,
    BuildingNameUI buildingName, BuildingUpgradePanel buildingUpgradePanel, BuildingUpgradeProgressBar buildingUpgradeProgressBar);

/// <summary>
/// Builds the older clerk roster (the list with its counters' deploy buttons and clerk rows, the information
/// view, the skill panel and the level-reset question) and the village's name banner, upgrade panel and
/// upgrade progress bar, each under the UI root in a UI panel of its own and hidden; and the village's
/// placeholder buildings in the world.
/// </summary>
public static class RosterScreensBuilder
{
    /// <summary>Counters the list has a deploy button for, and clerk rows it holds.</summary>
    public const int DeployButtons = 3, Rows = 4;

    /// <summary>Height of a clerk row.</summary>
    public const float RowHeight = 132f;

    /// <summary>Stars a grade can show.</summary>
    public const int Stars = 4;

    /// <summary>
    /// Shared by all the tweens made here, so tweens of one group, such as scale and alpha, end at
    /// the same moment.
    /// </summary>
    private const float TweenTime = 0.2f;
    // The experience bar stands mostly full, so its figures are dark; the HP bar stays empty, so its figures are light.
    private static readonly Color ExpColor = Color.FromHex("a5dd4b"), HpColor = Color.FromHex("e8484f"), TimeColor = Color.FromHex("7fd2f5");

    /// <summary>Builds every screen and widget under <paramref name="root"/>, from UI depth <paramref name="depth"/> up.</summary>
    public static RosterObjects Build(Scene scene, Transform root, int depth)
    {
        // The offsets set what covers what. From depth 100 the list is at 100, the information at
        // 102, the skills at 103 and the reset question at 104, so a view opened from another lies
        // over it. The banner and the bar share the list's depth, and the upgrade panel is one
        // higher.
        var list = BuildList(scene, root, depth);
        var info = BuildInfo(scene, root, depth + 2);
        var skills = BuildSkills(scene, root, depth + 3);
        var reset = BuildReset(scene, root, depth + 4);
        var name = BuildNameBanner(scene, root, depth);
        var upgrade = BuildUpgradePanel(scene, root, depth + 1);
        var bar = BuildProgressBar(scene, root, depth);
        return new RosterObjects(list, info, skills, reset, name, upgrade, bar);
    }

    /// <summary>
    /// The village's placeholder buildings in a row of rows around <paramref name="centre"/> (world units), one
    /// per kind of building (the five warp zones on one site), each tappable and carrying its building's own
    /// component.
    /// </summary>
    public static BuildingBase[] BuildVillage(Scene scene, Transform? parent, Vector3 centre, float spacing)
    {
        (Building kind, Func<GameObject, Component>? part)[] sites =
        [
            (Building.main_house, null),
            (Building.equipment_store, static o => o.AddComponent<EquipmentStore>()),
            (Building.goods_store, static o => o.AddComponent<GoodsStore>()),
            (Building.development_chamber, static o => o.AddComponent<DevelopmentChamber>()),
            (Building.resource_storage, static o => o.AddComponent<ResouceStorage>()),
            (Building.equipment_factory, static o => o.AddComponent<EquipmentFactory>()),
            (Building.goods_factory, static o => o.AddComponent<GoodsFactory>()),
            (Building.customer_center, static o => o.AddComponent<CustomerCenter>()),
            (Building.management_staff_center, static o => o.AddComponent<ManagementStaffCenter>()),
            (Building.bank_branch, static o => o.AddComponent<BankBranch>()),
            (Building.pet_house, static o => o.AddComponent<PetHouse>()),
            (Building.warp_zone_1, static o => o.AddComponent<WarpZone>()),
        ];
        // The 12 sites fill four rows of three. A site added at the end starts a fifth row, and
        // the order of the table decides the place of each building.
        const int perRow = 3;
        var buildings = new BuildingBase[sites.Length];
        for (int i = 0; i < sites.Length; i++)
        {
            var (kind, part) = sites[i];
            // Column 0, 1 or 2 minus (3 - 1) / 2 = 1 gives -1, 0 or 1 spacings, so the rows are
            // centred across. Dividing by 2f keeps the halves that an even perRow would need.
            float x = (i % perRow - (perRow - 1) / 2f) * spacing;
            // Integer division gives the row number. The first row lies at the height of centre
            // and the later ones below it, 0.8 spacings apart: with spacing 2, index 7 is in
            // column 1 of row 2, at x = 0 and y = -3.2.
            float y = -(i / perRow) * spacing * 0.8f;
            var position = centre + new Vector3(x, y, 0f);
            // Z is set to the same value as Y, as for the mart building.
            var obj = WorldObj(scene, kind.ToString(), parent, position with { Z = position.Y });
            var sprite = scene.Services.Sprites.Get(AssetCatalog.Roster.Sheet, AssetCatalog.Roster.Village(kind));
            obj.AddComponent<SpriteRenderer>().Sprite = sprite;
            obj.AddComponent<BoxCollider2D>().Size = new Vector2(1.5f, 1.4f);
            // BuildingBase is added and given its kind before the building's own component, so
            // that component joins an object that already has its base data.
            var building = obj.AddComponent<BuildingBase>();
            building.currentBuilding = kind;
            building.BuildingName = kind.ToString();
            // The main house has no part in the table and ends up with BuildingBase alone.
            part?.Invoke(obj);
            // The result follows the order of the table. Its index is not the numeric value of the
            // enum, so look a building up by currentBuilding.
            buildings[i] = building;
        }
        return buildings;
    }

    /// <summary>
    /// The control sits on the owner object, which stays active while the view under it is hidden,
    /// so it can be reached and asked to open the list at any time. The same split is used for the
    /// information view and the reset question.
    /// </summary>
    private static ClerkListControl BuildList(Scene scene, Transform root, int depth)
    {
        var obj = Obj(scene, nameof(ClerkListControl), root);
        var view = PoppingView(scene, obj, "List", depth);
        var list = obj.AddComponent<ClerkListControl>();
        list.listObject = view;
        // PoppingView has already put the scale and alpha tweens on the view when the group is
        // made, so keep these two calls in this order.
        list.playTween = PlayGroup(obj, view);
        var t = view.Transform;
        Sprite(Obj(scene, "Frame", t), AssetCatalog.UI.PanelFrame, 680f, 1060f, 0);
        StaticText(Title(scene, t, 480f, 420f, 80f, 34f), TextUnit.defaults.manageClerk);
        ClerkScreensBuilder.CloseButton(scene, t, 300f, 480f, list.CloseBtnClicked);

        list.deployBtns = [.. Enumerable.Range(0, DeployButtons).Select(i => DeployButton(scene, t, i))];

        var rows = Obj(scene, nameof(ClerkScrollview), t, 0f, 170f);
        var scroll = rows.AddComponent<ClerkScrollview>();
        scroll.grid = rows.AddComponent<UIGrid>();
        scroll.grid.CellHeight = RowHeight;
        scroll.grid.MaxPerLine = 1;
        scroll.cells = [.. Enumerable.Range(0, Rows).Select(i => Row(scene, rows.Transform, i))];
        // The rows were all created without a position and lie on top of each other until this
        // call lays them out, so it has to come after the cells exist and after the cell height is
        // set.
        scroll.grid.Reposition();
        list.clerkScrollView = scroll;
        return list;
    }

    private static ClerkSelectBtn DeployButton(Scene scene, Transform parent, int counter)
    {
        // Counters 0, 1 and 2 stand at x = -200, 0 and 200. The 1 is the middle of three counters,
        // so another value of DeployButtons would leave the group off centre. At 180 wide, the
        // slots are 20 units apart.
        var obj = Obj(scene, "DeployBtn" + counter, parent, (counter - 1) * 200f, 330f);
        var button = obj.AddComponent<ClerkSelectBtn>();
        button.CounterNum = counter;
        // The handler belongs to the component, so the component has to be added before the object
        // is made tappable.
        Tappable(obj, AssetCatalog.UI.CounterSlot, 180f, 200f, 1, button.BtnClicked);
        button.clerkImg = Bust(scene, obj.Transform, 0f, 15f, 150f, 2);
        button.GradeStars = StarRow(scene, obj.Transform, 0f, -78f, 30f, 3);
        return button;
    }

    private static ClerkCell Row(Scene scene, Transform parent, int index)
    {
        var obj = Obj(scene, "ClerkCell" + index, parent);
        var cell = obj.AddComponent<ClerkCell>();
        // The row's index serves as the clerk's id, so the first row starts with clerk 0.
        cell.clerkId = index;
        // The background is 132 - 10 = 122 high, which leaves a gap of 10 between rows at the
        // grid's cell height.
        Tappable(obj, AssetCatalog.UI.PanelInset, 640f, RowHeight - 10f, 1, cell.CellClicked);
        var t = obj.Transform;
        cell.clerkImg = Bust(scene, t, -255f, 12f, 96f, 2);
        cell.stars = StarRow(scene, t, -255f, -44f, 22f, 3);
        cell.nameLvLabel = LeftLabel(scene, t, "NameLv", -190f, 34f, 26f);
        cell.expSlider = Gauge(scene, t, "Exp", -40f, -2f, 280f, 24f, 2, ExpColor);
        // Placed under the slider and not under the row, so the figures stay centred on the bar if
        // it is moved. Depth 4 keeps them over the gauge, which starts at 2.
        cell.expLabel = Label(scene, cell.expSlider.Transform, "Value", 0f, 0f, 18f, TextDark, 4);
        cell.hpSlider = Gauge(scene, t, "Hp", -40f, -36f, 280f, 24f, 2, HpColor);
        cell.hpLabel = Label(scene, cell.hpSlider.Transform, "Value", 0f, 0f, 18f, TextLight, 4);
        var (deploy, label) = Button(scene, t, "DeployBtn", AssetCatalog.UI.ButtonYellowNormal, 230f, 0f, 140f, 84f, 2, cell.DeployBtnClicked);
        // The cell keeps the button's sprite and label but not the button object, so a row can
        // change the look and the caption of its button.
        cell.btnImg = deploy.GetComponent<UISprite>();
        cell.btnLabel = label;
        return cell;
    }

    /// <summary>
    /// Lays out the picture, grade and name at the top, the three skills in the middle and the
    /// buttons at the bottom. The figures have no text yet; only the fixed captions are set here.
    /// </summary>
    private static ClerkInfoView BuildInfo(Scene scene, Transform root, int depth)
    {
        var obj = Obj(scene, nameof(ClerkInfoView), root);
        var view = PoppingView(scene, obj, "Info", depth);
        var info = obj.AddComponent<ClerkInfoView>();
        info.clerkInfoObject = view;
        info.playTween = PlayGroup(obj, view);
        var t = view.Transform;
        Sprite(Obj(scene, "Frame", t), AssetCatalog.UI.PanelFrame, 620f, 820f, 0);
        ClerkScreensBuilder.CloseButton(scene, t, 270f, 370f, info.CloseBtnClicked);

        Sprite(Obj(scene, "BustBack", t, -150f, 220f), AssetCatalog.UI.PanelInset, 220f, 220f, 1);
        info.clerkImg = Bust(scene, t, -150f, 230f, 190f, 2);
        info.GradeStars = StarRow(scene, t, -150f, 130f, 36f, 3);
        info.ClerkNameAndLvLabel = LeftLabel(scene, t, "NameLv", -20f, 280f, 32f);
        info.SummonSpeedLabel = LeftLabel(scene, t, "SummonSpeed", -20f, 230f, 24f);
        info.ExpGage = Gauge(scene, t, "Exp", 155f, 170f, 210f, 30f, 2, ExpColor);
        info.ExpLabel = Label(scene, info.ExpGage.Transform, "Value", 0f, 0f, 20f, TextDark, 4);
        StaticText(LeftLabel(scene, t, "ExpCaption", -20f, 170f, 22f), TextUnit.defaults.exp);

        Sprite(Obj(scene, "SkillsBack", t, 0f, -40f), AssetCatalog.UI.PanelInset, 540f, 250f, 1);
        // The three skill lines stand 80 units apart at y = 40, -40 and -120, within the inset
        // that is 250 high around y = -40 and so reaches from 85 to -165.
        info.Skill1Label = LeftLabel(scene, t, "Skill1", -250f, 40f, 24f);
        info.Skill2Label = LeftLabel(scene, t, "Skill2", -250f, -40f, 24f);
        info.Skill3Label = LeftLabel(scene, t, "Skill3", -250f, -120f, 24f);

        // Looks up the skill panel when the button is tapped and not now, because Build creates
        // that panel only after this view. With no current panel the tap does nothing.
        InfoButton(scene, t, "SkillBtn", AssetCatalog.UI.ButtonBlueNormal, -180f, static () => ClerkSkillInfo.current?.Show(), TextUnit.defaults.nomalSkill);
        InfoButton(scene, t, "ResetLvBtn", AssetCatalog.UI.ButtonRedNormal, 0f, info.ResetLvBtnClicked, TextUnit.defaults.resetLv);
        InfoButton(scene, t, "ExpMarbleBtn", AssetCatalog.UI.ButtonGreenNormal, 180f, info.UseExpMarbleBtnClicked, TextUnit.defaults.useExpMarble);
        return info;
    }

    /// <summary>
    /// Fixes the height, size and font of the three buttons and leaves only x open. At 170 wide and
    /// 180 apart they have 10 units between them.
    /// </summary>
    private static void InfoButton(Scene scene, Transform parent, string name, string sprite, float x, Action clicked, TextUnit.defaults text)
    {
        var label = Button(scene, parent, name, sprite, x, -270f, 170f, 80f, 2, clicked).Label;
        label.label!.FontSize = 24f;
        StaticText(label, text);
    }

    // Only a tween shows the skill panel, so it stands active at scale 0 until its first show.
    private static ClerkSkillInfo BuildSkills(Scene scene, Transform root, int depth)
    {
        var obj = Obj(scene, nameof(ClerkSkillInfo), root);
        var view = PanelObj(scene, "Skills", obj.Transform, depth, 0f, -60f);
        // Z keeps the scale 1, since only width and height are meant to collapse. At this scale
        // the view is active but takes up no room on the screen.
        view.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        // Starts from the scale set above, so the first play has no jump. OutBack runs a little
        // past 1 before it settles.
        ScaleTween(view, 0f, 1f, TweenTime, Ease.OutBack);
        var skills = obj.AddComponent<ClerkSkillInfo>();
        skills.playTween = PlayGroup(obj, view);
        var t = view.Transform;
        Sprite(Obj(scene, "Frame", t), AssetCatalog.UI.PanelFrame, 560f, 380f, 0);
        StaticText(Title(scene, t, 150f, 320f, 70f, 30f), TextUnit.defaults.nomalSkill);
        ClerkScreensBuilder.CloseButton(scene, t, 240f, 150f, skills.Hide);
        skills.ClerkSkillExplainLabel = Label(scene, t, "Explain", 0f, -20f, 26f, TextDark, 2, wrapWidth: 460f);
        StaticText(skills.ClerkSkillExplainLabel, TextUnit.defaults.clerkSkillExplain);
        return skills;
    }

    private static ClerkLvResetControl BuildReset(Scene scene, Transform root, int depth)
    {
        var obj = Obj(scene, nameof(ClerkLvResetControl), root);
        var view = PoppingView(scene, obj, "Reset", depth);
        var reset = obj.AddComponent<ClerkLvResetControl>();
        reset.resetObject = view;
        reset.playTween = PlayGroup(obj, view);
        var t = view.Transform;
        Sprite(Obj(scene, "Frame", t), AssetCatalog.UI.PanelFrame, 560f, 520f, 0);
        StaticText(Title(scene, t, 220f, 340f, 76f, 32f), TextUnit.defaults.resetLv);
        ClerkScreensBuilder.CloseButton(scene, t, 240f, 220f, reset.CloseBtnClicked);
        // Left without a text here, as are the two amounts below, while title, captions and button
        // get fixed ones. The control holds the labels so that they can be filled in later.
        reset.ExplainLabel = Label(scene, t, "Explain", 0f, 120f, 24f, TextDark, 2, wrapWidth: 460f);
        reset.HeroSoulCountLabel = Amount(scene, t, "HeroSoul", 40f, AssetCatalog.UI.CurrencyHeroSoul, TextUnit.defaults.herosoul);
        reset.ExpMarbleCountLabel = Amount(scene, t, "ExpMarble", -50f, AssetCatalog.UI.CurrencyExpMarble, TextUnit.defaults.expMarble);
        StaticText(Button(scene, t, "ResetBtn", AssetCatalog.UI.ButtonRedNormal, 0f, -170f, 240f, 90f, 2, reset.ResetBtnClicked).Label,
            TextUnit.defaults.reset);
        return reset;
    }

    private static BuildingNameUI BuildNameBanner(Scene scene, Transform root, int depth)
    {
        var obj = Obj(scene, nameof(BuildingNameUI), root);
        var banner = PanelObj(scene, "Banner", obj.Transform, depth, 0f, 420f, active: false);
        // Drops the banner 60 units, from y = 480 to 420. The end point repeats the position given
        // to PanelObj, so change both together or the banner will come to rest in another place.
        PositionTween(banner, new Vector3(0f, 480f, 0f), new Vector3(0f, 420f, 0f), TweenTime, Ease.OutBack);
        AlphaTween(banner, 0f, 1f, TweenTime);
        var name = obj.AddComponent<BuildingNameUI>();
        name.BuildingObject = banner;
        name.tween = PlayGroup(obj, banner);
        Picture(banner, AssetCatalog.Roster.Sheet, AssetCatalog.Roster.NameBanner, 360f, 84f).Type = UISpriteType.Sliced;
        name.buildingName = Label(scene, banner.Transform, "Name", 0f, 4f, 30f, TextDark, 1);
        return name;
    }

    // Only a scale tween shows the upgrade panel, so it stands active at scale 0 until it is shown.
    private static BuildingUpgradePanel BuildUpgradePanel(Scene scene, Transform root, int depth)
    {
        var obj = Obj(scene, nameof(BuildingUpgradePanel), root);
        var view = PanelObj(scene, "Upgrade", obj.Transform, depth, 0f, 60f);
        view.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        var panel = obj.AddComponent<BuildingUpgradePanel>();
        // Stores the scale tween itself, with no play group around it, since it is the single
        // tween on this view.
        panel.tween = ScaleTween(view, 0f, 1f, TweenTime, Ease.OutBack);
        var t = view.Transform;
        Sprite(Obj(scene, "Frame", t), AssetCatalog.UI.PanelFrame, 520f, 420f, 0);
        panel.TitleLabel = Title(scene, t, 170f, 320f, 70f, 30f);
        StaticText(panel.TitleLabel, TextUnit.defaults.upgrade);
        // Closing goes through the panel's own method and does not deactivate the view, which
        // matches a panel that is hidden by its scale.
        ClerkScreensBuilder.CloseButton(scene, t, 220f, 170f, panel.HidePanel);
        panel.UpgradeTimeLabel = Label(scene, t, "UpgradeTime", 0f, 40f, 28f, TextDark, 2);
        StaticText(Button(scene, t, "UpgradeBtn", AssetCatalog.UI.ButtonGreenNormal, 0f, -110f, 260f, 96f, 2, panel.UpgradeBtnClicked).Label,
            TextUnit.defaults.upgrade);
        return panel;
    }

    private static BuildingUpgradeProgressBar BuildProgressBar(Scene scene, Transform root, int depth)
    {
        var obj = Obj(scene, nameof(BuildingUpgradeProgressBar), root);
        var barObject = PanelObj(scene, "Bar", obj.Transform, depth, 0f, -360f, active: false);
        // The bar only fades; it is not moved or scaled, so its place comes from PanelObj alone.
        AlphaTween(barObject, 0f, 1f, TweenTime);
        var bar = obj.AddComponent<BuildingUpgradeProgressBar>();
        bar.BuildingUpgradeBarObject = barObject;
        bar.tween = PlayGroup(obj, barObject);
        var t = barObject.Transform;
        Sprite(Obj(scene, "Back", t), AssetCatalog.UI.PanelInset, 560f, 120f, 0);
        bar.upgradeRemainTimeSlider = Gauge(scene, t, "Slider", -70f, 0f, 360f, 40f, 1, TimeColor);
        bar.upgradeRemainTimeLabel = Label(scene, bar.upgradeRemainTimeSlider.Transform, "Time", 0f, 0f, 24f, TextLight, 3);
        var button = Obj(scene, "CompleteBtn", t, 190f, 0f);
        // Built from a plain object and not with Button, because it shows a stone and an amount
        // side by side instead of a caption. Both are children of the button and move with it.
        Tappable(button, AssetCatalog.UI.ButtonYellowNormal, 150f, 84f, 1, bar.immediatelyCompleteBtnClicked);
        Sprite(Obj(scene, "Stone", button.Transform, -40f, 0f), AssetCatalog.UI.CurrencyFairystone, 44f, 44f, 2, sliced: false);
        bar.immediatelyCompleteAmountLabel = Label(scene, button.Transform, "Amount", 20f, 0f, 28f, TextLight, 2);
        return bar;
    }

    // A hidden view in its own UI panel that grows and fades in when its group plays.
    private static GameObject PoppingView(Scene scene, GameObject owner, string name, int depth)
    {
        var view = PanelObj(scene, name, owner.Transform, depth, active: false);
        // Grows from 85 percent and not from 0, so the view must also be inactive to be hidden;
        // the alpha tween covers the start of the growth.
        ScaleTween(view, 0.85f, 1f, TweenTime);
        AlphaTween(view, 0f, 1f, TweenTime);
        return view;
    }

    /// <summary>
    /// Makes two pictures per star and returns only the lit ones. The unlit star stays behind at
    /// the lower depth, so hiding stars[2] uncovers the unlit third star and the row keeps its
    /// width.
    /// </summary>
    private static GameObject?[] StarRow(Scene scene, Transform parent, float x, float y, float size, int depth)
    {
        var stars = new GameObject?[Stars];
        for (int i = 0; i < Stars; i++)
        {
            // Centres the row on x with 2 units between stars. For size 30 the step is 32, so the
            // four stars stand at x - 48, x - 16, x + 16 and x + 48.
            float sx = x + (i - (Stars - 1) / 2f) * (size + 2f);
            Picture(Obj(scene, "StarOff" + i, parent, sx, y), AssetCatalog.Roster.Sheet, AssetCatalog.Roster.StarOff, size, size, depth);
            var star = Obj(scene, "Star" + i, parent, sx, y);
            Picture(star, AssetCatalog.Roster.Sheet, AssetCatalog.Roster.StarOn, size, size, depth + 1);
            stars[i] = star;
        }
        return stars;
    }

    /// <summary>
    /// Makes a square picture without a sprite; the control that stores it has to supply the
    /// clerk's image.
    /// </summary>
    private static UI2DSprite Bust(Scene scene, Transform parent, float x, float y, float size, int depth)
    {
        var picture = Obj(scene, "Clerk", parent, x, y).AddComponent<UI2DSprite>();
        picture.Width = size;
        picture.Height = size;
        picture.Depth = depth;
        return picture;
    }

    private static GKLabel LeftLabel(Scene scene, Transform parent, string name, float x, float y, float size, Color? color = null)
    {
        var label = Label(scene, parent, name, x, y, size, color ?? TextDark, 3, TextAlignment.Left);
        // Makes x the left edge of the text, so labels given the same x line up and longer text
        // grows to the right.
        label.label!.Pivot = new Vector2(0f, 0.5f);
        return label;
    }

    // A row of the reset question: a currency's icon, its name and the amount a reset gives back.
    private static GKLabel Amount(Scene scene, Transform parent, string name, float y, string icon, TextUnit.defaults caption)
    {
        var row = Obj(scene, name, parent, 0f, y);
        Sprite(row, AssetCatalog.UI.CounterSlot, 440f, 76f, 1);
        Sprite(Obj(scene, "Icon", row.Transform, -180f, 0f), icon, 56f, 56f, 2, sliced: false);
        StaticText(LeftLabel(scene, row.Transform, "Caption", -140f, 0f, 24f, TextLight), caption);
        // Only the amount is returned, since the icon and the caption do not change once built. It
        // is centred on x = 150, at the right end of the 440 wide row.
        return Label(scene, row.Transform, "Amount", 150f, 0f, 30f, TextLight, 3);
    }
}
