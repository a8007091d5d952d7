namespace RizurMart.Server.Protocol;

/// <summary>
/// The result codes this server sends. The client gives a few of them their own handling (silent, or showing the
/// reply's "result" text); every other code reaches the player as the server-error message with the code.
/// </summary>
internal static class ResultCodes
{
    /// <summary>"saveRestore" refused (banned, no backup, interval not over); "result" holds the player's text.</summary>
    public const string RestoreRefused = "RC0001";

    /// <summary>"giftEvent" for an unknown account (silent).</summary>
    public const string GiftUnknownAccount = "RC0005";

    /// <summary>"giftEvent" for a banned account (silent).</summary>
    public const string GiftBanned = "RC0006";

    /// <summary>"login" of an unknown account: the client falls back to the server time.</summary>
    public const string LoginUnknownAccount = "RC0008";

    /// <summary>"saveBackup" refused (banned, a save too large to hand back); "result" holds the player's text.</summary>
    public const string BackupRefused = "RC0010";

    /// <summary>"loginKeyCheck" of a banned account; "result" holds the player's text.</summary>
    public const string KeyCheckBanned = "RC0011";

    /// <summary>An account call without a valid session key for its account.</summary>
    public const string InvalidSession = "RC0013";

    /// <summary>
    /// An account call with the key of a session that a later login on another device replaced: not renewed by
    /// the client, which tells the player instead, so two devices cannot take the account from each other in turn.
    /// </summary>
    public const string SessionTakenOver = "RC0021";

    /// <summary>"receivePost" with no mail at the index, or from a banned account (silent).</summary>
    public const string NoSuchMail = "RC0014";

    /// <summary>"receiveAllPost" with an empty mailbox, or from a banned account (silent).</summary>
    public const string NoMail = "RC0015";

    /// <summary>A banned account on a call that has no ban code of its own ("facebookIDSet", the rankings).</summary>
    public const string Banned = "RC0016";

    /// <summary>"gameIDCheck" with an empty game id (silent: the player counts as new).</summary>
    public const string EmptyGameId = "RC0017";

    /// <summary>A ranking call whose shop name is not the account's.</summary>
    public const string NameNotOwned = "RC0018";

    /// <summary>A ranking score above what one fight can reach (<see cref="RankingLimits.MaxScore"/>).</summary>
    public const string ScoreOutOfReach = "RC0019";

    /// <summary>A ranking post beyond the day's fights (<see cref="RankingLimits.MaxPostsPerDay"/>).</summary>
    public const string NoFightLeft = "RC0020";
}
