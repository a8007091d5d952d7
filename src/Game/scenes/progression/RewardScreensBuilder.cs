/*
 * Creates the achievements panel, the login calendar, an achievement effect and the gift-box
 * opening under the UI root, and ties the panels and the opening to their buttons. Build makes the
 * panels first, because the side buttons take their show methods as click handlers, and then hands
 * each badge to both its panel and the side list. Row, DayCell and Card make the repeated parts:
 * rows are made on demand through cellTemplate, days and cards at once. Build also fills static
 * hooks and a named state, and returns what it made as one record.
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
using RizurMart.Progression;
using static RizurMart.Scenes.UIParts;

namespace RizurMart.Scenes;

/// <summary>The panels and effects the reward screens make, for the start-up wiring and for tests.</summary>
public sealed record RewardScreens(AchievementControl achievements, AchievementEffect achievementEffect,
    DailyRewardControl dailyReward, GiftBoxControl giftBox, GiftBoxStaticData giftBoxDraw,
    GameObject achievementButton, GameObject dailyRewardButton);

/// <summary>
/// Builds the achievements panel with its rows and its gift-box effect, the login-reward calendar, the two
/// buttons of the side list that open them with their badges, and the gift-box opening that Ra Rizur's
/// gift-box button starts; and sets the start-up's achievement and calendar steps and the day check.
/// </summary>
public static class RewardScreensBuilder
{
    /// <summary>
    /// Both panels share this depth. The achievement effect goes to Depth + 38 and the gift box to
    /// Depth + 40, so the opening covers the effect.
    /// </summary>
    private const int Depth = PresentationSceneBuilder.StackedPanelDepth;
    // The gift box opens over every panel, under the message box.
    private const int OpeningDepth = Depth + 40;
    /// <summary>
    /// The frame is centred on 10 and so reaches from -520 to 540. The title is 60 below its top
    /// edge, and the close button at 290 is 50 inside the right edge at 340.
    /// </summary>
    private const float PanelWidth = 680f, PanelHeight = 1060f, PanelY = 10f, TitleY = 480f, CornerX = 290f;
    /// <summary>
    /// The list runs from 370 down to -430 and shows five and a third rows at once.
    /// </summary>
    private const float ListWidth = 620f, ListTop = 370f, ListHeight = 800f, RowHeight = 150f;
    private const float SideButtonSize = 80f;
    // The two buttons stand in the unfolded side list under its fold button.
    private static readonly float AchievementButtonY = PresentationSceneBuilder.SideSlotY(PresentationSceneBuilder.SideSlot.Achievements),
        DailyRewardButtonY = PresentationSceneBuilder.SideSlotY(PresentationSceneBuilder.SideSlot.DailyReward);
    /// <summary>
    /// The days stand 152 apart across and 200 down. The today mark is 16 larger than a cell each
    /// way, so it reaches 8 into the gap of 12 beside it and keeps clear of the next day.
    /// </summary>
    private const float CellWidth = 140f, CellHeight = 180f;
    /// <summary>
    /// The cards are 200 wide, so a spacing of 220 leaves 20 between them.
    /// </summary>
    private const float CardY = 140f, CardSpacing = 220f, BoxY = -260f;

    /// <summary>Builds the screens under the UI root and their buttons into the side list and onto <paramref name="giftBoxButton"/>.</summary>
    public static RewardScreens Build(Scene scene, PresentationObjects presentation, GameObject giftBoxButton)
    {
        // Both checks come before any object is made, so a null here throws without leaving
        // half-built screens behind.
        ArgumentNullException.ThrowIfNull(presentation);
        ArgumentNullException.ThrowIfNull(giftBoxButton);
        var root = presentation.uiRoot.Transform;
        var achievements = BuildAchievements(scene, root);
        var effect = BuildAchievementEffect(scene, root);
        var daily = BuildDailyReward(scene, root);
        presentation.uiPanelControl.panels.Add(achievements);
        presentation.uiPanelControl.panels.Add(daily);

        var side = presentation.btnContainerControl;
        var list = side.BtnListObject!.Transform;
        var achievementButton = SideButton(scene, list, "AchievementBtn", AchievementButtonY, AssetCatalog.Rewards.AchievementButton,
            achievements.ShowViews, out var achievementBadge);
        achievements.Badge = achievementBadge;
        var dailyButton = SideButton(scene, list, "DailyRewardBtn", DailyRewardButtonY, AssetCatalog.Rewards.DailyRewardButton,
            daily.Show, out var dailyBadge);
        daily.badgeObject = dailyBadge;
        // The side list gets the same badge objects as the panels, so both see one active state.
        side.insideBadges.Add(achievementBadge);
        side.insideBadges.Add(dailyBadge);

        var (opening, draw) = BuildGiftBox(scene, root);
        // The given object gets its collider and click here, so the caller passes it without
        // either. The opening has to exist first, since the handler binds to it.
        giftBoxButton.AddComponent<UICollider>();
        giftBoxButton.AddComponent<UIButton>().Clicked.Add(opening.BoxOpen);

        // The hooks point to static methods and hold on to none of the panels, so a second Build
        // sets the same methods again.
        MainControllerHooks.sortAchievementData = AchievementStaticData.sortAchievementData;
        MainControllerHooks.makeDailyRewardData = DailyRewardData.makeDailyRewardData;
        MainControllerHooks.checkDailyReward = DailyRewardData.checkDailyReward;
        return new RewardScreens(achievements, effect, daily, opening, draw, achievementButton, dailyButton);
    }

    /// <summary>
    /// The badge goes back through the out parameter because the caller stores it twice, in the
    /// panel and in the side list. As the button's child it is hidden along with the button.
    /// </summary>
    private static GameObject SideButton(Scene scene, Transform list, string name, float y, string icon, Action clicked, out GameObject badge)
    {
        var (button, _) = Button(scene, list, name, AssetCatalog.UI.ButtonBlueNormal, 0f, y, SideButtonSize, SideButtonSize, 1, clicked);
        Picture(Obj(scene, "Icon", button.Transform), AssetCatalog.Rewards.Sheet, icon, 60f, 60f, 2);
        badge = Obj(scene, "Badge", button.Transform, 30f, 30f, active: false);
        Sprite(badge, AssetCatalog.UI.Badge, 28f, 28f, 3, sliced: false);
        return button;
    }

    // ---- Achievements

    private static AchievementControl BuildAchievements(Scene scene, Transform root)
    {
        var panel = Panel<AchievementControl>(scene, root, nameof(AchievementControl), Depth);
        var t = panel.BackgroundObject!.Transform;
        Sprite(Obj(scene, "Frame", t, 0f, PanelY), AssetCatalog.UI.PanelFrame, PanelWidth, PanelHeight, 0);
        StaticText(Title(scene, t, TitleY, 420f, 80f, 34f), TextUnit.defaults.achievement);
        ClerkScreensBuilder.CloseButton(scene, t, CornerX, TitleY, panel.HideUI);
        panel.AchievementRateLabel = Label(scene, t, "Rate", 0f, ListTop + 40f, 28f, TextDark, 2);

        // The back is 8 wider on each side and 6 taller at each end than the clip, so rows are cut
        // off just inside its border.
        Sprite(Obj(scene, "ListBack", t, 0f, ListTop - ListHeight / 2f), AssetCatalog.UI.PanelInset, ListWidth + 16f, ListHeight + 12f, 1);
        // The scroll view's origin is the list's top left corner, so places inside it count to the
        // right and, as negative y, downwards. The clip's centre is therefore (310, -400) in its
        // space, which is (0, -30) on the panel, the same centre as the back's.
        var view = Obj(scene, "ScrollView", t, -ListWidth / 2f, ListTop);
        var clip = view.AddComponent<UIPanel>();
        clip.Depth = Depth + 1;
        clip.Clipping = true;
        clip.ClipSize = new Vector2(ListWidth, ListHeight);
        clip.ClipCenter = new Vector2(ListWidth / 2f, -ListHeight / 2f);
        panel.achievementScrollView = view.AddComponent<UIScrollView>();
        // The content is what scrolls while the view and its clip stand still, so the grid has to
        // hang under it and not under the view.
        var content = Obj(scene, "Content", view.Transform);
        panel.achievementScrollView.Content = content.Transform;
        // The grid's origin is the centre of the first row: 310 across and 75 + 4 down, which puts
        // the row's top 4 below the clip's edge. Rows follow 150 apart, and their backs are 140
        // high, which leaves 10 between them.
        panel.achievementGrid = Obj(scene, "Grid", content.Transform, ListWidth / 2f, -RowHeight / 2f - 4f).AddComponent<UIGrid>();
        panel.achievementGrid.Arrangement = UIGridArrangement.Vertical;
        panel.achievementGrid.CellWidth = ListWidth;
        panel.achievementGrid.CellHeight = RowHeight;
        // No row is made at build time; the panel gets this function and passes the parent for
        // each row it wants.
        panel.cellTemplate = parent => Row(scene, parent);
        // Enum.GetNames gives the names in the order of their values, so the index equals the
        // key's number only while the keys count up from zero without gaps. The sprite is looked
        // up by the key's name, so renaming a key changes the picture that is asked for.
        panel.AchievementImages = [.. Enum.GetNames<Achievementkey>().Select(key =>
            scene.Services.Sprites.Get(AssetCatalog.Rewards.Sheet, AssetCatalog.Rewards.AchievementPicture(key)))];
        return panel;
    }

    /// <summary>
    /// A row begins with its reward shown and the receive button and the complete stamp hidden. The
    /// three share the right-hand side around x = 215, and AchievementCell gets a reference to each
    /// so that it can switch them.
    /// </summary>
    private static GameObject Row(Scene scene, Transform? parent)
    {
        var obj = Obj(scene, nameof(AchievementCell), parent);
        var cell = obj.AddComponent<AchievementCell>();
        var t = obj.Transform;
        var back = Obj(scene, "Back", t);
        Sprite(back, AssetCatalog.UI.PanelInset, ListWidth - 12f, RowHeight - 10f, 2);
        // The back fills nearly the whole row, so with the collider and UIDragScrollView a drag
        // that begins on it can move the list.
        back.AddComponent<UICollider>();
        back.AddComponent<UIDragScrollView>();
        cell.achievementImage = Picture2D(scene, t, "Picture", -245f, 14f, 96f, 96f, 3);
        cell.Star = AssetCatalog.Rewards.Star;
        cell.StarBig = AssetCatalog.Rewards.StarBig;
        cell.Star_empty = AssetCatalog.Rewards.StarEmpty;
        cell.StarBig_empty = AssetCatalog.Rewards.StarBigEmpty;
        // The stars are placed around the second one, which stands under the picture at -245 and
        // is larger: the first three are at -279, -245 and -211. They all begin as empty stars.
        cell.GradeObjects = [.. Enumerable.Range(0, AchievementData.maxLv).Select(i =>
        {
            float size = i == 1 ? 36f : 28f;
            return Picture(Obj(scene, "Star" + i, t, -245f + (i - 1) * 34f, -50f), AssetCatalog.Rewards.Sheet, AssetCatalog.Rewards.StarEmpty, size, size, 4);
        })];
        cell.achievementNameLabel = Side(Label(scene, t, "Name", -180f, 42f, 28f, TextDark, 3, TextAlignment.Left), 0f);
        cell.achievementExplainLabel = Side(Label(scene, t, "Explain", -180f, 6f, 20f, TextDark, 3, TextAlignment.Left), 0f);
        cell.achievementGage = Gauge(scene, t, "Gauge", -25f, -40f, 300f, 30f, 3, Color.FromHex("4dbf6a"));
        cell.achievementGageLabel = Label(scene, t, "GaugeText", -25f, -40f, 18f, TextLight, 6);

        // Both rewards hang under one object, so a single switch hides the two icons and the two
        // counts.
        var reward = Obj(scene, "Reward", t, 215f, 24f);
        Picture(Obj(scene, "Box", reward.Transform, -40f, 20f), AssetCatalog.Goods.Sheet, AssetCatalog.Goods.GiftBox, 40f, 40f, 3);
        cell.GiftBoxRewardLabel = Side(Label(scene, reward.Transform, "BoxCount", -14f, 20f, 24f, TextDark, 3, TextAlignment.Left), 0f);
        Sprite(Obj(scene, "Stone", reward.Transform, -40f, -20f), AssetCatalog.UI.CurrencyFairystone, 36f, 36f, 3, sliced: false);
        cell.FairystoneRewardLabel = Side(Label(scene, reward.Transform, "StoneCount", -14f, -20f, 24f, TextDark, 3, TextAlignment.Left), 0f);
        cell.rewardObject = reward;

        var (claim, claimLabel) = Button(scene, t, "Receive", AssetCatalog.UI.ButtonGreenNormal, 215f, -40f, 150f, 56f, 4, cell.ReceiveBtnClicked);
        claimLabel.label!.FontSize = 24f;
        StaticText(claimLabel, TextUnit.defaults.receiveReward);
        claim.SetActive(false);
        cell.receiveBtnObject = claim;

        var complete = Obj(scene, "Complete", t, 215f, 0f, active: false);
        Picture(complete, AssetCatalog.Rewards.Sheet, AssetCatalog.Rewards.Complete, 110f, 110f, 3);
        cell.achievementCompleteObject = complete;
        return obj;
    }

    /// <summary>
    /// The burst and the count begin hidden under the holder. The gift-box picture is the burst's
    /// child and so appears with it.
    /// </summary>
    private static AchievementEffect BuildAchievementEffect(Scene scene, Transform root)
    {
        var holder = PanelObj(scene, nameof(AchievementEffect), root, OpeningDepth - 2, 0f, 100f);
        var effect = holder.AddComponent<AchievementEffect>();
        var burst = Obj(scene, "Burst", holder.Transform, active: false);
        Picture(burst, AssetCatalog.Rewards.Sheet, AssetCatalog.Rewards.Burst + "00", 300f, 300f, 0);
        var anim = burst.AddComponent<UISpriteAnimation>();
        anim.NamePrefix = AssetCatalog.Rewards.Burst;
        anim.FramesPerSecond = 12f;
        // The burst plays through once; in a loop it would go on for as long as it is active.
        anim.Loop = false;
        Picture(Obj(scene, "Box", burst.Transform), AssetCatalog.Goods.Sheet, AssetCatalog.Goods.GiftBox, 120f, 120f, 1);
        effect.spriteAnim = anim;
        effect.countLabel = Label(scene, holder.Transform, "Count", 0f, -100f, 60f, TextDark, 2);
        effect.countLabel.GameObject.SetActive(false);
        // The growth is on the holder, so burst, box and count swell together from 0.6 to full
        // size.
        ScaleTween(holder, 0.6f, 1f, 0.25f, Ease.OutBack);
        effect.tween = PlayGroup(holder, holder);
        return effect;
    }

    // ---- Seven-day login reward

    private static DailyRewardControl BuildDailyReward(Scene scene, Transform root)
    {
        var panel = Panel<DailyRewardControl>(scene, root, nameof(DailyRewardControl), Depth);
        var t = panel.BackgroundObject!.Transform;
        const float width = 660f, height = 620f, titleY = 250f;
        Sprite(Obj(scene, "Frame", t), AssetCatalog.UI.PanelFrame, width, height, 0);
        StaticText(Title(scene, t, titleY, 420f, 80f, 34f), TextUnit.defaults.dailyReward);
        ClerkScreensBuilder.CloseButton(scene, t, width / 2f - 50f, titleY, panel.HideUI);
        // Four days above, three below, centred under them.
        var cells = new DailyRewardObject[DailyRewardData.dayCount];
        for (int i = 0; i < cells.Length; i++)
        {
            // Days 0 to 3 stand at -228, -76, 76 and 228, and days 4 to 6 at -152, 0 and 152. The
            // lower row is centred only while it has three days, so a change of
            // DailyRewardData.dayCount needs a new formula here.
            bool top = i < 4;
            float x = top ? (i - 1.5f) * (CellWidth + 12f) : (i - 5f) * (CellWidth + 12f);
            float y = top ? 90f : -110f;
            cells[i] = DayCell(scene, t, i, x, y);
        }
        panel.rewardObjects = cells;
        return panel;
    }

    /// <summary>
    /// The index only names the object. The cell is given no day number here, so its place in
    /// rewardObjects is what ties it to a day.
    /// </summary>
    private static DailyRewardObject DayCell(Scene scene, Transform parent, int index, float x, float y)
    {
        var obj = Obj(scene, "Day" + index, parent, x, y);
        var cell = obj.AddComponent<DailyRewardObject>();
        // The mark lies behind the cell at depth 1 and shows as a rim of 8 around it.
        var today = Obj(scene, "Today", obj.Transform, active: false);
        Picture(today, AssetCatalog.Rewards.Sheet, AssetCatalog.Rewards.DayToday, CellWidth + 16f, CellHeight + 16f, 1);
        cell.currentRecieveMark = today;
        var back = Obj(scene, "Back", obj.Transform);
        Picture(back, AssetCatalog.Rewards.Sheet, AssetCatalog.Rewards.DayCell, CellWidth, CellHeight, 2);
        // Each day's back takes taps, whatever its state; what a tap gives is up to
        // getRewardBtnClicked.
        back.AddComponent<UICollider>();
        back.AddComponent<UIButton>().Clicked.Add(cell.getRewardBtnClicked);
        cell.DayLabel = Label(scene, obj.Transform, "Day", 0f, 62f, 24f, TextLight, 4);
        cell.rewardSprite = Picture2D(scene, obj.Transform, "Reward", 0f, 2f, 76f, 76f, 4);
        cell.rewardCountLabel = Label(scene, obj.Transform, "Count", 0f, -60f, 28f, TextDark, 4);
        var check = Obj(scene, "Check", obj.Transform, 0f, 0f, active: false);
        Picture(check, AssetCatalog.Rewards.Sheet, AssetCatalog.Rewards.DayCheck, 100f, 100f, 5);
        cell.recieveCheckMark = check;
        return cell;
    }

    // ---- Gift-box opening

    private static (GiftBoxControl, GiftBoxStaticData) BuildGiftBox(Scene scene, Transform root)
    {
        // The draw and the control share one holder. The cover, the box and the cards start hidden
        // one by one, so the control can show them at different moments.
        var holder = PanelObj(scene, nameof(GiftBoxControl), root, OpeningDepth);
        var draw = holder.AddComponent<GiftBoxStaticData>();
        var control = holder.AddComponent<GiftBoxControl>();
        var cover = Blocker(scene, holder.Transform, "Background", 0, active: false, alpha: 0.7f);
        cover.AddComponent<UIButton>().Clicked.Add(control.Deactive);
        control.BackgroundObject = cover;
        var box = Obj(scene, "Box", holder.Transform, 0f, BoxY, active: false);
        Picture(box, AssetCatalog.Rewards.Sheet, AssetCatalog.Rewards.OpenBox, 260f, 260f, 1);
        // The box lies over the cover with a collider of its own, so it needs the closing handler
        // too; a tap on it then does the same as a tap beside it.
        box.AddComponent<UICollider>();
        box.AddComponent<UIButton>().Clicked.Add(control.Deactive);
        control.BoxOpenEffect = box;
        control.boxItems = [.. Enumerable.Range(0, 3).Select(i => Card(scene, holder.Transform, i))];
        // The lambda reads allShow at each call and so reports the present state. It captures this
        // control, so a new control has to be registered anew.
        NamedStates.Register(nameof(GiftBoxControl), () => control.allShow);
        return (control, draw);
    }

    private static GiftBoxItem Card(Scene scene, Transform parent, int number)
    {
        // The card's resting place: number 0 gives (-220, 140), 1 gives (0, 140) and 2 gives (220,
        // 140). The position tween below starts at the box, at (0, -260), and ends here.
        var place = new Vector3((number - 1) * CardSpacing, CardY, 0f);
        var obj = Obj(scene, "Card" + number, parent, place.X, place.Y, active: false);
        var card = obj.AddComponent<GiftBoxItem>();
        card.number = number;
        // Backs and glows come from the same list of names, so one index picks the matching pair
        // for a grade. The first name also gives the starting pictures, so GiftGrade needs at
        // least one member.
        string[] grades = Enum.GetNames<GiftGrade>();
        card.gradeBack = [.. grades.Select(AssetCatalog.Rewards.CardBack)];
        card.effectAnimNames = [.. grades.Select(AssetCatalog.Rewards.CardGlow)];
        var glow = Obj(scene, "Glow", obj.Transform, active: false);
        Picture(glow, AssetCatalog.Rewards.Sheet, AssetCatalog.Rewards.CardGlow(grades[0]) + "00", 300f, 380f, 2);
        // No name prefix is set here, since the glow's frames depend on the grade; the card holds
        // the choices in effectAnimNames.
        card.effectAnim = glow.AddComponent<UISpriteAnimation>();
        card.effectAnim.FramesPerSecond = 10f;
        card.BackImage = Picture(Obj(scene, "Back", obj.Transform), AssetCatalog.Rewards.Sheet, card.gradeBack[0], 200f, 280f, 3);
        card.ItemImage = Picture2D(scene, obj.Transform, "Item", 0f, 34f, 120f, 120f, 4);
        card.ItemNameLabel = Label(scene, obj.Transform, "Name", 0f, -62f, 22f, TextDark, 5, wrapWidth: 180f);
        card.ItemCountLabel = Label(scene, obj.Transform, "Count", 0f, -108f, 26f, TextDark, 5);
        // The card flies up out of the box, turning face on.
        card.tweenPos = PositionTween(obj, new Vector3(0f, BoxY, 0f), place, 0.25f, Ease.OutCubic);
        // The turn lasts as long as the flight, 0.25 seconds, so the card is face on as it
        // arrives; change both times together. It starts disabled, so showing the card does not
        // set it off.
        var turn = obj.AddComponent<TweenRotation>();
        turn.From = 180f;
        turn.To = 0f;
        turn.Duration = 0.25f;
        turn.Enabled = false;
        card.tweenRot = turn;

        // The note stands 180 above the card's centre, 40 clear of its top edge. As the card's
        // child it can show only while the card does.
        var note = Obj(scene, nameof(HeroSoulGetter), obj.Transform, 0f, 180f, active: false);
        var getter = note.AddComponent<HeroSoulGetter>();
        var soul = Obj(scene, "Soul", note.Transform, -40f, 0f, active: false);
        getter.spriteImage = Sprite(soul, AssetCatalog.UI.CurrencyHeroSoul, 56f, 56f, 6, sliced: false);
        getter.herosoulCountLabel = Label(scene, note.Transform, "Count", 24f, 0f, 36f, TextLight, 6);
        ScaleTween(note, 0.5f, 1f, 0.25f, Ease.OutCubic);
        getter.playTween = PlayGroup(note, note);
        // Each play starts the pop over from its small size, so the note can be played more than
        // once.
        getter.playTween.RestartOnPlay = true;
        card.heroSoulGetter = getter;
        return card;
    }
}
