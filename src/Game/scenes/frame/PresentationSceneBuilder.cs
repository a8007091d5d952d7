using System.Numerics;
using RizurMart.Battle;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Mart;
using RizurMart.Online;
using RizurMart.Pets;
using RizurMart.Presentation;
using RizurMart.Progression;
using RizurMart.Tutorial;
using static RizurMart.Scenes.UIParts;

namespace RizurMart.Scenes;

/// <summary>The objects of the shared screen services, for the start-up wiring and for tests.</summary>
public sealed record PresentationObjects(
    UIRoot uiRoot,
    AudioSourcePool audioSourcePool,
    UIPanelControl uiPanelControl,
    PopUp popUp,
    UIToastMessage toastMessage,
    TouchRestrictionArea touchRestrictionArea,
    UIRestrictMask restrictMask,
    BottomUIControl bottomUIControl,
    BtnContainerControl btnContainerControl,
    IReadOnlyList<BottomOwnerScreen> bottomScreens,
    TalkObjects talk,
    EffectObjects effects,
    BottomPanel bottomPanel);

/// <summary>
/// Builds the screen services every subsystem uses: the sound player, the panel stack, the message box, the
/// toasts, the input blocker and mask, the bottom menu bar with its seven screens, the building action panel,
/// the side button list, the dialogue player, the teleport pool and the reward effect.
/// Panels built later are added to <see cref="UIPanelControl.panels"/> by their own builders.
/// </summary>
public static class PresentationSceneBuilder
{
    // Panel depths: the bar's screens lie under the bar, stacked panels above it, toasts and input masks above
    // those. The message box lies above the loading cover and the busy indicator too, because a start-up that
    // cannot reach the server asks the player, behind no cover, whether to try again.
    public const int ScreenDepth = 10;
    // The side button list stands beside the bar but under its screens, which cover the screen's right edge.
    public const int SideListDepth = ScreenDepth - 1;
    public const int BarDepth = 20;
    public const int StackedPanelDepth = 30;
    public const int PopUpDepth = MainFrameBuilder.BusyDepth + 2;
    public const int ToastDepth = PopUpDepth + 2;
    public const int BlockerDepth = ToastDepth + 2;

    public const float BarHeight = 120f;

    /// <summary>Builds everything under the scene's "UI Root", made here when the scene has none.</summary>
    public static PresentationObjects Build(Scene scene, UIRoot? uiRoot = null)
    {
        uiRoot ??= UIRoot.Create(scene);
        var root = uiRoot.Transform;
        var audio = scene.CreateObject(nameof(AudioSourcePool)).AddComponent<AudioSourcePool>();
        var control = scene.CreateObject(nameof(UIPanelControl)).AddComponent<UIPanelControl>();

        var screens = BuildBottomScreens(scene, root, control);
        var bar = BuildBottomBar(scene, root);
        var actionPanel = BottomPanelSceneBuilder.Build(scene, root);
        var side = BuildSideList(scene, root);
        var popUp = BuildPopUp(scene, root);
        control.panels.Add(popUp);
        var toasts = BuildToasts(scene, root);
        var (blocker, mask) = BuildBlockers(scene, root);
        var talk = TalkSceneBuilder.Build(scene, root);
        var effects = EffectSceneBuilder.Build(scene, root);
        WireHooks();
        return new PresentationObjects(uiRoot, audio, control, popUp, toasts, blocker, mask, bar, side, screens, talk, effects, actionPanel);
    }

