namespace RizurMart.Server.Storage;

/// <summary>What a login writes to its account.</summary>
/// <param name="FacebookUserId">A social-network id to link when neither it nor the account is linked yet, or null.</param>
public sealed record LoginUpdate(
    string GameName,
    string Platform,
    string Version,
    string? FacebookUserId,
    byte[] SessionHash,
    long Now);
