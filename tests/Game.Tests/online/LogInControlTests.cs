/*
 * Runs the start-up login in an OnlineWorld, where the test moves the frames, scripts the server's
 * replies and answers the platform sign-in. Each test queues replies with Script, then Start signs
 * in and runs enough frames for the login to finish or time out. The outcome is read from the
 * peer's calls, the recorded boxes and the static GameData. A saved account id must be set before
 * Start, because it decides whether the login begins with giftEvent or with gameIDCheck. Later
 * tests go on from there with the retry button, the restore questions or an account call.
 */
using System.Globalization;
using RizurMart.Core;
using RizurMart.Online;

namespace RizurMart.Game.Tests.Online;

/// <summary>
/// The start-up login against a scripted peer on a manual frame loop: the known player's and the new player's
/// outcomes as tables, the retry offered when the login cannot complete, the takeover and its restore offer,
/// the game id kept or replaced, and the login's fields.
/// </summary>
public sealed class LogInControlTests : StaticStateTest
{
    private const string T = OnlineWorld.ServerTime;
    /// <summary>
    /// 32 lowercase hex digits, the only shape in which a taken-over account id is stored.
    /// </summary>
    private const string Account = "0123456789abcdef0123456789abcdef";
    /// <summary>
    /// A whole script step with its path, unlike the next two constants, which are bare bodies and
    /// need "login=" in front.
    /// </summary>
    private const string Exist = "gameIDCheck={\"result\":\"exist\",\"userID\":\"" + Account + "\",\"userName\":\"Shop9\",\"timestamp\":\"" + T + "\"}";
    /// <summary>
    /// The session key "k" is what later account calls are expected to send. The login key is an
    /// unquoted number, which one test swaps by text replacement.
    /// </summary>
    private const string Complete = "{\"result\":\"complete\",\"userName\":\"Shop\",\"loginKey\":1767220000,\"timestamp\":\"" + T + "\",\"isBan\":false,\"post\":[{\"mailId\":\"m1\"}],\"sessionKey\":\"k\"}";
    private const string UpdateComplete = "{\"result\":\"complete\",\"updateCheck\":true,\"timestamp\":\"" + T + "\"}";

    private readonly OnlineWorld _world;

    public LogInControlTests()
    {
        _world = new OnlineWorld(withLogin: true);
        // Short enough for a call without a reply to time out within the 60 frames that Start
        // runs.
        _world.Web.TimeOut = 1f;
    }

    /// <summary>
    /// A step is "path=body" or "path!error", and whichever mark comes first decides. "login!HTTP
    /// 500" has no "=", so it is an error; a "!" inside a JSON body comes after the "=" and stays
    /// part of the body. A step with neither mark throws. Steps for the same path are served in the
    /// order they were queued, and a path without a step gets no answer.
    /// </summary>
    private void Script(string[] script)
    {
        foreach (string step in script)
        {
            int error = step.IndexOf('!');
            int body = step.IndexOf('=');
            if (error > 0 && (body < 0 || error < body)) _world.Peer.OnError(step[..error], step[(error + 1)..]);
            else _world.Peer.On(step[..body], step[(body + 1)..]);
        }
    }

    /// <summary>
    /// The sign-in is answered only after one frame, so the login has begun by then. The 60 frames
    /// after that cover the calls, one time-out and the clock moving on.
    /// </summary>
    private void Start(string signedInId = "g-real", string name = "Player")
    {
        _world.Frames(1);
        _world.Services.Answer(signedInId, name);
        _world.Frames(60);
    }

