namespace RizurMart.Online;

/// <summary>
/// The protocol's words as they go over the wire: form field names, reply members, reply values, the backup
/// marker and the result codes.
/// </summary>
public static class WebKeys
{
    public const string _userID = "userID";
    public const string _gameId = "gameID";
    public const string _gameID = "gameID";
    public const string _gameName = "gameName";
    public const string _userName = "userName";
    public const string _platform = "platform";
    public const string _version = "version";
    public const string _facebookID = "facebookUserID";

    public const string _result = "result";
    public const string _resultCode = "resultCode";
    public const string _status = "status";
    public const string _timestamp = "timestamp";
    public const string _updateCheck = "updateCheck";
    public const string _loginKey = "loginKey";
    public const string _post = "post";
    public const string _isBan = "isBan";
    public const string _score = "score";
    public const string _rank = "rank";
    public const string _totalUsers = "totalUsers";
    public const string _leaderboard = "leaderboard";

    /// <summary>
    /// The session key: a reply member of "login" and "signUp", sent back as a form field on the account calls
    /// that follow, so that knowing an account id alone does not let anyone act for that account.
    /// </summary>
    public const string _sessionKey = "sessionKey";

    public const string _complete = "complete";
    public const string _exist = "exist";
    public const string _notExist = "notExist";
    public const string _duplication = "duplication";
    public const string _notSupportedUserName = "notSupportedUserName";

    public const string _backUp = "backup";
    public const string _auto = "auto";
    public const string _manual = "manual";

    public const string _RC0001 = "RC0001";
    public const string _RC0005 = "RC0005";
    public const string _RC0006 = "RC0006";
    public const string _RC0008 = "RC0008";
    public const string _RC0010 = "RC0010";
    public const string _RC0011 = "RC0011";
    public const string _RC0012 = "RC0012";
    /// <summary>An account call without a live session: the key is missing, stale, or the server ended the session.</summary>
    public const string _RC0013 = "RC0013";
    public const string _RC0014 = "RC0014";
    public const string _RC0015 = "RC0015";
    public const string _RC0017 = "RC0017";
}
