/*
 * Builds the screens of the daily ranking: the ranking panel, the boss list, the fight's result
 * and the button that opens the first of them. Build creates the three panels under one root, adds
 * them to the given panel control, then ties the button to the ranking panel's Show and returns
 * that panel. The builder fills each component's labels, pictures and click handlers but makes no
 * rows; the two lists get a cellTemplate delegate that makes one row per call. Which of the parts
 * sharing a place is visible is left to the components.
 */
using System.Numerics;
using RizurMart.Battle;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Presentation;
using static RizurMart.Scenes.UIParts;

namespace RizurMart.Scenes;

/// <summary>
/// The daily ranking: its button beside the raid panel, the ranking panel with two day tabs, the pooled
/// leaderboard rows, the own entry and the reward; the boss list for the day's fight; the fight's result panel.
/// </summary>
public static class RankingPanelBuilder
{
    /// <summary>
    /// The base of the stack: the ranking panel at Depth, its scrolling list at + 1, the boss list
    /// at + 10 with its own list at + 11, and the result at + 20. A new panel or clip has to fit
    /// between these steps.
    /// </summary>
    private const int Depth = PresentationSceneBuilder.StackedPanelDepth;
    /// <summary>
    /// The caption's centre follows from these: 100 - 52 - 6 = 42 across and -52 - 4 - 17 = -73
    /// down, from the button's middle. The plate's top is then 4 units below the button.
    /// </summary>
    private const float ButtonSize = 104f, CaptionWidth = 200f, CaptionHeight = 34f;
    /// <summary>
    /// The heights set how much shows at once: 560 / 76 is seven full ranking rows and part of an
    /// eighth, and the boss list's 900 / 150 is about six.
    /// </summary>
    private const float ListWidth = 620f, ListHeight = 560f, RowHeight = 76f, BossRowHeight = 150f;
    /// <summary>
    /// A frame 1060 high centred at 10 reaches from 540 down to -520. The boss list, 900 high from
    /// 420, ends at -480, 40 above that foot.
    /// </summary>
    private const float PanelWidth = 680f, PanelHeight = 1060f, PanelY = 10f, TitleY = 480f, CornerX = 290f;
    // The boss list runs from under its title to near the frame's foot.
    private const float BossListTop = 420f, BossListHeight = 900f;

    /// <summary>
    /// Builds the button under <paramref name="mainUI"/> at (<paramref name="x"/>, <paramref name="y"/>) and the panels
    /// under <paramref name="root"/>, in the stack of <paramref name="panelControl"/> (the scene has not begun, so no
    /// control is current yet).
    /// </summary>
    public static RankingBattleControl Build(Scene scene, UIPanelControl panelControl, Transform root, Transform mainUI, float x, float y)
    {
        // Checked first, so a missing control fails before any object is made.
        ArgumentNullException.ThrowIfNull(panelControl);
        Sprite? Art(string name) => scene.Services.Sprites.Get(AssetCatalog.Ranking.Sheet, name);
        var panel = BuildPanel(scene, root, Art);
        var bosses = BuildBossList(scene, root);
        var result = BuildResult(scene, root);
        panelControl.panels.Add(panel);
        panelControl.panels.Add(bosses);
        panelControl.panels.Add(result);

        // Made after the panels because its tap is bound to the ranking panel's Show.
        var open = Obj(scene, "RankingButton", mainUI, x, y);
        Tappable(open, AssetCatalog.UI.ButtonYellowNormal, ButtonSize, ButtonSize, 1, panel.Show);
        Picture2D(scene, open.Transform, "Crown", 0f, 0f, 80f, 66f, 2).SetSprite(Art(AssetCatalog.Ranking.Crown(0)));
        // The caption stands under the button in light letters on a dark plate, wide enough for its longest
        // language; the plate starts at the button's left edge, since the button stands by the screen's edge.
        var caption = Obj(scene, "Caption", open.Transform, CaptionWidth / 2f - ButtonSize / 2f - 6f, -ButtonSize / 2f - 4f - CaptionHeight / 2f);
        Sprite(caption, AssetCatalog.UI.CounterSlot, CaptionWidth, CaptionHeight, 1);
        StaticText(Label(scene, caption.Transform, "Label", 0f, 0f, 20f, TextLight, 2), TextUnit.defaults.dailyRanking);
        return panel;
    }

