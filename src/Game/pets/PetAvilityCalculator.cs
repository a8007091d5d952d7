using System.Text.Json.Nodes;
using RizurMart.Bosses;
using RizurMart.Core;

namespace RizurMart.Pets;

/// <summary>
/// Turns the pets in a boss's slots into its 26 pet bonus fields: summed abilities add up over every source,
/// unique ones keep the highest value offered. It holds no state and rebuilds every field from zero on each
/// call, so the result depends only on the slots, the pets' saved state and the pet tables.
/// </summary>
public static class PetAvilityCalculator
{
    /// <summary>Rebuilds the boss's pet bonus fields from its slots, then its derived values.</summary>
    public static void SetPetAvilities(BossData bossData)
    {
        Clear(bossData);
        var famList = new List<petFamily>(BossData.equipAvailableCount);
        foreach (string slot in bossData.equipedPet)
        {
            if (slot.Length == 0) continue;
            PetSavedData pet = PetData.getPetSavedData(EnumParser.ParseEnum<Pet>(slot));
            if (pet.grade is >= 1 and <= 3)
            {
                int count = checkFamilyCount(famList, pet.family);
                JsonNode? row = PetStaticData.getPetFamilyData(pet.family);
                if (count == 2)
                    setNormalAndSpecialSkill(bossData, Ability(row, petFamilyData.special),
                        PetStaticData.Int(row, nameof(petFamilyData.special_value)));
                else if (count == 3)
                    setUniqueSkillData(bossData, Ability(row, petFamilyData.unique), pet.grade);
            }
            foreach (petSkill skill in pet.petSkills) setNormalAndSpecialSkill(bossData, skill.skill, skill.value);
            if (pet.grade == 4 && pet.dungeon == bossData.dungeon) setUniqueSkillData(bossData, pet.uniqueSkill, 4);
            if (pet.grade == 5) setUniqueSkillData(bossData, pet.uniqueSkill, 5);
            if (pet.isBeyond) setUniqueSkillData(bossData, pet.beyondSkill, pet.grade);
        }
        bossData.petSkillChangeEvent();
    }

    private static petAvilities Ability(JsonNode? row, petFamilyData column) =>
        EnumParser.ParseEnum<petAvilities>(PetStaticData.Cell(row, column.ToString()));

    /// <summary>1 + the entries of the list equal to the family; then the family joins the list.</summary>
    public static int checkFamilyCount(List<petFamily> famList, petFamily family)
    {
        int count = 1;
        foreach (petFamily held in famList)
            if (held == family) count++;
        famList.Add(family);
        return count;
    }

    /// <summary>Adds the value to the summed field of the ability; none and unique abilities change nothing.</summary>
    public static void setNormalAndSpecialSkill(BossData bossData, petAvilities ability, int val)
    {
        switch (ability)
        {
            case petAvilities.atp_rate: bossData._petAddedAttackValue += val; break;
            case petAvilities.critical_rate: bossData._petAddedCriticalRateValue += val; break;
            case petAvilities.critical_dam: bossData._petAddedCriticalDamValue += val; break;
            case petAvilities.hp_rate: bossData._petAddedHpValue += val; break;
            case petAvilities.dam_reduce: bossData._petReduceDamage += val; break;
            case petAvilities.inferno_attack_rate_nomal: bossData._petInferno_attack_rate_nomal += val; break;
            case petAvilities.inferno_critical_rate_nomal: bossData._petInferno_critical_rate_nomal += val; break;
            case petAvilities.hp_drain: bossData._petHpDrainValue += val; break;
            case petAvilities.atp_increase_under_hp: bossData._petIncreaseATPUnder += val; break;
            case petAvilities.item_get_increase: bossData._petItemGetIncrease += val; break;
            case petAvilities.heal_boss_per_time: bossData._petHealBossPerTime += val; break;
            case petAvilities.poison_field: bossData._petPoisonField += val; break;
            case petAvilities.reduce_hero_hp: bossData._petReduceHeroHp += val; break;
            case petAvilities.reduce_hero_attack: bossData._petReduceHeroAtp += val; break;
            case petAvilities.extend_exp: bossData._pet_extend_exp += val; break;
        }
    }

    /// <summary>
    /// Offers the ability's unique value for the grade: the field keeps it when it is at least the current
    /// value; none and summed abilities change nothing.
    /// </summary>
    public static void setUniqueSkillData(BossData bossData, petAvilities ability, int petGrade)
    {
        int value = PetStaticData.getUniqueSkillValue(ability, petGrade);
        switch (ability)
        {
            case petAvilities.attack_more_hero: Keep(ref bossData._petAttackMoreHero_grade, value); break;
            case petAvilities.inferno_sphere_increase: Keep(ref bossData._petIncreaseInfernoSphere_grade, value); break;
            case petAvilities.auto_use_dungeonItem_hpRegen: Keep(ref bossData._pet_auto_use_dungeonItem_hpRegen_grade, value); break;
            case petAvilities.auto_use_dungeonItem_shield: Keep(ref bossData._pet_auto_use_dungeonItem_shield_grade, value); break;
            case petAvilities.double_critical: Keep(ref bossData._pet_double_critical_grade, value); break;
            case petAvilities.inferno_critical_rate: Keep(ref bossData._pet_inferno_critical_rate_grade, value); break;
            case petAvilities.added_attack: Keep(ref bossData._pet_added_attack_grade, value); break;
            case petAvilities.escape_dungeon: Keep(ref bossData._pet_escape_dungeon_grade, value); break;
            case petAvilities.revive_chance: Keep(ref bossData._pet_revive_chance_grade, value); break;
            case petAvilities.avoid_attack: Keep(ref bossData._pet_avoid_attack_grade, value); break;
            case petAvilities.inferno_sphere_atp: Keep(ref bossData._pet_inferno_sphere_atp_grade, value); break;
        }
    }

    private static void Keep(ref int field, int value)
    {
        if (value >= field) field = value;
    }

    private static void Clear(BossData b)
    {
        b._petAddedAttackValue = b._petAddedCriticalRateValue = b._petAddedCriticalDamValue = b._petAddedHpValue = 0;
        b._petReduceDamage = b._petInferno_attack_rate_nomal = b._petInferno_critical_rate_nomal = b._petHpDrainValue = 0;
        b._petIncreaseATPUnder = b._petItemGetIncrease = b._petHealBossPerTime = b._petPoisonField = 0;
        b._petReduceHeroHp = b._petReduceHeroAtp = b._pet_extend_exp = b._petAttackMoreHero_grade = 0;
        b._petIncreaseInfernoSphere_grade = b._pet_auto_use_dungeonItem_hpRegen_grade = 0;
        b._pet_auto_use_dungeonItem_shield_grade = b._pet_double_critical_grade = b._pet_inferno_critical_rate_grade = 0;
        b._pet_added_attack_grade = b._pet_escape_dungeon_grade = b._pet_revive_chance_grade = 0;
        b._pet_avoid_attack_grade = b._pet_inferno_sphere_atp_grade = 0;
    }
}
