/*
 * Drives MainController frame by frame on a manual scene, with the loaders, web replies and login
 * under the test's control. The constructor only sets things up; creation work runs when the scene
 * begins, the start-up preparation runs in the first step, and time moves only as far as a test
 * steps it. Most tests therefore run one frame, feed a server time through a stored reply or
 * SetTimeStamp, then step past whole seconds. Start-up is complete once the login half and the
 * data half are both set, and a later frame sees them together. Hooks, save data and controller
 * state are static, so hooks have to be set before the step that calls them.
 */
using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine;

namespace RizurMart.Game.Tests.Core;

/// <summary>
/// The start-up gate and the server clock on a manual frame loop, against a scripted transport and a scripted
/// login: creation, preparation order, fetches, ticks, offline duration, resume, the barrier and the consent.
/// </summary>
public sealed class MainControllerTests : StaticStateTest
{
    /// <summary>
    /// Seconds per default frame: four frames make 0.2 s, which is the scale of the waits counted
    /// in the barrier and consent tests.
    /// </summary>
    private const double Frame = 0.05;

    private readonly Scene _scene = new();
    private readonly GKTimer _timer;
    private readonly MainController _main;
    /// <summary>
    /// Shared by the loader hooks and the test hooks, so one list shows the order across different
    /// hooks.
    /// </summary>
    private readonly List<string> _log = new();
    /// <summary>
    /// Replies are held here and not answered at once, so a test can look at the state between a
    /// request and its answer.
    /// </summary>
    private readonly List<(string path, Action<bool, string> reply)> _requests = new();

    public MainControllerTests()
    {
        FileSystem.Use(_scene.Services.Documents, _scene.Services.Preferences, _scene.Services.TextResources);
        // English keeps the consent step out of the way. Tests about consent overwrite this before
        // their first frame, when the language has not yet been used for it.
        _scene.Services.Preferences.SetString(Localize.currentLanKey, nameof(Local.English));
        // An empty save makes play time count from zero, which is why the first tick is expected
        // to give 1.
        SaveData.data = new JsonObject();
        MainControllerHooks.loadStaticTables = () => _log.Add("tables");
        MainControllerHooks.loadStringFiles = () => _log.Add("strings");
        MainControllerHooks.loadTalkFiles = () => _log.Add("talks");
        MainControllerHooks.webGet = (path, reply) => _requests.Add((path, reply));
        _timer = _scene.CreateObject("mainTimer").AddComponent<GKTimer>();
        _main = _scene.CreateObject("MainController").AddComponent<MainController>();
        // The timer is attached before the scene begins, because the clock tests need it from the
        // first server time on.
        _main.mainTimer = _timer;
    }

    /// <summary>
    /// Each step passes the full duration as a single frame, so Frames(1, 2.5) is one long frame
    /// and not many short ones.
    /// </summary>
    private void Frames(int count, double seconds = Frame)
    {
        for (int i = 0; i < count; i++) _scene.Step(seconds);
    }

    /// <summary>
    /// Answers the newest request. It throws if nothing has been requested yet, so call it after
    /// getTimeStamp.
    /// </summary>
    private void Reply(string text, bool success = true) => _requests[^1].reply(success, text);

    /// <summary>
    /// Supplies the login half without the transport. The time goes first, as in a real login, and
    /// with the default value the immediate first tick leaves the clock at 1001.
    /// </summary>
    private void LogIn(string serverTime = "1000")
    {
        _main.SetTimeStamp(serverTime);
        _main.setLogInComplte();
    }

    /// <summary>
    /// Records the four effects of the barrier opening. Call it before the frame in which the
    /// barrier can open, or the entries are missed.
    /// </summary>
    private void LogBarrierOpening()
    {
        MainControllerHooks.LoadingImageHide = () => _log.Add("cover hidden");
        MainControllerHooks.SetBaseDataLabel = () => _log.Add("top bar filled");
        MainControllerHooks.CheckAndAddFirstPlayItems = () => _log.Add("first-play goods");
        MainControllerHooks.ShowRandomEnterWorldMap = () => _log.Add("random dungeon");
    }

