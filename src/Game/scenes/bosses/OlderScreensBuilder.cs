/*
 * Builds the older dungeon and wave screens as parts of the current scene, plus the devils that
 * walk the world. Build makes the screens under the UI root through private builders and returns
 * their controls in one OlderScreensObjects record; of these, only the boss panel is added here to
 * the panel control's list. The older dungeon screen makes its own widgets but borrows the
 * scenery, boss and positions of the live battle, so that battle has to be built first. Devil
 * stands apart from Build: callers use it for each devil they want, with their own EvilMovement
 * type.
 */
using System.Numerics;
using RizurMart.Battle;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.Tweens;
using RizurMart.Engine.UI;
using RizurMart.Presentation;
using static RizurMart.Scenes.UIParts;
using Kind = RizurMart.Core.itemSort;
using Older = RizurMart.Presentation.AssetCatalog.OlderScreens;

namespace RizurMart.Scenes;

/// <summary>The screens the game keeps from its older dungeon flow; only the smoke host opens them.</summary>
public sealed record OlderScreensObjects(
    DungeonEnterUIControl enter,
    DungeonRewardControl rewards,
    SpawnHeroesControl waveList,
    SpawnHeroReward waveReward,
    BossUIControl bossPanel,
    DungeonSeletor_deprecate selector,
    DungeonUIControl_deprecate screen);

/// <summary>
/// Builds the dungeon entry screen with its reward track and result view, the wave list and wave reward, the older
/// floating boss panel, and the older dungeon selector and screen over the dungeon scene's boss unit and scenery;
/// and the devils of the world on their animator.
/// </summary>
public static class OlderScreensBuilder
{
    private const int Depth = PresentationSceneBuilder.StackedPanelDepth;
    /// <summary>
    /// Rows start at the track's left end, x = -260, so the entries' own positions can count from
    /// zero along the track.
    /// </summary>
    private const float TrackWidth = 520f, RowsX = -TrackWidth / 2f;

    /// <summary>How many rows the wave list has.</summary>
    public const int WaveCells = 5;

    /// <summary>Seconds per frame of a devil's idle and walk.</summary>
    public const float DevilIdleSecondsPerFrame = 0.4f, DevilWalkSecondsPerFrame = 0.15f;

    /// <summary>The moods a devil shows with a picture of its own, named as their triggers.</summary>
    public static readonly EvilMovement.AnimKey[] Moods = [.. Older.Moods.Select(Enum.Parse<EvilMovement.AnimKey>)];

    public static OlderScreensObjects Build(Scene scene, PresentationObjects presentation, BattleObjects battle)
    {
        // Both arguments are checked before anything is created, so a missing one leaves no
        // half-built screens in the scene.
        ArgumentNullException.ThrowIfNull(presentation);
        ArgumentNullException.ThrowIfNull(battle);
        var root = presentation.uiRoot.Transform;
        var (enter, rewards) = BuildEnter(scene, root);
        var (list, reward) = BuildWave(scene, root);
        var panel = BuildBossPanel(scene, root);
        // The boss panel joins the stack's list here; the entry screen is built with the same
        // Panel helper but is not added by this method.
        presentation.uiPanelControl.panels.Add(panel);
        var (selector, screen) = BuildOlderDungeon(scene, root, battle);
        return new OlderScreensObjects(enter, rewards, list, reward, panel, selector, screen);
    }

    // ---- Entry screen

