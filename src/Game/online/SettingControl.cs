using System.Globalization;
using System.Net;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Presentation;

namespace RizurMart.Online;

/// <summary>
/// The settings panel: the sound, music and quality switches, the language, the manual backup and the restore
/// with its waiting time, the leaderboards, the social network, the pages and the contact mail, the account,
/// the version and the play time, and the idle cover. It also owns the store link for a review or an update and
/// the restore the login's takeover offers.
/// </summary>
public class SettingControl : UIPanelBack
{
    /// <summary>The one settings panel of the scene.</summary>
    public static SettingControl? current;

    static SettingControl() => StaticResets.Register(static () => current = null);

    public GKLabel? VersionLabel;
    public GKLabel? UserID;
    public GKLabel? PlayTimeLabel;
    public GKLabel? dataRestoreBtnLabel;
    public GameObject? SFXCheckMark, MusicCheckMark;
    public GKLabel? lowQulityLabel;
    public GameObject? FacebookLoginBtn;
    /// <summary>The idle cover (submarine mode), shown over the game on request.</summary>
    public GameObject? SubmarineModeObject;
    /// <summary>Whether the panel listens to the clock and the play time.</summary>
    public bool eventAdded;
    public readonly GKStringBuilder sb = new();

    /// <summary>The device the game runs on; its store, pages and mail are opened through it.</summary>
    public IDevicePlatform? platform;

    private MainController.TimeStampDelegate? _restoreTick;
    private DataBase.DataLongDelegate? _playTimeTick;

    private DeviceKind Device => platform?.Kind ?? DeviceKind.Other;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    protected override void OnDestroyed()
    {
        eventRemove();
        base.OnDestroyed();
    }

    /// <summary>The settings button: opens the panel, or closes it when it is shown.</summary>
    public void Show()
    {
        if (NowThisPanelShow)
        {
            HideUI();
            return;
        }
        eventAdd();
        ShowUI(eventRemove);
        SetData();
    }

    /// <summary>Fills the panel from the profile.</summary>
    public void SetData()
    {
        SetText(UserID, GameData.userIdentifier);
        float version = MainController.current?.currentVersion ?? 0f;
        SetText(VersionLabel, sb.apend("Ver. ", version.ToString("N2", CultureInfo.InvariantCulture)));
        SFXCheckMark?.SetActive(!GameData.sfxOff);
        MusicCheckMark?.SetActive(!GameData.musicOff);
        dataRestoreLabelUpdate(MainController.currentTimeStamp);
        if (lowQulityLabel != null)
            lowQulityLabel.textUnit = Defaults(GameData.lowQualityMode ? TextUnit.defaults.changeHigh : TextUnit.defaults.changeLow);
        FacebookLoginBtn?.SetActive(!FacebookControl.isLogedIn());
    }

    /// <summary>
    /// The restore button at server time <paramref name="now"/>: the wait left, or the text "dataRestore" once the
    /// restore is allowed, bound by its key so that it follows a change of language made in this panel.
    /// </summary>
    public void dataRestoreLabelUpdate(long now)
    {
        if (dataRestoreBtnLabel == null) return;
        long next = GameData.nextRestoreTimeStamp;
        if (next <= now) dataRestoreBtnLabel.textUnit = Defaults(TextUnit.defaults.dataRestore);
        else dataRestoreBtnLabel.text = string.Concat("(", NumberFormat.secToStringShort(next - now), ")");
    }

    private void PlayTimeUpdate(long playTime) => SetText(PlayTimeLabel, NumberFormat.secToStringLong(playTime));

    /// <summary>Starts the per-second restore label and the play-time label, once while not yet listening.</summary>
    public void eventAdd()
    {
        if (eventAdded) return;
        eventAdded = true;
        PlayTimeUpdate(GameData.playTime);
        _restoreTick ??= dataRestoreLabelUpdate;
        _playTimeTick ??= PlayTimeUpdate;
        MainController.timeCountEvent += _restoreTick;
        GameData.playTimeEvent += _playTimeTick;
    }

    /// <summary>Stops the labels' updates.</summary>
    public void eventRemove()
    {
        if (!eventAdded) return;
        eventAdded = false;
        MainController.timeCountEvent -= _restoreTick;
        GameData.playTimeEvent -= _playTimeTick;
    }

    public void SFXOnOff()
    {
        GameData.sfxOff = !GameData.sfxOff;
        SFXCheckMark?.SetActive(!GameData.sfxOff);
    }

    public void MusicOnOff()
    {
        GameData.musicOff = !GameData.musicOff;
        MusicCheckMark?.SetActive(!GameData.musicOff);
    }

    /// <summary>Asks, then flips the low-quality mode and quits: the frame rate is chosen at start.</summary>
    public void ChangeQulityBtnClicked() =>
        OnlineHooks.showYesNo?.Invoke(Defaults(TextUnit.defaults.changeFrameExplain), () =>
        {
            GameData.lowQualityMode = !GameData.lowQualityMode;
            Scene.Services.Application.Quit();
        }, static () => { });

    public void SelectLanguage() => LanguageControl.current?.Show();

