/*
 * Keys that the opening's director and the tutorial pass to the talk player to pick a
 * conversation; values are implicit, so a member inserted midway renumbers those after it.
 */
namespace RizurMart.Tutorial;

/// <summary>The conversations of the talk file "openingTalk": the opening's first seven, then the guided tutorial's.</summary>
public enum openingTalk
{
    /// <summary>
    /// The first six go through OpeningControl.Talk, which plays nothing after a skip; greeting
    /// bypasses it, so a skipped opening still greets.
    /// </summary>
    heroTalk, vederTalk, bossShow, bossTalk, heroDie, vederRoot, greeting, greeting2, martExplain, martExplain2,
    martExplain3, martExplain4, saleExplain, saleExplain2, inventoryExplain, inventoryExplain2, inventoryExplain3,
    inventoryExplain4, questComplete, questComplete2, questComplete3, petExplain, petExplain2, petExplain3,
    bossExplain, bossExplain2, bossExplain3, dungeonBattle, dungeonBattle2, dungeonBattle3, dungeonBattle4,
    bossDieExplain, bossDieExplain2, bossLvUp, bossLvUp2, bossLvUp3, dungeonBattleEnd, sebastianGo, sebastianGo2,
    mrVederStatus, mrVederStatus2, tradeExplain, superHeroesExplain_dungeon, superHeroesExplain, superHeroLose,
    /// <summary>
    /// The saved refill count picks the infernoChage talk: 0, 1 and 2 take the first, second and
    /// third; at 3 none plays.
    /// </summary>
    infernoChage, infernoChage2, infernoChage3, antiqueExplain_aide, antiqueExplain, antiqueExplain2, bossSummon,
    petSkillChange, petEvolution_dungeon, petEvolution, petEvolution2, petEvolution3, petEquipExplain,
    petEquipExplain2, petRegionExplain,
}
