using RizurMart.Core;
using RizurMart.Mart;

namespace RizurMart.Bosses;

/// <summary>
/// One boss of the roster: its level, saved under the boss's name in "boss_data". A boss at level 0 is not
/// summoned yet; the first boss is always owned.
/// </summary>
public partial class BossData
{
    public const string category = "boss_data";
    public const string bossLvKey = "bossLv";

    /// <summary>The boss this record keeps.</summary>
    public readonly Boss boss;

    private int _lv = -1;

    /// <summary>Makes the record of a boss; nothing is loaded yet.</summary>
    public BossData(Boss boss) => this.boss = boss;

    /// <summary>The level, loaded at the first read; the first boss reads at least 1.</summary>
    public int Lv
    {
        get
        {
            if (_lv < 0)
            {
                _lv = SaveData.getInt(category, boss.ToString(), bossLvKey);
                if (boss == Boss.cow && _lv < 1) _lv = 1;
            }
            return _lv;
        }
    }

    /// <summary>Raises the boss one level and saves it; a summon (level 1) puts its regional good on sale.</summary>
    public void LvUp()
    {
        _lv = Lv + 1;
        SaveData.setInt(category, boss.ToString(), bossLvKey, _lv);
        if (_lv == 1) ItemStaticData.current?.MakeSortedItemDatas();
    }
}
