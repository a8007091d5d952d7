/*
 * Names who speaks a line; TalkUnit holds one of these values to mark whose anchor it is.
 */
namespace RizurMart.Presentation;

/// <summary>The speakers of the talk files; a member's name is the "talker" of a line and its name key.</summary>
public enum Talker
{
    /// <summary>
    /// Values count up from 0 by position, so a TalkUnit whose talker_ is left unset reads as
    /// black.
    /// </summary>
    black, sebastian, aide, crow, volcanoBird, eagle, ghost, monster, seagull, captain,
    hero_1, hero_2, hero_3, hero_4, hero_5, hero_6, hero_7, hero_8,
    clerk_1, clerk_2, clerk_3, clerk_4,
    cow, snowman, golem, tRex, dragon, squid, scuba, kraken, coconutCrab, ghostCaptain, jackTheRipper, treeMan,
    necromancer, madDoctor, fallenAngel, leafman, biker, badTeacher, nastyMaid, otaku,
    /// <summary>
    /// Silhouettes repeat the twenty names from cow to otaku in the same order, so each sits 20
    /// above its plain form: cow is 22, cow_silhouette 42.
    /// </summary>
    cow_silhouette, snowman_silhouette, golem_silhouette, tRex_silhouette, dragon_silhouette, squid_silhouette,
    scuba_silhouette, kraken_silhouette, coconutCrab_silhouette, ghostCaptain_silhouette,
    jackTheRipper_silhouette, treeMan_silhouette, necromancer_silhouette, madDoctor_silhouette,
    fallenAngel_silhouette, leafman_silhouette, biker_silhouette, badTeacher_silhouette, nastyMaid_silhouette,
    otaku_silhouette,
    Ranger_Red, Ranger_Blue, Ranger_Yellow, Ranger_Green,
    Element_Fire_Warrior, Element_Water_Wizard, Element_Thunder_Spearman, Element_Forest_Archer,
    Idol_Archer, Idol_Knight, Idol_Wizard, Idol_Gunner,
    /// <summary>
    /// Colour order differs from the Ranger_ group, so no fixed offset links the two.
    /// </summary>
    Ranger2_Green, Ranger2_Red, Ranger2_Blue, Ranger2_Yellow,
    creator, quizmaster, dungeonBoss,
}
