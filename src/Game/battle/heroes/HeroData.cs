using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Mart;

namespace RizurMart.Battle;

/// <summary>
/// Hero numbers: a dungeon or world-map hero's HP and attack for a stage and boss, and the two saved counters of
/// the rich-hero restriction (category "HeroData").
/// </summary>
public class HeroData : DataBase
{
    public const string category = "HeroData";
    public const string RestrictHeroRichLvKey = "RestrictHeroRichLv";
    public const string HRFSUCKey = "HRFSUC";

    // A level of 0 (nothing saved) is raised to 1 and stored at its load.
    private static readonly Saved<int> _RestrictHeroRichLv = Saved.Int(category, RestrictHeroRichLvKey, static stored =>
    {
        if (stored > 0) return stored;
        SaveData.setInt(category, RestrictHeroRichLvKey, 1);
        return 1;
    });

    static HeroData() => StaticResets.Register(static () => _RestrictHeroRichLv.Reset());

    /// <summary>The rich-hero restriction level, 1 at the least.</summary>
    public static int RestrictHeroRichLv => _RestrictHeroRichLv.Value;

    /// <summary>Raises the restriction level by one.</summary>
    public static void RestrictCurrentHero() => _RestrictHeroRichLv.Value = RestrictHeroRichLv + 1;

    /// <summary>How often the restriction was bought with fairystones; read from the save at every use.</summary>
    public static int heroRestrictFariystoneUseCount
    {
        get => SaveData.getInt(category, HRFSUCKey);
        set => SaveData.setInt(category, HRFSUCKey, value);
    }

    /// <summary>One more purchase of the restriction with fairystones.</summary>
    public static void heroRestrictUseFairyStone() => heroRestrictFariystoneUseCount = heroRestrictFariystoneUseCount + 1;

    /// <summary>
    /// A hero's HP and attack at a stage: the rule book's base values (the same for every weapon), each lowered
    /// by the boss's pet percentage.
    /// </summary>
    public static (long hp, long attack) hpAndAttackPointSetting(int raid, BossData? bossData)
    {
        long hp = FormulaData.HeroHp(raid, HeroAttackControl.AttackRange.range);
        long attack = FormulaData.HeroATP(raid, HeroAttackControl.AttackRange.mili);
        if (bossData != null)
        {
            if (bossData._petReduceHeroHp > 0) hp -= (long)(hp * bossData._petReduceHeroHp * 0.01);
            if (bossData._petReduceHeroAtp > 0) attack -= (long)(attack * bossData._petReduceHeroAtp * 0.01);
        }
        return (hp, attack);
    }

    /// <summary>What a hero's goods are worth: the carried count at the good's selling price; no fairystones or souls.</summary>
    public static (long goldAmount, int fairyStone, int heroSoul) calculateHeroStat(HeroesBelongings heroBelongings) =>
        (heroBelongings.count * ItemStaticData.GetItemPrice(heroBelongings.beloning), 0, 0);
}
