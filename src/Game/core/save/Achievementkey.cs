namespace RizurMart.Core;

/// <summary>The 16 achievement keys, values 0 to 15, in the order the achievement table is sorted by.</summary>
public enum Achievementkey
{
    dungeonBattleCount, sellingKing, salesKing, kickingHero, martLv, bossHeal, mrVederLv, costumeCount,
    tradeKing, sebastianHeal, bossRevive, defeatHero, antiqueCollector, increaseInfernoSphere, superHeroKiller,
    bestAntique,
}
