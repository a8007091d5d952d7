using System.Globalization;
using Microsoft.AspNetCore.Http;
using RizurMart.Server.Storage;

namespace RizurMart.Server.Protocol.Calls;

/// <summary>
/// "login": records the platform values, opens a new session and answers with the name, the restore base, the
/// time, the mailbox and the ban flag. A banned account still logs in, so the game can tell the player.
/// The account id is shown to the player and shared freely, so it proves nothing: the caller must also send the
/// game id the account was made with, which is the install's secret.
/// </summary>
internal sealed class LoginCall(IGameStore store, ServerClock clock, GameServerOptions options) : IPathCall
{
    public string PathWord => PathWords.Login;

    public async Task<IResult> HandleAsync(FormBody form)
    {
        var userId = form.RequiredText(Fields.UserId, FieldBounds.UserId);
        var gameName = form.RequiredText(Fields.GameName, FieldBounds.GameName);
        var gameId = form.RequiredText(Fields.GameId, FieldBounds.Id);
        var platform = form.RequiredText(Fields.Platform, FieldBounds.Platform);
        var versionText = form.RequiredText(Fields.Version, FieldBounds.Version);
        var facebookUserId = form.OptionalId(Fields.FacebookUserId);
        if (!float.TryParse(versionText, NumberStyles.Float, CultureInfo.InvariantCulture, out var version))
        {
            throw MalformedRequestException.BadRequest($"field '{Fields.Version}' is not a number");
        }

        var account = await store.FindAccountAsync(userId);
        // A wrong game id gets the unknown account's answer, so the reply tells nothing about the account.
        if (account is null || !GameIds.Match(account.GameId, gameId))
        {
            return JsonReply.Outcome(Words.Fail, ResultCodes.LoginUnknownAccount);
        }

        var now = clock.NowSeconds;
        var (sessionKey, sessionHash) = SessionKeys.Create();
        var update = new LoginUpdate(gameName, platform, versionText, facebookUserId, sessionHash, now);
        var mails = await store.LoginAsync(account.Key, update);

        var post = mails.Select(MailOf).ToArray();
        return JsonReply.Of(new LoginReply(Words.Complete, version < options.MinimumVersion, account.UserName,
            account.LastRestoreAt, now.ToString(CultureInfo.InvariantCulture), account.IsBanned, post, sessionKey),
            ReplyJson.Default.LoginReply);
    }

    private static MailReply MailOf(ServerMail mail) => new(
        mail.MailId.ToString(CultureInfo.InvariantCulture), mail.RewardItem,
        mail.RewardAmount.ToString(CultureInfo.InvariantCulture), mail.ExpireDate.ToString(CultureInfo.InvariantCulture),
        string.IsNullOrEmpty(mail.Talker) ? null : mail.Talker, string.IsNullOrEmpty(mail.Emotion) ? null : mail.Emotion,
        mail.Kr, mail.En, mail.Jp);
}
