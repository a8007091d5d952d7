using System.Net.Http;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Platform;
using RizurMart.Game.Tests.Support;
using RizurMart.Online;
using RizurMart.Scenes;

namespace RizurMart.Game.Tests.Online;

/// <summary>
/// Headless starts of the assembled start-up scene against the real game server on loopback, with one data
/// folder kept across starts: a fresh install is a new player whose start opens the barrier; once that game
/// id has an account, the next start takes it over, logs in and offers its backup, and the start after that
/// logs in as a known player.
/// </summary>
public sealed class StartupEndToEndTests : LoopbackServerTest
{
    private readonly List<string> _asked = new();

    /// <summary>
    /// The HTTP client of the game, keeping each request and its reply for the test to read; the first
    /// <see cref="FailLogins"/> logins fail as if the server had answered HTTP 500.
    /// </summary>
    private sealed class RecordingClient(IWebClient inner) : IWebClient
    {
        public readonly List<(WebClientRequest request, Task<WebClientReply> reply)> Sent = new();
        public int FailLogins;

        public Task<WebClientReply> SendAsync(WebClientRequest request, CancellationToken cancellation)
        {
            var reply = request.url.EndsWith("/login", StringComparison.Ordinal) && FailLogins-- > 0
                ? Task.FromResult(WebClientReply.Error("HTTP 500"))
                : inner.SendAsync(request, cancellation);
            Sent.Add((request, reply));
            return reply;
        }

        public IEnumerable<string> Paths(string baseAddress) => Sent.Select(sent => sent.request.url[baseAddress.Length..]);

        public string Outcome(int index) => ServerReply.Parse(Sent[index].reply.Result.text).Text(WebKeys._result);
    }

    private (Scene scene, StartupObjects objects, RecordingClient client) Start(HttpWebClient http, int failLogins = 0)
    {
        StaticResets.ResetAll();
        OnlineHooks.showYesNo = (text, _, _) => _asked.Add(text.key);
        var client = new RecordingClient(http) { FailLogins = failLogins };
        var scene = NewScene();
        var objects = StartupScene.Build(scene, Settings(client));
        return (scene, objects, client);
    }

    [Fact]
    public async Task AFreshInstallStartsAsANewPlayerTakesTheSignedUpAccountOverAndThenLogsInAsAKnownPlayer()
    {
        using var http = new HttpWebClient();

        var (scene, first, client) = Start(http);
        RunUntil(scene, () => MainController.allProcessPrepared);

        Assert.Equal(["gameIDCheck"], client.Paths(Server.BaseAddress));
        Assert.Equal("notExist", client.Outcome(0));
        Assert.True(first.mainController.LogInComplete);
        Assert.Equal("", GameData.userIdentifier);
        string gameId = GameData.gameId;
        Assert.StartsWith("desktop-", gameId);
        Assert.Equal(gameId, new DocumentsFolder(DataFolder).ReadAllText(InstallGameId.fileName));
        scene.NotifyAppQuit();

        using var signUpClient = new HttpClient { BaseAddress = new Uri(Server.BaseAddress) };
        using var signUp = await signUpClient.PostAsync("signUp", new FormUrlEncodedContent(new Dictionary<string, string>
        {
            ["gameID"] = gameId, ["gameName"] = "testGameName", ["platform"] = "google", ["userName"] = "Shop1",
        }));
        var account = ServerReply.Parse(await signUp.Content.ReadAsStringAsync());
        Assert.Equal("complete", account.Text("status"));

        var (again, second, secondClient) = Start(http);
        RunUntil(again, () => MainController.allProcessPrepared && _asked.Count > 0);

        Assert.Equal(["gameIDCheck", "login"], secondClient.Paths(Server.BaseAddress));
        Assert.Equal(["exist", "complete"], [secondClient.Outcome(0), secondClient.Outcome(1)]);
        Assert.Equal(account.Text("userID"), GameData.userIdentifier);
        Assert.Equal("Shop1", GameData.UserName);
        Assert.Equal(gameId, GameData.gameId);
        Assert.Equal(["checkFileAndRestoreWarn"], _asked);
        Assert.True(second.webAccess.hasSessionKey);

        string? keyCheck = null;
        WebAccess.POST("loginKeyCheck", new Dictionary<string, string> { ["userID"] = GameData.userIdentifier },
            result => keyCheck = ServerReply.Parse(result.results).Text(WebKeys._result), true);
        RunUntil(again, () => keyCheck != null);
        Assert.Equal("match", keyCheck);
        again.NotifyAppQuit();

        var (third, _, thirdClient) = Start(http);
        RunUntil(third, () => MainController.allProcessPrepared);

        Assert.Equal(["giftEvent", "login"], thirdClient.Paths(Server.BaseAddress));
        Assert.Equal("complete", thirdClient.Outcome(1));
        Assert.Equal(["checkFileAndRestoreWarn"], _asked);
    }