    private static (DungeonEnterUIControl, DungeonRewardControl) BuildEnter(Scene scene, Transform root)
    {
        var sprites = scene.Services.Sprites;
        // Yields null when there is no sprite source, so the screen can still be built without
        // pictures. Devil is stricter and throws for a missing picture.
        Sprite? Art(string name) => sprites?.Get(Older.Sheet, name);
        var enter = Panel<DungeonEnterUIControl>(scene, root, nameof(DungeonEnterUIControl), Depth);
        var view = enter.BackgroundObject!;
        var t = view.Transform;
        enter.DungeonEnterObject = view;
        Picture(Obj(scene, "Frame", t), Older.Sheet, Older.Panel, 680f, 1080f).Type = UISpriteType.Sliced;
        enter.BossNameLabel = Title(scene, t, 480f, 420f, 80f, 34f);
        enter.BossLvLabel = Label(scene, t, "Lv", 0f, 410f, 28f, TextDark, 2);
        Picture(Obj(scene, "FaceSlot", t, -190f, 290f), Older.Sheet, Older.Slot, 180f, 180f, 1);
        enter.BossImage = Picture2D(scene, t, "Face", -190f, 290f, 140f, 140f, 2);
        enter.DungeonSimbolicImage = Picture2D(scene, t, "Symbol", 190f, 290f, 140f, 140f, 2);
        // The list has one symbol per boss, not per dungeon, so it can be indexed by boss
        // directly. Integer division by 5 finds the dungeon: bosses 5 to 9 share symbol 1.
        enter.DungeonSymbolicSprites = [.. EnumMembers.Map((Boss b) => sprites?.Get(AssetCatalog.Bosses.Sheet, AssetCatalog.Bosses.DungeonSymbol((Dungeon)((int)b / 5))))];
        enter.StageGradeLabel = Label(scene, t, "Grade", 190f, 200f, 24f, TextDark, 2);
        ClerkScreensBuilder.CloseButton(scene, t, 300f, 490f, enter.CloseBtnClicked);

        // The reward track hangs on the panel itself rather than on the start or result part, so
        // it stays in place when the screen changes between the two.
        var rewards = BuildTrack(scene, t, Art);
        enter.dungeonRewardControl = rewards;

        // The start part is active from the beginning and the result part further down is not.
        // They share the panel and its lower buttons overlap, so only one of them should show at a
        // time.
        var start = Obj(scene, "BattleStart", t);
        enter.BattleStartObject = start;
        var items = new List<DungeonEnterItemBtn>();
        for (int i = 0; i < DungeonItemsBuilder.TrayKinds.Length; i++)
        {
            Kind kind = DungeonItemsBuilder.TrayKinds[i];
            // Index 2 lies at x = 0 and its neighbours 116 apart: kinds 0 to 4 stand at -232,
            // -116, 0, 116 and 232. A tray of another length would sit off centre.
            var obj = Obj(scene, "Item" + kind, start.Transform, (i - 2) * 116f, 150f);
            var btn = obj.AddComponent<DungeonEnterItemBtn>();
            btn.item = kind;
            btn.icon = sprites?.Get(AssetCatalog.DungeonItems.Sheet, AssetCatalog.DungeonItems.Icon(kind));
            Picture(obj, Older.Sheet, Older.Slot, 100f, 100f, 2);
            obj.AddComponent<UICollider>();
            // The handler is bound to this item's own component, so a click already carries the
            // kind and needs no index.
            obj.AddComponent<UIButton>().Clicked.Add(btn.BtnClicked);
            Picture2D(scene, obj.Transform, "Icon", 0f, 0f, 72f, 72f, 3).SetSprite(btn.icon);
            // The selection mark is a hidden child handed to the item, which can then show its
            // choice by switching this one object.
            var ring = Obj(scene, "Selected", obj.Transform, 0f, -52f, active: false);
            Picture(ring, Older.Sheet, Older.Thumb, 28f, 28f, 4);
            btn.selectedObject = ring;
            items.Add(btn);
        }
        enter.itemBtns = [.. items];
        var explain = Obj(scene, "Explain", start.Transform, -250f, 55f, active: false);
        Picture(explain, Older.Sheet, Older.Slot, 84f, 84f, 2);
        enter.ItemImage = Picture2D(scene, explain.Transform, "Icon", 0f, 0f, 60f, 60f, 3);
        enter.explainObject = explain;
        // The tween sits on the explanation object itself, so the icon inside grows from 0.6 to
        // full size along with its slot.
        ScaleTween(explain, 0.6f, 1f, 0.3f, Ease.OutBack);
        enter.explainTween = PlayGroup(explain, explain);
        enter.itemNameLabel = Label(scene, start.Transform, "ItemName", 40f, 66f, 28f, TextDark, 2);
        enter.itemExplainLabel = Label(scene, start.Transform, "ItemExplain", 40f, 22f, 22f, TextDark, 2, TextAlignment.Center, 480f);
        var (_, goLabel) = Button(scene, start.Transform, "Enter", AssetCatalog.UI.ButtonGreenNormal, 0f, -440f, 320f, 96f, 2, enter.DungeonEnterBtnClicked);
        StaticText(goLabel, TextUnit.defaults.enterDungeon);

        var results = Obj(scene, "BattleResults", t, active: false);
        enter.BattleResultsObject = results;
        StaticText(Label(scene, results.Transform, "Title", 0f, 120f, 40f, TextDark, 2), TextUnit.defaults.battleResults);
        var (grade, gradeLabel) = Button(scene, results.Transform, "GradeUp", AssetCatalog.UI.ButtonYellowNormal, -170f, -440f, 280f, 96f, 2, enter.GradeUpBtnClicked);
        StaticText(gradeLabel, TextUnit.defaults.upgrade);
        enter.GradeUpBtnObject = grade;
        // Ok runs the same handler as the close button at the top, so both ways of leaving the
        // results behave alike.
        var (_, okLabel) = Button(scene, results.Transform, "Ok", AssetCatalog.UI.ButtonGreenNormal, 170f, -440f, 280f, 96f, 2, enter.CloseBtnClicked);
        StaticText(okLabel, TextUnit.defaults.ok);
        return (enter, rewards);
    }

