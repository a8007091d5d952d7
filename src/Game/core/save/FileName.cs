namespace RizurMart.Core;

/// <summary>The 22 static tables; a member's value is its position in the table stores, its name forms the resource name.</summary>
public enum FileName
{
    items,
    itemSet,
    martData,
    itemChance,
    achievement,
    costumeData,
    giftBox,
    giftBoxItemCount,
    quest,
    questData,
    flyingObjectSpawn,
    superHeroSpawnData,
    bossSkill,
    bossSkillEffect,
    petBasicData,
    petFamilyData,
    dailyRewardData,
    petSkillData,
    storeData,
    dailyQuest,
    clerkData,
    martDecoData,
}
