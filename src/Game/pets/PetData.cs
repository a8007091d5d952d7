using RizurMart.Core;
using RizurMart.Engine;

namespace RizurMart.Pets;

/// <summary>
/// The pet registry: one state per pet, the egg counts of the three egg grades, the pet EXP marbles and the
/// filtered lists of the pet screens. Pets are fed only from these marbles; the wallet's EXP marbles are
/// another counter that no pet operation touches. Prepared at start-up before the bosses, whose preparation
/// gives the slotted pets their owners.
/// </summary>
public class PetData : DataBase
{
    public const string category = "petData";
    public const string eggGrade1CountKey = "eggGrade1Count";
    public const string eggGrade2CountKey = "eggGrade2Count";
    public const string eggGrade3CountKey = "eggGrade3Count";
    public const string petExpMarbleCountKey = "petExpMarbleCount";
    public const string determineSkillRefreshTimeKey = "determineSkillRefreshTime";
    public const string petLvKey = "petLv";

    /// <summary>A pet's new level.</summary>
    public delegate void PetDataIntDelegate(Pet pet, int lv);

    /// <summary>An egg grade's new count.</summary>
    public delegate void EggDataDelegte(int eggGrade, int count);

    private static readonly Saved<int> _eggGrade1Count = Saved.Int(category, eggGrade1CountKey);
    private static readonly Saved<int> _eggGrade2Count = Saved.Int(category, eggGrade2CountKey);
    private static readonly Saved<int> _eggGrade3Count = Saved.Int(category, eggGrade3CountKey);
    private static readonly Saved<int> _petExpMarbleCount = Saved.Int(category, petExpMarbleCountKey);
    private static readonly Saved<int> _determineSkillRefreshTime = Saved.Int(category, determineSkillRefreshTimeKey);

    /// <summary>The registry, one slot per <see cref="Pet"/> value.</summary>
    public static PetSavedData[] totalPetSavedData = [];

    /// <summary>The shared result of <see cref="getPetSortedData"/>; a later call overwrites it.</summary>
    public static readonly List<PetSavedData> sortedPetList = new();

    /// <summary>Raised when a pet's level is set.</summary>
    public static event PetDataIntDelegate? petLvUpEvent;

    /// <summary>Raised after an egg count is stored.</summary>
    public static event EggDataDelegte? eggCountChangeEvent;

    /// <summary>Raised with the new marble count, before it is saved.</summary>
    public static event DataIntDelegate? petExpChangeEvent;

    static PetData() => StaticResets.Register(static () =>
    {
        _eggGrade1Count.Reset();
        _eggGrade2Count.Reset();
        _eggGrade3Count.Reset();
        _petExpMarbleCount.Reset();
        _determineSkillRefreshTime.Reset();
        totalPetSavedData = [];
        sortedPetList.Clear();
        petLvUpEvent = null;
        eggCountChangeEvent = null;
        petExpChangeEvent = null;
    });

    /// <summary>Bronze eggs held.</summary>
    public static int eggGrade1Count
    {
        get => _eggGrade1Count.Value;
        set => SetEgg(_eggGrade1Count, 1, value);
    }

    /// <summary>Silver eggs held.</summary>
    public static int eggGrade2Count
    {
        get => _eggGrade2Count.Value;
        set => SetEgg(_eggGrade2Count, 2, value);
    }

    /// <summary>Gold eggs held.</summary>
    public static int eggGrade3Count
    {
        get => _eggGrade3Count.Value;
        set => SetEgg(_eggGrade3Count, 3, value);
    }

    /// <summary>Pet EXP marbles held; listeners hear the new count before it is saved.</summary>
    public static int petExpMarbleCount
    {
        get => _petExpMarbleCount.Value;
        set => _petExpMarbleCount.Set(value, static count => petExpChangeEvent?.Invoke(count));
    }

    /// <summary>The time stamp of the last daily skill check.</summary>
    public static int determineSkillRefreshTime
    {
        get => _determineSkillRefreshTime.Value;
        set => _determineSkillRefreshTime.Value = value;
    }

    private static void SetEgg(Saved<int> count, int eggGrade, int value)
    {
        count.Value = value;
        eggCountChangeEvent?.Invoke(eggGrade, value);
    }

