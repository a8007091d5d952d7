using Microsoft.AspNetCore.Http;
using RizurMart.Server.Storage;

namespace RizurMart.Server.Protocol.Calls;

/// <summary>
/// "saveRestore": hands back the newest backup as the bytes of its text. The save comes from the account linked
/// to the sent social-network id when there is one (a player who linked an id already used elsewhere restores
/// that account's game), else from the caller's own account. The restore interval is the caller's.
/// </summary>
internal sealed class SaveRestoreCall(IGameStore store, AccountGuard guard, ServerClock clock, GameServerOptions options)
    : IPathCall
{
    public string PathWord => PathWords.SaveRestore;

    public async Task<IResult> HandleAsync(FormBody form)
    {
        var userId = form.Required(Fields.UserId);
        form.Required(Fields.Platform);
        form.Required(Fields.GameId);
        var facebookUserId = form.Optional(Fields.FacebookUserId);

        var caller = await guard.AuthenticateAsync(userId, form);
        if (caller is null)
        {
            return JsonReply.Outcome(Words.InvalidLoginKey, ResultCodes.InvalidSession);
        }
        var source = facebookUserId is null ? null : await store.FindAccountByFacebookIdAsync(facebookUserId);
        source ??= caller;
        if (caller.IsBanned || source.IsBanned)
        {
            return JsonReply.Outcome(PlayerTexts.Banned, ResultCodes.RestoreRefused);
        }
        var backup = await store.FindNewestBackupAsync(source.Key);
        if (backup is null)
        {
            return JsonReply.Outcome(PlayerTexts.NoBackup, ResultCodes.RestoreRefused);
        }
        if (!await store.TryClaimRestoreAsync(caller.Key, clock.NowSeconds, options.RestoreIntervalSeconds))
        {
            return JsonReply.Outcome(PlayerTexts.RestoreTooSoon, ResultCodes.RestoreRefused);
        }

        return JsonReply.Of(writer =>
        {
            writer.WriteString(Words.Result, Words.Complete);
            writer.WriteStartObject("content");
            writer.WriteString("type", backup.Kind == BackupKind.Manual ? Words.Manual : Words.Auto);
            // The client reads the save as a list of byte values, one number per UTF-8 byte of the stored text.
            writer.WriteStartArray("data");
            foreach (var b in System.Text.Encoding.UTF8.GetBytes(backup.DataFile))
            {
                writer.WriteNumberValue(b);
            }
            writer.WriteEndArray();
            writer.WriteEndObject();
            writer.WriteString(Words.ResultCode, "");
        });
    }
}
