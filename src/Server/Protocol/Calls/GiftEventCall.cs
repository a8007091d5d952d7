using Microsoft.AspNetCore.Http;
using RizurMart.Server.Storage;

namespace RizurMart.Server.Protocol.Calls;

/// <summary>"giftEvent": mails a known account the open gift events it has not had, before its login lists its mail.</summary>
internal sealed class GiftEventCall(IGameStore store, ServerClock clock) : IPathCall
{
    public string PathWord => PathWords.GiftEvent;

    public async Task<IResult> HandleAsync(FormBody form)
    {
        var userId = form.RequiredText(Fields.UserId, FieldBounds.UserId);
        var account = await store.FindAccountAsync(userId);
        if (account is null)
        {
            return JsonReply.Outcome(Words.Fail, ResultCodes.GiftUnknownAccount);
        }
        if (account.IsBanned)
        {
            return JsonReply.Outcome(Words.Fail, ResultCodes.GiftBanned);
        }
        await store.GrantGiftEventsAsync(account.Key, clock.NowSeconds);
        return JsonReply.Outcome(Words.Complete, "");
    }
}
