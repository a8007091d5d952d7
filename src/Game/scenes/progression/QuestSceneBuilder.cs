using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Mart;
using RizurMart.Presentation;
using RizurMart.Progression;
using static RizurMart.Scenes.UIParts;

namespace RizurMart.Scenes;

/// <summary>
/// Builds the quest line: the quest panel (the main quest's board with its two rewards, the complete and story
/// buttons and the done and in-progress marks, the no-quest view, and the three daily rows), the daily quests'
/// holder, the quest-complete flourish, the quest button in the side list, and the quest's label on the field
/// and on the clerk list, each with its badge.
/// </summary>
public static class QuestSceneBuilder
{
    public const string PanelName = nameof(QuestControl);

    // The field's quest label stands under the crown button, clear of the side list.
    private const float FieldLabelX = -60f, FieldLabelY = 190f;
    private const float LabelWidth = 450f, LabelHeight = 56f;
    private const float RowStep = 130f;

    /// <summary>
    /// Builds everything; <paramref name="mainUI"/> is the main screen's frame the field label stands on, and
    /// <paramref name="clerkList"/> the clerk list that carries the second label.
    /// </summary>
    public static QuestControl Build(Scene scene, PresentationObjects presentation, Transform mainUI, ClerkListControl? clerkList)
    {
        var root = presentation.uiRoot.Transform;
        var daily = scene.CreateObject(nameof(DailyQuestData)).AddComponent<DailyQuestData>();
        var quests = Panel<QuestControl>(scene, root, PanelName, PresentationSceneBuilder.StackedPanelDepth);
        quests.dailyQuestData = daily;
        presentation.uiPanelControl.panels.Add(quests);
        BuildPanel(scene, quests);
        SideButton(scene, presentation.btnContainerControl, quests);
        // The field's label stands on the field as the raid panel does: the bottom bar's screens cover it, and
        // the interior, whose middle is open, hides it while it is shown.
        var field = PanelObj(scene, "QuestLabel", mainUI, PresentationSceneBuilder.SideListDepth);
        (quests.mainQuestWorldMapLabel, quests.BadgeWorldMap) = OutsideLabel(scene, field.Transform, "MainQuestWorldMapLabel", FieldLabelX, FieldLabelY, 1, quests);
        var inside = presentation.bottomScreens.OfType<MartInsideUIControl>().Single();
        inside.ShowNeedHideObject = [.. inside.ShowNeedHideObject, field];
        if (clerkList?.listObject is { } list)
            (quests.mainQuestWorldMapLabel_clerkList, quests.BadgeWorldMap_clerkList) =
                OutsideLabel(scene, list.Transform, "MainQuestLabel_clerkList", 0f, -500f, 4, quests);
        BuildCompleteEffect(scene, root);

        MainControllerHooks.makeQuestObjectData = QuestStaticData.makeQuestObjectData;
        MainControllerHooks.checkDaily = DailyQuestData.checkDaily;
        GameControl.setCurrentQuestEffect = static switches => QuestSavedData.currentQuestNum = switches.currentQuest;
        return quests;
    }

