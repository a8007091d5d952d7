/*
 * Drives the login call over HTTP and checks the reply members, the account state and the session
 * it leaves behind. Each test starts its own ServerHarness, signs accounts up, moves the harness
 * clock where time matters, then logs in and reads the reply by member name. LoginAsync returns
 * the reply together with a player value for the session just opened, while tests that need an
 * unknown account or an extra field post the form directly. Sign-up has to come first, because a
 * login needs the user id and game id it produces.
 */
using System.Globalization;
using System.Text.Json;
using RizurMart.Server.Tests.Support;

namespace RizurMart.Server.Tests;

public class LoginTests
{
    [Fact]
    public async Task CompleteCarriesEveryMemberInTheTypeTheClientReads()
    {
        await using var harness = await ServerHarness.StartAsync();
        var player = await harness.SignUpAsync("Shop1");
        // Moves the clock off StartTime so the timestamp checked below can be told apart from the
        // start and sign-up time; it has to be 60 seconds later.
        harness.Clock.Advance(60);

        var (reply, _) = await harness.LoginAsync(player);

        Assert.Equal("complete", reply.Text("result"));
        Assert.False(reply.Flag("updateCheck"));
        Assert.Equal("Shop1", reply.Text("userName"));
        Assert.Equal(0, reply.Number("loginKey"));
        Assert.Equal((ServerHarness.StartTime + 60).ToString(CultureInfo.InvariantCulture), reply.Text("timestamp"));
        Assert.False(reply.Flag("isBan"));
        Assert.Empty(reply.Member("post", JsonValueKind.Array).EnumerateArray());
        Assert.NotEqual(player.SessionKey, reply.Text("sessionKey"));
    }

    [Fact]
    public async Task AnUnknownAccountGetsTheCodeThatSendsTheClientToTheTimeFallback()
    {
        await using var harness = await ServerHarness.StartAsync();

        var reply = await harness.PostAsync("login", ("userID", "nobody"), ("gameName", "g"), ("gameID", "g"),
            ("platform", "google"), ("version", "1.05"));

        Assert.Equal("RC0008", reply.Text("resultCode"));
        Assert.NotEqual("complete", reply.Text("result"));
        Assert.False(reply.Has("sessionKey"));
    }

    /// <summary>
    /// A version equal to the minimum passes: "1.1" against 1.1f gives false. As a float, 1.1 is
    /// slightly above the double 1.1, so parsing the text as a double and comparing it with the
    /// float would turn this row true.
    /// </summary>
    [Theory]
    [InlineData("1.05", true)]
    [InlineData("1.1", false)]
    [InlineData("1.2", false)]
    [InlineData("2", false)]
    public async Task OlderVersionsThanTheMinimumAreToldToUpdate(string version, bool expected)
    {
        await using var harness = await ServerHarness.StartAsync(minimumVersion: 1.1f);
        var player = await harness.SignUpAsync();

        var (reply, _) = await harness.LoginAsync(player, version);

        Assert.Equal(expected, reply.Flag("updateCheck"));
    }

    [Fact]
    public async Task PostListsUnreceivedUnexpiredMailInOrderWithTextValues()
    {
        await using var harness = await ServerHarness.StartAsync();
        var player = await harness.SignUpAsync();
        var first = await harness.AddMailAsync(player, "first");
        await harness.AddMailAsync(player, "expiring", expiresIn: 30);
        await harness.AddMailAsync(player, "second");
        // The middle mail expires 30 seconds after the start and the clock moves exactly 30, so a
        // mail counts as expired at its expiry second, not one second later.
        harness.Clock.Advance(30);

        var (reply, _) = await harness.LoginAsync(player);

        var post = reply.Member("post", JsonValueKind.Array).EnumerateArray().ToArray();
        Assert.Equal(["first", "second"], post.Select(mail => mail.GetProperty("en").GetString()));
        var mail = post[0];
        // GetString throws on a JSON number, so these checks also hold the id, amount and date to
        // being sent as text.
        Assert.Equal(first.ToString(CultureInfo.InvariantCulture), mail.GetProperty("mailId").GetString());
        Assert.Equal("fairystone", mail.GetProperty("rewardItem").GetString());
        Assert.Equal("100", mail.GetProperty("rewardAmount").GetString());
        Assert.Equal((ServerHarness.StartTime + 86400).ToString(CultureInfo.InvariantCulture), mail.GetProperty("expireDate").GetString());
        Assert.Equal("aide", mail.GetProperty("talker").GetString());
        Assert.Equal("basic", mail.GetProperty("emotion").GetString());
        Assert.Equal("first_kr", mail.GetProperty("kr").GetString());
        Assert.Equal("first_jp", mail.GetProperty("jp").GetString());
    }

    [Fact]
    public async Task ASocialNetworkIdSentWithTheLoginIsLinkedOnlyWhileNoAccountHoldsIt()
    {
        await using var harness = await ServerHarness.StartAsync();
        var first = await harness.SignUpAsync();
        var second = await harness.SignUpAsync();

        // Order matters: the first account takes "fb1", and the second login with the same id must
        // leave its own link null.
        foreach (var player in new[] { first, second })
        {
            await harness.PostAsync("login", ("userID", player.UserId), ("gameName", "g"), ("gameID", player.GameId),
                ("platform", "google"), ("version", "1.05"), ("facebookUserID", "fb1"));
        }

        Assert.Equal("fb1", (await harness.AccountAsync(first)).FacebookUserId);
        Assert.Null((await harness.AccountAsync(second)).FacebookUserId);
    }

    [Fact]
    public async Task ANewLoginEndsThePreviousSession()
    {
        await using var harness = await ServerHarness.StartAsync();
        var before = await harness.SignUpAsync();

        // The value in before keeps the sign-up session key, so the two checks below send the old
        // and the new key for the same account.
        var (_, after) = await harness.LoginAsync(before);

        var stale = await harness.PostAsync("loginKeyCheck", AccountCalls.WithSession("loginKeyCheck", before));
        var fresh = await harness.PostAsync("loginKeyCheck", AccountCalls.WithSession("loginKeyCheck", after));
        Assert.Equal("notMatch", stale.Text("result"));
        Assert.Equal("match", fresh.Text("result"));
    }
}
