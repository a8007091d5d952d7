/*
 * Builds the object trees for summoning and reviving a boss, and wires their widgets into the
 * control components that run them. Build makes the summon panel, the revive panel, the cinematic
 * and the dungeon overlay in turn, and returns their controls together. The two panels also join
 * the presentation's panel list; the cinematic and the overlay are reached through the returned
 * record. Boss names, pictures, counts and prices are left to the controls, while fixed artwork,
 * layout, tweens and click handlers are set here. Figure size and eye places share one scale, and
 * row spacing appears both in the grid and in the rows, so those numbers must change together.
 */
using System.Numerics;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.Tweens;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Scenes;

/// <summary>The summon panel, the summon cinematic, the revive panel and the dungeon's revive overlay.</summary>
public sealed record SummonObjects(BossSummonControl summon, SummonEffect effect, BossReviveControl revive, BossReviveInDungeon reviveInDungeon);

/// <summary>
/// Builds the boss summon and revive screens over the shared screen services: the two panels in the panel stack,
/// the cinematic's circle and light on the field with its figure, eyes and name over the screen, and the dungeon
/// overlay.
/// </summary>
public static class SummonSceneBuilder
{
    /// <summary>The state of a boss fallen in its dungeon: the revive offer with its last words is up.</summary>
    public const string BossDownState = "boss-down";

    /// <summary>
    /// Together these give a row pitch of 96, used for the grid's cell height and again for each
    /// row's own starting position.
    /// </summary>
    private const float RowHeight = 88f, RowGap = 8f;
    // An offering row's texts: from beside the good's picture to the row's right end, the gauge leaving room for
    // the needed count at its right.
    private const float RowTextLeft = -154f, RowTextRight = 244f, GaugeWidth = 300f;
    // The cinematic covers the panels, the bar and the toasts; the message box stays above it.
    private const int CinematicDepth = PresentationSceneBuilder.BlockerDepth + 1;
    /// <summary>
    /// Two below the depth both stacked panels are given, so a panel from the stack covers the
    /// dungeon overlay when both are up.
    /// </summary>
    private const int OverlayDepth = PresentationSceneBuilder.StackedPanelDepth - 2;
    /// <summary>
    /// Base sorting order of the cinematic's sprites on the field: the light takes 899, the circle
    /// 900 and the burst 902.
    /// </summary>
    private const int WorldOrder = 900;

    /// <summary>Where each boss's eyes sit on its 186 x 192 figure, from the figure's centre, in figure pixels.</summary>
    public static readonly (Boss boss, Vector2 right, Vector2 left)[] EyePlaces = EyeTable();

    /// <summary>Builds the objects in <paramref name="scene"/> before it begins.</summary>
    public static SummonObjects Build(Scene scene, PresentationObjects presentation)
    {
        // The screen-space parts hang under this shared root, so the presentation objects must be
        // built before Build is called.
        var root = presentation.uiRoot.Transform;
        var summon = SummonPanel(scene, root);
        var revive = RevivePanel(scene, root);
        // The panel stack learns of these two panels only through this list. Each call of Build
        // adds another pair, so it should run once for a given set of presentation objects.
        presentation.uiPanelControl.panels.Add(summon);
        presentation.uiPanelControl.panels.Add(revive);
        var effect = Cinematic(scene, root);
        var overlay = Overlay(scene, root);
        return new SummonObjects(summon, effect, revive, overlay);
    }