    /// <summary>
    /// Notes what is already in place at the moment another object is created. The log is handed
    /// over in the initializer because OnCreate reads it.
    /// </summary>
    private sealed class CreationProbe : Component
    {
        public bool sawController;
        public bool sawTables;
        public List<string>? log;

        protected override void OnCreate()
        {
            base.OnCreate();
            sawController = MainController.current != null;
            sawTables = log!.Contains("tables");
        }
    }

    [Fact]
    public void CreationLoadsTablesThenStringsThenTalksBeforeOtherObjectsAreCreated()
    {
        // The probe is added after the controller, so it stands for the scene objects that rely on
        // the controller and its tables during their own creation.
        var probe = _scene.CreateObject("probe").AddComponent(new CreationProbe { log = _log });

        _scene.Begin();

        Assert.Equal(["tables", "strings", "talks"], _log);
        Assert.Same(_main, MainController.current);
        Assert.True(probe.sawController);
        Assert.True(probe.sawTables);
        Assert.True(_main.GameStart);
        // -1 marks an offline duration not worked out yet; the first tick replaces it.
        Assert.Equal(-1, _main.notAceessDuration);
        Assert.True(_scene.Services.Application.KeepAwake);
    }

    [Fact]
    public void SceneStartPreparesTheDerivedDataInTheirFixedOrder()
    {
        void Log(string name) => _log.Add(name);
        MainControllerHooks.LoadingImageShow = () => Log("cover shown");
        MainControllerHooks.bindTopBar = () => Log("top bar bound");
        MainControllerHooks.MakeItemDatas = () => Log("items");
        MainControllerHooks.sortAchievementData = () => Log("achievements");
        MainControllerHooks.makeQuestObjectData = () => Log("quests");
        MainControllerHooks.preparePetData = () => Log("pets");
        MainControllerHooks.PrepareBossData = () => Log("bosses");
        MainControllerHooks.makeSkillData = () => Log("boss skills");
        MainControllerHooks.makeDailyRewardData = () => Log("login calendar");
        MainControllerHooks.CheckAndSetEggBadge = () => Log("egg badge");
        MainControllerHooks.DungeonImageSetting = () => Log("dungeon images");
        MainControllerHooks.checkAndSetBadge = () => Log("pet badge");
        MainControllerHooks.MakeClerkEachData = () => Log("clerks");
        MainControllerHooks.makeInfernoLvs = () => Log("inferno spheres");
        _scene.Begin();
        // Drops the three loader entries written at creation, leaving only what the first step
        // logs.
        _log.Clear();

        Frames(1);

        Assert.Equal(
            ["cover shown", "top bar bound", "items", "achievements", "quests", "pets", "bosses", "boss skills",
             "login calendar", "egg badge", "dungeon images", "pet badge", "clerks", "inferno spheres"],
            _log);
    }

    [Theory]
    [InlineData(false, 60)]
    [InlineData(true, 30)]
    public void FrameRateFollowsTheQualitySetting(bool lowQuality, int frameRate)
    {
        // The setting has to be in place before the first frame, when the target frame rate is
        // chosen.
        GameData.lowQualityMode = lowQuality;
        Frames(1);
        Assert.Equal(frameRate, _scene.Clock.TargetFrameRate);
    }

    [Fact]
    public void TheFirstFetchTicksAtOnceSoEveryoneSeesTheFetchedTimePlusOne()
    {
        Frames(1);
        // Subscribing after the first frame and clearing the log leaves only the effects of the
        // fetch. The expected list also fixes the order: second listeners first, then the hooks,
        // and the fresh-time listeners last, with play time already raised to 1 when the login
        // reward is checked.
        MainController.timeCountEvent += t => _log.Add($"second {t}");
        MainControllerHooks.CheckPlayTime = () => _log.Add("flying creatures");
        MainControllerHooks.checkDailyReward = t => _log.Add($"login reward {t}, play time {GameData.playTime}");
        MainControllerHooks.checkDaily = t => _log.Add($"daily quests {t}");
        MainController.getTimeStampEndEvent += t => _log.Add($"fresh time {t}");
        _log.Clear();

        _main.getTimeStamp(null);
        Reply("1000");

        Assert.Equal(MainController.GetTimeStampUrl, _requests.Single().path);
        Assert.Equal(
            ["second 1001", "flying creatures", "login reward 1001, play time 1", "daily quests 1001", "fresh time 1001"],
            _log);
        Assert.Equal(1001, MainController.currentTimeStamp);
        Assert.False(_main.GameStart);
    }

