namespace RizurMart.Server.Storage;

/// <summary>One player account as the server keeps it.</summary>
/// <param name="Key">The store's own key; never sent to a client.</param>
/// <param name="UserId">The opaque account id the client holds ("userID").</param>
/// <param name="SessionHash">SHA-256 of the session key issued by the last login or sign-up; empty before either.</param>
/// <param name="SessionUsedAt">Unix seconds of the session's last use (roughly: a use within the hour may not be recorded).</param>
/// <param name="ReplacedSessionHash">SHA-256 of the session the last login replaced; empty when none.</param>
/// <param name="LastRestoreAt">Unix seconds of the last restore, 0 when never; the base of the restore interval.</param>
public sealed record Account(
    long Key,
    string UserId,
    string GameId,
    string Platform,
    string GameName,
    string UserName,
    string? FacebookUserId,
    string Version,
    bool IsBanned,
    byte[] SessionHash,
    long LastRestoreAt,
    long CreatedAt,
    long SessionUsedAt,
    byte[] ReplacedSessionHash);
