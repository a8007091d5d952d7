namespace RizurMart.Server.Tests.Support;

/// <summary>
/// A well-formed request for every call that needs a session, built for one player, so a table of tests can
/// send each of them with the session key left out, replaced or intact.
/// </summary>
public static class AccountCalls
{
    public static readonly string[] PathWords =
    [
        "loginKeyCheck", "saveBackup", "saveRestore", "receivePost", "receiveAllPost", "facebookIDSet",
        "ranking", "getRanking", "yesterdayRanking",
    ];

    /// <summary>The call's fields without the session key.</summary>
    public static (string Name, string Value)[] Fields(string pathWord, Player player) => pathWord switch
    {
        "loginKeyCheck" => [("userID", player.UserId), ("action", "골동품 획득")],
        "saveBackup" => [("userID", player.UserId), .. BackupFields("c2F2ZQ==", "manual")],
        "saveRestore" => [("userID", player.UserId), ("platform", "google"), ("gameID", player.GameId)],
        "receivePost" => [("userID", player.UserId), ("index", "0")],
        "receiveAllPost" => [("userID", player.UserId)],
        "facebookIDSet" => [("facebookUserID", "fb_" + player.UserName), ("userID", player.UserId)],
        "ranking" => [("userName", player.UserName), ("score", "10"), ("userID", player.UserId)],
        "getRanking" or "yesterdayRanking" => [("userName", player.UserName), ("userID", player.UserId)],
        _ => throw new ArgumentOutOfRangeException(nameof(pathWord)),
    };

    /// <summary>The call's fields with the player's session key.</summary>
    public static (string Name, string Value)[] WithSession(string pathWord, Player player) =>
        [.. Fields(pathWord, player), ("sessionKey", player.SessionKey)];

    public static (string Name, string Value)[] BackupFields(string dataFile, string kind) =>
    [
        ("dataFile", dataFile), ("fairyStone", "120"), ("gold", "9876543210123"), ("heroSoul", "7"),
        ("egg1", "1"), ("egg2", "2"), ("egg3", "3"), ("backup", kind),
    ];
}
