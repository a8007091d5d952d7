using System.Globalization;
using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine;

namespace RizurMart.Pets;

/// <summary>
/// The one reader of the three pet tables: a pet's, a family's or an ability's row, the pets of each grade the
/// egg draw picks from, and the value of a unique ability for a pet grade. Everything is built on first use and
/// kept for the run.
/// </summary>
public static class PetStaticData
{
    private static JsonArray? _petBasicData, _petFamilyData, _petSkillData;

    /// <summary>List g - 1 holds the rows of grade g, in table order.</summary>
    public static List<List<JsonNode>> petBasicDataSortedByGrade = new();

    /// <summary>The unique value of each ability (indexed by its value) for grades up to 3, grade 4 and grade 5.</summary>
    public static int[]? uniqueSkill3Value, uniqueSkill4Value, uniqueSkill5Value;

    static PetStaticData() => StaticResets.Register(static () =>
    {
        _petBasicData = _petFamilyData = _petSkillData = null;
        petBasicDataSortedByGrade = new List<List<JsonNode>>();
        uniqueSkill3Value = uniqueSkill4Value = uniqueSkill5Value = null;
    });

    /// <summary>The pet table, one row per pet.</summary>
    public static JsonArray PetBasicData => _petBasicData ??= StaticData.getData(FileName.petBasicData).AsArray();

    /// <summary>The family table, one row per family.</summary>
    public static JsonArray PetFamilyData => _petFamilyData ??= StaticData.getData(FileName.petFamilyData).AsArray();

    /// <summary>The pet skill table, one row per ability a pet can have.</summary>
    public static JsonArray PetSkillData => _petSkillData ??= StaticData.getData(FileName.petSkillData).AsArray();

    /// <summary>The first row whose key is the pet's name, or null.</summary>
    public static JsonNode? getPetBasicData(Pet pet) => FindRow(PetBasicData, nameof(petBasicData.key), pet.ToString());

    /// <summary>The first row whose family is the family's name, or null.</summary>
    public static JsonNode? getPetFamilyData(petFamily fam) =>
        FindRow(PetFamilyData, nameof(petFamilyData.family), fam.ToString());

    /// <summary>The first row whose key is the ability's name, or null.</summary>
    public static JsonNode? getPetSkillData(petAvilities skill) =>
        FindRow(PetSkillData, nameof(petSkillData.key), skill.ToString());

    /// <summary>The kind the skill table gives the ability.</summary>
    public static petSkillType getPetSkillType(petAvilities skill) =>
        EnumParser.ParseEnum<petSkillType>(Cell(getPetSkillData(skill), nameof(petSkillData.type)));

    /// <summary>Builds the grade lists (anew on every call), then the unique-value tables.</summary>
    public static void makePetSortedData()
    {
        petBasicDataSortedByGrade = new List<List<JsonNode>>(5);
        for (int g = 0; g < 5; g++) petBasicDataSortedByGrade.Add(new List<JsonNode>());
        foreach (JsonNode? row in PetBasicData)
        {
            int grade = Int(row, nameof(petBasicData.grade));
            if (row != null && grade is >= 1 and <= 5) petBasicDataSortedByGrade[grade - 1].Add(row);
        }
        makeUniqueSkillValue();
    }

    /// <summary>Builds the three unique-value tables once; a later row of the same ability overwrites an earlier one.</summary>
    public static void makeUniqueSkillValue()
    {
        if (uniqueSkill3Value != null) return;
        int count = EnumParser.enumCount<petAvilities>();
        int[] three = new int[count], four = new int[count], five = new int[count];
        foreach (JsonNode? row in PetSkillData)
        {
            int skill = (int)EnumParser.ParseEnum<petAvilities>(Cell(row, nameof(petSkillData.key)));
            five[skill] = Int(row, nameof(petSkillData.max_5));
            four[skill] = Int(row, nameof(petSkillData.max_4));
            three[skill] = Int(row, nameof(petSkillData.max_3));
        }
        (uniqueSkill3Value, uniqueSkill4Value, uniqueSkill5Value) = (three, four, five);
    }

    /// <summary>The ability's value as a unique skill: the max_3 column up to grade 3, max_4 at 4, max_5 above.</summary>
    public static int getUniqueSkillValue(petAvilities skill, int grade)
    {
        makeUniqueSkillValue();
        int[] values = grade < 4 ? uniqueSkill3Value! : grade == 4 ? uniqueSkill4Value! : uniqueSkill5Value!;
        return values[(int)skill];
    }

    /// <summary>A cell as text; the empty text when the row or the cell is missing.</summary>
    internal static string Cell(JsonNode? row, string column) => row?[column]?.ToString() ?? "";

    /// <summary>A cell as an integer; 0 when it is empty or no number.</summary>
    internal static int Int(JsonNode? row, string column) =>
        int.TryParse(Cell(row, column), NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 0;

    private static JsonNode? FindRow(JsonArray table, string column, string name)
    {
        foreach (JsonNode? row in table)
            if (Cell(row, column) == name) return row;
        return null;
    }
}
