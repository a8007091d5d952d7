/*
 * Answers whether the session of the given account id is valid and the account not banned. Nothing
 * is drawn or charged here; the action text affects only the log.
 */
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace RizurMart.Server.Protocol.Calls;

/// <summary>"loginKeyCheck": the server's consent before a draw paid with game currency; the draw is logged.</summary>
internal sealed partial class LoginKeyCheckCall(AccountGuard guard, ILogger<LoginKeyCheckCall> logger) : IPathCall
{
    public string PathWord => PathWords.LoginKeyCheck;

    public async Task<IResult> HandleAsync(FormBody form)
    {
        var userId = form.RequiredText(Fields.UserId, FieldBounds.UserId);
        // Null when absent or empty, which skips the log line but still ends in a match; over 200
        // characters throws.
        var action = form.OptionalText(Fields.Action, FieldBounds.Action);
        var account = await guard.AuthenticateAsync(userId, form);
        if (account is null)
        {
            return JsonReply.Outcome(Words.NotMatch, await guard.RefusalAsync(userId, form));
        }
        if (account.IsBanned)
        {
            return JsonReply.Outcome(PlayerTexts.Banned, ResultCodes.KeyCheckBanned);
        }
        // The level test avoids cleaning the text when the line would not be written. The text
        // comes from the client, so it passes through LogText.Clean first.
        if (action is not null && logger.IsEnabled(LogLevel.Information))
        {
            LogDraw(logger, LogText.Clean(action));
        }
        return JsonReply.Outcome(Words.Match);
    }

    [LoggerMessage(LogLevel.Information, "Draw allowed: {Action}")]
    private static partial void LogDraw(ILogger logger, string action);
}
