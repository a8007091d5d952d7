namespace RizurMart.Core;

/// <summary>The same 20 bosses in display order (value = place on screen); converted from <see cref="Boss"/> by name.</summary>
public enum SortedBoss
{
    cow, jackTheRipper, squid, leafman, snowman, treeMan, scuba, biker, golem, kraken,
    necromancer, badTeacher, tRex, madDoctor, coconutCrab, nastyMaid, dragon, fallenAngel, ghostCaptain, otaku,
}
