/*
 * Installs in-memory pet rows, has preparePetData build the registry from them where pets are
 * read, and compares the parsed pets, grade lists and unique values with hand-worked expectations.
 */
using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Pets;

namespace RizurMart.Game.Tests.Pets;

/// <summary>The reader of the pet tables: defaults of empty cells, the grade lists and the unique values.</summary>
public sealed class PetStaticDataTests : StaticStateTest
{
    [Fact]
    public void EmptyCellsReadTheirDefaultsAndGradeListsKeepTableOrder()
    {
        SaveData.data = new JsonObject();
        PetFixture.UseTables(PetFixture.Basic(new Dictionary<Pet, JsonObject>
        {
            [Pet.alien] = PetFixture.Row(4),
            [Pet.wisp] = PetFixture.Row(4, region: "city", properSkill: "avoid_attack", beyondSkill: "revive_chance"),
            [Pet.bomb] = PetFixture.Row(4, region: "ocean"),
        }));
        PetData.preparePetData();

        PetSavedData alien = PetData.getPetSavedData(Pet.alien);
        // Blank cells still parse to real enum members, so a caller can't tell a blank dungeon
        // from dragonNest by the parsed value alone.
        Assert.Equal((Dungeon.dragonNest, petFamily.myth, petAvilities.none), (alien.dungeon, alien.family, alien.baseSkill));
        Assert.Equal((petAvilities.atp_rate, petAvilities.atp_rate), (alien.uniqueSkill, alien.beyondSkill));
        PetSavedData wisp = PetData.getPetSavedData(Pet.wisp);
        Assert.Equal((Dungeon.city, petAvilities.avoid_attack, petAvilities.revive_chance), (wisp.dungeon, wisp.uniqueSkill, wisp.beyondSkill));
        // Lists are indexed by grade minus one, so index 3 is grade 4. The rows were given as
        // alien, wisp, bomb, yet bomb precedes wisp here.
        Assert.Equal(["alien", "bomb", "wisp"], PetStaticData.petBasicDataSortedByGrade[3].Select(r => PetStaticData.Cell(r, "key")));
        // 100 pets less the three moved to grade 4.
        Assert.Equal(97, PetStaticData.petBasicDataSortedByGrade[0].Count);
    }

    /// <summary>
    /// Grades 2 and 3 share one value, a grade of 6 still gives a value, and none gives 0.
    /// </summary>
    [Theory]
    [InlineData(petAvilities.avoid_attack, 2, 30)]
    [InlineData(petAvilities.avoid_attack, 3, 30)]
    [InlineData(petAvilities.avoid_attack, 4, 40)]
    [InlineData(petAvilities.avoid_attack, 6, 50)]
    [InlineData(petAvilities.atp_rate, 5, 50)]
    [InlineData(petAvilities.none, 5, 0)]
    public void UniqueValuesComeFromTheGradesColumn(petAvilities ability, int grade, int value)
    {
        PetFixture.UseTables();

        Assert.Equal(value, PetStaticData.getUniqueSkillValue(ability, grade));
    }
}
