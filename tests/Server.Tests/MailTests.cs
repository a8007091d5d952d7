using System.Text.Json;
using RizurMart.Server.Tests.Support;

namespace RizurMart.Server.Tests;

public class MailTests
{
    [Fact]
    public async Task ReceivingOnePositionRemovesThatMailAndKeepsTheOrderOfTheRest()
    {
        await using var harness = await ServerHarness.StartAsync();
        var player = await harness.SignUpAsync();
        foreach (var title in new[] { "m0", "m1", "m2" })
        {
            await harness.AddMailAsync(player, title);
        }

        var reply = await ReceiveAsync(harness, player, "1");
        var (login, _) = await harness.LoginAsync(player);

        Assert.Equal("{\"result\":\"complete\"}", reply.Body);
        Assert.Equal(["m0", "m2"], Titles(login));
    }

    [Theory]
    [InlineData("-1")]
    [InlineData("3")]
    [InlineData("2147483647")]
    public async Task APositionWithoutAMailIsRefusedSilentlyAndChangesNothing(string index)
    {
        await using var harness = await ServerHarness.StartAsync();
        var player = await harness.SignUpAsync();
        foreach (var title in new[] { "m0", "m1", "m2" })
        {
            await harness.AddMailAsync(player, title);
        }

        var reply = await ReceiveAsync(harness, player, index);
        var (login, _) = await harness.LoginAsync(player);

        Assert.Equal("RC0014", reply.Text("resultCode"));
        Assert.Equal(["m0", "m1", "m2"], Titles(login));
    }

    [Fact]
    public async Task ReceivingAllEmptiesTheMailboxAndASecondTimeFindsNothing()
    {
        await using var harness = await ServerHarness.StartAsync();
        var player = await harness.SignUpAsync();
        await harness.AddMailAsync(player, "m0");
        await harness.AddMailAsync(player, "m1");

        var first = await harness.PostAsync("receiveAllPost", AccountCalls.WithSession("receiveAllPost", player));
        var second = await harness.PostAsync("receiveAllPost", AccountCalls.WithSession("receiveAllPost", player));
        var (login, _) = await harness.LoginAsync(player);

        Assert.Equal("complete", first.Text("result"));
        Assert.Equal("RC0015", second.Text("resultCode"));
        Assert.Empty(Titles(login));
    }

    private static Task<Reply> ReceiveAsync(ServerHarness harness, Player player, string index) =>
        harness.PostAsync("receivePost", ("userID", player.UserId), ("index", index), ("sessionKey", player.SessionKey));

    private static string[] Titles(Reply login) =>
        login.Member("post", JsonValueKind.Array).EnumerateArray().Select(m => m.GetProperty("en").GetString()!).ToArray();
}