    /// <summary>
    /// The login completes only when some reply brought a readable time. RC0008, a transport error
    /// or an unreadable time lead to getTimestamp; other refusals and a time-out go straight to the
    /// retry box, even where getTimestamp is scripted. Earlier errors are folded together: when the
    /// fallback fails only the retry box appears, and when it succeeds after two errors only the
    /// first one is shown.
    /// </summary>
    [Theory]
    [InlineData("complete", new[] { "giftEvent={\"result\":\"complete\",\"resultCode\":\"\"}", "login=" + Complete },
        new[] { "giftEvent", "login" }, true, new[] { "mails 1" })]
    [InlineData("update notice", new[] { "giftEvent={}", "login=" + UpdateComplete },
        new[] { "giftEvent", "login" }, true, new[] { "box needUpdate [update]", "mails none" })]
    [InlineData("RC0008 falls back to the time", new[] { "giftEvent={}", "login={\"result\":\"fail\",\"resultCode\":\"RC0008\"}", "getTimestamp=" + T },
        new[] { "giftEvent", "login", "getTimestamp" }, true, new string[0])]
    [InlineData("refused with a code", new[] { "giftEvent={}", "login={\"result\":\"fail\",\"resultCode\":\"RC0099\"}" },
        new[] { "giftEvent", "login" }, false, new[] { "box severErrorMessage(RC0099) [retry]" })]
    [InlineData("refused without a code", new[] { "giftEvent={}", "login={\"result\":\"fail\"}" },
        new[] { "giftEvent", "login" }, false, new[] { "box severErrorMessage() [retry]" })]
    [InlineData("not JSON", new[] { "giftEvent={}", "login=<html>busy</html>" },
        new[] { "giftEvent", "login" }, false, new[] { "box severErrorMessage() [retry]" })]
    [InlineData("transport error", new[] { "giftEvent={}", "login!HTTP 500", "getTimestamp=" + T },
        new[] { "giftEvent", "login", "getTimestamp" }, true, new[] { "server error HTTP 500" })]
    [InlineData("no answer to the login", new[] { "giftEvent={}", "getTimestamp=" + T },
        new[] { "giftEvent", "login" }, false, new[] { "box severErrorMessage(time_out) [retry]" })]
    [InlineData("silent server", new string[0],
        new[] { "giftEvent" }, false, new[] { "box severErrorMessage(time_out) [retry]" })]
    [InlineData("complete with an unreadable time", new[] { "giftEvent={}", "login={\"result\":\"complete\",\"timestamp\":\"soon\",\"post\":[]}", "getTimestamp=" + T },
        new[] { "giftEvent", "login", "getTimestamp" }, true, new string[0])]
    [InlineData("fallback fails", new[] { "giftEvent={}", "login!HTTP 500", "getTimestamp!HTTP 503" },
        new[] { "giftEvent", "login", "getTimestamp" }, false, new[] { "box severErrorMessage(HTTP 503) [retry]" })]
    [InlineData("every call fails", new[] { "giftEvent!HTTP 500", "login!HTTP 500", "getTimestamp!HTTP 500" },
        new[] { "giftEvent", "login", "getTimestamp" }, false, new[] { "box severErrorMessage(HTTP 500) [retry]" })]
    [InlineData("gift event and login fail, the time comes", new[] { "giftEvent!HTTP 502", "login!HTTP 500", "getTimestamp=" + T },
        new[] { "giftEvent", "login", "getTimestamp" }, true, new[] { "server error HTTP 502" })]
    [InlineData("fallback time unreadable", new[] { "giftEvent={}", "login={\"result\":\"fail\",\"resultCode\":\"RC0008\"}", "getTimestamp=later" },
        new[] { "giftEvent", "login", "getTimestamp" }, false, new[] { "box severErrorMessage(timestamp) [retry]" })]
    [InlineData("gift event code", new[] { "giftEvent={\"resultCode\":\"RC0099\"}", "login=" + Complete },
        new[] { "giftEvent", "login" }, true, new[] { "server error RC0099", "mails 1" })]
    [InlineData("gift event silent codes", new[] { "giftEvent={\"resultCode\":\"RC0005\"}", "login=" + Complete },
        new[] { "giftEvent", "login" }, true, new[] { "mails 1" })]
    [InlineData("gift event fails", new[] { "giftEvent!HTTP 404", "login=" + Complete },
        new[] { "giftEvent", "login" }, true, new[] { "server error HTTP 404", "mails 1" })]
    public void AKnownPlayersLoginOutcomes(string outcome, string[] script, string[] paths, bool complete, string[] boxes)
    {
        // The saved account id is what makes the player a known one, so gameIDCheck is not called.
        OnlineWorld.SaveAccountId("u1");
        Script(script);

        Start();

        Assert.Equal(paths, _world.Peer.Paths);
        // The outcome text is the failure message, so a failing row names itself.
        Assert.True(complete == _world.Main.LogInComplete, outcome);
        Assert.Equal(boxes, _world.Boxes);
        // The clock must have run past the server's time if the login completed, and must not have
        // been set if it did not. Strictly greater works because frames go by after the reply is
        // applied.
        Assert.Equal(complete, MainController.currentTimeStamp > long.Parse(T, CultureInfo.InvariantCulture));
        Assert.DoesNotContain("cover", _world.Log);
    }