    /// <summary>Builds the grade lists and the unique values, then one state per pet from its table row.</summary>
    public static void preparePetData()
    {
        PetStaticData.makePetSortedData();
        Pet[] pets = Enum.GetValues<Pet>();
        totalPetSavedData = new PetSavedData[pets.Length];
        // Every pet needs its row: one without could never be drawn, shown or counted right.
        foreach (Pet pet in pets)
            totalPetSavedData[(int)pet] = new PetSavedData(pet, PetStaticData.getPetBasicData(pet)
                ?? throw new InvalidOperationException($"The pet table has no row for {pet}."));
    }

    /// <summary>The registry's state of the pet.</summary>
    public static PetSavedData getPetSavedData(Pet pet) => totalPetSavedData[(int)pet];

    /// <summary>Puts the state into its pet's slot.</summary>
    public static void setPetSavedData(PetSavedData data) => totalPetSavedData[(int)data.pet] = data;

    /// <summary>Tells the listeners a pet's level was set.</summary>
    public static void setPetLv(Pet pet, int lv) => petLvUpEvent?.Invoke(pet, lv);

    /// <summary>Adds eggs of grade 1, 2 or 3; any other grade is ignored.</summary>
    public static void addEgg(int eggGrade, int count)
    {
        switch (eggGrade)
        {
            case 1: eggGrade1Count += count; break;
            case 2: eggGrade2Count += count; break;
            case 3: eggGrade3Count += count; break;
        }
    }

    /// <summary>Spends one pet EXP marble: false and no change when none is held.</summary>
    public static bool usePetExpMarble()
    {
        if (petExpMarbleCount <= 0) return false;
        petExpMarbleCount = petExpMarbleCount - 1;
        return true;
    }

    /// <summary>
    /// Spends eggs: false and no change when too few are held. A grade outside 1 to 3 holds no eggs to spend,
    /// so it answers false as well; answering true would hand out draws nobody paid for.
    /// </summary>
    public static bool reduceEgg(int eggGrade, int count)
    {
        if (!checkEggCount(eggGrade, count)) return false;
        switch (eggGrade)
        {
            case 1: eggGrade1Count -= count; break;
            case 2: eggGrade2Count -= count; break;
            default: eggGrade3Count -= count; break;
        }
        return true;
    }

    /// <summary>Whether the grade (1 to 3) holds at least that many eggs.</summary>
    public static bool checkEggCount(int eggGrade, int count) => eggGrade switch
    {
        1 => eggGrade1Count >= count,
        2 => eggGrade2Count >= count,
        3 => eggGrade3Count >= count,
        _ => false,
    };

    /// <summary>Refills the shared list with the owned pets of the grade, in pet order, and answers it.</summary>
    public static List<PetSavedData> getPetSortedData(int grade)
    {
        sortedPetList.Clear();
        foreach (PetSavedData data in totalPetSavedData)
            if (data.isEnable && data.grade == grade) sortedPetList.Add(data);
        return sortedPetList;
    }

    /// <summary>Owned pets, highest grade first.</summary>
    public static List<PetSavedData> getPetSortedByGrade() =>
        [.. Owned().OrderByDescending(static d => d.grade)];

    /// <summary>Owned pets of grades 1 to 3, by family.</summary>
    public static List<PetSavedData> getPetSortedByFamily() =>
        [.. Owned().Where(static d => d.grade is >= 1 and <= 3).OrderBy(static d => (int)d.family)];

    /// <summary>Owned pets not limit-broken that can level up or have the duplicates for the limit break.</summary>
    public static List<PetSavedData> getPetSortedByLv() =>
        [.. Owned().Where(static d => !d.isBeyond && (d.canLvUp() || d.petSummonCount >= d.beyondNeedCount))];

    /// <summary>Owned grade-4 pets, by region.</summary>
    public static List<PetSavedData> getPetSortedByRegion() =>
        [.. Owned().Where(static d => d.grade == 4).OrderBy(static d => (int)d.dungeon)];

    // LINQ's ordering is stable, so pets with equal keys stay in pet order.
    private static IEnumerable<PetSavedData> Owned() => totalPetSavedData.Where(static d => d.isEnable);

    /// <summary>
    /// True, and the refresh time moved to today's date, when at least one whole calendar day lies between the
    /// stored refresh time and the time given; otherwise false and nothing stored.
    /// </summary>
    public static bool checkNeedNewDetermineSkill(long currentTimestamp)
    {
        DateTime today = TimeSupport.convertDate(currentTimestamp);
        if ((today - TimeSupport.convertDate(determineSkillRefreshTime)).TotalDays < 1) return false;
        determineSkillRefreshTime = TimeSupport.convertTimestamp(today);
        return true;
    }
}
