namespace RizurMart.Bosses;

/// <summary>The boss summon cinematic.</summary>
public static partial class SummonEffect
{
    /// <summary>The cinematic plays; it has no scenes yet.</summary>
    public static bool isPlay => false;
}
