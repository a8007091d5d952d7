using System.Collections;
using System.Globalization;
using RizurMart.Core;
using RizurMart.Engine;

namespace RizurMart.Online;

/// <summary>
/// The only way the game reaches its game server: one request at a time, a GET of a path word or a form POST
/// of text fields, joined to the server's base address. While a request runs the busy indicator shows; its
/// callback gets one <see cref="WebResult"/> on a later frame, on the main thread, while the request still
/// holds the slot. A transport error or a time-out on real time also opens the server-error message, unless
/// the caller tells the player itself.
/// It also keeps the session key that "login" and "signUp" hand out, in memory only, and sends it with the
/// account calls that follow, so callers never handle it. An account call made without a key, or answered that
/// the session has ended, logs in again first and is then sent (or sent again) with the new key.
/// </summary>
public sealed class WebAccess : Component
{
    /// <summary>The result text of a request that timed out, also shown in the server-error message.</summary>
    public const string TimeoutKey = "time_out";

    private const string loginPath = "login";
    private const string signUpPath = "signUp";

    // The account calls after a login or sign-up: our server honours them only with the session key.
    private static readonly HashSet<string> sessionCalls =
    [
        "loginKeyCheck", "saveBackup", "saveRestore", "receivePost", "receiveAllPost", "facebookIDSet",
        "ranking", "getRanking", "yesterdayRanking",
    ];

    // The ranking calls name a shop; the account id lets the server check that the shop is the caller's.
    private static readonly HashSet<string> rankingCalls = ["ranking", "getRanking", "yesterdayRanking"];

    private string _adress = "";
    private string _adressTest = "";
    private string _sessionKey = "";
    private int _freedInFrame = -1;
    private bool _showServerError = true;

    static WebAccess() => StaticResets.Register(() => current = null);

    /// <summary>The one transport of the scene.</summary>
    public static WebAccess? current { get; private set; }

    /// <summary>Base address of the game server; a "/" is added when it has none (see <see cref="ServerAddress"/>).</summary>
    public string Adress
    {
        get => _adress;
        set => _adress = ServerAddress.Normalize(value);
    }

    /// <summary>Base address of the test server, used in developer mode with the test-server switch.</summary>
    public string Adress_test
    {
        get => _adressTest;
        set => _adressTest = ServerAddress.Normalize(value);
    }

    /// <summary>Seconds of real time a request may run before it times out.</summary>
    public float TimeOut = 10f;

    /// <summary>The request slot: true while a request runs.</summary>
    public bool nowWebAccess;

    /// <summary>The running request's callback.</summary>
    public Action<WebResult>? WebCallback;

    /// <summary>The running request's indicator kind: true = full-screen cover, false = small spinner.</summary>
    public bool useFullLoadingImage;

    /// <summary>The running request.</summary>
    public Task<WebClientReply>? response;

    /// <summary>The running request's full address.</summary>
    public string httpUrl = "";

    /// <summary>The HTTP client the requests go through.</summary>
    public IWebClient? client;

    /// <summary>The base address in use: the test server's in developer mode with the test-server switch.</summary>
    public static string http => current == null ? "" : GameControl.isTestServer ? current.Adress_test : current.Adress;

