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

/// <summary>The objects of the mart interior, for the start-up wiring and for tests.</summary>
public sealed record MartInsideObjects(
    MartInsideControl insideControl,
    MartCounterControl[] counters,
    MartExitCollider exitCollider,
    CounterNotAccessSellingControl notAccessSelling,
    ExtraCustomerControl[] extraCustomers);

/// <summary>
/// Builds the mart interior as scene data: an isometric room of floor and wall tiles for each size 1-9, five
/// counters with their clerk, two customer pictures, wish bubble and timer, the tap area, the door zone, the
/// nine size records and the strolling townsfolk; and the interior's screen over it (gold, stock, bonuses, mode
/// switch, hire button). Figures, counters and placed pieces sort by the height of their feet, between the room
/// below and the counters' bubbles and timers above.
/// The room lies at the mart camera's origin and stays active whether the screen is open or not.
/// </summary>
public static class MartInsideSceneBuilder
{
    // A room of size s shows a square of s + 3 tiles a side; tile (i, j) belongs to the smallest size that has it.
    private const int sizes = 9;
    private const int sideTiles = sizes + 3;
    private const float tileHalfWidth = 0.64f, tileHalfHeight = 0.32f;
    private static readonly Vector3 roomTop = WorldSceneBuilder.MartOrigin with { Z = 0f } + new Vector3(0f, -1f, 0f);

    // The counters' home positions, relative to the room's top corner: two rows of two, the fifth below.
    private static readonly Vector3[] counterHomes =
    [
        new(0f, -2.9f, 0f), new(1.9f, -3.9f, 0f), new(-1.9f, -3.9f, 0f), new(0f, -4.9f, 0f), new(0f, -6.5f, 0f),
    ];

    // Sorting by height gives a thousand orders per unit below height 0, where the whole room lies: the room's
    // tiles and the sky's clouds stay under every standing figure, the counters' bubbles and timers over all.
    private const int floorOrder = 0, wallOrder = 1, doorOrder = 2, counterOrder = 200000;
    // The backdrop lies under everything the mart camera sees and stretches well past the view of the largest
    // room at its farthest zoom (about 29 units high and 17 wide), wherever the camera stands within its bounds.
    private const int backdropOrder = int.MinValue;
    private const float backdropSide = 40f;

