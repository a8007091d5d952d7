using System.Globalization;
using System.Text.Json.Nodes;
using RizurMart.Battle;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Progression;

namespace RizurMart.Pets;

/// <summary>
/// One pet: its table row and its saved state (owned, level, EXP, duplicates, limit break, re-rolls, one
/// skill per level) and the boss whose slot holds it. Each value loads on its first read and is written at
/// once on every change; what changes the pet's gifts recomputes the owner boss.
/// </summary>
public class PetSavedData
{
    public const string category = "petSavedData";
    public const string petSummonCountKey = "petSummonCount";
    public const string petIsEnableKey = "petIsEnable";
    public const string isLimitBrokenKey = "isLimitBroken";
    public const string petLvKey = "petLv";
    public const string petExpKey = "petExp";
    public const string randomSkillChangeKey = "randomSkillChange";
    public const string petSkillKey = "petSkill";
    public const string petSkillValueKey = "petSkillValue";
    public const string petSkillTypeKey = "petSkillType";

    // The draw pools as abilities, converted by name once.
    private static readonly petAvilities[] Grade1Pool = Pool<petGrade1Skill>();
    private static readonly petAvilities[] Grade2Pool = Pool<petGrade2Skill>();
    private static readonly petAvilities[] ChangePool = Pool<petChangeSkill>();

    private static readonly string[] Digits = ["0", "1", "2", "3", "4", "5"];

    /// <summary>The pet.</summary>
    public readonly Pet pet;

    /// <summary>1 to 5, from the table.</summary>
    public readonly int grade;

    /// <summary>The pet's region; it matters for grade-4 pets.</summary>
    public readonly Dungeon dungeon;

    /// <summary>The family; it matters for pets of grades 1 to 3.</summary>
    public readonly petFamily family;

    /// <summary>The base skill of the table; it takes part in no bonus.</summary>
    public readonly petAvilities baseSkill;

    /// <summary>The pet's unique ability (grades 4 and 5).</summary>
    public readonly petAvilities uniqueSkill;

    /// <summary>The ability the limit break grants.</summary>
    public readonly petAvilities beyondSkill;

    /// <summary>Duplicates needed for the limit break.</summary>
    public readonly int beyondNeedCount;

    /// <summary>The cumulative EXP at which the current level began and the one at which the next begins.</summary>
    public int beforeExp, nextExp;

    /// <summary>Newly given by an egg and not yet opened from the list; never saved.</summary>
    public bool isNew;

    /// <summary>The random skill drawn at each level, one slot per level 0 to 4.</summary>
    public readonly petSkill[] petSkills = new petSkill[FormulaData.petMaxLv() + 1];

    /// <summary>The boss whose slot holds the pet, or null while it is free; set only by the boss record.</summary>
    public Boss? ownerBoss;

    private readonly string _name;
    private readonly Saved<int> _petSummonCount, _lv, _exp, _randomSkillChangeCount;
    private readonly Saved<bool> _isEnable, _isBeyond;

    /// <summary>Makes the state of a pet from its table row; an owned pet loads its level skills and EXP window.</summary>
    public PetSavedData(Pet pet, JsonNode row)
    {
        this.pet = pet;
        _name = pet.ToString();
        _petSummonCount = Saved.Int(category, petSummonCountKey, _name);
        _isEnable = Saved.FlagOnce(category, petIsEnableKey, _name);
        _isBeyond = Saved.FlagOnce(category, isLimitBrokenKey, _name);
        _lv = Saved.Int(category, petLvKey, _name);
        _exp = Saved.Int(category, petExpKey, _name);
        _randomSkillChangeCount = Saved.Int(category, randomSkillChangeKey, _name);
        grade = PetStaticData.Int(row, nameof(petBasicData.grade));
        dungeon = Parse(row, petBasicData.region, Dungeon.dragonNest);
        family = Parse(row, petBasicData.family, petFamily.myth);
        baseSkill = Parse(row, petBasicData.baseSkill, petAvilities.none);
        uniqueSkill = Parse(row, petBasicData.properSkill, petAvilities.atp_rate);
        beyondSkill = Parse(row, petBasicData.beyondSkill, petAvilities.atp_rate);
        beyondNeedCount = FormulaData.beyondNeedCount(grade);
        if (!isEnable) return;
        SetPetSkills();
        beforeExp = lv <= 0 ? 0 : FormulaData.petLvUpExp(lv, grade);
        nextExp = FormulaData.petLvUpExp(isPetMaxLv() ? lv : lv + 1, grade);
    }