    private static RankingBattleControl BuildPanel(Scene scene, Transform root, Func<string, Sprite?> art)
    {
        // The contents hang under the panel's BackgroundObject, not under the component's own
        // object, so they show and hide with that background.
        var panel = Panel<RankingBattleControl>(scene, root, nameof(RankingBattleControl), Depth);
        var t = panel.BackgroundObject!.Transform;
        Picture(Obj(scene, "Frame", t, 0f, PanelY), AssetCatalog.Ranking.Sheet, AssetCatalog.Ranking.Panel, PanelWidth, PanelHeight).Type =
            UISpriteType.Sliced;
        StaticText(Title(scene, t, TitleY, 420f, 80f, 34f), TextUnit.defaults.dailyRanking);
        ClerkScreensBuilder.CloseButton(scene, t, CornerX, TitleY, panel.HideUI);
        // Mirrors the close button: the same height, at the opposite corner.
        var (help, helpLabel) = Button(scene, t, "Help", AssetCatalog.UI.ButtonBlueNormal, -CornerX, TitleY, 70f, 70f, 3, panel.HelpClicked);
        helpLabel.label!.Text = "?";

        // Handlers and names are paired by position: index 0 is today, index 1 yesterday. Both
        // arrays must keep the same order.
        panel.tabs = Tabs(scene, t, 390f, [panel.TodayRankClicked, panel.YerterdayRankClicked],
            [TextUnit.defaults.todayRanking, TextUnit.defaults.yesterdayRanking]);
        panel.leftTimeLabel = Label(scene, t, "LeftTime", 0f, 325f, 24f, TextDark, 2);
        // Side goes with the alignment throughout this class: 0 for a left-aligned label, 1 for a
        // right-aligned one. Changing one without the other would break the label's edge.
        panel.totalLabel = Side(Label(scene, t, "Total", -300f, 285f, 22f, TextDark, 2, TextAlignment.Left), 0f);

        // The list runs from 260 down to -300. The own entry, 96 high around -360, starts at -312,
        // so raising ListHeight much would run into it.
        const float listTop = 260f;
        // Centred on the list and slightly larger, so the inset shows as a border of 8 units at
        // the sides and 6 at the top and bottom.
        Sprite(Obj(scene, "ListBack", t, 0f, listTop - ListHeight / 2f), AssetCatalog.UI.PanelInset, ListWidth + 16f, ListHeight + 12f, 1);
        var (view, grid) = List(scene, t, listTop, RowHeight);
        panel.scrollView = view;
        panel.grid = grid;
        panel.cellTemplate = parent => Row(scene, parent);
        // The array index is the crown number, so entry n holds Crown(n). A picture that is not
        // found leaves a null in its place and does not shift the others.
        panel.crownImages = [.. Enumerable.Range(0, AssetCatalog.Ranking.CrownCount).Select(n => art(AssetCatalog.Ranking.Crown(n)))];
        panel.fairystoneImage = scene.Services.Sprites.Get(AssetCatalog.UI.Sheet, AssetCatalog.UI.CurrencyFairystone);

        // The own entry and, in its place, the no-entry state.
        const float ownY = -360f;
        // Starts switched off while the no-entry plate below starts on, so a new panel shows no
        // entry until the control swaps the two. They have the same place and size, so only one
        // should be on at a time.
        var own = Obj(scene, "MyRank", t, 0f, ownY, active: false);
        Picture(own, AssetCatalog.Ranking.Sheet, AssetCatalog.Ranking.OwnEntry, ListWidth, 96f, 2).Type = UISpriteType.Sliced;
        panel.myRankObject = own;
        panel.crownImage = Picture2D(scene, own.Transform, "Crown", -260f, 4f, 64f, 54f, 3);
        panel.rankLabel = Label(scene, own.Transform, "Rank", -190f, 0f, 30f, TextDark, 3);
        panel.userNameLabel = Side(Label(scene, own.Transform, "UserName", -140f, 0f, 28f, TextDark, 3, TextAlignment.Left), 0f);
        panel.scoreLabel = Side(Label(scene, own.Transform, "Score", 280f, 0f, 28f, TextDark, 3, TextAlignment.Right), 1f);
        var none = Obj(scene, "NoRegistry", t, 0f, ownY);
        Picture(none, AssetCatalog.Ranking.Sheet, AssetCatalog.Ranking.OwnEntry, ListWidth, 96f, 2).Type = UISpriteType.Sliced;
        StaticText(Label(scene, none.Transform, "Label", 0f, 0f, 28f, TextDark, 3), TextUnit.defaults.noRegistry);
        panel.noRegistryObject = none;

        // Covers 0 to 300 across at height -470, with the results label to its left. The battle
        // button, -150 to 150 on the same row, overlaps it, so the control has to switch between
        // them; the reward starts off.
        var reward = Obj(scene, "RewardBtn", t, 150f, -470f, active: false);
        Picture(reward, AssetCatalog.Ranking.Sheet, AssetCatalog.Ranking.RewardButton, 300f, 100f, 2);
        reward.AddComponent<UIButton>().Clicked.Add(panel.ReceiveRewardBtnClicked);
        // Handed over apart from the button's object, so the panel can reach the tap area without
        // hiding the button.
        panel.rewardBtnCollider = reward.AddComponent<UICollider>();
        panel.rewardLabel = Label(scene, reward.Transform, "Amount", 30f, 0f, 30f, TextLight, 3);
        panel.rewardBtnObject = reward;
        panel.resultsLabel = Label(scene, t, "Results", -150f, -470f, 28f, TextDark, 2);

        var (battle, battleLabel) = Button(scene, t, "GoBattle", AssetCatalog.UI.ButtonGreenNormal, 0f, -470f, 300f, 90f, 2, panel.StartBattleBtnClicked);
        StaticText(battleLabel, TextUnit.defaults.enter);
        panel.goBattleBtnObject = battle;

        // Built switched off, as a child of the panel's background, so it goes away with the
        // panel. HelpClicked and CloseHelpClicked are the two handlers wired for it.
        var helpView = Obj(scene, "HelpView", t, active: false);
        Blocker(scene, helpView.Transform, "Cover", 10, active: true, alpha: 0.4f);
        Picture(Obj(scene, "Frame", helpView.Transform), AssetCatalog.Ranking.Sheet, AssetCatalog.Ranking.Panel, 600f, 520f, 11).Type = UISpriteType.Sliced;
        // Wrapping at 500 in a frame 600 wide leaves 50 on each side.
        StaticText(Label(scene, helpView.Transform, "Text", 0f, 40f, 26f, TextDark, 12, wrapWidth: 500f), TextUnit.defaults.rankingHelp);
        var (closeHelp, closeLabel) = Button(scene, helpView.Transform, "CloseHelp", AssetCatalog.UI.ButtonGreenNormal, 0f, -190f, 220f, 80f, 12, panel.CloseHelpClicked);
        StaticText(closeLabel, TextUnit.defaults.ok);
        panel.helpObject = helpView;
        return panel;
    }

