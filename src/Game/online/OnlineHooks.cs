using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine;

namespace RizurMart.Online;

/// <summary>
/// The calls of the server client and the login into the busy indicator, the message box, the mailbox and
/// the settings, which are assembled elsewhere. Each owner sets its own when the scene is assembled; an unset
/// hook does nothing, so the transport and the login also run headless and in tests.
/// </summary>
public static class OnlineHooks
{
    static OnlineHooks() => StaticResets.Register(ResetStatics);

    /// <summary>`Loading.loadingStart(full)`: true shows the full-screen cover, false the small spinner.</summary>
    public static Action<bool>? loadingStart;

    /// <summary>`Loading.loadingStop`: hides both indicator kinds.</summary>
    public static Action? loadingStop;

    /// <summary>`PopUp.ServerError(text)`: the "severErrorMessage" box with the text as {0} and one OK button.</summary>
    public static Action<string>? ServerError;

    /// <summary>
    /// The message box without title, with one button of the given text whose press runs the action; the back
    /// key on it runs the action too.
    /// </summary>
    public static Action<TextUnit, TextUnit, Action>? showOneButton;

    /// <summary>Sets `PopUp.restrictBackBtn`: from now on every message box disables the back key while it is shown.</summary>
    public static Action? restrictBackBtn;

    /// <summary>The message box with Yes and No buttons and an action for each.</summary>
    public static Action<TextUnit, Action, Action>? showYesNo;

    /// <summary>`PopUp.AbnomalPlayer`: the ban notice.</summary>
    public static Action? AbnomalPlayer;

    /// <summary>`MailboxData.AddMailObject`: adds the server mails of a login reply; null when it had no "post".</summary>
    public static Action<JsonArray?>? AddMailObject;

    /// <summary>`SettingControl.GotoUpdate`: opens the store page of the game.</summary>
    public static Action? GotoUpdate;

    /// <summary>`SettingControl.RestoreBtnClicked`: the restore of the backup, with its own checks and question.</summary>
    public static Action? RestoreBtnClicked;

    private static void ResetStatics()
    {
        loadingStart = null;
        loadingStop = null;
        ServerError = null;
        showOneButton = null;
        restrictBackBtn = null;
        showYesNo = null;
        AbnomalPlayer = null;
        AddMailObject = null;
        GotoUpdate = null;
        RestoreBtnClicked = null;
    }
}
