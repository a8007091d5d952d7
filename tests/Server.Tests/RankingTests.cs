/*
 * Checks the daily ranking: the order of scores, the turn of the day, who may post under a shop
 * name, and the limits on score and number of posts. SubmitAsync posts a score and ReadAsync
 * fetches today's or yesterday's table, both with the player's sign-up session, so a login in
 * between would make their key stale. Replies carry the caller's score and rank, the number of
 * ranked users and a flat leaderboard array. Time moves only through the harness clock, which lets
 * a test cross midnight at will.
 */
using System.Globalization;
using System.Text.Json;
using RizurMart.Server.Tests.Support;

namespace RizurMart.Server.Tests;

public class RankingTests
{
    [Fact]
    public async Task ScoresRankByBestScoreThenByWhoReachedItFirst()
    {
        await using var harness = await ServerHarness.StartAsync();
        var alpha = await harness.SignUpAsync("Alpha");
        var beta = await harness.SignUpAsync("Beta");
        var gamma = await harness.SignUpAsync("Gamma");

        await SubmitAsync(harness, beta, 120);
        // Beta and Gamma tie at 120, so the clock has to move between them for the earlier one to
        // be known. Gamma then ranks third, not joint second.
        harness.Clock.Advance(1);
        await SubmitAsync(harness, gamma, 120);
        await SubmitAsync(harness, alpha, 300);
        // Alpha's later 50 must not lower the 300 already held, and the reply shows the best score
        // and not the one just sent.
        var lower = await SubmitAsync(harness, alpha, 50);

        Assert.Equal(300, lower.Number("score"));
        Assert.Equal(1, lower.Number("rank"));
        Assert.Equal(3, lower.Number("totalUsers"));
        // Names and scores alternate in one flat array, so three players give six elements.
        Assert.Equal("[\"Alpha\",300,\"Beta\",120,\"Gamma\",120]",
            lower.Member("leaderboard", JsonValueKind.Array).GetRawText());
        var gammaView = await ReadAsync(harness, "getRanking", gamma);
        Assert.Equal("complete", gammaView.Text("result"));
        Assert.Equal(3, gammaView.Number("rank"));
        Assert.Equal(120, gammaView.Number("score"));
    }

    /// <summary>
    /// A negative value means that nothing is submitted and the table is just read. Submitting 0
    /// has to look the same: it creates no entry and doesn't count towards totalUsers.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public async Task WithoutAnEntryTheScoreAndRankAreZero(int submitted)
    {
        await using var harness = await ServerHarness.StartAsync();
        var player = await harness.SignUpAsync();

        var reply = submitted < 0 ? await ReadAsync(harness, "getRanking", player) : await SubmitAsync(harness, player, submitted);

        Assert.Equal(0, reply.Number("score"));
        Assert.Equal(0, reply.Number("rank"));
        Assert.Equal(0, reply.Number("totalUsers"));
        Assert.Empty(reply.Member("leaderboard", JsonValueKind.Array).EnumerateArray());
    }

    /// <summary>
    /// Midnight at UTC+9 falls 15 hours after the harness start. One second earlier the score is
    /// still today's, at 15 hours it becomes yesterday's, and 24 hours later, at 39, it is in
    /// neither table.
    /// </summary>
    [Theory]
    [InlineData(15 * 3600 - 1, 1, 0)]
    [InlineData(15 * 3600, 0, 1)]
    [InlineData(39 * 3600, 0, 0)]
    public async Task DaysTurnAtUtcPlusNineMidnight(long later, int today, int yesterday)
    {
        await using var harness = await ServerHarness.StartAsync();
        var player = await harness.SignUpAsync();
        await SubmitAsync(harness, player, 77);
        harness.Clock.Advance(later);

        var todayReply = await ReadAsync(harness, "getRanking", player);
        var yesterdayReply = await ReadAsync(harness, "yesterdayRanking", player);

        Assert.Equal(today, todayReply.Number("totalUsers"));
        Assert.Equal(yesterday, yesterdayReply.Number("totalUsers"));
        Assert.Equal(yesterday == 1 ? 77 : 0, yesterdayReply.Number("score"));
    }