    private static T Parse<T>(JsonNode row, petBasicData column, T empty) where T : struct, Enum
    {
        string cell = PetStaticData.Cell(row, column.ToString());
        return cell.Length == 0 ? empty : EnumParser.ParseEnum<T>(cell);
    }

    private static petAvilities[] Pool<T>() where T : struct, Enum =>
        [.. Enum.GetNames<T>().Select(static name => Enum.Parse<petAvilities>(name))];

    /// <summary>Duplicates drawn after the first; at the limit-break need the pet tab's badge is refreshed.</summary>
    public int petSummonCount
    {
        get => _petSummonCount.Value;
        set => _petSummonCount.Set(value, this, static (pet, count) =>
        {
            if (count >= pet.beyondNeedCount) PetUIControl.current?.checkAndSetBadge();
        });
    }

    /// <summary>Whether the player owns the pet.</summary>
    public bool isEnable
    {
        get => _isEnable.Value;
        set
        {
            _isEnable.Value = value;
            ChangePetData();
        }
    }

    /// <summary>Whether the limit break is done; it changes what the pet gives its owner.</summary>
    public bool isBeyond
    {
        get => _isBeyond.Value;
        set
        {
            _isBeyond.Value = value;
            ChangePetData();
            RecomputeOwner();
        }
    }

    /// <summary>
    /// The level, 0 to 4; a higher value is ignored. Setting it moves the EXP window (the old next threshold
    /// becomes the start), draws the new level's skill and recomputes the owner boss. It is set to 0 for a
    /// newly owned pet and to the level + 1 by <see cref="LvUp"/>, the two uses the window assumes.
    /// </summary>
    public int lv
    {
        get => _lv.Value;
        set
        {
            if (value > FormulaData.petMaxLv()) return;
            _lv.Set(value, this, static (pet, lv) =>
            {
                PetData.setPetLv(pet.pet, lv);
                pet.beforeExp = pet.nextExp;
                if (lv < FormulaData.petMaxLv()) pet.nextExp = FormulaData.petLvUpExp(lv + 1, pet.grade);
            });
            if (value > 0) SetPetSkill(value);
            ChangePetData();
            RecomputeOwner();
        }
    }

    /// <summary>
    /// Cumulative EXP, never past the next threshold: the pet waits there until it is levelled, and EXP beyond
    /// it is lost. Ignored at the highest level; raises no event.
    /// </summary>
    public int exp
    {
        get => _exp.Value;
        set
        {
            if (isPetMaxLv()) return;
            _exp.Set(Math.Min(value, nextExp), this, static (pet, exp) =>
            {
                if (exp >= pet.nextExp) PetUIControl.current?.checkAndSetBadge();
            });
            ChangePetData();
        }
    }

    /// <summary>Paid skill re-rolls so far.</summary>
    public int randomSkillChangeCount
    {
        get => _randomSkillChangeCount.Value;
        set
        {
            _randomSkillChangeCount.Value = value;
            ChangePetData();
        }
    }

    /// <summary>Whether the pet is at the highest level.</summary>
    public bool isPetMaxLv() => lv == FormulaData.petMaxLv();

    /// <summary>Whether the EXP reached the next threshold below the highest level.</summary>
    public bool canLvUp() => exp >= nextExp && !isPetMaxLv();

    /// <summary>The level-up: the next level with its skill, the badge, the quest report and the pets beside a fighting boss.</summary>
    public void LvUp()
    {
        if (!canLvUp()) return;
        lv = lv + 1;
        PetUIControl.current?.checkAndSetBadge();
        QuestControl.current?.setQuestValue(questSort.pet_evolution, 1);
        if (DungeonBattleControl.current?.nowDungeonOpen == true) BossControl.current?.SetPets();
    }

    /// <summary>One more duplicate.</summary>
    public void addSummonCount() => petSummonCount = petSummonCount + 1;

    /// <summary>Draws a skill for the level slot and stores it.</summary>
    public void SetPetSkill(int petLv) => SetNewSkill(petLv, getRandomSkill());

