namespace RizurMart.Server.Protocol;

/// <summary>Form field names the client posts, and the reply members named like them.</summary>
internal static class Fields
{
    public const string UserId = "userID";
    public const string GameId = "gameID";
    public const string GameName = "gameName";
    public const string UserName = "userName";
    public const string Platform = "platform";
    public const string Version = "version";
    public const string FacebookUserId = "facebookUserID";
    public const string Action = "action";
    public const string DataFile = "dataFile";
    public const string FairyStone = "fairyStone";
    public const string Gold = "gold";
    public const string HeroSoul = "heroSoul";
    public const string Egg1 = "egg1";
    public const string Egg2 = "egg2";
    public const string Egg3 = "egg3";
    public const string Backup = "backup";
    public const string Index = "index";

    /// <summary>The store's id of a mail, as the login's "post" gives it; "receivePost" names its mail by it when sent.</summary>
    public const string MailId = "mailId";
    public const string Score = "score";

    /// <summary>The session key: a reply member of "login" and "signUp", a form field of every account call after them.</summary>
    public const string SessionKey = "sessionKey";
}
