using System.Collections;
using System.Globalization;
using RizurMart.Engine;

namespace RizurMart.Core;

/// <summary>
/// The one scene object that starts the game and keeps its wall clock. Its creation loads every table and
/// text before anything reads them; its start prepares the derived data of all subsystems in a fixed order
/// and holds the start-up barrier <see cref="allProcessPrepared"/> until both the data and the login are
/// ready. It keeps the server time in whole seconds, raises the one-second clock event, counts play time and
/// works out how long the game was away.
/// </summary>
public class MainController : Component
{
    /// <summary>The handler type of both clock events: the server time in seconds.</summary>
    public delegate void TimeStampDelegate(long time);

    /// <summary>The path word of the server-time request.</summary>
    public const string GetTimeStampUrl = "getTimestamp";

    private const float DataPreparedDelay = 0.2f;
    private const string setDataPrepareCompleteTrueName = nameof(setDataPrepareCompleteTrue);

    static MainController() => StaticResets.Register(ResetStatics);

    /// <summary>The one instance.</summary>
    public static MainController? current { get; private set; }

    /// <summary>The server time in whole seconds; 0 until the first fetch.</summary>
    public static long currentTimeStamp { get; private set; }

    /// <summary>
    /// The tables or texts that did not load at creation, or nothing. When set the start stops under the cover
    /// with the message that the game's data is damaged, and the save is left as it is on disk.
    /// </summary>
    public static DamagedResourceException? damagedData { get; private set; }

    /// <summary>True once the barrier has opened: both the derived data and the login are ready.</summary>
    public static bool allProcessPrepared => current is { DataPrepareComplete: true };

    /// <summary>Raised once per clock second with the server time.</summary>
    public static event TimeStampDelegate? timeCountEvent;

    /// <summary>Raised after every applied server time with that time.</summary>
    public static event TimeStampDelegate? getTimeStampEndEvent;

    /// <summary>True from creation until the first server time is applied; meanwhile a resume fetches nothing.</summary>
    public bool GameStart;

    /// <summary>The data half of the barrier: set 0.2 s of game time after the derived data are prepared.</summary>
    public bool extendedDataPrepared;

    /// <summary>The login half of the barrier, set by the login flow.</summary>
    public bool LogInComplete;

    /// <summary>The barrier itself: false until both halves are set, then true for the rest of the run.</summary>
    public bool DataPrepareComplete { get; private set; }

    /// <summary>The ticker that drives the clock, counting up on real time.</summary>
    public GKTimer? mainTimer;

    /// <summary>-1 until the first clock tick, then the seconds the game was away.</summary>
    public int notAceessDuration = -1;

    /// <summary>The game version of this build, stored into the profile when the barrier opens.</summary>
    public float currentVersion;

    /// <summary>A back-key slot of the controller; the panel stack answers the back key, so it stays unset.</summary>
    public Action? BackBtnAction;

    /// <summary>Pairs with <see cref="BackBtnAction"/>; stays false for the same reason.</summary>
    public bool NowBackBtnAction;

    private GKTimer timer => mainTimer ?? throw new InvalidOperationException("The main controller's mainTimer is not set in the scene.");

