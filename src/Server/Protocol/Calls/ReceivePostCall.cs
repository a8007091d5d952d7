using Microsoft.AspNetCore.Http;
using RizurMart.Server.Storage;

namespace RizurMart.Server.Protocol.Calls;

/// <summary>"receivePost": marks the mail at a mailbox position received; positions follow the login's "post" order.</summary>
internal sealed class ReceivePostCall(IGameStore store, AccountGuard guard, ServerClock clock) : IPathCall
{
    public string PathWord => PathWords.ReceivePost;

    public async Task<IResult> HandleAsync(FormBody form)
    {
        var userId = form.RequiredText(Fields.UserId, FieldBounds.UserId);
        var index = form.RequiredInt32(Fields.Index);
        var account = await guard.AuthenticateAsync(userId, form);
        if (account is null)
        {
            return JsonReply.Outcome(Words.InvalidLoginKey, await guard.RefusalAsync(userId, form));
        }
        if (account.IsBanned || !await store.ReceiveMailAsync(account.Key, index, clock.NowSeconds))
        {
            return JsonReply.Outcome(Words.Fail, ResultCodes.NoSuchMail);
        }
        return JsonReply.Outcome(Words.Complete);
    }
}
