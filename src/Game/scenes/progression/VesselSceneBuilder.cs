/*
 * Assembles the trade vessel's objects and wires their components together at start-up; how they
 * behave afterwards lies in the components themselves. Build makes the panel, ship and captain
 * first, then a timer that receives the panel and the captain, and last the status display, which
 * hooks its labels and gauges into that timer and one gauge into the panel. The presentation
 * objects must already exist, because the button goes into the side list and the panel under the
 * UI root. The two named states look up the running timer and ship through their static current
 * members, not through the objects built here.
 */
using System.Numerics;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Physics;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Mart;
using RizurMart.Presentation;
using RizurMart.Progression;
using static RizurMart.Scenes.UIParts;

namespace RizurMart.Scenes;

/// <summary>The trade vessel's objects, for the start-up wiring and for tests.</summary>
public sealed record VesselObjects(VesselTimer timer, VesselControl ship, VesselCaptainControl captain, VesselUIControl panel,
    GameObject vesselButton, GameObject statusDisplay);

/// <summary>
/// Builds the trade vessel: the harbour in the field's lower right corner with the ship and the captain on its
/// pier, the vessel button with its status display in the side button list, and the trade panel.
/// </summary>
public static class VesselSceneBuilder
{
    /// <summary>The waiting state of a scripted run: the ship lies idle in port with the captain on the pier.</summary>
    public const string DockedState = "vessel-docked";

    /// <summary>The waiting state of a scripted run: the vessel has gone and the ship sails out to sea.</summary>
    public const string SailingOutState = "vessel-sailing-out";

    /// <summary>
    /// The harbour's centre, at the field's right edge between the dungeons: it and everything on it lie wholly
    /// right of the starting view, so the first screen decodes none of the vessel's pictures.
    /// </summary>
    public static readonly Vector3 HarbourSite = new(5.5f, 0.85f, 0f);
    /// <summary>Out at sea past the field's right edge, where no camera looks.</summary>
    public static readonly Vector3 StartPoint = new(9.6f, 0f, 0f);
    /// <summary>The ports of mart levels 1-3, 4-6 and 7, further out for the larger ships.</summary>
    public static readonly Vector3[] PortPoints = [new(5.0f, 0.95f, 0f), new(5.45f, 0.75f, 0f), new(5.9f, 0.55f, 0f)];
    /// <summary>
    /// The zero Z is only a placeholder: BuildCaptain replaces it with Y, so the captain stands at
    /// (4.4, 1.65, 1.65).
    /// </summary>
    public static readonly Vector3 CaptainSite = new(4.4f, 1.65f, 0f);
    /// <summary>The ship is drawn a little smaller than its picture, to fit the cove.</summary>
    public const float ShipScale = 0.75f, CaptainScale = 0.8f;
    public static readonly Vector2 ShipTapSize = new(2.0f, 1.8f);
    /// <summary>
    /// Taller than wide for a standing figure; BuildCaptain shifts the box upwards so that it
    /// covers the body from the feet up.
    /// </summary>
    public static readonly Vector2 CaptainTapSize = new(0.9f, 1.3f);
    /// <summary>
    /// Six rows, 100 apart from 250 down to -250, fill the space above the reward strip. A seventh
    /// at -350 would land on the strip, which is centred at -355.
    /// </summary>
    public const int CellCount = 6;
    public const float SailingSeconds = 20f;

    /// <summary>
    /// The harbour is drawn behind the ship and the captain, who share one order, and the trade
    /// effect comes in front of them.
    /// </summary>
    private const int HarbourOrder = -5, ShipOrder = 5, EffectOrder = 60;
    /// <summary>
    /// The order matters, since BuildShip reads these by index as idle, behind and front. The same
    /// names serve as animator keys and as part of the picture lookup, so renaming an enum member
    /// changes both.
    /// </summary>
    private static readonly string[] ShipAnims = [nameof(VesselControl.AnimStatus.idle), nameof(VesselControl.AnimStatus.behind), nameof(VesselControl.AnimStatus.front)];