    /// <summary>
    /// Widgets whose content depends on the boss are created blank and assigned to the panel's
    /// fields; the pictures taken straight from the catalog stay the same for each boss.
    /// </summary>
    private static BossSummonControl SummonPanel(Scene scene, Transform root)
    {
        var panel = UIParts.Panel<BossSummonControl>(scene, root, nameof(BossSummonControl), PresentationSceneBuilder.StackedPanelDepth);
        // The widgets hang under the panel's background object rather than the panel itself. This
        // relies on UIParts.Panel having set it; a null here would throw on the Transform access.
        var view = panel.BackgroundObject!.Transform;
        UIParts.Blocker(scene, view, "Dim", 0, true, 0.55f);
        UIParts.Sprite(UIParts.Obj(scene, "Frame", view), AssetCatalog.UI.PanelFrame, 620f, 900f, 1);
        panel.BossNameLabel = UIParts.Title(scene, view, 400f, 420f, 72f, 38f);
        UIParts.Picture(UIParts.Obj(scene, "Banner", view, 0f, 230f), AssetCatalog.Summon.Sheet, AssetCatalog.Summon.FaceBanner, 220f, 220f, 2);
        panel.NewBossImgSprite = UIParts.Picture2D(scene, view, "Face", 0f, 235f, 170f, 170f, 3);
        panel.dungeonSymboleImage = UIParts.Picture2D(scene, view, "Dungeon", -210f, 300f, 88f, 88f, 3);

        // The icon and amount are children of the gold plate, so their positions count from its
        // centre: the icon at -110 ends up at (-110, 90) in the view.
        var gold = UIParts.Obj(scene, "Gold", view, 0f, 90f);
        UIParts.Sprite(gold, AssetCatalog.UI.PanelInset, 300f, 64f, 2);
        UIParts.Picture(UIParts.Obj(scene, "Icon", gold.Transform, -110f, 0f), AssetCatalog.UI.Sheet, AssetCatalog.UI.CurrencyGold, 48f, 48f, 3);
        panel.goldAmountLabel = UIParts.Label(scene, gold.Transform, "Amount", 20f, 0f, 34f, UIParts.TextDark, 3);

        var grid = UIParts.Obj(scene, "Offering", view, 0f, 10f);
        panel.summonNeedItemGrid = grid.AddComponent<UIGrid>();
        // One cell per line makes a single column. The cell is as wide as a row's picture, 520,
        // and its height must match the pitch OfferingRow uses, or the rows would jump when the
        // grid lays them out.
        panel.summonNeedItemGrid.CellWidth = 520f;
        panel.summonNeedItemGrid.CellHeight = RowHeight + RowGap;
        panel.summonNeedItemGrid.MaxPerLine = 1;
        // The number of rows comes from the same constant as the number of circle images in
        // Cinematic, so changing it resizes both.
        panel.summonItems = [.. Enumerable.Range(0, AssetCatalog.Summon.CircleCount).Select(i => OfferingRow(scene, grid.Transform, i))];

        var summon = UIParts.Button(scene, view, "Summon", AssetCatalog.UI.ButtonGreenNormal, 0f, -400f, 300f, 84f, 3, panel.SummonBtnClicked);
        UIParts.StaticText(summon.Label, TextUnit.defaults.summonBoss);
        ClerkScreensBuilder.CloseButton(scene, view, 270f, 410f, panel.HideUI);
        return panel;
    }

    /// <summary>
    /// A row starts inactive and blank, so it stays unseen until something activates it.
    /// </summary>
    private static BossSummonItem OfferingRow(Scene scene, Transform grid, int index)
    {
        // Rows go downwards from the grid's origin: index 0 sits at y 0, index 1 at -96 and index
        // 2 at -192.
        var obj = UIParts.Obj(scene, $"Row{index}", grid, 0f, -index * (RowHeight + RowGap), active: false);
        var row = obj.AddComponent<BossSummonItem>();
        UIParts.Picture(obj, AssetCatalog.Summon.Sheet, AssetCatalog.Summon.OfferingRow, 520f, RowHeight, 2);
        // Collider and button sit on the same object as the row's background, which makes the row
        // itself the touch target and not just the good's picture.
        obj.AddComponent<UICollider>();
        obj.AddComponent<UIButton>().Clicked.Add(row.ItemTouched);
        row.ItemImage = UIParts.Picture2D(scene, obj.Transform, "Good", -210f, 0f, 68f, 68f, 3);
        // The name grows rightwards from beside the picture and the counts leftwards from the row's right end, so
        // long names and five-digit counts keep to their own sides of the row.
        row.ItemNameLabel = UIParts.Side(UIParts.Label(scene, obj.Transform, "Name", RowTextLeft, 16f, 24f, UIParts.TextDark, 3, TextAlignment.Left), 0f);
        // The gauge is placed by its centre, so half the width is added to the left edge: -154 +
        // 150 = -4. It then spans -154 to 146, leaving 98 units up to 244 for the needed count.
        var bar = UIParts.Gauge(scene, obj.Transform, "Gauge", RowTextLeft + GaugeWidth / 2f, -18f, GaugeWidth, 20f, 3, Color.White);
        row.ItemGage = bar.GameObject.AddComponent<GKGageColor>();
        row.ItemGage.progressBar = bar;
        // Both counts are anchored at x 244, which is 16 units inside the right edge of the
        // 520-wide row, at 260. The stock shares the name's line and the needed count shares the
        // gauge's.
        row.currentItemCountLabel = UIParts.Side(UIParts.Label(scene, obj.Transform, "Stock", RowTextRight, 16f, 24f, UIParts.TextDark, 3, TextAlignment.Right), 1f);
        row.needItemCountLabel = UIParts.Side(UIParts.Label(scene, obj.Transform, "Need", RowTextRight, -18f, 22f, UIParts.TextDark, 3, TextAlignment.Right), 1f);
        return row;
    }

