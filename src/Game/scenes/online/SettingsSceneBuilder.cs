using System.Numerics;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Online;
using RizurMart.Presentation;
using static RizurMart.Scenes.UIParts;

namespace RizurMart.Scenes;

/// <summary>
/// The settings: its gear in the side button list, the panel with every switch, the backup and restore, the
/// leaderboards, the social network, the share row and the links, the idle cover over the game, the social
/// network's control and the screenshot's cameras and logo. The login's update notice and takeover, and every
/// return from the background, reach the panel through their hooks.
/// </summary>
public static class SettingsSceneBuilder
{
    /// <summary>The state of a scripted run's wait: the idle cover is shown.</summary>
    public const string IdleState = "idle-cover";

    /// <summary>The state of a scripted run's wait: a screenshot is being taken.</summary>
    public const string CaptureState = "capturing";

    private const int Depth = PresentationSceneBuilder.StackedPanelDepth;
    private const int IdleDepth = PresentationSceneBuilder.StackedPanelDepth + 20;
    private const float PanelWidth = 680f, PanelHeight = 1100f, TitleY = 505f, CornerX = 290f;
    private const float HalfX = 160f, HalfWidth = 300f, ThirdX = 213f, ThirdWidth = 200f, RowHeight = 80f;
    private const float ShotCameraDepthBelowWorld = 2f;

    /// <summary>Builds the settings into the presentation; call it after every other screen, so the shot hides them all.</summary>
    public static SettingControl Build(Scene scene, PresentationObjects presentation, CamControl cameras, StartupSettings settings)
    {
        ArgumentNullException.ThrowIfNull(presentation);
        ArgumentNullException.ThrowIfNull(cameras);
        ArgumentNullException.ThrowIfNull(settings);
        var device = settings.Device;
        var facebook = scene.CreateObject(nameof(FacebookControl)).AddComponent<FacebookControl>();
        facebook.network = settings.SocialNetwork;
        facebook.device = device?.Kind ?? DeviceKind.Other;

        var root = presentation.uiRoot.Transform;
        var share = BuildShare(scene, presentation, cameras, device);
        var panel = BuildPanel(scene, root, share);
        panel.platform = device;
        presentation.uiPanelControl.panels.Add(panel);
        panel.SubmarineModeObject = BuildIdleCover(scene, root, panel);
        BuildSideButton(scene, presentation.btnContainerControl, panel);
        HideWhileCapturing(share, presentation.uiRoot);

        OnlineHooks.GotoUpdate = panel.GotoUpdate;
        OnlineHooks.RestoreBtnClicked = panel.RestoreBtnClicked;
        MainControllerHooks.SubmarineModeOff = panel.SubmarineModeOff;
        NamedStates.Register(IdleState, () => panel.SubmarineModeObject is { ActiveSelf: true });
        NamedStates.Register(CaptureState, () => share.nowCapturing);
        return panel;
    }

    private static void BuildSideButton(Scene scene, BtnContainerControl side, SettingControl panel)
    {
        var button = Obj(scene, "SettingBtn", side.BtnListObject!.Transform, 0f,
            PresentationSceneBuilder.SideSlotY(PresentationSceneBuilder.SideSlot.Settings));
        Tappable(button, AssetCatalog.UI.ButtonBlueNormal, 80f, 80f, 1, panel.Show);
        Picture(Obj(scene, "Icon", button.Transform), AssetCatalog.Settings.Sheet, AssetCatalog.Settings.Gear, 56f, 56f, 2);
    }

