using System.Collections;
using System.Globalization;
using RizurMart.Core;
using RizurMart.Engine;

namespace RizurMart.Online;

/// <summary>
/// Logs the player in to the game server at every start and gives the game its server time. A known player
/// (the save holds an account id) sends the gift event and then the login; a new player asks whether the
/// game-service id already has an account and, when it has, takes it over and is offered its backup. The
/// reply that sets the server clock also sets the login half of the start-up barrier.
/// A login that can never complete this way (a refusal, a failed time fallback, a failed or unreadable
/// game-id check) asks the player to try again instead of leaving the game behind the loading cover.
/// </summary>
public sealed class LogInControl : Component
{
    /// <summary>The path word of the login.</summary>
    public const string loginUrl = "login";

    /// <summary>The path word of the gift event.</summary>
    public const string giftEventUrl = "giftEvent";

    /// <summary>The path word of the game-id check.</summary>
    public const string gameIDCheckURL = "gameIDCheck";

    /// <summary>The path word of the sign-up.</summary>
    public const string signUp = "signUp";

    private const string anonymousPiece = "anonymous";

    static LogInControl() => StaticResets.Register(() => current = null);

    /// <summary>The one login controller of the scene.</summary>
    public static LogInControl? current { get; private set; }

    /// <summary>This run's game-service id, empty until the sign-in fills it.</summary>
    public string gameId = "";

    /// <summary>This run's game-service name, filled before <see cref="gameId"/>.</summary>
    public string gameName = "";

    /// <summary>The shop name of the last login reply, in memory only.</summary>
    public string _userName = "";

    /// <summary>A sign-up is running.</summary>
    public bool SignUpStart;

    /// <summary>The platform word sent in "platform": "apple" on the iPhone, "google" everywhere else.</summary>
    public static string currentDevice => OperatingSystem.IsIOS() ? "apple" : "google";

    /// <summary>
    /// False for an anonymous id (cut at "_" into more than one piece, the first "anonymous"); true for a
    /// game-service id and for the empty id.
    /// </summary>
    public static bool gameIdSignInCheck(string id)
    {
        string[] pieces = (id ?? "").Split('_');
        return !(pieces.Length > 1 && pieces[0] == anonymousPiece);
    }

    private static MainController main =>
        MainController.current ?? throw new InvalidOperationException("The login needs the scene's main controller.");

