/*
 * Builds a boss's stat sheet as a single string with inline colour tags. Both public methods hand
 * seven values, either formatted from the record or supplied as ready texts, to Build, which fixes
 * the order of the lines: base stats, pet abilities, then the inferno sphere pair. Build sends
 * each entry through Value or Pet, and both end in Line, which appends to one static builder.
 * Since every call clears and refills that builder, two builds must not overlap, for example on
 * different threads.
 */
using RizurMart.Core;
using RizurMart.Pets;
using RizurMart.Progression;

namespace RizurMart.Bosses;

/// <summary>
/// A boss's stat sheet as one coloured rich text: its own values, a line per pet ability it holds, the bonuses
/// that add up from relics, skills and pets, and Ra Rizur's shot values while it fights. A line without a colour
/// tag keeps the colour of the line above.
/// </summary>
public static class BossStatusString
{
    /// <summary>
    /// Opens the sheet, so the base stat lines that pass an empty colour inherit it.
    /// </summary>
    public const string NomalColr = "[FFFFFF]";
    public const string SpecialColr = "[FED004FF]";
    public const string UniqueColr = "[65FD7CFF]";
    public const string infernoColor = "[D3A1FFFF]";

    /// <summary>
    /// Shared by all calls and emptied at the start of Build, so nothing may rely on its content
    /// between calls.
    /// </summary>
    private static readonly GKStringBuilder sb = new();

    /// <summary>The sheet from the record's current values.</summary>
    public static string getString(BossData bossData)
    {
        ArgumentNullException.ThrowIfNull(bossData);
        return Build(bossData,
            NumberFormat.ToNumString(bossData.AttackPoint, NumberFormat.Type.Long),
            NumberFormat.ToNumString(bossData.MaxHp, NumberFormat.Type.Long),
            bossData.criticalRate, bossData.criticalDam, bossData.DamReduceRateInt,
            NumberFormat.ToNumString(bossData.InfernoSphereDam, NumberFormat.Type.Long),
            bossData.InfernoSphereCriticalRate, "");
    }

    /// <summary>The same sheet with prepared texts (a value with its change) in place of the seven values.</summary>
    public static string getTempString(BossData bossData, string bossATP, string bossHP, string bossCriticalRate,
        string bossCriticalDam, string bossDamReduce, string infernoATP, string infernoCritical)
    {
        ArgumentNullException.ThrowIfNull(bossData);
        // Unlike getString, this passes infernoColor for the last line too, so a colour tag inside
        // the infernoATP text cannot run on into the critical rate line.
        return Build(bossData, bossATP, bossHP, bossCriticalRate, bossCriticalDam, bossDamReduce, infernoATP,
            infernoCritical, infernoColor);
    }

    /// <summary>
    /// The values are typed object because getString passes some as numbers and getTempString
    /// passes all of them as strings.
    /// </summary>
    private static string Build(BossData boss, object atp, object hp, object criticalRate, object criticalDam,
        object damReduce, object infernoAtp, object infernoCritical, string lastColour)
    {
        sb.Clear();
        Value(NomalColr, TextUnit.defaults.bossCurrentDps, atp);
        Value("", TextUnit.defaults.bossCurrentHp, hp);
        Value("", TextUnit.defaults.bossCriticalRate, criticalRate);
        Value("", TextUnit.defaults.bossCriticalDam, criticalDam);
        Value("", TextUnit.defaults.boss_dam_reduce, damReduce);

        // Every pet line names its own colour: any line above it may be hidden, so an inherited
        // colour would depend on which abilities the boss has.
        Pet(boss._petHpDrainValue > 0, SpecialColr, petAvilities.hp_drain, boss._petHpDrainValue);
        Pet(boss._petIncreaseATPUnder > 0, SpecialColr, petAvilities.atp_increase_under_hp, boss._petIncreaseATPUnder);
        Pet(boss._petItemGetIncrease > 0, SpecialColr, petAvilities.item_get_increase, boss._petItemGetIncrease);
        Pet(boss._petHealBossPerTime > 0, SpecialColr, petAvilities.heal_boss_per_time, boss._petHealBossPerTime);
        Pet(boss._petPoisonField > 0, SpecialColr, petAvilities.poison_field, boss._petPoisonField);
        Pet(boss._petReduceHeroHp > 0, SpecialColr, petAvilities.reduce_hero_hp, boss._petReduceHeroHp);
        Pet(boss._petReduceHeroAtp > 0, SpecialColr, petAvilities.reduce_hero_attack, boss._petReduceHeroAtp);