    [Fact]
    public void ALaterFetchReBasesWithoutATickAndTheNextTickFollowsWhenItsSecondCompletes()
    {
        Frames(1);
        _main.SetTimeStamp("1000");
        // Leaves 0.7 s gathered towards the next second. The new base must not discard it: 0.7 +
        // 0.4 = 1.1 completes the second, so 5001 comes after only 0.4 s more.
        Frames(1, 0.7);
        var seconds = new List<long>();
        var freshTimes = new List<long>();
        MainController.timeCountEvent += seconds.Add;
        MainController.getTimeStampEndEvent += freshTimes.Add;

        _main.SetTimeStamp("5000");
        Assert.Empty(seconds);
        Assert.Equal([5000L], freshTimes);
        Assert.Equal(5000, MainController.currentTimeStamp);

        Frames(1, 0.4);
        Assert.Equal([5001L], seconds);
    }

    [Fact]
    public void ALongFrameGivesOneSecondAndTheGatheredTimeRestarts()
    {
        Frames(1);
        _main.SetTimeStamp("1000");
        var seconds = new List<long>();
        MainController.timeCountEvent += seconds.Add;

        // The 2.5 s frame moves the clock from 1001 to 1002 only, and the 1.5 s left over is
        // dropped. Had it been kept, the 0.9 s frame would tick at once; instead the next tick
        // needs 0.9 + 0.2 = 1.1 s.
        Frames(1, 2.5);
        Assert.Equal([1002L], seconds);
        Assert.Equal(2, GameData.playTime);

        Frames(1, 0.9);
        Assert.Equal([1002L], seconds);

        Frames(1, 0.2);
        Assert.Equal([1002L, 1003L], seconds);
        Assert.Equal(3, GameData.playTime);
    }

    [Fact]
    public void TheClockTicksAtTimeScaleZero()
    {
        Frames(1);
        _main.SetTimeStamp("1000");
        _scene.Clock.TimeScale = 0f;

        // Two frames of 0.6 s gather 1.2 s of real time, so one tick follows the immediate one
        // even though game time stands still.
        Frames(2, 0.6);

        Assert.Equal(1002, MainController.currentTimeStamp);
        Assert.Equal(2, GameData.playTime);
    }

    /// <summary>
    /// The duration is the first ticked time less the saved end time: 1001 - 900 = 101 and 1001 - 2
    /// = 999. Saved values of 0 and 1 give 0 and are not treated as real end times.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 999)]
    [InlineData(900, 101)]
    [InlineData(1001, 0)]
    public void TheFirstTickWorksOutTheOfflineDurationAndWritesNoEndTime(int savedEndTime, int duration)
    {
        GameData.gameEndTimestmp = savedEndTime;
        Frames(1);

        _main.SetTimeStamp("1000");
        Assert.Equal(duration, _main.notAceessDuration);
        // The first tick must leave the saved end time alone, since the duration is measured from
        // it. The second tick starts writing the current time, 1002.
        Assert.Equal(savedEndTime, GameData.gameEndTimestmp);

        Frames(1, 1.01);
        Assert.Equal(duration, _main.notAceessDuration);
        Assert.Equal(1002, GameData.gameEndTimestmp);
    }

    /// <summary>
    /// With a saved end time ahead of the server, the duration climbs -2, -1, 0 at 1001, 1002 and
    /// 1003. While it is negative the end time is not overwritten; writing resumes at 1004, one
    /// tick after the duration reached zero.
    /// </summary>
    [Fact]
    public void ANegativeOfflineDurationIsWorkedOutEveryTickAndTheEndTimeKeptUntilItIsReached()
    {
        GameData.gameEndTimestmp = 1003;
        Frames(1);

        _main.SetTimeStamp("1000");
        Assert.Equal(-2, _main.notAceessDuration);

        Frames(1, 1.01);
        Assert.Equal(-1, _main.notAceessDuration);
        Assert.Equal(1003, GameData.gameEndTimestmp);

        Frames(1, 1.01);
        Assert.Equal(0, _main.notAceessDuration);
        Assert.Equal(1003, GameData.gameEndTimestmp);

        Frames(1, 1.01);
        Assert.Equal(0, _main.notAceessDuration);
        Assert.Equal(1004, GameData.gameEndTimestmp);
    }