    // The stage slider over the kill and goods gauges, each row with its reward entries.
    private static DungeonRewardControl BuildTrack(Scene scene, Transform parent, Func<string, Sprite?> art)
    {
        var sprites = scene.Services.Sprites;
        var obj = Obj(scene, nameof(DungeonRewardControl), parent, 0f, -230f);
        var track = obj.AddComponent<DungeonRewardControl>();
        var t = obj.Transform;

        var slider = Obj(scene, "StageSlider", t, 0f, 120f);
        var groove = Picture(slider, Older.Sheet, Older.Track, TrackWidth, 32f, 2);
        groove.Type = UISpriteType.Sliced;
        // The reached part starts with width 0 at the groove's left end and pivots there, so
        // setting its width makes it grow to the right only.
        var reached = Sprite(Obj(scene, "Reached", slider.Transform, -TrackWidth / 2f, 0f), AssetCatalog.UI.GaugeFill, 0f, 24f, 3);
        reached.Pivot = new Vector2(0f, 0.5f);
        reached.Color = Color.FromHex("f39a3a");
        track.sliderMaxStageGage = reached;
        var bar = slider.AddComponent<UISlider>();
        // The slider's travel has to equal the groove's width; otherwise the thumb would stop
        // short of the drawn track or run past it.
        bar.FullWidth = TrackWidth;
        var thumb = Obj(scene, "Thumb", slider.Transform, -TrackWidth / 2f, 0f);
        Picture(thumb, Older.Sheet, Older.Thumb, 48f, 48f, 4);
        track.sliderBossImage = Picture2D(scene, thumb.Transform, "Face", 0f, 46f, 56f, 56f, 5);
        bar.Thumb = thumb.Transform;
        // Despite the field's name, the collider lies on the whole slider object, not on the
        // thumb, so the groove belongs to the touch area.
        track.ThumbCollider = slider.AddComponent<UICollider>();
        bar.Changed.Add(track.StageSliderValueChange);
        track.StageSlider = bar;
        StaticText(Label(scene, t, "StageTitle", -200f, 170f, 24f, TextDark, 2), TextUnit.defaults.stage);
        track.StageLabel = Label(scene, t, "Stage", -90f, 170f, 26f, TextDark, 2);
        track.StageLabel2 = Label(scene, t, "Stage2", 200f, 170f, 26f, TextDark, 2);

        (track.killGage, track.killCountLabel, track.killCountLabel2) = Row(scene, t, "Kill", 20f, Color.FromHex("e8484f"));
        (track.itemGage, track.itemCountLabel, track.itemCountLabel2) = Row(scene, t, "Goods", -80f, Color.FromHex("4dbf6a"));

        // Entry reads this list and the marks below with (int)sort, so both have to follow the
        // numeric order of RewardSort and have a picture for each of its rows. A list that is too
        // short throws while the screen is built.
        Sprite?[] rewardPictures =
        [
            sprites?.Get(AssetCatalog.Goods.Sheet, AssetCatalog.Goods.InfernoSphere),
            sprites?.Get(AssetCatalog.UI.Sheet, AssetCatalog.UI.CurrencyHeroSoul),
            sprites?.Get(AssetCatalog.Goods.Sheet, AssetCatalog.Goods.GiftBox),
        ];
        Sprite?[] marks = [art(Older.Thumb), art(Older.Go), art(Older.Slot)];
        // The entries stand from the track's left end, where their places along it start.
        var rows = Obj(scene, "Rows", t, RowsX, 0f).Transform;
        // Makes three entries per row. The heights passed in repeat those of the slider and the
        // two gauges, 120, 20 and -80, so a moved gauge needs its entries moved too.
        DungeonRewardItem[] Entries(DungeonRewardItem.RewardSort sort, float y) =>
            [.. Enumerable.Range(0, 3).Select(i => Entry(scene, rows, sort, i, y, rewardPictures, marks))];
        track.stageRewardItems = Entries(DungeonRewardItem.RewardSort.stage, 120f);
        track.killRewardItems = Entries(DungeonRewardItem.RewardSort.heroKill, 20f);
        track.itemRewardItems = Entries(DungeonRewardItem.RewardSort.itemCount, -80f);
        return track;
    }