    /// <summary>Created right after the developer switches and the save store, before every other object.</summary>
    public override int CreationPriority => -100;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        Scene.Services.Application.KeepAwake = true;
        GameStart = true;
        RegisterTimed(setDataPrepareCompleteTrueName, setDataPrepareCompleteTrue);
        // Each load goes on past a damaged one: the string files must still load to tell the player. The content
        // is checked once everything parsed, since it reads the loaded files.
        var faults = new List<DamagedResourceException>();
        Load(MainControllerHooks.loadStaticTables, faults);
        Load(MainControllerHooks.loadStringFiles, faults);
        Load(MainControllerHooks.loadTalkFiles, faults);
        if (faults.Count == 0 && MainControllerHooks.checkDataContent is { } checkContent) Load(checkContent, faults);
        damagedData = DamagedResourceException.Combine(faults);
        if (damagedData == null) return;
        SaveData.writesHeld = true;
        Scene.CallbackFailed?.Invoke(damagedData, this);
    }

    private static void Load(Action load, List<DamagedResourceException> faults)
    {
        try
        {
            load();
        }
        catch (DamagedResourceException e)
        {
            faults.Add(e);
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        MainControllerHooks.LoadingImageShow?.Invoke();
        if (damagedData != null)
        {
            stopOnDamagedData();
            return;
        }
        MainControllerHooks.bindTopBar?.Invoke();
        timer.countUpEvent += setCurrentTimes;
        extendDataPrepare();
        StartRoutine(checkGamePrepared());
    }

    protected override void OnAppPause(bool paused)
    {
        base.OnAppPause(paused);
        if (paused || GameStart) return;
        getTimeStamp(null);
        MainControllerHooks.SubmarineModeOff?.Invoke();
    }

    /// <summary>
    /// Prepares the derived data in their fixed order (pets before bosses, the item catalogue before the boss
    /// skills that re-price it), then passes the consent gate, after which the data half is set 0.2 s later.
    /// </summary>
    public void extendDataPrepare()
    {
        setFrameRate();
        MainControllerHooks.MakeItemDatas?.Invoke();
        MainControllerHooks.sortAchievementData?.Invoke();
        MainControllerHooks.makeQuestObjectData?.Invoke();
        MainControllerHooks.preparePetData?.Invoke();
        MainControllerHooks.PrepareBossData?.Invoke();
        MainControllerHooks.makeSkillData?.Invoke();
        MainControllerHooks.makeDailyRewardData?.Invoke();
        MainControllerHooks.CheckAndSetEggBadge?.Invoke();
        MainControllerHooks.DungeonImageSetting?.Invoke();
        MainControllerHooks.checkAndSetBadge?.Invoke();
        MainControllerHooks.MakeClerkEachData?.Invoke();
        MainControllerHooks.makeInfernoLvs?.Invoke();
        if (GameData.AlreadyUseGame || Localize.currentLocal != Local.Korean || MainControllerHooks.PolicyAndUserAgreementShow is not { } consent)
            Invoke(setDataPrepareCompleteTrueName, DataPreparedDelay);
        else
            consent(() => Invoke(setDataPrepareCompleteTrueName, DataPreparedDelay));
    }

    // Nothing is prepared and the barrier never opens. The box quits when answered; without a box, or when the
    // string file that holds its text is itself damaged, the game quits at once, its error log naming the fault.
    private void stopOnDamagedData()
    {
        Action quit = Scene.Services.Application.Quit;
        if (MainControllerHooks.showDataDamaged is { } show && TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.dataDamaged).Length > 0)
            show(quit);
        else
            quit();
    }

    /// <summary>Aims for 30 frames per second in low-quality mode, else 60.</summary>
    public void setFrameRate() => Clock.TargetFrameRate = GameData.lowQualityMode ? 30 : 60;

    /// <summary>Sets the data half of the barrier.</summary>
    public void setDataPrepareCompleteTrue() => extendedDataPrepared = true;

    /// <summary>Sets the login half of the barrier.</summary>
    public void setLogInComplte() => LogInComplete = true;

    /// <summary>Clears <see cref="GameStart"/>.</summary>
    public void logIn() => GameStart = false;

    /// <summary>Checks at once and then once per frame; opens the barrier in the first frame both halves are set.</summary>
    public IEnumerator checkGamePrepared()
    {
        while (!LogInComplete || !extendedDataPrepared) yield return null;
        DataPrepareComplete = true;
        MainControllerHooks.LoadingImageHide?.Invoke();
        MainControllerHooks.SetBaseDataLabel?.Invoke();
        MainControllerHooks.CheckAndAddFirstPlayItems?.Invoke();
        GameData.currentVer = currentVersion;
        MainControllerHooks.ShowRandomEnterWorldMap?.Invoke();
    }

    /// <summary>
    /// Fetches the server time and applies it; the completion action runs only when a reply came and was a
    /// time. A failed request changes nothing and is not retried: the clock keeps counting from its base.
    /// </summary>
    public void getTimeStamp(Action? completion)
    {
        MainControllerHooks.webGet?.Invoke(GetTimeStampUrl, (success, text) =>
        {
            if (success && applyTimeStamp(text)) completion?.Invoke();
        });
    }

    /// <summary>Applies a server time given as decimal text; a text that is not a decimal integer changes nothing.</summary>
    public void SetTimeStamp(string text) => applyTimeStamp(text);

    // The first applied time starts the count-up, whose first tick (the time + 1) runs inside countUp, so the
    // day checks and the event below already see the time + 1; later times only re-base the count-up.
    private bool applyTimeStamp(string text)
    {
        if (!long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long time)) return false;
        currentTimeStamp = time;
        timer.countUp(currentTimeStamp, true);
        MainControllerHooks.checkDailyReward?.Invoke(currentTimeStamp);
        MainControllerHooks.checkDaily?.Invoke(currentTimeStamp);
        getTimeStampEndEvent?.Invoke(currentTimeStamp);
        GameStart = false;
        return true;
    }

    /// <summary>
    /// One clock second: the server time moves on, the clock event is raised, play time grows. The first tick
    /// of a run works out the offline duration instead of writing the game-end time; a saved end time of 0 or
    /// 1 counts as none. A negative duration (a saved end time after now) is worked out again every tick, and
    /// the end time is not overwritten, until it is 0 or more.
    /// </summary>
    public void setCurrentTimes(long time)
    {
        currentTimeStamp = time;
        if (GameControl.isDevMode) MainControllerHooks.devTimeLabel?.Invoke(NumberFormat.secToStringLong(GameData.playTime));
        timeCountEvent?.Invoke(currentTimeStamp);
        GameData.addPlayTimeSec();
        int now = unchecked((int)currentTimeStamp);
        if (notAceessDuration >= 0)
            GameData.gameEndTimestmp = now;
        else if (GameData.gameEndTimestmp > 1)
            notAceessDuration = unchecked(now - GameData.gameEndTimestmp);
        else
            notAceessDuration = 0;
        MainControllerHooks.CheckPlayTime?.Invoke();
    }

    private static void ResetStatics()
    {
        current = null;
        damagedData = null;
        currentTimeStamp = 0;
        timeCountEvent = null;
        getTimeStampEndEvent = null;
    }
}