    /// <summary>
    /// Without a saved account the first call is gameIDCheck, and giftEvent is not sent. A refusal
    /// still completes the login as long as it carries a time, given as a string or, as in the
    /// RC0017 row, as a plain number; without a time the player gets the retry box. The restore
    /// question comes only after a completed takeover login.
    /// </summary>
    [Theory]
    [InlineData("notExist", new[] { "gameIDCheck={\"result\":\"notExist\",\"timestamp\":\"" + T + "\"}" },
        new[] { "gameIDCheck" }, true, new string[0])]
    [InlineData("RC0017", new[] { "gameIDCheck={\"result\":\"fail\",\"resultCode\":\"RC0017\",\"timestamp\":" + T + "}" },
        new[] { "gameIDCheck" }, true, new string[0])]
    [InlineData("another code", new[] { "gameIDCheck={\"result\":\"fail\",\"resultCode\":\"RC0099\",\"timestamp\":\"" + T + "\"}" },
        new[] { "gameIDCheck" }, true, new[] { "server error RC0099" })]
    [InlineData("exist, login complete", new[] { Exist, "login=" + Complete },
        new[] { "gameIDCheck", "login" }, true, new[] { "mails 1", "ask checkFileAndRestoreWarn" })]
    [InlineData("exist, login fails", new[] { Exist, "login!HTTP 500", "getTimestamp=" + T },
        new[] { "gameIDCheck", "login", "getTimestamp" }, true, new[] { "server error HTTP 500" })]
    [InlineData("check fails", new[] { "gameIDCheck!HTTP 500" },
        new[] { "gameIDCheck" }, false, new[] { "box severErrorMessage(HTTP 500) [retry]" })]
    [InlineData("no answer", new string[0],
        new[] { "gameIDCheck" }, false, new[] { "box severErrorMessage(time_out) [retry]" })]
    [InlineData("no time", new[] { "gameIDCheck={\"result\":\"notExist\"}" },
        new[] { "gameIDCheck" }, false, new[] { "box severErrorMessage(timestamp) [retry]" })]
    public void ANewPlayersGameIdCheckOutcomes(string outcome, string[] script, string[] paths, bool complete, string[] boxes)
    {
        Script(script);

        Start();

        Assert.Equal(paths, _world.Peer.Paths);
        Assert.True(complete == _world.Main.LogInComplete, outcome);
        Assert.Equal(boxes, _world.Boxes);
        // The signed-in id and name are kept in every row, also when the check fails, so a retry
        // has them at hand.
        Assert.Equal("g-real", GameData.gameId);
        Assert.Equal("Player", GameData.gameName);
        Assert.DoesNotContain("cover", _world.Log);
    }

