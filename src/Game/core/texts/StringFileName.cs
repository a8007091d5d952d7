namespace RizurMart.Core;

/// <summary>The string files; a member's name completes the resource name "Strings_{name}".</summary>
public enum StringFileName
{
    defaults, tutorials, decoObject, itemName, itemExplain, bossName, bossMessage, vederCostumeName,
    vederCostumeExplain, dungeonItemName, dungeonItemExplain, achievementName, achievementExplain, giftBoxRate,
    questName, questValue, questExplain, talkerName, antiqueName, antiqueExplain, antiqueEffect, petName,
    petSkillEffect, bossSkillExplain, storeTitle, storeExplain, clerkName,
}