    private static (UIProgressBar, GKLabel, GKLabel) Row(Scene scene, Transform parent, string name, float y, Color fill)
    {
        // Both labels stand 30 above the gauge, the current count on the left and the maximum on
        // the right. The caller unpacks the result by position, so the two labels must not be
        // swapped.
        var gauge = Gauge(scene, parent, name + "Gauge", 0f, y, TrackWidth, 28f, 2, fill);
        var now = Label(scene, parent, name + "Count", -120f, y + 30f, 22f, TextDark, 2);
        var max = Label(scene, parent, name + "Max", 120f, y + 30f, 22f, TextDark, 2);
        return (gauge, now, max);
    }

    // An entry of a row, showing its row's reward until a track sets it.
    private static DungeonRewardItem Entry(Scene scene, Transform parent, DungeonRewardItem.RewardSort sort, int order, float y,
        Sprite?[] pictures, Sprite?[] marks)
    {
        // Starting places are 120 apart: orders 0, 1 and 2 stand at 0, 120 and 240 from the row's
        // left end, which is -260, -140 and -20 on the track.
        var obj = Obj(scene, sort.ToString() + order, parent, order * 120f, y);
        var item = obj.AddComponent<DungeonRewardItem>();
        item.reward_sort = sort;
        item.order = order;
        item.rewardSprites = pictures;
        item.rewardSortSprites = marks;
        Picture(obj, Older.Sheet, Older.Slot, 76f, 76f, 5);
        obj.AddComponent<UICollider>();
        obj.AddComponent<UIButton>().Clicked.Add(item.GetReward);
        item.itemImage = Picture2D(scene, obj.Transform, "Reward", 0f, 0f, 52f, 52f, 6);
        item.rewardImage = Picture2D(scene, obj.Transform, "Mark", 28f, 28f, 28f, 28f, 7);
        // Fills in the row's default pictures at once, so an entry does not stand blank before the
        // track control has data for it.
        item.itemImage.SetSprite(pictures[(int)sort]);
        item.rewardImage.SetSprite(marks[(int)sort]);
        item.rewardStepLabel = Label(scene, obj.Transform, "Step", 0f, -30f, 20f, TextLight, 8);
        item.rewardCountLabel = Label(scene, obj.Transform, "Count", 0f, 50f, 20f, TextDark, 8);
        var pulse = ScaleTween(obj, 1f, 1.12f, 0.5f);
        // Ping-pong runs the tween back the way it came, so the entry swells to 1.12 and shrinks
        // again over one second instead of jumping back to size 1.
        pulse.Style = UITweenStyle.PingPong;
        item.scaleTween = pulse;
        // The explanation is a child of the pulsing entry and so scales with it. Its depths 9 and
        // 10 lie above the entry's pictures and labels, which end at 8.
        var explain = Obj(scene, "Explain", obj.Transform, 0f, 90f, active: false);
        Sprite(explain, AssetCatalog.UI.PanelInset, 200f, 60f, 9);
        StaticText(Label(scene, explain.Transform, "Text", 0f, 0f, 20f, TextDark, 10), TextUnit.defaults.stage);
        AlphaTween(explain, 0f, 1f, 0.3f);
        item.rewardExplainObject = explain;
        item.rewardExplianTween = PlayGroup(explain, explain);
        return item;
    }

