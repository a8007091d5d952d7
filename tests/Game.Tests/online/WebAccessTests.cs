using RizurMart.Core;
using RizurMart.Online;

namespace RizurMart.Game.Tests.Online;

/// <summary>
/// The transport on a manual frame loop against a scripted peer: the single slot, the later-frame callback,
/// the order of callback, message and indicator, the real-time time-out, the late reply, the throwing
/// callback, the addresses, the form fields and the session key.
/// </summary>
public sealed class WebAccessTests : StaticStateTest
{
    private readonly OnlineWorld _world;
    private readonly List<string> _log;

    public WebAccessTests()
    {
        _world = new OnlineWorld();
        _log = _world.Log;
        _world.Frames(1);
    }

    private Action<WebResult> Record(string name) =>
        result => _log.Add($"{name} {result.status} {result.results} @{_world.FrameCount}");

    private static Dictionary<string, string> Fields(params (string name, string value)[] fields) =>
        fields.ToDictionary(field => field.name, field => field.value);

    [Fact]
    public void AReplyReachesTheCallbackOnALaterFrameWhileTheIndicatorStillShows()
    {
        _world.Peer.On("login", "{}");
        int calledIn = _world.FrameCount;

        WebAccess.POST("login", Fields(), Record("login"), false);

        Assert.Equal(["spinner"], _log);
        _world.Frames(1);
        Assert.Equal(["spinner", $"login success {{}} @{calledIn + 1}", "indicator hidden"], _log);
        Assert.False(_world.Web.nowWebAccess);
    }

    [Fact]
    public void TwoPostsOfOneFrameAreSentOneAfterTheOtherOnceTheFirstCallbackHasFreedTheSlot()
    {
        WebAccess.POST("giftEvent", Fields(), Record("gift"), false);
        WebAccess.POST("login", Fields(), Record("login"), true);

        _world.Frames(3);
        Assert.Equal(["giftEvent"], _world.Peer.Paths);

        _world.Peer.Calls[0].Answer("{}");
        _world.Frames(1);
        int freedIn = _world.FrameCount;
        _world.Frames(1);

        Assert.Equal(["giftEvent", "login"], _world.Peer.Paths);
        Assert.Equal(freedIn + 1, _world.Peer.Calls[1].Frame);
        Assert.Equal(["spinner", $"gift success {{}} @{freedIn}", "indicator hidden", "cover"], _log);
    }

    [Fact]
    public void ARequestStartedFromACallbackIsSentOnALaterFrameAfterTheIndicatorHid()
    {
        _world.Peer.On("gameIDCheck", "{}").On("login", "{}");
        WebAccess.POST("gameIDCheck", Fields(), _ => WebAccess.POST("login", Fields(), Record("login"), false), false);

        _world.Frames(1);
        Assert.Equal(["gameIDCheck"], _world.Peer.Paths);
        Assert.Equal(["spinner", "indicator hidden"], _log);
        _world.Frames(2);

        Assert.Equal(["gameIDCheck", "login"], _world.Peer.Paths);
        Assert.True(_world.Peer.Calls[1].Frame > _world.Peer.Calls[0].Frame);
    }