    private static SettingControl BuildPanel(Scene scene, Transform root, ShareControl share)
    {
        var panel = Panel<SettingControl>(scene, root, nameof(SettingControl), Depth);
        var t = panel.BackgroundObject!.Transform;
        Sprite(Obj(scene, "Frame", t), AssetCatalog.UI.PanelFrame, PanelWidth, PanelHeight, 0);
        StaticText(Title(scene, t, TitleY, 420f, 80f, 34f), TextUnit.defaults.setting);
        ClerkScreensBuilder.CloseButton(scene, t, CornerX, TitleY, panel.HideUI);

        panel.SFXCheckMark = Switch(scene, t, "SFX", -HalfX, 395f, TextUnit.defaults.sfxOff, panel.SFXOnOff);
        panel.MusicCheckMark = Switch(scene, t, "Music", HalfX, 395f, TextUnit.defaults.musicOff, panel.MusicOnOff);
        panel.lowQulityLabel = Half(scene, t, "Quality", -HalfX, 295f, AssetCatalog.UI.ButtonBlueNormal, panel.ChangeQulityBtnClicked);
        StaticText(Half(scene, t, "Language", HalfX, 295f, AssetCatalog.UI.ButtonBlueNormal, panel.SelectLanguage), TextUnit.defaults.languageSelect);
        StaticText(Half(scene, t, "Backup", -HalfX, 195f, AssetCatalog.UI.ButtonGreenNormal, panel.dataBackup), TextUnit.defaults.dataBackup);
        panel.dataRestoreBtnLabel = Half(scene, t, "Restore", HalfX, 195f, AssetCatalog.UI.ButtonGreenNormal, panel.RestoreBtnClicked);

        StaticText(Third(scene, t, "Rank", -ThirdX, 95f, AssetCatalog.UI.ButtonYellowNormal, panel.Rank), TextUnit.defaults.rankingCheck);
        StaticText(Third(scene, t, "DailyRank", 0f, 95f, AssetCatalog.UI.ButtonYellowNormal, panel.DailyRank), TextUnit.defaults.dailyRank);
        StaticText(Third(scene, t, "WeeklyRank", ThirdX, 95f, AssetCatalog.UI.ButtonYellowNormal, panel.WeeklyRank), TextUnit.defaults.weeklyRank);

        var login = Half(scene, t, "FacebookLogin", -HalfX, -5f, AssetCatalog.UI.ButtonBlueNormal, panel.FacebookLoginBtnClicked);
        StaticText(login, TextUnit.defaults.facebookLogin);
        panel.FacebookLoginBtn = login.Transform.Parent!.GameObject;
        StaticText(Half(scene, t, "SubmarineMode", HalfX, -5f, AssetCatalog.UI.ButtonBlueNormal, panel.SubmarineModeClicked),
            TextUnit.defaults.submarineMode);

        StaticText(Third(scene, t, "FacebookShare", -ThirdX, -105f, AssetCatalog.UI.ButtonBlueNormal, panel.facebookShare), TextUnit.defaults.facebookShare);
        StaticText(Third(scene, t, "TwitterShare", 0f, -105f, AssetCatalog.UI.ButtonBlueNormal, panel.twitterShare), TextUnit.defaults.twitterShare);
        BuildShareButtons(scene, t, share);

        StaticText(Third(scene, t, "Community", -ThirdX, -205f, AssetCatalog.UI.ButtonGreenNormal, panel.Community), TextUnit.defaults.community);
        StaticText(Third(scene, t, "FacebookLike", 0f, -205f, AssetCatalog.UI.ButtonGreenNormal, panel.facebookLike), TextUnit.defaults.facebookPage);
        StaticText(Third(scene, t, "Review", ThirdX, -205f, AssetCatalog.UI.ButtonGreenNormal, SettingControl.gotoReview), TextUnit.defaults.gotoReview);
        StaticText(Third(scene, t, "Policy", -ThirdX, -305f, AssetCatalog.UI.ButtonRedNormal, panel.policy), TextUnit.defaults.policy);
        StaticText(Third(scene, t, "UserAgreement", 0f, -305f, AssetCatalog.UI.ButtonRedNormal, panel.userAgreement), TextUnit.defaults.userAgreement);
        StaticText(Third(scene, t, "Contact", ThirdX, -305f, AssetCatalog.UI.ButtonRedNormal, panel.contact), TextUnit.defaults.contactUS);

        Sprite(Obj(scene, "InfoBack", t, 0f, -440f), AssetCatalog.UI.PanelInset, 620f, 160f, 1);
        StaticText(Side(Label(scene, t, "UserIdTitle", -290f, -395f, 24f, TextDark, 2), 0f), TextUnit.defaults.userId);
        panel.UserID = Side(Label(scene, t, "UserID", -290f, -430f, 20f, TextDark, 2), 0f);
        StaticText(Side(Label(scene, t, "PlayTimeTitle", -290f, -475f, 24f, TextDark, 2), 0f), TextUnit.defaults.playTime);
        panel.PlayTimeLabel = Side(Label(scene, t, "PlayTime", 290f, -475f, 24f, TextDark, 2), 1f);
        panel.VersionLabel = Side(Label(scene, t, "Version", 290f, -395f, 24f, TextDark, 2), 1f);
        return panel;
    }

    // The share button saves the picture; the network buttons beside it only take it, and stay hidden where
    // the device has no network kit.
    private static void BuildShareButtons(Scene scene, Transform t, ShareControl share)
    {
        var button = Third(scene, t, "ShareBtn", ThirdX, -105f, AssetCatalog.UI.ButtonYellowNormal, share.Share);
        StaticText(button, TextUnit.defaults.screenShotShare);
        button.label!.WrapWidth = ThirdWidth - 70f;
        button.Transform.LocalPosition = new Vector3(26f, 0f, 0f);
        share.ShareBtn = button.Transform.Parent!.GameObject;
        Picture(Obj(scene, "Icon", share.ShareBtn.Transform, -70f, 0f), AssetCatalog.Settings.Sheet, AssetCatalog.Settings.Camera, 48f, 48f, Depth + 3);
        share.facebookShareBtn = Third(scene, t, "FacebookShareBtn", ThirdX, -105f, AssetCatalog.UI.ButtonBlueNormal, share.ShareFacebook)
            .Transform.Parent!.GameObject;
        share.twitterShareBtn = Third(scene, t, "TwitterShareBtn", ThirdX, -105f, AssetCatalog.UI.ButtonBlueNormal, share.ShareTwitter)
            .Transform.Parent!.GameObject;
        share.facebookShareBtn.SetActive(false);
        share.twitterShareBtn.SetActive(false);
    }

