/*
 * Plays one device as an OnlineWorld against a real loopback server, with a plain HttpClient
 * acting as the second device on the same account. Check starts the login key guard and Settle
 * steps frames until it has answered. The shifted clock ages the session without waiting, and the
 * recording client keeps the order of requests, which shows whether the device logged in again.
 */
using System.Net.Http;
using RizurMart.Core;
using RizurMart.Game.Tests.Support;
using RizurMart.Online;
using RizurMart.Server;

namespace RizurMart.Game.Tests.Online;

/// <summary>
/// The draw guard of one device against the real game server on loopback: a session that ended from disuse is
/// renewed by logging in again, while one that a login on a second device took over is not taken back.
/// </summary>
public sealed class SessionEndToEndTests : LoopbackServerTest
{
    /// <summary>The server's clock, moved on by the test.</summary>
    private sealed class ShiftedClock : TimeProvider
    {
        /// <summary>
        /// Zero until the test moves it; the server holds this same instance through ServerOptions,
        /// so a change reaches it while running.
        /// </summary>
        public TimeSpan Shift;
        public override DateTimeOffset GetUtcNow() => System.GetUtcNow() + Shift;
    }

    private sealed class RecordingClient(IWebClient inner) : IWebClient
    {
        public readonly List<string> Paths = new();

        public Task<WebClientReply> SendAsync(WebClientRequest request, CancellationToken cancellation)
        {
            // Keeps only the word after the last slash, so an address ending in "/login" is noted
            // as "login". It is noted before sending, so a request that fails still counts.
            Paths.Add(request.url[(request.url.LastIndexOf('/') + 1)..]);
            return inner.SendAsync(request, cancellation);
        }
    }

    private readonly ShiftedClock _clock = new();

    protected override GameServerOptions ServerOptions => new() { Time = _clock };

    [Fact]
    public async Task AnEndedSessionIsRenewedButOneTakenOverByAnotherDeviceIsNot()
    {
        using var http = new HttpWebClient();
        using var secondDevice = new HttpClient { BaseAddress = new Uri(Server.BaseAddress) };
        // The account must exist before the world is built, because the world signs in with the
        // user id returned here.
        var account = await PostAsync(secondDevice, "signUp",
            ("gameID", "g-shared"), ("gameName", "Player"), ("platform", "google"), ("userName", "Shop1"));
        var world = new OnlineWorld(withLogin: true);
        var client = new RecordingClient(http);
        world.Web.client = client;
        world.Web.Adress = Server.BaseAddress;
        OnlineWorld.SaveAccountId(account.Text("userID"));
        GameData.gameId = "g-shared";
        world.Frames(1);
        Settle(world);
        // Drops the start-up traffic, so the recorded paths begin with the first check.
        client.Paths.Clear();

        Assert.Equal("match", Check(world));
        _clock.Shift = TimeSpan.FromDays(31);
        Assert.Equal("match", Check(world));
        // The first check makes two requests, a login and a key check. After 31 days the key check
        // fails, and a login and a second key check follow, which makes five.
        Assert.Equal(["login", "loginKeyCheck", "loginKeyCheck", "login", "loginKeyCheck"], client.Paths);

        await PostAsync(secondDevice, "login", ("userID", account.Text("userID")), ("gameID", "g-shared"),
            ("gameName", "Player"), ("platform", "google"), ("version", "1.05"));
        Assert.Equal("refused", Check(world));

        Assert.Equal("loginKeyCheck", client.Paths[^1]);
        // The sixth request is a key check alone: no login follows, so the session of the second
        // device stands.
        Assert.Equal(6, client.Paths.Count);
        Assert.Equal("box loginKeyNotMatched [ok]", world.Boxes.Last());
    }

    private static string Check(OnlineWorld world)
    {
        string? outcome = null;
        // The second callback only sets an outcome that is still empty, so it cannot overwrite a
        // "match".
        CheckLoginKey.check(() => outcome = "match", () => outcome ??= "ended", "", true);
        Settle(world, () => outcome != null);
        return outcome == "match" ? "match" : "refused";
    }

    /// <summary>Runs frames until <paramref name="done"/> holds and no request is under way.</summary>
    private static void Settle(OnlineWorld world, Func<bool>? done = null)
    {
        // The limit uses real time, as the server answers on its own threads and the shifted clock
        // would not measure the wait. Without a condition, null == false is false, so only the
        // request under way is waited for.
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (done?.Invoke() == false || world.Web.nowWebAccess)
        {
            Assert.True(DateTime.UtcNow < deadline, "the server did not answer in time");
            world.Frames(1);
            Thread.Sleep(2);
        }
    }

    private static async Task<ServerReply> PostAsync(HttpClient http, string path, params (string Name, string Value)[] fields)
    {
        using var content = new FormUrlEncodedContent(fields.Select(field => KeyValuePair.Create(field.Name, field.Value)));
        using var reply = await http.PostAsync(path, content);
        return ServerReply.Parse(await reply.Content.ReadAsStringAsync());
    }
}