    /// <summary>
    /// A strip of tabs driven by a PetSortingBtn, which gets the pictures and colours for both
    /// states. names needs at least as many entries as clicked, or the loop runs past its end.
    /// </summary>
    internal static PetSortingBtn Tabs(Scene scene, Transform parent, float y, Action[] clicked, TextUnit.defaults[] names)
    {
        var strip = Obj(scene, "Tabs", parent, 0f, y);
        var tabs = strip.AddComponent<PetSortingBtn>();
        tabs.SelectedSprite = AssetCatalog.UI.TabOn;
        tabs.unSelectedSprite = AssetCatalog.UI.TabOff;
        tabs.selectedColor = TextDark;
        tabs.unSelectedColor = TextLight;
        // Filled in step with the loop, so index i means the same tab in both arrays and in
        // clicked.
        var labels = new UILabel[clicked.Length];
        var backs = new UISprite[clicked.Length];
        for (int i = 0; i < clicked.Length; i++)
        {
            // The half step centres a pair: tabs 0 and 1 land at -150 and 150, and their 290 width
            // leaves a gap of 10. A third would land at 450, so another count needs another
            // offset.
            var tab = Obj(scene, "Tab" + i, strip.Transform, (i - 0.5f) * 300f, 0f);
            // Each tab starts in its unselected look; nothing here marks one as chosen.
            backs[i] = Tappable(tab, AssetCatalog.UI.TabOff, 290f, 76f, 2, clicked[i]);
            var label = Label(scene, tab.Transform, "Label", 0f, 0f, 28f, TextLight, 3);
            StaticText(label, names[i]);
            labels[i] = label.label!;
        }
        tabs.textLabels = labels;
        tabs.backImages = backs;
        return tabs;
    }

