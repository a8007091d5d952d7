using RizurMart.Core;

namespace RizurMart.Bosses;

/// <summary>Which bosses each mart level offers, and the Ra Rizur levels tied to each dungeon's last boss.</summary>
public static class BossStaticData
{
    /// <summary>The highest mart level; at it every boss may be summoned.</summary>
    public const int martMaxLv = 7;

    public const int dragonSummonMrVederLv = 10;
    public const int ghostCaptainSummonMrVederLv = 20;
    public const int fallenAngelSummonMrVederLv = 30;
    public const int OtakuSummonMrVederLv = 40;

    private static readonly Boss[] Lv1 = [Boss.cow, Boss.squid, Boss.jackTheRipper, Boss.leafman];
    private static readonly Boss[] Lv3 = [Boss.snowman, Boss.scuba, Boss.treeMan, Boss.biker];
    private static readonly Boss[] Lv5 = [Boss.golem, Boss.kraken, Boss.necromancer, Boss.badTeacher];
    private static readonly Boss[] Lv7 = [Boss.tRex, Boss.coconutCrab, Boss.madDoctor, Boss.nastyMaid];
    private static readonly Boss[] Other = [Boss.cow, Boss.cow, Boss.cow, Boss.cow];

    /// <summary>The four bosses a mart level brings; four times the first boss at a level that brings none.</summary>
    public static Boss[] getAvailableBosses(int martLv) => martLv switch
    {
        1 => [.. Lv1],
        3 => [.. Lv3],
        5 => [.. Lv5],
        7 => [.. Lv7],
        _ => [.. Other],
    };

    /// <summary>Every boss offered up to a mart level.</summary>
    public static List<Boss> getWholeAvailableBosses(int martLv)
    {
        var list = new List<Boss>(Lv1);
        if (martLv is 1 or 2) return list;
        list.AddRange(Lv3);
        if (martLv is 3 or 4) return list;
        list.AddRange(Lv5);
        if (martLv is 5 or 6) return list;
        list.AddRange(Lv7);
        return list;
    }

    /// <summary>How many bosses a mart level allows: all of them at the highest level, else twice the level.</summary>
    public static int AvailableBossCount(int martLv) => martLv == martMaxLv ? Enum.GetValues<Boss>().Length : 2 * martLv;
}
