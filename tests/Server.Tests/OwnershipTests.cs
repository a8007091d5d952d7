/*
 * Plays one account against another and checks that knowing a user id, game id or social id is not
 * enough to reach what belongs to it. Each test signs up the account to be protected, gives it
 * something to lose, and then sends the other party's request through the same public calls a
 * client uses. The checks cover both sides: the reply must withhold the data, and the protected
 * account must still have its session, save or name. Saves are stored and read back with the
 * helpers of BackupRestoreTests.
 */
using RizurMart.Server.Tests.Support;

namespace RizurMart.Server.Tests;

/// <summary>No call hands out, changes or ends another account's save, session or name on an identifier alone.</summary>
public class OwnershipTests
{
    /// <summary>
    /// The game id has to match exactly. Besides an empty and an arbitrary value, the rows vary
    /// letter case and add a trailing space, which a lenient comparison would let through.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("guessed")]
    [InlineData("GAMEID_VICTIM")]
    [InlineData("gameid_Victim ")]
    public async Task ALoginWithTheAccountIdButNotItsGameIdOpensNoSessionAndEndsNone(string gameId)
    {
        await using var harness = await ServerHarness.StartAsync();
        var victim = await harness.SignUpAsync("Victim");
        await BackupRestoreTests.BackupAsync(harness, victim, "victim save", "manual");
        // Taken once the sign-up and backup are done, so a difference found later can come only
        // from the refused login.
        var before = await harness.SnapshotAsync(victim);

        var login = await harness.PostAsync("login", ("userID", victim.UserId), ("gameName", "x"), ("gameID", gameId),
            ("platform", "google"), ("version", "1.05"));

        Assert.Equal("RC0008", login.Text("resultCode"));
        Assert.False(login.Has("sessionKey"));
        Assert.Equal(before, await harness.SnapshotAsync(victim));
        // A successful login replaces the session, so the victim's first key still matching proves
        // that the failed one did not.
        var stillIn = await harness.PostAsync("loginKeyCheck", AccountCalls.WithSession("loginKeyCheck", victim));
        Assert.Equal("match", stillIn.Text("result"));
    }

    [Fact]
    public async Task ASocialIdOfAnotherAccountRestoresNothing()
    {
        await using var harness = await ServerHarness.StartAsync();
        var victim = await harness.SignUpAsync();
        await harness.PostAsync("facebookIDSet", ("facebookUserID", "fb_victim"), ("userID", victim.UserId),
            ("sessionKey", victim.SessionKey));
        await BackupRestoreTests.BackupAsync(harness, victim, "victim save", "manual");
        var thief = await harness.SignUpAsync();
        // The thief has a save too, so the refusal below is due to the foreign social id and not
        // to a lack of anything to restore. LastRestoreAt staying 0 shows that a refused restore
        // isn't recorded as one.
        await BackupRestoreTests.BackupAsync(harness, thief, "thief save", "auto");

        var reply = await harness.PostAsync("saveRestore",
            [.. AccountCalls.WithSession("saveRestore", thief), ("facebookUserID", "fb_victim")]);

        Assert.Equal("RC0001", reply.Text("resultCode"));
        Assert.False(reply.Has("content"));
        Assert.Equal(0, (await harness.AccountAsync(thief)).LastRestoreAt);
    }

    [Fact]
    public async Task TheOwnerOfASquattedSocialIdNeverReceivesTheSquattersSave()
    {
        await using var harness = await ServerHarness.StartAsync();
        var squatter = await harness.SignUpAsync();
        // The squatter has to link the id before the owner tries to; whoever holds it first keeps
        // it.
        await harness.PostAsync("facebookIDSet", ("facebookUserID", "fb_owner"), ("userID", squatter.UserId),
            ("sessionKey", squatter.SessionKey));
        await BackupRestoreTests.BackupAsync(harness, squatter, "planted save", "manual");
        var owner = await harness.SignUpAsync();
        await BackupRestoreTests.BackupAsync(harness, owner, "owner save", "auto");

        var login = await harness.PostAsync("login", ("userID", owner.UserId), ("gameName", "g"), ("gameID", owner.GameId),
            ("platform", "google"), ("version", "1.05"), ("facebookUserID", "fb_owner"));
        // The login ended the sign-up session, so the later calls need the new key. With the old
        // one they would not reach the social id rule tested here.
        owner = owner with { SessionKey = login.Text("sessionKey") };
        var link = await harness.PostAsync("facebookIDSet", ("facebookUserID", "fb_owner"), ("userID", owner.UserId),
            ("sessionKey", owner.SessionKey));
        var restore = await harness.PostAsync("saveRestore",
            [.. AccountCalls.WithSession("saveRestore", owner), ("facebookUserID", "fb_owner")]);

        Assert.Equal("duplication", link.Text("result"));
        Assert.Equal("RC0001", restore.Text("resultCode"));
        Assert.DoesNotContain("planted", restore.Body);
        // The owner's own save can still be restored, so the refusal above concerned the social id
        // in that request and did not lock the account.
        Assert.Equal("owner save", BackupRestoreTests.RestoredText(await BackupRestoreTests.RestoreAsync(harness, owner)));
    }

    [Fact]
    public async Task ASignUpWithATakenGameIdIsRefusedAndTheCheckStillNamesTheFirstAccount()
    {
        await using var harness = await ServerHarness.StartAsync();
        var first = await harness.SignUpAsync("First", "desktop-0123456789abcdef0123456789abcdef");

        var taken = await harness.PostAsync("signUp", ("gameID", first.GameId), ("gameName", "g"),
            ("platform", "google"), ("userName", "Second"));
        // Sends the taken game id under another platform with an unused name. It is a duplicate
        // all the same, so game ids are unique across platforms.
        var otherPlatform = await harness.PostAsync("signUp", ("gameID", first.GameId), ("gameName", "g"),
            ("platform", "apple"), ("userName", "Third"));
        var check = await harness.PostAsync("gameIDCheck", ("gameID", first.GameId), ("platform", "google"));

        Assert.Equal("duplication", taken.Text("status"));
        Assert.Equal("duplication", otherPlatform.Text("status"));
        Assert.Equal(first.UserId, check.Text("userID"));
        Assert.Equal("First", check.Text("userName"));
    }
}
