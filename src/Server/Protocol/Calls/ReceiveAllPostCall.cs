/*
 * Authenticates the caller, then has the store mark the mails in one call and uses the returned
 * count to choose the reply.
 */
using Microsoft.AspNetCore.Http;
using RizurMart.Server.Storage;

namespace RizurMart.Server.Protocol.Calls;

/// <summary>"receiveAllPost": marks every unreceived mail received.</summary>
internal sealed class ReceiveAllPostCall(IGameStore store, AccountGuard guard, ServerClock clock) : IPathCall
{
    public string PathWord => PathWords.ReceiveAllPost;

    public async Task<IResult> HandleAsync(FormBody form)
    {
        var userId = form.RequiredText(Fields.UserId, FieldBounds.UserId);
        var account = await guard.AuthenticateAsync(userId, form);
        if (account is null)
        {
            return JsonReply.Outcome(Words.InvalidLoginKey, await guard.RefusalAsync(userId, form));
        }
        // The order matters: a banned account short-circuits before the store call, so its mails
        // stay unreceived. A count of zero gets the same code as a ban.
        if (account.IsBanned || await store.ReceiveAllMailAsync(account.Key, clock.NowSeconds) == 0)
        {
            return JsonReply.Outcome(Words.Fail, ResultCodes.NoMail);
        }
        return JsonReply.Outcome(Words.Complete);
    }
}
