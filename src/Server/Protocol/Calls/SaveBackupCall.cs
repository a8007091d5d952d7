using Microsoft.AspNetCore.Http;
using RizurMart.Online;
using RizurMart.Server.Storage;

namespace RizurMart.Server.Protocol.Calls;

/// <summary>
/// "saveBackup": stores the uploaded save text as it came, under the account's internal key, unless its restore
/// reply would be more than the game reads: a backup that cannot come back is refused rather than kept.
/// </summary>
internal sealed class SaveBackupCall(IGameStore store, AccountGuard guard, ServerClock clock) : IPathCall
{
    public string PathWord => PathWords.SaveBackup;

    public async Task<IResult> HandleAsync(FormBody form)
    {
        var userId = form.RequiredText(Fields.UserId, FieldBounds.UserId);
        // An empty save would be restored as an empty game; no client uploads one.
        var dataFile = form.Required(Fields.DataFile);
        if (dataFile.Length == 0)
        {
            throw MalformedRequestException.BadRequest($"empty field '{Fields.DataFile}'");
        }
        var fairyStone = form.RequiredInt64(Fields.FairyStone);
        var gold = form.RequiredInt64(Fields.Gold);
        var heroSoul = form.RequiredInt64(Fields.HeroSoul);
        var egg1 = form.RequiredInt64(Fields.Egg1);
        var egg2 = form.RequiredInt64(Fields.Egg2);
        var egg3 = form.RequiredInt64(Fields.Egg3);
        var kind = form.Required(Fields.Backup) switch
        {
            Words.Auto => BackupKind.Auto,
            Words.Manual => BackupKind.Manual,
            _ => throw MalformedRequestException.BadRequest($"field '{Fields.Backup}' must be 'auto' or 'manual'"),
        };

        var account = await guard.AuthenticateAsync(userId, form);
        if (account is null)
        {
            return JsonReply.Outcome(Words.InvalidLoginKey, await guard.RefusalAsync(userId, form));
        }
        if (account.IsBanned)
        {
            return JsonReply.Outcome(PlayerTexts.Banned, ResultCodes.BackupRefused);
        }
        if (RestoreReplyLength.Of(dataFile, kind) > ReplyBound.MaxBytes)
        {
            return JsonReply.Outcome(PlayerTexts.BackupTooLarge, ResultCodes.BackupRefused);
        }
        await store.SaveBackupAsync(account.Key,
            new BackupSave(kind, dataFile, fairyStone, gold, heroSoul, egg1, egg2, egg3, clock.NowSeconds));
        return JsonReply.Outcome(Words.Complete);
    }
}
