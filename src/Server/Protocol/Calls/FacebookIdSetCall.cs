/*
 * Reads both fields first, so a malformed form throws before authentication or linking, then turns
 * away failed sessions and bans. Only then does the store attempt the link, and its boolean picks
 * the reply.
 */
using Microsoft.AspNetCore.Http;
using RizurMart.Server.Storage;

namespace RizurMart.Server.Protocol.Calls;

/// <summary>"facebookIDSet": links a social-network id to the account unless another account holds it.</summary>
internal sealed class FacebookIdSetCall(IGameStore store, AccountGuard guard) : IPathCall
{
    public string PathWord => PathWords.FacebookIdSet;

    public async Task<IResult> HandleAsync(FormBody form)
    {
        // RequiredId also throws on an empty id, one over 128 characters, or any character outside
        // 0x21 to 0x7E.
        var facebookUserId = form.RequiredId(Fields.FacebookUserId);
        var userId = form.RequiredText(Fields.UserId, FieldBounds.UserId);
        var account = await guard.AuthenticateAsync(userId, form);
        if (account is null)
        {
            return JsonReply.Outcome(Words.InvalidLoginKey, await guard.RefusalAsync(userId, form));
        }
        if (account.IsBanned)
        {
            return JsonReply.Outcome(Words.Fail, ResultCodes.Banned);
        }
        // A false result becomes the duplication reply, not an exception.
        return await store.LinkFacebookAsync(account.Key, facebookUserId)
            ? JsonReply.Outcome(Words.Complete)
            : JsonReply.Outcome(Words.Duplication);
    }
}
