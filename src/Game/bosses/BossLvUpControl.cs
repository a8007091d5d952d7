namespace RizurMart.Bosses;

/// <summary>The boss detail panel opened from a boss list row.</summary>
public static partial class BossLvUpControl
{
    /// <summary>Opens or closes the panel for <paramref name="bossData"/>; not built yet, so nothing opens.</summary>
    public static void Show(BossData bossData) => _ = bossData;
}
