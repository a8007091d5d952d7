using RizurMart.Engine;
using RizurMart.Mart;

namespace RizurMart.Bosses;

/// <summary>
/// The totals of the boss skills the bosses have earned: the customers' buy-count bonus and the price bonus,
/// both in percent. No skill is earned yet, so both are 0.
/// </summary>
public partial class BossSkillData
{
    /// <summary>The buy-count bonus in percent from the opened boss skills.</summary>
    public static int heroBuyCount;

    /// <summary>The price bonus in percent from the opened boss skills.</summary>
    public static int itemPriceUpValue;

    /// <summary>Ra Rizur's heal bonus and EXP bonus in percent from the opened boss skills.</summary>
    public static int mrVederRecover, mrVederExp;

    static BossSkillData() => StaticResets.Register(() => heroBuyCount = itemPriceUpValue = mrVederRecover = mrVederExp = 0);

    /// <summary>Builds the skill totals at start-up, then re-prices the goods with them.</summary>
    public static void makeSkillData() => ItemStaticData.current?.MakeNewActualPrice();
}
