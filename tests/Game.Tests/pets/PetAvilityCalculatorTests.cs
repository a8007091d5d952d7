using System.Reflection;
using System.Text.Json.Nodes;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Pets;

namespace RizurMart.Game.Tests.Pets;

/// <summary>
/// The pet bonuses on a small invented fixture: family zoo (alpaca and panda of grade 2, rat of grade 1; its
/// second member adds atp_rate 7, its third avoid_attack), family germ (cockroach of grade 3 and fly of grade
/// 1), whale of grade 5 with avoid_attack, jellyfish of grade 4 from the ocean with added_attack. Panda's limit
/// break gives avoid_attack, fly's revive_chance. Unique values are 30 up to grade 3, 40 at 4 and 50 at 5.
/// </summary>
public sealed class PetAvilityCalculatorTests : StaticStateTest
{
    private readonly Scene _scene = new();

    public PetAvilityCalculatorTests()
    {
        SaveData.data = new JsonObject();
        PetFixture.UseTables(
            PetFixture.Basic(new Dictionary<Pet, JsonObject>
            {
                [Pet.alpaca] = PetFixture.Row(2, "zoo"),
                [Pet.panda] = PetFixture.Row(2, "zoo", beyondSkill: "avoid_attack"),
                [Pet.rat] = PetFixture.Row(1, "zoo"),
                [Pet.cockroach] = PetFixture.Row(3, "germ"),
                [Pet.fly] = PetFixture.Row(1, "germ", beyondSkill: "revive_chance"),
                [Pet.whale] = PetFixture.Row(5, properSkill: "avoid_attack"),
                [Pet.jellyfish] = PetFixture.Row(4, region: "ocean", properSkill: "added_attack"),
            }),
            PetFixture.Families(
                new JsonObject { ["family"] = "zoo", ["special"] = "atp_rate", ["special_value"] = "7", ["unique"] = "double_critical" },
                new JsonObject { ["family"] = "germ", ["special"] = "hp_rate", ["special_value"] = "4", ["unique"] = "revive_chance" }));
        PetData.preparePetData();
        PetData.getPetSavedData(Pet.panda).isBeyond = true;
        PetData.getPetSavedData(Pet.fly).isBeyond = true;
    }

    private BossData Boss(Dungeon dungeon, params Pet[] pets)
    {
        BossData boss = _scene.CreateObject("boss").AddComponent<BossData>();
        boss.dungeon = dungeon;
        for (int i = 0; i < pets.Length; i++) boss.equipedPet[i] = pets[i].ToString();
        return boss;
    }

    private static (int attack, int hp, int avoid, int revive, int added, int doubleCritical) Fields(BossData b) =>
        (b._petAddedAttackValue, b._petAddedHpValue, b._pet_avoid_attack_grade, b._pet_revive_chance_grade,
            b._pet_added_attack_grade, b._pet_double_critical_grade);

    public static TheoryData<Dungeon, Pet[], (int, int, int, int, int, int)> Cases => new()
    {
        { Dungeon.city, [], (0, 0, 0, 0, 0, 0) },
        // Two of a family: the special once, from the second.
        { Dungeon.city, [Pet.alpaca, Pet.rat], (7, 0, 0, 0, 0, 0) },
        // Three of a family: the special once and the family's unique at the max_3 value.
        { Dungeon.city, [Pet.rat, Pet.cockroach, Pet.alpaca], (7, 0, 0, 0, 0, 0) },
        { Dungeon.city, [Pet.rat, Pet.panda, Pet.alpaca], (7, 0, 30, 0, 0, 30) },
        // A grade-4 pet's unique only on a boss of its region.
        { Dungeon.ocean, [Pet.jellyfish], (0, 0, 0, 0, 40, 0) },
        { Dungeon.city, [Pet.jellyfish], (0, 0, 0, 0, 0, 0) },
        // A grade-5 pet's unique anywhere; the highest of two offers is kept, not their sum.
        { Dungeon.city, [Pet.whale, Pet.panda], (0, 0, 50, 0, 0, 0) },
        { Dungeon.city, [Pet.panda, Pet.whale], (0, 0, 50, 0, 0, 0) },
        // A limit break's ability at the pet's own grade; germ's special from its second member.
        { Dungeon.city, [Pet.fly, Pet.cockroach], (0, 4, 0, 30, 0, 0) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheSlotsGiveFamilyRegionGradeFiveLimitBreakAndHighestUniqueBonuses(Dungeon dungeon, Pet[] pets,
        (int, int, int, int, int, int) expected)
    {
        BossData boss = Boss(dungeon, pets);

        PetAvilityCalculator.SetPetAvilities(boss);

        Assert.Equal(expected, Fields(boss));
    }

    [Fact]
    public void LevelSkillsAreSummedAndEveryCallStartsFromZero()
    {
        PetSavedData alpaca = PetData.getPetSavedData(Pet.alpaca), whale = PetData.getPetSavedData(Pet.whale);
        alpaca.petSkills[0] = new petSkill { skill = petAvilities.atp_rate, value = 3 };
        alpaca.petSkills[1] = new petSkill { skill = petAvilities.hp_rate, value = 2 };
        whale.petSkills[0] = new petSkill { skill = petAvilities.atp_rate, value = 5 };
        // A unique ability in a level slot adds nothing.
        whale.petSkills[1] = new petSkill { skill = petAvilities.revive_chance, value = 9 };
        BossData boss = Boss(Dungeon.city, Pet.alpaca, Pet.whale);

        PetAvilityCalculator.SetPetAvilities(boss);
        PetAvilityCalculator.SetPetAvilities(boss);
        Assert.Equal((8, 2, 50, 0, 0, 0), Fields(boss));

        boss.equipedPet[1] = "";
        PetAvilityCalculator.SetPetAvilities(boss);
        Assert.Equal((3, 2, 0, 0, 0, 0), Fields(boss));
    }

    [Fact]
    public void ABossWithoutPetsEndsWithEveryPetFieldAtZero()
    {
        BossData boss = Boss(Dungeon.city);
        FieldInfo[] fields = [.. typeof(BossData).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.Name.StartsWith("_pet", StringComparison.Ordinal) && f.FieldType == typeof(int))];
        Assert.Equal(26, fields.Length);
        foreach (FieldInfo field in fields) field.SetValue(boss, 99);

        PetAvilityCalculator.SetPetAvilities(boss);

        Assert.All(fields, field => Assert.Equal(0, field.GetValue(boss)));
    }
}