    /// <summary>
    /// Gives the core records and the server client their ways to the sound player and the message box, and the
    /// shared screen services theirs to the dungeon, the tutorial and the screens of the bottom bar.
    /// </summary>
    public static void WireHooks()
    {
        PresentationHooks.dungeonOpen = static () => DungeonBattleControl.current?.nowDungeonOpen == true;
        PresentationHooks.tutorialRunning = static () => TutorialControl.current is { nowToturialFire: true };
        PresentationHooks.showBottomScreen = ShowBottomScreen;
        PresentationHooks.hideBottomScreen = HideBottomScreen;
        CoreHooks.musicOnOff = AudioSourcePool.MusicOnOff;
        CoreHooks.showDefaultsMessage = PopUp.ShowDefaultsMessage;
        // Damaged game data ends the run: the box must be answered, and its answer quits.
        MainControllerHooks.showDataDamaged = quit =>
        {
            PopUp.restrictBackBtn = true;
            PopUp.Show(null, TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.dataDamaged), TextUnit.OK, quit);
        };
        OnlineHooks.ServerError = PopUp.ServerError;
        OnlineHooks.AbnomalPlayer = PopUp.AbnomalPlayer;
        OnlineHooks.showYesNo = (message, yes, no) => PopUp.Show(null, message, TextUnit.Yes, yes, TextUnit.No, no);
        OnlineHooks.showOneButton = (message, button, action) => PopUp.Show(null, message, button, action);
        OnlineHooks.restrictBackBtn = () => PopUp.restrictBackBtn = true;
    }

    private static void ShowBottomScreen(BottomUIControl.BottomOwner owner)
    {
        switch (owner)
        {
            case BottomUIControl.BottomOwner.boss: BossUITotalControl.current?.Show(); break;
            case BottomUIControl.BottomOwner.clerk: MartInsideUIControl.current?.ShowBtnClicked(); break;
            case BottomUIControl.BottomOwner.item: ItemListControl.current?.Show(); break;
            case BottomUIControl.BottomOwner.pet: PetUIControl.current?.Show(); break;
            case BottomUIControl.BottomOwner.gacha: PetGachaControl.current?.Show(); break;
            case BottomUIControl.BottomOwner.antique: AntiqueControl.current?.ShowAntiqueView(); break;
            case BottomUIControl.BottomOwner.shop: ShopControl.current?.Show(); break;
        }
    }

    private static void HideBottomScreen(BottomUIControl.BottomOwner owner)
    {
        switch (owner)
        {
            case BottomUIControl.BottomOwner.boss: BossUITotalControl.current?.Hide(); break;
            case BottomUIControl.BottomOwner.clerk: MartInsideUIControl.current?.CloseBtnClicked(); break;
            case BottomUIControl.BottomOwner.item: ItemListControl.current?.HideUI(); break;
            case BottomUIControl.BottomOwner.pet: PetUIControl.current?.HideUI(); break;
            case BottomUIControl.BottomOwner.gacha: PetGachaControl.current?.HideUI(); break;
            case BottomUIControl.BottomOwner.antique: AntiqueControl.current?.HideUI(); break;
            case BottomUIControl.BottomOwner.shop: ShopControl.current?.HideUI(); break;
        }
    }

    private static PopUp BuildPopUp(Scene scene, Transform root)
    {
        var popUp = Panel<PopUp>(scene, root, nameof(PopUp), PopUpDepth);
        var view = popUp.BackgroundObject!;
        popUp.PopUpTransform = view.Transform;
        popUp.RestrictArea = Blocker(scene, root, "RestrictArea", 0, active: false, alpha: 0.45f);
        popUp.RestrictArea.AddComponent<UIPanel>().Depth = PopUpDepth - 1;
        var t = view.Transform;
        Sprite(Obj(scene, "Frame", t), AssetCatalog.UI.PanelFrame, 600f, 520f, 0);
        popUp.TitleBar = Obj(scene, "TitleBar", t);
        popUp.TitleLabel = Title(scene, popUp.TitleBar.Transform, 230f, 420f, 80f, 34f);
        popUp.ContextLabel = Label(scene, t, "Context", 0f, 90f, 30f, TextDark, 2, wrapWidth: 520f);
        popUp.CurrencyItem1 = CostRow(scene, t, "Currency1", -30f, out popUp.currencyImg1, out popUp.currencyLabel1);
        popUp.CurrencyItem2 = CostRow(scene, t, "Currency2", -90f, out popUp.currencyImg2, out popUp.currencyLabel2);
        popUp.currencyImages = [AssetCatalog.UI.CurrencyGold, AssetCatalog.UI.CurrencyHeroSoul, AssetCatalog.UI.CurrencyFairystone, AssetCatalog.UI.CurrencyExpMarble];
        (popUp.YesBtn, popUp.YesBtnLabel) = Button(scene, t, "Yes", AssetCatalog.UI.ButtonGreenNormal, -140f, -190f, 240f, 90f, 3, popUp.YESBtnClicked);
        (popUp.NoBtn, popUp.NoBtnLabel) = Button(scene, t, "No", AssetCatalog.UI.ButtonRedNormal, 140f, -190f, 240f, 90f, 3, popUp.NOBtnClicked);
        (popUp.OKBtn, popUp.OKBtnLabel) = Button(scene, t, "OK", AssetCatalog.UI.ButtonGreenNormal, 0f, -190f, 240f, 90f, 3, popUp.OKBtnClicked);
        var (shop, shopLabel) = Button(scene, t, "GoShop", AssetCatalog.UI.ButtonYellowNormal, 0f, -300f, 300f, 80f, 3, popUp.GoToShopBtnClicked);
        shop.GetComponent<UIButton>()!.Clicked.Add(OpenStore);
        StaticText(shopLabel, TextUnit.defaults.gotoShop);
        popUp.GoShopBtn = shop;
        return popUp;
    }

    // The go-to-store button's second binding: the store opens through its bottom-bar button.
    private static void OpenStore()
    {
        if (BottomUIControl.current?.btns[(int)BottomUIControl.BottomOwner.shop]?.toggle is { } toggle) toggle.Value = true;
    }

    private static GameObject CostRow(Scene scene, Transform parent, string name, float y, out UISprite? image, out GKLabel? label)
    {
        var row = Obj(scene, name, parent, 0f, y, active: false);
        image = Sprite(Obj(scene, "Icon", row.Transform, -90f, 0f), AssetCatalog.UI.CurrencyGold, 56f, 56f, 3, sliced: false);
        Sprite(Obj(scene, "Slot", row.Transform, 40f, 0f), AssetCatalog.UI.CounterSlot, 200f, 56f, 2);
        label = Label(scene, row.Transform, "Amount", 40f, 0f, 30f, TextLight, 3);
        return row;
    }

    private static UIToastMessage BuildToasts(Scene scene, Transform root)
    {
        var obj = PanelObj(scene, nameof(UIToastMessage), root, ToastDepth, 0f, 360f);
        var toasts = obj.AddComponent<UIToastMessage>();
        var slots = new UIToastMessageObject[3];
        for (int i = 0; i < slots.Length; i++)
        {
            var slotObj = Obj(scene, "Toast" + i, obj.Transform, 0f, -i * 90f, active: false);
            Sprite(slotObj, AssetCatalog.UI.CounterSlot, 600f, 76f, 0);
            PositionTween(slotObj, new Vector3(0f, -i * 90f - 30f, 0f), new Vector3(0f, -i * 90f, 0f), 0.25f, Engine.Tweens.Ease.OutCubic);
            var slot = slotObj.AddComponent<UIToastMessageObject>();
            slot.message = Label(scene, slotObj.Transform, "Message", 0f, 0f, 28f, TextLight, 1);
            slot.playTween = slotObj.AddComponent<UIPlayTween>();
            slots[i] = slot;
        }
        toasts.toastObjects = slots;
        return toasts;
    }

    private static (TouchRestrictionArea, UIRestrictMask) BuildBlockers(Scene scene, Transform root)
    {
        var holder = PanelObj(scene, nameof(TouchRestrictionArea), root, BlockerDepth);
        var blocker = holder.AddComponent<TouchRestrictionArea>();
        blocker.restrictionArea = Blocker(scene, holder.Transform, "RestrictionArea", 0, active: false);

        var maskHolder = Obj(scene, nameof(UIRestrictMask), root);
        var mask = maskHolder.AddComponent<UIRestrictMask>();
        var maskObj = Blocker(scene, maskHolder.Transform, "RestrictMask", 0, active: false, alpha: 0.6f);
        mask.restrictMask = maskObj;
        mask.widget = maskObj.GetComponent<UIWidget>();
        return (blocker, mask);
    }

    private static BottomUIControl BuildBottomBar(Scene scene, Transform root)
    {
        float y = -LogicalScreen.Height / 2f + BarHeight / 2f;
        var obj = PanelObj(scene, nameof(BottomUIControl), root, BarDepth, 0f, y);
        Sprite(obj, AssetCatalog.UI.PanelInset, LogicalScreen.Width, BarHeight, 0);
        var bar = obj.AddComponent<BottomUIControl>();
        var owners = Enum.GetValues<BottomUIControl.BottomOwner>();
        float step = LogicalScreen.Width / (float)owners.Length;
        foreach (var owner in owners)
        {
            float x = -LogicalScreen.Width / 2f + step * ((int)owner + 0.5f);
            var btnObj = Obj(scene, "Bottom_" + owner, obj.Transform, x, 0f);
            var sprite = Sprite(btnObj, AssetCatalog.UI.BottomButton(owner.ToString(), false), 96f, 96f, 1, sliced: false);
            btnObj.AddComponent<UICollider>();
            var toggle = btnObj.AddComponent<UIToggle>();
            toggle.Group = 1;
            ScaleTween(btnObj, 1f, 1.15f, 0.12f);
            var button = btnObj.AddComponent<BottomButton>();
            button.owner = owner;
            button.toggle = toggle;
            button.playTween = btnObj.AddComponent<UIPlayTween>();
            // The click must see the toggle as the tap found it, before its own change.
            toggle.Tapped.Add(button.BtnClicked);
            toggle.Changed.Add(button.ToggleValueChange);
            toggle.Changed.Add(() => sprite.SpriteName = AssetCatalog.UI.BottomButton(owner.ToString(), toggle.Value));
            bar.btns[(int)owner] = button;
        }
        return bar;
    }

    /// <summary>The buttons of the side list, top to bottom under its fold button.</summary>
    public enum SideSlot { Quest, Mailbox, Achievements, DailyReward, Vessel, Help, Settings }

    private const float SideFoldY = 160f, SideStep = 92f;

    /// <summary>The height of the side list's unfold button on the screen, from its middle.</summary>
    public const float SideListY = 200f;

    /// <summary>The height of a side-list button in the list (its x is 0).</summary>
    public static float SideSlotY(SideSlot slot) => SideFoldY - SideStep * (1 + (int)slot);

    private static BtnContainerControl BuildSideList(Scene scene, Transform root)
    {
        var obj = PanelObj(scene, nameof(BtnContainerControl), root, SideListDepth, LogicalScreen.Width / 2f - 60f, SideListY);
        var side = obj.AddComponent<BtnContainerControl>();
        var (unfold, _) = Button(scene, obj.Transform, "ShowBtn", AssetCatalog.UI.ButtonBlueNormal, 0f, 0f, 90f, 90f, 0, side.ShowBtnClicked);
        side.ShowBtnObject = unfold;
        Sprite(Obj(scene, "Icon", unfold.Transform), AssetCatalog.UI.IconUnfold, 44f, 44f, 2, sliced: false);
        side.Badge = Obj(scene, "Badge", unfold.Transform, 32f, 32f, active: false);
        Sprite(side.Badge, AssetCatalog.UI.Badge, 30f, 30f, 3, sliced: false);
        var list = Obj(scene, "BtnList", obj.Transform, active: false);
        // The board reaches from above the fold button to under the last slot.
        float top = SideFoldY + 50f, bottom = SideSlotY(Enum.GetValues<SideSlot>()[^1]) - 50f;
        Sprite(Obj(scene, "Board", list.Transform, 0f, (top + bottom) / 2f), AssetCatalog.UI.PanelInset, 100f, top - bottom, 0);
        var (fold, _) = Button(scene, list.Transform, "HideBtn", AssetCatalog.UI.ButtonBlueNormal, 0f, SideFoldY, 80f, 80f, 1, side.HideBtnClicked);
        Sprite(Obj(scene, "Icon", fold.Transform), AssetCatalog.UI.IconFold, 40f, 40f, 2, sliced: false);
        side.BtnListObject = list;
        return side;
    }

    private static List<BottomOwnerScreen> BuildBottomScreens(Scene scene, Transform root, UIPanelControl control) =>
    [
        BossListBuilder.Build(scene, Screen<BossUITotalControl>(scene, root, TextUnit.defaults.bossList)),
        MartInsideSceneBuilder.Screen(scene, root, ScreenDepth, control),
        StoragePanelBuilder.Build(scene, root, Screen<ItemListControl>(scene, root, TextUnit.defaults.itemStorage), control),
        PetScreenBuilder.Build(scene, root, Screen<PetUIControl>(scene, root, TextUnit.defaults.selectPet), control),
        Screen<PetGachaControl>(scene, root, TextUnit.defaults.summonPet),
        Screen<AntiqueControl>(scene, root, TextUnit.defaults.antiqueTitle),
        Screen<ShopControl>(scene, root, TextUnit.defaults.shop),
    ];

    /// <summary>A bottom-bar screen: a board above the bar with its title; the owning subsystem fills it.</summary>
    private static T Screen<T>(Scene scene, Transform root, TextUnit.defaults title) where T : BottomOwnerScreen, new()
    {
        var obj = Obj(scene, typeof(T).Name, root);
        var screen = obj.AddComponent<T>();
        var view = PanelObj(scene, "View", obj.Transform, ScreenDepth, 0f, BarHeight / 2f, active: false);
        Sprite(view, AssetCatalog.UI.PanelFrame, LogicalScreen.Width - 20f, LogicalScreen.Height - BarHeight - 140f, 0);
        float top = (LogicalScreen.Height - BarHeight - 140f) / 2f - 50f;
        screen.titleLabel = Title(scene, view.Transform, top, 460f, 80f, 34f);
        StaticText(screen.titleLabel, title);
        screen.view = view;
        return screen;
    }
}