    /// <summary>
    /// The cinematic has two separate trees: circle, light and burst under a world object, and the
    /// figure, eyes and name under a screen panel. Hiding or moving one tree leaves the other
    /// alone; SummonEffect, on the world object, holds references into both.
    /// </summary>
    private static SummonEffect Cinematic(Scene scene, Transform root)
    {
        var sprites = scene.Services.Sprites;
        var world = scene.CreateObject(nameof(SummonEffect));
        world.Transform.Position = Vector3.Zero;

        var circle = scene.CreateObject("Circle", world.Transform).AddComponent<SpriteRenderer>();
        // No sprite is set on the circle here; the candidates are handed over in CircleImages
        // below, and the renderer stays inactive until the effect needs it.
        circle.Order = WorldOrder;
        circle.GameObject.SetActive(false);
        var circleTween = UIParts.ScaleTween(circle.GameObject, 0.2f, 1f, 0.8f, Ease.OutBack);

        var light = scene.CreateObject("Light", world.Transform, active: false);
        var lightSprite = light.AddComponent<SpriteRenderer>();
        lightSprite.Order = WorldOrder - 1;
        lightSprite.Sprite = sprites.Get(AssetCatalog.Summon.Sheet, AssetCatalog.Summon.Light);
        lightSprite.Color = new Color(1f, 1f, 1f, 0.7f);
        // One full turn takes 6 seconds, 60 degrees a second on average. Since 360 degrees looks
        // the same as 0, the loop restarts without a visible jump. The tween is off as well as its
        // object, so both have to be switched on for the light to turn.
        var turn = light.AddComponent<TweenRotation>();
        turn.From = 0f;
        turn.To = 360f;
        turn.Duration = 6f;
        turn.Style = UITweenStyle.Loop;
        turn.Enabled = false;

        var screen = UIParts.PanelObj(scene, "SummonScreen", root, CinematicDepth);
        var back = UIParts.Blocker(scene, screen.Transform, "BackPanel", 0, false, 0.25f);
        var figureObj = UIParts.Obj(scene, "Figure", screen.Transform, 0f, 60f, active: false);
        var figure = figureObj.AddComponent<UI2DSprite>();
        // The figure is drawn at 1.6 times its 186 x 192 pixels, about 298 x 307. Eyes multiplies
        // its offsets by the same 1.6, so a change to one without the other would shift the eyes
        // off the face.
        figure.Width = 186f * 1.6f;
        figure.Height = 192f * 1.6f;
        figure.Depth = 2;
        // The fade ends after 0.8 seconds and the growth after 1.2, so the figure is fully opaque
        // while it is still settling into size. The group lets the effect start both through one
        // reference.
        UIParts.ScaleTween(figureObj, 0.6f, 1f, 1.2f, Ease.OutBack);
        UIParts.AlphaTween(figureObj, 0f, 1f, 0.8f);
        var figureTween = UIParts.PlayGroup(figureObj, figureObj);

        // As a child of the figure, the eyes follow its scale tween and cannot show while the
        // figure is inactive.
        var eyes = Eyes(scene, figureObj.Transform);
        var overlay = UIParts.Obj(scene, "Overlay", screen.Transform, 0f, -330f, active: false);
        UIParts.Sprite(overlay, AssetCatalog.UI.PanelHeader, 560f, 110f, 4);
        var name = UIParts.Label(scene, overlay.Transform, "Name", 0f, 0f, 46f, UIParts.TextLight, 5);
        var burst = UIParts.OneShotEffect(scene, world.Transform, "Burst", AssetCatalog.Effects.BossRevive, WorldOrder + 2, 0.06f);
        burst.SetActive(false);

        var effect = world.AddComponent<SummonEffect>();
        // Circle sprites are numbered from 1 while the array starts at 0, so CircleImages[0] holds
        // Circle(1).
        effect.CircleImages = [.. Enumerable.Range(1, AssetCatalog.Summon.CircleCount).Select(n => sprites.Get(AssetCatalog.Summon.Sheet, AssetCatalog.Summon.Circle(n)))];
        effect.circle = circle;
        effect.circleTween = circleTween;
        effect.lightRotation = light;
        effect.lightTween = turn;
        effect.BossImg = figure;
        effect.bossImgTween = figureTween;
        // Silhouettes are mapped from the Boss enum itself, so a new member also needs a
        // silhouette in the summon sheet.
        effect.silhouettes = [.. EnumMembers.Map((Boss b) => sprites.Get(AssetCatalog.Summon.Sheet, AssetCatalog.Summon.Silhouette(b)))];
        effect.eyeEffect = eyes;
        effect.overlay = overlay;
        effect.nameLabel = name;
        effect.backPanel = back;
        effect.effectObject = burst;
        return effect;
    }

