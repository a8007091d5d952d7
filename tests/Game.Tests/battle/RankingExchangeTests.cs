/*
 * Sends fight scores from the ranking panel to a game server started on loopback and checks the
 * stored score, the leaderboard and the hero souls paid. Each test starts with SignedUp, which
 * points a world at the server and registers a player; RunUntil then steps frames until a reply
 * has taken effect. One test swaps in FixedReply to make only the score send fail, and another
 * moves the clock into the closed hours. A separate class checks that a leaderboard row shows a
 * player's name unaltered.
 */
using RizurMart.Battle;
using RizurMart.Core;
using RizurMart.Game.Tests.Online;
using RizurMart.Online;
using RizurMart.Server;

namespace RizurMart.Game.Tests.Battle;

/// <summary>The score of a ranking fight sent through the transport to the real game server on loopback.</summary>
public sealed class RankingExchangeTests : StaticStateTest, IAsyncLifetime
{
    // 03:00 UTC is 12:00 in Seoul: the ranking is open.
    private const long Noon = 1767236400;
    /// <summary>
    /// xUnit makes a new instance for every test case, so each case gets its own folder and an
    /// empty database; that is why the lone player can be expected at rank 1.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("rizur-ranking-").FullName;
    private GameServer? _server;

    /// <summary>
    /// xUnit awaits this before the test body, which is what makes the later uses of _server! hold.
    /// </summary>
    public async Task InitializeAsync() => _server = await GameServer.StartAsync(Path.Combine(_folder, "server.db"));

    public async Task DisposeAsync()
    {
        // The server is stopped first because its database lies in the folder deleted next, and an
        // open file can block the deletion.
        await _server!.StopAsync();
        Directory.Delete(_folder, recursive: true);
    }

    private sealed class FixedReply(string? body) : IWebClient
    {
        /// <summary>
        /// A null body becomes an error reply; other text is delivered as a normal body, even if it
        /// reports a failure itself.
        /// </summary>
        public Task<WebClientReply> SendAsync(WebClientRequest request, CancellationToken cancellation) =>
            Task.FromResult(body == null ? WebClientReply.Error("HTTP 500") : WebClientReply.Body(body));
    }

    /// <summary>
    /// The address and client have to be set before the POST. The user id arrives in a callback, so
    /// frames are run until it is no longer empty, and only then is it stored for the score sends
    /// that follow.
    /// </summary>
    private (OnlineWorld world, RankingBattleControl panel) SignedUp(HttpWebClient http)
    {
        var world = new OnlineWorld();
        world.Web.Adress = _server!.BaseAddress;
        world.Web.client = http;
        TimeSupport.timeZone = TimeZoneInfo.FindSystemTimeZoneById("Asia/Seoul");
        DateTimeCheck.serverNow = () => Noon;
        var panel = world.Scene.CreateObject("Ranking").AddComponent<RankingBattleControl>();
        world.Scene.CreateObject("Result").AddComponent<RankingBattleResult>();
        world.Frames(1);
        string id = "";
        WebAccess.POST("signUp", new Dictionary<string, string>
        {
            ["gameID"] = "gameid_rank", ["gameName"] = "Player", ["platform"] = "google", ["userName"] = "Rizur",
        }, result => id = ServerReply.Parse(result.results).Text(WebKeys._userID), false);
        RunUntil(world, () => id.Length > 0);
        GameData.userIdentifier = id;
        GameData.UserName = "Rizur";
        return (world, panel);
    }

    /// <summary>
    /// Replies come back in real time while the world advances only when stepped, so the loop does
    /// both and gives up after 20 seconds of wall-clock time.
    /// </summary>
    private static void RunUntil(OnlineWorld world, Func<bool> done)
    {
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (!done())
        {
            Assert.True(DateTime.UtcNow < deadline, "no reply in time");
            // Short frames, so the transport's time-out runs on about real time while the server answers.
            world.Frames(1, 0.005);
            Thread.Sleep(5);
        }
    }

