/*
 * Checks how the social network's id is taken from a log-in, sent to the game server and kept or
 * dropped according to the reply, and also the quest event and the pause behind the network's
 * screens. A scripted network and a scripted peer stand on either side of FacebookControl. Tests
 * script both first, call LoginFacebook, run frames until the reply is handled, and then read the
 * boxes, the requests and the stored id.
 */
using RizurMart.Core;
using RizurMart.Online;

namespace RizurMart.Game.Tests.Online;

/// <summary>The social network's log-in, the link of its id with the account, and the quest event.</summary>
public sealed class FacebookControlTests : StaticStateTest
{
    private readonly OnlineWorld _world;
    private readonly ScriptedSocialNetwork _network = new();
    private readonly FacebookControl _facebook;

    public FacebookControlTests()
    {
        _world = new OnlineWorld();
        _world.Scene.CreateObject("SaveData").AddComponent<SaveData>();
        OnlineWorld.SaveAccountId("u1");
        _facebook = _world.Scene.CreateObject(nameof(FacebookControl)).AddComponent<FacebookControl>();
        _facebook.network = _network;
        _facebook.device = DeviceKind.Android;
        // This frame runs the control's start, which calls the network itself. Those calls are
        // cleared next, so that tests see only what their own actions cause.
        _world.Frames(1);
        _network.Calls.Clear();
    }

    [Theory]
    [InlineData(true, "activate")]
    [InlineData(false, "init")]
    public void AtStartAReadyKitIsActivatedAndAnotherStarted(bool initialized, string call)
    {
        var network = new ScriptedSocialNetwork { IsInitialized = initialized };
        // The constructor's control has already started with its own network, so the start is
        // tested in a second world with a fresh one.
        var second = new OnlineWorld();
        second.Scene.CreateObject(nameof(FacebookControl)).AddComponent<FacebookControl>().network = network;

        second.Frames(1);

        Assert.Equal([call], network.Calls);
    }

    public static TheoryData<string, string> LinkReplies => new()
    {
        { "{\"result\":\"complete\"}", "box facebookLoginSuccess [ok]" },
        // A refusal is not a link: the player hears why, never that it worked.
        { "{\"result\":\"x\",\"resultCode\":\"RC0002\"}", "server error RC0002" },
        { "{\"result\":\"This id is in use.\",\"resultCode\":\"RC0001\"}", "server error This id is in use." },
        { "not json", "server error " },
    };

    [Theory]
    [MemberData(nameof(LinkReplies))]
    public void ALogInLinksTheNetworkIdAndOnlyACompleteLinkIsASuccess(string reply, string message)
    {
        _network.LogInAs = "fb7";
        _world.Peer.On(FacebookControl.facebookIdSendUrl, reply);

        _facebook.LoginFacebook();
        _world.Frames(3);

        Assert.Equal(message, string.Concat(_world.Boxes));
        var sent = _world.Peer.Calls.Single().Request;
        Assert.Equal(("fb7", "u1"), (sent.Field("facebookUserID"), sent.Field("userID")));
        // The id is stored whatever the server replies, so these rows cover refusals and an
        // unreadable reply as well as success.
        Assert.Equal("fb7", GameData.facebookUserId);
        Assert.Equal(["log in public_profile, user_friends"], _network.Calls);
    }

    [Fact]
    public void AFailedTransportSaysNothingMoreAndKeepsTheId()
    {
        _network.LogInAs = "fb7";
        _world.Peer.OnError(FacebookControl.facebookIdSendUrl, "down");

        _facebook.LoginFacebook();
        _world.Frames(3);

        // Only boxes about the social network are ruled out; a general message about the failed
        // transfer may still appear.
        Assert.DoesNotContain(_world.Boxes, line => line.Contains("facebook", StringComparison.Ordinal));
        Assert.Equal("fb7", GameData.facebookUserId);
    }

    [Fact]
    public void ACancelledLogInSendsNothing()
    {
        // LogInAs is left unset, which makes the scripted log-in end without an id.
        _facebook.LoginFacebook();
        _world.Frames(3);

        Assert.Equal("box facebookLoginFail [ok]", string.Concat(_world.Boxes));
        Assert.Empty(_world.Peer.Calls);
        Assert.Equal("", GameData.facebookUserId);
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData("fb7", 1)]
    public void LoggedInAlreadyTheStoredIdIsLinkedAgainAndWithoutOneNothingHappens(string stored, int posts)
    {
        // With a session already open the network is not asked again. The id in GameData is posted
        // as it stands, and an empty one leads to no request.
        _network.IsLoggedIn = true;
        GameData.facebookUserId = stored;
        _world.Peer.On(FacebookControl.facebookIdSendUrl, "{\"result\":\"complete\"}");

        _facebook.LoginFacebook();
        _world.Frames(3);

        Assert.Equal(posts, _world.Peer.Calls.Count);
        Assert.Empty(_network.Calls);
    }