    /// <summary>
    /// A clipped vertical list whose top edge is at the given height, returned with the grid that
    /// takes its rows. The caller still has to supply the rows.
    /// </summary>
    private static (UIScrollView, UIGrid) List(Scene scene, Transform parent, float top, float cellHeight, float height = ListHeight)
    {
        // The object stands at the list's top left corner, not its middle, so inside it x runs
        // from 0 to 620 and y from 0 down to -height.
        var view = Obj(scene, "ScrollView", parent, -ListWidth / 2f, top);
        var clip = view.AddComponent<UIPanel>();
        clip.Depth = Depth + 1;
        clip.Clipping = true;
        clip.ClipSize = new Vector2(ListWidth, height);
        // The clip is centred relative to that corner: for the ranking, (310, -280) with a size of
        // 620 by 560 covers the list exactly.
        clip.ClipCenter = new Vector2(ListWidth / 2f, -height / 2f);
        var scroll = view.AddComponent<UIScrollView>();
        // A separate object under the clip, so scrolling can move the content while the clipped
        // window stays in place.
        var content = Obj(scene, "Content", view.Transform);
        scroll.Content = content.Transform;
        // The grid's origin is the first cell's middle: for rows of 76 it lies at -42, which puts
        // the cell's top 4 units below the list's edge.
        var grid = Obj(scene, "Grid", content.Transform, ListWidth / 2f, -cellHeight / 2f - 4f).AddComponent<UIGrid>();
        grid.Arrangement = UIGridArrangement.Vertical;
        grid.CellWidth = ListWidth;
        grid.CellHeight = cellHeight;
        return (scroll, grid);
    }

    private static GameObject Row(Scene scene, Transform? parent)
    {
        var obj = Obj(scene, nameof(RankingCell), parent);
        var cell = obj.AddComponent<RankingCell>();
        var t = obj.Transform;
        var back = Obj(scene, "Back", t);
        // The plate is 608 by 68 in a cell of 620 by 76, so a strip stays free between rows.
        Picture(back, AssetCatalog.Ranking.Sheet, AssetCatalog.Ranking.Row, ListWidth - 12f, RowHeight - 8f, 2).Type = UISpriteType.Sliced;
        // The collider and the drag component sit together on the plate, so a drag that starts on
        // a row scrolls the list.
        back.AddComponent<UICollider>();
        back.AddComponent<UIDragScrollView>();
        cell.crownImage = Picture2D(scene, t, "Crown", -260f, 2f, 56f, 46f, 3);
        cell.rankLabel = Label(scene, t, "Rank", -195f, 0f, 28f, TextDark, 3);
        cell.userNameLabel = Side(Label(scene, t, "UserName", -150f, 0f, 26f, TextDark, 3, TextAlignment.Left), 0f);
        cell.scoreLabel = Side(Label(scene, t, "Score", 280f, 0f, 26f, TextDark, 3, TextAlignment.Right), 1f);
        return obj;
    }

    private static RankingBattleBossControl BuildBossList(Scene scene, Transform root)
    {
        // Ten steps above the ranking, which leaves room for that panel's own list between them.
        var list = Panel<RankingBattleBossControl>(scene, root, nameof(RankingBattleBossControl), Depth + 10);
        var t = list.BackgroundObject!.Transform;
        // Stacked over the ranking, it covers the whole of it, title bar and buttons too: one title and one X show.
        Sprite(Obj(scene, "Frame", t, 0f, PanelY), AssetCatalog.UI.PanelFrame, PanelWidth, PanelHeight, 0);
        StaticText(Title(scene, t, TitleY, 420f, 80f, 34f), TextUnit.defaults.rankBattleBossSelect);
        ClerkScreensBuilder.CloseButton(scene, t, CornerX, TitleY, list.HideUI);
        var (view, grid) = List(scene, t, BossListTop, BossRowHeight, BossListHeight);
        // List gives its clip Depth + 1, which would lie below this panel at Depth + 10, so the
        // rows are lifted one step above their own panel. The lookup finds the UIPanel that List
        // has just added.
        view.GameObject.GetComponent<UIPanel>()!.Depth = Depth + 11;
        list.scrollView = view;
        list.grid = grid;
        // Same arrangement as in the ranking: the control asks for a row under the parent it
        // passes.
        list.cellTemplate = parent => BossRow(scene, parent);
        return list;
    }