    [Fact]
    public async Task ABackupSucceedsAfterTheLoginsTimeFallbackAndIsRefusedOnceAnotherDeviceTookTheSessionOver()
    {
        const string gameId = "desktop-00112233445566778899aabbccddeeff";
        using var direct = new HttpClient { BaseAddress = new Uri(Server.BaseAddress) };
        async Task<ServerReply> Post(string path, Dictionary<string, string> fields)
        {
            using var answer = await direct.PostAsync(path, new FormUrlEncodedContent(fields));
            return ServerReply.Parse(await answer.Content.ReadAsStringAsync());
        }
        string userId = (await Post("signUp", new() { ["gameID"] = gameId, ["gameName"] = "n", ["platform"] = "google", ["userName"] = "Shop2" }))
            .Text("userID");
        new DocumentsFolder(DataFolder).WriteAllText(InstallGameId.fileName, gameId);
        using var http = new HttpWebClient();
        var (scene, objects, client) = Start(http, failLogins: 1);
        RunUntil(scene, () => MainController.allProcessPrepared && client.Sent.Count == 3 && !objects.webAccess.nowWebAccess);
        Assert.Equal(["gameIDCheck", "login", "getTimestamp"], client.Paths(Server.BaseAddress));
        Assert.False(objects.webAccess.hasSessionKey);

        string Backup()
        {
            string? outcome = null;
            WebAccess.POST("saveBackup", new Dictionary<string, string>
            {
                ["userID"] = GameData.userIdentifier, ["dataFile"] = "c2F2ZQ==", ["fairyStone"] = "1", ["gold"] = "2", ["heroSoul"] = "3",
                ["egg1"] = "0", ["egg2"] = "0", ["egg3"] = "0", ["backup"] = "manual",
            }, result => outcome = ServerReply.Parse(result.results).Text(WebKeys._result), false);
            RunUntil(scene, () => outcome != null);
            return outcome!;
        }

        Assert.Equal("complete", Backup());
        Assert.Equal(["login", "saveBackup"], client.Paths(Server.BaseAddress).Skip(3));

        // Another device logs in to the account and takes the session over: this one does not take it back.
        Assert.Equal("complete", (await Post("login", new()
        {
            ["userID"] = userId, ["gameName"] = "n", ["gameID"] = gameId, ["platform"] = "google", ["version"] = "1",
        })).Text("result"));
        Assert.Equal("invalidLoginKey", Backup());
        Assert.Equal(["saveBackup"], client.Paths(Server.BaseAddress).Skip(5));
        Assert.Equal("RC0021", ServerReply.Parse((await client.Sent[5].reply).text).Text(WebKeys._resultCode));
        scene.NotifyAppQuit();
    }

    [Fact]
    public void AKnownPlayerTheServerDoesNotKnowSignsUpAgainUnderItsShopNameAndBacksUp()
    {
        // The save of a known player meets a server whose database is new.
        const string oldAccount = "00000000000000000000000000000000";
        new DocumentsFolder(DataFolder).WriteAllText(InstallGameId.fileName, "desktop-ffeeddccbbaa99887766554433221100");
        using var http = new HttpWebClient();
        var (scene, objects, client) = Start(http);
        FileSystem.Use(scene.Services.Documents, scene.Services.Preferences, scene.Services.TextResources);
        GameData.userIdentifier = oldAccount;
        GameData.gameId = "desktop-ffeeddccbbaa99887766554433221100";
        GameData.SetUserName("Shop7");

        RunUntil(scene, () => MainController.allProcessPrepared && client.Sent.Count == 5 && !objects.webAccess.nowWebAccess);

        Assert.Equal(["giftEvent", "login", "signUp", "getTimestamp", "saveBackup"], client.Paths(Server.BaseAddress));
        Assert.Equal("complete", client.Outcome(4));
        Assert.NotEqual(oldAccount, GameData.userIdentifier);
        Assert.True(LogInControl.isAccountId(GameData.userIdentifier));
        Assert.Equal(("Shop7", "desktop-ffeeddccbbaa99887766554433221100"), (GameData.UserName, GameData.gameId));
        Assert.True(objects.webAccess.hasSessionKey);
        Assert.Empty(_asked);
        scene.NotifyAppQuit();
    }
}
