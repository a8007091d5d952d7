/*
 * Checks how mails are received, one at a time by position or id, or all together. Tests add mails
 * through the harness, post the receive call, and then log in again, because the login reply's
 * post array is where they see which mails remain open. That login has to come after the receive
 * calls: it replaces the session whose key the player value still carries. ReceiveAsync sends a
 * position without an id, and Titles reduces a login reply to its mail titles in order.
 */
using System.Globalization;
using System.Text.Json;
using RizurMart.Server.Tests.Support;

namespace RizurMart.Server.Tests;

public class MailTests
{
    /// <summary>
    /// Positions count from zero, so "1" takes m1 out of m0, m1, m2. The whole body is compared,
    /// which means an extra member in the reply would fail the test.
    /// </summary>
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

    /// <summary>
    /// With three mails the valid positions are 0 to 2. The rows try one below, the first one past
    /// the end, and the largest int, which must yield a result code and not an error from overflow.
    /// </summary>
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

    // The id names the mail whatever the position says; an id the account has no open mail of marks nothing.
    [Theory]
    [InlineData("0", 2, "complete", new[] { "m0", "m1" })]
    [InlineData("2", 0, "complete", new[] { "m1", "m2" })]
    [InlineData("0", -1, "RC0014", new[] { "m0", "m1", "m2" })]
    [InlineData("0", -2, "RC0014", new[] { "m0", "m1", "m2" })]
    [InlineData("0", -3, "RC0014", new[] { "m0", "m1", "m2" })]
    public async Task AMailIdSentBesideThePositionNamesTheMailReceived(string index, int mail, string outcome, string[] left)
    {
        await using var harness = await ServerHarness.StartAsync();
        var player = await harness.SignUpAsync();
        var other = await harness.SignUpAsync();
        var ids = new List<long>();
        foreach (var title in new[] { "m0", "m1", "m2" })
        {
            ids.Add(await harness.AddMailAsync(player, title));
        }
        // Gives the second account an open mail, so that a real id belonging to someone else can
        // be tried and its mailbox checked afterwards.
        var othersMail = await harness.AddMailAsync(other, "theirs");
        // Values from 0 up pick one of the player's own mails, and negative ones stand for ids
        // that must match nothing: another account's mail, an id 100 past the player's highest,
        // and text that is no number. In the row ("2", 0) the position points at m2 but the id at
        // m0, so m0 goes and m1, m2 stay.
        string mailId = mail switch
        {
            -1 => othersMail.ToString(CultureInfo.InvariantCulture),
            -2 => (ids.Max() + 100).ToString(CultureInfo.InvariantCulture),
            -3 => "m1",
            _ => ids[mail].ToString(CultureInfo.InvariantCulture),
        };

        var reply = await harness.PostAsync("receivePost", ("userID", player.UserId), ("index", index),
            ("mailId", mailId), ("sessionKey", player.SessionKey));
        var (login, _) = await harness.LoginAsync(player);
        var (theirLogin, _) = await harness.LoginAsync(other);

        Assert.Equal(outcome, outcome == "complete" ? reply.Text("result") : reply.Text("resultCode"));
        Assert.Equal(left, Titles(login));
        Assert.Equal(["theirs"], Titles(theirLogin));
    }

    [Fact]
    public async Task AMailIdAlreadyReceivedIsRefusedTheSecondTime()
    {
        await using var harness = await ServerHarness.StartAsync();
        var player = await harness.SignUpAsync();
        var id = await harness.AddMailAsync(player, "m0");
        await harness.AddMailAsync(player, "m1");

        var first = await harness.PostAsync("receivePost", ("userID", player.UserId), ("index", "0"),
            ("mailId", id.ToString(CultureInfo.InvariantCulture)), ("sessionKey", player.SessionKey));
        // After the first call m1 sits at position 0. A server that fell back to the position once
        // the id stopped matching would hand out m1 here, which the last assertion rules out.
        var second = await harness.PostAsync("receivePost", ("userID", player.UserId), ("index", "0"),
            ("mailId", id.ToString(CultureInfo.InvariantCulture)), ("sessionKey", player.SessionKey));
        var (login, _) = await harness.LoginAsync(player);

        Assert.Equal("complete", first.Text("result"));
        Assert.Equal("RC0014", second.Text("resultCode"));
        Assert.Equal(["m1"], Titles(login));
    }

    [Fact]
    public async Task ReceivingAllEmptiesTheMailboxAndASecondTimeFindsNothing()
    {
        await using var harness = await ServerHarness.StartAsync();
        var player = await harness.SignUpAsync();
        await harness.AddMailAsync(player, "m0");
        await harness.AddMailAsync(player, "m1");

        var first = await harness.PostAsync("receiveAllPost", AccountCalls.WithSession("receiveAllPost", player));
        // An empty mailbox is answered with its own code, RC0015, where a single mail that isn't
        // found gives RC0014.
        var second = await harness.PostAsync("receiveAllPost", AccountCalls.WithSession("receiveAllPost", player));
        var (login, _) = await harness.LoginAsync(player);

        Assert.Equal("complete", first.Text("result"));
        Assert.Equal("RC0015", second.Text("resultCode"));
        Assert.Empty(Titles(login));
    }

    /// <summary>
    /// Leaves mailId out, so the position alone selects the mail; tests about ids post the form
    /// themselves.
    /// </summary>
    private static Task<Reply> ReceiveAsync(ServerHarness harness, Player player, string index) =>
        harness.PostAsync("receivePost", ("userID", player.UserId), ("index", index), ("sessionKey", player.SessionKey));

    /// <summary>
    /// The "en" text holds the title given to AddMailAsync, so it identifies the mail. Member also
    /// requires post to be a JSON array.
    /// </summary>
    private static string[] Titles(Reply login) =>
        login.Member("post", JsonValueKind.Array).EnumerateArray().Select(m => m.GetProperty("en").GetString()!).ToArray();
}
