/*
 * Checks that a Facebook id belongs to one account at a time and that an account keeps only its
 * latest id. The tests send facebookIDSet through LinkAsync, then read the stored id with
 * AccountAsync, so both the answer and what was kept are covered.
 */
using RizurMart.Server.Tests.Support;

namespace RizurMart.Server.Tests;

public class FacebookLinkTests
{
    [Fact]
    public async Task AnIdLinksToOneAccountAndAnotherAccountIsToldItIsTaken()
    {
        await using var harness = await ServerHarness.StartAsync();
        var owner = await harness.SignUpAsync();
        var other = await harness.SignUpAsync();

        var linked = await LinkAsync(harness, owner, "fb1");
        // Linking the same id again must succeed: the owner does not count as a rival for its own
        // id.
        var again = await LinkAsync(harness, owner, "fb1");
        var taken = await LinkAsync(harness, other, "fb1");

        Assert.Equal("complete", linked.Text("result"));
        Assert.Equal("complete", again.Text("result"));
        Assert.Equal("duplication", taken.Text("result"));
        Assert.Equal("fb1", (await harness.AccountAsync(owner)).FacebookUserId);
        Assert.Null((await harness.AccountAsync(other)).FacebookUserId);
    }

    [Fact]
    public async Task LinkingANewIdReplacesTheAccountsOldOne()
    {
        await using var harness = await ServerHarness.StartAsync();
        var owner = await harness.SignUpAsync();
        var other = await harness.SignUpAsync();
        await LinkAsync(harness, owner, "fb1");

        await LinkAsync(harness, owner, "fb2");
        // The other account can get fb1 only if linking fb2 released it.
        var freed = await LinkAsync(harness, other, "fb1");

        Assert.Equal("fb2", (await harness.AccountAsync(owner)).FacebookUserId);
        Assert.Equal("complete", freed.Text("result"));
    }

    private static Task<Reply> LinkAsync(ServerHarness harness, Player player, string facebookUserId) =>
        harness.PostAsync("facebookIDSet", ("facebookUserID", facebookUserId), ("userID", player.UserId),
            ("sessionKey", player.SessionKey));
}