    /// <summary>
    /// The order of the steps is fixed by what each one needs: the display needs the timer, and the
    /// timer must already hold the panel. The returned record carries the same instances that were
    /// wired here.
    /// </summary>
    public static VesselObjects Build(Scene scene, PresentationObjects presentation)
    {
        var panel = BuildPanel(scene, presentation);
        var ship = BuildShip(scene);
        var captain = BuildCaptain(scene);
        var timer = scene.CreateObject(nameof(VesselTimer)).AddComponent<VesselTimer>();
        // Must be set before BuildStatusDisplay, which reaches through this field to give the
        // panel its loading gauge; left null, that step would throw.
        timer.vesselUIControl = panel;
        timer.CaptainObject = captain.GameObject;
        var (button, status) = BuildStatusDisplay(scene, presentation, timer);
        // The condition runs each time it is asked, not now. A null current simply fails the
        // pattern and gives false, and so does a ship whose renderer is still off, as BuildShip
        // leaves it.
        NamedStates.Register(DockedState, () => VesselTimer.current is { nowArrival: true }
            && VesselControl.current is { nowVesselMove: false, vesselSpriteRenderer.Enabled: true });
        // Movement alone is not enough: the ship must also show its front animation, so a moving
        // ship in another animation does not count as sailing out.
        NamedStates.Register(SailingOutState, () => VesselTimer.current is { nowArrival: false }
            && VesselControl.current is { nowVesselMove: true, animStatus: VesselControl.AnimStatus.front });
        return new VesselObjects(timer, ship, captain, panel, button, status);
    }

    /// <summary>
    /// Places the harbour picture as a separate object, then builds the ship out at sea with its
    /// renderer, tap box, animator and control, and gives the control the markers and effect it
    /// works with.
    /// </summary>
    private static VesselControl BuildShip(Scene scene)
    {
        var sprites = scene.Services.Sprites;
        var harbour = WorldObj(scene, "Harbour", null, HarbourSite with { Z = HarbourSite.Y });
        var ground = harbour.AddComponent<SpriteRenderer>();
        ground.Sprite = sprites.Get(AssetCatalog.Vessel.Sheet, AssetCatalog.Vessel.Harbour);
        ground.Order = HarbourOrder;

        var obj = WorldObj(scene, nameof(VesselControl), null, StartPoint);
        obj.Transform.LocalScale = new Vector3(ShipScale, ShipScale, 1f);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Order = ShipOrder;
        // The ship starts undrawn; the docked state stays false until the renderer is switched on.
        renderer.Enabled = false;
        obj.AddComponent<BoxCollider2D>().Size = ShipTapSize;
        var anim = obj.AddComponent<SpriteAnimator>();
        anim.spriteRenderer = renderer;
        // This must equal the key of one of the animations set below.
        anim.defaultAnimKey = nameof(VesselControl.AnimStatus.idle);
        anim.animationStartOnEnabled = true;
        // One set of frames for each mart level, counted from 1, while the array counts from 0:
        // level 3 is at index 2. All the levels are looked up here, at build time.
        var looks = Enumerable.Range(1, MartData.martMaxLv).Select(lv => new VesselControl.VesselImage
        {
            idle = Frames(sprites, lv, ShipAnims[0]),
            behind = Frames(sprites, lv, ShipAnims[1]),
            front = Frames(sprites, lv, ShipAnims[2]),
        }).ToArray();
        // The animator starts with the level 1 frames under all three keys. Frames makes new
        // arrays on each call, so changing these leaves the sets in looks alone. The frameRate
        // field takes seconds per frame, so a larger number plays more slowly.
        anim.anims = [.. ShipAnims.Select(key => new SpriteAnimator.GKAnimation
        {
            key = key,
            sprites = [.. Frames(sprites, 1, key)],
            loop = true,
            frameRate = AssetCatalog.Vessel.ShipSecondsPerFrame,
        })];
        var ship = obj.AddComponent<VesselControl>();
        ship.vesselImages = looks;
        ship.vesselAnim = anim;
        ship.vesselSpriteRenderer = renderer;
        ship.moveTime = SailingSeconds;
        // The start and the ports are marker objects of their own, so they keep their places while
        // the ship's own transform moves.
        ship.startPos = WorldObj(scene, "VesselStart", null, StartPoint).Transform;
        // Keeps the order of PortPoints, so index 0 is the port for levels 1-3, 1 for 4-6 and 2
        // for 7.
        ship.portPoses = [.. PortPoints.Select((p, i) => WorldObj(scene, "VesselPort" + i, null, p).Transform)];
        var effect = OneShotEffect(scene, null, "TradeCompleteEffect", AssetCatalog.Vessel.Complete, EffectOrder,
            AssetCatalog.Vessel.CompleteSecondsPerFrame, AssetCatalog.Vessel.Sheet);
        // Switched off so that the effect does not show at start-up; the ship's control holds its
        // animator for later.
        effect.SetActive(false);
        ship.TradeCompleteEffect = effect.GetComponent<SpriteAnimator>();
        return ship;
    }