    /// <summary>
    /// Builds the room, fills the decoration editor's room data and gives the screen its offline sale; the tap
    /// area reads touches through <paramref name="martCam"/>.
    /// </summary>
    public static MartInsideObjects Build(Scene scene, DecoUIControl deco, MartInsideUIControl screen, Camera? martCam = null)
    {
        ISpriteSource sprites = scene.Services.Sprites;
        Sprite? Art(string name) => sprites.Get(AssetCatalog.MartInside.Sheet, name);

        GameObject room = WorldObj(scene, "MartInside", null, roomTop);
        var tiles = new List<DecoTile>();
        for (int i = 0; i < sideTiles; i++)
            for (int j = 0; j < sideTiles; j++)
            {
                int lv = Math.Max(1, Math.Max(i, j) - 2);
                Vector3 centre = TileCentre(i, j);
                tiles.Add(Tile(scene, room.Transform, $"Floor_{i}_{j}", centre, lv, TileSort.floor, Art(AssetCatalog.MartInside.Floor(lv)), floorOrder));
                if (j == 0) tiles.Add(Tile(scene, room.Transform, $"WallR_{i}", centre + new Vector3(0f, tileHalfHeight, 0f), lv, TileSort.wall_r, Art(AssetCatalog.MartInside.Wall(lv)), wallOrder));
                if (i == 0) tiles.Add(Tile(scene, room.Transform, $"WallL_{j}", centre + new Vector3(-2f * tileHalfWidth, 0f, 0f), lv, TileSort.wall_l, Art(AssetCatalog.MartInside.Wall(lv)), wallOrder));
            }

        GameObject door = WorldObj(scene, "Door", room.Transform, Vector3.Zero);
        var doorSprite = door.AddComponent<SpriteRenderer>();
        doorSprite.Order = doorOrder;
        // The zone in the doorway opens the door while a customer passes; the open door lies over the door skin.
        var zone = WorldObj(scene, "DoorZone", door.Transform, new Vector3(0f, 0.9f, 0f));
        var exit = zone.AddComponent<MartExitCollider>();
        var doorway = zone.AddComponent<BoxCollider2D>();
        doorway.IsTrigger = true;
        doorway.Size = new Vector2(0.8f, 1.8f);
        var open = WorldObj(scene, "OpenDoor", door.Transform, Vector3.Zero);
        var openSprite = open.AddComponent<SpriteRenderer>();
        openSprite.Sprite = Art(AssetCatalog.MartInside.Door);
        openSprite.Order = doorOrder + 1;
        open.SetActive(false);
        exit.DoorObject = open;

        var inside = WorldObj(scene, nameof(MartInsideControl), room.Transform, Vector3.Zero);
        var counters = new MartCounterControl[FormulaData.counterMax];
        for (int n = 0; n < counters.Length; n++) counters[n] = Counter(scene, inside.Transform, n, sprites);
        var control = inside.AddComponent<MartInsideControl>();
        control.counters = counters;
        DecoSettingData.interiorCounters = [.. counters.Select(static counter => counter.Transform)];
        control.counterImages = [.. Enumerable.Range(1, AssetCatalog.Mart.MaxLevel).Select(l => Art(AssetCatalog.MartInside.Counter(l)))];
        control.SaleTimer = WorldObj(scene, "SaleTimer", room.Transform, Vector3.Zero).Transform;

        // The tap area covers the whole room; it converts touches through the mart camera.
        var touch = WorldObj(scene, "TouchArea", room.Transform, new Vector3(0f, -6f, 0f));
        var area = touch.AddComponent<BoxCollider2D>();
        area.Size = new Vector2(2f * sideTiles * tileHalfWidth, 2f * sideTiles * tileHalfHeight + 4f);
        control.TouchArea = touch.AddComponent<CustomTouchEvent>();
        control.TouchArea.targetCamera = martCam;
        control.TouchArea.onPress.Add(control.TouchAreaOnPress);
        control.TouchArea.onRelease.Add(control.TouchAreaOnRease);

        deco.DecoTiles = [.. tiles];
        deco.doorSprite = doorSprite;
        deco.doorSkin = Art(AssetCatalog.MartInside.Door);
        // A new piece appears in the middle of the smallest room's floor, behind the counters.
        deco.BasePosition = WorldObj(scene, "BasePosition", room.Transform, new Vector3(0f, -1.6f, 0f)).Transform;
        DecoSettingData.interiorHomes = counterHomes;
        deco.parentTransform = WorldObj(scene, "DecoObjects", room.Transform, Vector3.Zero).Transform;
        deco.highlightSprite = sprites.Get(AssetCatalog.Deco.Sheet, AssetCatalog.Deco.Highlight);
        // Counters are picked and dragged like pieces in edit mode; their touch area is off until then.
        foreach (MartCounterControl counter in counters)
        {
            var piece = counter.GameObject.AddComponent<DecoObject>();
            piece.isCounter = true;
            piece.counterControl = counter;
            piece.decoImage = counter.CounterImage;
            Vector2 size = counter.CounterImage?.Sprite?.WorldSize ?? new Vector2(1.6f, 1f);
            Vector2 pivot = counter.CounterImage?.Sprite?.Pivot ?? new Vector2(0.5f, 0.5f);
            var centre = new Vector2((0.5f - pivot.X) * size.X, (0.5f - pivot.Y) * size.Y);
            piece._collider = counter.GameObject.AddComponent<BoxCollider2D>();
            piece._collider.Size = size;
            piece._collider.Offset = centre;
            piece._collider.Enabled = false;
            var highlight = WorldObj(scene, "TouchArea", counter.Transform, new Vector3(centre, 0.01f));
            piece.TouchAreaSprite = highlight.AddComponent<SpriteRenderer>();
            piece.TouchAreaSprite.Sprite = deco.highlightSprite;
            piece.TouchAreaSprite.Order = counterOrder - 1;
            piece.TouchAreaSprite.Enabled = false;
            if (deco.highlightSprite?.WorldSize is { } own) highlight.Transform.LocalScale = new Vector3(size.X / own.X, size.Y / own.Y, 1f);
            piece.pickable = counter.GameObject.AddComponent<RizurMart.Engine.TouchCamera.Pickable>();
            deco.AllDecoObject.Add(piece);
        }
        // The mart camera's drags move the pieces while their colliders are on, that is in edit mode.
        var picks = WorldObj(scene, nameof(MartInsideDecorateControl), room.Transform, Vector3.Zero).AddComponent<MartInsideDecorateControl>();
        picks.decoTouchCam = martCam?.GameObject.GetComponent<RizurMart.Engine.TouchCamera.TouchCameraController>();
        deco.decoInisdeObjects = [.. Enumerable.Range(1, sizes).Select(SizeRecord)];

        if (martCam != null) screen.MaskObject = Backdrop(scene, martCam.Transform, sprites);
        DecoEditorBuilder.Build(scene, deco, screen);
        var offline = screen.GameObject.AddComponent<CounterNotAccessSellingControl>();
        screen.notAccessSelling = offline;

        // The clerk screens restart a counter with its new clerk, refresh the hire button and mask the top.
        ClerkScreenHooks.ClerkChange = control.ClerkChange;
        ClerkScreenHooks.CheckAvaliableNewClerk = screen.CheckAvaliableNewClerk;
        ClerkScreenHooks.TopMaskObject = () => screen.TopMaskObject;
        ClerkScreenHooks.DecoObjectColliderEnable = deco.DecoObjectColliderEnable;
        var strollers = ExtraCustomerSceneBuilder.Build(scene, room.Transform, TileCentre, static size => size + 3,
            static size => TileCentre(0, size + 2) + new Vector3(-0.7f * tileHalfWidth, 0.5f * tileHalfHeight, 0f));
        return new MartInsideObjects(control, counters, exit, offline, strollers);
    }

