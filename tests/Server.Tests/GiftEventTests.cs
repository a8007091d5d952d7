/*
 * Checks that giftEvent mails the events open at the harness clock's time to the calling account,
 * once each. Events go into the store first, the player then calls giftEvent, and the next login's
 * post list shows what arrived.
 */
using RizurMart.Server.Storage;
using RizurMart.Server.Tests.Support;

namespace RizurMart.Server.Tests;

public class GiftEventTests
{
    [Fact]
    public async Task AnUnknownAccountIsToldSilently()
    {
        await using var harness = await ServerHarness.StartAsync();

        var reply = await harness.PostAsync("giftEvent", ("userID", "0123456789abcdef0123456789abcdef"));

        Assert.Equal("RC0005", reply.Text("resultCode"));
    }

    [Fact]
    public async Task OpenEventsAreMailedOnceAndListedByTheNextLogin()
    {
        await using var harness = await ServerHarness.StartAsync();
        var now = ServerHarness.StartTime;
        await harness.Store.AddGiftEventAsync(Event("open", now - 10, now + 100));
        await harness.Store.AddGiftEventAsync(Event("later", now + 50, now + 100));
        // Ends exactly at the current time and must not be mailed, so the end of an event's window
        // is exclusive.
        await harness.Store.AddGiftEventAsync(Event("over", now - 100, now));
        var player = await harness.SignUpAsync();

        var first = await harness.PostAsync("giftEvent", ("userID", player.UserId));
        var second = await harness.PostAsync("giftEvent", ("userID", player.UserId));
        var (login, _) = await harness.LoginAsync(player);

        Assert.Equal("{\"result\":\"complete\",\"resultCode\":\"\"}", first.Body);
        // The replies are identical, so only the single entry in the login's post list proves that
        // the second call mailed nothing more.
        Assert.Equal(first.Body, second.Body);
        var post = login.Member("post", System.Text.Json.JsonValueKind.Array);
        Assert.Equal(["open"], post.EnumerateArray().Select(mail => mail.GetProperty("en").GetString()));
    }

    /// <summary>
    /// The title fills the last three arguments alike, so a test can tell events apart by the "en"
    /// property alone.
    /// </summary>
    private static GiftEvent Event(string title, long starts, long ends) =>
        new(new ServerMail(0, "herosoul", 5, ends + 86400, null, null, title, title, title), starts, ends);
}
