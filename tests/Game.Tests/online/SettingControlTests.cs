/*
 * Works the settings panel through its button handlers in a SettingsWorld, which joins the panel
 * to an OnlineWorld and a recording device. Tests set the static GameData and the controller's
 * clock first, then press a button and read labels, boxes, toasts, opened pages or the peer's
 * calls. Where a handler asks a question, the test must answer it before the effect can be
 * checked, and requests to the server need frames to finish.
 */
using System.Net;
using RizurMart.Core;
using RizurMart.Online;

namespace RizurMart.Game.Tests.Online;

/// <summary>The settings panel: its live labels, switches, backup and restore, links and contact mail.</summary>
public sealed class SettingControlTests : StaticStateTest
{
    private readonly SettingsWorld _world;

    public SettingControlTests() => _world = new SettingsWorld();

    private OnlineWorld Online => _world.Online;
    private SettingControl Panel => _world.Panel;

    /// <summary>
    /// A space must become %20, since a plus sign would stay visible in a mail. Escapes work on
    /// UTF-8 bytes, so the two Korean syllables take three each, six in all.
    /// </summary>
    [Theory]
    [InlineData("Shop 1", "Shop%201")]
    [InlineData("a+b", "a%2Bb")]
    [InlineData("Q&A=?", "Q%26A%3D%3F")]
    [InlineData("line\nnext", "line%0Anext")]
    [InlineData("가게", "%EA%B0%80%EA%B2%8C")]
    public void EscapingKeepsNoPlusSoMailProgramsReadSpacesAsSpaces(string text, string escaped) =>
        Assert.Equal(escaped, SettingControl.MyEscapeURL(text));