    /// <summary>Stores a skill in a slot, saves its ability, amount and kind, and recomputes the owner boss.</summary>
    public void SetNewSkill(int petLv, petSkill skill)
    {
        petSkills[petLv] = skill;
        setSavedPetSkill(petLv, skill.skill);
        SaveData.setInt(skill.value, category, SkillKey(petSkillValueKey, petLv));
        setSavedPetSkillType(petLv, skill.type);
        SetSkillChangeEvent();
        ChangePetData();
    }

    /// <summary>
    /// A skill of the grade's pool that no slot holds, the one about to be replaced included, with the table's
    /// kind and a value drawn from the grade's range. The smallest pool has 8 members and a pet holds at most
    /// 5 skills, so the draw always ends.
    /// </summary>
    public petSkill getRandomSkill()
    {
        petAvilities[] pool = grade switch { 1 => Grade1Pool, 2 => Grade2Pool, _ => ChangePool };
        petAvilities ability;
        do ability = pool[ChanceCalculate.Range(0, pool.Length)];
        while (CheckAlreadHasSkill(ability));

        int value = 0;
        if (grade is >= 1 and <= 5)
        {
            JsonNode? row = PetStaticData.getPetSkillData(ability);
            string g = Digits[grade];
            int min = PetStaticData.Int(row, "min_" + g), max = PetStaticData.Int(row, "max_" + g);
            value = ChanceCalculate.Range(min, max + 1);
        }
        return new petSkill { type = PetStaticData.getPetSkillType(ability), skill = ability, value = value };
    }

    /// <summary>Whether any of the five slots holds the ability.</summary>
    public bool CheckAlreadHasSkill(petAvilities skill)
    {
        foreach (petSkill held in petSkills)
            if (held.skill == skill) return true;
        return false;
    }

    /// <summary>The ability saved in slot <paramref name="n"/>.</summary>
    public petAvilities getSavedPetSkill(int n) => (petAvilities)SaveData.getInt(category, SkillKey(petSkillKey, n));

    /// <summary>Saves the ability of slot <paramref name="n"/> as its number.</summary>
    public void setSavedPetSkill(int n, petAvilities skill) =>
        SaveData.setInt((int)skill, category, SkillKey(petSkillKey, n));

    /// <summary>The kind saved in slot <paramref name="n"/>.</summary>
    public petSkillType getSavedPetSkillType(int n) =>
        (petSkillType)SaveData.getInt(category, SkillKey(petSkillTypeKey, n));

    /// <summary>Saves the kind of slot <paramref name="n"/> as its number.</summary>
    public void setSavedPetSkillType(int n, petSkillType type) =>
        SaveData.setInt((int)type, category, SkillKey(petSkillTypeKey, n));

    /// <summary>
    /// Loads the slots up to the current level. Earlier versions saved the ability and the kind by name; both
    /// are read either way and written back as numbers.
    /// </summary>
    public void SetPetSkills()
    {
        for (int n = 0; n <= lv && n < petSkills.Length; n++)
        {
            string skill = SaveData.getString(category, SkillKey(petSkillKey, n));
            string type = SaveData.getString(category, SkillKey(petSkillTypeKey, n));
            if (skill.Length > 0 && type.Length > 0)
            {
                setSavedPetSkill(n, EnumParser.ParseEnum<petAvilities>(skill));
                setSavedPetSkillType(n, EnumParser.ParseEnum<petSkillType>(type));
            }
            petSkills[n] = new petSkill
            {
                type = getSavedPetSkillType(n),
                skill = getSavedPetSkill(n),
                value = SaveData.getInt(category, SkillKey(petSkillValueKey, n)),
            };
        }
        ChangePetData();
    }

    // A level skill's key joins the prefix, the pet's name and the slot digit into one word.
    private string[] SkillKey(string prefix, int n) => [prefix, _name, n.ToString(CultureInfo.InvariantCulture)];

    /// <summary>Recomputes the owner boss's pet bonuses when a boss holds the pet.</summary>
    public void SetSkillChangeEvent() => RecomputeOwner();

    private void RecomputeOwner()
    {
        if (ownerBoss is not Boss owner || BossTotalControl.current is not { } roster) return;
        PetAvilityCalculator.SetPetAvilities(roster.bossdatas[(int)owner]);
    }

    /// <summary>Puts this state into its registry slot.</summary>
    public void ChangePetData() => PetData.setPetSavedData(this);
}
