using System.Globalization;
using System.Text.Json.Nodes;
using RizurMart.Battle;
using RizurMart.Core;
using RizurMart.Mart;
using RizurMart.Pets;

namespace RizurMart.Bosses;

public partial class BossData
{
    /// <summary>Raised after a pet enters or leaves a slot.</summary>
    public delegate void PetEuqipDelegate(PetSavedData pet);

    /// <summary>Raised after a pet enters or leaves a slot of any boss.</summary>
    public static event PetEuqipDelegate? petEquipEvent;

    /// <summary>Pet slots of every boss.</summary>
    public const int equipAvailableCount = 3;

    /// <summary>Whether each slot is open.</summary>
    public readonly bool[] petEquipAvailable = new bool[equipAvailableCount];

    /// <summary>The pet name in each slot, or the empty text.</summary>
    public readonly string[] equipedPet = ["", "", ""];

    private JsonArray? _summonData;

    /// <summary>The sphere count, 0 to its maximum; full at every start while the boss never spent one.</summary>
    public int infernoSphereCount
    {
        get => Spheres.Value;
        internal set
        {
            if (infernoSphereMaxCount == 0) infernoSphereMaxCount = FormulaData.infernoSphereMaxCount(Lv);
            Spheres.Set(Math.Clamp(value, 0, infernoSphereMaxCount), this,
                static (boss, count) => boss.SpheresChanged(count));
        }
    }

    private int LoadSpheres(int stored)
    {
        if (infernoSphereUseCount != 0) return stored;
        if (infernoSphereMaxCount == 0) infernoSphereMaxCount = FormulaData.infernoSphereMaxCount(Lv);
        isInfernoSphereMax = true;
        SaveData.setInt(category, bossName, infernoSphereKey, infernoSphereMaxCount);
        return infernoSphereMaxCount;
    }

    private void SpheresChanged(int count)
    {
        isInfernoSphereMax = count == infernoSphereMaxCount;
        infernoCountChangeEvent?.Invoke(this, count);
        if (count == 0) DungeonRandomEnter.current?.ShowRandomEnter();
    }

    /// <summary>Gives the boss spheres, up to its maximum.</summary>
    public void addInfernoSphere(int count) => infernoSphereCount = infernoSphereCount + count;

    /// <summary>Spends spheres and counts them.</summary>
    public void useInfernoSphere(int count)
    {
        infernoSphereCount = infernoSphereCount - count;
        StatisticsData.infernoSphereUseCount += count;
        SpheresUsed.Value = infernoSphereUseCount + count;
    }

    /// <summary>Recomputes the sphere maximum for a level.</summary>
    public void setMaxInfernoSphere(int lv)
    {
        infernoSphereMaxCount = FormulaData.infernoSphereMaxCount(lv);
        infernoCountChangeEvent?.Invoke(this, infernoSphereCount);
    }

    /// <summary>
    /// The goods the summon asks for: made once from the goods on sale and saved, then fixed until the summon.
    /// </summary>
    public JsonArray SummonData
    {
        get
        {
            if (_summonData != null) return _summonData;
            JsonObject lists = SummonLists();
            if (lists[bossName] is JsonArray saved && saved.Count > 0) return _summonData = saved;
            _summonData = MakeSummonData();
            lists[bossName] = _summonData;
            return _summonData;
        }
    }

    private static JsonObject SummonLists()
    {
        JsonObject data = SaveData.data;
        if (data[category] is not JsonObject boss) data[category] = boss = new JsonObject();
        if (boss[summonDataKey] is not JsonObject lists) boss[summonDataKey] = lists = new JsonObject();
        return lists;
    }

