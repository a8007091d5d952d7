using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using Microsoft.Extensions.Logging;
using RizurMart.Server.Storage;

namespace RizurMart.Server.Tests.Support;

/// <summary>A fresh embedded server on a free loopback port with its own database and manual clock.</summary>
public sealed class ServerHarness : IAsyncDisposable
{
    /// <summary>2026-01-01 00:00:00 UTC, which is 09:00 of a UTC+9 day.</summary>
    public const long StartTime = 1767225600;

    private int _names;

    private ServerHarness(GameServer server, ManualClock clock, string folder)
    {
        Server = server;
        Clock = clock;
        Folder = folder;
        Http = new HttpClient { BaseAddress = new Uri(server.BaseAddress) };
    }

    public GameServer Server { get; }

    public ManualClock Clock { get; }

    public HttpClient Http { get; }

    /// <summary>The folder holding the database, and nothing else unless the server wrote there.</summary>
    public string Folder { get; }

    public IGameStore Store => Server.Store;

    public static async Task<ServerHarness> StartAsync(float minimumVersion = 0, ILoggerProvider? log = null,
        int writesPerMinute = 120, int maxConnections = 256, double idleConnectionSeconds = 20,
        int connectionsPerAddress = 32, double bodySeconds = 30)
    {
        var folder = Directory.CreateTempSubdirectory("rizur-server-test-").FullName;
        var clock = new ManualClock(StartTime);
        var server = await GameServer.StartAsync(Path.Combine(folder, "server.db"), 0, new GameServerOptions
        {
            Time = clock, MinimumVersion = minimumVersion, LoggerProvider = log, WritesPerMinute = writesPerMinute,
            MaxConnections = maxConnections, IdleConnectionTimeout = TimeSpan.FromSeconds(idleConnectionSeconds),
            MaxConnectionsPerAddress = connectionsPerAddress, BodyTimeout = TimeSpan.FromSeconds(bodySeconds),
        });
        return new ServerHarness(server, clock, folder);
    }

    public async Task<Reply> PostAsync(string pathWord, params (string Name, string Value)[] fields)
    {
        var content = new FormUrlEncodedContent(fields.Select(f => KeyValuePair.Create(f.Name, f.Value)));
        return await SendAsync(new HttpRequestMessage(HttpMethod.Post, pathWord) { Content = content });
    }

    /// <summary>Posts a body exactly as given, for bodies no well-behaved client would send.</summary>
    public Task<Reply> PostRawAsync(string pathWord, byte[] body, string contentType = "application/x-www-form-urlencoded")
    {
        var content = new ByteArrayContent(body);
        content.Headers.ContentType = MediaTypeHeaderValue.Parse(contentType);
        return SendAsync(new HttpRequestMessage(HttpMethod.Post, pathWord) { Content = content });
    }

    public Task<Reply> PostRawAsync(string pathWord, string body) => PostRawAsync(pathWord, Encoding.ASCII.GetBytes(body));

    public async Task<Reply> SendAsync(HttpRequestMessage request)
    {
        using var response = await Http.SendAsync(request);
        return new Reply(response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    /// <summary>Signs up a new account under a fresh name (or the given one).</summary>
    public async Task<Player> SignUpAsync(string? userName = null, string? gameId = null)
    {
        userName ??= $"Shop{++_names}";
        gameId ??= $"gameid_{userName}";
        var reply = await PostAsync("signUp",
            ("gameID", gameId), ("gameName", "Player"), ("platform", "google"), ("userName", userName));
        Assert.Equal("complete", reply.Text("status"));
        return new Player(reply.Text("userID"), reply.Text("sessionKey"), userName, gameId);
    }

    /// <summary>Logs the player in as the client does and returns the reply and the player with its new session.</summary>
    public async Task<(Reply Reply, Player Player)> LoginAsync(Player player, string version = "1.05")
    {
        var reply = await PostAsync("login", ("userID", player.UserId), ("gameName", "Player"),
            ("gameID", player.GameId), ("platform", "google"), ("version", version));
        Assert.Equal("complete", reply.Text("result"));
        return (reply, player with { SessionKey = reply.Text("sessionKey") });
    }

    public async Task<Account> AccountAsync(Player player) =>
        await Store.FindAccountAsync(player.UserId) ?? throw new InvalidOperationException("no such account");

    /// <summary>Everything the server keeps about the player, as text, to show that a refused call changed nothing.</summary>
    public async Task<string> SnapshotAsync(Player player)
    {
        var account = await AccountAsync(player);
        var day = (Clock.Now + 9 * 3600) / 86400;
        return JsonSerializer.Serialize(new
        {
            account,
            backup = await Store.FindNewestBackupAsync(account.Key),
            mail = await Store.ListMailAsync(account.Key),
            today = await Store.GetRankingAsync(day, account.Key, 50),
        });
    }

    /// <summary>Puts a mail into the player's mailbox and returns its id.</summary>
    public async Task<long> AddMailAsync(Player player, string title, long expiresIn = 86400) =>
        await Store.AddMailAsync((await AccountAsync(player)).Key,
            new ServerMail(0, "fairystone", 100, Clock.Now + expiresIn, "aide", "basic", title + "_kr", title, title + "_jp"));

    public async ValueTask DisposeAsync()
    {
        Http.Dispose();
        await Server.StopAsync();
        Directory.Delete(Folder, recursive: true);
    }
}