    // ---- Wave list and wave reward

    private static (SpawnHeroesControl, SpawnHeroReward) BuildWave(Scene scene, Transform root)
    {
        var panel = PanelObj(scene, "WaveList", root, PresentationSceneBuilder.ScreenDepth, -250f, 300f);
        var list = panel.AddComponent<SpawnHeroesControl>();
        var cells = new SpawnHeroesCell[WaveCells];
        for (int i = 0; i < WaveCells; i++)
        {
            // Cells run downwards 92 apart and are 86 high, which leaves 6 between them: 0, -92,
            // -184, -276, -368. They start hidden, so an empty wave shows no rows.
            var obj = Obj(scene, "Cell" + i, panel.Transform, 0f, -i * 92f, active: false);
            var cell = obj.AddComponent<SpawnHeroesCell>();
            Sprite(obj, AssetCatalog.UI.PanelInset, 200f, 86f, 0);
            cell.thumbnailImage = Picture2D(scene, obj.Transform, "Thumb", -66f, 0f, 64f, 64f, 1);
            // Both fields refer to the same picture, so setting the sprite through either one
            // changes what the cell shows.
            cell.heroImage = cell.thumbnailImage;
            cell.DPSLabel = Label(scene, obj.Transform, "Dps", 30f, 20f, 18f, TextDark, 1);
            cell.HPSlider = Gauge(scene, obj.Transform, "Hp", 30f, -12f, 120f, 16f, 1, Color.FromHex("e8484f"));
            cell.HPLabel = Label(scene, obj.Transform, "HpText", 30f, -32f, 16f, TextDark, 3);
            cells[i] = cell;
        }
        list.cells = cells;

        var box = PanelObj(scene, "WaveReward", root, PresentationSceneBuilder.ScreenDepth, 0f, 430f);
        var reward = box.AddComponent<SpawnHeroReward>();
        // The slide waits at x = 600, the same point its move tween starts from. Change the two
        // together, or the slide jumps when the tween begins.
        var slide = Obj(scene, "Slide", box.Transform, 600f, 0f, active: false);
        Picture(slide, Older.Sheet, Older.Panel, 300f, 120f).Type = UISpriteType.Sliced;
        reward.TitleLabel = Label(scene, slide.Transform, "Title", 30f, 24f, 24f, TextDark, 2);
        reward.regionalImg = Picture2D(scene, slide.Transform, "Regional", -100f, 0f, 72f, 72f, 2);
        reward.regionalCountLabel = Label(scene, slide.Transform, "Count", 30f, -20f, 26f, TextDark, 2);
        PositionTween(slide, new Vector3(600f, 0f, 0f), new Vector3(200f, 0f, 0f), 0.4f, Ease.OutBack);
        // The control is given the inner slide and not the box it lives on, so hiding the reward
        // leaves the component's own object active.
        reward.rewardObject = slide;
        reward.moveTween = PlayGroup(slide, slide);
        return (list, reward);
    }