    /// <summary>
    /// Covers words, fractions, exponents, hex and a number too large for a long. None may start
    /// the clock, so the start flag, the timer and the -1 duration must all stay as they were.
    /// </summary>
    [Theory]
    [InlineData("abc")]
    [InlineData("")]
    [InlineData("12.5")]
    [InlineData("1e3")]
    [InlineData("0x10")]
    [InlineData("99999999999999999999")]
    public void AReplyThatIsNoDecimalIntegerChangesNothingAndSkipsTheCompletion(string reply)
    {
        Frames(1);
        var freshTimes = new List<long>();
        MainController.getTimeStampEndEvent += freshTimes.Add;
        bool completed = false;

        _main.getTimeStamp(() => completed = true);
        Reply(reply);

        Assert.False(completed);
        Assert.Equal(0, MainController.currentTimeStamp);
        Assert.Empty(freshTimes);
        Assert.True(_main.GameStart);
        Assert.False(_timer.nowCountUp);
        Assert.Equal(-1, _main.notAceessDuration);
    }

    [Fact]
    public void AFailedRequestChangesNothingAndTheClockKeepsItsBase()
    {
        Frames(1);
        _main.SetTimeStamp("1000");
        bool completed = false;

        _main.getTimeStamp(() => completed = true);
        // The text is a valid time on purpose: the failure flag alone has to stop it. The
        // unreadable time after it must leave the base alone as well, so the next tick goes from
        // 1001 to 1002.
        Reply("5000", success: false);
        _main.SetTimeStamp("not a time");

        Assert.False(completed);
        Assert.Equal(1001, MainController.currentTimeStamp);
        Frames(1, 1.01);
        Assert.Equal(1002, MainController.currentTimeStamp);
    }

    [Fact]
    public void TheCompletionRunsAfterAnAppliedTime()
    {
        Frames(1);

        // The login completion is passed as the callback, so login counts as complete only once a
        // time has been applied. A negative time is accepted too: -42 plus the immediate tick is
        // -41.
        _main.getTimeStamp(_main.setLogInComplte);
        Reply("-42");

        Assert.True(_main.LogInComplete);
        Assert.Equal(-41, MainController.currentTimeStamp);
    }

    [Fact]
    public void ResumingFetchesTheTimeOnlyAfterTheFirstServerTime()
    {
        MainControllerHooks.SubmarineModeOff = () => _log.Add("idle overlay off");
        Frames(1);

        // Resuming before a first server time sends nothing. After one, only the resume sends a
        // request; going into pause does not.
        _scene.NotifyAppPause(false);
        Assert.Empty(_requests);

        _main.SetTimeStamp("1000");
        _scene.NotifyAppPause(true);
        Assert.Empty(_requests);

        _scene.NotifyAppPause(false);
        Assert.Equal(MainController.GetTimeStampUrl, _requests.Single().path);
        Assert.Contains("idle overlay off", _log);
    }

    [Fact]
    public void TheDeveloperTimeLabelShowsPlayTimeOnlyInDeveloperMode()
    {
        var labels = new List<string>();
        MainControllerHooks.devTimeLabel = labels.Add;
        Frames(1);
        _main.SetTimeStamp("1000");
        Assert.Empty(labels);

        GameControl.current = new GameControl { _isDevMode = true };
        Frames(1, 1.01);

        // The label shows 1 in the second tick, although play time stands at 2 once that tick is
        // over.
        Assert.Equal([NumberFormat.secToStringLong(1L)], labels);
    }

