namespace RizurMart.Server.Storage;

/// <summary>The values of an account being created by a sign-up.</summary>
public sealed record NewAccount(
    string UserId,
    string GameId,
    string Platform,
    string GameName,
    string UserName,
    byte[] SessionHash,
    long CreatedAt);