    // ---- Older boss panel

    private static BossUIControl BuildBossPanel(Scene scene, Transform root)
    {
        var panel = Panel<BossUIControl>(scene, root, nameof(BossUIControl), Depth);
        var t = panel.BackgroundObject!.Transform;
        Picture(Obj(scene, "Frame", t), Older.Sheet, Older.Panel, 420f, 230f).Type = UISpriteType.Sliced;
        // The shadow is a second text, 2 to the right of and 2 below the title and one depth under
        // it. The two are separate components, so a new title has to be written to both.
        panel.titleTextShadow = Text(scene, t, "TitleShadow", 2f, 68f, Color.FromHex("2b1d2e"), 2);
        panel.titleText = Text(scene, t, "Title", 0f, 70f, TextDark, 3);
        // Creates a button and hides it at once; the panel control holds the results and decides
        // which to show.
        GameObject Btn(string name, string sprite, float x, TextUnit.defaults text, Action clicked)
        {
            var (obj, label) = Button(scene, t, name, sprite, x, -30f, 124f, 84f, 2, clicked);
            label.label!.FontSize = 22f;
            StaticText(label, text);
            obj.SetActive(false);
            return obj;
        }
        panel.LvUpBtn = Btn("LvUp", AssetCatalog.UI.ButtonYellowNormal, -134f, TextUnit.defaults.lvUp, panel.LvUpBtnClicked);
        panel.DungeonEnterBtn = Btn("Dungeon", AssetCatalog.UI.ButtonRedNormal, 0f, TextUnit.defaults.enter, panel.DungeonEnterClicked);
        panel.HealBtn = Btn("Heal", AssetCatalog.UI.ButtonGreenNormal, 134f, TextUnit.defaults.heal, panel.HealBtnClicked);
        // The three mart buttons use the same places as the three boss buttons, x = -134, 0 and
        // 134, so only one set should be visible at a time.
        panel.MartEnterBtn = Btn("MartEnter", AssetCatalog.UI.ButtonGreenNormal, -134f, TextUnit.defaults.enter, static () => { });
        panel.MartLvUpBtn = Btn("MartLvUp", AssetCatalog.UI.ButtonYellowNormal, 0f, TextUnit.defaults.lvUp, static () => { });
        panel.MartInventoryBtn = Btn("MartInventory", AssetCatalog.UI.ButtonBlueNormal, 134f, TextUnit.defaults.inventory, static () => { });
        ClerkScreensBuilder.CloseButton(scene, t, 190f, 100f, panel.CloseBtnClicked);
        return panel;
    }

    /// <summary>
    /// Puts two components on one object: UIText carries the size, colour and depth, and GKText is
    /// the handle the panel writes its titles through.
    /// </summary>
    private static GKText Text(Scene scene, Transform parent, string name, float x, float y, Color color, int depth)
    {
        var obj = Obj(scene, name, parent, x, y);
        var text = obj.AddComponent<UIText>();
        text.FontSize = 30f;
        text.Color = color;
        text.Depth = depth;
        return obj.AddComponent<GKText>();
    }

    // ---- Older dungeon selector and screen

