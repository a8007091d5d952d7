// Member names are table values, save keys and text keys, spelled as the data spells them.
#pragma warning disable CS8981
namespace RizurMart.Core;

/// <summary>The 100 pets; the value indexes the pet registry and the per-stage pictures.</summary>
public enum Pet
{
    alien, alpaca, ashes, balloon, baphomet, bastet, bet, blacksheep, vederTortoise, blueDragon,
    bluefire, bomb, box, brick, butterfly, cactus, candle, candy, cerberos, cheshire,
    clam, cockroach, coin, cross, crow, crying, crystal, dandelionseed, deepSeafish, devil1,
    devilFlower, devilslime, dolongnyong, dust, earthworm, eyeball, fallenAngelSlime, fire, fireSlime, fly,
    flyingfish, gargoyle, ghost, goldegg, golem, gremlin, heart, hobgoblin, humanEatingPlant, iceWisp,
    jackolantern, jellyfish, ladybug, larva, leaf, mandoo, mandragora, match, metalslime, mimic,
    miniboat, minidragon, mirrorball, moon, mummy, mushroomMonster, owl, pager, panda, pigeon,
    ragdoll, rat, redcrystal, rubberduck, salamander, seagull, seaUrchin, shield, skull, skullwolf,
    slime, snail, snowball, snowrabbit, starfish, stone, strayDog, tadpole, tailedfox, teddybear,
    tombstone, UFO, vermilionBird, voodooDoll, waterslime, werewolf, whale, whiteTiger, wingdevil, wisp,
}
