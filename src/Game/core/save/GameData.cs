namespace RizurMart.Core;

/// <summary>
/// The profile: play time, the player's names and ids, the sound and quality switches, the first-use flag,
/// the game-end time, the rolling-tip index, the advert counters, the restore interval and the ban flag.
/// </summary>
public class GameData : DataBase
{
    public const string category = "gameData";
    public const string playTimeKey = "playTime";
    public const string userNameKey = "userName";
    public const string currentVersionKey = "currentVersion";
    public const string alreadyUseGameKey = "alreadyUseGame";
    public const string gameIdKey = "gameId";
    public const string gameNameKey = "gameName";
    public const string userIdentifierKey = "userIdentifier";
    public const string facebookUserIdKey = "facebookUserId";
    public const string musicOffKey = "musicOff";
    public const string sfxOffKey = "sfxOff";
    public const string lowQualityModeKey = "lowQualityMode";
    public const string isBanKey = "isBan";
    public const string gameEndTimestampKey = "gameEndTimestamp";
    public const string currentTipKey = "currentTip";
    public const string fairystonelastGetTimeKey = "fairystonelastGetTime";
    public const string fairystoneAdrefreshBaseTimeKey = "fairystoneAdrefreshBaseTime";
    public const string fairystoneAdShowCountPerDayKey = "fairystoneAdShowCountPerDay";

    /// <summary>The seasons of the event costumes.</summary>
    public enum EventSeason { none, winter, halloween, summer }

    /// <summary>Seconds between two restores of a server backup.</summary>
    public const int restoreInterval = 3600;

    /// <summary>The server time of the login reply's "loginKey"; 0 until a login reply arrives.</summary>
    public static long restoreTimeStamp;

    /// <summary>Set once the saved account id has been loaded; the login waits for it.</summary>
    public static bool userIndentifierReady;

    /// <summary>Set while the opening cut-scene runs.</summary>
    public static bool nowOpening;

    /// <summary>The current event season; nothing sets it, so it stays none.</summary>
    public static EventSeason currentSeason = EventSeason.none;

    private static readonly Saved<long> _playTime = Saved.Long(category, playTimeKey);
    private static readonly Saved<string> _userName = Saved.Text(category, userNameKey);
    private static readonly Saved<float> _currentVer = Saved.Float(category, currentVersionKey);
    private static readonly Saved<bool> _alreadyUseGame = Saved.Flag(category, alreadyUseGameKey);
    private static readonly Saved<string> _gameId = Saved.Text(category, gameIdKey);
    private static readonly Saved<string> _gameName = Saved.Text(category, gameNameKey);
    private static readonly Saved<string> _userIdentifier = Saved.Text(category, userIdentifierKey, static id =>
    {
        userIndentifierReady = true;
        return id;
    });
    private static readonly Saved<string> _facebookUserId = Saved.Text(category, facebookUserIdKey);
    private static readonly Saved<int> _isBan = Saved.Int(category, isBanKey);
    private static readonly Saved<int> _gameEndTimestmp = Saved.Int(category, gameEndTimestampKey);
    private static readonly Saved<int> _currentTip = Saved.Int(category, currentTipKey);
    private static readonly Saved<long> _fairystonelastGetTime = Saved.Long(category, fairystonelastGetTimeKey);
    private static readonly Saved<long> _fairystoneAdrefreshBaseTime = Saved.Long(category, fairystoneAdrefreshBaseTimeKey);
    private static readonly Saved<int> _fairystoneAdShowCountPerDay = Saved.Int(category, fairystoneAdShowCountPerDayKey);

    /// <summary>Raised with the new play time on every change, before it is written.</summary>
    public static event DataLongDelegate? playTimeEvent;

    /// <summary>Total play time in seconds, counted by the clock.</summary>
    public static long playTime
    {
        get => _playTime.Value;
        set => _playTime.Set(value, static time => playTimeEvent?.Invoke(time));
    }

    /// <summary>The shop name shown in the main screen.</summary>
    public static string UserName
    {
        get => _userName.Value;
        set => _userName.Value = value;
    }

    /// <summary>The game version of the last start.</summary>
    public static float currentVer
    {
        get => _currentVer.Value;
        set => _currentVer.Value = value;
    }

    /// <summary>Whether this save has finished the first play; once set it cannot be cleared.</summary>
    public static bool AlreadyUseGame
    {
        get => _alreadyUseGame.Value;
        set => _alreadyUseGame.Value = true;
    }

    /// <summary>The player's id on the platform game service.</summary>
    public static string gameId
    {
        get => _gameId.Value;
        set => _gameId.Value = value;
    }

    /// <summary>The player's name on the platform game service.</summary>
    public static string gameName
    {
        get => _gameName.Value;
        set => _gameName.Value = value;
    }