    private JsonArray MakeSummonData()
    {
        var list = new JsonArray();
        int kinds = FormulaData.BossSummonItemSort(upVal);
        int value = FormulaData.BossSummonItemValue(thisBoss);
        List<ItemEachData>? onSale = ItemStaticData.current?.avaliableItems;
        if (onSale == null || onSale.Count == 0) return list;
        var taken = new HashSet<string>(StringComparer.Ordinal);
        for (int draw = 0; draw < 101 && list.Count < kinds; draw++)
        {
            ItemEachData item = onSale[ChanceCalculate.Range(0, onSale.Count)];
            if (!taken.Add(item.nameKey)) continue;
            int count = (int)MathF.Ceiling((float)value / (float)item.price);
            list.Add(new JsonObject
            {
                [summonItemKey] = item.nameKey,
                [summonItemCountKey] = count.ToString(CultureInfo.InvariantCulture),
            });
        }
        return list;
    }

    /// <summary>Loads the three pet slots at start-up and gives each slotted pet this boss as its owner.</summary>
    public void makePetData()
    {
        int open = FormulaData.AvailablePetSlotCount(1) + (availableAddedPetSlot ? 1 : 0);
        for (int i = 0; i < equipAvailableCount; i++)
        {
            petEquipAvailable[i] = i < open;
            equipedPet[i] = SaveData.getString(category, PetSlotKey(i));
            if (equipedPet[i].Length == 0) continue;
            if (PetData.getPetSavedData(EnumParser.ParseEnum<Pet>(equipedPet[i])) is { } saved) saved.ownerBoss = thisBoss;
        }
    }

    // The slot key joins the prefix, the boss name and the digit into one word.
    private string PetSlotKey(int slot) => equipedPetKey + bossName + slot.ToString(CultureInfo.InvariantCulture);

    /// <summary>Puts the pet into the slot; a number outside the slots does nothing.</summary>
    public void equipPet(Pet pet, int num)
    {
        if (num < 0 || num >= equipAvailableCount) return;
        Progression.QuestControl.current?.setQuestValue(questSort.pet_equip, 1);
        equipedPet[num] = pet.ToString();
        SaveData.setString(category, PetSlotKey(num), equipedPet[num]);
        PetSavedData? saved = PetData.getPetSavedData(pet);
        if (saved != null) saved.ownerBoss = thisBoss;
        PetAvilityCalculator.SetPetAvilities(this);
        if (saved != null) petEquipEvent?.Invoke(saved);
        if (nowBattleWithDevil) BossControl.current?.SetPets();
    }

    /// <summary>Takes the pet out of the first slot of the roster that holds it.</summary>
    public void unEquipPet(Pet pet)
    {
        BossData[]? roster = BossTotalControl.current?.bossdatas;
        if (roster == null) return;
        string name = pet.ToString();
        foreach (BossData boss in roster)
        {
            for (int i = 0; i < equipAvailableCount; i++)
            {
                if (boss.equipedPet[i] != name) continue;
                boss.equipedPet[i] = "";
                SaveData.setString(category, boss.PetSlotKey(i), "");
                PetSavedData? saved = PetData.getPetSavedData(pet);
                if (saved != null) saved.ownerBoss = null;
                PetAvilityCalculator.SetPetAvilities(boss);
                if (saved != null) petEquipEvent?.Invoke(saved);
                if (boss.nowBattleWithDevil) BossControl.current?.SetPets();
                return;
            }
        }
    }

    /// <summary>The first open and empty slot, or -1.</summary>
    public int checkCanEquipPetSlot()
    {
        for (int i = 0; i < equipAvailableCount; i++)
            if (petEquipAvailable[i] && equipedPet[i].Length == 0) return i;
        return -1;
    }

    /// <summary>Whether slot <paramref name="num"/> is open.</summary>
    public bool getPetAvailable(int num) => num >= 0 && num < equipAvailableCount && petEquipAvailable[num];

    /// <summary>Opens slot <paramref name="num"/>.</summary>
    public void setPetAvailable(int num)
    {
        if (num >= 0 && num < equipAvailableCount) petEquipAvailable[num] = true;
    }
}
