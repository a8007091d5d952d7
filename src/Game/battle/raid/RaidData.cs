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

    private static readonly Saved<int> _currentRaid = Saved.Int(category, currentRaidKey, static stored =>
    {
        if (stored >= 1) return stored;
        // Stage 1 is cached before its hero count is read.
        _currentRaid!.Value = 1;
        remainRaidHeroCount = maxRaidHeroCount;
        return 1;
    });
    private static readonly Saved<int> _remainRaidHeroCount = Saved.Int(category, remainRaidHeroCountKey);
    private static readonly Saved<int> _raidEndTimeStamp = Saved.Int(category, raidEndTimeStampKey);
    private static readonly Saved<bool> _nowSuperHeroBattle = Saved.FlagOnce(category, nowSuperHeroBattleKey);
    private static readonly Saved<int> _maxRaid = Saved.Int(category, maxRaidKey, static stored =>
    {
        if (stored >= 1) return stored;
        SaveData.setInt(category, maxRaidKey, 1);
        return 1;
    });

    static RaidData() => RizurMart.Engine.StaticResets.Register(static () =>
    {
        _currentRaid.Reset();
        _remainRaidHeroCount.Reset();
        _raidEndTimeStamp.Reset();
        _nowSuperHeroBattle.Reset();
        _maxRaid.Reset();
        ramainRaidChangeEvent = null;
    });

    /// <summary>
    /// The current raid stage. A new save starts at stage 1 with the full hero count of stage 1. A new stage
    /// of a new ten (1, 11, 21, ...) brings new goods on sale, and the stage is reported as "raid_go" quest
    /// progress before it is saved.
    /// </summary>
    public static int currentRaid
    {
        get => _currentRaid.Value;
        set => _currentRaid.Set(value, static stage =>
        {
            if (stage % 10 == 1) ItemStaticData.current?.MakeSortedItemDatas();
            QuestControl.current?.setQuestValue(questSort.raid_go, stage);
        });
    }

    /// <summary>Moves to the next stage.</summary>
    public static void GotoNextRaid() => currentRaid = currentRaid + 1;

    /// <summary>
    /// Raid heroes still to defeat, never below 0; 0 until the stage is first read. Reaching 0 in an open normal
    /// dungeon tells the player and withdraws the dungeon suggestion.
    /// </summary>
    public static int remainRaidHeroCount
    {
        get => _remainRaidHeroCount.Value;
        set => _remainRaidHeroCount.Set(Math.Max(0, value), static count =>
        {
            if (count == 0)
            {
                DungeonBattleControl? dungeon = DungeonBattleControl.current;
                if (dungeon is { nowDungeonOpen: true, nowSuperheroBattle: false })
                {
                    dungeon.checkRaidHeroCount();
                    DungeonRandomEnter.current?.hide();
                }
            }
            ramainRaidChangeEvent?.Invoke(count);
        });
    }

    /// <summary>The play-time second at which the stage times out; a missing one starts the stage's time now.</summary>
    public static int raidEndTimeStamp
    {
        get
        {
            if (_raidEndTimeStamp.Value == 0) raidEndTimeStamp = PlayTimeAfterRaidTime();
            return _raidEndTimeStamp.Value;
        }
        set => _raidEndTimeStamp.Value = value;
    }

    /// <summary>Play time plus the current stage's time limit, on the low 32 bits of the play time.</summary>
    public static int PlayTimeAfterRaidTime() => unchecked((int)GameData.playTime + FormulaData.raidTime(currentRaid));

    /// <summary>A raid fight runs; kept so that an application ended during one restarts the stage.</summary>
    public static bool nowSuperHeroBattle
    {
        get => _nowSuperHeroBattle.Value;
        set => _nowSuperHeroBattle.Value = value;
    }

    /// <summary>A highest-stage value of the record (1 when none is saved); the stage advance leaves it alone.</summary>
    public static int maxRaid
    {
        get => _maxRaid.Value;
        set => _maxRaid.Value = value;
    }

    /// <summary>The raid heroes the current stage asks for.</summary>
    public static int maxRaidHeroCount => FormulaData.HeroCountInDungeon(currentRaid);
}
