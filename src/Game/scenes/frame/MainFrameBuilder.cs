using System.Numerics;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Mart;
using RizurMart.Online;
using RizurMart.Presentation;
using static RizurMart.Scenes.UIParts;

namespace RizurMart.Scenes;

/// <summary>The objects of the main screen frame, for the start-up wiring and for tests.</summary>
public sealed record MainFrameObjects(
    UIController uiController,
    TopBar topBar,
    GameObject raidPanel,
    Loading loading,
    Localize localize,
    LanguageControl languageControl,
    FrameUI frameUI,
    DeviceLogView deviceLogView,
    BalanceTest balanceTest,
    GameTestBot gameTestBot,
    ItemPriceDoubleControl itemPriceDoubleControl);

/// <summary>
/// Builds the main screen frame over the shared screen services: the top bar with the shop name and the
/// price-doubling badge under it, the loading cover and its fade, the busy indicator, the language panel,
/// the developer panel (frame rate, play time, speed button, on-screen log, the test bot's buttons and a
/// 20-minute price doubling), which only developer mode shows, and the balance tools, whose switches are
/// all off until a developer's settings turn them on.
/// </summary>
public static class MainFrameBuilder
{
    // The top bar lies over the bar's screens and under stacked panels; the cover hides everything but the
    // busy indicator, and the developer panel stays readable above all.
    public const int TopBarDepth = 25;
    public const int CoverDepth = 100;
    public const int BusyDepth = 110;
    public const int DevPanelDepth = 120;

    /// <summary>The language panel opens from the settings, a stacked panel, so it stands above the stacked panels.</summary>
    public const int LanguagePanelDepth = PresentationSceneBuilder.StackedPanelDepth + 4;

    /// <summary>Seconds the loading cover takes to fade out.</summary>
    public const float CoverFadeSeconds = 1f;

    private const float TopBarY = LogicalScreen.Height / 2f - 35f;
    private const float RaidPanelX = -120f, RankingButtonX = -295f;
    private const float SpinnerFramesPerSecond = 12f;

    // Under the gold amount, clear of the shop name in the middle.
    private const float DoubleBadgeX = -LogicalScreen.Width / 2f + 70f;

    /// <summary>
    /// Builds the frame under the shared "UI Root" of <paramref name="presentation"/>; the developer panel
    /// is shown by <paramref name="gameControl"/> and carries the log of <paramref name="deviceLog"/>.
    /// </summary>
    public static MainFrameObjects Build(Scene scene, GameControl gameControl, DeviceLog deviceLog, PresentationObjects presentation)
    {
        var root = presentation.uiRoot.Transform;
        var localize = scene.CreateObject(nameof(Localize)).AddComponent<Localize>();

        var frameObject = Obj(scene, nameof(UIController), root);
        var uiController = frameObject.AddComponent<UIController>();
        var (mainUI, topBar, raidPanel) = BuildMainUI(scene, root, uiController, presentation.uiPanelControl);
        var priceDouble = SaleSceneBuilder.BuildDoubleBadge(scene, mainUI.Transform, DoubleBadgeX, TopBarY - 110f, 0);
        uiController.MainUI = mainUI;
        uiController.BottomUI = presentation.bottomUIControl.GameObject;
        uiController.SideUI = presentation.btnContainerControl.GameObject;
        uiController.DungeonUI = Obj(scene, "DungeonUI", root);
        (uiController.LoadingImgObject, uiController.LoadingImageTween) = BuildCover(scene, root);

        var loading = BuildBusyIndicator(scene, root);
        var languageControl = BuildLanguagePanel(scene, root);
        presentation.uiPanelControl.panels.Add(languageControl);
        var balanceTest = scene.CreateObject(nameof(BalanceTest)).AddComponent<BalanceTest>();
        var bot = scene.CreateObject(nameof(GameTestBot)).AddComponent<GameTestBot>();
        var (frameUI, logView) = BuildDevPanel(scene, root, gameControl, deviceLog, bot);
        return new MainFrameObjects(uiController, topBar, raidPanel, loading, localize, languageControl, frameUI, logView, balanceTest, bot,
            priceDouble);
    }

