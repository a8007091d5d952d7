namespace RizurMart.Core;

/// <summary>
/// The 20 bosses in declaration order, five per dungeon; a member's name is its save key, its text key and its
/// table value, its value indexes the boss's pictures and sounds.
/// </summary>
public enum Boss
{
    cow, snowman, golem, tRex, dragon,
    squid, scuba, kraken, coconutCrab, ghostCaptain,
    jackTheRipper, treeMan, necromancer, madDoctor, fallenAngel,
    leafman, biker, badTeacher, nastyMaid, otaku,
}