    [Fact]
    public void AScoreAboveTheKnownOneIsSentAndOneAtMostItOnlyRefreshesBothPayingForTheFight()
    {
        using var http = new HttpWebClient();
        var (world, panel) = SignedUp(http);

        panel.SendBattleResultScore(237);
        RunUntil(world, () => CurrencyData.herosoul > 0);
        // A tenth of the score, cut to a whole number: 237 pays 23. The later fights add 4 for 40
        // and 10 for 100, giving 27 and 37.
        Assert.Equal(23, CurrencyData.herosoul);
        // The player's own entry carries an empty name; the leaderboard entry for the same score
        // carries the real one.
        Assert.Equal(new RankData(1, 237, ""), panel.todayRankData);
        Assert.Equal([new RankData(1, 237, "Rizur")], panel.todayTopRankData);

        // The replies so far are counted by their log line, so the wait below ends only when one
        // more has come in.
        int replies = world.Log.Count(line => line == "indicator hidden");
        panel.SendBattleResultScore(40);
        // Checked before another frame runs: a score that does not beat the known one is paid at
        // once, without waiting for the server.
        Assert.Equal(27, CurrencyData.herosoul);
        RunUntil(world, () => world.Log.Count(line => line == "indicator hidden") > replies);
        Assert.Equal(new RankData(1, 237, ""), panel.todayRankData);
        Assert.Equal(1, panel.todayTotalCount);

        // A known score gone stale (a new run before the panel was opened) sends again; the server keeps its
        // best, and the fight is still paid for its own 100, not for the server's 237.
        panel.todayRankData = default;
        panel.SendBattleResultScore(100);
        RunUntil(world, () => CurrencyData.herosoul > 27);
        Assert.Equal(37, CurrencyData.herosoul);
        Assert.Equal(new RankData(1, 237, ""), panel.todayRankData);
    }

    /// <summary>
    /// The first case is a transport error. The second is a readable reply that says "fail" and
    /// carries a score of 900, which must be neither stored nor paid for.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{\"result\":\"fail\",\"score\":900,\"rank\":1}")]
    public void AFailedSendStillShowsTheResultAndPaysFromTheFightsScore(string? reply)
    {
        using var http = new HttpWebClient();
        var (world, panel) = SignedUp(http);
        // Swapped only after the sign-up, which still needs the real server.
        world.Web.client = new FixedReply(reply);

        panel.SendBattleResultScore(55);
        RunUntil(world, () => CurrencyData.herosoul > 0);

        Assert.Equal(5, CurrencyData.herosoul);
        Assert.Equal(0, panel.todayRankData.score);
    }

    [Fact]
    public void AFightEndingInTheClosedHoursSendsAndPaysNothing()
    {
        using var http = new HttpWebClient();
        var (world, panel) = SignedUp(http);
        // 12:00 plus 11 hours 30 minutes is 23:30 in Seoul.
        DateTimeCheck.serverNow = () => Noon + 11 * 3600 + 30 * 60;

        panel.SendBattleResultScore(237);
        // Ten frames leave room for a request or a payment to show up before their absence is
        // checked.
        world.Frames(10);

        Assert.False(world.Web.nowWebAccess);
        Assert.Equal(0, CurrencyData.herosoul);
        Assert.Empty(panel.todayTopRankData);
    }
}

/// <summary>
/// Names with bracket codes, one of them left unclosed, must keep every character; read as markup,
/// the codes would vanish from the label's plain text.
/// </summary>
public sealed class RankingCellTests : StaticStateTest
{
    [Theory]
    [InlineData("[ff0000]Boss")]
    [InlineData("[b]Shop[/b] [00ff00")]
    public void AnotherPlayersNameShowsExactlyAsTyped(string name)
    {
        var scene = new RizurMart.Engine.Scene();
        FileSystem.Use(scene.Services.Documents, scene.Services.Preferences, scene.Services.TextResources);
        var obj = scene.CreateObject("Row");
        var cell = obj.AddComponent<RankingCell>();
        cell.userNameLabel = RizurMart.Scenes.UIParts.Label(scene, obj.Transform, "UserName", 0f, 0f, 26f, RizurMart.Scenes.UIParts.TextDark, 1);

        cell.SetData(new RankData(4, 120, name), 50);

        Assert.Equal(name, cell.userNameLabel.label!.PlainText);
    }
}
