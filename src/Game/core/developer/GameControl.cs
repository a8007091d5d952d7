using RizurMart.Engine;

namespace RizurMart.Core;

/// <summary>
/// The developer switches, set when the scene is assembled. Every switch, and every test-only behaviour
/// anywhere in the game, requires the master switch <see cref="_isDevMode"/>; a normal build leaves all of
/// them off. Created first of all scene objects, because its save-wipe switch must act before the save loads.
/// </summary>
public partial class GameControl : Component
{
    private const string setDataWithDelayCall = "SetDataWithDelay";

    /// <summary>The one switch board of the scene.</summary>
    public static GameControl? current;

    /// <summary>The lines given to <see cref="Log"/>, joined by "\n".</summary>
    public static string deviceLogString = "";

    // The start effects that belong to other subsystems. Each runs in its place of the start order when its
    // switch is on (and developer mode), once its subsystem has set it.

    /// <summary>The mart level becomes <see cref="MartLv"/> by the mart's test setter.</summary>
    public static Action<GameControl>? setMartLvEffect;

    /// <summary>The stock of every item becomes <see cref="setItemCount"/>.</summary>
    public static Action<GameControl>? setItemEffect;

    /// <summary>The current main quest number becomes <see cref="currentQuest"/>.</summary>
    public static Action<GameControl>? setCurrentQuestEffect;

    /// <summary>Ra Rizur is given <see cref="GiftBoxAmount"/> gift boxes.</summary>
    public static Action<GameControl>? setGiftboxAmountEffect;

    /// <summary>Every summoned boss receives <see cref="infernoSphereCount"/> inferno spheres.</summary>
    public static Action<GameControl>? upInfernoSphereEffect;

    /// <summary>Eggs of grades 1, 2 and 3 are added, each count only when above 0.</summary>
    public static Action<GameControl>? petCoinGetEffect;

    /// <summary><see cref="petExpMarble"/> pet experience marbles are added.</summary>
    public static Action<GameControl>? setPetExpMarbleEffect;

    /// <summary>The current raid stage becomes <see cref="Raid"/>.</summary>
    public static Action<GameControl>? setRaidEffect;

    /// <summary>The heroes left in the current raid stage become <see cref="용사"/>.</summary>
    public static Action<GameControl>? 남은용사Effect;

    /// <summary>Ra Rizur's level becomes <see cref="mrVederLv"/>.</summary>
    public static Action<GameControl>? setMrblackLvEffect;

    /// <summary>The first boss's level becomes <see cref="CowBossLv"/>, in memory only.</summary>
    public static Action<GameControl>? setBossLvEffect;

    /// <summary>The tutorial counts as done.</summary>
    public static Action<GameControl>? tutorialSkipEffect;

    /// <summary><see cref="skinCoinCount"/> costume coins are added.</summary>
    public static Action<GameControl>? setSkinCoinEffect;

    /// <summary><see cref="skinTicketCount"/> costume tickets are added.</summary>
    public static Action<GameControl>? setSkinTicketEffect;

    /// <summary>1 s after start: each flying creature is next due at the play time plus its value.</summary>
    public static Action<GameControl>? setFlyingSpawnTimeEffect;

    /// <summary>1 s after start: every boss at level 0 is summoned.</summary>
    public static Action<GameControl>? summonAllBossEffect;

    /// <summary>1 s after start: every pet not yet owned becomes owned at level 0 with a random skill.</summary>
    public static Action<GameControl>? getAllPetEffect;