    // The backdrop rides with the mart camera, in front of it, and hides the field the back camera draws while
    // the interior is open; the interior's screen shows and hides it.
    private static GameObject Backdrop(Scene scene, Transform martCam, ISpriteSource sprites)
    {
        var obj = WorldObj(scene, "Backdrop", martCam, new Vector3(0f, 0f, 10f));
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprites.Get(AssetCatalog.MartInside.Sheet, AssetCatalog.MartInside.Backdrop);
        renderer.Order = backdropOrder;
        // Solid: while it stands over the view, the field beneath it is not drawn.
        renderer.Opaque = true;
        Vector2 size = renderer.Sprite?.WorldSize ?? Vector2.One;
        obj.Transform.LocalScale = new Vector3(backdropSide / size.X, backdropSide / size.Y, 1f);
        obj.SetActive(false);
        return obj;
    }

    // The floor tile's centre: rows run down-right (i) and down-left (j) from the top corner.
    internal static Vector3 TileCentre(int i, int j) =>
        new((i - j) * tileHalfWidth, -(i + j + 1) * tileHalfHeight, 0f);

    // A size's record: the camera sees the whole room of that size from its middle, the door on the left wall.
    private static DecoInsideObject SizeRecord(int size)
    {
        int side = size + 3;
        float halfWidth = side * tileHalfWidth;
        Vector3 middle = roomTop + new Vector3(0f, -side * tileHalfHeight - 1f, 0f);
        float zoom = Math.Max(6.4f, (halfWidth + 0.4f) / (9f / 16f));
        return new DecoInsideObject
        {
            MartLv = size,
            camPos = middle,
            camBoundaryMin = new Vector2(middle.X - halfWidth / 2f, middle.Y - 2f),
            camBoundaryMax = new Vector2(middle.X + halfWidth / 2f, middle.Y + 2f),
            camZoomMax = zoom,
            salePos = new Vector3(halfWidth * 0.55f, -0.6f, 0f),
            doorPos = roomTop + TileCentre(0, side - 1) + new Vector3(-tileHalfWidth, 0.2f, 0f),
        };
    }

