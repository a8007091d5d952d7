using RizurMart.Server.Storage;

namespace RizurMart.Server.Protocol;

/// <summary>
/// Finds the account of an account call and proves the caller holds its session key. An unknown account, a
/// wrong key and a session left unused too long get the same answer, so the reply does not tell which account
/// ids exist; the client logs in again on it.
/// </summary>
internal sealed class AccountGuard(IGameStore store, ServerClock clock, GameServerOptions options)
{
    /// <summary>Uses this close together are recorded once, so most calls add no write.</summary>
    private const long UseRecordSeconds = 3600;

    /// <summary>The longest session key accepted; the keys handed out are 43 characters.</summary>
    private const int MaxSessionKeyLength = 64;

    /// <summary>The account named by "userID" when "sessionKey" is its current, live session, else null.</summary>
    public async Task<Account?> AuthenticateAsync(string userId, FormBody form)
    {
        var presented = form.OptionalText(Fields.SessionKey, MaxSessionKeyLength);
        if (presented is null)
        {
            return null;
        }
        var account = await store.FindAccountAsync(userId);
        if (account is null || !SessionKeys.Matches(account.SessionHash, presented))
        {
            return null;
        }
        var now = clock.NowSeconds;
        var idle = now - account.SessionUsedAt;
        if (idle > options.SessionIdleSeconds)
        {
            return null;
        }
        if (idle >= UseRecordSeconds)
        {
            await store.TouchSessionAsync(account.Key, now);
        }
        return account;
    }

    /// <summary>
    /// The result code of a call <see cref="AuthenticateAsync"/> refused: <see cref="ResultCodes.SessionTakenOver"/>
    /// when the key is that of the session a later login replaced, else <see cref="ResultCodes.InvalidSession"/>.
    /// </summary>
    public async Task<string> RefusalAsync(string userId, FormBody form)
    {
        var presented = form.OptionalText(Fields.SessionKey, MaxSessionKeyLength);
        var account = presented is null ? null : await store.FindAccountAsync(userId);
        return account is not null && SessionKeys.Matches(account.ReplacedSessionHash, presented)
            ? ResultCodes.SessionTakenOver
            : ResultCodes.InvalidSession;
    }
}