    protected override void OnCreate()
    {
        base.OnCreate();
        current = this;
    }

    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(LogInStart());
    }

    private IEnumerator LogInStart()
    {
        string userId = GameData.userIdentifier;
        while (userId.Length == 0 && !GameData.userIndentifierReady)
        {
            yield return null;
            userId = GameData.userIdentifier;
        }

        if (userId.Length == 0)
        {
            while (gameId.Length == 0) yield return null;
            GameData.gameName = gameName;
            GameData.gameId = gameId;
            sendGameIDCheck();
        }
        else
        {
            WebAccess.POST(giftEventUrl, new Dictionary<string, string> { [WebKeys._userID] = userId }, giftEventReply, false);
            while (gameId.Length == 0) yield return null;
            GameData.gameName = gameName;
            if (!gameIdSignInCheck(GameData.gameId) && gameIdSignInCheck(gameId)) GameData.gameId = gameId;
            LogInProcess(null);
        }
    }

    private static void giftEventReply(WebResult result)
    {
        if (result.status != WebStatus.success) return;
        string code = ServerReply.Parse(result.results).Text(WebKeys._resultCode);
        if (code.Length > 0 && code != WebKeys._RC0005 && code != WebKeys._RC0006) OnlineHooks.ServerError?.Invoke(code);
    }

    /// <summary>Sends the login; <paramref name="loginEndAction"/> runs after a "complete" reply has been applied.</summary>
    public void LogInProcess(Action? loginEndAction)
    {
        var fields = new Dictionary<string, string>
        {
            [WebKeys._userID] = GameData.userIdentifier,
            [WebKeys._gameName] = GameData.gameName,
            [WebKeys._gameId] = GameData.gameId,
            [WebKeys._platform] = currentDevice,
            [WebKeys._version] = main.currentVersion.ToString("G7", CultureInfo.InvariantCulture),
        };
        if (GameData.facebookUserId.Length > 0) fields[WebKeys._facebookID] = GameData.facebookUserId;
        WebAccess.POST(loginUrl, fields, result => loginReply(result, loginEndAction), false);
    }

    private void loginReply(WebResult result, Action? loginEndAction)
    {
        var reply = ServerReply.Parse(result.results);
        string timestamp = reply.Text(WebKeys._timestamp);
        if (result.status != WebStatus.success)
        {
            checkTimeStampOnly();
            return;
        }
        if (reply.Text(WebKeys._result) == WebKeys._complete)
        {
            // A "complete" without a readable time is as good as no reply: the time fallback gives the clock.
            if (!ServerReply.IsTime(timestamp))
            {
                checkTimeStampOnly();
                return;
            }
            if (reply.Bool(WebKeys._updateCheck))
                OnlineHooks.showOneButton?.Invoke(Text(TextUnit.defaults.needUpdate), Text(TextUnit.defaults.update),
                    () => OnlineHooks.GotoUpdate?.Invoke());
            _userName = reply.Text(WebKeys._userName);
            GameData.restoreTimeStamp = reply.Int(WebKeys._loginKey);
            main.SetTimeStamp(timestamp);
            main.setLogInComplte();
            OnlineHooks.AddMailObject?.Invoke(reply.Array(WebKeys._post));
            GameData.isBan = reply.Bool(WebKeys._isBan);
            loginEndAction?.Invoke();
            return;
        }
        string code = reply.Text(WebKeys._resultCode);
        if (code == WebKeys._RC0008)
            checkTimeStampOnly();
        else
            offerRetry(code, () => LogInProcess(loginEndAction));
    }

    /// <summary>The time fallback: only the server time, after which the login counts as complete.</summary>
    public void checkTimeStampOnly()
    {
        WebAccess.GET(MainController.GetTimeStampUrl, result =>
        {
            if (result.status == WebStatus.success && ServerReply.IsTime(result.results))
            {
                main.SetTimeStamp(result.results);
                main.setLogInComplte();
            }
            else
            {
                offerRetry(result.status == WebStatus.success ? WebKeys._timestamp : result.results, checkTimeStampOnly);
            }
        }, false);
    }

    private void sendGameIDCheck()
    {
        var fields = new Dictionary<string, string>
        {
            [WebKeys._gameID] = gameId,
            [WebKeys._platform] = currentDevice,
        };
        WebAccess.POST(gameIDCheckURL, fields, gameIDCheckReply, false);
    }

    private void gameIDCheckReply(WebResult result)
    {
        var reply = ServerReply.Parse(result.results);
        string timestamp = reply.Text(WebKeys._timestamp);
        if (result.status != WebStatus.success || !ServerReply.IsTime(timestamp))
        {
            offerRetry(result.status == WebStatus.success ? WebKeys._timestamp : result.results, sendGameIDCheck);
            return;
        }
        main.SetTimeStamp(timestamp);
        main.setLogInComplte();
        string outcome = reply.Text(WebKeys._result);
        if (outcome == WebKeys._exist)
        {
            GameData.userIdentifier = reply.Text(WebKeys._userID);
            GameData.SetUserName(reply.Text(WebKeys._userName));
            LogInProcess(ExistData);
            return;
        }
        string code = reply.Text(WebKeys._resultCode);
        if (outcome != WebKeys._notExist && code != WebKeys._RC0017) OnlineHooks.ServerError?.Invoke(code);
    }

    /// <summary>The restore offer for a taken-over account: restore its backup, or confirm starting afresh.</summary>
    public void ExistData()
    {
        OnlineHooks.showYesNo?.Invoke(Text(TextUnit.defaults.checkFileAndRestoreWarn),
            () => OnlineHooks.RestoreBtnClicked?.Invoke(),
            () => OnlineHooks.showYesNo?.Invoke(Text(TextUnit.defaults.checkFileAndRestoreWarn2), () => { }, ExistData));
    }

    // The login stays incomplete, so the barrier stays closed: let the player try that step again. The offer
    // comes a frame later, so that it follows the transport's own message about the same failure.
    private void offerRetry(string reason, Action retry) => StartRoutine(retryOffer(reason, retry));

    private static IEnumerator retryOffer(string reason, Action retry)
    {
        yield return null;
        OnlineHooks.showOneButton?.Invoke(
            TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.severErrorMessage, reason),
            Text(TextUnit.defaults.retry), retry);
    }

    private static TextUnit Text(TextUnit.defaults key) => TextUnit.GetTextUnit(StringFileName.defaults, key);
}