    /// <summary>
    /// Each recorded line carries the state at the moment of its hook, so the strings prove the
    /// order and not just the result. The mails already see the login complete and the clock set,
    /// but the ban flag still false: the ban is applied after them. The restore question comes
    /// last.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "box needUpdate [update]", "mails 2 login True clock True ban False", "message banMessage" })]
    [InlineData(false, new[] { "name Shop9 account " + Account + " login True clock True", "box needUpdate [update]", "mails 2 login True clock True ban False", "message banMessage", "ask checkFileAndRestoreWarn" })]
    public void TheRepliesAreAppliedInTheirOrderWithTheEndActionLast(bool knownPlayer, string[] steps)
    {
        const long loginTime = 1767225700;
        // Tells whether the clock has reached a time. Passing the login reply's own time shows
        // that this reply was applied, not just an earlier one.
        bool Clock(long since) => MainController.currentTimeStamp >= since;
        OnlineHooks.AddMailObject = mails =>
            _world.Log.Add($"mails {mails!.Count} login {_world.Main.LogInComplete} clock {Clock(loginTime)} ban {GameData.isBan}");
        CoreHooks.showDefaultsMessage = (key, _) => _world.Log.Add("message " + key);
        // In a takeover the name label is refreshed when the new name, the account and the check's
        // time are already in place.
        CoreHooks.refreshUserNameLabel = () =>
            _world.Log.Add($"name {GameData.UserName} account {GameData.userIdentifier} login {_world.Main.LogInComplete} clock {Clock(long.Parse(T, CultureInfo.InvariantCulture))}");
        if (knownPlayer) OnlineWorld.SaveAccountId("u1");
        Script(["giftEvent={}", Exist,
            "login={\"result\":\"complete\",\"updateCheck\":true,\"timestamp\":\"" + loginTime + "\",\"isBan\":true,\"post\":[{},{}]}"]);

        Start();

        Assert.Equal(steps, _world.Boxes);
    }

    /// <summary>
    /// The account from the check must be stored before the login is built, since the login sends
    /// it as userID. The frame comparison shows that the login goes out on a later frame than the
    /// check.
    /// </summary>
    [Fact]
    public void ATakeoverStoresTheAccountAndLogsInWithItOnALaterFrame()
    {
        Script([Exist, "login=" + Complete]);

        Start();

        Assert.Equal(Account, GameData.userIdentifier);
        Assert.Equal("Shop9", GameData.UserName);
        var login = _world.Peer.Calls[1];
        Assert.True(login.Frame > _world.Peer.Calls[0].Frame);
        Assert.Equal(Account, login.Request.Field("userID"));
        Assert.Equal("g-real", login.Request.Field("gameID"));
        Assert.Equal(1767220000, GameData.restoreTimeStamp);
    }

    /// <summary>
    /// 2200000000 is above int.MaxValue (2147483647), so a 32-bit step anywhere between the reply
    /// and the two stored times would change the value and fail the second row.
    /// </summary>
    [Theory]
    [InlineData(1767220000L)]
    [InlineData(2200000000L)]
    public void TheLoginKeyTimeIsKeptWholeAlsoAfter2038(long loginKey)
    {
        Script([Exist, "login=" + Complete.Replace("1767220000", loginKey.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)]);

        Start();

        Assert.Equal(loginKey, GameData.restoreTimeStamp);
        Assert.Equal(loginKey + GameData.restoreInterval, GameData.nextRestoreTimeStamp);
    }

