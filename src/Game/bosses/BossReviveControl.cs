namespace RizurMart.Bosses;

/// <summary>The revive panel of a dead boss opened from its world-map place.</summary>
public static partial class BossReviveControl
{
    /// <summary>Opens the panel for <paramref name="bossData"/>; not built yet, so nothing opens.</summary>
    public static void Show(BossData bossData, Action close, Action revive) => _ = (bossData, close, revive);
}