    private static DecoTile Tile(Scene scene, Transform parent, string name, Vector3 position, int lv, TileSort sort, Sprite? art, int order)
    {
        var obj = WorldObj(scene, name, parent, position);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = art;
        renderer.Order = order;
        renderer.FlipX = sort == TileSort.wall_r;
        var tile = obj.AddComponent<DecoTile>();
        tile.Lv = lv;
        tile.sort = sort;
        tile.tileSprite = renderer;
        obj.SetActive(lv <= 1);
        return tile;
    }

    // A counter: the clerk behind it, the counter, the two customers before it, the wish bubble over the
    // waiting customer, the timer under the counter, the coins and where the gold number rises.
    private static MartCounterControl Counter(Scene scene, Transform parent, int n, ISpriteSource sprites)
    {
        Sprite? Art(string name) => sprites.Get(AssetCatalog.MartInside.Sheet, name);
        var obj = WorldObj(scene, $"Counter_{n}", parent, counterHomes[n]);
        SpriteRenderer Picture(string name, Vector3 at, int order, Sprite? sprite = null)
        {
            var renderer = WorldObj(scene, name, obj.Transform, at).AddComponent<SpriteRenderer>();
            renderer.Sprite = sprite;
            renderer.Order = counterOrder + order;
            return renderer;
        }

        // The clerk, the counter and its two customers sort by their own feet; the rest stays over every figure.
        SpriteRenderer Standing(SpriteRenderer renderer)
        {
            renderer.GameObject.AddComponent<OrderSettingByPivot>().pivot = renderer.Transform;
            return renderer;
        }

        var counter = obj.AddComponent<MartCounterControl>();
        counter.counterNum = n;
        counter.ClerkImage = Standing(Picture("Clerk", new Vector3(0f, 0.55f, 0f), 0));
        counter.CounterImage = Standing(Picture("Counter", Vector3.Zero, 1, Art(AssetCatalog.MartInside.Counter(1))));
        counter.heroPoses =
        [
            WorldObj(scene, "HeroIn", obj.Transform, new Vector3(-1.6f, -1.7f, 0f)).Transform,
            WorldObj(scene, "HeroAtCounter", obj.Transform, new Vector3(0.1f, -1.15f, 0f)).Transform,
            WorldObj(scene, "HeroOut", obj.Transform, new Vector3(1.6f, -1.7f, 0f)).Transform,
        ];
        counter.HeroImage = Standing(Picture("Hero", counter.heroPoses[0].LocalPosition, 2));
        counter.Hero2Image = Standing(Picture("Hero2", counter.heroPoses[0].LocalPosition, 2));

        var bubble = WorldObj(scene, "Bubble", obj.Transform, new Vector3(0.85f, 0.1f, 0f));
        counter.itemBackImage = bubble.AddComponent<SpriteRenderer>();
        counter.itemBackImage.Sprite = Art(AssetCatalog.MartInside.WishBubble);
        counter.itemBackImage.Order = counterOrder + 5;
        var goods = WorldObj(scene, "Good", bubble.Transform, new Vector3(0f, 0.05f, 0f));
        goods.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        counter.SellItemImage = goods.AddComponent<SpriteRenderer>();
        counter.SellItemImage.Order = counterOrder + 6;
        var lockMark = WorldObj(scene, "Lock", bubble.Transform, new Vector3(0.3f, 0.3f, 0f));
        counter.ItemLockImage = lockMark.AddComponent<SpriteRenderer>();
        counter.ItemLockImage.Sprite = Art(AssetCatalog.MartInside.LockMark);
        counter.ItemLockImage.Order = counterOrder + 7;
        lockMark.SetActive(false);
        var countBack = WorldObj(scene, "CountBack", bubble.Transform, new Vector3(0.35f, -0.45f, 0f));
        counter.ItemCountBackImage = countBack.AddComponent<SpriteRenderer>();
        counter.ItemCountBackImage.Order = counterOrder + 7;
        counter.countBackWhite = Art(AssetCatalog.MartInside.CountBackWhite);
        counter.countBackRed = Art(AssetCatalog.MartInside.CountBackRed);
        var count = WorldObj(scene, "Count", bubble.Transform, new Vector3(0.35f, -0.45f, 0f));
        counter.ItemCountText = count.AddComponent<TextMesh>();
        counter.ItemCountText.Size = 24f;
        counter.ItemCountText.Order = counterOrder + 8;
        counter.ItemCountText.Color = UIParts.TextDark;

        var timer = WorldObj(scene, "Timer", obj.Transform, new Vector3(0f, -0.35f, 0f));
        var back = timer.AddComponent<SpriteRenderer>();
        back.Sprite = sprites.Get(AssetCatalog.UI.Sheet, AssetCatalog.UI.GaugeBack);
        back.Order = counterOrder + 3;
        timer.Transform.LocalScale = new Vector3(0.5f, 0.35f, 1f);
        var fill = WorldObj(scene, "Fill", timer.Transform, Vector3.Zero);
        var fillSprite = fill.AddComponent<SpriteRenderer>();
        fillSprite.Sprite = sprites.Get(AssetCatalog.UI.Sheet, AssetCatalog.UI.GaugeFill);
        fillSprite.Order = counterOrder + 4;
        counter.TimerGage = timer.AddComponent<GageNoneUI>();
        counter.TimerGage.gage = fill.Transform;
        counter.TimerGage.gageSprite = fillSprite;

        counter.GoldGetEffect = OneShotEffect(scene, obj.Transform, "GoldGetEffect", AssetCatalog.MartInside.GoldEffect_, counterOrder + 9, 0.06f, AssetCatalog.MartInside.Sheet);
        counter.GoldGetEffect.SetActive(false);
        counter.GoldGetEffect.Transform.LocalPosition = new Vector3(0f, 0.4f, 0f);
        counter.textPos = WorldObj(scene, "TextPos", obj.Transform, new Vector3(0f, 1.1f, 0f)).Transform;
        return counter;
    }

