/*
 * Assembles two separate object trees in code: a screen panel listing the counters, and a
 * world-space counter line for the mart interior. BuildPanel makes the background pictures, the
 * header and the scroll window, then calls Cell once per counter index, and Cell calls Wish for
 * its bubble; the finished cells go to both the panel and its picture set before level 1 is
 * applied. BuildCounterLines makes one clerk and one line per entry of LinePlaces, then a pool
 * whose factory delegate builds a hero when called. References are wired by field assignment, so a
 * component must be added before anything can point to it.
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

/// <summary>The counter-list panel and its picture set, for the wiring and for tests.</summary>
public sealed record CounterListObjects(CounterScrollView panel, CounterImageSet imageSet);

/// <summary>The older counter line's objects: the clerk registry, the hero pool and the lines.</summary>
public sealed record CounterLineObjects(ClerkController clerkController, HeroControlPool heroPool, MartCounterLine[] lines);

/// <summary>
/// Builds the counter-list panel (a cell per counter the largest mart opens, in a scrolling list of three
/// columns under the gold, the stock and the selling counters' count) and the older counter line of the
/// interior (its lines of four places, the clerk figures with their records and the queue heroes' pool).
/// </summary>
public static class CounterListBuilder
{
    /// <summary>Size of a cell and the list's columns.</summary>
    public const float CellWidth = 224f, CellHeight = 300f;
    /// <summary>
    /// Both the wrap length and the divisor of the list's width. Three columns give a pitch of 700
    /// / 3 = 233.3, wider than the 224 of a cell; four would give 175 and make neighbours overlap.
    /// </summary>
    public const int Columns = 3;

    /// <summary>Size of the list window.</summary>
    public const float ListWidth = 700f, ListHeight = 940f;

    /// <summary>The places of the older counter line, relative to the interior's origin, and the step between a line's places.</summary>
    public static readonly Vector3[] LinePlaces =
    [
        new(0f, -2.6f, 0f), new(1.9f, -3.6f, 0f), new(-1.9f, -3.6f, 0f), new(0f, -4.6f, 0f), new(0f, -6.2f, 0f),
    ];
    /// <summary>
    /// Multiplied by the place's number plus one, so a queue runs diagonally away from its counter.
    /// </summary>
    public static readonly Vector3 PlaceStep = new(0.45f, -0.25f, 0f);
    /// <summary>
    /// Used for the clerk figure, the line's cashier point and, raised a little, the amount text.
    /// Changing it moves all three together.
    /// </summary>
    public static readonly Vector3 CashierOffset = new(0f, 0.6f, 0f);

    /// <summary>
    /// The view's depth. The list's clipping panel takes one more, which keeps the cells above the
    /// view's own pictures.
    /// </summary>
    private const int Depth = PresentationSceneBuilder.StackedPanelDepth;
    private const float HeaderY = 430f, ListTop = 360f;
    /// <summary>
    /// The two orders differ so that a hero and a clerk standing on the same spot do not compete
    /// for one drawing order.
    /// </summary>
    private const int HeroOrder = 30, ClerkOrder = 29;
    /// <summary>
    /// Goes into the frameRate field of the hero and clerk animations as a duration, not as frames
    /// per second: at 0.15 a loop of four frames lasts 0.6 seconds.
    /// </summary>
    private const float HeroSecondsPerFrame = 0.15f;

    /// <summary>
    /// Builds the panel under <paramref name="root"/>, hidden (transparent) and switched on only when
    /// <paramref name="active"/>: no scene button opens it, and a transparent panel would still take the taps.
    /// </summary>
    public static CounterListObjects BuildPanel(Scene scene, Transform root, CounterNotAccessSellingControl? notAccessSelling,
        bool active)
    {
        ISpriteSource sprites = scene.Services.Sprites;
        // Returns null when the sheet gives no sprite. The level arrays below keep that null in
        // its slot, so the later levels do not shift.
        Sprite? Art(string name) => sprites.Get(AssetCatalog.CounterList.Sheet, name);

        // Two switches hide the panel: this object's active flag and the alpha of the View below
        // it. Showing it takes both, an active object and an alpha above 0.
        var obj = Obj(scene, nameof(CounterScrollView), root, active: active);
        var panel = obj.AddComponent<CounterScrollView>();
        panel.notAccessSelling = notAccessSelling;
        var viewObj = PanelObj(scene, "View", obj.Transform, Depth);
        panel.BackgroundPanel = viewObj.GetComponent<UIPanel>();
        panel.BackgroundPanel!.Alpha = 0f;
        var view = viewObj.Transform;

        // The picture set lives on the panel's own object and covers what changes with the level:
        // floor, top and counter desks.
        var set = obj.AddComponent<CounterImageSet>();
        set.FloorImage = Picture2D(scene, view, "Floor", 0f, 0f, LogicalScreen.Width, LogicalScreen.Height, 0);
        set.TopImage = Picture2D(scene, view, "Top", 0f, 560f, LogicalScreen.Width, 160f, 1);
        int levels = AssetCatalog.CounterList.Levels;
        // Levels count from 1 but array slots from 0, so level 1 is in slot 0 and level n in slot
        // n - 1, in all three arrays alike.
        set.TopImages = [.. Enumerable.Range(1, levels).Select(lv => Art(AssetCatalog.CounterList.Top(lv)))];
        set.FloorImages = [.. Enumerable.Range(1, levels).Select(lv => Art(AssetCatalog.CounterList.Floor(lv)))];
        set.CounterImages = [.. Enumerable.Range(1, levels).Select(lv => Art(AssetCatalog.CounterList.Desk(lv)))];

        Header(scene, view, panel);

        // The list's origin is the window's top left corner, at (-350, 360), so cells are placed
        // with x growing to the right and y going negative downwards.
        var list = Obj(scene, "ScrollView", view, -ListWidth / 2f, ListTop);
        var clip = list.AddComponent<UIPanel>();
        clip.Depth = Depth + 1;
        clip.Clipping = true;
        clip.ClipSize = new Vector2(ListWidth, ListHeight);
        // The clip region is given by its centre, while the origin is a corner; half the size to
        // the right and down, (350, -470), makes it span x 0 to 700 and y 0 to -940.
        clip.ClipCenter = new Vector2(ListWidth / 2f, -ListHeight / 2f);
        var scroll = list.AddComponent<UIScrollView>();
        var content = Obj(scene, "Content", list.Transform);
        scroll.Content = content.Transform;

        // Counted for the highest mart level, not the current one, so a growing mart needs no new
        // cells. Each cell starts inactive, so none shows until it is switched on.
        int count = FormulaData.canActiveCounterCount(MartData.martMaxLv);
        panel.cells = [.. Enumerable.Range(0, count).Select(i => Cell(scene, content.Transform, i, sprites))];
        set.cells = panel.cells;
        // Comes after the image slots, the level arrays and the cells are all assigned, so that
        // the level is applied to a complete set.
        set.SetLv(1);
        return new CounterListObjects(panel, set);
    }

    // The gold, the stock with its fill of the storage, and how many counters sell.
    private static void Header(Scene scene, Transform view, CounterScrollView panel)
    {
        var header = Obj(scene, "Header", view, 0f, HeaderY);
        Sprite(header, AssetCatalog.UI.PanelInset, 680f, 120f, 2);

        var gold = Obj(scene, "Gold", header.Transform, -220f, 0f);
        Sprite(gold, AssetCatalog.UI.CounterSlot, 200f, 56f, 3);
        Sprite(Obj(scene, "Icon", gold.Transform, -80f, 0f), AssetCatalog.UI.CurrencyGold, 48f, 48f, 4, sliced: false);
        panel.GoldLabel = Label(scene, gold.Transform, "Amount", 16f, 0f, 28f, TextLight, 4);
        // The pulse sits on the label alone; the group below is owned by the whole gold box but
        // plays the label's tweens, so the box and its icon keep their size.
        ScaleTween(panel.GoldLabel.GameObject, 1f, 1.2f, 0.2f);
        panel.GoldValueTween = PlayGroup(gold, panel.GoldLabel.GameObject);
        // Lets a new change of gold start the pulse over while the 0.2 seconds of the last one are
        // still running.
        panel.GoldValueTween.RestartOnPlay = true;

        var stock = Obj(scene, "Stock", header.Transform, 30f, 0f);
        panel.itemTotalCountLabel = Label(scene, stock.Transform, "Total", 0f, 16f, 26f, TextDark, 4);
        panel.totlaItemGage = Gauge(scene, stock.Transform, "Gage", 0f, -20f, 220f, 22f, 3, Color.FromHex("4dbf6a"));

        var counters = Obj(scene, "Counters", header.Transform, 255f, 0f);
        Sprite(counters, AssetCatalog.UI.CounterSlot, 150f, 56f, 3);
        Picture(Obj(scene, "Icon", counters.Transform, -50f, 0f), AssetCatalog.Clerks.Sheet, AssetCatalog.Clerks.Normal(1), 48f, 48f, 4);
        panel.SalableCountersLabel = Label(scene, counters.Transform, "Count", 16f, 0f, 28f, TextLight, 4);
    }

    /// <summary>
    /// Builds one cell with all its parts and returns it inactive. The index counts from 0 and
    /// fixes both the name and the place; nothing here reads a counter's state, so the overlays
    /// start hidden and the texts wait for the cell to fill them.
    /// </summary>
    private static CounterCell Cell(Scene scene, Transform content, int index, ISpriteSource sprites)
    {
        Sprite? Art(string name) => sprites.Get(AssetCatalog.CounterList.Sheet, name);
        // The remainder is the column, and the half moves from the column's left edge to its
        // centre: index 4 is column 1, so x = 1.5 * 233.3 = 350, the middle of the list.
        float x = (index % Columns + 0.5f) * (ListWidth / Columns);
        // The integer division must happen before the half is added, or the cells of one row would
        // step downwards. Indexes 3, 4 and 5 all give row 1 and y = -1.5 * 300 = -450.
        float y = -(index / Columns + 0.5f) * CellHeight;
        var obj = Obj(scene, "Cell" + index, content, x, y, active: false);
        var cell = obj.AddComponent<CounterCell>();
        obj.AddComponent<CounterInfo>();
        var t = obj.Transform;

        // Eight units smaller than the cell each way, which leaves a gap of 8 between rows.
        var board = Sliced(obj, AssetCatalog.CounterList.CellBoard, CellWidth - 8f, CellHeight - 8f, 2);
        // The collider and the drag component share the board's object, so one surface takes both
        // the press on a cell and the drag that scrolls the list.
        obj.AddComponent<UICollider>();
        obj.AddComponent<UIDragScrollView>();
        // Both edges of a press are passed on, since the cell acts on the release as well as on
        // the touch.
        board.Pressed += down =>
        {
            if (down) cell.CellPress();
            else cell.CellRelease();
        };

        // The rising depths 3, 4 and 5 put the clerk behind the counter and the customer in front
        // of it.
        cell.ClerkImg = Picture2D(scene, t, "Clerk", 0f, 10f, 110f, 110f, 3);
        cell.CounterImage = Picture2D(scene, t, "Counter", 0f, -45f, 200f, 80f, 4);
        cell.heroSprite = Picture2D(scene, t, "Hero", -58f, -82f, 96f, 96f, 5);
        cell.heroSprite.GameObject.SetActive(false);
        // The arrival puff rides on the customer's picture, so it shows with it until the cell hides it.
        cell.heroShowAnim = Puff(scene, cell.heroSprite.Transform, "HeroShow", Art(AssetCatalog.CounterList.Puff), 0f, 0f, 6, active: true);
        // Hangs on the cell, not on the customer's picture, though at the same spot: as a child of
        // that picture it would vanish the moment the customer is hidden.
        cell.heroOutAnim = Puff(scene, t, "HeroOut", Art(AssetCatalog.CounterList.Puff), -58f, -82f, 6, active: false);

        cell.counterItem = Wish(scene, t);
        cell.counterItem.GameObject.SetActive(false);

        // The period's gauge: the fill carries its track, so showing and hiding the fill does both.
        var gage = Obj(scene, "SellTimeGage", t, -22f, -126f, active: false);
        var fill = Sprite(gage, AssetCatalog.UI.GaugeFill, 126f, 14f, 7, sliced: false);
        fill.Type = UISpriteType.Filled;
        fill.FillDirection = UIFillDirection.Horizontal;
        fill.Color = Color.FromHex("f7b928");
        fill.FillAmount = 0f;
        // Two units larger on each side and one depth lower than the fill, so the track shows as a
        // rim around it although it is the fill's child.
        Sprite(Obj(scene, "Track", gage.Transform), AssetCatalog.UI.GaugeBack, 130f, 18f, 6);
        cell.SellTimeGage = fill;
        cell.TimerLabel = Label(scene, t, "Timer", 66f, -126f, 24f, TextDark, 7);

        var deploy = Obj(scene, "Deploy", t, 0f, 10f, active: false);
        // The handler is bound to this cell's instance, so the button needs no index to tell which
        // counter it serves.
        Tappable(deploy, AssetCatalog.UI.ButtonYellowNormal, 180f, 84f, 6, cell.DeplayClerkBtnClicked);
        Sprite(Obj(scene, "Gold", deploy.Transform, -56f, 0f), AssetCatalog.UI.CurrencyGold, 44f, 44f, 7, sliced: false);
        cell.deployGoldLabel = Label(scene, deploy.Transform, "Price", 22f, 0f, 26f, TextLight, 7);
        cell.deployObject = deploy;

        var money = Obj(scene, "Money", t, 0f, 40f, active: false);
        Sprite(Obj(scene, "Coin", money.Transform, -50f, 0f), AssetCatalog.UI.CurrencyGold, 40f, 40f, 9, sliced: false);
        cell.getMoneyEffectLabel = Label(scene, money.Transform, "Amount", 10f, 0f, 30f, Color.FromHex("f7b928"), 9);
        // The tween's two ends replace the starting height of 40: the amount rises 60 units, from
        // y 10 to y 70, while x stays 0.
        PositionTween(money, new Vector3(0f, 10f, 0f), new Vector3(0f, 70f, 0f), 0.6f);
        // The object is passed twice because the tween sits on the very object that owns the
        // group, unlike the header's gold, where the label is the target.
        cell.playTween = PlayGroup(money, money);
        cell.playTween.RestartOnPlay = true;
        cell.getMoneyAnim = money;

        var exit = Obj(scene, "HeroExit", t, -58f, -82f, active: false);
        Picture(exit, AssetCatalog.CounterList.Sheet, AssetCatalog.CounterList.Puff, 96f, 96f, 6);
        // Fades the puff from opaque to clear in half a second. It has the same place and art as
        // the HeroOut puff but is a separate object with its own field, so the two can be switched
        // independently.
        cell.heroExitAnimTween = AlphaTween(exit, 1f, 0f, 0.5f);
        cell.heroExitAnim = exit;

        var lockObj = Obj(scene, "Lock", t, 0f, 0f, active: false);
        var lockEffect = lockObj.AddComponent<CounterLockImageEffect>();
        // Depth 10 is the highest in the cell, which keeps the lock above the money effect at 9
        // and the badge at 8.
        lockEffect.spriteImage = Picture(lockObj, AssetCatalog.CounterList.Sheet, AssetCatalog.CounterList.Lock, 120f, 120f, 10);
        lockEffect.alpha = AlphaTween(lockObj, 0f, 1f, 0.3f);
        cell.LockImage = lockObj;

        var doubling = Obj(scene, "PriceDouble", t, 80f, 118f, active: false);
        Picture(doubling, AssetCatalog.Sale.Sheet, AssetCatalog.Sale.DoubleBadge, 52f, 52f, 8);
        cell.NowSpeedDoubleEffect = doubling;
        return cell;
    }

    // The wish bubble over the clerk: the good, its name, the wished count, the stock's count and its gauge.
    private static CounterItem Wish(Scene scene, Transform cell)
    {
        var obj = Obj(scene, "CounterItem", cell, 0f, 100f);
        var wish = obj.AddComponent<CounterItem>();
        Sliced(obj, AssetCatalog.CounterList.WishBubble, 204f, 84f, 6);
        // The good's picture gets an object of its own so that the pulse scales it alone and
        // leaves the bubble's texts still.
        var pulse = Obj(scene, "Good", obj.Transform, -66f, 4f);
        wish.itemImage = pulse.AddComponent<UI2DSprite>();
        wish.itemImage.Width = 56f;
        wish.itemImage.Height = 56f;
        wish.itemImage.Depth = 7;
        wish.tweenScale = ScaleTween(pulse, 1f, 1.15f, 0.4f);
        // Runs the scale back from 1.15 to 1 instead of jumping, so the pulse has no visible seam.
        wish.tweenScale.Style = UITweenStyle.PingPong;
        wish.itemName = Label(scene, obj.Transform, "Name", 24f, 22f, 18f, TextDark, 7, wrapWidth: 130f);
        wish.buyItemCountLabel = Label(scene, obj.Transform, "Wish", 0f, -8f, 24f, Color.FromHex("e8484f"), 7);
        wish.ownItemCountLabel = Label(scene, obj.Transform, "Own", 64f, -8f, 20f, TextDark, 7);
        var gauge = Sprite(Obj(scene, "Gage", obj.Transform, 24f, -28f), AssetCatalog.UI.GaugeFill, 120f, 10f, 7, sliced: false);
        gauge.Type = UISpriteType.Filled;
        gauge.FillDirection = UIFillDirection.Horizontal;
        gauge.Color = Color.FromHex("4dbf6a");
        wish.itemGage = gauge;
        return wish;
    }

    // A nine-sliced picture of the panel's own sheet.
    private static UISprite Sliced(GameObject obj, string name, float w, float h, int depth)
    {
        // Only the type differs from a plain picture: slicing keeps the borders unstretched when
        // the art is drawn at another size.
        var sprite = Picture(obj, AssetCatalog.CounterList.Sheet, name, w, h, depth);
        sprite.Type = UISpriteType.Sliced;
        return sprite;
    }

    /// <summary>
    /// Makes a new child object with an empty picture of a set size. No sprite is assigned, so the
    /// caller or the owning component must supply one.
    /// </summary>
    private static UI2DSprite Picture2D(Scene scene, Transform parent, string name, float x, float y, float w, float h, int depth)
    {
        var picture = Obj(scene, name, parent, x, y).AddComponent<UI2DSprite>();
        picture.Width = w;
        picture.Height = h;
        picture.Depth = depth;
        return picture;
    }

    /// <summary>
    /// Returns the object and not the picture, because a cell only switches the puff on and off;
    /// art and size stay as set here.
    /// </summary>
    private static GameObject Puff(Scene scene, Transform parent, string name, Sprite? puff, float x, float y, int depth, bool active)
    {
        var picture = Picture2D(scene, parent, name, x, y, 96f, 96f, depth);
        picture.SetSprite(puff);
        picture.GameObject.SetActive(active);
        return picture.GameObject;
    }

    /// <summary>
    /// Builds the older counter line in the interior: a line of four places at each counter place, the clerk
    /// figures (one per line, their records numbered from 0) and the pool of queue heroes. Nothing starts a line.
    /// </summary>
    public static CounterLineObjects BuildCounterLines(Scene scene)
    {
        ISpriteSource sprites = scene.Services.Sprites;
        Sprite?[] Frames(string sheet, string prefix) => [.. sprites.GetFrames(sheet, prefix)];
        // The copy with Z cleared keeps the interior's x and y but puts the line on the zero
        // plane; the shared origin itself is unchanged.
        var root = WorldObj(scene, "CounterLines", null, WorldSceneBuilder.MartOrigin with { Z = 0f });

        var controller = root.AddComponent<ClerkController>();
        // Drops null frames, which gives the clerks an array without gaps. The heroes' frame
        // arrays below are used as they come and may hold nulls.
        var clerkIdle = Frames(AssetCatalog.Characters.Sheet, AssetCatalog.Characters.ClerkBasicIdle).OfType<Sprite>().ToArray();
        var lines = new MartCounterLine[LinePlaces.Length];
        var clerks = new ClerkControl[LinePlaces.Length];
        var places = new Transform[LinePlaces.Length];
        // One index ties everything together: slot k of the places, the clerks and the lines, and
        // the clerk's record number, belong to the same counter.
        for (int k = 0; k < LinePlaces.Length; k++)
        {
            var place = WorldObj(scene, "CounterPos" + k, root.Transform, LinePlaces[k]);
            places[k] = place.Transform;
            clerks[k] = Clerk(scene, root.Transform, k, clerkIdle);

            var lineObj = WorldObj(scene, nameof(MartCounterLine) + k, place.Transform, Vector3.Zero);
            var line = lineObj.AddComponent<MartCounterLine>();
            line.CasherTransform = WorldObj(scene, "Casher", lineObj.Transform, CashierOffset).Transform;
            // Reads the limit from the component, so the line must be added first. The step is
            // multiplied by i + 1 to keep the counter's own spot free: the first customer waits at
            // (0.45, -0.25), the third at (1.35, -0.75).
            line.WaitLinePositions = [.. Enumerable.Range(0, line.MaxWaitHeroes)
                .Select(i => WorldObj(scene, "WaitLine" + i, lineObj.Transform, PlaceStep * (i + 1)).Transform)];
            var amount = WorldObj(scene, "Amount", lineObj.Transform, CashierOffset + new Vector3(0f, 0.4f, 0f));
            amount.SetActive(false);
            line.AmountObject = amount;
            line.AmountLabel = amount.AddComponent<TextMesh>();
            line.AmountLabel.Size = 0.3f;
            lines[k] = line;
        }
        controller.clerks = clerks;
        controller.CounterPos = places;

        var pool = WorldObj(scene, nameof(HeroControlPool), root.Transform, Vector3.Zero).AddComponent<HeroControlPool>();
        var behindIdle = Frames(AssetCatalog.CounterList.Sheet, AssetCatalog.CounterList.QueueHeroIdle);
        var behindWalk = Frames(AssetCatalog.CounterList.Sheet, AssetCatalog.CounterList.QueueHeroWalk);
        var frontIdle = Frames(AssetCatalog.HeroMoves.Sheet, AssetCatalog.HeroMoves.FrontIdle);
        var frontWalk = Frames(AssetCatalog.HeroMoves.Sheet, AssetCatalog.HeroMoves.FrontWalk);
        // The key is the enum member's name, and that is the text by which the animator's default
        // below refers to an animation.
        SpriteAnimator.GKAnimation Anim(CharMotionControl.AnimKeys key, Sprite?[] frames) =>
            new() { key = key.ToString(), sprites = frames, loop = true, frameRate = HeroSecondsPerFrame };
        // Only stored here; each call builds one complete hero under the given parent. The frame
        // arrays are captured from outside, so they are looked up once and shared by the heroes.
        pool.heroControl = parent =>
        {
            var obj = scene.CreateObject(nameof(HeroControl), parent);
            var body = obj.AddComponent<SpriteRenderer>();
            body.Order = HeroOrder;
            var anim = obj.AddComponent<SpriteAnimator>();
            anim.spriteRenderer = body;
            // Gives the same text as the enum's ToString in Anim, so renaming the member changes
            // the default and the key together.
            anim.defaultAnimKey = nameof(CharMotionControl.AnimKeys.behind_idle);
            anim.anims =
            [
                Anim(CharMotionControl.AnimKeys.front_idle, frontIdle), Anim(CharMotionControl.AnimKeys.front_walk, frontWalk),
                Anim(CharMotionControl.AnimKeys.behind_idle, behindIdle), Anim(CharMotionControl.AnimKeys.behind_walk, behindWalk),
            ];
            var hero = obj.AddComponent<HeroControl>();
            var grade = scene.CreateObject("PurchaseGrade", obj.Transform);
            grade.Transform.LocalPosition = new Vector3(0f, 1.1f, 0f);
            grade.AddComponent<TextMesh>().Size = 0.25f;
            // Needs the TextMesh of the step before, since it fetches it from the same object; in
            // the other order it would get null.
            grade.AddComponent<HeroPurchaseLvObject>().LvText = grade.GetComponent<TextMesh>();
            hero.purchaseGradeLabel = grade.AddComponent<TextObject>();
            return obj;
        };
        return new CounterLineObjects(controller, pool, lines);
    }

    /// <summary>
    /// The id is also an index into LinePlaces, so it must lie between 0 and 4; any other value
    /// throws.
    /// </summary>
    private static ClerkControl Clerk(Scene scene, Transform parent, int clerkId, Sprite[] idle)
    {
        // The clerk hangs on the root, not on its place, so the place must be added here. For id 1
        // that gives (1.9, -3.6) + (0, 0.6) = (1.9, -3.0), the same point as that line's cashier.
        var obj = WorldObj(scene, nameof(ClerkControl) + clerkId, parent, LinePlaces[clerkId] + CashierOffset);
        var body = obj.AddComponent<SpriteRenderer>();
        body.Order = ClerkOrder;
        // Hides the figure through its renderer while the object stays active, so showing a clerk
        // means enabling the renderer.
        body.Enabled = false;
        var anim = obj.AddComponent<SpriteAnimator>();
        anim.spriteRenderer = body;
        anim.defaultAnimKey = "idle";
        // The animation gets its own copy of the frames, whereas the four grade fields below share
        // the one array passed in. Its key must equal the default key above.
        anim.anims = [new SpriteAnimator.GKAnimation { key = "idle", sprites = [.. idle], loop = true, frameRate = HeroSecondsPerFrame }];
        var clerk = obj.AddComponent<ClerkControl>();
        clerk.animator = anim;
        clerk.spriteRenderer = body;
        // One look for every grade until the older clerks have figures of their own.
        clerk.cGradeSprite = clerk.bGradeSprite = clerk.aGradeSprite = clerk.sGradeSprite = idle;
        var record = obj.AddComponent<deprecate_clerkEachData>();
        record.clerkId = clerkId;
        clerk.clerkData = record;
        return clerk;
    }
}
