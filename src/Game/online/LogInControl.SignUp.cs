using RizurMart.Core;

namespace RizurMart.Online;

public sealed partial class LogInControl
{
    /// <summary>
    /// Registers the shop name with the game server, under the full-screen cover; ignored while a sign-up runs.
    /// "complete" stores the new account and runs <paramref name="successAction"/>; a taken or refused name is
    /// told and the player may try another; any other answer is told by a box whose OK quits.
    /// </summary>
    public void CheckUserNameAndSignUp(string userName, Action? successAction) =>
        SignUp(userName, successAction, quiet: false);

    private void SignUp(string userName, Action? successAction, bool quiet)
    {
        if (SignUpStart) return;
        SignUpStart = true;
        var fields = new Dictionary<string, string>
        {
            [WebKeys._gameID] = GameData.gameId,
            [WebKeys._gameName] = GameData.gameName,
            [WebKeys._platform] = currentDevice,
            [WebKeys._userName] = userName,
        };
        // The reply is read whatever the transport says: a failed request has no status and is told as a failure.
        WebAccess.POST(signUp, fields, result => signUpReply(result, userName, successAction, quiet), true,
            showServerError: !quiet);
    }

    private void signUpReply(WebResult result, string userName, Action? successAction, bool quiet)
    {
        try
        {
            var reply = ServerReply.Parse(result.results);
            string status = reply.Text(WebKeys._status);
            if (status == WebKeys._complete)
            {
                GameData.userIdentifier = reply.Text(WebKeys._userID);
                GameData.gameId = gameId;
                GameData.SetUserName(userName);
                successAction?.Invoke();
            }
            else if (quiet) { }
            else if (status == WebKeys._duplication) OneButton(TextUnit.defaults.duplicateNickname, static () => { });
            else if (status == WebKeys._notSupportedUserName) OneButton(TextUnit.defaults.notSupportedUserName, static () => { });
            else OneButton(TextUnit.defaults.signUpFail, Scene.Services.Application.Quit);
        }
        finally
        {
            SignUpStart = false;
        }
    }

    // A known player whose account the server no longer has (its database was set aside or is new) would fail
    // every account call for good: the shop signs up again under its own name, without asking, and backs up.
    private void SignUpAgain()
    {
        string name = GameData.UserName;
        if (name.Length == 0) return;
        SignUp(name, static () => BackupRestoreControl.backupData(null), quiet: true);
    }

    private static void OneButton(TextUnit.defaults key, Action action) =>
        OnlineHooks.showOneButton?.Invoke(Text(key), TextUnit.OK, action);
}