    [Fact]
    public void ATransportErrorGivesTheCallbackFailThenTheServerErrorThenHidesTheIndicator()
    {
        _world.Peer.OnError("login", "HTTP 502");

        WebAccess.POST("login", Fields(), Record("login"), false);
        _world.Frames(1);

        Assert.Equal(["spinner", $"login fail HTTP 502 @{_world.FrameCount}", "server error HTTP 502", "indicator hidden"], _log);
        Assert.False(_world.Web.nowWebAccess);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void ASilentServerTimesOutOnRealTimeAndItsLateReplyChangesNothing(float timeScale)
    {
        _world.Web.TimeOut = 10f;
        _world.Scene.Clock.TimeScale = timeScale;
        WebAccess.POST("login", Fields(), Record("login"), false);
        WebAccess.POST("giftEvent", Fields(), Record("gift"), false);

        _world.Frames(99, 0.1);
        Assert.Equal(["spinner"], _log);
        _world.Frames(1, 0.1);
        int timedOutIn = _world.FrameCount;

        string[] timedOut = ["spinner", "indicator hidden", $"login timeout time_out @{timedOutIn}", "server error time_out"];
        Assert.Equal(timedOut, _log);
        Assert.True(_world.Peer.Calls[0].Cancelled);
        Assert.Equal(["login"], _world.Peer.Paths);
        _world.Frames(1);
        Assert.Equal(["login", "giftEvent"], _world.Peer.Paths);

        _world.Peer.Calls[0].Answer("{\"result\":\"complete\"}");
        _world.Frames(2);
        Assert.Equal([.. timedOut, "spinner"], _log);
        Assert.True(_world.Web.nowWebAccess);
    }

    [Fact]
    public void ACallbackThatThrowsStillHidesTheIndicatorAndFreesTheSlot()
    {
        _world.Peer.On("login", "{}").On("giftEvent", "{}");
        WebAccess.POST("login", Fields(), _ => throw new InvalidOperationException("unreadable"), false);
        WebAccess.POST("giftEvent", Fields(), Record("gift"), false);

        Assert.Throws<InvalidOperationException>(() => _world.Frames(1));
        Assert.False(_world.Web.nowWebAccess);
        Assert.Equal(["spinner", "indicator hidden"], _log);

        _world.Frames(2);
        Assert.Equal(["login", "giftEvent"], _world.Peer.Paths);
        Assert.Contains(_log, line => line.StartsWith("gift success", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false, false, "http://127.0.0.1:9/")]
    [InlineData(true, false, "http://127.0.0.1:9/")]
    [InlineData(false, true, "http://127.0.0.1:9/")]
    [InlineData(true, true, "https://test.example/game/")]
    public void TheTestServerIsUsedOnlyInDeveloperModeWithItsSwitch(bool devMode, bool testServer, string expected)
    {
        var switches = _world.Scene.CreateObject("GameControl").AddComponent<GameControl>();
        switches._isDevMode = devMode;
        switches._isTestServer = testServer;
        _world.Frames(1);
        _world.Web.Adress_test = "https://test.example/game";

        WebAccess.POST("login", Fields(), null, false);

        Assert.Equal(expected + "login", _world.Peer.Calls.Single().Request.url);
    }

    [Theory]
    [InlineData("http://127.0.0.1:5000", "http://127.0.0.1:5000/")]
    [InlineData("http://localhost:5000/", "http://localhost:5000/")]
    [InlineData("http://[::1]:5000/api", "http://[::1]:5000/api/")]
    [InlineData("https://game.example/api", "https://game.example/api/")]
    [InlineData("  https://game.example/  ", "https://game.example/")]
    [InlineData("", "")]
    public void ABaseAddressEndsWithASlash(string given, string expected) =>
        Assert.Equal(expected, ServerAddress.Normalize(given));

    [Theory]
    [InlineData("http://game.example/")]
    [InlineData("http://192.168.1.10:5000/")]
    [InlineData("ftp://127.0.0.1/")]
    [InlineData("game.example/api")]
    [InlineData("https://user:secret@game.example/")]
    public void PlainHttpToAnotherMachineAndOtherSchemesAreRefused(string given) =>
        Assert.Throws<ArgumentException>(() => _world.Web.Adress = given);

    [Fact]
    public void TheServerTimeIsAGetOfThePathWordRightAfterTheBaseWithTheSpinner()
    {
        _world.Peer.On("getTimestamp", "1767225600");
        _world.Main.getTimeStamp(() => _log.Add("time applied"));

        _world.Frames(1);

        var request = _world.Peer.Calls.Single().Request;
        Assert.Equal("http://127.0.0.1:9/getTimestamp", request.url);
        Assert.False(request.isPost);
        Assert.Equal(["spinner", "time applied", "indicator hidden"], _log);
        Assert.Equal(1767225601, MainController.currentTimeStamp);
    }

    [Fact]
    public void AFormCarriesTheFieldsAsTheyAreWhenTheRequestIsSentInTheirOrder()
    {
        WebAccess.POST("giftEvent", Fields(), null, false);
        var fields = Fields(("userID", "u1"), ("gameName", "이름 +/="));
        WebAccess.POST("login", fields, null, false);
        fields["gameID"] = "g1";

        _world.Peer.Calls[0].Answer("{}");
        _world.Frames(3);

        Assert.Equal([("userID", "u1"), ("gameName", "이름 +/="), ("gameID", "g1")],
            _world.Peer.Calls[1].Request.fields!.Select(field => (field.Key, field.Value)));
    }

    [Theory]
    [InlineData("loginKeyCheck", true)]
    [InlineData("saveBackup", true)]
    [InlineData("saveRestore", true)]
    [InlineData("receivePost", true)]
    [InlineData("receiveAllPost", true)]
    [InlineData("facebookIDSet", true)]
    [InlineData("ranking", true)]
    [InlineData("getRanking", true)]
    [InlineData("yesterdayRanking", true)]
    [InlineData("giftEvent", false)]
    [InlineData("gameIDCheck", false)]
    [InlineData("login", false)]
    [InlineData("signUp", false)]
    public void TheSessionKeyOfTheLastLoginGoesOnlyWithTheAccountCallsAfterIt(string path, bool carriesKey)
    {
        WebAccess.POST(path, Fields(), null, true);
        _world.Peer.Calls[0].Answer("{}");
        _world.Peer.On("login", "{\"result\":\"complete\",\"sessionKey\":\"k-1\"}");
        WebAccess.POST("login", Fields(), null, false);
        WebAccess.POST(path, Fields(), null, true);
        _world.Frames(6);
        _world.Peer.Calls[2].Answer("{}");

        Assert.Null(_world.Peer.Calls[0].Request.Field("sessionKey"));
        Assert.Equal(carriesKey ? "k-1" : null, _world.Peer.Calls[2].Request.Field("sessionKey"));
        Assert.True(_world.Web.hasSessionKey);
    }

    [Theory]
    [InlineData("signUp", "{\"status\":\"complete\",\"userID\":\"u1\",\"sessionKey\":\"k-2\"}", "k-2")]
    [InlineData("login", "{\"result\":\"fail\",\"resultCode\":\"RC0008\"}", "k-1")]
    [InlineData("giftEvent", "{\"sessionKey\":\"forged\"}", "k-1")]
    public void OnlyALoginOrSignUpReplyReplacesTheSessionKey(string path, string reply, string expected)
    {
        _world.Peer.On("login", "{\"result\":\"complete\",\"sessionKey\":\"k-1\"}").On(path, reply);
        WebAccess.POST("login", Fields(), null, false);
        WebAccess.POST(path, Fields(), null, false);
        WebAccess.POST("saveBackup", Fields(), null, false);
        _world.Frames(8);

        Assert.Equal(expected, _world.Peer.Calls[2].Request.Field("sessionKey"));
    }

    [Fact]
    public void TheRankingCallsNameTheAccountWhenTheCallerDidNot()
    {
        OnlineWorld.SaveAccountId("u7");
        WebAccess.POST("getRanking", Fields(("userName", "Shop")), null, true);
        _world.Peer.Calls[0].Answer("{}");
        WebAccess.POST("ranking", Fields(("userName", "Shop"), ("userID", "given")), null, true);
        _world.Frames(3);

        Assert.Equal("u7", _world.Peer.Calls[0].Request.Field("userID"));
        Assert.Equal("given", _world.Peer.Calls[1].Request.Field("userID"));
        Assert.Single(_world.Peer.Calls[1].Request.fields!, field => field.Key == "userID");
    }

    [Fact]
    public void WithoutAClientARequestFailsLikeAnUnreachableServer()
    {
        _world.Web.client = null;
        WebAccess.POST("login", Fields(), Record("login"), false);
        _world.Frames(1);

        Assert.Equal(["spinner", $"login fail no game server client @{_world.FrameCount}", "server error no game server client", "indicator hidden"], _log);
    }
}