    private static GameObject BossRow(Scene scene, Transform? parent)
    {
        var obj = Obj(scene, nameof(RankingBattleBossCell), parent);
        var cell = obj.AddComponent<RankingBattleBossCell>();
        var t = obj.Transform;
        var back = Obj(scene, "Back", t);
        Sprite(back, AssetCatalog.UI.PanelInset, ListWidth - 12f, BossRowHeight - 10f, 2);
        back.AddComponent<UICollider>();
        back.AddComponent<UIDragScrollView>();
        // Unlike a ranking row, this plate also takes taps: the collider serves both the drag that
        // scrolls and the button that calls this row's own cell.
        back.AddComponent<UIButton>().Clicked.Add(cell.CellClicked);
        cell.bossFace = Picture2D(scene, t, "Face", -240f, 0f, 120f, 120f, 3);
        cell.nameLabel = Side(Label(scene, t, "Name", -160f, 35f, 30f, TextDark, 3, TextAlignment.Left), 0f);
        cell.lvLabel = Side(Label(scene, t, "Lv", 280f, 35f, 26f, TextDark, 3, TextAlignment.Right), 1f);
        cell.hpLabel = Side(Label(scene, t, "Hp", -160f, -10f, 22f, TextDark, 3, TextAlignment.Left), 0f);
        cell.atpLabel = Side(Label(scene, t, "Atp", -160f, -45f, 22f, TextDark, 3, TextAlignment.Left), 0f);
        var already = Obj(scene, "Already", t, active: false);
        // Black at 55 per cent over an area as large as the plate. Depth 4 puts it above the face
        // and labels at 3, and its own label at 5 stays bright on top.
        Sprite(already, AssetCatalog.UI.PanelInset, ListWidth - 12f, BossRowHeight - 10f, 4).Color = new Color(0f, 0f, 0f, 0.55f);
        cell.alreadyLabel = Label(scene, already.Transform, "Label", 0f, 0f, 32f, TextLight, 5);
        cell.alreadyObject = already;
        return obj;
    }

    private static RankingBattleResult BuildResult(Scene scene, Transform root)
    {
        // The highest of the three, so the result shows over the ranking and the boss list if they
        // are still open.
        var result = Panel<RankingBattleResult>(scene, root, nameof(RankingBattleResult), Depth + 20);
        var t = result.BackgroundObject!.Transform;
        Picture(Obj(scene, "Frame", t), AssetCatalog.Ranking.Sheet, AssetCatalog.Ranking.Panel, 560f, 600f).Type = UISpriteType.Sliced;
        Picture(Obj(scene, "Banner", t, 0f, 250f), AssetCatalog.Ranking.Sheet, AssetCatalog.Ranking.ResultBanner, 460f, 110f, 1);
        StaticText(Label(scene, t, "Title", 0f, 255f, 32f, TextLight, 2), TextUnit.defaults.rankBattleResult);
        // Only placed here; the component sets the crown, and the texts below, once it has a
        // result to show.
        result.crownImage = Picture2D(scene, t, "Crown", 0f, 120f, 130f, 108f, 2);
        result.rankLabel = Label(scene, t, "Rank", 0f, 20f, 32f, TextDark, 2);
        result.scoreLabel = Label(scene, t, "Score", 0f, -40f, 30f, TextDark, 2);
        result.herosoulLabel = Label(scene, t, "HeroSoul", 0f, -100f, 30f, TextDark, 2);
        // Comes from the common UI sheet, unlike the frame and banner, which come from the ranking
        // sheet.
        result.heroSoulImage = scene.Services.Sprites.Get(AssetCatalog.UI.Sheet, AssetCatalog.UI.CurrencyHeroSoul);
        var (ok, okLabel) = Button(scene, t, "OK", AssetCatalog.UI.ButtonGreenNormal, 0f, -220f, 240f, 90f, 2, result.HideUI);
        StaticText(okLabel, TextUnit.defaults.ok);
        return result;
    }
}