    /// <summary>
    /// The manual backup. A phone whose game service never signed in is warned that the backup cannot follow
    /// the player to another device; the backup is made all the same.
    /// </summary>
    public void dataBackup()
    {
        if (GameData.isBan)
        {
            OnlineHooks.AbnomalPlayer?.Invoke();
            return;
        }
        if (!LogInControl.gameIdSignInCheck(GameData.gameId))
        {
            var warning = Device switch
            {
                DeviceKind.Android => TextUnit.defaults.googleLoginError,
                DeviceKind.iPhone => TextUnit.defaults.gameCenterLoginError,
                _ => (TextUnit.defaults?)null,
            };
            if (warning is { } key) OnlineHooks.showOneButton?.Invoke(Defaults(key), TextUnit.OK, static () => { });
        }
        BackupRestoreControl.backupData(static () =>
            OnlineHooks.showOneButton?.Invoke(Defaults(TextUnit.defaults.backupComplete), TextUnit.OK, static () => { }), true);
    }

    /// <summary>The restore: not for a banned account nor before the waiting time is over, and only after a Yes.</summary>
    public void RestoreBtnClicked()
    {
        if (GameData.isBan)
        {
            OnlineHooks.AbnomalPlayer?.Invoke();
            return;
        }
        if (!GameData.canRestore()) return;
        OnlineHooks.showYesNo?.Invoke(Defaults(TextUnit.defaults.restoreData), static () => BackupRestoreControl.restoreData(),
            static () => { });
    }

    public void Rank() => SocialController.current?.ShowLeaderBoardUI(SocialController.RankDuration.allTime);

    public void DailyRank() => SocialController.current?.ShowLeaderBoardUI(SocialController.RankDuration.daily);

    public void WeeklyRank() => SocialController.current?.ShowLeaderBoardUI(SocialController.RankDuration.weekly);

    public void FacebookLoginBtnClicked() => FacebookControl.current?.LoginFacebook();

    public void facebookShare() => NotForReady();

    public void twitterShare() => NotForReady();

    public void facebookLike() => Open(Localize.currentLocal switch
    {
        Local.Korean => SettingLinks.socialKorean,
        Local.Japanese => SettingLinks.socialJapanese,
        _ => SettingLinks.socialEnglish,
    });

    /// <summary>The community: the Korean community lives in the phone apps only.</summary>
    public void Community()
    {
        switch (Localize.currentLocal)
        {
            case Local.Korean:
                if (Device is DeviceKind.Android or DeviceKind.iPhone) Open(SettingLinks.communityKorean);
                break;
            case Local.Japanese:
                Open(SettingLinks.socialJapanese);
                break;
            default:
                Open(SettingLinks.socialEnglish);
                break;
        }
    }

    /// <summary>The store page, for a review after a quest.</summary>
    public static void gotoReview() => current?.OpenStorePage();

    /// <summary>The store page, for the login's update notice.</summary>
    public void GotoUpdate() => OpenStorePage();

    public void policy() => Open(SettingLinks.policy);

    public void userAgreement() => Open(SettingLinks.userAgreement);

    public void contact() => SendEmail();

    /// <summary>Opens a mail to the support address with the shop, the account, the version and the device filled in.</summary>
    public void SendEmail()
    {
        float version = MainController.current?.currentVersion ?? 0f;
        Open(ContactMailAddress(SettingLinks.contactMail, TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.contactMailTitle),
            TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.contackMailBody, GameData.UserName, GameData.userIdentifier,
                version.ToString("G7", CultureInfo.InvariantCulture), platform?.OsVersionText ?? "")));
    }

    /// <summary>The "mailto:" address of a mail to <paramref name="address"/>.</summary>
    public static string ContactMailAddress(string address, string subject, string body) =>
        string.Concat("mailto:", address, "?subject=", MyEscapeURL(subject), "&body=", MyEscapeURL(body));

    /// <summary>Form-style escaping with the spaces as "%20", which mail programs read where they may not read "+".</summary>
    public static string MyEscapeURL(string url) => WebUtility.UrlEncode(url).Replace("+", "%20", StringComparison.Ordinal);

    public void SubmarineModeClicked() => SubmarineModeObject?.SetActive(true);

    public void SubmarineModeOff() => SubmarineModeObject?.SetActive(false);

    private void OpenStorePage()
    {
        switch (Device)
        {
            case DeviceKind.Android:
                Open(SettingLinks.storeAndroid);
                break;
            case DeviceKind.iPhone:
                Open(SettingLinks.storeIos);
                break;
        }
    }

    /// <summary>Opens the address, or shows it when the device cannot open it.</summary>
    private void Open(string url)
    {
        if (platform?.OpenUrl(url) != true) UIToastMessage.ShowMessage(url);
    }

    private static void NotForReady() => UIToastMessage.ShowMessage(TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.notForReady));

    private static void SetText(GKLabel? label, string text)
    {
        if (label != null) label.text = text;
    }

    private static TextUnit Defaults(TextUnit.defaults key) => TextUnit.GetTextUnit(StringFileName.defaults, key);
}
