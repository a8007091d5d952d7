// The record's name is the one the pet screens and saves know it by.
#pragma warning disable CS8981
namespace RizurMart.Pets;

/// <summary>One level skill of a pet; an unset slot reads {basic, none, 0}.</summary>
public struct petSkill
{
    /// <summary>The kind, which picks the colour of the skill line.</summary>
    public petSkillType type;

    /// <summary>The ability.</summary>
    public petAvilities skill;

    /// <summary>The ability's amount.</summary>
    public int value;
}
