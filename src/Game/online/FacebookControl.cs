using RizurMart.Core;
using RizurMart.Engine;

namespace RizurMart.Online;

/// <summary>
/// The social network's side of the game: starts the network's kit, stops game time while the network's own
/// screens cover the game, logs the player in from the settings, links the network id with the game account
/// and reports each main-quest step as a content view.
/// </summary>
public class FacebookControl : Component
{
    /// <summary>The one social-network control of the scene.</summary>
    public static FacebookControl? current;

    static FacebookControl() => StaticResets.Register(static () => current = null);

    /// <summary>The path word of the link of the network id with the account.</summary>
    public static readonly string facebookIdSendUrl = "facebookIDSet";

    /// <summary>The id stored where no network kit exists, in developer mode.</summary>
    public const string editorTestId = "testforeditor";

    /// <summary>The permission the log-in asks for.</summary>
    public static readonly IReadOnlyList<string> readPermissions = ["public_profile, user_friends"];

    /// <summary>The network's kit; null where the platform has none.</summary>
    public ISocialNetwork? network;

    /// <summary>The device the game runs on; only phones have the network's kit and log-in screens.</summary>
    public DeviceKind device = DeviceKind.Other;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    protected override void OnStart()
    {
        if (network == null) return;
        if (network.IsInitialized)
        {
            network.ActivateApp();
            return;
        }
        var kit = network;
        kit.Init(() =>
        {
            if (kit.IsInitialized) kit.ActivateApp();
        }, OnHideGame);
    }

    /// <summary>The network's screens cover (false) or uncover (true) the game: game time stops while covered.</summary>
    public void OnHideGame(bool isGameShown) => Scene.Clock.TimeScale = isGameShown ? 1f : 0f;

    /// <summary>Whether the player is logged in to the network.</summary>
    public static bool isLogedIn() => current?.network is { IsLoggedIn: true };

    /// <summary>The settings' log-in button: logs in to the network and links its id with the account.</summary>
    public void LoginFacebook()
    {
        if (device is DeviceKind.Android or DeviceKind.iPhone)
        {
            if (network == null) return;
            if (!network.IsLoggedIn)
            {
                network.LogInWithReadPermissions(readPermissions, AuthCallback);
                return;
            }
            if (string.IsNullOrEmpty(GameData.facebookUserId)) return;
            SendToServer();
            return;
        }
        if (!GameControl.isDevMode) return;
        GameData.facebookUserId = editorTestId;
        SendToServer();
    }

    /// <summary>
    /// The main quest line moved on to <paramref name="questNum"/>: one content-view event with the play time;
    /// the raid stage is not part of it.
    /// </summary>
    public static void SendLog_fb(int questNum, int currentRaid) =>
        current?.network?.LogAppEvent(ContentView.eventName, ContentView.Parameters(questNum, GameData.playTime));

    private void AuthCallback()
    {
        if (network is { IsLoggedIn: true })
        {
            GameData.facebookUserId = network.UserId;
            SaveData.Save();
            SendToServer();
            return;
        }
        OnlineHooks.showOneButton?.Invoke(Defaults(TextUnit.defaults.facebookLoginFail), TextUnit.OK, static () => { });
    }

    private void SendToServer()
    {
        var fields = new Dictionary<string, string>
        {
            [WebKeys._facebookID] = GameData.facebookUserId,
            [WebKeys._userID] = GameData.userIdentifier,
        };
        WebAccess.POST(facebookIdSendUrl, fields, sendToServerComplete, true);
    }

    private void sendToServerComplete(WebResult result)
    {
        if (result.status != WebStatus.success) return;
        var reply = ServerReply.Parse(result.results);
        string outcome = reply.Text(WebKeys._result);
        if (outcome == WebKeys._duplication)
            OnlineHooks.showYesNo?.Invoke(Defaults(TextUnit.defaults.facebookLoginDuplicate),
                static () => BackupRestoreControl.restoreData(Unlink), Unlink);
        else if (outcome == WebKeys._complete)
            OnlineHooks.showOneButton?.Invoke(Defaults(TextUnit.defaults.facebookLoginSuccess), TextUnit.OK, static () => { });
        else CheckLoginKey.ServerErrorOf(reply, outcome, WebKeys._RC0001);
    }

    /// <summary>
    /// The player stays unlinked: declined the other account's save, or its restore did not complete, so no
    /// later login or restore carries an id that belongs to another account.
    /// </summary>
    private static void Unlink()
    {
        GameData.facebookUserId = "";
        current?.network?.LogOut();
    }

    private static TextUnit Defaults(TextUnit.defaults key) => TextUnit.GetTextUnit(StringFileName.defaults, key);

    /// <summary>The content-view event of a main-quest step.</summary>
    public static class ContentView
    {
        public const string eventName = "fb_mobile_content_view";

        /// <summary>The event's parameters for quest <paramref name="questNum"/> after <paramref name="playTime"/> seconds of play.</summary>
        public static Dictionary<string, object> Parameters(int questNum, long playTime) => new()
        {
            ["fb_content_id"] = "퀘스트",
            ["fb_description"] = "진행중인 퀘스트",
            ["fb_success"] = "1",
            ["fb_level"] = questNum,
            ["fb_num_items"] = playTime,
        };
    }
}
