using System.Globalization;
using Microsoft.AspNetCore.Http;
using RizurMart.Server.Storage;

namespace RizurMart.Server.Protocol.Calls;

/// <summary>
/// "receivePost": marks one mail received. A client that sends the mail's "mailId" names it by that id, so a
/// mailbox that lists its mails in another order than ours still marks the mail it grants; an older client
/// sends only the position, counted in the login's "post" order.
/// </summary>
internal sealed class ReceivePostCall(IGameStore store, AccountGuard guard, ServerClock clock) : IPathCall
{
    public string PathWord => PathWords.ReceivePost;

    public async Task<IResult> HandleAsync(FormBody form)
    {
        var userId = form.RequiredText(Fields.UserId, FieldBounds.UserId);
        var index = form.RequiredInt32(Fields.Index);
        var mailId = form.Optional(Fields.MailId);
        var account = await guard.AuthenticateAsync(userId, form);
        if (account is null)
        {
            return JsonReply.Outcome(Words.InvalidLoginKey, await guard.RefusalAsync(userId, form));
        }
        if (account.IsBanned || !await ReceiveAsync(account.Key, index, mailId))
        {
            return JsonReply.Outcome(Words.Fail, ResultCodes.NoSuchMail);
        }
        return JsonReply.Outcome(Words.Complete);
    }

    private Task<bool> ReceiveAsync(long accountKey, int index, string? mailId)
    {
        if (mailId is null)
        {
            return store.ReceiveMailAsync(accountKey, index, clock.NowSeconds);
        }
        // An id that is no number names none of our mails.
        return long.TryParse(mailId, NumberStyles.None, CultureInfo.InvariantCulture, out var id)
            ? store.ReceiveMailByIdAsync(accountKey, id, clock.NowSeconds)
            : Task.FromResult(false);
    }
}
