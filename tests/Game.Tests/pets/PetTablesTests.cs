/*
 * Checks the real data files that ship with the game, so a failure here usually means a wrong
 * table row or text and not wrong code. UseShippedTables points the file system at the resource
 * folder, and tests that need parsed pets then give a fresh save and call preparePetData. Rules on
 * empty cells read the raw rows, because parsing replaces a blank with a default.
 */
using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine.Platform;
using RizurMart.Game.Tests.Core;
using RizurMart.Pets;

namespace RizurMart.Game.Tests.Pets;

/// <summary>The shipped pet tables and texts: what the registry, the egg draw and the bonuses read.</summary>
public sealed class PetTablesTests : StaticStateTest
{
    private static readonly string ResourceFolder = Path.Combine(AppContext.BaseDirectory, "assets", "resources");
    private static readonly string[] Locales = ["kr", "en", "jp"];

    /// <summary>
    /// Saves and preferences live in memory, so only the tables are read from disk.
    /// </summary>
    private static void UseShippedTables() =>
        FileSystem.Use(new MemoryDocumentsFolder(), new MemoryPreferences(), new FolderTextResources(ResourceFolder));

    private static petAvilities Ability(string name) => EnumParser.ParseEnum<petAvilities>(name);

    /// <summary>
    /// Depends on the declaration order of petAvilities: a member inserted between these two counts
    /// as unique. The skill table test pins their number at 11.
    /// </summary>
    private static bool IsUnique(petAvilities a) => a is >= petAvilities.attack_more_hero and <= petAvilities.inferno_sphere_atp;

    [Fact]
    public void EveryPetHasItsRowAndEveryGradeHoldsPets()
    {
        UseShippedTables();
        SaveData.data = new JsonObject();
        PetData.preparePetData();

        Assert.Equal(100, PetStaticData.PetBasicData.Count);
        // Compares names and order at once, so a row that is missing, doubled or out of place
        // fails.
        Assert.Equal(Enum.GetNames<Pet>(), PetStaticData.PetBasicData.Select(r => PetStaticData.Cell(r, "key")));
        Assert.Equal(5, PetStaticData.petBasicDataSortedByGrade.Count);
        Assert.All(PetStaticData.petBasicDataSortedByGrade, Assert.NotEmpty);
        // The grade lists together hold 100 entries, so no pet is dropped for a grade outside 1 to
        // 5.
        Assert.Equal(100, PetStaticData.petBasicDataSortedByGrade.Sum(g => g.Count));
    }

    [Fact]
    public void FamiliesHoldTwoOrThreePetsOfGradesOneToThreeAndGradeFourPetsHaveRegions()
    {
        UseShippedTables();
        SaveData.data = new JsonObject();
        PetData.preparePetData();
        PetSavedData[] pets = PetData.totalPetSavedData;

        var families = pets.Where(p => p.grade <= 3).GroupBy(p => p.family).ToList();
        // Compared with the full enum, so a family without a pet of grades 1 to 3 fails too.
        Assert.Equal(Enum.GetValues<petFamily>().Order(), families.Select(f => f.Key).Order());
        Assert.All(families, f => Assert.InRange(f.Count(), 2, 3));
        // Read from the raw cell because a blank family parses to myth and would look like a real
        // one. The region check below does the same, as a blank region parses to dragonNest.
        Assert.All(pets.Where(p => p.grade >= 4), p => Assert.Equal("", PetStaticData.Cell(PetStaticData.getPetBasicData(p.pet), "family")));
        Assert.All(pets.Where(p => p.grade == 4), p => Assert.NotEqual("", PetStaticData.Cell(PetStaticData.getPetBasicData(p.pet), "region")));
        // Every dungeon must have at least one grade 4 pet of its own.
        Assert.Equal(Enum.GetValues<Dungeon>(), pets.Where(p => p.grade == 4).Select(p => p.dungeon).Distinct().Order());
        Assert.All(pets.Where(p => p.grade >= 4), p => Assert.True(IsUnique(p.uniqueSkill), p.pet.ToString()));
        Assert.All(pets, p => Assert.True(IsUnique(p.beyondSkill), p.pet.ToString()));
    }