    private static void BuildPanel(Scene scene, QuestControl quests)
    {
        var t = quests.BackgroundObject!.Transform;
        Blocker(scene, t, "Blocker", 0, true, 0.5f);
        Sprite(Obj(scene, "Frame", t, 0f, 90f), AssetCatalog.UI.PanelFrame, 680f, 940f, 1);
        quests.mainQuestTitle = Title(scene, t, 500f, 440f, 80f, 32f);
        ClerkScreensBuilder.CloseButton(scene, t, 300f, 500f, quests.HideUI);

        var view = Obj(scene, "MainQuestView", t, 0f, 300f);
        quests.MainQuestViewObject = view;
        var v = view.Transform;
        Picture(Obj(scene, "Board", v), AssetCatalog.Quest.Sheet, AssetCatalog.Quest.Board, 620f, 250f, 2);
        quests.mainQuestLabel = Side(Label(scene, v, "Quest", -270f, 62f, 28f, TextDark, 4, TextAlignment.Left, wrapWidth: 440f), 0f);
        (quests.reward1Image, quests.reward1CountLabel, quests.reward1NameLabel) = RewardRow(scene, v, "Reward1", 0f);
        (quests.reward2Image, quests.reward2CountLabel, quests.reward2NameLabel) = RewardRow(scene, v, "Reward2", -62f);
        quests.completeObject = Obj(scene, "Complete", v, 240f, 62f, active: false);
        Picture(quests.completeObject, AssetCatalog.Quest.Sheet, AssetCatalog.Quest.Stamp, 96f, 96f, 5);
        quests.nowProgressObject = Obj(scene, "Progress", v, 240f, 62f);
        Picture(quests.nowProgressObject, AssetCatalog.Quest.Sheet, AssetCatalog.Quest.Glass, 64f, 64f, 5);
        var (complete, completeLabel) = Button(scene, v, "CompleteBtn", AssetCatalog.UI.ButtonGreenNormal, 180f, -40f, 200f, 76f, 5, quests.CompleteBtnClicked);
        StaticText(completeLabel, TextUnit.defaults.receiveReward);
        quests.rewardRecieveImage = complete.GetComponent<UISprite>();
        var (_, storyLabel) = Button(scene, t, "StoryBtn", AssetCatalog.UI.ButtonBlueNormal, 180f, 150f, 200f, 64f, 5, quests.TalkShowBtnClicked);
        storyLabel.label!.FontSize = 24f;
        StaticText(storyLabel, TextUnit.defaults.showTalk);

        var none = Obj(scene, "NoQuestView", t, 0f, 300f, active: false);
        quests.NoQuestViewObject = none;
        Picture(Obj(scene, "Board", none.Transform), AssetCatalog.Quest.Sheet, AssetCatalog.Quest.Board, 620f, 250f, 2);
        StaticText(Label(scene, none.Transform, "Text", 0f, 0f, 30f, TextDark, 4, wrapWidth: 520f), TextUnit.defaults.noMainQuest);

        var header = Label(scene, t, "DailyTitle", -290f, 80f, 30f, TextDark, 3, TextAlignment.Left);
        StaticText(Side(header, 0f), TextUnit.defaults.dailyQuest);
        quests.cells = [.. Enumerable.Range(0, 3).Select(i => Cell(scene, t, i, -20f - i * RowStep))];
    }

    // A reward row of the board: the picture, the count and the reward's name.
    private static (UI2DSprite, GKLabel, GKLabel) RewardRow(Scene scene, Transform parent, string name, float y)
    {
        var row = Obj(scene, name, parent, -250f, y).Transform;
        var image = Picture2D(scene, row, "Image", 0f, 0f, 52f, 52f, 4);
        var count = Side(Label(scene, row, "Count", 36f, 0f, 28f, TextDark, 4, TextAlignment.Left), 0f);
        var itemName = Side(Label(scene, row, "Name", 120f, 0f, 24f, TextDark, 4, TextAlignment.Left), 0f);
        return (image, count, itemName);
    }

    private static QuestCell Cell(Scene scene, Transform parent, int index, float y)
    {
        var obj = Obj(scene, "QuestCell" + index, parent, 0f, y);
        var cell = obj.AddComponent<QuestCell>();
        var t = obj.Transform;
        Picture(Obj(scene, "Row", t), AssetCatalog.Quest.Sheet, AssetCatalog.Quest.Row, 620f, 120f, 2);
        cell.progressMark = Obj(scene, "Progress", t, -262f, 0f);
        Picture(cell.progressMark, AssetCatalog.Quest.Sheet, AssetCatalog.Quest.Glass, 48f, 48f, 3);
        cell.completeMark = Obj(scene, "Complete", t, -262f, 0f, active: false);
        Picture(cell.completeMark, AssetCatalog.Quest.Sheet, AssetCatalog.Quest.Stamp, 60f, 60f, 3);
        cell.questNeedValLabel = Side(Label(scene, t, "Quest", -228f, 0f, 24f, TextDark, 3, TextAlignment.Left, wrapWidth: 300f), 0f);
        var button = Obj(scene, "RewardBtn", t, 198f, 0f);
        cell.rewardBtnImage = Tappable(button, AssetCatalog.UI.ButtonYellowNormal, 180f, 80f, 3, cell.RewardBtnClicked);
        cell.rewardImage = Picture2D(scene, button.Transform, "Reward", -40f, 0f, 52f, 52f, 4);
        cell.rewardCountLabel = Side(Label(scene, button.Transform, "Count", -4f, 0f, 28f, TextLight, 4, TextAlignment.Left), 0f);
        return cell;
    }

