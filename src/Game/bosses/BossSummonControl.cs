namespace RizurMart.Bosses;

/// <summary>The summon panel of a boss not yet summoned.</summary>
public static partial class BossSummonControl
{
    /// <summary>Opens the panel for the place and its record; not built yet, so nothing opens.</summary>
    public static void Show(BossWorldMap place, BossData bossData) => _ = (place, bossData);
}
