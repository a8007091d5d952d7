using Microsoft.AspNetCore.Http;
using RizurMart.Server.Storage;

namespace RizurMart.Server.Protocol.Calls;

/// <summary>
/// "saveRestore": hands back the caller's newest backup as the bytes of its text. A social-network id proves
/// nothing yet (the client sends no proof from the network), so one linked to another account restores nothing:
/// the first account to link an id could have planted a save there for the id's owner.
/// </summary>
internal sealed class SaveRestoreCall(IGameStore store, AccountGuard guard, ServerClock clock, GameServerOptions options)
    : IPathCall
{
    public string PathWord => PathWords.SaveRestore;

    public async Task<IResult> HandleAsync(FormBody form)
    {
        var userId = form.RequiredText(Fields.UserId, FieldBounds.UserId);
        form.RequiredText(Fields.Platform, FieldBounds.Platform);
        form.RequiredText(Fields.GameId, FieldBounds.Id);
        var facebookUserId = form.OptionalText(Fields.FacebookUserId, FieldBounds.Id);

        var caller = await guard.AuthenticateAsync(userId, form);
        if (caller is null)
        {
            return JsonReply.Outcome(Words.InvalidLoginKey, await guard.RefusalAsync(userId, form));
        }
        if (caller.IsBanned)
        {
            return JsonReply.Outcome(PlayerTexts.Banned, ResultCodes.RestoreRefused);
        }
        if (facebookUserId is not null
            && await store.FindAccountByFacebookIdAsync(facebookUserId) is { } linked && linked.Key != caller.Key)
        {
            return JsonReply.Outcome(PlayerTexts.LinkedElsewhere, ResultCodes.RestoreRefused);
        }
        var backup = await store.FindNewestBackupAsync(caller.Key);
        if (backup is null)
        {
            return JsonReply.Outcome(PlayerTexts.NoBackup, ResultCodes.RestoreRefused);
        }
        if (!await store.TryClaimRestoreAsync(caller.Key, clock.NowSeconds, options.RestoreIntervalSeconds))
        {
            return JsonReply.Outcome(PlayerTexts.RestoreTooSoon, ResultCodes.RestoreRefused);
        }

        var content = new RestoreContent(RestoreReplyLength.TypeOf(backup.Kind), System.Text.Encoding.UTF8.GetBytes(backup.DataFile));
        return JsonReply.Of(new RestoreReply(Words.Complete, content, ""), ReplyJson.Default.RestoreReply);
    }
}
