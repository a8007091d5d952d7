/*
 * Builds the mart in code by creating scene objects and components and then joining them through
 * the components' properties. Build is the entry: it hooks up the static level delegates, makes
 * the building with its MartControl, and hands that control to the helpers for construction, panel
 * and information view. Order matters, because the construction step reads the level objects
 * already stored on the control. Level numbers start at 1 and the arrays at 0, so the entry for
 * level lv sits at index lv - 1. Yards, work sites, cones and the gauge start inactive. The
 * finished components return in a MartObjects record.
 */
using System.Numerics;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Physics;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Mart;
using RizurMart.Presentation;
using static RizurMart.Scenes.UIParts;

namespace RizurMart.Scenes;

/// <summary>The objects of the mart building, for the start-up wiring and for tests.</summary>
public sealed record MartObjects(
    MartControl martControl,
    MartUIControl martUIControl,
    MartUpgradeInfo martUpgradeInfo,
    MartUpgradeEffect martUpgradeEffect,
    WorkerPool workerPool);

/// <summary>
/// Builds the mart building on the field map: the building with its per-level objects, the construction
/// sites, cones and workers of an upgrade, the gauge over the building, the completion picture, the
/// building's panel and the upgrade information panel. It also gives the rule book the mart level.
/// </summary>
public static class MartSceneBuilder
{
    /// <summary>The mart site on the field, in the middle of the starting view.</summary>
    public static readonly Vector3 MartSite = new(0f, 0.6f, 0f);

    /// <summary>
    /// Sizes the sprite, yard and position arrays. BuildLevelObjects reads yards[0] to yards[6] by
    /// fixed index, so a value below 7 throws there, while levels above 7 would reach TotalObject
    /// but get no LV list of their own.
    /// </summary>
    public const int Levels = MartData.martMaxLv;
    /// <summary>The gauge and the completion picture lie under the bar's screens; the panels stack above.</summary>
    public const int GaugeDepth = PresentationSceneBuilder.ScreenDepth - 2;
    public const int CompleteDepth = PresentationSceneBuilder.StackedPanelDepth - 1;
    /// <summary>
    /// BuildInfo adds 2 to this, which places the upgrade information over the building's own panel
    /// when both are open.
    /// </summary>
    public const int PanelDepth = PresentationSceneBuilder.StackedPanelDepth;

    /// <summary>
    /// One value feeds frameRate of the looping body animations and of the dust that plays once, so
    /// a change here alters the pace of both.
    /// </summary>
    public const float WorkerSecondsPerFrame = 0.12f;

    // The building's tap area, about its picture, whose origin lies low in the picture.
    private static readonly Vector2 TapSize = new(2.6f, 2.2f);
    /// <summary>
    /// With the offset as the centre of the box, the area runs from -1.3 to 1.3 across and from
    /// 0.45 - 1.1 = -0.65 to 0.45 + 1.1 = 1.55 in height, measured from the building's origin.
    /// </summary>
    private static readonly Vector2 TapOffset = new(0f, 0.45f);
    /// <summary>
    /// The gauge hangs under the UI root and not under the building, so MartControl is given this
    /// distance from the building as a value of its own.
    /// </summary>
    private static readonly Vector3 GageOffset = new(0f, 2.0f, 0f);

    // Drawing order on the field: the work site over the building, the yard and the workers over both.
    private const int SiteOrder = 1;
    private const int YardOrder = 2;
    /// <summary>
    /// Shared by the workers and the cones. The dust is drawn at this plus one, 4, to lie over the
    /// worker it belongs to.
    /// </summary>
    private const int WorkerOrder = 3;