    // The eyes light over the silhouette itself, so their places are scaled as the figure is.
    private static EyeEffect Eyes(Scene scene, Transform figure)
    {
        // The holder sits at the figure's centre, the point from which EyePlaces measures, so the
        // scaled offsets can be used as local positions.
        var obj = UIParts.Obj(scene, "Eyes", figure, active: false);
        var eyes = obj.AddComponent<EyeEffect>();
        eyes.RightEye = Eye(scene, obj.Transform, "Right");
        eyes.LeftEye = Eye(scene, obj.Transform, "Left");
        // For the cow, (1.0, 25.3) and (-31.0, 25.3) become (1.6, 40.48) and (-49.6, 40.48). Right
        // and left are as the viewer sees them, the right eye having the larger x. A boss missing
        // from EyePlaces gets no entry here, so a new boss needs a row in EyeTable.
        eyes.eyePoses = [.. EyePlaces.Select(static e => new EyeEffect.eyePos
        {
            thisBoss = e.boss,
            rightPos = new Vector3(e.right * 1.6f, 0f),
            leftPos = new Vector3(e.left * 1.6f, 0f),
        })];
        return eyes;
    }

    /// <summary>
    /// The picture starts on the frame with suffix 00, and the animation finds its frames by the
    /// same prefix. It runs once at 10 frames a second instead of looping. Depth 3 puts the glow
    /// over the figure's 2.
    /// </summary>
    private static UISpriteAnimation Eye(Scene scene, Transform parent, string name)
    {
        var obj = UIParts.Obj(scene, name, parent, active: false);
        UIParts.Picture(obj, AssetCatalog.Effects.Sheet, AssetCatalog.Effects.EyeGlow + "00", 40f, 40f, 3);
        var anim = obj.AddComponent<UISpriteAnimation>();
        anim.NamePrefix = AssetCatalog.Effects.EyeGlow;
        anim.FramesPerSecond = 10f;
        anim.Loop = false;
        return anim;
    }