    [Fact]
    public void TheContactMailCarriesTheShopTheAccountTheVersionAndTheDevice()
    {
        GameData.UserName = "Happy Mart";

        Panel.contact();

        string url = _world.Device.Opened.Single();
        Assert.StartsWith("mailto:" + SettingLinks.contactMail + "?subject=%5BRizur%27s%20Mart%5D%20Support%20request&body=", url,
            StringComparison.Ordinal);
        Assert.DoesNotContain("+", url, StringComparison.Ordinal);
        // Skips the six characters of "&body=" and decodes the rest. Decoding also turns a plus
        // into a space, so the check for plus signs has to look at the raw address before this.
        string body = WebUtility.UrlDecode(url[(url.IndexOf("&body=", StringComparison.Ordinal) + 6)..]);
        Assert.EndsWith("Shop name: Happy Mart\nAccount: u1\nVersion: 1.05\nDevice: TestOS 1.0", body, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(1767225600L)]
    [InlineData(2200000000L)]
    public void TheRestoreButtonCountsDownEachSecondAndThenOffersTheRestore(long now)
    {
        // A restore is due at restoreTimeStamp + restoreInterval, so this puts it exactly 90
        // seconds after now. The label shows 90 seconds as 1m 30s, one second later 1m 29s, and at
        // 0 the offer. The second case, 2200000000, lies above the 32-bit signed limit of
        // 2147483647.
        GameData.restoreTimeStamp = now + 90 - GameData.restoreInterval;
        Online.Main.setCurrentTimes(now);

        Panel.Show();
        // The texts are copied as they appear, because the next clock step rewrites the same
        // label.
        string first = Panel.dataRestoreBtnLabel!.text;
        Online.Main.setCurrentTimes(now + 1);
        string second = Panel.dataRestoreBtnLabel.text;
        Online.Main.setCurrentTimes(now + 90);

        Assert.Equal(["(1m 30s)", "(1m 29s)", "Restore Data"], [first, second, Panel.dataRestoreBtnLabel.text]);
    }

    [Fact]
    public void TheButtonTextsFollowALanguageChosenWhileThePanelIsShown()
    {
        var language = Online.Scene.CreateObject(nameof(Localize)).AddComponent<Localize>();
        Online.Frames(1);
        Online.Main.setCurrentTimes(1767225600);
        Panel.Show();

        // The panel is already shown here, so its labels have to be rewritten in place and not
        // just filled on the next opening.
        language.LocalChange(Local.Japanese);

        Assert.Equal(("データの復元", "低画質にする"), (Panel.dataRestoreBtnLabel!.text, Panel.lowQulityLabel!.text));
    }

    [Fact]
    public void ShowingAgainClosesThePanelAndStopsItsClockAndPlayTime()
    {
        GameData.restoreTimeStamp = 1767225600 + 90 - GameData.restoreInterval;
        Online.Main.setCurrentTimes(1767225600);
        Panel.Show();
        Assert.True(Panel.NowThisPanelShow);
        GameData.playTime = 59;
        string playTime = Panel.PlayTimeLabel!.text;

        // The same call that opened the panel closes it. The clock then moves one second and the
        // play time jumps to 3600, and neither label may follow.
        Panel.Show();
        Online.Main.setCurrentTimes(1767225601);
        GameData.playTime = 3600;

        Assert.False(Panel.NowThisPanelShow);
        Assert.Equal("(1m 30s)", Panel.dataRestoreBtnLabel!.text);
        Assert.Equal(playTime, Panel.PlayTimeLabel.text);
        // Makes sure that 3600 seconds would read differently from the text shown, as otherwise
        // the equality above would prove nothing.
        Assert.NotEqual(NumberFormat.secToStringLong(3600), playTime);
    }

    [Fact]
    public void TheSwitchesFlipTheProfileAndTheirTicks()
    {
        Panel.Show();
        Panel.SFXOnOff();
        Panel.MusicOnOff();
        Panel.MusicOnOff();

        // The profile stores "off" while the ticks show "on", so the two are opposites: one press
        // leaves sound effects off without a tick, and two presses bring the music back.
        Assert.Equal((true, false, false, true), (GameData.sfxOff, Panel.SFXCheckMark!.ActiveSelf, GameData.musicOff, Panel.MusicCheckMark!.ActiveSelf));
        Assert.Equal(("Ver. 1.05", "u1"), (Panel.VersionLabel!.text, Panel.UserID!.text));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void AYesToTheQualityQuestionFlipsTheModeAndQuits(bool yes, bool flipped)
    {
        // The handler only asks. The mode flips and the quit is requested after a yes; a no leaves
        // both alone.
        Panel.ChangeQulityBtnClicked();
        if (yes) Online.AnswerYes();
        else Online.AnswerNo();

        Assert.Equal("ask changeFrameExplain", string.Concat(Online.Boxes));
        Assert.Equal(flipped, GameData.lowQualityMode);
        Assert.Equal(flipped, Online.Scene.Services.Application.IsQuitRequested);
    }

    [Fact]
    public void ABannedAccountOnlySeesTheBanNoticeForBackupAndRestore()
    {
        GameData.isBan = true;
        // Empties the log so that only entries made from here on are counted.
        Online.Log.Clear();

        Panel.dataBackup();
        Panel.RestoreBtnClicked();
        Online.Frames(3);

        Assert.Equal(["ban notice", "ban notice"], Online.Boxes);
        Assert.Empty(Online.Peer.Calls);
    }

    [Theory]
    [InlineData(DeviceKind.Android, new[] { "box googleLoginError [ok]", "box backupComplete [ok]" })]
    [InlineData(DeviceKind.iPhone, new[] { "box gameCenterLoginError [ok]", "box backupComplete [ok]" })]
    [InlineData(DeviceKind.Other, new[] { "box backupComplete [ok]" })]
    public void AManualBackupWithAnAnonymousGameIdWarnsOnPhonesAndIsMadeAllTheSame(DeviceKind device, string[] boxes)
    {
        _world.Device.Kind = device;
        // The warning names the sign-in service of the phone and comes before the completion box,
        // without stopping the backup. Other devices get no warning.
        GameData.gameId = "anonymous_123";
        Online.Peer.On(BackupRestoreControl.backupURL, "{\"result\":\"complete\"}");

        Panel.dataBackup();
        Online.Frames(3);

        Assert.Equal(boxes, Online.Boxes);
        Assert.Equal("manual", Online.Peer.Calls.Single().Request.Field("backup"));
    }

    [Fact]
    public void TheRestoreWaitsForItsTimeThenAsksBeforeItRestores()
    {
        GameData.restoreTimeStamp = 1767225600 + 90 - GameData.restoreInterval;
        Online.Main.setCurrentTimes(1767225600);
        Online.Peer.On(BackupRestoreControl.restoreURL, "{\"result\":\"x\",\"resultCode\":\"RC0002\"}");

        Panel.RestoreBtnClicked();
        // The restore is due at 1767225690. The first press, 90 seconds early, only tells the time
        // left; this moment is one second past due, so the second press asks. The single path
        // checked at the end shows that the early press sent nothing.
        Online.Main.setCurrentTimes(1767225691);
        Panel.RestoreBtnClicked();
        Online.AnswerYes();
        Online.Frames(3);

        Assert.Equal(["message restoreLeftTime(1m 30s)", "ask restoreData", "server error RC0002"], Online.Boxes);
        Assert.Equal([BackupRestoreControl.restoreURL], Online.Peer.Paths);
    }

    /// <summary>
    /// Each row gives the language, the device, the handler's name and the page expected, with null
    /// where nothing may open. French has no page of its own and gets the English one, while the
    /// Korean community opens on Android but not on Other.
    /// </summary>
    public static TheoryData<Local, DeviceKind, string, string?> Links => new()
    {
        { Local.English, DeviceKind.Android, nameof(SettingControl.GotoUpdate), SettingLinks.storeAndroid },
        { Local.English, DeviceKind.iPhone, nameof(SettingControl.GotoUpdate), SettingLinks.storeIos },
        { Local.English, DeviceKind.Other, nameof(SettingControl.GotoUpdate), null },
        { Local.English, DeviceKind.iPhone, nameof(SettingControl.gotoReview), SettingLinks.storeIos },
        { Local.Korean, DeviceKind.Android, nameof(SettingControl.Community), SettingLinks.communityKorean },
        { Local.Korean, DeviceKind.Other, nameof(SettingControl.Community), null },
        { Local.Japanese, DeviceKind.Other, nameof(SettingControl.Community), SettingLinks.socialJapanese },
        { Local.French, DeviceKind.Other, nameof(SettingControl.Community), SettingLinks.socialEnglish },
        { Local.Korean, DeviceKind.Other, nameof(SettingControl.facebookLike), SettingLinks.socialKorean },
        { Local.Japanese, DeviceKind.Other, nameof(SettingControl.facebookLike), SettingLinks.socialJapanese },
        { Local.English, DeviceKind.Other, nameof(SettingControl.facebookLike), SettingLinks.socialEnglish },
        { Local.English, DeviceKind.Other, nameof(SettingControl.policy), SettingLinks.policy },
        { Local.English, DeviceKind.Other, nameof(SettingControl.userAgreement), SettingLinks.userAgreement },
    };

    [Theory]
    [MemberData(nameof(Links))]
    public void EachLinkOpensItsPageForTheLanguageAndDevice(Local language, DeviceKind device, string handler, string? page)
    {
        // The language goes straight into the stored preference, so the handlers are tested
        // against the saved choice without a Localize component.
        Online.Scene.Services.Preferences.SetString(Localize.currentLanKey, language.ToString());
        _world.Device.Kind = device;

        // Handlers are called by name so that one table can cover them all. A null target works
        // only for a static method, which gotoReview is; the others need the panel.
        typeof(SettingControl).GetMethod(handler)!.Invoke(handler == nameof(SettingControl.gotoReview) ? null : Panel, null);

        Assert.Equal(page == null ? [] : [page], _world.Device.Opened);
    }

    [Fact]
    public void AnAddressTheDeviceCannotOpenIsShownInstead()
    {
        // With no platform to open pages, the address itself appears as a toast.
        Panel.platform = null;

        Panel.policy();

        Assert.Equal([SettingLinks.policy], _world.Toasts());
    }

    [Fact]
    public void TheNetworkShareButtonsAreNotReady()
    {
        Panel.facebookShare();
        Panel.twitterShare();

        Assert.Equal(["Coming soon!", "Coming soon!"], _world.Toasts());
    }

    [Fact]
    public void TheIdleCoverShowsOnRequestAndGoesOnReturn()
    {
        Panel.SubmarineModeClicked();
        // Read before the cover is switched off, since both checks look at the same object.
        bool shown = Panel.SubmarineModeObject!.ActiveSelf;
        Panel.SubmarineModeOff();

        Assert.Equal((true, false), (shown, Panel.SubmarineModeObject.ActiveSelf));
    }
}