    /// <summary>
    /// Two questions alternate. Yes to the first restores, no leads to the second; yes to the
    /// second accepts a fresh start, no leads back to the first. For "no, no, yes" that gives the
    /// first, the second and the first question again, then the restore.
    /// </summary>
    [Theory]
    [InlineData(new[] { "yes" }, new[] { "ask checkFileAndRestoreWarn", "restore" })]
    [InlineData(new[] { "no", "yes" }, new[] { "ask checkFileAndRestoreWarn", "ask checkFileAndRestoreWarn2" })]
    [InlineData(new[] { "no", "no", "no", "yes" }, new[] { "ask checkFileAndRestoreWarn", "ask checkFileAndRestoreWarn2", "ask checkFileAndRestoreWarn", "ask checkFileAndRestoreWarn2" })]
    [InlineData(new[] { "no", "no", "yes" }, new[] { "ask checkFileAndRestoreWarn", "ask checkFileAndRestoreWarn2", "ask checkFileAndRestoreWarn", "restore" })]
    public void TheRestoreOfferAsksAgainUntilThePlayerRestoresOrConfirmsAFreshStart(string[] answers, string[] boxes)
    {
        Script([Exist, "login=" + Complete]);
        Start();

        foreach (string answer in answers)
            if (answer == "yes") _world.AnswerYes();
            else _world.AnswerNo();

        Assert.Equal(["mails 1", .. boxes], _world.Boxes);
        // After the deciding answer no question may be left open, so one more answer has nothing
        // to go to and throws.
        Assert.Throws<InvalidOperationException>(_world.AnswerYes);
    }

    /// <summary>
    /// Steps that already succeeded are not repeated: a refused login repeats only the login, and a
    /// failed fallback only getTimestamp. A timed-out gift event is asked again and the login then
    /// follows it.
    /// </summary>
    [Theory]
    [InlineData("refused", new[] { "giftEvent={}", "login={\"result\":\"fail\",\"resultCode\":\"RC0099\"}", "login=" + Complete }, new string[0],
        new[] { "giftEvent", "login", "login" })]
    [InlineData("fallback failed", new[] { "giftEvent={}", "login!HTTP 500", "getTimestamp!HTTP 503", "getTimestamp=" + T }, new string[0],
        new[] { "giftEvent", "login", "getTimestamp", "getTimestamp" })]
    [InlineData("login timed out", new[] { "giftEvent={}" }, new[] { "login=" + Complete },
        new[] { "giftEvent", "login", "login" })]
    [InlineData("gift event timed out", new string[0], new[] { "giftEvent={}", "login=" + Complete },
        new[] { "giftEvent", "giftEvent", "login" })]
    public void TheRetryRepeatsTheStepThatFailedAndOpensTheLoginHalf(string outcome, string[] script, string[] thenScript, string[] paths)
    {
        OnlineWorld.SaveAccountId("u1");
        Script(script);
        Start();
        Assert.False(_world.Main.LogInComplete, outcome);
        // The time-out rows get their replies only now. Queued earlier, they would have answered
        // the first call and there would be no time-out to retry.
        Script(thenScript);

        _world.PressButton();
        _world.Frames(5);

        Assert.Equal(paths, _world.Peer.Paths);
        Assert.True(_world.Main.LogInComplete);
        // Just the first failure's box may be there; a retry that succeeds must not open another.
        Assert.Single(_world.Boxes, box => box.StartsWith("box severErrorMessage", StringComparison.Ordinal));
    }

    /// <summary>
    /// With the time-out at 10 the box must appear between frame 191 and frame 211. The 600 frames
    /// after it show that nothing is retried until the player asks for it, and that the later steps
    /// do not each wait out a time-out of their own.
    /// </summary>
    [Fact]
    public void ASilentServerCostsOneTimeOutAndOneBox()
    {
        _world.Web.TimeOut = 10f;
        OnlineWorld.SaveAccountId("u1");
        _world.Frames(1);
        _world.Services.Answer("g-real", "Player");

        _world.Frames(190);
        Assert.Empty(_world.Boxes);
        _world.Frames(20);

        Assert.Equal(["box severErrorMessage(time_out) [retry]"], _world.Boxes);
        _world.Frames(600);
        Assert.Equal(["giftEvent"], _world.Peer.Paths);
        Assert.Single(_world.Boxes);
    }

