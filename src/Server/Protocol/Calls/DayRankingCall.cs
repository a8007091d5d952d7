using Microsoft.AspNetCore.Http;

namespace RizurMart.Server.Protocol.Calls;

/// <summary>"getRanking" (today) and "yesterdayRanking" (the UTC+9 day before): the day's ranking, read only.</summary>
internal sealed class DayRankingCall(string pathWord, int daysBack, RankingAccess access, ServerClock clock) : IPathCall
{
    public string PathWord => pathWord;

    public async Task<IResult> HandleAsync(FormBody form)
    {
        var (account, refusal) = await access.CheckAsync(form);
        if (account is null)
        {
            return refusal!;
        }
        return await access.ReplyAsync(ServerClock.RankingDay(clock.NowSeconds) - daysBack, account);
    }
}
