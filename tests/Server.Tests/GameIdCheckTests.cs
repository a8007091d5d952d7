/*
 * Checks the gameIDCheck call, which tells whether a game id and platform pair has an account. The
 * first test covers the shape of the answer for found, missing and empty ids; the second shows
 * that the match is exact.
 */
using System.Globalization;
using RizurMart.Server.Tests.Support;

namespace RizurMart.Server.Tests;

public class GameIdCheckTests
{
    [Theory]
    [InlineData("gameid_Shop1", "google", "exist", null)]
    [InlineData("gameid_Shop1", "apple", "notExist", null)]
    [InlineData("someone_else", "google", "notExist", null)]
    [InlineData("", "google", "fail", "RC0017")]
    public async Task AnswersWhetherTheIdHasAnAccountAndAlwaysGivesTheTime(
        string gameId, string platform, string result, string? code)
    {
        await using var harness = await ServerHarness.StartAsync();
        // The rows rely on this sign-up giving the account the game id gameid_Shop1 on the
        // platform google.
        var player = await harness.SignUpAsync("Shop1");
        // Moves the clock off its start, so a timestamp captured at startup would be five seconds
        // short and fail.
        harness.Clock.Advance(5);

        var reply = await harness.PostAsync("gameIDCheck", ("gameID", gameId), ("platform", platform));

        Assert.Equal(result, reply.Text("result"));
        Assert.Equal((ServerHarness.StartTime + 5).ToString(CultureInfo.InvariantCulture), reply.Text("timestamp"));
        Assert.Equal(code is not null, reply.Has("resultCode"));
        if (result == "exist")
        {
            Assert.Equal(player.UserId, reply.Text("userID"));
            Assert.Equal("Shop1", reply.Text("userName"));
        }
        else
        {
            Assert.False(reply.Has("userID"));
        }
    }

    [Theory]
    [InlineData("desktop-0123456789abcdef0123456789abcdef", "google", "exist")]
    [InlineData("desktop-0123456789ABCDEF0123456789ABCDEF", "google", "notExist")]
    [InlineData("desktop-0123456789abcdef0123456789abcde", "google", "notExist")]
    [InlineData("desktop-0123456789abcdef0123456789abcdef ", "google", "notExist")]
    [InlineData("desktop-%", "google", "notExist")]
    [InlineData("desktop-0123456789abcdef0123456789abcdef", "Google", "notExist")]
    public async Task OnlyTheExactIdAndPlatformFindTheAccount(string gameId, string platform, string result)
    {
        await using var harness = await ServerHarness.StartAsync();
        // Each notExist row departs from this id or platform in one way: upper case, one character
        // short, a trailing space, a wildcard, or a capital in the platform. A lookup that ignored
        // case, trimmed its input or matched patterns would wrongly find the account.
        await harness.SignUpAsync("Shop1", "desktop-0123456789abcdef0123456789abcdef");

        var reply = await harness.PostAsync("gameIDCheck", ("gameID", gameId), ("platform", platform));

        Assert.Equal(result, reply.Text("result"));
    }
}