    /// <summary>
    /// The platform sign-in is answered only once, so the second check has to reuse the id kept
    /// from the first.
    /// </summary>
    [Fact]
    public void ANewPlayersFailedCheckIsRetriedWithTheSameId()
    {
        Script(["gameIDCheck!HTTP 500", "gameIDCheck={\"result\":\"notExist\",\"timestamp\":\"" + T + "\"}"]);
        Start();

        _world.PressButton();
        _world.Frames(5);

        Assert.Equal(["gameIDCheck", "gameIDCheck"], _world.Peer.Paths);
        Assert.Equal("g-real", _world.Peer.Calls[1].Request.Field("gameID"));
        Assert.True(_world.Main.LogInComplete);
    }

    /// <summary>
    /// The refused rows differ from the good id in one way each: too short, upper case, 31 or 33
    /// digits, or 32 characters that include path marks or a space. A refused id leaves account and
    /// name empty and sends no login, yet the start-up still completes with the check's time.
    /// </summary>
    [Theory]
    [InlineData(Account, true)]
    [InlineData("u9", false)]
    [InlineData("0123456789ABCDEF0123456789ABCDEF", false)]
    [InlineData("0123456789abcdef0123456789abcde", false)]
    [InlineData("0123456789abcdef0123456789abcdef0", false)]
    [InlineData("../../0123456789abcdef0123456789", false)]
    [InlineData("0123456789abcdef 123456789abcdef", false)]
    [InlineData("", false)]
    public void ATakenOverAccountIdIsStoredOnlyInTheShapeTheServerMakes(string userId, bool stored)
    {
        Script(["gameIDCheck={\"result\":\"exist\",\"userID\":\"" + userId + "\",\"userName\":\"Shop9\",\"timestamp\":\"" + T + "\"}",
            "login=" + Complete]);

        Start();

        Assert.Equal(stored ? userId : "", GameData.userIdentifier);
        Assert.Equal(stored ? ["gameIDCheck", "login"] : ["gameIDCheck"], _world.Peer.Paths);
        Assert.Equal(stored ? "Shop9" : "", GameData.UserName);
        Assert.True(_world.Main.LogInComplete);
    }

    private const string BackupDone = "{\"result\":\"complete\"}";
    /// <summary>
    /// The reply to an account call that makes the client log in again and repeat the call.
    /// </summary>
    private const string SessionEnded = "{\"result\":\"invalidLoginKey\",\"resultCode\":\"RC0013\"}";

