// Member names are save values of older saves, spelled as they stored them.
#pragma warning disable CS8981
namespace RizurMart.Pets;

/// <summary>The kind of a pet's skill line; it picks the line's colour on the pet screens.</summary>
public enum petSkillType
{
    basic, special, unique,
}