    /// <summary>Master switch of every developer switch and test-only behaviour.</summary>
    public bool _isDevMode;
    /// <summary>Wipes the whole preference store when created; the save loader then ignores the preference copy.</summary>
    public bool _deleteSaveFile;
    /// <summary>At start: the tutorial's skip flag is set.</summary>
    public bool tutorialSkip;
    /// <summary>Server calls go to the test address.</summary>
    public bool _isTestServer;
    /// <summary>The on-screen log and its button are shown.</summary>
    public bool _showLog;
    /// <summary>Without a platform game service, the test game id becomes a new anonymous id.</summary>
    public bool randomGameIdCheck;
    /// <summary>The game id used where no platform game service exists.</summary>
    public string TestGameId = "testGameId";
    /// <summary>The game name used where no platform game service exists.</summary>
    public string TestGameName = "testGameName";
    /// <summary>Each pet summon gives the pet <see cref="pet"/>, which then moves to the next pet.</summary>
    public bool selectedPetGet;
    public int pet;
    public bool getAllPet;
    public bool setPetExpMarble;
    public int petExpMarble;
    public bool summonAllBoss;
    public bool setRaid;
    public int Raid;
    public bool 남은용사;
    public int 용사;
    public bool setCurrentQuest;
    public int currentQuest;
    public bool setMrblackLv;
    public int mrVederLv;
    /// <summary>Quick-test balance: weaker heroes, fewer heroes per stage, smaller quest targets.</summary>
    public bool questTestMode;
    /// <summary>Every decoration's owned count reads <see cref="DecoCount"/>.</summary>
    public bool setDecoCount;
    public int DecoCount;
    /// <summary>The mart's expansion level reads <see cref="martExpandLv"/>.</summary>
    public bool SetMartExpandLv;
    public int martExpandLv;
    /// <summary>At start: <see cref="skinCoinCount"/> skin coins are added.</summary>
    public bool SetSkinCoin;
    public int skinCoinCount;
    /// <summary>At start: <see cref="skinTicketCount"/> skin tickets are added.</summary>
    public bool SetSkinTicket;
    public int skinTicketCount;
    /// <summary>When the trade vessel's timer starts, it next arrives <see cref="vesselArriveAfterSec"/> seconds later.</summary>
    public bool setVesselArriveTime;
    public int vesselArriveAfterSec;
    /// <summary>Replaces the seconds between the vessel's departure and next arrival.</summary>
    public bool setVesselArriveBaseTime;
    public int vesselArriveBaseTime_sec;
    /// <summary>Replaces the seconds the vessel stays.</summary>
    public bool setVesselLeaveBaseTime;
    public int vesselLeaveBaseTime_sec;
    /// <summary>Replaces the seconds to the vessel's first arrival.</summary>
    public bool setVesselArriveBaseTimeFirst;
    public int vesselArriveBaseTimeFirst_sec;
    public bool setBossLv;
    public int CowBossLv;
    /// <summary>When the inferno-sphere levels are prepared, the equipped kind becomes <see cref="infernoSphere"/>.</summary>
    public bool SetInfernoSphere;
    public infernoSphereSort infernoSphere;
    public bool setItem;
    public int setItemCount;
    public bool SetGold;
    public long SetGoldAmount;
    public bool SetFairystone;
    public int SetFairyStoneAmount;
    public bool SetHeroSoul;
    public int SetHeroSoulAmount;
    public bool setMartLv;
    public int MartLv;
    public bool setExpMarble;
    public int ExpMarbleAmount;
    public bool setGiftboxAmount;
    public int GiftBoxAmount;
    public bool _setFlyingObjectSpawnTime;
    public int crowSpawnTime;
    public int dragonSpawnTime;
    public int eagleSpawnTime;
    public int ghostSpawnTime;
    public int monsterSpawnTime;
    public int seagullSpawnTime;
    /// <summary>At start: the time scale becomes <see cref="_gameSpeed"/>.</summary>
    public bool speedUp;
    public float _gameSpeed = 1f;
    public bool upInfernoSphere;
    public int infernoSphereCount;
    /// <summary>The mart upgrade counts as available whatever the raid stage.</summary>
    public bool ignoreMartupgradeItemCount;
    public bool petCoinGet;
    public int egg1Count;
    public int egg2Count;
    public int egg3Count;
    /// <summary>Heroes wear <see cref="armor"/> and <see cref="weapon"/> instead of random parts.</summary>
    public bool _setHeroParts;
    public armor armor;
    public weapon weapon;
    /// <summary>Read by nothing.</summary>
    public bool resetQuestData;
    /// <summary>Read by nothing.</summary>
    public bool setBossStage;
    /// <summary>The developer panel, shown exactly in developer mode.</summary>
    public GameObject? DevLog;
    /// <summary>The on-screen log and its show button, shown in developer mode with the log switch.</summary>
    public GameObject? DeviceLogObject;
    public GameObject? DeviceLogShowBtn;
    /// <summary>The speed button, shown in developer mode.</summary>
    public GameObject? SpeedUpObject;
    /// <summary>The state of the speed button.</summary>
    public bool __speedUp;

    static GameControl() => StaticResets.Register(() =>
    {
        current = null;
        deviceLogString = "";
        setMartLvEffect = setItemEffect = setCurrentQuestEffect = setGiftboxAmountEffect = null;
        upInfernoSphereEffect = petCoinGetEffect = setPetExpMarbleEffect = setRaidEffect = 남은용사Effect = null;
        setMrblackLvEffect = setBossLvEffect = tutorialSkipEffect = setSkinCoinEffect = setSkinTicketEffect = null;
        setFlyingSpawnTimeEffect = summonAllBossEffect = getAllPetEffect = null;
    });