    /// <summary>
    /// Offers two ways to revive, side by side: paying fairystones on the left or using a
    /// reincarnation item on the right. Each button has its own handler, and its collider is handed
    /// to the control separately.
    /// </summary>
    private static BossReviveControl RevivePanel(Scene scene, Transform root)
    {
        var panel = UIParts.Panel<BossReviveControl>(scene, root, nameof(BossReviveControl), PresentationSceneBuilder.StackedPanelDepth);
        var view = panel.BackgroundObject!.Transform;
        UIParts.Blocker(scene, view, "Dim", 0, true, 0.55f);
        UIParts.Sprite(UIParts.Obj(scene, "Frame", view), AssetCatalog.UI.PanelFrame, 600f, 700f, 1);
        panel.BossNameLabel = UIParts.Title(scene, view, 300f, 400f, 72f, 38f);
        UIParts.Picture(UIParts.Obj(scene, "Wreath", view, 0f, 110f), AssetCatalog.Summon.Sheet, AssetCatalog.Summon.ReviveWreath, 260f, 260f, 2);
        panel.BossImage = UIParts.Picture2D(scene, view, "Fallen", 0f, 100f, 186f, 192f, 3);

        var stones = UIParts.Button(scene, view, "Fairystone", AssetCatalog.UI.ButtonBlueNormal, -130f, -160f, 230f, 120f, 3,
            panel.FariyStoneReviveBtnClicked);
        // The caption moves up by 24 to leave the lower half of the 120-high button for the icon
        // and the price, both at -24.
        stones.Label.Transform.LocalPosition = new Vector3(0f, 24f, 0f);
        UIParts.StaticText(stones.Label, TextUnit.defaults.immediatelyRevive);
        UIParts.Picture(UIParts.Obj(scene, "Icon", stones.Button.Transform, -40f, -24f), AssetCatalog.UI.Sheet, AssetCatalog.UI.CurrencyFairystone, 40f, 40f, 5);
        panel.FariyStoneAmountLabel = UIParts.Label(scene, stones.Button.Transform, "Price", 20f, -24f, 30f, UIParts.TextLight, 5);
        // Depends on UIParts.Button putting a UICollider on the button's object.
        panel.rariyStoneReviveBtnColider = stones.Button.GetComponent<UICollider>();

        var item = UIParts.Button(scene, view, "Reincarnation", AssetCatalog.UI.ButtonYellowNormal, 130f, -160f, 230f, 120f, 3,
            panel.ReviveItemBtnClicked);
        UIParts.Picture(UIParts.Obj(scene, "Icon", item.Button.Transform, -30f, 0f), AssetCatalog.Summon.Sheet, AssetCatalog.Summon.ReviveWreath, 70f, 70f, 5);
        // This button has no caption: its built-in label serves as the item count, moved right to
        // stand beside the wreath icon, whose right edge is at x 5.
        panel.reincanationCountLabel = item.Label;
        item.Label.Transform.LocalPosition = new Vector3(50f, 0f, 0f);
        panel.ReincanationBtnObject = item.Button;
        panel.reincarnationBtnCollider = item.Button.GetComponent<UICollider>();

        ClerkScreensBuilder.CloseButton(scene, view, 260f, 310f, panel.HideUI);
        return panel;
    }