    /// <summary>Whether a session key from a login or sign-up is held.</summary>
    public bool hasSessionKey => _sessionKey.Length > 0;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        MainControllerHooks.webGet = (path, handler) =>
            GET(path, result => handler(result.status == WebStatus.success, result.results), false);
    }

    /// <summary>
    /// Sends a GET of the path word; <paramref name="useIndicator"/> true shows the full-screen cover, false the
    /// spinner. With <paramref name="showServerError"/> false a failure opens no message: the caller tells the player.
    /// </summary>
    public static void GET(string url, Action<WebResult>? callback, bool useIndicator, bool showServerError = true)
    {
        var access = current;
        access?.StartRoutine(access.Request(url, null, callback, useIndicator, showServerError));
    }

    /// <summary>
    /// Sends a form POST of the path word with the fields of <paramref name="parm"/> as they are when it is sent.
    /// With <paramref name="showServerError"/> false a failure opens no message: the caller tells the player.
    /// </summary>
    public static void POST(string url, IEnumerable<KeyValuePair<string, string>> parm, Action<WebResult>? callback,
        bool useFullLoading, bool showServerError = true)
    {
        var access = current;
        access?.StartRoutine(access.Request(url, parm, callback, useFullLoading, showServerError));
    }

    private IEnumerator Request(string path, IEnumerable<KeyValuePair<string, string>>? parm, Action<WebResult>? callback, bool full,
        bool showServerError)
    {
        // A request waiting for the slot takes it on a later frame than the one that freed it.
        while (nowWebAccess || Clock.FrameCount == _freedInFrame) yield return null;

        nowWebAccess = true;
        useFullLoadingImage = full;
        WebCallback = callback;
        _showServerError = showServerError;

        // An account call of a known account without a live session logs in first, once, under the same slot
        // and indicator: after the login's time fallback, or when the server has ended the session. Each
        // exchange has its own time-out.
        var login = sessionCalls.Contains(path) && GameData.userIdentifier.Length > 0 ? LogInControl.current : null;
        bool renew = login != null && !hasSessionKey;
        bool renewed = false;
        bool indicatorShown = false;
        while (true)
        {
            bool renewing = renew && !renewed;
            renewed |= renewing;
            httpUrl = string.Format(CultureInfo.InvariantCulture, "{0}{1}", http, renewing ? loginPath : path);
            var fields = renewing ? FormFields(loginPath, login!.LoginFields()) : parm == null ? null : FormFields(path, parm);
            var cancel = new CancellationTokenSource();
            var sent = Send(new WebClientRequest(httpUrl, fields), cancel.Token);
            response = sent;
            if (!indicatorShown) OnlineHooks.loadingStart?.Invoke(full);
            indicatorShown = true;

            double waited = 0;
            do
            {
                yield return null;
                if (sent.IsCompleted) break;
                waited += Clock.UnscaledDelta;
            } while (waited < TimeOut);

            if (!sent.IsCompleted)
            {
                // The late reply, if it ever comes, is never looked at: the slot and indicator may be another request's by then.
                cancel.Cancel();
                _ = sent.ContinueWith(late => late.Exception, TaskContinuationOptions.OnlyOnFaulted);
                TimedOut();
                yield break;
            }
            cancel.Dispose();
            var reply = ReplyOf(sent);
            if (renewing)
            {
                // A login that cannot be sent fails the call; one that gives no key leaves the call to be refused.
                if (reply.isError)
                {
                    Complete(reply);
                    yield break;
                }
                KeepSessionKey(reply.text);
                renew = false;
                continue;
            }
            if (!reply.isError && path is loginPath or signUpPath) KeepSessionKey(reply.text);
            if (login != null && !renewed && !reply.isError && IsSessionEnded(reply.text))
            {
                renew = true;
                continue;
            }
            Complete(reply);
            yield break;
        }
    }

    private static bool IsSessionEnded(string body) =>
        body.Contains(WebKeys._RC0013, StringComparison.Ordinal)
        && ServerReply.Parse(body).Text(WebKeys._resultCode) == WebKeys._RC0013;

    private List<KeyValuePair<string, string>> FormFields(string path, IEnumerable<KeyValuePair<string, string>> parm)
    {
        var fields = new List<KeyValuePair<string, string>>(parm);
        if (rankingCalls.Contains(path) && !Has(fields, WebKeys._userID))
            fields.Add(KeyValuePair.Create(WebKeys._userID, GameData.userIdentifier));
        if (sessionCalls.Contains(path) && hasSessionKey && !Has(fields, WebKeys._sessionKey))
            fields.Add(KeyValuePair.Create(WebKeys._sessionKey, _sessionKey));
        return fields;
    }

    private static bool Has(List<KeyValuePair<string, string>> fields, string name) => fields.Exists(field => field.Key == name);

    // The client's task is looked at only from the frame loop, so its completion needs no hop to the main thread.
    private Task<WebClientReply> Send(WebClientRequest request, CancellationToken cancellation)
    {
        if (client == null) return Task.FromResult(WebClientReply.Error("no game server client"));
        try
        {
            return client.SendAsync(request, cancellation);
        }
        catch (Exception e)
        {
            return Task.FromResult(WebClientReply.Error(e.Message));
        }
    }

    private static WebClientReply ReplyOf(Task<WebClientReply> sent) =>
        sent.IsCompletedSuccessfully ? sent.Result
        : WebClientReply.Error(sent.Exception?.GetBaseException().Message ?? "request cancelled");

    private void Complete(WebClientReply reply)
    {
        var result = new WebResult(reply.text, reply.isError ? WebStatus.fail : WebStatus.success);
        try
        {
            WebCallback?.Invoke(result);
        }
        finally
        {
            try
            {
                if (reply.isError && _showServerError) OnlineHooks.ServerError?.Invoke(reply.text);
            }
            finally
            {
                OnlineHooks.loadingStop?.Invoke();
                FreeSlot();
            }
        }
    }

    private void TimedOut()
    {
        OnlineHooks.loadingStop?.Invoke();
        try
        {
            WebCallback?.Invoke(new WebResult(TimeoutKey, WebStatus.timeout));
        }
        finally
        {
            try
            {
                if (_showServerError) OnlineHooks.ServerError?.Invoke(TimeoutKey);
            }
            finally
            {
                FreeSlot();
            }
        }
    }

    private void KeepSessionKey(string body)
    {
        string key = ServerReply.Parse(body).Text(WebKeys._sessionKey);
        if (key.Length > 0) _sessionKey = key;
    }

    private void FreeSlot()
    {
        WebCallback = null;
        response = null;
        nowWebAccess = false;
        _freedInFrame = Clock.FrameCount;
    }
}
