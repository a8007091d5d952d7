namespace RizurMart.Presentation;

/// <summary>The sound effects of the game; a member's value indexes the effect clips and its name is the clip's file name.</summary>
public enum SfxEffect
{
    achieve_mrVederLvup_questCom, mrVederFire, mrVederExplosive_giftBox2, martContruct, martLvUp,
    vesselArrive, vesselReward, vesselLeave, sellComplete, btn,
    bossDie, bossHit, bossRob, bossLvUp, bossRevive,
    bossSpawn1, bossSpawn2, bossSpawn3, bossHelp, bossHeal,
    newClerk, giftBox1, teleport, itemGet, heroOut,
    heroHit, itemBuy, newQuest, popup, countDown,
    countEnd, petSummon,
}