    private static Sprite[] Frames(ISpriteSource sprites, int lv, string anim) =>
        [.. sprites.GetFrames(AssetCatalog.Vessel.Sheet, AssetCatalog.Vessel.Ship(lv, anim))];

    private static VesselCaptainControl BuildCaptain(Scene scene)
    {
        var obj = WorldObj(scene, "VesselCaptain", null, CaptainSite with { Z = CaptainSite.Y });
        obj.Transform.LocalScale = new Vector3(CaptainScale, CaptainScale, 1f);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = scene.Services.Sprites.Get(AssetCatalog.Vessel.Sheet, AssetCatalog.Vessel.Captain);
        renderer.Order = ShipOrder;
        var collider = obj.AddComponent<BoxCollider2D>();
        collider.Size = CaptainTapSize;
        // Half the height less 0.1 gives 1.3 / 2 - 0.1 = 0.55, so the box runs from 0.1 below the
        // captain's origin to 1.2 above it, before scaling.
        collider.Offset = new Vector2(0f, CaptainTapSize.Y / 2f - 0.1f);
        var captain = obj.AddComponent<VesselCaptainControl>();
        // The captain starts hidden. The timer gets this same object as CaptainObject, so it can
        // be shown from there.
        obj.SetActive(false);
        return captain;
    }

    // In the side button list, under its fold button: the ship's button with a badge while the vessel is in
    // port, and beside it the plate with the state, the time left, the vessel gauge and, docked, the share loaded.
    private static (GameObject button, GameObject status) BuildStatusDisplay(Scene scene, PresentationObjects presentation, VesselTimer timer)
    {
        var side = presentation.btnContainerControl;
        // The side list must be built by now, as both the button and the plate are its children.
        var list = side.BtnListObject!.Transform;
        float y = PresentationSceneBuilder.SideSlotY(PresentationSceneBuilder.SideSlot.Vessel);
        // The click is bound to this timer instance, which is why the timer is made before the
        // display.
        var (button, _) = Button(scene, list, "VesselBtn", AssetCatalog.UI.ButtonBlueNormal, 0f, y, 80f, 80f, 1, timer.BtnClicked);
        Picture(Obj(scene, "Icon", button.Transform), AssetCatalog.Vessel.Sheet, AssetCatalog.Vessel.Icon, 64f, 64f, 2);
        var away = Obj(scene, "Away", button.Transform);
        // A half-transparent shade at depth 3, over the icon at depth 2, dims the icon without
        // hiding it; the badge at depth 4 stays clear of it.
        Sprite(away, AssetCatalog.UI.PanelInset, 76f, 76f, 3).Alpha = 0.45f;
        timer.MoveObject = away;
        var badge = Obj(scene, "Badge", button.Transform, 30f, 30f, active: false);
        Sprite(badge, AssetCatalog.UI.Badge, 28f, 28f, 4, sliced: false);
        timer.WaitObject = badge;
        // The side list's control holds the same badge object as the timer, so both see whether it
        // is active.
        side.insideBadges.Add(badge);

        // With a width of 320 the plate spans -375 to -55, leaving 15 units before the button's
        // left edge at -40.
        var plate = Obj(scene, "VesselStatus", list, -215f, y - 8f);
        Sprite(plate, AssetCatalog.UI.PanelInset, 320f, 132f, 0);
        // The shadow lies one unit right of and below the text and one depth behind it. Both
        // labels need the same wording, size and pivot, or the shadow comes apart from its text.
        timer.tradeVesselStatusShadowLabel = Text(scene, plate.Transform, "StatusShadow", -139f, 42f, TextLight, 1, 22f);
        timer.tradeVesselStatusLabel = Text(scene, plate.Transform, "Status", -140f, 43f, TextDark, 2, 22f);
        foreach (var text in new[] { timer.tradeVesselStatusLabel, timer.tradeVesselStatusShadowLabel }) text.label!.Pivot = new Vector2(0f, 0.5f);
        timer.timeLabel = Side(Label(scene, plate.Transform, "Time", 140f, 42f, 24f, Color.FromHex("b0521a"), 2), 1f);
        var track = Obj(scene, "VesselGage", plate.Transform, 0f, 8f);
        Sprite(track, AssetCatalog.UI.GaugeBack, 280f, 22f, 1);
        var fill = Sprite(Obj(scene, "Fill", track.Transform, -138f, 0f), AssetCatalog.UI.GaugeFill, 276f, 16f, 2);
        // The pivot at the left middle makes x the fill's left edge, so it grows to the right from
        // a fixed point. At full width it spans -138 to 138, two units inside the 280 wide track.
        fill.Pivot = new Vector2(0f, 0.5f);
        var slider = track.AddComponent<UISlider>();
        slider.Foreground = fill;
        slider.Value = 0f;
        timer.timeGage = slider;
        var colour = track.AddComponent<GKGageColor>();
        colour.progressBar = slider;
        timer.gage = colour;
        // This gauge sits on the plate but belongs to the panel's control, so the panel updates it
        // even though it is drawn outside the panel.
        timer.vesselUIControl!.ShipingRateGage = BuildShipingRate(scene, plate.Transform);
        return (button, plate);
    }

