namespace RizurMart.Presentation;

/// <summary>One sound of an effect chain.</summary>
public sealed class SoundChainObject
{
    /// <summary>Seconds from the chain's start.</summary>
    public float soundFireTime;
    public SfxEffect soundSfx;
}
