namespace RizurMart.Core;

/// <summary>The four dungeons, one group of five <see cref="Boss"/> members each, in the same order.</summary>
public enum Dungeon
{
    dragonNest, ocean, cemetery, city,
}
