using System.Globalization;
using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Pets;

namespace RizurMart.Game.Tests.Pets;

/// <summary>
/// Small pet tables in memory. Every pet is a grade-1 pet of family zoo unless the test says otherwise; every
/// ability has a row whose range for grade g is g to 10g and whose unique values are 30, 40 and 50.
/// </summary>
internal static class PetFixture
{
    private static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>One row per pet; <paramref name="rows"/> replaces the rows of the pets it names.</summary>
    public static JsonArray Basic(IReadOnlyDictionary<Pet, JsonObject>? rows = null)
    {
        var table = new JsonArray();
        foreach (Pet pet in Enum.GetValues<Pet>())
        {
            JsonObject row = rows != null && rows.TryGetValue(pet, out JsonObject? given)
                ? (JsonObject)given.DeepClone()
                : new JsonObject { ["grade"] = "1", ["family"] = "zoo" };
            row["key"] = pet.ToString();
            table.Add(row);
        }
        return table;
    }

    /// <summary>A pet row of the grade with the given cells.</summary>
    public static JsonObject Row(int grade, string family = "", string region = "", string properSkill = "",
        string beyondSkill = "") => new()
        {
            ["grade"] = Text(grade), ["baseSkill"] = "", ["region"] = region, ["properSkill"] = properSkill,
            ["family"] = family, ["boss"] = "", ["beyondSkill"] = beyondSkill,
        };

    public static JsonArray Skills()
    {
        var table = new JsonArray();
        foreach (petAvilities ability in Enum.GetValues<petAvilities>())
        {
            if (ability == petAvilities.none) continue;
            bool unique = ability is >= petAvilities.attack_more_hero and <= petAvilities.inferno_sphere_atp;
            var row = new JsonObject { ["key"] = ability.ToString(), ["type"] = unique ? "unique" : "special" };
            for (int g = 1; g <= 5; g++)
            {
                row["min_" + Text(g)] = Text(g);
                row["max_" + Text(g)] = Text(unique && g <= 3 ? 30 : 10 * g);
            }
            table.Add(row);
        }
        return table;
    }

    public static JsonArray Families(params JsonObject[] rows) => [.. rows];

    /// <summary>Puts the tables where the static table store reads them; every other table is empty.</summary>
    public static void UseTables(JsonArray? basic = null, JsonArray? families = null, JsonArray? skills = null)
    {
        var tables = new JsonArray();
        foreach (FileName name in Enum.GetValues<FileName>())
            tables.Add(name switch
            {
                FileName.petBasicData => basic ?? Basic(),
                FileName.petFamilyData => families ?? new JsonArray(),
                FileName.petSkillData => skills ?? Skills(),
                _ => new JsonArray(),
            });
        JSONParser.jsonDatas = tables;
    }

    /// <summary>Gives the player the pet as an egg does: owned, level 0 and its first skill.</summary>
    public static PetSavedData Own(Pet pet)
    {
        PetSavedData data = PetData.getPetSavedData(pet);
        data.isEnable = true;
        data.lv = 0;
        data.SetPetSkill(0);
        PetData.setPetSavedData(data);
        return data;
    }
}