    /// <summary>Builds the mart; the panels go under the UI root of <paramref name="presentation"/>.</summary>
    public static MartObjects Build(Scene scene, PresentationObjects presentation)
    {
        // Passes a delegate and not a number, so the level is read at the moment of each call. The
        // field is static, so the assignment outlives this scene and a later Build simply sets it
        // again.
        FormulaData.martLvSource = static () => MartData.martLv;
        GameControl.setMartLvEffect = static switches => MartData.SetMartLvForTest(switches.MartLv);

        var sprites = scene.Services.Sprites;
        var root = presentation.uiRoot.Transform;
        // Range counts the levels from 1, as the catalog expects, and the resulting array counts
        // from 0: martSprites[0] is the picture of level 1.
        var martSprites = Enumerable.Range(1, Levels).Select(lv => sprites.Get(AssetCatalog.Mart.SheetOf(lv), AssetCatalog.Mart.Building(lv))).ToArray();

        var building = scene.CreateObject(nameof(MartControl));
        // Z takes the value of Y, which gives (0, 0.6, 0.6), while MartSite itself keeps Z at 0.
        // The village buildings in RosterScreensBuilder are placed by the same rule.
        building.Transform.LocalPosition = MartSite with { Z = MartSite.Y };
        var renderer = building.AddComponent<SpriteRenderer>();
        // The building starts with the picture of level 1 whatever the current level is; the
        // control gets the renderer and the full array below, which is what it needs to show
        // another level.
        renderer.Sprite = martSprites[0];
        var collider = building.AddComponent<BoxCollider2D>();
        collider.Size = TapSize;
        collider.Offset = TapOffset;
        var mart = building.AddComponent<MartControl>();
        mart.MartSpriteRenderer = renderer;
        mart.MartSprites = martSprites;
        // Has to be set before BuildConstruction runs, since that method reads martObjects without
        // a null check and would throw.
        mart.martObjects = BuildLevelObjects(scene, building.Transform);
        // One entry per level, all with the same spot: (0, 0.6, 0) + (-1.6, -1.0, 0) = (-1.6,
        // -0.4, 0). AidePos mirrors it at (1.6, -0.4, 0). To move them for one level, change that
        // entry and keep the count.
        mart.MrVederPos = [.. Enumerable.Range(0, Levels).Select(_ => MartSite + new Vector3(-1.6f, -1.0f, 0f))];
        mart.AidePos = [.. Enumerable.Range(0, Levels).Select(_ => MartSite + new Vector3(1.6f, -1.0f, 0f))];
        mart.gageOffset = GageOffset;
        mart.martUpgradeGage = BuildGauge(scene, root);

        var effect = BuildConstruction(scene, building.Transform, root, mart, martSprites);
        var pool = BuildWorkers(scene);
        var panel = BuildPanel(scene, root, mart);
        var info = BuildInfo(scene, root, mart);
        // The control and its panel refer to each other. The panel needs the control while it is
        // built, for its button handler, so the link back can only be made afterwards.
        mart.martUIControl = panel;
        // Both panels are entered in the shared panel list as well as placed under the root;
        // parenting alone does not make them known to uiPanelControl.
        presentation.uiPanelControl.panels.Add(panel);
        presentation.uiPanelControl.panels.Add(info);
        return new MartObjects(mart, panel, info, effect, pool);
    }

    // Each level has its own yard picture, laid in front of the building.
    private static MartObject BuildLevelObjects(Scene scene, Transform building)
    {
        var sprites = scene.Services.Sprites;
        var holder = scene.CreateObject(nameof(MartObject), building);
        var objects = holder.AddComponent<MartObject>();
        var yards = new GameObject[Levels];
        for (int lv = 1; lv <= Levels; lv++)
        {
            // The holder stays active and the yards under it do not, so no yard shows until one is
            // activated, and a level is switched by toggling children and not the holder.
            var yard = scene.CreateObject("Objects" + lv, holder.Transform, active: false);
            var look = yard.AddComponent<SpriteRenderer>();
            look.Sprite = sprites.Get(AssetCatalog.Mart.SheetOf(lv), AssetCatalog.Mart.Objects(lv));
            look.Order = YardOrder;
            yards[lv - 1] = yard;
        }
        // TotalObject and the LV lists below point at the same yard objects, so a yard switched
        // through one is switched for the other too.
        objects.TotalObject = yards;
        objects.LV1 = [yards[0]];
        objects.LV2 = [yards[1]];
        objects.LV3 = [yards[2]];
        objects.LV4 = [yards[3]];
        objects.LV5 = [yards[4]];
        objects.LV6 = [yards[5]];
        objects.LV7 = [yards[6]];
        return objects;
    }