    /// <summary>
    /// Without a session key the login goes first and the call follows once. With a key the server
    /// has ended, the call is refused, the login fetches "k2" and the call is repeated with it.
    /// There is one renewal per call: a second refusal goes to the caller, and so does the refusal
    /// of a call sent without a key because the renewal gave none.
    /// </summary>
    [Theory]
    [InlineData("after the time fallback", "login={\"result\":\"fail\",\"resultCode\":\"RC0008\"}",
        new[] { "login=" + Complete }, new[] { "login", "saveBackup" }, "k", "complete")]
    [InlineData("after a failed login", "login!HTTP 500",
        new[] { "login=" + Complete }, new[] { "login", "saveBackup" }, "k", "complete")]
    [InlineData("after the server ended the session", "login=" + Complete,
        new[] { "saveBackup=" + SessionEnded, "login={\"result\":\"complete\",\"sessionKey\":\"k2\"}" }, new[] { "saveBackup", "login", "saveBackup" }, "k2", "complete")]
    [InlineData("renewed once only", "login=" + Complete,
        new[] { "saveBackup=" + SessionEnded, "login={\"result\":\"complete\",\"sessionKey\":\"k2\"}", "saveBackup=" + SessionEnded },
        new[] { "saveBackup", "login", "saveBackup" }, "k2", "invalidLoginKey")]
    [InlineData("a renewal that gives no key", "login={\"result\":\"fail\",\"resultCode\":\"RC0008\"}",
        new[] { "login={\"result\":\"fail\",\"resultCode\":\"RC0008\"}", "saveBackup=" + SessionEnded }, new[] { "login", "saveBackup" }, null, "invalidLoginKey")]
    public void AnAccountCallWithoutALiveSessionLogsInAgainFirstUnderOneIndicator(string when, string startLogin, string[] thenScript,
        string[] callPaths, string? sentKey, string outcome)
    {
        OnlineWorld.SaveAccountId(Account);
        Script(["giftEvent={}", startLogin, "getTimestamp=" + T]);
        Start();
        Assert.True(_world.Main.LogInComplete, when);
        // The count and the cleared log cut off the start-up, so the checks below see only what
        // the account call caused.
        int before = _world.Peer.Calls.Count;
        _world.Log.Clear();
        Script(thenScript);
        // Queued after the row's own replies, so a saveBackup refusal scripted there is served
        // first and this success only to a later call.
        Script(["saveBackup=" + BackupDone]);
        var results = new List<WebResult>();

        WebAccess.POST("saveBackup", new Dictionary<string, string> { ["userID"] = Account, ["backup"] = "manual" }, results.Add, false);
        _world.Frames(10);

        var calls = _world.Peer.Calls.Skip(before).ToList();
        Assert.Equal(callPaths, calls.Select(call => call.Path));
        // Single also proves that no second login was sent. The renewal must not carry a session
        // key, since it is the request that obtains one.
        var renewal = calls.Single(call => call.Path == "login").Request;
        Assert.Equal(Account, renewal.Field("userID"));
        Assert.Null(renewal.Field("sessionKey"));
        Assert.Equal(sentKey, calls[^1].Request.Field("sessionKey"));
        Assert.Equal(outcome, ServerReply.Parse(results.Single().results).Text("result"));
        // Up to three requests run here, but the player sees one spinner that is hidden once, at
        // the end.
        Assert.Equal(["spinner", "indicator hidden"], _world.Log);
    }

    /// <summary>
    /// When the renewal itself fails, saveBackup is not sent at all: login stays the last call and
    /// the caller receives the login's error as its own result. The error is shown before the
    /// indicator is hidden.
    /// </summary>
    [Fact]
    public void ARenewalLoginThatFailsFailsTheCall()
    {
        OnlineWorld.SaveAccountId(Account);
        Script(["giftEvent={}", "login!HTTP 500", "getTimestamp=" + T]);
        Start();
        _world.Log.Clear();
        _world.Peer.OnError("login", "HTTP 503");
        var results = new List<WebResult>();

        WebAccess.POST("saveBackup", new Dictionary<string, string> { ["userID"] = Account }, results.Add, false);
        _world.Frames(10);

        Assert.Equal(new WebResult("HTTP 503", WebStatus.fail), results.Single());
        Assert.Equal("login", _world.Peer.Calls[^1].Path);
        Assert.Equal(["spinner", "server error HTTP 503", "indicator hidden"], _world.Log);
    }

    /// <summary>
    /// Only the login needs the signed-in id, so giftEvent goes out without waiting. The wait here
    /// is longer than the time-out of a call, and the login is still sent once the answer comes.
    /// </summary>
    [Fact]
    public void TheLoginWaitsFrameByFrameForTheSignIn()
    {
        OnlineWorld.SaveAccountId("u1");
        Script(["giftEvent={}", "login=" + Complete]);

        _world.Frames(30);
        Assert.Equal(["giftEvent"], _world.Peer.Paths);

        _world.Services.Answer("g-real", "Player");
        _world.Frames(3);
        Assert.Equal(["giftEvent", "login"], _world.Peer.Paths);
    }