    private static (DungeonSeletor_deprecate, DungeonUIControl_deprecate) BuildOlderDungeon(Scene scene, Transform root, BattleObjects battle)
    {
        // The selector gets the live dungeon's own background, positions and boss control.
        // Whatever it does to them is therefore seen by the current dungeon as well.
        var live = battle.dungeonBattleControl;
        var selector = scene.CreateObject(nameof(DungeonSeletor_deprecate)).AddComponent<DungeonSeletor_deprecate>();
        selector.DungeonBackground = live.DungeonBackground;
        selector.MrVederPoses = live.MrVederPoses;
        selector.bossControl = battle.bossControl;
        selector.SuperHeroBattlezone = live.SuperHeroBattleZone;

        var screen = PanelObj(scene, "OlderDungeonScreen", root, PresentationSceneBuilder.ScreenDepth, active: false);
        var control = screen.AddComponent<DungeonUIControl_deprecate>();
        // The control sits on the very object it is given to show and hide, which starts inactive.
        control.DungeonUIObject = screen;
        control.DungeonUITween = AlphaTween(screen, 0f, 1f, 0.4f);
        control.MainViewHideObjects = live.MainViewHideObjects;
        control.BossHpPos = live.BossHpPos;
        var t = screen.Transform;
        control.bossHpGage = Gauge(scene, t, "BossHp", 0f, 400f, 360f, 34f, 1, Color.FromHex("e8484f"));
        // The HP label hangs on the gauge, so it moves with it, at a depth above the gauge's own
        // parts.
        control.bossHpLabel = Label(scene, control.bossHpGage.Transform, "Hp", 0f, 0f, 20f, TextLight, 4);

        var count = Label(scene, t, "Count", 0f, 120f, 84f, TextLight, 6);
        // The burst is a child of the count label, so the label's scale tween and its active flag
        // apply to both; depth 5 keeps it behind the number at 6.
        Picture(Obj(scene, "Burst", count.Transform), Older.Sheet, Older.Go, 360f, 210f, 5);
        control.CountLabel = count;
        control.countTween = ScaleTween(count.GameObject, 0.3f, 1f, 0.4f, Ease.OutElastic);
        count.GameObject.SetActive(false);

        var leave = Obj(scene, "Leave", t, 290f, 560f, active: false);
        Picture(leave, AssetCatalog.Battle.Sheet, AssetCatalog.Battle.CloseButton, 84f, 84f, 3);
        leave.AddComponent<UICollider>();
        leave.AddComponent<UIButton>().Clicked.Add(control.DungeonCloseBtnClicked);
        control.OutBtnObject = leave;

        // The summon effect belongs to the battle's boss in the world rather than to this screen,
        // so it plays where the boss stands.
        control.BossSummonEffect = OneShotEffect(scene, battle.bossControl.Transform, "SummonEffect", AssetCatalog.Warp.Frames, 30, 0.06f, AssetCatalog.Warp.Sheet);
        // Win and lose share one place and size and both start hidden; the control should show no
        // more than one of them.
        control.WinEffect = Obj(scene, "Win", t, 0f, 100f, active: false);
        Picture(control.WinEffect, Older.Sheet, Older.Win, 450f, 300f, 6);
        control.LoseEffect = Obj(scene, "Lose", t, 0f, 100f, active: false);
        Picture(control.LoseEffect, Older.Sheet, Older.Lose, 450f, 300f, 6);

        var bottom = Obj(scene, "Bottom", t, 0f, -440f);
        // The plate goes on the same object as the tween below, so fading the bottom part takes
        // the plate and the upgrade button together.
        var plate = Picture(bottom, Older.Sheet, Older.Panel, 700f, 150f, 1);
        plate.Type = UISpriteType.Sliced;
        control.bottomPanel = plate;
        control.bottomTween = AlphaTween(bottom, 0f, 1f, 0.3f);
        var (_, upgrade) = Button(scene, bottom.Transform, "Upgrade", AssetCatalog.UI.ButtonYellowNormal, 0f, 0f, 260f, 90f, 2, control.UpgradeBtnClicked);
        StaticText(upgrade, TextUnit.defaults.upgrade);

        // The cover is a panel of its own under the root, not under the screen. It can fade over
        // the change while the screen itself is still inactive, and its higher depth puts it on
        // top.
        var cover = PanelObj(scene, "OlderCover", root, PresentationSceneBuilder.ScreenDepth + 5);
        var picture = Picture(Obj(scene, "Cover", cover.Transform), AssetCatalog.Battle.Sheet, AssetCatalog.Battle.Cover, LogicalScreen.Width, LogicalScreen.Height);
        // Starts fully transparent, matching the tween's first value; otherwise the full-screen
        // picture would hide everything until the tween first ran.
        picture.Alpha = 0f;
        control.changerTween = AlphaTween(picture.GameObject, 0f, 1f, 0.4f);
        return (selector, control);
    }