    private static GameObject Switch(Scene scene, Transform t, string name, float x, float y, TextUnit.defaults title, Action clicked)
    {
        var label = Half(scene, t, name, x, y, AssetCatalog.UI.ButtonBlueNormal, clicked);
        StaticText(label, title);
        label.Transform.LocalPosition = new Vector3(-40f, 0f, 0f);
        var button = label.Transform.Parent!;
        var box = Obj(scene, "Box", button, 100f, 0f);
        Sprite(box, AssetCatalog.UI.ToggleOff, 70f, 44f, Depth + 3, sliced: false);
        var tick = Obj(scene, "Tick", box.Transform);
        Sprite(tick, AssetCatalog.UI.ToggleOn, 70f, 44f, Depth + 4, sliced: false);
        return tick;
    }

    private static GKLabel Half(Scene scene, Transform t, string name, float x, float y, string sprite, Action clicked)
    {
        var (_, label) = Button(scene, t, name, sprite, x, y, HalfWidth, RowHeight, 2, clicked);
        label.label!.FontSize = 26f;
        return label;
    }

    private static GKLabel Third(Scene scene, Transform t, string name, float x, float y, string sprite, Action clicked)
    {
        var (_, label) = Button(scene, t, name, sprite, x, y, ThirdWidth, RowHeight, 2, clicked);
        label.label!.FontSize = 21f;
        label.label.WrapWidth = ThirdWidth - 20f;
        // Light text does not read on the yellow plate.
        if (sprite == AssetCatalog.UI.ButtonYellowNormal) label.label.Color = TextDark;
        return label;
    }

    /// <summary>The idle cover: the night sea over the whole game, which any tap takes away.</summary>
    private static GameObject BuildIdleCover(Scene scene, Transform root, SettingControl panel)
    {
        var cover = PanelObj(scene, "SubmarineMode", root, IdleDepth, active: false);
        // Stretched past the screen so the soft rim of the small picture stays off it.
        Picture(cover, AssetCatalog.Settings.Sheet, AssetCatalog.Settings.Night, LogicalScreen.Width + 200f, LogicalScreen.Height + 200f);
        cover.AddComponent<UICollider>();
        cover.AddComponent<UIButton>().Clicked.Add(panel.SubmarineModeOff);
        Picture(Obj(scene, "Picture", cover.Transform, 0f, 120f), AssetCatalog.Settings.Sheet, AssetCatalog.Settings.Idle, 400f, 320f, 1);
        StaticText(Label(scene, cover.Transform, "Explain", 0f, -140f, 30f, TextLight, 2, TextAlignment.Center, 600f),
            TextUnit.defaults.submarineModeExplain);
        return cover;
    }

    /// <summary>The share's cameras, the logo of the shot and the share function.</summary>
    private static ShareControl BuildShare(Scene scene, PresentationObjects presentation, CamControl cameras, IDevicePlatform? device)
    {
        var share = scene.CreateObject(nameof(ShareControl)).AddComponent<ShareControl>();
        share.device = device?.Kind ?? DeviceKind.Other;
        share.share = new DocumentsShare(scene.Services.Documents);
        var world = cameras.mainCam!;
        // The world camera also draws the field's ground colour, so the back shot is that colour alone and the
        // main shot draws the world over it.
        share.BaseCamera = world;
        share.BackBaseCamera = world;
        share.backShotCamera = ShotCamera(scene, "Back Shot Camera", world, 0, world.Depth - ShotCameraDepthBelowWorld);
        share.backShotCamera.ClearColor = world.ClearColor;
        share.mainShotCamera = ShotCamera(scene, "Main Shot Camera", world, world.CullingMask, world.Depth - ShotCameraDepthBelowWorld / 2f);
        share.mainShotCamera.Clear = CameraClear.Nothing;
        share.UICam = presentation.uiRoot.Camera!.Camera;

        var logo = PanelObj(scene, "ShotLogo", presentation.uiRoot.Transform, PresentationSceneBuilder.BlockerDepth, 0f, -470f, active: false);
        Picture(logo, AssetCatalog.Settings.Sheet, AssetCatalog.Settings.Logo, 640f, 222f);
        share.LogoObject = logo;
        return share;
    }

    // The shot cameras draw before the world camera, whose clear covers what they drew in the one frame they
    // are on; only the capture keeps their picture.
    private static Camera ShotCamera(Scene scene, string name, Camera copied, int mask, float depth)
    {
        var camera = WorldObj(scene, name, null, copied.Transform.Position).AddComponent<Camera>();
        camera.CullingMask = mask;
        camera.Depth = depth;
        camera.GameObject.SetActive(false);
        return camera;
    }

    /// <summary>Every screen of the UI but its camera and the logo: all built by now.</summary>
    private static void HideWhileCapturing(ShareControl share, UIRoot uiRoot)
    {
        foreach (var child in uiRoot.Transform.Children)
        {
            var obj = child.GameObject;
            if (obj == share.LogoObject || obj == share.UICam!.GameObject) continue;
            share.UIObject.Add(obj);
        }
    }
}