    [Fact]
    public void TheFamilyAndSkillTablesNameOnlyAbilitiesTheyMayGive()
    {
        UseShippedTables();
        JsonArray families = PetStaticData.PetFamilyData, skills = PetStaticData.PetSkillData;

        Assert.Equal(Enum.GetNames<petFamily>(), families.Select(r => PetStaticData.Cell(r, "family")));
        // The two-pet bonus must be an ordinary ability with a positive value and the three-pet
        // bonus a unique one, the split that IsUnique draws.
        Assert.All(families, r =>
        {
            Assert.False(IsUnique(Ability(PetStaticData.Cell(r, "special"))));
            Assert.True(PetStaticData.Int(r, "special_value") > 0);
            Assert.True(IsUnique(Ability(PetStaticData.Cell(r, "unique"))));
        });

        Assert.Equal(26, skills.Count);
        petAvilities[] keys = [.. skills.Select(r => Ability(PetStaticData.Cell(r, "key")))];
        // none is the one ability without a row. Of the 26 rows 11 are unique, which leaves 15
        // ordinary ones.
        Assert.Equal(Enum.GetValues<petAvilities>().Where(a => a != petAvilities.none).Order(), keys.Order());
        Assert.Equal(11, keys.Count(IsUnique));
        Assert.DoesNotContain(skills, r => PetStaticData.Cell(r, "key") == nameof(petUniqueSkill.random_buff));
        foreach (JsonNode? row in skills)
        {
            petAvilities key = Ability(PetStaticData.Cell(row, "key"));
            Assert.Equal(IsUnique(key), EnumParser.ParseEnum<petSkillType>(PetStaticData.Cell(row, "type")) == petSkillType.unique);
            // Each grade has its own roll range. InRange keeps the minimum at 1 or more and no
            // higher than the maximum, though the two may be equal.
            for (int g = 1; g <= 5; g++)
                Assert.InRange(PetStaticData.Int(row, $"min_{g}"), 1, PetStaticData.Int(row, $"max_{g}"));
            // A higher grade may match the value of a lower one but never fall below it.
            Assert.True(PetStaticData.getUniqueSkillValue(key, 3) <= PetStaticData.getUniqueSkillValue(key, 4));
            Assert.True(PetStaticData.getUniqueSkillValue(key, 4) <= PetStaticData.getUniqueSkillValue(key, 5));
        }
    }

    [Theory]
    [InlineData(StringFileName.petName)]
    [InlineData(StringFileName.petSkillEffect)]
    public void EveryPetFamilyAndAbilityHasItsTextInEveryLanguage(StringFileName file)
    {
        // Pet and family names share one file, so they are checked as one list. The ability list
        // includes none, which therefore needs a text as well.
        string[] keys = file == StringFileName.petName
            ? [.. Enum.GetNames<Pet>(), .. Enum.GetNames<petFamily>()]
            : Enum.GetNames<petAvilities>();
        string? text = new FolderTextResources(TextDevice.ShippedTexts).Read(TextParser.getStringFileName(file));
        JsonObject texts = JsonNode.Parse(text!)!.AsObject();

        // Both sides are sorted by ordinal, so file order is free while a missing or surplus key
        // fails.
        Assert.Equal(keys.Order(StringComparer.Ordinal), texts.Select(t => t.Key).Order(StringComparer.Ordinal));
        foreach ((string key, JsonNode? byLocale) in texts)
            foreach (string locale in Locales)
            {
                string line = TextParser.TextOf(byLocale, locale);
                Assert.False(string.IsNullOrWhiteSpace(line), $"{file}/{key}/{locale}");
                // The value is inserted at {0}; a translation that lost it would show an effect
                // without its number.
                if (file == StringFileName.petSkillEffect) Assert.Contains("{0}", line, StringComparison.Ordinal);
            }
    }
}