    private static (GameObject, TopBar, GameObject) BuildMainUI(Scene scene, Transform root, UIController uiController, UIPanelControl panelControl)
    {
        var mainUI = PanelObj(scene, "MainUI", root, TopBarDepth);
        var bar = Obj(scene, nameof(TopBar), mainUI.Transform, 0f, TopBarY);
        var topBar = bar.AddComponent<TopBar>();
        var t = bar.Transform;

        topBar.goldLabel = Counter(scene, t, "Gold", -225f, AssetCatalog.UI.CurrencyGold);
        topBar.goldTween = Pulse(topBar.goldLabel.GameObject);
        topBar.fairystoneLabel = Counter(scene, t, "Fairystone", 0f, AssetCatalog.UI.CurrencyFairystone);

        var items = Obj(scene, "Items", t, 225f, 0f);
        Sprite(items, AssetCatalog.UI.CounterSlot, 210f, 56f, 0);
        topBar.itemTotalCountLabel = Label(scene, items.Transform, "Count", 0f, 8f, 22f, TextLight, 2);
        topBar.totlaItemGage = Gauge(scene, items.Transform, "Gauge", 0f, -14f, 180f, 16f, 1, Color.FromHex("7fd36a"));

        uiController.UserNameLabel = Label(scene, mainUI.Transform, "UserName", 0f, TopBarY - 55f, 26f, TextLight, 1);
        // The raid panel stands on the field, so the bottom bar's screens cover it as they cover the side button.
        // It keeps to the left of Ra Rizur's level block and above the dungeon's boss gauge.
        var raidPanel = PanelObj(scene, "RaidPanel", mainUI.Transform, PresentationSceneBuilder.SideListDepth, RaidPanelX);
        RaidPanelBuilder.Build(scene, raidPanel.Transform, TopBarY - 150f, 1);
        // The crown button stands in the raid panel's layer, below its left end.
        RankingPanelBuilder.Build(scene, panelControl, root, raidPanel.Transform, RankingButtonX - RaidPanelX, TopBarY - 280f);
        return (mainUI, topBar, raidPanel);
    }

    // One amount of the top bar: its currency icon on the left of a dark pill.
    private static GKLabel Counter(Scene scene, Transform parent, string name, float x, string icon)
    {
        var slot = Obj(scene, name, parent, x, 0f);
        Sprite(slot, AssetCatalog.UI.CounterSlot, 210f, 56f, 0);
        Sprite(Obj(scene, "Icon", slot.Transform, -90f, 0f), icon, 52f, 52f, 1, sliced: false);
        return Label(scene, slot.Transform, "Amount", 20f, 0f, 26f, TextLight, 2);
    }

    // The gold's short swell on every change.
    private static UIPlayTween Pulse(GameObject target)
    {
        ScaleTween(target, 1.25f, 1f, 0.2f);
        return PlayGroup(target, target);
    }

    private static (GameObject, UIPlayTween) BuildCover(Scene scene, Transform root)
    {
        var cover = PanelObj(scene, "LoadingCover", root, CoverDepth);
        // Solid over the whole screen: while it is up at full alpha nothing beneath it is drawn.
        Picture(cover, AssetCatalog.Cover.Sheet, AssetCatalog.Cover.Loading, LogicalScreen.Width, LogicalScreen.Height).Opaque = true;
        cover.AddComponent<UICollider>();
        AlphaTween(cover, 1f, 0f, CoverFadeSeconds);
        return (cover, PlayGroup(cover, cover));
    }

    private static Loading BuildBusyIndicator(Scene scene, Transform root)
    {
        var obj = PanelObj(scene, nameof(Loading), root, BusyDepth);
        var loading = obj.AddComponent<Loading>();
        loading.loadingImgSmall = Obj(scene, "Spinner", obj.Transform, 0f, 0f, active: false);
        Spinner(loading.loadingImgSmall);
        loading.loadingBack = Blocker(scene, obj.Transform, "Cover", 0, active: false, alpha: 0.5f);
        Spinner(Obj(scene, "Spinner", loading.loadingBack.Transform));
        // The server client shows its waits on this indicator.
        OnlineHooks.loadingStart = loading.loadingStart;
        OnlineHooks.loadingStop = loading.loadingStop;
        return loading;
    }

    private static void Spinner(GameObject obj)
    {
        Sprite(obj, AssetCatalog.UI.SpinnerFrames + "00", 80f, 80f, 1, sliced: false);
        var turn = obj.AddComponent<UISpriteAnimation>();
        turn.NamePrefix = AssetCatalog.UI.SpinnerFrames;
        turn.FramesPerSecond = SpinnerFramesPerSecond;
    }

    private static LanguageControl BuildLanguagePanel(Scene scene, Transform root)
    {
        var panel = Panel<LanguageControl>(scene, root, nameof(LanguageControl), LanguagePanelDepth);
        var t = panel.BackgroundObject!.Transform;
        Sprite(Obj(scene, "Frame", t), AssetCatalog.UI.PanelFrame, 680f, 1000f, 0);
        StaticText(Title(scene, t, 440f, 380f, 80f, 34f), TextUnit.defaults.languageSelect);

        // Every language, in their order, two to a row: thirteen in one column would not fit the screen.
        const int columns = 2;
        var buttons = new LanguageBtn[Enum.GetValues<Local>().Length];
        for (int i = 0; i < buttons.Length; i++)
        {
            var button = new LanguageBtn();
            float x = i % columns == 0 ? -160f : 160f;
            float y = 330f - i / columns * 100f;
            var (obj, label) = Button(scene, t, "Language" + i, AssetCatalog.UI.ButtonBlueNormal, x, y, 300f, 84f, 3,
                button.BtnClicked);
            buttons[i] = obj.AddComponent(button);
            button.label = label;
        }
        panel.Btns = buttons;
        var (_, close) = Button(scene, t, "Close", AssetCatalog.UI.ButtonRedNormal, 0f, -410f, 240f, 80f, 3, panel.HideUI);
        StaticText(close, TextUnit.defaults.cancel);
        return panel;
    }

