/*
 * Fixes the words that name the server's calls in the request path, a contract with the client: a
 * changed value no longer matches what existing clients post.
 */
namespace RizurMart.Server.Protocol;

/// <summary>The path words the client appends to the server's base address.</summary>
internal static class PathWords
{
    public const string GetTimestamp = "getTimestamp";
    public const string GiftEvent = "giftEvent";
    /// <summary>
    /// "ID" is in capitals here, unlike the member name, so camel-casing that name would give
    /// "gameIdCheck", a different word.
    /// </summary>
    public const string GameIdCheck = "gameIDCheck";
    public const string Login = "login";
    public const string SignUp = "signUp";
    public const string LoginKeyCheck = "loginKeyCheck";
    public const string SaveBackup = "saveBackup";
    public const string SaveRestore = "saveRestore";
    public const string ReceivePost = "receivePost";
    public const string ReceiveAllPost = "receiveAllPost";
    /// <summary>
    /// Spelled with a capital "ID" too, so it cannot be derived from the member name.
    /// </summary>
    public const string FacebookIdSet = "facebookIDSet";
    public const string GetRanking = "getRanking";
    public const string YesterdayRanking = "yesterdayRanking";
    public const string Ranking = "ranking";
}