    /// <summary>
    /// Returns the gauge component of an inactive object, with its parts stacked by depth: back 0,
    /// fill 1, text shadow 2, text 3.
    /// </summary>
    private static TimeGageSlider BuildGauge(Scene scene, Transform root)
    {
        var obj = Obj(scene, "MartUpgradeGage", root, active: false);
        obj.AddComponent<UIPanel>().Depth = GaugeDepth;
        var gage = obj.AddComponent<TimeGageSlider>();
        Sprite(obj, AssetCatalog.UI.GaugeBack, 200f, 26f, 0);
        var fill = Sprite(Obj(scene, "Fill", obj.Transform, -98f, 0f), AssetCatalog.UI.GaugeFill, 196f, 20f, 1);
        // The pivot at the left middle makes x = -98 the left edge of the fill. At 196 wide it
        // ends at 98, which leaves 2 units of the 200 wide back showing on either side. With a
        // centred pivot the same position would push the bar out to the left.
        fill.Pivot = new Vector2(0f, 0.5f);
        fill.Color = Color.FromHex("f2b33d");
        var slider = obj.AddComponent<UISlider>();
        slider.Foreground = fill;
        slider.Value = 0f;
        gage.Gage = slider;
        // The shadow is a second text, 2 units right and 2 down, one depth under the real one. The
        // gauge holds both, and they must carry the same string to look like one.
        gage.TimeTextShadow = Text(scene, obj.Transform, "TimeShadow", 2f, -2f, TextDark, 2);
        gage.TimeText = Text(scene, obj.Transform, "Time", 0f, 0f, TextLight, 3);
        return gage;
    }

    /// <summary>
    /// Needs mart.martObjects to be set. The work sites and cones become children of the building
    /// in the world, while the completion picture goes under the UI root.
    /// </summary>
    private static MartUpgradeEffect BuildConstruction(Scene scene, Transform building, Transform root, MartControl mart, Sprite?[] martSprites)
    {
        var sprites = scene.Services.Sprites;
        var effect = scene.CreateObject(nameof(MartUpgradeEffect)).AddComponent<MartUpgradeEffect>();
        // The list holds a single entry, the parent of the yards, so hiding that one object hides
        // the yard of whichever level is active.
        effect.MartObjects = [mart.martObjects!.GameObject];
        effect.MartImages = [.. Enumerable.Range(1, Levels).Select(lv => sprites.Get(AssetCatalog.MartUI.Sheet, AssetCatalog.MartUI.Complete(lv)))];

        // One site per level, laid over the building; the workers walk a diamond on its ground.
        effect.workPoints = new MartWorkPoint[Levels - 1];
        // Stops one short of Levels, as the array has Levels - 1 places: with 7 levels there are
        // sites 1 to 6 at indexes 0 to 5, and none for the top level.
        for (int lv = 1; lv < Levels; lv++)
        {
            var site = scene.CreateObject("WorkPoint" + lv, building, active: false);
            var look = site.AddComponent<SpriteRenderer>();
            look.Sprite = sprites.Get(AssetCatalog.MartWork.Sheet, AssetCatalog.MartWork.WorkSite(lv));
            look.Order = SiteOrder;
            // If the sprite is missing, a size of 3.5 by 2 stands in, so a path still exists: w =
            // 3.5 * 0.3 = 1.05 and h = 2 * 0.14 = 0.28.
            var size = look.Sprite?.WorldSize ?? new Vector2(3.5f, 2f);
            float w = size.X * 0.3f, h = size.Y * 0.14f;
            // Built from MartSite and so in world units, (0, 0.15, 0), although the site object is
            // a child of the building. Moving the building alone would leave the paths behind.
            var c = MartSite + new Vector3(0f, -0.45f, 0f);
            var point = site.AddComponent<MartWorkPoint>();
            // The corners go bottom, left, top, right, so neighbours in the array are neighbours
            // on the ground and no step cuts through the middle. With the fallback size they are
            // (0, -0.13), (-1.05, 0.15), (0, 0.43) and (1.05, 0.15).
            point.WorkerPath = [c + new Vector3(0f, -h, 0f), c + new Vector3(-w, 0f, 0f), c + new Vector3(0f, h, 0f), c + new Vector3(w, 0f, 0f)];
            effect.workPoints[lv - 1] = point;
        }
        effect.Corncones = new Transform[AssetCatalog.MartWork.ConeCount];
        for (int i = 0; i < effect.Corncones.Length; i++)
        {
            // The cones get no position here and stay at the building's origin, inactive; the
            // effect receives their transforms and can place them through these.
            var cone = scene.CreateObject("Corncone" + i, building, active: false);
            var look = cone.AddComponent<SpriteRenderer>();
            look.Sprite = sprites.Get(AssetCatalog.MartWork.Sheet, AssetCatalog.MartWork.Cone(i));
            look.Order = WorkerOrder;
            effect.Corncones[i] = cone.Transform;
        }

        // The completion picture: the new building in a burst of light, with the upgrade's name.
        var complete = Obj(scene, "MartUpgradeComplete", root);
        // The root of the picture stays active and its three children start inactive, so light,
        // building image and title can be shown one at a time. Their depths put the image (1) over
        // the light and the title (2) over the image.
        complete.AddComponent<UIPanel>().Depth = CompleteDepth;
        effect.LightEffectUI = Obj(scene, "LightEffectUI", complete.Transform, 0f, 80f, active: false);
        var light = effect.LightEffectUI.AddComponent<UI2DSprite>();
        light.SetSprite(sprites.Get(AssetCatalog.MartUI.Sheet, AssetCatalog.MartUI.Light));
        light.Width = light.Height = 576f;
        var image = Obj(scene, "MartImage", complete.Transform, 0f, 60f, active: false).AddComponent<UI2DSprite>();
        image.Width = image.Height = 432f;
        image.Depth = 1;
        effect.MartImage = image;
        effect.UpgradeObjectUI = Obj(scene, "UpgradeObjectUI", complete.Transform, 0f, -190f, active: false);
        var title = Label(scene, effect.UpgradeObjectUI.Transform, "Title", 0f, 0f, 48f, TextLight, 2);
        title.isStaticText = true;
        title.fileName = StringFileName.defaults;
        // The key is the name of the enum member as text, so renaming that member also changes the
        // key that is looked up.
        title.key = nameof(TextUnit.defaults.martUpgrade);
        return effect;
    }