    /// <summary>
    /// Built inactive, at the bottom of the plate: 30 high around -36, it spans -51 to -21, below
    /// the time gauge that ends at -3. The rate text and its shadow lie over the fill.
    /// </summary>
    private static TimeGageSlider BuildShipingRate(Scene scene, Transform plate)
    {
        var obj = Obj(scene, "ShipingRate", plate, 0f, -36f, active: false);
        var gage = obj.AddComponent<TimeGageSlider>();
        Sprite(obj, AssetCatalog.UI.GaugeBack, 280f, 30f, 1);
        var fill = Sprite(Obj(scene, "Fill", obj.Transform, -137f, 0f), AssetCatalog.UI.GaugeFill, 274f, 24f, 2);
        fill.Pivot = new Vector2(0f, 0.5f);
        fill.Color = Color.FromHex("5fb8ff");
        var slider = obj.AddComponent<UISlider>();
        slider.Foreground = fill;
        slider.Value = 0f;
        gage.Gage = slider;
        gage.TimeTextShadow = Text(scene, obj.Transform, "RateShadow", 2f, -2f, TextDark, 3, 20f);
        gage.TimeText = Text(scene, obj.Transform, "Rate", 0f, 0f, TextLight, 4, 20f);
        return gage;
    }

    private static VesselUIControl BuildPanel(Scene scene, PresentationObjects presentation)
    {
        var panel = Panel<VesselUIControl>(scene, presentation.uiRoot.Transform, nameof(VesselUIControl), PresentationSceneBuilder.StackedPanelDepth);
        presentation.uiPanelControl.panels.Add(panel);
        var view = panel.BackgroundObject!;
        // Everything below is parented to this background object, so switching it on or off takes
        // the whole content along.
        panel.panelObject = view;
        var body = view.Transform;
        Sprite(view, AssetCatalog.UI.PanelFrame, 660f, 1000f, 0);
        StaticText(Title(scene, body, 450f, 440f, 80f, 34f), TextUnit.defaults.tradeTitle);
        // The close button calls ShowVesselUI, so a change to that method also affects closing.
        var (_, closeLabel) = Button(scene, body, "CloseBtn", AssetCatalog.UI.ButtonRedNormal, 275f, 450f, 70f, 70f, 3, panel.ShowVesselUI);
        closeLabel.label!.Text = "X";

        panel.LeftTimeLabel = Label(scene, body, "LeftTime", 0f, 372f, 26f, TextDark, 2);
        panel.TimeSlider = Gauge(scene, body, "TimeSlider", 0f, 334f, 520f, 22f, 2, Color.FromHex("f2b33d"));

        // Row i is centred at 250 - 100i. Each row is 90 high, which leaves a gap of 10 between
        // neighbours, and the last one ends at -295, above the reward strip's top at -320.
        panel.cells = [.. Enumerable.Range(0, CellCount).Select(i => BuildCell(scene, body, i, 250f - i * 100f))];

        var reward = Obj(scene, "Reward", body, 0f, -355f);
        Sprite(reward, AssetCatalog.UI.PanelInset, 580f, 70f, 1);
        panel.rewardGoldLabel = RewardItem(scene, reward.Transform, "Gold", -270f, AssetCatalog.UI.CurrencyGold);
        panel.rewardFairystoneLabel = RewardItem(scene, reward.Transform, "Fairystone", -40f, AssetCatalog.UI.CurrencyFairystone);
        panel.rewardSkinCoinLabel = RewardItem(scene, reward.Transform, "SkinCoin", 140f, AssetCatalog.UI.CurrencySkinCoin);

        var (sail, sailLabel) = Button(scene, body, "SailBtn", AssetCatalog.UI.ButtonGreenNormal, 0f, -440f, 300f, 86f, 2, panel.sailBtnClicked);
        StaticText(sailLabel, TextUnit.defaults.sailStart);
        // The panel keeps the button's own sprite, the one on the tappable object, so it can
        // change the button's look.
        panel.sailBtnSprite = sail.GetComponent<UISprite>();
        return panel;
    }