    /// <summary>
    /// Only the first row replaces the id: an anonymous one is saved and a real one signs in. A
    /// real saved id stays whatever signs in, and an empty one is kept and sent empty, because it
    /// does not count as anonymous. The name follows the current sign-in in every row.
    /// </summary>
    [Theory]
    [InlineData("anonymous_google1767225600abcdefgh", "g-real", "g-real")]
    [InlineData("g-saved", "anonymous_editor1767225600abcdefgh", "g-saved")]
    [InlineData("g-saved", "g-other", "g-saved")]
    [InlineData("", "g-real", "")]
    public void AKnownPlayersSavedGameIdIsReplacedOnlyWhenAnAnonymousOneMeetsARealOne(string saved, string signedIn, string sent)
    {
        OnlineWorld.SaveAccountId("u1");
        GameData.gameId = saved;
        Script(["giftEvent={}", "login=" + Complete]);

        Start(signedIn, "this run");

        Assert.Equal(sent, _world.Peer.Calls[1].Request.Field("gameID"));
        Assert.Equal(sent, GameData.gameId);
        Assert.Equal("this run", GameData.gameName);
    }

    /// <summary>
    /// An empty facebook id leaves the field out instead of sending it empty, which is why the
    /// expected list of keys has five or six entries. The keys are compared in order.
    /// </summary>
    [Theory]
    [InlineData("", null)]
    [InlineData("fb-1", "fb-1")]
    public void TheLoginSendsItsFieldsWithTheVersionInTheInvariantForm(string facebookId, string? sentFacebookId)
    {
        OnlineWorld.SaveAccountId("u1");
        GameData.facebookUserId = facebookId;
        Script(["giftEvent={}", "login=" + Complete]);
        var culture = Thread.CurrentThread.CurrentCulture;
        // German formatting would write the version as "1,05". The culture is put back in the
        // finally block because the thread goes on to run other work.
        Thread.CurrentThread.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
        try
        {
            Start();
        }
        finally
        {
            Thread.CurrentThread.CurrentCulture = culture;
        }

        var login = _world.Peer.Calls[1].Request;
        Assert.Equal("u1", _world.Peer.Calls[0].Request.Field("userID"));
        Assert.Equal(["userID", "gameName", "gameID", "platform", "version", .. sentFacebookId == null ? Array.Empty<string>() : ["facebookUserID"]],
            login.fields!.Select(field => field.Key));
        Assert.Equal("1.05", login.Field("version"));
        Assert.Equal("google", login.Field("platform"));
        Assert.Equal(sentFacebookId, login.Field("facebookUserID"));
    }

    /// <summary>
    /// These replies have no "post" entry, and the mail hook is still called, with none. The ban
    /// flag is set without a box of its own.
    /// </summary>
    [Theory]
    [InlineData("true", true, new[] { "mails none" })]
    [InlineData("false", false, new[] { "mails none" })]
    public void TheLoginReplySetsTheBanFlag(string isBan, bool banned, string[] boxes)
    {
        OnlineWorld.SaveAccountId("u1");
        Script(["giftEvent={}", "login={\"result\":\"complete\",\"timestamp\":\"" + T + "\",\"isBan\":" + isBan + "}"]);

        Start();

        Assert.Equal(banned, GameData.isBan);
        Assert.Equal(boxes, _world.Boxes);
    }

    /// <summary>
    /// The underscore is part of the rule: "anonymous_" is anonymous with nothing after it, while
    /// "anonymous" alone is not. The word must also stand first and whole, so "g_anonymous_1" and
    /// "anonymousX_1" count as signed in, and so does an empty id.
    /// </summary>
    [Theory]
    [InlineData("anonymous_google1767225600abc", false)]
    [InlineData("anonymous_", false)]
    [InlineData("anonymous", true)]
    [InlineData("anonymousX_1", true)]
    [InlineData("g_anonymous_1", true)]
    [InlineData("desktop-0123abcd", true)]
    [InlineData("", true)]
    public void AnAnonymousIdIsOneWhoseFirstPieceIsAnonymous(string id, bool signedIn) =>
        Assert.Equal(signedIn, LogInControl.gameIdSignInCheck(id));
}