    /// <summary>
    /// Loads the frames once and stores a factory in the pool. The factory captures the arrays, so
    /// the workers it makes share the same sprites while each gets animators and animation entries
    /// of its own.
    /// </summary>
    private static WorkerPool BuildWorkers(Scene scene)
    {
        var sprites = scene.Services.Sprites;
        Sprite?[] Frames(string prefix) => [.. sprites.GetFrames(AssetCatalog.MartWork.Sheet, prefix)];
        var front = Frames(AssetCatalog.MartWork.WorkerWalkFront);
        var back = Frames(AssetCatalog.MartWork.WorkerWalkBack);
        // The first walking frame doubles as the standing pose. Take(1) on an empty list gives an
        // empty array, so missing frames cause no exception here.
        Sprite?[] frontStand = [.. front.Take(1)], backStand = [.. back.Take(1)];
        var workB = Frames(AssetCatalog.MartWork.WorkerWorkB);
        var workF = Frames(AssetCatalog.MartWork.WorkerWorkF);
        var dust = Frames(AssetCatalog.MartWork.Dust);
        SpriteAnimator.GKAnimation Anim(object key, Sprite?[] frames) =>
            new() { key = key.ToString()!, sprites = frames, loop = true, frameRate = WorkerSecondsPerFrame };

        var pool = scene.CreateObject(nameof(WorkerPool)).AddComponent<WorkerPool>();
        pool.workerUnit = parent =>
        {
            var obj = scene.CreateObject(nameof(WorkerControl), parent);
            var body = obj.AddComponent<SpriteRenderer>();
            body.Order = WorkerOrder;
            var anim = obj.AddComponent<SpriteAnimator>();
            anim.spriteRenderer = body;
            // Must equal the key of one entry in anims. Anim turns the enum value into text with
            // ToString, which yields the same string as nameof does here.
            anim.defaultAnimKey = nameof(CharMotionControl.AnimKeys.front_idle);
            anim.anims =
            [
                Anim(CharMotionControl.AnimKeys.front_idle, frontStand), Anim(CharMotionControl.AnimKeys.front_walk, front),
                Anim(CharMotionControl.AnimKeys.behind_idle, backStand), Anim(CharMotionControl.AnimKeys.behind_walk, back),
                Anim(WorkerControl.WorkAnimKey.Work_b, workB), Anim(WorkerControl.WorkAnimKey.Work_f, workF),
            ];
            var worker = obj.AddComponent<WorkerControl>();
            // The dust is a child of the worker, so it follows along 0.3 units to the right, and
            // it is inactive until the worker's dustAnim is put to use.
            var dustObj = scene.CreateObject("Dust", obj.Transform, active: false);
            dustObj.Transform.LocalPosition = new Vector3(0.3f, 0f, 0f);
            var dustRenderer = dustObj.AddComponent<SpriteRenderer>();
            dustRenderer.Order = WorkerOrder + 1;
            var dustAnim = dustObj.AddComponent<SpriteAnimator>();
            dustAnim.spriteRenderer = dustRenderer;
            dustAnim.defaultAnimKey = "dust";
            dustAnim.anims = [new SpriteAnimator.GKAnimation { key = "dust", sprites = dust, loop = false, frameRate = WorkerSecondsPerFrame }];
            worker.dustAnim = dustAnim;
            return obj;
        };
        return pool;
    }