    /// <summary>Whether developer mode is on.</summary>
    public static bool isDevMode => current?._isDevMode ?? false;

    /// <summary>Whether server calls go to the test address.</summary>
    public static bool isTestServer => isDevMode && current!._isTestServer;

    /// <summary>Whether the on-screen log is shown.</summary>
    public static bool showLog => isDevMode && current!._showLog;

    /// <summary>Whether heroes wear the chosen parts.</summary>
    public static bool setHeroParts => isDevMode && current!._setHeroParts;

    /// <summary>Whether the preference store is wiped at creation and the preference copy of the save ignored.</summary>
    public static bool deleteSaveFile => isDevMode && current!._deleteSaveFile;

    /// <summary>Whether this is a debug build of the game.</summary>
    public static bool isDebugMode => Debug.isDebugBuild;

    /// <summary>Whether the flying creatures' spawn times are set after start.</summary>
    public bool setFlyingSpawnTime => _isDevMode && _setFlyingObjectSpawnTime;

    /// <summary>Created before every other scene object, the save store included.</summary>
    public override int CreationPriority => -1000;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        RegisterTimed(setDataWithDelayCall, SetDataWithDelay);
        if (deleteSaveFile)
        {
            Scene.Services.Preferences.DeleteAll();
            Scene.Services.Preferences.Flush();
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        SetData();
    }

    /// <summary>Shows the developer objects and runs the start effects, in their fixed order.</summary>
    public void SetData()
    {
        DevLog?.SetActive(_isDevMode);
        DeviceLogObject?.SetActive(_isDevMode && _showLog);
        DeviceLogShowBtn?.SetActive(_isDevMode && _showLog);
        SpeedUpObject?.SetActive(_isDevMode);
        if (!_isDevMode) return;

        if (SetGold) CurrencyData.addGold(SetGoldAmount);
        if (SetHeroSoul) CurrencyData.addHeroSoul(SetHeroSoulAmount);
        if (SetFairystone) CurrencyData.addFairystone(SetFairyStoneAmount);
        if (setMartLv) setMartLvEffect?.Invoke(this);
        if (setExpMarble) CurrencyData.addExpMarble(ExpMarbleAmount);
        if (setItem) setItemEffect?.Invoke(this);
        if (setCurrentQuest) setCurrentQuestEffect?.Invoke(this);
        if (setGiftboxAmount) setGiftboxAmountEffect?.Invoke(this);
        if (speedUp) Clock.TimeScale = _gameSpeed;
        if (tutorialSkip) tutorialSkipEffect?.Invoke(this);
        if (upInfernoSphere) upInfernoSphereEffect?.Invoke(this);
        if (petCoinGet) petCoinGetEffect?.Invoke(this);
        if (setPetExpMarble) setPetExpMarbleEffect?.Invoke(this);
        if (setRaid) setRaidEffect?.Invoke(this);
        if (남은용사) 남은용사Effect?.Invoke(this);
        if (setMrblackLv) setMrblackLvEffect?.Invoke(this);
        if (SetSkinCoin) setSkinCoinEffect?.Invoke(this);
        if (SetSkinTicket) setSkinTicketEffect?.Invoke(this);
        if (setBossLv) setBossLvEffect?.Invoke(this);
        Invoke(setDataWithDelayCall, 1f);
    }

    /// <summary>The effects that wait 1 s after start: flying creatures, all bosses, all pets.</summary>
    public void SetDataWithDelay()
    {
        if (setFlyingSpawnTime) setFlyingSpawnTimeEffect?.Invoke(this);
        if (summonAllBoss) summonAllBossEffect?.Invoke(this);
        if (getAllPet) getAllPetEffect?.Invoke(this);
    }

    /// <summary>In developer mode: adds a line to the developer log.</summary>
    public static void Log(string text)
    {
        if (!isDevMode) return;
        deviceLogString = deviceLogString.Length == 0 ? text : deviceLogString + "\n" + text;
    }

    /// <summary>The speed button: toggles the time scale between 3 and 1.</summary>
    public void GameSpeedUpBtn()
    {
        __speedUp = !__speedUp;
        Clock.TimeScale = __speedUp ? 3f : 1f;
    }
}