    /// <summary>
    /// Unlike the two panels, the overlay is not in the panel list; its own control opens and
    /// closes it through the view and the tween group.
    /// </summary>
    private static BossReviveInDungeon Overlay(Scene scene, Transform root)
    {
        // The control and its tween group live on this separate owner, not on the view, so
        // deactivating the view does not deactivate the component that has to show it again.
        var owner = scene.CreateObject(nameof(BossReviveInDungeon));
        var view = UIParts.PanelObj(scene, "View", root, OverlayDepth, active: false);
        UIParts.Blocker(scene, view.Transform, "Dim", 0, true, 0.6f);
        UIParts.ScaleTween(view, 0.85f, 1f, UIParts.PanelAnimTime);
        UIParts.AlphaTween(view, 0f, 1f, UIParts.PanelAnimTime);
        var group = UIParts.PlayGroup(owner, view);
        var overlay = owner.AddComponent<BossReviveInDungeon>();
        overlay.bossReviveObject = view;
        overlay.playTween = group;
        UIParts.Picture(UIParts.Obj(scene, "Wreath", view.Transform, 0f, 200f), AssetCatalog.Summon.Sheet, AssetCatalog.Summon.ReviveWreath, 300f, 300f, 1);
        // The fallen boss is shown at the figure's own 186 x 192 size, without the cinematic's 1.6
        // scale.
        overlay.bossImg = UIParts.Picture2D(scene, view.Transform, "Fallen", 0f, 190f, 186f, 192f, 2);
        UIParts.Picture(UIParts.Obj(scene, "Words", view.Transform, 0f, -30f), AssetCatalog.Summon.Sheet, AssetCatalog.Summon.LastWords, 560f, 150f, 1);
        // Wrapping at 500 inside the 560-wide words picture keeps long last words 30 units clear
        // of each side.
        overlay.BossMessageLabel = UIParts.Label(scene, view.Transform, "Message", 0f, -22f, 30f, UIParts.TextDark, 2, wrapWidth: 500f);

        var revive = UIParts.Button(scene, view.Transform, "Revive", AssetCatalog.UI.ButtonBlueNormal, 0f, -230f, 300f, 120f, 2,
            overlay.ReviveFariystoneBtnClicked);
        revive.Label.Transform.LocalPosition = new Vector3(0f, 24f, 0f);
        UIParts.StaticText(revive.Label, TextUnit.defaults.immediatelyRevive);
        UIParts.Picture(UIParts.Obj(scene, "Icon", revive.Button.Transform, -40f, -24f), AssetCatalog.UI.Sheet, AssetCatalog.UI.CurrencyFairystone, 40f, 40f, 4);
        overlay.reviveFairystoneAmountLabel = UIParts.Label(scene, revive.Button.Transform, "Price", 20f, -24f, 30f, UIParts.TextLight, 4);
        // The revive button reaches x 150, half of its 300 width, so the reincarnation item at 230
        // stands to its right on the same line.
        DungeonItemsBuilder.Reincarnation(scene, view.Transform, 230f, -230f, 3);
        ClerkScreensBuilder.CloseButton(scene, view.Transform, 0f, -380f, overlay.CloseBtnClicked);
        // The state is read from the view each time it is asked for, not stored. ActiveInHierarchy
        // also makes it false when a parent of the view is inactive, so it holds only while the
        // whole chain is active.
        NamedStates.Register(BossDownState, () => view.ActiveInHierarchy);
        return overlay;
    }

    // The eye centres of each idle figure: the head sits left of the figure's middle, the jawed heads hold their
    // eyes higher and the crab's on its stalks.
    private static (Boss, Vector2, Vector2)[] EyeTable() =>
    [
        (Boss.cow, new(1.0f, 25.3f), new(-31.0f, 25.3f)),
        (Boss.snowman, new(-1.1f, 25.3f), new(-28.9f, 25.3f)),
        (Boss.golem, new(-1.4f, 25.3f), new(-28.6f, 25.3f)),
        (Boss.tRex, new(1.0f, 35.9f), new(-31.0f, 35.9f)),
        (Boss.dragon, new(1.0f, 35.9f), new(-31.0f, 35.9f)),
        (Boss.squid, new(-3.5f, 25.3f), new(-26.5f, 25.3f)),
        (Boss.scuba, new(-1.8f, 25.3f), new(-28.2f, 25.3f)),
        (Boss.kraken, new(-1.8f, 25.3f), new(-28.2f, 25.3f)),
        (Boss.coconutCrab, new(2.4f, 67.0f), new(-32.4f, 67.0f)),
        (Boss.ghostCaptain, new(-1.8f, 25.3f), new(-28.2f, 25.3f)),
        (Boss.jackTheRipper, new(-3.5f, 25.3f), new(-26.5f, 25.3f)),
        (Boss.treeMan, new(-1.4f, 25.3f), new(-28.6f, 25.3f)),
        (Boss.necromancer, new(-3.5f, 25.3f), new(-26.5f, 25.3f)),
        (Boss.madDoctor, new(-1.8f, 25.3f), new(-28.2f, 25.3f)),
        (Boss.fallenAngel, new(-1.8f, 25.3f), new(-28.2f, 25.3f)),
        (Boss.leafman, new(-1.8f, 25.3f), new(-28.2f, 25.3f)),
        (Boss.biker, new(-1.8f, 25.3f), new(-28.2f, 25.3f)),
        (Boss.badTeacher, new(-1.8f, 25.3f), new(-28.2f, 25.3f)),
        (Boss.nastyMaid, new(-1.8f, 25.3f), new(-28.2f, 25.3f)),
        (Boss.otaku, new(-1.8f, 25.3f), new(-28.2f, 25.3f)),
    ];
}
