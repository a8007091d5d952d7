using RizurMart.Server.Storage;

namespace RizurMart.Server.Protocol;

/// <summary>
/// Finds the account of an account call and proves the caller holds its session key. An unknown account and a
/// wrong key get the same answer, so the reply does not tell which account ids exist.
/// </summary>
internal sealed class AccountGuard(IGameStore store)
{
    /// <summary>The account named by "userID" when "sessionKey" is its current session, else null.</summary>
    public async Task<Account?> AuthenticateAsync(string userId, FormBody form)
    {
        var presented = form.Optional(Fields.SessionKey);
        if (presented is null)
        {
            return null;
        }
        var account = await store.FindAccountAsync(userId);
        return account is not null && SessionKeys.Matches(account.SessionHash, presented) ? account : null;
    }
}
