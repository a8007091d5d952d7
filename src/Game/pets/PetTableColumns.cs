// The column names are the tables' own, lower camel case as the tables spell them.
#pragma warning disable CS8981
namespace RizurMart.Pets;

/// <summary>The columns of the pet table; "boss" is carried by the data and read by nothing.</summary>
public enum petBasicData
{
    key, grade, baseSkill, region, properSkill, family, boss, beyondSkill,
}

/// <summary>The columns of the family table.</summary>
public enum petFamilyData
{
    family, special, special_value, unique,
}

/// <summary>The columns of the pet skill table: the kind and the value range per pet grade.</summary>
public enum petSkillData
{
    key, type, min_1, max_1, min_2, max_2, min_3, max_3, min_4, max_4, min_5, max_5,
}