    // The quest button in the side list, with its badge among the list's inner badges.
    private static void SideButton(Scene scene, BtnContainerControl side, QuestControl quests)
    {
        var (button, _) = Button(scene, side.BtnListObject!.Transform, "QuestBtn", AssetCatalog.UI.ButtonYellowNormal, 0f,
            PresentationSceneBuilder.SideSlotY(PresentationSceneBuilder.SideSlot.Quest), 80f, 80f, 1, quests.ShowQuestView);
        Picture(Obj(scene, "Icon", button.Transform), AssetCatalog.Quest.Sheet, AssetCatalog.Quest.Icon, 64f, 64f, 2);
        quests.Badge = Obj(scene, "Badge", button.Transform, 30f, 30f, active: false);
        Sprite(quests.Badge, AssetCatalog.UI.Badge, 28f, 28f, 3, sliced: false);
        side.insideBadges.Add(quests.Badge);
    }

    // A quest label outside the panel over a dark pill, with the quest and its progress; a tap opens the panel.
    // The label's object carries the pill and the badge, so hiding the label hides them all.
    private static (GKLabel, GameObject) OutsideLabel(Scene scene, Transform parent, string name, float x, float y, int depth, QuestControl quests)
    {
        var label = Label(scene, parent, name, x, y, 22f, TextLight, depth + 1, wrapWidth: LabelWidth - 30f);
        label.GameObject.SetActive(false);
        Tappable(Obj(scene, "Plate", label.Transform), AssetCatalog.UI.CounterSlot, LabelWidth, LabelHeight, depth, quests.ShowQuestView);
        var badge = Obj(scene, "Badge", label.Transform, LabelWidth / 2f - 6f, LabelHeight / 2f - 6f, active: false);
        Sprite(badge, AssetCatalog.UI.Badge, 28f, 28f, depth + 2, sliced: false);
        return (label, badge);
    }

    // The flourish: twinkles and an EXP and item line that pop in; nothing calls it yet.
    private static void BuildCompleteEffect(Scene scene, Transform root)
    {
        var obj = PanelObj(scene, nameof(QuestCompleteEffect), root, EffectSceneBuilder.RewardDepth, 0f, 200f);
        var effect = obj.AddComponent<QuestCompleteEffect>();
        var twinkle = Obj(scene, "Twinkle", obj.Transform, active: false);
        Picture(twinkle, AssetCatalog.Quest.Sheet, "", 240f, 240f);
        var frames = twinkle.AddComponent<UISpriteAnimation>();
        frames.NamePrefix = AssetCatalog.Quest.Twinkle;
        frames.FramesPerSecond = 8f;
        effect.spriteAnim = frames;

        var banner = Obj(scene, "Banner", obj.Transform, active: false);
        ScaleTween(banner, 0.3f, 1f, 0.25f, Engine.Tweens.Ease.OutCubic);
        effect.playTween = PlayGroup(banner, banner);
        effect.expLabel = Label(scene, banner.Transform, "Exp", 0f, 40f, 34f, TextLight, 2);
        effect.itemImage = Picture2D(scene, banner.Transform, "Item", -50f, -30f, 64f, 64f, 1);
        effect.itemCountLabel = Side(Label(scene, banner.Transform, "Count", -10f, -30f, 34f, TextLight, 2, TextAlignment.Left), 0f);
    }
}
