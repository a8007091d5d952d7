using Microsoft.AspNetCore.Http;
using RizurMart.Server.Storage;

namespace RizurMart.Server.Protocol.Calls;

/// <summary>"ranking": records a fight's score for today (the best one counts) and answers with today's ranking.</summary>
internal sealed class RankingCall(RankingAccess access, IGameStore store, ServerClock clock) : IPathCall
{
    public string PathWord => PathWords.Ranking;

    public async Task<IResult> HandleAsync(FormBody form)
    {
        var score = form.RequiredInt32(Fields.Score);
        if (score < 0)
        {
            throw MalformedRequestException.BadRequest($"field '{Fields.Score}' is negative");
        }
        var (account, refusal) = await access.CheckAsync(form);
        if (account is null)
        {
            return refusal!;
        }
        var now = clock.NowSeconds;
        var day = ServerClock.RankingDay(now);
        // A score of 0 is no entry to the client; storing it would only inflate the day's total.
        if (score > 0)
        {
            await store.SubmitScoreAsync(day, account.Key, account.UserName, score, now);
        }
        return await access.ReplyAsync(day, account);
    }
}