    // The building's panel, low on the screen so the building stays in view above it.
    private static MartUIControl BuildPanel(Scene scene, Transform root, MartControl mart)
    {
        // Builds two buttons for nearly the same place, the plain upgrade and the immediate
        // completion, and leaves the second one hidden. The first calls the mart control and the
        // second calls the panel itself.
        var panel = Panel<MartUIControl>(scene, root, nameof(MartUIControl), PanelDepth);
        panel.martControl = mart;
        var view = panel.BackgroundObject!.Transform;
        view.LocalPosition = new Vector3(0f, -330f, 0f);
        var back = panel.BackgroundObject.AddComponent<UI2DSprite>();
        back.Type = UISpriteType.Sliced;
        back.Width = 640f;
        back.Height = 300f;
        panel.backgroundSprite = back;
        panel.MartBackgroundSprites = [.. Enumerable.Range(1, Levels).Select(lv => scene.Services.Sprites.Get(AssetCatalog.MartUI.Sheet, AssetCatalog.MartUI.Panel(lv)))];
        // The spread copies the catalog's colours into a new collection, so a change to the
        // panel's colours does not reach the catalog.
        panel.MartNameColors = [.. AssetCatalog.MartUI.NameColors];
        panel.MartNameShadowColors = [.. AssetCatalog.MartUI.NameShadowColors];
        // Lies 3 units right of and 3 below the name label and one depth under it. Both labels
        // need the same text whenever the name changes.
        panel.MartNameShadowLabel = Label(scene, view, "NameShadow", 3f, 107f, 34f, TextDark, 2);
        panel.MartNameAndLvLabel = Label(scene, view, "Name", 0f, 110f, 34f, TextLight, 3);

        var (upgrade, upgradeLabel) = Button(scene, view, "UpgradeBtn", AssetCatalog.UI.ButtonGreenNormal, 0f, -30f, 300f, 96f, 2, mart.MartLvUpBtn);
        StaticText(upgradeLabel, TextUnit.defaults.martUpgrade);
        panel.UpgradeBtn = upgrade;

        var (now, nowLabel) = Button(scene, view, "ImmediatelyUpgradeBtn", AssetCatalog.UI.ButtonYellowNormal, 0f, -50f, 360f, 110f, 2, panel.ImmediatelyBtnClicked);
        StaticText(nowLabel, TextUnit.defaults.immediatelyComplete);
        // Moves the caption from the button's centre up to y = 22, to free the lower half for the
        // stone icon and the cost, which both sit at y = -22.
        nowLabel.Transform.LocalPosition = new Vector3(0f, 22f, 0f);
        var icon = Obj(scene, "Fairystone", now.Transform, -40f, -22f);
        Sprite(icon, AssetCatalog.UI.CurrencyFairystone, 36f, 36f, 4, sliced: false);
        panel.immediatelyCostLabel = Label(scene, now.Transform, "Cost", 20f, -22f, 28f, TextLight, 4);
        var track = Obj(scene, "Gage", view, 0f, 40f);
        Sprite(track, AssetCatalog.UI.GaugeBack, 520f, 22f, 1);
        var fill = Sprite(Obj(scene, "Fill", track.Transform), AssetCatalog.UI.GaugeFill, 516f, 18f, 2, sliced: false);
        // The panel gets this sprite itself and no slider, unlike the gauge on the field, so
        // progress is shown by how much of the sprite is filled and its width stays 516.
        fill.Type = UISpriteType.Filled;
        fill.FillDirection = UIFillDirection.Horizontal;
        fill.Color = Color.FromHex("f2b33d");
        panel.upgradeBtnGage = fill;
        // The track was placed in the view's coordinates and now moves under the button without
        // shifting on screen: y = 40 in the view becomes 40 - (-50) = 90 under an unscaled button.
        // From here on it is shown and hidden together with the button.
        track.Transform.SetParent(now.Transform, keepWorld: true);
        panel.ImmediatelyUpgradeBtn = now;
        now.SetActive(false);
        return panel;
    }

