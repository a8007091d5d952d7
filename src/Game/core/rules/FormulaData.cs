using RizurMart.Engine;

namespace RizurMart.Core;

/// <summary>
/// The balance rule book: every cost, capacity, duration, reward and chance of the game, as static constants
/// and one-expression operations. The arithmetic is part of each rule: "int" and "long" products wrap as
/// such integers do, "float" steps are rounded to single precision in the order written, and conversions to
/// integers drop the fraction. Changing a float step to double (or the reverse) changes results for large
/// values, so every step below is cast explicitly.
/// </summary>
/// <remarks>
/// The few values read from other records (the mart level, the raid stage, the relic and boss counts, Ra
/// Rizur's level) come through the source fields below; the subsystems that own those records set them when
/// they start. Until then each answers what a fresh save holds.
/// </remarks>
public static partial class FormulaData
{
    static FormulaData() => StaticResets.Register(ResetStatics);

    /// <summary>The current mart level (`MartData.martLv`); a fresh mart is level 1.</summary>
    public static Func<int> martLvSource = () => 1;

    /// <summary>The current raid stage (`RaidData.currentRaid`); a fresh save is at stage 1.</summary>
    public static Func<int> currentRaidSource = () => 1;

    /// <summary>How many antiques have been bought (`AntiqueBaseData.purchaseCount`).</summary>
    public static Func<int> antiquePurchaseCountSource = () => 0;

    /// <summary>How many bosses are summoned (`BossTotalControl.current.currentSummonBossCount`); the first boss always is.</summary>
    public static Func<int> currentSummonBossCountSource = () => 1;

    /// <summary>Ra Rizur's current level (`MrVederData.current.currentLv`); a fresh save is level 1.</summary>
    public static Func<int> mrVederCurrentLvSource = () => 1;

    // Puts every source back to its fresh-save answer and forgets the boss order tables.
    private static void ResetStatics()
    {
        martLvSource = () => 1;
        currentRaidSource = () => 1;
        antiquePurchaseCountSource = () => 0;
        currentSummonBossCountSource = () => 1;
        mrVederCurrentLvSource = () => 1;
        bossGradeArray = null;
        sortedBossArray = null;
    }
}