    /// <summary>
    /// Runs both orders of the two halves. With login first, each frame must show the barrier open
    /// exactly when the data half is set; with login last, the barrier stays shut until the frame
    /// after the login.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheBarrierOpensInTheFirstFrameWithBothHalvesWhicheverCameLast(bool loginFirst)
    {
        LogBarrierOpening();
        _main.currentVersion = 1.25f;
        Frames(1);
        if (loginFirst) LogIn();

        for (int i = 0; i < 10; i++)
        {
            Frames(1);
            Assert.Equal(loginFirst && _main.extendedDataPrepared, MainController.allProcessPrepared);
        }
        Assert.True(_main.extendedDataPrepared);

        if (!loginFirst)
        {
            Assert.Equal(["tables", "strings", "talks"], _log);
            LogIn();
            // Completing the login only sets a flag; the opening happens in the next frame step.
            Assert.False(MainController.allProcessPrepared);
            Frames(1);
        }

        Assert.True(MainController.allProcessPrepared);
        Assert.Equal(["tables", "strings", "talks", "cover hidden", "top bar filled", "first-play goods", "random dungeon"], _log);
        Assert.Equal(1.25f, GameData.currentVer);
    }

    [Fact]
    public void TheBarrierOpensOnce()
    {
        LogBarrierOpening();
        Frames(1);
        LogIn();
        Frames(10);

        // Clearing and setting the login flag again recreates the opening condition, so a second
        // opening would log the goods twice.
        _main.LogInComplete = false;
        Frames(3);
        _main.setLogInComplte();
        Frames(3);

        Assert.True(MainController.allProcessPrepared);
        Assert.Single(_log, "cover hidden");
        Assert.Single(_log, "first-play goods");
    }

    [Fact]
    public void TheDataHalfWaitsForGameTimeToRun()
    {
        Frames(1);
        LogIn();
        _scene.Clock.TimeScale = 0f;

        // Two seconds of real time at scale zero bring the data half no closer, unlike the server
        // clock, which keeps ticking. Then 5 × 0.05 = 0.25 s of game time is enough.
        Frames(40);
        Assert.False(_main.extendedDataPrepared);
        Assert.False(MainController.allProcessPrepared);

        _scene.Clock.TimeScale = 1f;
        Frames(5);
        Assert.True(MainController.allProcessPrepared);
    }

    [Fact]
    public void AKoreanFirstStartWaitsForTheConsentAndOpensTwoTenthsOfASecondAfterIt()
    {
        _scene.Services.Preferences.SetString(Localize.currentLanKey, nameof(Local.Korean));
        Action? accept = null;
        // Keeps the accept callback so the test decides when consent is given.
        MainControllerHooks.PolicyAndUserAgreementShow = accepted => accept = accepted;
        Frames(1);
        LogIn();

        Frames(40);
        Assert.NotNull(accept);
        Assert.False(_main.extendedDataPrepared);
        Assert.False(MainController.allProcessPrepared);

        accept!();
        // Three frames give 0.15 s, short of the wait after consent; two more bring it to 0.25 s
        // and the barrier opens.
        Frames(3);
        Assert.False(_main.extendedDataPrepared);
        Frames(2);
        Assert.True(MainController.allProcessPrepared);
    }

    /// <summary>
    /// Changes one condition at a time: Korean with earlier use, then two other languages on a
    /// first start.
    /// </summary>
    [Theory]
    [InlineData(nameof(Local.Korean), true)]
    [InlineData(nameof(Local.English), false)]
    [InlineData(nameof(Local.Japanese), false)]
    public void OnlyAKoreanFirstStartAsksForConsent(string language, bool alreadyUsed)
    {
        _scene.Services.Preferences.SetString(Localize.currentLanKey, language);
        if (alreadyUsed) GameData.AlreadyUseGame = true;
        bool asked = false;
        MainControllerHooks.PolicyAndUserAgreementShow = _ => asked = true;
        Frames(1);
        LogIn();

        Frames(10);

        Assert.False(asked);
        Assert.True(MainController.allProcessPrepared);
    }

    /// <summary>
    /// The consent hook stays unset here, so nobody could call accept; start-up must go on by
    /// itself and not wait forever.
    /// </summary>
    [Fact]
    public void UntilTheConsentPanelExistsAKoreanFirstStartIsAcceptedAtOnce()
    {
        _scene.Services.Preferences.SetString(Localize.currentLanKey, nameof(Local.Korean));
        Frames(1);
        LogIn();

        Frames(10);

        Assert.True(MainController.allProcessPrepared);
    }
}