    /// <summary>
    /// The icon is centred on x and 48 wide, so its right edge is at x + 24 and the amount is
    /// placed 8 further on. For the fairystones at -40 that means an edge at -16 and an amount at
    /// -8.
    /// </summary>
    private static GKLabel RewardItem(Scene scene, Transform parent, string name, float x, string icon)
    {
        Sprite(Obj(scene, name + "Icon", parent, x, 0f), icon, 48f, 48f, 2, sliced: false);
        return Side(Label(scene, parent, name, x + 32f, 0f, 28f, TextDark, 2), 0f);
    }

    // A wanted good: its picture and name, what is stored against what is wanted, and a gauge; a tap locks the good.
    private static ItemTradeCell BuildCell(Scene scene, Transform body, int i, float y)
    {
        // Rows start inactive, so no empty goods show before the panel fills them.
        var obj = Obj(scene, "TradeCell" + i, body, 0f, y, active: false);
        var cell = obj.AddComponent<ItemTradeCell>();
        Tappable(obj, AssetCatalog.UI.PanelInset, 580f, 90f, 1, cell.CellTouched);
        cell.itemImage = Picture2D(scene, obj.Transform, "Image", -245f, 0f, 72f, 72f, 2);
        cell.itemNameLabel = Side(Label(scene, obj.Transform, "Name", -195f, 18f, 24f, TextDark, 2), 0f);
        // The stored and the wanted amounts stand 15 units either side of the slash and are
        // aligned towards it, so longer numbers grow outwards.
        cell.ownItemCount = Side(Label(scene, obj.Transform, "Own", 170f, 18f, 24f, TextDark, 2), 1f);
        Label(scene, obj.Transform, "Slash", 185f, 18f, 24f, TextDark, 2).label!.Text = "/";
        cell.tradeItemCount = Side(Label(scene, obj.Transform, "Want", 200f, 18f, 24f, TextDark, 2), 0f);
        var track = Obj(scene, "Gage", obj.Transform, 25f, -20f);
        Sprite(track, AssetCatalog.UI.GaugeBack, 440f, 18f, 2);
        var fill = Sprite(Obj(scene, "Fill", track.Transform, -218f, 0f), AssetCatalog.UI.GaugeFill, 436f, 14f, 3, sliced: false);
        fill.Pivot = new Vector2(0f, 0.5f);
        // This gauge has no slider: the fill is a Filled sprite that GKGageColor holds directly,
        // whereas the plate's time gauge gives that component a slider.
        fill.Type = UISpriteType.Filled;
        fill.FillDirection = UIFillDirection.Horizontal;
        var colour = track.AddComponent<GKGageColor>();
        colour._sprite = fill;
        cell.Gage = colour;
        return cell;
    }

    // The display's texts: engine UI texts, as the status display expects.
    private static GKText Text(Scene scene, Transform parent, string name, float x, float y, Color color, int depth, float size)
    {
        var obj = Obj(scene, name, parent, x, y);
        var text = obj.AddComponent<UIText>();
        text.FontSize = size;
        text.Color = color;
        text.Depth = depth;
        // Added after the UIText on the same object; callers rely on its label being set when they
        // change the pivot.
        return obj.AddComponent<GKText>();
    }
}