    // The upgrade information: the next building, its cost, time and effects, the raid stage needed.
    private static MartUpgradeInfo BuildInfo(Scene scene, Transform root, MartControl mart)
    {
        var info = Panel<MartUpgradeInfo>(scene, root, nameof(MartUpgradeInfo), PanelDepth + 2);
        var view = info.BackgroundObject!.Transform;
        Sprite(info.BackgroundObject, AssetCatalog.UI.PanelFrame, 620f, 860f, 0);
        info.upgradeTitle = Title(scene, view, 380f, 480f, 80f, 34f);
        Sprite(Obj(scene, "Inset", view, 0f, 190f), AssetCatalog.UI.PanelInset, 520f, 280f, 1);
        var image = Obj(scene, "MartImage", view, 0f, 180f).AddComponent<UI2DSprite>();
        image.Width = 290f;
        image.Height = 248f;
        image.Depth = 2;
        info.MartImage = image;

        // Holds the icon and the amount as one group, so the cost row can be moved as a whole.
        var cost = Obj(scene, "Cost", view, 0f, 10f);
        Sprite(Obj(scene, "Gold", cost.Transform, -120f, 0f), AssetCatalog.UI.CurrencyGold, 44f, 44f, 2, sliced: false);
        info.upgradeCostLabel = Label(scene, cost.Transform, "Amount", 20f, 0f, 32f, TextDark, 2);
        info.upgradeTimeLabel = Label(scene, view, "Time", 0f, -45f, 28f, TextDark, 2);
        info.upgradeEffectLabel = Label(scene, view, "Effect", 0f, -120f, 24f, TextDark, 2, wrapWidth: 520f);
        info.currentItemGetCountLabel = Label(scene, view, "CurrentRaid", 0f, -195f, 26f, TextDark, 2);
        info.needItemGetCountLabel = Label(scene, view, "NeedRaid", 0f, -235f, 26f, TextDark, 2);
        info.ItemCountLabel = Label(scene, view, "ItemCount", 0f, -265f, 22f, TextDark, 2);

        var (upgrade, upgradeLabel) = Button(scene, view, "UpgradeBtn", AssetCatalog.UI.ButtonGreenNormal, 0f, -340f, 280f, 90f, 2, info.UpgradeBtnClicked);
        StaticText(upgradeLabel, TextUnit.defaults.upgrade);
        // This is the sprite the button itself is drawn with, so a change made through the panel
        // changes the look of the real button.
        info.MartUpgradeBtnImage = upgrade.GetComponent<UISprite>();
        var (_, closeLabel) = Button(scene, view, "CloseBtn", AssetCatalog.UI.ButtonRedNormal, 270f, 395f, 70f, 70f, 3, info.CloseBtnClicked);
        // Set directly on the text and not through StaticText, so no text key is tied to it and it
        // reads the same in any language.
        closeLabel.label!.Text = "X";
        return info;
    }

    // The gauge's time text: an engine UI text, as the gauge expects.
    private static GKText Text(Scene scene, Transform parent, string name, float x, float y, Color color, int depth)
    {
        // The GKText is added last, to an object that already carries its UIText, and it is what
        // the caller stores. No string is set here.
        var obj = Obj(scene, name, parent, x, y);
        var text = obj.AddComponent<UIText>();
        text.FontSize = 22f;
        text.Color = color;
        text.Depth = depth;
        return obj.AddComponent<GKText>();
    }
}
