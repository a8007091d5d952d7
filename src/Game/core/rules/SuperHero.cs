namespace RizurMart.Core;

/// <summary>The 16 super heroes of the raid fight, four to a team.</summary>
public enum SuperHero
{
    Ranger_Red, Ranger_Blue, Ranger_Yellow, Ranger_Green,
    Element_Fire_Warrior, Element_Water_Wizard, Element_Thunder_Spearman, Element_Forest_Archer,
    Idol_Archer, Idol_Knight, Idol_Wizard, Idol_Gunner,
    Ranger2_Green, Ranger2_Red, Ranger2_Blue, Ranger2_Yellow,
}
