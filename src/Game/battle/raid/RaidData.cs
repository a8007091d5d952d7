using RizurMart.Core;
using RizurMart.Mart;
using RizurMart.Progression;

namespace RizurMart.Battle;

/// <summary>
/// The raid progress: the stage (from 1), the raid heroes still to defeat in it, the play-time second at which
/// it times out and whether the raid fight runs. Each value is loaded on its first read.
/// </summary>
public partial class RaidData : DataBase
{
    public const string category = "RaidData";
    public const string currentRaidKey = "currentRaid";
    public const string remainRaidHeroCountKey = "remainRaidHeroCount";
    public const string raidEndTimeStampKey = "raidEndTimeStamp";
    public const string nowSuperHeroBattleKey = "nowSuperHeroBattle";
    public const string maxRaidKey = "maxRaid";

    /// <summary>Raised with the stored count after every write of <see cref="remainRaidHeroCount"/>.</summary>
    public static event DataIntDelegate? ramainRaidChangeEvent;

    private static int _currentRaid = -1;
    private static int _remainRaidHeroCount = -1;
    private static int _raidEndTimeStamp = -1;
    private static int _nowSuperHeroBattle = -1;
    private static int _maxRaid = -1;

    static RaidData() => RizurMart.Engine.StaticResets.Register(static () =>
    {
        _currentRaid = _remainRaidHeroCount = _raidEndTimeStamp = _nowSuperHeroBattle = _maxRaid = -1;
        ramainRaidChangeEvent = null;
    });

    /// <summary>
    /// The current raid stage. A new save starts at stage 1 with the full hero count of stage 1. A new stage
    /// of a new ten (1, 11, 21, ...) brings new goods on sale, and the stage is reported as "raid_go" quest
    /// progress before it is saved.
    /// </summary>
    public static int currentRaid
    {
        get
        {
            if (_currentRaid < 0)
            {
                _currentRaid = SaveData.getInt(category, currentRaidKey);
                if (_currentRaid < 1)
                {
                    _currentRaid = 1;
                    SaveData.setInt(category, currentRaidKey, 1);
                    remainRaidHeroCount = maxRaidHeroCount;
                }
            }
            return _currentRaid;
        }
        set
        {
            _currentRaid = value;
            if (value % 10 == 1) ItemStaticData.current?.MakeSortedItemDatas();
            QuestControl.current?.setQuestValue(questSort.raid_go, value);
            SaveData.setInt(category, currentRaidKey, value);
        }
    }

    /// <summary>Moves to the next stage.</summary>
    public static void GotoNextRaid() => currentRaid = currentRaid + 1;

    /// <summary>
    /// Raid heroes still to defeat, never below 0; 0 until the stage is first read. Reaching 0 in an open normal
    /// dungeon tells the player and withdraws the dungeon suggestion.
    /// </summary>
    public static int remainRaidHeroCount
    {
        get
        {
            if (_remainRaidHeroCount < 0) _remainRaidHeroCount = SaveData.getInt(category, remainRaidHeroCountKey);
            return _remainRaidHeroCount;
        }
        set
        {
            _remainRaidHeroCount = value;
            if (value <= 0)
            {
                _remainRaidHeroCount = 0;
                DungeonBattleControl? dungeon = DungeonBattleControl.current;
                if (dungeon is { nowDungeonOpen: true, nowSuperheroBattle: false })
                {
                    dungeon.checkRaidHeroCount();
                    DungeonRandomEnter.current?.hide();
                }
            }
            ramainRaidChangeEvent?.Invoke(_remainRaidHeroCount);
            SaveData.setInt(category, remainRaidHeroCountKey, _remainRaidHeroCount);
        }
    }

    /// <summary>The play-time second at which the stage times out; a missing one starts the stage's time now.</summary>
    public static int raidEndTimeStamp
    {
        get
        {
            if (_raidEndTimeStamp < 0) _raidEndTimeStamp = SaveData.getInt(category, raidEndTimeStampKey);
            if (_raidEndTimeStamp == 0) raidEndTimeStamp = PlayTimeAfterRaidTime();
            return _raidEndTimeStamp;
        }
        set
        {
            _raidEndTimeStamp = value;
            SaveData.setInt(category, raidEndTimeStampKey, value);
        }
    }

    /// <summary>Play time plus the current stage's time limit, on the low 32 bits of the play time.</summary>
    public static int PlayTimeAfterRaidTime() => unchecked((int)GameData.playTime + FormulaData.raidTime(currentRaid));

    /// <summary>A raid fight runs; kept so that an application ended during one restarts the stage.</summary>
    public static bool nowSuperHeroBattle
    {
        get
        {
            if (_nowSuperHeroBattle < 0) _nowSuperHeroBattle = SaveData.getBool(category, nowSuperHeroBattleKey) ? 1 : 0;
            return _nowSuperHeroBattle == 1;
        }
        set
        {
            _nowSuperHeroBattle = value ? 1 : 0;
            SaveData.setBool(category, nowSuperHeroBattleKey, value);
        }
    }

    /// <summary>A highest-stage value of the record (1 when none is saved); the stage advance leaves it alone.</summary>
    public static int maxRaid
    {
        get
        {
            if (_maxRaid < 0)
            {
                _maxRaid = SaveData.getInt(category, maxRaidKey);
                if (_maxRaid < 1) maxRaid = 1;
            }
            return _maxRaid;
        }
        set
        {
            _maxRaid = value;
            SaveData.setInt(category, maxRaidKey, value);
        }
    }

    /// <summary>The raid heroes the current stage asks for.</summary>
    public static int maxRaidHeroCount => FormulaData.HeroCountInDungeon(currentRaid);
}
