using Microsoft.AspNetCore.Http;
using RizurMart.Server.Storage;

namespace RizurMart.Server.Protocol.Calls;

/// <summary>
/// What every ranking call checks first: the session of "userID", no ban, and that "userName" is that account's
/// shop name, so no one can post or read as another shop.
/// </summary>
internal sealed class RankingAccess(AccountGuard guard, IGameStore store, GameServerOptions options)
{
    /// <summary>The checked account, or the refusal to send instead.</summary>
    public async Task<(Account? Account, IResult? Refusal)> CheckAsync(FormBody form)
    {
        var userName = form.RequiredText(Fields.UserName, FieldBounds.UserName);
        var userId = form.RequiredText(Fields.UserId, FieldBounds.UserId);
        var account = await guard.AuthenticateAsync(userId, form);
        if (account is null)
        {
            return (null, JsonReply.Outcome(Words.InvalidLoginKey, await guard.RefusalAsync(userId, form)));
        }
        if (account.IsBanned)
        {
            return (null, JsonReply.Outcome(Words.Fail, ResultCodes.Banned));
        }
        if (!string.Equals(account.UserName, userName, StringComparison.Ordinal))
        {
            return (null, JsonReply.Outcome(Words.Fail, ResultCodes.NameNotOwned));
        }
        return (account, null);
    }

    /// <summary>The ranking reply for one day, seen from the account.</summary>
    public async Task<IResult> ReplyAsync(long day, Account account)
    {
        var board = await store.GetRankingAsync(day, account.Key, options.LeaderboardSize);
        return JsonReply.Of(new RankingReply(Words.Complete, board.TotalUsers, board.Score, board.Rank, board.Leaderboard),
            ReplyJson.Default.RankingReply);
    }
}
