using RizurMart.Core;
using RizurMart.Engine;

namespace RizurMart.Battle;

/// <summary>
/// The level of each dungeon, saved under "dungeon_data" as "&lt;dungeon&gt;_currentLv". The primary dungeon is
/// open from the start, so its missing level reads (and is stored) as 1; the others read 0 until raised.
/// </summary>
public class DungeonData : DataBase
{
    public const string category = "dungeon_data";
    public const string currentLvKeySuffix = "_currentLv";
    public const int dungeonMaxLv = 5;

    /// <summary>The dungeon open from the start.</summary>
    public static Dungeon primaryDungeon = Dungeon.dragonNest;

    /// <summary>Raised with the new level and the <see cref="Dungeon"/> after <see cref="lvUp"/>.</summary>
    public static event DataIntWithObjectDelegate? dungeonLvUpEvent;

    private static readonly Saved<int>[] _levels =
        [.. EnumMembers.Map((Dungeon d) => Saved.Int(category, d + currentLvKeySuffix))];
    private static int _currentMaxLv;

    static DungeonData() => StaticResets.Register(static () =>
    {
        foreach (var level in _levels) level.Reset();
        _currentMaxLv = 0;
        primaryDungeon = Dungeon.dragonNest;
        dungeonLvUpEvent = null;
    });

    /// <summary>The saved level of <paramref name="dungeon"/>; an unset primary dungeon stores and returns 1.</summary>
    public static int currentLv(Dungeon dungeon)
    {
        var level = _levels[(int)dungeon];
        if (level.Value != 0) return level.Value;
        if (dungeon != primaryDungeon) return 0;
        level.Value = 1;
        return 1;
    }

    /// <summary>One level more, up to <see cref="dungeonMaxLv"/>; saves it and raises <see cref="dungeonLvUpEvent"/>.</summary>
    public static void lvUp(Dungeon dungeon)
    {
        int lv = currentLv(dungeon);
        if (lv >= dungeonMaxLv) return;
        lv++;
        if (currentMaxLv < lv) _currentMaxLv = lv;
        _levels[(int)dungeon].Value = lv;
        dungeonLvUpEvent?.Invoke(lv, dungeon);
    }

    /// <summary>The highest level over the four dungeons, computed once.</summary>
    public static int currentMaxLv
    {
        get
        {
            if (_currentMaxLv == 0)
                foreach (var dungeon in Enum.GetValues<Dungeon>())
                    _currentMaxLv = Math.Max(_currentMaxLv, currentLv(dungeon));
            return _currentMaxLv;
        }
    }
}