    // ---- Devils

    /// <summary>
    /// A devil of the world at <paramref name="at"/>: devil <paramref name="which"/> of <see cref="Older.Devils"/>
    /// as <typeparamref name="T"/>, its animator holding the idle and walk of both facings and one picture per mood,
    /// each reached by the trigger of its name from any clip; its speech balloon's place over its head.
    /// </summary>
    public static T Devil<T>(Scene scene, Transform? parent, int which, Vector3 at, int order) where T : EvilMovement, new()
    {
        // The index has to lie within the list of devils, or this line throws before any object is
        // made. The name also selects the pictures below.
        string name = Older.Devils[which];
        var obj = WorldObj(scene, name, parent, at);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Order = order;
        var animator = obj.AddComponent<Animator>();
        var sprites = scene.Services.Sprites;
        // A missing picture stops the build with its name in the message, so a gap in the sheet
        // shows up here and not as an invisible devil later.
        Sprite Frame(string picture) => sprites?.Get(Older.Sheet, picture) ?? throw new InvalidOperationException($"no picture {picture}");
        void Clip(EvilMovement.AnimKey key, string[] pictures, float secondsPerFrame)
        {
            // The clip takes frames per second, while the constants are seconds per frame, hence
            // the reciprocal: 0.4 gives 2.5 frames a second and 0.15 gives about 6.7.
            animator.AddClip(new AnimationClip(key.ToString(), [.. pictures.Select(Frame)], 1f / secondsPerFrame, loop: true));
            // The trigger and the clip carry the same name, so firing a key's name is enough to
            // reach its clip.
            animator.AddTransition(key.ToString(), key.ToString());
        }
        // Lists the picture names of one facing and gait, counted from 0; idle and walk have their
        // own frame counts.
        string[] Frames(bool behind, bool walk) =>
            [.. Enumerable.Range(0, walk ? Older.WalkFrames : Older.IdleFrames).Select(n => Older.DevilFrame(name, behind, walk, n))];
        Clip(EvilMovement.AnimKey.front_idle, Frames(false, false), DevilIdleSecondsPerFrame);
        Clip(EvilMovement.AnimKey.front_walk, Frames(false, true), DevilWalkSecondsPerFrame);
        Clip(EvilMovement.AnimKey.behind_idle, Frames(true, false), DevilIdleSecondsPerFrame);
        Clip(EvilMovement.AnimKey.behind_walk, Frames(true, true), DevilWalkSecondsPerFrame);
        // A mood is a looping clip of a single picture, so its frame time has no visible effect
        // and the picture stays until another trigger fires.
        foreach (var mood in Moods) Clip(mood, [Older.DevilMood(name, mood.ToString())], DevilIdleSecondsPerFrame);
        var devil = obj.AddComponent<T>();
        devil.DevilAnimator = animator;
        // The recorded key has to name a clip added above; front_idle is the first of them and the
        // pose a new devil is taken to be in.
        devil.currentAnimKey = EvilMovement.AnimKey.front_idle;
        // The balloon's point is a child 1.5 above the devil's origin, so it follows the devil as
        // it walks.
        devil.TalkingPoint = WorldObj(scene, "TalkingPoint", obj.Transform, new Vector3(0f, 1.5f, 0f)).Transform;
        return devil;
    }
}
