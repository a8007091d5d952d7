namespace RizurMart.Server.Storage;

/// <summary>What a login writes to its account.</summary>
/// <param name="GameId">The game-service id to record, or null to keep the stored one (the client may send an empty id).</param>
/// <param name="FacebookUserId">A social-network id to link when neither it nor the account is linked yet, or null.</param>
public sealed record LoginUpdate(
    string GameName,
    string? GameId,
    string Platform,
    string Version,
    string? FacebookUserId,
    byte[] SessionHash,
    long Now);
