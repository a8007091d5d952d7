using System.Globalization;
using System.Text.Json;
using Microsoft.AspNetCore.Http;
using RizurMart.Server.Storage;

namespace RizurMart.Server.Protocol.Calls;

/// <summary>
/// "login": records the platform values, opens a new session and answers with the name, the restore base, the
/// time, the mailbox and the ban flag. A banned account still logs in, so the game can tell the player.
/// </summary>
internal sealed class LoginCall(IGameStore store, ServerClock clock, GameServerOptions options) : IPathCall
{
    public string PathWord => PathWords.Login;

    public async Task<IResult> HandleAsync(FormBody form)
    {
        var userId = form.Required(Fields.UserId);
        var gameName = form.Required(Fields.GameName);
        var gameId = form.Required(Fields.GameId);
        var platform = form.Required(Fields.Platform);
        var versionText = form.Required(Fields.Version);
        var facebookUserId = form.Optional(Fields.FacebookUserId);
        if (!float.TryParse(versionText, NumberStyles.Float, CultureInfo.InvariantCulture, out var version))
        {
            throw MalformedRequestException.BadRequest($"field '{Fields.Version}' is not a number");
        }

        var account = await store.FindAccountAsync(userId);
        if (account is null)
        {
            return JsonReply.Outcome(Words.Fail, ResultCodes.LoginUnknownAccount);
        }

        var now = clock.NowSeconds;
        var (sessionKey, sessionHash) = SessionKeys.Create();
        // An empty game id (a player who never signed in to the game service) must not erase the recorded one.
        var update = new LoginUpdate(gameName, gameId.Length > 0 ? gameId : null, platform, versionText,
            facebookUserId, sessionHash, now);
        var mails = await store.LoginAsync(account.Key, update);

        return JsonReply.Of(writer =>
        {
            writer.WriteString(Words.Result, Words.Complete);
            writer.WriteBoolean("updateCheck", version < options.MinimumVersion);
            writer.WriteString(Fields.UserName, account.UserName);
            writer.WriteNumber("loginKey", account.LastRestoreAt);
            writer.WriteString(Words.Timestamp, now.ToString(CultureInfo.InvariantCulture));
            writer.WriteBoolean("isBan", account.IsBanned);
            writer.WriteStartArray("post");
            foreach (var mail in mails)
            {
                WriteMail(writer, mail);
            }
            writer.WriteEndArray();
            writer.WriteString(Fields.SessionKey, sessionKey);
        });
    }

    private static void WriteMail(Utf8JsonWriter writer, ServerMail mail)
    {
        writer.WriteStartObject();
        writer.WriteString("mailId", mail.MailId.ToString(CultureInfo.InvariantCulture));
        writer.WriteString("rewardItem", mail.RewardItem);
        writer.WriteString("rewardAmount", mail.RewardAmount.ToString(CultureInfo.InvariantCulture));
        writer.WriteString("expireDate", mail.ExpireDate.ToString(CultureInfo.InvariantCulture));
        if (!string.IsNullOrEmpty(mail.Talker))
        {
            writer.WriteString("talker", mail.Talker);
        }
        if (!string.IsNullOrEmpty(mail.Emotion))
        {
            writer.WriteString("emotion", mail.Emotion);
        }
        writer.WriteString("kr", mail.Kr);
        writer.WriteString("en", mail.En);
        writer.WriteString("jp", mail.Jp);
        writer.WriteEndObject();
    }
}