    [Theory]
    [InlineData(false, 0, "")]
    [InlineData(true, 1, FacebookControl.editorTestId)]
    public void WithoutANetworkKitOnlyDeveloperModeLinksTheTestId(bool devMode, int posts, string stored)
    {
        // DeviceKind.Other has no network kit, so the scripted network must stay untouched even
        // when the test id is linked.
        _facebook.device = DeviceKind.Other;
        if (devMode) _world.Scene.CreateObject(nameof(GameControl)).AddComponent<GameControl>()._isDevMode = true;
        _world.Peer.On(FacebookControl.facebookIdSendUrl, "{\"result\":\"complete\"}");

        _facebook.LoginFacebook();
        _world.Frames(3);

        Assert.Equal(posts, _world.Peer.Calls.Count);
        Assert.Equal(stored, GameData.facebookUserId);
        Assert.Empty(_network.Calls);
    }

    [Fact]
    public void DecliningTheOtherAccountsSaveUnlinksAndLogsOut()
    {
        _network.LogInAs = "fb7";
        // "duplication" means the id already belongs to another account, so the player is asked
        // before anything more is sent.
        _world.Peer.On(FacebookControl.facebookIdSendUrl, "{\"result\":\"duplication\"}");

        _facebook.LoginFacebook();
        _world.Frames(3);
        Assert.Equal("ask facebookLoginDuplicate", string.Concat(_world.Boxes));
        _world.AnswerNo();

        Assert.Equal("", GameData.facebookUserId);
        Assert.False(FacebookControl.isLogedIn());
        // The single path shows that answering no sends no restore request; the unlinking happens
        // on the device.
        Assert.Equal(["facebookIDSet"], _world.Peer.Paths);
    }

    /// <summary>
    /// The four cases are two refusals, a failed transport and a "complete" reply whose data is
    /// empty. The last must count as not restored, although its result word reports success.
    /// </summary>
    [Theory]
    [InlineData("{\"result\":\"This social account belongs to another player.\",\"resultCode\":\"RC0001\"}")]
    [InlineData("{\"result\":\"invalidLoginKey\",\"resultCode\":\"RC0021\"}")]
    [InlineData(null)]
    [InlineData("{\"result\":\"complete\",\"content\":{\"type\":\"auto\",\"data\":[]}}")]
    public void TakingOverTheOtherAccountThatIsNotRestoredLeavesThePlayerUnlinked(string? restoreReply)
    {
        _network.LogInAs = "fb7";
        _world.Peer.On(FacebookControl.facebookIdSendUrl, "{\"result\":\"duplication\"}");
        if (restoreReply == null) _world.Peer.OnError(BackupRestoreControl.restoreURL, "down");
        else _world.Peer.On(BackupRestoreControl.restoreURL, restoreReply);

        _facebook.LoginFacebook();
        _world.Frames(3);
        _world.AnswerYes();
        _world.Frames(3);

        // Call 0 was the link attempt and call 1 is the restore, which names the other account by
        // the social id.
        Assert.Equal("fb7", _world.Peer.Calls[1].Request.Field("facebookUserID"));
        // If the id stayed after a failed takeover, the player would seem linked to an account
        // whose save never arrived.
        Assert.Equal("", GameData.facebookUserId);
        Assert.False(FacebookControl.isLogedIn());
    }

    [Fact]
    public void TheQuestEventCarriesTheQuestAndThePlayTimeButNotTheRaid()
    {
        GameData.playTime = 3600;

        // The first argument, 5, arrives as fb_level and the play time as fb_num_items. The
        // second, 12, must appear nowhere, which the comparison of the whole dictionary ensures.
        FacebookControl.SendLog_fb(5, 12);

        var (name, parameters) = _network.Events.Single();
        Assert.Equal("fb_mobile_content_view", name);
        Assert.Equal(new Dictionary<string, object>
        {
            ["fb_content_id"] = "퀘스트",
            ["fb_description"] = "진행중인 퀘스트",
            ["fb_success"] = "1",
            ["fb_level"] = 5,
            ["fb_num_items"] = 3600L,
        }, parameters);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 1f)]
    public void TheNetworksScreensStopGameTimeWhileTheyCoverTheGame(bool shown, float scale)
    {
        // The opposite state is set first, so the time scale read below has to come from the
        // second call and not from the clock's earlier value.
        _facebook.OnHideGame(!shown);
        _facebook.OnHideGame(shown);

        Assert.Equal(scale, _world.Scene.Clock.TimeScale);
    }
}
