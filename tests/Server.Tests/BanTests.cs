/*
 * Checks how the server treats an account whose ban flag is set directly through the store. Each
 * test starts its own harness, signs a player up and passes the account's store key, not the user
 * id, to SetBannedAsync. Login still answers but carries the flag, the other calls tested are
 * refused with a result code and leave the account's snapshot unchanged, and clearing the flag
 * brings service back.
 */
using RizurMart.Server.Tests.Support;

namespace RizurMart.Server.Tests;

public class BanTests
{
    [Fact]
    public async Task ABannedAccountStillLogsInAndIsToldItIsBanned()
    {
        await using var harness = await ServerHarness.StartAsync();
        var player = await harness.SignUpAsync();
        await harness.Store.SetBannedAsync((await harness.AccountAsync(player)).Key, true);

        var (reply, _) = await harness.LoginAsync(player);

        Assert.True(reply.Flag("isBan"));
    }

    [Theory]
    [InlineData("giftEvent", "RC0006", false)]
    [InlineData("loginKeyCheck", "RC0011", true)]
    [InlineData("saveBackup", "RC0010", true)]
    [InlineData("saveRestore", "RC0001", true)]
    [InlineData("receivePost", "RC0014", false)]
    [InlineData("receiveAllPost", "RC0015", false)]
    [InlineData("facebookIDSet", "RC0016", false)]
    [InlineData("ranking", "RC0016", false)]
    [InlineData("getRanking", "RC0016", false)]
    [InlineData("yesterdayRanking", "RC0016", false)]
    public async Task EveryOtherCallOfABannedAccountIsRefusedWithItsCode(string pathWord, string code, bool showsText)
    {
        await using var harness = await ServerHarness.StartAsync();
        var player = await harness.SignUpAsync();
        // Mail and a backup are in place before the ban, so the mail and restore calls are refused
        // for the ban and not for want of anything to fetch. The backup has to come first because
        // saveBackup is itself refused once the ban is set.
        await harness.AddMailAsync(player, "gift");
        await harness.PostAsync("saveBackup", [("userID", player.UserId), ("sessionKey", player.SessionKey),
            .. AccountCalls.BackupFields("c2F2ZQ==", "auto")]);
        await harness.Store.SetBannedAsync((await harness.AccountAsync(player)).Key, true);
        // Taken after the ban is set, so the flag cannot count as a difference and the comparison
        // at the end covers only what the refused call did.
        var before = await harness.SnapshotAsync(player);
        (string, string)[] fields = pathWord == "giftEvent"
            ? [("userID", player.UserId)]
            : AccountCalls.WithSession(pathWord, player);

        var reply = await harness.PostAsync(pathWord, fields);

        Assert.Equal(code, reply.Text("resultCode"));
        if (showsText)
        {
            Assert.Contains("suspended", reply.Text("result"));
        }
        Assert.Equal(before, await harness.SnapshotAsync(player));
    }

    [Fact]
    public async Task LiftingTheBanServesTheAccountAgain()
    {
        await using var harness = await ServerHarness.StartAsync();
        var player = await harness.SignUpAsync();
        var key = (await harness.AccountAsync(player)).Key;
        await harness.Store.SetBannedAsync(key, true);
        await harness.Store.SetBannedAsync(key, false);

        var reply = await harness.PostAsync("loginKeyCheck", AccountCalls.WithSession("loginKeyCheck", player));

        Assert.Equal("match", reply.Text("result"));
    }
}