    private static (FrameUI, DeviceLogView) BuildDevPanel(Scene scene, Transform root, GameControl gameControl, DeviceLog deviceLog,
        GameTestBot bot)
    {
        var panel = PanelObj(scene, "DevLog", root, DevPanelDepth, active: false);
        gameControl.DevLog = panel;
        var t = panel.Transform;
        const float left = -LogicalScreen.Width / 2f + 12f;

        var fpsLabel = DevLabel(scene, t, "FrameUI", left, LogicalScreen.Height / 2f - 90f);
        var frameUI = fpsLabel.GameObject.AddComponent<FrameUI>();
        var timeLabel = DevLabel(scene, t, "CurrentTimeStampLabel", left, LogicalScreen.Height / 2f - 115f);
        MainControllerHooks.devTimeLabel = text => timeLabel.Text = text;

        gameControl.SpeedUpObject = DevButton(scene, t, "SpeedUp", "x3", 300f, gameControl.GameSpeedUpBtn, active: false);
        gameControl.DeviceLogShowBtn = DevButton(scene, t, "ShowLog", "LOG", 220f, deviceLog.ShowLog, active: false);
        DevButton(scene, t, "TestBot", "BOT", 140f, bot.Test, active: true);
        DevButton(scene, t, "TestName", "NAME", 60f, bot.TestDuplicateNameValue, active: true);
        // The store grants doubling in play; this tries the badge and the doubled sales without it.
        DevButton(scene, t, "PriceDouble", "x2", -20f, static () => ItemPriceDoubleControl.SetItemPriceDouble(FormulaData.priceDouble20, false),
            active: true);

        var logObject = Obj(scene, "DeviceLog", t, active: false);
        gameControl.DeviceLogObject = logObject;
        var window = Obj(scene, "Window", logObject.Transform, 0f, -150f);
        deviceLog.LogObject = window;
        Sprite(window, AssetCatalog.UI.PanelInset, 680f, 520f, 0);
        var view = Obj(scene, "ScrollView", window.Transform);
        var clip = view.AddComponent<UIPanel>();
        clip.Depth = DevPanelDepth + 1;
        clip.Clipping = true;
        clip.ClipSize = new Vector2(640f, 480f);
        var scroll = view.AddComponent<UIScrollView>();
        var content = Obj(scene, "Content", view.Transform);
        scroll.Content = content.Transform;
        var logLabel = content.AddComponent<UILabel>();
        logLabel.Pivot = new Vector2(0f, 1f);
        logLabel.Alignment = TextAlignment.Left;
        logLabel.WrapWidth = 620f;
        logLabel.FontSize = 20f;
        logLabel.Color = UIParts.TextDark;
        content.Transform.LocalPosition = new Vector3(-310f, 230f, 0f);
        var gameControlLog = DevLabel(scene, window.Transform, "GameControlLog", -330f, -280f);

        var logView = logObject.AddComponent<DeviceLogView>();
        logView.logLabel = logLabel;
        logView.scrollView = scroll;
        logView.gameControlLogLabel = gameControlLog;
        return (frameUI, logView);
    }

    // A developer button; its caption is the same in every language.
    private static GameObject DevButton(Scene scene, Transform parent, string name, string caption, float y, Action clicked, bool active)
    {
        var obj = Obj(scene, name, parent, 300f, y, active);
        Tappable(obj, AssetCatalog.UI.ButtonBlueNormal, 96f, 64f, 0, clicked);
        var label = Obj(scene, "Label", obj.Transform).AddComponent<UILabel>();
        label.Text = caption;
        label.FontSize = 24f;
        label.Color = TextLight;
        label.Depth = 1;
        return obj;
    }

    private static UILabel DevLabel(Scene scene, Transform parent, string name, float x, float y)
    {
        var obj = Obj(scene, name, parent, x, y);
        var label = obj.AddComponent<UILabel>();
        label.Pivot = new Vector2(0f, 0.5f);
        label.Alignment = TextAlignment.Left;
        label.FontSize = 20f;
        label.Color = TextLight;
        return label;
    }
}
