using Microsoft.AspNetCore.Http;
using RizurMart.Server.Storage;

namespace RizurMart.Server.Protocol.Calls;

/// <summary>
/// "signUp": creates an account under a free, acceptable shop name and a game id no account holds yet, since
/// the game id is what later proves the player (a taken one could otherwise name the newcomer's account to
/// whoever checks it). Its outcome word is "status".
/// </summary>
internal sealed class SignUpCall(IGameStore store, ServerClock clock, GameServerOptions options) : IPathCall
{
    private readonly ShopNameRule _names = new(options.MaxShopNameLength);

    public string PathWord => PathWords.SignUp;

    public async Task<IResult> HandleAsync(FormBody form)
    {
        var gameId = form.RequiredId(Fields.GameId);
        var gameName = form.RequiredText(Fields.GameName, FieldBounds.GameName);
        var platform = form.RequiredText(Fields.Platform, FieldBounds.Platform);
        var userName = form.RequiredText(Fields.UserName, FieldBounds.UserName);
        if (!_names.Accepts(userName))
        {
            return Status(Words.NotSupportedUserName);
        }

        var userId = AccountIds.Create();
        var (sessionKey, sessionHash) = SessionKeys.Create();
        var created = await store.CreateAccountAsync(
            new NewAccount(userId, gameId, platform, gameName, userName, sessionHash, clock.NowSeconds));
        if (!created)
        {
            return Status(Words.Duplication);
        }
        return JsonReply.Of(new SignUpReply(Words.Complete, userId, sessionKey), ReplyJson.Default.SignUpReply);
    }

    private static JsonReply Status(string status) => JsonReply.Of(new SignUpReply(status), ReplyJson.Default.SignUpReply);
}
