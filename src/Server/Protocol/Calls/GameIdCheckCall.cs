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
        if (gameId.Length == 0)
        {
            return JsonReply.Of(writer =>
            {
                writer.WriteString(Words.Result, Words.Fail);
                writer.WriteString(Words.ResultCode, ResultCodes.EmptyGameId);
                writer.WriteString(Words.Timestamp, timestamp);
            });
        }
        var account = await store.FindAccountByGameIdAsync(gameId, platform);
        return JsonReply.Of(writer =>
        {
            writer.WriteString(Words.Result, account is null ? Words.NotExist : Words.Exist);
            if (account is not null)
            {
                writer.WriteString(Fields.UserId, account.UserId);
                writer.WriteString(Fields.UserName, account.UserName);
            }
            writer.WriteString(Words.Timestamp, timestamp);
        });
    }
}
