using Microsoft.AspNetCore.Http;
using RizurMart.Server.Storage;

namespace RizurMart.Server.Protocol.Calls;

/// <summary>
/// "ranking": records a fight's score for today (the best one counts) and answers with today's ranking. A score
/// no fight can reach, or a post beyond the day's fights, is refused with a reply the client passes over: no
/// ranking changes, and the player keeps the hero souls of the fight.
/// </summary>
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
        if (score > RankingLimits.MaxScore)
        {
            return JsonReply.Outcome(Words.Fail, ResultCodes.ScoreOutOfReach);
        }
        var now = clock.NowSeconds;
        var day = ServerClock.RankingDay(now);
        if (!await store.TryCountRankingPostAsync(day, account.Key, RankingLimits.MaxPostsPerDay))
        {
            return JsonReply.Outcome(Words.Fail, ResultCodes.NoFightLeft);
        }
        // A score of 0 is no entry to the client; storing it would only inflate the day's total.
        if (score > 0)
        {
            await store.SubmitScoreAsync(day, account.Key, account.UserName, score, now);
        }
        return await access.ReplyAsync(day, account);
    }
}
