using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;

namespace RizurMart.Battle;

/// <summary>
/// Counters of dungeon runs, saved under "dungeon_battle": the boss of the last hero group, the heroes defeated
/// and the goods taken in the run. Each is loaded on its first read and written back at every change.
/// </summary>
/// <remarks>
/// The counters restart at every normal fight's first group (<see cref="HeroDungeon.SpawnHeroes"/>), so a
/// boss's best record compares one run's kills and not every kill since the save began. A stored save keeps
/// its running totals until its next fight starts.
/// </remarks>
public class DungeonBattleData : DataBase
{
    public const string category = "dungeon_battle";
    public const string boss_tempKey = "boss_temp";
    public const string stage_tempKey = "stage_temp";
    public const string defeatHero_tempKey = "defeatHero_temp";
    public const string getHeroSoul_tempKey = "getHeroSoul_temp";
    public const string getEtcItem_tempKey = "getEtcItem_temp";
    public const string getFairystone_tempKey = "getFairystone_temp";
    public const string getInfernoSphere_tempKey = "getInfernoSphere_temp";
    public const string regionItemCount_tempKey = "regionItemCount_temp";
    public const string regionItem_tempKey = "regionItem_temp";

    private static readonly Saved<int> _boss_temp = Saved.Int(category, boss_tempKey);
    private static readonly Saved<int> _stage_temp = Saved.Int(category, stage_tempKey);
    private static readonly Saved<int> _defeatHero_temp = Saved.Int(category, defeatHero_tempKey);
    private static readonly Saved<int> _getHeroSoul_temp = Saved.Int(category, getHeroSoul_tempKey);
    private static readonly Saved<int> _getEtcItem_temp = Saved.Int(category, getEtcItem_tempKey);
    private static readonly Saved<int> _getFairystone_temp = Saved.Int(category, getFairystone_tempKey);
    private static readonly Saved<int> _getInfernoSphere_temp = Saved.Int(category, getInfernoSphere_tempKey);
    private static readonly Saved<int> _regionItemCount_temp = Saved.Int(category, regionItemCount_tempKey);
    private static readonly Saved<int> _regionItem_temp = Saved.Int(category, regionItem_tempKey);

    static DungeonBattleData() => StaticResets.Register(static () =>
    {
        _boss_temp.Reset(); _stage_temp.Reset(); _defeatHero_temp.Reset(); _getHeroSoul_temp.Reset();
        _getEtcItem_temp.Reset(); _getFairystone_temp.Reset(); _getInfernoSphere_temp.Reset();
        _regionItemCount_temp.Reset(); _regionItem_temp.Reset();
    });

    /// <summary>The boss (its <see cref="Boss"/> value) of the last hero group started.</summary>
    public static int boss_temp { get => _boss_temp.Value; set => _boss_temp.Value = value; }

    /// <summary>The stage of a run, for the older result screen.</summary>
    public static int stage_temp { get => _stage_temp.Value; set => _stage_temp.Value = value; }

    /// <summary>Heroes defeated in the run; each kill hands the new count to the boss's records.</summary>
    public static int defeatHero_temp { get => _defeatHero_temp.Value; set => _defeatHero_temp.Value = value; }

    /// <summary>Hero souls of a run (the older result screen).</summary>
    public static int getHeroSoul_temp { get => _getHeroSoul_temp.Value; set => _getHeroSoul_temp.Value = value; }

    /// <summary>Goods taken from defeated heroes in the run, pet bonus included.</summary>
    public static int getEtcItem_temp { get => _getEtcItem_temp.Value; set => _getEtcItem_temp.Value = value; }

    /// <summary>Fairystones of a run (the older result screen).</summary>
    public static int getFairystone_temp { get => _getFairystone_temp.Value; set => _getFairystone_temp.Value = value; }

    /// <summary>Inferno spheres of a run (the older result screen).</summary>
    public static int getInfernoSphere_temp { get => _getInfernoSphere_temp.Value; set => _getInfernoSphere_temp.Value = value; }

    /// <summary>Regional goods of the older wave reward.</summary>
    public static int regionItemCount_temp { get => _regionItemCount_temp.Value; set => _regionItemCount_temp.Value = value; }

    /// <summary>The regional good of the older wave reward.</summary>
    public static int regionItem_temp { get => _regionItem_temp.Value; set => _regionItem_temp.Value = value; }

    /// <summary>Zeroes the run's tallies; the boss, the stage and the regional good keep their values.</summary>
    public static void resetTempValue()
    {
        defeatHero_temp = 0;
        getHeroSoul_temp = 0;
        getEtcItem_temp = 0;
        getFairystone_temp = 0;
        regionItemCount_temp = 0;
        getInfernoSphere_temp = 0;
    }

    /// <summary>One more hero defeated in the dungeon; the fighting boss's records take the run's count.</summary>
    public static void CountDefeatHero(BossData? boss)
    {
        defeatHero_temp = defeatHero_temp + 1;
        boss?.SetDefeatHero(defeatHero_temp);
    }
}
