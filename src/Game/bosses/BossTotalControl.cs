using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Pets;
using RizurMart.Presentation;

namespace RizurMart.Bosses;

/// <summary>
/// The boss roster: the 20 records of the world-map boss objects by <see cref="Boss"/> and by
/// <see cref="SortedBoss"/>, the summoned count and average level, the start-up preparation and the
/// level-up-all button.
/// </summary>
public partial class BossTotalControl : Component
{
    /// <summary>The one roster of the scene.</summary>
    public static BossTotalControl? current;

    static BossTotalControl() => StaticResets.Register(() => current = null);

    /// <summary>The 20 records, indexed by <see cref="Boss"/>; set by the scene builder before any read.</summary>
    public BossData[] bossdatas = [];

    /// <summary>The same records at their <see cref="SortedBoss"/> positions; built at start-up.</summary>
    public BossData[] bossDatasBySorted = [];

    /// <summary>The level-up-all button's picture.</summary>
    public UIWidget? TotalLvUpImage;

    /// <summary>A level-up-all runs.</summary>
    public bool nowTotalLvUp;

    /// <summary>The bosses of the running level-up-all, lowest level first.</summary>
    public BossData[] sortedArray = [];

    private static readonly Color Greyed = new(0.5f, 0.5f, 0.5f);

    private int _currentSummonBossCount = -1;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    /// <summary>The number of summoned bosses, counted on first read and again after each summon.</summary>
    public int currentSummonBossCount
    {
        get
        {
            if (_currentSummonBossCount < 0) setCurrentSummonBossCount();
            return _currentSummonBossCount;
        }
    }

    /// <summary>Counts the summoned bosses again; the summon calls it.</summary>
    public void setCurrentSummonBossCount()
    {
        int count = 0;
        foreach (BossData boss in bossdatas)
            if (boss.Lv > 0) count++;
        _currentSummonBossCount = count;
    }

    /// <summary>Sorts the records by display order and loads every boss's pet slots and pet bonuses.</summary>
    public void PrepareBossData()
    {
        bossDatasBySorted = new BossData[bossdatas.Length];
        foreach (BossData boss in bossdatas)
        {
            bossDatasBySorted[(int)EnumParser.ParseEnum<SortedBoss>(boss.bossName)] = boss;
            boss.makePetData();
            PetAvilityCalculator.SetPetAvilities(boss);
        }
    }

    /// <summary>The level of a boss.</summary>
    public int BossLv(Boss boss) => bossdatas[(int)boss].Lv;

    /// <summary>The integer average level of the summoned bosses.</summary>
    public int bossAverageLv()
    {
        int sum = 0, count = 0;
        foreach (BossData boss in bossdatas)
        {
            int lv = boss.Lv;
            if (lv <= 0) continue;
            sum += lv;
            count++;
        }
        return count == 0 ? 0 : sum / count;
    }

    /// <summary>Whether the mart level allows another boss.</summary>
    public bool canSummonBoss()
    {
        setCurrentSummonBossCount();
        return _currentSummonBossCount < BossStaticData.AvailableBossCount(FormulaData.martLvSource());
    }

    /// <summary>
    /// Raises every summoned boss one level, lowest level first (ties in <see cref="Boss"/> order), until the
    /// first boss the wallet cannot pay; the level-up sound plays for that one too.
    /// </summary>
    public void TotalLvUpBtnClicked()
    {
        if (nowTotalLvUp) return;
        nowTotalLvUp = true;
        if (TotalLvUpImage != null) TotalLvUpImage.Color = Greyed;
        sortedArray = [.. bossdatas.Where(static boss => boss.Lv > 0).OrderBy(static boss => boss.Lv)];
        foreach (BossData boss in sortedArray)
        {
            AudioSourcePool.AudioPlay(SfxEffect.bossLvUp);
            long price = boss.UpgradeGold;
            if (!CurrencyData.trySpendGold(price)) break;
            boss.LvUp();
            BossSkillData.BossLvUpEvent(boss);
            BossUITotalControl.current?.LvUpCellAnimation(boss.thisBoss);
        }
        nowTotalLvUp = false;
        if (TotalLvUpImage != null) TotalLvUpImage.Color = Color.White;
    }
}