    [Theory]
    [InlineData("ranking")]
    [InlineData("getRanking")]
    [InlineData("yesterdayRanking")]
    public async Task AShopNameThatIsNotTheCallersIsRefused(string pathWord)
    {
        await using var harness = await ServerHarness.StartAsync();
        var victim = await harness.SignUpAsync("Victim");
        var cheat = await harness.SignUpAsync("Cheat");
        await SubmitAsync(harness, victim, 10);

        // The cheat's session is valid, so the foreign shop name is the reason for the refusal.
        // The two reading calls get the same form, score included.
        var reply = await harness.PostAsync(pathWord,
            ("userName", "Victim"), ("score", "9999"), ("userID", cheat.UserId), ("sessionKey", cheat.SessionKey));

        Assert.Equal("RC0018", reply.Text("resultCode"));
        Assert.Equal(10, (await ReadAsync(harness, "getRanking", victim)).Number("score"));
    }

    [Theory]
    [InlineData(648_015, "complete", 648_015)]
    [InlineData(648_016, "fail", 10)]
    [InlineData(int.MaxValue, "fail", 10)]
    public async Task AScoreAboveTheHeroesOneDayCanSendIsRefused(int score, string result, int kept)
    {
        await using var harness = await ServerHarness.StartAsync();
        var player = await harness.SignUpAsync();
        // Stores 10 first, so a refused score can be seen to leave the earlier one in place.
        // 648015 is the highest accepted value and 648016 the first refused.
        await SubmitAsync(harness, player, 10);

        var reply = await SubmitAsync(harness, player, score);

        Assert.Equal(result, reply.Text("result"));
        Assert.Equal(result == "fail" ? "RC0019" : null, reply.Has("resultCode") ? reply.Text("resultCode") : null);
        Assert.Equal(kept, (await ReadAsync(harness, "getRanking", player)).Number("score"));
    }

    [Fact]
    public async Task AnAccountPostsOncePerBossADayAndAgainTheNextDay()
    {
        await using var harness = await ServerHarness.StartAsync();
        var player = await harness.SignUpAsync();
        var other = await harness.SignUpAsync();
        // Sends 20 posts with scores 0, 2, 3 and so on up to 20. The opening 0 makes no entry but
        // uses up a post; if it didn't, the 500 below would be the twentieth and be accepted.
        for (var fight = 1; fight <= 20; fight++)
        {
            Assert.Equal("complete", (await SubmitAsync(harness, player, fight == 1 ? 0 : fight)).Text("result"));
        }

        var extra = await SubmitAsync(harness, player, 500);
        var others = await SubmitAsync(harness, other, 30);
        // Crosses midnight at UTC+9, which starts a new count. Yesterday's best must then read 20,
        // showing that the refused 500 was not stored.
        harness.Clock.Advance(15 * 3600);
        var nextDay = await SubmitAsync(harness, player, 40);

        Assert.Equal("fail", extra.Text("result"));
        Assert.Equal("RC0020", extra.Text("resultCode"));
        Assert.Equal("complete", others.Text("result"));
        Assert.Equal(20, (await ReadAsync(harness, "yesterdayRanking", player)).Number("score"));
        Assert.Equal("complete", nextDay.Text("result"));
        Assert.Equal(40, nextDay.Number("score"));
    }

    [Fact]
    public async Task TheLeaderboardListsTheTopFiftyAndCountsEveryone()
    {
        await using var harness = await ServerHarness.StartAsync();
        Player? last = null;
        for (var i = 1; i <= 55; i++)
        {
            last = await harness.SignUpAsync();
            await SubmitAsync(harness, last, i);
        }

        var reply = await ReadAsync(harness, "getRanking", last!);

        Assert.Equal(55, reply.Number("totalUsers"));
        // Fifty entries of a name and a score make 100 elements, while totalUsers still counts all
        // 55. The last player sent the highest score, 55, and so ranks first.
        Assert.Equal(100, reply.Member("leaderboard", JsonValueKind.Array).GetArrayLength());
        Assert.Equal(1, reply.Number("rank"));
    }

    private static Task<Reply> SubmitAsync(ServerHarness harness, Player player, int score) =>
        harness.PostAsync("ranking", ("userName", player.UserName), ("score", score.ToString(CultureInfo.InvariantCulture)),
            ("userID", player.UserId), ("sessionKey", player.SessionKey));

    private static Task<Reply> ReadAsync(ServerHarness harness, string pathWord, Player player) =>
        harness.PostAsync(pathWord, ("userName", player.UserName), ("userID", player.UserId),
            ("sessionKey", player.SessionKey));
}
