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
/// game-id check, a server that does not answer) asks the player, in one box, to try again instead of leaving
/// the game behind the loading cover. The start-up's requests therefore open no message of the transport's.
/// </summary>
public sealed partial class LogInControl : Component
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
    private const int accountIdLength = 32;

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

    private WebStatus? _giftEventStatus;

    // A start-up request's failure that did not stop the start; told once the login has completed.
    private string? _startupFailure;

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

    /// <summary>Whether a text has the shape of the account ids the server makes: 32 small hex digits.</summary>
    public static bool isAccountId(string id) =>
        id.Length == accountIdLength && id.All(c => char.IsAsciiDigit(c) || c is >= 'a' and <= 'f');

    private static MainController main =>
        MainController.current ?? throw new InvalidOperationException("The login needs the scene's main controller.");

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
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
            sendGiftEvent();
            while (gameId.Length == 0) yield return null;
            GameData.gameName = gameName;
            if (!gameIdSignInCheck(GameData.gameId) && gameIdSignInCheck(gameId)) GameData.gameId = gameId;
            StartRoutine(logInAfterGiftEvent());
        }
    }

    private void sendGiftEvent()
    {
        _giftEventStatus = null;
        WebAccess.POST(giftEventUrl, new Dictionary<string, string> { [WebKeys._userID] = GameData.userIdentifier },
            giftEventReply, false, showServerError: false);
    }

    private void giftEventReply(WebResult result)
    {
        _giftEventStatus = result.status;
        if (result.status == WebStatus.fail) _startupFailure ??= result.results;
        if (result.status != WebStatus.success) return;
        string code = ServerReply.Parse(result.results).Text(WebKeys._resultCode);
        if (code.Length > 0 && code != WebKeys._RC0005 && code != WebKeys._RC0006) OnlineHooks.ServerError?.Invoke(code);
    }

    // The login follows the gift event's reply; a server that let the gift event time out would let the login
    // and its time fallback wait out theirs too, so the player is asked at once.
    private IEnumerator logInAfterGiftEvent()
    {
        while (_giftEventStatus == null) yield return null;
        if (_giftEventStatus == WebStatus.timeout)
            offerRetry(WebAccess.TimeoutKey, () =>
            {
                sendGiftEvent();
                StartRoutine(logInAfterGiftEvent());
            });
        else
            LogInProcess(null);
    }

    /// <summary>Sends the login; <paramref name="loginEndAction"/> runs after a "complete" reply has been applied.</summary>
    public void LogInProcess(Action? loginEndAction) =>
        WebAccess.POST(loginUrl, LoginFields(), result => loginReply(result, loginEndAction), false, showServerError: false);

    /// <summary>The login's fields, from the profile as it is now.</summary>
    public Dictionary<string, string> LoginFields()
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
        return fields;
    }

    private void loginReply(WebResult result, Action? loginEndAction)
    {
        var reply = ServerReply.Parse(result.results);
        string timestamp = reply.Text(WebKeys._timestamp);
        if (result.status == WebStatus.timeout)
        {
            offerRetry(result.results, () => LogInProcess(loginEndAction));
            return;
        }
        if (result.status == WebStatus.fail)
        {
            _startupFailure ??= result.results;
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
            {
                OnlineHooks.restrictBackBtn?.Invoke();
                OnlineHooks.showOneButton?.Invoke(Text(TextUnit.defaults.needUpdate), Text(TextUnit.defaults.update),
                    () => OnlineHooks.GotoUpdate?.Invoke());
            }
            _userName = reply.Text(WebKeys._userName);
            GameData.restoreTimeStamp = reply.Long(WebKeys._loginKey);
            main.SetTimeStamp(timestamp);
            logInCompleted();
            OnlineHooks.AddMailObject?.Invoke(reply.ArrayOrNull(WebKeys._post));
            GameData.isBan = reply.Bool(WebKeys._isBan);
            loginEndAction?.Invoke();
            return;
        }
        string code = reply.Text(WebKeys._resultCode);
        if (code == WebKeys._RC0008)
        {
            SignUpAgain();
            checkTimeStampOnly();
        }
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
                logInCompleted();
            }
            else
            {
                offerRetry(result.status == WebStatus.success ? WebKeys._timestamp : result.results, checkTimeStampOnly);
            }
        }, false, showServerError: false);
    }

    private void logInCompleted()
    {
        main.setLogInComplte();
        if (_startupFailure is { } failure) OnlineHooks.ServerError?.Invoke(failure);
        _startupFailure = null;
    }

    private void sendGameIDCheck()
    {
        var fields = new Dictionary<string, string>
        {
            [WebKeys._gameID] = gameId,
            [WebKeys._platform] = currentDevice,
        };
        WebAccess.POST(gameIDCheckURL, fields, gameIDCheckReply, false, showServerError: false);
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
        logInCompleted();
        string outcome = reply.Text(WebKeys._result);
        string userId = reply.Text(WebKeys._userID);
        // An id of another shape is not the server's: it is not stored, and the player goes on as a new one.
        if (outcome == WebKeys._exist && isAccountId(userId))
        {
            GameData.userIdentifier = userId;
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

    // The login stays incomplete, so the barrier stays closed: this one box tells why and lets the player try
    // that step again (its button, or the back key).
    private void offerRetry(string reason, Action retry)
    {
        _startupFailure = null;
        OnlineHooks.showOneButton?.Invoke(
            TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.severErrorMessage, reason),
            Text(TextUnit.defaults.retry), retry);
    }

    private static TextUnit Text(TextUnit.defaults key) => TextUnit.GetTextUnit(StringFileName.defaults, key);
}
