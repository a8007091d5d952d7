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
    public static int restoreTimeStamp;

    /// <summary>Set once the saved account id has been loaded; the login waits for it.</summary>
    public static bool userIndentifierReady;

    /// <summary>Set while the opening cut-scene runs.</summary>
    public static bool nowOpening;

    /// <summary>The current event season; nothing sets it, so it stays none.</summary>
    public static EventSeason currentSeason = EventSeason.none;

    private static long _playTime = -1;
    private static string? _userName;
    private static float _currentVer = -1;
    private static bool _alreadyUseGame;
    private static string? _gameId;
    private static string? _gameName;
    private static string? _userIdentifier;
    private static string? _facebookUserId;
    private static bool _musicOff;
    private static bool _sfxOff;
    private static bool _lowQualityMode;
    private static int _isBan = -1;
    private static int _gameEndTimestmp = -1;
    private static int _currentTip = -1;
    private static int _fairystonelastGetTime = -1;
    private static int _fairystoneAdrefreshBaseTime = -1;
    private static int _fairystoneAdShowCountPerDay = -1;

    /// <summary>Raised with the new play time on every change, before it is written.</summary>
    public static event DataLongDelegate? playTimeEvent;

    /// <summary>Total play time in seconds, counted by the clock.</summary>
    public static long playTime
    {
        get
        {
            if (_playTime < 0) _playTime = SaveData.getLong(category, playTimeKey);
            return _playTime;
        }
        set
        {
            _playTime = value;
            playTimeEvent?.Invoke(value);
            SaveData.setLong(category, playTimeKey, value);
        }
    }

    /// <summary>The shop name shown in the main screen.</summary>
    public static string UserName
    {
        get => LoadText(ref _userName, userNameKey);
        set => StoreText(ref _userName, userNameKey, value);
    }

    /// <summary>The game version of the last start.</summary>
    public static float currentVer
    {
        get
        {
            if (_currentVer < 0) _currentVer = SaveData.getFloat(category, currentVersionKey);
            return _currentVer;
        }
        set
        {
            _currentVer = value;
            SaveData.setFloat(category, currentVersionKey, value);
        }
    }

    /// <summary>Whether this save has finished the first play; once set it cannot be cleared.</summary>
    public static bool AlreadyUseGame
    {
        get
        {
            if (!_alreadyUseGame) _alreadyUseGame = SaveData.getBool(category, alreadyUseGameKey);
            return _alreadyUseGame;
        }
        set
        {
            _alreadyUseGame = true;
            SaveData.setBool(category, alreadyUseGameKey, true);
        }
    }

    /// <summary>The player's id on the platform game service.</summary>
    public static string gameId
    {
        get => LoadText(ref _gameId, gameIdKey);
        set => StoreText(ref _gameId, gameIdKey, value);
    }

    /// <summary>The player's name on the platform game service.</summary>
    public static string gameName
    {
        get => LoadText(ref _gameName, gameNameKey);
        set => StoreText(ref _gameName, gameNameKey, value);
    }

    /// <summary>The player's account id on the game server; each load marks it ready for the login.</summary>
    public static string userIdentifier
    {
        get
        {
            if (string.IsNullOrEmpty(_userIdentifier))
            {
                _userIdentifier = SaveData.getString(category, userIdentifierKey);
                userIndentifierReady = true;
            }
            return _userIdentifier;
        }
        set => StoreText(ref _userIdentifier, userIdentifierKey, value);
    }

    /// <summary>The social-network user id.</summary>
    public static string facebookUserId
    {
        get => LoadText(ref _facebookUserId, facebookUserIdKey);
        set => StoreText(ref _facebookUserId, facebookUserIdKey, value);
    }

    /// <summary>The music switch; read from the document every time, applied to the music at once when set.</summary>
    public static bool musicOff
    {
        get => _musicOff = SaveData.getBool(category, musicOffKey);
        set
        {
            _musicOff = value;
            CoreHooks.musicOnOff?.Invoke(value);
            SaveData.setBool(category, musicOffKey, value);
        }
    }

    /// <summary>The sound-effect switch; read from the document every time.</summary>
    public static bool sfxOff
    {
        get => _sfxOff = SaveData.getBool(category, sfxOffKey);
        set
        {
            _sfxOff = value;
            SaveData.setBool(category, sfxOffKey, value);
        }
    }

    /// <summary>The low-quality switch (30 frames per second); read from the document every time.</summary>
    public static bool lowQualityMode
    {
        get => _lowQualityMode = SaveData.getBool(category, lowQualityModeKey);
        set
        {
            _lowQualityMode = value;
            SaveData.setBool(category, lowQualityModeKey, value);
        }
    }

    /// <summary>
    /// The account's ban flag, stored as an integer: only exactly 1 reads as banned. Setting it tells the
    /// player with the "banMessage" box.
    /// </summary>
    public static bool isBan
    {
        get
        {
            if (_isBan < 0) _isBan = SaveData.getInt(category, isBanKey);
            return _isBan == 1;
        }
        set
        {
            if (value)
            {
                _isBan = 1;
                CoreHooks.showDefaultsMessage?.Invoke("banMessage", null);
            }
            else
            {
                _isBan = 0;
            }
            SaveData.setInt(category, isBanKey, _isBan);
        }
    }

    /// <summary>The server time of the last clock tick.</summary>
    public static int gameEndTimestmp
    {
        get => LoadInt(ref _gameEndTimestmp, gameEndTimestampKey);
        set => StoreInt(ref _gameEndTimestmp, gameEndTimestampKey, value);
    }

    /// <summary>The index of the next rolling tip.</summary>
    public static int currentTip
    {
        get => LoadInt(ref _currentTip, currentTipKey);
        set => StoreInt(ref _currentTip, currentTipKey, value);
    }

    /// <summary>The server time of the last advert fairystone reward.</summary>
    public static int fairystonelastGetTime
    {
        get => LoadInt(ref _fairystonelastGetTime, fairystonelastGetTimeKey);
        set => StoreInt(ref _fairystonelastGetTime, fairystonelastGetTimeKey, value);
    }

    /// <summary>The server time at which the day's count of advert fairystone rewards started.</summary>
    public static int fairystoneAdrefreshBaseTime
    {
        get => LoadInt(ref _fairystoneAdrefreshBaseTime, fairystoneAdrefreshBaseTimeKey);
        set => StoreInt(ref _fairystoneAdrefreshBaseTime, fairystoneAdrefreshBaseTimeKey, value);
    }

    /// <summary>The day's count of advert fairystone rewards; the first of a day starts the day at the server time.</summary>
    public static int fairystoneAdShowCountPerDay
    {
        get => LoadInt(ref _fairystoneAdShowCountPerDay, fairystoneAdShowCountPerDayKey);
        set
        {
            _fairystoneAdShowCountPerDay = value;
            if (value == 1) fairystoneAdrefreshBaseTime = unchecked((int)MainController.currentTimeStamp);
            SaveData.setInt(category, fairystoneAdShowCountPerDayKey, value);
        }
    }

    /// <summary>The server time from which the next restore is allowed.</summary>
    public static int nextRestoreTimeStamp => restoreTimeStamp + restoreInterval;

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

    private static string LoadText(ref string? cache, string key)
    {
        if (string.IsNullOrEmpty(cache)) cache = SaveData.getString(category, key);
        return cache;
    }

    private static void StoreText(ref string? cache, string key, string value)
    {
        cache = value;
        SaveData.setString(category, key, value);
    }

    private static int LoadInt(ref int cache, string key)
    {
        if (cache < 0) cache = SaveData.getInt(category, key);
        return cache;
    }

    private static void StoreInt(ref int cache, string key, int value)
    {
        cache = value;
        SaveData.setInt(category, key, value);
    }

    static GameData() => RizurMart.Engine.StaticResets.Register(ResetStatics);

    private static void ResetStatics()
    {
        restoreTimeStamp = 0;
        userIndentifierReady = false;
        nowOpening = false;
        currentSeason = EventSeason.none;
        _playTime = -1;
        _userName = null;
        _currentVer = -1;
        _alreadyUseGame = false;
        _gameId = null;
        _gameName = null;
        _userIdentifier = null;
        _facebookUserId = null;
        _musicOff = false;
        _sfxOff = false;
        _lowQualityMode = false;
        _isBan = -1;
        _gameEndTimestmp = -1;
        _currentTip = -1;
        _fairystonelastGetTime = -1;
        _fairystoneAdrefreshBaseTime = -1;
        _fairystoneAdShowCountPerDay = -1;
        playTimeEvent = null;
    }
}
