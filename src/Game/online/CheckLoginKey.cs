using RizurMart.Core;

namespace RizurMart.Online;

/// <summary>
/// The server's consent before a draw paid with game currency: the call passes only while this device still
/// holds the account's session, so a save copied to a second device cannot spend the same currency twice.
/// </summary>
public static class CheckLoginKey
{
    public const string checkLogInKeyURL = "loginKeyCheck";
    public const string userID = "userID";
    public const string _action = "action";
    public const string _result = "result";
    public const string _match = "match";
    public const string _notMatch = "notMatch";
    public const string _resultCode = "resultCode";

    /// <summary>
    /// Asks the server; <paramref name="wwwEndCallBack"/> runs first on every reply, then "match" runs
    /// <paramref name="successCallBack"/>. <paramref name="logActionStr"/> is what the server logs of the draw;
    /// <paramref name="needRestrict"/> shows the full-screen busy cover while the server answers. Any other
    /// answer, or none, runs <paramref name="refusedCallBack"/> after its message: the draw will not come.
    /// </summary>
    public static void check(Action? successCallBack, Action? wwwEndCallBack, string logActionStr, bool needRestrict,
        Action? refusedCallBack = null)
    {
        var fields = new List<KeyValuePair<string, string>> { KeyValuePair.Create(userID, GameData.userIdentifier) };
        if (!string.IsNullOrEmpty(logActionStr)) fields.Add(KeyValuePair.Create(_action, logActionStr));
        WebAccess.POST(checkLogInKeyURL, fields, result => Answered(result, successCallBack, wwwEndCallBack, refusedCallBack), needRestrict);
    }

    private static void Answered(WebResult result, Action? success, Action? end, Action? refused)
    {
        end?.Invoke();
        // A failed transport has its server-error message from the transport itself.
        if (result.status != WebStatus.success)
        {
            refused?.Invoke();
            return;
        }
        var reply = ServerReply.Parse(result.results);
        string outcome = reply.Text(_result);
        if (outcome == _match)
        {
            success?.Invoke();
            return;
        }
        if (outcome == _notMatch) NotMatched();
        else ServerErrorOf(reply, outcome, WebKeys._RC0011, WebKeys._RC0012);
        refused?.Invoke();
    }

    /// <summary>The message box "loginKeyNotMatched" with OK.</summary>
    internal static void NotMatched() =>
        OnlineHooks.showOneButton?.Invoke(TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.loginKeyNotMatched),
            TextUnit.OK, static () => { });

    /// <summary>The server-error message: the reply's own text for the codes that carry one for the player, else the code.</summary>
    internal static void ServerErrorOf(ServerReply reply, string outcome, params string[] codesWithText)
    {
        string code = reply.Text(_resultCode);
        OnlineHooks.ServerError?.Invoke(Array.IndexOf(codesWithText, code) >= 0 ? outcome : code);
    }
}
