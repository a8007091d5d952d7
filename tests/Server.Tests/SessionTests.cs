/*
 * Checks how the server judges the session key sent with each account call: refused when missing
 * or wrong, ended after thirty idle days, and replaced by a later login. Each test starts its own
 * server, signs up a player and sends requests built by AccountCalls, so no state passes between
 * tests. Time moves only through the harness clock, which lets a test skip weeks at once. Where a
 * refusal must have no effect, a snapshot taken before the call is compared with one taken after
 * it.
 */
using RizurMart.Server.Tests.Support;

namespace RizurMart.Server.Tests;

public class SessionTests
{
    public static TheoryData<string, string> RefusedKeys()
    {
        var data = new TheoryData<string, string>();
        foreach (var pathWord in AccountCalls.PathWords)
        {
            // Pairs every path word with each kind of bad key. "none" has no case in the test's
            // switch, so that request carries no sessionKey field at all, while "empty" sends the
            // field with no text.
            foreach (var key in new[] { "none", "empty", "forged", "another player's" })
            {
                data.Add(pathWord, key);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(RefusedKeys))]
    public async Task AnAccountCallWithoutItsSessionKeyIsRefusedAndChangesNothing(string pathWord, string key)
    {
        await using var harness = await ServerHarness.StartAsync();
        var player = await harness.SignUpAsync();
        var other = await harness.SignUpAsync();
        // Waiting mail gives the mail-receiving calls something they could change, so the snapshot
        // comparison means something for them too.
        await harness.AddMailAsync(player, "gift");
        var before = await harness.SnapshotAsync(player);
        var fields = AccountCalls.Fields(pathWord, player).ToList();
        switch (key)
        {
            case "empty": fields.Add(("sessionKey", "")); break;
            case "forged": fields.Add(("sessionKey", "AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA")); break;
            case "another player's": fields.Add(("sessionKey", other.SessionKey)); break;
        }

        var reply = await harness.PostAsync(pathWord, [.. fields]);

        // loginKeyCheck reports a refusal with its own word, while the other calls share
        // invalidLoginKey. The result code is the same for both.
        Assert.Equal(pathWord == "loginKeyCheck" ? "notMatch" : "invalidLoginKey", reply.Text("result"));
        Assert.Equal("RC0013", reply.Text("resultCode"));
        Assert.Equal(before, await harness.SnapshotAsync(player));
    }

    [Theory]
    [MemberData(nameof(CallsWithSession))]
    public async Task AnAccountCallWithItsSessionKeyIsServed(string pathWord)
    {
        await using var harness = await ServerHarness.StartAsync();
        var player = await harness.SignUpAsync();
        await harness.AddMailAsync(player, "gift");
        // A backup is stored first so that saveRestore has something to return when its turn
        // comes.
        await harness.PostAsync("saveBackup", [("userID", player.UserId), ("sessionKey", player.SessionKey),
            .. AccountCalls.BackupFields("c2F2ZQ==", "auto")]);

        var reply = await harness.PostAsync(pathWord, AccountCalls.WithSession(pathWord, player));

        Assert.Equal(pathWord == "loginKeyCheck" ? "match" : "complete", reply.Text("result"));
    }

    public static TheoryData<string> CallsWithSession() => new(AccountCalls.PathWords);

    /// <summary>
    /// The limit is inclusive: 30 * 86400 = 2,592,000 idle seconds still match, and one second more
    /// ends the session.
    /// </summary>
    [Theory]
    [InlineData(30 * 86400, "match")]
    [InlineData(30 * 86400 + 1, "notMatch")]
    public async Task ASessionUnusedForThirtyDaysEnds(long idle, string result)
    {
        await using var harness = await ServerHarness.StartAsync();
        var player = await harness.SignUpAsync();
        harness.Clock.Advance(idle);

        var reply = await harness.PostAsync("loginKeyCheck", AccountCalls.WithSession("loginKeyCheck", player));

        Assert.Equal(result, reply.Text("result"));
    }

    [Fact]
    public async Task ASessionInUseOutlivesThirtyDaysAndALoginRenewsAnEndedOne()
    {
        await using var harness = await ServerHarness.StartAsync();
        var player = await harness.SignUpAsync();
        // Three steps of 20 days add up to 60, twice the idle limit, yet each gap stays under it.
        // The key holds only if every served call restarts the idle count.
        for (var i = 0; i < 3; i++)
        {
            harness.Clock.Advance(20 * 86400);
            var kept = await harness.PostAsync("loginKeyCheck", AccountCalls.WithSession("loginKeyCheck", player));
            Assert.Equal("match", kept.Text("result"));
        }
        // 31 days after the last use the key is over, and a login then hands out a new one that
        // works.
        harness.Clock.Advance(31 * 86400);
        var ended = await harness.PostAsync("loginKeyCheck", AccountCalls.WithSession("loginKeyCheck", player));

        var (_, renewed) = await harness.LoginAsync(player);

        Assert.Equal("RC0013", ended.Text("resultCode"));
        var again = await harness.PostAsync("loginKeyCheck", AccountCalls.WithSession("loginKeyCheck", renewed));
        Assert.Equal("match", again.Text("result"));
    }

    [Theory]
    [MemberData(nameof(CallsWithSession))]
    public async Task ASessionALoginOnAnotherDeviceReplacedIsToldApartFromAnEndedOne(string pathWord)
    {
        await using var harness = await ServerHarness.StartAsync();
        var firstDevice = await harness.SignUpAsync();
        // This login gives the account a new key, so the one held by firstDevice becomes the
        // replaced key.
        var (_, secondDevice) = await harness.LoginAsync(firstDevice);
        await harness.AddMailAsync(firstDevice, "gift");
        var before = await harness.SnapshotAsync(firstDevice);

        var replaced = await harness.PostAsync(pathWord, AccountCalls.WithSession(pathWord, firstDevice));
        var forged = await harness.PostAsync(pathWord,
            AccountCalls.WithSession(pathWord, firstDevice with { SessionKey = "AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA" }));
        // Compared before the third login, so that nothing this login changes can enter the
        // comparison.
        Assert.Equal(before, await harness.SnapshotAsync(firstDevice));
        var (_, thirdDevice) = await harness.LoginAsync(secondDevice);
        // The first key is now two logins old. It got RC0021 while it was the latest replaced key,
        // but gets RC0013 here, the same code as a forged one, because the second device's key has
        // taken that place.
        var twoLoginsBack = await harness.PostAsync(pathWord, AccountCalls.WithSession(pathWord, firstDevice));

        Assert.Equal(pathWord == "loginKeyCheck" ? "notMatch" : "invalidLoginKey", replaced.Text("result"));
        Assert.Equal(("RC0021", "RC0013", "RC0013"),
            (replaced.Text("resultCode"), forged.Text("resultCode"), twoLoginsBack.Text("resultCode")));
        var current = await harness.PostAsync("loginKeyCheck", AccountCalls.WithSession("loginKeyCheck", thirdDevice));
        Assert.Equal("match", current.Text("result"));
    }

    [Fact]
    public async Task AnUnknownAccountLooksLikeAWrongKey()
    {
        await using var harness = await ServerHarness.StartAsync();
        var player = await harness.SignUpAsync();
        var stranger = player with { UserId = "0123456789abcdef0123456789abcdef" };

        var unknown = await harness.PostAsync("saveRestore", AccountCalls.WithSession("saveRestore", stranger));
        var wrongKey = await harness.PostAsync("saveRestore",
            AccountCalls.WithSession("saveRestore", player with { SessionKey = "x" }));

        // The whole bodies are compared, so no field of the reply may show whether the account
        // exists.
        Assert.Equal(wrongKey.Body, unknown.Body);
    }
}