        // The relic and skill parts are read without naming a boss; only the pet part comes from
        // this record. One positive source is enough to show the line, and the sum is printed:
        // relic 5, skill 0 and pet 3 give 8.
        int relicExp = AntiqueControl.effectValue(antique.veder_added_exp);
        Pet(relicExp >= 1 || BossSkillData.mrVederExp > 0 || boss._pet_extend_exp >= 1, UniqueColr,
            petAvilities.extend_exp, relicExp + BossSkillData.mrVederExp + boss._pet_extend_exp);

        // A pet grade below zero counts as zero here, so relic 2 with grade -1 shows 2.
        int relicAttackable = AntiqueControl.effectValue(antique.boss_attackable_count);
        Pet(relicAttackable >= 1 || boss._petAttackMoreHero_grade >= 1, UniqueColr, petAvilities.attack_more_hero,
            relicAttackable + (boss._petAttackMoreHero_grade > 0 ? boss._petAttackMoreHero_grade : 0));

        Pet(boss._petIncreaseInfernoSphere_grade > 0, SpecialColr, petAvilities.inferno_sphere_increase,
            boss._petIncreaseInfernoSphere_grade);
        Pet(boss._pet_auto_use_dungeonItem_hpRegen_grade > 0, UniqueColr, petAvilities.auto_use_dungeonItem_hpRegen,
            boss._pet_auto_use_dungeonItem_hpRegen_grade);
        Pet(boss._pet_auto_use_dungeonItem_shield_grade > 0, UniqueColr, petAvilities.auto_use_dungeonItem_shield,
            boss._pet_auto_use_dungeonItem_shield_grade);
        Pet(boss._pet_double_critical_grade > 0, UniqueColr, petAvilities.double_critical, boss._pet_double_critical_grade);
        Pet(boss._pet_inferno_critical_rate_grade > 0, UniqueColr, petAvilities.inferno_critical_rate,
            boss._pet_inferno_critical_rate_grade);
        Pet(boss._pet_added_attack_grade > 0, UniqueColr, petAvilities.added_attack, boss._pet_added_attack_grade);
        Pet(boss._pet_escape_dungeon_grade > 0, UniqueColr, petAvilities.escape_dungeon, boss._pet_escape_dungeon_grade);

        int relicRevive = AntiqueControl.effectValue(antique.boss_revive_rate);
        // The skill part is looked up for this boss, unlike the experience bonus above.
        int skillRevive = BossSkillData.getBossSkillData(boss).revive_chance;
        Pet(relicRevive >= 1 || skillRevive >= 1 || boss._pet_revive_chance_grade >= 1, UniqueColr,
            petAvilities.revive_chance, relicRevive + skillRevive + boss._pet_revive_chance_grade);

        Pet(boss._pet_avoid_attack_grade > 0, UniqueColr, petAvilities.avoid_attack, boss._pet_avoid_attack_grade);
        Pet(boss._pet_inferno_sphere_atp_grade > 0, UniqueColr, petAvilities.inferno_sphere_atp,
            boss._pet_inferno_sphere_atp_grade);

        // Needs its own tag, or it would take the colour of whichever pet line came last. Both
        // sphere lines appear even at zero.
        Value(infernoColor, TextUnit.defaults.infernoSphereDam, infernoAtp);
        Value(lastColour, TextUnit.defaults.infernoSphereCriticalRate, infernoCritical);
        return sb.sb.ToString();
    }

    private static void Value(string colour, TextUnit.defaults key, object value) =>
        Line(colour, TextUnit.GetText(StringFileName.defaults, key, value));

    /// <summary>
    /// A hidden ability adds neither text nor a line break, so the sheet has no gaps.
    /// </summary>
    private static void Pet(bool shown, string colour, petAvilities ability, int value)
    {
        if (shown) Line(colour, TextUnit.GetText(StringFileName.petSkillEffect, ability, value));
    }

    private static void Line(string colour, string text)
    {
        // The break goes before each line except the first, which is recognised by the empty
        // builder; the sheet therefore neither starts nor ends with one added here.
        if (sb.sb.Length > 0) sb.sb.Append('\n');
        sb.sb.Append(colour).Append(text);
    }
}