    /// <summary>The player's account id on the game server; each load marks it ready for the login.</summary>
    public static string userIdentifier
    {
        get => _userIdentifier.Value;
        set => _userIdentifier.Value = value;
    }

    /// <summary>The social-network user id.</summary>
    public static string facebookUserId
    {
        get => _facebookUserId.Value;
        set => _facebookUserId.Value = value;
    }

    /// <summary>The music switch; read from the document every time, applied to the music at once when set.</summary>
    public static bool musicOff
    {
        get => SaveData.getBool(category, musicOffKey);
        set
        {
            CoreHooks.musicOnOff?.Invoke(value);
            SaveData.setBool(category, musicOffKey, value);
        }
    }

    /// <summary>The sound-effect switch; read from the document every time.</summary>
    public static bool sfxOff
    {
        get => SaveData.getBool(category, sfxOffKey);
        set => SaveData.setBool(category, sfxOffKey, value);
    }

    /// <summary>The low-quality switch (30 frames per second); read from the document every time.</summary>
    public static bool lowQualityMode
    {
        get => SaveData.getBool(category, lowQualityModeKey);
        set => SaveData.setBool(category, lowQualityModeKey, value);
    }

    /// <summary>
    /// The account's ban flag, stored as an integer: only exactly 1 reads as banned. Setting it tells the
    /// player with the "banMessage" box.
    /// </summary>
    public static bool isBan
    {
        get => _isBan.Value == 1;
        set => _isBan.Set(value ? 1 : 0, static banned =>
        {
            if (banned == 1) CoreHooks.showDefaultsMessage?.Invoke("banMessage", null);
        });
    }

    /// <summary>The server time of the last clock tick.</summary>
    public static int gameEndTimestmp
    {
        get => _gameEndTimestmp.Value;
        set => _gameEndTimestmp.Value = value;
    }

    /// <summary>The index of the next rolling tip.</summary>
    public static int currentTip
    {
        get => _currentTip.Value;
        set => _currentTip.Value = value;
    }

    /// <summary>The server time of the last advert fairystone reward.</summary>
    public static long fairystonelastGetTime
    {
        get => _fairystonelastGetTime.Value;
        set => _fairystonelastGetTime.Value = value;
    }

    /// <summary>The server time at which the day's count of advert fairystone rewards started.</summary>
    public static long fairystoneAdrefreshBaseTime
    {
        get => _fairystoneAdrefreshBaseTime.Value;
        set => _fairystoneAdrefreshBaseTime.Value = value;
    }

    /// <summary>The day's count of advert fairystone rewards; the first of a day starts the day at the server time.</summary>
    public static int fairystoneAdShowCountPerDay
    {
        get => _fairystoneAdShowCountPerDay.Value;
        set => _fairystoneAdShowCountPerDay.Set(value, static count =>
        {
            if (count == 1) fairystoneAdrefreshBaseTime = MainController.currentTimeStamp;
        });
    }

    /// <summary>The server time from which the next restore is allowed.</summary>
    public static long nextRestoreTimeStamp => restoreTimeStamp + restoreInterval;

    /// <summary>One more second of play time.</summary>
    public static void addPlayTimeSec() => playTime = playTime + 1;

    /// <summary>Sets the shop name and shows it on the main screen.</summary>
    public static void SetUserName(string name)
    {
        UserName = name;
        CoreHooks.refreshUserNameLabel?.Invoke();
    }

    /// <summary>
    /// Whether a restore is allowed now; when it is not, the player is told how long to wait with the
    /// "restoreLeftTime" box.
    /// </summary>
    public static bool canRestore()
    {
        long now = MainController.currentTimeStamp;
        if (now > nextRestoreTimeStamp) return true;
        CoreHooks.showDefaultsMessage?.Invoke("restoreLeftTime", NumberFormat.secToStringShort(nextRestoreTimeStamp - now));
        return false;
    }

    static GameData() => RizurMart.Engine.StaticResets.Register(ResetStatics);

    private static void ResetStatics()
    {
        restoreTimeStamp = 0;
        userIndentifierReady = false;
        nowOpening = false;
        currentSeason = EventSeason.none;
        _playTime.Reset();
        _userName.Reset();
        _currentVer.Reset();
        _alreadyUseGame.Reset();
        _gameId.Reset();
        _gameName.Reset();
        _userIdentifier.Reset();
        _facebookUserId.Reset();
        _isBan.Reset();
        _gameEndTimestmp.Reset();
        _currentTip.Reset();
        _fairystonelastGetTime.Reset();
        _fairystoneAdrefreshBaseTime.Reset();
        _fairystoneAdShowCountPerDay.Reset();
        playTimeEvent = null;
    }
}
