/*
 * Looks an account up by game id and platform together, without any session check. Its three
 * outcomes (empty id, no account, account found) share one reply type, with null in the members
 * that do not apply.
 */
using System.Globalization;
using Microsoft.AspNetCore.Http;
using RizurMart.Server.Storage;

namespace RizurMart.Server.Protocol.Calls;

/// <summary>"gameIDCheck": tells a new player whether its game-service id already has an account. Always carries the time.</summary>
internal sealed class GameIdCheckCall(IGameStore store, ServerClock clock) : IPathCall
{
    public string PathWord => PathWords.GameIdCheck;

    public async Task<IResult> HandleAsync(FormBody form)
    {
        var gameId = form.RequiredText(Fields.GameId, FieldBounds.Id);
        var platform = form.RequiredText(Fields.Platform, FieldBounds.Platform);
        var timestamp = clock.NowSeconds.ToString(CultureInfo.InvariantCulture);
        // RequiredText lets an empty value through and throws only for a missing or overlong one,
        // so the empty id is answered here, before any lookup.
        if (gameId.Length == 0)
        {
            return JsonReply.Of(new GameIdCheckReply(Words.Fail, ResultCodes.EmptyGameId, null, null, timestamp),
                ReplyJson.Default.GameIdCheckReply);
        }
        var account = await store.FindAccountByGameIdAsync(gameId, platform);
        // Only this found case fills in the account's id and name.
        return JsonReply.Of(account is null
            ? new GameIdCheckReply(Words.NotExist, null, null, null, timestamp)
            : new GameIdCheckReply(Words.Exist, null, account.UserId, account.UserName, timestamp),
            ReplyJson.Default.GameIdCheckReply);
    }
}