    /// <summary>
    /// The interior's screen of the bottom bar: no board, only the bar along the top (gold, stock and gauge, the
    /// two bonuses), the mode switch, the hire button and the tutorial button, so the room shows and takes taps under it.
    /// </summary>
    public static MartInsideUIControl Screen(Scene scene, Transform root, int depth, UIPanelControl panels)
    {
        var obj = Obj(scene, nameof(MartInsideUIControl), root);
        var screen = obj.AddComponent<MartInsideUIControl>();
        var view = PanelObj(scene, "View", obj.Transform, depth, active: false);
        screen.view = view;
        float top = LogicalScreen.Height / 2f - 150f;

        var bar = Obj(scene, "InfoBar", view.Transform, 0f, top);
        Sprite(bar, AssetCatalog.UI.PanelInset, LogicalScreen.Width - 40f, 150f, 0);
        Picture(Obj(scene, "GoldIcon", bar.Transform, -300f, 35f), AssetCatalog.UI.Sheet, AssetCatalog.UI.CurrencyGold, 44f, 44f, 1);
        screen.GoldLabel = Label(scene, bar.Transform, "Gold", -150f, 35f, 36f, TextDark, 2);
        var goldTweenTarget = screen.GoldLabel.GameObject;
        ScaleTween(goldTweenTarget, 1.2f, 1f, 0.2f);
        screen.GoldValueTween = PlayGroup(goldTweenTarget, goldTweenTarget);
        screen.totlaItemGage = Gauge(scene, bar.Transform, "StorageGauge", 160f, 35f, 280f, 30f, 1, Color.FromHex("7ccf5a"));
        screen.itemTotalCountLabel = Label(scene, bar.Transform, "ItemTotal", 160f, 35f, 24f, TextLight, 4);
        screen.sellingIncreaseLabel = Label(scene, bar.Transform, "SellingCount", -160f, -35f, 26f, TextDark, 2);
        screen.priceUpLabel = Label(scene, bar.Transform, "PriceUp", 160f, -35f, 26f, TextDark, 2);

        var sell = Obj(scene, "SellUI", view.Transform);
        var hire = Button(scene, sell.Transform, "GetNewClerkBtn", AssetCatalog.UI.ButtonGreenNormal, 200f, top - 130f, 290f, 70f, 1, screen.GetNewClerkBtn);
        StaticText(hire.Label, TextUnit.defaults.deployNewClerk);
        screen.GetNewClerkBtnObject = hire.Button;
        var (_, tutorial) = Button(scene, sell.Transform, "TutorialBtn", AssetCatalog.UI.ButtonBlueNormal, -150f, top - 130f, 70f, 70f, 1, screen.ShowTutorialBtn);
        tutorial.label!.Text = "?";
        screen.MartSellUIObjects = [sell];
        // The sale corner stands in selling mode only, above the bottom bar on the right.
        SaleSceneBuilder.Build(scene, sell.Transform, 110f, -LogicalScreen.Height / 2f + 240f, 1);
        // No button opens these two panels: a speed-up changes no sale, and the forced sales are never started.
        SpeedUpSceneBuilder.BuildSpeedUp(scene, root, sell.Transform, -250f, top - 260f, PresentationSceneBuilder.StackedPanelDepth);
        SpeedUpSceneBuilder.BuildForcedSale(scene, root, PresentationSceneBuilder.StackedPanelDepth);

        var switchObj = Obj(scene, "ModeSwitch", view.Transform, -270f, top - 130f);
        Tappable(switchObj, AssetCatalog.UI.PanelInset, 150f, 70f, 1, screen.EditModeSwitchClicked);
        screen.SellMode = Picture(Obj(scene, "SellMode", switchObj.Transform, -40f, 0f), AssetCatalog.MartInside.Sheet, AssetCatalog.MartInside.ModeSell, 56f, 56f, 2);
        screen.EditMode = Picture(Obj(scene, "EditMode", switchObj.Transform, 40f, 0f), AssetCatalog.MartInside.Sheet, AssetCatalog.MartInside.ModeEdit, 56f, 56f, 2);
        var face = Obj(scene, "SwitchFace", switchObj.Transform, -40f, 0f);
        screen.switchBtnImage = Picture(face, AssetCatalog.MartInside.Sheet, AssetCatalog.MartInside.ModeSell, 66f, 66f, 3);
        // Forward slides to selling mode, so the switch starts at its end.
        var slide = PositionTween(face, new Vector3(40f, 0f, 0f), new Vector3(-40f, 0f, 0f), 0.15f);
        slide.Factor = 1f;
        screen.switchTween = slide;
        screen.sellIconSprite = AssetCatalog.MartInside.ModeSell;
        screen.editIconSprite = AssetCatalog.MartInside.ModeEdit;
        DecoListBuilder.Build(scene, root, view.Transform, screen, panels);

        // Under the clerk screens and over everything else above the bottom bar: while one is open, the rest of
        // the interior (its bar and buttons, the room, the top bar) is dimmed and takes no taps.
        var topMask = Blocker(scene, root, "TopMask", 0, active: false, alpha: 0.5f);
        topMask.AddComponent<UIPanel>().Depth = PresentationSceneBuilder.StackedPanelDepth - 1;
        topMask.Transform.LocalPosition = new Vector3(0f, PresentationSceneBuilder.BarHeight / 2f, 0f);
        topMask.GetComponent<UISprite>()!.Height = LogicalScreen.Height - PresentationSceneBuilder.BarHeight;
        screen.TopMaskObject = topMask;
        return screen;
    }
}
